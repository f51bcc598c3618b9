namespace Game.Hall.Home;

/// Keeps the tutorial's step highlights and the story pages under the award popups (the reward
/// panel and the offline award) and under the battle's own screens (perk pick, pause, result), which
/// open while a battle step waits for its tap: while one is open the highlight or story is hidden and
/// lets the pointer through; it comes back as it was once the popup closes. The reward panel lies on
/// a lower layer than the overlay, so without this a claim made while a story waits would show its
/// reward behind the story. A tower dragged out of the build bar goes on under a highlight that
/// came up during the drag: its release is for the platform beneath, not for the step's button.
public sealed class GuideUnderPopups : MonoBehaviour
{
    IUIModule[] _popups;
    CanvasGroup _group;

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (_popups == null)
        {
            if (FGameMain.Instance.GetController<IUIModuleController>() is not UIModuleController screens) return;
            _popups = screens.Modules.Where(m => m is GetAwardMoudule or LeaveAwardModule).ToArray();
        }
        // Those battle screens hide the battle's own canvas while they are open.
        var battle = BattleManager.instance;
        bool covered = battle.Alive() && battle.battleCanvas != null && !battle.battleCanvas.enabled;
        foreach (var popup in _popups) covered |= popup.GetUIView() is { } v && v.gameObject.activeInHierarchy;
        _group.alpha = covered ? 0 : 1;
        _group.blocksRaycasts = !covered && TowerManager.GetDragNDropTower() == null;
    }
}

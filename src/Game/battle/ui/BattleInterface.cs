namespace Game.Battle.UI;

/// Hides and shows the battle's interface camera and canvas around the full-screen battle screens.
static class BattleInterface
{
    /// The player's chosen speed, the one every freezing screen returns to.
    public static float ChosenSpeed => BattleManager.instance.Alive() ? BattleManager.instance.setTimeScale : 1;

    /// The speed a screen opened over the field returns to: the chosen one, or still 0 while a
    /// tower's panel, a dragged tower or an ability waiting for its target holds the battle.
    public static float ResumeSpeed =>
        UITowerSelect.IsShowing() || TowerManager.GetDragNDropTower() != null || UIControl.InTargetSelectionMode() ? 0 : ChosenSpeed;

    public static void Show(bool show)
    {
        var bm = BattleManager.instance;
        if (bm == null) return;
        if (bm.uicamera != null) bm.uicamera.SetActive(show);
        if (bm.battleCanvas == null) return;
        // The units' bars sort on canvases nested in the battle canvas; a nested canvas whose parent
        // is switched off would draw on its own, so they go and come with it.
        foreach (var canvas in bm.battleCanvas.GetComponentsInChildren<Canvas>(true)) canvas.enabled = show;
    }
}

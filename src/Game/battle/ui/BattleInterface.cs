namespace Game.Battle.UI;

/// Hides and shows the battle's interface camera and canvas around the full-screen battle screens.
static class BattleInterface
{
    /// The player's chosen speed, the one every freezing screen returns to.
    public static float ChosenSpeed => BattleManager.instance.Alive() ? BattleManager.instance.setTimeScale : 1;

    public static void Show(bool show)
    {
        var bm = BattleManager.instance;
        if (bm == null) return;
        if (bm.uicamera != null) bm.uicamera.SetActive(show);
        if (bm.battleCanvas != null) bm.battleCanvas.enabled = show;
    }
}

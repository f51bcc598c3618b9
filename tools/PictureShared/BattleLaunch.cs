namespace PictureShared;

/// The login's enter button pressed and a level launched the way the hall launches it, for the
/// pictures of a real battle.
static class BattleLaunch
{
    /// zoom: the camera distance the battle opens at, or null for the player's own.
    public static void Level(int id, float? zoom = null)
    {
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        FGameMain.Instance.GetController<IPlayerDataController>().InitPlayerInfo();
        bus.DispatchEvent(UINotifEnum.CLOSE_LOGIN_PANEL, null);
        bus.DispatchEvent(UINotifEnum.CLOSE_PLAYERGUIDE_PANEL, null);
        PlayerPrefs.SetInt("level", id);
        PlayerPrefs.SetInt("formationSelect", 0);
        if (zoom is { } z) PlayerPrefs.SetFloat("currentZoom", z);
        FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = "GameBattle";
        bus.DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
    }

    /// The battle scene is loaded and its control is up.
    public static bool Entered => SceneManager.activeScene.name == "GameBattle" && GameControl.instance != null;
}

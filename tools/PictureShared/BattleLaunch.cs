namespace PictureShared;

/// The player's state loaded as the login's enter button loads it and a level launched the way the
/// hall launches it, for the pictures of a real battle.
static class BattleLaunch
{
    /// zoom: the camera distance the battle opens at, or null for the player's own.
    public static void Level(int id, float? zoom = null)
    {
        FGameMain.Instance.GetController<IPlayerDataController>().InitPlayerInfo();
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.CLOSE_PLAYERGUIDE_PANEL, null);
        PlayerPrefs.SetInt("level", id);
        PlayerPrefs.SetInt("formationSelect", 0);
        if (zoom is { } z) PlayerPrefs.SetFloat("currentZoom", z);
        MainView.EnterBattle();
    }

    /// The battle scene is loaded and its control is up.
    public static bool Entered => SceneManager.activeScene.name == "GameBattle" && GameControl.instance != null;
}

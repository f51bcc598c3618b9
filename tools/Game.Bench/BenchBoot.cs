namespace Game.Bench;

/// The real first scene booted on a headless host until the login screen shows, as the benches that
/// measure a running game start.
static class BenchBoot
{
    public static IReadOnlyList<IUIModule> ToLogin(HeadlessHost host, out LoginViewModule login)
    {
        host.Boot("Boot");
        var modules = ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules;
        var shown = modules.OfType<LoginViewModule>().Single();
        host.RunUntil(() => shown.IsActive, 600);
        login = shown;
        return modules;
    }

    /// From the login shown through 进入游戏 to the hall, then the level launched as the hall
    /// launches it, until its battle scene is up and the loading screen gone.
    public static void ToBattle(HeadlessHost host, IReadOnlyList<IUIModule> modules, LoginViewModule login, int level)
    {
        var loading = modules.OfType<LoadingModule>().Single();
        login.View.view.EnterBtn.onClick.Invoke();
        host.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !loading.IsActive, 1200);
        PlayerPrefs.SetInt("level", level);
        PlayerPrefs.SetInt("formationSelect", 0);
        MainView.EnterBattle();
        host.RunUntil(() => SceneManager.activeScene.name == "GameBattle" && GameControl.instance != null && !loading.IsActive, 1200);
    }
}

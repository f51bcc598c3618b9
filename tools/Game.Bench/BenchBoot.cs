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
}

namespace Game.Framework;

/// The one registry, built on first use. The instance is stored before Init runs, so a service
/// constructor that asks for the registry gets the one being filled.
public sealed class FGameMain : OrmFramework
{
    static FGameMain _main;

    static FGameMain() => Engine.RegisterReset(() => _main = null);

    public static FGameMain Instance
    {
        get
        {
            if (_main != null) return _main;
            _main = new FGameMain();
            _main.Init();
            return _main;
        }
    }
}

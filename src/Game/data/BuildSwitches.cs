namespace Game;

/// The build switches that the start-up component sets from its scene when it is created, for the
/// services that run before or without it.
public static class BuildSwitches
{
    /// The desktop build: three formations from the start, no ads, the desktop rule differences.
    public static bool isDesktopBuild;
    /// Clean start: the equipment save is written empty at login.
    public static bool isClear;

    static BuildSwitches() => Engine.RegisterReset(() => { isDesktopBuild = false; isClear = false; });
}

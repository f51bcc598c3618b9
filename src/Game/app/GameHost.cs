namespace Game.App;

/// How a host starts this game: the shared engine set-up with the game's components, then the
/// first scene (and, for pictures, the screen asked for with "--set showcase=...").
public static class GameHost
{
    public static void Prepare(string dataFolder, string contentRoot, IReadOnlyList<string> arguments) =>
        HostSetup.Prepare(dataFolder, contentRoot, arguments, new[] { typeof(Main).Assembly });

    /// Loads the first scene; false when it cannot be loaded.
    public static bool Boot()
    {
        if (!SceneManager.LoadScene("Boot")) return false;
        ScreenShowcase.StartIfAsked();
        return true;
    }
}

namespace Game.App;

/// How a host starts this game: the shared engine set-up with the game's components, then the
/// first scene (and, for pictures, the screen asked for with "--set showcase=...").
public static class GameHost
{
    /// Names the player's data folder; the saves of every earlier run are there.
    public const string ProductName = "hex-defense";

    public static void Prepare(string dataFolder, string contentRoot, IReadOnlyList<string> arguments)
    {
        Application.productName = ProductName;
        HostSetup.Prepare(dataFolder, contentRoot, arguments, new[] { typeof(Main).Assembly });
    }

    public const string FirstScene = "Boot";

    /// Why the content folder cannot start the game, or null when its manifest names the first scene.
    public static string ContentProblem()
    {
        var manifest = Path.Combine(Content.Root, "manifest.json");
        if (!File.Exists(manifest)) return "the content folder " + Content.Root + " has no manifest.json";
        return Content.Has(FirstScene) ? null : manifest + " cannot be read or does not name the first scene \"" + FirstScene + "\"";
    }

    /// Loads the first scene; false when it cannot be loaded.
    public static bool Boot()
    {
        if (!SceneManager.LoadScene(FirstScene)) return false;
        ScreenShowcase.StartIfAsked();
        return true;
    }
}

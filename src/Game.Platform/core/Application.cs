namespace Game.Platform.Core;

public enum RuntimePlatform { Android, Other }

/// Facts about the running app. The host fills them in; tests set them.
public static class Application
{
    public const string DefaultVersion = "2.0";
    public static RuntimePlatform platform = RuntimePlatform.Other;
    public static string version = DefaultVersion;
    public static int targetFrameRate = -1;
    public static bool isFocused = true;
    public static bool QuitRequested { get; private set; }

    /// The app's name, which names its data folder; the host sets it before the folder is first asked for.
    public static string productName = "app";

    static string _persistentDataPath;
    /// The user's data folder: GAME_DATA_DIR, else $XDG_DATA_HOME/productName, else ~/.local/share/productName.
    public static string persistentDataPath
    {
        get
        {
            if (_persistentDataPath == null)
            {
                var env = Environment.GetEnvironmentVariable("GAME_DATA_DIR");
                if (string.IsNullOrEmpty(env))
                {
                    var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                    if (string.IsNullOrEmpty(xdg)) xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
                    env = Path.Combine(xdg, productName);
                }
                _persistentDataPath = Path.GetFullPath(env);
            }
            // A folder that cannot be made is reported by the stores that write into it.
            try { RegularFile.CreateFolder(_persistentDataPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return _persistentDataPath;
        }
        set => _persistentDataPath = value == null ? null : Path.GetFullPath(value);
    }

    public static void Quit()
    {
        if (QuitRequested) return;
        Log.Info("Application quit requested");
        QuitRequested = true;
    }

    internal static void Reset()
    {
        QuitRequested = false;
        targetFrameRate = -1;
        isFocused = true;
        platform = RuntimePlatform.Other;
        version = DefaultVersion;
    }
}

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
    public static event Action Quitting;

    static string _persistentDataPath;
    /// The user's data folder: GAME_DATA_DIR, else $XDG_DATA_HOME/hex-defense, else ~/.local/share/hex-defense.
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
                    env = Path.Combine(xdg, "hex-defense");
                }
                _persistentDataPath = Path.GetFullPath(env);
            }
            // A folder that cannot be made is reported by the stores that write into it.
            try { Directory.CreateDirectory(_persistentDataPath); }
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
        Quitting?.Invoke();
    }

    internal static void Reset()
    {
        QuitRequested = false;
        Quitting = null;
        targetFrameRate = -1;
        isFocused = true;
        platform = RuntimePlatform.Other;
        version = DefaultVersion;
    }
}

/// The display: the host reports its size; game code may ask for another resolution.
public static class Screen
{
    public static int width { get; internal set; } = 1920;
    public static int height { get; internal set; } = 1080;
    public static bool fullScreen { get; private set; }
    public static int refreshRate { get; internal set; } = 60;
    /// The last resolution the game asked for; the host applies it.
    public static (int width, int height, bool fullScreen)? RequestedResolution { get; private set; }

    public static void SetResolution(int w, int h, bool full)
    {
        RequestedResolution = (w, h, full);
        _pending = RequestedResolution;
        fullScreen = full;
    }

    /// The host takes a pending resolution request once.
    public static (int width, int height, bool fullScreen)? TakeResolutionRequest()
    {
        var r = _pending; _pending = null; return r;
    }
    static (int width, int height, bool fullScreen)? _pending;

    /// The host reports the window's size. A side of zero is a minimised window: it keeps the size
    /// it had, so the layout, the lists' scroll and the camera come back as they were.
    public static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        width = w; height = h;
    }

    internal static void Reset() { RequestedResolution = null; _pending = null; fullScreen = false; }
}

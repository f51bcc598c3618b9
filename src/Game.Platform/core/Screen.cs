namespace Game.Platform.Core;

/// The display: the host reports its size; game code may ask for another resolution.
public static class Screen
{
    public static int width { get; internal set; } = 1920;
    public static int height { get; internal set; } = 1080;
    public static int refreshRate { get; internal set; } = 60;
    /// The last resolution the game asked for; the host applies it.
    public static (int width, int height, bool fullScreen)? RequestedResolution { get; private set; }

    public static void SetResolution(int w, int h, bool full)
    {
        RequestedResolution = (w, h, full);
        _pending = RequestedResolution;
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

    internal static void Reset() { RequestedResolution = null; _pending = null; }
}

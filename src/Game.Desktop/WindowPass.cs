using System.Diagnostics;

namespace Game.Desktop;

/// One pass of the window's loop: the window's size and state taken in, the frame drawn and the
/// engine ticked, in the order that keeps the picture in step with the window. Kept apart from the
/// window library so it runs without a window.
sealed class WindowPass
{
    readonly WindowWatch _watch = new();
    readonly Action _draw, _feedInput;

    /// Bytes the main thread took from the managed heap, and stopwatch ticks spent, in the last
    /// pass's drawing and in its engine tick.
    public long DrawBytes { get; private set; }
    public long DrawTime { get; private set; }
    public long TickBytes { get; private set; }
    public long TickTime { get; private set; }

    public WindowPass(Action draw, Action feedInput)
    {
        _draw = draw;
        _feedInput = feedInput;
    }

    /// Returns false while the window is minimised or hidden: then nothing is drawn or run. The
    /// frame shows what the last tick left, so the driver draws it while the next tick runs; a
    /// window that changed size runs its tick first, since the last tick laid the screens and the
    /// figures' bars out for the old size.
    public bool Run(int width, int height, bool focused, bool away, double realSeconds)
    {
        int laidOutWidth = Screen.width, laidOutHeight = Screen.height;
        Screen.SetSize(width, height);
        if (away) return _watch.Frame(focused, shown: false, realSeconds);
        bool resized = Screen.width != laidOutWidth || Screen.height != laidOutHeight;
        if (resized) Tick(focused, realSeconds);
        long drawStart = GC.GetAllocatedBytesForCurrentThread();
        long drawFrom = Stopwatch.GetTimestamp();
        _draw();
        DrawBytes = GC.GetAllocatedBytesForCurrentThread() - drawStart;
        DrawTime = Stopwatch.GetTimestamp() - drawFrom;
        if (!resized) Tick(focused, realSeconds);
        return true;
    }

    void Tick(bool focused, double realSeconds)
    {
        long tickFrom = Stopwatch.GetTimestamp();
        long tickStart = GC.GetAllocatedBytesForCurrentThread();
        _feedInput();
        _watch.Frame(focused, shown: true, realSeconds);
        TickBytes = GC.GetAllocatedBytesForCurrentThread() - tickStart;
        TickTime = Stopwatch.GetTimestamp() - tickFrom;
    }
}

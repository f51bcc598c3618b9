using System.Diagnostics;
using Raylib_cs;

namespace Game.Desktop;

/// What each part of a frame costs the driver, for the stress tools. Off, a mark is one test of a
/// flag. On, each mark hands what has been gathered to the driver and waits until it is drawn, so
/// a part's time is its own drawing; with a software driver rasterising on the calling thread
/// (LP_NUM_THREADS=0) that is all its work. The waits split the batches, so the whole frame is
/// slower than without them: the parts are for comparing with each other and across builds.
public static class FrameParts
{
    public enum Part { Clear, OpaqueShapes, SeeThroughShapes, Lines, Trails, Sprites, Particles, Interface, Tick, Swap }

    public static readonly int Count = Enum.GetValues<Part>().Length;

    /// Set by a tool before the window opens.
    public static bool Waiting;

    static readonly double[] Milliseconds = new double[Count];
    static long _from;
    static int _frames;

    /// Starts timing from here without counting what came before.
    internal static void Begin()
    {
        if (!Waiting) return;
        Wait();
        _from = Stopwatch.GetTimestamp();
    }

    /// Ends a part: what was drawn since the last mark is its cost.
    internal static void End(Part part)
    {
        if (!Waiting) return;
        Wait();
        long now = Stopwatch.GetTimestamp();
        Milliseconds[(int)part] += (now - _from) * 1000.0 / Stopwatch.Frequency;
        _from = now;
        if (part == Part.Swap) _frames++;
    }

    static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        GlDriver.Finish();
    }

    /// Each part's mean milliseconds a frame since the last call, and the frames counted.
    public static (double[] milliseconds, int frames) Take()
    {
        var mean = new double[Count];
        for (int i = 0; i < Count; i++) mean[i] = _frames > 0 ? Milliseconds[i] / _frames : 0;
        int frames = _frames;
        Array.Clear(Milliseconds);
        _frames = 0;
        return (mean, frames);
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Game.Desktop;

/// What each part of a frame costs the driver, for the stress tools. Off, a mark is one test of a
/// flag. On, each mark hands what has been gathered to the driver and waits until it is drawn, so
/// a part's time is its own drawing; with a software driver rasterising on the calling thread
/// (LP_NUM_THREADS=0) that is all its work. The waits split the batches, so the whole frame is
/// slower than without them: the parts are for comparing with each other and across builds.
/// Where the system tells it, a part is the drawing thread's processor time rather than the time
/// on the clock, so neighbours on a loaded machine do not count in it.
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
        _from = Now();
    }

    /// Ends a part: what was drawn since the last mark is its cost.
    internal static void End(Part part)
    {
        if (!Waiting) return;
        Wait();
        long now = Now();
        Milliseconds[(int)part] += (now - _from) / 1e6;
        _from = now;
        if (part == Part.Swap) _frames++;
    }

    /// True when the parts are the drawing thread's processor time.
    public static bool ThreadTime => ThreadNanoseconds(out _);

    /// Nanoseconds on the thread's processor clock, or on the wall clock where there is none.
    static long Now() => ThreadNanoseconds(out long ns) ? ns : (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    const int ThreadCpuClock = 3;
    struct TimeSpec { public long seconds, nanoseconds; }
    [DllImport("libc", EntryPoint = "clock_gettime")] static extern int ClockGetTime(int clock, out TimeSpec time);
    static bool? _hasThreadClock;

    static bool ThreadNanoseconds(out long ns)
    {
        ns = 0;
        if (_hasThreadClock == false) return false;
        try
        {
            TimeSpec t = default;
            bool ok = OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out t) == 0;
            _hasThreadClock = ok;
            if (ok) ns = t.seconds * 1_000_000_000 + t.nanoseconds;
            return ok;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _hasThreadClock = false;
            return false;
        }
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

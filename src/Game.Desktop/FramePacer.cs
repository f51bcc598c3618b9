using System.Diagnostics;

namespace Game.Desktop;

/// Holds frames to the asked rate on average. Each frame waits for its slot on a fixed cadence, so
/// a slow frame is made up by the next ones not waiting, instead of every slow frame lowering the
/// rate. A frame more than a slot behind gives up the lost time and starts the cadence anew.
sealed class FramePacer
{
    // Sleeping can overshoot by a millisecond or so; the last stretch is spun.
    static readonly long SpinTicks = Stopwatch.Frequency / 500;
    long _slot, _next;

    public void SetRate(int framesPerSecond)
    {
        _slot = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
        _next = Stopwatch.GetTimestamp() + _slot;
    }

    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        if (now - _next > _slot) { _next = now + _slot; return; }
        long sleep = _next - now - SpinTicks;
        if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds(sleep / (double)Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < _next) Thread.SpinWait(64);
        _next += _slot;
    }
}

using System.Diagnostics;

namespace Game.Bench;

/// Times a frame-sized step after a warm-up and prints its mean cost and allocation; returns the
/// mean in microseconds.
public static class FrameTiming
{
    public static double Measure(string what, int runs, Action step)
    {
        for (int i = 0; i < 50; i++) step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++) step();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double micros = sw.Elapsed.TotalMilliseconds * 1000 / runs;
        Console.WriteLine($"   {what}: {micros:0.0} µs per frame, {bytes / runs} bytes allocated per frame");
        return micros;
    }
}

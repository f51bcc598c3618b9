using System.Diagnostics;

namespace Game.Bench;

/// Times a frame-sized step after a warm-up and prints its mean cost and allocation.
public static class FrameTiming
{
    public static void Measure(string what, int runs, Action step)
    {
        for (int i = 0; i < 50; i++) step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++) step();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"   {what}: {sw.Elapsed.TotalMilliseconds * 1000 / runs:0.0} µs per frame, {bytes / runs} bytes allocated per frame");
    }
}

using System.Diagnostics;

namespace Game.Bench;

/// How long one read of memory the processor has to fetch takes right now: a chain of dependent
/// reads through a shuffled array of the given size. On a host whose cache other guests share,
/// the same code reads 4 MB at 20 ns a read one minute and 100 the next; the battle figures are
/// read against it.
static class CacheProbe
{
    public static double NanosecondsPerRead(int megabytes)
    {
        int n = megabytes * (1 << 20) / sizeof(int);
        var next = new int[n];
        // One cycle through the first slot of every cache line (16 ints), in shuffled order.
        var order = new int[n / 16];
        for (int i = 0; i < order.Length; i++) order[i] = i * 16;
        var rng = new Random(1);
        rng.Shuffle(order);
        for (int i = 0; i < order.Length; i++) next[order[i]] = order[(i + 1) % order.Length];
        var times = new double[15];
        int at = order[0];
        for (int pass = 0; pass < times.Length; pass++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < order.Length; i++) at = next[at];
            times[pass] = Stopwatch.GetElapsedTime(t0).TotalNanoseconds / order.Length;
        }
        GC.KeepAlive(at);
        Array.Sort(times);
        return times[times.Length / 2];
    }
}

using System.Diagnostics;

namespace Game.Bench;

/// One preference write into a store of 10 KB and of 2 MB of live data: the mean over many
/// writes includes the compactions they cause, so it is the cost a write really has.
public sealed class PrefsBench : IBenchmark
{
    public string Name => "prefs";

    const int Writes = 40_000;

    public void Run()
    {
        var small = Measure(10 * 1024);
        var large = Measure(2 * 1024 * 1024);
        Console.WriteLine($"   2 MB against 10 KB: mean {large / small:0.00}x (target within 2x)");
    }

    static double Measure(int liveBytes)
    {
        using var scratch = new ScratchFolder("game-bench-prefs");
        var dir = scratch.Folder;
        using var store = new PreferenceStore(dir);
        var value = new string('x', 1000);
        for (int k = 0; k * 1024 < liveBytes; k++) store.SetString("key" + k, value + k);
        var times = new double[Writes];
        for (int i = 0; i < Writes; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            store.SetString("playerBase", "1|3000|300|101|901|701|801|601|" + i);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        double mean = times.Average();
        Console.WriteLine($"   one write at {liveBytes / 1024} KB live: mean {mean * 1000:0.0} µs, median {times[Writes / 2] * 1000:0.0} µs, "
                          + $"99th {times[Writes * 99 / 100] * 1000:0.0} µs, slowest {times[^1]:0.00} ms");
        return mean;
    }
}

namespace PictureShared;

/// How a run of frame times spreads, for the tools that time the window's frames.
static class FrameSpread
{
    public static (double avg, double p99, double worst) Stats(List<double> samples)
    {
        var ms = samples.ToArray();
        Array.Sort(ms);
        return (ms.Average(), ms[(int)(ms.Length * 0.99)], ms[^1]);
    }

    public static string Of(List<double> samples)
    {
        var (avg, p99, worst) = Stats(samples);
        return $"avg {avg:0.00} ms, p99 {p99:0.00} ms, worst {worst:0.00} ms";
    }
}

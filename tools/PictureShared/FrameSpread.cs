namespace PictureShared;

/// How a run of frame times spreads, for the tools that time the window's frames.
static class FrameSpread
{
    public static string Of(List<double> samples)
    {
        var ms = samples.ToArray();
        Array.Sort(ms);
        return $"avg {ms.Average():0.00} ms, p99 {ms[(int)(ms.Length * 0.99)]:0.00} ms, worst {ms[^1]:0.00} ms";
    }
}

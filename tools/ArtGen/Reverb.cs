namespace ArtGen;

/// A small hall: four parallel feedback combs into two series all-passes, mixed with the dry signal.
static class Reverb
{
    /// The reverb of a music loop: applied over two passes and the second kept, so the loop point
    /// carries the tail of the previous pass.
    public static float[] Looped(float[] dry, double wet)
    {
        var twice = new float[dry.Length * 2];
        Array.Copy(dry, 0, twice, 0, dry.Length);
        Array.Copy(dry, 0, twice, dry.Length, dry.Length);
        var loop = new float[dry.Length];
        Array.Copy(Apply(twice, wet), dry.Length, loop, 0, dry.Length);
        return loop;
    }

    public static float[] Apply(float[] dry, double wet, double feedback = 0.8)
    {
        int[] combs = { 1116, 1188, 1277, 1356 };
        int[] allpasses = { 556, 441 };
        var outBuf = new float[dry.Length];
        foreach (int len0 in combs)
        {
            int len = len0 * Synth.Rate / 44100;
            var line = new float[len];
            int p = 0;
            float damp = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                float y = line[p];
                damp = damp * 0.3f + y * 0.7f;
                line[p] = dry[i] + (float)feedback * damp;
                outBuf[i] += y * 0.25f;
                p = (p + 1) % len;
            }
        }
        foreach (int len0 in allpasses)
        {
            int len = len0 * Synth.Rate / 44100;
            var line = new float[len];
            int p = 0;
            for (int i = 0; i < outBuf.Length; i++)
            {
                float b = line[p];
                float x = outBuf[i];
                line[p] = x + b * 0.5f;
                outBuf[i] = b - x * 0.5f;
                p = (p + 1) % len;
            }
        }
        var mix = new float[dry.Length];
        for (int i = 0; i < dry.Length; i++) mix[i] = (float)(dry[i] * (1 - wet * 0.5) + outBuf[i] * wet);
        return mix;
    }
}

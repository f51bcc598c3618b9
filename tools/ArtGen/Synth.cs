namespace ArtGen;

/// Additive instruments mixed into float buffers at one fixed rate.
static class Synth
{
    public const int Rate = 22050;

    /// A plucked zither string: decaying harmonics, upper ones fading faster, with a soft press vibrato on long notes.
    public static void Pluck(float[] buf, double start, double freq, double length, double amp, double brightness = 1)
    {
        int s0 = (int)(start * Rate);
        int n = (int)((length + 1.6) * Rate);
        for (int k = 1; k <= 9; k++)
        {
            double pf = freq * k * (1 + 0.0008 * k * k);
            if (pf > Rate * 0.45) break;
            double a = amp * Math.Pow(k, -1.25) * (k == 1 ? 1 : brightness) * (k % 2 == 0 ? 0.8 : 1);
            double decay = 2.2 + 1.1 * k;
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Rate;
                double vib = t > 0.28 ? 1 + 0.0035 * Math.Sin(2 * Math.PI * 5.2 * (t - 0.28)) * Math.Min(1, (t - 0.28) * 3) : 1;
                phase += 2 * Math.PI * pf * vib / Rate;
                double env = Math.Exp(-decay * t) * Math.Min(1, t * Rate / 24.0);
                if (t > length) env *= Math.Exp(-6 * (t - length));
                Add(buf, s0 + i, a * env * Math.Sin(phase));
            }
        }
        // The pick's brief noise.
        var rng = new Rng((ulong)(start * 1000 + freq));
        double lp = 0;
        for (int i = 0; i < Rate / 60; i++)
        {
            lp += 0.35 * ((rng.Float() * 2 - 1) - lp);
            Add(buf, s0 + i, amp * 0.25 * lp * (1 - i / (Rate / 60.0)));
        }
    }

    /// A small bronze bell: inharmonic partials with long, uneven decays.
    public static void Bell(float[] buf, double start, double freq, double amp, double decayScale = 1)
    {
        int s0 = (int)(start * Rate);
        var partials = new[] { (1.0, 1.0, 1.1), (2.0, 0.5, 1.8), (2.76, 0.35, 2.6), (5.4, 0.18, 4.0), (8.93, 0.08, 6.0) };
        int n = (int)(4.0 * decayScale * Rate);
        foreach (var (ratio, pa, decay) in partials)
        {
            double pf = freq * ratio;
            if (pf > Rate * 0.45) continue;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Rate;
                double env = Math.Exp(-decay / decayScale * t) * Math.Min(1, t * Rate / 40.0);
                Add(buf, s0 + i, amp * pa * env * Math.Sin(2 * Math.PI * pf * t));
            }
        }
    }

    /// A soft sustained drone: slightly detuned sines with a slow swell and release.
    public static void Pad(float[] buf, double start, double length, double amp, params double[] freqs)
    {
        int s0 = (int)(start * Rate);
        double attack = 1.2, release = 1.6;
        int n = (int)((length + release) * Rate);
        foreach (var f in freqs)
            foreach (var detune in new[] { -0.0025, 0.0025 })
            {
                double pf = f * (1 + detune);
                for (int i = 0; i < n; i++)
                {
                    double t = i / (double)Rate;
                    double env = Math.Min(1, t / attack);
                    if (t > length) env *= Math.Max(0, 1 - (t - length) / release);
                    double tremolo = 1 + 0.15 * Math.Sin(2 * Math.PI * 0.25 * t);
                    Add(buf, s0 + i, amp * env * tremolo * (Math.Sin(2 * Math.PI * pf * t) + 0.2 * Math.Sin(4 * Math.PI * pf * t)));
                }
            }
    }

    /// A clip heard once: drawn into a buffer long enough that no tail wraps round into its opening
    /// (that is for loops), then cut to its length, faded out over its last `fade` seconds and
    /// given a short attack, so it neither starts nor stops with a click.
    public static float[] OneShot(double seconds, double fade, Action<float[]> draw, Func<float[], float[]> then = null)
    {
        var room = new float[(int)((seconds + 6) * Rate)];
        draw(room);
        var buf = room[..(int)(seconds * Rate)];
        if (then != null) buf = then(buf);
        int n = Math.Min(buf.Length, (int)(fade * Rate));
        for (int i = 0; i < n; i++) buf[buf.Length - 1 - i] *= i / (float)n;
        int a = Math.Min(buf.Length, Rate / 500);
        for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
        return buf;
    }

    /// Adds into the buffer; samples past its end wrap to the start, so a looping piece's tails ring into its opening.
    static void Add(float[] buf, int i, double v) => buf[i % buf.Length] += (float)v;

    /// Equal-tempered frequency of a MIDI note number.
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// Scales the buffer so its loudest sample reaches `peak`.
    public static float[] Normalize(float[] buf, float peak)
    {
        float max = buf.Max(v => Math.Abs(v));
        if (max > 0) for (int i = 0; i < buf.Length; i++) buf[i] *= peak / max;
        return buf;
    }
}

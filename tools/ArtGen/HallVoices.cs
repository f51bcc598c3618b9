namespace ArtGen;

/// The hall's voiced sounds: a short call for each hero, played when the hero joins a formation,
/// and the coin chime of the sign-in ("yisell").
static class HallVoices
{
    /// Voices are short and speech-band only, so they are written at half the music rate.
    public const int VoiceRate = Synth.Rate / 2;

    /// Formant pairs (Hz) of the vowels a call may use.
    static readonly (double f1, double f2)[] Vowels = { (800, 1200), (500, 900), (400, 2000), (650, 1700) };

    /// A rising-then-falling call: a pulse train at the hero's own pitch through two vowel formants.
    public static float[] Hero(string icon)
    {
        var rng = Rng.For("voice:" + icon);
        double f0 = rng.Range(150, 330), length = rng.Range(0.24f, 0.34f), rise = rng.Range(0.1f, 0.35f);
        var (f1, f2) = Vowels[rng.Int(Vowels.Length)];
        int n = (int)(length * VoiceRate);
        var buf = new float[n];
        var r1 = new Resonator(f1, 90, VoiceRate);
        var r2 = new Resonator(f2, 120, VoiceRate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)n;
            double pitch = f0 * (1 + rise * Math.Sin(Math.PI * t) - 0.15 * t);
            phase += pitch / VoiceRate;
            double pulse = phase % 1.0 < 0.08 ? 1 : 0;
            double env = Math.Min(1, t * 14) * Math.Pow(1 - t, 1.4);
            buf[i] = (float)((r1.Step(pulse) + 0.6 * r2.Step(pulse)) * env);
        }
        return Synth.Normalize(buf, 0.7f);
    }

    /// Two bright coin chimes, about half a second.
    public static float[] Yisell() =>
        Synth.Normalize(Synth.OneShot(0.7, 0.15, buf =>
        {
            Synth.Bell(buf, 0.0, Synth.Note(88), 0.3, 0.25);
            Synth.Bell(buf, 0.09, Synth.Note(93), 0.3, 0.3);
            Synth.Pluck(buf, 0.0, Synth.Note(76), 0.3, 0.1, 1.5);
        }, buf => Reverb.Apply(buf, 0.2, 0.6)), 0.65f);

    /// A two-pole band-pass filter.
    sealed class Resonator(double freq, double bandwidth, int rate)
    {
        readonly double r = Math.Exp(-Math.PI * bandwidth / rate);
        readonly double c = 2 * Math.Exp(-Math.PI * bandwidth / rate) * Math.Cos(2 * Math.PI * freq / rate);
        double y1, y2;

        public double Step(double x)
        {
            double y = (1 - r) * x + c * y1 - r * r * y2;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}

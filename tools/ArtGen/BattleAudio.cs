namespace ArtGen;

/// The battle's sounds: one looping piece per map environment (named after it, as the level
/// table's map names are) at half rate to stay small, and the thirteen interface cues.
static class BattleAudio
{
    public const int MusicRate = Synth.Rate / 2;

    /// Environment name, tonic (MIDI), tempo and mood: a minor mode darkens the volcano and the ridge.
    static readonly (string name, int tonic, double bpm, bool minor)[] Pieces =
    {
        ("forest", 62, 84, false), ("valley", 65, 90, false), ("ridge", 60, 78, true),
        ("marsh", 57, 72, false), ("volcano", 55, 96, true), ("snowfield", 67, 70, false),
    };

    public static IEnumerable<(string address, float[] samples, int rate)> All()
    {
        foreach (var p in Pieces) yield return (p.name, HalfRate(Music(p.tonic, p.bpm, p.minor, p.name)), MusicRate);
        yield return ("cue_win", Arp(new[] { 72, 76, 79, 84, 88 }, 0.09, 1.6), Synth.Rate);
        yield return ("cue_lose", Arp(new[] { 67, 63, 60, 55 }, 0.16, 1.4, pluck: true), Synth.Rate);
        yield return ("cue_lifelost", Thud(220, 0.35), Synth.Rate);
        yield return ("cue_newwave", Arp(new[] { 60, 67, 72 }, 0.12, 0.9, pluck: true), Synth.Rate);
        yield return ("cue_wavecleared", Arp(new[] { 79, 84 }, 0.1, 0.7), Synth.Rate);
        yield return ("cue_buildstart", Thud(140, 0.25), Synth.Rate);
        yield return ("cue_buildcomplete", Arp(new[] { 76, 83 }, 0.07, 0.5), Synth.Rate);
        yield return ("cue_upgradestart", Arp(new[] { 64, 71 }, 0.06, 0.4, pluck: true), Synth.Rate);
        yield return ("cue_upgradecomplete", Arp(new[] { 76, 81, 88 }, 0.06, 0.6), Synth.Rate);
        yield return ("cue_towersold", Arp(new[] { 88, 84, 79 }, 0.05, 0.45), Synth.Rate);
        yield return ("cue_perk", Arp(new[] { 81, 86, 90, 93 }, 0.05, 0.8), Synth.Rate);
        yield return ("cue_nomoney", Buzz(0.28), Synth.Rate);
        yield return ("cue_invalid", Buzz(0.18), Synth.Rate);
    }

    /// Two bars of a pentatonic melody over a drone and a low pulse, looping without a seam.
    static float[] Music(int tonic, double bpm, bool minor, string name)
    {
        double beat = 60 / bpm;
        const int beats = 8;
        int length = (int)(beats * beat * Synth.Rate);
        var dry = new float[length];
        int[] scale = minor ? new[] { 0, 3, 5, 7, 10 } : new[] { 0, 2, 4, 7, 9 };
        var rng = Rng.For(name);
        int degree = 2;
        for (int b = 0; b < beats * 2; b++)
        {
            if (b % 4 == 3 && rng.Int(3) == 0) continue;
            degree = Math.Clamp(degree + rng.Int(5) - 2, 0, 9);
            int midi = tonic + 12 * (degree / 5) + scale[degree % 5];
            Synth.Pluck(dry, b * beat / 2, Synth.Note(midi), beat * 0.9, 0.22);
        }
        for (int bar = 0; bar < beats / 4; bar++)
        {
            double t = bar * 4 * beat;
            int root = tonic - 12 + (bar % 2 == 1 ? scale[3] : 0);
            Synth.Pad(dry, t, 4 * beat, 0.04, Synth.Note(root - 12), Synth.Note(root - 5));
            Synth.Pluck(dry, t, Synth.Note(root), beat * 1.5, 0.18, 0.5);
            Synth.Pluck(dry, t + 2 * beat, Synth.Note(root + 7), beat, 0.12, 0.5);
            if (bar % 2 == 0) Synth.Bell(dry, t + beat, Synth.Note(tonic + 24), 0.05, 1.2);
        }
        // Reverb over two passes, so the loop point carries the tail of the previous pass.
        var twice = new float[length * 2];
        Array.Copy(dry, 0, twice, 0, length);
        Array.Copy(dry, 0, twice, length, length);
        var wet = Reverb.Apply(twice, 0.3);
        var loop = new float[length];
        Array.Copy(wet, length, loop, 0, length);
        return Synth.Normalize(loop, 0.75f);
    }

    static float[] HalfRate(float[] s)
    {
        var half = new float[s.Length / 2];
        for (int i = 0; i < half.Length; i++) half[i] = (s[2 * i] + s[2 * i + 1]) * 0.5f;
        return half;
    }

    static float[] Arp(int[] notes, double step, double seconds, bool pluck = false)
    {
        var buf = new float[(int)(seconds * Synth.Rate)];
        for (int i = 0; i < notes.Length; i++)
        {
            if (pluck) Synth.Pluck(buf, 0.01 + i * step, Synth.Note(notes[i]), 0.4, 0.3);
            else Synth.Bell(buf, 0.01 + i * step, Synth.Note(notes[i]), 0.25, 0.4);
        }
        Fade(buf, 0.15);
        return Synth.Normalize(Reverb.Apply(buf, 0.2, 0.6), 0.8f);
    }

    /// A low falling thump.
    static float[] Thud(double freq, double seconds)
    {
        var buf = new float[(int)(seconds * Synth.Rate)];
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            phase += 2 * Math.PI * freq * (1 - 0.6 * t / seconds) / Synth.Rate;
            buf[i] = (float)(Math.Sin(phase) * Math.Exp(-t * 9));
        }
        return Synth.Normalize(buf, 0.8f);
    }

    /// A short square buzz: something was refused.
    static float[] Buzz(double seconds)
    {
        var buf = new float[(int)(seconds * Synth.Rate)];
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            double sq = Math.Sign(Math.Sin(2 * Math.PI * 150 * t)) * 0.5 + Math.Sign(Math.Sin(2 * Math.PI * 113 * t)) * 0.3;
            buf[i] = (float)(sq * Math.Min(1, t * 200) * Math.Exp(-t * 6));
        }
        return Synth.Normalize(buf, 0.6f);
    }

    static void Fade(float[] buf, double seconds)
    {
        int n = (int)(seconds * Synth.Rate);
        for (int i = 0; i < n && i < buf.Length; i++) buf[buf.Length - 1 - i] *= i / (float)n;
    }
}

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
        yield return ("cue_nomoney", Refusal(64, 59, 0.09, 0.34), Synth.Rate);
        yield return ("cue_invalid", Refusal(57, 55, 0.07, 0.28), Synth.Rate);
    }

    /// Bars in a piece: four two-bar phrases, the first coming back at the end, so a battle hears
    /// a tune rather than one figure over and over.
    const int Bars = 8;

    /// Chord roots of the bars, in semitones over the tonic: I vi IV V in major, i VI VII i in minor.
    static readonly int[] MajorRoots = { 0, 9, 5, 7, 0, 9, 5, 7 }, MinorRoots = { 0, 8, 10, 0, 0, 5, 10, 0 };

    /// A pentatonic tune of four phrases (A A' B A) over a drone, a low broken chord and a soft drum
    /// on the strong beats, looping without a seam.
    static float[] Music(int tonic, double bpm, bool minor, string name)
    {
        double beat = 60 / bpm;
        int beats = Bars * 4;
        int length = (int)(beats * beat * Synth.Rate);
        var dry = new float[length];
        int[] scale = minor ? new[] { 0, 3, 5, 7, 10 } : new[] { 0, 2, 4, 7, 9 };
        int[] roots = minor ? MinorRoots : MajorRoots;
        var rng = Rng.For(name);
        int Midi(int degree) => tonic + 12 * (int)Math.Floor(degree / 5.0) + scale[((degree % 5) + 5) % 5];
        // A phrase: eight beats of notes as (beat, length in beats, degree); a beat holds one note or two.
        List<(double, double, int)> Phrase(int start, int end)
        {
            var notes = new List<(double, double, int)>();
            int degree = start;
            for (int b = 0; b < 8; b++)
            {
                if (b == 7) { notes.Add((b, 1, end)); break; }
                if (b % 4 == 3 && rng.Int(3) == 0) continue;
                bool pair = rng.Int(3) == 0;
                for (int h = 0; h < (pair ? 2 : 1); h++)
                {
                    degree = Math.Clamp(degree + rng.Int(5) - 2, 0, 9);
                    notes.Add((b + h * 0.5, pair ? 0.5 : 1, degree));
                }
            }
            return notes;
        }
        var a = Phrase(2, 4);
        var a2 = a.Take(a.Count - 1).Append((7, 1, 5)).ToList();
        var bPart = Phrase(6, 3);
        var a3 = a.Take(a.Count - 1).Append((7, 1, 0)).ToList();
        var phrases = new[] { a, a2, bPart, a3 };
        for (int p = 0; p < phrases.Length; p++)
            foreach (var (at, len, degree) in phrases[p])
                Synth.Pluck(dry, (p * 8 + at) * beat, Synth.Note(Midi(degree)), len * beat * 0.9, 0.22);
        for (int bar = 0; bar < Bars; bar++)
        {
            double t = bar * 4 * beat;
            int root = tonic - 12 + roots[bar] - (roots[bar] > 7 ? 12 : 0);
            Synth.Pad(dry, t, 4 * beat, 0.035, Synth.Note(root - 12), Synth.Note(root - 5));
            Synth.Pluck(dry, t, Synth.Note(root), beat * 1.5, 0.18, 0.5);
            Synth.Pluck(dry, t + 2 * beat, Synth.Note(root + 7), beat, 0.12, 0.5);
            if (bar % 4 == 0) Synth.Bell(dry, t + beat, Synth.Note(tonic + 24), 0.05, 1.2);
            Drum(dry, t, 0.16);
            Drum(dry, t + 2 * beat, 0.1);
        }
        return Synth.Normalize(Reverb.Looped(dry, 0.3), MusicPeak);
    }

    /// Music stays under the cues and the fight.
    public const float MusicPeak = 0.4f;

    /// A soft hand drum: a low falling tone, damped fast.
    static void Drum(float[] buf, double start, double amp)
    {
        int s0 = (int)(start * Synth.Rate), n = (int)(0.25 * Synth.Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Synth.Rate;
            phase += 2 * Math.PI * (60 + 50 * Math.Exp(-t * 30)) / Synth.Rate;
            buf[(s0 + i) % buf.Length] += (float)(amp * Math.Min(1, t * 800) * Math.Exp(-t * 16) * Math.Sin(phase));
        }
    }

    static float[] HalfRate(float[] s)
    {
        var half = new float[s.Length / 2];
        for (int i = 0; i < half.Length; i++) half[i] = (s[2 * i] + s[2 * i + 1]) * 0.5f;
        return half;
    }

    /// Interface cues sit over the music but below full scale.
    const float CuePeak = 0.55f;

    static float[] Arp(int[] notes, double step, double seconds, bool pluck = false) =>
        Synth.Normalize(Synth.OneShot(seconds, 0.15, buf =>
        {
            for (int i = 0; i < notes.Length; i++)
            {
                if (pluck) Synth.Pluck(buf, 0.01 + i * step, Synth.Note(notes[i]), 0.4, 0.3);
                else Synth.Bell(buf, 0.01 + i * step, Synth.Note(notes[i]), 0.25, 0.4);
            }
        }, buf => Reverb.Apply(buf, 0.2, 0.6)), CuePeak);

    /// A low falling thump with a soft knock on top.
    static float[] Thud(double freq, double seconds) =>
        Synth.Normalize(Synth.OneShot(seconds, 0.08, buf =>
        {
            double phase = 0;
            for (int i = 0; i < buf.Length; i++)
            {
                double t = i / (double)Synth.Rate;
                phase += 2 * Math.PI * freq * (1 - 0.6 * Math.Min(1, t / seconds)) / Synth.Rate;
                buf[i] += (float)(Math.Sin(phase) * Math.Min(1, t * 400) * Math.Exp(-t * 9));
            }
            Synth.Pluck(buf, 0, freq * 2, 0.08, 0.25, 0.4);
        }), CuePeak);

    /// Something was refused: two soft, muted low notes, the second lower, with no bite.
    static float[] Refusal(int first, int second, double gap, double seconds) =>
        Synth.Normalize(Synth.OneShot(seconds, 0.08, buf =>
        {
            Synth.Pluck(buf, 0.005, Synth.Note(first), 0.1, 0.3, 0.35);
            Synth.Pluck(buf, 0.005 + gap, Synth.Note(second), 0.14, 0.3, 0.35);
        }), CuePeak * 0.85f);
}

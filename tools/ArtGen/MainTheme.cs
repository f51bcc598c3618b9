namespace ArtGen;

/// "mainBgm": a calm eight-bar piece in the D major pentatonic (D E F# A B) for zither, bells and a drone,
/// made to loop without a seam.
static class MainTheme
{
    const double Bpm = 72, Beat = 60 / Bpm;
    const int Beats = 32;

    /// Pentatonic degrees from D4 upwards as MIDI notes; negative degrees go below D4.
    static int Degree(int d)
    {
        int[] steps = { 0, 2, 4, 7, 9 };
        int octave = (int)Math.Floor(d / 5.0);
        return 62 + octave * 12 + steps[((d % 5) + 5) % 5];
    }

    // (beat, length in beats, degree)
    static readonly (double beat, double len, int deg)[] Melody =
    {
        (0, 1, 3), (1, .5, 4), (1.5, .5, 3), (2, 1, 2), (3, 1, 1),
        (4, 1.5, 0), (5.5, .5, 1), (6, 1, 2), (7, 1, -1),
        (8, 1, 1), (9, .5, 2), (9.5, .5, 3), (10, 1.5, 4), (11.5, .5, 5),
        (12, 2, 6), (14, .5, 5), (14.5, .5, 4), (15, 1, 3),
        (16, 1, 7), (17, .5, 6), (17.5, .5, 5), (18, 1, 4), (19, 1, 3),
        (20, 1.5, 4), (21.5, .5, 3), (22, 1, 2), (23, 1, 0),
        (24, .5, 1), (24.5, .5, 2), (25, 1, 3), (26, .5, 4), (26.5, .5, 3), (27, 1, 2),
        (28, 2, 1), (30, 2, 0),
    };

    // Root of each bar's harmony (MIDI), D, B, E, A, twice.
    static readonly int[] Roots = { 50, 47, 52, 45, 50, 47, 52, 45 };

    public static float[] Render()
    {
        int length = (int)(Beats * Beat * Synth.Rate);
        var dry = new float[length];
        foreach (var (beat, len, deg) in Melody)
        {
            double t = beat * Beat;
            double f = Synth.Note(Degree(deg));
            Synth.Pluck(dry, t, f, len * Beat, 0.32);
            // A grace note from the string above at the start of each phrase.
            if (beat % 8 == 0) Synth.Pluck(dry, t - 0.07 < 0 ? t + length / (double)Synth.Rate - 0.07 : t - 0.07, Synth.Note(Degree(deg + 1)), 0.05, 0.12, 0.7);
        }
        for (int bar = 0; bar < Roots.Length; bar++)
        {
            double t = bar * 4 * Beat;
            int root = Roots[bar];
            Synth.Pad(dry, t, 4 * Beat, 0.035, Synth.Note(root - 12), Synth.Note(root - 5));
            // Low broken chord: root, fifth, octave.
            Synth.Pluck(dry, t, Synth.Note(root), 1.5 * Beat, 0.2, 0.5);
            Synth.Pluck(dry, t + 1.5 * Beat, Synth.Note(root + 7), 1 * Beat, 0.13, 0.5);
            Synth.Pluck(dry, t + 2.5 * Beat, Synth.Note(root + 12), 1.5 * Beat, 0.11, 0.5);
            if (bar % 4 == 0) Synth.Bell(dry, t, Synth.Note(86), 0.06, 1.5);
            if (bar % 4 == 2) Synth.Bell(dry, t + 2 * Beat, Synth.Note(81), 0.045, 1.5);
        }
        return Synth.Normalize(Reverb.Looped(dry, 0.35), BattleAudio.MusicPeak + 0.05f);
    }
}

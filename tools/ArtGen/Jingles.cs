namespace ArtGen;

/// The reward jingle "Reward_09".
static class Jingles
{
    /// A bright rising arpeggio of bells over a plucked chord, about 1.6 s.
    public static float[] Reward() =>
        Synth.Normalize(Synth.OneShot(1.8, 0.25, buf =>
        {
            int[] notes = { 74, 78, 81, 86, 90 };
            for (int i = 0; i < notes.Length; i++)
                Synth.Bell(buf, 0.02 + i * 0.075, Synth.Note(notes[i]), 0.2 + i * 0.02, 0.35);
            foreach (var n in new[] { 62, 69, 74, 78 })
                Synth.Pluck(buf, 0.4, Synth.Note(n), 0.8, 0.14, 1.2);
            Synth.Bell(buf, 0.42, Synth.Note(98), 0.08, 0.3);
        }, buf => Reverb.Apply(buf, 0.25, 0.7)), 0.7f);
}

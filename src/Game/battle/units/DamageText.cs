namespace Game.Battle.Units;

/// Numbers and words popped over units (damage, magic damage, "missed", heals, HP-rate losses)
/// through the engine's floating texts.
public static class DamageText
{
    /// Numbers below this are written once and kept, per prefix: hits pop them by the hundred.
    const int Kept = 4096;
    static readonly Dictionary<string, string[]> Written = new();
    /// Larger ones repeat as much (a boss's big hits); a few of them are kept too.
    const int KeptOthers = 1024;
    static readonly Dictionary<(string prefix, int number), string> WrittenOthers = new(KeptOthers);

    static DamageText() => Engine.RegisterReset(WrittenOthers.Clear);

    public static void Pop(string text, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(text, pos, size, color, delay);

    /// A prefix and a number, shown whole: a pop is read at a glance, and the HP it stands for is
    /// whole too (5.9945 magic damage pops as 6).
    public static void Pop(string prefix, float number, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(Text(prefix, number), pos, size, color, delay);

    static string Text(string prefix, float number)
    {
        int n = (int)MathF.Round(number, MidpointRounding.AwayFromZero);
        if (n < 0 || n >= Kept)
        {
            if (WrittenOthers.TryGetValue((prefix, n), out var kept)) return kept;
            var text = prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (WrittenOthers.Count < KeptOthers) WrittenOthers[(prefix, n)] = text;
            return text;
        }
        if (!Written.TryGetValue(prefix, out var texts)) Written[prefix] = texts = WriteAll(prefix);
        return texts[n];
    }

    /// Every kept number of a prefix at its first pop, so no later hit writes one in the middle of a fight.
    static string[] WriteAll(string prefix)
    {
        var texts = new string[Kept];
        for (int i = 0; i < Kept; i++) texts[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}

namespace Game.Battle.Units;

/// Numbers and words popped over units (damage, magic damage, "missed", heals, HP-rate losses)
/// through the engine's floating texts.
public static class DamageText
{
    /// Whole numbers below this are written once and kept, per prefix: hits pop them by the hundred.
    const int Kept = 4096;
    static readonly Dictionary<string, string[]> Written = new();
    /// Other numbers (an HP rate of 12.5 a second) repeat as much; a few of them are kept too.
    const int KeptOthers = 1024;
    static readonly Dictionary<(string prefix, float number), string> WrittenOthers = new(KeptOthers);

    static DamageText() => Engine.RegisterReset(WrittenOthers.Clear);

    public static void Pop(string text, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(text, pos, size, color, delay);

    /// A prefix and a number in its default decimal form (35 as 35, twelve and a half as 12.5).
    public static void Pop(string prefix, float number, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(Text(prefix, number), pos, size, color, delay);

    static string Text(string prefix, float number)
    {
        int n = (int)number;
        if (n != number || n < 0 || n >= Kept)
        {
            if (WrittenOthers.TryGetValue((prefix, number), out var kept)) return kept;
            var text = prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (WrittenOthers.Count < KeptOthers) WrittenOthers[(prefix, number)] = text;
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

namespace Game.Battle.Units;

/// Numbers and words popped over units (damage, magic damage, "missed", heals, HP-rate losses)
/// through the engine's floating texts.
public static class DamageText
{
    /// Whole numbers below this are written once and kept, per prefix: hits pop them by the hundred.
    const int Kept = 4096;
    static readonly Dictionary<string, string[]> Written = new();

    public static void Pop(string text, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(text, pos, size, color, delay);

    /// A prefix and a number in its default decimal form (35 as 35, twelve and a half as 12.5).
    public static void Pop(string prefix, float number, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(Text(prefix, number), pos, size, color, delay);

    static string Text(string prefix, float number)
    {
        int n = (int)number;
        if (n != number || n < 0 || n >= Kept)
            return prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!Written.TryGetValue(prefix, out var texts)) Written[prefix] = texts = new string[Kept];
        return texts[n] ??= prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

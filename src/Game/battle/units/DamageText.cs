namespace Game.Battle.Units;

/// Numbers and words popped over units (damage, magic damage, "missed", heals, HP-rate losses)
/// through the engine's floating texts.
public static class DamageText
{
    public static void Pop(string text, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(text, pos, size, color, delay);

    /// A prefix and a number in its default decimal form (35 as 35, twelve and a half as 12.5).
    public static void Pop(string prefix, float number, Vector3 pos, float size, Color color, float delay) =>
        FloatingText.Show(prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture), pos, size, color, delay);
}

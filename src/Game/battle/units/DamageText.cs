namespace Game.Battle.Units;

/// Numbers and words popped over units: damage, magic damage, "missed", heals, HP-rate losses.
public static class DamageText
{
    /// Raised for every popped text; the battle's floating-text layer and tests listen.
    public static event Action<string, Vector3, float, Color, float> Popped;

    static DamageText() => Engine.RegisterReset(() => Popped = null);

    public static void Pop(string text, Vector3 pos, float size, Color color, float delay) =>
        Popped?.Invoke(text, pos, size, color, delay);

    /// A prefix and a number in its default decimal form; the text is only made when someone shows it.
    public static void Pop(string prefix, float number, Vector3 pos, float size, Color color, float delay)
    {
        if (Popped == null) return;
        Popped(prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture), pos, size, color, delay);
    }
}

namespace Game.Battle.Units;

/// Numbers and words popped over units: damage, magic damage, "missed", heals, HP-rate losses.
public static class DamageText
{
    /// Raised for every popped text; the battle's floating-text layer and tests listen.
    public static event Action<string, Vector3, float, Color, float> Popped;

    static DamageText() => Engine.RegisterReset(() => Popped = null);

    public static void Pop(string text, Vector3 pos, float size, Color color, float delay) =>
        Popped?.Invoke(text, pos, size, color, delay);
}

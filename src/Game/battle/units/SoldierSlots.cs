namespace Game.Battle.Units;

/// Where one to five soldiers stand around their rally flag.
public static class SoldierSlots
{
    static readonly List<Vector3>[] Table =
    {
        new() { new(0, 0, 0) },
        new() { new(-0.25f, 0, 0), new(0.25f, 0, 0) },
        new() { new(-0.25f, 0, 0.15f), new(0.25f, 0, 0.15f), new(0, 0, -0.15f) },
        new() { new(-0.25f, 0, 0.15f), new(0.25f, 0, 0.15f), new(-0.25f, 0, -0.15f), new(0.25f, 0, -0.15f) },
        new() { new(-0.25f, 0, 0.2f), new(0.25f, 0, 0.2f), new(0, 0, 0), new(-0.25f, 0, -0.2f), new(0.25f, 0, -0.2f) },
    };

    /// The offsets for a count, kept within one to five.
    public static List<Vector3> Offsets(int count) => Table[Math.Clamp(count, 1, 5) - 1];
}

namespace Game.Platform.Core;

/// The one source of randomness; tests seed it to replay a run exactly.
public static class GameRandom
{
    static Random _rng = new Random();

    public static void Seed(int seed) => _rng = new Random(seed);

    /// Integer in [minInclusive, maxExclusive).
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// Float in [min, max].
    public static float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    /// Float in [0, 1).
    public static float Value => (float)_rng.NextDouble();

    public static double NextDouble() => _rng.NextDouble();
}

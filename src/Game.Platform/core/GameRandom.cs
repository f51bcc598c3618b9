namespace Game.Platform.Core;

/// The one source of randomness; tests seed it to replay a run exactly.
public static class GameRandom
{
    static Random _rng = new Random();
    static Random _visual = new Random();

    /// Seeds both streams: the simulation's draws and the looks' draws.
    public static void Seed(int seed)
    {
        _rng = new Random(seed);
        _visual = new Random(unchecked(seed * -1640531535 + 0x5bd1e995));
    }

    /// Integer in [minInclusive, maxExclusive); minInclusive when the range is empty.
    public static int Range(int minInclusive, int maxExclusive) => Between(_rng, minInclusive, maxExclusive);

    /// Float in [min, max].
    public static float Range(float min, float max) => Between(_rng, min, max);

    /// Float in [0, 1).
    public static float Value => (float)_rng.NextDouble();

    /// Draws for what is only seen (particle starts, lightning arcs), taken
    /// from a stream of their own: they run per frame, so sharing the simulation's stream would
    /// make the simulation's rolls depend on the frame rate and on what happens to be drawn.
    public static class Visual
    {
        public static float Range(float min, float max) => Between(_visual, min, max);

        public static float Value => (float)_visual.NextDouble();
    }

    static int Between(Random r, int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : r.Next(minInclusive, maxExclusive);

    static float Between(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}

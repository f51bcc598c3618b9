namespace ArtGen;

/// Small seeded generator (xorshift) so every run draws the same pixels; seeds come from names,
/// hashed with FNV-1a because string.GetHashCode differs between runs.
sealed class Rng
{
    ulong _s;

    public Rng(ulong seed) { _s = seed == 0 ? 0x9E3779B97F4A7C15UL : seed; }

    public static Rng For(string name) => new(Hash(name));

    public static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text) { h ^= c; h *= 1099511628211UL; }
        return h;
    }

    public ulong Next()
    {
        _s ^= _s << 13; _s ^= _s >> 7; _s ^= _s << 17;
        return _s;
    }

    /// Uniform in [0, n).
    public int Int(int n) => (int)(Next() % (ulong)n);

    /// Uniform in [0, 1).
    public float Float() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float a, float b) => a + (b - a) * Float();
}

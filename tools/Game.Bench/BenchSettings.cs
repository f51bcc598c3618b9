namespace Game.Bench;

/// A bench's sizes and counts, overridden from the environment.
static class BenchSettings
{
    /// The variable's whole number above 0, or the fallback.
    public static int Int(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int v) && v > 0 ? v : fallback;
}

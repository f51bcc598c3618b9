namespace Game.Bench;

/// A bench's sizes and counts, overridden from the environment. A value that is set but is no
/// count is refused, so a typo does not run the default sizes as if they were the ones asked for.
static class BenchSettings
{
    /// A setting the bench cannot use; its message names the variable and what it needs.
    public sealed class Refused(string message) : Exception(message);

    /// The variable's whole number above 0, or the fallback when it is not set.
    public static int Int(string name, int fallback) => Read(name, fallback.ToString(), "a whole number above 0", single: true)[0];

    /// The variable's whole numbers above 0, comma-separated, or the fallback's when it is not set.
    public static int[] Ints(string name, string fallback) => Read(name, fallback, "whole numbers above 0, comma-separated", single: false);

    static int[] Read(string name, string fallback, string need, bool single)
    {
        var text = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrEmpty(text)) text = fallback;
        var parts = text.Split(',');
        var values = new int[parts.Length];
        bool fits = !single || parts.Length == 1;
        for (int i = 0; i < parts.Length && fits; i++) fits = int.TryParse(parts[i], out values[i]) && values[i] > 0;
        return fits ? values : throw new Refused($"{name}=\"{text}\" is refused: it needs {need}");
    }
}

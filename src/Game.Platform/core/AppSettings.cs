using System.Text.Json;

namespace Game.Platform.Core;

/// Configuration values: defaults in content/settings.json, overridden from the command line
/// (--set key=value) or by tests.
public static class AppSettings
{
    static Dictionary<string, string> _values;
    static readonly Dictionary<string, string> Overrides = new();

    static Dictionary<string, string> Values
    {
        get
        {
            if (_values != null) return _values;
            _values = new();
            var file = Path.Combine(Content.Root, "settings.json");
            if (File.Exists(file))
            {
                try
                {
                    using var doc = JsonDocument.Parse(File.ReadAllText(file));
                    foreach (var p in doc.RootElement.EnumerateObject())
                        _values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText();
                }
                catch (Exception e) { Log.Error("Settings could not be read: " + file + " (" + e.Message + ")"); }
            }
            return _values;
        }
    }

    public static string Get(string key, string fallback = null) =>
        Overrides.TryGetValue(key, out var o) ? o : Values.TryGetValue(key, out var v) ? v : fallback;

    /// A value that is not a whole number (a typing slip in settings.json or --set) keeps the
    /// fallback, and says so once, rather than silently.
    public static int GetInt(string key, int fallback = 0)
    {
        var text = Get(key);
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)) return v;
        if (text != null && Reported.Add(key)) Log.Warning("Setting " + key + " is not a whole number: \"" + text + "\"; " + fallback + " is used");
        return fallback;
    }

    static readonly HashSet<string> Reported = new();

    public static void Set(string key, string value) => Overrides[key] = value;

    /// Reads "--set key=value" pairs.
    public static void ApplyArguments(IEnumerable<string> args)
    {
        var list = args.ToList();
        for (int i = 0; i < list.Count - 1; i++)
            if (list[i] == "--set" && list[i + 1].IndexOf('=') is var eq && eq > 0)
                Set(list[i + 1][..eq], list[i + 1][(eq + 1)..]);
    }

    /// Forgets the overrides and the settings file read so far; the next read takes the file again.
    public static void ClearOverrides() { Overrides.Clear(); Reported.Clear(); _values = null; }
}

using System.Text.Json;

namespace Game.Tests;

/// Every string of the committed files a player's screens read from: the data tables, the screen
/// templates, the scenes and the battle's databases (tower, creep, perk and ability names and texts).
static class ShippedTexts
{
    static readonly string[] Folders = { "tables", "ui", "scenes", "db" };

    /// Each string with the file it stands in.
    public static IEnumerable<(string file, string text)> All() =>
        from folder in Folders
        from file in Directory.GetFiles(Path.Combine(CommittedContent.Root, folder), "*.json")
        from text in Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement)
        select (folder + "/" + Path.GetFileName(file), text);

    /// Each shipped string that matches, once, as its file and the text: what a content rule lists
    /// when it fails.
    public static List<string> Matching(Func<string, bool> match) =>
        All().Where(t => match(t.text)).Select(t => $"{t.file}: \"{t.text}\"").Distinct().ToList();

    static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString();
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    foreach (var s in Strings(item)) yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    foreach (var s in Strings(p.Value)) yield return s;
                break;
        }
    }
}

using System.Text.Json;

namespace Game.Tests;

/// The fifteen data tables as committed under content/, read as plain JSON so the check does
/// not lean on the game's own record classes.
sealed class ContentTables
{
    public readonly string Root;
    public readonly Dictionary<string, string> Manifest;
    readonly Dictionary<string, JsonElement[]> _tables = new();

    public static ContentTables Shared { get; } = new();

    ContentTables()
    {
        Root = CommittedContent.Root;
        var manifest = Path.Combine(Root, "manifest.tables.json");
        Manifest = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(manifest));
        foreach (var (address, file) in Manifest)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, file)));
            _tables[address] = doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray();
        }
    }

    public JsonElement[] this[string table] => _tables[table];

    /// Rows of a table by an integer key; throws on a duplicate key.
    public Dictionary<int, JsonElement> ById(string table, string key) => this[table].ToDictionary(r => I(r, key));

    /// Rows of a list-per-key table (skills, effects) grouped by id in table order.
    public Dictionary<int, List<JsonElement>> Grouped(string table) =>
        this[table].GroupBy(r => I(r, "ID")).ToDictionary(g => g.Key, g => g.ToList());

    public static int I(JsonElement row, string field) => row.GetProperty(field).GetInt32();
    public static float F(JsonElement row, string field) => row.GetProperty(field).GetSingle();
    public static string S(JsonElement row, string field) => row.GetProperty(field).GetString();
}

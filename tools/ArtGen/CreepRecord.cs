using System.Text.Json;

namespace ArtGen;

/// A creep as its template in the creep database has it: what its battle figure is drawn from.
/// `Armour` is its row of the damage table (2 heavy, 3 spirit); `Spirit` its spirit power.
sealed record CreepRecord(int Id, string Name, bool Flying, bool Boss, int Armour, float Spirit)
{
    public const int HeavyArmour = 2;

    /// Every creep template of the creep database ContentGen wrote under `content`, in file order.
    public static List<CreepRecord> ReadAll(string content)
    {
        var manifest = Path.Combine(content, "manifest.units.json");
        if (!File.Exists(manifest))
            throw new FileNotFoundException("No manifest.units.json: run ContentGen before ArtGen so the creep figures know the creeps", manifest);
        using var files = JsonDocument.Parse(File.ReadAllText(manifest));
        if (!files.RootElement.TryGetProperty("DB/CreepDB", out var file))
            throw new InvalidDataException("manifest.units.json names no DB/CreepDB");
        using var db = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, file.GetString())));
        var result = new List<CreepRecord>();
        foreach (var node in db.RootElement.GetProperty("children").EnumerateArray())
        {
            if (!node.TryGetProperty("components", out var components)) continue;
            foreach (var comp in components.EnumerateArray())
            {
                if (comp.GetProperty("type").GetString() != "UnitCreep") continue;
                var stats = comp.TryGetProperty("statsList", out var list) && list.GetArrayLength() > 0 ? list[0] : default;
                result.Add(new CreepRecord(
                    comp.GetProperty("prefabID").GetInt32(), Text(comp, "unitName"), Flag(comp, "flying"), Flag(comp, "isBossHp"),
                    stats.ValueKind == JsonValueKind.Object && stats.TryGetProperty("armorType", out var a) ? a.GetInt32() : 0,
                    stats.ValueKind == JsonValueKind.Object && stats.TryGetProperty("ap", out var ap) ? ap.GetSingle() : 0));
            }
        }
        Console.WriteLine($"  creeps: {result.Count} templates from {file.GetString()}");
        return result;
    }

    static string Text(JsonElement e, string field) => e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : "";

    static bool Flag(JsonElement e, string field) => e.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.True;
}

using System.Text.Encodings.Web;
using System.Text.Json;
using ContentGen.Templates;

namespace ContentGen.Units;

/// Writes the tower, creep and damage-table databases and the effect visuals, with their manifest.
public static class UnitContentWriter
{
    public const string ManifestFile = "manifest.units.json";

    public static void WriteAll(string content)
    {
        var written = new List<(string address, string file)>();
        void Template(string address, string folder, Node node)
        {
            var file = folder + "/" + address.Replace('/', '_') + ".json";
            Directory.CreateDirectory(Path.Combine(content, folder));
            File.WriteAllBytes(Path.Combine(content, file), TemplateJson.Write(node));
            written.Add((address, file));
        }
        void Database(BattleContentKind db, Node node)
        {
            Directory.CreateDirectory(Path.Combine(content, Path.GetDirectoryName(db.File)!));
            File.WriteAllBytes(Path.Combine(content, db.File), TemplateJson.Write(node));
            written.Add((db.Address, db.File));
        }
        Database(BattleContentKinds.TowerDB, TowerDb.Build());
        Database(BattleContentKinds.CreepDB, CreepDb.Build());
        foreach (var (address, node) in SkillVfx.All()) Template(address, "vfx", node);

        var table = JsonSerializer.SerializeToUtf8Bytes(DamageTableDb.Build(), new JsonSerializerOptions
        {
            IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        File.WriteAllBytes(Path.Combine(content, BattleContentKinds.DamageTableDB.File), table);
        written.Add((BattleContentKinds.DamageTableDB.Address, BattleContentKinds.DamageTableDB.File));
        TableFile.WriteManifest(Path.Combine(content, ManifestFile), written);
        Console.WriteLine($"units: {written.Count} files");
    }
}

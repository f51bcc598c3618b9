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
        void Write(string address, string file, byte[] bytes)
        {
            Directory.CreateDirectory(Path.Combine(content, Path.GetDirectoryName(file)!));
            File.WriteAllBytes(Path.Combine(content, file), bytes);
            written.Add((address, file));
        }
        Write(BattleContentKinds.TowerDB.Address, BattleContentKinds.TowerDB.File, TemplateJson.Write(TowerDb.Build()));
        Write(BattleContentKinds.CreepDB.Address, BattleContentKinds.CreepDB.File, TemplateJson.Write(CreepDb.Build()));
        foreach (var (address, node) in SkillVfx.All())
            Write(address, "vfx/" + address.Replace('/', '_') + ".json", TemplateJson.Write(node));

        var table = JsonSerializer.SerializeToUtf8Bytes(DamageTableDb.Build(), new JsonSerializerOptions
        {
            IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        Write(BattleContentKinds.DamageTableDB.Address, BattleContentKinds.DamageTableDB.File, table);
        TableFile.WriteManifest(Path.Combine(content, ManifestFile), written);
        Console.WriteLine($"units: {written.Count} files");
    }
}

/*
 * Passes one ContentFiles through the whole run: each database or visual is built in memory,
 * serialized and written under its address, and the manifest is written after them.
 */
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
        var files = new ContentFiles(content);
        files.Write(BattleContentKinds.TowerDB.Address, BattleContentKinds.TowerDB.File, TemplateJson.Write(TowerDb.Build()));
        files.Write(BattleContentKinds.CreepDB.Address, BattleContentKinds.CreepDB.File, TemplateJson.Write(CreepDb.Build()));
        // Slashes become underscores so a visual is one file directly in vfx: a/b goes to
        // vfx/a_b.json, the same file a_b would get.
        foreach (var (address, node) in SkillVfx.All())
            files.Write(address, "vfx/" + address.Replace('/', '_') + ".json", TemplateJson.Write(node));

        // System.Text.Json skips public fields unless IncludeFields is set.
        var table = JsonSerializer.SerializeToUtf8Bytes(DamageTableDb.Build(), new JsonSerializerOptions
        {
            IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        files.Write(BattleContentKinds.DamageTableDB.Address, BattleContentKinds.DamageTableDB.File, table);
        files.WriteManifest(ManifestFile);
        Console.WriteLine($"units: {files.Written.Count} files");
    }
}

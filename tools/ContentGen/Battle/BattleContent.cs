using System.Text.Encodings.Web;
using System.Text.Json;
using ContentGen.MapLayouts;
using ContentGen.Templates;

namespace ContentGen.Battle;

/// Writes the battle's own content: the hex maps, the environments, the small effect templates and
/// the resource database, compact, with the manifest that addresses them.
public static class BattleContent
{
    public const string ManifestFile = "manifest.battle.json";

    public static void WriteAll(string content)
    {
        var files = new ContentFiles(content);
        void Template(string address, string file, Node node) => files.Write(address, file, Compact(TemplateJson.Write(node)));
        foreach (var map in HexMaps.All()) Template(BattleContentKinds.HexMap.Address(map.Name), BattleContentKinds.HexMap.File(map.Name), MapBuilder.Build(map));
        foreach (var look in Environments.All) Template(BattleContentKinds.MapEnvir.Address(look.Name), BattleContentKinds.MapEnvir.File(look.Name), Environments.Build(look));
        Template(BattleProps.PathCar, "battle/PathCar.json", BattleProps.Car());
        Template(BattleProps.FuhuoVfx, "battle/FuhuoVfx.json", BattleProps.Fuhuo());
        Template(BattleProps.EliteAura, "battle/AuraSimpleBoss.json", BattleProps.Aura());
        files.Write(BattleContentKinds.RscDB.Address, BattleContentKinds.RscDB.File, RscDb());
        files.WriteManifest(ManifestFile);
        Console.WriteLine($"battle content: {files.Written.Count} files");
    }

    /// The same template without indentation: maps are many small objects.
    static byte[] Compact(byte[] json)
    {
        using var doc = JsonDocument.Parse(json);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            doc.RootElement.WriteTo(w);
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// Common-atlas sprites of the two battle resources. The battle's gold is copper coins (铜币), as the perks,
    /// towers and the video offer call it, so it has its own coin apart from the hall's gold ingot.
    public const string CoinIcon = "icon_tongbi", StoneIcon = "icon_lingshi";

    /// The two battle resources, copper coins and spirit stone, with their icons in the common atlas.
    static byte[] RscDb() => System.Text.Encoding.UTF8.GetBytes(
        $"{{\"rscList\":[{{\"name\":\"铜币\",\"icon\":\"{CoinIcon}\"}},{{\"name\":\"灵石\",\"icon\":\"{StoneIcon}\"}}]}}\n");
}

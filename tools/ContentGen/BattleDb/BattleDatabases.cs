using System.Text.Json;
using ContentGen.Templates;

namespace ContentGen.BattleDb;

/// Writes the effect, ability and perk databases by running the battle's own rebuild over the
/// generated tables, with the ability effects they name, so a battle entered without the hall
/// plays as one entered through it. Effect templates are named by their content addresses.
static class BattleDatabases
{
    public const string ManifestFile = "manifest.battledb.json";
    const string PerkRscIcon = "icon_perk_rsc", AbilityRscIcon = "icon_ability_rsc";

    public static void Write(string content, List<BattleEffect> effectRows, List<BattleAbility> abilityRows, List<BattlePerk> perkRows)
    {
        var files = new ContentFiles(content);
        foreach (var (address, node) in AbilityVfx.All())
            files.Write(address, AbilityVfx.Folder + "/" + address["AbilityVfx/".Length..] + ".json", TemplateJson.Write(node));

        var known = KnownAddresses(content);
        foreach (var (address, _) in files.Written) known.Add(address);
        GameObject Load(string address) => known.Contains(address) ? BattleDatabaseFile.Placeholder(address) : null;

        var groups = effectRows.GroupBy(r => r.ID).Select(g => g.ToList());
        var (effects, abilities, perks) = BattleDatabaseRebuilder.Build(groups, abilityRows, perkRows, TowerIDs(content), Load);
        void Db(BattleContentKind db, string text)
        {
            files.Write(db.Address, db.File, new System.Text.UTF8Encoding(false).GetBytes(text));
            Console.WriteLine($"{db.Address}: database");
        }
        Db(BattleContentKinds.EffectDB, Effect_DB.ToFile(effects));
        Db(BattleContentKinds.AbilityDB, Ability_DB.ToFile(AbilityRscIcon, abilities));
        Db(BattleContentKinds.PerkDB, Perk_DB.ToFile(PerkRscIcon, perks));
        files.WriteManifest(ManifestFile, sorted: true);
    }

    /// Every address the other manifests of the content folder list.
    static HashSet<string> KnownAddresses(string content)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(content, "manifest*.json"))
        {
            if (Path.GetFileName(file) == ManifestFile) continue;
            foreach (var key in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)).Keys)
                set.Add(key[(key.IndexOf(':') + 1)..]);
        }
        return set;
    }

    /// The prefab ids of the tower database's templates, in their order: the children of its root
    /// that carry a UnitTower.
    static List<int> TowerIDs(string content)
    {
        var ids = new List<int>();
        var manifest = Directory.GetFiles(content, "manifest*.json")
            .SelectMany(f => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(f)))
            .FirstOrDefault(kv => kv.Key == BattleContentKinds.TowerDB.Address || kv.Key == "GameObject:" + BattleContentKinds.TowerDB.Address);
        if (manifest.Value == null)
        {
            Console.Error.WriteLine(BattleContentKinds.TowerDB.Address + " is not in the content yet: the all-tower perks name no tower");
            return ids;
        }
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, manifest.Value)));
        if (!doc.RootElement.TryGetProperty("children", out var children)) return ids;
        foreach (var child in children.EnumerateArray())
        {
            if (!child.TryGetProperty("components", out var comps)) continue;
            foreach (var c in comps.EnumerateArray())
                if (c.TryGetProperty("type", out var t) && t.GetString() == "UnitTower")
                {
                    ids.Add(c.TryGetProperty("prefabID", out var id) ? id.GetInt32() : -1);
                    break;
                }
        }
        return ids;
    }
}

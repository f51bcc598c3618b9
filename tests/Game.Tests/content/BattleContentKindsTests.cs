/*
 * Holds the declarations in BattleContentKinds against the content folder committed with the code.
 * The constructor points the engine's Content.Root there, Manifest merges the manifests into one
 * map from address to file, and the two tests compare that map with the declared databases and
 * with the folders of the two map families.
 */
namespace Game.Tests;

/// The battle's databases and map kinds as declared: each in the manifest at its declared file,
/// loading as its kind; every map and environment named under its kind's folder.
[Collection("Engine")]
public class BattleContentKindsTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance per test case, so the root is set again before each
    /// Content.Load.
    /// </summary>
    public BattleContentKindsTests() => Content.Root = CommittedContent.Root;

    /// <summary>
    /// An address listed in two manifests makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> Manifest() =>
        Directory.GetFiles(CommittedContent.Root, "manifest*.json")
            .SelectMany(f => System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(f))!)
            .ToDictionary(kv => kv.Key, kv => kv.Value);

    public static TheoryData<string> Databases() => new(BattleContentKinds.Databases.Select(d => d.Address));

    [Theory]
    [MemberData(nameof(Databases))]
    public void Every_database_is_at_its_declared_file_and_loads_as_its_kind(string address)
    {
        var db = BattleContentKinds.Databases.Single(d => d.Address == address);
        var manifest = Manifest();
        // The key may also carry its asset type's name, as "TypeName:address".
        Assert.True(manifest.TryGetValue(address, out var file) || manifest.TryGetValue(db.Asset.Name + ":" + address, out file), address);
        Assert.Equal(db.File, file);
        // The asset type is known only at run time, so the generic Load is closed by reflection.
        var load = typeof(Content).GetMethod(nameof(Content.Load))!.MakeGenericMethod(db.Asset);
        Assert.NotNull(load.Invoke(null, new object[] { address }));
    }

    [Fact]
    public void Every_map_and_environment_lies_in_its_kind_s_folder()
    {
        var manifest = Manifest();
        foreach (var family in new[] { BattleContentKinds.HexMap, BattleContentKinds.MapEnvir })
        {
            var named = manifest.Where(kv => kv.Key.StartsWith(family.Prefix, StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(named);
            Assert.All(named, kv => Assert.Equal(family.File(kv.Key[family.Prefix.Length..]), kv.Value));
        }
        Assert.Contains(BattleContentKinds.HexMap.Address("Hexamap30"), manifest.Keys);
    }
}

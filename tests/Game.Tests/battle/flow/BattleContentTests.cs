namespace Game.Tests.BattleFlow;

/// The battle content the generator writes: in step with it, and every hex map laid out as the
/// battle needs (branches and joins, walkable platforms, rocks, no-build cells, one waypoint group
/// per complete route).
public class BattleContentTests
{
    static IEnumerable<(string address, string file)> Entries(string content) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(content, "manifest.battle.json")))!
            .Select(kv => (kv.Key, kv.Value));

    [Fact]
    public void The_committed_battle_content_is_what_the_generator_writes()
    {
        using var run = new FreshContent();
        var fresh = run.Root;
        var committed = CommittedContent.Root;
        Assert.Equal(File.ReadAllText(Path.Combine(committed, "manifest.battle.json")), File.ReadAllText(Path.Combine(fresh, "manifest.battle.json")));
        foreach (var (_, file) in Entries(fresh))
            Assert.True(File.ReadAllBytes(Path.Combine(fresh, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, file))), file + " differs");
        foreach (var (_, file) in Entries(committed)) Assert.True(new FileInfo(Path.Combine(committed, file)).Length < 40_000, file + " is not compact");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_hex_map_has_branches_joins_walkable_platforms_rocks_and_a_group_per_route(int number)
    {
        EngineLoaders.EnsureRegistered(); // no host here: the loaders a host registers first
        Content.Root = CommittedContent.Root;
        var map = Content.Load<GameObject>("HexMap/Hexamap" + number);
        Assert.NotNull(map);
        var paths = map.GetComponentsInChildren<Game.Battle.Flow.Path>(true);
        var platforms = map.GetComponentsInChildren<BuildPlatform>(true);
        Assert.Contains(paths, p => p.nextPath.Count >= 2);
        Assert.Contains(paths, p => paths.Count(o => o.nextPath.Contains(p)) >= 2);
        var crossed = paths.SelectMany(p => p.waypointTList).Select(t => t.GetComponent<BuildPlatform>()).Where(b => b != null).Distinct().ToList();
        Assert.NotEmpty(crossed);
        Assert.True(platforms.Length > crossed.Count);
        Assert.Contains(map.GetComponentsInChildren<BoxCollider>(true), c => c.gameObject.layer == Velk.GetLayerObstacle());
        Assert.Contains(map.GetComponentsInChildren<BoxCollider>(true), c => c.gameObject.layer == Velk.GetLayerNoBuild());
        int routes = 0;
        void Walk(Game.Battle.Flow.Path p) { if (p.nextPath.Count == 0) routes++; else foreach (var n in p.nextPath) Walk(n); }
        foreach (var start in paths.Where(p => !paths.Any(o => o.nextPath.Contains(p)))) Walk(start);
        Assert.Equal(routes, map.GetComponentsInChildren<WaypointGroup>(true).Length);
        Assert.NotEmpty(map.GetComponentsInChildren<PathIndicator>(true));
    }

    public static IEnumerable<object[]> Maps() => Enumerable.Range(BattleManager.FirstHexMap, BattleManager.LastHexMap - BattleManager.FirstHexMap + 1).Select(n => new object[] { n });
}

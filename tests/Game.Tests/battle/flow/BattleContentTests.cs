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

    /// A new player builds first on the platform nearest the middle of the field: from every cell of
    /// it a first-level arrow tower reaches a route. A platform midway between two lanes reached
    /// neither, and the first levels were lost by towers that never shot.
    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_cell_of_the_platform_nearest_the_field_middle_lies_within_an_arrow_tower_reach_of_a_route(int number)
    {
        EngineLoaders.EnsureRegistered();
        Content.Root = CommittedContent.Root;
        var map = Content.Load<GameObject>("HexMap/Hexamap" + number);
        float reach = Tower_DB.LoadDB().towerList.Single(t => t.prefabID == 1).statsList[0].attackRange;
        var sections = new List<(Vector2 a, Vector2 b)>();
        foreach (var g in map.GetComponentsInChildren<WaypointGroup>(true))
        {
            var pts = Enumerable.Range(0, g.transform.childCount).Select(i => Flat(g.transform.GetChild(i).position)).ToList();
            for (int i = 1; i < pts.Count; i++) sections.Add((pts[i - 1], pts[i]));
        }
        var nearest = map.GetComponentsInChildren<BuildPlatform>(true).OrderBy(p => Flat(p.transform.position).Length()).First();
        var centre = Flat(nearest.transform.position);
        var scale = nearest.transform.localScale;
        int w = (int)MathF.Round(scale.X), h = (int)MathF.Round(scale.Y);
        for (int i = 0; i < w; i++)
            for (int k = 0; k < h; k++)
            {
                var cell = centre + new Vector2(i - (w - 1) / 2f, k - (h - 1) / 2f);
                float away = sections.Min(s => Distance(cell, s.a, s.b));
                Assert.True(away <= reach, $"{nearest.name} cell {cell}: the nearest route is {away:0.00} away, an arrow tower reaches {reach}");
            }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }

    public static IEnumerable<object[]> Maps() => Enumerable.Range(BattleManager.FirstHexMap, BattleManager.LastHexMap - BattleManager.FirstHexMap + 1).Select(n => new object[] { n });
}

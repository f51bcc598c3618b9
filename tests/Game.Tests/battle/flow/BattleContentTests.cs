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
        var map = Map(number);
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
        var map = Map(number);
        float reach = ArrowReach();
        var sections = RouteSections(map);
        var nearest = map.GetComponentsInChildren<BuildPlatform>(true).OrderBy(p => Flat(p.transform.position).Length()).First();
        foreach (var cell in Cells(nearest))
        {
            float away = sections.Min(s => Distance(cell, s.a, s.b));
            Assert.True(away <= reach, $"{nearest.name} cell {cell}: the nearest route is {away:0.00} away, an arrow tower reaches {reach}");
        }
    }

    /// A player may build on any platform first: on each, at least half of the cells a tower may
    /// stand on lie within a first-level arrow tower's reach of a route, or the gold spent there is
    /// wasted. The hub maps' north, south and east platforms once reached no route from any cell.
    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_build_platform_has_at_least_half_its_buildable_cells_within_an_arrow_tower_reach_of_a_route(int number)
    {
        var map = Map(number);
        float reach = ArrowReach();
        var sections = RouteSections(map);
        // Cells a tower cannot stand on: a no-build stone or an obstacle within the node's probe.
        var blockers = map.GetComponentsInChildren<BoxCollider>(true)
            .Where(c => c.gameObject.layer == Velk.GetLayerNoBuild() || c.gameObject.layer == Velk.GetLayerObstacle())
            .Select(c => (at: Flat(c.transform.position), half: new Vector2(c.size.X, c.size.Z) * 0.5f)).ToList();
        var counts = new List<(string name, int near, int cells)>();
        foreach (var p in map.GetComponentsInChildren<BuildPlatform>(true))
        {
            var cells = Cells(p).Where(c => !blockers.Any(b => Vector2.Distance(c, Vector2.Clamp(c, b.at - b.half, b.at + b.half)) < 0.45f)).ToList();
            counts.Add((p.name, cells.Count(c => sections.Min(s => Distance(c, s.a, s.b)) <= reach), cells.Count));
        }
        var table = string.Join(", ", counts.Select(c => $"{c.name} {c.near}/{c.cells}"));
        Assert.All(counts, c => Assert.True(c.cells > 0 && c.near * 2 >= c.cells, $"Hexamap{number} {c.name}: {c.near} of {c.cells} cells in reach ({table})"));
    }

    static GameObject Map(int number)
    {
        EngineLoaders.EnsureRegistered(); // no host here: the loaders a host registers first
        Content.Root = CommittedContent.Root;
        return Content.Load<GameObject>("HexMap/Hexamap" + number);
    }

    /// How far a first-level arrow tower reaches.
    static float ArrowReach() => Tower_DB.LoadDB().towerList.Single(t => t.prefabID == 1).statsList[0].attackRange;

    static List<(Vector2 a, Vector2 b)> RouteSections(GameObject map)
    {
        var sections = new List<(Vector2 a, Vector2 b)>();
        foreach (var g in map.GetComponentsInChildren<WaypointGroup>(true))
        {
            var pts = Enumerable.Range(0, g.transform.childCount).Select(i => Flat(g.transform.GetChild(i).position)).ToList();
            for (int i = 1; i < pts.Count; i++) sections.Add((pts[i - 1], pts[i]));
        }
        return sections;
    }

    /// The ground centres of a platform's cells, one grid unit each.
    static IEnumerable<Vector2> Cells(BuildPlatform p)
    {
        var centre = Flat(p.transform.position);
        var scale = p.transform.localScale;
        int w = (int)MathF.Round(scale.X), h = (int)MathF.Round(scale.Y);
        for (int i = 0; i < w; i++)
            for (int k = 0; k < h; k++)
                yield return centre + new Vector2(i - (w - 1) / 2f, k - (h - 1) / 2f);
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

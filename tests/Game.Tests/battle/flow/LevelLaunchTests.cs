/*
 * Opens battles by level id through the shared Login and Launch helpers and then reads what came
 * up from the static managers: the map, the routes and platforms, the pools, the HUD and the tip.
 * Login comes first, and Launch replaces the battle of the launch before, so one test can go
 * through many levels. CloseTip comes before frames are run, except where the tip itself is under
 * test. Two tests write another map name into the shared record of level 102 and put the old one
 * back in a finally block.
 */
namespace Game.Tests.BattleFlow;

/// Every level of the Spawn table opens a battle: its environment and hex map, its routes with one
/// waypoint group each, formatted platforms, and a first wave that spawns when called.
public class LevelLaunchTests : BattleTest
{
    [Fact]
    public void Every_level_loads_its_map_and_spawns_its_first_wave()
    {
        Login();
        // Messages logged up to here belong to the login; the checks at the end skip them and
        // judge the launches only.
        int before = Logged.Count;
        var levels = FGameMain.Instance.GetController<IAllConfigController>();
        var ids = new List<int>();
        // The ids have gaps, so a null record just means that there is no such level. The count
        // check below keeps an empty table from passing with nothing launched.
        for (int id = 100; id <= 1001; id++) if (levels.GetSpawnDataById(id) != null) ids.Add(id);
        Assert.True(ids.Count > 200);
        var maps = new HashSet<string>();
        foreach (int id in ids)
        {
            Launch(id);
            var bm = BattleManager.instance;
            Assert.True(bm.envirObj != null, id + ": no environment");
            Assert.True(bm.hexMapObj != null, id + ": no hex map " + bm.hexMapAddress);
            maps.Add(bm.hexMapAddress);
            var routes = Game.Battle.Flow.Path.completePathList;
            Assert.NotEmpty(routes);
            Assert.Equal(routes.Count, bm.wayPointList.Count);
            // Assert.All also passes on an empty list; the walkable platform asked for next is
            // what proves that there are platforms at all.
            Assert.All(FindObjects<BuildPlatform>(), p => Assert.True(p.formatted && p.nodeGraph.Length > 0));
            Assert.Contains(FindObjects<BuildPlatform>(), p => p.walkable);
            CloseTip();
            SpawnManager.Spawn();
            H.RunFrames(3);
            // The wave index counts from 0, so 0 together with a living creep means that the first
            // wave is out.
            Assert.True(SpawnManager.GetCurrentWaveIndex() == 0 && SpawnManager.GetActiveUnitList().Count > 0, id + ": no creep of the first wave");
            AssertFinite();
        }
        // Errors are gathered over all the launches and compared as texts, so a failure prints the
        // messages themselves.
        Assert.Empty(Logged.Skip(before).Where(l => l.level == LogLevel.Error).Select(l => l.text));
        // Creeps only other creeps release keep their own templates without a word.
        Assert.DoesNotContain(Logged.Skip(before), l => l.level == LogLevel.Warning && l.text.StartsWith("Creep template"));
        // The set keeps a map shared by several levels once, so this counts different maps, not
        // launches.
        Assert.True(maps.Count >= 14, "maps seen: " + maps.Count);
    }

    /// <summary>
    /// A pool is looked up by the creep's prefab. Fewer active creeps than spawnCount shows that
    /// the sub-wave is still coming out, while a total of at least spawnCount shows that the rest
    /// already exist and wait in the pool.
    /// </summary>
    [Fact]
    public void A_sub_wave_has_all_its_creeps_made_when_its_first_walks_on()
    {
        Login();
        Launch(101);
        CloseTip();
        SpawnManager.Spawn();
        H.RunFrames(3);
        // Only sub-waves without a delay have surely begun after three frames, and a count above
        // two leaves some creeps still to come at that moment.
        var started = SpawnManager.instance.waveList[0].subWaveList.Where(sw => sw.delay <= 0 && sw.spawnCount > 2).ToList();
        Assert.NotEmpty(started);
        foreach (var sw in started)
        {
            var pool = ObjectPoolManager.GetPool(sw.prefab.gameObject);
            Assert.True(pool.activeList.Count < sw.spawnCount, "the sub-wave is still walking on");
            Assert.True(pool.GetTotalObjectCount() >= sw.spawnCount);
        }
    }

    [Fact]
    public void An_unknown_stored_level_opens_the_first_level_with_a_message()
    {
        Login();
        Launch(5555);
        // The battle manager and the game control each expose a spawn record, and both must show
        // the fallback level. The resource list at the end shows that the start amounts, 300 and
        // 50, came with it.
        Assert.Equal(GameControl.FallbackLevel, BattleManager.instance.gameSpawn.MiGongID);
        Assert.Equal(GameControl.FallbackLevel, GameControl.instance.gameSpawn.MiGongID);
        Assert.Contains(Logged, l => l.level == LogLevel.Error && l.text == "Unknown level 5555; starting level 101");
        Assert.Equal(new[] { 300, 50 }, RscManager.GetResourceList());
    }

    /// On every map the route preview drives where the creeps of that starting route walk: the
    /// waypoint group the spawner's route index picks runs from that route's spawn point to its end,
    /// and the preview's second, smaller vehicle follows 0.8 s of game time after the first.
    [Fact]
    public void Each_starting_route_s_preview_drives_that_route_on_every_map()
    {
        Login();
        var spawn = FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(102);
        // Launch takes the map name from this shared record, which is changed in place. The
        // finally block restores it even when an assert throws; otherwise later launches of 102
        // could open the wrong map.
        string own = spawn.HexMap;
        try
        {
            for (int m = BattleManager.FirstHexMap; m <= BattleManager.LastHexMap; m++)
            {
                spawn.HexMap = "Hexamap" + m;
                Launch(102);
                CloseTip();
                var bm = BattleManager.instance;
                var starts = Game.Battle.Flow.Path.GetAllStartingPath();
                var routes = Game.Battle.Flow.Path.completePathList;
                // Equal counts let one index k serve the preview groups and the starting routes
                // alike.
                Assert.Equal(starts.Count, bm.wayPointList.Count);
                for (int k = 0; k < starts.Count; k++)
                {
                    var g = bm.wayPointList[k];
                    Assert.True(Vector3.Distance(g.GetPoint(0), starts[k].GetSpawnPoint()) < 0.5f, $"map {m}: preview {k} starts away from route {k}");
                    // A route is a list of paths, so its end is the last waypoint of its last
                    // path, while its start is the spawn point of the starting path with the same
                    // index.
                    Assert.True(Vector3.Distance(g.GetPoint(g.Count - 1), routes[k][^1].GetLastWP(0)) < 0.5f, $"map {m}: preview {k} ends away from route {k}");
                }
                // The last route is previewed, not the first, so that on a map with several routes
                // an ignored index would show.
                int last = starts.Count - 1;
                BattleManager.ShowUsePathVfx(last);
                H.RunFrames(2);
                var cars = FindObjects<WaypointTraveller>();
                // On the second map and after, a single vehicle also means that those of the map
                // before went with their battle.
                Assert.Single(cars);
                Assert.Same(bm.wayPointList[last], cars[0].group);
                // The two waits bracket the 0.8 s gap: 0.7 s is still short of it, and 0.7 + 0.12
                // = 0.82 s is past it.
                H.RunSeconds(0.7);
                Assert.Single(FindObjects<WaypointTraveller>());
                H.RunSeconds(0.12);
                cars = FindObjects<WaypointTraveller>();
                Assert.Equal(2, cars.Length);
                Assert.All(cars, c => Assert.Same(bm.wayPointList[last], c.group));
                // Sorting makes the check independent of the order the vehicles are found in: the
                // smaller must be 0.7 times the larger.
                var scales = cars.Select(c => c.transform.localScale.X).OrderBy(x => x).ToArray();
                Assert.Equal(0.7f * scales[1], scales[0], 1e-4f);
            }
        }
        finally { spawn.HexMap = own; }
    }

    /// A level whose map cannot be loaded is fought on one of the random maps: without one no creep
    /// could walk, every wave cleared at once and the level was won, rewards and all, unfought.
    [Fact]
    public void A_level_whose_map_is_missing_is_fought_on_a_random_map_and_not_won_unfought()
    {
        Login();
        var spawn = FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(102);
        string own = spawn.HexMap;
        spawn.HexMap = "NoSuchMap";
        try
        {
            Launch(102);
            var bm = BattleManager.instance;
            Assert.NotNull(bm.hexMapObj);
            // The 7 is the length of "Hexamap", so an address ending in Hexamap12 gives 12.
            int n = int.Parse(bm.hexMapAddress.Substring(bm.hexMapAddress.LastIndexOf("Hexamap") + 7));
            Assert.InRange(n, BattleManager.FirstHexMap, BattleManager.LastHexMap);
            Assert.Contains(Logged, l => l.level == LogLevel.Error && l.text == "No hex map HexMap/NoSuchMap; the level is fought on " + bm.hexMapAddress);
            Assert.NotEmpty(Game.Battle.Flow.Path.completePathList);
            CloseTip();
            // The first wave comes by itself and walks; nothing is won while it does.
            Assert.True(H.RunUntil(() => SpawnManager.GetActiveUnitList().Count > 0, 50 * 30));
            H.RunFrames(50);
            Assert.False(GameControl.IsGameOver());
            // Still at index 0 after 50 more frames: the first wave was not taken as cleared,
            // which is what would happen if its creeps had no route.
            Assert.Equal(0, SpawnManager.GetCurrentWaveIndex());
        }
        finally { spawn.HexMap = own; }
    }

    /// <summary>
    /// Level 601 is a strategy battle and keeps its display, so a special battle type alone does
    /// not hide it; only the demon king (801) and economy (701) rows expect it gone.
    /// </summary>
    [Theory]
    [InlineData(101, true)]
    [InlineData(601, true)]
    [InlineData(701, false)]
    [InlineData(801, false)]
    public void Demon_king_and_economy_levels_hide_the_wave_display(int level, bool shown)
    {
        Login();
        Launch(level);
        CloseTip();
        H.RunFrames(2);
        Assert.Equal(shown, UnityObject<UIHUD>().waveItem.rootObj.activeInHierarchy);
    }

    /// <summary>
    /// Texts are compared character by character, and their commas differ: 101 and 701 have the
    /// ASCII comma, 601, 901 and 1001 the full-width one. Levels 901 and 1001 share a goal, so only
    /// the title tells them apart.
    /// </summary>
    [Theory]
    [InlineData(101, "常规战", "坚持到最后,并消灭所有妖兽")]
    [InlineData(801, "妖王战", "妖王将在第一波进攻后不久出现")]
    [InlineData(701, "经济战", "需要在限制时间内,使金币和灵石达到指定数量")]
    [InlineData(601, "策略战", "本关没有资源建筑，但初始资源较多")]
    [InlineData(901, "守护战", "大批敌方部队会进攻我们，坚持住")]
    [InlineData(1001, "无尽战", "大批敌方部队会进攻我们，坚持住")]
    public void The_level_tip_names_the_battle_type_and_its_goal(int level, string title, string goal)
    {
        Login();
        Launch(level);
        // Read before any CloseTip, while the tip is still up.
        var tip = UnityObject<MissionTips>();
        Assert.True(tip.gameObject.activeInHierarchy);
        Assert.Equal(title, tip.NameText.text);
        Assert.Equal(goal, tip.tipText.text);
    }
}

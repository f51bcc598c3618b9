namespace Game.Tests.BattleFlow;

/// Towers on the walkable platforms of level 101's map: the fork where the start path splits into
/// two lanes, and the maze that every route crosses before the end.
public class RouteBlockingTests : BattleTest
{
    void StartLevel()
    {
        Login();
        Launch(101);
        CloseTip();
    }

    [Fact]
    public void A_build_that_would_cut_every_route_is_refused_and_costs_nothing()
    {
        StartLevel();
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        var maze = PlatformNamed("Maze");
        var exit = PathNamed("Exit");
        var entry = maze.GetNode(exit.GetWpSec(1).entryNodeID);
        var info = new SelectInfo(maze, entry.ID);
        Assert.True(info.PathBlocked());
        Assert.Empty(info.buildableList);
        int gold = RscManager.GetResourceList()[0];

        Assert.Null(DragTower(1, "Maze", entry.GetPos().X, entry.GetPos().Z));
        Assert.Equal(new[] { "无法建造" }, popups);
        Assert.Equal(gold, RscManager.GetResourceList()[0]);
        Assert.Null(entry.GetTower());
        Assert.False(exit.IsBlocked());
    }

    [Fact]
    public void A_build_that_cuts_one_lane_closes_it_and_sends_the_creeps_down_the_other()
    {
        StartLevel();
        var start = PathNamed("Start");
        var lane1 = PathNamed("Lane1");
        var lane2 = PathNamed("Lane2");
        Assert.Same(lane1, start.GetNextShortestPath());
        SpawnManager.Spawn();
        // Let the first creeps reach the fork platform, then build on its exit towards the first lane.
        Assert.True(H.RunUntil(() => start.creepOnPath.Any(c => c.wpIdx == start.GetWPCount() - 1), 3000));
        var fork = PlatformNamed("Fork");
        var exitNode = fork.GetNode(start.GetWpSec(2).exitNodeIDList[0]);
        Assert.NotNull(DragTower(1, "Fork", exitNode.GetPos().X, exitNode.GetPos().Z));
        H.RunFrames(2);

        Assert.True(lane1.IsEntryBlocked(start));
        Assert.Empty(start.GetWpSec(2).wpListList[0]);
        Assert.Same(lane2, start.GetNextShortestPath());
        var entered = new HashSet<UnitCreep>();
        for (int i = 0; i < 1500 && SpawnManager.GetActiveUnitList().Count > 0; i++)
        {
            H.Step();
            foreach (var c in lane1.creepOnPath) entered.Add(c);
            AssertFinite();
        }
        Assert.Empty(entered);
        Assert.True(SpawnManager.instance.totalCreepCount > 0);
    }

    [Fact]
    public void A_tower_on_the_maze_route_replans_the_crossing_around_it()
    {
        StartLevel();
        var exit = PathNamed("Exit");
        var crossing = exit.GetWpSec(1);
        var maze = PlatformNamed("Maze");
        var before = new List<Vector3>(crossing.wpList);
        var middle = before[before.Count / 2];
        Assert.NotNull(DragTower(1, "Maze", middle.X, middle.Z));
        H.RunFrames(2);

        var after = crossing.wpList;
        Assert.NotEmpty(after);
        Assert.DoesNotContain(after, p => Vector3.Distance(p, middle) < 0.01f);
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[^1], after[^1]);
        Assert.True(exit.GetDistance(false, -1, false) > 0);
        Assert.All(after.Zip(after.Skip(1)), s => Assert.True(Vector3.Distance(s.First, s.Second) > 1e-4f));
    }

    [Fact]
    public void The_route_line_follows_the_open_lane_once_the_crossing_is_replanned()
    {
        StartLevel();
        var start = PathNamed("Start");
        var lane1 = PathNamed("Lane1");
        var lane2 = PathNamed("Lane2");
        var line = FindObjects<PathIndicator>().Single(i => i.path == start).rend;
        bool Passes(Game.Battle.Flow.Path lane) => line.positions.Any(p => Vector3.Distance(p, lane.GetWP(lane.GetWPCount() / 2, false)[0]) < 1e-3f);
        Assert.True(Passes(lane1) && !Passes(lane2));

        var fork = PlatformNamed("Fork");
        var exitNode = fork.GetNode(start.GetWpSec(start.GetWPCount() - 1).exitNodeIDList[0]);
        Assert.NotNull(DragTower(1, "Fork", exitNode.GetPos().X, exitNode.GetPos().Z));
        H.RunFrames(3);
        Assert.True(Passes(lane2) && !Passes(lane1));
    }

    /// Levels 101 to 114 open the fourteen maps, one each.
    public static TheoryData<int> EveryMap() => new(Enumerable.Range(101, 14));

    /// While creeps walk, an arrow tower is dragged onto every free node of the walkable platforms,
    /// in a shuffled order: the placement builds exactly where its answer offers the tower, and after
    /// every build each start still has an open way to an end along the chosen continuations, every
    /// crossing on it has a route, and no creep walks through a tower.
    [Theory]
    [MemberData(nameof(EveryMap))]
    public void On_every_map_towers_dragged_onto_every_node_the_placement_allows_leave_each_start_an_open_way(int level)
    {
        Login();
        Launch(level);
        CloseTip();
        SpawnManager.Spawn();
        var rnd = new Random(level);
        var nodes = FindObjects<BuildPlatform>().Where(p => p.walkable)
            .SelectMany(p => p.GetNodeGraph().Select(n => (p, n))).OrderBy(_ => rnd.Next()).ToList();
        int built = 0, refused = 0;
        foreach (var (platform, node) in nodes)
        {
            if (GameControl.IsGameOver()) break;
            var info = new SelectInfo(platform, node.ID);
            if (!info.AvailableForBuild()) continue;
            bool offered = info.CanBuildTower(1);
            // A node behind the build bar or the top bar takes no drop; a player pans the camera first.
            if (UnderInterface(node)) continue;
            RscManager.GainRsc(new List<int> { 70, 0 }, _GainType.Generic);
            var tower = DragTower(1, node);
            Assert.True(offered == (tower != null), $"{platform.name} node {node.ID}: offered {offered}, built {tower != null}");
            if (tower != null) built++; else refused++;
            for (int i = 0; i < 10; i++)
            {
                H.Step();
                if (Time.timeScale == 0) Time.timeScale = 1;
            }
            var problem = OpenWayProblem() ?? CreepInTower();
            Assert.True(problem == null, $"after {built} towers, the last on {platform.name} node {node.ID}: {problem}");
        }
        Assert.True(built > 0 && refused > 0, $"built {built}, refused {refused}");
    }

    bool UnderInterface(NodeTD node)
    {
        var at = ScreenOf(node.GetPos());
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.width || at.Y >= Screen.height) return true;
        H.MovePointer(at);
        H.Step();
        return Game.Battle.UI.UI.IsCursorOnUI(-1);
    }

    /// What closes the way of some start along its chosen continuations, or null when none.
    static string OpenWayProblem()
    {
        foreach (var start in Paths.Where(p => p.IsStart()))
        {
            if (!start.hasValidDestination || float.IsInfinity(start.GetDistanceToEnd(false))) return start.name + " reaches no end";
            var p = start;
            for (int guard = 0; guard <= Paths.Count(); guard++)
            {
                if (p.IsBlocked()) return p.name + " is closed on the way from " + start.name;
                for (int i = 0; i < p.GetWPCount(); i++)
                    if (p.GetWpSec(i).isPlatform && p.GetWP(i, false).Count == 0) return p.name + " section " + i + " has no route";
                if (p.IsEnd()) break;
                var next = p.GetNextShortestPath();
                if (next.IsEntryBlocked(p)) return "the way from " + p.name + " into " + next.name + " is closed";
                p = next;
            }
        }
        return null;
    }

    /// A walking creep standing on a tower's node of a walkable platform, or null.
    static string CreepInTower()
    {
        foreach (var c in SpawnManager.GetActiveUnitList().OfType<UnitCreep>())
        {
            if (!c.Alive() || c.IsDestroyed() || c.IsFlying() || c.canMoveToEnemy != null) continue;
            var at = c.GetPos();
            foreach (var t in TowerManager.GetActiveTowerList())
                if (t.buildPlatform != null && t.buildPlatform.walkable && !t.IsMine()
                    && new Vector2(t.GetPos().X - at.X, t.GetPos().Z - at.Z).Length() < 0.3f)
                    return c.name + " at " + at + " stands in " + t.name;
        }
        return null;
    }
}

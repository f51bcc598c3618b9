namespace Game.Tests.BattleFlow;

/// The route-cut check on a small field: a start path forks into a main path, which crosses three
/// walkable platforms, and a bypass; both reach an end.
[Collection("Engine")]
public class RouteCutTests : EngineTest
{
    readonly Game.Battle.Flow.Path _main;
    readonly BuildPlatform[] _crossings;

    public RouteCutTests()
    {
        static Transform Marker(float x, float z)
        {
            var m = new GameObject("m");
            m.transform.position = new Vector3(x, 0, z);
            return m.transform;
        }
        Game.Battle.Flow.Path PathOf(string name, params Transform[] markers)
        {
            var p = new GameObject(name).AddComponent<Game.Battle.Flow.Path>();
            p.waypointTList.AddRange(markers);
            return p;
        }
        _crossings = new[] { 0f, 10f, 20f }.Select(x =>
        {
            var go = new GameObject("Platform");
            go.transform.position = new Vector3(x, 0, 0);
            go.transform.localScale = new Vector3(3, 3, 1);
            var p = go.AddComponent<BuildPlatform>();
            p.Format(1, false);
            return p;
        }).ToArray();
        var start = PathOf("Start", Marker(-10, 0), Marker(-7, 0));
        _main = PathOf("Main", Marker(-5, 0), _crossings[0].transform, Marker(5, 0), _crossings[1].transform, Marker(15, 0),
            _crossings[2].transform, Marker(25, 0));
        var bypass = PathOf("Bypass", Marker(-5, 10), Marker(25, 10));
        start.nextPath.AddRange(new[] { _main, bypass });
        Game.Battle.Flow.Path.Init();
    }

    UnitCreep CreepAt(int wpIdx)
    {
        var c = new GameObject("creep").AddComponent<UnitCreep>();
        c.wpIdx = wpIdx;
        _main.creepOnPath.Add(c);
        return c;
    }

    /// Whether a tower may stand on the entry node of the middle crossing, which always cuts it.
    bool MiddleEntryAllowed()
    {
        var middle = _crossings[1];
        return middle.CheckForNode(_main.GetWpSec(3).entryNodeID);
    }

    [Fact]
    public void A_cut_with_a_way_round_is_allowed_unless_a_creep_would_be_caught_between_two_closed_crossings()
    {
        Assert.Equal(7, _main.GetWPCount());
        Assert.True(MiddleEntryAllowed());
        var creep = CreepAt(2);
        Assert.True(MiddleEntryAllowed());

        // The first crossing is closed: a creep between it and the new cut would be trapped.
        _main.AddBlockSec(1);
        Assert.False(MiddleEntryAllowed());
        creep.wpIdx = 0;
        Assert.True(MiddleEntryAllowed());
        creep.wpIdx = 4;
        Assert.True(MiddleEntryAllowed());

        // Closed crossings on both sides of the cut: allowed without looking at the creeps.
        _main.AddBlockSec(5);
        creep.wpIdx = 2;
        Assert.True(MiddleEntryAllowed());
    }

    [Fact]
    public void A_cut_is_refused_when_the_other_way_from_the_fork_has_no_destination()
    {
        _main.prevPath[0].nextPath[1].AddBlockSec(0);
        Game.Battle.Flow.Path.UpdateDistToEndOnAllPath();
        Assert.False(MiddleEntryAllowed());
    }
}

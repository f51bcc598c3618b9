namespace Game.Tests.BattleFlow;

/// The continuation a path chooses: the shortest open complete route, the first listed on a tie,
/// each exit of a branching platform end measured with its own crossing.
[Collection("Engine")]
public class RouteChoiceTests : EngineTest
{
    static Transform Marker(float x, float z)
    {
        var m = new GameObject("m");
        m.transform.position = new Vector3(x, 0, z);
        return m.transform;
    }

    static Game.Battle.Flow.Path PathOf(string name, params Transform[] markers)
    {
        var p = new GameObject(name).AddComponent<Game.Battle.Flow.Path>();
        p.waypointTList.AddRange(markers);
        return p;
    }

    [Theory]
    // length and gap of the first continuation; the first is chosen when its sum is not larger
    [InlineData(10f, 1f, true)]
    [InlineData(10f, 4f, false)]
    [InlineData(8f, 4f, true)]
    public void The_shortest_open_route_gives_the_continuation_and_a_tie_goes_to_the_first_listed(float lengthA, float gapA, bool firstChosen)
    {
        // The second continuation: length 8 after a gap of 4 (12 in all).
        var start = PathOf("Start", Marker(-3, 0), Marker(0, 0));
        var a = PathOf("A", Marker(0, gapA), Marker(0, gapA + lengthA));
        var b = PathOf("B", Marker(0, -4), Marker(0, -12));
        start.nextPath.AddRange(new[] { a, b });
        Game.Battle.Flow.Path.Init();
        Assert.Equal(firstChosen ? 0 : 1, start.nextShortestIdx);
        Assert.Equal(3 + (firstChosen ? gapA + lengthA : 12), start.GetDistanceToEnd(false), 3);

        // A closed path drops its route from the choice, however it compares.
        (firstChosen ? a : b).AddBlockSec(0);
        Game.Battle.Flow.Path.UpdateDistToEndOnAllPath();
        Assert.Equal(firstChosen ? 1 : 0, start.nextShortestIdx);
        Assert.False((firstChosen ? a : b).hasValidDestination);
        // With both closed the path keeps a valid choice and has no way to an end.
        (firstChosen ? b : a).AddBlockSec(0);
        Game.Battle.Flow.Path.UpdateDistToEndOnAllPath();
        Assert.InRange(start.nextShortestIdx, 0, 1);
        Assert.Equal(float.PositiveInfinity, start.GetDistanceToEnd(false));
    }

    [Fact]
    public void A_branching_platform_end_measures_each_continuation_with_its_own_crossing()
    {
        new GameObject("AStar").AddComponent<AStar>().flyingBypass = true;
        var go = new GameObject("Fork");
        go.transform.localScale = new Vector3(5, 5, 1);
        var fork = go.AddComponent<BuildPlatform>();
        fork.Format(1, false);
        // Entry at (-2, 0); exits at (2, 2) towards the first continuation and (2, -1) towards the second.
        var start = PathOf("Start", Marker(-6, 0), go.transform);
        var up = PathOf("Up", Marker(2, 4), Marker(2, 14));
        var down = PathOf("Down", Marker(2, -1.4f), Marker(2, -4.4f));
        start.nextPath.AddRange(new[] { up, down });
        Game.Battle.Flow.Path.Init();

        var end = start.GetWpSec(1);
        Assert.True(end.branch && start.HasBranchingPlatformEnd() && fork.walkable);
        Assert.Equal(new[] { 4f + 6, 4f + 5 }, start.cachedDistList);
        Assert.Equal(1, start.nextShortestIdx);
        Assert.Equal(9 + 0.4f + 3, start.GetDistanceToEnd(false), 3);
        // Flying creeps cross straight to the exit nearest the entry, and choose by the straight gaps.
        Assert.Equal(new[] { fork.GetNode(end.entryNodeID).pos, fork.GetNode(end.exitNodeIDList[1]).pos }, end.wpListBypass);
        Assert.Equal(1, start.nextShortestIdxBypass);
    }
}

/*
 * Builds small routes of markers along the x axis and runs FitPathToTerrain on them, once with a
 * valid step and once with a step of zero. PathOf gives each marker a layer, which decides whether
 * the fit may replace it with stepped points or must keep it.
 */
namespace Game.Tests.BattleFlow;

/// Fitting a path to the ground: points stepped between plain markers, platform markers kept.
[Collection("Engine")]
public class TerrainFittingTests : EngineTest
{
    static Game.Battle.Flow.Path PathOf(float step, params (float x, int layer)[] markers)
    {
        var go = new GameObject("Route");
        var path = go.AddComponent<Game.Battle.Flow.Path>();
        path.fitPath_stepSize = step;
        foreach (var (x, layer) in markers)
        {
            var m = new GameObject("m") { layer = layer };
            m.transform.position = new Vector3(x, 0, 0);
            path.waypointTList.Add(m.transform);
        }
        return path;
    }

    [Fact]
    public void Plain_stretches_get_a_point_per_step_and_a_platform_marker_stays()
    {
        // The stretch from 0 to 1 at a step of 0.25 gives five points, wp0 to wp4. The platform
        // marker at 2 stays, and no points are laid between 1 and 2.
        var path = PathOf(0.25f, (0, 0), (1, 0), (2, Velk.GetLayerPlatform()));
        var platform = path.waypointTList[2];
        path.FitPathToTerrain();
        Assert.Equal(new[] { "wp0", "wp1", "wp2", "wp3", "wp4", "m" }, path.waypointTList.Select(t => t.name));
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f, 2f }, path.waypointTList.Select(t => MathF.Round(t.position.X, 4)));
        Assert.Same(platform, path.waypointTList[^1]);
        // PathOf leaves its markers without a parent, so the kept platform marker must have been
        // put under the path by the fit.
        Assert.All(path.waypointTList, t => Assert.Same(path.transform, t.parent));
    }

    [Fact]
    public void A_step_that_is_not_positive_is_refused_with_a_message()
    {
        var log = CaptureLog();
        var path = PathOf(0, (0, 0), (1, 0));
        // The list is copied, since comparing waypointTList with itself would pass whatever the
        // fit did to it.
        var before = path.waypointTList.ToList();
        path.FitPathToTerrain();
        Assert.Equal(before, path.waypointTList);
        Assert.Null(GameObject.Find("wp0"));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("not positive"));
    }
}

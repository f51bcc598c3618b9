/*
 * Drives a NavMeshAgent toward points in open space and checks distance, facing, arrival and the
 * calls that halt it. Agent places a walker, the test gives it a destination, and Host's frames
 * move it.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class NavMeshAgentTests : EngineTest
{
    NavMeshAgent Agent(Vector3 at, float speed)
    {
        var go = new GameObject("walker");
        go.transform.position = at;
        var a = go.AddComponent<NavMeshAgent>();
        a.speed = speed;
        return a;
    }

    // speed, time scale, seconds stepped -> distance walked toward a point 100 units away
    [Theory]
    [InlineData(2f, 1f, 3f, 6f)]
    [InlineData(2f, 0.5f, 3f, 3f)]
    [InlineData(2f, 3f, 2f, 12f)]
    [InlineData(2f, 0f, 5f, 0f)]
    [InlineData(0f, 1f, 5f, 0f)]
    public void Walks_at_its_speed_in_scaled_time(float speed, float scale, float seconds, float walked)
    {
        var a = Agent(new Vector3(0, 1, 0), speed);
        a.SetDestination(new Vector3(100, 1, 0));
        Time.timeScale = scale;
        // Fifty steps of 0.02 make a second, so 3 seconds take 150 steps.
        for (int i = 0; i < seconds * 50; i++) Host.Step(0.02);
        Assert.True(MathF.Abs(walked - a.transform.position.X) < 0.01f, "walked " + a.transform.position.X);
        Assert.Equal(100 - walked, a.remainingDistance, 2);
        // Velocity is per second of game time: at scale 3 the agent covers 12 units in 2 real
        // seconds and still reports 2.
        Assert.True(MathF.Abs((walked > 0 ? speed : 0) - a.velocity.Length()) < 0.01f, "velocity " + a.velocity);
    }

    [Fact]
    public void Arrives_exactly_faces_its_way_and_then_rests()
    {
        var a = Agent(new Vector3(0, 0, 0), 4);
        // High enough to finish the turn of about 37 degrees within the single step below.
        a.angularSpeed = 1000;
        var target = new Vector3(-6, 2, 8);
        a.destination = target;
        Host.Step(0.1);
        var heading = Vector3.Normalize(new Vector3(-6, 0, 8));
        Assert.True(Vector3.Dot(a.transform.forward, heading) > 0.999f);
        Assert.True(Host.RunUntil(() => a.transform.position == target, 200));
        Assert.Equal(0, a.remainingDistance, 4);
        // Velocity is read one frame after arrival; the path and destination remain set.
        Host.Step();
        Assert.Equal(Vector3.Zero, a.velocity);
        Assert.True(a.hasPath);
        Assert.Equal(target, a.destination);
    }

    [Fact]
    public void Stops_short_by_the_stopping_distance_and_obeys_stop_reset_and_warp()
    {
        var a = Agent(Vector3.Zero, 10);
        a.stoppingDistance = 2;
        a.updateRotation = false;
        a.SetDestination(new Vector3(0, 0, 10));
        Host.RunFrames(120);
        Assert.Equal(8, a.transform.position.Z, 3);
        Assert.Equal(Quaternion.Identity, a.transform.rotation);

        // With no stopping distance, two units remain to walk, so isStopped alone holds the agent
        // at 8.
        a.stoppingDistance = 0;
        a.isStopped = true;
        Host.RunFrames(30);
        Assert.Equal(8, a.transform.position.Z, 3);
        a.isStopped = false;
        // Called before another frame runs, so releasing the stop moves nothing.
        a.ResetPath();
        Host.RunFrames(30);
        Assert.False(a.hasPath);
        Assert.Equal(8, a.transform.position.Z, 3);
        Assert.Equal(0, a.remainingDistance);

        a.SetDestination(new Vector3(0, 0, 20));
        Assert.True(a.Warp(new Vector3(5, 0, 5)));
        // Frames run after the warp show that the old destination no longer pulls the agent away.
        Host.RunFrames(10);
        Assert.Equal(new Vector3(5, 0, 5), a.transform.position);
        Assert.False(a.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.False(a.hasPath);
    }
}

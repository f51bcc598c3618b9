/*
 * Exercises two kinds of singleton component: one that records the first scene instance, and one
 * that also removes duplicates and lives in the DontDestroyOnLoad scene. Destruction takes effect
 * in Host.Step, so the tests step a frame before looking at what is left.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class SingletonTests : EngineTest
{
    sealed class SceneOne : SingletonOne<SceneOne> { }

    sealed class Kept : SingleInstanceComponent<Kept>
    {
        public static int Awakes, Releases;
        public override void OnAwake() => Awakes++;
        public override void Release() => Releases++;
    }

    /// <summary>
    /// The counters are static and outlive a test, while xUnit builds a new object per test, so
    /// resetting them here keeps one test's counts out of the next.
    /// </summary>
    public SingletonTests() => Kept.Awakes = Kept.Releases = 0;

    [Fact]
    public void The_first_scene_component_stays_the_instance_until_it_is_destroyed()
    {
        var first = new GameObject("a").AddComponent<SceneOne>();
        var second = new GameObject("b").AddComponent<SceneOne>();
        Assert.Same(first, SceneOne.Instance);
        Engine.Destroy(first.gameObject);
        Host.Step();
        // The second component is still alive here but does not take over; the next one added
        // does.
        Assert.Null(SceneOne.Instance);
        var third = new GameObject("c").AddComponent<SceneOne>();
        Assert.Same(third, SceneOne.Instance);
        Assert.NotSame(second, SceneOne.Instance);
    }

    [Fact]
    public void A_removed_duplicate_leaves_the_living_instance_in_place()
    {
        var log = CaptureLog();
        var living = new GameObject("a").AddComponent<Kept>();
        var duplicate = new GameObject("b").AddComponent<Kept>();
        Host.Step();

        Assert.True(duplicate == null);
        Assert.Same(living, Kept.Instance);
        Assert.Equal((1, 0), (Kept.Awakes, Kept.Releases));
        Assert.Contains(log, l => l.level == LogLevel.Warning && l.text == "Removing superfluous Kept from scene.");
        Assert.Equal("DontDestroyOnLoad", living.gameObject.Scene.name);

        // The mark stays with the living one: another duplicate is still refused.
        var another = new GameObject("c").AddComponent<Kept>();
        Host.Step();
        Assert.True(another == null);
        Assert.Same(living, Kept.Instance);

        Engine.Destroy(living.gameObject);
        Host.Step();
        // Two duplicates have gone by now, yet the count is one: just the living component's
        // destruction runs Release.
        Assert.Equal(1, Kept.Releases);
        var next = new GameObject("d").AddComponent<Kept>();
        Assert.Same(next, Kept.Instance);
    }
}

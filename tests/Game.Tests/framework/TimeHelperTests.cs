/*
 * Tests the delayed-call scheduler: one-off and repeating calls, cancelling, failure, and the
 * frame events around them. Most actions append names to one shared list, so the tests check order
 * as well as count. Time moves when the Host steps, by the seconds passed to it, and the scheduler
 * goes by real time, not game time.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class TimeHelperTests : EngineTest
{
    readonly List<string> _ran = new();

    DelayMethod After(string name, float seconds) => TimeHelper.Instance.Invoke(() => _ran.Add(name), seconds);

    [Fact]
    public void At_most_three_due_calls_run_per_count_and_the_count_carries_over_frames()
    {
        // The fourth call does not fit the first pass, so d and e wait for the next frame.
        foreach (var n in new[] { "a", "b", "c", "d", "e" }) After(n, 0);
        Host.Step();
        Assert.Equal(new[] { "a", "b", "c" }, _ran);
        Host.Step();
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, _ran);

        // Two calls ran since the count was last set back, so only one more fits this frame.
        _ran.Clear();
        foreach (var n in new[] { "f", "g", "h" }) After(n, 0);
        Host.Step();
        Assert.Equal(new[] { "f" }, _ran);
        Host.Step();
        Assert.Equal(new[] { "f", "g", "h" }, _ran);
    }

    [Fact]
    public void Calls_wait_for_real_time_and_run_while_the_game_is_paused()
    {
        After("late", 2);
        Time.timeScale = 0;
        Host.Step(1.9);
        Assert.Empty(_ran);
        Host.Step(0.2);
        Assert.Equal(new[] { "late" }, _ran);
        Host.RunFrames(5);
        Assert.Single(_ran);
    }

    [Fact]
    public void A_repeating_call_runs_each_interval_of_real_time_with_one_call_object_until_broken()
    {
        int runs = 0;
        var every = TimeHelper.Instance.InvokeEvery(() => runs++, 1);
        Time.timeScale = 0;
        Host.Step(0.9);
        Assert.Equal(0, runs);
        Host.Step(0.2);
        Assert.Equal(1, runs);
        // Counted from the run, not from the start: a late run does not bunch the next ones up.
        Host.Step(0.95);
        // The last run was at 1.1, so the next is due at 2.1: nothing at 2.05, a run at 2.15.
        // Counting from the start would have made it due at 2.0.
        Assert.Equal(1, runs);
        Host.Step(0.1);
        Assert.Equal(2, runs);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 0.4 reach the one-second interval on every third step, so 20 steps give 6 runs,
        // added to the 2 before. The allocation check spans those runs, so a repeat must reuse its
        // call object.
        for (int i = 0; i < 20; i++) Host.Step(0.4);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, runs);
        every.Break();
        Host.Step(3);
        Assert.Equal(8, runs);
    }

    [Fact]
    public void A_call_scheduled_at_zero_from_a_running_call_runs_in_the_same_pass()
    {
        TimeHelper.Instance.Invoke(() => { _ran.Add("outer"); After("inner", 0); }, 0);
        Host.Step();
        Assert.Equal(new[] { "outer", "inner" }, _ran);
    }

    [Fact]
    public void A_broken_call_never_runs_even_when_broken_in_the_pass_that_finds_it_due()
    {
        DelayMethod second = null;
        After("first", 0);
        // The lambda captures the variable, not its value, so it can break a call that is
        // scheduled after it.
        TimeHelper.Instance.Invoke(() => { _ran.Add("breaker"); second.Break(); }, 0);
        second = After("second", 0);
        var before = After("before", 0.5f);
        before.Break();
        // One second passes the half-second delay of the before call, so its absence comes from
        // Break and not from waiting.
        Host.Step(1);
        Host.RunFrames(3);
        Assert.Equal(new[] { "first", "breaker" }, _ran);
    }

    [Fact]
    public void Breaking_a_call_from_inside_its_own_action_or_again_changes_nothing()
    {
        DelayMethod self = null;
        self = TimeHelper.Instance.Invoke(() => { _ran.Add("self"); self.Break(); }, 0);
        // This call checks that breaking a running call leaves its neighbour in the schedule.
        After("next", 0);
        Host.Step();
        self.Break();
        Host.Step();
        Assert.Equal(new[] { "self", "next" }, _ran);
    }

    [Fact]
    public void A_failing_call_is_logged_removed_and_the_pass_goes_on()
    {
        var log = CaptureLog();
        TimeHelper.Instance.Invoke(() => throw new InvalidOperationException("boom"), 0);
        After("after", 0);
        Host.RunFrames(3);
        Assert.Equal(new[] { "after" }, _ran);
        // One error over three frames shows that the failed call is not tried again.
        Assert.Single(log, l => l.level == LogLevel.Error && l.text.Contains("boom"));
    }

    [Fact]
    public void The_frame_event_follows_the_due_calls_and_the_late_event_follows_all_frame_work()
    {
        // The events are subscribed before the call is scheduled, so the expected order cannot
        // come from registration order.
        TimeHelper.Instance.UpdateEvent += () => _ran.Add("update");
        TimeHelper.Instance.LateUpdateEvent += () => _ran.Add("late");
        After("call", 0);
        Host.Step();
        Assert.Equal(new[] { "call", "update", "late" }, _ran);
    }

    [Theory]
    [InlineData("arg")]
    [InlineData(null)]
    public void The_parameter_form_passes_its_argument_even_a_null_one(string argument)
    {
        TimeHelper.Instance.Invoke(p => _ran.Add((string)p ?? "null"), argument, 0);
        Host.Step();
        Assert.Equal(new[] { argument ?? "null" }, _ran);
    }

    [Fact]
    public void The_helper_is_made_on_first_use_and_survives_scene_loads()
    {
        var helper = TimeHelper.Instance;
        Assert.Equal("TimeHelper", helper.gameObject.name);
        var op = SceneManager.LoadSceneAsync("GameHall");
        Assert.True(Host.RunUntil(() => op.isDone, 20), "the scene never loaded");
        Assert.Same(helper, TimeHelper.Instance);
        // Destroying the object must make the next access build a fresh helper instead of handing
        // back the dead one.
        Engine.Destroy(helper.gameObject);
        Host.Step();
        Assert.NotSame(helper, TimeHelper.Instance);
    }
}

/*
 * Exercises object pooling through the static calls of ObjectPoolManager: instances come out with
 * Spawn, go back with Unspawn, and are made in advance with New or MakeReady. Each test reads the
 * result from the template's Pool, whose activeList holds what is out and whose inactiveList holds
 * what is parked, front first. A timed return has two stages: the instance is switched off, then
 * moves to inactiveList a second later, so between the two it is inactive but still listed as
 * active. RunGameTime drives these timers in small frames, and an extra Host.Step lets pending
 * destruction take effect before IsDestroyed is read.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class ObjectPoolTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new test object for each case, so every case starts with a template of its
    /// own.
    /// </summary>
    readonly GameObject _template = GameObject.CreateTemplate("creep");

    /// <summary>
    /// Looked up again on each use instead of being kept, because a scene change or ClearAll drops
    /// the pool and the lookup must then give null.
    /// </summary>
    Pool PoolOf => ObjectPoolManager.GetPool(_template);
    /// <summary>
    /// Parked instances become children of the manager's transform, whatever their template, so
    /// this count is not limited to one pool.
    /// </summary>
    static int Parked => ObjectPoolManager.GetOPMTransform().childCount;

    [Fact]
    public void The_first_spawn_makes_a_pool_of_two_and_later_spawns_grow_it()
    {
        var a = ObjectPoolManager.Spawn(_template, new Vector3(1, 2, 3), Quaternion.Identity);
        // The first spawn makes two objects: one is out, the other is parked under the manager,
        // hence 1, 1 and 1.
        Assert.Equal((1, 1, 1), (PoolOf.activeList.Count, PoolOf.inactiveList.Count, Parked));
        Assert.True(a.activeInHierarchy);
        Assert.Null(a.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), a.transform.position);

        // The second spawn takes the spare and the third finds nothing parked, so it makes one
        // more: 3 out, 0 parked, 3 in total.
        var b = ObjectPoolManager.Spawn(_template);
        var c = ObjectPoolManager.Spawn(_template);
        Assert.Equal((3, 0, 3), (PoolOf.activeList.Count, PoolOf.inactiveList.Count, PoolOf.GetTotalObjectCount()));
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
    }

    [Fact]
    public void A_given_back_instance_is_parked_and_handed_out_again_oldest_first()
    {
        var a = ObjectPoolManager.Spawn(_template);
        var b = ObjectPoolManager.Spawn(_template);
        // Both objects of the pool are out, so the parked list is empty and this order leaves b in
        // front of a.
        ObjectPoolManager.Unspawn(b);
        ObjectPoolManager.Unspawn(a);
        Assert.False(a.activeSelf);
        Assert.Same(ObjectPoolManager.GetOPMTransform(), a.transform.parent);

        // a is already parked, so a second return must change nothing; adding it again would give
        // 3 parked.
        ObjectPoolManager.Unspawn(a);
        Assert.Equal((0, 2), (PoolOf.activeList.Count, PoolOf.inactiveList.Count));

        // Spawning by Transform draws on the same pool as spawning by GameObject and returns the
        // Transform of the front instance, here b.
        var again = ObjectPoolManager.Spawn(_template.transform, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.Same(b.transform, again);
        Assert.Equal((true, new Vector3(5, 0, 0)), (b.activeSelf, b.transform.position));
        Assert.False(a.IsDestroyed);

        // One made on demand, past what the pool held, is the pool's too: parked, not destroyed.
        var more = new[] { ObjectPoolManager.Spawn(_template), ObjectPoolManager.Spawn(_template) };
        // Only a was parked at this point, so the first of these two is a and the second is new.
        // With b that makes 3 objects, all parked at the end.
        foreach (var m in more) ObjectPoolManager.Unspawn(m);
        ObjectPoolManager.Unspawn(b);
        // A step is run first so that a pending destroy would show in the check below.
        Host.Step();
        Assert.All(more, m => Assert.False(m.IsDestroyed));
        Assert.Equal((0, 3), (PoolOf.activeList.Count, PoolOf.inactiveList.Count));
    }

    [Fact]
    public void Giving_back_an_object_no_pool_owns_destroys_it_and_nothing_does_nothing()
    {
        var stray = new GameObject("stray");
        ObjectPoolManager.Unspawn(stray);
        // The cast gives the null a type, which settles the overload that is called.
        ObjectPoolManager.Unspawn((GameObject)null);
        Host.Step();
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void A_missing_template_is_refused_with_a_warning()
    {
        var log = CaptureLog();
        Assert.Null(ObjectPoolManager.Spawn((GameObject)null));
        // Despite its wording this is only logged text: the call returns null and no exception
        // reaches the caller.
        Assert.Contains(log, l => l.level == LogLevel.Warning && l.text == "NullReferenceException: obj unspecified");
    }

    [Theory]
    [InlineData(2f, 2.05, 3.05)]
    [InlineData(0.5f, 0.55, 1.55)]
    public void A_lifetime_switches_the_instance_off_and_parks_it_a_second_later_in_game_time(float life, double offBy, double parkedBy)
    {
        // With a life of 2 the instance is on at 1.95, off at 2.05 and parked at 3.05. The margin
        // of 0.05 is one frame of RunGameTime.
        var a = ObjectPoolManager.Spawn(_template, life);
        RunGameTime(offBy - 0.1);
        Assert.True(a.activeSelf);
        RunGameTime(0.1);
        Assert.False(a.activeSelf);
        Assert.Contains(a, PoolOf.activeList);
        // With game time stopped, even a step of 5 must not use up the second between switching
        // off and parking.
        Time.timeScale = 0;
        Host.Step(5);
        Assert.Contains(a, PoolOf.activeList);
        Time.timeScale = 1;
        RunGameTime(parkedBy - offBy);
        Assert.Contains(a, PoolOf.inactiveList);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void Without_a_lifetime_an_instance_stays_out(float life)
    {
        // Zero means no lifetime here, just as a negative value does, whereas a delay of zero
        // passed to Unspawn switches the instance off at once.
        var a = ObjectPoolManager.Spawn(_template, life);
        RunGameTime(10);
        Assert.True(a.activeSelf);
        Assert.Contains(a, PoolOf.activeList);
    }

    /// The next hand-outs follow the order instances were parked in, so lifetimes ending in one
    /// frame park in the order they were started, whichever ends first.
    [Theory]
    [InlineData(0.52f, 0.51f)]
    [InlineData(0.51f, 0.52f)]
    [InlineData(0.5f, 0.5f)]
    public void Lifetimes_ending_in_one_frame_park_their_instances_in_the_order_they_were_started(float first, float second)
    {
        // Frames are 0.05 long, so 0.51 and 0.52 both run out in the frame that ends at 0.55, and
        // both instances are parked by 1.55.
        var a = ObjectPoolManager.Spawn(_template, first);
        var b = ObjectPoolManager.Spawn(_template, second);
        var c = ObjectPoolManager.Spawn(_template, 5f);
        RunGameTime(1.55);
        // a and b used up the two objects of the new pool and c made a third, so nothing was
        // parked ahead of them and the list must be exactly these two.
        Assert.Equal(new[] { a, b }, PoolOf.inactiveList.ToArray());
        Assert.Equal(new[] { a, b }, new[] { ObjectPoolManager.Spawn(_template), ObjectPoolManager.Spawn(_template) });
        Assert.Contains(c, PoolOf.activeList);
    }

    [Fact]
    public void A_delayed_give_back_of_zero_switches_off_at_once_and_parks_a_second_later()
    {
        var a = ObjectPoolManager.Spawn(_template);
        ObjectPoolManager.Unspawn(a, 0);
        Assert.False(a.activeSelf);
        // 0.9 and then 1.1 seconds in total bracket the one second between switching off and
        // parking.
        RunGameTime(0.9);
        Assert.Contains(a, PoolOf.activeList);
        RunGameTime(0.2);
        Assert.Contains(a, PoolOf.inactiveList);
    }

    [Fact]
    public void A_pending_lifetime_never_touches_the_instance_once_it_was_given_back_and_handed_out_again()
    {
        var a = ObjectPoolManager.Spawn(_template, 2f);
        // Takes the spare out, so that a is the only parked instance after its return and the next
        // spawn has to reuse it.
        ObjectPoolManager.Spawn(_template);
        ObjectPoolManager.Unspawn(a);
        RunGameTime(0.5);
        var reused = ObjectPoolManager.Spawn(_template);
        Assert.Same(a, reused);
        // Brings the total to 4.5 seconds, well past 2, when the old lifetime would have switched
        // a off, and 3, when it would have parked it.
        RunGameTime(4);
        Assert.True(reused.activeSelf);
        Assert.Contains(reused, PoolOf.activeList);
    }

    [Fact]
    public void A_pre_fill_tops_the_total_up_and_one_above_the_cap_makes_nothing()
    {
        var a = ObjectPoolManager.Spawn(_template);
        // The count is a target for the whole pool, not a number to add: 2 objects exist, so 3 are
        // made and 4 are parked. The returned 0 is not the number made; the second template below
        // gets 1 although nothing is made for it.
        Assert.Equal(0, ObjectPoolManager.New(_template, 5));
        Assert.Equal((1, 4), (PoolOf.activeList.Count, PoolOf.inactiveList.Count));
        // A request above 1000 is dropped whole, not cut down to the cap, so the total stays 5.
        ObjectPoolManager.New(_template, 1001);
        Assert.Equal(5, PoolOf.GetTotalObjectCount());

        var other = GameObject.CreateTemplate("bullet");
        Assert.Equal(1, ObjectPoolManager.New(other, 1001));
        // The refused pre-fill still leaves a pool for the template, only an empty one.
        Assert.Equal(0, ObjectPoolManager.GetPool(other).GetTotalObjectCount());
        Assert.False(a.IsDestroyed);
    }

    [Fact]
    public void Made_ready_for_a_sub_wave_the_pool_hands_its_creeps_out_without_making_one_in_the_order_they_were_made()
    {
        var a = ObjectPoolManager.Spawn(_template);
        // Unlike New, the count here is of parked objects: one spare exists beside a, so two are
        // made to reach 3 parked and 4 in total.
        ObjectPoolManager.MakeReady(_template, 3);
        Assert.Equal((1, 3), (PoolOf.activeList.Count, PoolOf.inactiveList.Count));
        // Copied before spawning, because the hand-outs empty the list.
        var made = PoolOf.inactiveList.ToArray();
        var wave = Enumerable.Range(0, 3).Select(_ => ObjectPoolManager.Spawn(_template)).ToArray();
        Assert.Equal(made, wave);
        Assert.All(wave, w => Assert.True(w.activeInHierarchy));
        Assert.Equal(4, PoolOf.GetTotalObjectCount());

        ObjectPoolManager.MakeReady(_template, 0);
        ObjectPoolManager.MakeReady(null, 3);
        // All 4 objects are out, so 997 parked ones would bring the total to 1001, one over the
        // cap, and nothing is made. A count of zero or a null template makes nothing either.
        ObjectPoolManager.MakeReady(_template, 997);
        Assert.Equal(4, PoolOf.GetTotalObjectCount());
        Assert.False(a.IsDestroyed);
    }

    [Fact]
    public void Spawns_may_pass_the_cap()
    {
        ObjectPoolManager.New(_template, 1000);
        // A pre-fill of exactly 1000 is allowed. The last spawn finds nothing parked and makes one
        // more, since the cap limits filling in advance and not spawning.
        for (int i = 0; i < 1001; i++) ObjectPoolManager.Spawn(_template);
        Assert.Equal(1001, PoolOf.GetTotalObjectCount());
    }

    [Fact]
    public void After_a_scene_change_the_old_pools_are_gone_and_a_new_manager_serves()
    {
        var a = ObjectPoolManager.Spawn(_template);
        var oldManager = ObjectPoolManager.GetOPMTransform();
        var op = SceneManager.LoadSceneAsync("GameBattle");
        // Loading runs over several frames, so the host is stepped until it is done; the old
        // objects can be checked only after that.
        Assert.True(Host.RunUntil(() => op.isDone, 20), "the scene never loaded");
        Assert.True(a.IsDestroyed);
        Assert.Null(PoolOf);

        ObjectPoolManager.Init();
        Assert.NotSame(oldManager, ObjectPoolManager.GetOPMTransform());
        // -1 is the answer for a template without a pool, which shows that the new manager took
        // nothing over from the old one.
        Assert.Equal(-1, ObjectPoolManager.GetOPMTransform().GetComponent<ObjectPoolManager>().GetPoolID(_template));
    }

    [Fact]
    public void A_second_manager_is_refused_and_found_once_the_first_is_gone()
    {
        var log = CaptureLog();
        ObjectPoolManager.Init();
        var first = ObjectPoolManager.GetOPMTransform();
        var second = new GameObject("other").AddComponent<ObjectPoolManager>();
        // The refusal is only a log line: the second component stays on its object but does not
        // replace the first.
        Assert.Contains(log, l => l.text == "Error, there are multiple instance of ObjectPoolManager in the scene");
        Assert.Same(first, ObjectPoolManager.GetOPMTransform());
        Engine.Destroy(first.gameObject);
        // The first manager must be gone before Init runs, so the destroy is given a step to take
        // effect. Init then adopts the manager it finds instead of making another.
        Host.Step();
        ObjectPoolManager.Init();
        Assert.Same(second.transform, ObjectPoolManager.GetOPMTransform());
    }

    [Fact]
    public void Clear_all_destroys_every_instance_and_starts_empty()
    {
        var a = ObjectPoolManager.Spawn(_template);
        // Leaves one instance out and three parked, so ClearAll has both kinds to remove.
        ObjectPoolManager.New(_template, 4);
        ObjectPoolManager.ClearAll();
        Host.Step();
        Assert.True(a.IsDestroyed);
        Assert.Equal(0, Parked);
        Assert.Null(PoolOf);
    }

    /// <summary>
    /// Advances the host by the given time in frames of 0.05, with a shorter last one so that the
    /// sum is exact: 0.12 runs as 0.05, 0.05 and 0.02. Zero or less runs no frame.
    /// </summary>
    void RunGameTime(double seconds)
    {
        const double frame = 0.05;
        // Adding 0.05 repeatedly can land just under the target; the small tolerance keeps that
        // rounding from adding a nearly empty frame.
        for (double t = 0; t < seconds - 1e-9; t += frame) Host.Step(Math.Min(frame, seconds - t));
    }

    /// <summary>
    /// The ways of returning one instance twice, each carried out by the switch in the test below.
    /// </summary>
    public enum GiveBack { TwiceAtOnce, DelayedTwice, DelayedThenAtOnce, AtOnceThenDelayed, LifetimeThenAtOnce }

    /// However an instance comes back, and however often, it is parked once, in its own pool: the
    /// next hand-outs never give one instance to two callers, nor one pool's instance to another.
    [Theory]
    [InlineData(GiveBack.TwiceAtOnce)]
    [InlineData(GiveBack.DelayedTwice)]
    [InlineData(GiveBack.DelayedThenAtOnce)]
    [InlineData(GiveBack.AtOnceThenDelayed)]
    [InlineData(GiveBack.LifetimeThenAtOnce)]
    public void An_instance_given_back_more_than_once_is_parked_once_in_its_own_pool(GiveBack how)
    {
        var other = GameObject.CreateTemplate("arrow");
        // -1 gives no lifetime, so only the last case starts a timer at the spawn.
        var a = ObjectPoolManager.Spawn(_template, how == GiveBack.LifetimeThenAtOnce ? 0.5f : -1);
        var arrow = ObjectPoolManager.Spawn(other);
        switch (how)
        {
            case GiveBack.TwiceAtOnce: ObjectPoolManager.Unspawn(a); ObjectPoolManager.Unspawn(a); break;
            case GiveBack.DelayedTwice: ObjectPoolManager.Unspawn(a, 0.2f); ObjectPoolManager.Unspawn(a, 0.4f); break;
            case GiveBack.DelayedThenAtOnce: ObjectPoolManager.Unspawn(a, 0.2f); ObjectPoolManager.Unspawn(a); break;
            case GiveBack.AtOnceThenDelayed: ObjectPoolManager.Unspawn(a); ObjectPoolManager.Unspawn(a, 0.2f); break;
            // 0.7 falls after the lifetime of 0.5 has switched a off but before it is parked at
            // about 1.5, so the return meets an inactive instance that is still in activeList.
            case GiveBack.LifetimeThenAtOnce: RunGameTime(0.7); ObjectPoolManager.Unspawn(a); break;
        }
        ObjectPoolManager.Unspawn(arrow);
        // Handed out again before any timer ends: a timer of an earlier hand-out must not end these.
        var handed = Enumerable.Range(0, 4).Select(_ => ObjectPoolManager.Spawn(_template)).ToList();
        // Outlasts every timer started above; the longest, 0.4 plus the second before parking,
        // ends at 1.4.
        RunGameTime(3);

        var pool = ObjectPoolManager.GetPool(_template);
        Assert.Equal(4, handed.Distinct().Count());
        Assert.All(handed, h => Assert.True(h.activeSelf && pool.activeList.Contains(h)));
        // a may be among the four or parked, but never both. Returned twice at once, it is parked
        // behind the spare and is the second one handed out; with two delays it is still out at
        // that moment and must be parked once later.
        Assert.Equal(handed.Contains(a) ? 0 : 1, pool.inactiveList.Count(i => i == a));
        // Four more spawns empty the parked list, so an instance entered there twice would appear
        // twice among the eight.
        var more = Enumerable.Range(0, 4).Select(_ => ObjectPoolManager.Spawn(_template)).ToList();
        Assert.Equal(8, handed.Concat(more).Distinct().Count());
        Assert.Contains(arrow, ObjectPoolManager.GetPool(other).inactiveList);
        Assert.DoesNotContain(arrow, handed.Concat(more));
    }
}

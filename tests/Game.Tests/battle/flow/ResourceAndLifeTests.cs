/*
 * Drives RscManager and GameControl without a level launch and checks amounts, return values and
 * the events they raise. The constructor puts a bare GameControl in place and then starts one live
 * RscManager, which begins with 10 of the first resource and 0 of the second. Tests then call the
 * static methods, which act on those instances, or run frames where regeneration or destruction
 * needs time. Amounts in the cases follow from that start of 10 and 0.
 */
namespace Game.Tests.BattleFlow;

/// The battle's resources and life on their own managers: rounding half to even, caps, the
/// regeneration that passes them, and the life cap.
[Collection("Engine")]
public class ResourceAndLifeTests : EngineTest
{
    readonly RscManager _rsc;
    readonly GameControl _control;
    readonly List<(LogLevel level, string text)> Logged;

    /// <summary>
    /// The spawn record and GameControl.instance are set before the RscManager is added, since its
    /// starting amounts come from StartRsc.
    /// </summary>
    public ResourceAndLifeTests()
    {
        Logged = CaptureLog();
        Content.Root = CommittedContent.Root;
        // The battle state as a bare record (its set-up brings a whole battle up); the resources live.
        _control = GameObject.CreateTemplate("State").AddComponent<GameControl>();
        _control.gameSpawn = new Spawn { MiGongID = 101, StartRsc = "10:0" };
        GameControl.instance = _control;
        _rsc = new GameObject("Rsc").AddComponent<RscManager>();
    }

    /// <summary>
    /// From 10 and 0: 2.5 adds 2 and 3.5 adds 4, while -0.5 rounds to nothing. The caps differ by
    /// kind, 99999 for the first and 9999 for the second.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.5f, 3.5f }, 12, 4)]
    [InlineData(new[] { -0.5f }, 10, 0)]
    [InlineData(new[] { 99995f, 20000f }, 99999, 9999)]
    public void Gains_round_half_to_even_and_stop_at_the_caps(float[] gain, int gold, int stone)
    {
        RscManager.GainRsc(gain.ToList(), _GainType.Generic);
        Assert.Equal(new[] { gold, stone }, RscManager.GetResourceList());
    }

    /// <summary>
    /// With 10 in hand a cost of 10.5 is refused although it would round to 10. A cost of 9.5
    /// passes the test and is paid as 10, leaving 0.
    /// </summary>
    [Theory]
    [InlineData(10.5f, false, 10)]
    [InlineData(9.5f, true, 0)]
    [InlineData(4f, true, 6)]
    public void A_spend_is_tested_unrounded_and_paid_rounded(float cost, bool paid, int left)
    {
        Assert.Equal(paid, RscManager.SpendRsc(new List<float> { cost }));
        Assert.Equal(left, RscManager.GetResourceList()[0]);
    }

    [Fact]
    public void A_list_longer_than_the_kinds_is_refused_and_an_int_gain_leaves_the_callers_list()
    {
        var events = 0;
        Velk.onRscChangedE += _ => events++;
        // Three entries against two kinds: the whole list is refused, nothing is booked in part
        // and no event is raised.
        RscManager.GainRsc(new List<float> { 1, 1, 1 }, _GainType.Generic);
        Assert.False(RscManager.SpendRsc(new List<float> { 1, 1, 1 }));
        Assert.Equal(0, events);
        var gain = new List<int> { 5, 1 };
        RscManager.GainRsc(gain, _GainType.CreepKilled);
        Assert.Equal(new[] { 5, 1 }, gain);
        Assert.Equal(new[] { 15, 1 }, RscManager.GetResourceList());
    }

    [Fact]
    public void Regeneration_passes_the_cap_until_the_next_gain_clamps_it()
    {
        _rsc.regenerateRsc = true;
        _rsc.regenModList = new List<float> { 0.3f, 0 };
        _rsc.rscList[0] = 99999;
        Host.FrameSeconds = 0.02;
        int events = 0;
        Velk.onRscChangedE += _ => events++;
        // 0.3 a second at 0.02 s a frame is 0.006 a frame. After 166 frames 0.996 has gathered,
        // which is not yet a whole unit; the 167th makes 1.002 and pays 1.
        Host.RunFrames(166);
        Assert.Equal(0, events);
        Host.RunFrames(1);
        Assert.Equal((1, 100000), (events, RscManager.GetResourceList()[0]));
        // Even a gain of zero applies the cap and brings 100000 back to 99999.
        RscManager.GainRsc(new List<float> { 0 }, _GainType.Generic);
        Assert.Equal(99999, RscManager.GetResourceList()[0]);
    }

    /// <summary>
    /// An event comes only when life really changes: gaining 5 at a full 10 raises none, and 8 + 5
    /// is held to 10 with one. Raising the cap by 2 also gives 2 life, and lowering it by 3 pulls a
    /// full life down to 7. Without capLife a cap change does nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 10, "gain:0", 10, 10, 0)]
    [InlineData(true, 10, 10, "gain:5", 10, 10, 0)]
    [InlineData(true, 8, 10, "gain:5", 10, 10, 1)]
    [InlineData(true, 10, 10, "cap:-3", 7, 7, 1)]
    [InlineData(true, 5, 10, "cap:2", 7, 12, 1)]
    [InlineData(false, 5, 10, "cap:2", 5, 10, 0)]
    [InlineData(false, 5, 10, "lose:0", 5, 10, 0)]
    [InlineData(false, 2, 10, "lose:3", 0, 10, 1)]
    public void Life_changes_by_its_rules(bool capLife, int life, int cap, string op, int lifeAfter, int capAfter, int events)
    {
        _control.capLife = capLife;
        _control.life = life;
        _control.lifeCap = cap;
        var raised = new List<int>();
        Velk.onLifeChangedE += raised.Add;
        var ends = new List<bool>();
        Velk.onGameOverE += ends.Add;
        var (name, value) = (op.Split(':')[0], int.Parse(op.Split(':')[1]));
        if (name == "gain") GameControl.GainLife(value);
        else if (name == "cap") GameControl.ModifyLifeCap(value);
        else GameControl.LostLife(value);
        Assert.Equal((lifeAfter, capAfter, events), (GameControl.GetLife(), GameControl.GetLifeCap(), raised.Count));
        // Reaching 0 life ends the game at once with false. The EndGame call below then adds no
        // second event there, and raises the first one in the other rows, so a single event is
        // right for all.
        Assert.Equal(lifeAfter == 0 ? new[] { false } : Array.Empty<bool>(), ends);
        GameControl.EndGame();
        Assert.Single(ends);
    }

    [Fact]
    public void A_second_manager_stays_inert_even_when_set_to_regenerate()
    {
        var second = new GameObject("Rsc2").AddComponent<RscManager>();
        // Set after the component was added, when the first manager already held the instance; at
        // 100 a second, 60 frames would show plainly in the amounts if this one ran.
        second.regenerateRsc = true;
        second.regenModList = new List<float> { 100, 100 };
        Host.RunFrames(60);
        Assert.Same(_rsc, RscManager.instance);
        Assert.Equal(new[] { 10, 0 }, RscManager.GetResourceList());
        Assert.Contains(Logged, l => l.level == LogLevel.Warning && l.text == "Multiple RscManager in scene! ");
        Assert.DoesNotContain(Logged, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void A_manager_destroyed_with_its_battle_is_let_go()
    {
        // The first manager has to go before another can become the instance. The _rsc field still
        // refers to it, so collection is tested on a second one that only DestroyedManager holds.
        Engine.Destroy(_rsc.gameObject);
        Host.RunFrames(1);
        var gone = DestroyedManager();
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        Assert.False(gone.IsAlive);
        Assert.Null(IBattleRscGain.Current);
    }

    /// A battle's manager, destroyed with its scene; only a weak reference comes back.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference DestroyedManager()
    {
        var rsc = new GameObject("Rsc2").AddComponent<RscManager>();
        Assert.Same(rsc, RscManager.instance);
        Engine.Destroy(rsc.gameObject);
        Host.RunFrames(1);
        return new WeakReference(rsc);
    }
}

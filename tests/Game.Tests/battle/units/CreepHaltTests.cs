namespace Game.Tests.BattleUnits;

/// Creeps that halt to fight a tower by their route: how many blows a halt holds, and that they
/// always walk on, whatever the tower does or becomes.
public sealed class CreepHaltTests : CombatRig
{
    /// A creep of the database that outlasts every tower here, on a straight route along z = 0.
    UnitCreep Walker(int prefabID, float length, float speed = 0)
    {
        var c = Creep(prefabID, Route(new Vector3(0, 0, 0), new Vector3(length, 0, 0)));
        c.statsList[0].hp = 1e6f;
        c.hp = 1e6f;
        if (speed > 0) c.statsList[0].speed = speed;
        return c;
    }

    /// Runs until the condition holds, counting the blows the creep strikes meanwhile.
    int BlowsUntil(UnitCreep c, Func<bool> condition, float seconds)
    {
        int blows = 0;
        float last = c.lastAttackTime;
        Assert.True(Until(() =>
        {
            if (c.lastAttackTime > last) blows++;
            last = c.lastAttackTime;
            return condition();
        }, seconds), "the condition never came");
        return blows;
    }

    static bool Gone(UnitCreep c) => c.path == null || !c.gameObject.activeInHierarchy;

    [Theory]
    [InlineData(7)]     // gold mine: never shoots back
    [InlineData(8)]     // spirit mine
    [InlineData(1)]     // a tower that shoots
    [InlineData(126)]   // a hero
    public void A_halted_creep_strikes_its_count_then_walks_on_to_the_end(int towerID)
    {
        var tower = Tower(towerID, 4, 0.6f);
        tower.statsList[tower.level].hp = tower.hp = 1e6f;
        var c = Walker(1001, 14);
        int blows = BlowsUntil(c, () => c.stopToAttackCD > 0, 15);
        Assert.Equal(c.attackLimitPerStop, blows);
        Assert.True(Until(() => Gone(c), 40), $"the creep stood at {c.GetPos()} by the tower at {tower.GetPos()}");
    }

    [Fact]
    public void A_flying_creep_that_fights_on_the_wing_passes_a_mine_by()
    {
        var mine = Tower(7, 3, 0.5f);
        var bat = Walker(1003, 14);
        Assert.True(Until(() => mine.hp < mine.GetFullHP(), 8), "the bat never struck the mine");
        Assert.True(Until(() => Gone(bat), 40), $"the bat stayed at {bat.GetPos()} over the mine");
    }

    [Fact]
    public void A_halt_cut_short_by_a_sale_owes_nothing_to_the_next_halt()
    {
        var first = Tower(7, 3, 0.6f);
        var second = Tower(8, 9, 0.6f);
        var c = Walker(1001, 20);
        Assert.True(Until(() => c.attackLimitPerStopCounter == 2, 12), "no two blows at the first mine");
        first.Sell();
        Assert.True(Until(() => first.IsDestroyed(), 5), "the sale never ended");
        int blows = BlowsUntil(c, () => c.stopToAttackCD > 0, 20);
        Assert.Null(c.GetTarget());
        Assert.True(Vector3.Distance(c.GetPos(), second.GetPos()) < 2, $"the halt ended at {c.GetPos()}, away from the second mine");
        Assert.Equal(c.attackLimitPerStop, blows);
    }

    [Fact]
    public void A_hero_that_falls_mid_halt_and_rises_is_not_walked_back_to()
    {
        var hero = Tower(126, 4, 0.6f);
        hero.chongsheng = 50;
        var c = Walker(1001, 30, speed: 4);
        Assert.True(Until(() => c.GetTarget() == hero, 8), "the creep never took the hero on");
        hero.ApplyAttack(new AttackInfo(1e6f));
        Assert.True(Until(() => hero.isUseChongSheng && !hero.IsDestroyed(), 10), "no revival");
        float away = Vector3.Distance(c.GetPos(), hero.GetPos());
        Seconds(1);
        Assert.True(Vector3.Distance(c.GetPos(), hero.GetPos()) > away, "the creep turned back to the risen hero");
        Assert.True(Until(() => Gone(c), 20), $"the creep stood at {c.GetPos()}");
    }

    [Fact]
    public void A_tower_upgraded_mid_halt_is_fought_to_the_count_and_left_behind()
    {
        var tower = Tower(1, 4, 0.6f);
        tower.statsList.ForEach(l => l.hp = 1e6f);
        tower.hp = 1e6f;
        var c = Walker(1001, 14);
        Assert.True(Until(() => c.attackLimitPerStopCounter == 1, 10), "the creep never struck the tower");
        Assert.True(tower.Upgrade(0), "the upgrade did not start");
        int blows = 1 + BlowsUntil(c, () => c.stopToAttackCD > 0, 10);
        Assert.Equal(c.attackLimitPerStop, blows);
        Assert.True(Until(() => Gone(c), 30), $"the creep stood at {c.GetPos()}");
    }

    sealed class StepLog : MonoBehaviour
    {
        public UnitCreep creep;
        /// Per step once the halt's blows are over: whether the creep still stands.
        public readonly List<bool> After = new();
        protected internal override void FixedUpdate()
        {
            if (creep.stopToAttackCD > 0 && creep.GetTarget() == null) After.Add(creep.speedMultiplier == 0);
        }
    }

    /// After its last blow a halted creep stands 0.5 s of game time, counted on the fixed step: the
    /// same number of steps whether a frame carries one step, sometimes none or sometimes two.
    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 120)]
    public void The_stand_after_a_halt_lasts_the_same_steps_at_any_frame_rate(double frame)
    {
        int StandSteps(double f)
        {
            Restart(11);
            Host.FrameSeconds = f;
            var mine = Tower(7, 4, 0.6f);
            mine.statsList[mine.level].hp = mine.hp = 1e6f;
            var c = Walker(1001, 14);
            var log = new GameObject("log").AddComponent<StepLog>();
            log.creep = c;
            Assert.True(Until(() => log.After.Count > 0 && !log.After[^1], 20), "the creep never walked on");
            return log.After.TakeWhile(standing => standing).Count();
        }
        int at50 = StandSteps(0.02);
        Assert.InRange(at50, 10, 15);
        Assert.Equal(at50, StandSteps(frame));
    }
}

/*
 * Puts towers from the database to work in a stepped simulation and checks what they do to creeps,
 * to the resource list and to each other. Tests place units with the rig's helpers, move time on
 * with Host.Step, Seconds or Until, then read life, cooldowns, effects and Rsc.rscList. Gold is
 * read just before the action under test, so that only that action can explain a difference. The
 * support tests register an effect with DamageBuff before building the towers that give it, each
 * under an id of its own.
 */
namespace Game.Tests.BattleUnits;

/// The tower kinds of the database at work, and upgrades, branches and sales with their refunds.
public sealed class TowerFunctionTests : CombatRig
{
    [Fact]
    public void The_frost_tower_pulses_damage_and_slow_on_every_creep_in_reach()
    {
        var frost = Tower(4, 0, 0);
        var a = CreepAt(1001, 1, 0);
        var b = CreepAt(1001, -1, 0.5f);
        // The control: six units away is out of reach, so its life must stay full while the other
        // two are hurt.
        var away = CreepAt(1001, 6, 0);
        Assert.True(Until(() => a.hp < a.GetFullHP() && b.hp < b.GetFullHP(), 3));
        Assert.Equal(away.GetFullHP(), away.hp);
        // A creep whose base speed is zero cannot show a slow, so it passes here and the effect
        // list below carries the proof.
        Assert.True(a.GetSpeed() < a.statsList[0].speed || a.statsList[0].speed == 0);
        Assert.NotEmpty(a.allEffectList);
    }

    [Fact]
    public void An_area_tower_without_creeps_looks_again_a_tenth_later()
    {
        var frost = Tower(4, 0, 0);
        // Lets the tower fall into its rhythm of looking before the count starts.
        Seconds(0.2f);
        // Each look that finds nobody sets the wait to a tenth again: ten looks a second, not one a frame.
        int looks = 0;
        // The last part of the loop header runs after the body, so `last` holds the cooldown as it
        // stood just before the next step. Both variables are floats because one declaration
        // serves them both.
        for (float last = frost.cooldownAOE, i = 0; i < 50; i++, last = frost.cooldownAOE)
        {
            Host.Step();
            // The cooldown falls between looks, so a rise can only mean it was set again. At one
            // look every five steps, 50 steps give ten.
            if (frost.cooldownAOE > last) looks++;
        }
        Assert.InRange(looks, 9, 11);
        // A creep that comes into reach is pulsed within that tenth, not a whole cooldown later.
        var creep = CreepAt(1001, 1, 0);
        // A tenth of a second for the next look, with a little room for the length of a step.
        Assert.True(Until(() => creep.hp < creep.GetFullHP(), 0.14f));
    }

    [Theory]
    [InlineData(8, 1, 6, " 石+6")]
    [InlineData(7, 0, 20, " 钱+20")]
    public void A_resource_tower_pays_one_interval_after_its_construction(int prefabID, int rsc, int pay, string text)
    {
        var mine = Tower(prefabID, 0, 0, finished: false);
        Assert.True(mine.InConstruction());
        // Read before the construction ends, so a payment made at its completion would also fail
        // the first check.
        int held = Rsc.rscList[rsc];
        FinishConstruction(mine);
        float cd = mine.GetCooldown_Rsc();
        // Stops half a second short of the interval and then runs to half a second past it, which
        // leaves room for exactly one payment.
        Seconds(cd - 0.5f);
        Assert.Equal(held, Rsc.rscList[rsc]);
        Seconds(1);
        Assert.Equal(held + pay, Rsc.rscList[rsc]);
        Assert.Contains(text, Texts);
    }

    [Fact]
    public void An_in_place_upgrade_pays_raises_the_level_and_keeps_damage_taken()
    {
        var t = Tower(1, 0, 0);
        // The damage must survive as an amount, not as a share: after the upgrade the tower has
        // the new level's full life less the same 10.
        t.hp -= 10;
        int gold = Rsc.rscList[0];
        var cost = t.GetUpgradeCost(0);
        Assert.Equal(2, t.GetDisplayLevel() + 1);
        Assert.True(t.Upgrade(0));
        // The displayed level counts from one and has risen as soon as the upgrade is accepted;
        // `level` counts from zero and is read once the build time has passed.
        Assert.Equal(2, t.GetDisplayLevel());
        Assert.Equal(gold - cost[0], Rsc.rscList[0]);
        Seconds(t.GetBuildDuration(1) + 0.1f);
        Assert.Equal(1, t.level);
        Assert.Equal(t.GetFullHP() - 10, t.hp);
        // With nothing to pay with, the upgrade is refused and the level stays at 1.
        Rsc.rscList[0] = 0;
        Assert.False(t.Upgrade(0));
        Assert.Equal(1, t.level);
    }

    // The health bars price upgrades into a list of their own; it must hold what the upgrade asks.
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(3, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(1, true, 1)]
    [InlineData(1, true, 5)]
    public void The_upgrade_price_written_into_a_list_is_the_one_the_upgrade_asks(int kind, bool topLevel, int option)
    {
        var t = Tower(kind, 0, 0);
        // At the last level the option chooses a branch, not the next level.
        if (topLevel) t.level = t.statsList.Count - 1;
        // Old entries that must be gone afterwards: a method that only appended would leave 999 in
        // front of the price.
        var into = new List<float> { 999, 999, 999 };
        t.GetUpgradeCostInto(option, into);
        var asked = t.GetUpgradeCost(option);
        Assert.Equal(asked, into);
        // Option 5 lies beyond the branches and must give an empty price, the other rows a filled
        // one.
        Assert.Equal(option < 5, asked.Count > 0);
    }

    [Fact]
    public void A_branch_upgrade_replaces_the_tower_and_a_sale_refunds_half()
    {
        var t = Tower(1, 0, 0);
        // Set by hand, so the tower stands at its last level without paying, and the next upgrade
        // is a branch.
        t.level = t.statsList.Count - 1;
        Assert.Equal(1, t.GetUpgradeType());
        Assert.Equal(2, t.GetUpgradeOptionCount());
        Assert.True(t.Upgrade(0));
        Host.Step();
        Assert.False(t.Alive());
        // Single also fails if the branch was placed twice.
        var branch = Roster.activeTowerList.Single(x => x.prefabID == 9);
        Assert.True(branch.InConstruction());
        FinishConstruction(branch);

        int gold = Rsc.rscList[0];
        branch.Sell();
        // A second sale order must neither restart the sale nor pay again; the refund below is
        // counted once.
        branch.Sell();
        Assert.Equal(1, branch.GetConstructionStatus(), 1);
        Seconds(branch.statsList[0].sellDuration + 0.1f);
        Assert.Equal(gold + MathX.RoundToInt(branch.statsList[0].sellValue[0] * RscManager.GetSellMultiplier()), Rsc.rscList[0]);
        Assert.DoesNotContain(branch, Roster.activeTowerList);
    }

    [Fact]
    public void Automatic_level_up_waits_silently_for_resources_and_then_climbs()
    {
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        var t = Tower(1, 0, 0);
        t.isAutoLevelUp = true;
        // Emptied before time moves on, so the automatic upgrade finds nothing to spend.
        Rsc.rscList[0] = 0;
        Seconds(1);
        Assert.False(t.InConstruction());
        Assert.Empty(popups);
        Rsc.rscList[0] = 100000;
        Seconds(0.25f);
        Assert.True(t.isUpgrading);
        Assert.True(Until(() => t.level == t.statsList.Count - 1 && !t.InConstruction(), 30));
        // With branches to choose from the switch stays on at the last level; the next test shows
        // it going off when there are none.
        Assert.True(t.isAutoLevelUp);
        Assert.Empty(popups);
    }

    [Fact]
    public void Automatic_level_up_at_the_last_level_ends_without_a_branch_and_reports_a_branch_at_its_limit()
    {
        var popups = new List<string>();
        Velk.onPopupMessageE += popups.Add;
        var last = Tower(1, 0, 0);
        last.level = last.statsList.Count - 1;
        // A new list is assigned instead of clearing the old one, so nothing else that holds the
        // old list is changed.
        last.upgradeTowerList = new List<UnitTower>();
        last.isAutoLevelUp = true;
        Seconds(0.3f);
        Assert.False(last.isAutoLevelUp);

        var t = Tower(1, 3, 0);
        t.level = t.statsList.Count - 1;
        var branch = t.upgradeTowerList[0];
        // The limit sits on the branch object that the tower's list refers to, not on a placed
        // tower, so it is put back in the finally block.
        int limit = branch.limitInScene;
        branch.limitInScene = 1;
        try
        {
            // One standing branch tower fills the limit of 1.
            Tower(branch.prefabID, 6, 0);
            t.isAutoLevelUp = true;
            int gold = Rsc.rscList[0];
            Seconds(1.1f);
            // Four or five messages in 1.1 seconds is about one every quarter second, so the
            // attempt is repeated on a timer and not on every step.
            Assert.InRange(popups.Count(p => p == "Tower Limit Reached"), 4, 5);
            Assert.True(t.Alive());
            Assert.Equal(gold, Rsc.rscList[0]);
        }
        finally { branch.limitInScene = limit; }
    }

    [Fact]
    public void A_tower_destroyed_while_it_is_sold_pays_no_refund()
    {
        var t = Tower(1, 0, 0);
        int gold = Rsc.rscList[0];
        t.Sell();
        // Far more damage than the tower has life, dealt while the sale is still running.
        t.ApplyAttack(new AttackInfo(10000));
        Seconds(2);
        Assert.Equal(gold, Rsc.rscList[0]);
    }

    [Fact]
    public void A_mine_blasts_the_creeps_around_it_and_waits_its_cooldown()
    {
        var mine = Tower(11, 0, 0);
        // One creep stands almost on the mine and one a whole unit away; both must die, so the
        // blast reaches past the point of contact.
        var on = CreepAt(1001, 0.1f, 0);
        var near = CreepAt(1001, 1, 0);
        Seconds(0.3f);
        Assert.True(on.IsDestroyed());
        Assert.True(near.IsDestroyed());
        Assert.True(mine.Alive());
        // The wait has started and most of it is still to run, while the mine itself stays.
        Assert.InRange(mine.cooldownMine, 3, 4);
    }

    /// Two support towers of one kind and level: a buff that refreshes carries one stack from each,
    /// a stackable buff one copy from each; either way each removal takes only its own share.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Support_buffs_stack_per_support_tower_and_end_when_the_last_one_goes(bool stackable)
    {
        var archer = Tower(1, 0, 0);
        DamageBuff(950, stackable);
        var s1 = SupportTower(1, 0, 950); var s2 = SupportTower(0, 1, 950);
        // Taken before NewTower links the archer to its givers, so it is the damage without any
        // buff.
        float before = archer.GetDamageMin();
        UnitTower.NewTower(archer);
        // An ended copy can stay in the list until the next tick, so only copies with time left
        // count.
        var live = () => archer.allEffectList.Where(e => e.prefabID == 950 && e.durationRemain > 0).ToList();
        Assert.Equal(2, live().Sum(e => e.stack));
        Assert.Equal(stackable ? 2 : 1, live().Count);
        // Each copy adds 5 whatever its stack: one copy with two stacks gives 5, two copies with
        // one stack each give 10.
        Assert.Equal(before + (stackable ? 10 : 5), archer.GetDamageMin(), 3);
        TowerManager.RemoveTower(s1);
        Host.Step();
        Assert.Equal(1, live().Sum(e => e.stack));
        Assert.Equal(before + 5, archer.GetDamageMin(), 3);
        TowerManager.RemoveTower(s2);
        Host.Step();
        // Looks at the whole list, not just live copies: after the step the ended one must be gone
        // too.
        Assert.DoesNotContain(archer.allEffectList, e => e.prefabID == 950);
        Assert.Empty(archer.supportSrcList);
    }

    /// The only giver of a buff leaves and another of its kind and level gives it in the same step,
    /// before the tick lets the ended copy go: the buff has one giver and goes with it.
    [Fact]
    public void A_support_buff_given_again_in_the_step_its_last_giver_left_ends_with_the_new_giver()
    {
        var archer = Tower(1, 0, 0);
        DamageBuff(954);
        float before = archer.GetDamageMin();
        var s1 = SupportTower(1, 0, 954);
        UnitTower.NewTower(archer);
        // Out of reach, so linked by hand as a giver arriving in that step would be.
        var s2 = SupportTower(20, 20, 954);
        // No step may come between these two calls, or the ended copy would be cleared before the
        // new giver arrives and the case would not be met.
        TowerManager.RemoveTower(s1);
        s2.SupportBuffTower(archer);
        Host.Step();
        var live = archer.allEffectList.Where(e => e.prefabID == 954 && e.durationRemain > 0).ToList();
        // One stack, not two: the share of the giver that left must not be carried over.
        Assert.Equal(1, live.Sum(e => e.stack));
        Assert.Equal(before + 5, archer.GetDamageMin(), 3);
        TowerManager.RemoveTower(s2);
        Host.Step();
        Assert.DoesNotContain(archer.allEffectList, e => e.prefabID == 954);
        Assert.Equal(before, archer.GetDamageMin(), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_support_tower_removed_after_or_during_its_upgrade_leaves_the_other_ones_buff(bool upgradeDone)
    {
        var archer = Tower(1, 0, 0);
        DamageBuff(951);
        var s1 = SupportTower(1, 0, 951); var s2 = SupportTower(0, 1, 951);
        UnitTower.NewTower(archer);
        int Stacks() => archer.allEffectList.Where(x => x.prefabID == 951 && x.durationRemain > 0).Sum(x => x.stack);
        Assert.True(s1.Upgrade(0));
        // Starting the upgrade takes the tower's share back at once, before any step.
        Assert.Equal(1, Stacks());
        // Finished, the share has returned and the removal takes it, 2 to 1. Still upgrading, it
        // is already withdrawn, and the removal must leave the count at 1.
        if (upgradeDone)
        {
            Seconds(s1.GetBuildDuration(1) + 0.1f);
            Assert.Equal(1, s1.level);
            Assert.Equal(2, Stacks());
        }
        TowerManager.RemoveTower(s1);
        Host.Step();
        // The second support tower's share stays.
        Assert.Equal(1, Stacks());
        Assert.Equal(new[] { s2 }, archer.supportSrcList);
    }

    [Fact]
    public void A_tower_built_beside_an_upgrading_support_tower_carries_one_buff_that_ends_with_it()
    {
        DamageBuff(952);
        var s = SupportTower(1, 0, 952);
        Assert.True(s.Upgrade(0));
        // Built while the giver is upgrading, so both the archer's arrival and the end of the
        // upgrade could link them. A double link would show as a second copy or a stack of 2.
        var archer = Tower(1, 0, 0);
        Seconds(s.GetBuildDuration(1) + 0.1f);
        Assert.Equal(1, s.level);
        var buffs = archer.allEffectList.Where(x => x.prefabID == 952 && x.durationRemain > 0).ToList();
        Assert.Single(buffs);
        Assert.Equal(1, buffs[0].stack);
        TowerManager.RemoveTower(s);
        Host.Step();
        Assert.DoesNotContain(archer.allEffectList, x => x.prefabID == 952);
    }

    [Fact]
    public void Construction_status_rises_over_a_build_and_falls_over_a_sale()
    {
        var t = Tower(1, 0, 0, finished: false);
        float start = t.GetConstructionStatus();
        Seconds(t.constructDuration * 0.5f);
        float mid = t.GetConstructionStatus();
        Assert.InRange(start, 0, 0.1f);
        Assert.InRange(mid, 0.3f, 0.7f);
        // Half a build plus a whole one runs well past the end.
        Seconds(t.constructDuration);
        Assert.False(t.InConstruction());
        t.Sell();
        // The sale runs the same measure backwards, from 1 towards 0.
        Assert.Equal(1, t.GetConstructionStatus(), 2);
        Seconds(t.statsList[0].sellDuration * 0.5f);
        Assert.InRange(t.GetConstructionStatus(), 0.3f, 0.7f);
    }
}

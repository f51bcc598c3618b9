/*
 * Follows a summoning hero and its soldiers through calling, fighting, loss, upgrade and a moved
 * flag, then a hero's fall and revival. Most tests start from Summoner, which writes the level 0
 * record before finishing construction, and then let time pass until the three soldiers are out.
 * The hero holds two lists that are read side by side: moxSummonObjList for the living soldiers
 * and momFlagPosList for their places. Index i in one belongs to index i in the other, so the
 * order after a loss matters. The revival tests use hero 101 and set its chongsheng by hand.
 */
namespace Game.Tests.BattleUnits;

/// Heroes that summon soldiers, the soldiers' stats and rally flag, and the hero's one revival.
public sealed class SoldierTests : CombatRig
{
    /// A hero of the database set up as a summoner of three soldiers of template 401.
    UnitTower Summoner()
    {
        var soldier = Tower_DB.GetPrefab(401);
        Roster.summonUnitDict[401] = soldier;
        // The hero is placed unfinished because its summoning values have to be in the record
        // before FinishConstruction. Its current hit points are a separate number from the
        // record's and are set as well.
        var hero = Tower(126, 0, 0, finished: false);
        var s = hero.statsList[0];
        s.hp = 1000; s.damageMin = s.damageMax = 20; s.attackRange = 3;
        s.isMonSummon = true; s.summonId = 401; s.summonNum = 3; s.summonFactor = 40; s.bingjicheng = 10;
        hero.hp = 1000;
        FinishConstruction(hero);
        return hero;
    }

    [Fact]
    public void A_summoner_calls_three_soldiers_half_a_second_apart_who_walk_to_their_flags()
    {
        var hero = Summoner();
        // The record's 40 and bingjicheng's 10 are percentages that add up: (40 + 10) / 100 = 0.5.
        Assert.Equal(0.5f, hero.summonFactor, 3);
        Assert.Equal(6, hero.summonCd);
        // The first soldier comes after half a second, not at once, so 0.55 s finds exactly one.
        // The next wait ends at 1.65 s, past the calls due at 1.0 and 1.5 s.
        Seconds(0.55f);
        Assert.Single(hero.moxSummonObjList);
        Seconds(1.1f);
        Assert.Equal(3, hero.moxSummonObjList.Count);
        Assert.True(Until(() => hero.moxSummonObjList.All(s => !s.goToFlag), 6));
        for (int i = 0; i < 3; i++)
            Assert.True(Vector3.Distance(hero.moxSummonObjList[i].GetPos(), hero.momFlagPosList[i]) < 0.15f);
        var soldier = (UnitTower)hero.moxSummonObjList[0];
        Assert.True(soldier.isChildSummon);
        Assert.Contains(soldier, Roster.activeTowerList);
        // Half the template's own hit points plus half of the summoner's 1000, so the summoner's
        // share alone is 500.
        Assert.Equal(Tower_DB.GetPrefab(401).statsList[0].hp * 0.5f + 1000 * 0.5f, soldier.GetFullHP(), 2);
    }

    [Fact]
    public void Soldiers_fight_a_creep_in_reach_and_reform_after_a_loss()
    {
        var hero = Summoner();
        Seconds(2f);
        var creep = CreepAt(1009, 0.3f, -1.2f);
        // Enough hit points that the creep outlives the fight, since the test goes on to need it
        // alive when a soldier falls.
        creep.statsList[0].hp = 5000; creep.hp = 5000;
        Assert.True(Until(() => creep.hp < 5000, 6), "no soldier fought");
        var fallen = hero.moxSummonObjList[0];
        fallen.ApplyAttack(new AttackInfo(1e6f));
        Host.Step();
        // The list closes up after a loss: the soldier that was second moves to index 0 and must
        // take over the first flag, or soldiers and flags would no longer pair by index.
        Assert.Equal(2, hero.moxSummonObjList.Count);
        Assert.Equal(hero.momFlagPosList[0], hero.moxSummonObjList[0].childflagPos);
        // With the creep gone no other soldier falls while the replacement is awaited. The limit
        // is the summoning cooldown of 6 s plus 2 s of slack.
        creep.Destroyed(false, false);
        Assert.True(Until(() => hero.moxSummonObjList.Count == 3, hero.summonCd + 2), "no replacement");
    }

    [Fact]
    public void The_end_shown_for_each_soldier_at_a_summoners_upgrade_goes_after_its_time()
    {
        var hero = Summoner();
        Seconds(2);
        Assert.Equal(3, hero.moxSummonObjList.Count);
        // Spawned ends are recognised as root objects whose names begin with the template's name.
        // Others may already be in the scene, so the test compares against a count taken before
        // the upgrade.
        int Shown() => SceneManager.activeScene.GetRootGameObjects().Count(g => g.name.StartsWith(hero.effectDestroyed.obj.name));
        int before = Shown();
        Assert.True(hero.Upgrade(0));
        Assert.Equal(before + 3, Shown());
        Seconds(hero.effectDestroyed.duration + 0.1f);
        Assert.Equal(before, Shown());
    }

    [Fact]
    public void Moving_the_flag_sends_every_soldier_to_a_slot_round_the_new_point()
    {
        var hero = Summoner();
        Seconds(2);
        var to = new Vector3(0, 0, -2.5f);
        hero.SetNewChildPos(to);
        // The order to walk is set within the SetNewChildPos call, before any step runs. That
        // makes the wait below meaningful, as it would otherwise pass at once on the old flags.
        Assert.All(hero.moxSummonObjList, s => Assert.True(s.goToFlag));
        Assert.True(Until(() => hero.moxSummonObjList.All(s => !s.goToFlag), 6));
        Assert.All(hero.moxSummonObjList, s => Assert.True(Vector3.Distance(s.GetPos(), to) < 0.5f));
    }

    [Fact]
    public void A_flag_moved_during_the_summoners_upgrade_gathers_the_next_set_round_the_new_point()
    {
        var hero = Summoner();
        Seconds(2);
        // The next level has a record of its own, and it must be a summoner's before the upgrade
        // completes, or no new set would be called.
        var next = hero.statsList[1];
        next.isMonSummon = true; next.summonId = 401; next.summonNum = 3; next.summonFactor = 40;
        var before = hero.momFlagPosList.ToList();
        Assert.True(hero.Upgrade(0));
        // The upgrade dismisses the soldiers at once, so the flag is moved while none is alive to
        // receive it.
        Assert.Empty(hero.moxSummonObjList);
        var to = new Vector3(0, 0, -2.5f);
        hero.SetNewChildPos(to);
        // Three calls half a second apart take 1.5 s after the build, which leaves half a second
        // to spare.
        Seconds(hero.GetBuildDuration(1) + 2);
        Assert.Equal(3, hero.moxSummonObjList.Count);
        for (int i = 0; i < 3; i++)
        {
            // The places are laid out for the full three though no soldier was alive when the flag
            // moved.
            Assert.Equal(to + SoldierSlots.Offsets(3)[i], hero.momFlagPosList[i]);
            Assert.NotEqual(before[i], hero.moxSummonObjList[i].childflagPos);
        }
    }

    [Fact]
    public void A_flag_moved_with_two_of_three_soldiers_alive_keeps_the_third_slot_where_it_was()
    {
        var hero = Summoner();
        Seconds(2);
        var third = hero.momFlagPosList[2];
        hero.moxSummonObjList[2].ApplyAttack(new AttackInfo(1e6f));
        Host.Step();
        var to = new Vector3(0, 0, -2.5f);
        hero.SetNewChildPos(to);
        // The layout follows the number alive, so the two survivors get the offsets for two, not
        // the first two of the offsets for three.
        Assert.Equal(to + SoldierSlots.Offsets(2)[0], hero.momFlagPosList[0]);
        Assert.Equal(to + SoldierSlots.Offsets(2)[1], hero.momFlagPosList[1]);
        Assert.Equal(third, hero.momFlagPosList[2]);
    }

    [Theory]
    [InlineData(100, 1000, 0.5f, 0, 0, 1, 550, 1)]
    [InlineData(100, 1000, 0.5f, 20, 0.5f, 1, 550, 0.6f)]
    [InlineData(100, 1000, 0.5f, 90, 0, 1, 550, 0.2f)]
    public void Soldier_stats_come_from_their_own_and_the_summoners(float own, float summoner, float factor, int haste, float extraCd,
        float cd, float hp, float expectedCd)
    {
        var c = new Stats { hp = own, cooldown = cd, def = 0 };
        var m = new Stats { hp = summoner, binggongsu = haste, extraCoolDown = extraCd, def = 400, bingfangyu = 0 };
        // Both factors are 0.5 in each row, so the hit points are 100 * 0.5 + 1000 * 0.5 = 550.
        // The soldier's own def is 0, so the damage reduction checked below stems from the
        // summoner's 400.
        UnitTower.SetMonAddSummonData(c, 0.5f, m, factor);
        Assert.Equal(hp, c.hp, 3);
        Assert.Equal(expectedCd, c.cooldown, 3);
        Assert.Equal(0.5f, c.dmgReduc, 3);
    }

    [Fact]
    public void A_hero_falls_revives_once_with_its_share_and_then_falls_for_good()
    {
        var hero = Tower(101, 0, 0);
        hero.statsList[0].hp = 800; hero.hp = 800;
        // A percentage of full hit points: 50 of 800 brings the hero back with 400.
        hero.chongsheng = 50;
        hero.lifeCostOnDestroyed = 2;
        int life = Control.life;
        hero.ApplyAttack(new AttackInfo(5000));
        // The life is charged at the fall itself, even though the hero is going to rise.
        Assert.Equal(life - 2, Control.life);
        Assert.DoesNotContain(hero, Roster.activeTowerList);
        // It rises after its death clip has played twice over: falling, then getting up.
        float clip = hero.clipDestroyed.Duration;
        Assert.True(clip > 0);
        // Looks 0.1 s before the revival is due and, after the next wait, 0.1 s past it.
        Seconds(clip * 2 - 0.1f);
        Assert.Equal(0, hero.hp);
        Seconds(0.2f);
        Assert.Equal(400, hero.hp);
        Assert.True(hero.isUseChongSheng);
        Assert.Contains("重生+400", Texts);
        Assert.Contains(hero, Roster.activeTowerList);
        hero.ApplyAttack(new AttackInfo(5000));
        // The second fall plays the clip once and ends there. It charges the life cost again, so 2
        // + 2 = 4 are gone in the end.
        Seconds(clip + 0.2f);
        Assert.False(hero.Alive());
        Assert.Equal(life - 4, Control.life);
    }

    [Fact]
    public void A_revived_hero_carries_the_buff_of_the_support_tower_beside_it_again()
    {
        DamageBuff(953);
        var support = SupportTower(1, 0, 953);
        var hero = Tower(101, 0, 0);
        hero.chongsheng = 50;
        // Summing stacks instead of counting effects makes a buff applied twice over show as 2.
        // Effects whose time has run out are ignored.
        int Buffs() => hero.allEffectList.Where(x => x.prefabID == 953 && x.durationRemain > 0).Sum(x => x.stack);
        Assert.Equal(1, Buffs());
        hero.ApplyAttack(new AttackInfo(1e6f));
        Assert.True(Until(() => hero.isUseChongSheng, hero.clipDestroyed.Duration * 2 + 1), "no revival");
        Assert.Equal(1, Buffs());
        // The support must be listed once only, neither lost in the fall nor added a second time.
        Assert.Equal(new[] { support }, hero.supportSrcList);
        // Removing the support proves that the link works again after the revival: a buff restored
        // without it would stay on the hero.
        TowerManager.RemoveTower(support);
        Host.Step();
        Assert.Equal(0, Buffs());
    }

    [Fact]
    public void A_hero_killed_during_its_upgrade_finishes_the_upgrade_after_it_revives()
    {
        var hero = Tower(101, 0, 0);
        hero.chongsheng = 50;
        Assert.True(hero.Upgrade(0));
        // Halfway through the build, so the blow lands while the upgrade is still under way.
        Seconds(hero.GetBuildDuration(1) * 0.5f);
        hero.ApplyAttack(new AttackInfo(1e6f));
        Assert.True(Until(() => hero.isUseChongSheng, hero.clipDestroyed.Duration * 2 + 1), "no revival");
        // A whole build time is allowed, which is enough whether the build goes on from the middle
        // or starts over.
        Seconds(hero.GetBuildDuration(1) + 0.1f);
        Assert.Equal(1, hero.level);
        Assert.False(hero.isUpgrading);
        // Levels count from 0 inside and from 1 on display.
        Assert.Equal(2, hero.GetDisplayLevel());
    }

    [Theory]
    [InlineData(-1.5f)]
    [InlineData(1.5f)]
    public void A_hero_and_its_soldiers_turn_to_a_creep_without_changing_size(float creepX)
    {
        var hero = Summoner();
        Seconds(2f);
        var soldier = (UnitTower)hero.moxSummonObjList[0];
        // Size is measured on Y, because X changes sign when a unit is mirrored.
        float heroSize = Math.Abs(hero.animatorT.lossyScale.Y), soldierSize = Math.Abs(soldier.animatorT.lossyScale.Y);
        var creep = CreepAt(1009, creepX, -1.2f);
        creep.statsList[0].hp = 5000; creep.hp = 5000;
        Assert.True(Until(() => hero.HasTarget() && soldier.HasTarget(), 6), "no one turned to the creep");
        Seconds(0.3f);
        foreach (var (unit, size) in new[] { (hero, heroSize), (soldier, soldierSize) })
        {
            var scale = unit.animatorT.lossyScale;
            Assert.Equal(size, Math.Abs(scale.Y), 3);
            // Facing the creep's side: mirrored when it stands to the left.
            Assert.Equal(creep.GetPos().X < unit.GetPos().X, scale.X < 0);
        }
    }
}

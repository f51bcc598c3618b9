/*
 * Applies hand-built effects to creeps and towers, lets game time pass with Seconds, and compares
 * what the unit's getters return before and after expiry. Effects come in two kinds, modifiers
 * that add to a stat and multipliers that scale it, and the expected numbers depend on how the two
 * combine. Several tests repeat a check after ClearAllEffect, because the sums a unit keeps must
 * be undone by clearing as well as by running out. The last tests cover what time does to a unit:
 * damage each second, shield regeneration and its wait, and a stun.
 */
namespace Game.Tests.BattleUnits;

/// Status effects on units: refresh or stack, expiry, the accumulators and the clamps.
public sealed class EffectTests : CombatRig
{
    static Effect Slow(float factor, float duration, bool stackable = false)
    {
        var e = new Effect { prefabID = 900, duration = duration, stackable = stackable };
        e.SetAsMultiplier(true);
        // The values written after SetAsMultiplier are the ones that count, so the duration is
        // assigned again here and the speed factor follows it. Despite the name, a factor above 1
        // speeds the unit up.
        e.duration = duration;
        e.stats.speed = factor;
        return e;
    }

    [Fact]
    public void A_slow_and_a_speed_bonus_combine_and_expire()
    {
        var c = CreepAt(1001, 0, 0);
        c.statsList[0].speed = 3;
        var bonus = new Effect { prefabID = 901, duration = 0.5f };
        bonus.SetAsModifier(true);
        bonus.duration = 0.5f;
        bonus.stats.speed = 1;
        bonus.stats.attackRange = 1;
        c.statsList[0].attackRange = 1;
        var slow = Slow(0.7f, 1);
        slow.stats.attackRange = 1.5f;
        // The multiplier goes on first, yet the sum is still taken before the factor: (3 + 1) *
        // 0.7 is 2.8, where the order of arrival would give 3.1. The range follows as (1 + 1) *
        // 1.5.
        c.ApplyEffect(slow, null);
        c.ApplyEffect(bonus, null);
        Assert.Equal(2.8f, c.GetSpeed(), 3);
        Assert.Equal(3, c.GetAttackRange(), 3);              // the search's range follows the same sums
        // The bonus of 0.5 s is gone and the slow of 1 s remains, leaving 3 * 0.7 for the speed
        // and 1 * 1.5 for the range. The next wait outlasts the slow too.
        Seconds(0.6f);
        Assert.Equal(2.1f, c.GetSpeed(), 3);
        Assert.Equal(1.5f, c.GetAttackRange(), 3);
        Seconds(0.6f);
        Assert.Equal(3, c.GetSpeed(), 3);
        Assert.Equal(1, c.GetAttackRange(), 3);
        Assert.Empty(c.allEffectList);
    }

    // An endless buff (a support's) is left alone by the tick, but a timed copy that refreshes it,
    // or a timed effect beside it, still runs out on time.
    [Theory]
    [InlineData(900, 3f)]     // the buff refreshed by a timed copy from its source: it ends with that time
    [InlineData(901, 0.6f)]   // another effect beside it: that one ends, the endless slow stays
    public void An_endless_buff_lets_timed_effects_run_out(int secondId, float speedAfter)
    {
        var c = CreepAt(1001, 0, 0);
        c.statsList[0].speed = 3;
        var tower = Tower(1, 5, 5);
        // The slow brings 3 down to 0.6. Its source and level are set because they help decide
        // whether a later effect counts as a copy of it.
        var endless = Slow(0.2f, float.PositiveInfinity);
        endless.SetType(0, tower);
        c.ApplyEffect(endless, null);
        Seconds(1);
        Assert.Equal(0.6f, c.GetSpeed(), 3);
        // With id 900 this refreshes the endless slow and takes over its time, so when it ends
        // nothing is left and the speed is 3 again. With id 901 it stands beside the slow, and its
        // end gives back 0.6.
        var timed = Slow(4, 0.5f);
        timed.prefabID = secondId;
        timed.SetType(0, tower);
        c.ApplyEffect(timed, null);
        Seconds(0.6f);
        Assert.Equal(speedAfter, c.GetSpeed(), 3);
        // The long second wait shows that the state is final: the endless slow has not run out
        // late, nor has an ended one returned.
        Seconds(5);
        Assert.Equal(speedAfter, c.GetSpeed(), 3);
    }

    // What the unit keeps of the accumulators follows them as effects come, run out and are cleared:
    // a bonus of 2 for half a second and a factor of 1.5 for a second on a stat of 4.
    [Theory]
    [InlineData("hp", 9f, 6f)]
    [InlineData("attackRange_AOE", 9f, 6f)]
    [InlineData("attackRange_Support", 9f, 6f)]
    [InlineData("hpRate", float.NaN, 4f)]   // the bonus is scaled by the damage table
    [InlineData("apHpRate", 1f, 4f)]        // a drain: the bonus is taken off, then scaled
    [InlineData("shStagger", 9f, 6f)]
    [InlineData("dodge", 9f, 6f)]           // the sums, before the getter's bounds
    [InlineData("dmgReduc", 9f, 6f)]
    public void The_effect_sums_a_unit_keeps_follow_effects_as_they_come_run_out_and_are_cleared(string stat, float both, float factorOnly)
    {
        var c = CreepAt(1001, 0, 0);
        // The hit points, their rates and what an attack reads are properties over stored fields, the ranges fields.
        var property = typeof(Stats).GetProperty(stat);
        // One of the two lookups is null, depending on how Stats declares the member, and Write
        // uses whichever was found.
        var field = typeof(Stats).GetField(stat);
        void Write(Stats s, float v) { if (property != null) property.SetValue(s, v); else field.SetValue(s, v); }
        // Plain stats come out as (4 + 2) * 1.5 = 9, then 4 * 1.5 = 6. The two rates apply the
        // factor to the bonus and leave the base alone: the drain gives 4 - 2 * 1.5 = 1, then 4
        // once the bonus has ended.
        Func<float> read = stat switch
        {
            "hp" => c.GetFullHP,
            "attackRange_AOE" => c.GetAttackRange_AOE,
            "attackRange_Support" => c.GetAttackRange_Support,
            "hpRate" => c.GetFullHPRate,
            "shStagger" => c.GetSHStagger,
            "dodge" => () => (4 + c.GetModDodge()) * c.GetMulDodge(),
            "dmgReduc" => () => (4 + c.GetModDmgReduc()) * c.GetMulDmgReduc(),
            _ => c.GetFullAPHPRate,
        };
        Write(c.statsList[0], 4f);
        // Called twice, since the effects of the first call have expired before clearing is
        // tested. It returns the bonus because the expected hpRate depends on that effect's damage
        // type.
        Effect Give()
        {
            var bonus = new Effect { prefabID = 901 };
            bonus.SetAsModifier(true);
            bonus.duration = 0.5f;
            Write(bonus.stats, 2f);
            var factor = new Effect { prefabID = 902 };
            factor.SetAsMultiplier(true);
            factor.duration = 1;
            Write(factor.stats, 1.5f);
            c.ApplyEffect(factor, null);
            c.ApplyEffect(bonus, null);
            return bonus;
        }
        var given = Give();
        // NaN marks the row whose expected value needs the damage table at run time. It must be
        // tested with IsNaN, as NaN equals nothing, itself included.
        if (float.IsNaN(both)) both = 4 + 2 * DamageTable.GetModifier(c.GetArmorType(), given.stats.damageType) * 1.5f;
        Assert.Equal(both, read(), 3);
        Seconds(0.6f);
        Assert.Equal(factorOnly, read(), 3);
        Seconds(0.6f);
        Assert.Equal(4, read(), 3);
        Give();
        // No time passes between giving and clearing, so the return to 4 is owed to ClearAllEffect
        // and not to expiry.
        c.ClearAllEffect();
        Assert.Equal(4, read(), 3);
    }

    // What an attack reads of the struck unit's effects likewise: its invulnerability, piercing,
    // magic piercing and extra damage taken, from an effect of half a second, then cleared.
    [Theory]
    [InlineData("wudi", 1f, 0f)]
    [InlineData("chuanci", 0.3f, 0f)]
    [InlineData("pofa", 10f, 0f)]
    [InlineData("yisun", 1.2f, 1f)]
    public void What_an_attack_reads_of_the_effects_follows_them_as_they_come_run_out_and_are_cleared(string kind, float on, float off)
    {
        var c = CreepAt(1001, 0, 0);
        // Each reader returns a float so that one theory fits them all; invulnerability is mapped
        // to 1 and 0. Extra damage reads as a factor, 20 becoming 1.2, so its resting value is 1
        // where the others rest at 0.
        Func<float> read = kind switch
        {
            "wudi" => () => c.IsWuDi() ? 1 : 0,
            "chuanci" => c.GetEffChuanCi,
            "pofa" => c.GetEffPoFa,
            _ => c.GetYiSunValue,
        };
        void Give()
        {
            var e = new Effect { prefabID = 904 };
            e.SetAsModifier(true);
            e.stats.Reset(false);
            e.duration = 0.5f;
            switch (kind)
            {
                case "wudi": e.wudi = true; break;
                case "chuanci": e.beChuanci = 0.3f; break;
                case "pofa": e.bePofa = 10; break;
                default: e.yisun = 20; break;
            }
            c.ApplyEffect(e, null);
        }
        Give();
        Assert.Equal(on, read(), 4);
        Seconds(0.6f);
        Assert.Equal(off, read(), 4);
        Give();
        c.ClearAllEffect();
        Assert.Equal(off, read(), 4);
    }

    [Fact]
    public void The_stats_a_unit_reads_follow_its_level_and_a_list_given_it()
    {
        var t = Tower(1, 5, 5);
        t.statsList[0].attackRange = 2;
        t.statsList[1].attackRange = 3;
        Assert.Equal(2, t.GetAttackRange(), 3);
        t.level = 1;
        Assert.Equal(3, t.GetAttackRange(), 3);
        // The list is replaced while the level is 1, so the range must be 6 at once; a unit still
        // holding an entry of the old list would answer 3. A list needs an entry for the level in
        // use, as the level is the index into it.
        t.statsList = new List<Stats> { new() { attackRange = 4 }, new() { attackRange = 6 } };
        Assert.Equal(6, t.GetAttackRange(), 3);
        t.level = 0;
        Assert.Equal(4, t.GetAttackRange(), 3);
    }

    [Fact]
    public void Copies_from_one_source_refresh_copies_from_another_level_stack()
    {
        var c = CreepAt(1001, 0, 0);
        var tower = Tower(1, 5, 5);
        // Level and source tower together tell copies apart, so these effects differ in nothing
        // but the level and the support flag.
        Effect From(int level, bool support = false) { var e = Slow(0.5f, 2); e.SetType(level, tower); e.fromSupport = support; return e; }
        c.ApplyEffect(From(0), null);
        Seconds(1);
        // After a second the first copy has about 1 s left. The second copy puts it back to 2 s
        // instead of adding an entry.
        c.ApplyEffect(From(0), null);
        Assert.Single(c.allEffectList);
        Assert.Equal(2, c.allEffectList[0].durationRemain, 1);
        c.ApplyEffect(From(1), null);
        Assert.Equal(2, c.allEffectList.Count);
        // A support copy of the same level and source adds no entry either, but raises the
        // existing one's stack to 2.
        c.ApplyEffect(From(1, true), null);
        Assert.Equal(2, c.allEffectList[1].stack);
        // A stackable effect gets its own entry even though its id, source and level match the
        // first one.
        var free = Slow(0.5f, 2, stackable: true);
        free.SetType(0, tower);
        c.ApplyEffect(free, null);
        Assert.Equal(3, c.allEffectList.Count);
        // Immunity goes by prefabID. Level 2 is new and would otherwise have made a fourth entry.
        c.effectImmunityList.Add(900);
        c.ApplyEffect(From(2), null);
        Assert.Equal(3, c.allEffectList.Count);
    }

    /// <summary>
    /// In the first row 0.5 + 0.45 is 0.95 and is held at 0.8; in the second -0.2 is raised to 0.
    /// The reductions 1.4 and -0.5 lie outside 0 to 1 on either side.
    /// </summary>
    public static TheoryData<float, float, float, float> Clamps => new()
    {
        // dodge from stats, dodge effect, expected dodge; damage reduction
        { 0.5f, 0.45f, 0.8f, 1.4f },
        { -0.2f, 0, 0, -0.5f },
    };

    [Theory, MemberData(nameof(Clamps))]
    public void Dodge_and_damage_reduction_stay_in_their_ranges(float dodge, float extra, float expected, float reduction)
    {
        var c = CreepAt(1001, 0, 0);
        c.statsList[0].dodge = dodge;
        c.statsList[0].dmgReduc = reduction;
        var e = new Effect { prefabID = 902, duration = 5 };
        e.SetAsModifier(true);
        e.duration = 5;
        e.stats.dodge = extra;
        c.ApplyEffect(e, null);
        Assert.Equal(expected, c.GetDodge(), 3);
        Assert.InRange(c.GetDmgReduction(), 0, 1);
    }

    [Fact]
    public void Damage_over_time_and_ap_rate_drain_shield_then_hp_once_a_second()
    {
        var c = CreepAt(1001, 0, 0);
        c.statsList[0].hp = 100; c.hp = 100; c.sh = 3;
        var dot = new Effect { prefabID = 903, duration = 10 };
        dot.SetAsModifier(true);
        dot.duration = 10;
        // The shield of 3 absorbs part of the 5 and the other 2 come off the hit points, which is
        // also the number popped. Waiting 1.1 s covers one tick and stops short of the second.
        dot.stats.apHpRate = 5;
        c.ApplyEffect(dot, null);
        Seconds(1.1f);
        Assert.Equal(0, c.sh);
        Assert.Equal(98, c.hp);
        Assert.Contains("2", Texts);
    }

    [Fact]
    public void A_shield_regenerates_every_step_once_its_stagger_has_run_out_and_a_hit_restarts_the_wait()
    {
        var t = Tower(1, 0, 0);
        var s = t.statsList[t.level];
        s.sh = 20; s.shRegen = 10; s.shStagger = 0.5f;
        // With no wait pending, 10 a second for one second gives about 10; the range allows for
        // the size of a time step.
        t.sh = 0; t.shStagger = 0;
        Seconds(1);
        Assert.InRange(t.sh, 9, 11);

        // The hit is smaller than the shield, so part of it is left to regenerate from, and the
        // wait starts again at 0.5 s.
        t.ApplyAttack(new AttackInfo(5));
        Assert.Equal(0.5f, t.shStagger, 3);
        float after = t.sh;
        Seconds(0.4f);
        Assert.Equal(after, t.sh, 3);
        // The two waits make 1 s since the hit. Half of it goes on the stagger and the rest
        // regenerates about 5.
        Seconds(0.6f);
        Assert.InRange(t.sh, after + 4, after + 6);
        Seconds(2);
        // Regeneration stops at the full 20, and the upper bound tolerates a slight overshoot from
        // the last step.
        Assert.InRange(t.sh, 20, 20.2f);
    }

    [Fact]
    public void A_stunned_tower_keeps_its_shield_regenerating_but_not_its_cooldown()
    {
        var t = Tower(1, 0, 0);
        t.statsList[t.level].sh = 20; t.statsList[t.level].shRegen = 10;
        // A tiny stagger instead of 0 shows that the wait also runs down during the stun. The
        // cooldown has to stay at 1, where half a second of normal time would have lowered it.
        t.sh = 0; t.shStagger = 0.01f; t.cooldown = 1;
        var stun = new Effect { prefabID = 904, duration = 2 };
        stun.SetAsModifier(true);
        stun.duration = 2;
        stun.stun = true;
        t.ApplyEffect(stun, null);
        Seconds(0.5f);
        Assert.True(t.sh > 0);
        Assert.Equal(1, t.cooldown, 3);
    }
}

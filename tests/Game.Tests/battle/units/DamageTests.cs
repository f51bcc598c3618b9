/*
 * Builds a creep with known numbers, sends it hand-made AttackInfo objects through ApplyAttack,
 * then checks hit points, shield, attached effects and the texts popped. Target and Fx supply the
 * creep and the effects, while the CombatRig base supplies creeps, towers and the Texts record.
 * Some tests fill in the damage directly and so skip the roll; others construct AttackInfo from a
 * tower or an Ability to test the roll itself. No game time is advanced here, so an effect
 * attached in a test is still running when its checks are made.
 */
namespace Game.Tests.BattleUnits;

/// What a hit does on the worked examples: shields, magic resistance, extra damage, true damage,
/// lifesteal, criticals, healing, blocks, reflection, immunity and splash.
public sealed class DamageTests : CombatRig
{
    /// A creep standing still with set numbers and no armour factor.
    UnitCreep Target(float hp, float sh = 0, int mokang = 0)
    {
        // The stats entry carries the full hit points and c.hp the current ones. Both get the same
        // value, so the creep starts unhurt and a later heal has a known ceiling.
        var c = CreepAt(1001, 0, 0);
        c.statsList[0].armorType = 0;
        c.statsList[0].hp = hp;
        c.hp = hp;
        c.sh = sh;
        c.mokang = mokang;
        return c;
    }

    static Effect Fx(Action<Effect> set)
    {
        var e = new Effect { effType = _EffType.Modifier, duration = 5 };
        // The reset has to come before the caller's setter, or it could wipe the values the test
        // has just chosen.
        e.stats.Reset(false);
        set(e);
        return e;
    }

    /// <summary>
    /// In the second row a shield of 10 takes 10 of the 30 and the other 20 reach the hit points.
    /// In the last row 100 * (1 - 1.5) would be -50, a heal, so the expected loss of 0 shows the
    /// result being floored.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Hits => new()
    {
        // case, shield, physical, magic, resistance, expected shield after, expected HP loss
        { "shield takes the physical part, magic passes", 50, 30, 20, 0, 20, 20 },
        { "shield smaller than the hit", 10, 30, 0, 0, 0, 20 },
        { "magic resistance 30", 0, 0, 100, 30, 0, 70 },
        { "resistance above 100 never heals", 0, 0, 100, 150, 0, 0 },
    };

    [Theory, MemberData(nameof(Hits))]
    public void A_hit_splits_between_shield_and_hp(string name, float shield, float physical, float magic, float resistance, float shAfter, float loss)
    {
        var c = Target(1000, shield, (int)resistance);
        c.ApplyAttack(new AttackInfo(physical) { damageAp = magic });
        // Exact float comparison works because the rows come out at whole numbers. The case name
        // goes into the message so that a failing row can be told apart.
        Assert.True(shAfter == c.sh, name + ": shield " + c.sh);
        Assert.True(loss == 1000 - c.hp, name + ": hp " + c.hp);
    }

    /// <summary>
    /// The second row leaves 125 less 10 %, which is 112.5 and pops as 113; 30.5 likewise pops as
    /// 31. Halves therefore go up, where rounding to the even neighbour would give 112 and 30.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 2, "6")]
    [InlineData(0, 125, 10, "113")]
    [InlineData(30.5f, 0, 0, "31")]
    [InlineData(5000.4f, 0, 0, "5000")]
    public void A_hit_pops_its_numbers_whole(float physical, float magic, int resistance, string popped)
    {
        // Resistance leaves fractions (6 less 2 % is 5.88): a pop shows the whole number.
        var c = Target(100000, 0, resistance);
        // Hit points of 100000 keep the largest row from killing the creep. Assert.Single also
        // fails if one hit pops two numbers.
        c.ApplyAttack(new AttackInfo(physical) { damageAp = magic });
        Assert.Equal(popped, Assert.Single(Texts));
    }

    [Fact]
    public void Piercing_extra_damage_and_true_damage_add_up_as_the_examples_say()
    {
        var c = Target(1000, 0, 30);
        // Piercing is subtracted from the resistance in points: 30 - 10 leaves 20 %, so 100 magic
        // does 80 and 920 remain.
        c.ApplyEffect(Fx(e => e.bePofa = 10), null);
        c.ApplyAttack(new AttackInfo(0) { damageAp = 100 });
        Assert.Equal(920, c.hp);
        Assert.Contains("80", Texts);

        var d = Target(1000);
        // Extra damage of 20 raises both parts by a fifth, the physical from 100 to 120 and the
        // magic from 50 to 60.
        d.ApplyEffect(Fx(e => e.yisun = 20), null);
        d.ApplyAttack(new AttackInfo(100) { damageAp = 50 });
        Assert.Equal(1000 - 120 - 60, d.hp);

        var t = Target(1000);
        // For a true-damage effect stats.hp is a percentage of hit points: 5 % of 1000 is 50. The
        // half point of magic takes nothing further off, and the effect is spent at once instead
        // of joining the creep's list.
        var real = Fx(e => { e.isRealHurt = true; e.stats.hp = 5; });
        var hit = new AttackInfo(0) { damageAp = 0.5f };
        hit.effectList.Add(real);
        t.ApplyAttack(hit);
        Assert.Equal(950, t.hp);
        Assert.DoesNotContain(real, t.allEffectList);
    }

    [Fact]
    public void Lifesteal_heals_the_attacker_capped_at_the_whole_physical_part()
    {
        var tower = Tower(1, 5, 5);
        // The tower's own lifesteal is in percent: 10 % of 200 physical gives back 20, from 100 to
        // 120.
        tower.xixue = 10;
        tower.hp = 100;
        var c = Target(1000);
        c.ApplyAttack(new AttackInfo(200) { srcUnit = tower });
        Assert.True(120 == tower.hp, "hp " + tower.hp + " full " + tower.GetFullHP() + " " + string.Join(",", Texts));
        Assert.Contains("+20", Texts);

        tower.hp = 10;
        var hit = new AttackInfo(50) { srcUnit = tower };
        // The effect's 2 is not two percent, which with the tower's 10 % would heal only 6.
        // Together they ask for more than the hit dealt, so the heal stops at the whole 50 and the
        // tower goes from 10 to 60.
        hit.effectList.Add(Fx(e => e.xixue = 2));
        c.ApplyAttack(hit);
        Assert.True(60 == tower.hp, "hp " + tower.hp + " " + string.Join(",", Texts));
    }

    [Fact]
    public void Crits_heals_and_blocks_show_their_texts()
    {
        var c = Target(1000);
        // The critical flag changes the text but not the amount: 120 is taken as given, not
        // multiplied again, leaving 880. The negative hits after it heal, first to 920 and then up
        // to the full 1000 and no further.
        c.ApplyAttack(new AttackInfo(120) { critical = true });
        Assert.Contains("暴击120", Texts);
        c.ApplyAttack(new AttackInfo(-40));
        Assert.Equal(920, c.hp);
        c.ApplyAttack(new AttackInfo(-400));
        Assert.Equal(1000, c.hp);

        // A hit marked as missed costs no hit points, yet the effects it carries still attach.
        var blocked = new AttackInfo(50) { hit = false };
        blocked.effectList.Add(Fx(e => e.chanrao = true));
        c.ApplyAttack(blocked);
        Assert.Contains("missed", Texts);
        Assert.Equal(1000, c.hp);
        Assert.True(c.IsChanRao());
    }

    [Fact]
    public void The_attack_roll_follows_the_table_reduction_and_rounding()
    {
        var tower = Tower(1, 5, 5);
        var s = tower.statsList[tower.level];
        // Equal bounds and a crit chance of 0 take the randomness out of the damage, and a hit
        // value of 5 keeps dodge from mattering.
        s.damageMin = s.damageMax = 10; s.critChance = 0; s.damageType = 2; s.hit = 5;
        var c = Target(1000);
        c.statsList[0].armorType = 2;
        c.statsList[0].dmgReduc = 0.2f;
        // The factor is read from the table rather than written here, so the test survives a
        // change of its numbers. Truncation comes last, after both factor and reduction.
        float factor = DamageTable.GetModifier(2, 2);
        var a = new AttackInfo(tower, c, 0, false);
        Assert.Equal(MathF.Truncate(10 * factor * 0.8f), a.damage);

        // A crit on a crit-immune target is an ordinary hit, not a zero.
        s.critChance = 1; s.critMultiplier = 2;
        // The infinite crit reduction beats even a chance of 1. The damage reduction goes back to
        // 0 so that the table factor alone shapes the expected number, and a wrongly granted crit
        // would show as a doubled one.
        c.statsList[0].critReduc = float.PositiveInfinity;
        c.statsList[0].dmgReduc = 0;
        var immune = new AttackInfo(tower, c, 0, false);
        Assert.False(immune.critical);
        Assert.Equal(MathF.Truncate(10 * factor), immune.damage);
    }

    [Fact]
    public void An_ability_hit_takes_the_table_and_reduction_untruncated_and_cannot_be_blocked()
    {
        var c = Target(1000);
        c.statsList[0].armorType = 2;
        c.statsList[0].dmgReduc = 0.25f;
        c.gedang = 1;
        // With a table factor of 1 this would give 8.25, where a tower's roll would be cut to 8.
        // The magic part comes straight from the ability's ap, and the hit stands although the
        // target's gedang is 1.
        var ability = new Ability { stats = new Stats { damageMin = 11, damageMax = 11, critChance = 0, hit = 1, damageType = 2, ap = 7 } };
        var a = new AttackInfo(ability, c, false);
        Assert.Null(a.srcUnit);
        Assert.True(a.hit);
        Assert.Equal(11 * DamageTable.GetModifier(2, 2) * 0.75f, a.damage, 4);
        Assert.Equal(7, a.damageAp);
        Assert.Equal(0, a.aoeRange);
    }

    [Fact]
    public void Dodge_misses_above_hit_chance_minus_dodge()
    {
        var tower = Tower(1, 5, 5);
        tower.statsList[tower.level].hit = 1;
        var c = Target(1000);
        c.statsList[0].dodge = 0.3f;
        int misses = 0;
        // The hit chance is 1 - 0.3, so about 600 of 2000 rolls should miss. The standard
        // deviation is near 20, which puts the accepted range almost five deviations wide on each
        // side and makes a chance failure very rare.
        for (int i = 0; i < 2000; i++) if (!new AttackInfo(tower, c, 0, false).hit) misses++;
        Assert.InRange(misses, 500, 700);
    }

    [Fact]
    public void Reflection_hurts_the_attacker_and_the_struck_unit_dies_once()
    {
        var tower = Tower(1, 5, 5);
        tower.hp = 100;
        var c = Target(50);
        // Two reflections add up: half of the 40 dealt is 20, and 0.1 of the creep's ap of 30 is
        // 3, so the tower drops from 100 to 77.
        c.fashang = 0.5f;
        c.huojia = 0.1f;
        c.statsList[0].ap = 30;
        // The balance is read before the first hit and compared as a difference. The second hit
        // kills the creep, which has 10 left, and the third lands on a dead unit and must not pay
        // the reward again.
        int gold = Rsc.rscList[0];
        c.ApplyAttack(new AttackInfo(40) { srcUnit = tower });
        Assert.Equal(100 - 20 - 3, tower.hp);
        Assert.Equal(10, c.hp);
        c.ApplyAttack(new AttackInfo(40) { srcUnit = tower });
        c.ApplyAttack(new AttackInfo(40) { srcUnit = tower });
        Assert.Equal(gold + c.rscGainOnDestroyed[0], Rsc.rscList[0]);
    }

    [Fact]
    public void Splash_reaches_the_creeps_around_an_invincible_target()
    {
        var tower = Tower(2, 5, 5);
        var target = Target(1000);
        // With a splash range of 1, a creep at 0.5 is inside and one at 3 is outside. Distances
        // are measured from the target at the origin, which itself takes no harm.
        var near = CreepAt(1001, 0.5f, 0);
        var far = CreepAt(1001, 3, 0);
        var overlay = new List<string>();
        Velk.onTextOverlayE += (m, _) => overlay.Add(m);
        var s = tower.statsList[tower.level];
        s.hit = 5; s.damageMin = s.damageMax = 500; s.aoeRange = 1;
        // The shot was rolled before the target turned invincible in its flight.
        var shot = new AttackInfo(tower, target, 0, true);
        target.ApplyEffect(Fx(e => e.wudi = true), null);
        target.ApplyAttack(shot);
        Assert.Equal(1000, target.hp);
        Assert.Contains("immuned", overlay);
        Assert.True(near.IsDestroyed());
        Assert.False(far.IsDestroyed());
    }

    [Fact]
    public void A_hit_below_one_point_shows_nothing_harms_nothing_and_still_attaches_its_effects()
    {
        var c = Target(1000);
        // Counted beforehand so that the check is about texts added by this hit.
        int shown = Texts.Count();
        var weak = new AttackInfo(0.6f);
        // The constructor keeps the fraction of a given number, so the truncation a tower's roll
        // performs is done by hand: 0.6 becomes 0.
        weak.damage = MathF.Truncate(weak.damage);
        weak.effectList.Add(Fx(e => e.chanrao = true));
        c.ApplyAttack(weak);
        Assert.Equal(1000, c.hp);
        Assert.Equal(shown, Texts.Count());
        Assert.True(c.IsChanRao());
    }
}

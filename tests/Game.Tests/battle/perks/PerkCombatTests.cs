/*
 * Tests perks, bonds and abilities on towers and creeps placed by hand, without launching a level.
 * A test creates the perk manager, and the ability manager where spells are cast, then steps the
 * host before it places units or buys a perk. Effects are then read from damage, hit points,
 * resources or the payout texts. Spells need one more step after activation before their hits are
 * checked.
 */
using Game.Tests.BattleUnits;

namespace Game.Tests.Battle.Perks;

/// Perks and abilities among real towers and creeps from the unit databases.
public class PerkCombatTests : CombatRig
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the tables are loaded before each one.
    /// </summary>
    public PerkCombatTests()
    {
        PerkContent.LoadTables();
        Host.Step();
    }

    static PerkManager Perks() => new GameObject("PerkManager").AddComponent<PerkManager>();

    /// <summary>
    /// Needed beside Perks wherever a spell is learned, because Learn reads the new ability from
    /// this manager's list.
    /// </summary>
    static AbilityManager Abilities()
    {
        var m = new GameObject("AbilityManager").AddComponent<AbilityManager>();
        return m;
    }

    /// <summary>
    /// No wave spawns this creep, so it is entered in the active unit list by hand.
    /// </summary>
    UnitCreep Standing(float x, float z)
    {
        var c = CreepAt(1001, x, z);
        SpawnManager.AddActiveUnit(c);
        return c;
    }

    // The text over a mine names what the payout adds: after an upgrade or a resource-tower perk
    // it must not keep the first level's number.
    [Theory]
    [InlineData(8, 1, 1f, 1, " 石+10")]
    [InlineData(8, 0, 1.5f, 1, " 石+9")]
    [InlineData(7, 1, 1f, 0, " 钱+32")]
    [InlineData(7, 1, 1.25f, 0, " 钱+40")]
    public void A_resource_towers_payout_text_shows_what_it_pays_now(int prefabID, int level, float perkMul, int rsc, string text)
    {
        Perks();
        Host.Step();
        var mine = Tower(prefabID, 0, 0);
        float cd = mine.GetCooldown_Rsc();
        // The extra 0.1 second puts the first payout safely behind and the next a little less than
        // one cooldown away.
        Seconds(cd + 0.1f);
        Assert.Equal(mine.rscGetReward, Texts.Last());
        mine.level = level;
        // Set after the first payout, so the second one has to pick up the new level and factor:
        // 32 times 1.25 gives 40.
        PerkManager.rscGainMulRscTower = perkMul;
        int held = Rsc.rscList[rsc], shown = Texts.Count();
        // One more cooldown brings exactly one further payout, which the single new text confirms.
        Seconds(mine.GetCooldown_Rsc());
        Assert.Equal(text, Assert.Single(Texts.Skip(shown)));
        // The number starts at index 3, after the space, the resource sign and the plus: " 石+10"
        // gives 10.
        Assert.Equal(held + int.Parse(text[3..]), Rsc.rscList[rsc]);
    }

    [Fact]
    public void A_bought_perk_changes_the_stat_it_names_on_the_towers_it_names_only()
    {
        Perks();
        Host.Step();
        var named = Tower(1, 0, 0);
        var other = Tower(2, 3, 0);
        var creep = Standing(8, 0);
        float namedBase = named.GetDamageMin(), otherBase = other.GetDamageMin(), creepBase = creep.GetDamageMin();
        var perk = PerkManager.GetPerk(0);
        // Narrows the perk to tower type 1, so the tower of type 2 and the creep serve as the
        // untouched controls.
        perk.towerPIDList = new List<int> { 1 };
        perk.cost = 2;
        // The perk currency is filled to exactly the cost, so the purchase must succeed and leave
        // zero.
        PerkManager.GainRsc(2);
        Assert.True(PerkManager.PurchasePerk(0));
        Assert.Equal(namedBase + 10, named.GetDamageMin());
        Assert.Equal(otherBase, other.GetDamageMin());
        Assert.Equal(creepBase, creep.GetDamageMin());
        Assert.Equal(0, PerkManager.GetRsc());
    }

    [Fact]
    public void A_tower_hit_point_factor_raises_the_towers_it_applies_to_by_the_factor_less_one_capped_at_full()
    {
        Perks();
        Host.Step();
        var hurt = Tower(1, 0, 0);
        var full = Tower(2, 3, 0);
        float hurtLevel = hurt.statsList[hurt.level].hp, fullHP = full.GetFullHP();
        hurt.hp = 10;
        var perk = PerkManager.GetPerkList().First(p => p.iconStr == "fangyuxue");
        PerkManager.instance._PurchasePerk(perk.prefabID, false);
        // A factor of 1.2 adds 0.2 of the level's hit points to the current ones: at 100 per
        // level, 10 would become 30.
        Assert.Equal(10 + 0.2f * hurtLevel, hurt.hp, 2);
        Assert.Equal(fullHP * 1.2f, full.GetFullHP(), 2);
        // The tower that was full rises with its new maximum and not beyond it.
        Assert.Equal(full.GetFullHP(), full.hp, 2);
    }

    [Fact]
    public void The_lifesteal_bond_heals_its_towers_from_their_hits()
    {
        Perks();
        Host.Step();
        var tower = Tower(1, 0, 0);
        var creep = Standing(1, 0);
        // Enough hit points to outlast three hits of 200.
        creep.hp = 100000;
        tower.hp = 10;
        creep.ApplyAttack(new AttackInfo(200) { srcUnit = tower });
        Assert.Equal(10, tower.hp);
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [46] = "5+2" });
        creep.ApplyAttack(new AttackInfo(200) { srcUnit = tower });
        // The bond returns 20 hit points for a hit of 200, a tenth, while the same hit before it
        // healed nothing.
        Assert.Equal(30, tower.hp);
        PerkManager.DoFetterPeek(new Dictionary<int, string>());
        creep.ApplyAttack(new AttackInfo(200) { srcUnit = tower });
        Assert.Equal(30, tower.hp);
    }

    /// <summary>
    /// Buys the perk that grants the ability and returns the last entry of the ability list, which
    /// relies on new abilities being added at the end.
    /// </summary>
    static Ability Learn(int abilityID)
    {
        var perk = PerkManager.GetPerkList().First(p => p.type == _PerkType.NewAbility && p.newAbilityPID == abilityID);
        PerkManager.instance._PurchasePerk(perk.prefabID, false);
        return AbilityManager.GetAbilityList().Last();
    }

    [Fact]
    public void An_aimed_spell_hits_the_creeps_in_its_area_and_no_others()
    {
        Perks(); Abilities();
        Host.Step(); Host.Step();
        var near = Standing(10, 10);
        var far = Standing(20, 10);
        float nearHP = near.hp, farHP = far.hp;
        var spell = Learn(2);
        Assert.True(AbilityManager.ActivateAbility(spell.instanceID, new Vector3(10, 0, 10)));
        // The hit lands in the frame loop, not during activation.
        Host.Step();
        Assert.True(near.hp < nearHP);
        Assert.Equal(farHP, far.hp);
    }

    // The seal (hostile, 2.5) and the rain (friendly, 3), widened by 2 through an ability perk:
    // a unit 3.8 from the aim lies outside the spell's own area and inside the one its marker shows.
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void An_area_perk_widens_what_an_aimed_spell_hits_to_the_circle_its_marker_shows(int abilityID)
    {
        Perks(); Abilities();
        Host.Step(); Host.Step();
        bool hostile = abilityID == 2;
        // A hostile spell is tested on creeps and a friendly one on towers, so both kinds share
        // the same checks.
        Unit Place(float x) => hostile ? Standing(x, 10) : Tower(1, x, 10);
        // The aim is at x 10, so the two units stand 3.8 and 6.6 away. The widened ranges of 4.5
        // and 5 should reach just the first.
        var widened = Place(13.8f);
        var beyond = Place(16.6f);
        // Creeps get enough to survive the hit, and towers little enough for healing to show.
        float start = hostile ? 100000 : 5;
        widened.hp = beyond.hp = start;
        var spell = Learn(abilityID);
        // Confirms that the unit is out of reach before the perk, counting its own radius as well.
        // Otherwise the hit would not prove the widening.
        Assert.True(spell.stats.aoeRange + widened.GetRadius() < 3.8f);

        var wider = PerkManager.GetPerk(0);
        wider.type = _PerkType.ModifyAbility;
        wider.effType = _EffType.Modifier;
        // Starts from a blank modifier effect, so the area is the only thing the perk changes.
        wider.effect = Perk_DB.Blank(_EffType.Modifier).effect;
        wider.effect.stats.aoeRange = 2;
        wider.abilityPIDList = new List<int> { abilityID };
        PerkManager.instance._PurchasePerk(wider.prefabID, false);
        AbilityManager.SelectAbility(spell.instanceID);
        Assert.Equal(spell.stats.aoeRange + 2, AbilityManager.instance.activeTgtSelectIndicator.localScale.X, 4);
        AbilityManager.ClearSelect();

        Assert.True(AbilityManager.ActivateAbility(spell.instanceID, new Vector3(10, 0, 10)));
        Host.Step();
        // Unequal covers both cases: the creep loses hit points and the tower gains them.
        Assert.NotEqual(start, widened.hp);
        Assert.Equal(start, beyond.hp);
    }

    [Fact]
    public void A_spell_without_aim_hits_every_creep_and_carries_its_stun()
    {
        Perks(); Abilities();
        Host.Step(); Host.Step();
        // The creeps stand far apart and away from the aim at zero, so an area around the aim
        // could hardly explain both hits.
        var creeps = new[] { Standing(-20, 0), Standing(30, 40) };
        var thunder = Learn(3);
        foreach (var c in creeps) c.hp = 100000;
        Assert.True(AbilityManager.ActivateAbility(thunder.instanceID, Vector3.Zero));
        Host.Step();
        Assert.All(creeps, c => Assert.True(c.hp < 100000));
        Assert.All(creeps, c => Assert.True(c.IsStunned()));
    }

    [Fact]
    public void Friendly_spells_heal_and_shield_the_towers_in_their_area()
    {
        Perks(); Abilities();
        Host.Step(); Host.Step();
        var inside = Tower(1, 0, 0);
        var outside = Tower(2, 10, 0);
        // Both towers start low, so healing is visible on the inner one and its absence on the
        // outer one.
        inside.hp = outside.hp = 5;
        Assert.True(AbilityManager.ActivateAbility(Learn(1).instanceID, Vector3.Zero));
        Host.Step();
        Assert.True(inside.hp > 5);
        Assert.Equal(5, outside.hp);
        Assert.True(AbilityManager.ActivateAbility(Learn(7).instanceID, Vector3.Zero));
        Host.Step();
        Assert.True(inside.IsWuDi());
        Assert.False(outside.IsWuDi());
    }

    [Fact]
    public void The_bank_spells_grant_a_share_of_what_is_held()
    {
        Perks(); Abilities();
        Host.Step(); Host.Step();
        Rsc.rscList = new List<int> { 1000, 200 };
        Assert.True(AbilityManager.ActivateAbility(Learn(4).instanceID, Vector3.Zero));
        Assert.True(AbilityManager.ActivateAbility(Learn(5).instanceID, Vector3.Zero));
        // Each spell adds a fifth to one resource: 1000 becomes 1200 and 200 becomes 240, with no
        // cost taken from either.
        Assert.Equal(new List<int> { 1200, 240 }, RscManager.GetResourceList());
    }
}

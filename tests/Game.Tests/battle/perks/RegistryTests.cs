/*
 * Replaces the stored catalogue with a few perks built in code and registers them straight on the
 * manager, so no price, status or wave gate takes part. TowerPerk makes a perk aimed at given
 * tower types, and Battle installs the catalogue, creates the manager and registers the bought
 * ids. The static queries then fold the registered perks into a start value: GetMod queries add
 * the Modifier perks, GetMul queries multiply the Multiplier perks. Registrations last as long as
 * the manager does.
 */
namespace Game.Tests.Battle.Perks;

/// The perk query registry: sums and products of the bought perks for a type id, in purchase order.
[Collection("Engine")]
public class RegistryTests : EngineTest
{
    static Perk TowerPerk(int id, _EffType mode, Action<Stats> set, params int[] towers)
    {
        // A blank Modifier adds nothing, so a test sees just the numbers that its set callback
        // writes.
        var p = Perk_DB.Blank(mode);
        p.prefabID = id;
        p.type = _PerkType.ModifyTower;
        p.towerPIDList.AddRange(towers);
        set(p.effect.stats);
        return p;
    }

    /// A battle's manager over the given catalogue; the given ids are registered as bought unit perks.
    static PerkManager Battle(IEnumerable<Perk> catalogue, params int[] bought)
    {
        // The database's own list is emptied and refilled before the manager exists, so that
        // GetPerk finds these perks by id.
        Perk_DB.GetList().Clear();
        Perk_DB.GetList().AddRange(catalogue);
        var m = new GameObject("PerkManager").AddComponent<PerkManager>();
        foreach (var id in bought)
        {
            // The setup comes before the registration, in the order given. An id listed twice goes
            // through both steps twice and so counts twice.
            PerkManager.GetPerk(id).SetupCallback();
            PerkManager.AddUnitPerkID(id);
        }
        return m;
    }

    [Fact]
    public void With_nothing_bought_every_query_answers_its_start_value()
    {
        Battle(new[] { TowerPerk(0, _EffType.Modifier, s => s.hp = 100, 5) });
        // The catalogue's perk has 100 hp but was not bought, so it adds nothing. The second
        // argument is the start value and comes back unchanged.
        Assert.Equal(0, PerkManager.GetModUnitHP(5, 0));
        Assert.Equal(1, PerkManager.GetMulUnitHP(5, 1));
        Assert.Equal(7, PerkManager.GetModUnitDmgMin(5, 7));
        Assert.Null(PerkManager.GetUnitAppendOnHitEff(5, null, null));
        // A null start list stands for one neutral entry per resource: two zeros for a sum, two
        // ones for a product.
        Assert.Equal(new List<float> { 0, 0 }, PerkManager.GetModUnitCost(5, null));
        Assert.Equal(new List<float> { 1, 1 }, PerkManager.GetMulUnitRscGain(5, null));
        Assert.Empty(PerkManager.GetTowerUpgradeUnlockedList(5, 3));
    }

    [Fact]
    public void A_modifier_answers_only_the_types_it_names_and_never_as_a_factor()
    {
        Battle(new[] { TowerPerk(0, _EffType.Modifier, s => s.hp = 100, 5) }, 0);
        Assert.Equal(100, PerkManager.GetModUnitHP(5, 0));
        Assert.Equal(0, PerkManager.GetModUnitHP(6, 0));
        Assert.Equal(1, PerkManager.GetMulUnitHP(5, 1));
    }

    [Fact]
    public void Factors_multiply_and_additions_sum_in_purchase_order_and_a_perk_bought_twice_counts_twice()
    {
        Battle(new[]
        {
            TowerPerk(0, _EffType.Multiplier, s => s.damageMin = 1.2f, 1, 2),
            TowerPerk(1, _EffType.Multiplier, s => s.damageMin = 1.5f, 1, 2),
            TowerPerk(2, _EffType.Modifier, s => s.attackRange = 0.5f, 2),
        }, 0, 1, 2, 2);
        // Type 1 is named by both factors: 1 × 1.2 × 1.5 = 1.8. Type 2 also gets perk 2,
        // registered twice, so its range grows by 0.5 + 0.5 = 1.
        Assert.Equal(1.8f, PerkManager.GetMulUnitDmgMin(1, 1), 5);
        Assert.Equal(1f, PerkManager.GetModUnitAttackRange(2, 0), 5);
        Assert.Equal(0f, PerkManager.GetModUnitAttackRange(1, 0), 5);
        Assert.Equal(new[] { 0, 1, 2, 2 }, PerkManager.uPIDList);
    }

    [Fact]
    public void A_bond_value_written_after_the_purchase_counts_at_the_next_query()
    {
        Battle(new[] { TowerPerk(37, _EffType.Modifier, _ => { }, 3) }, 37);
        Assert.Equal(0, PerkManager.GetModUnitHP(3, 0));
        // Queries read the perk's stats when asked, so a bond can write its value later without
        // registering the perk again. Totals stored at purchase time would miss it.
        PerkManager.GetPerk(37).effect.stats.hp = 40;
        Assert.Equal(40, PerkManager.GetModUnitHP(3, 0));
    }

    [Fact]
    public void On_hit_lists_append_in_order_and_the_last_override_wins()
    {
        Battle(new[]
        {
            TowerPerk(0, _EffType.Modifier, s => s.effectOnHitIDList = new() { 101 }, 4),
            TowerPerk(1, _EffType.Modifier, s => s.effectOnHitIDList = new() { 112 }, 4),
            TowerPerk(2, _EffType.Modifier, s => { s.effectOnHitIDList_Mine = new() { 7 }; s.overrideExistingEffect_Mine = true; }, 4),
        }, 0, 1, 2);
        // The third perk fills just the _Mine list, so its 7 stays out of this one. In the
        // override query its flag makes {7} replace the start list {1}.
        Assert.Equal(new List<int> { 101, 112 }, PerkManager.GetUnitAppendOnHitEff(4, null, null));
        Assert.Null(PerkManager.GetUnitAppendOnHitEff(9, null, null));
        Assert.Equal(new List<int> { 7 }, PerkManager.GetUnitOverrideOnHitEff_Mine(4, new List<int> { 1 }, null));
    }

    [Fact]
    public void Resource_lists_of_another_length_change_nothing()
    {
        Battle(new[]
        {
            TowerPerk(0, _EffType.Modifier, s => s.cost = new() { 5, 5, 5 }, 1),
            TowerPerk(1, _EffType.Multiplier, s => s.cost = new() { 0.8f, 0.5f }, 1),
        }, 0, 1);
        // The battle has two resources, so the three-entry cost is skipped whole rather than cut
        // to fit, while the two-entry factors apply.
        Assert.Equal(new List<float> { 0, 0 }, PerkManager.GetModUnitCost(1, null));
        Assert.Equal(new List<float> { 0.8f, 0.5f }, PerkManager.GetMulUnitCost(1, null));
    }

    [Theory]
    // unlock-all perk: every branch up to the count; listed branches: in order, no repeats, at most count
    [InlineData(true, new int[0], 3, new[] { 0, 1, 2 })]
    [InlineData(false, new[] { 1, 1, 0, 2 }, 2, new[] { 1, 0 })]
    public void Tower_upgrades_unlocked_by_perks(bool all, int[] branches, int count, int[] expected)
    {
        var p = TowerPerk(0, _EffType.Modifier, _ => { }, 8);
        p.type = _PerkType.UnlockTowerUpgrade;
        p.unlockAllUpgrade = all;
        p.towerUpgradeList.AddRange(branches);
        Battle(new[] { p });
        // Upgrade unlocks are registered apart from unit perks, which is why Battle gets no bought
        // ids here.
        PerkManager.AddTowerUpgradePerkID(0);
        // For the listed row with a count of 2: branch 1 is taken, the second 1 is skipped as a
        // repeat, 0 fills the count, and 2 is left out.
        Assert.Equal(expected, PerkManager.GetTowerUpgradeUnlockedList(8, count));
        Assert.Empty(PerkManager.GetTowerUpgradeUnlockedList(9, count));
    }

    [Fact]
    public void A_target_id_of_any_size_from_the_table_is_matched_without_failing()
    {
        // An unlock row names its tower by a table number, which can be anything.
        var p = BattleDatabaseRebuilder.BuildPerk(new BattlePerk { Icon = "minsheng", EventType = 19, BaseValue1 = int.MaxValue }, 0, new[] { 1 });
        // A negative id and the largest int rule out any matching that uses the id as an index or
        // a size. The neighbours 4 and int.MaxValue - 1 must still miss.
        p.towerPIDList.AddRange(new[] { 3, -5 });
        Assert.True(p.CheckID(int.MaxValue));
        Assert.True(p.CheckID(3));
        Assert.True(p.CheckID(-5));
        Assert.False(p.CheckID(4));
        Assert.False(p.CheckID(int.MaxValue - 1));
    }

    [Fact]
    public void Gain_rules_add_the_generic_and_the_kind_modifiers_then_multiply()
    {
        Battle(Array.Empty<Perk>());
        PerkManager.AddRscGainMod(2);
        PerkManager.AddRscGainMulCreepKilledList(new List<float> { 1.5f, 1 });
        // The generic 2 is added to both resources before the factors: (10 + 2) × 1.5 = 18 and (0
        // + 2) × 1 = 2. The plain gain below skips the creep-kill factors and gives 12 and 2.
        Assert.Equal(new List<float> { 18, 2 }, PerkManager.ApplyRscGainCreepKilled(new List<float> { 10, 0 }));
        Assert.Equal(new List<float> { 12, 2 }, PerkManager.ApplyRscGain(new List<float> { 10, 0 }));
        PerkManager.lifeGainOnWaveClearedMod = 1;
        PerkManager.lifeGainOnWaveClearedMul = 1.5f;
        // Lives go the other way round: 3 × 1.5 + 1 = 5.5 is answered as 5, where adding first
        // would give 6.
        Assert.Equal(5, PerkManager.GetLifeGainOnWaveCleared(3));
    }

    [Fact]
    public void The_battle_s_registrations_die_with_its_manager()
    {
        var m = Battle(new[] { TowerPerk(0, _EffType.Modifier, s => s.hp = 100, 5) }, 0);
        PerkManager.AddRscGainMod(3);
        Engine.Destroy(m.gameObject);
        // The registrations are static and would leak into the next battle if the manager's
        // destruction, carried out in this step, did not clear them.
        Host.Step();
        Assert.Equal(0, PerkManager.GetModUnitHP(5, 0));
        Assert.Empty(PerkManager.uPIDList);
        Assert.Equal(new List<float> { 10, 0 }, PerkManager.ApplyRscGain(new List<float> { 10, 0 }));
        Assert.Equal(0, PerkManager.rscGainMod);
    }

    [Fact]
    public void An_effect_perk_adds_multiplies_and_passes_its_flags_to_the_effects_it_names()
    {
        var add = Perk_DB.Blank(_EffType.Modifier);
        add.prefabID = 0; add.type = _PerkType.ModifyEffect; add.effectPIDList.Add(101);
        add.effect.duration = 1; add.effect.stun = true;
        var mul = Perk_DB.Blank(_EffType.Multiplier);
        mul.prefabID = 1; mul.type = _PerkType.ModifyEffect; mul.applyToAll = true;
        mul.effect.duration = 2;
        Battle(new[] { add, mul });
        // Battle registers unit perks, so effect perks are set up and registered by hand, in the
        // same order of steps.
        foreach (var p in new[] { add, mul }) { PerkManager.GetPerk(p.prefabID).SetupCallback(); PerkManager.AddEffectPerkID(p.prefabID); }

        var slow = Effect_DB.Blank(_EffType.Multiplier);
        slow.prefabID = 101; slow.duration = 3;
        var e = slow.ModifyWithPerk();
        // The addition comes before the factor, giving 8; multiplying first would give 3 × 2 + 1 =
        // 7.
        Assert.Equal((3 + 1) * 2f, e.duration);
        Assert.True(e.stun);
        var other = Effect_DB.Blank(_EffType.Multiplier);
        other.prefabID = 102; other.duration = 3;
        var o = other.ModifyWithPerk();
        // Effect 102 is not named by the adding perk, so it gets the factor alone, 3 × 2, and no
        // stun.
        Assert.Equal(6f, o.duration);
        Assert.False(o.stun);
        // ModifyWithPerk answers a changed copy. Were the source changed, each further call would
        // raise the duration again.
        Assert.Equal(3f, slow.duration);
    }
}

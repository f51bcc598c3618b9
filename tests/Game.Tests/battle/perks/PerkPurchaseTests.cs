/*
 * Runs each case on a fresh PerkStage, edits the manager's perks in place and then buys them.
 * PurchasePerk takes the price from the perk resource, while _PurchasePerk with false leaves that
 * resource alone, which suits cases about effects. Results are read back from the manager's lists
 * (purchasedPrefabIDList for what was bought, uPIDList for unit perks, pPIDList for price perks)
 * and from its static queries. The stage has to be open before a perk is fetched, because the
 * lookup goes through its manager.
 */
namespace Game.Tests.Battle.Perks;

/// Buying perks: the price, refusals, statuses, the kinds' effects and the unlocks by wave.
[Collection("Engine")]
public class PerkPurchaseTests : EngineTest
{
    /// A catalogue perk made into a test subject: its price and gates set here.
    static Perk Priced(int prefabID, int cost)
    {
        // This is the manager's own perk object, so the new price counts at the next purchase even
        // when the caller drops the return value.
        var p = PerkStage.Perk(prefabID);
        p.cost = cost;
        return p;
    }

    [Fact]
    public void A_perk_that_cannot_be_paid_is_refused_and_changes_nothing()
    {
        var stage = PerkStage.Open(Host);
        PerkManager.GainRsc(3);
        var p = Priced(0, 5);
        // With 3 held against a price of 5 the purchase is refused. The status stays Ready, since
        // being able to pay is no part of it.
        Assert.False(PerkManager.PurchasePerk(0));
        Assert.Equal(new[] { "资源不足" }, stage.Popups);
        Assert.Equal(Perk._Status.Ready, p.status);
        Assert.Equal(3, PerkManager.GetRsc());
        Assert.Empty(PerkManager.instance.purchasedPrefabIDList);
        Assert.Empty(PerkManager.uPIDList);
    }

    [Fact]
    public void A_paid_perk_takes_its_price_once_and_is_not_bought_again()
    {
        var stage = PerkStage.Open(Host);
        PerkManager.GainRsc(12);
        // Applying to all lets the query below for type 101 see the perk without naming that type.
        Priced(0, 5).applyToAll = true;
        Assert.True(PerkManager.PurchasePerk(0));
        Assert.False(PerkManager.PurchasePerk(0));
        Assert.Equal(7, PerkManager.GetRsc());
        // One event comes from the gain (12) and one from the payment (12 - 5 = 7); the refused
        // second purchase raises none.
        Assert.Equal(new[] { 12, 7 }, stage.PerkRscEvents);
        Assert.Equal(new[] { 0 }, PerkManager.instance.purchasedPrefabIDList);
        Assert.Equal(new[] { 0 }, PerkManager.uPIDList);
        Assert.Equal(10, PerkManager.GetModUnitDmgMin(101, 0));
    }

    [Fact]
    public void A_repeatable_perk_bought_twice_is_listed_once_and_counts_twice()
    {
        PerkStage.Open(Host);
        PerkStage.Perk(0).repeatable = true;
        PerkStage.Perk(0).applyToAll = true;
        Assert.True(PerkManager.instance._PurchasePerk(0, false));
        Assert.True(PerkManager.instance._PurchasePerk(0, false));
        Assert.Equal(new[] { 0 }, PerkManager.instance.purchasedPrefabIDList);
        // Each purchase adds the perk's 10 again, so 10 + 10 = 20, although the purchased list
        // holds the id once.
        Assert.Equal(20, PerkManager.GetModUnitDmgMin(101, 0));
    }

    [Fact]
    public void Outside_a_battle_scene_a_purchase_only_pays_and_marks_the_perk()
    {
        // The callback runs on the template, so the flag is already set when the battle is
        // instantiated from it.
        PerkStage.Open(Host, perks: m => m.inGameScene = false);
        PerkManager.GainRsc(5);
        var p = Priced(0, 5);
        Assert.True(PerkManager.PurchasePerk(0));
        Assert.True(p.IsPurchased());
        Assert.Equal(0, PerkManager.GetRsc());
        Assert.Empty(PerkManager.uPIDList);
    }

    /// <summary>
    /// When several gates are shut, one decides the status: a missing prerequisite comes before the
    /// perk count, the count before the wave, and the wave before the level. The row with wave 3
    /// and 2 perks therefore reports the perks, and the last row reports the wave despite its level
    /// of 99999. A perk count of 0 or -1 shuts nothing.
    /// </summary>
    [Theory]
    // minWave, minPerkCount, prerequisite, status, text, minLevel
    [InlineData(0, 0, -1, Perk._Status.Ready, "", 0)]
    [InlineData(3, 0, -1, Perk._Status.InsufficientWave, "available after wave 3", 0)]
    [InlineData(3, 2, -1, Perk._Status.InsufficientPP, "available after 2 perks has been purchased", 0)]
    [InlineData(3, 2, 1, Perk._Status.PrereqNoMet, "require 精锻", 0)]
    [InlineData(0, -1, 1, Perk._Status.PrereqNoMet, "require 精锻", 0)]
    [InlineData(0, -1, -1, Perk._Status.InsufficientLvl, "available in later game", 99999)]
    [InlineData(3, -1, -1, Perk._Status.InsufficientWave, "available after wave 3", 99999)]
    public void Status_and_its_text(int minWave, int minPerkCount, int prereq, Perk._Status status, string text, int minLevel)
    {
        PerkStage.Open(Host);
        var p = PerkStage.Perk(5);
        p.minLevel = minLevel;
        p.minWave = minWave;
        p.minPerkCount = minPerkCount;
        if (prereq >= 0) p.prereq.Add(prereq);
        Assert.Equal(status, p.UpdateStatus());
        Assert.Equal(text, p.GetDespUnavailable());
        Assert.Equal(status == Perk._Status.Ready, p.IsAvailable());
    }

    [Fact]
    public void A_bought_prerequisite_leaves_the_list_when_the_status_is_next_evaluated()
    {
        PerkStage.Open(Host);
        var p = PerkStage.Perk(5);
        p.prereq.AddRange(new[] { 1, 2 });
        PerkManager.instance._PurchasePerk(1, false);
        // Evaluating the status edits the list itself: {1, 2} shrinks to {2} after perk 1 is
        // bought, and the perk stays locked until perk 2 has gone from it too.
        Assert.Equal(Perk._Status.PrereqNoMet, p.UpdateStatus());
        Assert.Equal(new List<int> { 2 }, p.prereq);
        PerkManager.instance._PurchasePerk(2, false);
        Assert.Equal(Perk._Status.Ready, p.UpdateStatus());
        Assert.Empty(p.prereq);
    }

    [Fact]
    public void Perks_unlock_by_the_number_of_the_cleared_wave()
    {
        PerkStage.Open(Host);
        PerkStage.Perk(3).autoUnlockOnWave = 3;
        PerkStage.Perk(4).autoUnlockOnWave = 1;
        // WaveCleared takes an index from zero while autoUnlockOnWave counts from one, so index 0
        // unlocks the perk set to 1 and index 2 the one set to 3.
        PerkManager.WaveCleared(0);
        Assert.True(PerkStage.Perk(4).IsPurchased());
        Assert.False(PerkStage.Perk(3).IsPurchased());
        PerkManager.WaveCleared(2);
        Assert.True(PerkStage.Perk(3).IsPurchased());
    }

    [Fact]
    public void Life_and_wave_reward_kinds_change_what_they_name()
    {
        PerkStage.Open(Host);
        var life = PerkStage.Perk(0);
        life.type = _PerkType.GainLife; life.gain = 2.7f;
        // With the cap on, a full life count could hide the gain. The gain of 2.7 then adds 2
        // whole lives.
        GameControl.instance.capLife = false;
        int before = GameControl.GetLife();
        PerkManager.instance._PurchasePerk(0, false);
        Assert.Equal(before + 2, GameControl.GetLife());

        var wave = PerkStage.Perk(1);
        wave.type = _PerkType.LifeGainWaveCleared; wave.effType = _EffType.Multiplier; wave.gain = 1.5f;
        var ab = PerkStage.Perk(2);
        ab.type = _PerkType.AbilityRscGainWaveCleared; ab.effType = _EffType.Modifier; ab.gain = 2.5f;
        PerkManager.instance._PurchasePerk(1, false);
        PerkManager.instance._PurchasePerk(2, false);
        // The multiplier gives 3 × 1.5 = 4.5, answered as 4; the modifier below gives 10 + 2.5 =
        // 12.5, answered as 12.
        Assert.Equal(4, PerkManager.GetLifeGainOnWaveCleared(3));
        Assert.Equal(12, PerkManager.GetAbRscGainOnWaveCleared(10));
    }

    [Fact]
    public void A_perk_cost_perk_changes_no_price_and_a_custom_perk_only_its_status()
    {
        PerkStage.Open(Host);
        var cost = PerkStage.Perk(0);
        cost.type = _PerkType.ModifyPerkCost; cost.applyToAll = true;
        PerkManager.instance._PurchasePerk(0, false);
        // A price perk is registered in a list of its own, so even with applyToAll set it adds
        // nothing to the unit damage queried below.
        Assert.Equal(new[] { 0 }, PerkManager.pPIDList);
        Assert.Equal(7, Priced(1, 7).GetPurchaseCost());
        Assert.Equal(0, PerkManager.GetModUnitDmgMin(101, 0));

        var custom = PerkStage.Perk(2);
        custom.type = _PerkType.MoxZiDingYi; custom.iconStr = "other";
        PerkManager.instance._PurchasePerk(2, false);
        Assert.True(custom.IsPurchased());
        // Still empty after both purchases: the first went to pPIDList and the custom kind
        // registers no unit perk.
        Assert.Empty(PerkManager.uPIDList);
    }

    [Fact]
    public void A_new_ability_perk_brings_its_ability_into_the_battle()
    {
        PerkStage.Open(Host);
        var added = new List<Ability>();
        // Subscribed before the purchase, because the event is raised while the perk is being
        // bought.
        Velk.onNewAbilityE += added.Add;
        var perk = PerkManager.GetPerkList().First(p => p.type == _PerkType.NewAbility);
        PerkManager.instance._PurchasePerk(perk.prefabID, false);
        var ability = Assert.Single(AbilityManager.GetAbilityList());
        Assert.Equal(perk.newAbilityPID, ability.prefabID);
        Assert.Equal(new[] { ability }, added);
        Assert.Equal(0, ability.instanceID);
    }

    [Fact]
    public void A_manager_outside_a_battle_carries_its_resource_and_perks_to_the_next()
    {
        var stage = PerkStage.Open(Host, perks: m => { m.inGameScene = false; m.carryOver = true; });
        PerkManager.GainRsc(9);
        PerkManager.instance._PurchasePerk(3, false);
        Engine.Destroy(stage.Root);
        // The destruction takes effect with the next step; only then is the static instance
        // cleared and the way free for a second manager.
        Host.Step();
        Assert.Null(PerkManager.instance);

        // This manager runs in a battle, so the carried perk is registered as a unit perk as well,
        // which the first manager had no battle to do.
        PerkStage.Open(Host, perks: m => m.carryOver = true);
        Assert.Equal(9, PerkManager.GetRsc());
        Assert.True(PerkStage.Perk(3).IsPurchased());
        Assert.Equal(new[] { 3 }, PerkManager.instance.purchasedPrefabIDList);
        Assert.Equal(new[] { 3 }, PerkManager.uPIDList);
    }

    [Fact]
    public void An_excluded_perk_shifts_no_other_perk_a_purchase_or_bond_names()
    {
        PerkStage.Open(Host, perks: m => m.unavailablePrefabIDList.Add(2));
        Assert.Null(PerkManager.GetPerk(2));
        Assert.False(PerkManager.PurchasePerk(2));
        Assert.True(PerkManager.PurchasePerk(5));
        Assert.True(PerkManager.GetPerk(5).IsPurchased());
        // Place 5 of the list now holds perk 6, which stays unbought.
        Assert.Equal(6, PerkManager.GetPerkList()[5].prefabID);
        Assert.False(PerkManager.GetPerkList()[5].IsPurchased());
        // The key 35 has to reach the perk with that id. Taken as a place in the shortened list it
        // would hit a neighbour.
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [35] = "4+2" });
        Assert.Equal(0.8f, PerkManager.GetPerk(35).effect.stats.attackRange, 4);
    }
}

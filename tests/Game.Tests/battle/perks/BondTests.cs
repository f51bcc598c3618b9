/*
 * Feeds PerkManager.DoFetterPeek with sets of active bonds, keyed by perk id with a value "a+b",
 * and reads the results from the live perks. Each call is a full recount: a bond in the set gets
 * its values, and one bought earlier but now absent returns to neutral. The perk stays purchased
 * either way, so switching off shows only in its numbers.
 */
namespace Game.Tests.Battle.Perks;

/// Hero bonds: the roster's active bonds switch their perks on with the bond's values and off again.
[Collection("Engine")]
public class BondTests : EngineTest
{
    static Stats Of(int perk) => PerkStage.Perk(perk).effect.stats;

    /// <summary>
    /// The value is the product of the two numbers, scaled for the stat: 6+2 gives 12 damage, 4+2
    /// gives 0.8 range, 3+2 gives 0.06 critical chance. Multiplying perks start from 1, so 5+2
    /// gives 1.1 for hp and 0.9 for cooldown, and their neutral value is 1 where the others have 0.
    /// </summary>
    [Theory]
    // perk, a, b, the stat it sets, value on, value off
    [InlineData(34, 6, 2, "damageMin", 12f, 0f)]
    [InlineData(35, 4, 2, "attackRange", 0.8f, 0f)]
    [InlineData(36, 3, 3, "aoeRange", 0.9f, 0f)]
    [InlineData(37, 50, 2, "hp", 100f, 0f)]
    [InlineData(38, 5, 2, "cooldown", 0.9f, 1f)]
    [InlineData(41, 8, 2, "ap", 16f, 0f)]
    [InlineData(42, 3, 2, "critChance", 0.06f, 0f)]
    [InlineData(43, 10, 2, "critMultiplier", 0.2f, 0f)]
    [InlineData(45, 2, 2, "attackRange_AOE", 0.4f, 0f)]
    [InlineData(46, 5, 2, "xixue", 0.1f, 0f)]
    [InlineData(47, 5, 2, "ap", 1.1f, 1f)]
    [InlineData(50, 5, 2, "hp", 1.1f, 1f)]
    [InlineData(51, 4, 2, "dodge", 0.08f, 0f)]
    [InlineData(53, 5, 2, "dmgReduc", 0.1f, 0f)]
    public void A_bond_sets_its_value_while_on_and_the_neutral_value_when_off(int perk, int a, int b, string stat, float on, float off)
    {
        PerkStage.Open(Host);
        // By its stored name: a few of the record's numbers are properties over private fields.
        var field = BattleDatabaseFile.Fields(typeof(Stats)).Single(f => f.Name == stat).Field;
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [perk] = a + "+" + b });
        Assert.Equal(on, (float)field.GetValue(Of(perk)), 4);
        Assert.True(PerkStage.Perk(perk).IsPurchased());
        // An empty set means that no bond is active, which switches this one off.
        PerkManager.DoFetterPeek(new Dictionary<int, string>());
        Assert.Equal(off, (float)field.GetValue(Of(perk)), 4);
        Assert.True(PerkStage.Perk(perk).IsPurchased());
    }

    /// <summary>
    /// The second number is the bond's level. With 4 as the first, the damage beside the effect is
    /// 4 times the level, so level 3 gives 12.
    /// </summary>
    [Theory]
    // perk, level, the effect its hits carry, its chance
    [InlineData(39, 3, 103, 0.25f)]
    [InlineData(40, 1, 111, 1f)]
    [InlineData(44, 5, 145, 0.25f)]
    [InlineData(48, 2, 152, 1f)]
    [InlineData(49, 4, 164, 1f)]
    [InlineData(52, 5, 175, 1f)]
    [InlineData(54, 2, 222, 1f)]
    [InlineData(55, 3, 213, 1f)]
    public void An_on_hit_bond_appends_its_level_s_effect_and_loses_it_when_off(int perk, int level, int effect, float hit)
    {
        PerkStage.Open(Host);
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [perk] = "4+" + level });
        var p = PerkStage.Perk(perk);
        // The whole list is compared, so an effect added twice would fail too.
        Assert.Equal(new List<int> { effect }, Of(perk).effectOnHitIDList);
        Assert.Equal(4f * level, Of(perk).damageMin);
        Assert.Equal(hit, p.effect.hitChance);
        Assert.NotNull(Effect_DB.GetPrefab(effect));
        PerkManager.DoFetterPeek(new Dictionary<int, string>());
        Assert.Empty(Of(perk).effectOnHitIDList);
        Assert.Equal(0f, Of(perk).damageMin);
    }

    [Fact]
    public void A_bond_is_bought_and_logged_once_and_its_values_follow_every_recount()
    {
        PerkStage.Open(Host);
        var log = CaptureLog();
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [35] = "4+2", [38] = "5+2" });
        Assert.Equal(0.8f, Of(35).attackRange, 4);
        // Bond 35 rises from 0.8 to 1.2, set anew and not added on top, while 38 is missing from
        // this set and falls back to 1.
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [35] = "4+3" });
        Assert.Equal(1.2f, Of(35).attackRange, 4);
        Assert.Equal(1f, Of(38).cooldown);
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [35] = "4+3", [38] = "5+2" });
        Assert.Equal(0.9f, Of(38).cooldown, 4);
        // The notice is logged at error level, and only at the first activation: 38 goes off and
        // comes back without a second entry.
        Assert.Equal(new[] { "35生效", "38生效" }, log.Where(l => l.level == LogLevel.Error).Select(l => l.text));
        Assert.Equal(new[] { 35, 38 }, PerkManager.oldUseFetterList);
        Assert.Equal(new[] { 35, 38 }, PerkManager.uPIDList);
        // Bonds are not counted as purchases of the pick screen.
        Assert.Empty(PerkManager.instance.purchasedPrefabIDList);
    }

    [Fact]
    public void A_bond_value_that_is_not_two_numbers_leaves_the_perk_as_it_was()
    {
        PerkStage.Open(Host);
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [35] = "4+2" });
        // The bond is still in the set, so it is not switched off, and the unreadable value leaves
        // the earlier 0.8 in place.
        PerkManager.DoFetterPeek(new Dictionary<int, string> { [35] = "four" });
        Assert.Equal(0.8f, Of(35).attackRange, 4);
    }
}

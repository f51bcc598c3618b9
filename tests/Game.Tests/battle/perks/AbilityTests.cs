/*
 * Runs the ability system on a stage opened by PerkStage.Open, mostly through AbilityManager's
 * static calls. Learn buys the perk that grants an ability and returns the battle's instance, on
 * which a test then sets cost, limit or flags. From there the tests follow the resource, the
 * checks that refuse a cast, the selection and aiming that precede one, and the perks that alter
 * an ability's numbers and hit effects. The stage must be open before Learn or a perk purchase, as
 * both work on the managers' live instances.
 */
namespace Game.Tests.Battle.Perks;

/// Battle abilities: their resource, readiness, cooldown, cost and use limit, and the cast.
[Collection("Engine")]
public class AbilityTests : EngineTest
{
    /// Brings the ability of the table id into the battle, through its perk, and gives it a price.
    static Ability Learn(int abilityID, int cost = 0)
    {
        // First throws when no perk grants this ability, so a wrong table id stops the test here.
        var perk = PerkManager.GetPerkList().First(p => p.type == _PerkType.NewAbility && p.newAbilityPID == abilityID);
        PerkManager.instance._PurchasePerk(perk.prefabID, false);
        // The ability just granted stands at the end of the list. With a single Learn its index is
        // 0, the number the tests pass to ActivateAbility and IsReady.
        var a = AbilityManager.GetAbilityList().Last();
        a.cost = cost;
        return a;
    }

    [Fact]
    public void The_resource_starts_full_and_climbs_back_one_unit_at_a_time()
    {
        var stage = PerkStage.Open(Host);
        Assert.Equal((100, 100), (AbilityManager.GetRsc(), AbilityManager.GetRscCap()));
        AbilityManager.SpendRsc(30);
        // Half a second passes and the value still reads 70. The next 0.52 s bring 71 and another
        // 0.5 s bring 72, so units come about half a second apart.
        Host.Step(0.02 * 25);
        Assert.Equal(70, AbilityManager.GetRsc());
        Host.Step(0.02 * 26);
        Assert.Equal(71, AbilityManager.GetRsc());
        Host.Step(0.02 * 25);
        Assert.Equal(72, AbilityManager.GetRsc());
        // The full start, the spending and each regained unit are reported once; the first step,
        // which changed nothing, adds no event.
        Assert.Equal(new[] { 100, 70, 71, 72 }, stage.AbilityRscEvents);
    }

    /// <summary>
    /// When the cap grows, the resource grows by the same amount: 50 of 100 times 1.5 gives a cap
    /// of 150, and the 50 gained lifts the resource to 100. When the cap shrinks from 100 to 80, a
    /// full resource comes down to 80 with it.
    /// </summary>
    [Theory]
    // start, cap, operation, value, resource after, cap after
    [InlineData(100, 100, "cap+", -20, 80, 80)]
    [InlineData(50, 100, "cap+", 20, 70, 120)]
    [InlineData(50, 100, "cap*", 1.5f, 100, 150)]
    [InlineData(50, 100, "cap*", 1.2f, 70, 120)]
    public void Cap_changes(int start, int cap, string op, float value, int rsc, int newCap)
    {
        // The full start is switched off, otherwise the resource would begin at the cap and not at
        // the case's own value.
        PerkStage.Open(Host, abilities: m => { m.startWithFullRsc = false; m.rsc = start; m.rscCap = cap; });
        if (op == "cap+") AbilityManager.ModifyRscCap((int)value);
        else AbilityManager.MultiplyRscCap(value);
        Assert.Equal((rsc, newCap), (AbilityManager.GetRsc(), AbilityManager.GetRscCap()));
    }

    [Fact]
    public void Cap_and_regeneration_perks_multiply_by_their_factor()
    {
        PerkStage.Open(Host);
        var cap = PerkStage.Perk(0);
        cap.type = _PerkType.AbilityRscCap; cap.effType = _EffType.Multiplier; cap.gain = 1.2f;
        var regen = PerkStage.Perk(1);
        regen.type = _PerkType.AbilityRscRegen; regen.effType = _EffType.Multiplier; regen.gain = 1.5f;
        // The perks are rewritten before they are bought, because the purchase is what applies
        // their type and gain to the ability manager.
        PerkManager.instance._PurchasePerk(0, false);
        PerkManager.instance._PurchasePerk(1, false);
        Assert.Equal(120, AbilityManager.GetRscCap());
        Assert.Equal(3f, AbilityManager.instance.rscRegenRate * AbilityManager.instance.rscRegenMultiplier);
    }

    [Fact]
    public void A_cast_pays_counts_and_starts_the_cooldown_and_is_refused_until_it_is_ready_again()
    {
        PerkStage.Open(Host);
        var a = Learn(4, cost: 40);
        a.useLimit = 3;
        Assert.Equal("3/3", a.GetUseLimitText());
        Assert.True(AbilityManager.ActivateAbility(0, Vector3.Zero));
        // The price of 40 leaves 60 of the 100, the use is counted, and the full cooldown of 60
        // begins.
        Assert.Equal((60, 1, 60f), (AbilityManager.GetRsc(), a.useCount, a.currentCD));
        Assert.Equal("2/3", a.GetUseLimitText());
        Assert.Equal(Ability._Status.OnCooldown, AbilityManager.IsReady(0));
        // A refused cast must cost nothing: resource and use count stay as the first cast left
        // them.
        Assert.False(AbilityManager.ActivateAbility(0, Vector3.Zero));
        Assert.Equal((60, 1), (AbilityManager.GetRsc(), a.useCount));

        // Clearing the cooldown by hand leaves the price as the only obstacle: 60 less 30 is 30,
        // short of 40.
        a.currentCD = 0;
        AbilityManager.SpendRsc(30);
        Assert.Equal(Ability._Status.InsufficientRsc, AbilityManager.IsReady(0));
        // Index -1 stands for the selected ability. The 30 frames let the selection settle, so the
        // refusal comes from the resource, and this refusal also ends the selection.
        AbilityManager.SelectAbility(0);
        Host.RunFrames(30);
        Assert.False(AbilityManager.ActivateAbility(-1, Vector3.Zero));
        Assert.False(AbilityManager.InTargetSelectionMode());
        Assert.Equal(1, a.useCount);

        a.useCount = 3;
        // The resource is filled again and the cooldown is still zero, so the use limit is the
        // only reason left to refuse.
        AbilityManager.GainRsc(100);
        Assert.Equal(Ability._Status.UseLimitReached, AbilityManager.IsReady(0));
    }

    [Fact]
    public void The_pending_ability_fires_only_once_the_selection_has_settled()
    {
        PerkStage.Open(Host);
        Learn(2);
        Time.timeScale = 1;
        AbilityManager.SelectAbility(0);
        Assert.True(AbilityManager.InTargetSelectionMode());
        // A cast in the same frame as the selection is refused but keeps the selection open, so
        // the same ability can still fire once 0.3 s have passed.
        Assert.False(AbilityManager.ActivateAbility(-1, Vector3.Zero));
        Assert.True(AbilityManager.InTargetSelectionMode());
        Host.RunSeconds(0.3);
        Assert.True(AbilityManager.ActivateAbility(-1, Vector3.Zero));
        Assert.False(AbilityManager.InTargetSelectionMode());
    }

    /// A camera looking down at the origin over a 40 by 40 ground, for aiming.
    static void AimingField()
    {
        // The tag lets Camera.main find this camera. It looks straight at the origin, so the
        // centre of the screen points there.
        var cam = new GameObject("Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 10, -10);
        cam.transform.LookAt(Vector3.Zero);
        var ground = new GameObject("Ground") { layer = Velk.GetLayerTerrain() };
        // The box is 0.1 thick around y = 0, so its top lies at 0.05. The slanted ray meets it
        // about 0.07 from the origin, which is why the aiming tests allow 0.1.
        ground.AddComponent<BoxCollider>().size = new Vector3(40, 0.1f, 40);
    }

    static Vector3 ScreenCentre => new(Screen.width * 0.5f, Screen.height * 0.5f, 0);

    /// <summary>
    /// An invalid answer carries the origin as its position. The bare object lies in the tower
    /// layer but has no UnitTower, so being hit on the right layer is not enough to count as a
    /// unit.
    /// </summary>
    [Theory]
    // needs a unit, what lies under the pointer, valid, a unit in the answer, the answer at the origin
    [InlineData(false, "ground", true, false, true)]
    [InlineData(true, "ground", false, false, true)]
    [InlineData(false, "sky", false, false, true)]
    [InlineData(true, "tower", true, true, false)]
    [InlineData(true, "bare object", false, false, true)]
    public void The_target_under_the_pointer(bool needsUnit, string under, bool valid, bool unit, bool atOrigin)
    {
        PerkStage.Open(Host);
        AimingField();
        var a = Learn(1);
        a.requireUnitAsTarget = needsUnit;
        // The object stands 3 units from the origin, so the position of a found unit cannot be
        // mistaken for the empty answer.
        var at = new Vector3(3, 0.5f, 0);
        if (under is "tower" or "bare object")
        {
            var thing = new GameObject(under) { layer = Velk.GetLayerTower() };
            thing.transform.position = at;
            thing.AddComponent<SphereCollider>().radius = 0.5f;
            if (under == "tower") thing.AddComponent<UnitTower>();
        }
        Host.Step();
        // The sky case points at the top edge of the screen, past the ground; the objects are
        // aimed at by projecting their position onto the screen.
        var pointer = under == "sky" ? new Vector3(Screen.width * 0.5f, Screen.height - 1, 0)
            : under == "ground" ? ScreenCentre
            : (Vector3)Camera.main.WorldToScreenPoint(at);
        var answer = AbilityManager.OnCursorDown(pointer, a.instanceID);
        Assert.Equal((valid, unit), (answer.valid, answer.tgtUnit != null));
        Assert.Equal(atOrigin, answer.pos.Length() < 0.1f);
        if (unit) Assert.Equal(answer.tgtUnit.GetPos(), answer.pos);
    }

    [Fact]
    public void The_marker_follows_the_pointer_over_the_ground_without_allocating_each_frame()
    {
        PerkStage.Open(Host);
        AimingField();
        Learn(2);
        AbilityManager.SelectAbility(0);
        Host.MovePointer(new Vector2(ScreenCentre.X, ScreenCentre.Y));
        // These frames settle the marker and let one-time allocations happen before the window
        // that must count zero bytes.
        Host.RunFrames(60);
        var marker = AbilityManager.instance.activeTgtSelectIndicator;
        Assert.True(Vector3.Distance(marker.position, Vector3.Zero) < 0.1f);

        Assert.Equal(0, AllocationWindow.Bytes(() => Host.RunFrames(300)));
    }

    [Fact]
    public void Unlimited_use_shows_no_text_and_a_custom_ability_grants_without_an_attack()
    {
        PerkStage.Open(Host);
        var a = Learn(4);
        Assert.Equal("", a.GetUseLimitText());
        // A limit of 0 means unlimited, just as the learned ability's own value does, so neither
        // shows a counter.
        a.useLimit = 0;
        Assert.Equal("", a.GetUseLimitText());
        a.effectType = Ability._EffectType.Custom;
        Assert.True(AbilityManager.ActivateAbility(0, Vector3.Zero));
        Assert.Equal(1, a.useCount);
        Assert.True(a.OnCooldown());
    }

    /// A perk of the battle turned into an ability perk of the given mode, with neutral values.
    static Perk AbilityPerk(int prefabID, _EffType mode)
    {
        var p = PerkStage.Perk(prefabID);
        p.type = _PerkType.ModifyAbility;
        p.effType = mode;
        // A blank effect replaces the perk's own, neutral for its mode: 0 where values are added,
        // 1 where they are multiplied. Only what a test sets afterwards has an effect.
        p.effect = Perk_DB.Blank(mode).effect;
        return p;
    }

    [Fact]
    public void Ability_perks_raise_the_abilities_they_name_and_change_what_their_hits_carry()
    {
        PerkStage.Open(Host);
        var seal = Learn(2);
        var frost = Learn(6);
        // This perk names ability 2 alone, while the next applies to all, so the frost must keep
        // its range but share the halved cooldown.
        var wider = AbilityPerk(0, _EffType.Modifier); wider.abilityPIDList = new List<int> { 2 };
        wider.effect.stats.aoeRange = 1;
        wider.effect.stats.effectOnHitIDList = new List<int> { 101 };
        var quicker = AbilityPerk(1, _EffType.Multiplier); quicker.applyToAll = true;
        quicker.effect.stats.cooldown = 0.5f;
        PerkManager.instance._PurchasePerk(0, false);
        PerkManager.instance._PurchasePerk(1, false);

        Assert.Equal(seal.stats.aoeRange + 1, seal.GetAOERange());
        Assert.Equal(frost.stats.aoeRange, frost.GetAOERange());
        Assert.Equal(seal.stats.cooldown * 0.5f, seal.GetCooldown());
        Assert.Equal(frost.stats.cooldown * 0.5f, frost.GetCooldown());
        AbilityManager.SelectAbility(seal.instanceID);
        // The marker is scaled to the range with the perk included, so the player sees the area
        // that will be hit.
        Assert.Equal(seal.GetAOERange(), AbilityManager.instance.activeTgtSelectIndicator.localScale.X, 4);
        AbilityManager.ClearSelect();

        // The seal's hits gain the slow (its chance is 25 %); the frost keeps its own effect only.
        GameRandom.Seed(1);
        // Each call draws the chance anew: 200 draws at 25 % give about 50 effects, and 25 to 75
        // are accepted.
        var carried = Enumerable.Range(0, 200).SelectMany(_ => seal.GetEffectOnHit()).ToList();
        Assert.All(carried, e => Assert.Equal(101, e.prefabID));
        Assert.InRange(carried.Count, 25, 75);
        Assert.All(frost.GetEffectOnHit(), e => Assert.Equal(902, e.prefabID));

        var replace = AbilityPerk(2, _EffType.Modifier); replace.abilityPIDList = new List<int> { 6 };
        replace.effect.stats.effectOnHitIDList = new List<int> { 903 };
        // With the override set, the perk's list takes the place of the ability's own, so 903
        // appears without 902.
        replace.effect.stats.overrideExistingEffect = true;
        PerkManager.instance._PurchasePerk(2, false);
        Assert.All(frost.GetEffectOnHit(), e => Assert.Equal(903, e.prefabID));
        // Assert.All passes on an empty list, so this line makes sure there was an effect to look
        // at.
        Assert.NotEmpty(frost.GetEffectOnHit());
    }

    [Fact]
    public void An_effect_the_database_lacks_is_passed_over_and_said_once()
    {
        PerkStage.Open(Host);
        var log = CaptureLog();
        var frost = Learn(6);
        frost.stats.effectOnHitIDList = new List<int> { 99999 };
        // The lookup fails on each of the three calls and yields an empty list, yet only one
        // warning is logged.
        for (int i = 0; i < 3; i++) Assert.Empty(frost.GetEffectOnHit());
        Assert.Single(log, l => l.level == LogLevel.Warning && l.text.Contains("99999"));
    }
}

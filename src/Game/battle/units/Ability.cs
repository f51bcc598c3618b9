/*
 * Holds one battle ability's base stats, its running state (uses and remaining cooldown) and the
 * rules that turn them into a cast. A prototype is cloned, Init gives the clone its slot and
 * clears its state, and AbilityManager then ticks the cooldown, asks IsReady and calls Activate.
 * The stat getters cache nothing: they combine stats with PerkManager terms for prefabID on each
 * call, so a perk gained mid-battle shows in the next read. Activate pays and starts the cooldown,
 * then hands a Default ability back to AbilityManager for its area attack.
 */
namespace Game.Battle.Units;

/// A battle ability: paid from the ability resource (or the battle resources), with a cooldown and
/// an optional use limit; aimed at a point or cast everywhere, it hits its targets with an attack
/// built from its stats. ModifyAbility perks raise its stats through the registry.
public class Ability : TDItem
{
    /// <summary>
    /// Hostile picks units from SpawnManager, Friendly picks towers from TowerManager, and All
    /// takes both lists.
    /// </summary>
    public enum _TargetType { Hostile = 0, Friendly = 1, All = 2 }
    public enum _EffectType { Default = 0, Custom = 1 }
    public enum _Status { Ready = 0, OnCooldown = 1, InsufficientRsc = 2, UseLimitReached = 3 }

    public bool requireTargetSelection = true;
    public bool requireUnitAsTarget;
    public _TargetType targetType = _TargetType.Hostile;
    /// <summary>
    /// Zero or less means no limit; a perk's extra uses count only when this base value is above
    /// zero.
    /// </summary>
    public int useLimit = -1;
    public int useCount;
    /// <summary>
    /// Seconds left before the next cast, set by Activate and not copied by Clone.
    /// </summary>
    public float currentCD;
    /// <summary>
    /// Price in the ability resource; when the manager charges battle resources, stats.cost is used
    /// instead.
    /// </summary>
    public float cost = 10;
    public _EffectType effectType = _EffectType.Default;
    public float effectDelay;
    public Stats stats = new();
    public Transform tgtSelectIndicator;
    public VisualObject effectOnActivate = new();
    public VisualObject effectOnTarget = new();
    public AudioClip soundOnActivate;
    public bool hideInInspector;

    /// <summary>
    /// Stats and both visual objects get clones of their own, while the sound and the marker stay
    /// shared references; Init later replaces the marker.
    /// </summary>
    public Ability Clone()
    {
        var a = new Ability();
        TDItem.Clone(this, a);
        a.hideInInspector = hideInInspector;
        a.requireTargetSelection = requireTargetSelection;
        a.requireUnitAsTarget = requireUnitAsTarget;
        a.targetType = targetType;
        a.useLimit = useLimit;
        a.useCount = useCount;
        a.cost = cost;
        a.effectType = effectType;
        a.effectDelay = effectDelay;
        a.stats = stats.Clone();
        a.tgtSelectIndicator = tgtSelectIndicator;
        a.soundOnActivate = soundOnActivate;
        a.effectOnActivate = effectOnActivate?.Clone() ?? new VisualObject();
        a.effectOnTarget = effectOnTarget?.Clone() ?? new VisualObject();
        return a;
    }

    /// Takes its place in the battle's list; its own marker becomes a hidden copy under the manager.
    public void Init(int ID, Transform abManagerT)
    {
        instanceID = ID;
        useCount = 0;
        currentCD = 0;
        stats.VerifyBaseStats(false, false, true);
        if (requireTargetSelection && tgtSelectIndicator != null)
        {
            // The copy replaces the reference held by this clone, so selecting the ability shows
            // and scales the copy and leaves the shared marker object alone.
            var copy = Component.Instantiate(tgtSelectIndicator.gameObject, abManagerT);
            copy.SetActive(false);
            tgtSelectIndicator = copy.transform;
        }
    }

    public bool CanTargetAll() => targetType == _TargetType.All;
    public bool MustTargetHostile() => targetType == _TargetType.Hostile;
    public bool MustTargetFriendly() => targetType == _TargetType.Friendly;

    // ---- readiness ----

    public _Status IsReady()
    {
        // The order decides which reason is reported: an ability that is both cooling down and
        // unaffordable answers OnCooldown, and the price is looked at last.
        if (currentCD > 0) return _Status.OnCooldown;
        if (UseLimitReached()) return _Status.UseLimitReached;
        bool paid = AbilityManager.UseRscManagerForCost()
            ? RscManager.HasSufficientRsc(GetCostRsc())
            : AbilityManager.HasSufficientRsc(GetCost());
        return paid ? _Status.Ready : _Status.InsufficientRsc;
    }

    public bool OnCooldown() => currentCD > 0;

    public float GetCDRatio()
    {
        float cd = GetCooldown();
        // With 3 seconds left of 12 the ratio is 0.25; a cooldown of zero gives 0 instead of a
        // division by zero.
        return cd > 0 ? currentCD / cd : 0;
    }

    public void IterateCooldown()
    {
        // Testing for zero or more lets the value slip just below zero and stop there, so it does
        // not keep falling.
        if (currentCD >= 0) currentCD -= Time.fixedDeltaTime;
    }

    public int GetUseLimit() => useLimit + MathX.RoundToInt(PerkManager.GetModAbilityUseLimit(prefabID, 0));
    /// <summary>
    /// A useLimit of 2 with a perk bonus of 1 allows three casts: a useCount of 2 is still below 3,
    /// and the third cast reaches it.
    /// </summary>
    public bool UseLimitReached() => useLimit > 0 && useCount >= GetUseLimit();
    public string GetUseLimitText() => useLimit <= 0 ? "" : (GetUseLimit() - useCount) + "/" + GetUseLimit();

    // ---- price ----

    public int GetCost() => MathX.RoundToInt((cost + GetModCost()) * GetMulCost());

    public List<float> GetCostRsc()
    {
        // A copy, since the perk terms are applied to this list and stats.cost must stay the base
        // price.
        var list = new List<float>(stats.cost);
        RscManager.ApplyModifier(list, PerkManager.GetModAbilityCostRsc(prefabID, null));
        RscManager.ApplyMultiplier(list, PerkManager.GetMulAbilityCostRsc(prefabID, null));
        return list;
    }

    // ---- stats with perks ----

    public float GetDamageMin() => (stats.damageMin + GetModDmgMin()) * GetMulDmgMin();
    /// <summary>
    /// The perk-adjusted getters share one shape: the flat term is added first, then the sum is
    /// multiplied. A base of 40 with +10 and a factor of 1.2 gives (40 + 10) * 1.2 = 60, not 58.
    /// </summary>
    public float GetDamageMax() => (stats.damageMax + GetModDmgMax()) * GetMulDmgMax();
    public float GetAOERange() => (stats.aoeRange + GetModAOE()) * GetMulAOE();
    public float GetCooldown() => (stats.cooldown + GetModCD()) * GetMulCD();
    public float GetHit() => (stats.hit + GetModHit()) * GetMulHit();
    public float GetCrit() => (stats.critChance + GetModCrit()) * GetMulCrit();
    public float GetCritMultiplier() => (stats.critMultiplier + GetModCritMul()) * GetMulCritMul();
    public float GetAp() => stats.ap;
    public int GetDamageType() => stats.damageType;

    /// <summary>
    /// The additive terms pass 0 and the multiplying ones 1, the values that would leave the
    /// formula unchanged.
    /// </summary>
    public float GetModCost() => PerkManager.GetModAbilityCost(prefabID, 0);
    public float GetMulCost() => PerkManager.GetMulAbilityCost(prefabID, 1);
    public float GetModDmgMin() => PerkManager.GetModAbilityDmgMin(prefabID, 0);
    public float GetMulDmgMin() => PerkManager.GetMulAbilityDmgMin(prefabID, 1);
    public float GetModDmgMax() => PerkManager.GetModAbilityDmgMax(prefabID, 0);
    public float GetMulDmgMax() => PerkManager.GetMulAbilityDmgMax(prefabID, 1);
    public float GetModAOE() => PerkManager.GetModAbilityAOE(prefabID, 0);
    public float GetMulAOE() => PerkManager.GetMulAbilityAOE(prefabID, 1);
    public float GetModCD() => PerkManager.GetModAbilityCD(prefabID, 0);
    public float GetMulCD() => PerkManager.GetMulAbilityCD(prefabID, 1);
    public float GetModHit() => PerkManager.GetModAbilityHit(prefabID, 0);
    public float GetMulHit() => PerkManager.GetMulAbilityHit(prefabID, 1);
    public float GetModCrit() => PerkManager.GetModAbilityCrit(prefabID, 0);
    public float GetMulCrit() => PerkManager.GetMulAbilityCrit(prefabID, 1);
    public float GetModCritMul() => PerkManager.GetModAbilityCritMul(prefabID, 0);
    public float GetMulCritMul() => PerkManager.GetMulAbilityCritMul(prefabID, 1);
    public float GetModEffOnHitChance() => PerkManager.GetModAbilityEffOnHitChance(prefabID, 0);
    public float GetMulEffOnHitChance() => PerkManager.GetMulAbilityEffOnHitChance(prefabID, 1);

    // ---- on-hit effects ----

    /// The status effects one hit carries: the perks' override list alone when there is one,
    /// otherwise the ability's own effects then the perks' appended ones, each rolled on its chance.
    public List<Effect> GetEffectOnHit()
    {
        var list = new List<Effect>();
        var overriding = PerkManager.GetAbilityOverrideOnHitEff(prefabID, null, null);
        if (overriding != null)
        {
            Roll(overriding, list);
            return list;
        }
        Roll(stats.effectOnHitIDList, list);
        var appended = PerkManager.GetAbilityAppendOnHitEff(prefabID, null, null);
        if (appended != null) Roll(appended, list);
        // Numbered after the rolls, so positions run from 0 without gaps for effects that failed
        // theirs.
        for (int i = 0; i < list.Count; i++) list[i].SetType(i, this);
        return list;
    }

    static void Roll(List<int> ids, List<Effect> into)
    {
        foreach (var id in ids)
        {
            var prototype = Effect_DB.GetPrefab(id);
            if (prototype == null)
            {
                Effect_DB.WarnMissing(id);
                continue;
            }
            // The perk-modified effect is made before the roll, so its hitChance is the one
            // tested.
            var eff = prototype.ModifyWithPerk();
            if (eff.hitChance > GameRandom.Value) into.Add(eff);
        }
    }

    // ---- activation ----

    /// Counts the use, starts the cooldown, pays, shows the cast and grants resources; the built-in
    /// area attack then runs on the ability manager. Readiness is tested by the caller.
    public void Activate(Vector3 pos)
    {
        useCount += 1;
        // The length is fixed here: a cooldown perk gained later changes GetCooldown but not the
        // time already running.
        currentCD = GetCooldown();
        if (AbilityManager.UseRscManagerForCost()) RscManager.SpendRsc(GetCostRsc());
        else AbilityManager.SpendRsc(GetCost());
        effectOnActivate?.Spawn(pos, Quaternion.Identity);
        AudioManager.PlaySound(soundOnActivate, Vector3.Zero);
        Log.Error("可以特殊处理");
        // Fetched after the payment. Each grant is a share of one held resource: a moneyFactor of
        // 0.1 with 250 in the first slot adds 25 there and 0 to the second.
        var held = RscManager.GetResourceList();
        if (stats.moneyFactor > 0 && held?.Count > 0)
            RscManager.GainRsc(new List<float> { MathX.RoundToInt(stats.moneyFactor * held[0]), 0 }, _GainType.Generic);
        if (stats.linshiFactor > 0 && held?.Count > 1)
            RscManager.GainRsc(new List<float> { 0, MathX.RoundToInt(stats.linshiFactor * held[1]) }, _GainType.Generic);
        if (effectType == _EffectType.Default) AbilityManager.RunAreaAttack(this, pos);
    }
}

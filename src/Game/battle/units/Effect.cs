/*
 * Describes one status effect, both as a prototype and as the working copies made from it. Clone
 * takes a copy from the static spare stack or makes a new one, ModifyWithPerk hands such a copy to
 * the perk manager, and ApplyModifier and ApplyMultiplier merge another effect into the one they
 * are called on. Recycle puts a finished copy back on the stack; its holder must then let go of
 * it, because a later Clone overwrites it for someone else.
 */
namespace Game.Battle.Units;

/// A timed modifier on a unit: slows, stuns, invincibility, roots, buffs, regeneration, damage over time.
public class Effect : TDItem
{
    public int ID;
    public _SrcType srcType = _SrcType.None;
    public int srcPrefabID;
    public bool fromSupport;
    public int stack = 1;
    public float hitChance;
    public bool stackable;
    public float duration = 1;
    public float durationRemain = 1;
    public _EffType effType = _EffType.Multiplier;
    public bool stun;
    public bool wudi;
    public bool chanrao;
    public int bePofa;
    public float beChuanci;
    public float srcUnitAp;
    public bool isRealHurt;
    public float yisun;
    public float xixue;
    public Stats stats = new();
    public VisualObject hitVisualEffect;
    public Transform activeVisualEffect;
    public UnitSkillData beHurtSkill;
    public UnitSkillData beBuffTimeSkill;

    public bool IsMultiplier() => effType == _EffType.Multiplier;
    public bool FromTower() => srcType == _SrcType.Tower;
    public bool FromCreep() => srcType == _SrcType.Creep;

    /// <summary>
    /// Sets the mode before the reset, because Reset picks its neutral values from effType; without
    /// a reset the old numbers stay under the new mode.
    /// </summary>
    public void SetAsModifier(bool reset)
    {
        effType = _EffType.Modifier;
        if (reset) Reset(true);
    }

    public void SetAsMultiplier(bool reset)
    {
        effType = _EffType.Multiplier;
        if (reset) Reset(true);
    }

    /// <summary>
    /// The neutral duration, 1 for a factor and 0 for an addition, is written just for a perk
    /// effect, so that merging an untouched one leaves the target's duration alone: 4 × 1 or 4 + 0.
    /// Otherwise duration keeps its value.
    /// </summary>
    public void Reset(bool isPerkEffect)
    {
        stun = wudi = chanrao = false;
        bool mul = IsMultiplier();
        stats.Reset(mul);
        if (isPerkEffect) duration = mul ? 1 : 0;
    }

    /// <summary>
    /// A unit that is neither tower nor creep leaves srcType as it was, and FromSimilarSource then
    /// compares that earlier value.
    /// </summary>
    public void SetType(int id, Unit unit)
    {
        ID = id;
        stack = 1;
        srcPrefabID = unit.prefabID;
        if (unit.IsTower()) srcType = _SrcType.Tower;
        else if (unit.IsCreep()) srcType = _SrcType.Creep;
    }

    public void SetType(int id, Ability ability)
    {
        ID = id;
        srcType = _SrcType.Ability;
        srcPrefabID = ability.prefabID;
    }

    /// <summary>
    /// Compares the source's prefab, not the unit itself: two towers of one prefab that apply
    /// effect 7 count as the same source.
    /// </summary>
    public static bool FromSimilarSource(Effect a, Effect b) =>
        a.ID == b.ID && a.srcType == b.srcType && a.srcPrefabID == b.srcPrefabID;

    /// Copies made by Clone, and whether this one lies among the spare ones. Copies that end
    /// (expired, refreshed into another, cleared) come back for the next copy, so that attacks
    /// carrying effects do not allocate; a prototype is never a copy and never comes back.
    bool _copy, _spare;
    static readonly Stack<Effect> Spare = new();

    static Effect() => Engine.RegisterReset(() => Spare.Clear());

    public Effect Clone()
    {
        var e = Spare.Count > 0 ? Spare.Pop() : new Effect();
        e._copy = true;
        e._spare = false;
        TDItem.Clone(this, e);
        e.isShowInShop = false;
        e.ID = ID; e.srcType = srcType; e.srcPrefabID = srcPrefabID; e.stackable = stackable;
        e.duration = duration; e.effType = effType; e.hitChance = hitChance;
        e.stun = stun; e.wudi = wudi; e.chanrao = chanrao; e.bePofa = bePofa; e.beChuanci = beChuanci;
        e.isRealHurt = isRealHurt; e.yisun = yisun; e.xixue = xixue;
        // A reused copy still holds its last holder's state, so it is set back here.
        // durationRemain becomes 1, not the copied duration.
        e.fromSupport = false; e.stack = 1; e.durationRemain = 1; e.srcUnitAp = 0;
        stats.CopyInto(e.stats);
        if (hitVisualEffect == null) e.hitVisualEffect = null;
        else
        {
            // The copy has a VisualObject of its own, reused if present, so changing it does not
            // reach the prototype.
            var v = e.hitVisualEffect ??= new VisualObject();
            v.obj = hitVisualEffect.obj; v.autoDestroy = hitVisualEffect.autoDestroy; v.duration = hitVisualEffect.duration;
        }
        e.activeVisualEffect = activeVisualEffect;
        e.beHurtSkill = beHurtSkill;
        e.beBuffTimeSkill = beBuffTimeSkill;
        return e;
    }

    /// Takes back a copy that no unit holds any more.
    internal static void Recycle(Effect e)
    {
        // Without the _spare test a copy handed back twice would lie on the stack twice, and two
        // later Clone calls would give one object to two holders.
        if (e == null || !e._copy || e._spare) return;
        e._spare = true;
        e.activeVisualEffect = null;
        e.beHurtSkill = e.beBuffTimeSkill = null;
        Spare.Push(e);
    }

    public Effect ModifyWithPerk() => PerkManager.ModifyEffect(Clone());

    public static Effect ModifyWithPerk(Effect e) => PerkManager.ModifyEffect(e.Clone());

    /// Adds another effect into this one; a rate scales by hpRateMultiplier, a damage over time subtracts.
    public void ApplyModifier(Effect effMod, float hpRateMultiplier, Unit beEffectUnit)
    {
        stun |= effMod.stun; wudi |= effMod.wudi; chanrao |= effMod.chanrao;
        duration += effMod.duration;
        yisun += effMod.yisun;
        bePofa += effMod.bePofa;
        beChuanci += effMod.beChuanci;
        Fold(stats, effMod.stats, false);
        // Fold leaves out both rates because they follow other rules: with a multiplier of 2, an
        // hpRate of -5 adds -10, while an apHpRate of 3 takes 3 off.
        stats.hpRate += effMod.stats.hpRate * hpRateMultiplier;
        stats.apHpRate -= effMod.stats.apHpRate;
    }

    /// <summary>
    /// Merges numbers alone; stun, wudi and chanrao stay as they were. A duration of 4 with a
    /// factor of 1.5 becomes 6.
    /// </summary>
    public void ApplyMultiplier(Effect effMul)
    {
        duration *= effMul.duration;
        Fold(stats, effMul.stats, true);
        stats.hpRate *= effMul.stats.hpRate;
        stats.apHpRate *= effMul.stats.apHpRate;
    }

    /// <summary>
    /// Writes the results into t. A stat not listed here keeps t's value, so a new stat that should
    /// merge needs its own line.
    /// </summary>
    static void Fold(Stats t, Stats o, bool mul)
    {
        float F(float a, float b) => mul ? a * b : a + b;
        t.hp = F(t.hp, o.hp); t.sh = F(t.sh, o.sh); t.shRegen = F(t.shRegen, o.shRegen);
        t.shStagger = F(t.shStagger, o.shStagger); t.shRate = F(t.shRate, o.shRate); t.dodge = F(t.dodge, o.dodge);
        t.dmgReduc = F(t.dmgReduc, o.dmgReduc); t.critReduc = F(t.critReduc, o.critReduc);
        t.speed = F(t.speed, o.speed); t.damageMin = F(t.damageMin, o.damageMin);
        t.damageMax = F(t.damageMax, o.damageMax); t.ap = F(t.ap, o.ap);
        t.attackRange = F(t.attackRange, o.attackRange); t.aoeRange = F(t.aoeRange, o.aoeRange);
        t.cooldown = F(t.cooldown, o.cooldown); t.hit = F(t.hit, o.hit); t.critChance = F(t.critChance, o.critChance);
        t.critMultiplier = F(t.critMultiplier, o.critMultiplier); t.damageMin_AOE = F(t.damageMin_AOE, o.damageMin_AOE);
        t.damageMax_AOE = F(t.damageMax_AOE, o.damageMax_AOE);
        t.attackRange_AOE = F(t.attackRange_AOE, o.attackRange_AOE); t.cooldown_AOE = F(t.cooldown_AOE, o.cooldown_AOE);
        t.hit_AOE = F(t.hit_AOE, o.hit_AOE); t.critChance_AOE = F(t.critChance_AOE, o.critChance_AOE);
        t.critMultiplier_AOE = F(t.critMultiplier_AOE, o.critMultiplier_AOE);
        t.damageMin_Mine = F(t.damageMin_Mine, o.damageMin_Mine);
        t.damageMax_Mine = F(t.damageMax_Mine, o.damageMax_Mine); t.aoeRange_Mine = F(t.aoeRange_Mine, o.aoeRange_Mine);
        t.cooldown_Mine = F(t.cooldown_Mine, o.cooldown_Mine); t.hit_Mine = F(t.hit_Mine, o.hit_Mine);
        t.critChance_Mine = F(t.critChance_Mine, o.critChance_Mine);
        t.critMultiplier_Mine = F(t.critMultiplier_Mine, o.critMultiplier_Mine);
        t.attackRange_Support = F(t.attackRange_Support, o.attackRange_Support);
        t.cooldown_Rsc = F(t.cooldown_Rsc, o.cooldown_Rsc);
    }
}

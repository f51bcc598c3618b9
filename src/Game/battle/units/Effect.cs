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

    public void Reset(bool isPerkEffect)
    {
        stun = wudi = chanrao = false;
        bool mul = IsMultiplier();
        stats.Reset(mul);
        if (isPerkEffect) duration = mul ? 1 : 0;
    }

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
        e.fromSupport = false; e.stack = 1; e.durationRemain = 1; e.srcUnitAp = 0;
        stats.CopyInto(e.stats);
        if (hitVisualEffect == null) e.hitVisualEffect = null;
        else
        {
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
        stats.hpRate += effMod.stats.hpRate * hpRateMultiplier;
        stats.apHpRate -= effMod.stats.apHpRate;
    }

    public void ApplyMultiplier(Effect effMul)
    {
        duration *= effMul.duration;
        Fold(stats, effMul.stats, true);
        stats.hpRate *= effMul.stats.hpRate;
        stats.apHpRate *= effMul.stats.apHpRate;
    }

    static void Fold(Stats t, Stats o, bool mul)
    {
        void F(ref float a, float b) { if (mul) a *= b; else a += b; }
        F(ref t.hp, o.hp); F(ref t.sh, o.sh); F(ref t.shRegen, o.shRegen); F(ref t.shStagger, o.shStagger);
        F(ref t.shRate, o.shRate); F(ref t.dodge, o.dodge); F(ref t.dmgReduc, o.dmgReduc); F(ref t.critReduc, o.critReduc);
        F(ref t.speed, o.speed); F(ref t.damageMin, o.damageMin); F(ref t.damageMax, o.damageMax); F(ref t.ap, o.ap);
        F(ref t.attackRange, o.attackRange); F(ref t.aoeRange, o.aoeRange); F(ref t.cooldown, o.cooldown);
        F(ref t.hit, o.hit); F(ref t.critChance, o.critChance); F(ref t.critMultiplier, o.critMultiplier);
        F(ref t.damageMin_AOE, o.damageMin_AOE); F(ref t.damageMax_AOE, o.damageMax_AOE);
        F(ref t.attackRange_AOE, o.attackRange_AOE); F(ref t.cooldown_AOE, o.cooldown_AOE); F(ref t.hit_AOE, o.hit_AOE);
        F(ref t.critChance_AOE, o.critChance_AOE); F(ref t.critMultiplier_AOE, o.critMultiplier_AOE);
        F(ref t.damageMin_Mine, o.damageMin_Mine); F(ref t.damageMax_Mine, o.damageMax_Mine);
        F(ref t.aoeRange_Mine, o.aoeRange_Mine); F(ref t.cooldown_Mine, o.cooldown_Mine); F(ref t.hit_Mine, o.hit_Mine);
        F(ref t.critChance_Mine, o.critChance_Mine); F(ref t.critMultiplier_Mine, o.critMultiplier_Mine);
        F(ref t.attackRange_Support, o.attackRange_Support); F(ref t.cooldown_Rsc, o.cooldown_Rsc);
    }
}

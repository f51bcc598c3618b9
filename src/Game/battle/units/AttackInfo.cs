namespace Game.Battle.Units;

/// One attack rolled against one target at the attacker; the target applies it when it arrives.
public class AttackInfo
{
    public Unit srcUnit;
    public Unit tgtUnit;
    public float damageMin, damageMax;
    public float damageAp;
    public float aoeRange;
    public float xixue;
    public float critChance;
    public float critMultiplier;
    public List<Effect> effectList = new(4);
    public float damage;
    public bool hit;
    public bool critical;

    /// type 0 a normal attack (splashing with useAOE), 1 an area pulse, 2 a mine blast.
    public AttackInfo(Unit sUnit, Unit tUnit, int type, bool useAOE) => RollUnit(sUnit, tUnit, type, useAOE);

    AttackInfo() { }

    static readonly Stack<AttackInfo> Spare = new();
    /// Made by Roll, and lying among the spare ones.
    bool _pooled, _spare;

    static AttackInfo() => Engine.RegisterReset(() => Spare.Clear());

    /// A unit's attack rolled as the constructor rolls it, in a record from the spare ones; the
    /// caller hands it back with Release once it has been applied, so attacking allocates nothing.
    public static AttackInfo Roll(Unit sUnit, Unit tUnit, int type, bool useAOE)
    {
        var a = Spare.Count > 0 ? Spare.Pop() : new AttackInfo { _pooled = true };
        a._spare = false;
        a.srcUnit = null; a.tgtUnit = null;
        a.damageMin = a.damageMax = a.damageAp = a.aoeRange = a.xixue = a.critChance = a.critMultiplier = a.damage = 0;
        a.hit = a.critical = false;
        a.effectList.Clear();
        a.RollUnit(sUnit, tUnit, type, useAOE);
        return a;
    }

    /// Takes back a record made by Roll; others, and one already back, are left alone.
    public static void Release(AttackInfo a)
    {
        if (a == null || !a._pooled || a._spare) return;
        a._spare = true;
        a.srcUnit = null; a.tgtUnit = null;
        a.effectList.Clear();
        Spare.Push(a);
    }

    void RollUnit(Unit sUnit, Unit tUnit, int type, bool useAOE)
    {
        srcUnit = sUnit;
        tgtUnit = tUnit;
        var src = sUnit; var tgt = tUnit;
        if (src == null || tgt == null || !tgt.canBeAttacked || tgt.IsWuDi()) return;

        float hitChance = type switch { 2 => src.GetHit_Mine(), 1 => src.GetHit_AOE(), _ => src.GetHit() };
        if (GameRandom.Value > hitChance - tgt.GetDodge() + src.wulingaoshou) return;

        bool immune = tgt.GetImmunedToCrit();
        switch (type)
        {
            case 2:
                damageMin = src.GetDamageMin_Mine(); damageMax = src.GetDamageMax_Mine();
                critChance = src.GetCritChance_Mine(); critMultiplier = immune ? 0 : src.GetCritMultiplier_Mine();
                // A mine's blast carries no effects.
                break;
            case 1:
                damageMin = src.GetDamageMin_AOE(); damageMax = src.GetDamageMax_AOE();
                critChance = src.GetCritChance_AOE(); critMultiplier = immune ? 0 : src.GetCritMultiplier_AOE();
                var aoeSkills = src.unitSkillAoeList;
                if (aoeSkills != null)
                    for (int i = 0; i < aoeSkills.Count; i++) damageAp += aoeSkills[i].Term(src, src.GetAp());
                src.FillEffectOnHit_AOE(effectList);
                break;
            default:
                damageMin = src.GetDamageMin(); damageMax = src.GetDamageMax();
                critChance = src.GetCritChance(); critMultiplier = immune ? 0 : src.GetCritMultiplier();
                if (src.tieshazhang > 0 && GameRandom.Value < src.tieshazhang)
                {
                    damageMin += src.tieshazhangHurt;
                    damageMax += src.tieshazhangHurt;
                }
                aoeRange = useAOE ? src.GetAOERange() : 0;
                src.FillEffectOnHit(effectList);
                break;
        }
        hit = !(tgt.gedang > 0 && GameRandom.Value < tgt.gedang);
        RollDamage();
        damage *= DamageTable.GetModifier(tgt.GetArmorType(), src.GetDamageType());
        if (src.mieyaoxinde > 0 && tgt.monsterLv <= 7) damage *= 1 + src.mieyaoxinde;
        if (src.jingyingzhanshu > 0 && tgt.monsterLv >= 8) damage *= 1 + src.jingyingzhanshu;
        if (src.duikongzhanshu > 0 && tgt.IsFlying()) damage *= 1 + src.duikongzhanshu;
        if (src.duidizhanshu > 0 && !tgt.IsFlying()) damage *= 1 + src.duidizhanshu;
        damage *= tgt.GetEffChuanCi() - tgt.GetDmgReduction() + 1;
        damage = MathF.Truncate(damage);
    }

    /// An ability's attack: no source unit, no block, pierce or hero-skill bonus, not truncated.
    public AttackInfo(Ability ability, Unit tUnit, bool useAOE)
    {
        tgtUnit = tUnit;
        if (tUnit == null || !tUnit.canBeAttacked || tUnit.IsWuDi()) return;
        damageMin = ability.GetDamageMin();
        damageMax = ability.GetDamageMax();
        damageAp = ability.GetAp();
        aoeRange = useAOE ? ability.GetAOERange() : 0;
        critChance = ability.GetCrit();
        bool immune = tUnit.GetImmunedToCrit();
        critMultiplier = immune ? 0 : ability.GetCritMultiplier();
        effectList = ability.GetEffectOnHit() ?? new List<Effect>();
        RollDamage();
        if (damage > 0)
            damage *= DamageTable.GetModifier(tUnit.GetArmorType(), ability.GetDamageType()) * (1 - tUnit.GetDmgReduction());
        hit = GameRandom.Value < ability.GetHit() - tUnit.GetDodge();
    }

    /// The crit roll, then the damage drawn whole from the range and multiplied on a crit.
    void RollDamage()
    {
        critical = GameRandom.Value < critChance;
        float d = MathF.Round(GameRandom.Range(damageMin, damageMax), MidpointRounding.ToEven);
        // A crit on a crit-immune target is an ordinary hit, never a zero.
        if (critical && critMultiplier > 0) d *= critMultiplier;
        else critical = false;
        damage = d;
    }

    /// A hit of fixed damage.
    public AttackInfo(float dmg)
    {
        hit = true;
        damage = dmg;
    }

    public bool UseEffect() => effectList.Count > 0;
}

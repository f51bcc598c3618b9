namespace Game.Battle.Units;

/// The stat a perk answer reads from the perk's effect, one per pair of registry queries.
public enum PerkStat
{
    BuildDur, SellDur, HP, SH, SHRegen, SHStagger, Dodge, DmgReduc, CritReduc, DmgMin, DmgMax, Ap,
    Range, AOE, CD, Hit, Crit, CritMul,
    DmgMin_AOE, DmgMax_AOE, Range_AOE, CD_AOE, Hit_AOE, Crit_AOE, CritMul_AOE,
    Range_Support,
    DmgMin_Mine, DmgMax_Mine, AOE_Mine, CD_Mine, Hit_Mine, Crit_Mine, CritMul_Mine,
    CD_Rsc, Xixue,
    /// Ability cost: the perk's own costMul, a factor.
    Cost,
    /// Ability use limit: the perk's own gain, an addition.
    UseLimit,
    /// The effect-chance answers, which every perk answers neutrally.
    EffOnHitChance,
}

static class PerkStatReader
{
    /// The value a perk's effect carries for a stat.
    public static float Read(Stats st, PerkStat s) => s switch
    {
        PerkStat.BuildDur => st.buildDuration,
        PerkStat.SellDur => st.sellDuration,
        PerkStat.HP => st.hp,
        PerkStat.SH => st.sh,
        PerkStat.SHRegen => st.shRegen,
        PerkStat.SHStagger => st.shStagger,
        PerkStat.Dodge => st.dodge,
        PerkStat.DmgReduc => st.dmgReduc,
        PerkStat.CritReduc => st.critReduc,
        PerkStat.DmgMin => st.damageMin,
        PerkStat.DmgMax => st.damageMax,
        PerkStat.Ap => st.ap,
        PerkStat.Range => st.attackRange,
        PerkStat.AOE => st.aoeRange,
        PerkStat.CD => st.cooldown,
        PerkStat.Hit => st.hit,
        PerkStat.Crit => st.critChance,
        PerkStat.CritMul => st.critMultiplier,
        PerkStat.DmgMin_AOE => st.damageMin_AOE,
        PerkStat.DmgMax_AOE => st.damageMax_AOE,
        PerkStat.Range_AOE => st.attackRange_AOE,
        PerkStat.CD_AOE => st.cooldown_AOE,
        PerkStat.Hit_AOE => st.hit_AOE,
        PerkStat.Crit_AOE => st.critChance_AOE,
        PerkStat.CritMul_AOE => st.critMultiplier_AOE,
        PerkStat.Range_Support => st.attackRange_Support,
        PerkStat.DmgMin_Mine => st.damageMin_Mine,
        PerkStat.DmgMax_Mine => st.damageMax_Mine,
        PerkStat.AOE_Mine => st.aoeRange_Mine,
        PerkStat.CD_Mine => st.cooldown_Mine,
        PerkStat.Hit_Mine => st.hit_Mine,
        PerkStat.Crit_Mine => st.critChance_Mine,
        PerkStat.CritMul_Mine => st.critMultiplier_Mine,
        PerkStat.CD_Rsc => st.cooldown_Rsc,
        PerkStat.Xixue => st.xixue,
        _ => float.NaN,
    };
}

/*
 * Computes a unit's current numbers on demand from its level's record, the running effects and the
 * perks of its prefabID. KeepStats holds the level's record in step.stats, and KeepLevelNumbers
 * copies the often read numbers into step, effSums and defence; the setters of level and statsList
 * and Awake start that chain. Until a record is kept, the Level properties read the list instead.
 * A typical stat has a Mod method for what is added, a Mul method for what is multiplied, and a
 * Get method that joins them. FillRscGain does the same over a list, with a scratch list shared by
 * all units.
 */
namespace Game.Battle.Units;

// The stat getters: (level value + effect sum + perk bonus) × effect product × perk factor.
public partial class Unit
{
    // The level's stats, kept beside the other per-step fields: every getter reads them, and the
    // list and its array are two objects more to reach. A unit not yet woken reads the list.
    Stats S => step.stats ?? LevelStats();

    /// <summary>
    /// Indexes the list without a check, so a level outside it throws here at the first read,
    /// whereas KeepStats accepts such a level and just keeps no record.
    /// </summary>
    Stats LevelStats() => statsList[level];

    /// <summary>
    /// Must run after a change of level or list and after records are edited in bulk: the setters
    /// cover the first case and Awake the second. Adding to or replacing an entry inside the list
    /// does not pass through a setter, so step.stats would go on pointing at the old record.
    /// </summary>
    void KeepStats()
    {
        var list = _statsList;
        // The uint cast tests both ends at once: level -1 becomes 4294967295 and fails like a
        // level past the end. Setting level and statsList one after the other can pass through a
        // pair that does not fit, and that gives null here instead of an exception.
        var s = list != null && (uint)_level < (uint)list.Count ? list[_level] : null;
        step.stats = s;
        // With no record the old copies stay in the blocks, but the Level properties test
        // step.stats first and go to the list.
        if (s == null) return;
        // Marks the record with the unit that holds copies of its numbers; it has to be set
        // whenever a new record is kept, or a later write to the record could not reach these
        // copies.
        s.keptBy = this;
        KeepLevelNumbers(s);
    }

    /// A record's shield, speed, range, hit points, their rates or a number an attack on the unit reads
    /// was written: the copies in the block, beside the effect sums and in defence follow if it is the kept one.
    internal void KeepLevelNumbers(Stats s)
    {
        // A record left behind by a level change still has its keptBy pointing here. After going
        // from level 1 to level 2, a write to the level 1 record must not overwrite the numbers of
        // level 2.
        if (!ReferenceEquals(s, step.stats)) return;
        step.levelSH = s.sh;
        step.levelSpeed = s.speed;
        step.levelRange = s.attackRange;
        effSums.levelHP = s.hp;
        effSums.levelHPRate = s.hpRate;
        effSums.levelAPHPRate = s.apHpRate;
        defence.levelDodge = s.dodge;
        defence.levelDmgReduc = s.dmgReduc;
        defence.levelCritReduc = s.critReduc;
        defence.levelSHStagger = s.shStagger;
        defence.levelArmorType = s.armorType;
    }

    // The three from the block once the stats are kept; before, from the list as S reads them.
    float LevelSH => step.stats != null ? step.levelSH : LevelStats().sh;
    float LevelSpeed => step.stats != null ? step.levelSpeed : LevelStats().speed;
    float LevelRange => step.stats != null ? step.levelRange : LevelStats().attackRange;
    // The hit points' three likewise, from beside the effect sums they are added to.
    float LevelHP => step.stats != null ? effSums.levelHP : LevelStats().hp;
    float LevelHPRate => step.stats != null ? effSums.levelHPRate : LevelStats().hpRate;
    float LevelAPHPRate => step.stats != null ? effSums.levelAPHPRate : LevelStats().apHpRate;
    // What an attack on the unit reads likewise, from beside the effects' numbers it reads too.
    float LevelDodge => step.stats != null ? defence.levelDodge : LevelStats().dodge;
    float LevelDmgReduc => step.stats != null ? defence.levelDmgReduc : LevelStats().dmgReduc;
    /// <summary>
    /// May be positive infinity, the mark that GetImmunedToCrit looks for.
    /// </summary>
    float LevelCritReduc => step.stats != null ? defence.levelCritReduc : LevelStats().critReduc;
    float LevelSHStagger => step.stats != null ? defence.levelSHStagger : LevelStats().shStagger;
    int LevelArmorType => step.stats != null ? defence.levelArmorType : LevelStats().armorType;

    /// <summary>
    /// With a level value of 100, an effect sum of 20 and a perk bonus of 10, an effect product of
    /// 1.5 and a perk factor of 1.2, this gives (100 + 30) × 1.8 = 234. Bonuses are added before
    /// factors, so each flat point is multiplied too. The other stats with Mod and Mul methods
    /// follow the same pattern.
    /// </summary>
    public float GetFullHP() => (LevelHP + GetModHP()) * GetMulHP();
    /// <summary>
    /// The last argument of the perk calls is 0 for sums and 1 for factors, the values that leave a
    /// sum or a product unchanged.
    /// </summary>
    public float GetModHP() => effSums.modHP + PerkManager.GetModUnitHP(prefabID, 0);
    public float GetMulHP() => effSums.mulHP * PerkManager.GetMulUnitHP(prefabID, 1);
    public float GetFullSH() => (LevelSH + GetModSH()) * GetMulSH();
    public float GetModSH() => step.effModSH + PerkManager.GetModUnitSH(prefabID, 0);
    public float GetMulSH() => step.effMulSH * PerkManager.GetMulUnitSH(prefabID, 1);
    /// <summary>
    /// Shield points per second: FixedUpdate multiplies it by the step's length. It reads the
    /// record and the effect accumulators directly, having no copy in the blocks.
    /// </summary>
    public float GetSHRegen() => (S.shRegen + GetModSHRegen()) * GetMulSHRegen();
    public float GetModSHRegen() => activeEffectMod.stats.shRegen + PerkManager.GetModUnitSHRegen(prefabID, 0);
    public float GetMulSHRegen() => activeEffectMul.stats.shRegen * PerkManager.GetMulUnitSHRegen(prefabID, 1);
    public float GetSHStagger() => (LevelSHStagger + GetModSHStagger()) * GetMulSHStagger();
    public float GetModSHStagger() => defence.modSHStagger + PerkManager.GetModUnitSHStagger(prefabID, 0);
    public float GetMulSHStagger() => defence.mulSHStagger * PerkManager.GetMulUnitSHStagger(prefabID, 1);
    /// <summary>
    /// ScanForTarget takes this once per search and adds a target's radius when it checks a target
    /// it already holds.
    /// </summary>
    public float GetAttackRange() => (LevelRange + GetModAttackRange()) * GetMulAttackRange();
    public float GetModAttackRange() => step.effModRange + PerkManager.GetModUnitAttackRange(prefabID, 0);
    public float GetMulAttackRange() => step.effMulRange * PerkManager.GetMulUnitAttackRange(prefabID, 1);
    public float GetAOERange() => (S.aoeRange + GetModAOE()) * GetMulAOE();
    public float GetModAOE() => activeEffectMod.stats.aoeRange + PerkManager.GetModUnitAOE(prefabID, 0);
    public float GetMulAOE() => activeEffectMul.stats.aoeRange * PerkManager.GetMulUnitAOE(prefabID, 1);
    /// <summary>
    /// Seconds between attacks. A Mul below 1 or a negative Mod shortens the wait: (2 - 0.5) × 0.8
    /// = 1.2. Attack copies the result into cooldown, so a later change of effects does not alter a
    /// wait already running.
    /// </summary>
    public float GetCooldown() => (S.cooldown + GetModCD()) * GetMulCD();
    public float GetModCD() => activeEffectMod.stats.cooldown + PerkManager.GetModUnitCD(prefabID, 0);
    public float GetMulCD() => activeEffectMul.stats.cooldown * PerkManager.GetMulUnitCD(prefabID, 1);
    /// <summary>
    /// Returned as computed, with no limit to a range, and so are the crit chances; GetDodge and
    /// GetDmgReduction below do limit theirs.
    /// </summary>
    public float GetHit() => (S.hit + GetModHit()) * GetMulHit();
    public float GetModHit() => activeEffectMod.stats.hit + PerkManager.GetModUnitHit(prefabID, 0);
    public float GetMulHit() => activeEffectMul.stats.hit * PerkManager.GetMulUnitHit(prefabID, 1);
    public float GetCritChance() => (S.critChance + GetModCritChance()) * GetMulCritChance();
    public float GetModCritChance() => activeEffectMod.stats.critChance + PerkManager.GetModUnitCrit(prefabID, 0);
    public float GetMulCritChance() => activeEffectMul.stats.critChance * PerkManager.GetMulUnitCrit(prefabID, 1);
    public float GetCritMultiplier() => (S.critMultiplier + GetModCritMul()) * GetMulCritMul();
    public float GetModCritMul() => activeEffectMod.stats.critMultiplier + PerkManager.GetModUnitCritMul(prefabID, 0);
    public float GetMulCritMul() => activeEffectMul.stats.critMultiplier * PerkManager.GetMulUnitCritMul(prefabID, 1);
    public float GetDamageMin_AOE() => (S.damageMin_AOE + GetModDmgMin_AOE()) * GetMulDmgMin_AOE();
    public float GetModDmgMin_AOE() => activeEffectMod.stats.damageMin_AOE + PerkManager.GetModUnitDmgMin_AOE(prefabID, 0);
    public float GetMulDmgMin_AOE() => activeEffectMul.stats.damageMin_AOE * PerkManager.GetMulUnitDmgMin_AOE(prefabID, 1);
    public float GetDamageMax_AOE() => (S.damageMax_AOE + GetModDmgMax_AOE()) * GetMulDmgMax_AOE();
    public float GetModDmgMax_AOE() => activeEffectMod.stats.damageMax_AOE + PerkManager.GetModUnitDmgMax_AOE(prefabID, 0);
    public float GetMulDmgMax_AOE() => activeEffectMul.stats.damageMax_AOE * PerkManager.GetMulUnitDmgMax_AOE(prefabID, 1);
    public float GetAttackRange_AOE() => (S.attackRange_AOE + GetModAttackRange_AOE()) * GetMulAttackRange_AOE();
    /// <summary>
    /// The effect part comes from effSums here and in the support range, while the neighbouring AOE
    /// damage, cooldown, hit and crit getters read the accumulators. A change to the effects has to
    /// reach both places for the getters to agree.
    /// </summary>
    public float GetModAttackRange_AOE() => effSums.modRangeAOE + PerkManager.GetModUnitAttackRange_AOE(prefabID, 0);
    public float GetMulAttackRange_AOE() => effSums.mulRangeAOE * PerkManager.GetMulUnitAttackRange_AOE(prefabID, 1);
    public float GetCooldown_AOE() => (S.cooldown_AOE + GetModCD_AOE()) * GetMulCD_AOE();
    public float GetModCD_AOE() => activeEffectMod.stats.cooldown_AOE + PerkManager.GetModUnitCD_AOE(prefabID, 0);
    public float GetMulCD_AOE() => activeEffectMul.stats.cooldown_AOE * PerkManager.GetMulUnitCD_AOE(prefabID, 1);
    public float GetHit_AOE() => (S.hit_AOE + GetModHit_AOE()) * GetMulHit_AOE();
    public float GetModHit_AOE() => activeEffectMod.stats.hit_AOE + PerkManager.GetModUnitHit_AOE(prefabID, 0);
    public float GetMulHit_AOE() => activeEffectMul.stats.hit_AOE * PerkManager.GetMulUnitHit_AOE(prefabID, 1);
    public float GetCritChance_AOE() => (S.critChance_AOE + GetModCritChance_AOE()) * GetMulCritChance_AOE();
    public float GetModCritChance_AOE() => activeEffectMod.stats.critChance_AOE + PerkManager.GetModUnitCrit_AOE(prefabID, 0);
    public float GetMulCritChance_AOE() => activeEffectMul.stats.critChance_AOE * PerkManager.GetMulUnitCrit_AOE(prefabID, 1);
    public float GetCritMultiplier_AOE() => (S.critMultiplier_AOE + GetModCritMul_AOE()) * GetMulCritMul_AOE();
    public float GetModCritMul_AOE() => activeEffectMod.stats.critMultiplier_AOE + PerkManager.GetModUnitCritMul_AOE(prefabID, 0);
    public float GetMulCritMul_AOE() => activeEffectMul.stats.critMultiplier_AOE * PerkManager.GetMulUnitCritMul_AOE(prefabID, 1);
    public float GetAttackRange_Support() => (S.attackRange_Support + GetModAttackRange_Support()) * GetMulAttackRange_Support();
    public float GetModAttackRange_Support() => effSums.modRangeSupport + PerkManager.GetModUnitAttackRange_Support(prefabID, 0);
    public float GetMulAttackRange_Support() => effSums.mulRangeSupport * PerkManager.GetMulUnitAttackRange_Support(prefabID, 1);
    public float GetDamageMin_Mine() => (S.damageMin_Mine + GetModDmgMin_Mine()) * GetMulDmgMin_Mine();
    public float GetModDmgMin_Mine() => activeEffectMod.stats.damageMin_Mine + PerkManager.GetModUnitDmgMin_Mine(prefabID, 0);
    public float GetMulDmgMin_Mine() => activeEffectMul.stats.damageMin_Mine * PerkManager.GetMulUnitDmgMin_Mine(prefabID, 1);
    public float GetDamageMax_Mine() => (S.damageMax_Mine + GetModDmgMax_Mine()) * GetMulDmgMax_Mine();
    public float GetModDmgMax_Mine() => activeEffectMod.stats.damageMax_Mine + PerkManager.GetModUnitDmgMax_Mine(prefabID, 0);
    public float GetMulDmgMax_Mine() => activeEffectMul.stats.damageMax_Mine * PerkManager.GetMulUnitDmgMax_Mine(prefabID, 1);
    public float GetAOERange_Mine() => (S.aoeRange_Mine + GetModAOE_Mine()) * GetMulAOE_Mine();
    public float GetModAOE_Mine() => activeEffectMod.stats.aoeRange_Mine + PerkManager.GetModUnitAOE_Mine(prefabID, 0);
    public float GetMulAOE_Mine() => activeEffectMul.stats.aoeRange_Mine * PerkManager.GetMulUnitAOE_Mine(prefabID, 1);
    public float GetCooldown_Mine() => (S.cooldown_Mine + GetModCD_Mine()) * GetMulCD_Mine();
    public float GetModCD_Mine() => activeEffectMod.stats.cooldown_Mine + PerkManager.GetModUnitCD_Mine(prefabID, 0);
    public float GetMulCD_Mine() => activeEffectMul.stats.cooldown_Mine * PerkManager.GetMulUnitCD_Mine(prefabID, 1);
    public float GetHit_Mine() => (S.hit_Mine + GetModHit_Mine()) * GetMulHit_Mine();
    public float GetModHit_Mine() => activeEffectMod.stats.hit_Mine + PerkManager.GetModUnitHit_Mine(prefabID, 0);
    public float GetMulHit_Mine() => activeEffectMul.stats.hit_Mine * PerkManager.GetMulUnitHit_Mine(prefabID, 1);
    public float GetCritChance_Mine() => (S.critChance_Mine + GetModCritChance_Mine()) * GetMulCritChance_Mine();
    public float GetModCritChance_Mine() => activeEffectMod.stats.critChance_Mine + PerkManager.GetModUnitCrit_Mine(prefabID, 0);
    public float GetMulCritChance_Mine() => activeEffectMul.stats.critChance_Mine * PerkManager.GetMulUnitCrit_Mine(prefabID, 1);
    public float GetCritMultiplier_Mine() => (S.critMultiplier_Mine + GetModCritMul_Mine()) * GetMulCritMul_Mine();
    public float GetModCritMul_Mine() => activeEffectMod.stats.critMultiplier_Mine + PerkManager.GetModUnitCritMul_Mine(prefabID, 0);
    public float GetMulCritMul_Mine() => activeEffectMul.stats.critMultiplier_Mine * PerkManager.GetMulUnitCritMul_Mine(prefabID, 1);
    public float GetCooldown_Rsc() => (S.cooldown_Rsc + GetModCD_Rsc()) * GetMulCD_Rsc();
    public float GetModCD_Rsc() => activeEffectMod.stats.cooldown_Rsc + PerkManager.GetModUnitCD_Rsc(prefabID, 0);
    public float GetMulCD_Rsc() => activeEffectMul.stats.cooldown_Rsc * PerkManager.GetMulUnitCD_Rsc(prefabID, 1);

    public float GetModDmgMin() => activeEffectMod.stats.damageMin + PerkManager.GetModUnitDmgMin(prefabID, 0);
    public float GetMulDmgMin() => activeEffectMul.stats.damageMin * PerkManager.GetMulUnitDmgMin(prefabID, 1);
    public float GetModDmgMax() => activeEffectMod.stats.damageMax + PerkManager.GetModUnitDmgMax(prefabID, 0);
    public float GetMulDmgMax() => activeEffectMul.stats.damageMax * PerkManager.GetMulUnitDmgMax(prefabID, 1);

    /// <summary>
    /// curAddAtk joins the sum before the factors, so effects and perks multiply it as well.
    /// wulingaoshou is a fraction added to 1: (10 + 5 + 5) × 1.5 with perAttackFactor 1 and
    /// wulingaoshou 0.2 gives 36.
    /// </summary>
    public float GetDamageMin() => (S.damageMin + curAddAtk + GetModDmgMin()) * GetMulDmgMin() * perAttackFactor * (1 + wulingaoshou);
    /// <summary>
    /// Has its own effect and perk numbers, so a modifier on the minimum leaves the maximum as it
    /// was.
    /// </summary>
    public float GetDamageMax() => (S.damageMax + curAddAtk + GetModDmgMax()) * GetMulDmgMax() * perAttackFactor * (1 + wulingaoshou);

    public float GetModAp() => activeEffectMod.stats.ap + PerkManager.GetModUnitAp(prefabID, 0);
    public float GetMulAp() => activeEffectMul.stats.ap * PerkManager.GetMulUnitAp(prefabID, 1);
    /// <summary>
    /// Built like the damage, with curAddAp inside the sum and daxianzhe as a fraction on top, but
    /// without perAttackFactor.
    /// </summary>
    public float GetAp() => GetMulAp() * (S.ap + GetModAp() + curAddAp) * (1 + daxianzhe);

    /// <summary>
    /// Speed has no perk part: both halves are the effects' numbers alone. GetCreepSpeedMul is a
    /// further factor, 1 unless a subclass overrides it.
    /// </summary>
    public float GetModSpeed() => step.effModSpeed;
    public float GetMulSpeed() => step.effMulSpeed;
    public float GetSpeed() => (LevelSpeed + GetModSpeed()) * GetMulSpeed() * GetCreepSpeedMul();

    public float GetModDodge() => defence.modDodge + PerkManager.GetModUnitDodge(prefabID, 0);
    public float GetMulDodge() => defence.mulDodge * PerkManager.GetMulUnitDodge(prefabID, 1);
    /// <summary>
    /// Held between 0 and 0.8: (0.5 + 0.2) × 1.5 = 1.05 becomes 0.8, so stacked bonuses leave at
    /// least a fifth of the scale open.
    /// </summary>
    public float GetDodge() => Math.Min(0.8f, Math.Max(0, (LevelDodge + GetModDodge()) * GetMulDodge()));

    public float GetModDmgReduc() => defence.modDmgReduc + PerkManager.GetModUnitDmgReduc(prefabID, 0);
    public float GetMulDmgReduc() => defence.mulDmgReduc * PerkManager.GetMulUnitDmgReduc(prefabID, 1);
    /// <summary>
    /// Held between 0 and 1: beyond 1 a hit would have less than nothing left, and below 0 the
    /// reduction would turn into extra damage.
    /// </summary>
    public float GetDmgReduction() => Math.Clamp((LevelDmgReduc + GetModDmgReduc()) * GetMulDmgReduc(), 0, 1);

    public float GetModCritReduc() => activeEffectMod.stats.critReduc + PerkManager.GetModUnitCritReduc(prefabID, 0);
    public float GetMulCritReduc() => activeEffectMul.stats.critReduc * PerkManager.GetMulUnitCritReduc(prefabID, 1);
    /// <summary>
    /// Has a lower bound but no upper one, so an infinite level value can pass through.
    /// </summary>
    public float GetCritReduction() => Math.Max(0, (LevelCritReduc + GetModCritReduc()) * GetMulCritReduc());
    /// <summary>
    /// Tests the level's own number, so effects and perks neither grant this immunity nor take part
    /// in the test.
    /// </summary>
    public bool GetImmunedToCrit() => float.IsPositiveInfinity(LevelCritReduc);

    public float GetEffHPRate() => effSums.hpRate;
    /// <summary>
    /// Level and effect rates are simply added, with no perk and no factor. ApplyHPRate heals with
    /// a positive sum and harms with a negative one: 3 - 5 = -2 costs two points each time it is
    /// applied.
    /// </summary>
    public float GetFullHPRate() => LevelHPRate + GetEffHPRate();
    public float GetEffAPHPRate() => effSums.apHpRate;
    /// <summary>
    /// A second rate kept apart from the first, so FixedUpdate can apply it after the other and
    /// show its loss in another colour.
    /// </summary>
    public float GetFullAPHPRate() => LevelAPHPRate + GetEffAPHPRate();
    public float GetEffSHRate() => step.effSHRate;

    /// A new list: the level's gain with effect and perk sums added and their factors applied.
    public List<float> GetRscGain()
    {
        // Sized to the level's list, so the copy in FillRscGain does not have to grow it.
        var list = new List<float>(S.rscGain.Count);
        FillRscGain(list);
        return list;
    }

    /// GetRscGain into a caller's list (emptied first), so a tower paying every few seconds allocates nothing.
    internal void FillRscGain(List<float> list)
    {
        // The caller's list must be neither the level's own rscGain nor PerkGain: the first would
        // be emptied here before it is copied, the second is overwritten on the way.
        list.Clear();
        // Copies the values, so the steps below change the caller's list and leave the level's
        // record alone.
        list.AddRange(S.rscGain);
        // Both sums go in before either factor. A gain of 10 with +2 from effects and +3 from
        // perks, then × 2 and × 1.5, ends at 45; multiplying first would end at 35.
        RscManager.ApplyModifier(list, activeEffectMod.stats.rscGain);
        PerkManager.FillModUnitRscGain(prefabID, PerkGain);
        RscManager.ApplyModifier(list, PerkGain);
        RscManager.ApplyMultiplier(list, activeEffectMul.stats.rscGain);
        // Reuses PerkGain for the factors, which is possible because its sums have already been
        // added to the list.
        PerkManager.FillMulUnitRscGain(prefabID, PerkGain);
        RscManager.ApplyMultiplier(list, PerkGain);
        PerkGain.Clear();
    }

    /// <summary>
    /// Scratch space shared by every unit: it holds the perk sums, then the perk factors, and is
    /// empty between calls. Two fills must not overlap.
    /// </summary>
    static readonly List<float> PerkGain = new(4);

    public int GetArmorType() => LevelArmorType;
    public int GetDamageType() => S.damageType;
    /// <summary>
    /// A full value of 0 gives 0 instead of a division by zero. The ratio can pass 1 for a while
    /// after an effect that raised the full hit points ends, until FixedUpdate trims hp.
    /// </summary>
    public float GetHPRatio() { float f = GetFullHP(); return f > 0 ? hp / f : 0; }
    public float GetSHRatio() { float f = GetFullSH(); return f > 0 ? sh / f : 0; }

    public bool GetEffStun() => step.effStun;
    /// <summary>
    /// The same flag as GetEffStun. While it is set, Update does not aim and FixedUpdate stops
    /// before the cooldowns, the search and the attack.
    /// </summary>
    public bool IsStunned() => step.effStun;
    public bool GetEffWudi() => defence.wudi;
    public bool IsWuDi() => defence.wudi;
    public bool GetEffChanRao() => step.effChanrao;
    public bool IsChanRao() => step.effChanrao;
    public float GetEffPoFa() => defence.pofa;
    public float GetEffChuanCi() => defence.chuanci;
    /// <summary>
    /// Turns a percentage into a factor: 25 gives 1.25, and 0 gives 1, which changes nothing.
    /// </summary>
    public float GetYiSunValue() => defence.yisun * 0.01f + 1;
    public float GetHP() => hp;
    public float GetSH() => sh;
    public int GetMoKang() => mokang;
    public int GetChongSheng() => chongsheng;
    public float GetFanShang() => fashang;
    public float GetHuoJia() => huojia;
    /// <summary>
    /// The fraction that GetDamageMin and GetDamageMax add to 1, not a finished factor.
    /// </summary>
    public float GetWuLinGaoShou() => wulingaoshou;
    public float GetGeDang() => gedang;
}

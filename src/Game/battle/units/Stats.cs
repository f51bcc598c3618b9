namespace Game.Battle.Units;

/// One level's numbers of a unit, or the bonuses an effect, ability or perk adds or multiplies.
public class Stats
{
    public bool editTurret, editAOE, editMine;
    public float buildDuration = 1;
    public float sellDuration = 1;
    public float expToNextUpgrade = 10;
    public List<float> cost = new();
    public List<float> sellValue = new();
    // Read by the hit points' once-a-second work: the unit keeping this record as its level holds
    // copies of the three beside its effect sums, as it does of the three below.
    [StoredAs("hp")] float hpValue = 5;
    // Read by every unit's step: the unit keeping this record as its level holds copies of the three
    // in its step block, so each write here goes on to it (the record's own line is not reached).
    [StoredAs("sh")] float shValue;
    [StoredAs("speed")] float speedValue = 3;
    [StoredAs("attackRange")] float attackRangeValue = 2;
    public float hp { get => hpValue; set { hpValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float sh { get => shValue; set { shValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float speed { get => speedValue; set { speedValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float attackRange { get => attackRangeValue; set { attackRangeValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float hpRate { get => hpRateValue; set { hpRateValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float apHpRate { get => apHpRateValue; set { apHpRateValue = value; keptBy?.KeepLevelNumbers(this); } }
    /// The unit that last kept this record as its level; a clone of the unit's hierarchy refers to its own copy.
    internal Unit keptBy;
    public float shRegen = 0.5f;
    [StoredAs("shStagger")] float shStaggerValue = 3;
    [StoredAs("hpRate")] float hpRateValue;
    [StoredAs("apHpRate")] float apHpRateValue;
    public float shRate;
    // Read by every attack on the unit: the unit keeping this record as its level holds copies of
    // the four and of the shield stagger beside what the attack reads of its effects.
    [StoredAs("armorType")] int armorTypeValue;
    public int damageType;
    [StoredAs("dodge")] float dodgeValue;
    public float def;
    [StoredAs("dmgReduc")] float dmgReducValue;
    [StoredAs("critReduc")] float critReducValue;
    public float shStagger { get => shStaggerValue; set { shStaggerValue = value; keptBy?.KeepLevelNumbers(this); } }
    public int armorType { get => armorTypeValue; set { armorTypeValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float dodge { get => dodgeValue; set { dodgeValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float dmgReduc { get => dmgReducValue; set { dmgReducValue = value; keptBy?.KeepLevelNumbers(this); } }
    public float critReduc { get => critReducValue; set { critReducValue = value; keptBy?.KeepLevelNumbers(this); } }
    public bool isMonSummon;
    public int summonId;
    public int summonNum;
    public int summonFactor;
    public int binggongsu, binggongji, bingfangyu, bingmokang, bingxixue, bingyisu, bingjicheng;
    public float hit = 1;
    public float damageMin = 1, damageMax = 1;
    public float moneyFactor;
    public float linshiFactor;
    public bool isCanAtkFly;
    public float ap;
    public float xixue;
    public float aoeRange;
    public float cooldown = 1;
    public float extraCoolDown;
    public float critChance;
    public float critMultiplier = 1.5f;
    public bool overrideExistingEffect;
    public List<int> effectOnHitIDList = new();
    public List<int> moxChildEffectOnHitIDList = new();
    public float hit_AOE = 1, damageMin_AOE = 2, damageMax_AOE = 2;
    public float attackRange_AOE = 2;
    public float cooldown_AOE = 1;
    public float critChance_AOE, critMultiplier_AOE;
    public bool overrideExistingEffect_AOE;
    public List<int> effectOnHitIDList_AOE = new();
    public float hit_Mine = 1, damageMin_Mine = 2, damageMax_Mine = 2;
    public float aoeRange_Mine;
    public float cooldown_Mine = 1;
    public float critChance_Mine, critMultiplier_Mine;
    public bool overrideExistingEffect_Mine;
    public List<int> effectOnHitIDList_Mine = new();
    public float attackRange_Support = 2;
    public bool overrideExistingEffect_Support;
    public List<int> effectOnHitIDList_Support = new();
    public float cooldown_Rsc = 1;
    public List<float> rscGain = new();

    /// A deep copy of the combat numbers; the soldier, summon and editing values keep their defaults.
    public Stats Clone()
    {
        var s = new Stats();
        CopyInto(s);
        return s;
    }

    /// Makes t what Clone would answer, reusing t's lists.
    internal void CopyInto(Stats t)
    {
        t.editTurret = t.editAOE = t.editMine = false;
        t.buildDuration = buildDuration; t.sellDuration = sellDuration; t.expToNextUpgrade = expToNextUpgrade;
        t.hp = hp; t.sh = sh; t.shRegen = shRegen; t.shStagger = shStagger; t.hpRate = hpRate; t.apHpRate = apHpRate; t.shRate = shRate;
        t.armorType = armorType; t.damageType = damageType; t.speed = speed; t.dodge = dodge; t.def = 0; t.dmgReduc = dmgReduc; t.critReduc = critReduc;
        t.isMonSummon = false; t.summonId = 0; t.summonNum = 0; t.summonFactor = 0;
        t.binggongsu = t.binggongji = t.bingfangyu = t.bingmokang = t.bingxixue = t.bingyisu = t.bingjicheng = 0;
        t.hit = hit; t.damageMin = damageMin; t.damageMax = damageMax; t.moneyFactor = moneyFactor; t.linshiFactor = linshiFactor;
        t.isCanAtkFly = false; t.ap = ap; t.xixue = 0; t.attackRange = attackRange; t.aoeRange = aoeRange; t.cooldown = cooldown;
        t.extraCoolDown = extraCoolDown; t.critChance = critChance; t.critMultiplier = critMultiplier;
        t.hit_AOE = hit_AOE; t.damageMin_AOE = damageMin_AOE; t.damageMax_AOE = damageMax_AOE; t.attackRange_AOE = attackRange_AOE;
        t.cooldown_AOE = cooldown_AOE; t.critChance_AOE = critChance_AOE; t.critMultiplier_AOE = critMultiplier_AOE;
        t.hit_Mine = hit_Mine; t.damageMin_Mine = damageMin_Mine; t.damageMax_Mine = damageMax_Mine; t.aoeRange_Mine = aoeRange_Mine;
        t.cooldown_Mine = cooldown_Mine; t.critChance_Mine = critChance_Mine; t.critMultiplier_Mine = critMultiplier_Mine;
        t.attackRange_Support = attackRange_Support; t.cooldown_Rsc = cooldown_Rsc;
        t.overrideExistingEffect = overrideExistingEffect; t.overrideExistingEffect_AOE = overrideExistingEffect_AOE;
        t.overrideExistingEffect_Mine = overrideExistingEffect_Mine; t.overrideExistingEffect_Support = overrideExistingEffect_Support;
        Copy(cost, ref t.cost); Copy(sellValue, ref t.sellValue); Copy(rscGain, ref t.rscGain);
        Copy(effectOnHitIDList, ref t.effectOnHitIDList); Copy(moxChildEffectOnHitIDList, ref t.moxChildEffectOnHitIDList);
        Copy(effectOnHitIDList_AOE, ref t.effectOnHitIDList_AOE); Copy(effectOnHitIDList_Mine, ref t.effectOnHitIDList_Mine);
        Copy(effectOnHitIDList_Support, ref t.effectOnHitIDList_Support);
    }

    static void Copy<T>(List<T> from, ref List<T> to)
    {
        if (to == null || ReferenceEquals(to, from)) to = new List<T>();
        to.Clear();
        if (from != null) to.AddRange(from);
    }

    /// Prepares a level before table values are written into it.
    public void ResetHitSkill()
    {
        effectOnHitIDList.Clear();
        moxChildEffectOnHitIDList.Clear();
        effectOnHitIDList_Support.Clear();
        effectOnHitIDList_AOE.Clear();
        effectOnHitIDList_Mine.Clear();
        isMonSummon = false;
        rscGain = new List<float> { 0, 0 };
        damageMin_AOE = damageMax_AOE = 0;
        cooldown_AOE = 1;
        attackRange_Support = 2;
    }

    public virtual void VerifyBaseStats(bool checkHP, bool checkCD, bool checkHit)
    {
        if (checkHP && hp <= 0)
        {
            Log.Warning("Unit hp is set as 0. Adjust it to 1 instead");
            hp = 1;
        }
        if (checkCD && cooldown <= 0)
        {
            Log.Warning("Unit cooldown is set to equal or less than 0. Adjust it to 1 instead");
            cooldown = 1;
        }
        if (checkHit && hit <= 0)
        {
            Log.Warning("Unit/Item hit chance is set to equal or less than 0. Adjust it to 1 instead");
            hit = 1;
        }
        VerifyRscList(0);
    }

    public void VerifyRscList(float fillValue)
    {
        RscManager.MatchRscList(cost, fillValue);
        RscManager.MatchRscList(rscGain, fillValue);
    }

    public virtual void ResetAsBaseStat()
    {
        Reset(false);
        hp = speed = hit = damageMin = damageMax = attackRange = cooldown = 1;
    }

    /// A neutral multiplier (every combat number 1) or a neutral modifier (every one 0).
    public virtual void Reset(bool isMultiplier)
    {
        float v = isMultiplier ? 1 : 0;
        // Cleared in place: accumulators are reset on every effect change and must not allocate.
        (cost ??= new()).Clear();
        (rscGain ??= new()).Clear();
        buildDuration = sellDuration = v;
        hp = sh = shRegen = shStagger = hpRate = apHpRate = shRate = v;
        speed = dodge = dmgReduc = critReduc = hit = damageMin = damageMax = ap = xixue = v;
        attackRange = aoeRange = cooldown = extraCoolDown = critChance = critMultiplier = v;
        hit_AOE = damageMin_AOE = damageMax_AOE = attackRange_AOE = cooldown_AOE = critChance_AOE = critMultiplier_AOE = v;
        hit_Mine = damageMin_Mine = damageMax_Mine = aoeRange_Mine = cooldown_Mine = critChance_Mine = critMultiplier_Mine = v;
        attackRange_Support = cooldown_Rsc = v;
        VerifyRscList(v);
    }
}

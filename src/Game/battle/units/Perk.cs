/*
 * Holds a perk's stored settings beside its state in the battle, and works out its status, price
 * and targets. UpdateStatus derives the status afresh on each call until Purchase sets Purchased,
 * which it then leaves alone. The purchase of a modifying kind turns on _answersOn; from then on
 * the answer methods read effect.stats live and use CheckID to learn whether the perk covers the
 * id they are asked about.
 */
namespace Game.Battle.Units;

/// One battle perk: an upgrade card bought during a battle. The perk manager buys it; the stat
/// queries of the registry ask the answers that its purchase switches on.
public partial class Perk : TDItem
{
    public enum _Status { Ready = 0, Purchased = 1, PrereqNoMet = 2, InsufficientPP = 3, InsufficientWave = 4, InsufficientLvl = 5 }

    public _PerkType type = _PerkType.NewTower;
    public int groupID;
    public bool hideInInspector;
    public int autoUnlockOnLevel = -1;
    public int autoUnlockOnWave = -1;
    public int cost;
    public List<float> costRsc = new();
    public int minLevel;
    public int minWave;
    public int moxValue;
    public int spawnMinWave;
    public int minPerkCount;
    public List<int> prereq = new();
    public bool repeatable;
    public _EffType effType = _EffType.Multiplier;
    public int newTowerPID = -1;
    public int newAbilityPID = -1;
    public int replaceTowerPID = -1;
    public int replaceAbilityPID = -1;
    public bool applyToAll;
    public List<int> towerPIDList = new();
    public List<int> abilityPIDList = new();
    public List<int> perkPIDList = new();
    public List<int> effectPIDList = new();
    public Effect effect = new();
    public float costMul = 1;
    /// <summary>
    /// Read according to type and effType, as an amount or as a factor. Purchase cuts it to a whole
    /// number for some kinds: a GainLife perk with 2.7 gives 2.
    /// </summary>
    public float gain;
    public List<float> gainList = new();
    public bool unlockAllUpgrade;
    public List<int> towerUpgradeList = new();
    public _Status status = _Status.Ready;
    public int purchasedCount;

    /// Set by SetupCallback: until then every answer is the neutral one.
    bool _answersOn;

    public bool IsMultiplier() => effType == _EffType.Multiplier;
    public bool IsPurchased() => status == _Status.Purchased;
    public bool IsAvailable() => UpdateStatus() == _Status.Ready;

    // Kind predicates of the database editor.
    public bool UseStats() => type is _PerkType.ModifyTower or _PerkType.ModifyAbility or _PerkType.ModifyEffect;
    public bool UseMoxStats() => type == _PerkType.MoxZiDingYi;
    /// <summary>
    /// This range test and those below rest on the order in which _PerkType declares its kinds; a
    /// kind inserted between two bounds is caught by them.
    /// </summary>
    public bool UseGainValue() => type is >= _PerkType.GainLife and <= _PerkType.LifeGainWaveCleared
        or >= _PerkType.RscGain and <= _PerkType.AbilityRscGainWaveCleared;
    public bool UseGainList() => type is >= _PerkType.GainRsc and <= _PerkType.RscGainResourceTower;
    public bool IsRscGain() => type is >= _PerkType.RscGain and <= _PerkType.RscGainResourceTower;
    public bool IsForPerk() => type == _PerkType.ModifyPerkCost;
    public bool SupportModNMul() => type is not (_PerkType.NewTower or _PerkType.NewAbility or _PerkType.GainLife or _PerkType.GainRsc);

    /// <summary>
    /// The lists and the effect are copied, so a change to the clone's does not reach this perk.
    /// status, purchasedCount and _answersOn are left out: a clone starts Ready, with its answers
    /// off.
    /// </summary>
    public Perk Clone()
    {
        var p = new Perk();
        TDItem.Clone(this, p);
        p.type = type; p.groupID = groupID; p.hideInInspector = hideInInspector;
        p.autoUnlockOnLevel = autoUnlockOnLevel; p.autoUnlockOnWave = autoUnlockOnWave;
        p.cost = cost; p.costRsc = new List<float>(costRsc);
        p.minLevel = minLevel; p.minWave = minWave; p.moxValue = moxValue; p.spawnMinWave = spawnMinWave;
        p.minPerkCount = minPerkCount; p.prereq = new List<int>(prereq); p.repeatable = repeatable;
        p.effType = effType;
        p.newTowerPID = newTowerPID; p.newAbilityPID = newAbilityPID;
        p.replaceTowerPID = replaceTowerPID; p.replaceAbilityPID = replaceAbilityPID;
        p.applyToAll = applyToAll;
        p.towerPIDList = new List<int>(towerPIDList); p.abilityPIDList = new List<int>(abilityPIDList);
        p.perkPIDList = new List<int>(perkPIDList); p.effectPIDList = new List<int>(effectPIDList);
        p.effect = effect.Clone();
        p.costMul = costMul; p.gain = gain; p.gainList = new List<float>(gainList);
        p.unlockAllUpgrade = unlockAllUpgrade; p.towerUpgradeList = new List<int>(towerUpgradeList);
        return p;
    }

    // ---- status ----

    public _Status UpdateStatus()
    {
        if (status == _Status.Purchased) return status;
        status = _Status.Ready;
        // Later tests overwrite earlier ones, so an unmet prerequisite wins over the other
        // reasons. A minimum level or wave of 0 is off. The wave test adds 1 to the index: at
        // index 4, a minWave of 5 is met.
        if (minLevel > 0 && GameControl.GetHighestLevelID() < minLevel) status = _Status.InsufficientLvl;
        if (minWave > 0 && SpawnManager.GetCurrentWaveIndex() + 1 < minWave) status = _Status.InsufficientWave;
        if (minPerkCount >= 0 && PerkManager.GetPurchasedPerkCount() < minPerkCount) status = _Status.InsufficientPP;
        // Must run before the count is read, because it replaces prereq with the list the perk
        // manager returns; ids still in it count as unmet.
        VerifyPrereq();
        if (prereq.Count > 0) status = _Status.PrereqNoMet;
        return status;
    }

    public void VerifyPrereq() => prereq = PerkManager.VerifyPerkPrereq(prereq);

    /// <summary>
    /// Words the status as last stored and does not recompute it. Prerequisites without a database
    /// entry or a name are dropped from the sentence.
    /// </summary>
    public string GetDespUnavailable() => status switch
    {
        _Status.PrereqNoMet => "require " + string.Join(", ", prereq.Select(id => Perk_DB.GetPrefab(id)?.name).Where(n => n != null)),
        _Status.InsufficientPP => "available after " + minPerkCount + " perks has been purchased",
        _Status.InsufficientWave => "available after wave " + minWave,
        _Status.InsufficientLvl => "available in later game",
        _ => "",
    };

    // ---- price ----

    /// Tests the base price; the perk manager tests the full price before it buys.
    public bool HasSufficientRsc() => PerkManager.UseRscManagerForCost()
        ? RscManager.HasSufficientRsc(costRsc)
        : PerkManager.HasSufficientRsc(cost);

    /// <summary>
    /// A base cost of 7 with a factor of 0.8 gives 5.6, charged as 6.
    /// </summary>
    public int GetPurchaseCost() => MathX.RoundToInt(cost * PerkManager.GetPerkCostMul(prefabID, 1));

    /// <summary>
    /// Works on a new list, so that scaling cannot change the stored costRsc.
    /// </summary>
    public List<float> GetPurchaseCostRsc() => RscManager.ApplyMultiplier(new List<float>(costRsc), PerkManager.GetPerkCost(prefabID, null));

    // ---- target test ----

    public bool CheckID(int id)
    {
        // Comes first, so it also holds for kinds without a target list; those otherwise apply to
        // no id.
        if (applyToAll) return true;
        var list = type switch
        {
            _PerkType.ModifyTower or _PerkType.UnlockTowerUpgrade => towerPIDList,
            _PerkType.ModifyAbility => abilityPIDList,
            _PerkType.ModifyEffect => effectPIDList,
            _PerkType.ModifyPerkCost => perkPIDList,
            _ => null,
        };
        return list != null && _targets.Contains(list, id);
    }

    readonly PerkTargetSet _targets = new();
}

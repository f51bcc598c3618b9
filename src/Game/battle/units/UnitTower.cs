namespace Game.Battle.Units;

/// A unit the player owns: towers, heroes and their summoned soldiers. Construction, upgrades,
/// sale, the kind functions and destruction are here; support links and soldiers in the partials.
public partial class UnitTower : Unit
{
    public enum _TowerType { Turret = 0, AOE = 1, Support = 2, Resource = 3, Mine = 4, Block = 5 }
    public enum _TargetGroup { All = 0, Ground = 1, Air = 2 }
    public enum _ConstructState { Build = 0, Sell = 1, Upgrade = 2 }

    public _TowerType towerType = _TowerType.Turret;
    public bool isTurret = true;
    public bool isAOE, isSupport, isResource, isMine;
    public Transform uiPos;
    public int towerRowIndex;
    public int inbuildableIndex;
    public _TargetGroup targetGroup = _TargetGroup.All;
    public bool isPreview;
    public bool prebuilt;
    public bool disableSelling;
    public int lifeCostOnDestroyed;
    public bool hideInInspector;
    public float constructDuration = 1;
    public float constructRemained = 1;
    public _ConstructState constructState = _ConstructState.Build;
    public int limitInScene;
    public int typeID = -1;
    public bool destroyOnTrigger = true;
    public VisualObject effectBuilding = new(), effectBuilt = new(), effectSold = new(), effectDestroyed = new();
    public AudioClip soundBuilding, soundBuilt, soundUpgrading, soundUpgraded, soundSold, soundDestroyed;
    public float radius = 0.5f;
    public string rscGetReward;
    public bool isUpgrading;
    public GameObject lvVfxObj;
    public List<float> rscGainList = new();
    public float lastAttackTime;
    public float summonCd, waitSummonTime;
    public bool isFirstTimeSummon;
    public float autoLvUpTime;
    public List<UnitTower> supportTgtList = new();
    public List<UnitTower> supportSrcList = new();
    public BuildPlatform buildPlatform;
    public int nodeID;
    public bool unlockUpgradeViaPerk;
    public List<UnitTower> upgradeTowerList = new();
    public float lastReadyForUpgradeCall;
    public List<int> readyForUpgradeList = new();
    int _unlocksSeen = -1;

    /// A countdown completes once; the next Build or Sell arms it again.
    bool _constructionDone;
    static readonly ScratchList<Unit> InReach = new(32);
    readonly List<float> _rscGain = new(2);

    public override _UnitType GetUnitType() => _UnitType.Tower;
    public override bool IsTower() => true;
    public override UnitTower GetTower() => this;
    public override void CreepAttackCount() => lastAttackTime = Time.time;
    public override bool IsPreview() => isPreview;
    public override bool InConstruction() => constructRemained > 0;
    public override bool IsTurret() => isTurret;
    public override bool IsAOE() => isAOE;
    public override bool IsSupport() => isSupport;
    public override bool IsResource() => isResource;
    public override bool IsMine() => isMine;
    public override _TargetGroup GetTargetGroup() => BattleManager.CanAtkFly() ? _TargetGroup.All : targetGroup;

    public int GetTypeID() => typeID >= 0 ? typeID : prefabID;
    public void SetTypeID(int id) => typeID = id;
    public bool IsBlock() => !isTurret && !isAOE && !isSupport && !isResource && !isMine;
    public void SetBuildPoint(BuildPlatform platform, int id) { buildPlatform = platform; nodeID = id; }

    public float GetConstructionStatus()
    {
        if (constructDuration <= 0) return constructState == _ConstructState.Sell ? 0 : 1;
        float f = constructRemained / constructDuration;
        return constructState == _ConstructState.Sell ? f : 1 - f;
    }

    public int GetDisplayLevel() => level + 1 + (isUpgrading ? 1 : 0);

    public float GetBuildDuration(int lvl) =>
        (statsList[Lvl(lvl)].buildDuration + PerkManager.GetModUnitBuildDur(prefabID, 0)) * PerkManager.GetMulUnitBuildDur(prefabID, 1);

    public float GetSellDuration(int lvl) =>
        (statsList[Lvl(lvl)].sellDuration + PerkManager.GetModUnitSellDur(prefabID, 0)) * PerkManager.GetMulUnitSellDur(prefabID, 1);

    int Lvl(int lvl) => Math.Clamp(lvl < 0 ? level : lvl, 0, statsList.Count - 1);

    public List<float> GetCost(int lvl = -1) => PricedWithPerks(statsList[Lvl(lvl)].cost);

    List<float> PricedWithPerks(List<float> cost)
    {
        var list = new List<float>(cost.Count);
        PricedWithPerksInto(cost, list);
        return list;
    }

    // The perks' cost terms, folded for one price at a time on the main thread.
    static readonly List<float> CostMod = new(), CostMul = new();

    /// A discount can leave a fraction (24 less a fifth is 19.2). The price is the whole amount a
    /// spend takes (half to even, 19), so the button's label, the test of the player's amounts
    /// and the payment agree: otherwise 19 on the button and 19 held would not be enough.
    void PricedWithPerksInto(List<float> cost, List<float> into)
    {
        into.Clear();
        into.AddRange(cost);
        PerkManager.FillModUnitCost(prefabID, CostMod);
        PerkManager.FillMulUnitCost(prefabID, CostMul);
        RscManager.ApplyModifier(into, CostMod);
        RscManager.ApplyMultiplier(into, CostMul);
        for (int i = 0; i < into.Count; i++) into[i] = MathX.RoundToInt(into[i]);
    }

    public int GetUpgradeType() => level < statsList.Count - 1 ? 0 : upgradeTowerList.Count > 0 ? 1 : -1;

    public int GetUpgradeOptionCount() =>
        statsList.Count >= 2 && level + (isUpgrading ? 1 : 0) < statsList.Count - 1 ? 1 : upgradeTowerList.Count;

    public UnitTower GetUpgradeTower(int idx) => idx >= 0 && idx < upgradeTowerList.Count ? upgradeTowerList[idx] : null;

    public List<float> GetUpgradeCost(int idx)
    {
        if (GetUpgradeType() == 0) return PricedWithPerks(statsList[level + 1].cost);
        var branch = GetUpgradeTower(idx);
        return branch != null ? branch.GetCost(0) : new List<float>();
    }

    /// GetUpgradeCost written into the caller's list, for what asks every few frames (the bars' upgrade arrows).
    public void GetUpgradeCostInto(int idx, List<float> into)
    {
        if (GetUpgradeType() == 0) { PricedWithPerksInto(statsList[level + 1].cost, into); return; }
        var branch = GetUpgradeTower(idx);
        if (branch != null) branch.PricedWithPerksInto(branch.statsList[branch.Lvl(0)].cost, into);
        else into.Clear();
    }

    public bool ReadyForUpgrade(int idx)
    {
        if (level < statsList.Count - 1 || !unlockUpgradeViaPerk) return true;
        // Kept for the frame, and asked again once an unlock is bought: a frozen battle's clock
        // stands still while a perk is bought over the tower's panel.
        if (lastReadyForUpgradeCall != Time.time || readyForUpgradeList == null || _unlocksSeen != PerkManager.tuPIDList.Count)
        {
            readyForUpgradeList = PerkManager.GetTowerUpgradeUnlockedList(prefabID, upgradeTowerList.Count) ?? new List<int>();
            lastReadyForUpgradeCall = Time.time;
            _unlocksSeen = PerkManager.tuPIDList.Count;
        }
        return readyForUpgradeList.Contains(idx);
    }

    public List<float> GetSellValue()
    {
        var list = new List<float>(statsList[level].sellValue);
        float mul = RscManager.GetSellMultiplier();
        for (int i = 0; i < list.Count; i++) list[i] *= mul;
        return list;
    }

    protected override void Awake()
    {
        base.Awake();
        upgradeTowerList.RemoveAll(t => t == null);
        rscGainList = GetRscGain();
    }

    // The payout text follows what each payout adds, after an upgrade or a perk, and names the
    // resource it shows: stone when the tower pays stone, else gold. It is made again only when an
    // amount changes, before the payout pops it.
    int _shownGold = int.MinValue, _shownStone = int.MinValue;

    void UpdateRewardText(List<float> paid)
    {
        int gold = paid.Count > 0 ? MathX.RoundToInt(paid[0]) : 0, stone = paid.Count > 1 ? MathX.RoundToInt(paid[1]) : 0;
        if (gold == _shownGold && stone == _shownStone) return;
        _shownGold = gold; _shownStone = stone;
        rscGetReward = paid.Count > 1 && paid[1] > 0 ? " 石+" + stone
            : paid.Count > 0 && paid[0] > 0 ? " 钱+" + gold
            : null;
    }

    protected override void Start() => StartCoroutine(InitNextFrame());

    System.Collections.IEnumerator InitNextFrame()
    {
        yield return null;
        Init();
    }

    public void Init()
    {
        if (!isPreview && !isChildSummon)
        {
            if (instanceID < 0) TowerManager.PreBuildTower(this);
            else Build(false);
        }
        if (isResource) cooldownRsc = GetCooldown_Rsc();
        hp = GetFullHP();
        sh = GetFullSH();
        if (!isPreview) UnitGrid.Towers.Add(this);
        Velk.OnNewUnit(this);
        if (typeID < 0) typeID = prefabID;
    }

    protected override void FixedUpdate()
    {
        if (isPreview) return;
        base.FixedUpdate();
        Construction();
        TowerFunction();
    }

    public void Build(bool isUpgrade)
    {
        isUpgrading = isUpgrade;
        constructState = isUpgrade ? _ConstructState.Upgrade : _ConstructState.Build;
        if (isUpgrade) { AudioManager.OnUpgradeStart(); AudioManager.PlaySound(soundUpgrading, Vector3.Zero); }
        else { AudioManager.OnBuildStart(); AudioManager.PlaySound(soundBuilding, Vector3.Zero); }
        float d = GetBuildDuration(isUpgrade ? level + 1 : level);
        constructDuration = constructRemained = d;
        _constructionDone = false;
        // A dropped tower initialised as the drag's sample: it takes the field when its build starts.
        UnitGrid.Towers.Add(this);
        effectBuilding.Spawn(GetPos(), Quaternion.Identity);
        AnimPlayConstruct();
        int auraLevel = level + (isUpgrade ? 1 : 0);
        if (auraLevel >= 1) SetLevelAura(this, auraLevel);
        if (isMonSummon) EndSoldiers(true);
        Velk.OnTowerConstructing(this);
    }

    /// Puts the level aura "SkillVfx/AuraSimpleLv" + level on a tower or soldier.
    internal static void SetLevelAura(UnitTower t, int auraLevel)
    {
        if (t.lvVfxObj != null) Destroy(t.lvVfxObj);
        t.lvVfxObj = null;
        var template = Resources.Load<GameObject>("SkillVfx/AuraSimpleLv" + auraLevel);
        if (template != null) t.lvVfxObj = Instantiate(template, t.GetT());
    }

    public void Sell()
    {
        if (disableSelling || constructState == _ConstructState.Sell && InConstruction()) return;
        constructState = _ConstructState.Sell;
        constructDuration = constructRemained = statsList[level].sellDuration;
        _constructionDone = false;
        AudioManager.PlaySound(soundSold, Vector3.Zero);
        if (lvVfxObj != null) { Destroy(lvVfxObj); lvVfxObj = null; }
        AnimPlayDeconstruct();
        AudioManager.OnTowerSold();
        Velk.OnTowerConstructing(this);
    }

    public void Construction()
    {
        if (_constructionDone || deathLatched) return;
        constructRemained -= Time.fixedDeltaTime;
        if (constructRemained > 0) return;
        _constructionDone = true;
        switch (constructState)
        {
            case _ConstructState.Sell:
                RscManager.GainRsc(GetSellValue(), _GainType.Generic);
                effectSold.Spawn(GetPos(), Quaternion.Identity);
                Destroyed(false, false);
                break;
            case _ConstructState.Upgrade:
                effectBuilt.Spawn(GetPos(), Quaternion.Identity);
                // The full hit points are compared with the perks and effects on them, so the damage
                // taken stays what it was under a hit-point factor too.
                float oldFull = GetFullHP();
                level = Math.Min(level + 1, statsList.Count - 1);
                if (GetFullHP() > oldFull) hp += GetFullHP() - oldFull;
                MoxBuildSummon();
                AudioManager.OnUpgradeComplete();
                AudioManager.PlaySound(soundUpgraded, Vector3.Zero);
                OnSupportTowerBuilt();
                // The tower lost the buffs it carried when the upgrade began; the support towers around it give them back.
                NewTower(this);
                break;
            default:
                effectBuilt.Spawn(GetPos(), Quaternion.Identity);
                AudioManager.OnBuildComplete();
                AudioManager.PlaySound(soundBuilt, Vector3.Zero);
                MoxBuildSummon();
                OnSupportTowerBuilt();
                break;
        }
        if (isHero) TowerManager.CheckFetterCount();
        isUpgrading = false;
    }

    /// Performs an upgrade when it can be paid and the branch type is under its limit; returns whether it started.
    public bool Upgrade(int upgradeIdx)
    {
        int type = GetUpgradeType();
        if (type < 0 || InConstruction() || IsDestroyed()) return false;
        var cost = GetUpgradeCost(upgradeIdx);
        if (!RscManager.HasSufficientRsc(cost)) return false;
        if (type == 1)
        {
            var branch = GetUpgradeTower(upgradeIdx);
            if (branch == null || !TowerManager.CheckTowerCounterLimit(branch.GetTypeID(), branch.limitInScene)) return false;
            var platform = buildPlatform;
            int node = nodeID;
            TowerManager.RemoveTower(this);
            if (platform != null) platform.RemoveTower(node, false);
            // A free-form platform rides on its tower; it stays in the scene for the branch.
            if (platform != null && TowerManager.UseFreeFormMode()) platform.transform.SetParent(null, true);
            var built = TowerManager.BuildTower(branch, isAutoLevelUp, platform, node, true, true, -1);
            if (built == null)
            {
                // The branch could not be built: the old tower stays on its node.
                TowerManager.AddTower(this, platform, node, false);
                return false;
            }
            LatchDeath();
            UnitGrid.Towers.Remove(this);
            Destroy(gameObject);
            return true;
        }
        RemoveTower(this);
        RscManager.SpendRsc(cost);
        Build(true);
        return true;
    }

    void TowerFunction()
    {
        if (GameControl.IsGameOver() || InConstruction() || IsDestroyed()) return;
        if (isChildSummon)
        {
            lastAttackTime -= Time.fixedDeltaTime;
            if (IsStunned() || IsChanRao()) { StopMove(); return; }
            ChildMove();
            UnitGrid.Towers.Refresh(this);
        }
        else if (isMonSummon) SummonStep();

        if (isResource && cooldownRsc <= 0)
        {
            FireMiscEffect(shootEffObj_Resource);
            FillRscGain(_rscGain);
            RscManager.GainRsc(_rscGain, _GainType.RscTower);
            UpdateRewardText(_rscGain);
            if (rscGetReward != null)
                DamageText.Pop(rscGetReward, uiPos != null ? uiPos.position : GetPos(), 1, Color.white, 0);
            cooldownRsc = GetCooldown_Rsc();
        }
        if (isAOE && cooldownAOE <= 0)
        {
            var inReach = InReach.Borrow();
            UnitQuery.CreepsWithinRange(this, GetAttackRange_AOE(), GetTargetGroup(), inReach);
            PulseArea(inReach);
            InReach.Return(inReach);
        }
        if (isMine && cooldownMine <= 0)
        {
            var inReach = InReach.Borrow();
            UnitQuery.CreepsWithinRange(this, TowerManager.GetGridSize() * 0.25f, GetTargetGroup(), inReach);
            if (inReach.Count == 0) cooldownMine = 0.1f;
            else
            {
                FireMiscEffect(shootEffObj_Mine);
                inReach.Clear();
                UnitQuery.CreepsWithinRange(this, GetAOERange_Mine(), GetTargetGroup(), inReach);
                for (int i = 0; i < inReach.Count; i++)
                    Pulse(inReach[i], 2);
                cooldownMine = GetCooldown_Mine();
                if (destroyOnTrigger)
                {
                    cooldownMine = 999;
                    Destroyed(true, false);
                }
            }
            InReach.Return(inReach);
        }
        AutoLevelUp();
    }

    void AutoLevelUp()
    {
        autoLvUpTime += Time.fixedDeltaTime;
        if (autoLvUpTime <= 0.2f || !isAutoLevelUp) return;
        autoLvUpTime = 0;
        if (!ReadyForUpgrade(0)) return;
        if (GetUpgradeType() == 0)
        {
            if (RscManager.HasSufficientRsc(GetUpgradeCost(0))) Upgrade(level + 1);
            return;
        }
        if (upgradeTowerList.Count == 0) { isAutoLevelUp = false; return; }
        var first = upgradeTowerList[0];
        if (!TowerManager.CheckTowerCounterLimit(first.GetTypeID(), first.limitInScene))
            GameControl.InvalidAction("Tower Limit Reached");
        else if (RscManager.HasSufficientRsc(GetUpgradeCost(0))) Upgrade(0);
    }

    public override void Destroyed(bool spawnEffDestroyed, bool destroyedByAttack)
    {
        if (!LatchDeath()) return;
        if (isMonSummon) EndSoldiers(false);
        if (spawnEffDestroyed)
        {
            effectDestroyed.Spawn(GetPos(), Quaternion.Identity);
            AudioManager.PlaySound(soundDestroyed, Vector3.Zero);
        }
        float deadTime = 0;
        if (destroyedByAttack)
        {
            if (lifeCostOnDestroyed > 0) GameControl.LostLife(lifeCostOnDestroyed);
            deadTime = AnimPlayDestroyed();
            ClearAllEffect();
            if (chongsheng > 0 && !isUseChongSheng)
            {
                // A build or upgrade under way stands while the hero is down and ends after it rises.
                hp = 0;
                UnitGrid.Towers.Remove(this);
                TowerManager.RemoveFuhuoTower(this);
                RecountBondsOnFieldChange();
                StartCoroutine(Revive(deadTime));
                return;
            }
        }
        else ClearAllEffect();
        // A destroyed tower's construction or sale stops.
        _constructionDone = true;
        constructRemained = 0;
        hp = 0;
        UnitGrid.Towers.Remove(this);
        if (myMon != null)
        {
            myMon.moxSummonObjList?.Remove(this);
            myMon.ResetAliveChildPos();
        }
        TowerManager.RemoveTower(this);
        if (destroyedByAttack) RecountBondsOnFieldChange();
        if (buildPlatform != null)
        {
            buildPlatform.RemoveTower(nodeID, true);
            if (TowerManager.UseFreeFormMode()) buildPlatform.transform.SetParent(GetT(), true);
        }
        Destroy(gameObject, deadTime);
    }

    /// A hero of a bond type that falls or rises leaves or joins its bonds at once, as a sold or built
    /// one does; soldiers have no type.
    void RecountBondsOnFieldChange()
    {
        if (isHero && towerFetterType > 0) TowerManager.CheckFetterCount();
    }

    protected override void OnDisable() => UnitGrid.Towers.Remove(this);
}

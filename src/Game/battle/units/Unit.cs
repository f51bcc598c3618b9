/*
 * Holds a unit's state and drives it through Awake, Update and FixedUpdate. Much of the state
 * lives in the step block and is reached through properties, so reads and writes through either
 * way meet the same value. Awake prepares stats, shoot points, effect accumulators and rest
 * rotations; Update handles aiming and shots per frame; FixedUpdate handles effects, shield, hit
 * point rates, cooldowns and the attack. Subclasses shape this through the virtual methods, whose
 * base answers describe a unit that does not attack by itself.
 */
namespace Game.Battle.Units;

/// Base of every battle unit: towers, heroes, soldiers and creeps. Stats and effects, target
/// search, aiming, the attack, shooting and what a hit does are split over the partial files.
public partial class Unit : UnitStepBase
{
    public enum _UnitType { Tower = 0, Creep = 1 }
    /// <summary>
    /// The numbers must run from 0 without gaps, because CycleTargetMode steps through them by
    /// arithmetic.
    /// </summary>
    public enum _TargetMode { NearestToDestination = 0, NearestToSelf = 1, MostHP = 2, LeastHP = 3, Random = 4 }

    public bool isAutoLevelUp;
    public bool isMonSummon;
    public int summonId = 401;
    public float summonFactor = 1;
    public int summmonNum = 3;
    public Vector3 childflagPos;
    public List<Vector3> momFlagPosList;
    /// <summary>
    /// While set, Attack returns at once and FixedUpdate holds the attack cooldown where it is.
    /// </summary>
    public bool goToFlag { get => step.goToFlag; set => step.goToFlag = value; }
    public bool isChildSummon;
    public int monsterLv = 1;
    public UnitTower myMon;
    public List<Unit> moxSummonObjList;
    public NavMeshAgent myAgent { get => step.myAgent; set => step.myAgent = value; }
    public bool resetTargetOnAttack { get => step.resetTargetOnAttack; set => step.resetTargetOnAttack = value; }
    public bool targetReset { get => step.targetReset; set => step.targetReset = value; }
    public int prefabID { get => step.prefabID; set => step.prefabID = value; }
    public int instanceID = -1;
    public bool isHero { get => step.isHero; set => step.isHero = value; }
    public int towerFetterType = -1;
    public int heroLv;
    public string unitName = "";
    public Sprite icon;
    public string desp = "unit description";
    public bool canBeAttacked = true;
    public bool canBeTargeted { get => step.canBeTargeted; set => step.canBeTargeted = value; }
    public float unitRadius { get => step.unitRadius; set => step.unitRadius = value; }
    public float yiSun;
    public bool isBossHp;
    public Vector3 hpPosOffset;
    public Transform targetPoint;
    public List<int> magicSys = new() { 0, 0, 0, 0, 0, 0 };
    public List<UnitSkillData> unitSkillList = new();
    public List<UnitSkillData> unitSkillAoeList = new();
    /// <summary>
    /// At 0 or below the unit counts as destroyed, see IsDestroyed.
    /// </summary>
    public float hp { get => step.hp; set => step.hp = value; }
    public int mokang;
    public int xixue;
    public float fashang, huojia, daxianzhe, wulingaoshou, gedang, tieshazhang, tieshazhangHurt;
    public int tudashi, huodashi, shuidashi, leidashi, fengdashi;
    public float mieyaoxinde, jingyingzhanshu, duikongzhanshu, duidizhanshu;
    public float expUp, moneyUp;
    public int chongsheng;
    public int addAtk, curAddAtk, addAp, curAddAp;
    public float sh { get => step.sh; set => step.sh = value; }
    /// <summary>
    /// Seconds left before the shield starts to grow again.
    /// </summary>
    public float shStagger { get => step.shStagger; set => step.shStagger = value; }
    public float cooldown { get => step.cooldown; set => step.cooldown = value; }
    public float cooldownAOE { get => step.cooldownAOE; set => step.cooldownAOE = value; }
    public float cooldownMine { get => step.cooldownMine; set => step.cooldownMine = value; }
    public float cooldownRsc { get => step.cooldownRsc; set => step.cooldownRsc = value; }
    /// <summary>
    /// The setter refreshes the kept record, so assign through the property; writing _level
    /// directly would leave the getters on the old level's numbers.
    /// </summary>
    public int level { get => _level; set { _level = value; KeepStats(); } }
    int _level;
    public List<Stats> statsList { get => _statsList; set { _statsList = value; KeepStats(); } }
    /// <summary>
    /// Starts with one default record, so level 0 can be read before Awake. The initializer
    /// bypasses the setter, so no record is kept yet.
    /// </summary>
    List<Stats> _statsList = new() { new Stats() };
    public List<int> effectImmunityList = new();
    /// <summary>
    /// Read-only from outside, because step.targetCount has to change together with the list; use
    /// SetAttackTarget and ClearTarget.
    /// </summary>
    public IReadOnlyList<Unit> attackTargetList => step.attackTargetList;
    public ShootObject shootObject;
    public List<Transform> shootPoint = new();
    /// <summary>
    /// Seconds between the shoot points of one attack: three points fire at 0, 0.2 and 0.4 s after
    /// the animation's delay.
    /// </summary>
    public float shootPointSpacing = 0.2f;
    public VisualObject shootEffObj_AOE, shootEffObj_Resource, shootEffObj_Mine;
    public float shootEffectDuration;
    public Transform turretPivot { get => step.turretPivot; set => step.turretPivot = value; }
    public Transform barrelPivot;
    public bool aimInXAxis = true;
    public Quaternion turretDefaultRot = Quaternion.Identity, barrelDefaultRot = Quaternion.Identity;
    public bool snapAiming { get => step.snapAiming; set => step.snapAiming = value; }
    public float aimSpeed = 20;
    public bool aimed { get => step.aimed; set => step.aimed = value; }
    /// <summary>
    /// Pause in aiming after a shot: FireShot sets it from the shot, and Update counts it down and
    /// aims again once it is below 0.
    /// </summary>
    public float aimCD { get => step.aimCD; set => step.aimCD = value; }
    public GameObject thisObj;
    public Transform thisT { get => step.thisT; set => step.thisT = value; }
    public float timeIndex { get => step.timeIndex; set => step.timeIndex = value; }
    public bool turretShifted;
    public bool resetingAim { get => step.resetingAim; set => step.resetingAim = value; }
    public _TargetMode targetMode = _TargetMode.NearestToDestination;
    public int targetCountPerAttack { get => step.targetCountPerAttack; set => step.targetCountPerAttack = value; }
    public float perAttackFactor = 1;
    public bool useLOSTargeting { get => step.useLOSTargeting; set => step.useLOSTargeting = value; }
    public float targetingFov { get => step.targetingFov; set => step.targetingFov = value; }
    /// <summary>
    /// Degrees about the vertical axis, relative to the unit's own rotation; the middle of the
    /// field of view.
    /// </summary>
    public float targetingDir;
    public float mySerchAddRange { get => step.mySerchAddRange; set => step.mySerchAddRange = value; }
    public Unit canMoveToEnemy { get => step.canMoveToEnemy; set => step.canMoveToEnemy = value; }
    public Vector3 lastTargetPos { get => step.lastTargetPos; set => step.lastTargetPos = value; }
    public Vector3 targetPos { get => step.targetPos; set => step.targetPos = value; }
    public float currentSpeed { get => step.currentSpeed; set => step.currentSpeed = value; }
    public float distMove { get => step.distMove; set => step.distMove = value; }
    public float checkTime { get => step.checkTime; set => step.checkTime = value; }
    public bool isUseChongSheng;

    /// Once a unit has died its death is not handled again until it is re-armed (reuse, revival).
    protected bool deathLatched { get => step.deathLatched; set => step.deathLatched = value; }
    /// Counts the unit's lives, so a shot in flight never hits the next life of a pooled unit.
    public int lifeId;

    /// <summary>
    /// With these base answers FixedUpdate neither searches nor attacks, since both depend on
    /// IsTurret.
    /// </summary>
    public virtual _UnitType GetUnitType() => _UnitType.Tower;
    public virtual bool IsTower() => false;
    public virtual bool IsCreep() => false;
    public virtual UnitTower GetTower() => null;
    public virtual UnitCreep GetCreep() => null;
    /// <summary>
    /// Called by Attack after the shots of one attack have been started, once however many targets
    /// there were.
    /// </summary>
    public virtual void CreepAttackCount() { }
    public virtual bool CreepIsOnAttackCD() => false;
    public virtual float GetCreepSpeedMul() => 1;
    public virtual bool IsPreview() => false;
    public virtual bool InConstruction() => false;
    public virtual void Destroyed(bool spawnEffDestroyed, bool destroyedByAttack) { }
    public virtual bool IsTurret() => false;
    public virtual bool IsAOE() => false;
    public virtual bool IsSupport() => false;
    public virtual bool IsResource() => false;
    public virtual bool IsMine() => false;
    public virtual bool IsSpawner() => false;
    public virtual UnitTower._TargetGroup GetTargetGroup() => UnitTower._TargetGroup.All;
    public virtual bool IsFlying() => false;
    /// <summary>
    /// The four path measures that Better compares. Units that leave them at 0 tie with one
    /// another.
    /// </summary>
    public virtual float GetPathDist() => 0;
    public virtual int GetWPIdx() => 0;
    public virtual int GetSubWPIdx() => 0;
    public virtual float GetDistToNextWP() => 0;
    public virtual float GetDistToTargetPos() => 0;

    public bool IsMonSummon() => isMonSummon;

    protected override void Awake()
    {
        thisT = transform;
        thisObj = gameObject;
        bool checkCD = IsTurret() || IsAOE() || IsResource() || IsSpawner();
        bool checkHit = IsTurret() || IsAOE() || IsMine();
        // Must come before the records are verified and kept, as an empty list has no level 0 to
        // read.
        if (statsList.Count == 0) statsList.Add(new Stats());
        for (int i = 0; i < statsList.Count; i++) statsList[i].VerifyBaseStats(true, checkCD, checkHit);
        // Repeated here because records may have been added to the list, or changed by the check
        // above, without passing through a setter.
        KeepStats();
        // Missing points are dropped first, so a unit whose points are all missing fires from itself.
        shootPoint.RemoveAll(p => p == null);
        // RunShotSequences ends a sequence after its last point, so with no points at all an
        // attack would finish without a shot.
        if (shootPoint.Count == 0) shootPoint.Add(thisT);
        activeEffectMod = NewAccumulator(false);
        activeEffectMul = NewAccumulator(true);
        KeepEffectSums();
        // With 0, ScanForTarget would see its places as filled and return without looking for a
        // target.
        if (IsTurret()) targetCountPerAttack = Math.Max(1, targetCountPerAttack);
        // Aim does not set the flag on the snapping path, so such a unit has to start out aimed.
        if (snapAiming || turretPivot == null) aimed = true;
        if (turretPivot != null) turretDefaultRot = turretPivot.localRotation;
        if (barrelPivot != null) barrelDefaultRot = barrelPivot.localRotation;
        InitAnimation();
        myAgent = GetComponent<NavMeshAgent>();
    }

    protected override void Update()
    {
        aimCD -= Time.deltaTime;
        if (aimCD < 0 && !IsStunned() && IsTurret() && !IsPreview() && !InConstruction()) Aim();
        // Not subject to the stun test above: an attack that has begun still fires its remaining
        // shoot points.
        RunShotSequences();
        if (resetingAim) StepResetAim();
    }

    protected override void FixedUpdate()
    {
        if (IsPreview()) return;
        // Comes before the pause test, so effects are also stepped while the game is paused.
        IterateEffect();
        if (GameControl.IsGamePaused()) return;
        float dt = Time.fixedDeltaTime;
        if (!InConstruction() && !IsDestroyed())
        {
            // The shield grows every step once the wait after its last hit is over, not only the step the wait ends.
            if (shStagger > 0) shStagger -= dt;
            // Growth is spread over the steps: 5 points per second at a step of 0.02 s adds 0.1.
            if (shStagger <= 0 && sh < GetFullSH()) sh += GetSHRegen() * dt;
            // A shield-draining effect empties the shield but never takes it below 0.
            sh = Math.Max(0, sh + GetEffSHRate() * dt);
            // Gathers step times until they pass one second, so the hit point rates are applied as
            // whole amounts about once a second.
            if (timeIndex > 1)
            {
                timeIndex = 0;
                float full = GetFullHP();
                // Returns when the unit has died, so the second rate and the attack do not run for
                // a dead unit.
                if (ApplyHPRate(GetFullHPRate(), full, Color.red)) return;
                if (ApplyHPRate(GetFullAPHPRate(), full, new Color(0, 1, 1, 1))) return;
                // Trims healing that went past the top, and also hit points left over when the
                // full value has dropped.
                if (hp > full) hp = full;
            }
            timeIndex += dt;
        }
        // The shield and the rates above go on during a stun; the cooldowns, the search and the
        // attack below stand still.
        if (IsStunned() || InConstruction() || IsDestroyed()) return;
        if (cooldown > 0 && !goToFlag) cooldown -= dt;
        if (cooldownAOE > 0) cooldownAOE -= dt;
        if (cooldownMine > 0) cooldownMine -= dt;
        if (cooldownRsc > 0) cooldownRsc -= dt;
        if (IsTurret())
        {
            // The search comes first, so Attack does not shoot at a target that has just died or
            // left the range.
            ScanForTarget();
            Attack();
        }
    }

    /// One second's HP rate; true when it killed the unit.
    bool ApplyHPRate(float r, float full, Color textColor)
    {
        // May go past full; FixedUpdate trims it after both rates.
        if (r > 0 && hp < full) hp += r;
        if (r >= 0) return false;
        float loss = -r;
        // The shield takes the loss first. A loss of 8 against a shield of 5 empties it and costs
        // 3 hit points; against a shield of 10 it leaves 2 and the hit points are untouched.
        if (sh > 0)
        {
            if (sh > loss) { sh -= loss; return false; }
            loss -= sh;
            sh = 0;
        }
        // The shield covered the loss exactly, so there is no damage number to show.
        if (loss == 0) return false;
        DamageText.Pop("", loss, GetTargetPoint(), 1, textColor, 0);
        hp -= loss;
        if (hp > 0) return false;
        Destroyed(true, true);
        return true;
    }

    public Unit GetUnit() => this;
    /// <summary>
    /// Falls back to the component's own object until Awake has stored the reference, and so do
    /// GetT and GetPos.
    /// </summary>
    public GameObject GetObj() => thisObj ?? gameObject;
    public Transform GetT() => thisT ?? transform;
    public Vector3 GetPos() => (thisT ?? transform).position;
    // The target point is the unit's own part, tested by reference: shots and searches ask it of units they do not otherwise read.
    public Vector3 GetTargetPoint() => targetPoint is not null ? targetPoint.position : GetPos();
    public float GetRadius() => unitRadius;
    /// <summary>
    /// Inactive counts as destroyed too, so a unit switched off with hit points left is dropped as
    /// a target.
    /// </summary>
    public bool IsDestroyed() => hp <= 0 || !activeInHierarchy;

    /// <summary>
    /// Uses the full getters, so the text shows damage and cooldown with the current effects and
    /// perks included.
    /// </summary>
    public string GetStatsDescription() =>
        "Damage: " + Num(GetDamageMin()) + "-" + Num(GetDamageMax()) + "\n" + "Cooldown: " + Num(GetCooldown()) + "s\n";

    /// A float in its default decimal form (35 as 35, twelve and a half as 12.5).
    public static string Num(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// 1 + the bonus of a skill system in percent; systems outside the list add nothing.
    public float MagicSysFactor(int sys) =>
        1 + (magicSys != null && sys >= 0 && sys < magicSys.Count ? magicSys[sys] : 0) * 0.01f;
}

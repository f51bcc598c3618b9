namespace Game.Battle.Units;

using Path = Game.Battle.Flow.Path;

/// An enemy unit: taken from the pool by the spawner, put on a route, and left to walk, fight,
/// pulse, support or release sub-creeps until it reaches its destination or dies.
public partial class UnitCreep : Unit
{
    public enum _CreepType { Default = 0, Turret = 1, AOE = 2, Support = 3, Spawner = 4 }
    public enum _PathOffsetMode { None = 0, Simple = 1, AlignToPath = 2 }

    public class SubUnitOverride
    {
        public float mulHP = 0.5f, mulSH = 0.5f, mulSpd = 0.5f, mulExp = 0.5f, mulRsc = 0.5f;
    }

    public _CreepType creepType = _CreepType.Default;
    public bool isTurret { get => creepStep.isTurret; set => creepStep.isTurret = value; }
    public bool isAOE { get => creepStep.isAOE; set => creepStep.isAOE = value; }
    public bool isSupport { get => creepStep.isSupport; set => creepStep.isSupport = value; }
    public bool isSpawner { get => creepStep.isSpawner; set => creepStep.isSpawner = value; }
    public bool isJingYing;
    public GameObject jingYingVfx;
    public int waveIdx;
    public Path path { get => creepStep.path; set => creepStep.path = value; }
    public int wpIdx;
    public int subWpIdx { get => _subWpIdx; set { _subWpIdx = value; creepStep.subWpKnown = false; } }
    int _subWpIdx;
    public bool flying { get => creepStep.flying; set => creepStep.flying = value; }
    public bool faceTravelingDir { get => creepStep.faceTravelingDir; set => creepStep.faceTravelingDir = value; }
    public bool snapToDir = true;
    public float rotateSpeed = 12;
    public _PathOffsetMode pathOffsetMode = _PathOffsetMode.AlignToPath;
    public float pathOffset;
    public Vector3 pathOffsetV { get => creepStep.pathOffsetV; set => creepStep.pathOffsetV = value; }
    public bool stopToAttack { get => creepStep.stopToAttack; set => creepStep.stopToAttack = value; }
    public int attackLimitPerStop = 3;
    public int attackLimitPerStopCounter { get => creepStep.attackLimitPerStopCounter; set => creepStep.attackLimitPerStopCounter = value; }
    public float stopToAttackCooldown = 3;
    public float stopToAttackCD { get => creepStep.stopToAttackCD; set => creepStep.stopToAttackCD = value; }
    public float lastAttackTime { get => creepStep.lastAttackTime; set => creepStep.lastAttackTime = value; }
    public float lifeGainedOnDestroyedChance;
    public int lifeGainedOnDestroyed;
    public int expGainOnDestroyed;
    public List<int> rscGainOnDestroyed = new();
    public int lifeLostOnDestination = 1;
    public VisualObject effectSpawn = new(), effectDestroyed = new(), effectDestination = new();
    public AudioClip soundSpawn, soundDestroyed, soundDestination;
    public float cachedAtk = -1, cachedHP = -1, cachedSH = -1, cachedSpd = -1;
    /// The template's damage maximum, remembered with cachedAtk so a restore keeps the range.
    public float cachedAtkMax = -1;
    public List<int> cachedRscOnDestroy = new();
    public Vector3 lookLeft = new(-1, 1, 1), lookRight = new(1, 1, 1);
    public float cooldownSupport { get => creepStep.cooldownSupport; set => creepStep.cooldownSupport = value; }
    public List<UnitCreep> supportTgtList = new(64);
    public List<UnitCreep> supportSrcList = new(8);
    public List<Vector3> altPath = new();
    public bool reverse { get => creepStep.reverse; set => creepStep.reverse = value; }
    // Whoever reaches the list may change it, so the walk's copy of the current point is dropped.
    public List<Vector3> subPath
    {
        get { creepStep.subWpKnown = false; return _subPath; }
        set { creepStep.subWpKnown = false; _subPath = value; }
    }
    List<Vector3> _subPath = new(32);
    public List<Path> prevPathList = new(4);
    public Vector3 lastPathOffsetV;
    // As the unit's step block, for what a creep's step reads. Declared after the creep's other
    // structs, it is the last thing the runtime lays out: a pool makes its creeps side by side, so
    // the block lies right before the next creep's and a pass over them reads no cold bytes between.
    internal CreepStepState creepStep = new()
    {
        speedMultiplier = 1,
        faceTravelingDir = true,
    };
    public float speedMultiplier { get => creepStep.speedMultiplier; set => creepStep.speedMultiplier = value; }
    // Read only by spawners, so kept out of the step block.
    public UnitCreep spawnerPrefab;
    public int spawnerCount = 1;
    public float cooldownSpawner;
    public float cooldown_Spawner = 5;
    public SubUnitOverride spawnerOverride = new();
    // What a creep releases as it dies: read only then, so out of the block too.
    public UnitCreep spawnOnDestroyed;
    public int sodCount = 1;
    public SubUnitOverride sodOverride = new();

    public override _UnitType GetUnitType() => _UnitType.Creep;
    public override bool IsCreep() => true;
    public override UnitCreep GetCreep() => this;
    public override bool CreepIsOnAttackCD() => stopToAttack && stopToAttackCD > 0;
    public override float GetCreepSpeedMul() => speedMultiplier;
    public override bool IsTurret() => isTurret;
    public override bool IsAOE() => isAOE;
    public override bool IsSupport() => isSupport;
    public override bool IsSpawner() => isSpawner;
    public override bool IsFlying() => flying;
    public override float GetPathDist() => path != null ? path.GetDistanceToEnd(false) : 0;
    public override int GetWPIdx() => wpIdx;
    public override int GetSubWPIdx() => subWpIdx;
    public override float GetDistToNextWP() => subWpIdx;
    public override float GetDistToTargetPos() => Vector3.Distance(GetPos(), targetPos);

    public Vector3 GetTargetPos() => targetPos;
    public Vector3 GetLastTargetPos() => lastTargetPos;

    /// Flying creeps take the straight bypass over platforms while the path finder allows it.
    bool Bypass => flying && AStar.EnableFlyingBypass();

    public override void CreepAttackCount()
    {
        lastAttackTime = Time.time;
        attackLimitPerStopCounter++;
        if (attackLimitPerStop >= 1 && attackLimitPerStopCounter >= attackLimitPerStop)
        {
            ClearTarget();
            attackLimitPerStopCounter = 0;
            stopToAttackCD = stopToAttackCooldown;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        RscManager.MatchRscList(rscGainOnDestroyed, 0);
    }

    public void ResetHP() { if (cachedHP >= 0) statsList[level].hp = cachedHP; }
    public void ResetSH() { if (cachedSH >= 0) statsList[level].sh = cachedSH; }
    public void ResetSpeed() { if (cachedSpd >= 0) statsList[level].speed = cachedSpd; }
    public void ResetRscGainOnDestroy() { if (cachedRscOnDestroy.Count > 0) rscGainOnDestroyed = cachedRscOnDestroy; }

    public void SetHP(float value)
    {
        if (cachedHP < 0) cachedHP = statsList[level].hp;
        statsList[level].hp = value > 0 ? value : cachedHP;
    }

    public void SetSH(float value)
    {
        if (cachedSH < 0) cachedSH = statsList[level].sh;
        statsList[level].sh = value > 0 ? value : cachedSH;
    }

    public void SetSpeed(float value)
    {
        if (cachedSpd < 0) cachedSpd = statsList[level].speed;
        statsList[level].speed = value > 0 ? value : cachedSpd;
    }

    /// Sets both damage ends; without a value both go back to the template's own minimum and maximum.
    public void SetAtk(float value)
    {
        var s = statsList[level];
        if (cachedAtk < 0) { cachedAtk = s.damageMin; cachedAtkMax = s.damageMax; }
        if (value > 0) s.damageMin = s.damageMax = value;
        else { s.damageMin = cachedAtk; s.damageMax = cachedAtkMax; }
    }

    public void SetRscGainOnDestroy(List<int> list)
    {
        if (cachedRscOnDestroy.Count == 0) cachedRscOnDestroy = rscGainOnDestroyed;
        rscGainOnDestroyed = list ?? cachedRscOnDestroy;
    }

    public void SetJingYing(float hpValue, float atkValue)
    {
        var s = statsList[level];
        s.hp *= hpValue;
        hp = s.hp;
        s.damageMin *= atkValue;
        s.damageMax *= atkValue;
    }

    public void SetAlternatePath(List<Vector3> aPath)
    {
        altPath.Clear();
        if (aPath != null) altPath.AddRange(aPath);
    }

    public void CheckReverse() { }
    public void ResetPathOffset() { if (pathOffsetMode == _PathOffsetMode.AlignToPath) pathOffsetV = AlignedOffset(); }
    public bool EnableBypass() => Bypass;

    public float GetMoveAngle()
    {
        var d = targetPos - lastTargetPos;
        if (d.X == 0 && d.Z == 0) return 0;
        float a = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        return a < 0 ? a + 360 : a;
    }

    public void Init(int waveIndex, Path p, int wpIndex, int subWpIndex, bool resetPos, bool rr, List<Path> prevP, List<Vector3> sPath)
    {
        RearmDeath();
        PrepareEffectCaches();
        waveIdx = waveIndex;
        // A creep handed its points mid-route keeps their section index, also a lap's -1, so that a
        // sub-creep released on a looping route's last section walks on to its first as its releaser does.
        wpIdx = sPath != null ? wpIndex : Math.Max(0, wpIndex);
        subWpIdx = Math.Max(0, subWpIndex);
        reverse = rr;
        prevPathList.Clear();
        if (prevP != null) prevPathList.AddRange(prevP);
        supportSrcList.Clear();
        supportTgtList.Clear();
        ClearTarget();
        StopShotSequences();
        path = p;
        p?.OnCreepEnter(this);
        subPath.Clear();
        if (sPath != null) subPath.AddRange(sPath);
        else if (p != null) { var wp = p.GetWP(wpIdx, Bypass); if (wp != null) subPath.AddRange(wp); }
        if (subWpIdx >= subPath.Count) subWpIdx = Math.Max(0, subPath.Count - 1);

        float d = p != null ? p.dynamicOffset : 0;
        switch (pathOffsetMode)
        {
            case _PathOffsetMode.None: pathOffsetV = Vector3.Zero; pathOffset = 0; break;
            case _PathOffsetMode.Simple: pathOffsetV = new Vector3(GameRandom.Range(-d, d), 0, GameRandom.Range(-d, d)); break;
            default:
                pathOffset = GameRandom.Range(-d, d);
                if (subPath.Count > 0) lastTargetPos = subPath[subWpIdx];
                pathOffsetV = AlignedOffset();
                break;
        }
        if (resetPos && p != null)
        {
            var first = p.GetWP(0, false);
            if (first != null && first.Count > 0) GetT().position = first[0] + pathOffsetV;
        }
        lastTargetPos = GetPos();
        targetPos = GetPos();
        hp = GetFullHP();
        sh = GetFullSH();
        canMoveToEnemy = null;
        cooldown = GetCooldown();
        cooldownSpawner = cooldown_Spawner;
        speedMultiplier = 1;
        stopToAttackCD = 0;
        attackLimitPerStopCounter = 0;
        // A pooled creep's agent still heads where its last life went: it is aimed afresh, as a new creep's is.
        if (myAgent != null) myAgent.ResetPath();
        checkTime = 1;
        effectSpawn.Spawn(GetPos(), Quaternion.Identity);
        AudioManager.PlaySound(soundSpawn, Vector3.Zero);
        AnimReset();
        AnimPlaySpawn();
        UnitGrid.Creeps.Add(this);
        Velk.OnNewUnit(this);
        var root = animatorT;
        if (root != null)
        {
            var sc = root.localScale;
            lookRight = new Vector3(MathF.Abs(sc.X), sc.Y, sc.Z);
            lookLeft = new Vector3(-MathF.Abs(sc.X), sc.Y, sc.Z);
        }
        creepStep.facing = 0;
    }

    protected override void Update()
    {
        base.Update();
        Face();
        StepBook();
    }

    void Face()
    {
        // The animation root is the creep's own part: tested by reference, it is reached only when the side changes.
        if (!faceTravelingDir || animatorT is null) return;
        var pos = GetPos();
        if (targetPos == pos) return;
        sbyte side = targetPos.X < pos.X ? (sbyte)-1 : (sbyte)1;
        if (side == creepStep.facing) return;
        creepStep.facing = side;
        animatorT.localScale = side < 0 ? lookLeft : lookRight;
    }

    /// The flip-book's frame, as its own Update stepped it: its picture is kept and stepped here,
    /// and the renderer reached only when the countdown runs out or the side the creep walks to changes.
    void StepBook()
    {
        var book = creepStep.book;
        if (book is null) return;
        ref var f = ref creepStep.bookFrame;
        f.cd -= Time.deltaTime;
        float angle = GetMoveAngle();
        if (f.cd > 0 && CreepSpriteAnimation.Mirrored(angle) == f.flipped) return;
        CreepSpriteAnimation.Step(ref f, angle, book);
    }

    /// The flip-book on this creep tells it when it is enabled (the book, its picture already in
    /// the block) and disabled (null).
    internal void DriveBook(CreepSpriteAnimation book) => creepStep.book = book;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (IsDestroyed() || deathLatched || GameControl.IsGamePaused()) return;
        float dt = Time.fixedDeltaTime;
        lastAttackTime -= dt;
        stopToAttackCD -= dt;
        if (IsStunned()) { StopMove(); return; }
        if (IsChanRao()) StopMove();
        else MoveStep();
        if (deathLatched) return;
        if (isTurret)
        {
            if (stopToAttack)
                speedMultiplier = HasTarget() && stopToAttackCD <= 0 ? 0 : Time.time - lastAttackTime < 0.5f ? 0 : 1;
            else if (!HasTarget() && !resetingAim) ResetAim();
            // A halt that ends without its full count (the tower sold or fallen) leaves none owed to the next one.
            if (!HasTarget()) attackLimitPerStopCounter = 0;
        }
        if (GameControl.HasGameStarted()) CreepFunctions();
    }

    protected override void OnDisable() => UnitGrid.Creeps.Remove(this);
}

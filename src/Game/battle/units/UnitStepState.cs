namespace Game.Battle.Units;

/// What a unit's every step reads and writes, and what another unit's search reads of it, held in
/// one block: the runtime lays a class's fields out by kind, so these were spread over most of
/// the unit's cache lines and a step over thousands of units waited on each of them. What a step
/// does not read (the object, the stat list and level behind the kept stats, the animator behind
/// the speed last given) stays on the unit, so the block spans fewer lines.
internal struct UnitStepState
{
    public Transform thisT;
    public Stats stats;
    public List<Effect> allEffectList;
    public List<Unit> attackTargetList;
    public UnitGrid grid;
    public Unit canMoveToEnemy;
    public NavMeshAgent myAgent;
    public Transform animatorT;
    public Transform turretPivot;
    public long gridKey;
    public Vector3 targetPos, lastTargetPos;
    public float hp, sh, shStagger, unitRadius;
    public float cooldown, cooldownAOE, cooldownMine, cooldownRsc;
    public float aimCD, timeIndex, currentSpeed, distMove, checkTime;
    // What the step reads of the two effect accumulators, written by KeepEffectSums whenever they are.
    public float effModSpeed, effMulSpeed, effSHRate, effModRange, effMulRange, effModSH, effMulSH;
    public bool effStun, effChanrao;
    // The speed last given to the animator: a walking unit gives it every step, nearly always the
    // same, and the animator is not reached for that.
    public float animMoving;
    public int prefabID, targetCountPerAttack;
    // The target list's count, kept by its only writers: a step without a target does not reach the list.
    public int targetCount;
    // What a search, an aim and an attack try read of the searching unit every step.
    public float targetingFov, mySerchAddRange;
    // The kept stats' shield, speed and range, written by the record whenever they are: the getters
    // of the three run every step, and the record's line was one more to reach. Last of the numbers:
    // declared among the first, they moved the ones after them and the step missed more.
    public float levelSH, levelSpeed, levelRange;
    public bool useLOSTargeting, snapAiming, resetTargetOnAttack, targetReset;
    public bool canBeTargeted, isHero, goToFlag, aimed, resetingAim, deathLatched;
    // Whether an effect on the unit has time left to run out; endless buffs alone leave it false.
    public bool effectsTimed;
    // Whether a shot sequence runs: most units fire rarely or never, and their list is not reached each frame.
    public bool shooting;
}

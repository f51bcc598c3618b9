/*
 * Finds targets, turns the turret towards the first of them and starts attacks. On each physics
 * step of a turret, ScanForTarget drops targets that no longer qualify and has PickTargets fill
 * the free places, then Attack shoots at the whole list if the unit is aimed and off cooldown. Aim
 * runs from Update and sets the aimed flag that Attack waits for. step.targetCount mirrors the
 * length of the target list and has to be updated with it, since GetTarget and the searches trust
 * the count.
 */
namespace Game.Battle.Units;

// Target search, aiming and the start of an attack.
public partial class Unit
{
    internal UnitGrid grid { get => step.grid; set => step.grid = value; }
    internal long gridKey { get => step.gridKey; set => step.gridKey = value; }
    /// What PoolReserve keeps made for this unit while it is on the field.
    [NonCloned] internal List<(GameObject template, int count)> reservedPools;
    // One search runs at a time, so every unit shares these; they are emptied after each search.
    static readonly List<Unit> Candidates = new();
    /// <summary>
    /// Holds positions in Candidates, not units, so Candidates must keep its order while picks are
    /// being made.
    /// </summary>
    static readonly List<int> Picked = new();

    const int TowerLayer = 28, CreepLayer = 27;

    /// <summary>
    /// Steps through the five modes and wraps: Random, 4, goes to (4 + 1) % 5 = 0. A new mode needs
    /// the 5 raised with it.
    /// </summary>
    public void CycleTargetMode() => targetMode = (_TargetMode)(((int)targetMode + 1) % 5);
    public void SetAttackTarget(Unit tgt) { ClearTarget(); Targets.Add(tgt); step.targetCount = 1; }
    public void ClearTarget() { Targets.Clear(); step.targetCount = 0; }
    public Unit GetTarget() => step.targetCount > 0 ? Targets[0] : null;
    List<Unit> Targets => step.attackTargetList;
    public bool HasTarget() => GetTarget() != null;
    /// <summary>
    /// A field of view of 0 or of 360 and more means no restriction, and PickTargets then skips its
    /// angle test.
    /// </summary>
    public bool UseDirectionalTargeting() => targetingFov > 0 && targetingFov < 360;
    public float GetDetectionRange(Unit tgtUnit) => GetAttackRange() + tgtUnit.unitRadius;

    public bool CheckTargetLOS(Unit tgtUnit)
    {
        // All layers but 27 and 28, so towers and creeps standing between the two points do not
        // block the view; whatever else the line hits does.
        int mask = ~((1 << TowerLayer) | (1 << CreepLayer));
        return !Physics.Linecast(GetTargetPoint(), tgtUnit.GetTargetPoint(), mask);
    }

    public void ScanForTarget()
    {
        float range = GetAttackRange();
        var pos = GetPos();
        if (step.targetCount > 0)
        {
            var targets = Targets;
            // Runs backwards so that RemoveAt does not shift entries still to be checked. Targets
            // that stay keep their place, so the turret goes on following the first one.
            for (int i = targets.Count - 1; i >= 0; i--)
            {
                var t = targets[i];
                // The radius lets a large target stay until its edge leaves: with range 5 and
                // radius 0.5 it is dropped beyond 5.5.
                if (t == null || t.IsDestroyed() || Vector3.Distance(pos, t.GetPos()) > range + t.unitRadius
                    || useLOSTargeting && !CheckTargetLOS(t))
                    targets.RemoveAt(i);
            }
            step.targetCount = targets.Count;
        }
        // Stale targets are already gone at this point, so a creep on its attack cooldown still
        // loses them but picks no new ones.
        if (step.targetCount >= targetCountPerAttack || CreepIsOnAttackCD()) return;
        PickTargets(range, pos, Candidates);
        // PickTargets can return at several points, so the shared lists are emptied here, where
        // every path comes through.
        Candidates.Clear();
        Picked.Clear();
    }

    void PickTargets(float range, Vector3 pos, List<Unit> c)
    {
        c.Clear();
        Picked.Clear();
        if (IsTower()) UnitQuery.CreepsWithinRange(this, range, GetTargetGroup(), c);
        else UnitQuery.TowersWithinSerchRange(this, range, c);
        // Units already on the target list are taken out, or one unit could fill two places and be
        // shot twice by one attack.
        for (int i = c.Count - 1; i >= 0; i--)
            if (!c[i].canBeTargeted || step.targetCount > 0 && Targets.Contains(c[i])) c.RemoveAt(i);

        if (UseDirectionalTargeting())
        {
            var refRot = GetT().rotation * MathX.Euler(0, targetingDir, 0);
            for (int i = c.Count - 1; i >= 0; i--)
            {
                var dir = c[i].GetPos() - pos;
                // A candidate at the unit's own position has no direction to measure and is kept.
                if (dir.LengthSquared() < 1e-12f) continue;
                // Half the field of view lies to each side: with 90, a candidate may be up to 45
                // degrees off. The angle is that of the whole rotation, so a difference in height
                // counts too.
                if (AngleBetween(refRot, MathX.LookRotation(dir, Vector3.UnitY)) > targetingFov * 0.5f) c.RemoveAt(i);
            }
        }
        if (c.Count == 0) return;
        // Line of sight comes last because each test is a physics query, and the cheaper filters
        // have by then shortened the list.
        if (useLOSTargeting)
        {
            for (int i = c.Count - 1; i >= 0; i--) if (!CheckTargetLOS(c[i])) c.RemoveAt(i);
            if (c.Count == 0) return;
        }
        // Writes the mode itself, so a creep that had the default mode stays on Random for later
        // searches.
        if (IsCreep() && targetMode == _TargetMode.NearestToDestination) targetMode = _TargetMode.Random;

        int needed = targetCountPerAttack - step.targetCount;
        // Choosing is needed just when there are more candidates than free places. This also
        // guarantees that Pick finds one not picked yet; its random loop would not end otherwise.
        if (c.Count > needed)
        {
            for (int n = 0; n < needed; n++)
            {
                int pick = Pick(c);
                Picked.Add(pick);
                Targets.Add(c[pick]);
            }
        }
        else Targets.AddRange(c);
        step.targetCount = Targets.Count;

        if (isHero)
        {
            // Mirrors a hero's picture by the sign of the X scale, so that it faces the side its
            // first target is on.
            var t = GetTarget();
            var anim = animatorT;
            if (t != null && anim != null)
                anim.localScale = t.GetPos().X < pos.X ? new Vector3(-0.7f, 0.7f, 0.7f) : new Vector3(0.7f, 0.7f, 0.7f);
        }
    }

    /// The index of the candidate the target mode prefers among those not picked yet.
    int Pick(List<Unit> c)
    {
        if (targetMode == _TargetMode.Random)
        {
            int r;
            do r = GameRandom.Range(0, c.Count); while (Picked.Contains(r));
            return r;
        }
        var pos = GetPos();
        int best = -1;
        for (int i = 0; i < c.Count; i++)
        {
            if (Picked.Contains(i)) continue;
            if (best < 0 || Better(c[i], c[best], pos)) best = i;
        }
        return best;
    }

    /// <summary>
    /// Strict comparisons mean that on a tie the earlier candidate stays. Towards the destination,
    /// the shorter path left wins, then the higher waypoint, then the higher sub-waypoint, then the
    /// smaller distance to the target position.
    /// </summary>
    bool Better(Unit a, Unit b, Vector3 pos)
    {
        switch (targetMode)
        {
            case _TargetMode.NearestToDestination:
                float pa = a.GetPathDist(), pb = b.GetPathDist();
                if (pa != pb) return pa < pb;
                if (a.GetWPIdx() != b.GetWPIdx()) return a.GetWPIdx() > b.GetWPIdx();
                if (a.GetSubWPIdx() != b.GetSubWPIdx()) return a.GetSubWPIdx() > b.GetSubWPIdx();
                return a.GetDistToTargetPos() < b.GetDistToTargetPos();
            case _TargetMode.NearestToSelf:
                return Vector3.Distance(pos, a.GetPos()) < Vector3.Distance(pos, b.GetPos());
            case _TargetMode.MostHP:
                return a.hp + a.sh > b.hp + b.sh;
            // Reached by LeastHP; Random is dealt with in Pick and does not get here.
            default:
                return a.hp + a.sh < b.hp + b.sh;
        }
    }

    /// <summary>
    /// The sign is dropped because q and -q are the same rotation, and the cap at 1 keeps a
    /// rounding excess from making Acos return NaN. A dot product of 0.7071 gives 90 degrees.
    /// </summary>
    static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)));
        return 2 * MathF.Acos(dot) * MathX.Rad2Deg;
    }

    public void Attack()
    {
        if (cooldown > 0 || goToFlag) return;
        // Searches afresh once per attack. targetReset stays set until the attack goes off, so a
        // turret still turning is not given new targets on every step.
        if (resetTargetOnAttack && !targetReset)
        {
            targetReset = true;
            ClearTarget();
            ScanForTarget();
        }
        if (!aimed || step.targetCount == 0) return;
        targetReset = false;
        // Set before the shots, from the stats as they are now.
        cooldown = GetCooldown();
        var targets = Targets;
        for (int i = 0; i < targets.Count; i++) Shoot(targets[i]);
        CreepAttackCount();
    }

    /// <summary>
    /// Snap aiming or a missing turret overrides the flag, so passing false has no effect on such a
    /// unit.
    /// </summary>
    public void SetAim(bool flag) => aimed = snapAiming || flag || turretPivot == null;

    public void Aim()
    {
        // Without a turret a unit is always aimed, target or not: its target list is not read.
        // The pivot is the unit's own part, tested by reference: a creep without one aims every frame.
        if (turretPivot is null) { SetAim(true); return; }
        var target = GetTarget();
        if (target == null) { SetAim(false); return; }
        turretShifted = true;
        var t = target.GetTargetPoint();
        float a = shootObject != null ? shootObject.GetElevationAngle(shootPoint[0].position, t) : 0;
        var tp = turretPivot.position;
        // Keeps the turret level by using its own height, unless it has to tilt itself for want of
        // a barrel.
        var look = new Vector3(t.X, aimInXAxis && barrelPivot == null ? t.Y : tp.Y, t.Z) - tp;
        if (look.LengthSquared() < 1e-10f) { SetAim(true); return; }
        var wanted = MathX.LookRotation(look, Vector3.UnitY);
        if (a != 0 && aimInXAxis && barrelPivot == null) wanted *= MathX.Euler(a, 0, 0);
        if (snapAiming) turretPivot.rotation = wanted;
        else
        {
            // Covers a share of the remaining angle: speed 20 at 0.02 s turns 40 percent of it.
            // The clamp stops a long frame from overshooting.
            turretPivot.rotation = Quaternion.Slerp(turretPivot.rotation, wanted, MathX.Clamp01(aimSpeed * Time.deltaTime));
            // Within 5 degrees counts as aimed, as the turn slows down near its end. The barrel
            // below has no say in this.
            SetAim(AngleBetween(turretPivot.rotation, wanted) < 5);
        }
        if (aimInXAxis && barrelPivot != null)
        {
            var bl = t - barrelPivot.position;
            if (bl.LengthSquared() < 1e-10f) return;
            var bw = MathX.LookRotation(bl, Vector3.UnitY);
            if (a != 0) bw *= MathX.Euler(a, 0, 0);
            barrelPivot.rotation = snapAiming ? bw : Quaternion.Slerp(barrelPivot.rotation, bw, MathX.Clamp01(aimSpeed * Time.deltaTime * 2));
        }
    }

    /// Starts turning an idle turret back to rest; the turn runs one step per frame.
    public void ResetAim()
    {
        if (!turretShifted || turretPivot == null) return;
        turretShifted = false;
        resetingAim = true;
    }

    /// <summary>
    /// Gives up as soon as there is a target, leaving the pivots to Aim. Otherwise it runs until
    /// turret and barrel are both within 1 degree of the rest rotations stored in Awake.
    /// </summary>
    void StepResetAim()
    {
        if (HasTarget()) { resetingAim = false; return; }
        float dt = Time.deltaTime;
        bool turretDone = true;
        // When the unit's own transform serves as the pivot it is left alone, since turning it
        // back would turn the whole unit.
        if (turretPivot != GetT())
        {
            turretPivot.localRotation = Quaternion.Slerp(turretPivot.localRotation, turretDefaultRot, MathX.Clamp01(aimSpeed * dt * 0.5f));
            turretDone = AngleBetween(turretPivot.localRotation, turretDefaultRot) < 1;
        }
        bool barrelDone = true;
        if (barrelPivot != null)
        {
            barrelPivot.localRotation = Quaternion.Slerp(barrelPivot.localRotation, barrelDefaultRot, MathX.Clamp01(aimSpeed * dt * 0.25f));
            barrelDone = AngleBetween(barrelPivot.localRotation, barrelDefaultRot) < 1;
        }
        if (turretDone && barrelDone) resetingAim = false;
    }
}

/*
 * Walks a creep along its route, one physics step at a time. MoveStep heads for the current point
 * of subPath, or for an enemy it is chasing, and on reaching a point hands over to NextWaypoint,
 * which advances through points, sections and routes until ReachDestination. Walking back,
 * StepBack undoes the same steps, taking earlier routes off the end of prevPathList. The fields
 * path, wpIdx, subWpIdx and subPath describe one position together and must be changed together.
 * AlignedOffset shifts each target sideways into the creep's lane and depends on lastTargetPos,
 * the point last reached.
 */
namespace Game.Battle.Units;

// Walking the route: points and sections, route changes, the lane beside the route, walking back
// and taking a re-planned crossing. The creep walks its own copy of each section's points.
public partial class UnitCreep
{
    void MoveStep()
    {
        if (path == null) return;
        // A creep walking back turns forward again as soon as its route has a valid destination.
        if (!Bypass && reverse && path.hasValidDestination) ClearReverse();
        // The current point is cached until subWpIdx is written or subPath is touched, as both
        // properties drop it. That is why the flag is set last, after the list has been read.
        if (!creepStep.subWpKnown)
        {
            var points = subPath;
            if (points.Count == 0) { Log.Warning("no subpath?"); return; }
            // An index past the end is pulled back to the last point and this step is given up;
            // walking resumes with the next.
            if (subWpIdx >= points.Count)
            {
                Log.Warning("subWpIdx exceed subpath length?");
                subWpIdx = points.Count - 1;
                return;
            }
            creepStep.subWp = points[subWpIdx];
            creepStep.subWpKnown = true;
        }
        var enemy = canMoveToEnemy;
        // A creep past its attacks per stop walks on instead of standing at the tower it fought, and
        // a tower that fell is not chased when it rises again: either way the chase is given up and
        // the agent is turned back to the route at once.
        if (enemy != null && (enemy.IsDestroyed() || stopToAttackCD > 0))
        {
            canMoveToEnemy = enemy = null;
            checkTime = 1.01f;
        }
        if (enemy != null) targetPos = enemy.GetPos();
        else
        {
            targetPos = creepStep.subWp + pathOffsetV;
            distMove = Vector3.Distance(GetPos(), targetPos);
            // Arrival is measured to the lane-shifted point, and the step that arrives only
            // advances the index without moving.
            if (distMove < 0.3f) { NextWaypoint(); return; }
        }
        float dt = Time.fixedDeltaTime;
        currentSpeed = GetSpeed();
        if (IsFlying() || myAgent is null)
        {
            var pos = GetPos();
            var to = targetPos - pos;
            float len = to.Length();
            // The move is cut to the distance left, so the creep cannot overshoot: with a step of
            // 0.04 and 0.03 to go, it moves 0.03.
            if (len > 1e-6f) GetT().position = pos + to / len * Math.Min(currentSpeed * dt, len);
        }
        else
        {
            myAgent.speed = currentSpeed;
            // The agent is aimed about once a second, not in each step. Init leaves checkTime at
            // 1, so a fresh creep is aimed on its second walking step, and giving up a chase sets
            // 1.01 to force it at once.
            if (checkTime > 1) { checkTime = 0; myAgent.SetDestination(targetPos); }
        }
        checkTime += dt;
        AnimPlayMove(currentSpeed);
        UnitGrid.Creeps.Refresh(this);
    }

    void NextWaypoint()
    {
        // Another turn is taken only when a section has no points left; the cap of 64 keeps a run
        // of such sections from looping forever.
        for (int guard = 0; guard < 64; guard++)
        {
            if (subWpIdx >= 0 && subWpIdx < subPath.Count) lastTargetPos = subPath[subWpIdx];
            if (reverse) { StepBack(); break; }
            subWpIdx++;
            if (subWpIdx < subPath.Count) break;
            subWpIdx = 0;
            wpIdx++;
            if (wpIdx >= path.GetWPCount())
            {
                wpIdx = 0;
                if (path.IsEnd()) { ReachDestination(); return; }
                var next = Bypass ? path.GetNextShortestPathFlying() : path.GetNextShortestPath();
                // The old route is left before the new one is known to exist. With no next route,
                // path is already null when Destroyed runs, so the exit is not reported twice.
                path.OnCreepExit(this);
                prevPathList.Add(path);
                path = next;
                if (path == null) { Destroyed(false, false); return; }
                path.OnCreepEnter(this);
            }
            var section = path.GetWP(wpIdx, false);
            if (section != null && section.Count > 0)
            {
                subPath.Clear();
                subPath.AddRange(path.GetWP(wpIdx, Bypass));
                // The junction point shared with the section before is not walked twice.
                if (subPath.Count > 0 && Vector3.Distance(subPath[0], lastTargetPos) < 0.05f) subPath.RemoveAt(0);
                // With the list empty, the next turn raises subWpIdx to 1, finds it past the count
                // of 0 and moves on to the following section.
                if (subPath.Count == 0) continue;
            }
            break;
        }
        if (pathOffsetMode == _PathOffsetMode.AlignToPath) pathOffsetV = AlignedOffset();
    }

    void ReachDestination()
    {
        effectDestination.Spawn(GetPos(), Quaternion.Identity);
        AudioManager.PlaySound(soundDestination, Vector3.Zero);
        // On a looping route this costs lives on each lap, and the creep stays in play.
        GameControl.LostLife(lifeLostOnDestination);
        if (path.loop)
        {
            // The -1 makes the next wpIdx++ land on section 0.
            wpIdx = -1;
            subWpIdx = 0;
            SpawnManager.ClearCleanWaveFlag(waveIdx);
            if (path.warpToStart)
            {
                if (pathOffsetMode == _PathOffsetMode.AlignToPath) pathOffsetV = AlignedOffset();
                var first = path.GetWP(0, false);
                if (first != null && first.Count > 0)
                {
                    GetT().position = first[0] + pathOffsetV;
                    var second = path.GetWPCount() > 1 ? path.GetWP(1, false) : null;
                    if (faceTravelingDir && second != null && second.Count > 0) GetT().LookAt(second[0] + pathOffsetV);
                }
                subPath.Clear();
                subPath.AddRange(path.GetWP(0, Bypass));
            }
            return;
        }
        // Only a route without a loop gets this far. The ending resembles Destroyed, but pays no
        // reward and releases no sub-creeps.
        if (!LatchDeath()) return;
        EndSupportLinks();
        // Its slows, stuns and poisons end with it, as a death's do: the pool hands it out again as they were.
        ClearAllEffect();
        path.OnCreepExit(this);
        path = null;
        AnimPlayMove(0);
        float t = AnimPlayDestination();
        UnitGrid.Creeps.Remove(this);
        SpawnManager.CreepDestroyed(this, true);
        ObjectPoolManager.Unspawn(gameObject, t);
    }

    public void Reverse()
    {
        reverse = true;
        // The side vector turns round with the walking direction, so the offset changes sign to
        // keep the creep in the same lane. Heading along +Z, an offset of 0.5 gives X -0.5;
        // heading along -Z, -0.5 gives X -0.5 again.
        pathOffset = -pathOffset;
        if (subWpIdx >= 0 && subWpIdx < subPath.Count) lastTargetPos = subPath[subWpIdx];
        StepBack();
    }

    /// <summary>
    /// Goes one point back; before a section's first point it takes the last point of the section
    /// before, and before section 0 the last section of the previous route.
    /// </summary>
    void StepBack()
    {
        subWpIdx--;
        if (subWpIdx >= 0) return;
        wpIdx--;
        if (wpIdx >= 0)
        {
            SetSubPath(path.GetWP(wpIdx, Bypass));
            subWpIdx = Math.Max(0, subPath.Count - 1);
            return;
        }
        if (prevPathList.Count == 0)
        {
            // Back at the start of the first route: walk forward again.
            wpIdx = 0;
            subWpIdx = 0;
            reverse = false;
            pathOffset = -pathOffset;
            return;
        }
        path.OnCreepExit(this);
        path = prevPathList[^1];
        prevPathList.RemoveAt(prevPathList.Count - 1);
        wpIdx = path.GetWPCount() - 1;
        path.OnCreepEnter(this);
        if (path.HasBranchingPlatformEnd())
        {
            // At a branching end the points are asked for this creep, then turned round in its own
            // copy, leaving the route's list alone.
            SetSubPath(path.GetWpSec(wpIdx).GetPathForUnit(this, false, -1));
            subPath.Reverse();
        }
        else SetSubPath(path.GetWP(wpIdx, Bypass));
        subWpIdx = Math.Max(0, subPath.Count - 1);
    }

    /// <summary>
    /// Copies the points, so later edits to subPath do not reach the route's lists; null leaves
    /// subPath empty.
    /// </summary>
    void SetSubPath(List<Vector3> points)
    {
        subPath.Clear();
        if (points != null) subPath.AddRange(points);
    }

    public void ClearReverse()
    {
        reverse = false;
        // Only a branching last section needs new points, walked from their start; elsewhere the
        // creep keeps its list and index and just changes direction.
        if (path != null && path.HasBranchingPlatformEnd() && wpIdx == path.GetWPCount() - 1)
        {
            SetSubPath(path.GetWpSec(wpIdx).GetPathForUnit(this, true, -1));
            subWpIdx = 0;
        }
        if (pathOffsetMode == _PathOffsetMode.AlignToPath) pathOffsetV = AlignedOffset();
    }

    public void ForceAltPath()
    {
        if (Bypass || path == null || wpIdx < 0 || wpIdx >= path.GetWPCount()) return;
        var sec = path.GetWpSec(wpIdx);
        if (sec == null || !sec.isPlatform) return;
        // A route set beforehand through SetAlternatePath wins; otherwise the section is asked for
        // one. It is cleared after use, so the next call starts afresh.
        if (altPath.Count == 0)
        {
            var route = sec.GetPathForUnit(this, !reverse, -1);
            if (route != null) altPath.AddRange(route);
        }
        if (altPath.Count == 0) return;
        SetSubPath(altPath);
        // A creep already two or more points in skips the new route's first point when the second
        // is within one grid cell. With a cell of 1, a creep 0.8 from the second point starts
        // there, and one 1.4 away starts at the first.
        if (subWpIdx >= 2)
            subWpIdx = subPath.Count >= 2 && Vector3.Distance(GetPos(), subPath[1]) > TowerManager.GetGridSize() ? 0 : 1;
        else subWpIdx = 0;
        altPath.Clear();
    }

    /// The lane offset beside the route, mitred at corners.
    Vector3 AlignedOffset()
    {
        lastPathOffsetV = pathOffsetV;
        if (subPath.Count == 0 || path == null) return Vector3.Zero;
        int idx = Math.Clamp(subWpIdx, 0, subPath.Count - 1);
        var p1 = lastTargetPos;
        var p2 = subPath[idx];
        var p3 = NextAfter(idx, p1, p2);
        var d1 = Flat(p2 - p1);
        var d2 = Flat(p3 - p2);
        // A leg without length borrows the other's direction, so a doubled point does not distort
        // the corner.
        if (d1 == Vector3.Zero) d1 = d2;
        if (d2 == Vector3.Zero) d2 = d1;
        var b = Flat(d1 + d2);
        // On a full turn back the two directions cancel out, so the incoming one is used.
        if (b == Vector3.Zero) b = d1;
        if (b == Vector3.Zero) return Vector3.Zero;
        float dot = Math.Clamp(Vector3.Dot(d1, d2), -1, 1);
        float theta = MathF.Acos(dot) * MathX.Rad2Deg;
        // Turns the bisector sideways and lengthens it with the corner: 1 when straight, about
        // 1.207 at 45 degrees, 1.4142 from 90 up. At a right angle an offset of 0.5 becomes 0.707,
        // which stays 0.5 from both legs.
        return new Vector3(-b.Z, 0, b.X) * pathOffset * (1 + Math.Min(1, theta / 90) * 0.4142f);
    }

    /// <summary>
    /// Gives the level direction at length 1, or exactly Vector3.Zero for a tiny vector, so that
    /// AlignedOffset can test it by equality.
    /// </summary>
    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector3.Zero;
    }

    /// <summary>
    /// Finds the point after p2 in walking direction, looking in this section first and then beyond
    /// it. When none is found it extends the current leg straight on, which gives no corner and so
    /// a plain offset.
    /// </summary>
    Vector3 NextAfter(int idx, Vector3 p1, Vector3 p2)
    {
        List<Vector3> pts;
        if (!reverse)
        {
            if (idx + 1 < subPath.Count) return subPath[idx + 1];
            if (wpIdx + 1 < path.GetWPCount() && (pts = path.GetWP(wpIdx + 1, Bypass)) != null && pts.Count > 0) return pts[0];
            if (path.loop && (pts = path.GetWP(0, false)) != null && pts.Count > 0) return pts[0];
            if (path.IsEnd()) return p2 + Flat(p2 - p1);
            var next = Bypass ? path.GetNextShortestPathFlying() : path.GetNextShortestPath();
            if (next != null && next.GetWPCount() > 1 && (pts = next.GetWP(1, Bypass)) != null && pts.Count > 0) return pts[0];
            return p2 + Flat(p2 - p1);
        }
        if (idx - 1 >= 0) return subPath[idx - 1];
        if (wpIdx - 1 >= 0 && (pts = path.GetWP(wpIdx - 1, Bypass)) != null && pts.Count > 0) return pts[0];
        if (prevPathList.Count > 0)
        {
            var prev = prevPathList[^1];
            if (prev.GetWPCount() > 0 && (pts = prev.GetWP(prev.GetWPCount() - 1, Bypass)) != null && pts.Count > 0) return pts[^1];
        }
        return p2 + Flat(p2 - p1);
    }
}

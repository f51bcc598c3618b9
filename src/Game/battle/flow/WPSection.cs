namespace Game.Battle.Flow;

/// One waypoint marker of a path: a plain point, a crossing of a build platform planned over its
/// nodes, or a branching platform end with one crossing per continuation.
public sealed class WPSection
{
    public Path parentPath;
    public int index;
    public Transform wpT;
    public bool isPlatform;
    public BuildPlatform platform;
    public int pathID;
    public List<Vector3> wpList = new();
    public List<Vector3> wpListBypass = new();
    public int entryNodeID;
    public int exitNodeID;
    public List<List<Vector3>> wpListList = new();
    public List<int> exitNodeIDList = new();
    public bool branch;
    readonly List<Vector3> _markerPoint = new(1);

    /// A plain section: the marker's position alone.
    public WPSection(int index, Path path, Transform marker)
    {
        this.index = index;
        parentPath = path;
        wpT = marker;
        wpList.Add(marker.position);
    }

    /// A crossing of a platform between two other markers.
    public WPSection(int index, Path path, BuildPlatform platform, Vector3 entry, Vector3 exit)
    {
        this.index = index;
        parentPath = path;
        SetPlatform(platform, entry);
        exitNodeID = platform.GetNearestNode(exit, 1).ID;
        wpList = platform.searchPath(entryNodeID, exitNodeID, -1, true);
        wpListBypass = new List<Vector3> { platform.GetNode(entryNodeID).GetPos(), platform.GetNode(exitNodeID).GetPos() };
    }

    /// A branching platform end: one crossing per continuation, towards the node nearest its first marker.
    public WPSection(int index, Path path, BuildPlatform platform, Vector3 entry, List<Vector3> exits)
    {
        this.index = index;
        parentPath = path;
        SetPlatform(platform, entry);
        branch = true;
        var entryPos = platform.GetNode(entryNodeID).GetPos();
        int flyExit = -1;
        float best = float.PositiveInfinity;
        foreach (var exit in exits)
        {
            int id = platform.GetNearestNode(exit, 1).ID;
            exitNodeIDList.Add(id);
            wpListList.Add(platform.searchPath(entryNodeID, id, -1, true));
            float d = Vector3.Distance(entryPos, platform.GetNode(id).GetPos());
            if (d < best) { best = d; flyExit = id; }
        }
        wpListBypass = new List<Vector3> { entryPos, platform.GetNode(flyExit < 0 ? entryNodeID : flyExit).GetPos() };
    }

    void SetPlatform(BuildPlatform p, Vector3 entry)
    {
        isPlatform = true;
        platform = p;
        p.walkable = true;
        wpT = p.transform;
        entryNodeID = p.GetNearestNode(entry, 1).ID;
    }

    public Vector3 GetEntryPoint() => isPlatform ? platform.GetNode(entryNodeID).GetPos() : wpT.position;

    public Vector3 GetExitPoint(int i)
    {
        if (!isPlatform) return wpT.position;
        if (branch) return platform.GetNode(exitNodeIDList[Math.Clamp(i, 0, exitNodeIDList.Count - 1)]).GetPos();
        return platform.GetNode(exitNodeID).GetPos();
    }

    /// The section's own lists (not copies) for a crossing; a new one-point list for a plain marker.
    public List<Vector3> GetWaypointList(int nextPathIdx, bool bypass)
    {
        if (!isPlatform)
        {
            // Callers copy or only read the points, so one list serves every call.
            if (_markerPoint.Count == 0) _markerPoint.Add(wpT.position);
            else _markerPoint[0] = wpT.position;
            return _markerPoint;
        }
        if (bypass) return wpListBypass;
        if (branch) return wpListList[Math.Clamp(nextPathIdx, 0, wpListList.Count - 1)];
        return wpList;
    }

    /// The node that stands for a creep's place: the one nearest the point it comes from when it is
    /// strictly closer to that than to the point it walks to.
    public int GetUnitNearestNodeID(Unit unit)
    {
        var target = platform.GetNearestNode(unit.targetPos, 1);
        var previous = platform.GetNearestNode(unit.lastTargetPos, 1);
        var pos = unit.GetPos();
        return Vector3.Distance(pos, target.GetPos()) > Vector3.Distance(pos, previous.GetPos()) ? previous.ID : target.ID;
    }

    int ExitTowardsChoice() => branch ? exitNodeIDList[parentPath.ValidNextIdx()] : exitNodeID;

    public List<Vector3> GetPathForUnit(Unit unit, bool toExit, int blockIdx)
    {
        int start = GetUnitNearestNodeID(unit);
        return platform.searchPath(start, toExit ? ExitTowardsChoice() : entryNodeID, blockIdx, true);
    }

    // ---- re-planning after the maze changes ----

    /// Whether the crossing stays open with the node closed; a tower on its entry or exit always cuts it.
    public bool CheckForNode(int nodeIdx)
    {
        if (nodeIdx == entryNodeID) return false;
        if (branch)
        {
            for (int k = 0; k < exitNodeIDList.Count; k++)
            {
                if (exitNodeIDList[k] == nodeIdx) continue;
                if (platform.searchPath(entryNodeID, exitNodeIDList[k], nodeIdx, false).Count > 0
                    && parentPath.nextPath[k].hasValidDestination) return true;
            }
            return false;
        }
        if (nodeIdx == exitNodeID) return false;
        return platform.searchPath(entryNodeID, exitNodeID, nodeIdx, false).Count > 0;
    }

    public bool CheckForNodeAlt(int nodeIdx, List<Path> ignoreList)
    {
        var p = parentPath;
        if (!Path.HasAlternatePath(p, ignoreList)) return false;
        if (p.creepOnPath.Count == 0 || p.blockedSec.Count == 0) return true;
        int s = index, b;
        if (p.blockedSec.Count == 1) b = p.blockedSec[0];
        else
        {
            int lo = p.GetWPCount() - 1, hi = 0;
            foreach (var idx in p.blockedSec) { lo = Math.Min(lo, idx); hi = Math.Max(hi, idx); }
            if (lo < s && s < hi) return true;
            b = s > lo && s >= hi ? hi : lo;
        }
        var secB = p.GetWpSec(b);
        foreach (var creep in p.creepOnPath)
        {
            if (!creep.Alive()) continue;
            int w = creep.wpIdx;
            if (b == s)
            {
                if (w == s && !HasExitPath(creep, nodeIdx)) return false;
            }
            else if (b < s)
            {
                if (b < w && w < s) return false;
                if (w == s && GetPathForUnit(creep, true, nodeIdx).Count == 0) return false;
                if (w == b && secB.isPlatform && secB.GetPathForUnit(creep, false, -1).Count == 0) return false;
            }
            else
            {
                if (s < w && w < b) return false;
                if (w == s && GetPathForUnit(creep, false, nodeIdx).Count == 0) return false;
                if (w == b && secB.isPlatform && secB.GetPathForUnit(creep, true, -1).Count == 0) return false;
            }
        }
        return true;
    }

    public bool HasExitPath(UnitCreep unit, int blockIdx)
    {
        if (branch) return true;
        int start = GetUnitNearestNodeID(unit);
        return platform.searchPath(start, entryNodeID, blockIdx, true).Count > 0
            || platform.searchPath(start, exitNodeID, blockIdx, true).Count > 0;
    }

    /// Searches the crossing again and opens or closes it (and each branch entry) accordingly.
    public void UpdatePlatformPath()
    {
        var p = parentPath;
        if (branch)
        {
            bool any = false;
            for (int k = 0; k < exitNodeIDList.Count; k++)
            {
                wpListList[k] = platform.searchPath(entryNodeID, exitNodeIDList[k], -1, true);
                if (wpListList[k].Count > 0) { p.nextPath[k].RemoveBlockedEntry(p); any = true; }
                else p.nextPath[k].AddBlockedEntry(p);
            }
            if (any) p.RemoveBlockSec(index); else p.AddBlockSec(index);
        }
        else
        {
            wpList = platform.searchPath(entryNodeID, exitNodeID, -1, true);
            if (wpList.Count > 0) p.RemoveBlockSec(index); else p.AddBlockSec(index);
        }
        p.UpdateDistance(false);
    }

    /// Whether this crossing currently has a route (towards any continuation for a branching end).
    public bool HasRoute()
    {
        if (!branch) return wpList.Count > 0;
        foreach (var l in wpListList) if (l.Count > 0) return true;
        return false;
    }
}

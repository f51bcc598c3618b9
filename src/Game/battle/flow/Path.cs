/*
 * Turns scene markers into sections, links the paths into complete routes, and keeps lengths and
 * the shortest continuation of each path up to date. Init builds everything in stages: sections
 * and back links first, then routes, then distances. When a platform changes, UpdatePlatformPath
 * replans the affected crossings, redirects or reverses the creeps there and refreshes the ground
 * length; UpdateDistToEndOnAllPath then has to run for the choice of continuation and the
 * distances to the end to follow. Ground creeps and flyers have separate distances and choices,
 * the latter marked by bypass.
 */
namespace Game.Battle.Flow;

/// One waypoint path of the battlefield. Paths chain through nextPath into routes that branch and
/// merge; a marker on a build platform stands for a crossing planned over the platform's nodes.
public sealed class Path : MonoBehaviour
{
    public float cachedDistToEnd;
    /// <summary>
    /// Index into nextPath of the continuation ground creeps take; read it through ValidNextIdx,
    /// which clamps it.
    /// </summary>
    public int nextShortestIdx;
    public int nextShortestIdxBypass;
    /// <summary>
    /// Runs parallel to prevPath: entry i tells whether the way in from prevPath[i] is closed.
    /// </summary>
    public List<bool> blockedEntryPoint = new();
    public List<int> blockedSec = new();
    public bool hasValidDestination = true;
    public float dynamicOffset;
    public bool loop;
    public bool warpToStart;
    public List<Transform> waypointTList = new();
    public List<WPSection> wpSecList = new();
    public List<Path> prevPath = new();
    public List<Path> nextPath = new();
    public bool fitPathToTerrain;
    public float fitPath_stepSize = 0.25f;
    public float fitPath_heightOffset;
    public List<float> cachedDistList = new();
    public float cachedDistance;
    public float cachedDistanceBypass;
    public List<UnitCreep> creepOnPath = new();
    public bool showGizmo = true;
    public Color gizmoColor = Color.blue;
    public float pointRadius = 0.1f;

    public static List<Path> individualPathList = new();
    public static List<List<Path>> completePathList = new();

    static bool _routesBuilt;

    static Path() => Engine.RegisterReset(Clear);

    /// Forgets the routes of the battle that ended.
    public static void Clear()
    {
        individualPathList = new();
        completePathList = new();
        _routesBuilt = false;
    }

    protected override void OnDestroy()
    {
        // The routes refer to each other's paths, so losing one registered path drops the whole
        // set. A path that is not in the current list leaves a newer battle's routes alone.
        if (individualPathList.Contains(this)) Clear();
    }

    // ---- building the routes ----

    public static void Init()
    {
        Clear();
        var all = ScenePaths();
        foreach (var p in all)
        {
            p._Init();
            individualPathList.Add(p);
        }
        // IsStart relies on prevPath, which other paths fill in during their own _Init, so this
        // needs the loop above to be complete.
        foreach (var p in all)
            if (p.IsStart()) p.SetupLinkRecursively(null);
        _routesBuilt = true;
        UpdateDistToEndOnAllPath();
        if (AStar.EnableFlyingBypass()) UpdateBypassRouteOnAllPath();
    }

    static List<Path> ScenePaths() => FindObjectsOfType<Path>().ToList();

    void _Init()
    {
        creepOnPath.Clear();
        dynamicOffset = Math.Min(dynamicOffset, 0.45f * TowerManager.GetGridSize());
        if (!loop)
        {
            // Destroyed continuations go first, so that the indices into nextPath, used for exits
            // and distances, refer to live paths.
            nextPath.RemoveAll(n => !n.Alive());
            foreach (var n in nextPath)
            {
                n.prevPath.Add(this);
                n.blockedEntryPoint.Add(false);
            }
        }
        if (fitPathToTerrain) FitPathToTerrain();
        waypointTList.RemoveAll(t => !t.Alive());
        wpSecList.Clear();
        int platformLayer = Velk.GetLayerPlatform();
        for (int i = 0; i < waypointTList.Count; i++)
        {
            var marker = waypointTList[i];
            var platform = marker.gameObject.layer == platformLayer ? marker.GetComponent<BuildPlatform>() : null;
            bool first = i == 0, last = i == waypointTList.Count - 1;
            WPSection sec;
            // A platform marker between two others becomes a crossing from the marker before to
            // the marker after it.
            if (platform != null && !first && !last)
            {
                sec = new WPSection(i, this, platform, waypointTList[i - 1].position, waypointTList[i + 1].position);
                platform.AddPath(this);
            }
            else if (platform != null && last && !first && nextPath.Count > 0)
            {
                sec = new WPSection(i, this, platform, waypointTList[i - 1].position, nextPath.Select(n => n.GetFirstWP()).ToList());
                platform.AddPath(this);
            }
            else sec = new WPSection(i, this, marker);
            wpSecList.Add(sec);
        }
        UpdateDistance(false);
        UpdateDistance(true);
    }

    /// Replaces the plain stretches between markers by points stepped along the ground.
    public void FitPathToTerrain()
    {
        waypointTList.RemoveAll(t => !t.Alive());
        if (waypointTList.Count == 0) return;
        // A step of zero would never advance and the loop below would not end; the negated test
        // also catches NaN.
        if (!(fitPath_stepSize > 0))
        {
            Log.Error("Path " + name + ": terrain fitting step " + fitPath_stepSize + " is not positive; the path keeps its markers");
            return;
        }
        int platformLayer = Velk.GetLayerPlatform();
        var list = new List<Transform>();
        var wp0 = new GameObject("wp0");
        wp0.transform.position = waypointTList[0].position;
        list.Add(wp0.transform);
        int counter = 0;
        float step = fitPath_stepSize;
        for (int i = 1; i < waypointTList.Count; i++)
        {
            var a = waypointTList[i - 1];
            var b = waypointTList[i];
            // Next to a platform the real marker is kept, because _Init recognises the platform by
            // that object.
            if (a.gameObject.layer != platformLayer && b.gameObject.layer != platformLayer)
            {
                var cur = a.position;
                var delta = b.position - cur;
                // Normalising a zero vector would give NaN positions.
                if (delta.LengthSquared() < 1e-12f) { counter++; continue; }
                var dir = Vector3.Normalize(delta);
                float d;
                // The last step is cut to the remaining distance, so the stretch ends on the
                // marker: 1 unit at step 0.4 gives points at 0.4, 0.8 and 1. cur stays on the
                // straight line; only the created point takes the ground's height.
                do
                {
                    d = Vector3.Distance(cur, b.position);
                    cur += dir * Math.Min(step, d);
                    var point = Physics.Linecast(cur + Vector3.UnitY * 999, cur - Vector3.UnitY * 999, out var hit)
                        ? hit.point + Vector3.UnitY * fitPath_heightOffset : cur;
                    counter++;
                    var go = new GameObject("wp" + counter);
                    go.transform.position = point;
                    list.Add(go.transform);
                } while (d > step);
            }
            else
            {
                list.Add(b);
                counter++;
            }
        }
        foreach (var t in list) t.SetParent(transform, true);
        waypointTList = list;
    }

    /// <summary>
    /// Walks depth first and stores one list per way to an end. Each branch gets its own copy, so
    /// siblings do not write into one list: A to B or C, both to D, gives A-B-D and A-C-D. The
    /// links must form no cycle, or the recursion would not end.
    /// </summary>
    void SetupLinkRecursively(List<Path> list)
    {
        list ??= new List<Path>();
        list.Add(this);
        if (!loop && nextPath.Count > 0)
        {
            foreach (var n in nextPath)
                if (n != this) n.SetupLinkRecursively(new List<Path>(list));
        }
        else completePathList.Add(list);
    }

    // ---- static queries ----

    public static List<Path> GetAllStartingPath()
    {
        // Gives one entry per complete route, so a start from which two routes leave is listed
        // twice; before the routes are built each start comes once.
        if (_routesBuilt) return completePathList.Select(r => r[0]).ToList();
        var all = ScenePaths();
        return all.Where(p => !all.Any(o => o.nextPath.Contains(p))).ToList();
    }

    public static List<Path> GetAllStartingPathOfPath(Path path, List<Path> pList = null)
    {
        pList ??= new List<Path>();
        if (path.IsStart()) pList.Add(path);
        else foreach (var p in path.prevPath) GetAllStartingPathOfPath(p, pList);
        return pList;
    }

    public static List<List<Path>> GetCompletePathList() => completePathList;

    /// The continuation of path on its shortest open complete route; none when every route is dropped.
    public static Path GetNextShortestPath(Path path, bool bypass)
    {
        // Sums the cached lengths from path to the end of each route that contains it, so
        // UpdateDistance must have run before. On a tie the earlier route wins.
        float best = float.PositiveInfinity;
        Path choice = null;
        foreach (var r in completePathList)
        {
            int b = r.IndexOf(path);
            if (b < 0 || b + 1 >= r.Count) continue;
            float sum = 0;
            bool dropped = false;
            for (int j = b; j + 1 < r.Count; j++)
            {
                int next = j + 1;
                // Flyers ignore closed sections and entries; for ground creeps a single closure
                // ahead drops the route.
                if (!bypass && (r[next].IsBlocked() || r[next].IsEntryBlocked(r[j]))) { dropped = true; break; }
                int k = r[j].HasBranchingPlatformEnd() ? r[j].nextPath.IndexOf(r[next]) : 0;
                // The path's own length matters only when it depends on the exit taken; otherwise
                // it is the same for each candidate and is left out.
                if (j == b && path.HasBranchingPlatformEnd()) sum += r[b].GetDistance(false, k, bypass);
                sum += Vector3.Distance(r[j].GetLastWP(k), r[next].GetFirstWP());
                int k2 = r[next].HasBranchingPlatformEnd() && next + 1 < r.Count ? r[next].nextPath.IndexOf(r[next + 1]) : 0;
                sum += r[next].GetDistance(false, k2, bypass);
            }
            if (!dropped && sum < best) { best = sum; choice = r[b + 1]; }
        }
        return choice == path ? null : choice;
    }

    /// <summary>
    /// Searches depth first for an end over unblocked paths. The ignore list applies to
    /// continuations, not to the path asked about.
    /// </summary>
    public static bool HasValidDestination(Path path, List<Path> ignoreList)
    {
        if (path.IsBlocked()) return false;
        if (path.IsEnd()) return true;
        foreach (var n in path.nextPath)
            if ((ignoreList == null || !ignoreList.Contains(n)) && HasValidDestination(n, ignoreList)) return true;
        return false;
    }

    /// Some way from a path before this one reaches an end without it and without the ignored paths.
    public static bool HasAlternatePath(Path path, List<Path> ignoreList)
    {
        if (path.IsStart()) return false;
        foreach (var p in path.prevPath)
        {
            // Tries the siblings that leave the same predecessor first; if none reaches an end,
            // the search moves one path further back.
            foreach (var c in p.nextPath)
            {
                if (c == path || (ignoreList != null && ignoreList.Contains(c)) || !c.hasValidDestination || c.IsEntryBlocked(p)) continue;
                if (HasValidDestination(c, ignoreList)) return true;
            }
            if (HasAlternatePath(p, ignoreList)) return true;
        }
        return false;
    }

    public static void UpdateDistToEndOnAllPath()
    {
        // Choices are settled for the whole list before distances are taken, because
        // CalculateDistToEnd follows the choices of the paths further on.
        foreach (var p in individualPathList)
        {
            if (p.nextPath.Count <= 1) continue;
            var next = GetNextShortestPath(p, false);
            // With every continuation closed the path keeps its last choice, so the index stays valid.
            if (next == null) continue;
            int idx = p.nextPath.IndexOf(next);
            if (idx >= 0 && idx != p.nextShortestIdx)
            {
                p.nextShortestIdx = idx;
                p.UpdateCreepPathInBranchingPlatformEnd();
            }
        }
        foreach (var p in individualPathList)
        {
            p.hasValidDestination = HasValidDestination(p, null);
            p.cachedDistToEnd = p.CalculateDistToEnd(0);
        }
    }

    public static void UpdateBypassRouteOnAllPath()
    {
        foreach (var p in individualPathList)
        {
            if (p.nextPath.Count <= 1) continue;
            var next = GetNextShortestPath(p, true);
            if (next != null) p.nextShortestIdxBypass = p.nextPath.IndexOf(next);
        }
    }

    // ---- one path ----

    public bool IsStart() => prevPath.Count == 0;
    /// <summary>
    /// A looping path counts as an end even if it lists continuations.
    /// </summary>
    public bool IsEnd() => loop || nextPath.Count == 0;
    public bool IsBlocked() => blockedSec.Count > 0;

    public bool IsEntryBlocked(Path prevP)
    {
        int i = prevPath.IndexOf(prevP);
        return i >= 0 && i < blockedEntryPoint.Count && blockedEntryPoint[i];
    }

    public bool HasBranchingPlatformEnd() => wpSecList.Count > 0 && wpSecList[^1].branch;

    /// nextShortestIdx, always a valid index of nextPath (0 without continuations).
    internal int ValidNextIdx() => nextPath.Count == 0 ? 0 : Math.Clamp(nextShortestIdx, 0, nextPath.Count - 1);

    public WPSection GetWpSec(int idx) => wpSecList[idx];
    public int GetWPCount() => wpSecList.Count;
    public List<Vector3> GetWP(int idx, bool bypass) => wpSecList[idx].GetWaypointList(ValidNextIdx(), bypass);
    public Vector3 GetFirstWP() => waypointTList.Count > 0 ? waypointTList[0].position : transform.position;

    /// <summary>
    /// The index picks the exit of a branching platform end and is ignored otherwise.
    /// </summary>
    public Vector3 GetLastWP(int idx)
    {
        if (HasBranchingPlatformEnd()) return wpSecList[^1].GetExitPoint(idx);
        return waypointTList.Count > 0 ? waypointTList[^1].position : transform.position;
    }

    public Vector3 GetSpawnPoint() => wpSecList.Count > 0 ? wpSecList[0].GetEntryPoint() : GetFirstWP();

    public List<Vector3> GetAllWaypointList()
    {
        var list = new List<Vector3>();
        if (wpSecList.Count == 0) return list;
        list.Add(wpSecList[0].GetExitPoint(0));
        for (int i = 1; i < wpSecList.Count; i++)
        {
            var s = wpSecList[i];
            AddDistinct(list, s.GetEntryPoint());
            if (s.isPlatform) foreach (var p in s.GetWaypointList(ValidNextIdx(), false)) AddDistinct(list, p);
        }
        return list;
    }

    /// A crossing's entry node is also the first point of its route; listing it once keeps every
    /// segment of the line longer than zero.
    static void AddDistinct(List<Vector3> list, Vector3 p)
    {
        if (list.Count == 0 || Vector3.DistanceSquared(list[^1], p) > 1e-10f) list.Add(p);
    }

    /// <summary>
    /// A negative index means the current continuation. Recalculating refreshes only the kind asked
    /// for, ground or bypass.
    /// </summary>
    public float GetDistance(bool recalculate, int nextPathIdx, bool bypass)
    {
        if (recalculate) UpdateDistance(bypass);
        if (bypass) return cachedDistanceBypass;
        if (nextPathIdx < 0) nextPathIdx = ValidNextIdx();
        if (HasBranchingPlatformEnd() && cachedDistList.Count > 0)
            return cachedDistList[Math.Clamp(nextPathIdx, 0, cachedDistList.Count - 1)];
        return cachedDistance;
    }

    public void UpdateDistance(bool bypass)
    {
        // Flyers cross platforms without following a planned route, so only the straight gaps
        // between sections count.
        if (bypass)
        {
            cachedDistanceBypass = 0;
            for (int i = 0; i + 1 < wpSecList.Count; i++)
                cachedDistanceBypass += Vector3.Distance(wpSecList[i].GetExitPoint(0), wpSecList[i + 1].GetEntryPoint());
            return;
        }
        cachedDistance = 0;
        for (int i = 1; i < wpSecList.Count; i++)
        {
            var s = wpSecList[i];
            cachedDistance += Vector3.Distance(wpSecList[i - 1].GetExitPoint(0), s.GetEntryPoint());
            if (!s.isPlatform) continue;
            // The common length up to the platform is added to each exit's route: 6 before it and
            // routes of 4 and 7 give 10 and 13. cachedDistance itself stays at 6.
            if (s.branch)
            {
                cachedDistList = new List<float>();
                for (int k = 0; k < nextPath.Count; k++)
                    cachedDistList.Add(cachedDistance + (k < s.wpListList.Count ? Length(s.wpListList[k]) : 0));
            }
            else cachedDistance += Length(s.wpList);
        }
    }

    static float Length(List<Vector3> points)
    {
        float d = 0;
        for (int i = 1; i < points.Count; i++) d += Vector3.Distance(points[i - 1], points[i]);
        return d;
    }

    /// <summary>
    /// Adds lengths and gaps along the chosen continuations, starting from dist: a path of 10, a
    /// gap of 2 and a last path of 5 give 17. Infinity means that a path on the way has no open
    /// destination.
    /// </summary>
    public float CalculateDistToEnd(float dist)
    {
        var p = this;
        // The links form no cycle, so the walk ends; the bound only guards against bad level data.
        for (int guard = 0; guard <= individualPathList.Count + 1; guard++)
        {
            if (!p.hasValidDestination) return float.PositiveInfinity;
            int k = p.ValidNextIdx();
            float d = p.GetDistance(false, k, false);
            if (p.IsEnd()) return dist + d;
            var next = p.nextPath[k];
            dist += d + Vector3.Distance(p.GetLastWP(k), next.GetFirstWP());
            p = next;
        }
        return float.PositiveInfinity;
    }

    public float GetDistanceToEnd(bool recalculate)
    {
        if (recalculate) cachedDistToEnd = CalculateDistToEnd(0);
        return cachedDistToEnd;
    }

    public void UpdateDistToEnd() => cachedDistToEnd = CalculateDistToEnd(0);

    public Path GetNextShortestPath() => nextPath.Count == 0 ? null : nextPath[ValidNextIdx()];

    public Path GetNextShortestPathFlying() =>
        nextPath.Count == 0 ? null : nextPath[Math.Clamp(nextShortestIdxBypass, 0, nextPath.Count - 1)];

    public void OnCreepEnter(UnitCreep creep)
    {
        if (!creepOnPath.Contains(creep)) creepOnPath.Add(creep);
    }

    public void OnCreepExit(UnitCreep creep) => creepOnPath.Remove(creep);

    public void AddBlockSec(int idx)
    {
        // Indices are kept unique so that a single RemoveBlockSec opens the section again.
        if (!blockedSec.Contains(idx)) blockedSec.Add(idx);
    }

    public void RemoveBlockSec(int idx) => blockedSec.Remove(idx);
    public bool IsSecBlocked(int idx) => blockedSec.Contains(idx);

    public void AddBlockedEntry(Path prevP) => SetEntry(prevP, true);
    public void RemoveBlockedEntry(Path prevP) => SetEntry(prevP, false);

    void SetEntry(Path prevP, bool blocked)
    {
        int i = prevPath.IndexOf(prevP);
        if (i >= 0 && i < blockedEntryPoint.Count) blockedEntryPoint[i] = blocked;
    }

    /// Outside play only: the markers are the path's own children.
    public void FillWP()
    {
        if (_routesBuilt) return;
        waypointTList = new List<Transform>();
        for (int i = 0; i < transform.childCount; i++) waypointTList.Add(transform.GetChild(i));
    }

    // ---- keeping the routes passable ----

    public bool CheckForNode(BuildPlatform platform, int nodeIdx)
    {
        foreach (var s in wpSecList)
            if (s.isPlatform && s.platform == platform && !s.CheckForNode(nodeIdx)) return false;
        return true;
    }

    public bool CheckForNodeAltPath(BuildPlatform platform, int nodeIdx, List<Path> ignoreList)
    {
        foreach (var s in wpSecList)
            if (s.isPlatform && s.platform == platform && !s.CheckForNodeAlt(nodeIdx, ignoreList)) return false;
        return true;
    }

    /// <summary>
    /// Without a tower each crossing on the platform is replanned; with one, only those whose route
    /// it touches. Creeps are redirected after the replan, since they need the new route. Distances
    /// to the end are not refreshed here.
    /// </summary>
    public void UpdatePlatformPath(BuildPlatform platform, UnitTower tower)
    {
        bool replanned = false;
        foreach (var s in wpSecList)
        {
            if (!s.isPlatform || s.platform != platform) continue;
            if (tower != null && !RoutePassesTower(s, tower.GetPos())) continue;
            s.UpdatePlatformPath();
            replanned = true;
            ReRouteCreeps(s);
        }
        if (replanned) UpdateDistance(false);
    }

    /// Whether a route of the section goes through the tower's node, or, with diagonal steps or
    /// smoothing on, cuts past it on a diagonal segment.
    bool RoutePassesTower(WPSection s, Vector3 towerPos)
    {
        // With a grid size of 2, a diagonal segment starting within 2.3 of the tower counts as
        // touched, or within 3.5 with free smoothing.
        bool wide = AStar.EnableDiagonal() || AStar.EnableSmoothing();
        float reach = TowerManager.GetGridSize() * (AStar.EnableFreeSmoothing() ? 1.75f : 1.15f);
        int routes = s.branch ? s.wpListList.Count : 1;
        for (int k = 0; k < routes; k++)
        {
            var pts = s.GetWaypointList(k, false);
            for (int i = 0; i < pts.Count; i++)
            {
                if (Vector3.DistanceSquared(pts[i], towerPos) < 1e-10f) return true;
                if (i + 1 >= pts.Count) continue;
                var a = pts[i]; var b = pts[i + 1];
                if (wide && a.X != b.X && a.Z != b.Z && Vector3.Distance(a, towerPos) < reach) return true;
                // A smoothed segment may run through a node far from both its ends.
                if (SegmentDistance(a, b, towerPos) < TowerManager.GetGridSize() * 0.5f) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Measures on the ground plane, ignoring height. The clamp keeps the nearest point on the
    /// segment: from (0,0) to (4,0), point (2,1) is 1 away and (6,0) is 2 away from the end.
    /// </summary>
    static float SegmentDistance(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(ap, ab) / len2, 0, 1);
        return (ap - ab * t).Length();
    }

    void ReRouteCreeps(WPSection s)
    {
        int S = s.index;
        bool lastBranch = S == wpSecList.Count - 1 && HasBranchingPlatformEnd();
        if (lastBranch && s.HasRoute())
        {
            ForEachCreepAt(S, c => c.ForceAltPath());
            return;
        }
        // With the crossing closed, creeps at or before it turn back if they stand at waypoint 0
        // or the section finds no way for them; those already past it walk on. They are collected
        // first because a change to creepOnPath during its own loop would throw.
        if (!s.HasRoute())
        {
            var turning = new List<UnitCreep>();
            foreach (var c in creepOnPath)
            {
                if (!c.Alive()) continue;
                int w = c.wpIdx;
                if (w <= S && (w == 0 || s.GetPathForUnit(c, true, -1).Count == 0)) turning.Add(c);
            }
            foreach (var c in turning) c.Reverse();
            return;
        }
        ForEachCreepAt(S, c => c.ForceAltPath());
    }

    void ForEachCreepAt(int w, Action<UnitCreep> act)
    {
        // Iterates over a copy, so the action may take creeps off the path.
        foreach (var c in creepOnPath.ToArray())
            if (c.Alive() && c.wpIdx == w) act(c);
    }

    /// <summary>
    /// Only creeps already at the branching platform are redirected to the new exit.
    /// </summary>
    public void UpdateCreepPathInBranchingPlatformEnd()
    {
        if (!HasBranchingPlatformEnd()) return;
        ForEachCreepAt(wpSecList.Count - 1, c => c.ForceAltPath());
    }
}

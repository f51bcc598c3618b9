/*
 * GenerateNode turns a platform into a row-by-row array of nodes, tests each against the physics
 * layers and links it to its neighbours. Search and SearchInto then run SearchGraph over such an
 * array, smooth the way if a switch asks for it, and reverse it last. The switches come from one
 * shared instance, which Init finds or creates. Searches share the nodes' state and one static
 * chain, so they must run one after another.
 */
namespace Game.Battle.Flow;

/// A* over a build platform's grid nodes, with optional smoothing, and the battle's three
/// path-finding switches. Searches keep their state in the nodes and reset them afterwards. The
/// open list picks the lowest cost, then the lowest cost so far, then the lowest slot, from a heap
/// rather than a scan of every slot; its arrays and the free-slot queue are reused from search to search.
public sealed class AStar : MonoBehaviour
{
    public bool flyingBypass;
    public bool diagonalNeighbour;
    public _Smoothing pSmoothing;

    public static AStar instance;
    public static Transform refT;

    internal static float GridSize() => TowerManager.GetGridSize();
    /// <summary>
    /// Scratch for diagonal smoothing, which needs the nodes and not just their positions. All
    /// searches share it, so its content means nothing outside one SearchInto call.
    /// </summary>
    static readonly List<NodeTD> NodeChain = new();

    static AStar() => Engine.RegisterReset(() => { instance = null; refT = null; });

    protected override void Awake()
    {
        // The first live component wins; a later one leaves the switches in force alone.
        if (!instance.Alive()) instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the registered component clears the field, so destroying a spare one does not
        // unregister the one in use.
        if (instance == this) instance = null;
    }

    public static void Init()
    {
        // The lookup includes inactive objects, whose Awake may not have run. When none is found,
        // instance is not assigned here because the added component registers itself in Awake.
        if (instance.Alive()) return;
        instance = FindObjectOfType<AStar>(true);
        if (instance == null) new GameObject("AStar").AddComponent<AStar>();
    }

    /// <summary>
    /// With no live instance the flying bypass counts as on, and the four switches below count as
    /// off.
    /// </summary>
    public static bool EnableFlyingBypass() => !instance.Alive() || instance.flyingBypass;
    public static bool EnableDiagonal() => instance.Alive() && instance.diagonalNeighbour;
    public static bool EnableSmoothing() => instance.Alive() && instance.pSmoothing != _Smoothing.None;
    public static bool EnableDiagonalSmoothing() => instance.Alive() && instance.pSmoothing == _Smoothing.Diagonal;
    public static bool EnableFreeSmoothing() => instance.Alive() && instance.pSmoothing == _Smoothing.Free;

    /// <summary>
    /// Height is left out, so two adjacent cells on different levels still count as one cell apart
    /// when neighbours are linked.
    /// </summary>
    public static float GetHorizontalDistance(Vector3 p1, Vector3 p2) =>
        Vector2.Distance(new Vector2(p1.X, p1.Z), new Vector2(p2.X, p2.Z));

    // ---- grid generation ----

    public static NodeTD[] GenerateNode(BuildPlatform platform, float gridSize, float heightOffset)
    {
        // One helper transform serves every platform. It takes the first cell's pose while the
        // nodes are placed and goes back to the origin afterwards; the node positions themselves
        // are computed from the vectors below.
        if (!refT.Alive())
        {
            var go = new GameObject("RefT");
            var parent = TowerManager.instance.Alive() ? TowerManager.instance.transform : null;
            if (parent != null) go.transform.SetParent(parent, false);
            refT = go.transform;
        }
        var pt = platform.transform;
        var scale = pt.localScale;
        // Rounded, not truncated: 13 cells of 0.7 scale to 9.1, which divides back to 12.999.
        int w = Math.Max(1, MathX.RoundToInt(scale.X / gridSize));
        int r = Math.Max(1, MathX.RoundToInt(scale.Y / gridSize));
        // The first cell's centre and the two steps, in world space, from the platform's pose.
        var corner = pt.TransformPoint(new Vector3(-0.5f, -0.5f, 0));
        // The -90 degree turn maps the grid's Z step onto the platform's local Y, which is why the
        // row count comes from scale.Y, and the height offset onto its local -Z.
        var rot = pt.rotation * MathX.Euler(-90, 0, 0);
        var stepX = Vector3.Transform(new Vector3(gridSize, 0, 0), rot);
        var stepZ = Vector3.Transform(new Vector3(0, 0, gridSize), rot);
        var up = Vector3.Transform(new Vector3(0, heightOffset, 0), rot);
        var first = corner + stepX * 0.5f + stepZ * 0.5f + up;
        refT.position = first;
        refT.rotation = rot;

        // A node's ID is its index, row * w + col: with w 5, row 2 and column 3 give 13. The
        // neighbour code below relies on this, taking ID - w and ID + w as the adjacent rows.
        var nodes = new NodeTD[r * w];
        int heightMask = LayerMask.Bit(Velk.GetLayerPlatformHeightOffset());
        for (int row = 0; row < r; row++)
            for (int col = 0; col < w; col++)
            {
                var p = first + stepX * col + stepZ * row;
                // A vertical cast through 1000 units drops the node onto the height-offset layer,
                // 0.05 above the hit. Where nothing is hit, the node stays in the platform's
                // plane.
                var pos = Physics.Linecast(p + Vector3.UnitY * 500, p - Vector3.UnitY * 500, out var hit, heightMask)
                    ? hit.point + Vector3.UnitY * 0.05f : p;
                nodes[row * w + col] = new NodeTD(pos, row * w + col);
            }
        refT.position = Vector3.Zero;
        refT.rotation = Quaternion.Identity;

        // Whatever lies on a layer outside these five makes a cell unwalkable. Towers are let
        // through here, so a standing tower does not close its cell for good.
        int passable = LayerMask.Bit(Velk.GetLayerPlatform()) | LayerMask.Bit(Velk.GetLayerTower()) | LayerMask.Bit(Velk.GetLayerTerrain())
            | LayerMask.Bit(Velk.GetLayerNoBuild()) | LayerMask.Bit(Velk.GetLayerPlatformHeightOffset());
        foreach (var n in nodes)
        {
            if (Physics.OverlapSphere(n.pos, 0.45f * gridSize, ~passable).Length > 0) n.walkable = false;
            // A no-build zone stops towers only; the cell stays open to walkers.
            if (Physics.OverlapSphere(n.pos, 0.45f * gridSize, LayerMask.Bit(Velk.GetLayerNoBuild())).Length > 0) n.blockedForTower = true;
        }

        // With cells of 1, a straight neighbour is 1 away and a diagonal one 1.414, so 1.1 admits
        // four neighbours and 1.5 admits eight.
        float threshold = (EnableDiagonal() ? 1.5f : 1.1f) * gridSize;
        int count = r * w;
        var cand = new List<int>(8);
        var nb = new List<NodeTD>(8);
        var cost = new List<float>(8);
        foreach (var n in nodes)
        {
            // An unwalkable node gets no neighbours, yet its neighbours still list it, so the
            // corner and smoothing checks can see it.
            if (!n.walkable) continue;
            int id = n.ID;
            cand.Clear();
            // The three branches only keep the indexes inside the array; they do not stop a
            // candidate from wrapping to another row. With w 5, cell 4 lists cell 5, the start of
            // the next row, and the distance test below drops it at about 4.1 cells.
            if (id <= w - 1)
            {
                if (id != 0) cand.Add(id - 1);
                foreach (var c in new[] { id + 1, id + w - 1, id + w, id + w + 1 }) if (c < count) cand.Add(c);
            }
            else if (id >= count - w)
            {
                cand.Add(id - 1);
                if (id != count - 1) cand.Add(id + 1);
                if (id != (r - 1) * w) cand.Add(id - w - 1);
                cand.Add(id - w);
                cand.Add(id - w + 1);
            }
            else
            {
                if (id != w) cand.Add(id - w - 1);
                cand.Add(id - w); cand.Add(id - w + 1); cand.Add(id - 1); cand.Add(id + 1); cand.Add(id + w - 1); cand.Add(id + w);
                if (id != count - w - 1) cand.Add(id + w + 1);
            }
            nb.Clear(); cost.Clear();
            foreach (var c in cand)
            {
                if (c < 0 || c >= count) continue;
                float d = GetHorizontalDistance(n.pos, nodes[c].pos);
                // Both lists grow together, so one index names a neighbour and the cost of
                // reaching it.
                if (d < threshold) { nb.Add(nodes[c]); cost.Add(d); }
            }
            n.SetNeighbour(nb, cost);
        }
        return nodes;
    }

    // ---- queries ----

    /// Mode 0 any node, 1 walkable nodes, 2 nodes that are not walkable; ties go to the lowest ID.
    public static NodeTD GetNearestNode(Vector3 point, NodeTD[] graph, int searchMode)
    {
        // Null also comes back when no node fits the mode. The distance includes height, unlike
        // the one used for linking.
        if (graph == null || searchMode is < 0 or > 2) return null;
        NodeTD best = null;
        float bestD = float.PositiveInfinity;
        foreach (var n in graph)
        {
            if (searchMode == 1 && !n.walkable) continue;
            if (searchMode == 2 && n.walkable) continue;
            float d = Vector3.DistanceSquared(point, n.pos);
            if (d < bestD) { bestD = d; best = n; }
        }
        return best;
    }

    /// <summary>
    /// Returns a new list on each call, empty when the start is blocked and never null.
    /// </summary>
    public static List<Vector3> Search(NodeTD startN, NodeTD endN, NodeTD[] graph, NodeTD blockN, bool smoothing, int footprint)
    {
        var list = new List<Vector3>();
        SearchInto(list, startN, endN, graph, blockN, smoothing);
        return list;
    }

    /// The search writing its way into a list the caller owns (cleared first), so repeated searches allocate nothing.
    public static void SearchInto(List<Vector3> result, NodeTD startN, NodeTD endN, NodeTD[] graph, NodeTD blockN, bool smoothing)
    {
        result.Clear();
        Init();
        // Leaves before blockN is touched, so there is nothing to restore.
        if (startN.IsBlocked()) return;
        bool blockWasWalkable = false;
        // Closes one more cell for this search only, to see the way as if it were blocked. The
        // last line puts the old value back, so no return may be added in between.
        if (blockN != null) { blockWasWalkable = blockN.walkable; blockN.walkable = false; }
        bool smoothFree = smoothing && EnableFreeSmoothing();
        // Diagonal smoothing rewrites right-angled steps, so it applies only when the search
        // itself takes no diagonals; free smoothing goes first.
        bool smoothDiagonal = smoothing && !smoothFree && EnableDiagonalSmoothing() && !EnableDiagonal();
        NodeChain.Clear();
        var flat = SearchGraph.For(graph, startN, endN);
        // Until the final Reverse, result runs opposite to the order the caller receives. Both
        // smoothers keep the order they are given.
        if (flat.Search(startN, endN, EnableDiagonal(), TowerManager.GetGridSize(), result, smoothDiagonal ? NodeChain : null))
        {
            if (smoothFree)
            {
                // The smoothed way is a separate list, so clearing result does not empty it.
                var smooth = PathSmoothingFree(result, false);
                result.Clear();
                result.AddRange(smooth);
            }
            else if (smoothDiagonal)
            {
                var smooth = PathSmoothing(NodeChain);
                // The chain must not keep this battle's nodes, and their towers, alive after it.
                NodeChain.Clear();
                result.Clear();
                result.AddRange(smooth);
            }
            result.Reverse();
        }
        if (blockN != null) blockN.walkable = blockWasWalkable;
    }

    /// A diagonal step that would cut the corner of a blocked cell.
    public static bool IsDiagonallyBlocked(NodeTD srcN, NodeTD tgtN)
    {
        if (!EnableDiagonal()) return false;
        // A straight step of 1 cell is under this limit and returns at once; a diagonal of 1.414
        // goes on to the corner test.
        float lim = 1.1f * GridSize();
        if (Vector3.Distance(srcN.pos, tgtN.pos) < lim) return false;
        var nbs = srcN.neighbourNode;
        if (nbs == null) return false;
        // The source's neighbours within one straight step of the target are the two cells beside
        // the diagonal: from (0,0) to (1,1), these are (1,0) and (0,1). One blocked cell is
        // enough.
        foreach (var n in nbs)
            if (n != tgtN && Vector3.Distance(n.pos, tgtN.pos) <= lim && n.IsBlocked()) return true;
        return false;
    }

    /// <summary>
    /// Clears only what a search writes; walkability and neighbours stay.
    /// </summary>
    public static void ResetGraph(NodeTD[] nodeGraph)
    {
        foreach (var n in nodeGraph)
        {
            n.parent = null;
            n.scoreG = n.scoreH = n.scoreF = 0;
            n.listState = _ListStateTD.Unassigned;
        }
    }

    // ---- smoothing ----

    /// Pulls the way straight wherever a corridor 0.9 cells wide is clear of towers and obstacles,
    /// from both ends, resampling after each pass. The input loses the points it skips.
    public static List<Vector3> PathSmoothingFree(List<Vector3> srcPath, bool reverse)
    {
        float grid = TowerManager.GetGridSize();
        int mask = LayerMask.Bit(Velk.GetLayerTower()) | LayerMask.Bit(Velk.GetLayerObstacle());
        int i = 0;
        while (i < srcPath.Count - 2)
        {
            // k counts the points after i that can be skipped. If the lines from point 0 to points
            // 2 and 3 are clear and the one to 4 is not, k is 2: points 1 and 2 go, and point 3
            // becomes the next anchor.
            int k = 0;
            while (true)
            {
                int j = i + 2 + k;
                var d = srcPath[j] - srcPath[i];
                float len = d.Length();
                // Coinciding points have no direction to normalise, so the point between them is
                // skipped without a cast.
                if (len < 1e-9f) { k++; if (i + 2 + k < srcPath.Count) continue; break; }
                d /= len;
                // A level offset of 0.45 cells to each side; the centre line and both edges must
                // be clear.
                var side = new Vector3(d.Z, 0, -d.X) * grid * 0.45f;
                if (Physics.Linecast(srcPath[i], srcPath[j], mask)
                    || Physics.Linecast(srcPath[i] + side, srcPath[j] + side, mask)
                    || Physics.Linecast(srcPath[i] - side, srcPath[j] - side, mask)) break;
                k++;
                if (i + 2 + k >= srcPath.Count) break;
            }
            i++;
            if (k > 0) srcPath.RemoveRange(i, k);
        }
        var list = ResamplePath(new List<Vector3>(srcPath));
        // The flag marks the second pass and ends the recursion. The first call turns the list
        // round, smooths it from the other end and turns it back.
        if (reverse) return list;
        list.Reverse();
        list = PathSmoothingFree(list, true);
        list.Reverse();
        return list;
    }

    /// Adds points every 1.1 cells along each gap; the shorter remainder lies at the gap's far end.
    public static List<Vector3> ResamplePath(List<Vector3> path)
    {
        float step = 1.1f * TowerManager.GetGridSize();
        // The list grows as it is walked: after an insert, the next turn measures from the new
        // point to the same far end. With cells of 1, a gap of 3 gains points at 1.1 and 2.2 and
        // leaves 0.8.
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var d = path[i] - a;
            float len = d.Length();
            // A gap of exactly one step gets no point on its far end: that would be a zero-length segment.
            if (len > step + 1e-5f) path.Insert(i, a + d / len * step);
        }
        return path;
    }

    /// Replaces staircases of orthogonal steps by 45-degree steps where the cells allow it.
    public static List<Vector3> PathSmoothing(List<NodeTD> srcPath)
    {
        var nodes = new List<NodeTD>(srcPath);
        int i = 0, span = 2;
        while (i < nodes.Count - 2)
        {
            int j = i + span;
            var d = nodes[j].pos - nodes[i].pos;
            // Only an exact 45-degree offset qualifies. Otherwise the span widens to the end of
            // the way before the anchor moves on: from (0,0) through (1,0), (2,0) and (2,1), it
            // first fits at (2,2), with span 4.
            if (d.X * d.Z == 0 || MathF.Abs(d.X) != MathF.Abs(d.Z))
            {
                if (j < nodes.Count - 1) span++;
                else { span = 2; i++; }
                continue;
            }
            if (span == 2)
            {
                // The shared neighbours are the two cells beside the diagonal. Both must be
                // walkable and free before the middle point is dropped, or the way would cut a
                // corner.
                var common = new List<NodeTD>();
                foreach (var n in nodes[i].neighbourNode ?? Array.Empty<NodeTD>())
                    if (nodes[j].neighbourNode != null && Array.IndexOf(nodes[j].neighbourNode, n) >= 0 && !common.Contains(n)) common.Add(n);
                if (common.Count >= 2 && common.All(n => n.walkable && !n.IsOccupied())) nodes.RemoveAt(i + 1);
                span = 2; i++;
                continue;
            }
            var chain = new List<NodeTD>();
            var c = nodes[i].GetDiagonalNode(d);
            bool ok = false;
            // Walks the diagonal cell by cell. Reaching the end node accepts it; a missing or
            // blocked cell, or one with a blocked neighbour, leaves the staircase as it was.
            while (true)
            {
                if (c == nodes[j]) { ok = true; break; }
                if (c == null || c.neighbourNode == null || c.IsBlocked()) break;
                chain.Add(c);
                if (c.neighbourNode.Any(n => n.IsBlocked())) break;
                c = c.GetDiagonalNode(d);
            }
            if (ok)
            {
                // Swaps the points between the ends for the diagonal cells and moves i past them,
                // so the next anchor is the old end node. From (0,0) to (2,2), three points become
                // the single (1,1).
                nodes.RemoveRange(i + 1, span - 1);
                nodes.InsertRange(i + 1, chain);
                i += chain.Count;
            }
            span = 2; i++;
        }
        return nodes.Select(n => n.pos).ToList();
    }
}

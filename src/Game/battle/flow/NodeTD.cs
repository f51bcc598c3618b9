/*
 * Combines a grid cell's position, links and tower occupancy with the scores of a path search.
 * ProcessNeighbour is the expansion step: it offers each passable neighbour a way through this
 * node and records this node as parent where that way is taken. It leaves listState alone, so the
 * search itself must open and close nodes. Because scores, parent and listState live in the node,
 * two searches cannot share a grid at the same time.
 */
namespace Game.Battle.Flow;

/// One cell of a build platform's grid. The search keeps its state in the nodes themselves.
public sealed class NodeTD
{
    public int ID;
    public Vector3 pos;
    public NodeTD[] neighbourNode;
    public NodeTD[] NeighbourNodeD;
    /// <summary>
    /// Runs parallel to neighbourNode: entry k is the cost of stepping to neighbour k.
    /// </summary>
    public float[] neighbourCost;
    public NodeTD parent;
    public bool walkable = true;
    public float scoreG, scoreH, scoreF;
    public _ListStateTD listState = _ListStateTD.Unassigned;
    public float tempScoreG;
    /// <summary>
    /// Forbids building only; IsBlocked does not read it, so creeps may still walk here.
    /// </summary>
    public bool blockedForTower;
    public UnitTower occupiedTower;
    /// Counts neighbour settings, so flat copies of a grid know when they are stale.
    internal static int NeighbourVersion;

    public NodeTD() { }

    public NodeTD(Vector3 position, int id)
    {
        pos = position;
        ID = id;
    }

    public Vector3 GetPos() => pos;
    /// <summary>
    /// A destroyed tower counts as none, so the node frees itself even without ClearTower.
    /// </summary>
    public UnitTower GetTower() => occupiedTower.Alive() ? occupiedTower : null;
    public void SetWalkable(bool value) => walkable = value;
    public bool IsWalkable() => walkable;
    public void SetBlockedForTower(bool value) => blockedForTower = value;
    public void ClearTower() => occupiedTower = null;

    public void SetTower(UnitTower t)
    {
        if (IsOccupied()) Log.Warning("Node has been occupied!");
        occupiedTower = t;
    }

    public void SetNeighbour(List<NodeTD> nodes, List<float> costs)
    {
        neighbourNode = nodes.ToArray();
        neighbourCost = costs.ToArray();
        NeighbourVersion++;
    }

    /// Not walkable, or a tower stands on it that is not a mine (mines leave their node passable).
    public bool IsBlocked(bool debug = false) => !walkable || (occupiedTower.Alive() && !occupiedTower.IsMine());
    public bool IsBlockedForTower() => !walkable || blockedForTower;
    public bool IsOccupied() => occupiedTower.Alive();

    public void UpdateScoreF(NodeTD newParent, float newScoreG)
    {
        scoreG = newScoreG;
        parent = newParent;
        scoreF = scoreH + newScoreG;
    }

    public void ProcessNeighbour(NodeTD node) => ProcessNeighbour(node.pos);

    /// Relaxes the neighbours towards the target point; going straight on costs 5% less.
    public void ProcessNeighbour(Vector3 target)
    {
        if (neighbourNode == null) return;
        float grid = AStar.GridSize();
        bool hasDir = parent != null;
        // The direction of arrival; the start node has no parent, so none of its steps gets the
        // discount.
        Vector3 inDir = hasDir ? UnitDir(parent.pos, pos) : default;
        for (int k = 0; k < neighbourNode.Length; k++)
        {
            var n = neighbourNode[k];
            if (n.IsBlocked()) continue;
            // A step past a blocked corner is made dearer by two grid sizes, not forbidden.
            float extra = AStar.IsDiagonallyBlocked(this, n) ? 2 * grid : 0;
            float f = hasDir && Vector3.DistanceSquared(inDir, UnitDir(pos, n.pos)) < 1e-10f ? 0.95f : 1f;
            // From scoreG 2, a step of cost 1 gives 2.95 straight on and 3 after a turn, so of
            // equally long routes the one with fewer turns wins.
            float g = scoreG + f * (extra + neighbourCost[k]);
            tempScoreG = g;
            switch (n.listState)
            {
                case _ListStateTD.Open:
                    // On a tie the earlier parent stays. Nodes in another state than Open or
                    // Unassigned are not touched.
                    if (g < n.scoreG)
                    {
                        n.scoreG = g; n.parent = this; n.scoreF = g + n.scoreH;
                    }
                    break;
                case _ListStateTD.Unassigned:
                    n.scoreH = extra + Vector3.Distance(n.pos, target);
                    n.parent = this;
                    n.scoreG = g;
                    n.scoreF = g + n.scoreH;
                    break;
            }
        }
    }

    internal static Vector3 UnitDir(Vector3 a, Vector3 b)
    {
        var d = b - a;
        float len = d.Length();
        // Coinciding points give a zero vector, where dividing by the length would give NaN.
        return len < 1e-12f ? Vector3.Zero : d / len;
    }

    /// The node one diagonal step away in the direction, reached through an orthogonal neighbour.
    public NodeTD GetDiagonalNode(Vector3 dir)
    {
        if (neighbourNode == null) return null;
        var want = UnitDir(Vector3.Zero, dir);
        foreach (var n in neighbourNode)
        {
            var v = n.pos - pos;
            bool sameX = (v.X > 0 && dir.X > 0) || (v.X < 0 && dir.X < 0);
            bool sameZ = (v.Z > 0 && dir.Z > 0) || (v.Z < 0 && dir.Z < 0);
            // Only neighbours that advance along X or Z in the wanted direction can lead to the
            // diagonal node. Whether the node found is walkable is left to the caller.
            if (!(sameX || sameZ) || n.neighbourNode == null) continue;
            foreach (var m in n.neighbourNode)
                if (Vector3.DistanceSquared(UnitDir(pos, m.pos), want) < 1e-10f) return m;
        }
        return null;
    }
}

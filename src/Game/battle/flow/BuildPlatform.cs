using System.Collections;

namespace Game.Battle.Flow;

/// A build platform: a flat area cut into cells of the battle's grid size, one node per cell. It
/// snaps points to cells, records which tower stands where, and on a platform that creeps cross
/// re-plans the routes one frame after every build or removal.
public sealed class BuildPlatform : MonoBehaviour
{
    public List<int> unavailablePrefabIDList = new();
    public Vector2 size;
    public bool walkable;
    public List<Path> pathList = new();
    public Transform thisT;
    public bool formatted;
    public NodeTD[] nodeGraph;
    public bool GizmoShowNodes = true;
    public bool showBuildGrid = true;
    public GameObject gridGreen, gridRed;
    public List<GameObject> gridList = new();

    const float TileLift = 0.08f;

    protected override void Awake()
    {
        gameObject.layer = Velk.GetLayerPlatform();
        thisT = transform;
    }

    protected override void Start()
    {
        TowerManager.FormatPlatform(this);
        ShowCanBuildGrid(false);
    }

    public void Format(float gridSize, bool autoAdjustTextureToGrid)
    {
        if (formatted) return;
        formatted = true;
        thisT ??= transform;
        if (!(gridSize > 0))
        {
            Log.Error("Grid size " + gridSize + " is not positive; platform " + name + " uses 1");
            gridSize = 1;
        }
        thisT.rotation = MathX.Euler(90, GetYaw(), 0);
        var ws = Velk.GetWorldScale(thisT);
        int sx = Math.Max(1, MathX.RoundToInt(ws.X / gridSize));
        int sz = Math.Max(1, MathX.RoundToInt(ws.Y / gridSize));
        thisT.localScale = new Vector3(sx * gridSize, sz * gridSize, 1);
        size = new Vector2(sx, sz);
        if (autoAdjustTextureToGrid)
        {
            var rend = GetComponentInChildren<PrimitiveRenderer>();
            if (rend != null)
            {
                var s2 = Velk.GetWorldScale(thisT);
                rend.textureOffset = new Vector2(0.5f, 0.5f);
                rend.textureScale = new Vector2(s2.X / gridSize, s2.Y / gridSize);
            }
        }
        nodeGraph = AStar.GenerateNode(this, gridSize, 0);
    }

    public void GenerateGraph(float gridSize) => nodeGraph = AStar.GenerateNode(this, gridSize, 0);

    public void SingleNodePlatform()
    {
        nodeGraph = new[] { new NodeTD(GetPos(), 0) };
    }

    public void AddPath(Path path) => pathList.Add(path);

    public Vector3 GetPos() => (thisT ?? transform).position;
    public Quaternion GetRot() => (thisT ?? transform).rotation;

    /// The turn about the vertical axis, read from the local x axis so a platform laid flat
    /// (pitched 90 degrees) still answers its yaw.
    public float GetYaw()
    {
        var r = (thisT ?? transform).right;
        return MathF.Atan2(-r.Z, r.X) * MathX.Rad2Deg;
    }

    public Vector3 GetTilePos(Vector3 hitPos, float gridSize) => GetTilePos(this, hitPos, gridSize);

    /// The centre of the cell under a point, at the platform's height; not limited to the platform.
    public static Vector3 GetTilePos(BuildPlatform platform, Vector3 hitPos, float gridSize)
    {
        var t = platform.thisT ?? platform.transform;
        var p = Vector3.Transform(hitPos - t.position, MathX.Euler(0, -platform.GetYaw(), 0));
        float ax = (int)platform.size.X % 2 == 0 ? gridSize / 2 : 0;
        float az = (int)platform.size.Y % 2 == 0 ? gridSize / 2 : 0;
        float cx = MathF.Round((p.X + ax) / gridSize, MidpointRounding.ToEven);
        float cz = MathF.Round((p.Z + az) / gridSize, MidpointRounding.ToEven);
        return t.position + Vector3.Transform(new Vector3(cx * gridSize - ax, cz * gridSize - az, 0), t.rotation);
    }

    public NodeTD[] GetNodeGraph() => nodeGraph;
    public void OverrideNodeGraph(NodeTD[] newGraph) => nodeGraph = newGraph;
    public NodeTD GetNode(int idx) => nodeGraph[idx];

    public NodeTD GetNearestNode(Vector3 point, int searchMode)
    {
        var n = AStar.GetNearestNode(point, nodeGraph, searchMode);
        if (n != null) return n;
        Log.Info((nodeGraph?.Length ?? 0) + "    node is null");
        return nodeGraph[0];
    }

    public List<Vector3> searchPath(int entryID, int exitID, int blockIdx, bool smooth)
    {
        var list = AStar.Search(nodeGraph[entryID], nodeGraph[exitID], nodeGraph, blockIdx >= 0 ? nodeGraph[blockIdx] : null, smooth, -1);
        AStar.ResetGraph(nodeGraph);
        return list;
    }

    public void BuildTower(int nodeIdx, UnitTower tower, bool updatePath)
    {
        nodeGraph[nodeIdx].SetTower(tower);
        if (updatePath) UpdatePath(tower);
    }

    public void RemoveTower(int nodeIdx, bool updatePath)
    {
        nodeGraph[nodeIdx].ClearTower();
        if (updatePath) UpdatePath(null);
    }

    public void UpdatePath(UnitTower tower)
    {
        if (!walkable) return;
        StartCoroutine(RePlan(tower));
    }

    IEnumerator RePlan(UnitTower tower)
    {
        yield return null;
        foreach (var p in pathList.ToArray()) p.UpdatePlatformPath(this, tower);
        Path.UpdateDistToEndOnAllPath();
    }

    /// False when a tower on the node would leave a route across this platform with no way at all.
    public bool CheckForNode(int nodeIdx)
    {
        if (!walkable) return true;
        var cut = new List<Path>();
        foreach (var p in pathList)
            if (!p.CheckForNode(this, nodeIdx)) cut.Add(p);
        foreach (var p in cut)
            if (!p.CheckForNodeAltPath(this, nodeIdx, cut)) return false;
        return true;
    }

    /// The build-grid tiles, made once: they show the nodes as they are at that moment.
    public void ShowCanBuildGrid(bool refresh)
    {
        foreach (var g in gridList) if (g.Alive()) Destroy(g);
        gridList.Clear();
        if (!showBuildGrid || nodeGraph == null || nodeGraph.Length == 0) return;
        var parent = BattleManager.instance.Alive() ? BattleManager.instance.gridTrans : null;
        foreach (var n in nodeGraph)
        {
            var template = n.IsBlocked() || !n.walkable || n.IsBlockedForTower() ? gridRed : gridGreen;
            if (template == null) continue;
            var tile = Instantiate(template, parent);
            // Just above the platform's surface, which the node lies inside.
            tile.transform.position = n.pos + new Vector3(0, TileLift, 0);
            tile.transform.rotation = Quaternion.Identity;
            tile.SetActive(true);
            gridList.Add(tile);
        }
    }
}

/*
 * Carries one build query's outcome, with the constructor deciding which kind of answer it is. The
 * node constructor also works out the list of towers, narrowing the global list by count limits,
 * by the platform's exclusions and by the path test. In free-form mode the position, rotation and
 * permission methods bypass the node and use buildPoint alone.
 */
namespace Game.Battle.Flow;

/// The answer of a build-position query: a platform node with what may be built there, a free
/// point (free-form placement), or an invalid answer with its reason.
public sealed class SelectInfo
{
    public BuildPlatform platform;
    public int nodeID = -1;
    public bool invalidPoint;
    public bool hasWorldPoint;
    public string invalidText = "";
    public List<UnitTower> buildableList = new();
    public Vector3 buildPoint;

    public SelectInfo(string text)
    {
        invalidPoint = true;
        invalidText = text;
    }

    public SelectInfo(string text, Vector3 point)
    {
        invalidPoint = true;
        hasWorldPoint = true;
        invalidText = text;
        buildPoint = point;
    }

    public SelectInfo(Vector3 point) => buildPoint = point;

    public SelectInfo(BuildPlatform p, int id)
    {
        platform = p;
        nodeID = id;
        // A node that can't be built on keeps the empty list but still carries platform and id, so
        // GetTower can report what stands there.
        if (!AvailableForBuild()) return;
        buildableList = new List<UnitTower>(TowerManager.GetBuildableList());
        buildableList.RemoveAll(t => !TowerManager.CheckTowerCounterLimit(t.GetTypeID(), t.limitInScene));
        foreach (var pid in p.unavailablePrefabIDList)
        {
            int i = buildableList.FindIndex(t => t.prefabID == pid);
            if (i >= 0) buildableList.RemoveAt(i);
        }
        // When CheckForNode refuses the node, only mines stay on offer.
        if (PathBlocked()) buildableList.RemoveAll(t => !t.IsMine());
    }

    public bool HasValidPoint() => !invalidPoint;
    /// <summary>
    /// An invalid answer may still have a place in the world, such as a refused free point.
    /// </summary>
    public bool HasWorldPoint() => !invalidPoint || hasWorldPoint;

    public bool AvailableForBuild()
    {
        if (TowerManager.UseFreeFormMode()) return !invalidPoint;
        if (platform == null || nodeID < 0) return false;
        // Must follow the test above, since GetNode uses platform and nodeID unchecked.
        var n = GetNode();
        return !n.IsBlockedForTower() && GetTower() == null && !n.IsOccupied();
    }

    public bool PathBlocked() => platform != null && nodeID >= 0 && !platform.CheckForNode(nodeID);

    /// Asked every frame of a drag, so it walks the list rather than make a predicate for it.
    public bool CanBuildTower(int towerPID)
    {
        if (TowerManager.UseFreeFormMode()) return true;
        for (int i = 0; i < buildableList.Count; i++) if (buildableList[i].prefabID == towerPID) return true;
        return false;
    }

    public bool IsOccupied() => platform != null && nodeID >= 0 && GetNode().IsOccupied();
    public NodeTD GetNode() => platform.GetNode(nodeID);
    public UnitTower GetTower() => platform == null || nodeID < 0 ? null : GetNode().GetTower();

    /// <summary>
    /// An invalid answer built without a point returns buildPoint's default value.
    /// </summary>
    public Vector3 GetPos() =>
        TowerManager.UseFreeFormMode() || invalidPoint || platform == null ? buildPoint : GetNode().GetPos();

    public Quaternion GetRot() =>
        TowerManager.UseFreeFormMode() || platform == null ? Quaternion.Identity : MathX.Euler(0, platform.GetYaw(), 0);

    public List<UnitTower> GetBuildableList() => buildableList;
}

namespace Game.Battle.Flow;

/// Stand-in for a route until it lands: sections of points walked in order.
public sealed class Path : MonoBehaviour
{
    public bool hasValidDestination = true;
    public float dynamicOffset;
    public bool loop;
    public bool warpToStart;
    public List<WPSection> wpSecList = new();
    public List<Path> nextPath = new();
    public List<UnitCreep> creepOnPath = new();

    public WPSection GetWpSec(int idx) => wpSecList[idx];
    public List<Vector3> GetWP(int idx, bool bypass) => wpSecList[idx].points;
    public int GetWPCount() => wpSecList.Count;
    public bool IsEnd() => loop || nextPath.Count == 0;
    public bool HasBranchingPlatformEnd() => false;
    public float GetDistanceToEnd(bool recalculate) => 0;
    public Path GetNextShortestPath() => nextPath.Count == 0 ? null : nextPath[0];
    public Path GetNextShortestPathFlying() => GetNextShortestPath();
    public void OnCreepEnter(UnitCreep creep) => creepOnPath.Add(creep);
    public void OnCreepExit(UnitCreep creep) => creepOnPath.Remove(creep);
}

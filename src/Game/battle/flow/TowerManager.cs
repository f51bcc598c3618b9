namespace Game.Battle.Flow;

/// Stand-in for the battle roster until it lands.
public sealed class TowerManager : MonoBehaviour
{
    public static TowerManager instance;
    public static Dictionary<int, List<Vector3>> offsetPosDict;
    public List<UnitTower> activeTowerList = new();
    public List<UnitTower> supportTowerList = new();
    public Dictionary<int, UnitTower> summonDict = new();

    public static float GetGridSize() => 1;
    public static List<UnitTower> GetActiveTowerList() => instance?.activeTowerList;
    public static List<UnitTower> GetSupportTowerList() => instance?.supportTowerList;
    public static Dictionary<int, UnitTower> GetSummomUnitDict() => instance?.summonDict;
    public static void PreBuildTower(UnitTower tower) => AddTower(tower, null, -1, false);

    public static void AddTower(UnitTower tower, BuildPlatform platform, int nodeID, bool updatePath)
    {
        tower.isPreview = false;
        instance?.activeTowerList.Add(tower);
        if (tower.IsSupport()) instance?.supportTowerList.Add(tower);
        UnitTower.NewTower(tower);
    }

    public static void RemoveTower(UnitTower tower)
    {
        instance?.activeTowerList.Remove(tower);
        instance?.supportTowerList.Remove(tower);
        UnitTower.RemoveTower(tower);
    }

    public static UnitTower BuildTower(UnitTower template, bool autoLv, BuildPlatform platform, int nodeID, bool useRsc, bool isUpgrade, int typeID) => null;
    public static bool CheckTowerCounterLimit(int typeID, int limit) => true;
    public static void RemoveFuhuoTower(UnitTower tower) { instance?.activeTowerList.Remove(tower); instance?.supportTowerList.Remove(tower); }
    public static void AddFuhuoTower(UnitTower tower) { instance?.activeTowerList.Add(tower); if (tower.IsSupport()) instance?.supportTowerList.Add(tower); }
    public static void CheckFetterCount() { }
}

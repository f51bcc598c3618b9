namespace Game.Battle.Units;

/// Every tower, hero and soldier template, loaded once per run from "DB/TowerDB": a template
/// object whose children are the templates, each carrying its UnitTower.
public class Tower_DB
{
    public List<GameObject> objList = new();
    public List<UnitTower> towerList = new();
    public bool copiedFromOldDB;

    static Tower_DB instance;
    static readonly UnitDatabase Store = new(BattleContentKinds.TowerDB);
    public static string[] label = Array.Empty<string>();

    public static Tower_DB LoadDB()
    {
        var db = new Tower_DB();
        return Store.Read(db.objList, db.towerList) ? db : null;
    }

    public static Tower_DB Init() => Store.Init(ref instance, LoadDB, UpdateLabel);

    public static Tower_DB GetDB() => Init();

    public static List<UnitTower> GetList(bool verify = true)
    {
        var db = Init();
        if (db == null) return new List<UnitTower>();
        if (verify) db.VerifyList();
        return db.towerList;
    }

    public static UnitTower GetPrefab(int pID)
    {
        var list = Init()?.towerList;
        int i = UnitDatabase.IndexOf(list, pID);
        return i < 0 ? null : list[i];
    }

    public static UnitTower GetItem(int i)
    {
        var list = Init()?.towerList;
        return list != null && i >= 0 && i < list.Count ? list[i] : null;
    }

    public static List<int> GetPrefabIDList() => Init()?.towerList.Select(t => t.prefabID).ToList() ?? new List<int>();

    public static int GetPrefabIndex(int pID) => UnitDatabase.IndexOf(Init()?.towerList, pID);

    public static int GetPrefabIndex(UnitTower tower) => tower == null ? -1 : GetPrefabIndex(tower.prefabID);

    public static void UpdateLabel()
    {
        if (instance == null) return;
        label = instance.towerList.Select((t, i) => i + " - " + t?.unitName).ToArray();
    }

    /// Keeps the template list and the object list parallel, repairing an emptied slot from its object.
    public void VerifyList() => UnitDatabase.KeepParallel(towerList, objList);
}

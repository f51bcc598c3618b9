namespace Game.Battle.Units;

/// Every tower, hero and soldier template, loaded once per run from "DB/TowerDB": a template
/// object whose children are the templates, each carrying its UnitTower.
public class Tower_DB
{
    public List<GameObject> objList = new();
    public List<UnitTower> towerList = new();
    public bool copiedFromOldDB;

    static Tower_DB instance;
    // A database that failed is not read and reported again on every ask of the run.
    static bool failed;
    static Tower_DB() => Engine.RegisterReset(() => failed = false);
    public static string[] label = Array.Empty<string>();

    public static Tower_DB LoadDB()
    {
        var root = Resources.Load<GameObject>(BattleContentKinds.TowerDB.Address);
        if (root == null) return null;
        var db = new Tower_DB();
        for (int i = 0; i < root.transform.childCount; i++)
        {
            var obj = root.transform.GetChild(i).gameObject;
            var tower = obj.GetComponent<UnitTower>();
            if (tower == null) continue;
            db.objList.Add(obj);
            db.towerList.Add(tower);
        }
        return db;
    }

    public static Tower_DB Init()
    {
        if (instance != null || failed) return instance;
        instance = LoadDB();
        if (instance == null)
        {
            failed = true;
            Log.Error(BattleContentKinds.TowerDB.Address + " could not be loaded");
            BattleContentKinds.TowerDB.ShowUnreadable();
        }
        else UpdateLabel();
        return instance;
    }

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
        if (list == null) return null;
        for (int i = 0; i < list.Count; i++) if (list[i] != null && list[i].prefabID == pID) return list[i];
        return null;
    }

    public static UnitTower GetItem(int i)
    {
        var list = Init()?.towerList;
        return list != null && i >= 0 && i < list.Count ? list[i] : null;
    }

    public static List<int> GetPrefabIDList() => Init()?.towerList.Select(t => t.prefabID).ToList() ?? new List<int>();

    public static int GetPrefabIndex(int pID)
    {
        var list = Init()?.towerList;
        if (list == null) return -1;
        for (int i = 0; i < list.Count; i++) if (list[i] != null && list[i].prefabID == pID) return i;
        return -1;
    }

    public static int GetPrefabIndex(UnitTower tower) => tower == null ? -1 : GetPrefabIndex(tower.prefabID);

    public static void UpdateLabel()
    {
        if (instance == null) return;
        label = instance.towerList.Select((t, i) => i + " - " + t?.unitName).ToArray();
    }

    /// Keeps the template list and the object list parallel, repairing an emptied slot from its object.
    public void VerifyList()
    {
        for (int i = 0; i < towerList.Count; i++)
        {
            if (towerList[i] != null)
            {
                if (i < objList.Count) objList[i] = towerList[i].gameObject;
                else objList.Add(towerList[i].gameObject);
                continue;
            }
            var fromObj = i < objList.Count && objList[i] != null ? objList[i].GetComponent<UnitTower>() : null;
            if (fromObj != null) towerList[i] = fromObj;
            else { towerList.RemoveAt(i); if (i < objList.Count) objList.RemoveAt(i); i--; }
        }
        while (objList.Count > towerList.Count) objList.RemoveAt(objList.Count - 1);
    }
}

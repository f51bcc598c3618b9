namespace Game.Battle.Units;

/// Every creep template, loaded once per run from "DB/CreepDB": a template
/// object whose children are the templates, each carrying its UnitCreep.
public class Creep_DB
{
    public List<GameObject> objList = new();
    public List<UnitCreep> creepList = new();
    public bool copiedFromOldDB;

    static Creep_DB instance;
    // A database that failed is not read and reported again on every ask of the run.
    static bool failed;
    static Creep_DB() => Engine.RegisterReset(() => failed = false);
    public static string[] label = Array.Empty<string>();

    public static Creep_DB LoadDB()
    {
        var root = Resources.Load<GameObject>(BattleContentKinds.CreepDB.Address);
        if (root == null) return null;
        var db = new Creep_DB();
        for (int i = 0; i < root.transform.childCount; i++)
        {
            var obj = root.transform.GetChild(i).gameObject;
            var tower = obj.GetComponent<UnitCreep>();
            if (tower == null) continue;
            db.objList.Add(obj);
            db.creepList.Add(tower);
        }
        return db;
    }

    public static Creep_DB Init()
    {
        if (instance != null || failed) return instance;
        instance = LoadDB();
        if (instance == null)
        {
            failed = true;
            Log.Error(BattleContentKinds.CreepDB.Address + " could not be loaded");
            BattleContentKinds.CreepDB.ShowUnreadable();
        }
        else UpdateLabel();
        return instance;
    }

    public static Creep_DB GetDB() => Init();

    public static List<UnitCreep> GetList(bool verify = true)
    {
        var db = Init();
        if (db == null) return new List<UnitCreep>();
        if (verify) db.VerifyList();
        return db.creepList;
    }

    public static UnitCreep GetItem(int i)
    {
        var list = Init()?.creepList;
        return list != null && i >= 0 && i < list.Count ? list[i] : null;
    }

    public static List<int> GetPrefabIDList() => Init()?.creepList.Select(t => t.prefabID).ToList() ?? new List<int>();

    public static int GetPrefabIndex(int pID)
    {
        var list = Init()?.creepList;
        if (list == null) return -1;
        for (int i = 0; i < list.Count; i++) if (list[i] != null && list[i].prefabID == pID) return i;
        return -1;
    }

    public static int GetPrefabIndex(UnitCreep creep) => creep == null ? -1 : GetPrefabIndex(creep.prefabID);

    public static void UpdateLabel()
    {
        if (instance == null) return;
        label = instance.creepList.Select((t, i) => i + " - " + t?.unitName).ToArray();
        CheckPrefabID();
    }

    /// Warns about a creep whose type id an earlier creep already uses.
    public static void CheckPrefabID()
    {
        var seen = new HashSet<int>();
        foreach (var c in instance?.creepList ?? new List<UnitCreep>())
            if (c != null && !seen.Add(c.prefabID))
                Log.Warning("Creep prefab - " + c.gameObject.name + " is using a prefabID used by other creep prefab");
    }

    /// Keeps the template list and the object list parallel, repairing an emptied slot from its object.
    public void VerifyList()
    {
        for (int i = 0; i < creepList.Count; i++)
        {
            if (creepList[i] != null)
            {
                if (i < objList.Count) objList[i] = creepList[i].gameObject;
                else objList.Add(creepList[i].gameObject);
                continue;
            }
            var fromObj = i < objList.Count && objList[i] != null ? objList[i].GetComponent<UnitCreep>() : null;
            if (fromObj != null) creepList[i] = fromObj;
            else { creepList.RemoveAt(i); if (i < objList.Count) objList.RemoveAt(i); i--; }
        }
        while (objList.Count > creepList.Count) objList.RemoveAt(objList.Count - 1);
    }
}

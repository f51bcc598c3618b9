namespace Game.Battle.Units;

/// Every creep template, loaded once per run from "DB/CreepDB": a template
/// object whose children are the templates, each carrying its UnitCreep.
public class Creep_DB
{
    public List<GameObject> objList = new();
    public List<UnitCreep> creepList = new();
    public bool copiedFromOldDB;

    static Creep_DB instance;
    static readonly UnitDatabase Store = new(BattleContentKinds.CreepDB);
    public static string[] label = Array.Empty<string>();

    public static Creep_DB LoadDB()
    {
        var db = new Creep_DB();
        return Store.Read(db.objList, db.creepList) ? db : null;
    }

    public static Creep_DB Init() => Store.Init(ref instance, LoadDB, UpdateLabel);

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

    public static int GetPrefabIndex(int pID) => UnitDatabase.IndexOf(Init()?.creepList, pID);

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
    public void VerifyList() => UnitDatabase.KeepParallel(creepList, objList);
}

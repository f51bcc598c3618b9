namespace Game.Battle.Units;

/// What the tower and creep databases share: a template object whose children are the templates,
/// read once a run (a read that failed is reported once and not tried again until the next run),
/// and a template list kept parallel to its list of objects.
public sealed class UnitDatabase
{
    readonly BattleContentKind _kind;
    bool _failed;

    public UnitDatabase(BattleContentKind kind)
    {
        _kind = kind;
        Engine.RegisterReset(() => _failed = false);
    }

    /// The database, loaded into instance on the first ask of the run; loaded runs once it is there.
    public TDb Init<TDb>(ref TDb instance, Func<TDb> load, Action loaded) where TDb : class
    {
        if (instance != null || _failed) return instance;
        instance = load();
        if (instance == null)
        {
            _failed = true;
            Log.Error(_kind.Address + " could not be loaded");
            _kind.ShowUnreadable();
        }
        else loaded();
        return instance;
    }

    /// Fills the lists from the children of the template object that carry a T; false when the
    /// template object is missing.
    public bool Read<T>(List<GameObject> objList, List<T> unitList) where T : Unit
    {
        var root = Resources.Load<GameObject>(_kind.Address);
        if (root == null) return false;
        for (int i = 0; i < root.transform.childCount; i++)
        {
            var obj = root.transform.GetChild(i).gameObject;
            var unit = obj.GetComponent<T>();
            if (unit == null) continue;
            objList.Add(obj);
            unitList.Add(unit);
        }
        return true;
    }

    /// The position of the first template of a type id; -1 when none has it.
    public static int IndexOf<T>(List<T> unitList, int pID) where T : Unit
    {
        if (unitList == null) return -1;
        for (int i = 0; i < unitList.Count; i++) if (unitList[i] != null && unitList[i].prefabID == pID) return i;
        return -1;
    }

    /// Keeps the template list and the object list parallel, repairing an emptied slot from its object.
    public static void KeepParallel<T>(List<T> unitList, List<GameObject> objList) where T : Unit
    {
        for (int i = 0; i < unitList.Count; i++)
        {
            if (unitList[i] != null)
            {
                if (i < objList.Count) objList[i] = unitList[i].gameObject;
                else objList.Add(unitList[i].gameObject);
                continue;
            }
            var fromObj = i < objList.Count && objList[i] != null ? objList[i].GetComponent<T>() : null;
            if (fromObj != null) unitList[i] = fromObj;
            else { unitList.RemoveAt(i); if (i < objList.Count) objList.RemoveAt(i); i--; }
        }
        while (objList.Count > unitList.Count) objList.RemoveAt(objList.Count - 1);
    }
}

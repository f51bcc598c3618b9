namespace Game.Battle.Units;

/// What the effect, ability and perk databases share: a list of prototypes loaded once from the
/// app's resources and kept for the run, looked up by position or type id.
public abstract class BattleDatabase<TItem> where TItem : TDItem
{
    public Sprite rscIcon;
    public string rscIconName;
    public bool copiedFromOldDB;
    protected List<TItem> list = new();

    /// The resource icon, found in the common atlas the first time it is asked for.
    public Sprite RscIcon => rscIcon ??= string.IsNullOrEmpty(rscIconName) ? null
        : FGameMain.Instance.GetController<IAtlasController>()?.GetSprite(AtlasType.Common, rscIconName);

    public TItem ItemAt(int index) => (uint)index < (uint)list.Count ? list[index] : null;

    public int IndexOf(int pID)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && list[i].prefabID == pID) return i;
        return -1;
    }

    public TItem Prefab(int pID)
    {
        int i = IndexOf(pID);
        return i < 0 ? null : list[i];
    }

    public List<int> PrefabIDs() => list.Select(x => x?.prefabID ?? -1).ToList();

    /// Entry i is "i - name".
    public string[] Labels() => list.Select((x, i) => i + " - " + x?.name).ToArray();

    /// Loads a database file from the app's resources; an empty database, logged, when it is missing.
    protected static TDb Load<TDb>(string address, Func<System.Text.Json.JsonElement, TItem> blankFor) where TDb : BattleDatabase<TItem>, new()
    {
        var db = new TDb();
        var file = Resources.Load<TextAsset>(address);
        if (file == null)
        {
            Log.Error("Battle database missing: " + address);
            return db;
        }
        try
        {
            db.list = BattleDatabaseFile.Read(file.text, blankFor, out db.rscIconName);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            Log.Error("Battle database could not be read: " + address + " (" + e.Message + ")");
            BattleContentKinds.Databases.FirstOrDefault(k => k.Address == address)?.ShowUnreadable();
            db.list = new List<TItem>();
        }
        return db;
    }
}

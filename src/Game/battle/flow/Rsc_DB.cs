using System.Text.Json;

namespace Game.Battle.Flow;

/// The resource kinds, in kind order, read once from "DB/RscDB" and kept for the run.
public sealed class Rsc_DB
{
    public static string Address => BattleContentKinds.RscDB.Address;

    public List<RscItem> rscList = new();

    static volatile Rsc_DB _db;
    static Rsc_DB() => Engine.RegisterReset(() => _db = null);

    static readonly object Loading = new();

    /// The database, read on first use. It is kept only once read in full: a caller on another
    /// thread (the content generator beside a test) saw it half filled and fitted its lists to fewer kinds.
    public static Rsc_DB LoadDB()
    {
        var db = _db;
        if (db != null) return db;
        lock (Loading) return _db ??= Read();
    }

    static Rsc_DB Read()
    {
        var db = new Rsc_DB();
        var text = Resources.Load<TextAsset>(Address);
        if (text == null)
        {
            Log.Error("No resource database at " + Address);
            BattleContentKinds.RscDB.ShowUnreadable();
            return db;
        }
        try
        {
            using var doc = JsonDocument.Parse(text.text);
            foreach (var e in doc.RootElement.GetProperty("rscList").EnumerateArray())
                db.rscList.Add(new RscItem
                {
                    name = e.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "",
                    iconName = e.TryGetProperty("icon", out var i) ? i.GetString() ?? "" : "",
                });
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error("The resource database " + Address + " does not read: " + e.Message);
            BattleContentKinds.RscDB.ShowUnreadable();
        }
        return db;
    }

    public static int GetCount() => LoadDB().rscList.Count;

    public static RscItem GetItem(int index)
    {
        var list = LoadDB().rscList;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public static string GetName(int idx) => GetItem(idx)?.name ?? "";
    public static Sprite GetIcon(int idx) => Icon(GetItem(idx));

    /// The kind's sprite, fetched from the common atlas the first time it is asked for.
    public static Sprite Icon(RscItem item)
    {
        if (item == null) return null;
        if (item.icon == null && !string.IsNullOrEmpty(item.iconName))
            item.icon = FGameMain.Instance.GetController<IAtlasController>()?.GetSprite(AtlasType.Common, item.iconName);
        return item.icon;
    }
}

using System.Text.Json;

namespace Game.Battle.Units;

/// The stored damage table: armour types with their factors, and damage types.
public class DamageTable_DB
{
    public List<ArmorType> armorTypeList = new();
    public List<DamageType> damageTypeList = new();
    public bool copiedFromOldDB;

    static DamageTable_DB instance;
    public static string[] armorlb = Array.Empty<string>();
    public static string[] damagelb = Array.Empty<string>();

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    static DamageTable_DB() => Engine.RegisterReset(() =>
    {
        instance = null; armorlb = Array.Empty<string>(); damagelb = Array.Empty<string>();
    });

    /// Null when the asset is missing, does not parse, or lacks a list or an armour's factors.
    public static DamageTable_DB LoadDB()
    {
        var address = BattleContentKinds.DamageTableDB.Address;
        var text = Resources.Load<TextAsset>(address);
        if (text == null) return null;
        DamageTable_DB db;
        try { db = JsonSerializer.Deserialize<DamageTable_DB>(text.text, Json); }
        catch (JsonException e)
        {
            Log.Error(address + " does not parse: " + e.Message);
            return null;
        }
        // Parsed but hollow ("null", a list set to null): every lookup would fail on it.
        if (db?.armorTypeList == null || db.damageTypeList == null
            || db.armorTypeList.Any(a => a?.modifiers == null) || db.damageTypeList.Contains(null))
        {
            Log.Error(address + " lacks its armour or damage types");
            return null;
        }
        return db;
    }

    public static DamageTable_DB Init()
    {
        if (instance != null) return instance;
        instance = LoadDB();
        UpdateLabel();
        return instance;
    }

    public static DamageTable_DB GetDB() => Init();
    public static List<ArmorType> GetArmorList() => Init()?.armorTypeList;
    public static List<DamageType> GetDamageList() => Init()?.damageTypeList;

    public static void UpdateLabel()
    {
        if (instance == null) return;
        armorlb = instance.armorTypeList.Select((t, i) => i + " - " + t.name).ToArray();
        damagelb = instance.damageTypeList.Select((t, i) => i + " - " + t.name).ToArray();
    }

    public static bool UpdatedToPost_2018_3() => Init()?.copiedFromOldDB ?? false;
}

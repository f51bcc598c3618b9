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

    /// Null when the asset is missing or does not parse.
    public static DamageTable_DB LoadDB()
    {
        var text = Resources.Load<TextAsset>(BattleContentKinds.DamageTableDB.Address);
        if (text == null) return null;
        try { return JsonSerializer.Deserialize<DamageTable_DB>(text.text, Json); }
        catch (JsonException e)
        {
            Log.Error(BattleContentKinds.DamageTableDB.Address + " does not parse: " + e.Message);
            return null;
        }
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

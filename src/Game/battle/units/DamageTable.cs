namespace Game.Battle.Units;

/// The armour-by-damage factors, loaded once per run from the damage table database.
public static class DamageTable
{
    static List<ArmorType> armorTypeList = new();
    static List<DamageType> damageTypeList = new();
    static bool init;

    static DamageTable() => Engine.RegisterReset(() => { init = false; armorTypeList = new(); damageTypeList = new(); });

    public static void Init()
    {
        if (init) return;
        init = true;
        LoadPrefab();
    }

    public static void LoadPrefab()
    {
        var db = DamageTable_DB.LoadDB();
        if (db == null)
        {
            Log.Warning("Loading Damage Table failed");
            // Every hit then counts at factor 1: the battle goes on, and the player learns why.
            BattleContentKinds.DamageTableDB.ShowUnreadable();
            return;
        }
        armorTypeList = db.armorTypeList;
        damageTypeList = db.damageTypeList;
    }

    public static List<ArmorType> GetAllArmorType() => armorTypeList;
    public static List<DamageType> GetAllDamageType() => damageTypeList;

    /// 1 beyond the table; negative ids count as type 0.
    public static float GetModifier(int armorID, int dmgID)
    {
        Init();
        if (armorID < 0) armorID = 0;
        if (dmgID < 0) dmgID = 0;
        if (armorID >= armorTypeList.Count || dmgID >= damageTypeList.Count) return 1;
        var mods = armorTypeList[armorID].modifiers;
        return dmgID < mods.Count ? mods[dmgID] : 1;
    }
}

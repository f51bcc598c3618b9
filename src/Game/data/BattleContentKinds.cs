namespace Game.Data;

/// One battle database: its address, the file the generator writes it to, and what it loads as.
public sealed record BattleContentKind(string Address, string File, Type Asset)
{
    /// Without its database a battle is fought without towers, creeps or resources, so the player
    /// is told in the window as well as the log; shown once however often the battle asks.
    public void ShowUnreadable() => ErrorNotice.Show(Notice);

    public string Notice => ErrorNotice.Damaged("战斗数据“" + File + "”无法读取");
}

/// A kind of battle content with one template per name (hex maps, environments).
public sealed record BattleContentFamily(string Prefix, string Folder)
{
    public string Address(string name) => Prefix + name;
    public string File(string name) => Folder + name + ".json";
}

/// The battle's databases and map kinds, declared once: the loaders, the content generator and
/// its manifests, and the content check all take their addresses and files from here.
public static class BattleContentKinds
{
    public static readonly BattleContentKind TowerDB = new("DB/TowerDB", "db/DB_TowerDB.json", typeof(GameObject));
    public static readonly BattleContentKind CreepDB = new("DB/CreepDB", "db/DB_CreepDB.json", typeof(GameObject));
    public static readonly BattleContentKind DamageTableDB = new("DB/DamageTableDB", "db/DamageTableDB.json", typeof(TextAsset));
    public static readonly BattleContentKind RscDB = new("DB/RscDB", "db/RscDB.json", typeof(TextAsset));
    public static readonly BattleContentKind EffectDB = new("DB/EffectDB", "db/EffectDB.json", typeof(TextAsset));
    public static readonly BattleContentKind AbilityDB = new("DB/AbilityDB", "db/AbilityDB.json", typeof(TextAsset));
    public static readonly BattleContentKind PerkDB = new("DB/PerkDB", "db/PerkDB.json", typeof(TextAsset));

    public static readonly IReadOnlyList<BattleContentKind> Databases = new[] { TowerDB, CreepDB, DamageTableDB, RscDB, EffectDB, AbilityDB, PerkDB };

    public static readonly BattleContentFamily HexMap = new("HexMap/", "maps/");
    public static readonly BattleContentFamily MapEnvir = new("MapEnvir/", "envir/");
}

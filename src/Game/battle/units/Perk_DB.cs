namespace Game.Battle.Units;

/// The perk catalogue, "DB/PerkDB": loaded on first use and kept for the run; the hall's rebuild
/// refills it from the perk table, so a perk's place is its row and its prefab id.
public sealed class Perk_DB : BattleDatabase<Perk>
{
    public static string Address => BattleContentKinds.PerkDB.Address;

    static Perk_DB _instance;
    public static string[] label = Array.Empty<string>();

    static Perk_DB() => Engine.RegisterReset(() => { _instance = null; label = Array.Empty<string>(); });

    public List<Perk> perkList => list;

    public static Perk_DB instance => _instance;

    public static Perk_DB LoadDB() => Load<Perk_DB>(Address, el => Blank(ModeOf(el)));

    public static Perk_DB Init()
    {
        if (_instance != null) return _instance;
        _instance = LoadDB();
        UpdateLabel();
        return _instance;
    }

    public static Perk_DB GetDB() => Init();
    public static List<Perk> GetList() => Init().list;
    public static Perk GetItem(int index) => Init().ItemAt(index);
    public static List<int> GetPrefabIDList() => Init().PrefabIDs();
    public static Perk GetPrefab(int pID) => Init().Prefab(pID);
    public static int GetPrefabIndex(int pID) => Init().IndexOf(pID);
    public static int GetPrefabIndex(Perk perk) => perk == null ? -1 : GetPrefabIndex(perk.prefabID);
    public static Sprite GetRscIcon() => Init().RscIcon;
    public static void SetRscIcon(Sprite icon) => Init().rscIcon = icon;
    public static void UpdateLabel() => label = Init().Labels();

    /// A new perk whose effect holds the neutral values of its mode: the record a stored line starts from.
    public static Perk Blank(_EffType mode)
    {
        var p = new Perk { effType = mode };
        p.effect.effType = mode;
        p.effect.Reset(false);
        return p;
    }

    internal static _EffType ModeOf(System.Text.Json.JsonElement el) =>
        el.TryGetProperty("effType", out var m) ? (_EffType)m.GetInt32() : _EffType.Multiplier;

    /// The stored form of a list of perks.
    public static string ToFile(string rscIcon, IReadOnlyList<Perk> perks) =>
        BattleDatabaseFile.Write(rscIcon, perks, p => Blank(p.effType), "effType");
}

namespace Game.Battle.Units;

/// The status-effect prototypes, "DB/EffectDB": loaded on first use and kept for the run; the
/// hall's rebuild refills it from the effect table. An effect's position is its database index.
public sealed class Effect_DB : BattleDatabase<Effect>
{
    public static string Address => BattleContentKinds.EffectDB.Address;

    static Effect_DB _instance;
    public static string[] label = Array.Empty<string>();

    static Effect_DB() => Engine.RegisterReset(() => { _instance = null; label = Array.Empty<string>(); WarnedMissing.Clear(); });

    static readonly HashSet<int> WarnedMissing = new();

    /// Said once a run for each id: an on-hit list naming an effect the database lacks is asked
    /// on every hit and every cast.
    internal static void WarnMissing(int pID)
    {
        if (WarnedMissing.Add(pID)) Log.Warning("Effect " + pID + " is not in the effect database; skipped");
    }

    public List<Effect> effectList => list;

    public static Effect_DB instance => _instance;

    public static Effect_DB LoadDB() => Load<Effect_DB>(Address, el => Blank(Perk_DB.ModeOf(el)));

    public static Effect_DB Init()
    {
        if (_instance != null) return _instance;
        _instance = LoadDB();
        UpdateLabel();
        return _instance;
    }

    public static Effect_DB GetDB() => Init();
    public static List<Effect> GetList() => Init().list;
    public static Effect GetItem(int index) => Init().ItemAt(index);
    public static List<int> GetPrefabIDList() => Init().PrefabIDs();
    public static Effect GetPrefab(int pID) => Init().Prefab(pID);
    public static int GetPrefabIndex(int pID) => Init().IndexOf(pID);
    public static int GetPrefabIndex(Effect effect) => effect == null ? -1 : GetPrefabIndex(effect.prefabID);
    public static void UpdateLabel() => label = Init().Labels();

    /// A new effect holding the neutral values of its mode: the record a stored line starts from.
    public static Effect Blank(_EffType mode)
    {
        var e = new Effect { effType = mode };
        e.Reset(false);
        return e;
    }

    public static string ToFile(IReadOnlyList<Effect> effects) =>
        BattleDatabaseFile.Write("", effects, e => Blank(e.effType), "effType");
}

/*
 * Keeps one database of ability prototypes behind static lookups. The lookups go through Init,
 * which loads on the first call and returns the same object afterwards, so callers need no set-up
 * step.
 */
namespace Game.Battle.Units;

/// The battle-ability prototypes, "DB/AbilityDB", with the icon of the ability resource: loaded
/// on first use and kept for the run; the hall's rebuild refills it from the ability table.
public sealed class Ability_DB : BattleDatabase<Ability>
{
    public static string Address => BattleContentKinds.AbilityDB.Address;

    static Ability_DB _instance;
    public static string[] label = Array.Empty<string>();

    static Ability_DB() => Engine.RegisterReset(() => { _instance = null; label = Array.Empty<string>(); });

    public List<Ability> abilityList => list;

    /// <summary>
    /// Does not load: null until Init has run.
    /// </summary>
    public static Ability_DB instance => _instance;

    public static Ability_DB LoadDB() => Load<Ability_DB>(Address, _ => new Ability());

    public static Ability_DB Init()
    {
        if (_instance != null) return _instance;
        // Must be assigned before UpdateLabel, which calls Init again and would otherwise load and
        // recurse without end. A missing file yields an empty database that is kept all the same.
        _instance = LoadDB();
        UpdateLabel();
        return _instance;
    }

    public static Ability_DB GetDB() => Init();
    /// <summary>
    /// Hands out the live list, so an entry has to be cloned before battle changes it, as
    /// AbilityManager does.
    /// </summary>
    public static List<Ability> GetList() => Init().list;
    public static Ability GetItem(int index) => Init().ItemAt(index);
    public static Ability GetPrefab(int pID) => Init().Prefab(pID);
    public static int GetPrefabIndex(int pID) => Init().IndexOf(pID);
    public static int GetPrefabIndex(Ability ability) => ability == null ? -1 : GetPrefabIndex(ability.prefabID);
    public static List<int> GetPrefabIDList() => Init().PrefabIDs();
    public static Sprite GetRscIcon() => Init().RscIcon;
    public static void SetRscIcon(Sprite icon) => Init().rscIcon = icon;
    public static void UpdateLabel() => label = Init().Labels();

    public static string ToFile(string rscIcon, IReadOnlyList<Ability> abilities) =>
        BattleDatabaseFile.Write(rscIcon, abilities, _ => new Ability());
}

namespace Game.Battle.Units;

/// The battle's perks: its own copy of the perk catalogue, the perk resource, the purchased list
/// and the purchase with its custom perks. A perk is addressed by its prefab id, never by its
/// place in the list, so an excluded perk never shifts what the pick screen, a bond or the avatar buys.
public partial class PerkManager : MonoBehaviour
{
    static PerkManager _instance;

    /// The manager of the running battle; none outside one.
    public static PerkManager instance
    {
        get => _instance.Alive() ? _instance : null;
        private set => _instance = value;
    }

    public bool inGameScene = true;
    public bool carryOver;
    public bool useRscManagerForCost;
    public int rsc;
    public List<int> unavailablePrefabIDList = new();
    public List<int> purchasedPrefabIDList = new();
    public List<Perk> perkList = new();

    /// First perk of the list for each prefab id.
    readonly Dictionary<int, Perk> _byID = new();

    // The carry-over cache: only a manager outside a battle fills it.
    static bool cached;
    static int cachedRsc;
    static List<int> cachedPurchasedIDList = new();

    static void ClearCarryOver()
    {
        cached = false;
        cachedRsc = 0;
        cachedPurchasedIDList = new List<int>();
    }

    protected override void Awake()
    {
        instance = this;
        ResetPerkRegistries();
        if (carryOver && cached)
        {
            rsc = cachedRsc;
            purchasedPrefabIDList = cachedPurchasedIDList;
        }
        perkList.Clear();
        _byID.Clear();
        foreach (var p in Perk_DB.GetList())
        {
            if (p == null || unavailablePrefabIDList.Contains(p.prefabID)) continue;
            var copy = p.Clone();
            perkList.Add(copy);
            _byID.TryAdd(copy.prefabID, copy);
        }
    }

    protected override void Start()
    {
        ResetGainModifiers(DefaultRscCount);
        ResetBonds();
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        _instance = null;
        // The battle's registrations die with it.
        ResetPerkRegistries();
        ResetGainModifiers(DefaultRscCount);
        ResetBonds();
    }

    // ---- queries ----

    public static bool IsEnabled() => instance != null;
    public static bool InGameScene() => instance != null && instance.inGameScene;
    public static bool UseRscManagerForCost() => instance != null && instance.useRscManagerForCost;
    public static int GetRsc() => instance?.rsc ?? 0;
    public static bool HasSufficientRsc(float value) => instance != null && value <= instance.rsc;
    public static int GetPurchasedPerkCount() => instance?.purchasedPrefabIDList.Count ?? 0;
    public static List<Perk> GetPerkList() => instance?.perkList ?? new List<Perk>();

    /// The first perk of the battle with that prefab id; null when none.
    public static Perk GetPerk(int prefabID) =>
        instance != null && instance._byID.TryGetValue(prefabID, out var p) ? p : null;

    /// Removes, in place, every id that has been purchased; what is left is still missing.
    public static List<int> VerifyPerkPrereq(List<int> prereq)
    {
        var bought = instance?.purchasedPrefabIDList;
        if (bought != null && bought.Count > 0) prereq.RemoveAll(bought.Contains);
        return prereq;
    }

    // Stand-ins for the purchase side until it lands: nothing is bought.
    public static bool PurchasePerk(int idx) => false;
    public static void GainRsc(int value) { }
    public static void WaveCleared(int waveIdx) { }
}

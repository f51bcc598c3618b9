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
        ResetGainModifiers(RscManager.GetResourceCount());
        ResetBonds();
        if (purchasedPrefabIDList.Count > 0)
        {
            var carried = new List<int>(purchasedPrefabIDList);
            foreach (var p in perkList)
                if (carried.Contains(p.prefabID)) _PurchasePerk(p.prefabID, false);
        }
        WaveCleared(0);
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        if (!inGameScene) CachedProgress();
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

    // ---- the perk resource ----

    public static void GainRsc(int value)
    {
        var m = instance;
        if (m == null) return;
        m.rsc += value;
        if (value != 0) Velk.OnPerkRscChanged(m.rsc);
    }

    public static void SpendRsc(int value)
    {
        var m = instance;
        if (m == null) return;
        m.rsc -= value;
        if (value != 0) Velk.OnPerkRscChanged(m.rsc);
    }

    // ---- purchase ----

    /// Buys the perk with that prefab id, paying its price.
    public static bool PurchasePerk(int prefabID) => instance != null && instance._PurchasePerk(prefabID, true);

    /// The purchase. A purchased perk that is not repeatable is not bought again, and a perk that
    /// cannot be paid in full is refused with "资源不足"; a refused purchase changes nothing.
    public bool _PurchasePerk(int prefabID, bool useRsc)
    {
        var p = GetPerk(prefabID);
        if (p == null)
        {
            Log.Warning("No perk " + prefabID + " in this battle");
            return false;
        }
        if (p.IsPurchased() && !p.repeatable) return false;
        if (useRsc && !CanPay(p))
        {
            GameControl.NotEnoughMoney("资源不足");
            return false;
        }
        p.Purchase(useRsc);
        if (!purchasedPrefabIDList.Contains(p.prefabID)) purchasedPrefabIDList.Add(p.prefabID);
        switch (p.iconStr)
        {
            case "jianzaoxue":
                var panels = UIManager.Instance?.buildButtonList;
                if (panels != null)
                    foreach (var panel in panels) panel.RefreshPrice(p.effect.stats.cost.Count > 0 ? p.effect.stats.cost[0] : 1);
                break;
            case "huanbingzhiji":
                SpawnManager.SetAddSpawnTime(p.moxValue);
                break;
            case "zhuabu":
                if (BattleManager.instance != null) BattleManager.instance.canAtkFly = true;
                break;
        }
        if (useRsc) AudioManager.OnPerkPurchased();
        return true;
    }

    /// The price that Purchase takes, after the perk-cost registry.
    bool CanPay(Perk p) => useRscManagerForCost
        ? RscManager.HasSufficientRsc(p.GetPurchaseCostRsc())
        : p.GetPurchaseCost() <= rsc;

    /// Grants free every perk that unlocks by the cleared wave's number (from 1; 0 at the start).
    public static void WaveCleared(int waveIdx)
    {
        var m = instance;
        if (m == null) return;
        foreach (var p in m.perkList.ToArray())
            if (!p.IsPurchased() && p.autoUnlockOnWave >= 1 && p.autoUnlockOnWave <= waveIdx + 1)
                m._PurchasePerk(p.prefabID, false);
    }

    /// Keeps the perk resource and the purchased perks for the next battle, when carrying over.
    public static void CachedProgress()
    {
        var m = instance ?? _instance;
        if (m == null || !m.carryOver) return;
        cachedRsc = m.rsc;
        foreach (var p in m.perkList)
            if (p.IsPurchased() && !cachedPurchasedIDList.Contains(p.prefabID)) cachedPurchasedIDList.Add(p.prefabID);
        cached = true;
    }
}

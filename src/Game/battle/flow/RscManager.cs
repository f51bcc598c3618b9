/*
 * Keeps one battle's resource amounts in lists indexed by resource kind, in the order of Rsc_DB.
 * Awake loads the kinds and starting amounts, then publishes the manager as instance, which the
 * static gain, spend and regeneration methods read without a null check, so they must run between
 * Awake and OnDestroy. GainRsc passes through PerkManager before adding, SpendRsc checks before
 * subtracting, and FixedUpdate pays out regeneration; each hands the live list to
 * Velk.OnRscChanged. The Match and Apply helpers edit the caller's list in place and return that
 * same list.
 */
namespace Game.Battle.Flow;

/// The battle's resource amounts, caps, sell share and regeneration. Every change raises onRscChangedE
/// with the live amount list. Gains and spends round half to even; gains clamp at the caps.
public sealed class RscManager : MonoBehaviour, IBattleRscGain
{
    public float sellValueMultiplier = 0.5f;
    public bool regenerateRsc;
    public List<float> regenModList = new();
    public List<float> regenMulList = new();
    /// <summary>
    /// Regeneration earned but not yet paid out, per kind; it carries fractions from one physics
    /// step to the next.
    /// </summary>
    public List<float> regenCachedList = new();
    public List<int> rscList = new() { 100 };
    public List<int> limtRsc = new() { 99999, 9999 };

    public static List<RscItem> rscItemList = new();
    public static RscManager instance;

    static RscManager() => Engine.RegisterReset(() => { instance = null; rscItemList = new(); });

    protected override void Awake()
    {
        // A second manager disables itself before touching the static state, and OnDestroy skips
        // it for the same reason, so the first one stays in charge.
        if (instance.Alive() && instance != this)
        {
            Log.Warning("Multiple RscManager in scene! ");
            enabled = false;
            return;
        }
        var db = Rsc_DB.LoadDB().rscList;
        // Cloned because Rsc_DB.Icon stores the fetched sprite on the item it is given; the
        // database's own items stay untouched by this battle.
        rscItemList = db.Select(r => r.Clone()).ToList();
        int count = rscItemList.Count;
        if (rscList.Count != count)
        {
            Fit(rscList, count, 0);
            Fit(regenModList, count, 0f);
            Fit(regenMulList, count, 1f);
        }
        for (int i = 0; i < count; i++) regenCachedList.Add(0);
        ReadStartRsc(GameControl.instance?.gameSpawn?.StartRsc);
        instance = this;
        IBattleRscGain.Current = this;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        rscItemList = new();
        // The hall keeps no hold on the ended battle's objects.
        IBattleRscGain.Current = null;
    }

    /// <summary>
    /// Amounts come as whole numbers split by colons, in kind order: "150:20" sets kind 0 to 150
    /// and kind 1 to 20. A missing or unreadable part is logged and leaves that kind's amount as it
    /// was; surplus parts are ignored.
    /// </summary>
    void ReadStartRsc(string startRsc)
    {
        if (startRsc == null) { Log.Error("The level has no starting resources"); return; }
        var parts = startRsc.Split(':');
        for (int i = 0; i < rscList.Count; i++)
        {
            if (i < parts.Length && int.TryParse(parts[i], out int v)) rscList[i] = v;
            else Log.Error("Starting resource " + i + " of \"" + startRsc + "\" is not a whole number");
        }
    }

    /// <summary>
    /// Pads or cuts at the end only, so the values of the kinds that remain keep their index.
    /// </summary>
    static void Fit<T>(List<T> list, int count, T fill)
    {
        while (list.Count < count) list.Add(fill);
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
    }

    protected override void FixedUpdate()
    {
        if (!regenerateRsc) return;
        bool changed = false;
        for (int i = 0; i < rscList.Count; i++)
        {
            regenCachedList[i] += GetRegenRate(i) * Time.fixedDeltaTime;
            // Only whole units are paid out and the rest stays: 2.3 adds 2 and keeps 0.3. Exactly
            // 1 waits for the next step.
            if (regenCachedList[i] > 1)
            {
                int n = (int)MathF.Floor(regenCachedList[i]);
                rscList[i] += n;
                regenCachedList[i] -= n;
                changed = true;
            }
        }
        if (changed) Velk.OnRscChanged(rscList);
    }

    void IBattleRscGain.GainRsc(List<float> list, _GainType type) => GainRsc(list, type);

    public static void GainRsc(List<int> list, _GainType type) => GainRsc(IntToFloatList(list), type);

    /// <summary>
    /// The perk call gets the list itself, so whatever it leaves there is what is added, and a
    /// caller's float list may come back changed. The int overload passes a copy. A null list, or
    /// one longer than the kinds held, is dropped without an event.
    /// </summary>
    public static void GainRsc(List<float> list, _GainType type)
    {
        var m = instance;
        if (list == null || list.Count > m.rscList.Count) return;
        switch (type)
        {
            case _GainType.CreepKilled: PerkManager.ApplyRscGainCreepKilled(list); break;
            case _GainType.WaveCleared: PerkManager.ApplyRscGainWaveCleared(list); break;
            case _GainType.RscTower: PerkManager.ApplyRscGainRscTower(list); break;
            default: PerkManager.ApplyRscGain(list); break;
        }
        for (int i = 0; i < list.Count; i++)
        {
            m.rscList[i] += MathX.RoundToInt(list[i]);
            // A kind without an entry in limtRsc has no cap.
            if (i < m.limtRsc.Count) m.rscList[i] = Math.Min(m.rscList[i], m.limtRsc[i]);
        }
        Velk.OnRscChanged(m.rscList);
    }

    public static bool SpendRsc(List<int> list) => SpendRsc(IntToFloatList(list));

    /// <summary>
    /// All or nothing: when any kind falls short, no amount changes and no event is raised.
    /// </summary>
    public static bool SpendRsc(List<float> list)
    {
        var m = instance;
        if (!HasSufficientRsc(list)) return false;
        for (int i = 0; i < list.Count; i++) m.rscList[i] -= MathX.RoundToInt(list[i]);
        Velk.OnRscChanged(m.rscList);
        return true;
    }

    public static bool HasSufficientRsc(List<int> list) => HasSufficientRsc(IntToFloatList(list));

    /// <summary>
    /// Compares the unrounded price, so 10.4 is refused with 10 in hand although it would be
    /// charged as 10. A shorter list leaves the remaining kinds unchecked, and an empty one passes.
    /// </summary>
    public static bool HasSufficientRsc(List<float> list)
    {
        var m = instance;
        if (list == null || list.Count > m.rscList.Count) return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i] > m.rscList[i]) return false;
        return true;
    }

    /// Whether an upgrade is worth marking: a real price covered by the first two kinds.
    public static bool CheckRscEnough(List<float> cost)
    {
        var r = instance.rscList;
        float c0 = cost.Count > 0 ? cost[0] : 0, c1 = cost.Count > 1 ? cost[1] : 0;
        // Small prices give false however much is held: 40 and 10 fails here, while 50 and 0 goes
        // on to the comparison.
        if (c0 < 50 && c1 < 20) return false;
        return c0 <= r[0] && c1 <= (r.Count > 1 ? r[1] : 0);
    }

    public static bool CheckRscEnough(int money, int rscIndex) => instance.rscList[rscIndex] >= money;

    /// <summary>
    /// Hands out the live list, not a copy, so later gains and spends show in it and writing to it
    /// changes the amounts without an event.
    /// </summary>
    public static List<int> GetResourceList() => instance.rscList;

    /// <summary>
    /// Works without a live instance too: it then looks for a manager in the scene, inactive ones
    /// included, and last falls back on the database count.
    /// </summary>
    public static int GetResourceCount()
    {
        if (instance.Alive()) return instance.rscList.Count;
        var found = FindObjectOfType<RscManager>(true);
        if (found != null) return found.rscList.Count;
        Log.Warning("No RscManager in scene!");
        return Rsc_DB.GetCount();
    }


    public static float GetSellMultiplier() => instance.sellValueMultiplier;

    public static string GetRscName(int idx) => idx >= 0 && idx < rscItemList.Count ? rscItemList[idx].name : "";
    public static Sprite GetRscIcon(int idx) => idx >= 0 && idx < rscItemList.Count ? Rsc_DB.Icon(rscItemList[idx]) : null;

    public static void ModifyRegenModRate(List<float> list)
    {
        var m = instance;
        for (int i = 0; i < m.regenModList.Count && i < list.Count; i++) m.regenModList[i] += list[i];
    }

    /// <summary>
    /// Bonuses add up rather than compound: two of 0.5 on a multiplier of 1 give 2, not 2.25.
    /// </summary>
    public static void ModifyRegenMulRate(List<float> list)
    {
        var m = instance;
        for (int i = 0; i < m.regenMulList.Count && i < list.Count; i++) m.regenMulList[i] += list[i];
    }

    /// <summary>
    /// Units per second: a base of 2 with a multiplier of 1.5 gives 3.
    /// </summary>
    public static float GetRegenRate(int idx) => instance.regenModList[idx] * instance.regenMulList[idx];

    /// <summary>
    /// Builds a new list, so the int overloads never alter their argument; null becomes an empty
    /// list.
    /// </summary>
    public static List<float> IntToFloatList(List<int> list)
    {
        var f = new List<float>(list?.Count ?? 0);
        if (list != null) foreach (var v in list) f.Add(v);
        return f;
    }

    public static List<int> MatchRscList(List<int> list, int fillValue)
    {
        Fit(list, Rsc_DB.GetCount(), fillValue);
        return list;
    }

    public static List<float> MatchRscList(List<float> list, float fillValue)
    {
        Fit(list, Rsc_DB.GetCount(), fillValue);
        return list;
    }

    /// <summary>
    /// The modifier counts only when its length matches; otherwise the list comes back unchanged.
    /// </summary>
    public static List<float> ApplyModifier(List<float> list, List<float> mod)
    {
        if (mod != null && mod.Count == list.Count)
            for (int i = 0; i < list.Count; i++) list[i] += mod[i];
        return list;
    }

    public static List<int> ApplyModifier(List<int> list, List<float> mod)
    {
        if (mod != null && mod.Count == list.Count)
            for (int i = 0; i < list.Count; i++) list[i] += (int)mod[i];
        return list;
    }

    public static List<float> ApplyMultiplier(List<float> list, List<float> mul)
    {
        if (mul != null && mul.Count == list.Count)
            for (int i = 0; i < list.Count; i++) list[i] *= mul[i];
        return list;
    }

    public static List<float> ApplyMultiplier(List<float> list, float mul)
    {
        for (int i = 0; i < list.Count; i++) list[i] *= mul;
        return list;
    }

    public static List<int> ApplyMultiplier(List<int> list, float mul)
    {
        // Rounded per entry, halves to even: 5 times 0.5 is 2.5 and becomes 2.
        for (int i = 0; i < list.Count; i++) list[i] = MathX.RoundToInt(list[i] * mul);
        return list;
    }
}

/*
 * Turns the player's bought perks into the numbers that units, abilities, effects, perk prices and
 * resource gains are computed with. Registration resolves an id to its perk and appends both to
 * the registry of that kind; unit and ability perks are also split into an additive and a
 * multiplicative list. The many named queries are thin fronts that pick a list and a stat and hand
 * them to a few shared walks. Resource gains work apart from the registries: running sums and
 * factors are accumulated by the Add methods and spent by ApplyGain. All of this state is static,
 * so it outlives any one manager and is returned to neutral by the callback registered in the
 * static constructor.
 */
namespace Game.Battle.Units;

/// The perk query registry: bought perks of the modifying kinds are registered by id, and every
/// unit, ability and effect stat asks the sum (additions) or product (factors) of what they answer
/// for its type id, in purchase order. The perk behind an id is resolved once at registration,
/// so a query walks only the bought perks of its kind and tests targets by table lookup.
public partial class PerkManager
{
    /// The battle resources, gold and spirit stone, when no resource manager tells otherwise.
    const int DefaultRscCount = 2;

    /// <summary>
    /// An id list and the perk list of the same prefix are parallel: entry i of both belongs to one
    /// purchase. They must be added to and cleared together.
    /// </summary>
    static readonly List<int> _uPID = new(), _aPID = new(), _ePID = new(), _tuPID = new(), _pPID = new();
    /// <summary>
    /// Entries may be null, because Register stores whatever GetPerk returned to stay in step with
    /// the ids. Code that walks these lists has to test for null.
    /// </summary>
    static readonly List<Perk> _uPerks = new(), _aPerks = new(), _ePerks = new(), _tuPerks = new(), _pPerks = new();
    // The bought unit and ability perks split by mode, in purchase order: an addition query walks
    // only the modifiers and a factor query only the multipliers.
    static readonly List<Perk> _uMod = new(), _uMul = new(), _aMod = new(), _aMul = new();

    /// Ids of the bought perks of each registered kind, one entry per purchase.
    public static IReadOnlyList<int> uPIDList => _uPID;
    /// <summary>
    /// Like the other id lists, this is a live view and not a copy: a holder sees later purchases
    /// and finds it empty after a reset. Registering a perk while enumerating it throws.
    /// </summary>
    public static IReadOnlyList<int> aPIDList => _aPID;
    public static IReadOnlyList<int> ePIDList => _ePID;
    public static IReadOnlyList<int> tuPIDList => _tuPID;
    public static IReadOnlyList<int> pPIDList => _pPID;

    /// <summary>
    /// Neutral start rows for the list queries, one entry per resource kind: 0 for sums and 1 for
    /// products. The folds copy them before changing anything, since a write here would leak into
    /// every later cost and gain query.
    /// </summary>
    public static List<float> defaultRsclistMod = new(), defaultRsclistMul = new();

    /// <summary>
    /// Flat bonuses that apply to each resource kind alike. rscGainMod counts for every gain, while
    /// the other three count only for the source they are named after, on top of rscGainMod.
    /// </summary>
    public static int rscGainMod, rscGainModCreepKilled, rscGainModWaveCleared, rscGainModRscTower;
    /// <summary>
    /// Factors matching the flat bonuses above. Their neutral value is 1, not the field default of
    /// 0, so a gain computed before ResetGainModifiers has run would come out as zero.
    /// </summary>
    public static float rscGainMul, rscGainMulCreepKilled, rscGainMulWaveCleared, rscGainMulRscTower;
    /// <summary>
    /// Per-resource counterparts of the scalars, indexed by resource kind. The additive lists hold
    /// whole numbers, so AddTo cuts off fractions on the way in.
    /// </summary>
    public static List<int> rscGainModList = new(), rscGainModCreepKilledList = new(), rscGainModWaveClearedList = new(), rscGainModRscTowerList = new();
    public static List<float> rscGainMulList = new(), rscGainMulCreepKilledList = new(), rscGainMulWaveClearedList = new(), rscGainMulRscTowerList = new();

    /// <summary>
    /// Wave-clear bonuses for life and for the ability resource, read only by the two reward
    /// methods at the end of the class.
    /// </summary>
    public static int lifeGainOnWaveClearedMod, abRscGainOnWaveClearedMod;
    public static float lifeGainOnWaveClearedMul, abRscGainOnWaveClearedMul;

    /// <summary>
    /// Runs once, before the class is first used, so no query can see factors of 0 or empty default
    /// rows.
    /// </summary>
    static PerkManager()
    {
        ResetPerkRegistries();
        ResetGainModifiers(DefaultRscCount);
        // The callback brings the class back to its freshly loaded state. New static state in this
        // class needs a line here, or it carries over past a reset.
        Engine.RegisterReset(() =>
        {
            // With no instance, ApplyGain hands gain lists back unchanged until a manager is set
            // again.
            instance = null;
            ResetPerkRegistries();
            ResetGainModifiers(DefaultRscCount);
            ResetBonds();
            ClearCarryOver();
        });
    }

    /// Empties the registries of the unit, ability, effect and tower-upgrade perks.
    static void ResetPerkRegistries()
    {
        // Lists are cleared in place, so the public id views stay valid. The split lists must go
        // with their registry, or the stat queries would still count perks whose ids are gone.
        _uPID.Clear(); _uPerks.Clear(); _uMod.Clear(); _uMul.Clear();
        _aPID.Clear(); _aPerks.Clear(); _aMod.Clear(); _aMul.Clear();
        _ePID.Clear(); _ePerks.Clear();
        _tuPID.Clear(); _tuPerks.Clear();
    }

    /// Makes the perk-cost registry and every gain modifier neutral for rscCount resource kinds.
    static void ResetGainModifiers(int rscCount)
    {
        // The perk-cost registry is emptied here and not in ResetPerkRegistries, so calling only
        // one of the two resets leaves the other group untouched.
        _pPID.Clear(); _pPerks.Clear();
        // The lists are replaced, not cleared, so a reference kept from before the reset no longer
        // follows the current values. Their length is also what AddTo and MultiplyInto compare
        // incoming lists with, so rscCount has to match the length of the perks' lists.
        defaultRsclistMod = Filled(rscCount, 0f);
        defaultRsclistMul = Filled(rscCount, 1f);
        rscGainMod = rscGainModCreepKilled = rscGainModWaveCleared = rscGainModRscTower = 0;
        rscGainMul = rscGainMulCreepKilled = rscGainMulWaveCleared = rscGainMulRscTower = 1;
        rscGainModList = Filled(rscCount, 0); rscGainModCreepKilledList = Filled(rscCount, 0);
        rscGainModWaveClearedList = Filled(rscCount, 0); rscGainModRscTowerList = Filled(rscCount, 0);
        rscGainMulList = Filled(rscCount, 1f); rscGainMulCreepKilledList = Filled(rscCount, 1f);
        rscGainMulWaveClearedList = Filled(rscCount, 1f); rscGainMulRscTowerList = Filled(rscCount, 1f);
        lifeGainOnWaveClearedMod = abRscGainOnWaveClearedMod = 0;
        lifeGainOnWaveClearedMul = abRscGainOnWaveClearedMul = 1;
    }

    /// <summary>
    /// Each call builds a separate list, which keeps the gain lists from sharing storage. An n of 0
    /// gives an empty list.
    /// </summary>
    static List<T> Filled<T>(int n, T v)
    {
        var l = new List<T>(n);
        for (int i = 0; i < n; i++) l.Add(v);
        return l;
    }

    // ---- registration ----

    public static void AddUnitPerkID(int ID) => Split(Register(_uPID, _uPerks, ID), _uMod, _uMul);
    /// <summary>
    /// Same path as unit perks: the full list serves the cost and on-hit queries, the split lists
    /// serve the single-number stats.
    /// </summary>
    public static void AddAbilityPerkID(int ID) => Split(Register(_aPID, _aPerks, ID), _aMod, _aMul);
    /// <summary>
    /// Not split by mode, because ModifyEffect sorts additions from factors itself while it walks.
    /// </summary>
    public static void AddEffectPerkID(int ID) => Register(_ePID, _ePerks, ID);
    /// <summary>
    /// Perks that change the price of other perks. GetPerkCostMul and GetPerkCost read only this
    /// registry.
    /// </summary>
    public static void AddPerkPerkID(int ID) => Register(_pPID, _pPerks, ID);

    /// The HP overlay recomputes its upgrade marks first, as the tower-upgrade registry grows.
    public static void AddTowerUpgradePerkID(int ID)
    {
        // Both the battle manager and its overlay may be absent; the registration below happens
        // either way.
        BattleManager.instance?.uiOverlayHP?.ResetUnlockTower();
        Register(_tuPID, _tuPerks, ID);
    }

    /// <summary>
    /// There is no check for duplicates: an id registered twice takes two entries and its answer
    /// counts twice, so a bonus of 5 bought twice adds 10. A null perk is stored too, which keeps
    /// both lists the same length.
    /// </summary>
    static Perk Register(List<int> ids, List<Perk> perks, int ID)
    {
        var p = GetPerk(ID);
        ids.Add(ID);
        perks.Add(p);
        return p;
    }

    /// <summary>
    /// The mode is read once, at registration. A perk whose IsMultiplier answer changes afterwards
    /// stays in the list it was put in.
    /// </summary>
    static void Split(Perk p, List<Perk> mod, List<Perk> mul)
    {
        // A null perk has no mode to ask for, so it stays out of both split lists although it has
        // its entry in the full one.
        if (p == null) return;
        (p.IsMultiplier() ? mul : mod).Add(p);
    }

    // ---- walks ----

    static float Sum(List<Perk> reg, PerkStat stat, int id, float value)
    {
        // An empty registry returns the start value as it came. Starting from 10, answers of 2, 0
        // and 3 give 15, so a perk leaves a stat alone by answering 0.
        for (int i = 0; i < reg.Count; i++)
        {
            var p = reg[i];
            if (p != null) value += p.GetMod(stat, id);
        }
        return value;
    }

    /// <summary>
    /// Factors compound instead of adding up: starting from 10, answers of 1.5 and 1.5 give 22.5,
    /// not 20. The neutral answer is 1, and a start value of 0 stays 0 whatever is bought.
    /// </summary>
    static float Product(List<Perk> reg, PerkStat stat, int id, float value)
    {
        for (int i = 0; i < reg.Count; i++)
        {
            var p = reg[i];
            if (p != null) value *= p.GetMul(stat, id);
        }
        return value;
    }

    /// A copy of the default list with each perk's answer added or multiplied in, entry by entry.
    static List<float> FoldList(List<Perk> reg, List<float> start, Func<Perk, int, List<float>> answer, int id, bool multiply)
    {
        // The result is a new list owned by the caller, who may change it without touching the
        // default row.
        var r = new List<float>(start.Count);
        FoldInto(r, reg, start, answer, id, multiply);
        return r;
    }

    /// <summary>
    /// Shared body of the list queries. It overwrites r completely, so a caller can reuse one
    /// buffer between calls, and it allocates no list of its own.
    /// </summary>
    static void FoldInto(List<float> r, List<Perk> reg, List<float> start, Func<Perk, int, List<float>> answer, int id, bool multiply)
    {
        // Clearing comes before the copy, so r must not be the start list itself; that would empty
        // the default row and leave nothing to copy.
        r.Clear();
        r.AddRange(start);
        for (int i = 0; i < reg.Count; i++)
        {
            var p = reg[i];
            if (p == null) continue;
            var l = answer(p, id);
            // One walk serves both directions, so multiply has to agree with the start row: true
            // with the row of ones, false with the row of zeros. A product started from zeros
            // could never leave zero.
            if (multiply) RscManager.ApplyMultiplier(r, l);
            else RscManager.ApplyModifier(r, l);
        }
    }

    /// <summary>
    /// A non-null list is extended in place and returned, so the caller has to pass one it owns;
    /// passing the same list again would append the effects a second time. Duplicate ids are kept.
    /// </summary>
    static List<int> Append(List<Perk> reg, PerkHitSort sort, int id, List<int> list)
    {
        for (int i = 0; i < reg.Count; i++)
        {
            var l = reg[i]?.GetAppendOnHitEff(sort, id);
            if (l == null) continue;
            // The first contribution is copied because the AddRange below would otherwise grow the
            // list the perk handed out, and with it that perk's later answers.
            if (list == null) list = new List<int>(l);
            else list.AddRange(l);
        }
        return list;
    }

    /// <summary>
    /// The last non-null answer wins: answers A, null, C give C. The winner is returned as the perk
    /// handed it out, with no copy made here, so callers should treat it as read-only.
    /// </summary>
    static List<int> Override(List<Perk> reg, PerkHitSort sort, int id, List<int> list)
    {
        for (int i = 0; i < reg.Count; i++)
        {
            var l = reg[i]?.GetOverrideOnHitEff(sort, id);
            // Only null means no replacement. An empty list does count and removes the unit's
            // on-hit effects.
            if (l != null) list = l;
        }
        return list;
    }

    // ---- unit queries: start value plus (times) every bought unit perk's answer ----

    public static float GetModUnit(PerkStat stat, int prefabID, float value) => Sum(_uMod, stat, prefabID, value);
    /// <summary>
    /// Open form of the queries below, for callers that hold the stat as a value. The named methods
    /// make the same call with the stat fixed.
    /// </summary>
    public static float GetMulUnit(PerkStat stat, int prefabID, float value) => Product(_uMul, stat, prefabID, value);

    /// <summary>
    /// In these pairs value is the start of the walk. Passing 0 to the Mod form or 1 to the Mul
    /// form yields the perks' share alone; passing a base of 100 with a perk of 20 yields 120. The
    /// order in which sums and factors combine is left to the caller.
    /// </summary>
    public static float GetModUnitBuildDur(int prefabID, float value) => Sum(_uMod, PerkStat.BuildDur, prefabID, value);
    public static float GetMulUnitBuildDur(int prefabID, float value) => Product(_uMul, PerkStat.BuildDur, prefabID, value);
    public static float GetModUnitSellDur(int prefabID, float value) => Sum(_uMod, PerkStat.SellDur, prefabID, value);
    public static float GetMulUnitSellDur(int prefabID, float value) => Product(_uMul, PerkStat.SellDur, prefabID, value);
    public static float GetModUnitHP(int prefabID, float value) => Sum(_uMod, PerkStat.HP, prefabID, value);
    public static float GetMulUnitHP(int prefabID, float value) => Product(_uMul, PerkStat.HP, prefabID, value);
    public static float GetModUnitSH(int prefabID, float value) => Sum(_uMod, PerkStat.SH, prefabID, value);
    public static float GetMulUnitSH(int prefabID, float value) => Product(_uMul, PerkStat.SH, prefabID, value);
    public static float GetModUnitSHRegen(int prefabID, float value) => Sum(_uMod, PerkStat.SHRegen, prefabID, value);
    public static float GetMulUnitSHRegen(int prefabID, float value) => Product(_uMul, PerkStat.SHRegen, prefabID, value);
    public static float GetModUnitSHStagger(int prefabID, float value) => Sum(_uMod, PerkStat.SHStagger, prefabID, value);
    public static float GetMulUnitSHStagger(int prefabID, float value) => Product(_uMul, PerkStat.SHStagger, prefabID, value);
    public static float GetModUnitDodge(int prefabID, float value) => Sum(_uMod, PerkStat.Dodge, prefabID, value);
    public static float GetMulUnitDodge(int prefabID, float value) => Product(_uMul, PerkStat.Dodge, prefabID, value);
    public static float GetModUnitDmgReduc(int prefabID, float value) => Sum(_uMod, PerkStat.DmgReduc, prefabID, value);
    public static float GetMulUnitDmgReduc(int prefabID, float value) => Product(_uMul, PerkStat.DmgReduc, prefabID, value);
    public static float GetModUnitCritReduc(int prefabID, float value) => Sum(_uMod, PerkStat.CritReduc, prefabID, value);
    public static float GetMulUnitCritReduc(int prefabID, float value) => Product(_uMul, PerkStat.CritReduc, prefabID, value);
    public static float GetModUnitDmgMin(int prefabID, float value) => Sum(_uMod, PerkStat.DmgMin, prefabID, value);
    public static float GetMulUnitDmgMin(int prefabID, float value) => Product(_uMul, PerkStat.DmgMin, prefabID, value);
    public static float GetModUnitDmgMax(int prefabID, float value) => Sum(_uMod, PerkStat.DmgMax, prefabID, value);
    public static float GetMulUnitDmgMax(int prefabID, float value) => Product(_uMul, PerkStat.DmgMax, prefabID, value);
    public static float GetModUnitAp(int prefabID, float value) => Sum(_uMod, PerkStat.Ap, prefabID, value);
    public static float GetMulUnitAp(int prefabID, float value) => Product(_uMul, PerkStat.Ap, prefabID, value);
    /// <summary>
    /// Attack range is asked for under PerkStat.Range; the method name and the stat name differ
    /// here.
    /// </summary>
    public static float GetModUnitAttackRange(int prefabID, float value) => Sum(_uMod, PerkStat.Range, prefabID, value);
    public static float GetMulUnitAttackRange(int prefabID, float value) => Product(_uMul, PerkStat.Range, prefabID, value);
    public static float GetModUnitAOE(int prefabID, float value) => Sum(_uMod, PerkStat.AOE, prefabID, value);
    public static float GetMulUnitAOE(int prefabID, float value) => Product(_uMul, PerkStat.AOE, prefabID, value);
    public static float GetModUnitCD(int prefabID, float value) => Sum(_uMod, PerkStat.CD, prefabID, value);
    public static float GetMulUnitCD(int prefabID, float value) => Product(_uMul, PerkStat.CD, prefabID, value);
    public static float GetModUnitHit(int prefabID, float value) => Sum(_uMod, PerkStat.Hit, prefabID, value);
    public static float GetMulUnitHit(int prefabID, float value) => Product(_uMul, PerkStat.Hit, prefabID, value);
    public static float GetModUnitCrit(int prefabID, float value) => Sum(_uMod, PerkStat.Crit, prefabID, value);
    public static float GetMulUnitCrit(int prefabID, float value) => Product(_uMul, PerkStat.Crit, prefabID, value);
    public static float GetModUnitCritMul(int prefabID, float value) => Sum(_uMod, PerkStat.CritMul, prefabID, value);
    public static float GetMulUnitCritMul(int prefabID, float value) => Product(_uMul, PerkStat.CritMul, prefabID, value);
    /// <summary>
    /// The _AOE queries use stats of their own. An answer for DmgMin does not reach DmgMin_AOE, so
    /// a perk meant for both has to answer for both.
    /// </summary>
    public static float GetModUnitDmgMin_AOE(int prefabID, float value) => Sum(_uMod, PerkStat.DmgMin_AOE, prefabID, value);
    public static float GetMulUnitDmgMin_AOE(int prefabID, float value) => Product(_uMul, PerkStat.DmgMin_AOE, prefabID, value);
    public static float GetModUnitDmgMax_AOE(int prefabID, float value) => Sum(_uMod, PerkStat.DmgMax_AOE, prefabID, value);
    public static float GetMulUnitDmgMax_AOE(int prefabID, float value) => Product(_uMul, PerkStat.DmgMax_AOE, prefabID, value);
    public static float GetModUnitAttackRange_AOE(int prefabID, float value) => Sum(_uMod, PerkStat.Range_AOE, prefabID, value);
    public static float GetMulUnitAttackRange_AOE(int prefabID, float value) => Product(_uMul, PerkStat.Range_AOE, prefabID, value);
    public static float GetModUnitCD_AOE(int prefabID, float value) => Sum(_uMod, PerkStat.CD_AOE, prefabID, value);
    public static float GetMulUnitCD_AOE(int prefabID, float value) => Product(_uMul, PerkStat.CD_AOE, prefabID, value);
    public static float GetModUnitHit_AOE(int prefabID, float value) => Sum(_uMod, PerkStat.Hit_AOE, prefabID, value);
    public static float GetMulUnitHit_AOE(int prefabID, float value) => Product(_uMul, PerkStat.Hit_AOE, prefabID, value);
    public static float GetModUnitCrit_AOE(int prefabID, float value) => Sum(_uMod, PerkStat.Crit_AOE, prefabID, value);
    public static float GetMulUnitCrit_AOE(int prefabID, float value) => Product(_uMul, PerkStat.Crit_AOE, prefabID, value);
    public static float GetModUnitCritMul_AOE(int prefabID, float value) => Sum(_uMod, PerkStat.CritMul_AOE, prefabID, value);
    public static float GetMulUnitCritMul_AOE(int prefabID, float value) => Product(_uMul, PerkStat.CritMul_AOE, prefabID, value);
    public static float GetModUnitAttackRange_Support(int prefabID, float value) => Sum(_uMod, PerkStat.Range_Support, prefabID, value);
    public static float GetMulUnitAttackRange_Support(int prefabID, float value) => Product(_uMul, PerkStat.Range_Support, prefabID, value);
    /// <summary>
    /// The _Mine stats are likewise separate from the normal and _AOE ones, including the AOE_Mine
    /// radius.
    /// </summary>
    public static float GetModUnitDmgMin_Mine(int prefabID, float value) => Sum(_uMod, PerkStat.DmgMin_Mine, prefabID, value);
    public static float GetMulUnitDmgMin_Mine(int prefabID, float value) => Product(_uMul, PerkStat.DmgMin_Mine, prefabID, value);
    public static float GetModUnitDmgMax_Mine(int prefabID, float value) => Sum(_uMod, PerkStat.DmgMax_Mine, prefabID, value);
    public static float GetMulUnitDmgMax_Mine(int prefabID, float value) => Product(_uMul, PerkStat.DmgMax_Mine, prefabID, value);
    public static float GetModUnitAOE_Mine(int prefabID, float value) => Sum(_uMod, PerkStat.AOE_Mine, prefabID, value);
    public static float GetMulUnitAOE_Mine(int prefabID, float value) => Product(_uMul, PerkStat.AOE_Mine, prefabID, value);
    public static float GetModUnitCD_Mine(int prefabID, float value) => Sum(_uMod, PerkStat.CD_Mine, prefabID, value);
    public static float GetMulUnitCD_Mine(int prefabID, float value) => Product(_uMul, PerkStat.CD_Mine, prefabID, value);
    public static float GetModUnitHit_Mine(int prefabID, float value) => Sum(_uMod, PerkStat.Hit_Mine, prefabID, value);
    public static float GetMulUnitHit_Mine(int prefabID, float value) => Product(_uMul, PerkStat.Hit_Mine, prefabID, value);
    public static float GetModUnitCrit_Mine(int prefabID, float value) => Sum(_uMod, PerkStat.Crit_Mine, prefabID, value);
    public static float GetMulUnitCrit_Mine(int prefabID, float value) => Product(_uMul, PerkStat.Crit_Mine, prefabID, value);
    public static float GetModUnitCritMul_Mine(int prefabID, float value) => Sum(_uMod, PerkStat.CritMul_Mine, prefabID, value);
    public static float GetMulUnitCritMul_Mine(int prefabID, float value) => Product(_uMul, PerkStat.CritMul_Mine, prefabID, value);
    public static float GetModUnitCD_Rsc(int prefabID, float value) => Sum(_uMod, PerkStat.CD_Rsc, prefabID, value);
    public static float GetMulUnitCD_Rsc(int prefabID, float value) => Product(_uMul, PerkStat.CD_Rsc, prefabID, value);

    /// The lifesteal bonus of the bought unit perks (the lifesteal bond), read by the lifesteal term of
    /// damage. An addition only: a copied stat record drops its lifesteal, so no factor is kept.
    public static float GetModUnitXixue(int prefabID, float value) => Sum(_uMod, PerkStat.Xixue, prefabID, value);

    /// <summary>
    /// The fold starts from defaultRsclistMod and not from modList, so the result holds only the
    /// perks' changes and the caller adds the base cost. It walks the full registry, so
    /// GetModCostRsc is asked of multiplier perks as well. The static lambda captures nothing,
    /// which spares an allocation per query.
    /// </summary>
    public static List<float> GetModUnitCost(int prefabID, List<float> modList) => FoldList(_uPerks, defaultRsclistMod, static (p, id) => p.GetModCostRsc(id), prefabID, false);
    /// <summary>
    /// Starts from ones, so with no matching perk the result is a list of neutral factors, not of
    /// prices.
    /// </summary>
    public static List<float> GetMulUnitCost(int prefabID, List<float> mulList) => FoldList(_uPerks, defaultRsclistMul, static (p, id) => p.GetMulCostRsc(id), prefabID, true);
    /// The two above into a caller's list, for prices asked every few frames.
    internal static void FillModUnitCost(int prefabID, List<float> into) => FoldInto(into, _uPerks, defaultRsclistMod, static (p, id) => p.GetModCostRsc(id), prefabID, false);
    /// <summary>
    /// The list passed in is cleared first; earlier contents do not add to the result.
    /// </summary>
    internal static void FillMulUnitCost(int prefabID, List<float> into) => FoldInto(into, _uPerks, defaultRsclistMul, static (p, id) => p.GetMulCostRsc(id), prefabID, true);
    /// <summary>
    /// Same fold as the cost queries, but asking each perk for its change to what the unit type
    /// pays out.
    /// </summary>
    public static List<float> GetModUnitRscGain(int prefabID, List<float> modList) => FoldList(_uPerks, defaultRsclistMod, static (p, id) => p.GetModRscGain(id), prefabID, false);
    public static List<float> GetMulUnitRscGain(int prefabID, List<float> mulList) => FoldList(_uPerks, defaultRsclistMul, static (p, id) => p.GetMulRscGain(id), prefabID, true);
    /// The two above into a caller's list, for a tower that pays every few seconds.
    internal static void FillModUnitRscGain(int prefabID, List<float> into) => FoldInto(into, _uPerks, defaultRsclistMod, static (p, id) => p.GetModRscGain(id), prefabID, false);
    /// <summary>
    /// Clears into as well, so the additions and the factors need two different buffers if both are
    /// wanted at once.
    /// </summary>
    internal static void FillMulUnitRscGain(int prefabID, List<float> into) => FoldInto(into, _uPerks, defaultRsclistMul, static (p, id) => p.GetMulRscGain(id), prefabID, true);

    /// The extra effect ids the bought unit perks add to a unit type's hits; null when none.
    public static List<int> GetUnitAppendOnHitEff(int prefabID, List<int> list, List<int> dummy) => Append(_uPerks, PerkHitSort.Normal, prefabID, list);
    /// <summary>
    /// Each hit sort is a separate question to the perk, so effects appended to normal hits do not
    /// show up in the AOE, support or mine lists.
    /// </summary>
    public static List<int> GetUnitAppendOnHitEff_AOE(int prefabID, List<int> list, List<int> dummy) => Append(_uPerks, PerkHitSort.AOE, prefabID, list);
    public static List<int> GetUnitAppendOnHitEff_Support(int prefabID, List<int> list, List<int> dummy) => Append(_uPerks, PerkHitSort.Support, prefabID, list);
    public static List<int> GetUnitAppendOnHitEff_Mine(int prefabID, List<int> list, List<int> dummy) => Append(_uPerks, PerkHitSort.Mine, prefabID, list);
    /// The on-hit list of the last bought unit perk that replaces one, else the given list.
    public static List<int> GetUnitOverrideOnHitEff(int prefabID, List<int> list, List<int> dummy) => Override(_uPerks, PerkHitSort.Normal, prefabID, list);
    /// <summary>
    /// Appending and overriding are independent queries. Whether appended effects survive an
    /// override depends on the order in which the caller makes the two calls.
    /// </summary>
    public static List<int> GetUnitOverrideOnHitEff_AOE(int prefabID, List<int> list, List<int> dummy) => Override(_uPerks, PerkHitSort.AOE, prefabID, list);
    public static List<int> GetUnitOverrideOnHitEff_Support(int prefabID, List<int> list, List<int> dummy) => Override(_uPerks, PerkHitSort.Support, prefabID, list);
    public static List<int> GetUnitOverrideOnHitEff_Mine(int prefabID, List<int> list, List<int> dummy) => Override(_uPerks, PerkHitSort.Mine, prefabID, list);

    // ---- ability queries ----

    public static float GetModAbilityCost(int prefabID, float value) => Sum(_aMod, PerkStat.Cost, prefabID, value);
    /// <summary>
    /// Ability stats reuse the unit stat names but walk the ability lists, so a unit perk on the
    /// same stat never reaches an ability.
    /// </summary>
    public static float GetMulAbilityCost(int prefabID, float value) => Product(_aMul, PerkStat.Cost, prefabID, value);
    /// <summary>
    /// Use limits have a sum only. The walk covers additive perks, so a multiplier perk has no
    /// influence on the limit.
    /// </summary>
    public static float GetModAbilityUseLimit(int prefabID, float value) => Sum(_aMod, PerkStat.UseLimit, prefabID, value);
    public static float GetModAbilityDmgMin(int prefabID, float value) => Sum(_aMod, PerkStat.DmgMin, prefabID, value);
    public static float GetMulAbilityDmgMin(int prefabID, float value) => Product(_aMul, PerkStat.DmgMin, prefabID, value);
    public static float GetModAbilityDmgMax(int prefabID, float value) => Sum(_aMod, PerkStat.DmgMax, prefabID, value);
    public static float GetMulAbilityDmgMax(int prefabID, float value) => Product(_aMul, PerkStat.DmgMax, prefabID, value);
    public static float GetModAbilityAOE(int prefabID, float value) => Sum(_aMod, PerkStat.AOE, prefabID, value);
    public static float GetMulAbilityAOE(int prefabID, float value) => Product(_aMul, PerkStat.AOE, prefabID, value);
    public static float GetModAbilityCD(int prefabID, float value) => Sum(_aMod, PerkStat.CD, prefabID, value);
    public static float GetMulAbilityCD(int prefabID, float value) => Product(_aMul, PerkStat.CD, prefabID, value);
    public static float GetModAbilityHit(int prefabID, float value) => Sum(_aMod, PerkStat.Hit, prefabID, value);
    public static float GetMulAbilityHit(int prefabID, float value) => Product(_aMul, PerkStat.Hit, prefabID, value);
    public static float GetModAbilityCrit(int prefabID, float value) => Sum(_aMod, PerkStat.Crit, prefabID, value);
    public static float GetMulAbilityCrit(int prefabID, float value) => Product(_aMul, PerkStat.Crit, prefabID, value);
    public static float GetModAbilityCritMul(int prefabID, float value) => Sum(_aMod, PerkStat.CritMul, prefabID, value);
    public static float GetMulAbilityCritMul(int prefabID, float value) => Product(_aMul, PerkStat.CritMul, prefabID, value);
    public static float GetModAbilityEffOnHitChance(int prefabID, float value) => Sum(_aMod, PerkStat.EffOnHitChance, prefabID, value);
    public static float GetMulAbilityEffOnHitChance(int prefabID, float value) => Product(_aMul, PerkStat.EffOnHitChance, prefabID, value);

    /// <summary>
    /// Per-resource cost changes, separate from the single-number Cost stat above. They start from
    /// the default row of zeros, not from modList.
    /// </summary>
    public static List<float> GetModAbilityCostRsc(int prefabID, List<float> modList) => FoldList(_aPerks, defaultRsclistMod, static (p, id) => p.GetModCostRsc(id), prefabID, false);
    public static List<float> GetMulAbilityCostRsc(int prefabID, List<float> mulList) => FoldList(_aPerks, defaultRsclistMul, static (p, id) => p.GetMulCostRsc(id), prefabID, true);

    /// <summary>
    /// Abilities ask only for the Normal hit sort.
    /// </summary>
    public static List<int> GetAbilityOverrideOnHitEff(int prefabID, List<int> list, List<int> dummy) => Override(_aPerks, PerkHitSort.Normal, prefabID, list);
    public static List<int> GetAbilityAppendOnHitEff(int prefabID, List<int> list, List<int> dummy) => Append(_aPerks, PerkHitSort.Normal, prefabID, list);

    // ---- effects ----

    /// Adds and multiplies the bought effect perks that apply to eff's type into eff, in place;
    /// their stun, invulnerable and root flags pass to it.
    public static Effect ModifyEffect(Effect eff)
    {
        // The same instance always comes back, so callers may use either the argument or the
        // return value.
        if (_ePerks.Count == 0 || eff == null) return eff;
        // Both accumulators are created on the first matching perk, so an effect that no perk
        // targets costs no allocation.
        Effect mod = null, mul = null;
        bool stun = false, wudi = false, chanrao = false;
        for (int i = 0; i < _ePerks.Count; i++)
        {
            var p = _ePerks[i];
            if (p == null || !p.CheckID(eff.prefabID)) continue;
            // The flags are collected apart from the numbers and from both modes, so a multiplier
            // perk can grant them too.
            stun |= p.effect.stun; wudi |= p.effect.wudi; chanrao |= p.effect.chanrao;
            if (p.IsMultiplier())
            {
                // A fresh Effect has to be put into multiplier mode before the first factor is
                // folded in; the additive accumulator gets the matching setup below.
                if (mul == null) { mul = new Effect(); mul.SetAsMultiplier(true); }
                mul.ApplyMultiplier(p.effect);
            }
            else
            {
                if (mod == null) { mod = new Effect(); mod.SetAsModifier(true); }
                mod.ApplyModifier(p.effect, 1, null);
            }
        }
        // Additions go in before factors, whatever the purchase order was. A value of 10 with a
        // bonus of 5 and a factor of 2 becomes 30, even if the factor was bought first.
        if (mod != null) eff.ApplyModifier(mod, 1, null);
        if (mul != null) eff.ApplyMultiplier(mul);
        // Flags are only ever switched on here; a perk without a flag does not clear one the
        // effect already has.
        eff.stun |= stun; eff.wudi |= wudi; eff.chanrao |= chanrao;
        return eff;
    }

    // ---- tower upgrades ----

    /// The upgrade branches of a tower type that bought perks have unlocked, at most count of them.
    public static List<int> GetTowerUpgradeUnlockedList(int pID, int count)
    {
        // A new list per call, in purchase order, and empty rather than null when nothing is
        // unlocked or count is 0.
        var list = new List<int>();
        for (int i = 0; i < _tuPerks.Count; i++)
        {
            var p = _tuPerks[i];
            if (p == null || !p.CheckID(pID)) continue;
            if (p.unlockAllUpgrade)
            {
                // Unlocking everything outranks single branches, so what was gathered so far is
                // dropped and the walk ends. A count of 3 gives 0, 1, 2.
                list.Clear();
                for (int k = 0; k < count; k++) list.Add(k);
                return list;
            }
            foreach (var idx in p.towerUpgradeList)
            {
                // This leaves only the inner loop. The walk goes on, because a later perk may
                // still unlock everything and replace the list.
                if (list.Count >= count) break;
                // Two perks may unlock the same branch: with a count of 2, lists of 1 and then 1,
                // 0 give 1, 0. Count limits how many entries there are, not how large an index may
                // be.
                if (!list.Contains(idx)) list.Add(idx);
            }
        }
        return list;
    }

    // ---- perk prices ----

    public static float GetPerkCostMul(int prefabID, float value)
    {
        // Discounts compound: starting from 1, two perks answering 0.9 give 0.81. The start value
        // returns unchanged when no such perk is bought.
        for (int i = 0; i < _pPerks.Count; i++)
            if (_pPerks[i] != null) value *= _pPerks[i].GetCostMul(prefabID);
        return value;
    }

    public static List<float> GetPerkCost(int prefabID, List<float> itemList)
    {
        // Starts from a copy of the row of ones, so the result is a factor per resource and not a
        // price; itemList does not enter into it.
        var r = new List<float>(defaultRsclistMul);
        for (int i = 0; i < _pPerks.Count; i++)
            if (_pPerks[i] != null) RscManager.ApplyMultiplier(r, _pPerks[i].GetCost(prefabID));
        return r;
    }

    // ---- resource gains ----

    public static void AddRscGainMod(int val) { rscGainMod += val; Log.Info(rscGainMod.ToString()); }
    /// <summary>
    /// Counts only in ApplyRscGainCreepKilled, where it is added to the general bonus.
    /// </summary>
    public static void AddRscGainModCreepKilled(int val) => rscGainModCreepKilled += val;
    public static void AddRscGainModWaveCleared(int val) => rscGainModWaveCleared += val;
    public static void AddRscGainModRscTower(int val) => rscGainModRscTower += val;

    /// <summary>
    /// Multiplies despite its name: two calls with 1.1 leave about 1.21. A value of 0 would keep
    /// the factor at 0 until the next reset.
    /// </summary>
    public static void AddRscGainMul(float val) => rscGainMul *= val;
    public static void AddRscGainMulCreepKilled(float val) => rscGainMulCreepKilled *= val;
    public static void AddRscGainMulWaveCleared(float val) => rscGainMulWaveCleared *= val;
    public static void AddRscGainMulRscTower(float val) => rscGainMulRscTower *= val;

    /// <summary>
    /// Changes one amount per resource kind, in index order, where the scalar versions change all
    /// kinds at once.
    /// </summary>
    public static void AddRscGainModList(List<float> list) => AddTo(rscGainModList, list);
    public static void AddRscGainModCreepKilledList(List<float> list) => AddTo(rscGainModCreepKilledList, list);
    public static void AddRscGainModWaveClearedList(List<float> list) => AddTo(rscGainModWaveClearedList, list);
    public static void AddRscGainModRscTowerList(List<float> list) => AddTo(rscGainModRscTowerList, list);

    public static void AddRscGainMulList(List<float> list) => MultiplyInto(rscGainMulList, list);
    public static void AddRscGainMulCreepKilledList(List<float> list) => MultiplyInto(rscGainMulCreepKilledList, list);
    public static void AddRscGainMulWaveClearedList(List<float> list) => MultiplyInto(rscGainMulWaveClearedList, list);
    public static void AddRscGainMulRscTowerList(List<float> list) => MultiplyInto(rscGainMulRscTowerList, list);

    static void AddTo(List<int> target, List<float> list)
    {
        // A list of another length is ignored as a whole, never applied in part, since its entries
        // could not be matched to resource kinds.
        if (list == null || list.Count == 0 || list.Count != target.Count) return;
        // The cast cuts each entry toward zero before adding: 1.9 adds 1, -1.9 subtracts 1, and
        // 0.5 added twice still leaves 0.
        for (int i = 0; i < target.Count; i++) target[i] += (int)list[i];
    }

    /// <summary>
    /// Counterpart of AddTo for factors, with the same length rule but without any rounding.
    /// </summary>
    static void MultiplyInto(List<float> target, List<float> list)
    {
        if (list == null || list.Count == 0 || list.Count != target.Count) return;
        for (int i = 0; i < target.Count; i++) target[i] *= list[i];
    }

    /// <summary>
    /// General bonus for one resource kind. An index beyond the list still gets the scalar part.
    /// </summary>
    public static float GetGlobalRscGainMod(int idx) => rscGainMod + At(rscGainModList, idx, 0);
    public static float GetGlobalRscGainMul(int idx) => rscGainMul * At(rscGainMulList, idx, 1f);

    /// <summary>
    /// The cast to uint turns a negative index into a very large number, so one comparison rejects
    /// both ends of the range.
    /// </summary>
    static T At<T>(List<T> l, int i, T fallback) => (uint)i < (uint)l.Count ? l[i] : fallback;

    /// Applies the generic gain rule to a gain list in place; nothing without a perk manager.
    public static List<float> ApplyRscGain(List<float> list) => ApplyGain(list, 0, null, 1, null);
    /// <summary>
    /// The source-specific values stack on the general ones, which ApplyGain always includes.
    /// </summary>
    public static List<float> ApplyRscGainCreepKilled(List<float> list) => ApplyGain(list, rscGainModCreepKilled, rscGainModCreepKilledList, rscGainMulCreepKilled, rscGainMulCreepKilledList);
    public static List<float> ApplyRscGainWaveCleared(List<float> list) => ApplyGain(list, rscGainModWaveCleared, rscGainModWaveClearedList, rscGainMulWaveCleared, rscGainMulWaveClearedList);
    public static List<float> ApplyRscGainRscTower(List<float> list) => ApplyGain(list, rscGainModRscTower, rscGainModRscTowerList, rscGainMulRscTower, rscGainMulRscTowerList);

    /// <summary>
    /// A null modList or mulList marks the general rule, and mod or mul is then not used. Additions
    /// come first, then factors: a gain of 10 with general bonus 2, source bonus 3, general factor
    /// 1.5 and source factor 2 becomes 15 times 3, which is 45.
    /// </summary>
    static List<float> ApplyGain(List<float> list, int mod, List<int> modList, float mul, List<float> mulList)
    {
        // A null list is passed back as null. Otherwise the caller's own list is changed, so
        // applying a rule twice to one list counts the bonuses twice.
        if (instance == null || list == null) return list;
        // Entries of 0 are not skipped, so a flat bonus also pays out in resource kinds the gain
        // did not contain.
        for (int i = 0; i < list.Count; i++)
            list[i] += GetGlobalRscGainMod(i) + (modList == null ? 0 : mod + At(modList, i, 0));
        // Applied after the additions, so flat bonuses are scaled as well.
        for (int i = 0; i < list.Count; i++)
            list[i] *= GetGlobalRscGainMul(i) * (mulList == null ? 1 : mul * At(mulList, i, 1f));
        return list;
    }

    // ---- wave-clear rewards ----

    public static int GetLifeGainOnWaveCleared(int gain) => lifeGainOnWaveClearedMod + MathX.RoundToInt(lifeGainOnWaveClearedMul * gain);
    /// <summary>
    /// As with life, only the gain is scaled and rounded, and the flat bonus is added afterwards
    /// unscaled, unlike in ApplyGain. A gain of 4 with factor 1.2 and bonus 2 gives 5 plus 2, which
    /// is 7. A gain of 0 still pays the bonus.
    /// </summary>
    public static int GetAbRscGainOnWaveCleared(int gain) => abRscGainOnWaveClearedMod + MathX.RoundToInt(abRscGainOnWaveClearedMul * gain);
}

namespace Game.Battle.Units;

/// The answers a perk gives the registry. Each reads the perk's current values, so values a
/// bond writes after the purchase count at the next query. A perk answers neutrally (0, 1 or no
/// list) until SetupCallback, for ids it does not apply to and for the mode it is not.
public partial class Perk
{
    static readonly List<float> NoCost = new();

    /// Switches on this perk's answers; the purchase of a modifying kind calls it.
    public void SetupCallback() => _answersOn = true;

    /// The additive answer for a stat.
    public float GetMod(PerkStat stat, int id)
    {
        if (!_answersOn || effType != _EffType.Modifier) return 0;
        // The ability cost answer is a factor; as an addition it stays neutral.
        if (stat is PerkStat.EffOnHitChance or PerkStat.Cost) return 0;
        if (!CheckID(id)) return 0;
        return stat == PerkStat.UseLimit ? gain : PerkStatReader.Read(effect.stats, stat);
    }

    /// The multiplying answer for a stat.
    public float GetMul(PerkStat stat, int id)
    {
        if (!_answersOn || effType != _EffType.Multiplier) return 1;
        if (stat is PerkStat.EffOnHitChance or PerkStat.UseLimit or PerkStat.Xixue) return 1;
        if (!CheckID(id)) return 1;
        return stat == PerkStat.Cost ? costMul : PerkStatReader.Read(effect.stats, stat);
    }

    public List<float> GetModCostRsc(int id) => ListAnswer(_EffType.Modifier, effect.stats.cost, id);
    public List<float> GetMulCostRsc(int id) => ListAnswer(_EffType.Multiplier, effect.stats.cost, id);
    public List<float> GetModRscGain(int id) => ListAnswer(_EffType.Modifier, effect.stats.rscGain, id);
    public List<float> GetMulRscGain(int id) => ListAnswer(_EffType.Multiplier, effect.stats.rscGain, id);

    List<float> ListAnswer(_EffType mode, List<float> list, int id) =>
        _answersOn && effType == mode && CheckID(id) ? list : null;

    /// The sort's on-hit list when it replaces the unit's own list.
    public List<int> GetOverrideOnHitEff(PerkHitSort sort, int id) => OnHit(sort, true, id);

    /// The sort's on-hit list when it is added to the unit's own list.
    public List<int> GetAppendOnHitEff(PerkHitSort sort, int id) => OnHit(sort, false, id);

    List<int> OnHit(PerkHitSort sort, bool overriding, int id)
    {
        if (!_answersOn) return null;
        var st = effect.stats;
        var (list, flag) = sort switch
        {
            PerkHitSort.AOE => (st.effectOnHitIDList_AOE, st.overrideExistingEffect_AOE),
            PerkHitSort.Support => (st.effectOnHitIDList_Support, st.overrideExistingEffect_Support),
            PerkHitSort.Mine => (st.effectOnHitIDList_Mine, st.overrideExistingEffect_Mine),
            _ => (st.effectOnHitIDList, st.overrideExistingEffect),
        };
        return flag == overriding && list != null && list.Count > 0 && CheckID(id) ? list : null;
    }

    /// The perk-price answers: no perk changes a price.
    public List<float> GetCost(int id) => NoCost;
    public float GetCostMul(int id) => 1;
}

namespace Game.Battle.Flow;

/// Stand-in for the battle resources until they land: two kinds, gold and spirit stone.
public sealed class RscManager : MonoBehaviour
{
    public static List<float> rsc = new() { 0, 0 };

    public static List<int> MatchRscList(List<int> list, int fillValue)
    {
        while (list.Count < 2) list.Add(fillValue);
        if (list.Count > 2) list.RemoveRange(2, list.Count - 2);
        return list;
    }

    public static List<float> MatchRscList(List<float> list, float fillValue)
    {
        while (list.Count < 2) list.Add(fillValue);
        if (list.Count > 2) list.RemoveRange(2, list.Count - 2);
        return list;
    }

    public static List<float> ApplyModifier(List<float> list, List<float> mod)
    {
        if (mod != null && mod.Count == list.Count) for (int i = 0; i < list.Count; i++) list[i] += mod[i];
        return list;
    }

    public static List<float> ApplyMultiplier(List<float> list, List<float> mul)
    {
        if (mul != null && mul.Count == list.Count) for (int i = 0; i < list.Count; i++) list[i] *= mul[i];
        return list;
    }

    public static void GainRsc(List<float> list, _GainType type) { for (int i = 0; i < list.Count && i < rsc.Count; i++) rsc[i] += list[i]; }
    public static bool HasSufficientRsc(List<float> list) { for (int i = 0; i < list.Count && i < rsc.Count; i++) if (rsc[i] < list[i]) return false; return true; }
    public static bool SpendRsc(List<float> list) { if (!HasSufficientRsc(list)) return false; for (int i = 0; i < list.Count && i < rsc.Count; i++) rsc[i] -= list[i]; return true; }
    public static float GetSellMultiplier() => 0.5f;
}

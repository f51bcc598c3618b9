/*
 * Keeps the bond perks in step with the bonds now active. DoFetterPeek notes which earlier bonds
 * are gone, buys a perk the first time its id appears, parses its text and has SetBondValues write
 * the numbers into the perk's effect stats, then has SetBondOff neutralise the lost ones.
 * oldUseFetterList carries the activated ids from call to call until ResetBonds, while
 * noUseFetterList serves a single pass. No second purchase is needed for new values, because the
 * perk's answers read those stats live.
 */
namespace Game.Battle.Units;

/// Hero bonds: the roster hands over the active bonds after every recount; a bond's perk is
/// bought once at its first activation and gets the bond's values, and neutral values when the
/// bond is lost.
public partial class PerkManager
{
    public const int FirstBondPerk = 34, LastBondPerk = 55;

    /// Every bond perk switched on in this battle, in order of first activation.
    public static List<int> oldUseFetterList = new();
    /// The bond perks to switch off in the current pass.
    public static List<int> noUseFetterList = new();

    static void ResetBonds()
    {
        oldUseFetterList = new List<int>();
        noUseFetterList = new List<int>();
    }

    /// Applies the active bonds: perk id to "a+b", the bond's value and level.
    public static void DoFetterPeek(Dictionary<int, string> doFetterDataDict)
    {
        if (doFetterDataDict == null || doFetterDataDict.Count == 0)
        {
            // With no bond left, each id activated so far goes neutral. The ids stay listed, so a
            // bond that comes back is not bought again.
            NoUsePerkDo(oldUseFetterList);
            return;
        }
        noUseFetterList.Clear();
        for (int i = oldUseFetterList.Count - 1; i >= 0; i--)
            if (!doFetterDataDict.ContainsKey(oldUseFetterList[i])) noUseFetterList.Add(oldUseFetterList[i]);
        foreach (var (id, text) in doFetterDataDict)
        {
            var perk = GetPerk(id);
            if (!oldUseFetterList.Contains(id))
            {
                oldUseFetterList.Add(id);
                Log.Error(id + "生效");
                perk?.Purchase(false);
            }
            if (perk == null || id < FirstBondPerk || id > LastBondPerk) continue;
            // "3+2" gives a = 3 and b = 2, so the value written is 6 and the level 2. Unreadable
            // text leaves the perk's earlier values in force.
            if (!TryParseBond(text, out int a, out int b))
            {
                Log.Warning("Bond value is not two numbers joined by '+': " + text);
                continue;
            }
            SetBondValues(perk, id, a * b, b);
        }
        // These ids are absent from the active bonds, so this step cannot undo a value just
        // written.
        NoUsePerkDo(noUseFetterList);
    }

    static bool TryParseBond(string text, out int a, out int b)
    {
        a = b = 0;
        var parts = text?.Split('+');
        // Null text and "1+2+3" both fail the pattern. With "3+x", a is already 3 when the result
        // is false, so the outs count only on true.
        return parts is { Length: 2 } && int.TryParse(parts[0], out a) && int.TryParse(parts[1], out b);
    }

    /// Sets the listed bond perks back to neutral; they stay purchased and registered.
    public static void NoUsePerkDo(List<int> noUselist)
    {
        if (noUselist == null) return;
        foreach (var id in noUselist)
        {
            if (id < FirstBondPerk || id > LastBondPerk) continue;
            var perk = GetPerk(id);
            if (perk != null) SetBondOff(perk, id);
        }
    }

    static void SetBondValues(Perk perk, int id, int ab, int b)
    {
        var st = perk.effect.stats;
        float v = ab;
        float Tenth() => WholeShares.Tenths(ab);
        float Hundredth() => WholeShares.Hundredths(ab);
        switch (id)
        {
            case 34: st.damageMin = st.damageMax = v; break;
            case 35: st.attackRange = Tenth(); break;
            case 36: st.aoeRange = Tenth(); break;
            case 37: st.hp = v; break;
            // Here the cooldown is a factor that shrinks as the bond grows: an ab of 20 passes 80
            // hundredths.
            case 38: st.cooldown = WholeShares.Hundredths(100 - ab); break;
            // The level picks the effect: "5+2" gives 10 damage, a hit chance of 0.25 and effect
            // 102.
            case 39: OnHitBond(perk, v, 0.25f, b + 100); break;
            case 40: OnHitBond(perk, v, 1, b + 110); break;
            case 41: st.ap = v; break;
            case 42: st.critChance = Hundredth(); break;
            case 43: st.critMultiplier = Hundredth(); break;
            case 44: OnHitBond(perk, v, 0.25f, b + 140); break;
            case 45: st.attackRange_AOE = Tenth(); break;
            case 46: st.xixue = Hundredth(); break;
            // A factor again: an ab of 15 gives 1.15.
            case 47: st.ap = (float)(ab * 0.01 + 1); break;
            case 48: OnHitBond(perk, v, 1, b + 150); break;
            case 49: OnHitBond(perk, v, 1, b + 160); break;
            case 50: st.hp = (float)(ab * 0.01 + 1); break;
            case 51: st.dodge = Hundredth(); break;
            case 52: OnHitBond(perk, v, 1, b + 170); break;
            case 53: st.dmgReduc = Hundredth(); break;
            case 54: OnHitBond(perk, v, 1, b + 220); break;
            case 55: OnHitBond(perk, v, 1, b + 210); break;
        }
    }

    static void OnHitBond(Perk perk, float damage, float hit, int effectID)
    {
        var st = perk.effect.stats;
        st.damageMin = st.damageMax = damage;
        perk.effect.hitChance = hit;
        // Makes a new list because the perk's on-hit answers hand out the list itself; one already
        // given out stays as it was.
        st.effectOnHitIDList = new List<int> { effectID };
    }

    static void SetBondOff(Perk perk, int id)
    {
        var st = perk.effect.stats;
        // Additions go back to 0, but 38, 47 and 50 are factors and go back to 1, since 0 would
        // wipe the stat out. Each case of SetBondValues needs its partner here, or a lost bond
        // would keep its bonus.
        switch (id)
        {
            case 34: st.damageMin = st.damageMax = 0; break;
            case 35: st.attackRange = 0; break;
            case 36: st.aoeRange = 0; break;
            case 37: st.hp = 0; break;
            case 38: st.cooldown = 1; break;
            case 41: st.ap = 0; break;
            case 42: st.critChance = 0; break;
            case 43: st.critMultiplier = 0; break;
            case 45: st.attackRange_AOE = 0; break;
            case 46: st.xixue = 0; break;
            case 47: st.ap = 1; break;
            case 50: st.hp = 1; break;
            case 51: st.dodge = 0; break;
            case 53: st.dmgReduc = 0; break;
            case 39 or 40 or 44 or 48 or 49 or 52 or 54 or 55:
                st.damageMin = st.damageMax = 0;
                st.effectOnHitIDList = new List<int>();
                break;
        }
    }
}

/*
 * Turns the fixed list of bonds into Fetter rows that hold the head counts, the perk values and
 * the texts shown for them. Build picks the three counts from how many camps a bond names, then
 * passes them to Need for the condition text. The effect text comes from the bond's own format
 * string.
 */
using ContentGen.Catalog;

namespace ContentGen.Tables;

/// Twenty-two bonds, one per bond perk: six of a single camp, one of any heroes, fifteen of two
/// camps. The perk's value grows with the count reached; the battle multiplies it by the bond level.
static class FetterTable
{
    /// <summary>
    /// Need1 and Need2 are camp numbers, with 0 for no camp. Perk is a zero-based perk row, and
    /// Effect must keep its {0}, where the three values go.
    /// </summary>
    sealed record Bond(string Name, int Need1, int Need2, int Perk, int V1, int V2, int V3, string Effect);

    /// <summary>
    /// A bond's position gives its FetterId, so inserting or moving a line renumbers the ones after
    /// it.
    /// </summary>
    static readonly Bond[] Bonds =
    {
        new("百步穿杨", 1, 0, 34, 6, 10, 16, "攻击力提升{0}点"),
        new("烈焰焚天", 2, 0, 36, 1, 2, 3, "溅射范围提升{0}×0.1"),
        new("铜墙铁壁", 3, 0, 37, 60, 120, 200, "生命值提升{0}点"),
        new("众志成城", 4, 0, 41, 6, 12, 20, "道力提升{0}点"),
        new("天罗地网", 5, 0, 39, 4, 8, 12, "攻击力提升{0}点，攻击有几率减速敌人"),
        new("百鬼夜行", 6, 0, 50, 2, 4, 6, "生命值提升{0}%"),
        new("同仇敌忾", 0, 0, 38, 1, 2, 3, "攻击间隔缩短{0}%"),
        new("箭火交织", 1, 2, 42, 1, 2, 3, "暴击率提升{0}%"),
        new("刀剑合璧", 1, 3, 43, 4, 8, 12, "暴击伤害提升{0}%"),
        new("鹰眼相助", 1, 4, 35, 1, 2, 3, "射程提升{0}×0.1"),
        new("雷霆万钧", 1, 5, 40, 3, 6, 9, "攻击力提升{0}点，攻击附带重击"),
        new("以战养战", 1, 6, 46, 1, 2, 3, "吸血提升{0}%"),
        new("火上浇油", 2, 3, 48, 3, 6, 9, "攻击力提升{0}点，攻击附带灼烧"),
        new("灵力共鸣", 2, 4, 47, 2, 3, 4, "道力提升{0}%"),
        new("阵法大成", 2, 5, 45, 1, 2, 3, "阵法范围提升{0}×0.1"),
        new("召雷降世", 2, 6, 52, 3, 6, 9, "攻击力提升{0}点，攻击有几率附带雷击"),
        new("金城汤池", 3, 4, 53, 1, 2, 3, "受到的伤害减少{0}%"),
        new("藤甲兵", 3, 5, 44, 3, 6, 9, "攻击力提升{0}点，攻击有几率缠绕敌人"),
        new("鬼魅身法", 3, 6, 51, 1, 2, 3, "闪避率提升{0}%"),
        new("仙道无极", 4, 5, 55, 3, 6, 9, "攻击力提升{0}点，攻击使敌人易伤"),
        new("毒瘴弥漫", 4, 6, 49, 3, 6, 9, "攻击力提升{0}点，攻击附带中毒"),
        new("破法之阵", 5, 6, 54, 3, 6, 9, "攻击力提升{0}点，攻击降低敌人魔抗"),
    };

    public static List<Fetter> Build() => Bonds.Select((b, i) =>
    {
        // Need1 is tested first because the any-hero bond has zeros in both places. Camps (3, 0)
        // give 2/4/6, and camps (1, 2) give 1/2/3 of each.
        var (c1, c2, c3) = b.Need1 == 0 ? (3, 6, 9) : b.Need2 == 0 ? (2, 4, 6) : (1, 2, 3);
        return new Fetter
        {
            FetterId = i + 1, FetterName = b.Name, Need1 = b.Need1, Need2 = b.Need2,
            NeedCount1 = c1, NeedCount2 = c2, NeedCount3 = c3,
            PerkId = b.Perk + 1, PerkValue1 = b.V1, PerkValue2 = b.V2, PerkValue3 = b.V3,
            BgNumText = $"{c1}/{c2}/{c3}",
            Des1 = Need(b, c1, c2, c3),
            Des2 = "所有塔" + string.Format(b.Effect, $"（{b.V1}/{b.V2}/{b.V3}）×羁绊等级"),
        };
    }).ToList();

    static string Need(Bond b, int c1, int c2, int c3)
    {
        // Camp numbers start at 1 and the array at 0. The local function is only called for a
        // nonzero number, as 0 would index -1.
        string Camp(int t) => Heroes.Camps[t - 1].Name;
        if (b.Need1 == 0) return $"场上任意妖师达到{c1}/{c2}/{c3}名";
        if (b.Need2 == 0) return $"场上{Camp(b.Need1)}妖师达到{c1}/{c2}/{c3}名";
        return $"场上{Camp(b.Need1)}与{Camp(b.Need2)}妖师各达到{c1}/{c2}/{c3}名";
    }
}

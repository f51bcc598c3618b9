/*
 * Lists each bond perk with the row it must occupy, so the Index values run from 34 to 55 without
 * a gap and Perks.FirstAvatar follows at 56. On-hit bonds build their effect through Effects, with
 * a lambda that takes the bond level b and returns that level's numbers.
 */
namespace ContentGen.Catalog;

/// The hero-bond perks, rows 34 to 55 of the perk table. Each key is one of those that make
/// a perk apply to every tower; the bond routine sets the numbers.
static class BondPerks
{
    public const int Levels = 5;

    /// <summary>
    /// Identify a row by Index, not Key: fazhenshu stands at both 36 and 45. Offsets are at least
    /// 10 apart, so the five ids Offset + 1 to Offset + 5 of one bond never meet another's. For
    /// 羁绊·迟缓, b = 3 gives effect id 103 and Fx(25, 20, 0, 2): a 25% chance to slow by 5 + 5 * 3 =
    /// 20% for 2 seconds.
    /// </summary>
    public static IReadOnlyList<BondPerk> All { get; } = new List<BondPerk>
    {
        new(34, "sunshangshu", "羁绊·锋锐", false, "攻击力提升"),
        new(35, "yanzhengshu", "羁绊·远瞻", false, "射程提升"),
        new(36, "fazhenshu", "羁绊·广域", false, "溅射范围提升"),
        new(37, "huifushu", "羁绊·坚壁", false, "生命值提升"),
        new(38, "xunjieshu", "羁绊·迅捷", true, "攻击间隔缩短"),
        new(39, "jiansu", "羁绊·迟缓", false, "攻击力提升并附带减速", 100,
            Effects.Slow("羁绊·迟缓", b => new Fx(25, 5 + 5 * b, 0, 2))),
        new(40, "zhongjishu", "羁绊·重击", false, "攻击力提升并附带重击", 110,
            Effects.Strike(0, "羁绊·重击", b => new Fx(100, 10 * b, 10 * b, 0))),
        new(41, "xianshu", "羁绊·仙术", false, "道力提升"),
        new(42, "xinyunshu", "羁绊·幸运", false, "暴击率提升"),
        new(43, "baoshangshu", "羁绊·暴伤", false, "暴击伤害提升"),
        new(44, "mantengshu", "羁绊·蔓藤", false, "攻击力提升并附带缠绕", 140,
            Effects.Root("羁绊·蔓藤", b => new Fx(25, 0, 0, b <= 3 ? 1 : 2))),
        new(45, "fazhenshu", "羁绊·法阵", false, "阵法范围提升"),
        new(46, "zhihui", "羁绊·嗜血", false, "吸血提升"),
        new(47, "zhihuishu", "羁绊·智慧", true, "道力按比例提升"),
        new(48, "huoshangshu", "羁绊·火伤", false, "攻击力提升并附带灼烧", 150,
            Effects.Burn("huoyanzhuoshang", 4, "羁绊·火伤", b => new Fx(100, 5 * b, 5 * b, 3))),
        new(49, "shidushu", "羁绊·剧毒", false, "攻击力提升并附带中毒", 160,
            Effects.Burn("zhongdu", 5, "羁绊·剧毒", b => new Fx(100, 4 * b, 6 * b, 4))),
        new(50, "qiangmingshu", "羁绊·强命", true, "生命值按比例提升"),
        new(51, "qizhashu", "羁绊·诡步", false, "闪避率提升"),
        new(52, "leishenshu", "羁绊·雷神", false, "攻击力提升并附带雷击", 170,
            Effects.Hurt("leiji", 2, "羁绊·雷神", b => new Fx(30, 10 * b, 15 * b, 0))),
        new(53, "fangyushu", "羁绊·铁壁", false, "受到的伤害减少"),
        new(54, "qianggongsu", "羁绊·破法", false, "攻击力提升并降低目标魔抗", 220,
            Effects.BreakWard("羁绊·破法", b => new Fx(100, 5 * b, 0, 3))),
        new(55, "xiandao", "羁绊·仙道", false, "攻击力提升并使目标易伤", 210,
            Effects.Vulnerable("羁绊·仙道", b => new Fx(100, 4 * b, 0, 3))),
    };
}

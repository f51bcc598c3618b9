/*
 * Defines the common creeps and the bosses as one static table, built when the class is first
 * used. Skills are stored as text in the form skill+level, joined by # when there are several; the
 * S helpers write that text from the UnitSkills numbers. A creep's Aoe isn't stored but worked out
 * from its id and its skill text, so changing a boss's skills can also change its area.
 */
namespace ContentGen.Catalog;

/// The creeps. Ids below 1012 come out of their group half a second apart, the others a second
/// apart; ids above 2000 are bosses with the large health bar.
static class Creeps
{
    /// <summary>
    /// Rows with Fly also say 飞行 in their Trait. That text is written by hand, so changing Move
    /// means changing Trait too.
    /// </summary>
    public const int Walk = 0, Fly = 2;
    /// <summary>
    /// Both ranges include their last id and have no holes in the table. A new common creep takes
    /// 1021 and a new boss 2007, and the matching Last constant has to move with it.
    /// </summary>
    public const int First = 1001, LastCommon = 1020, FirstBoss = 2001, LastBoss = 2006;

    /// <summary>
    /// Skill is "0" for a creep without skills. Aoe searches Skill for the Quake number followed by
    /// a plus sign, so any Quake level counts: 2003 has level 2 and gets 1, while 2004 has no Quake
    /// and gets 0.
    /// </summary>
    public sealed record CreepDef(int Id, string Name, int Lv, int Move, int Hp, int Atk, int Range, int Cd,
        int Speed, int Def, int Ap, string Skill, string Trait, string Lore)
    {
        /// Bosses that shake the ground hit everything within one unit.
        public int Aoe => Id > 2000 && Skill.Contains($"{UnitSkills.Quake}+") ? 1 : 0;
    }

    /// <summary>
    /// Two plain ints bind to this overload and give a single entry, such as "7+2" for skill 7 at
    /// level 2.
    /// </summary>
    static string S(int skill, int level) => $"{skill}+{level}";
    /// <summary>
    /// Tuples bind here: S((7, 2), (9, 1)) gives "7+2#9+1". Called with nothing it would return an
    /// empty string, not the "0" that skill-less rows use.
    /// </summary>
    static string S(params (int skill, int level)[] skills) => string.Join("#", skills.Select(s => $"{s.skill}+{s.level}"));

    public static IReadOnlyList<CreepDef> All { get; } = new List<CreepDef>
    {
        new(1001, "小妖", 1, Walk, 60, 5, 10, 12, 14, 0, 0, "0", "弱小", "山野间最常见的小妖。"),
        new(1002, "鼠精", 1, Walk, 45, 4, 10, 10, 20, 0, 0, "0", "快速移动", "成群结队的鼠精，跑得飞快。"),
        new(1003, "蝙蝠精", 2, Fly, 55, 5, 10, 12, 18, 0, 0, "0", "飞行", "夜间出没的蝙蝠精，只有能攻击空中的妖师能拦住它。"),
        new(1004, "石灵", 2, Walk, 120, 6, 10, 15, 10, 30, 0, S(UnitSkills.Armour, 1), "坚硬", "山石化成的精灵，皮糙肉厚。"),
        new(1005, "狐妖", 3, Walk, 110, 9, 20, 12, 15, 5, 10, "0", "远程攻击", "善用妖法的狐妖。"),
        new(1006, "蛇妖", 3, Walk, 140, 10, 10, 12, 13, 10, 0, "0", "普通", "潜伏在草丛中的蛇妖。"),
        new(1007, "火鸦", 4, Fly, 120, 10, 15, 12, 19, 5, 0, "0", "飞行", "浑身燃火的乌鸦。"),
        new(1008, "树妖", 4, Walk, 260, 12, 10, 16, 9, 20, 0, S(UnitSkills.Regen, 1), "再生", "古树成精，伤口会慢慢愈合。"),
        new(1009, "骷髅兵", 5, Walk, 220, 14, 10, 12, 13, 25, 0, "0", "普通", "被妖法驱使的白骨士兵。"),
        new(1010, "鬼火", 5, Fly, 180, 12, 20, 14, 17, 0, 20, S(UnitSkills.Agile, 1), "飞行·闪避", "飘忽不定的鬼火。"),
        new(1011, "狼妖", 6, Walk, 240, 18, 10, 10, 21, 10, 0, S(UnitSkills.Rage, 1), "快速·狂暴", "凶残的狼妖。"),
        new(1012, "熊罴精", 6, Walk, 520, 22, 12, 16, 10, 40, 0, S(UnitSkills.Armour, 2), "坚硬", "力大无穷的熊罴精。"),
        new(1013, "牛头怪", 7, Walk, 600, 28, 12, 15, 11, 35, 0, "0", "强壮", "头生双角的牛头怪。"),
        new(1014, "鹰妖", 7, Fly, 420, 24, 15, 12, 18, 15, 0, S(UnitSkills.Agile, 2), "飞行·闪避", "翱翔天际的鹰妖。"),
        new(1015, "蛟龙", 8, Fly, 800, 32, 20, 15, 15, 30, 0, S(UnitSkills.Regen, 2), "飞行·再生", "尚未化龙的蛟。"),
        new(1016, "夜叉", 8, Walk, 760, 36, 12, 12, 14, 40, 0, S(UnitSkills.Rage, 2), "狂暴", "面目狰狞的夜叉。"),
        new(1017, "巨石傀", 9, Walk, 1400, 40, 12, 20, 8, 80, 0, S(UnitSkills.Armour, 3), "极其坚硬", "巨石垒成的傀儡，行动迟缓。"),
        new(1018, "九尾狐精", 9, Walk, 900, 38, 25, 12, 15, 25, 40, S((UnitSkills.Agile, 2), (UnitSkills.Ward, 1)), "闪避·魔抗", "修行千年的九尾狐。"),
        new(1019, "雷鸟", 10, Fly, 1000, 42, 20, 13, 17, 30, 0, S(UnitSkills.Corrode, 1), "飞行·腐蚀", "挟雷而行的怪鸟。"),
        new(1020, "魔将", 10, Walk, 1300, 50, 12, 12, 13, 60, 0, S((UnitSkills.Rage, 3), (UnitSkills.Armour, 2)), "狂暴·坚硬", "统领群妖的魔将。"),
        new(2001, "黑熊精", 8, Walk, 3500, 60, 15, 18, 8, 60, 0, S((UnitSkills.Armour, 2), (UnitSkills.Quake, 1)), "首领·震地", "黑风山的妖王。"),
        new(2002, "白骨精", 9, Walk, 4200, 55, 25, 15, 10, 40, 60, S((UnitSkills.Agile, 2), (UnitSkills.Corrode, 1)), "首领·腐蚀", "千变万化的白骨妖王。"),
        new(2003, "牛魔王", 10, Walk, 6500, 80, 15, 18, 7, 90, 0, S((UnitSkills.KingBody, 2), (UnitSkills.Quake, 2)), "首领·震地", "力拔山河的牛魔王。"),
        new(2004, "金翅大鹏", 10, Fly, 5500, 70, 20, 14, 14, 50, 0, S((UnitSkills.Agile, 3), (UnitSkills.Regen, 2)), "首领·飞行", "一翅九万里的大鹏。"),
        new(2005, "九头虫", 11, Walk, 8000, 90, 20, 16, 8, 80, 0, S((UnitSkills.Regen, 3), (UnitSkills.Corrode, 2)), "首领·再生", "九头九命的妖王。"),
        new(2006, "混世魔王", 12, Walk, 10000, 110, 15, 16, 8, 100, 0, S((UnitSkills.KingBody, 3), (UnitSkills.Armour, 3), (UnitSkills.Quake, 3)), "首领·震地", "群妖之首，混世魔王。"),
    };
}

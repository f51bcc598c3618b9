/*
 * Holds the learnable skill books as SkillDef rows whose numbers are functions of the level, so
 * one row covers levels 1 to 10. Small helpers build those functions: Lin, Steps and Fixed each
 * return an int curve, and Fx bundles three curves and a duration into the numbers of an effect.
 * Passive rows fill Sb and Sf, while rows with an Effect hand an Fx curve to an Effects factory.
 * Describe runs later on a SkillText of values already worked out for one level, so its wording
 * has to match the unit in which the row stores its numbers.
 */
namespace ContentGen.Catalog;

/// The skill books: drawn in the skill book, learnt into a hero's free slots. Every quality
/// 3 to 5 has books; 303, 305 and 309 are the books a new player owns.
static class SkillBooks
{
    /// <summary>
    /// Levels count from 1, so the first argument is the value at level 1 and the step is added
    /// once for each level after it. Lin(10, 6) gives 10 at level 1, 16 at level 2 and 10 + 6 × 9 =
    /// 64 at level 10. Nothing clamps the level here.
    /// </summary>
    static Func<int, int> Lin(int first, int step) => l => first + step * (l - 1);
    /// <summary>
    /// Looks the level up in a table, for curves that don't rise evenly. A level past the end
    /// repeats the last entry, but level 0 or an empty table gives index -1 and throws. With
    /// Steps(2, 2, 2, 2, 3, 3, 3, 3, 3, 4), level 5 reads index 4 and gives 3, level 9 still gives
    /// 3, and level 10 gives 4.
    /// </summary>
    static Func<int, int> Steps(params int[] byLevel) => l => byLevel[Math.Min(l, byLevel.Length) - 1];
    /// <summary>
    /// Shares its name with the Fx type; after "new" and inside Func the name means the type,
    /// elsewhere in this class a call means this method. The three curves are evaluated at the same
    /// level, while the duration is a plain number that stays the same at each level. The burn of
    /// book 311 at level 4 comes out as new Fx(30, 10 + 3 × 3 = 19, 5 + 4 × 3 = 17, 3).
    /// </summary>
    static Func<int, Fx> Fx(Func<int, int> hit, Func<int, int> b, Func<int, int> b2, int dur) =>
        l => new Fx(hit(l), b(l), b2(l), dur);
    /// <summary>
    /// Ignores the level. It is needed because Fx takes curves, not numbers, for its first three
    /// arguments, so a constant or an unused zero has to be wrapped.
    /// </summary>
    static Func<int, int> Fixed(int v) => _ => v;

    /// <summary>
    /// Ids must stay distinct, because effect ids are Id × 100 + level: book 310 at level 10 gives
    /// 31010. A row without an Effect gets a null t.Fx, so only rows with one may read it in
    /// Describe. Some numbers need care when tuned: 307 stores tenths, so 3 reads as 0.3; the 200%
    /// of 309 and 327 is typed into the text and doesn't follow Sb; 317 and 323 round down by
    /// integer division, so 317 goes 8, 9, 11, 12 and 323 rises by 1 every third level.
    /// </summary>
    public static IReadOnlyList<SkillDef> All { get; } = new List<SkillDef>
    {
        // quality 3
        new() { Id = 301, Name = "基础攻击", Quality = 3, Key = "jichugongji", Kind = 2, CostStep = 40,
            Sb = Lin(10, 6), Describe = t => $"攻击力提升{t.Sb}点" },
        new() { Id = 302, Name = "基础生命", Quality = 3, Key = "jichushengming", Kind = 2, CostStep = 40,
            Sb = Lin(80, 50), Describe = t => $"生命值提升{t.Sb}点" },
        new() { Id = 303, Name = "基础防御", Quality = 3, Key = "jichufangyu", Kind = 2, CostStep = 40,
            Sb = Lin(10, 6), Describe = t => $"防御提升{t.Sb}点" },
        new() { Id = 304, Name = "基础攻速", Quality = 3, Key = "jichugongsu", Kind = 2, CostStep = 40,
            Sb = Lin(5, 1), Describe = t => $"攻击间隔缩短{t.Sb}%" },
        new() { Id = 305, Name = "基础道力", Quality = 3, Key = "jichudaoli", Kind = 2, CostStep = 40,
            Sb = Lin(10, 6), Describe = t => $"道力提升{t.Sb}点" },
        new() { Id = 306, Name = "轻功", Quality = 3, Key = "qinggong", Kind = 2, CostStep = 40,
            Sb = Lin(3, 1), Describe = t => $"闪避率提升{t.Sb}%" },
        new() { Id = 307, Name = "远射", Quality = 3, Key = "ewaishecheng", Kind = 2, CostStep = 40,
            Sb = Lin(3, 1), Describe = t => $"射程提升{t.Sb / 10.0:0.0}" },
        new() { Id = 308, Name = "自愈", Quality = 3, Key = "ziyu", Kind = 2, CostStep = 40,
            Sf = Lin(60, 20), Describe = t => $"生命恢复提升至每秒{t.Sf}点" },
        new() { Id = 309, Name = "暴击", Quality = 3, Key = "baoji", Kind = 2, CostStep = 40,
            Sb = Fixed(2), Sf = Lin(5, 1), Describe = t => $"暴击率提升{t.Sf}%，暴击伤害至少为200%" },
        new() { Id = 310, Name = "寒冰箭", Quality = 3, Key = "hanbingjian", Kind = 3, CostStep = 40,
            Effect = Effects.Slow("寒冰减速", Fx(Fixed(30), Lin(20, 2), Fixed(0), 2)),
            Describe = t => "攻击时" + t.Effect },
        new() { Id = 311, Name = "灼烧", Quality = 3, Key = "zhuoshao", Kind = 3, CostStep = 40,
            Effect = Effects.Burn("huoyanzhuoshang", 4, "灼烧", Fx(Fixed(30), Lin(10, 3), Lin(5, 4), 3)),
            Describe = t => "攻击时" + t.Effect },
        new() { Id = 312, Name = "毒刃", Quality = 3, Key = "duren", Kind = 3, CostStep = 40,
            Effect = Effects.Burn("zhongdu", 5, "中毒", Fx(Fixed(35), Lin(8, 2), Lin(4, 3), 4)),
            Describe = t => "攻击时" + t.Effect },
        new() { Id = 313, Name = "元宝提升", Quality = 3, Key = "yuanbaotisheng", Kind = 2, CostStep = 40,
            Sf = Lin(5, 2), Describe = t => $"出战时战斗结算金币提升{t.Sf}%" },
        new() { Id = 314, Name = "经验提升", Quality = 3, Key = "jingyantisheng", Kind = 2, CostStep = 40,
            Sf = Lin(5, 2), Describe = t => $"出战时战斗结算经验提升{t.Sf}%" },

        // quality 4
        new() { Id = 315, Name = "重击", Quality = 4, Key = "zhongjigongji", Kind = 2, CostStep = 60,
            Sb = Lin(20, 10), Describe = t => $"攻击力提升{t.Sb}点" },
        new() { Id = 316, Name = "强身健体", Quality = 4, Key = "qiangshenjianti", Kind = 2, CostStep = 60,
            Sb = Lin(150, 90), Describe = t => $"生命值提升{t.Sb}点" },
        new() { Id = 317, Name = "攻速提升", Quality = 4, Key = "gongsutisheng", Kind = 2, CostStep = 60,
            Sb = l => 8 + (l - 1) * 3 / 2, Describe = t => $"攻击间隔缩短{t.Sb}%" },
        new() { Id = 318, Name = "雷击", Quality = 4, Key = "leiji", Kind = 3, CostStep = 60,
            Effect = Effects.Hurt("leiji", 2, "雷击", Fx(Fixed(25), Lin(20, 5), Lin(15, 10), 0)),
            Describe = t => "攻击时" + t.Effect },
        new() { Id = 319, Name = "龙卷风", Quality = 4, Key = "longjuanfeng", Kind = 3, CostStep = 60,
            Effect = Effects.SlowHurt(1, "龙卷风", Fx(Fixed(20), Lin(15, 2), Lin(10, 8), 2)),
            Describe = t => "攻击附带溅射，" + t.Effect + $"，持续{t.Fx.Dur}秒" },
        new() { Id = 320, Name = "重甲", Quality = 4, Key = "zhongjia", Kind = 2, CostStep = 60,
            Sf = Lin(5, 1), Describe = t => $"受到的伤害减少{t.Sf}%" },
        new() { Id = 321, Name = "法术抗性", Quality = 4, Key = "fashukangxing", Kind = 2, CostStep = 60,
            Sf = Lin(10, 3), Describe = t => $"魔抗提升至{t.Sf}%" },
        new() { Id = 322, Name = "分裂箭", Quality = 4, Key = "fenliejian", Kind = 2, CostStep = 60,
            Sb = Steps(2, 2, 2, 2, 3, 3, 3, 3, 3, 4), Sf = Lin(60, 4),
            Describe = t => $"每次攻击{t.Sb}个目标，每个目标受到{t.Sf}%伤害" },
        new() { Id = 323, Name = "攻击成长", Quality = 4, Key = "gongjichengzhang", Kind = 2, CostStep = 60,
            Sf = l => 1 + (l - 1) / 3, Describe = t => $"每击杀一个敌人，本场攻击力提升{t.Sf}点" },
        new() { Id = 324, Name = "回春光环", Quality = 4, Key = "huichunguanghuan", Kind = 4, CostStep = 60,
            Effect = Effects.Regen("回春", Fx(Fixed(100), Lin(10, 6), Fixed(0), 1)),
            Describe = t => "范围内友方" + t.Effect },
        new() { Id = 325, Name = "战意光环", Quality = 4, Key = "zhanyiguanghuan", Kind = 4, CostStep = 60,
            Effect = Effects.AttackUp("战意", Fx(Fixed(100), Lin(10, 6), Fixed(0), 1)),
            Describe = t => "范围内友方" + t.Effect },
        new() { Id = 326, Name = "极寒阵法", Quality = 4, Key = "jihanzhengfa", Kind = 5, CostStep = 60,
            Sb = Lin(20, 12), Sf = Lin(20, 5),
            Effect = Effects.Slow("极寒减速", Fx(Fixed(100), Fixed(20), Fixed(0), 1)),
            Describe = t => $"每秒对周围敌人造成{t.Sf}%道力+{t.Sb}点法术伤害并减速{t.Fx.B}%" },

        // quality 5
        new() { Id = 327, Name = "致命一击", Quality = 5, Key = "zhimingyiji", Kind = 2, CostStep = 90,
            Sb = Fixed(2), Sf = Lin(8, 1), Describe = t => $"暴击率提升{t.Sf}%，暴击伤害至少为200%" },
        new() { Id = 328, Name = "超级攻击", Quality = 5, Key = "chaojigongji", Kind = 2, CostStep = 90,
            Sb = Lin(10, 3), Describe = t => $"攻击力提升{t.Sb}%" },
        new() { Id = 329, Name = "重生", Quality = 5, Key = "chongsheng", Kind = 2, CostStep = 90,
            Sf = Lin(30, 5), Describe = t => $"阵亡后复活一次，恢复{t.Sf}%生命" },
        new() { Id = 330, Name = "大雷暴", Quality = 5, Key = "daleibao", Kind = 3, CostStep = 90,
            Effect = Effects.Hurt("leibaoshanghai", 2, "雷暴", Fx(Fixed(25), Lin(30, 6), Lin(20, 12), 0)),
            Describe = t => "攻击附带溅射，" + t.Effect },
        new() { Id = 331, Name = "大冰雪", Quality = 5, Key = "dabingxue", Kind = 3, CostStep = 90,
            Effect = Effects.FrostHurt(3, "冰雪", Fx(Fixed(25), Lin(25, 5), Lin(15, 10), 2)),
            Describe = t => "攻击附带溅射，" + t.Effect },
        new() { Id = 332, Name = "噬血", Quality = 5, Key = "shixue", Kind = 3, CostStep = 90,
            Effect = Effects.Lifesteal("噬血", Fx(Fixed(100), Lin(10, 2), Fixed(0), 0)),
            Describe = t => "攻击时" + t.Effect },
        new() { Id = 333, Name = "迅捷光环", Quality = 5, Key = "xunjieguanghuan", Kind = 4, CostStep = 90,
            Effect = Effects.HasteUp("迅捷", Fx(Fixed(100), Lin(8, 1), Fixed(0), 1)),
            Describe = t => "范围内友方" + t.Effect },
        new() { Id = 334, Name = "武林高手", Quality = 5, Key = "wulingaoshou", Kind = 2, CostStep = 90,
            Sf = Lin(5, 1), Describe = t => $"命中率与伤害提升{t.Sf}%" },
        new() { Id = 335, Name = "金钟罩", Quality = 5, Key = "jinzhongzhao", Kind = 2, CostStep = 90,
            Sf = Lin(8, 1), Describe = t => $"有{t.Sf}%几率格挡攻击" },
        new() { Id = 336, Name = "召唤天兵", Quality = 5, Key = "zhaohuantianbing", Kind = 6, CostStep = 90,
            SummonId = 404, Sb = Steps(1, 1, 1, 2, 2, 2, 2, 3, 3, 3), Sf = Lin(20, 4),
            Describe = t => $"召唤{t.Sb}名天兵作战，天兵继承{t.Sf}%属性" },
    };
}

/*
 * Holds three skill tables that follow on from one another by id: hero skills 501 to 530, camp
 * skills 531 to 536 and camp finales 537 to 542. Each entry passes through an Own overload, which
 * stamps the shared quality and, for hero skills, the cost step. Sb, Sf and Effect are functions
 * of the skill level built with LevelCurve, and Describe writes the text from the values at one
 * level. Hero 103 at level 6 has Sb 3 and Sf 60 + 4 * 5 = 80, which reads as three targets at 80%
 * damage each. All joins the tables in id order.
 */
using static ContentGen.Catalog.LevelCurve;

namespace ContentGen.Catalog;

/// Skills that only heroes carry (quality 6, never drawn): each hero's own skill in slot 0,
/// and per camp a skill locked in slot 3 and one locked in slot 5 that gold unlocks.
static class HeroSkills
{
    /// <summary>
    /// This is the skill's quality, not the hero's: heroes range from 3 to 5, so 6 keeps these
    /// skills apart from that scale. Own writes it into every entry, and the tables never set it
    /// themselves.
    /// </summary>
    public const int Quality = 6;
    /// <summary>
    /// Both camp lists follow camp order, so camp c has skill FirstCampSkill + c - 1 and finale
    /// FirstCampFinale + c - 1; camp 3 gets 533 and 539. The two blocks touch, so a seventh camp
    /// skill would run into the first finale's id. Hero skills use hero id + 400 and end at 530,
    /// just below. In 532, 534 and 540 the stored number is in hundredths: 532 starts with Sb 10,
    /// shown as 0.10.
    /// </summary>
    public const int FirstCampSkill = 531, FirstCampFinale = 537;

    /// <summary>
    /// Gives one soldier at levels 1 to 3, two at 4 to 7 and three from 8 on, since Steps keeps its
    /// last value past the end. Heroes 126 to 129 share it, while 130 has its own, larger steps. It
    /// must stay above Signature: static initializers run in textual order, and the entries copy
    /// this delegate while Signature is being built, so moved below it they would store null in Sb.
    /// </summary>
    static readonly Func<int, int> SummonCount = Steps(1, 1, 1, 2, 2, 2, 2, 3, 3, 3);

    /// The skill in slot 0 of each hero, by hero id.
    public static IReadOnlyDictionary<int, SkillDef> Signature { get; } = new Dictionary<int, SkillDef>
    {
        [101] = Own(3, new() { Id = 501, Name = "竹叶镖", Key = "ewaigongji", Kind = 2,
            Sb = Lin(8, 5), Describe = t => $"攻击力提升{t.Sb}点" }),
        [102] = Own(3, new() { Id = 502, Name = "火羽箭", Key = "huoyujian", Kind = 3,
            Effect = Effects.Burn("huoyanzhuoshang", 4, "火羽灼烧", FxCurve(Fixed(35), Lin(12, 3), Lin(6, 4), 3)),
            Describe = t => "攻击时" + t.Effect }),
        [103] = Own(4, new() { Id = 503, Name = "连珠箭", Key = "suangchonggongji", Kind = 2,
            Sb = Steps(2, 2, 2, 2, 2, 3, 3, 3, 3, 3), Sf = Lin(60, 4),
            Describe = t => $"每次攻击{t.Sb}个目标，每个目标受到{t.Sf}%伤害" }),
        [104] = Own(4, new() { Id = 504, Name = "穿云箭", Key = "chuanyunjian", Kind = 3,
            Effect = Effects.Pierce("破甲", FxCurve(Fixed(40), Lin(10, 2), Fixed(0), 3)),
            Describe = t => "攻击时" + t.Effect }),
        [105] = Own(5, new() { Id = 505, Name = "月华一击", Key = "huixinyiji", Kind = 2,
            Sb = Fixed(2), Sf = Lin(10, 1), Describe = t => $"暴击率提升{t.Sf}%，暴击伤害至少为200%" }),
        [106] = Own(3, new() { Id = 506, Name = "火焰箭", Key = "huoyanjian", Kind = 3,
            Effect = Effects.Hurt("huoqiu", 4, "火球", FxCurve(Fixed(30), Lin(20, 5), Lin(15, 10), 0)),
            Describe = t => "攻击附带溅射，" + t.Effect }),
        [107] = Own(3, new() { Id = 507, Name = "雷暴", Key = "leibao", Kind = 3,
            Effect = Effects.Hurt("dianji", 2, "电击", FxCurve(Fixed(35), Lin(18, 5), Lin(12, 10), 0)),
            Describe = t => "攻击附带溅射，" + t.Effect }),
        [108] = Own(4, new() { Id = 508, Name = "风刃", Key = "fengren", Kind = 3,
            Effect = Effects.Strike(1, "风刃", FxCurve(Fixed(35), Lin(15, 4), Lin(10, 8), 0)),
            Describe = t => "攻击附带溅射，" + t.Effect }),
        [109] = Own(4, new() { Id = 509, Name = "火焰阵法", Key = "huoyanzhenfa", Kind = 5,
            Sb = Lin(25, 15), Sf = Lin(25, 5),
            Effect = Effects.Burn("huoyanzhuoshang", 4, "阵火灼烧", FxCurve(Fixed(100), Lin(8, 2), Lin(5, 3), 2)),
            Describe = t => $"每秒对周围敌人造成{t.Sf}%道力+{t.Sb}点法术伤害，并" + t.Effect }),
        [110] = Own(5, new() { Id = 510, Name = "天河倾泻", Key = "pubugongji", Kind = 3,
            Effect = Effects.WeakenHurt(3, "水爆", FxCurve(Fixed(30), Lin(20, 2), Lin(20, 12), 2)),
            Describe = t => "攻击附带溅射，" + t.Effect + $"，持续{t.Fx.Dur}秒" }),
        [111] = Own(3, new() { Id = 511, Name = "少林武术", Key = "shaolinwushu", Kind = 2,
            Sb = Lin(120, 80), Describe = t => $"生命值提升{t.Sb}点" }),
        [112] = Own(3, new() { Id = 512, Name = "铁砂掌", Key = "tieshazhang", Kind = 2,
            Sb = Lin(15, 10), Sf = Lin(15, 2), Describe = t => $"攻击时有{t.Sf}%几率额外造成{t.Sb}点伤害" }),
        [113] = Own(4, new() { Id = 513, Name = "金刚不坏", Key = "qingjia", Kind = 2,
            Sf = Lin(8, 1), Describe = t => $"受到的伤害减少{t.Sf}%" }),
        [114] = Own(4, new() { Id = 514, Name = "战意不灭", Key = "dugujiujian", Kind = 2,
            Sf = l => 2 + (l - 1) / 2, Describe = t => $"每击杀一个敌人，本场攻击力提升{t.Sf}点" }),
        [115] = Own(5, new() { Id = 515, Name = "裂地", Key = "tushi", Kind = 3,
            Effect = Effects.StunHurt(5, "裂地", FxCurve(Lin(15, 1), Lin(20, 5), Lin(20, 15), 1)),
            Describe = t => "攻击附带溅射，" + t.Effect }),
        [116] = Own(3, new() { Id = 516, Name = "药香", Key = "yaoxiang", Kind = 4,
            Effect = Effects.Regen("药香", FxCurve(Fixed(100), Lin(8, 5), Fixed(0), 1)),
            Describe = t => "范围内友方" + t.Effect }),
        [117] = Own(3, new() { Id = 517, Name = "招财", Key = "zhanshitongbi", Kind = 2,
            Sf = Lin(10, 4), Describe = t => $"每5秒产出{t.Sf}铜币" }),
        [118] = Own(4, new() { Id = 518, Name = "灵狐之佑", Key = "linghuzhiyou", Kind = 4,
            Effect = Effects.CritUp("灵狐之佑", FxCurve(Fixed(100), Lin(5, 1), Fixed(0), 1)),
            Describe = t => "范围内友方" + t.Effect }),
        [119] = Own(4, new() { Id = 519, Name = "聚灵", Key = "zhanshilingshi", Kind = 2,
            Sf = Lin(4, 2), Describe = t => $"每5秒产出{t.Sf}灵石" }),
        [120] = Own(5, new() { Id = 520, Name = "补天", Key = "butian", Kind = 4,
            Effect = Effects.CritDamageUp("补天", FxCurve(Fixed(100), Lin(10, 4), Fixed(0), 1)),
            Describe = t => "范围内友方" + t.Effect }),
        [121] = Own(3, new() { Id = 521, Name = "寒魄", Key = "bingpo", Kind = 3,
            Effect = Effects.Slow("寒魄减速", FxCurve(Fixed(40), Lin(20, 2), Fixed(0), 2)),
            Describe = t => "攻击时" + t.Effect }),
        [122] = Own(3, new() { Id = 522, Name = "缚灵藤", Key = "fuling", Kind = 3,
            Effect = Effects.Root("缚灵缠绕", FxCurve(Lin(15, 1), Fixed(0), Fixed(0), Steps(1, 1, 1, 1, 1, 2, 2, 2, 2, 2))),
            Describe = t => "攻击时" + t.Effect }),
        [123] = Own(4, new() { Id = 523, Name = "水爆", Key = "shuibao", Kind = 3,
            Effect = Effects.WeakenHurt(3, "水爆", FxCurve(Fixed(30), Lin(15, 2), Lin(15, 10), 2)),
            Describe = t => "攻击附带溅射，" + t.Effect + $"，持续{t.Fx.Dur}秒" }),
        [124] = Own(4, new() { Id = 524, Name = "雷霆一击", Key = "dadianji", Kind = 3,
            Effect = Effects.Stun("yunkong", "雷霆眩晕", FxCurve(Lin(12, 1), Fixed(0), Fixed(0), 1)),
            Describe = t => "攻击附带溅射，" + t.Effect }),
        [125] = Own(5, new() { Id = 525, Name = "玄冥寒气", Key = "xuanminghanqi", Kind = 3,
            Effect = Effects.FrostHurt(3, "玄冥寒气", FxCurve(Fixed(35), Lin(20, 5), Lin(20, 12), 2)),
            Describe = t => "攻击时" + t.Effect }),
        [126] = Own(3, new() { Id = 526, Name = "傀儡术", Key = "kuileishu", Kind = 6, SummonId = 401,
            Sb = SummonCount, Sf = Lin(30, 4), Describe = t => $"召唤{t.Sb}名傀儡兵作战，傀儡兵继承{t.Sf}%属性" }),
        [127] = Own(3, new() { Id = 527, Name = "树精召唤", Key = "shujingzhaohuan", Kind = 6, SummonId = 402,
            Sb = SummonCount, Sf = Lin(30, 4), Describe = t => $"召唤{t.Sb}名树精作战，树精继承{t.Sf}%属性" }),
        [128] = Own(4, new() { Id = 528, Name = "符兵", Key = "fubing", Kind = 6, SummonId = 403,
            Sb = SummonCount, Sf = Lin(35, 4), Describe = t => $"召唤{t.Sb}名符兵作战，符兵继承{t.Sf}%属性" }),
        [129] = Own(4, new() { Id = 529, Name = "灵狼", Key = "linglang", Kind = 6, SummonId = 405,
            Sb = SummonCount, Sf = Lin(35, 4), Describe = t => $"召唤{t.Sb}匹灵狼作战，灵狼继承{t.Sf}%属性" }),
        [130] = Own(5, new() { Id = 530, Name = "鬼卒", Key = "guizu", Kind = 6, SummonId = 406,
            Sb = Steps(2, 2, 2, 2, 3, 3, 3, 3, 4, 4), Sf = Lin(40, 4),
            Describe = t => $"召唤{t.Sb}名鬼卒作战，鬼卒继承{t.Sf}%属性" }),
    };

    /// Slot 3 of every hero of a camp (camps 1 to 6 in order), unlocked from hero level 25.
    public static IReadOnlyList<SkillDef> CampSkills { get; } = new List<SkillDef>
    {
        Own(new() { Id = 531, Name = "急速射击", Key = "jisusheji", Kind = 2, CostStep = 60,
            Sb = Lin(6, 1), Describe = t => $"攻击间隔缩短{t.Sb}%" }),
        Own(new() { Id = 532, Name = "范围攻击", Key = "fanweigongji", Kind = 2, CostStep = 60,
            Sb = Lin(10, 5), Describe = t => $"溅射范围提升{t.Sb / 100.0:0.00}" }),
        Own(new() { Id = 533, Name = "意志提升", Key = "yizhitisheng", Kind = 2, CostStep = 60,
            Sf = Lin(5, 1), Describe = t => $"受到的伤害减少{t.Sf}%" }),
        Own(new() { Id = 534, Name = "支援增幅", Key = "zhiyuanzengfu", Kind = 2, CostStep = 60,
            Sf = Lin(30, 10), Describe = t => $"支援范围提升{t.Sf / 100.0:0.0}" }),
        Own(new() { Id = 535, Name = "大贤者", Key = "daxianzhe", Kind = 2, CostStep = 60,
            Sf = Lin(8, 2), Describe = t => $"道力提升{t.Sf}%" }),
        Own(new() { Id = 536, Name = "兵器精通", Key = "binggongji", Kind = 2, CostStep = 60,
            Sb = Lin(5, 4), Describe = t => $"召唤的部队攻击力提升{t.Sb}点" }),
    };

    /// Slot 5 of every hero of a camp, unlocked from hero level 60.
    public static IReadOnlyList<SkillDef> CampFinales { get; } = new List<SkillDef>
    {
        Own(new() { Id = 537, Name = "精英战法", Key = "jingyingzhanfa", Kind = 2, CostStep = 90,
            Sf = Lin(15, 3), Describe = t => $"对精英和首领的伤害提升{t.Sf}%" }),
        Own(new() { Id = 538, Name = "爆伤精通", Key = "fashubaoshang", Kind = 2, CostStep = 90,
            Sb = Lin(20, 5), Describe = t => $"暴击伤害提升{t.Sb}%" }),
        Own(new() { Id = 539, Name = "反伤甲", Key = "fanshangjia", Kind = 2, CostStep = 90,
            Sf = Lin(10, 3), Describe = t => $"受到攻击时反弹{t.Sf}%伤害" }),
        Own(new() { Id = 540, Name = "圣光支援", Key = "shengguangzhiyuan", Kind = 2, CostStep = 90,
            Sf = Lin(50, 10), Describe = t => $"支援范围提升{t.Sf / 100.0:0.0}" }),
        Own(new() { Id = 541, Name = "灭妖心得", Key = "mieyaoxinde", Kind = 2, CostStep = 90,
            Sf = Lin(15, 3), Describe = t => $"对普通妖兽的伤害提升{t.Sf}%" }),
        Own(new() { Id = 542, Name = "兵法传承", Key = "bingjicheng", Kind = 2, CostStep = 90,
            Sb = Lin(5, 2), Describe = t => $"召唤的部队额外继承{t.Sb}%属性" }),
    };

    /// Every hero-only skill.
    public static IEnumerable<SkillDef> All =>
        Signature.Values.OrderBy(s => s.Id).Concat(CampSkills).Concat(CampFinales);

    /// <summary>
    /// Takes the quality of the hero that owns the skill, used only to pick the cost step. It isn't
    /// looked up, so it has to agree by hand with the Quality of the same hero in Heroes.All;
    /// raising hero 101 there from 3 to 4 would leave this skill at the step for quality 3. It
    /// fills in s and returns it, which lets each entry wrap its initializer in place.
    /// </summary>
    static SkillDef Own(int heroQuality, SkillDef s)
    {
        // Runs after the entry's initializer, so it overrides any Quality written in the table.
        s.Quality = Quality;
        // Replaces whatever CostStep the initializer set, so writing one in a Signature entry has
        // no effect. Quality 3 gives 40 and 4 gives 60. The last arm is meant for 5 but takes any
        // other number as well, so a mistyped 2 would get 90 without an error.
        s.CostStep = heroQuality switch { 3 => 40, 4 => 60, _ => 90 };
        return s;
    }

    /// <summary>
    /// For skills shared by a whole camp. A camp has heroes of quality 3, 4 and 5, so no single
    /// hero quality could set the price; each entry states its own CostStep instead, 60 in
    /// CampSkills and 90 in CampFinales. Calling the other overload for these would overwrite that
    /// figure.
    /// </summary>
    static SkillDef Own(SkillDef s)
    {
        // CostStep is left alone, so an entry that omits it keeps the default of SkillDef.
        s.Quality = Quality;
        return s;
    }
}

/*
 * Defines the skills of creeps and summoned soldiers as SkillDef rows, with the level curves taken
 * from LevelCurve through the static using. Each row passes through Unit, which stamps on the
 * settings they share, so the rows state only what differs. The named ids let other code refer to
 * a skill without repeating its number.
 */
using static ContentGen.Catalog.LevelCurve;

namespace ContentGen.Catalog;

/// Skills of creeps and summoned soldiers (quality 1, three levels; never drawn or learnt).
static class UnitSkills
{
    public const int Quality = 1;
    public const int Regen = 701, Armour = 702, Agile = 703, Rage = 704, Quake = 705, Corrode = 706,
        KingBody = 707, Ward = 708, SoldierBody = 709, SoldierBlade = 710;

    /// <summary>
    /// Changes the row it is given and returns the same object, so it can wrap an initialiser
    /// inside the list. It overwrites a Quality, MaxLevel or CostStep set in the row; without it
    /// MaxLevel would stay at SkillDef's default of 10.
    /// </summary>
    static SkillDef Unit(SkillDef s)
    {
        s.Quality = Quality;
        s.MaxLevel = 3;
        s.CostStep = 0;
        return s;
    }

    /// <summary>
    /// The Steps tables have three entries to match MaxLevel. The last argument of FxCurve may be a
    /// curve or a plain number: Quake's is 1, 1, 2 by level, Corrode's is 3 throughout.
    /// </summary>
    public static IReadOnlyList<SkillDef> All { get; } = new List<SkillDef>
    {
        Unit(new() { Id = Regen, Name = "妖体再生", Key = "ziyu", Kind = 2,
            Sf = Steps(10, 25, 50), Describe = t => $"每秒恢复{t.Sf}点生命" }),
        Unit(new() { Id = Armour, Name = "铁甲", Key = "zhongjia", Kind = 2,
            Sf = Steps(10, 15, 20), Describe = t => $"受到的伤害减少{t.Sf}%" }),
        Unit(new() { Id = Agile, Name = "灵巧", Key = "jichushanbi", Kind = 2,
            Sb = Steps(10, 15, 20), Describe = t => $"闪避率提升{t.Sb}%" }),
        Unit(new() { Id = Rage, Name = "狂暴", Key = "gongjitisheng", Kind = 2,
            Sb = Steps(20, 40, 60), Describe = t => $"攻击力提升{t.Sb}%" }),
        Unit(new() { Id = Quake, Name = "震地", Key = "datushi", Kind = 3,
            Effect = Effects.Stun("xuanyun", "震地眩晕", FxCurve(Steps(15, 20, 25), Fixed(0), Fixed(0), Steps(1, 1, 2))),
            Describe = t => "攻击时" + t.Effect }),
        Unit(new() { Id = Corrode, Name = "腐蚀", Key = "fushi", Kind = 3,
            Effect = Effects.Weaken("腐蚀", FxCurve(Fixed(30), Steps(20, 25, 30), Fixed(0), 3)),
            Describe = t => "攻击时" + t.Effect }),
        Unit(new() { Id = KingBody, Name = "妖王之躯", Key = "shengmingtisheng", Kind = 2,
            Sb = Steps(20, 35, 50), Describe = t => $"生命值提升{t.Sb}%" }),
        Unit(new() { Id = Ward, Name = "妖法护体", Key = "fashukangxing", Kind = 2,
            Sf = Steps(20, 35, 50), Describe = t => $"魔抗提升至{t.Sf}%" }),
        Unit(new() { Id = SoldierBody, Name = "坚韧", Key = "qiangshenjianti", Kind = 2,
            Sb = Steps(50, 100, 150), Describe = t => $"生命值提升{t.Sb}点" }),
        Unit(new() { Id = SoldierBlade, Name = "锐器", Key = "ewaigongji", Kind = 2,
            Sb = Steps(5, 10, 15), Describe = t => $"攻击力提升{t.Sb}点" }),
    };
}

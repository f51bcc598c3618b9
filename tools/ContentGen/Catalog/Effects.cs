/*
 * Each factory returns a new EffectDef with its key, its stacking mode and its sentence settled,
 * while the caller supplies the name and the level curve. Level turns a skill or bond level into
 * an Fx, and Describe turns that Fx into player text, so the two work as a pair. What B, B2 and
 * Dur mean differs by factory, and the sentence is the best guide to it. A field the sentence
 * leaves out is still carried in the row.
 */
namespace ContentGen.Catalog;

/// Ready-made status effects by what they do. The key of each is the one that gives the
/// effect its behaviour when the battle builds its effect database.
static class Effects
{
    /// <summary>
    /// A certain hit needs no chance wording, so 100 or more gives an empty string and the sentence
    /// starts with its verb. A Hit of 25 gives "25%几率".
    /// </summary>
    static string Chance(Fx f) => f.Hit >= 100 ? "" : $"{f.Hit}%几率";

    /// <summary>
    /// B is a positive percentage although it lowers speed. Fx(25, 20, 0, 2) reads
    /// "25%几率使目标减速20%，持续2秒".
    /// </summary>
    public static EffectDef Slow(string name, Func<int, Fx> level) => new()
    {
        Key = "jianyisu", Multiplier = true, Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标减速{f.B}%，持续{f.Dur}秒",
    };

    /// <summary>
    /// The key is a parameter because stuns come under more than one: 雷罚 passes xuanyun and hero
    /// 124 passes yunkong. Only Hit and Dur reach the text.
    /// </summary>
    public static EffectDef Stun(string key, string name, Func<int, Fx> level) => new()
    {
        Key = key, Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标眩晕{f.Dur}秒",
    };

    /// <summary>
    /// Only Hit and Dur are described, so callers pass 0 for B and B2.
    /// </summary>
    public static EffectDef Root(string name, Func<int, Fx> level) => new()
    {
        Key = "chanrao", Name = name, Level = level,
        Describe = f => $"{Chance(f)}缠绕目标{f.Dur}秒",
    };

    public static EffectDef Weaken(string name, Func<int, Fx> level) => new()
    {
        Key = "jiangongji", Multiplier = true, Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标攻击力降低{f.B}%，持续{f.Dur}秒",
    };

    /// Magic damage on the hit: B percent of the attacker's spell power plus B2.
    public static EffectDef Hurt(string key, int magicSys, string name, Func<int, Fx> level) => new()
    {
        Key = key, MagicSys = magicSys, Name = name, Level = level,
        Describe = f => $"{Chance(f)}额外造成{f.B}%道力+{f.B2}点法术伤害",
    };

    /// Extra damage on the hit from B percent of the attacker's maximum attack plus B2.
    public static EffectDef Strike(int magicSys, string name, Func<int, Fx> level) => new()
    {
        Key = "kongqizhan", MagicSys = magicSys, Name = name, Level = level,
        Describe = f => $"{Chance(f)}额外造成{f.B}%攻击+{f.B2}点伤害",
    };

    /// Damage every second: B percent of the attacker's spell power plus B2.
    public static EffectDef Burn(string key, int magicSys, string name, Func<int, Fx> level) => new()
    {
        Key = key, MagicSys = magicSys, Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标每秒受到{f.B}%道力+{f.B2}点伤害，持续{f.Dur}秒",
    };

    /// <summary>
    /// Dur is the stun and B with B2 the damage, so Fx(15, 20, 20, 1) describes a 15% chance of a
    /// one-second stun plus 20% of spell power and 20 points.
    /// </summary>
    public static EffectDef StunHurt(int magicSys, string name, Func<int, Fx> level) => new()
    {
        Key = "tushi", MagicSys = magicSys, Name = name, Level = level,
        Describe = f => $"{Chance(f)}眩晕目标{f.Dur}秒并额外造成{f.B}%道力+{f.B2}点法术伤害",
    };

    /// <summary>
    /// B is printed twice, as the slow and as the share of spell power, so one curve drives both.
    /// The duration isn't printed.
    /// </summary>
    public static EffectDef SlowHurt(int magicSys, string name, Func<int, Fx> level) => new()
    {
        Key = "longjuanfeng", Multiplier = true, MagicSys = magicSys, Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标减速{f.B}%并额外造成{f.B}%道力+{f.B2}点法术伤害",
    };

    /// <summary>
    /// The 30% slow is fixed text and doesn't come from the Fx; B is shown only as the spell power
    /// share. Dur isn't printed either.
    /// </summary>
    public static EffectDef FrostHurt(int magicSys, string name, Func<int, Fx> level) => new()
    {
        Key = "bingxueshanghai", Multiplier = true, MagicSys = magicSys, Name = name, Level = level,
        Describe = f => $"{Chance(f)}冰冻目标使其减速30%，并额外造成{f.B}%道力+{f.B2}点法术伤害",
    };

    /// <summary>
    /// B serves as both the attack loss and the spell power share. The duration is left out here
    /// because the hero skills that use this effect append "，持续…秒" themselves; adding it to the
    /// sentence would show it twice.
    /// </summary>
    public static EffectDef WeakenHurt(int magicSys, string name, Func<int, Fx> level) => new()
    {
        Key = "shuibao", Multiplier = true, MagicSys = magicSys, Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标攻击力降低{f.B}%并额外造成{f.B}%道力+{f.B2}点法术伤害",
    };

    public static EffectDef Lifesteal(string name, Func<int, Fx> level) => new()
    {
        Key = "xixue", Name = name, Level = level,
        Describe = f => $"{Chance(f)}将造成伤害的{f.B}%转化为生命",
    };

    public static EffectDef Pierce(string name, Func<int, Fx> level) => new()
    {
        Key = "chuanci", Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标的减伤降低{f.B}%，持续{f.Dur}秒",
    };

    public static EffectDef Vulnerable(string name, Func<int, Fx> level) => new()
    {
        Key = "fujiayisun", Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标受到的伤害增加{f.B}%，持续{f.Dur}秒",
    };

    /// <summary>
    /// B is a flat number of points here, where Pierce and Vulnerable take a percentage.
    /// </summary>
    public static EffectDef BreakWard(string name, Func<int, Fx> level) => new()
    {
        Key = "pofa", Name = name, Level = level,
        Describe = f => $"{Chance(f)}使目标魔抗降低{f.B}点，持续{f.Dur}秒",
    };

    /// <summary>
    /// Chance isn't used, so a Hit below 100 would not show in the text.
    /// </summary>
    public static EffectDef Invincible(string name, Func<int, Fx> level) => new()
    {
        Key = "wudi", Name = name, Level = level,
        Describe = f => $"无敌{f.Dur}秒",
    };

    // Support buffs: a support tower lays them on the towers in its range for as long as it stands.

    public static EffectDef Regen(string name, Func<int, Fx> level) => new()
    {
        Key = "huifu", Name = name, Level = level,
        Describe = f => $"每秒恢复{f.B}点生命",
    };

    /// <summary>
    /// Like the other support buffs, the sentence names no target, chance or duration. Hero skills
    /// put "范围内友方" in front of such text.
    /// </summary>
    public static EffectDef AttackUp(string name, Func<int, Fx> level) => new()
    {
        Key = "tigongji", Name = name, Level = level,
        Describe = f => $"攻击力提升{f.B}点",
    };

    /// <summary>
    /// B is the percentage taken off the attack interval, and it multiplies, unlike the flat points
    /// of AttackUp.
    /// </summary>
    public static EffectDef HasteUp(string name, Func<int, Fx> level) => new()
    {
        Key = "tigongsu", Multiplier = true, Name = name, Level = level,
        Describe = f => $"攻击间隔缩短{f.B}%",
    };

    /// <summary>
    /// B is worded as a percentage but the effect adds instead of multiplying, so 5 means five
    /// points of crit rate.
    /// </summary>
    public static EffectDef CritUp(string name, Func<int, Fx> level) => new()
    {
        Key = "jiabaoji", Name = name, Level = level,
        Describe = f => $"暴击率提升{f.B}%",
    };

    public static EffectDef CritDamageUp(string name, Func<int, Fx> level) => new()
    {
        Key = "jiabaoshang", Name = name, Level = level,
        Describe = f => $"暴击伤害提升{f.B}%",
    };
}

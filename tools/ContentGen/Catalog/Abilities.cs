/*
 * Builds the ability table once, on first use of the class. Three rows also carry an effect made
 * by Effects, under their own ids 901 to 903. Perks finds a row by its Name to reuse the Detail
 * text, so names must stay unique.
 */
namespace ContentGen.Catalog;

/// The battle abilities a perk can bring into a battle, with the effects they apply.
static class Abilities
{
    public sealed record AbilityDef(int Id, string Name, string Key, int Target, bool Aimed, float Area,
        int Value, int Cooldown, string Detail, int EffectId = 0, EffectDef Effect = null);

    public const int Hostile = 0, Friendly = 1;

    /// <summary>
    /// Values are repeated by hand elsewhere: 灭妖阵 has Value 400 and Cooldown 25, its Detail says
    /// 400, and its row in Perks passes AbilityId 2 and AbilityCd 25.
    /// </summary>
    public static IReadOnlyList<AbilityDef> All { get; } = new List<AbilityDef>
    {
        new(1, "天降甘霖", "yixue", Friendly, true, 3f, 300, 30, "为指定区域内的友方恢复300点生命"),
        new(2, "灭妖阵", "mieyaozhen", Hostile, true, 2.5f, 400, 25, "对指定区域内的敌人造成400点法术伤害"),
        new(3, "雷罚", "leifa", Hostile, false, 0f, 200, 45, "天雷降下，对所有敌人造成200点法术伤害并眩晕2秒",
            901, Effects.Stun("xuanyun", "雷罚眩晕", _ => new Fx(100, 0, 0, 2))),
        new(4, "钱庄", "qianzhuang", Friendly, false, 0f, 20, 60, "立即获得当前铜币20%的铜币"),
        new(5, "灵石商路", "yunshuye", Friendly, false, 0f, 20, 60, "立即获得当前灵石20%的灵石"),
        new(6, "冰封", "bingfeng", Hostile, true, 3f, 0, 30, "冰封指定区域，敌人减速50%，持续4秒",
            902, Effects.Slow("冰封减速", _ => new Fx(100, 50, 0, 4))),
        new(7, "神佑", "shenyou", Friendly, true, 3f, 0, 60, "指定区域内的友方无敌4秒",
            903, Effects.Invincible("神佑无敌", _ => new Fx(100, 0, 0, 4))),
    };
}

/*
 * A perk is identified by its position, not its key. Offered must hold exactly 34 rows,
 * BondPerks.All continues at 34, and Avatar starts at FirstAvatar, so a row inserted in the middle
 * shifts every later one. Keys do repeat: lianbing is at rows 4 and 32 with different values.
 * Ability perks take their text from Abilities, and the two unlock perks take a tower id from
 * Towers.
 */
namespace ContentGen.Catalog;

/// The perk table in its fixed order: rows 0 to 33 are offered on the perk screen, rows 34 to
/// 55 are the bond perks, and the avatars' perks follow.
static class Perks
{
    // perk kinds by number
    public const int NewAbility = 1, ModifyTower = 2, GainRsc = 10, RscGainCreepKilled = 13,
        RscGainWaveCleared = 14, RscGainResourceTower = 15, UnlockTowerUpgrade = 19, Custom = 20;

    /// <summary>
    /// Equals the 34 offered perks plus the 22 bond perks, and has to move if either count changes.
    /// Avatar perk i, counted from 0, is row 56 + i, so 疾风 is row 59.
    /// </summary>
    public const int FirstAvatar = 56;

    /// <summary>
    /// Copies the ability's Detail so that the perk and the ability can't describe different
    /// things. Single throws if no ability or more than one has this name, and as it runs while
    /// Offered is being built, a renamed ability makes the first use of Perks fail.
    /// </summary>
    static string Learn(string ability) =>
        $"获得技能「{ability}」：" + Abilities.All.Single(a => a.Name == ability).Detail;

    /// <summary>
    /// B1 and B2 change meaning with the row. With Multiplier, B1 is a percentage: lianbing's 10
    /// means 10%. Otherwise it is a flat amount, or the tower to unlock for UnlockTowerUpgrade. For
    /// GainRsc, B1 is copper and B2 spirit stones; for texun they are attack and spell power. Two
    /// perks of one kind may pay different resources, as shangye gives copper and caikuang spirit
    /// stones, so the key matters as well. Detail repeats the numbers by hand, and AbilityCd
    /// repeats the ability's Cooldown.
    /// </summary>
    public static IReadOnlyList<PerkDef> Offered { get; } = new List<PerkDef>
    {
        new("duanzao", "锻造", ModifyTower, false, 10, "所有塔的攻击力提升10点"),
        new("duanzao2", "精锻", ModifyTower, false, 20, "所有塔的攻击力提升20点", MinWave: 3),
        new("duanzao3", "神锻", ModifyTower, false, 35, "所有塔的攻击力提升35点", MinWave: 5),
        new("zhufushu", "祝福术", ModifyTower, false, 15, "所有塔的攻击力提升15点", MinWave: 1),
        new("lianbing", "练兵", ModifyTower, true, 10, "所有塔的攻击力提升10%"),
        new("texun", "特训", ModifyTower, false, 8, "所有塔的攻击力与道力各提升8点", B2: 8, MinWave: 1),
        new("jiaoyu", "教化", ModifyTower, false, 15, "所有塔的道力提升15点"),
        new("daxue", "大学", ModifyTower, false, 30, "所有塔的道力提升30点", MinWave: 5),
        new("danyaofang", "丹药房", ModifyTower, true, 15, "所有塔的道力提升15%"),
        new("jianshu", "鹰眼术", ModifyTower, false, 1, "所有塔的射程提升1", MinWave: 3),
        new("jianshu2", "千里眼", ModifyTower, false, 1, "所有塔的射程再提升1", MinWave: 8),
        new("bufa", "步法", ModifyTower, false, 10, "所有塔的闪避率提升10%"),
        new("fangyuxue", "防御学", ModifyTower, true, 20, "所有塔的生命值提升20%"),
        new("jingyanchuancheng", "疾射", ModifyTower, true, 10, "所有塔的攻击间隔缩短10%"),
        new("jianzaoxue", "建造学", ModifyTower, true, 20, "建造与升级费用降低20%"),
        new("minsheng", "民生", UnlockTowerUpgrade, false, Towers.GoldMine, "解锁铜矿的全部升级"),
        new("ziyuan", "资源", UnlockTowerUpgrade, false, Towers.SpiritMine, "解锁灵石矿的全部升级"),
        new("huanbingzhiji", "缓兵之计", Custom, false, 10, "之后每一波敌人的来袭间隔延长10秒"),
        new("jichujingji", "基础经济", GainRsc, false, 300, "立即获得300铜币和100灵石", B2: 100),
        new("shangye", "商业", RscGainCreepKilled, false, 5, "每击杀一个敌人额外获得5铜币"),
        new("shangye2", "贸易", RscGainWaveCleared, false, 150, "每清除一波敌人额外获得150铜币"),
        new("caikuang", "采矿", RscGainCreepKilled, false, 2, "每击杀一个敌人额外获得2灵石"),
        new("caikuang2", "深层采矿", RscGainResourceTower, false, 10, "资源建筑每次产出额外获得10灵石"),
        new("zhuabu", "捕网", Custom, false, 0, "所有塔都可以攻击空中敌人"),
        new("ab_yixue", "天降甘霖", NewAbility, false, 0, Learn("天降甘霖"), AbilityId: 1, AbilityCd: 30),
        new("ab_mieyaozhen", "灭妖阵", NewAbility, false, 0, Learn("灭妖阵"), AbilityId: 2, AbilityCd: 25),
        new("ab_leifa", "雷罚", NewAbility, false, 0, Learn("雷罚"), MinWave: 3, AbilityId: 3, AbilityCd: 45),
        new("ab_qianzhuang", "钱庄", NewAbility, false, 0, Learn("钱庄"), AbilityId: 4, AbilityCd: 60),
        new("ab_yunshuye", "灵石商路", NewAbility, false, 0, Learn("灵石商路"), AbilityId: 5, AbilityCd: 60),
        new("ab_bingfeng", "冰封", NewAbility, false, 0, Learn("冰封"), AbilityId: 6, AbilityCd: 30),
        new("ab_shenyou", "神佑", NewAbility, false, 0, Learn("神佑"), MinWave: 5, AbilityId: 7, AbilityCd: 60),
        new("jichujingji", "战备物资", GainRsc, false, 500, "立即获得500铜币和200灵石", B2: 200, MinWave: 5),
        new("lianbing", "强兵", ModifyTower, true, 20, "所有塔的攻击力提升20%", MinWave: 8),
        new("texun", "精英特训", ModifyTower, false, 20, "所有塔的攻击力与道力各提升20点", B2: 20, MinWave: 8),
    };

    /// The avatars' perks, in avatar order; bought one second after the level tip closes.
    public static IReadOnlyList<PerkDef> Avatar { get; } = new List<PerkDef>
    {
        new("jichujingji", "逍遥", GainRsc, false, 150, "开局获得150铜币和50灵石", B2: 50),
        new("duanzao", "剑意", ModifyTower, false, 8, "所有塔的攻击力提升8点"),
        new("fangyuxue", "山岳", ModifyTower, true, 10, "所有塔的生命值提升10%"),
        new("jingyanchuancheng", "疾风", ModifyTower, true, 7, "所有塔的攻击间隔缩短7%"),
        new("jiaoyu", "文思", ModifyTower, false, 10, "所有塔的道力提升10点"),
        new("shangye", "聚财", RscGainCreepKilled, false, 3, "每击杀一个敌人额外获得3铜币"),
        new("caikuang", "灵脉", RscGainCreepKilled, false, 1, "每击杀一个敌人额外获得1灵石"),
        new("bufa", "月影", ModifyTower, false, 6, "所有塔的闪避率提升6%"),
    };
}

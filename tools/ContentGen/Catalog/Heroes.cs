/*
 * Keeps three tables that refer to each other by number. A hero has no stats of its own, only a
 * camp id whose row supplies the base numbers, while a soldier carries its full stats. HeroSkills
 * is keyed by the hero ids and names soldiers through SummonId, and Levels hands out heroes by id,
 * so renumbering a row here means changing those tables too.
 */
namespace ContentGen.Catalog;

/// The drawable heroes (ids below 400, hero 101 the starter) and the soldier templates (from
/// 401) that summoning skills call.
static class Heroes
{
    /// <summary>
    /// Only camp 3, the melee camp, uses TargetGround; the others can also hit flyers.
    /// </summary>
    public const int TargetAll = 0, TargetGround = 1;

    /// <summary>
    /// Ids equal the position plus one, and the camp lists in HeroSkills rely on the same order.
    /// The float after a stat is its Up value: 260, 22f are Hp and UpHp. Camp 2 alone has a base
    /// Aoe, 12.
    /// </summary>
    public static IReadOnlyList<Camp> Camps { get; } = new List<Camp>
    {
        new(1, "单体", "远程单体攻击", 260, 22f, 0, 0f, 32, 3.2f, 8, 0.8f, 10, 1.0f, 36, 0, 10, TargetAll, 0),
        new(2, "群攻", "攻击可波及周围敌人", 240, 20f, 0, 0f, 22, 2.2f, 6, 0.6f, 24, 2.6f, 30, 12, 15, TargetAll, 10),
        new(3, "近战", "近身搏杀，只攻击地面敌人，生命与防御出众", 520, 48f, 120, 10f, 26, 2.6f, 20, 2.0f, 5, 0.5f, 14, 0, 10, TargetGround, 20),
        new(4, "辅助", "强化友军或产出资源", 280, 24f, 60, 5f, 18, 1.8f, 10, 1.0f, 20, 2.0f, 30, 0, 13, TargetAll, 0),
        new(5, "控制", "减速、眩晕、缠绕敌人", 260, 22f, 0, 0f, 22, 2.2f, 8, 0.8f, 22, 2.4f, 32, 0, 13, TargetAll, 10),
        new(6, "召唤", "召唤部队协同作战", 320, 28f, 40, 4f, 18, 1.6f, 12, 1.2f, 18, 1.8f, 28, 0, 15, TargetAll, 20),
    };

    /// <summary>
    /// Camp is the camp's id here, not a Camp record.
    /// </summary>
    public sealed record HeroDef(int Id, string Name, int Camp, int Quality, string Lore);

    /// <summary>
    /// Heroes stand five to a camp with qualities 3, 3, 4, 4, 5, so hero 113 belongs to camp (113 -
    /// 101) / 5 + 1 = 3. The quality is repeated as the first argument of Own in HeroSkills.
    /// </summary>
    public static IReadOnlyList<HeroDef> All { get; } = new List<HeroDef>
    {
        new(101, "青竹", 1, 3, "竹林中修行的少年妖师，擅使竹叶飞镖。"),
        new(102, "赤羽", 1, 3, "赤羽族的神射手，箭矢燃着不灭之火。"),
        new(103, "流云", 1, 4, "来去如流云的游侠，一弦可发数箭。"),
        new(104, "破军", 1, 4, "身经百战的将军，箭可穿云裂石。"),
        new(105, "霜月", 1, 5, "月宫遗落的仙子，月华之箭一击致命。"),
        new(106, "炎童", 2, 3, "山中火灵化成的孩童，掌心能吐火焰。"),
        new(107, "雷婆", 2, 3, "执掌雷鼓的老妪，一击雷暴波及四方。"),
        new(108, "风伯", 2, 4, "呼风唤雨的风神，风刃所过寸草不生。"),
        new(109, "赤炎", 2, 4, "火焰山的守护者，脚下火阵焚尽妖邪。"),
        new(110, "九天玄女", 2, 5, "九天之上的女神，引天河之水冲刷群妖。"),
        new(111, "铁牛", 3, 3, "力大无穷的牛妖，皮糙肉厚。"),
        new(112, "山魈", 3, 3, "山林中的精怪，一双铁掌开碑裂石。"),
        new(113, "金刚", 3, 4, "佛前护法，身披金甲刀枪不入。"),
        new(114, "刑天", 3, 4, "断首犹战的勇士，越战越勇。"),
        new(115, "蚩尤", 3, 5, "上古战神，一怒山崩地裂。"),
        new(116, "药童", 4, 3, "采药仙翁的童子，药香可疗伤。"),
        new(117, "财童", 4, 3, "招财进宝的小仙，战斗中源源不断带来铜币。"),
        new(118, "灵狐", 4, 4, "修行千年的灵狐，庇佑同伴百战百胜。"),
        new(119, "白泽", 4, 4, "通晓万物的神兽，能聚集天地灵石。"),
        new(120, "女娲", 4, 5, "造人补天的大神，令众生斗志昂扬。"),
        new(121, "冰魄", 5, 3, "冰川深处的寒魄，所触之物皆被冻结。"),
        new(122, "缚灵", 5, 3, "以藤蔓为锁的树妖，缠住来犯之敌。"),
        new(123, "水镜", 5, 4, "映照人心的水镜先生，水爆削弱敌人。"),
        new(124, "雷震", 5, 4, "雷部正神，电光一闪敌人便动弹不得。"),
        new(125, "玄冥", 5, 5, "北海之神，玄冥寒气冻彻骨髓。"),
        new(126, "傀儡师", 6, 3, "操纵木偶的奇人，傀儡兵不知疲倦。"),
        new(127, "木灵", 6, 3, "古树之灵，能唤出树精守护一方。"),
        new(128, "符咒师", 6, 4, "以符箓役使符兵的道士。"),
        new(129, "驭兽师", 6, 4, "与灵狼为伴的猎人，狼群进退有度。"),
        new(130, "钟馗", 6, 5, "捉鬼天师，驱使鬼卒斩妖除魔。"),
    };

    /// <summary>
    /// Skill uses the creeps' text form, skill+level with # between entries.
    /// </summary>
    public sealed record Soldier(int Id, string Name, int Hp, int Atk, int Def, int Range, int Cooldown, string Skill, string Lore);

    public static IReadOnlyList<Soldier> Soldiers { get; } = new List<Soldier>
    {
        new(401, "傀儡兵", 180, 14, 12, 12, 10, $"{UnitSkills.SoldierBody}+1", "傀儡师操纵的木偶兵。"),
        new(402, "树精", 260, 10, 20, 12, 12, $"{UnitSkills.SoldierBody}+2", "木灵唤出的树精，皮坚如铁。"),
        new(403, "符兵", 160, 18, 8, 12, 10, $"{UnitSkills.SoldierBlade}+1", "符箓化成的纸兵。"),
        new(404, "天兵", 240, 20, 16, 12, 10, $"{UnitSkills.SoldierBody}+2#{UnitSkills.SoldierBlade}+2", "奉天命下凡的天兵。"),
        new(405, "灵狼", 170, 20, 8, 12, 8, $"{UnitSkills.SoldierBlade}+2", "驭兽师的灵狼，迅捷凶猛。"),
        new(406, "鬼卒", 220, 22, 12, 12, 10, $"{UnitSkills.SoldierBody}+3#{UnitSkills.SoldierBlade}+3", "钟馗麾下的鬼卒。"),
    };
}


/*
 * Holds the text keys with their Chinese wording and turns each pair into one Language row, in the
 * order listed.
 */
namespace ContentGen.Tables;

/// Every text key the screens ask for. Only the simplified-Chinese column is ever read, so the
/// other two columns stay empty.
static class LanguageTable
{
    /// <summary>
    /// The two SkillForget texts carry a {0} where the number of returned skill points belongs, so
    /// a rewording has to keep it. Build does not check for repeated keys, so a key entered twice
    /// gives two rows.
    /// </summary>
    static readonly (string key, string text)[] Texts =
    {
        ("Tip", "提示"),
        ("Tips1", "妖师可以在战斗中多次升级，升级后属性大幅提升。"),
        ("Tips2", "空中的妖兽只有能攻击空中的妖师或塔才能拦截。"),
        ("Tips3", "同阵营的妖师一起上阵可以激活羁绊。"),
        ("Tips4", "在技能书中抽到重复的技能会转化为技能点。"),
        ("Tips5", "已通关的关卡可以使用扫荡券直接获得奖励。"),
        ("Tips6", "穿戴装备能大幅提升妖师的属性。"),
        ("Tips7", "黑市投资到期后记得领取收益。"),
        ("Tips8", "离线时妖师也在修炼，回来后可以领取离线奖励。"),
        ("Tips9", "每天首次抽取妖师和技能书免费。"),
        ("MoneyNotEnough_error", "金币不足"),
        ("OneProperty", "查看1级效果"),
        ("MaxProperty", "查看满级效果"),
        ("HeroNot_Error", "尚未拥有该妖师"),
        ("HeroLvNot_Error", "妖师等级不足"),
        ("SkillForget_Error", "遗忘技能将返还{0}技能点，确定遗忘吗？"),
        ("SkillForget_Error2", "重置技能将返还{0}技能点并回到1级，确定重置吗？"),
        ("SkillUpOk", "技能升级成功"),
        ("SkillPoint_error", "技能点不足"),
        ("LevelUpMax", "技能等级已满"),
        ("当前技能未升级", "当前技能未升级"),
        ("Exit_Game", "确定要退出游戏吗？"),
    };

    public static List<Language> Build() => Texts.Select(t => new Language { Keyid = t.key, Zhcn = t.text }).ToList();
}

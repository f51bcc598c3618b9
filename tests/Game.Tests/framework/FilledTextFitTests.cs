/*
 * Checks that each listed text holds its longest value on one line. Filled turns each row of Cases
 * into two theory rows, one per way of measuring, and the theory hands FilledText.AssertFits a
 * function that builds the screen and finds the text. AssertFits sets the window size, calls that
 * function, writes the value, runs one frame, then compares the preferred width with the box and
 * counts the laid-out lines. A new text to guard needs only a row in Cases: the template's
 * address, the path below its root, and the longest value.
 */
namespace Game.Tests.Framework;

/// Texts the screens fill while playing with numbers and Latin (amounts, prices, levels, counts,
/// times), each with the longest value a late player meets, in its real template at 1280x720.
/// The headless host measures digits at half an em, the window with the shipped fonts, whose
/// digits are wider (DejaVu's are 0.64 em): a box that held its number headless could wrap or run
/// past its edge in the window, so each case is measured both ways.
[Collection("Engine")]
public class FilledTextFitTests : EngineTest
{
    // Hero level and equipment level reach 100; hero stats at rank 10, level 100 with equipment
    // stay under 100000; a hero rank needs up to 112 fragments and 112000 gold; the black market
    // tops at level 20; the hall's wallet is counted into the tens of millions.
    static readonly (string template, string path, string longest)[] Cases =
    {
        ("MainPanel", "TopBar/Gold/GoldText", "99999999"),
        ("MainPanel", "TopBar/Lingyu/LingyuText", "99999999"),
        ("MainPanel", "TopBar/Skillpoint/SkillpointText", "99999999"),
        ("MainPanel", "LevelGift/Panel/LV_Text", "LV.100"),
        ("MainPanel", "LevelGift/Panel/money_TextRow/money_Text", "46800"),
        ("MainPanel", "LevelGift/Panel/feicui_TextRow/feicui_Text", "660"),
        ("MainPanel", "LevelGift/Panel/exp_TextRow/exp_Text", "936"),
        ("MainPanel", "wanfapart/Panel/Tickets/Num_Text", "999"),
        ("MainPanel", "wujinpart/Panel/Tickets/Num_Text", "999"),
        ("MainPanel", "wujinselectLevel/Panel/Tickets/Num_Text", "999"),
        ("MainPanel", "celuezhanpart/Panel/Tickets/Num_Text", "999"),
        ("MainPanel", "jingjizhanpart/Panel/Tickets/Num_Text", "999"),
        ("MainPanel", "yaowangzhanpart/Panel/Tickets/Num_Text", "999"),
        ("MainPanel", "wujinpart/Panel/level_Scroll/level_Content/cell1/num_Text", "19500"),
        ("MainPanel", "selectLevel/Panel/NamePlate/level_Text", "困难·青丘山-10"),
        ("MainPanel", "selectLevel/Panel/tiligo/tilinum/tilinum_Text", "10 / 10"),
        ("MainPanel", "selectLevel/Panel/Actions/saodang_Button/saodangjuan/saodangjuannum_Text_Text", "999"),
        ("MainPanel", "selectLevel/guaiwuitem/guaiwulv_Text", "10级·飞行·腐蚀"),
        ("MainPanel", "selectLevel/awarditem/Image_Text_Text", "19500"),
        ("MainPanel", "fromationPart/AddHeropart/heroitem/LvPlate/havehero_lv_Text_Text", "100"),
        ("MainPanel", "fromationPart/foritem/havehero/LvRow/havehero_lv_Text_Text", "100"),
        ("MainPanel", "selectHeadPart/Panel/moneyunlock_Button/moneyunlock_Text", "30000"),
        ("HeroPanel", "Heroinfo/Card/ranknow_Text", "112"),
        ("HeroPanel", "Heroinfo/Card/rankup_Text", "/112"),
        ("HeroPanel", "Heroinfo/Stats/levelnow_Text", "100"),
        ("HeroPanel", "Heroinfo/Stats/levelup_Text", "/100"),
        ("HeroPanel", "Heroinfo/Stats/expnow_Text", "17039"),
        ("HeroPanel", "Heroinfo/Stats/expup_Text", "/17040"),
        ("HeroPanel", "Heroinfo/Stats/hp_num_Text", "99999"),
        ("HeroPanel", "Heroinfo/Stats/hp_addnum_Text", "+69.6"),
        ("HeroPanel", "Heroinfo/Stats/atk_num_Text", "99999"),
        ("HeroPanel", "Heroinfo/Stats/atk_addnum_Text", "+4.6"),
        ("HeroPanel", "Heroinfo/Stats/def_num_Text", "99999"),
        ("HeroPanel", "Heroinfo/Stats/hudun_num_Text", "99999"),
        ("HeroPanel", "Heroinfo/Stats/hudun_addnum_Text", "+14.5"),
        ("HeroPanel", "Heroinfo/Stats/ap_num_Text", "99999"),
        ("HeroPanel", "Heroinfo/Stats/buildprice_num_Text", "140"),
        ("HeroPanel", "Heroinfo/Stats/shecheng_num_Text", "999"),
        ("HeroPanel", "Heroinfo/Stats/gongsu_num_Text", "1.5"),
        ("HeroPanel", "Heroinfo/skilitem/lvText", "等级 10"),
        ("HeroPanel", "Heroinfo/skilitem/lvText", "60级 解锁"),
        ("HeroPanel", "Skilup/Window/nowlv_Text", "10"),
        ("HeroPanel", "Skilup/Window/uplv_Text", "10"),
        ("HeroPanel", "Skilup/Window/skillpoint_Text", "9999999"),
        ("HeroPanel", "Skilup/Window/skillupnum_Text", "99999"),
        ("HeroPanel", "Skilup/Window/zahohuanwu/Window/hp_num_Text", "99999"),
        ("HeroPanel", "Skilup/Window/zahohuanwu/Window/atk_num_Text", "99999"),
        ("HeroPanel", "Skilup/Window/zahohuanwu/Window/gongsu_num_Text", "1.5"),
        ("HeroPanel", "heroRankUp/Window/nowlv_Text", "90"),
        ("HeroPanel", "heroRankUp/Window/uplv_Text", "100"),
        ("HeroPanel", "heroRankUp/Window/Rows/hp_num_Text", "15289"),
        ("HeroPanel", "heroRankUp/Window/Rows/hp_addnum_Text", "-> 15289"),
        ("HeroPanel", "heroRankUp/Window/gem_Text", "112000"),
        ("HeroPanel", "heroRankUp/Window/herosuipian_Text", "112/112"),
        ("HeroPanel", "showSkillinfo/Window/lvnum_Text", "100"),
        ("HeroPanel", "showSkillinfo/Window/lockgem/gemnum_Text", "999999"),
        ("HeroPanel", "HeroEuqip/EquipSlots/Slot_Weapon/Stars/Lv", "100"),
        ("HeroPanel", "HeroEuqip/BagCell/Stars/Lv", "100"),
        ("HeroPanel", "HeroEuqip/EquipDialog/DownPanel/Stars/Lv", "100"),
        ("HeroPanel", "HeroEuqip/EquipDialog/UsePanel/Stars/Lv", "100"),
        ("HeroPanel", "HeroEuqip/EquipDialog/DownPanel/Strength", "99999"),
        ("HeroPanel", "HeroEuqip/EquipSlots/StatusList/Value0", "99999"),
        ("HeroPanel", "HeroEuqip/FenJieDetail/SellReward", "999999"),
        ("HeroBookPanel", "DrawRow/nomal_Button/Price", "2000"),
        ("HeroBookPanel", "herotem/LvBadge/havehero_lv_Text_Text", "100"),
        ("HeroBookPanel", "herotem/exp_Text", "112/112"),
        ("SkillBookPanel", "DrawRow/nomal_Button/Price", "2000"),
        ("SkillBookPanel", "showSkillchouka/card_skill/ZhuanHuanMask/Band/ZhuanHuan_Num", "999"),
        ("ShopPanel", "equippart/LevelPlate/zhuanbgei_Text", "100"),
        ("ShopPanel", "equippart/equipitem/feicuiButton/feicuinumText", "24000"),
        ("ShopPanel", "equippart/getequip/LvRow/Level/LvText", "100"),
        ("ShopPanel", "equippart/getequip/ZhuanHuan/ZhuanHuan_Num", "9999"),
        ("ShopPanel", "shopitem/num_Text", "999999"),
        ("HeishiPanel", "Panel/LevelRow/level_Text", "20"),
        ("HeishiPanel", "Panel/LevelRow/normal_Button/normal_upnum_Text", "48000"),
        ("HeishiPanel", "Panel/grid/slot2/lilv_Text", "244% - 294% <color=#0D81EF>(+8%)</color>"),
        ("HeishiPanel", "Panel/grid/slot2/touzinum_Text", "2000 - 26000 <color=#0D81EF>(+1000)</color>"),
        ("HeishiPanel", "Panel/grid/slot0/Countdown/daojishi_Text", "11:59:59"),
        ("HeishiPanel", "touziqueding/Panel/min_Text", "2000"),
        ("HeishiPanel", "touziqueding/Panel/max_Text", "27000"),
        ("HeishiPanel", "touziqueding/Panel/touzijine_Text", "27000"),
        ("LeaveAwardPanel", "Panel/TimeRow/time_Text", "23:59:59"),
        ("LeaveAwardPanel", "Panel/money_TextRow/money_Text", "28080"),
        ("LeaveAwardPanel", "Panel/feicui_TextRow/feicui_Text", "396"),
        ("LeaveAwardPanel", "Panel/exp_TextRow/exp_Text", "18540"),
        ("GetAwardPanel", "rewardItem/numberText", "999.9w"),
        ("BattleUI", "BattleCanvas/HUD/TopBar/AbilityRsc/Bar/Text", "100/100"),
        ("BattleUI", "BattleCanvas/HUD/StageTitle/StageNum", "10"),
        ("BattleUI", "BattleCanvas/BuildBar/Panel0/Row/ButtonTemplate/Text", "9999"),
        ("BattleUI", "BattleCanvas/BuildBar/Panel0/Row/ButtonTemplate/TextAlt", "10"),
        ("BattleUI", "BattleCanvas/TowerPanel/Body/Name", "金翅大鹏 lvl-10"),
        ("BattleUI", "BattleCanvas/TowerPanel/Body/Upgrades/BuildButton1/Text", "99999"),
        ("BattleUI", "BattleCanvas/TowerPanel/Body/ButtonSell/Text", "99999"),
        ("BattleUI", "BattleCanvas/TowerPanel/Body/ButtonTarget/Text", "Nearest To Goal"),
        ("BattleUI", "BattleCanvas/AbilityBar/Bar/Buttons/AbilityButton/Text", "120"),
        ("BattleUI", "ScreenCanvas/PerkScreen/Panel/Card0/TextAlt", "120"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowGold/Text", "金币+6500"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowExp/Text", "经验+2225"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowSkill/Text", "技能点+240"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowJade/Text", "翡翠+460"),
        // The desktop build triples a won battle's pay: the economy's last level with the top gold
        // skill, the guardian's last level, and its skill points and the demon king's jade.
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowGold/Text", "金币+23985"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowExp/Text", "经验+11542"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowSkill/Text", "技能点+1140"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Rewards/RowJade/Text", "翡翠+1380"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Heroes/HeroRow/LvPlate/LvNum", "100"),
        ("BattleUI", "ScreenCanvas/ResultScreen/Panel/WinPanel/Heroes/HeroRow/ExpText", "+17040"),
    };

    /// <summary>
    /// Pairs each case with false and then true, so one row of Cases gives two separately reported
    /// tests. Eight digits such as "99999999" take 8 x 0.5 = 4 em by the fixed metrics but 8 x 0.64
    /// = 5.12 em at DejaVu's digit width, so a box 4.5 em wide passes the first and fails the
    /// second. The values in the array must keep the order of the theory's parameters, because
    /// xUnit matches them by position.
    /// </summary>
    public static IEnumerable<object[]> Filled() =>
        from c in Cases from shipped in new[] { false, true } select new object[] { c.template, c.path, c.longest, shipped };

    /// <summary>
    /// The screen is built inside the function rather than before the call, because AssertFits runs
    /// it only after setting the window size and, for shippedFonts, after swapping in the TrueType
    /// measurer. Built earlier, the template could be laid out for another size or by the wrong
    /// metrics. A path may occur more than once in Cases with different values, as skilitem/lvText
    /// does with "等级 10" and "60级 解锁"; each runs on an instance of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Filled))]
    public void A_filled_text_keeps_its_longest_value_on_one_line_in_its_box(string template, string path, string longest, bool shippedFonts) =>
        FilledText.AssertFits(Host, () =>
        {
            // The address is the first column of Cases, such as "ShopPanel", and names a whole
            // screen, so the text is measured among its real parents and siblings.
            var source = Content.Load<GameObject>(template);
            // A wrong address stops here, apart from the failure for a wrong path below, so the
            // two mistakes can be told apart.
            Assert.NotNull(source);
            // The canvas depends on the template: BattleUI gets a 1366x768 reference resolution
            // and the others keep the default. AssertFits reads the box's width in the canvas's
            // own units, so a box that stretches with its parent would be judged at the wrong
            // width under the wrong reference.
            var canvas = FilledText.CanvasFor(template);
            // The text is later written into this instance and not into the loaded template, which
            // many other cases name as well.
            var screen = Engine.Instantiate(source, canvas);
            // The path starts below the screen's root and names one child per step, so
            // "TopBar/Gold/GoldText" begins at a direct child called TopBar. Renaming or moving
            // any object on the way breaks the case. Nothing on the path is activated here, unlike
            // in LevelTagTests, so a part that the template keeps hidden is measured in that
            // state.
            var found = screen.transform.Find(path);
            // Puts the template and path in the message, since one theory serves the whole table
            // and a bare null failure would not say which object was renamed or moved.
            Assert.True(found != null, template + " has no " + path);
            // The path must end at the object that carries the Text itself, not at a parent of it,
            // because GetComponent looks only at that one object. AssertFits assigns to the result
            // straight away.
            return found.GetComponent<Text>();
        }, longest, shippedFonts, template + "/" + path);
}

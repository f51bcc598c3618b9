/*
 * Builds the node tree of the hall's home screen, from the bars and edge buttons to the hidden
 * panels that open over them. Children calls one static builder per part and returns the parts in
 * drawing order, and no builder keeps state between calls. A builder makes its nodes as locals,
 * nests them with Add and, where it calls Keys, pairs chosen nodes with a component name or with
 * null. Full-screen parts start inactive, so nothing here opens them. FeatureX, NewLevelConfirm
 * and RewardCell are public so that other code can reuse this screen's geometry and reward cell.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.Hall.HallUi;

namespace ContentGen.Screens.Hall;

/// The hall home screen over the campaign map: the top bar with avatar and resources, the feature
/// buttons round the edges, and every sub-panel of the hall (difficulty, avatar picker, level-up
/// gift, rating, level popup, formation editor, game modes and endless).
sealed class MainPanel : ScreenTemplate<Game.Hall.Home.MainPanelView>
{
    public override string Address => "MainPanel";
    public override bool Compact => true;

    /// <summary>
    /// Later siblings draw over earlier ones, so this order is the layering: the bars and edge
    /// buttons come first, and the panels with a veil follow, so the veil covers them. A new
    /// full-screen part belongs after BottomBar. The four ModeList parts differ only in node name,
    /// title, intro and reward icon.
    /// </summary>
    protected override IEnumerable<Node> Children() => new[]
    {
        TopBar(),
        Feature("settingBtn", "Common/icon_setting", "设置", Anchor.TopRight, -90, -90, 120),
        Difficulty(),
        Feature("signBtn", "Common/icon_sign", "签到", Anchor.TopLeft, 90, -300, 120),
        Feature("levelUpgiftBtn", "Common/icon_award", "升级礼包", Anchor.TopLeft, 90, -470, 120),
        Feature("pingjiabtn", "Common/icon_battle", "好评", Anchor.TopLeft, 90, -640, 120),
        Feature("heishibtn", "Common/icon_heishi", "黑市", Anchor.Right, -100, 60, 136),
        Feature("shopbtn", "Common/icon_shop", "商城", Anchor.Right, -100, -160, 136),
        BottomBar(),
        LevelPopup(),
        ModesPanel(),
        ModeList("wujinpart", "守护战", "抵御一波又一波的妖潮，为出战妖师赢取大量经验。", "Common/icon_exp"),
        ModeList("jingjizhanpart", "经济战", "在有限的灵石中经营防线，赢取大量金币。", "Common/icon_gold"),
        ModeList("yaowangzhanpart", "妖王战", "直面强大的妖王，赢取珍贵的翡翠。", "Common/icon_jade"),
        ModeList("celuezhanpart", "策略战", "以巧破力，布下奇阵，赢取大量技能点。", "Common/icon_skillpoint"),
        EndlessPanel(),
        // Over the popup and the lists that open it.
        FormationEditor(),
        AvatarPicker(),
        LevelGift(),
        Rating(),
    };

    // The bars span the window's width, so the avatar and the band reach its edges in any shape.
    static Node TopBar() => new Node("TopBar").Rect(Anchor.TopLeft, Anchor.TopRight, new Vector2(0, 180), new Vector2(0, -90)).Add(
        Widget("head_icon_Button", Anchor.TopLeft, 150, 150, 95, -85).Image("Common/head_frame").Button()
            .Add(Icon("PlayerIcon", "Hero/avatar_1_head", 124, 124)),
        Widget("PerkPlate", Anchor.TopLeft, 300, 60, 330, -85).Image("Common/tips_plate", sliced: true, raycast: false)
            .Add(Txt("top_head_Text", 280, 56, 0, 0, "逍遥", 30, Gold)),
        Counter("Gold", "Common/icon_gold", "GoldText", Anchor.Top, -330, -60),
        Counter("Skillpoint", "Common/icon_skillpoint", "SkillpointText", Anchor.Top, 0, -60),
        Counter("Lingyu", "Common/icon_jade", "LingyuText", Anchor.Top, 330, -60));

    /// The three buttons stand in the room between the settings button and 黑市 below it: with
    /// their rings, taller or further apart the nightmare button runs under 黑市 in a wide window.
    static Node Difficulty()
    {
        // The tabs' centres fall at -226, -296 and -366 from the top. A ring is 62 + 16 = 78 high,
        // 8 beyond its tab on each side, which is the whole 70 - 62 gap, so it touches the next
        // tab without covering it. The rings together reach from -187 down to -405. Raising Ring
        // without Step makes a ring run onto its neighbour.
        const float TabHeight = 62, Step = 70, FirstY = -226, Ring = 16;
        // The ring is a child of its button and larger than it, with raycast off, so it frames the
        // tab without taking the press. All three rings are built showing; which one marks the
        // current choice is decided outside this method.
        Node Tab(string name, string mark, string caption, int index, string sprite) =>
            Widget(name, Anchor.TopRight, 190, TabHeight, -110, FirstY - index * Step).Image(sprite, sliced: true).Button()
                .Add(Caption(caption, 34, Cream),
                    Widget(mark, Anchor.Center, 190 + Ring, TabHeight + Ring, 0, 0).Image("Common/frame_select", sliced: true, raycast: false));
        var easy = Tab("jiandanBtn", "jiandanselect", "简单", 0, "Common/btn_green");
        var hard = Tab("kunnanBtn", "kunnanselect", "困难", 1, "Common/btn_blue");
        var nightmare = Tab("emengBtn", "emengselect", "噩梦", 2, "Common/btn_red");
        // Tab returns just the button, so each ring is fetched again by its name through Child. A
        // ring's name therefore stands twice, here and in the Tab call, and the two must change
        // together.
        return Filling("nandu").Inactive().Add(easy, hard, nightmare)
            .Keys((easy, "Button"), (hard, "Button"), (nightmare, "Button"),
                (easy.Child("jiandanselect"), null), (hard.Child("kunnanselect"), null), (nightmare.Child("emengselect"), null));
    }

    /// <summary>
    /// The button size and the gap between buttons, shared by FeatureX and the row in BottomBar, so
    /// that a position worked out by FeatureX agrees with the place the row gives. One step from
    /// button to button is 150 + 120 = 270.
    /// </summary>
    const float FeatureSize = 150, FeatureSpacing = 120;

    /// Where the row puts feature button index (from the left) while count buttons show.
    public static float FeatureX(int index, int count) => (index - (count - 1) / 2f) * (FeatureSize + FeatureSpacing);

    /// <summary>
    /// Four buttons with three gaps take 4 * 150 + 3 * 120 = 960 of the row's 1200. The positions
    /// passed in are those for all four showing: -405, -135, 135 and 405. With one hidden the row
    /// closes up to -270, 0 and 270, which is FeatureX with a count of 3. The division by 2f
    /// matters there: in whole numbers (4 - 1) / 2 would be 1 and the four would sit off centre.
    /// </summary>
    static Node BottomBar() => new Node("BottomBar").Rect(Anchor.BottomLeft, Anchor.BottomRight, new Vector2(0, 220), new Vector2(0, 110)).Add(
        new Node("Band").Rect(Anchor.BottomLeft, Anchor.BottomRight, new Vector2(0, 150), new Vector2(0, 75)).Image("Common/panel_dark", sliced: true, raycast: false),
        // In a row, so the buttons stay evenly spaced and centred while the endless button is hidden.
        Widget("Features", Anchor.Bottom, 1200, FeatureSize, 0, 120).Row(FeatureSpacing).Add(
            Feature("herobtn", "Common/icon_herobook", "妖师", Anchor.Bottom, FeatureX(0, 4), 120, FeatureSize),
            Feature("skillbtn", "Common/icon_skillbook", "技能", Anchor.Bottom, FeatureX(1, 4), 120, FeatureSize),
            Feature("huanjinbtn", "Common/icon_modes", "玩法", Anchor.Bottom, FeatureX(2, 4), 120, FeatureSize)
                .Add(Icon("huanjinbtn_lock", "Common/lock", 64, 64, 50, 50).Inactive()),
            Feature("wujinbtn", "Common/icon_endless", "无尽", Anchor.Bottom, FeatureX(3, 4), 120, FeatureSize)
                .Add(Icon("wujinbtn_lock", "Common/lock", 64, 64, 50, 50).Inactive())),
        Widget("MapHint", Anchor.Bottom, 420, 60, 0, 250).Image("Common/tips_plate", sliced: true, raycast: false)
            .Add(Caption("点击关卡开始征程", 30, Cream, "MapHint_Text")));

    // ---- level popup ----

    const float PopupHeight = 860, ActionsY = 70, ActionSpacing = 60, CancelWidth = 260, ConfirmWidth = 300;

    /// Where the popup's confirm stands, from the screen's centre, for a level not cleared yet:
    /// the sweep is hidden, so cancel and confirm stand alone in the centred row.
    public static readonly (float x, float y) NewLevelConfirm =
        ((CancelWidth + ActionSpacing + ConfirmWidth) / 2 - ConfirmWidth / 2, -PopupHeight / 2 + ActionsY);

    /// <summary>
    /// Nodes that Keys must name are made first as locals, and the panel is assembled from them
    /// afterwards. The texts and icons given here, such as the level name and the stamina figures,
    /// are only what the popup holds until it is filled.
    /// </summary>
    static Node LevelPopup()
    {
        // Both cells start inactive and hang beside the panel, not inside the rows they belong to,
        // so the rows hold no children when built and a hidden pattern cell is never counted among
        // a row's contents.
        var enemyTemplate = EnemyCell().Inactive();
        var rewardTemplate = RewardCell("awarditem").Inactive();
        // Seven enemy cells of 146 with six gaps of 8 take 1070 of the 1100. An eighth would need
        // 1224, so a wider cell or gap has to be checked against this width.
        var enemies = Widget("difang_grid", Anchor.Top, 1100, 190, 0, -320).Row(8);
        // Five reward cells of 150 with four gaps of 30 take 870; a sixth makes 1050, past the
        // row's 1000.
        var rewards = Widget("awardgrid", Anchor.Top, 1000, 170, 0, -570).Row(30);
        var levelText = Txt("level_Text", 500, 60, 0, 0, "青丘山-1", 46, Gold);
        var typeText = Txt("maptype_Text", 180, 50, 0, 0, "常规战", 30, Cream);
        var stamina = Txt("tilinum_Text", 180, 56, 30, 0, "10 / 10", 34, Cream, TextAnchor.MiddleLeft);
        // The stamina row stands above the buttons' left end, clear of them, so the buttons can
        // stay centred whether or not it is shown.
        var staminaRow = Widget("tiligo", Anchor.Bottom, 280, 70, -380, 165).Image("Common/panel_dark", sliced: true, raycast: false)
            .Add(Icon("Icon", "Common/icon_stamina", 70, 70, -95, 0), Widget("tilinum", Anchor.Center, 260, 60, 0, 0).Add(stamina));
        // The ticket and its count stand centred over the sweep button.
        var ticketRow = Widget("saodangjuan", Anchor.Top, 200, 50, 0, 40).Add(Icon("Icon", "Common/icon_sweep", 50, 50, -20, 0),
            Txt("saodangjuannum_Text_Text", 100, 50, 58, 0, "3", 32, Cream, TextAnchor.MiddleLeft));
        // Starts hidden and has its own key, apart from the ticket row's, so the sweep button can
        // show either its ticket count or the video mark. Its centre is 40 above the button's
        // centre, so it straddles the upper edge, which is at 50.
        var videoMark = Icon("saodang_ad", "Common/icon_ad", 56, 56, 0, 40).Inactive();
        var sweep = Btn("saodang_Button", "Common/btn_blue", 260, 100, 0, 0, "扫荡").Add(ticketRow, videoMark);
        var cancel = Btn("quxiao_Button", "Common/btn_grey", CancelWidth, 100, 0, 0, "取消");
        var confirm = Btn("queding_Button", "Common/btn_gold", ConfirmWidth, 110, 0, 0, "出战", 48);
        // NewLevelConfirm repeats this row's arithmetic from the same constants: cancel, gap and
        // confirm make 620, so confirm's centre is 310 - 150 = 160 right of the middle, and 430 -
        // 70 = 360 below it. It relies on confirm being last and on sweep being hidden. Reordering
        // the buttons, or giving a width here without its constant, would send that point
        // elsewhere with no error.
        var actions = Widget("Actions", Anchor.Bottom, 900, 120, 0, ActionsY).Row(ActionSpacing).Add(sweep, cancel, confirm);
        var close = Close("CloseButton");
        var panel = Frame("Panel", 1240, PopupHeight).Add(
            Title("关卡详情"),
            // The level's type is a tag on the shop's part-tag plate: a button's purple here read as
            // a button that did nothing.
            Widget("NamePlate", Anchor.Top, 1100, 70, 0, -115).Add(levelText,
                Widget("TypeTag", Anchor.Right, 190, 56, -100, 0).Image("Common/title_bar_small", sliced: true, raycast: false).Add(typeText)),
            Txt("EnemyHeader", 400, 50, 0, -200, "— 敌方情报 —", 32, Muted, TextAnchor.MiddleCenter, Anchor.Top),
            enemies,
            Txt("RewardHeader", 400, 50, 0, -455, "— 通关奖励 —", 32, Muted, TextAnchor.MiddleCenter, Anchor.Top),
            rewards, staminaRow, actions, close);
        // Keys takes the node itself, so it makes no difference how deep the node is nested; the
        // ticket count was made inline and has to be looked up through its row. Button names such
        // as quxiao_Button and queding_Button recur in other parts of this screen, so a name alone
        // does not identify one of them.
        return Filling("selectLevel").Inactive().Add(Veil(), panel, enemyTemplate, rewardTemplate).Keys(
            (levelText, "Text"), (typeText, "Text"), (enemies, "Transform"), (enemyTemplate, null), (rewards, "Transform"), (rewardTemplate, null),
            (staminaRow, null), (stamina, "Text"), (sweep, "Button"), (ticketRow, null), (ticketRow.Child("saodangjuannum_Text_Text"), "Text"),
            (videoMark, null), (close, "Button"), (cancel, "Button"), (confirm, "Button"));
    }

    /// <summary>
    /// The cell's 146 width is also the width of its two texts and is what the enemy row's count of
    /// seven rests on. The detail line starts empty and is set small, at 19, to get its text into
    /// that width.
    /// </summary>
    static Node EnemyCell()
    {
        // Seven kinds, what most levels show, fit the popup side by side.
        var icon = Icon("bg_icon_Image", "Budui/creep_1001", 100, 100, 0, 20);
        var name = Txt("name_Text", 146, 40, 0, -52, "小妖", 26, Cream);
        var detail = Txt("guaiwulv_Text", 146, 34, 0, -84, "", 19, Muted);
        return Widget("guaiwuitem", Anchor.Center, 146, 190).Add(
            Widget("Frame", Anchor.Center, 124, 124, 0, 20).Image("Common/frame_q2", raycast: false), icon, name, detail)
            .Keys((icon, "Image"), (name, "Text"), (detail, "Text"));
    }

    /// A reward cell: an item frame with its icon and count.
    public static Node RewardCell(string name)
    {
        // The cell is returned active and under the name the caller gives, so a caller that wants
        // it as a hidden pattern has to call Inactive itself, as LevelPopup does. Icon and frame
        // share the centre (0, 18); move them together.
        var icon = Icon("bg_icon_Image", "Common/icon_gold", 96, 96, 0, 18);
        var count = Txt("Image_Text_Text", 170, 40, 0, -62, "0", 30, Cream);
        return Widget(name, Anchor.Center, 150, 170).Add(
            Widget("Frame", Anchor.Center, 130, 130, 0, 18).Image("Common/reward_frame", raycast: false), icon, count)
            .Keys((icon, "Image"), (count, "Text"));
    }

    // ---- formation editor ----

    static Node FormationEditor()
    {
        // The group is made before its tabs because each tab's Toggle refers to it, and the tabs
        // are added to it only once they exist. Belonging to one group is what makes choosing one
        // line-up switch the others off.
        var tabs = Widget("Tabs", Anchor.TopLeft, 700, 90, 420, -140).With("ToggleGroup");
        Node Tab(string name, string caption, float x)
        {
            // The mark has the tab's exact size and repeats its caption in gold. As the Toggle's
            // graphic it shows only while the tab is on, and then hides the muted caption beneath
            // it, so both sizes and both captions have to stay equal.
            var mark = Widget("On", Anchor.Center, 210, 80).Image("Common/tab_selected", sliced: true, raycast: false)
                .Add(Caption(caption, 34, Gold));
            var tab = Widget(name, Anchor.Left, 210, 80, x, 0).Image("Common/tab_normal", sliced: true).Add(Caption(caption, 34, Muted), mark);
            // The tab is its own target graphic, so it must already be held in a variable before
            // the Toggle can be attached.
            return tab.With("Toggle", ("targetGraphic", tab), ("graphic", mark), ("_group", tabs));
        }
        var first = Tab("first_Tog", "阵容一", 110);
        var second = Tab("second_Tog", "阵容二", 340);
        var third = Tab("thrid_Tog", "阵容三", 570);
        // A lock has the size and the x of the tab it covers, 340 for the second and 570 for the
        // third, and is added after the tabs. While shown it therefore lies on top and takes the
        // press instead of the Toggle. Moving a tab means moving its lock too. The first line-up
        // has no lock.
        Node Lock(string name, float x) => Widget(name, Anchor.Left, 210, 80, x, 0).Image("Common/btn_grey", sliced: true).Button()
            .Add(Icon("Lock", "Common/lock", 50, 50, -60, 0), Txt("Text", 140, 60, 25, 0, "看视频解锁", 24, Cream));
        var secondLock = Lock("secLock_Button", 340);
        var thirdLock = Lock("ThirdLock_Button", 570);
        tabs.Add(first, second, third, secondLock, thirdLock);

        var slotTemplate = SlotCell().Inactive();
        // Six columns of 250 with five gaps of 20 make 1600 of the 1620, and the 380 height holds
        // a single row. The cell size repeats SlotCell's own 250 by 370, so change both together.
        var grid = Widget("grid", Anchor.Center, 1620, 380, 0, 20).Grid(250, 370, 20, 0, 6, TextAnchor.MiddleCenter);
        var picker = HeroPicker();
        var bonds = BondPanel();
        var bondButton = Btn("jibanbtn_Button", "Common/btn_purple", Anchor.Bottom, 260, 100, -560, 80, "羁绊");
        var clear = Btn("clear_Button", "Common/btn_red", Anchor.Bottom, 260, 100, -260, 80, "清空");
        var attack = Btn("jingong_Button", "Common/btn_gold", Anchor.Bottom, 340, 120, 460, 80, "进攻", 54);
        var close = Close("topbg_Button_Button");
        var panel = Frame("Panel", 1780, 940).Add(Title("布阵"), tabs,
            Txt("Hint", 700, 50, -420, -145, "点击空位派遣妖师出战", 30, Muted, TextAnchor.MiddleRight, Anchor.TopRight),
            grid, bondButton, clear, attack, close);
        // The picker and the bond list come after the panel, so they open over the editor while it
        // stays in place behind them. Both are inactive parts with a veil of their own and carry
        // their own Keys; here they are keyed as whole nodes.
        return Filling("fromationPart").Inactive().Add(Veil(), panel, slotTemplate, picker, bonds).Keys(
            (first, "Toggle"), (second, "Toggle"), (third, "Toggle"), (secondLock, "Button"), (thirdLock, "Button"),
            (grid, "Transform"), (slotTemplate, null), (picker, null), (bondButton, "Button"), (bonds, null),
            (clear, "Button"), (attack, "Button"), (close, "Button"));
    }

    /// <summary>
    /// Makes a row of count equal marks named m1, m2 and so on, numbered from 1. Five marks of 34
    /// with gaps of 2 take 178 of the 230. A count of zero gives an empty row.
    /// </summary>
    static Node Marks(string name, string sprite, int count, float y)
    {
        var row = Widget(name, Anchor.Bottom, 230, 36, 0, y).Row(2);
        for (int i = 1; i <= count; i++) row.Add(Widget("m" + i, Anchor.Center, 34, 34).Image(sprite, raycast: false));
        return row;
    }

    /// <summary>
    /// One cell holds both states of a slot: nohave, with the plus sign, and havehero, with
    /// portrait, name and level. Both are built showing and keyed as whole nodes, so whatever fills
    /// the slot has to switch them.
    /// </summary>
    static Node SlotCell()
    {
        var icon = Icon("havehero_icon_Image", "Hero/hero_101", 220, 260, 0, 20);
        var camp = Icon("havehero_camp_Image", "Common/jinzhan", 56, 56, -88, -28, Anchor.TopRight);
        var quality = Icon("havehero_pinzhibg_pinzhi_Image", "Common/A", 56, 56, 30, -30, Anchor.TopLeft);
        var lv = Txt("havehero_lv_Text_Text", 120, 40, 0, 0, "1", 26, Gold, TextAnchor.MiddleLeft);
        var name = Txt("havehero_name_Text_Text", 220, 44, 0, 78, "妖师", 32, Cream, TextAnchor.MiddleCenter, Anchor.Bottom);
        // The star and moon rows all stand at the same place, 112 above the cell's bottom, so
        // stars and moons are alternatives: shown together they would print over each other. The
        // rows ending in 1 are empty holders, and those ending in 2 carry the five marks.
        var stars1 = Widget("herostra1", Anchor.Bottom, 230, 36, 0, 112);
        var stars2 = Marks("herostra2", "Common/star", 5, 112);
        var moons1 = Widget("heromoon1", Anchor.Bottom, 230, 36, 0, 112);
        var moons2 = Marks("heromoon2", "Common/moon", 5, 112);
        var details = Widget("havehero_xiangxi_Button", Anchor.TopRight, 64, 64, -36, -100).Image("Common/btn_round_dark").Button()
            .Add(Caption("详", 28, Cream));
        var have = Filling("havehero").Add(
            Filling("Bg").Image("Common/frame_hero_q4", sliced: false, raycast: false), icon,
            Widget("havehero_pinzhibg", Anchor.TopLeft, 56, 56, 30, -30).Add(quality), camp,
            // The band stops above the frame's lower rim, so the rim's gems are not dimmed or written over.
            Widget("NameBand", Anchor.Bottom, 236, 126, 0, 87).Image("Common/panel_dark", sliced: true, raycast: false).Tint("Image", "#FFFFFFE0"),
            stars1, stars2, moons1, moons2, name,
            Widget("LvRow", Anchor.BottomLeft, 180, 40, 110, 40).LevelRow(lv, 40, 26, Gold, TextAnchor.MiddleLeft));
        var empty = Filling("nohave").Image("Common/panel_light", sliced: true, raycast: false).Tint("Image", "#FFFFFF60")
            .Add(Caption("+", 120, "#FFFFFFA0", "Plus"));
        var click = Filling("clickButton_Button").Image("Common/img_touming").Button();
        // Added last, so the button lies over the portrait and the name band.
        have.Add(details);
        // The order decides who gets the press. The click area covers the empty look, and havehero
        // comes after it, which leaves the details button above the click area. With click last, a
        // press on details would choose the slot instead.
        return Widget("foritem", Anchor.Center, 250, 370).Add(empty, click, have).Keys(
            (have, null), (empty, null), (lv, "Text"), (name, "Text"), (icon, "Image"), (camp, "Image"), (quality, "Image"),
            (stars1, null), (stars2, "Transform"), (moons1, null), (moons2, "Transform"), (details, "Button"), (click, "Button"));
    }

    /// <summary>
    /// Builds the list from which a hero is picked: one hidden cell, an empty scrolled grid, and
    /// cancel and confirm. A cell carries its own click area and selection frame.
    /// </summary>
    static Node HeroPicker()
    {
        // The selection frame rings the portrait (raised with it), so its rim stays clear of the name.
        var select = Widget("havehero_select", Anchor.Center, 190, 190, 0, 20).Image("Common/frame_select", sliced: true, raycast: false);
        var icon = Icon("havehero_icon_Image", "Hero/hero_101_head", 150, 150, 0, 20);
        var camp = Icon("havehero_camp_Image", "Common/jinzhan", 48, 48, -26, -26, Anchor.TopRight);
        var quality = Icon("havehero_pinzhibg_pinzhi_Image", "Common/A", 48, 48, 26, -26, Anchor.TopLeft);
        var lv = Txt("havehero_lv_Text_Text", 60, 32, 0, 0, "1", 22, Gold, TextAnchor.MiddleLeft);
        // The level on a plate over the portrait's lower rim, centred whatever the digits, and clear
        // of the name below.
        var lvPlate = Widget("LvPlate", Anchor.Bottom, 110, 32, 0, 58).Image("Common/panel_dark", sliced: true, raycast: false)
            .LevelRow(lv, 32, 22, Gold, TextAnchor.MiddleCenter);
        // The stack under the portrait is tight. Measured from the cell's bottom, the name's box
        // ends at 18 + 20 = 38, the selection frame's lower edge is at 115 + 20 - 95 = 40 and the
        // level plate starts at 58 - 16 = 42. Moving any of the three by more than a few units
        // makes them touch.
        var name = Txt("havehero_name_Text_Text", 190, 40, 0, 18, "妖师", 28, Cream, TextAnchor.MiddleCenter, Anchor.Bottom);
        var click = Filling("clickButton_Button").Image("Common/img_touming").Button();
        // The click area is added last and fills the cell, so a press anywhere on it, badges
        // included, reaches the one button.
        var cell = Widget("heroitem", Anchor.Center, 190, 230).Add(
            Widget("Frame", Anchor.Center, 170, 170, 0, 20).Image("Common/head_frame", raycast: false), icon,
            Widget("havehero_pinzhibg", Anchor.TopLeft, 48, 48, 26, -26).Add(quality), camp, lvPlate, name, select, click)
            .Keys((select, null), (icon, "Image"), (camp, "Image"), (quality, "Image"), (lv, "Text"), (name, "Text"), (click, "Button")).Inactive();
        // Six columns of 190 with gaps of 22 take 1250 of the 1280, and six rows of 230 with gaps
        // of 16 take 1460 of the 1480. The content as sized here thus has room for 36 cells; a
        // longer list needs more height.
        var content = Content("SelectHeroGrid", 1280, 1480, false).Grid(190, 230, 22, 16, 6);
        var cancel = Btn("quxiao_Button", "Common/btn_grey", Anchor.Bottom, 260, 100, -200, 60, "取消");
        var confirm = Btn("queding_Button", "Common/btn_gold", Anchor.Bottom, 260, 100, 200, 60, "确定");
        var panel = Frame("Panel", 1400, 900).Add(Title("选择妖师"), Scroll("Heroes", 1300, 620, 0, 30, content, false), cancel, confirm);
        return Filling("AddHeropart").Inactive().Add(Veil(), panel, cell)
            .Keys((content, "Transform"), (cell, null), (cancel, "Button"), (confirm, "Button"));
    }

    static Node BondPanel()
    {
        var name = Txt("name_Text", 260, 50, 170, 28, "羁绊", 34, Gold, TextAnchor.MiddleLeft, Anchor.Left);
        // Anchored at the cell's left, the text runs from 770 - 450 = 320 to 1220. That starts
        // after the name, which ends at 300, and stops short of the cell's 1280.
        var des = Txt("des_Text", 900, 110, 770, 0, "", 26, Cream, TextAnchor.MiddleLeft, Anchor.Left);
        var image1 = Icon("Image1", "Common/jinzhan", 56, 56, 70, -28, Anchor.Left);
        var image2 = Icon("Image2", "Common/fuzhu", 56, 56, 140, -28, Anchor.Left);
        var cell = Widget("jibanitem", Anchor.Center, 1280, 130).Image("Common/panel_dark", sliced: true, raycast: false)
            .Add(name, image1, image2, des).Keys((name, "Text"), (des, "Text"), (image1, "Image"), (image2, "Image")).Inactive();
        // One column of cells 130 high with gaps of 10: 24 of them take 3350 of the 3400, and a
        // 25th would need 3490. The cell size repeats that of jibanitem above.
        var content = Content("jibangrid", 1300, 3400, false).Grid(1280, 130, 0, 10, 1);
        var close = Close("CloseBtn");
        var panel = Frame("Panel", 1440, 920).Add(Title("妖师羁绊"), Scroll("Bonds", 1320, 760, 0, -40, content, false), close);
        return Filling("jibanxiangqing").Inactive().Add(Veil(), panel, cell).Keys((close, "Button"), (content, "Transform"), (cell, null));
    }

    // ---- game modes and endless ----

    static Node ModesPanel()
    {
        // Each card is one large button. The cards are 330 wide and 370 apart, so -555, -185, 185
        // and 555 leave gaps of 40 and keep the set centred. Keys finds each card again by name
        // through Child, so a renamed card must be renamed there as well.
        Node Mode(string name, string emblem, string caption, string text, float x) =>
            Widget(name, Anchor.Center, 330, 460, x, -10).Image("Common/panel_jade", sliced: true).Button().Add(
                Icon("Emblem", emblem, 170, 170, 0, 90),
                Txt("Name", 300, 60, 0, -40, caption, 44, Gold),
                Txt("Text", 280, 110, 0, -140, text, 26, Cream));
        var count = Txt("Num_Text", 120, 56, 110, 0, "0", 36, Cream, TextAnchor.MiddleLeft);
        var close = Close("close_Button");
        var panel = Frame("Panel", 1560, 800).Add(Title("玩法"),
            Mode("shouweizhan_Button", "Common/icon_wave", "守护战", "守住关隘\n赢取妖师经验", -555),
            Mode("jingjizhan_Button", "Common/icon_gold", "经济战", "经营灵石\n赢取大量金币", -185),
            Mode("yaowangzhan_Button", "Common/icon_battle", "妖王战", "挑战妖王\n赢取珍贵翡翠", 185),
            Mode("celuezhan_Button", "Common/icon_skillpoint", "策略战", "奇阵破敌\n赢取技能点", 555),
            Widget("Tickets", Anchor.Bottom, 420, 70, 0, 70).Image("Common/panel_dark", sliced: true, raycast: false)
                .Add(Txt("Label", 200, 56, -90, 0, "入场券", 32, Muted), Icon("Icon", "Common/icon_ticket", 60, 60, 10, 0), count),
            close);
        return Filling("wanfapart").Inactive().Add(Veil(), panel).Keys((count, "Text"), (close, "Button"),
            (panel.Child("shouweizhan_Button"), "Button"), (panel.Child("jingjizhan_Button"), "Button"),
            (panel.Child("yaowangzhan_Button"), "Button"), (panel.Child("celuezhan_Button"), "Button"));
    }

    /// <summary>
    /// Makes one level of a mode list. The index counts from 0 while the node name and the caption
    /// count from 1, so index 0 gives cell1 and 第1关.
    /// </summary>
    static Node ModeCell(int i, string rewardIcon)
    {
        var amount = Txt("num_Text", 220, 40, 0, -20, "0", 32, Dark);
        var attack = Btn("chuzhanbtn", "Common/btn_gold", Anchor.Bottom, 200, 80, 0, 130, "出战", 34);
        var sweep = Btn("saodangbtn", "Common/btn_blue", Anchor.Bottom, 200, 80, 0, 45, "扫荡", 34);
        // The lock stands where the attack button would, clear of the reward and its amount.
        var locked = Filling("lockgo").Image("Common/panel_dark", sliced: true).Tint("Image", "#000000C0")
            .Add(Icon("Lock", "Common/lock", 90, 90, 0, -100));
        // The lock cover is added last, fills the cell and leaves raycast on, unlike the plain
        // plates, so while shown it keeps presses from both buttons. Its icon at -100 from the
        // centre matches the attack button, whose centre is 130 above the bottom of a 460 cell:
        // -230 + 130 = -100.
        return Widget("cell" + (i + 1), Anchor.Center, 260, 460).Image("Common/panel_light", sliced: true, raycast: false).Add(
            Txt("Name", 240, 60, 0, -40, "第" + (i + 1) + "关", 36, "#6A3A1A", TextAnchor.MiddleCenter, Anchor.Top),
            Icon("Reward", rewardIcon, 110, 110, 0, 60), amount,
            attack, sweep, locked)
            .Keys((locked, null), (attack, "Button"), (sweep, "Button"), (amount, "Text"));
    }

    /// One game mode's list of ten levels, scrolled sideways.
    static Node ModeList(string name, string title, string intro, string rewardIcon)
    {
        // Each level takes 280, a 260 cell and a gap of 20, so the ten need 2780 of the 2820 with
        // the last gap left out. The 10 here and the loop's limit must change together. The cells
        // are made in full here, not from a hidden pattern, and are reached through the keyed
        // content.
        var content = Content("level_Content", 10 * 280 + 20, 480, true).Row(20);
        for (int i = 0; i < 10; i++) content.Add(ModeCell(i, rewardIcon));
        var scroll = Scroll("level_Scroll", 1560, 500, 0, -40, content, true);
        var count = Txt("Num_Text", 120, 56, 110, 0, "0", 36, Cream, TextAnchor.MiddleLeft);
        var tickets = Widget("Tickets", Anchor.Bottom, 360, 70, -150, 60).Image("Common/panel_dark", sliced: true, raycast: false)
            .Add(Txt("Label", 160, 56, -80, 0, "入场券", 30, Muted), Icon("Icon", "Common/icon_ticket", 56, 56, 10, 0), count);
        var video = Widget("ad_Image_Button", Anchor.Bottom, 220, 80, 150, 60).Image("Common/btn_green", sliced: true).Button()
            .Add(Icon("Icon", "Common/icon_ad", 50, 50, -70, 0), Txt("Text", 140, 60, 20, 0, "+1 入场券", 26, Cream));
        // The note lies in the same band as the ticket plate and the video button, which span -330
        // to 260 about the middle, so it is an alternative to them and has a key of its own to be
        // switched by.
        var note = Txt("desktop_note", 900, 60, 0, 60, "电脑版入场不消耗入场券，扫荡请在手机版进行", 28, Muted, TextAnchor.MiddleCenter, Anchor.Bottom);
        // Clear of the frame's lower left scrolls.
        var back = Btn("close_Button", "Common/btn_grey", Anchor.BottomLeft, 200, 80, 160, 60, "返回", 34);
        var close = Close("CloseButton");
        var panel = Frame("Panel", 1680, 860).Add(Title(title), Txt("Intro", 1400, 50, 0, -120, intro, 30, Muted, TextAnchor.MiddleCenter, Anchor.Top),
            scroll, tickets, video, note, back, close);
        return Filling(name).Inactive().Add(Veil(), panel).Keys((back, "Button"), (close, "Button"), (count, "Text"), (video, "Button"),
            (content, "Transform"), (scroll, "ScrollRect"), (note, null));
    }

    /// <summary>
    /// The endless mode's entry panel, with its own ticket count. With both buttons showing, the
    /// row is 240 + 100 + 300 = 640 wide and confirm stands 170 right of the middle; once the video
    /// button is hidden, confirm moves to 0.
    /// </summary>
    static Node EndlessPanel()
    {
        var count = Txt("Num_Text", 120, 56, 110, 0, "0", 36, Cream, TextAnchor.MiddleLeft);
        var video = Widget("ad_Image_Button", Anchor.Center, 240, 90).Image("Common/btn_green", sliced: true).Button()
            .Add(Icon("Icon", "Common/icon_ad", 56, 56, -80, 0), Txt("Text", 150, 60, 20, 0, "+1 入场券", 28, Cream));
        var confirm = Btn("queding_Button", "Common/btn_gold", Anchor.Center, 300, 110, 0, 0, "挑战", 48);
        // A row, so 挑战 stands centred while the ticket video is hidden.
        var buttons = Widget("Buttons", Anchor.Bottom, 900, 110, 0, 80).Row(100).Add(video, confirm);
        var close = Close("CloseButton");
        var panel = Frame("Panel", 1100, 760).Add(Title("无尽模式"),
            Icon("Emblem", "Common/icon_endless", 220, 220, 0, 110),
            Txt("Intro", 900, 120, 0, -60, "妖潮无穷无尽，每一波都比上一波更强。\n坚持得越久，收获越丰厚！", 32, Cream),
            Widget("Tickets", Anchor.Center, 380, 70, 0, -170).Image("Common/panel_dark", sliced: true, raycast: false)
                .Add(Txt("Label", 180, 56, -90, 0, "无尽券", 30, Muted), Icon("Icon", "Common/icon_ticket_endless", 56, 56, 10, 0), count),
            buttons, close);
        return Filling("wujinselectLevel").Inactive().Add(Veil(), panel).Keys((close, "Button"), (confirm, "Button"), (video, "Button"), (count, "Text"));
    }

    // ---- avatar, gift and rating ----

    static Node AvatarPicker()
    {
        var icon = Icon("havehero_icon_Image", "Hero/avatar_1_head", 150, 150);
        var select = Widget("havehero_select", Anchor.Center, 200, 200).Image("Common/frame_select", sliced: true, raycast: false);
        // A round cover inside the round frame: a square one sticks out past the ring.
        var locked = Widget("lockgo", Anchor.Center, 156, 156).Image("Common/mask_circle", raycast: false).Tint("Image", "#000000A0")
            .Add(Icon("Lock", "Common/lock", 64, 64));
        var click = Filling("clickButton_Button").Image("Common/img_touming").Button();
        // The layers go up from frame to portrait, lock cover, selection ring and click area. The
        // lock thus darkens the portrait but not the ring, and the click area on top lets a locked
        // avatar be pressed too. Lock and ring are both built showing and are keyed to be switched
        // for each cell.
        var cell = Widget("heroitem", Anchor.Center, 190, 190).Add(Widget("Frame", Anchor.Center, 176, 176).Image("Common/head_frame", raycast: false),
            icon, locked, select, click).Keys((icon, "Image"), (select, null), (locked, null), (click, "Button")).Inactive();
        // Four columns of 190 with gaps of 30 take 850 of the 900, and two rows take 410 of the
        // 420, so eight avatars fit. The grid does not scroll, and a ninth would start a third row
        // outside it.
        var grid = Widget("SelectHeroGrid", Anchor.Top, 900, 420, 0, -370).Grid(190, 190, 30, 30, 4);
        var skill = Txt("skill_Text", 1000, 90, 0, 230, "", 30, Cream, TextAnchor.MiddleCenter, Anchor.Bottom);
        var cancel = Btn("quxiao_Button", "Common/btn_grey", Anchor.Bottom, 240, 96, -200, 80, "取消");
        var use = Btn("queding_Button", "Common/btn_gold", Anchor.Bottom, 240, 96, 200, 80, "使用");
        var price = Txt("moneyunlock_Text", 130, 60, 30, 0, "0", 34, Cream, TextAnchor.MiddleLeft);
        var buy = Widget("moneyunlock_Button", Anchor.Bottom, 240, 96, 200, 80).Image("Common/btn_green", sliced: true).Button()
            .Add(Icon("Icon", "Common/icon_gold", 56, 56, -70, 0), price);
        // Use, buy and video have the same size and place, so one at a time is to be shown,
        // according to the chosen avatar's state. Only this one starts hidden, and it would cover
        // the other two, being added last.
        var video = Btn("adunlock_Button", "Common/btn_blue", Anchor.Bottom, 240, 96, 200, 80, "看视频解锁", 30).Inactive();
        var close = Close("CloseButton");
        var panel = Frame("Panel", 1200, 900).Add(Title("更换头像"),
            Txt("Hint", 900, 50, 0, -115, "头像附带专属战斗天赋，每场战斗自动生效", 28, Muted, TextAnchor.MiddleCenter, Anchor.Top),
            grid, Widget("SkillPlate", Anchor.Bottom, 1060, 110, 0, 230).Image("Common/panel_dark", sliced: true, raycast: false), skill,
            cancel, use, buy, video, close);
        return Filling("selectHeadPart").Inactive().Add(Veil(), panel, cell).Keys((cell, null), (grid, "Transform"), (close, "Button"),
            (cancel, "Button"), (use, "Button"), (buy, "Button"), (price, "Text"), (video, "Button"), (skill, "Text"));
    }

    static Node LevelGift()
    {
        // Returns the whole row, named after its text with Row added, so Keys has to fetch the
        // text from it by the same name.
        Node Line(string textName, string icon, float y) => Widget(textName + "Row", Anchor.Center, 520, 80, 0, y)
            .Image("Common/panel_dark", sliced: true, raycast: false)
            .Add(Icon("Icon", icon, 70, 70, -200, 0), Txt(textName, 360, 60, 40, 0, "0", 38, Cream, TextAnchor.MiddleLeft));
        var gold = Line("money_Text", "Common/icon_gold", 90);
        var jade = Line("feicui_Text", "Common/icon_jade", -10);
        // The node is named exp_Text, but its icon is the skill point one, whereas the row of that
        // name in LeaveAwardPanel shows icon_exp. Go by the icon when setting the amount.
        var exp = Line("exp_Text", "Common/icon_skillpoint", -110);
        var lv = Txt("LV_Text", 400, 60, 0, -130, "LV.10", 44, Gold, TextAnchor.MiddleCenter, Anchor.Top);
        var claim = Btn("adulingqu_Button", "Common/btn_gold", Anchor.Bottom, 300, 110, 0, 70, "领取", 48);
        var close = Close("CloseButton");
        var panel = Frame("Panel", 900, 760).Add(Title("升级礼包"), lv,
            Txt("Hint", 700, 50, 0, -190, "妖师等级提升，特备厚礼一份", 28, Muted, TextAnchor.MiddleCenter, Anchor.Top),
            gold, jade, exp, claim, close);
        // The amounts are keyed as gold, exp, jade, although the rows stand as gold, jade, exp
        // from top to bottom.
        return Filling("LevelGift").Inactive().Add(Veil(), panel).Keys((close, "Button"), (claim, "Button"), (lv, "Text"),
            (gold.Child("money_Text"), "Text"), (exp.Child("exp_Text"), "Text"), (jade.Child("feicui_Text"), "Text"));
    }

    /// <summary>
    /// Unlike the other parts that start hidden, this one lists no Keys, so its two buttons are
    /// identified only by their node names; a rename has to be followed wherever those names are
    /// used.
    /// </summary>
    static Node Rating() =>
        Filling("pingjiapart").Inactive().Add(Veil(), Frame("Panel", 900, 560).Add(Title("给个好评"),
            Txt("Text", 760, 160, 0, 20, "喜欢《妖师塔防》吗？\n您的好评是我们最大的动力！", 36, Cream),
            Btn("ClosepingjiaButton", "Common/btn_grey", Anchor.Bottom, 260, 100, -170, 70, "残忍拒绝", 34),
            Btn("GotopingjiaButton", "Common/btn_gold", Anchor.Bottom, 260, 100, 170, 70, "去好评", 36)));
}

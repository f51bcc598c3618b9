/*
 * Lays out the hero screen as one node tree: two tab pages, with the attribute page's dialogs
 * beside them. Children lists the top-level parts, and each part has its own builder method. On
 * the equipment page the builders keep nodes in locals, add them to the tree, and then attach
 * components such as PlayerStatus, Inventory and MoxZhuangBei, whose fields are given those nodes
 * by name. The field names are plain strings, so renaming a component's field means changing it
 * here too. The texts and pictures given to most widgets are starting values.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.HeroScreenParts;

namespace ContentGen.Screens;

/// The hero view: the attribute page with rank marks, level, attributes and six skill slots; the
/// equipment page with six slots, the stat list, the bag of fifty cells and the equip dialog; and
/// the rank-up, learn, skill and locked-slot panels.
sealed class HeroPanel : ScreenTemplate<HeroPanelView>
{
    public override string Address => "HeroPanel";

    /// <summary>
    /// Shared by StatRows and RankUp, which both build names from the key: "atk" gives atk_num_Text
    /// and atk_addnum_Text. A changed key therefore renames widgets on the attribute page and in
    /// the rank-up dialog together.
    /// </summary>
    static readonly (string label, string key)[] Attributes =
    {
        ("攻击", "atk"), ("生命", "hp"), ("防御", "def"), ("道力", "ap"), ("护盾", "hudun"),
    };

    /// <summary>
    /// Two columns of three, placed evenly about the portrait at x = -440. The ring there is 290
    /// wide and spans -585 to -295; the 124-wide slots end at -598 on the left and begin at -282 on
    /// the right, which leaves 13 on either side.
    /// </summary>
    static readonly (slotType part, float x, float y)[] EquipSlots =
    {
        (slotType.Weapon, -660, 300), (slotType.Head, -660, 150), (slotType.Chest, -660, 0),
        (slotType.Boots, -220, 300), (slotType.Jewelry, -220, 150), (slotType.book, -220, 0),
    };

    /// <summary>
    /// Sibling order is drawing order: the dialogs come after the two pages and so cover them, and
    /// the frame's close button comes last. HeroEuqip returns its page inactive, so the attribute
    /// page is the one in view at first, in line with the first tab.
    /// </summary>
    protected override IEnumerable<Node> Children() => new[]
    {
        Backdrop("Bg", "Common/bg_loading"),
        Frame("妖师详情"),
        Tabs("shuxing_Tog", "属性", "zhungbei_Tog", "装备"),
        Heroinfo(),
        HeroEuqip(),
        RankUp(),
        LearnPanel(),
        SkillPanel(),
        LockedSlotPanel(),
        FrameClose("closeButton"),
    };

    // ---- the attribute page ----

    static Node Heroinfo() => Filling("Heroinfo").Add(
        Deco("Card", Anchor.Center, 390, 640, -565, 60, "Common/panel_dark", sliced: true).Add(
            Img("Heroinfo_icon_Image", Anchor.Center, 330, 330, 0, 60, "Hero/hero_101"),
            Txt("havehero_name_Text_Text", Anchor.Top, 300, 60, 0, -40, "妖师", 42, Gold),
            Img("havehero_camp_Image", Anchor.TopLeft, 64, 64, 50, -40, "Common/danti"),
            Img("havehero_pinzhibg_pinzhi_Image", Anchor.TopRight, 72, 72, -50, -40, "Common/A"),
            Widget("Marks", Anchor.Center, 300, 52, 0, -160).Add(RankMarks(Anchor.Center, 0, 0, 52)),
            // The count sits beside the bar, not on it: cream on the light fill does not read.
            Widget("FragLabel", Anchor.Center, 100, 40, -140, -212).Label("碎片", 26, Dim),
            Bar("rankexp_Image", Anchor.Center, 120, 30, -25, -212, "Common/bar_fill_jade"),
            Txt("ranknow_Text", Anchor.Center, 70, 40, 75, -212, "0", 28, Cream, TextAnchor.MiddleRight),
            Txt("rankup_Text", Anchor.Center, 80, 40, 150, -212, "/4", 28, Cream, TextAnchor.MiddleLeft),
            Btn("RankupButton", Anchor.Bottom, 260, 86, 0, 10, "Common/btn_gold", "进阶", 38)),
        Deco("Stats", Anchor.Center, 760, 470, 20, 150, "Common/panel_dark", sliced: true).Add(StatRows()),
        Deco("Story", Anchor.Center, 420, 470, 645, 150, "Common/panel_light", sliced: true).Add(
            Widget("StoryTitle", Anchor.Top, 380, 50, 0, -30).Label("妖师传记", 32, "#5A3A1A"),
            Txt("des_Text", Anchor.Center, 370, 360, 0, -30, "", 28, "#3A2A18", TextAnchor.UpperLeft)),
        Widget("SkillsTitle", Anchor.Center, 400, 50, -80, -130).Label("— 技能槽 —", 32, Gold),
        Widget("skillgrid", Anchor.Center, 1230, 220, 240, -300)
            .Row(8f).Key(),
        SkillSlot().Key().Inactive()).Holder();

    /// <summary>
    /// Yields the stat panel's widgets row by row, all measured from its top left corner. A current
    /// value and its limit are two texts that meet edge to edge: levelnow_Text is right-aligned and
    /// ends at 170 + 40 = 210, levelup_Text is left-aligned and starts at 262 - 50 = 212, so they
    /// read as "1/30". The experience pair meets at 510 in the same way.
    /// </summary>
    static IEnumerable<Node> StatRows()
    {
        yield return Widget("LvLabel", Anchor.TopLeft, 120, 50, 90, -45).Label("等级", 30, Dim, TextAnchor.MiddleLeft);
        yield return Txt("levelnow_Text", Anchor.TopLeft, 80, 50, 170, -45, "1", 32, Gold, TextAnchor.MiddleRight);
        yield return Txt("levelup_Text", Anchor.TopLeft, 100, 50, 262, -45, "/30", 32, Cream, TextAnchor.MiddleLeft);
        yield return Bar("exp_Image_Image", Anchor.TopLeft, 300, 30, 500, -45, "Common/bar_fill_green");
        yield return Txt("expnow_Text", Anchor.TopLeft, 140, 40, 440, -88, "0", 24, Cream, TextAnchor.MiddleRight);
        yield return Txt("expup_Text", Anchor.TopLeft, 140, 40, 580, -88, "/0", 24, Cream, TextAnchor.MiddleLeft);
        for (int i = 0; i < Attributes.Length; i++)
        {
            var (label, key) = Attributes[i];
            // Five attributes give rows at -140, -196, -252, -308 and -364.
            float y = -140 - 56 * i;
            yield return Widget(key + "Label", Anchor.TopLeft, 120, 50, 90, y).Label(label, 30, Dim, TextAnchor.MiddleLeft);
            yield return Txt(key + "_num_Text", Anchor.TopLeft, 160, 50, 230, y, "0", 32, Cream, TextAnchor.MiddleLeft);
            yield return Txt(key + "_addnum_Text", Anchor.TopLeft, 120, 50, 360, y, "+0", 26, Green, TextAnchor.MiddleLeft);
        }
        (string label, string key)[] right = { ("建造", "buildprice_num_Text"), ("射程", "shecheng_num_Text"), ("攻速", "gongsu_num_Text") };
        // These keys are already full widget names, unlike those in Attributes, and these stats
        // get no "+0" column. The rows use the same start and step as the left column, so the
        // three line up with its first three.
        for (int i = 0; i < right.Length; i++)
        {
            float y = -140 - 56 * i;
            yield return Widget(right[i].key + "Label", Anchor.TopLeft, 120, 50, 520, y).Label(right[i].label, 30, Dim, TextAnchor.MiddleLeft);
            yield return Txt(right[i].key, Anchor.TopLeft, 160, 50, 650, y, "0", 32, Cream, TextAnchor.MiddleLeft);
        }
    }

    /// <summary>
    /// A coloured frame that begins hidden; its key lets it be reached by name when the effect is
    /// due.
    /// </summary>
    static Node Effect(string name, string tint) =>
        Filling(name, 20, 20).Image("Common/frame_select", sliced: true, raycast: false).Tint("Image", tint).Key().Inactive();

    /// <summary>
    /// Template for one skill slot, holding the empty, filled and locked looks on top of each
    /// other, each with its own key. The click layer comes last so that it covers whichever look is
    /// shown. At 196 wide, six slots with gaps of 8 take 6 * 196 + 5 * 8 = 1216, which fits the
    /// 1230 of skillgrid; a wider slot would not leave much room.
    /// </summary>
    static Node SkillSlot() => Widget("skilitem", Anchor.Center, 196, 216).Image("Common/panel_dark", sliced: true, raycast: false).Add(
        Filling("nohave", -36, -56).Image("Common/panel_jade", sliced: true, raycast: false).Pivot(0.5f, 0.5f).Add(Caption("+", 64, "#BFEFD8")).Key(),
        Widget("haveskill", Anchor.Center, 196, 216).Add(
            Deco("Frame", Anchor.Center, 128, 128, 0, 30, "Common/frame_skill_q4"),
            Img("icon_Image", Anchor.Center, 108, 108, 0, 30, "Skill/jichugongji"),
            Img("type_Image", Anchor.TopLeft, 46, 46, 26, -26, "Common/skillgong"),
            Txt("name_Text", Anchor.Bottom, 190, 40, 0, 52, "", 26, Gold)).Key(),
        Filling("haveskill_lock").Image("Common/white", raycast: false).Tint("Image", "#00000099").Add(
            Deco("Lock", Anchor.Center, 64, 64, 0, 24, "Common/lock")).Key(),
        Txt("lvText", Anchor.Bottom, 190, 36, 0, 20, "", 24, Cream),
        Deco("tips", Anchor.TopRight, 34, 34, -14, -14, "Common/red_dot").Key(),
        Effect("SkillStudyVfx", "#8CF0A0"), Effect("SkillUpVfx", "#FFE27A"), Effect("SkillForgetVfx", "#9FC8FF"),
        Filling("clickButton_Button").Image("Common/img_touming").Button().Key("Button")).Holder();

    // ---- the equipment page ----

    static Node HeroEuqip()
    {
        var slots = Filling("EquipSlots");
        // Built ahead of the page so that PlayerStatus can be given the same dialog instance that
        // is placed in the tree.
        var dialog = EquipDialog();
        var status = Filling("HeroEuqip");
        // Sized for fifty cells: ten columns take 10 * 88 + 9 * 6 = 934 of 940, and five rows take
        // 5 * 88 + 4 * 10 = 480, the full height. The cellCount given to Inventory below has to
        // change together with this size, as a sixth row would run over the bottom edge.
        var bagPanel = Widget("BagCells", Anchor.Center, 940, 480, 380, 60)
            .With("GridLayoutGroup", ("cellSize", new Vector2(88, 88)), ("spacing", new Vector2(6, 10)), ("constraint", "FixedColumnCount"), ("constraintCount", 10));
        // Only this one inactive cell is generated; Inventory is given it as the template, along
        // with the count.
        var cellTemplate = BagCell().Inactive();
        var fenjieBtn = Btn("FenJieBtn", Anchor.Center, 220, 84, 740, -300, "Common/btn_red", "分解", 36);
        // Nothing is chosen when the bar opens, so the choose-all tick starts hidden.
        var tick = Deco("Gou", Anchor.Center, 40, 40, 0, 0, "Common/check").Inactive();
        var sellText = Widget("SellReward", Anchor.Center, 150, 50, -40, 0).Label("0", 34, Jade, TextAnchor.MiddleLeft);
        var chooseAll = Btn("ChooseAll", Anchor.Center, 200, 76, -340, 0, "Common/btn_blue", null)
            .Add(Deco("Box", Anchor.Left, 44, 44, 36, 0, "Common/toggle_off").Add(tick), Widget("Text", Anchor.Center, 110, 60, 20, 0).Label("全选", 32, Cream));
        var sell = Btn("Sell", Anchor.Center, 220, 76, 150, 0, "Common/btn_gold", "确认分解", 32);
        // 全选 and 取消 keep the same margin from the bar's two ends.
        var cancel = Btn("Cancel", Anchor.Center, 160, 76, 360, 0, "Common/btn_grey", "取消", 32);
        // The bar spans -100 to 860 and so covers the dismantle button, which sits at 630 to 850
        // in the same strip. It is added inactive to leave that button in view at first.
        var detail = Widget("FenJieDetail", Anchor.Center, 960, 96, 380, -300).Image("Common/panel_dark", sliced: true).Add(
            chooseAll, Deco("Jade", Anchor.Center, 56, 56, -150, 0, "Common/icon_jade"), sellText, sell, cancel);
        var stats = StatusList();
        var heroImage = Widget("HeroImage", Anchor.Center, 250, 250, -440, 150).Image("Hero/hero_101", raycast: false);
        slots.Add(EquipSlots.Select(s => EquipSlot(s.part, s.x, s.y)));
        // The stat list becomes the last child of the node that PlayerStatus receives as
        // equipSlotsParent, after the six slots. Code that walks those children meets one that is
        // not a slot.
        slots.Add(stats);
        status.Add(
            Deco("HeroRing", Anchor.Center, 290, 290, -440, 150, "Common/head_frame"), heroImage,
            slots,
            Widget("BagTitle", Anchor.Center, 400, 60, 380, 390).Label("背包", 40, Gold),
            Widget("BagHint", Anchor.Center, 800, 40, 380, 340).Label("点击装备查看详情 · 已锁定的装备不会被分解", 24, Dim),
            Deco("BagBack", Anchor.Center, 980, 520, 380, 60, "Common/panel_dark", sliced: true),
            bagPanel, cellTemplate, fenjieBtn, detail.Inactive(), dialog);
        // Attached once the nodes exist, as the fields refer to instances made above.
        status.With("PlayerStatus", ("equipSlotsParent", slots), ("moxZhuangbei", dialog), ("heroimage", heroImage));
        status.With("Inventory", ("inventoryPanel", bagPanel), ("cellTemplate", cellTemplate), ("cellCount", 50),
            ("FenJieBtnObj", fenjieBtn), ("FenJieDetailObj", detail), ("sellRewardText", sellText), ("chooseAllGouObj", tick),
            ("chooseAllButton", chooseAll), ("sellButton", sell), ("cancelButton", cancel));
        // Hidden until the equipment tab is chosen.
        return status.Inactive().Holder();
    }

    /// A level number and five stars in one row of the given width.
    static Node Stars(string name, Vector2 anchor, float x, float y, float width, float size, int lvSize)
    {
        // The stars take size * 5 at the right end and the level number gets what is left: a width
        // of 116 with stars of 16 leaves 36. Raising the star size without the width squeezes the
        // number.
        var row = Widget(name, anchor, width, size + 4, x, y);
        // Positions are centres, so half the label's own width from the left anchor puts its left
        // edge flush with the row.
        var lvText = Widget("Lv", Anchor.Left, width - size * 5, size + 4, (width - size * 5) / 2, 0).Label("1", lvSize, Cream, TextAnchor.MiddleLeft);
        // The list is needed because the stars are used twice, as children and as starList. A lazy
        // query would run twice and give MoxStar references to nodes that are not in the tree.
        // Star i sits at -size * (5.5 - i): with size 16, s1 is at -72 and s5 at -8, half a star
        // from the right edge.
        var stars = Enumerable.Range(1, 5).Select(i => Widget("s" + i, Anchor.Right, size, size, -size * (5.5f - i), 0).Image("Common/star", raycast: false)).ToList();
        row.Add(lvText).Add(stars);
        return row.With("MoxStar", ("lvText", lvText), ("starList", stars));
    }

    /// <summary>
    /// One worn-equipment slot. The enum value serves three ends: its name forms the node name, its
    /// number looks up the Chinese caption, and its name is stored again as slotSpaceType. Renaming
    /// an enum member therefore changes the generated data as well.
    /// </summary>
    static Node EquipSlot(slotType part, float x, float y)
    {
        var slot = Widget("Slot_" + part, Anchor.Center, 124, 124, x, y).Image("Common/panel_dark", sliced: true).Button();
        var frame = Filling("Frame").Image("Common/equipBgLv1", raycast: false).Inactive();
        // Unlike the frame, the icon stays a raycast target, so pointer events can land on it for
        // DragUI.
        var icon = Filling("Icon", -22, -22).Image("Common/img_touming").With("DragUI").Inactive();
        // An equipment level reaches 100: three digits need 36 at 18 in the shipped font.
        var star = Stars("Stars", Anchor.Bottom, 0, 14, 116, 16, 18);
        var lockMark = Deco("Lock", Anchor.TopRight, 32, 32, -14, -14, "Common/lock").Inactive();
        // The part name is added first, so the frame and icon cover it once shown. Frame, icon,
        // stars and lock all begin inactive, which leaves an empty slot showing just its part
        // name.
        slot.Add(Caption(EquipNames.GetPartChinese((int)part), 28, "#8A9A90", "PartName"), frame, icon, star.Inactive(), lockMark);
        return slot.With("EquipmentSlot", ("icon", icon), ("qaIcon", frame), ("slotSpaceType", part.ToString()),
            ("moxStar", star), ("lockObj", lockMark));
    }

    /// The hero's totals below the portrait, ending short of the bag's left edge.
    static Node StatusList()
    {
        // Its right edge is at -450 + 330 = -120, ten short of the bag's back at 380 - 490 = -110.
        var list = Widget("StatusList", Anchor.Center, 660, 290, -450, -300).Image("Common/panel_dark", sliced: true, raycast: false);
        var texts = new List<object>();
        // Runs over the enum by number and includes SHpRate, so the values must run from 0 without
        // gaps and SHpRate must stay the last one to be shown. Entry i of texts belongs to stat i,
        // an order StatusUI receives as it is.
        for (int i = 0; i <= (int)gameStats.SHpRate; i++)
        {
            // The first six stats fill the left column and the rest the right: i = 7 gives x = 30
            // and y = 110 - 44 = 66. There is room for twelve, since i = 12 would land on the same
            // spot as i = 6.
            float x = i < 6 ? -310 : 30, y = 110 - 44 * (i % 6);
            var value = Widget("Value" + i, Anchor.Center, 150, 46, x + 200, y).Label("0", 28, Cream, TextAnchor.MiddleLeft);
            list.Add(Widget("Name" + i, Anchor.Center, 150, 46, x + 75, y).Label(EquipNames.GetStatsChinese((gameStats)i), 26, Dim, TextAnchor.MiddleLeft), value);
            texts.Add(value);
        }
        return list.With("StatusUI", ("statusText", texts));
    }

    /// <summary>
    /// The bag cell template. Its marks are left active here, as the template as a whole is
    /// switched off by HeroEuqip, and InventorySlot is given a reference to each of them.
    /// </summary>
    static Node BagCell()
    {
        var cell = Widget("BagCell", Anchor.TopLeft, 88, 88).Image("Common/panel_dark", sliced: true).Button();
        var frame = Filling("Frame").Image("Common/equipBgLv1", raycast: false);
        var icon = Filling("Icon", -18, -18).Image("Common/img_touming", raycast: false).Tint("Image", "#CCCCCC");
        // An outline, not a wash: the quality frame must stay readable while choosing what to dismantle.
        var selBg = Filling("SelBg").Image("Common/frame_select", sliced: true, raycast: false).Tint("Image", "#FF5A4A");
        // Level 100 in the 29 left of the stars: 15 keeps three shipped-font digits inside.
        var star = Stars("Stars", Anchor.Bottom, 0, 10, 84, 11, 15);
        var lockMark = Deco("Lock", Anchor.TopRight, 26, 26, -12, -12, "Common/lock");
        // Up and Down share one position, so they are readable only when at most one of them is
        // shown.
        var up = Deco("Up", Anchor.BottomRight, 26, 26, -12, 26, "Common/arrow_up");
        var down = Deco("Down", Anchor.BottomRight, 26, 26, -12, 26, "Common/arrow_down");
        var sel = Deco("Sel", Anchor.Center, 48, 48, 0, 0, "Common/check");
        // The order layers the cell: picture over quality frame, then the selection outline, with
        // stars and marks on top.
        cell.Add(frame, icon, selBg, star, lockMark, up, down, sel);
        return cell.With("InventorySlot", ("itemImage", icon), ("qaImage", frame), ("lockObj", lockMark),
            ("selObj", sel), ("upObj", up), ("downObj", down), ("selBg", selBg), ("moxStar", star));
    }

    /// <summary>
    /// Builds one side of the equip dialog and hands its two buttons back through out parameters,
    /// because MoxZhuangBei on the dialog refers to them and not ItemInfoUpdate on this panel. A
    /// null actionName makes no action button and returns null for it; both calls in EquipDialog
    /// pass a name.
    /// </summary>
    static Node InfoPanel(string name, float x, string heading, string actionName, string actionCaption, string actionSprite, out Node action, out Node lockButton)
    {
        var panel = Widget(name, Anchor.Center, 560, 720, x, 0).Image("Common/panel_large", sliced: true);
        var frame = Widget("Frame", Anchor.TopLeft, 150, 150, 110, -170).Image("Common/equipBgLv1", raycast: false);
        var icon = Filling("Icon", -26, -26).Image("Common/img_touming", raycast: false);
        var lockMark = Deco("LockMark", Anchor.TopRight, 44, 44, -18, -18, "Common/lock");
        // On the piece's picture: the panel's corner holds the dialog's close.
        frame.Add(icon, lockMark);
        var nameText = Widget("Name", Anchor.TopLeft, 330, 54, 375, -120).Label("", 36, Gold, TextAnchor.MiddleLeft);
        var title = Widget("Kind", Anchor.TopLeft, 330, 44, 375, -170).Label("", 28, Cream, TextAnchor.MiddleLeft);
        var strength = Widget("Strength", Anchor.TopLeft, 150, 44, 465, -218).Label("0", 30, "#FFB060", TextAnchor.MiddleLeft);
        var up = Deco("Up", Anchor.TopLeft, 34, 34, 520, -218, "Common/arrow_up").Inactive();
        var down = Deco("Down", Anchor.TopLeft, 34, 34, 520, -218, "Common/arrow_down").Inactive();
        // A width of 180 less five stars of 24 leaves 60 for the level number.
        var star = Stars("Stars", Anchor.TopLeft, 185, -268, 180, 24, 24);
        var bonus = Widget("Bonus", Anchor.Center, 470, 250, 0, -60).Label("", 30, Green, TextAnchor.UpperLeft);
        var lockText = Widget("Text", Anchor.Center, 150, 60, 14, 0).Label("未锁定", 30, Cream);
        // The button gets no caption of its own: its text is a separate node, so that
        // ItemInfoUpdate can hold it as lockText. The lock and action buttons are 210 wide at -125
        // and 125, which leaves a gap of 40 between them.
        lockButton = Btn("LockToggle", Anchor.Bottom, 210, 80, -125, 70, "Common/btn_blue", null).Add(Deco("Icon", Anchor.Left, 36, 36, 34, 0, "Common/lock"), lockText);
        action = actionName == null ? null : Btn(actionName, Anchor.Bottom, 210, 80, 125, 70, actionSprite, actionCaption, 34);
        panel.Add(Widget("Heading", Anchor.Top, 400, 56, 0, -44).Label(heading, 34, Dim),
            frame, nameText, title, Widget("StrengthLabel", Anchor.TopLeft, 80, 44, 335, -218).Label("战力", 28, Dim, TextAnchor.MiddleLeft),
            strength, up, down, star, bonus, lockButton, action);
        // Some field names differ from the node names they point at: descriptionText is the Bonus
        // node, wuqiTypeText is Kind and qaIcon is Frame.
        return panel.With("ItemInfoUpdate", ("infoPanel", panel), ("nameText", nameText), ("descriptionText", bonus),
            ("icon", icon), ("qaIcon", frame), ("lockObj", lockMark), ("lockText", lockText),
            ("wuqiTypeText", title), ("qiangduText", strength), ("upObj", up), ("downObj", down), ("moxStar", star));
    }

    /// <summary>
    /// Puts the worn piece and the bag piece side by side for comparison. The panels are 560 wide
    /// at -300 and 300, so they run from -580 to -20 and from 20 to 580 without touching.
    /// </summary>
    static Node EquipDialog()
    {
        var worn = InfoPanel("DownPanel", -300, "当前穿戴", "XieZai", "卸下", "Common/btn_red", out var unequip, out var wornLock);
        var bag = InfoPanel("UsePanel", 300, "背包装备", "AnZhuang", "装备", "Common/btn_gold", out var equip, out var bagLock);
        // On the bag panel's corner; the dialog moves it to the worn panel when that one is alone.
        var close = Widget("Close", Anchor.TopRight, 90, 90, -10, -20).Image("Common/btn_close").Button();
        bag.Add(close);
        // The veil goes in first so that it lies behind both panels.
        var dialog = Filling("EquipDialog").Add(Veil("Veil"), worn, bag);
        // The pairs are easy to cross: xiezaiBtn and xieZaiLockButton belong to the worn panel,
        // downPanel, while anZhuangButton and anZhuangLockButton belong to the bag panel,
        // usePanel. The dialog starts hidden.
        return dialog.With("MoxZhuangBei", ("usePanel", bag), ("downPanel", worn),
            ("xiezaiBtn", unequip), ("anZhuangButton", equip), ("anZhuangLockButton", bagLock),
            ("xieZaiLockButton", wornLock), ("closeButton", close)).Inactive();
    }

    // ---- the panels of the attribute page ----

    static Node RankUp()
    {
        // The rows are collected first and passed as the contents of one Rows widget, so the block
        // moves as a whole.
        var rows = new List<Node>();
        for (int i = 0; i < Attributes.Length; i++)
        {
            var (label, key) = Attributes[i];
            // Five rows run from 150 down to -98 inside Rows, which itself sits 20 above the
            // dialog's centre.
            float y = 150 - 62 * i;
            rows.Add(Widget(key + "Label", Anchor.Center, 120, 50, -70, y).Label(label, 30, Dim, TextAnchor.MiddleLeft));
            rows.Add(Txt(key + "_num_Text", Anchor.Center, 160, 50, 80, y, "0", 32, Cream, TextAnchor.MiddleLeft));
            rows.Add(Txt(key + "_addnum_Text", Anchor.Center, 180, 50, 260, y, "-> 0", 32, Green, TextAnchor.MiddleLeft));
        }
        // Null stands where other dialogs pass "closeButton"; the cancel button in the list is the
        // way out here.
        return Modal("heroRankUp", 1040, 760, "妖师进阶", null,
            Deco("HeadFrame", Anchor.Center, 230, 230, -330, 120, "Common/head_frame"),
            Img("hero_icon_Image", Anchor.Center, 190, 190, -330, 120, "Hero/hero_101_head"),
            Widget("CapLabel", Anchor.Center, 200, 50, -330, -50).Label("等级上限", 30, Dim),
            Txt("nowlv_Text", Anchor.Center, 90, 50, -390, -105, "30", 34, Cream),
            Widget("Arrow", Anchor.Center, 50, 50, -330, -105).Label("→", 34, Gold),
            Txt("uplv_Text", Anchor.Center, 90, 50, -270, -105, "40", 34, Green),
            Widget("Rows", Anchor.Center, 700, 400, 150, 20).Add(rows),
            Deco("GoldIcon", Anchor.Center, 56, 56, -250, -210, "Common/icon_gold"),
            Txt("gem_Text", Anchor.Center, 200, 50, -120, -210, "0", 34, Gold, TextAnchor.MiddleLeft),
            Widget("FragLabel", Anchor.Center, 100, 50, 100, -210).Label("碎片", 30, Dim),
            Txt("herosuipian_Text", Anchor.Center, 200, 50, 240, -210, "0/0", 34, Cream, TextAnchor.MiddleLeft),
            Btn("quxiao_Button", Anchor.Bottom, 240, 86, -160, 50, "Common/btn_grey", "取消"),
            Btn("queding_Button", Anchor.Bottom, 240, 86, 160, 50, "Common/btn_gold", "进阶")).Holder();
    }

    /// <summary>
    /// The inner sizes follow from w and h. For the learn dialog's 400 by 560 box the name is 280
    /// wide and shifted 30 left, so it ends at 110, clear of the quality mark that begins at 124.
    /// The description is 390 high and starts at 145, below the type line that ends at 166. It
    /// begins hidden.
    /// </summary>
    static Node SkillInfoBox(float x, float y, float w, float h) => Widget("Skillinfo", Anchor.Center, w, h, x, y).Image("Common/panel_light", sliced: true, raycast: false).Add(
        Txt("skillname_Text", Anchor.Top, w - 120, 56, -30, -44, "", 34, "#5A3A1A"),
        Img("Skillinfo_pinzhi_Image", Anchor.TopRight, 60, 60, -46, -44, "Common/A"),
        Txt("type_Text", Anchor.Top, w - 60, 40, 0, -94, "", 26, "#7A5A30"),
        Txt("Skillinfo_des_Text", Anchor.Center, w - 60, h - 170, 0, -50, "", 26, "#3A2A18", TextAnchor.UpperLeft)).Key().Inactive();

    /// <summary>
    /// Template for one skill in the learn list, kept inactive itself. The selection frame inside
    /// is separately inactive, so a copy that is switched on still starts unselected.
    /// </summary>
    static Node LearnCell() => Widget("skillitem", Anchor.TopLeft, 150, 176).Image("Common/panel_dark", sliced: true, raycast: false).Add(
        Deco("Frame", Anchor.Top, 116, 116, 0, -64, "Common/frame_skill_q4"),
        Img("icon_Image", Anchor.Top, 98, 98, 0, -64, "Skill/jichugongji"),
        Img("type_Image", Anchor.TopLeft, 40, 40, 24, -24, "Common/skillgong"),
        Img("pinzhi_Image", Anchor.TopRight, 44, 44, -22, -22, "Common/A"),
        Txt("name_Text", Anchor.Bottom, 146, 40, 0, 24, "", 24, Gold),
        Filling("select", 8, 8).Image("Common/frame_select", sliced: true, raycast: false).Key().Inactive(),
        Filling("clickButton_Button").Image("Common/img_touming").Button().Key("Button")).Holder().Inactive();

    /// A player far into the game owns more books than the frame shows: the list scrolls inside
    /// it, and the view fits the list's height to its rows.
    static Node LearnList()
    {
        // Five columns take 5 * 150 + 4 * 2 = 758 of the 760 width. Two rows fit whole, and a
        // third would end at 548, just past the 540 of the view. The top pivot makes added height
        // grow downward, so the first row stays in place.
        var list = Widget("addskill_list", Anchor.Top, 760, 540).Pivot(0.5f, 1)
            .With("GridLayoutGroup", ("cellSize", new Vector2(150, 176)), ("spacing", new Vector2(2, 10)), ("constraint", "FixedColumnCount"), ("constraintCount", 5)).Key();
        // No viewport is named, so the ScrollRect uses its own rectangle, the same one RectMask2D
        // clips to. The view's image is a raycast target, which lets a drag begin between the
        // cells.
        return Widget("addskill_view", Anchor.Center, 760, 540, -200, 40).Image("Common/img_touming").With("RectMask2D").Add(list)
            .With("ScrollRect", ("content", list), ("horizontal", false));
    }

    /// <summary>
    /// InfoHint and the info box share the same place and size, and the box is added later, so it
    /// covers the hint completely once shown. The list's back is 20 larger each way than the list,
    /// which leaves an even border of 10.
    /// </summary>
    static Node LearnPanel() => Modal("HeroAddskill", 1280, 820, "学习技能", null,
        Widget("ListBack", Anchor.Center, 780, 560, -200, 40).Image("Common/panel_dark", sliced: true, raycast: false),
        LearnList(),
        LearnCell().Key(),
        // Where the info box opens, until a book is chosen: the place is not left blank.
        Widget("InfoHint", Anchor.Center, 400, 560, 400, 40).Image("Common/panel_light", sliced: true, raycast: false)
            .Add(Widget("Text", Anchor.Center, 360, 120, 0, 0).Label("点击左侧技能，查看技能详情", 26, "#7A5A30")),
        SkillInfoBox(400, 40, 400, 560),
        Btn("quxiao_Button", Anchor.Bottom, 240, 86, -160, 50, "Common/btn_grey", "取消"),
        Btn("queding_Button", Anchor.Bottom, 240, 86, 160, 50, "Common/btn_gold", "学习")).Holder();

    static Node SummonBox()
    {
        (string label, string key)[] stats = { ("攻击", "atk_num_Text"), ("生命", "hp_num_Text"), ("攻速", "gongsu_num_Text"), ("防御", "def_num_Text"),
            ("护盾", "hudun_num_Text"), ("射程", "shecheng_num_Text"), ("道力", "ap_num_Text") };
        // Two stats to a row: the index's parity picks the column and i / 2 the row. Indices 0 and
        // 1 sit at y = 130, and the seventh stat, index 6, stands alone on the left at 130 - 168 =
        // -38, above the description that starts at -105. SelectMany flattens the widgets that
        // make up each stat into one sequence.
        var rows = stats.SelectMany((s, i) => LabelValue(s.label, s.key, Anchor.Center, i % 2 == 0 ? -260 : 40, 130 - 56 * (i / 2), 100, 140));
        return Modal("zahohuanwu", 760, 640, "召唤物", "closeButton",
            new[] { Txt("name_Text", Anchor.Top, 500, 56, 0, -100, "", 36, Gold) }
                .Concat(rows)
                .Append(Txt("des_Text", Anchor.Center, 640, 150, 0, -180, "", 24, Cream, TextAnchor.UpperLeft)).ToArray()).Key().Holder();
    }

    /// <summary>
    /// The current and next level stand in two columns, the descriptions running from -500 to 0 and
    /// from 40 to 540. CZBtn_Button and YwBtn_Button have the same position, so just one of them
    /// may be shown at a time. The summon box is added last to open over everything else here; it
    /// reuses names such as name_Text and closeButton under a Holder of its own.
    /// </summary>
    static Node SkillPanel() => Modal("Skilup", 1200, 800, "技能", "closeButton",
        Deco("IconFrame", Anchor.Center, 180, 180, -420, 190, "Common/frame_skill_q4"),
        Img("icon_Image", Anchor.Center, 150, 150, -420, 190, "Skill/jichugongji"),
        Img("type_Image", Anchor.Center, 54, 54, -490, 260, "Common/skillgong"),
        Img("Skillinfo_pinzhi_Image", Anchor.Center, 66, 66, -340, 260, "Common/A"),
        Txt("name_Text", Anchor.Center, 400, 60, -60, 240, "", 42, Gold, TextAnchor.MiddleLeft),
        Txt("type_Text", Anchor.Center, 400, 44, -60, 185, "", 28, Dim, TextAnchor.MiddleLeft),
        Widget("NowLabel", Anchor.Center, 160, 44, -460, 40).Label("当前等级", 28, Dim, TextAnchor.MiddleLeft),
        Txt("nowlv_Text", Anchor.Center, 80, 44, -340, 40, "1", 30, Cream, TextAnchor.MiddleLeft),
        Txt("des_Text", Anchor.Center, 500, 220, -250, -100, "", 26, Cream, TextAnchor.UpperLeft),
        Widget("NextLabel", Anchor.Center, 160, 44, 80, 40).Label("下一等级", 28, Dim, TextAnchor.MiddleLeft),
        Txt("uplv_Text", Anchor.Center, 80, 44, 200, 40, "2", 30, Green, TextAnchor.MiddleLeft),
        Txt("updes_Text", Anchor.Center, 500, 220, 290, -100, "", 26, Green, TextAnchor.UpperLeft),
        Deco("PointIcon", Anchor.Center, 50, 50, -470, -260, "Common/icon_skillpoint"),
        Widget("PointLabel", Anchor.Center, 130, 44, -370, -260).Label("技能点", 28, Dim, TextAnchor.MiddleLeft),
        Txt("skillpoint_Text", Anchor.Center, 140, 44, -240, -260, "0", 30, Cream, TextAnchor.MiddleLeft),
        Widget("CostLabel", Anchor.Center, 130, 44, -90, -260).Label("升级消耗", 28, Dim, TextAnchor.MiddleLeft),
        Txt("skillupnum_Text", Anchor.Center, 140, 44, 40, -260, "0", 30, Gold, TextAnchor.MiddleLeft),
        Btn("zhaohuan_Button", Anchor.Center, 200, 76, 400, 220, "Common/btn_purple", "召唤物", 30),
        // 升级 stands clear of the frame's lower right scrolls, 重置 or 遗忘 beside it.
        Btn("CZBtn_Button", Anchor.Bottom, 230, 86, 130, 50, "Common/btn_blue", "重置"),
        Btn("YwBtn_Button", Anchor.Bottom, 230, 86, 130, 50, "Common/btn_red", "遗忘"),
        Btn("UPbtn_Button", Anchor.Bottom, 230, 86, 380, 50, "Common/btn_gold", "升级"),
        SummonBox()).Holder();

    /// <summary>
    /// Shows what a locked slot needs before it opens. The price icon and amount are grouped under
    /// the single key lockgem, so the cost can be shown or hidden as one, apart from the level
    /// requirement beside it.
    /// </summary>
    static Node LockedSlotPanel() => Modal("showSkillinfo", 900, 640, "技能槽", "closeButton",
        Deco("IconFrame", Anchor.Center, 170, 170, -270, 110, "Common/frame_skill_q4"),
        Img("icon_Image", Anchor.Center, 140, 140, -270, 110, "Common/img_touming"),
        Img("type_Image", Anchor.Center, 50, 50, -335, 175, "Common/img_touming"),
        Img("pinzhi_Image", Anchor.Center, 60, 60, -200, 175, "Common/img_touming"),
        Txt("name_Text", Anchor.Center, 460, 56, 130, 160, "", 38, Gold, TextAnchor.MiddleLeft),
        Txt("des_Text", Anchor.Center, 460, 150, 130, 40, "", 26, Cream, TextAnchor.UpperLeft),
        Widget("LvLabel", Anchor.Center, 160, 50, -240, -90).Label("解锁等级", 30, Dim, TextAnchor.MiddleLeft),
        Txt("lvnum_Text", Anchor.Center, 100, 50, -110, -90, "1", 32, Cream, TextAnchor.MiddleLeft),
        Widget("lockgem", Anchor.Center, 400, 60, 160, -90).Add(
            Deco("Gold", Anchor.Left, 52, 52, 30, 0, "Common/icon_gold"),
            Txt("gemnum_Text", Anchor.Left, 260, 52, 200, 0, "0", 32, Gold, TextAnchor.MiddleLeft)).Key(),
        Btn("jiesuoBtn_Button", Anchor.Bottom, 260, 86, 0, 50, "Common/btn_gold", "解锁")).Holder();
}

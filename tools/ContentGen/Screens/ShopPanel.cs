/*
 * Lays out two shop pages inside one frame: the equipment page, visible at first, and the welfare
 * grid, which starts inactive to agree with Tabs turning its first toggle on. Children puts the
 * top-level nodes together from the builder methods below it. Parts marked with Key are listed by
 * the nearest Holder above them, and Holder reads the tree at the moment it is called, so parts
 * must be added and keyed before that. The two item cells are inactive nodes standing beside their
 * grids, not inside them.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.HeroScreenParts;

namespace ContentGen.Screens;

/// The shop: the equipment tab with its two rows of boxes, the result panel and the dismantle
/// settings, and the welfare tab of daily gifts.
sealed class ShopPanel : ScreenTemplate<ShopPanelView>
{
    public override string Address => "ShopPanel";

    protected override IEnumerable<Node> Children()
    {
        // The welfare grid's cellSize repeats the 270 by 420 that WelfareCell is laid out for, and
        // a grid layout imposes its own size on its children, so change both together. Five cells
        // fit across the 1500 units: 5 * 270 + 4 * 24 = 1446.
        return new[]
        {
            Backdrop("Bg", "Common/bg_loading"),
            Frame("商城"),
            Tabs("equip_Tog", "装备", "fuli_Tog", "福利"),
            // Before the equipment part, so its opened box and its settings cover them.
            FrameClose("topclose_Button"),
            Btn("CloseBtn", Anchor.Bottom, 260, 80, 0, 130, "Common/btn_grey", "返回", 34).Bind(),
            EquipPart(),
            Widget("shopitemGrid", Anchor.Center, 1500, 700, 80, 0)
                .With("GridLayoutGroup", ("cellSize", new Vector2(270, 420)), ("spacing", new Vector2(24, 24)), ("childAlignment", "MiddleCenter"))
                .Bind().Inactive(),
            WelfareCell().Bind("shopitem").Inactive(),
        };
    }

    /// <summary>
    /// The closing Holder lists the keyed parts at any depth, such as zhuanbgei_Text inside its
    /// plate, but stops at nested holders. The cell, the result and the settings are therefore
    /// single entries here, and name_Text can exist in both the cell and the result without a
    /// clash. The row labels are placed by the grid's arithmetic: with six cells, two rows of 300
    /// and a gap of 56 put the upper row at 28 to 328 and the lower at -328 to -28, so RowTwo at 0
    /// sits in the gap and RowOne at 352 just above.
    /// </summary>
    static Node EquipPart() => Filling("equippart").Add(
        Widget("LevelPlate", Anchor.Center, 420, 64, -480, 400).Image("Common/panel_dark", sliced: true, raycast: false).Add(
            Widget("Label", Anchor.Left, 220, 64, 120, 0).Label("装备等级", 30, Dim),
            Txt("zhuanbgei_Text", Anchor.Right, 140, 64, -90, 0, "1", 34, Gold)),
        Btn("fenjieset_Button", Anchor.Center, 260, 76, 620, 400, "Common/btn_purple", "分解设置", 30),
        Widget("RowOne", Anchor.Center, 900, 44, 80, 352).Label("— 神级宝箱 —", 28, Dim),
        Widget("RowTwo", Anchor.Center, 900, 44, 80, 0).Label("— 翡翠宝箱 —", 28, Dim),
        Widget("equippart_ContentOne", Anchor.Center, 1500, 700, 80, 0)
            .With("GridLayoutGroup", ("cellSize", new Vector2(380, 300)), ("spacing", new Vector2(60, 56)), ("constraint", "FixedColumnCount"), ("constraintCount", 3), ("childAlignment", "MiddleCenter"))
            .Key(),
        OfferCell().Key().Inactive(),
        Result(),
        Settings()).Holder().Bind("equippart", "SerializableKeyObject");

    /// <summary>
    /// Laid out for 380 by 300, the cellSize in EquipPart. ad_Button and feicuiButton fill the same
    /// rectangle, with feicuiButton drawn on top, so only one of them can be used at a time and
    /// each is keyed to be switched by itself. Their margin comes from 48 - 76 / 2 = 10 at the
    /// bottom and 190 - (80 + 100) = 10 at the right.
    /// </summary>
    static Node OfferCell() => Widget("equipitem", Anchor.TopLeft, 380, 300).Image("Common/panel_dark", sliced: true, raycast: false).Add(
        Img("icon_Image", Anchor.Center, 190, 190, -80, 30, "Common/boxlv6"),
        Widget("PartPlate", Anchor.TopRight, 150, 50, -95, -34).Image("Common/title_bar_small", sliced: true, raycast: false).Add(
            Txt("name_Text", Anchor.Center, 140, 46, 0, 0, "武器", 28, Cream)),
        Widget("adtext", Anchor.TopLeft, 110, 40, 64, -28).Image("Common/btn_red", sliced: true, raycast: false).Add(Caption("免费", 24, Cream)).Key(),
        // The buttons keep the same 10-unit margin from the cell's bottom as from its right.
        Widget("ad_Button", Anchor.Bottom, 200, 76, 80, 48).Image("Common/btn_green", sliced: true).Button().Add(
            Deco("Video", Anchor.Left, 44, 44, 30, 0, "Common/icon_ad"),
            Widget("Text", Anchor.Center, 120, 60, 20, 0).Label("开启", 32, Cream)).Key("Button"),
        Widget("feicuiButton", Anchor.Bottom, 200, 76, 80, 48).Image("Common/btn_gold", sliced: true).Button().Add(
            Deco("Jade", Anchor.Left, 44, 44, 30, 0, "Common/icon_jade"),
            Txt("feicuinumText", Anchor.Center, 130, 60, 24, 0, "0", 30, Cream)).Key("Button")).Holder();

    /// <summary>
    /// maskBtn comes first, so it lies behind everything else and takes presses over the whole
    /// area; the images above it have raycast off so that a press on them still reaches it. Each
    /// star slot is 62 wide with a 50-unit star at its right, which makes the 12-unit gap part of
    /// the slot: three active slots take 186 units, and hidden ones take none.
    /// </summary>
    static Node Result() => Filling("getequip").Add(
        Veil("maskBtn", "#000000E0").Button().Key("Button"),
        Widget("Banner", Anchor.Center, 700, 100, 0, 300).Image("Common/title_bar", sliced: true, raycast: false).Add(Caption("开箱获得", 50, Gold)),
        Img("Qabg_Image", Anchor.Center, 260, 260, 0, 60, "Common/equipBgLv6"),
        Img("equipIcon_Image", Anchor.Center, 210, 210, 0, 60, "Common/img_touming"),
        Txt("name_Text", Anchor.Center, 500, 60, 0, -120, "", 40, Gold),
        // The level and the shown stars are one row sized to its content, so it stays centred
        // whatever the level's digits and the number of stars; each star carries its own gap, so
        // a piece without stars centres its level alone.
        Widget("LvRow", Anchor.Center, 700, 50, 0, -190)
            .With("HorizontalLayoutGroup", ("childAlignment", TextAnchor.MiddleCenter), ("spacing", 0f), ("childControlWidth", true)).Add(
                Widget("Level", Anchor.Center, 160, 50)
                    .With("HorizontalLayoutGroup", ("childAlignment", TextAnchor.MiddleCenter), ("spacing", 2f), ("childControlWidth", true)).Add(
                        Widget("Label", Anchor.Center, 70, 50).Label("等级", 30, Dim, TextAnchor.MiddleRight),
                        Txt("LvText", Anchor.Center, 90, 50, 0, 0, "1", 32, Cream, TextAnchor.MiddleLeft)),
                Widget("stra_2", Anchor.Center, 250, 50).Row(0f)
                    .Add(Enumerable.Range(1, 5).Select(i => Widget("s" + i, Anchor.Left, 62, 50).Add(Deco("Star", Anchor.Right, 50, 50, 0, 0, "Common/star")))).Key()),
        Widget("ZhuanHuan", Anchor.Center, 520, 80, 0, -260).Image("Common/panel_jade", sliced: true, raycast: false).Add(
            Widget("Text", Anchor.Left, 300, 70, 170, 0).Label("已自动分解 获得", 30, Cream),
            Deco("Jade", Anchor.Center, 50, 50, 78, 0, "Common/icon_jade"),
            Txt("ZhuanHuan_Num", Anchor.Center, 120, 60, 170, 0, "0", 34, Jade, TextAnchor.MiddleLeft)).Key(),
        Widget("Hint", Anchor.Center, 600, 40, 0, -340).Label("点击任意位置关闭", 26, Dim)).Holder().Key().Inactive();

    static Node Settings()
    {
        // The quality buttons are gathered first because Modal takes its contents as one array, in
        // which they stand between the hint and the confirm button.
        var rows = new List<Node>();
        string[] names = { "次品", "普通", "精良", "稀有" };
        // q counts from 1 because it forms the part names and the sprite number, while names is
        // indexed from 0, hence names[q - 1]. A further quality needs a name, a sprite and a new
        // spacing.
        for (int q = 1; q <= 4; q++)
        {
            // Gives -300, -100, 100 and 300 for q = 1 to 4: centred on the window, with 20 units
            // between buttons 180 wide.
            float x = -300 + 200 * (q - 1);
            rows.Add(Widget("Image" + q + "_Button", Anchor.Center, 180, 220, x, 30).Image("Common/equipBgLv" + q).Button().Add(
                Widget("Name", Anchor.Bottom, 180, 50, 0, -40).Label(names[q - 1], 32, Cream),
                Deco("Box", Anchor.Center, 70, 70, 0, 0, "Common/toggle_off"),
                Deco("Image" + q + "_gouxuan", Anchor.Center, 70, 70, 0, 0, "Common/check").Key()).Key("Button"));
        }
        // The null close name leaves out the window's corner button, so CloseBtn at the bottom is
        // the only one with that key in this holder. Modal already returns the panel inactive.
        // Each check mark is keyed inside its keyed button, and since a button is not a holder,
        // both end up in the same list.
        return Modal("fenjiepart", 1000, 640, "分解设置", null,
            new[] { Widget("Hint", Anchor.Top, 860, 50, 0, -120).Label("勾选的品质在开启翡翠宝箱时自动分解为翡翠", 28, Dim) }
                .Concat(rows)
                .Append(Btn("CloseBtn", Anchor.Bottom, 240, 84, 0, 40, "Common/btn_gold", "确定")).ToArray()).Key().Holder();
    }

    /// <summary>
    /// timego and the time_Text inside it are both keyed, so the countdown can be hidden as a whole
    /// or have only its text changed. Heights are tight: the button's top is at -210 + 44 + 40 =
    /// -126 from the cell's centre, exactly where the countdown ends (-106 - 20).
    /// </summary>
    static Node WelfareCell() => Widget("shopitem", Anchor.TopLeft, 270, 420).Image("Common/panel_dark", sliced: true, raycast: false).Add(
        Txt("name_Text", Anchor.Top, 250, 56, 0, -46, "", 34, Gold),
        Deco("Ring", Anchor.Center, 180, 180, 0, 50, "Common/reward_frame"),
        Img("icon_Image", Anchor.Center, 130, 130, 0, 50, "Common/icon_gold"),
        Txt("num_Text", Anchor.Center, 240, 50, 0, -66, "0", 36, Cream),
        Widget("timego", Anchor.Center, 240, 40, 0, -106).Add(Txt("time_Text", Anchor.Center, 240, 40, 0, 0, "", 24, Dim)).Key(),
        Widget("shuangbei", Anchor.TopRight, 90, 40, -20, -20).Image("Common/btn_red", sliced: true, raycast: false).Add(Caption("双倍", 22, Cream)).Key(),
        // Inside the cell's lower border, the countdown above it.
        Widget("ad_Button", Anchor.Bottom, 210, 80, 0, 44).Image("Common/btn_green", sliced: true).Button().Add(
            Deco("Video", Anchor.Left, 42, 42, 30, 0, "Common/icon_ad"),
            Widget("Text", Anchor.Center, 120, 60, 20, 0).Label("领取", 32, Cream)).Key("Button")).Holder();
}

/*
 * Builds the hero book: a vertical scroll area whose content is sized in advance from the hero
 * table, one inactive cell template, the draw buttons, the close button and the result panel.
 * Children first counts heroes to get the grid's height, then wires viewport and content into the
 * ScrollRect. HeroCell is the template for the grid, and HeroCard is the card handed to the result
 * panel.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.HeroScreenParts;
using static ContentGen.Screens.CardBookParts;

namespace ContentGen.Screens;

/// The hero book: every hero in a scrolling grid of cards, the two draws and the result panel.
sealed class HeroBookPanel : ScreenTemplate<HeroBookPanelView>
{
    public override string Address => "HeroBookPanel";

    const int Columns = 6;
    const float CellW = 250, CellH = 330, Gap = 16;

    protected override IEnumerable<Node> Children()
    {
        // Heroes at or above the view's own ID limit are left out, so they add no empty rows to
        // the scroll height.
        int heroes = ContentGen.Tables.HeroTable.Build().Count(h => h.ID < HeroBookView.HeroIdLimit);
        // Integer division rounded up: 12 heroes give 17 / 6 = 2 rows, 13 give 18 / 6 = 3.
        int rows = (heroes + Columns - 1) / Columns;
        // The top pivot keeps the first row at the upper edge. Six columns take 6 * 266 = 1596,
        // which fits the viewport's 1600; three rows take 3 * 346 = 1038.
        var content = Widget("SelectHeroGrid", Anchor.Top, Columns * (CellW + Gap), rows * (CellH + Gap), 0, 0).Pivot(0.5f, 1)
            .With("GridLayoutGroup", ("cellSize", new Vector2(CellW, CellH)), ("spacing", new Vector2(Gap, Gap)), ("constraint", "FixedColumnCount"), ("constraintCount", Columns))
            .Bind();
        var viewport = Tall("Viewport", 1600, 310, 0, 15).With("RectMask2D").Image("Common/img_touming").Add(content);
        return new[]
        {
            Backdrop("Bg", "Common/bg_loading"),
            Frame("妖师图鉴"),
            viewport.With("ScrollRect", ("content", content), ("viewport", viewport), ("horizontal", false)),
            HeroCell().Bind("herotem").Inactive(),
        }.Append(DrawButtons("ad_adImage", 100)).Append(FrameClose("close_Button")).Append(Result(HeroCard()));
    }

    /// <summary>
    /// The click layer comes last and so lies over the lock shade, which itself takes no raycasts:
    /// a hero not yet owned can still be tapped.
    /// </summary>
    static Node HeroCell() => Widget("herotem", Anchor.TopLeft, CellW, CellH).Image("Common/panel_dark", sliced: true, raycast: false).Add(
        Img("havehero_pinzhibg_pinzhi_Image", Anchor.TopRight, 56, 56, -30, -30, "Common/A"),
        Img("havehero_icon_Image", Anchor.Center, 180, 180, 0, 50, "Hero/hero_101"),
        Img("havehero_camp_Image", Anchor.TopLeft, 50, 50, 30, -30, "Common/danti"),
        Txt("havehero_name_Text_Text", Anchor.Bottom, 230, 40, 0, 100, "", 30, Gold),
        Widget("LvBadge", Anchor.TopLeft, 96, 34, 64, -70).Image("Common/panel_dark", sliced: true, raycast: false)
            .LevelRow(Txt("havehero_lv_Text_Text", Anchor.Center, 56, 34, 0, 0, "1", 20, Cream, TextAnchor.MiddleLeft), 34, 20, Cream, TextAnchor.MiddleCenter),
        Widget("Marks", Anchor.Bottom, 170, 34, 0, 64).Add(RankMarks(Anchor.Center, 0, 0, 34)),
        // The fragment count sits beside its bar, not on it: cream on the light fill does not read.
        Bar("exp_Image", Anchor.Bottom, 130, 26, -50, 26, "Common/bar_fill_jade"),
        Txt("exp_Text", Anchor.Bottom, 100, 30, 70, 24, "0/1", 24, Cream),
        Filling("lockgo").Image("Common/white", raycast: false).Tint("Image", "#000000A0").Add(
            Deco("Lock", Anchor.Center, 70, 70, 0, 55, "Common/lock"),
            Widget("Text", Anchor.Center, 200, 40, 0, -8).Label("未拥有", 28, Dim)).Key(),
        Filling("clickButton_Button").Image("Common/img_touming").Button().Key("Button")).Holder();

    static Node HeroCard() => Card("card_hero", "Common/frame_hero_q5",
        Img("havehero_icon_Image", Anchor.Center, 220, 220, 0, 20, "Hero/hero_101"),
        Img("camp_Image", Anchor.TopLeft, 52, 52, 36, -40, "Common/danti"),
        Img("pinzhibg_pinzhi_Image", Anchor.TopRight, 60, 60, -36, -40, "Common/A"),
        Txt("name_Text_Text", Anchor.Bottom, 240, 44, 0, 54, "", 30, Gold));
}

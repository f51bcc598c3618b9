/*
 * Builds the skill book with a scrolling grid on the left and a details area on the right.
 * Children creates the cell, the grid content and the viewport as locals first, because their
 * components refer to one another, and then lists them with the frame, the info nodes and the draw
 * buttons. The result panel is appended last so that it covers the rest. SkillCell is the grid's
 * item prefab, and SkillCard is the card handed to the result panel.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.HeroScreenParts;
using static ContentGen.Screens.CardBookParts;

namespace ContentGen.Screens;

/// The skill book: every skill book in a recycling grid, the info box with its description toggle,
/// the two draws and the result panel.
sealed class SkillBookPanel : ScreenTemplate<SkillBookPanelView>
{
    public override string Address => "SkillBookPanel";

    /// <summary>
    /// Shared by SkillCell and the grid's cellSize, so that the prefab and its slot keep one size.
    /// </summary>
    const float CellW = 170, CellH = 200;

    protected override IEnumerable<Node> Children()
    {
        var cell = SkillCell().Inactive();
        // The width holds exactly six columns: 6 * 170 + 5 * 6 = 1050. With the pivot on the top
        // edge, a change in height extends the content downwards and leaves the first row in
        // place.
        var content = Widget("skill_list", Anchor.Top, 1050, 640, 0, 0).Pivot(0.5f, 1).Bind();
        var viewport = Tall("Viewport", 1060, 340, -300, 30).With("RectMask2D").Image("Common/img_touming").Add(content);
        // Set only now because the grid needs the viewport, which in turn had to be given the
        // content as its child.
        content.With("AdaptiveReuseGrid", ("scrollType", "Vertical"), ("cellSize", new Vector2(CellW, CellH)), ("spacing", new Vector2(6, 6)),
            ("itemPrefab", cell), ("scrollViewRectTransform", viewport));
        return new[]
        {
            Backdrop("Bg", "Common/bg_loading"),
            Frame("技能图鉴"),
            Tall("ListBack", 1100, 310, -300, 30).Image("Common/panel_dark", sliced: true, raycast: false),
            viewport.With("ScrollRect", ("content", content), ("viewport", viewport), ("horizontal", false)),
            cell,
            InfoHint(),
            InfoBox(),
        }.Append(DrawButtons("adObj", 100)).Append(FrameClose("close_Button")).Append(Result(SkillCard()));
    }

    /// Where the info box opens, until a skill is chosen.
    static Node InfoHint() => Tall("InfoHint", 540, 310, 560, 30).Image("Common/panel_light", sliced: true, raycast: false).Add(
        Widget("Text", Anchor.Center, 460, 120, 0, 0).Label("点击左侧技能，查看技能详情", 30, "#7A5A30"));

    /// <summary>
    /// Takes the same rectangle as InfoHint and is listed after it, so once active it covers the
    /// hint. Holder also looks inside chakan_Button, which is no holder itself, and so lists its
    /// caption SkillUpName_Text with the other texts.
    /// </summary>
    static Node InfoBox() => Tall("Skillinfo", 540, 310, 560, 30).Image("Common/panel_light", sliced: true, raycast: false).Add(
        Txt("skillname_Text", Anchor.Top, 400, 60, -30, -50, "", 40, "#5A3A1A"),
        Img("Skillinfo_pinzhi_Image", Anchor.TopRight, 70, 70, -50, -50, "Common/A"),
        Txt("type_Text", Anchor.Top, 460, 44, 0, -104, "", 28, "#7A5A30"),
        Txt("Skillinfo_des_Text", Anchor.Top, 470, 440, 0, -405, "", 28, "#3A2A18", TextAnchor.UpperLeft),
        // Inside the parchment, clear of its lower edge.
        Widget("chakan_Button", Anchor.Bottom, 300, 86, 0, 70).Image("Common/btn_blue", sliced: true).Button()
            .Add(Txt("SkillUpName_Text", Anchor.Center, 280, 70, 0, 0, "查看满级效果", 30, Cream)).Bind())
        .Holder().Bind("Skillinfo", "SerializableKeyObject").Inactive();

    /// <summary>
    /// Order matters here: the lockgo shade darkens the icon, marks and name beneath it, the select
    /// frame stays bright above the shade, and the transparent button comes last so that it takes
    /// presses anywhere on the cell.
    /// </summary>
    static Node SkillCell() => Widget("skillitem", Anchor.TopLeft, CellW, CellH).Image("Common/panel_dark", sliced: true, raycast: false).Add(
        Deco("Frame", Anchor.Top, 130, 130, 0, -72, "Common/frame_skill_q4"),
        Img("icon_Image", Anchor.Top, 110, 110, 0, -72, "Skill/jichugongji"),
        Img("type_Image", Anchor.TopLeft, 44, 44, 26, -26, "Common/skillgong"),
        Img("pinzhi_Image", Anchor.TopRight, 48, 48, -24, -24, "Common/A"),
        Txt("name_Text", Anchor.Bottom, 166, 40, 0, 28, "", 26, Gold),
        Filling("lockgo").Image("Common/white", raycast: false).Tint("Image", "#000000A0").Add(
            Deco("Lock", Anchor.Center, 56, 56, 0, 20, "Common/lock")).Key(),
        Filling("select", 8, 8).Image("Common/frame_select", sliced: true, raycast: false).Key().Inactive(),
        Filling("clickButton_Button").Image("Common/img_touming").Button().Key("Button")).Holder();

    /// <summary>
    /// ZhuanHuanMask follows the picture and texts so that it covers them, and is keyed as a whole
    /// so that shade, words and count switch together. The band spans -78 to 18 and the picture -70
    /// to 130, which leaves the picture's upper 112 units clear of the band.
    /// </summary>
    static Node SkillCard() => Card("card_skill", "Common/frame_skill_q5",
        Img("icon_Image", Anchor.Center, 200, 200, 0, 30, "Skill/jichugongji"),
        Img("type_Image", Anchor.TopLeft, 52, 52, 36, -40, "Common/skillgong"),
        Img("pinzhi_Image", Anchor.TopRight, 60, 60, -36, -40, "Common/A"),
        Txt("name_Text", Anchor.Bottom, 240, 44, 0, 54, "", 30, Gold),
        // Shaped as the card's rim, so the cover leaves its cut corners clear. The words sit on a
        // band of their own over the picture's lower part: the skill's character shows above it.
        Filling("ZhuanHuanMask").Image("Common/mask_octagon", raycast: false).Add(
            Widget("Band", Anchor.Center, 220, 96, 0, -30).Image("Common/white", raycast: false).Tint("Image", "#000000D0").Add(
                Widget("Text", Anchor.Center, 216, 40, 0, 22).Label("已拥有 转化为", 28, Cream),
                Deco("Point", Anchor.Center, 44, 44, -50, -22, "Common/icon_skillpoint"),
                Txt("ZhuanHuan_Num", Anchor.Center, 100, 44, 20, -22, "0", 32, Gold, TextAnchor.MiddleLeft))).Key());
}

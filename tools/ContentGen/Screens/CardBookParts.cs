using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.HeroScreenParts;

namespace ContentGen.Screens;

/// What the hero book and the skill book screens share: the frame, the two draw buttons and the
/// result panel of five cards.
static class CardBookParts
{
    /// A panel as tall as the screen less the inset (the title above, the draw buttons below), so a
    /// window taller than 16:9 shows more of it instead of a band of empty frame.
    public static Node Tall(string name, float width, float inset, float x, float y) =>
        new Node(name).Rect(Anchor.Bottom, Anchor.Top, new Vector2(width, -inset), new Vector2(x, y));

    /// The video draw (with its text and mark) and the gold draw, side by side at the bottom; a
    /// row, so the gold draw stands centred where the video draw is hidden.
    public static Node DrawButtons(string markName, float y) =>
        Widget("DrawRow", Anchor.Bottom, 900, 104, 0, y).Row(100f).Add(
            Widget("ad_Button", Anchor.Center, 340, 104).Image("Common/btn_green", sliced: true).Button().Add(
                Widget("Five", Anchor.Top, 300, 44, 0, -28).Label("五连抽", 30, Cream),
                Widget("ad_Text", Anchor.Bottom, 300, 40, 0, 26).Label("每日首次免费", 26, "#E8FFE8").Bind(),
                Widget(markName, Anchor.Left, 54, 54, 10, 0).Image("Common/icon_ad", raycast: false).Bind()).Bind(),
            Widget("nomal_Button", Anchor.Center, 340, 104).Image("Common/btn_gold", sliced: true).Button().Add(
                Widget("Five", Anchor.Top, 300, 44, 0, -28).Label("五连抽", 30, Cream),
                Widget("Price", Anchor.Bottom, 220, 40, 20, 26).Label("2000", 28, Cream),
                Widget("Gold", Anchor.Bottom, 40, 40, -60, 26).Image("Common/icon_gold", raycast: false)).Bind());

    /// The result panel: a veil, the five cards in a row, draw again and the close that covers it.
    public static Node Result(Node card) => Filling("showSkillchouka").Add(
        Veil("bg_Button", "#000000E0").Button().Key("Button"),
        Widget("Banner", Anchor.Center, 700, 100, 0, 330).Image("Common/title_bar", sliced: true, raycast: false).Add(Caption("恭喜获得", 50, Gold)),
        Widget("chouskilGrid", Anchor.Center, 1600, 360, 0, 40)
            .Row(30f).Key(),
        card.Key().Inactive(),
        Widget("Hint", Anchor.Center, 600, 40, 0, -200).Label("点击空白处关闭", 26, Dim),
        Widget("ZaiLaiYiCiBtn_Button", Anchor.Center, 320, 96, 0, -300).Image("Common/btn_gold", sliced: true).Button().Add(Caption("再来一次", 38, Cream)).Key("Button"))
        .Holder().Bind("showSkillchouka", "SerializableKeyObject").Inactive();

    /// A drawn card: a tall frame by quality, the picture, the name and the mark of a quality-5 card.
    public static Node Card(string name, string frameSprite, params Node[] parts) =>
        Widget(name, Anchor.Center, 260, 340).Image(frameSprite, sliced: true, raycast: false).Add(parts)
            .Add(Widget("fivestar", Anchor.Top, 200, 44, 0, 10).Image("Common/title_bar_small", sliced: true, raycast: false).Add(Caption("★★★★★", 26, Gold)).Key())
            .Holder();
}

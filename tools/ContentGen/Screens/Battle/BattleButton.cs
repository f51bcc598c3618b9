using ContentGen.Battle;
using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The one battle-button template: the battle wrappers find a button's parts by these child names
/// ("Image" icon, "Text" main value, "TextAlt" second value, "Text2" name, "ImageAlt" overlay or
/// badge, "Highlight" first-tap mark, "rsc2" icon group of a second cost, "ImageMoney" and
/// "ImageStone" currency icons).
static class BattleButton
{
    public const string Light = "#FFF8E0";
    public const string Gold = "#FFE9A8";
    /// Text on the light parchment panels.
    public const string Ink = "#4A2C14";

    /// A plain captioned button.
    public static Node Captioned(string name, Vector2 anchor, float w, float h, float x, float y, string sprite, string caption, int fontSize = 26) =>
        Widget(name, anchor, w, h, x, y).Image(sprite, sliced: true).Button().Add(Caption(caption, fontSize, Light), HighlightFrame());

    /// A round icon button with a caption under its icon.
    public static Node Icon(string name, Vector2 anchor, float size, float x, float y, string icon, string caption = null) =>
        Widget(name, anchor, size, size, x, y).Image("Common/btn_round_dark").Button().Add(
            Widget("Image", Anchor.Center, size * 0.62f, size * 0.62f, 0, caption == null ? 0 : 6).Image(icon, raycast: false),
            caption == null ? null : Widget("Text", Anchor.Bottom, size + 20, 22, 0, 4).Label(caption, 15, Light));

    /// The first-tap mark, hidden until a touch-mode tap.
    public static Node HighlightFrame() => Filling("Highlight", 10, 10).Image("Common/frame_select", sliced: true, raycast: false).Inactive();

    /// A cost button: an icon, a name, the main cost with its currency icon, a second cost group and
    /// a count badge.
    public static Node Cost(string name, float w, float h, string icon) =>
        Widget(name, Anchor.Center, w, h).Image("Common/panel_light", sliced: true).Button().Add(
            Widget("Image", Anchor.Top, w - 24, w - 24, 0, -(w - 24) / 2 - 8).Image(icon, raycast: false),
            Widget("ImageAlt", Anchor.TopLeft, 30, 30, 16, -16).Image("Common/jinzhan", raycast: false),
            Widget("Text2", Anchor.Bottom, w, 22, 0, 38).Label("", 17, Ink),
            Widget("ImageMoney", Anchor.BottomLeft, 22, 22, 20, 20).Image("Common/" + BattleContent.CoinIcon, raycast: false),
            Widget("ImageStone", Anchor.BottomLeft, 22, 22, 20, 20).Image("Common/" + BattleContent.StoneIcon, raycast: false).Inactive(),
            Widget("Text", Anchor.BottomLeft, w - 40, 22, 34 + (w - 40) / 2, 20).Label("0", 18, Ink, TextAnchor.MiddleLeft),
            Widget("rsc2", Anchor.BottomRight, 22, 22, -14, 18).Image("Common/" + BattleContent.StoneIcon, raycast: false).Inactive(),
            // How many more may stand, on a dark plate like the ability bar's cooldown: on the red
            // notice dot the count read as news waiting.
            Widget("NumBg", Anchor.TopRight, 32, 24, -14, -14).Image("Common/panel_dark", sliced: true, raycast: false),
            Widget("TextAlt", Anchor.TopRight, 32, 24, -14, -14).Label("", 16, Light),
            HighlightFrame());
}

/*
 * Builds three full-size layers for widgets over units, each with one inactive item that its
 * overlay component receives as rootOverlayItem. HpBars and ConstructBars get their pictures from
 * Bar and add the Slider themselves; Texts needs only a label.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The pooled widgets over units: health and shield bars with the upgrade arrow, construction
/// bars and floating texts. None takes the pointer.
static class UnitOverlays
{
    /// <summary>
    /// Draws the background first and the fill over it, with no Slider; the fill comes back through
    /// the out parameter because the caller must bind it as fillRect.
    /// </summary>
    static Node Bar(string name, string fillSprite, out Node fill)
    {
        fill = Filling("Fill").Image(fillSprite, sliced: true, raycast: false);
        return Filling(name).Add(Filling("Bg").Image("Common/bar_bg", sliced: true, raycast: false), Filling("FillArea").Add(fill));
    }

    public static Node HpBars()
    {
        var hp = Bar("Hp", "Common/bar_fill_green", out var hpFill);
        var sh = Bar("Sh", "Common/bar_fill_blue", out var shFill);
        // Health and shield fill the same 80 by 10 box, the shield drawn on top. The shield has
        // its own Slider here, while the one for health sits on the enclosing HpBar.
        sh.With("Slider", ("fillRect", shFill), ("interactable", false));
        var up = Widget("Up", Anchor.Right, 18, 18, 14, 4).Image("Common/arrow_up", raycast: false);
        var bar = Widget("HpBar", Anchor.TopLeft, 80, 10).Add(hp, sh, up)
            .With("Slider", ("fillRect", hpFill), ("interactable", false)).Inactive();
        return Filling("OverlayHP").With("CanvasGroup", ("interactable", false), ("blocksRaycasts", false))
            .With("UIOverlayHP", ("rootOverlayItem", bar), ("playerHp", "Common/bar_fill_green"), ("enemyHp", "Common/bar_fill_red")).Add(bar);
    }

    public static Node ConstructBars()
    {
        var bar = Bar("ConstructBar", "Common/bar_fill", out var fill);
        // Bar stretches over its parent, so as the item itself it must be given a fixed 70 by 9
        // size here.
        bar.Rect(Anchor.TopLeft, Anchor.TopLeft, new Vector2(70, 9), Vector2.Zero)
            .With("Slider", ("fillRect", fill), ("interactable", false)).Inactive();
        return Filling("OverlayConstruct").With("CanvasGroup", ("interactable", false), ("blocksRaycasts", false))
            .With("UIOverlayConstruct", ("rootOverlayItem", bar)).Add(bar);
    }

    public static Node Texts()
    {
        var text = Widget("OverlayText", Anchor.TopLeft, 160, 30).Label("", 22, "#FFF0A0").Inactive();
        return Filling("OverlayTexts").With("CanvasGroup", ("interactable", false), ("blocksRaycasts", false))
            .With("UIOverlayText", ("rootOverlayItem", text)).Add(text);
    }
}

using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The ability buttons on the left above the build bar, each with its icon, the spent overlay, the
/// cooldown fill on its third child and the countdown on its plate; and the clear button.
static class AbilityBar
{
    public static Node Build()
    {
        // The shade takes the round button's own outline: a rounded square showed dark corners
        // around the button while the cooldown ran.
        var fill = Filling("Fill").Image("Common/btn_round", raycast: false).Tint("Image", "#000000B0")
            .With("Image", ("imageType", "Filled"), ("fillMethod", "Radial360"));
        var cd = Filling("Cooldown").With("Slider", ("fillRect", fill), ("interactable", false)).Add(fill);
        var button = Widget("AbilityButton", Anchor.Left, 84, 84, 50, 0).Image("Common/btn_round").Button().Add(
            Widget("Image", Anchor.Center, 60, 60).Image("Common/white", raycast: false),
            Filling("ImageAlt", -12, -12).Image("Common/mask_round", raycast: false).Tint("Image", "#00000080"),
            cd,
            // The countdown hangs on a plate across the lower rim, clear of the icon it counts for.
            Widget("TextPlate", Anchor.Bottom, 54, 24, 0, -2).Image("Common/panel_dark", sliced: true, raycast: false).Inactive(),
            Widget("Text", Anchor.Bottom, 54, 24, 0, -2).Label("", 20, BattleButton.Light),
            BattleButton.HighlightFrame());
        // Over the row's left end: at its right end it lay over the sixth and seventh buttons.
        var clear = BattleButton.Captioned("ButtonClear", Anchor.TopLeft, 110, 50, 57, 32, "Common/btn_grey", "取消");
        var row = Widget("Buttons", Anchor.Left, 460, 96, 230, 0)
            .Row(10f, TextAnchor.MiddleLeft).Add(button);
        // The bar's screen fills the canvas (a battle screen sits at its anchored origin); the row
        // takes the place above the build bar and its tabs, which a third button and its countdown
        // plate reached.
        var place = Widget("Bar", Anchor.BottomLeft, 600, 100, 310, 264).Add(row, clear);
        return Filling("AbilityBar").Add(place)
            .With("UIAbilityButton", ("abilityButtons", new[] { new (string, object)[] { ("rootObj", button) } }),
                ("buttonClearSelect", new (string, object)[] { ("rootObj", clear) }));
    }
}

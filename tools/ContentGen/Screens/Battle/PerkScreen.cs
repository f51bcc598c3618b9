using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The perk pick: three cards, the selection frame, the cost icon, buy and close.
static class PerkScreen
{
    static (string, object)[] Wrap(Node n) => new (string, object)[] { ("rootObj", n) };

    static Node Card(int i) =>
        Widget("Card" + i, Anchor.Center, 260, 340, (i - 1) * 290, 30).Image("Common/panel_light", sliced: true).Button().Add(
            Widget("Image", Anchor.Top, 128, 128, 0, -90).Image("Common/white", raycast: false),
            Widget("Text", Anchor.Top, 240, 36, 0, -182).Label("", 26, BattleButton.Ink),
            // A description wrapping onto a line of one character reads as a slip.
            Widget("TextDetail", Anchor.Top, 226, 110, 0, -262).Label("", 17, BattleButton.Ink, TextAnchor.UpperLeft).With("Text", ("avoidOrphans", true)),
            // The attached ability's cooldown: an hourglass and its seconds, not a red badge that reads
            // as a notice count.
            Widget("rsc2", Anchor.TopRight, 30, 30, -62, -24).Image("Common/icon_clock", raycast: false).Inactive(),
            Widget("TextAlt", Anchor.TopRight, 40, 30, -26, -24).Label("", 18, BattleButton.Ink, TextAnchor.MiddleLeft).Inactive());

    public static Node Build()
    {
        var cards = Enumerable.Range(0, 3).Select(Card).ToArray();
        var frame = Widget("Selected", Anchor.Center, 280, 360).Image("Common/frame_select", sliced: true, raycast: false).Inactive();
        // The selected card's price beside its currency, left of 选择.
        var cost = Widget("Cost", Anchor.Bottom, 110, 40, -185, 60).Add(
            Widget("Image", Anchor.Left, 36, 36, 18, 0).Image("Common/icon_perk_rsc", raycast: false),
            Widget("Text", Anchor.Left, 66, 36, 77, 0).Label("0", 26, BattleButton.Light, TextAnchor.MiddleLeft));
        var buy = BattleButton.Captioned("ButtonPurchase", Anchor.Bottom, 220, 70, 0, 60, "Common/btn_gold", "选择", 30);
        var close = Widget("ButtonClose", Anchor.TopRight, 64, 64, -40, -40).Image("Common/btn_close").Button();
        var panel = Widget("Panel", Anchor.Center, 960, 600).Image("Common/panel_large", sliced: true)
            .Add(Widget("Title", Anchor.Top, 400, 60, 0, -50).Label("选择妖术", 40, BattleButton.Gold))
            .Add(cards).Add(frame, cost, buy, close);
        return Filling("PerkScreen").Add(Veil("Dim", "#000000A0"), panel)
            .With("UIPerkScreen", ("itemList", cards.Select(Wrap).ToList()), ("selectHighlightT", frame),
                ("costItemList", new[] { Wrap(cost) }), ("buttonPurchase", Wrap(buy)), ("buttonClose", Wrap(close)));
    }
}

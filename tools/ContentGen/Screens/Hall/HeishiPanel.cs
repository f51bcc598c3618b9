/*
 * Builds the node tree of the black market screen. Children lays out a veil, the main frame with
 * the level row and the slot cards, and the hidden amount dialog, which comes last so that it
 * draws over the rest. Slot turns one entry of the Slots table into a card that carries its own
 * key holder, so all the cards can use the same widget names.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.Hall.HallUi;

namespace ContentGen.Screens.Hall;

/// The black market: the market level with its upgrades, four investment slots and the amount
/// dialog of an investment.
sealed class HeishiPanel : ScreenTemplate<Game.Hall.Home.HeishiPanelView>
{
    public override string Address => "HeishiPanel";
    public override bool Compact => true;

    /// <summary>
    /// The position in this table becomes the number in the card's name, slot0 to slot3. Children
    /// asks for exactly four, so a shorter table fails on the index and a fifth entry is not shown.
    /// The hours are only caption text.
    /// </summary>
    static readonly (string name, string icon, string hours)[] Slots =
    {
        ("金币长投", "Common/icon_gold", "12小时"),
        ("金币短投", "Common/icon_gold", "1小时"),
        ("翡翠长投", "Common/icon_jade", "8小时"),
        ("翡翠短投", "Common/icon_jade", "1小时"),
    };

    /// <summary>
    /// Keys files the five bound widgets under their node names, so renaming one changes the key it
    /// is found by.
    /// </summary>
    static Node Slot(int i)
    {
        var (name, icon, hours) = Slots[i];
        var rate = Txt("lilv_Text", 360, 44, 0, -10, "", 28, Dark);
        var amount = Txt("touzinum_Text", 360, 44, 0, -90, "", 28, Dark);
        var countdown = Txt("daojishi_Text", 200, 50, 30, 0, "00:00", 34, Gold, TextAnchor.MiddleLeft);
        // Claim and invest share one place, 5 to 95 units above the card's bottom, and the
        // countdown plate, 55 to 125, reaches into it. Whichever of them are active together
        // overlap, with invest on top.
        var claim = Btn("lingqubtn_Button", "Common/btn_green", Anchor.Bottom, 240, 90, 0, 50, "领取", 38);
        var invest = Btn("touzibtn", "Common/btn_gold", Anchor.Bottom, 240, 90, 0, 50, "投资", 38);
        return Widget("slot" + i, Anchor.Center, 390, 560).Image("Common/panel_light", sliced: true, raycast: false).Add(
            Widget("Header", Anchor.Top, 340, 70, 0, -45).Image("Common/title_bar_small", sliced: true, raycast: false)
                .Add(Caption(name, 34, Cream)),
            Icon("Icon", icon, 110, 110, 0, 150),
            Txt("Hours", 300, 40, 0, 80, "周期 " + hours, 28, Dark),
            Txt("RateLabel", 300, 36, 0, 30, "收益率", 24, "#5A4A30"), rate,
            Txt("AmountLabel", 300, 36, 0, -50, "投资额", 24, "#5A4A30"), amount,
            Widget("Countdown", Anchor.Bottom, 300, 70, 0, 90).Image("Common/panel_dark", sliced: true, raycast: false)
                .Add(Icon("Clock", "Common/icon_clock", 44, 44, -100, 0), countdown),
            claim, invest)
            .Keys((rate, "Text"), (amount, "Text"), (countdown, "Text"), (claim, "Button"), (invest, "Button"));
    }

    static Node Dialog()
    {
        var fill = Filling("Fill", -8, -8).Image("Common/bar_fill_jade", sliced: true, raycast: false);
        // The handle takes the press, so its parts beyond the track drag the slider too.
        var handle = Widget("Handle", Anchor.Center, 64, 64).Image("Common/slider_handle");
        // The track runs from -320 to 320. The 200 wide end labels at -220 and 220 are aligned to
        // those same edges, so a change of width has to move them too.
        var slider = Widget("touzijine_Slider", Anchor.Center, 640, 40, 0, -10).Image("Common/bar_bg", sliced: true)
            .Add(Filling("FillArea").Add(fill), Filling("HandleArea").Add(handle));
        // The track's own image is the target graphic, so it shows the slider's state changes
        // rather than the handle.
        slider.With("Slider", ("targetGraphic", slider), ("fillRect", fill), ("handleRect", handle));
        return Filling("touziqueding").Inactive().Add(Veil(), Frame("Panel", 900, 600).Add(
            Title("投资金额"),
            Txt("touzijine_Text", 400, 80, 0, 100, "0", 60, Gold),
            slider,
            // The range's ends stand under the track's ends.
            Txt("min_Text", 200, 50, -220, -70, "0", 30, Muted, TextAnchor.MiddleLeft),
            Txt("max_Text", 200, 50, 220, -70, "0", 30, Muted, TextAnchor.MiddleRight),
            Btn("touziquedingbtn", "Common/btn_gold", Anchor.Bottom, 300, 110, 0, 60, "确认投资", 42),
            Close("jineCloseBtn")));
    }

    /// <summary>
    /// Four cards of 390 with three gaps of 26 take 1638 of the grid's 1700. In the level row,
    /// maxlevel spans 340 to 780, across both upgrade buttons (290 to 570 and 590 to 790), and
    /// starts inactive so that they can be seen.
    /// </summary>
    protected override IEnumerable<Node> Children() => new[]
    {
        Veil(),
        Frame("Panel", 1800, 960).Add(
            Title("黑市"),
            Widget("LevelRow", Anchor.Top, 1600, 100, 0, -160).Add(
                Txt("Label", 200, 60, -640, 0, "黑市等级", 34, Muted),
                Txt("level_Text", 120, 70, -480, 0, "1", 52, Gold),
                Txt("Intro", 600, 60, -60, 0, "等级越高，收益率与投资上限越高", 28, Cream),
                Widget("normal_Button", Anchor.Center, 280, 90, 430, 0).Image("Common/btn_gold", sliced: true).Button()
                    .Add(Txt("Text", 100, 60, -70, 0, "升级", 34, Cream), Icon("Icon", "Common/icon_gold", 48, 48, 0, 0),
                        Txt("normal_upnum_Text", 120, 60, 90, 0, "2000", 30, Cream, TextAnchor.MiddleLeft)),
                Widget("ad_Button", Anchor.Center, 200, 90, 690, 0).Image("Common/btn_green", sliced: true).Button()
                    .Add(Icon("Icon", "Common/icon_ad", 50, 50, -55, 0), Txt("Text", 110, 60, 25, 0, "升级", 32, Cream)),
                Widget("maxlevel", Anchor.Center, 440, 90, 560, 0).Inactive().Image("Common/tips_plate", sliced: true, raycast: false)
                    .Add(Caption("已达最高等级", 34, Gold))),
            Widget("grid", Anchor.Center, 1700, 580, 0, -110).Row(26).Add(Enumerable.Range(0, 4).Select(Slot)),
            Close("CloseBtn")),
        Dialog(),
    };
}

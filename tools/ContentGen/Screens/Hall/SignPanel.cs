/*
 * Builds the sign-in window from one table: Children runs Day over the indices 0 to 6 and lays the
 * seven cells out in a row. Each cell carries its claim button, its taken plate and its
 * current-day frame together, and passes all three on as keys so that the state can be chosen per
 * cell later.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.Hall.HallUi;

namespace ContentGen.Screens.Hall;

/// The seven-day sign-in: a ladder of seven day cells, the seventh the grand one.
sealed class SignPanel : ScreenTemplate<Game.Hall.Home.SignPanelView>
{
    public override string Address => "SignPanel";
    public override bool Compact => true;

    /// <summary>
    /// The index is the day minus one. Children asks for exactly seven, so a shorter table throws
    /// while the panel is being built, and an eighth entry would not be shown.
    /// </summary>
    static readonly (string icon, string text)[] Days =
    {
        ("Common/icon_gold", "金币5000"),
        ("Common/icon_jade", "金币8000\n技能点300\n翡翠10000"),
        ("Common/icon_skillpoint", "金币3000\n技能点300"),
        ("Common/icon_jade", "金币15000\n技能点500\n翡翠20000"),
        ("Common/icon_skillpoint", "金币5000\n技能点500"),
        ("Common/icon_skillpoint", "金币8000\n技能点800"),
        ("Common/boxlv6", "金币20000\n技能点1000\n翡翠30000"),
    };

    /// <summary>
    /// i counts from zero while names and headers count from one: i = 6 reads the last entry and
    /// gives the node day7 with the header 第7天.
    /// </summary>
    static Node Day(int i)
    {
        var (icon, text) = Days[i];
        var now = Widget("nowday", Anchor.Center, 250, 390).Image("Common/frame_select", sliced: true, raycast: false);
        var taken = Filling("yilingqu").Image("Common/panel_dark", sliced: true, raycast: false).Tint("Image", "#000000A8")
            .Add(Icon("Check", "Common/check", 110, 110, 0, 50), Txt("Text", 200, 50, 0, -140, "已领取", 34, Jade));
        // The chime comes before the button's own handling, which hides the button it claims from.
        var claim = Widget("lingqu_Button", Anchor.Bottom, 190, 76, 0, 50).Image("Common/btn_gold", sliced: true).With("SignClickSound").Button()
            .Add(Caption("领取", 34, Cream));
        // Later siblings draw over earlier ones, so the taken plate covers the claim button and
        // the frame lies above both.
        return Widget("day" + (i + 1), Anchor.Center, 230, 370).Image("Common/panel_light", sliced: true, raycast: false).Add(
            Widget("Header", Anchor.Top, 210, 60, 0, -36).Image("Common/title_bar_small", sliced: true, raycast: false)
                .Add(Caption("第" + (i + 1) + "天", 32, Cream)),
            Icon("Icon", icon, 120, 120, 0, 50),
            Txt("Reward", 220, 90, 0, -55, text, 22, Dark),
            claim, taken, now)
            .Keys((now, null), (taken, null), (claim, "Button"));
    }

    protected override IEnumerable<Node> Children() => new[]
    {
        Veil(),
        Frame("Panel", 1800, 760).Add(
            Title("七日签到"),
            Txt("Hint", 1200, 50, 0, -125, "每天登录即可领取一份奖励，第七天有大礼相送", 30, Muted, TextAnchor.MiddleCenter, Anchor.Top),
            Widget("signgrid", Anchor.Center, 1720, 400, 0, -60).Row(14).Add(Enumerable.Range(0, 7).Select(Day)),
            Close("CloseBtn")),
    };
}

using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.Hall.HallUi;

namespace ContentGen.Screens.Hall;

/// The offline award: the time away, its training bar, the three amounts and the two claims.
sealed class LeaveAwardPanel : ScreenTemplate<Game.Hall.Home.LeaveAwardPanelView>
{
    public override string Address => "LeaveAwardPanel";

    static Node Line(string textName, string icon, string label, float y) => Widget(textName + "Row", Anchor.Center, 620, 84, 0, y)
        .Image("Common/panel_dark", sliced: true, raycast: false)
        .Add(Icon("Icon", icon, 74, 74, -250, 0), Txt("Label", 160, 60, -110, 0, label, 32, Muted),
            Txt(textName, 260, 60, 120, 0, "0", 40, Cream, TextAnchor.MiddleLeft));

    protected override IEnumerable<Node> Children() => new[]
    {
        Veil(),
        Frame("Panel", 1000, 860).Add(
            Title("离线收益"),
            Txt("Hint", 820, 50, 0, -130, "您离开期间，妖师们仍在勤加修炼（最多累计6小时）", 28, Muted, TextAnchor.MiddleCenter, Anchor.Top),
            Widget("TimeRow", Anchor.Top, 700, 60, 0, -200).Add(Txt("Label", 220, 56, -160, 0, "离线时长", 32, Muted),
                Txt("time_Text", 300, 56, 100, 0, "00:00:00", 38, Gold, TextAnchor.MiddleLeft)),
            Widget("Bar", Anchor.Top, 700, 36, 0, -265).Image("Common/bar_bg", sliced: true, raycast: false)
                .Add(Filling("exp_Image", -8, -8).Image("Common/bar_fill_jade", raycast: false)
                    .With("Image", ("imageType", "Filled"), ("fillMethod", "Horizontal"), ("_fillAmount", 0f))),
            Line("money_Text", "Common/icon_gold", "金币", 70),
            Line("feicui_Text", "Common/icon_jade", "翡翠", -30),
            Line("exp_Text", "Common/icon_exp", "经验", -130),
            // A row, so the claim stands alone in the middle where the video claim is not offered.
            Widget("Claims", Anchor.Bottom, 800, 120, 0, 70).Row(80).Add(
                // A claim is gold and a video offer green, as elsewhere in the hall.
                Btn("lingqu_Button", "Common/btn_gold", 300, 110, 0, 0, "领取", 46),
                Btn("adulingqu_Button", "Common/btn_green", 300, 110, 0, 0, "五倍领取", 42)
                    .Add(Icon("Ad", "Common/icon_ad", 56, 56, -130, 40)))),
    };
}

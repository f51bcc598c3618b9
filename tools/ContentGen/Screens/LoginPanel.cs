/*
 * Builds the login screen as one flat list of nodes, each placed by an offset from a screen edge
 * or from the centre. Children lists the backdrop first so that it lies behind the rest, and takes
 * both menu buttons from MenuButton, which keeps them equal in size and in one column.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens;

/// The login screen: the title over the login backdrop, the enter and platform buttons, the
/// notice button and the health advice.
sealed class LoginPanel : ScreenTemplate<LoginPanelView>
{
    public override string Address => "LoginPanel";

    const string Light = "#FFF8E0";

    /// <summary>
    /// The y offset counts from the screen's centre. At 130 units tall, buttons centred at -300 and
    /// -450 are left with a 20-unit gap.
    /// </summary>
    static Node MenuButton(string name, string sprite, string caption, int fontSize, float y) =>
        Widget(name, Anchor.Center, 460, 130, 0, y).Image(sprite, sliced: true).Button()
            .Add(Caption(caption, fontSize, Light));

    protected override IEnumerable<Node> Children() => new[]
    {
        Backdrop("Bg", "Common/bg_login"),
        Widget("Logo", Anchor.Top, 760, 316, 0, -250).Image("Common/logo_plate", raycast: false)
            .Add(Caption("妖师塔防", 120, "#FFE9A8", "Title")),
        Widget("Subtitle", Anchor.Top, 900, 60, 0, -450).Label("聚妖师 · 守山河", 40, "#E8DCC0"),
        MenuButton("EnterBtn", "Common/btn_gold", "进入游戏", 56, -300),
        MenuButton("platformLoginButton", "Common/btn_blue", "平台登录", 48, -450),
        Widget("Gonggao_Button", Anchor.TopRight, 120, 120, -110, -110).Image("Common/btn_round").Button()
            .Add(Caption("公告", 36, Light)),
        Widget("Advice", Anchor.Bottom, 1700, 90, 0, 70)
            .Label("抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。", 26, "#D8D0C0"),
    };
}

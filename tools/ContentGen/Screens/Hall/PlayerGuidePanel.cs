using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.Hall.HallUi;

namespace ContentGen.Screens.Hall;

/// The tutorial overlay: ten step highlights, each with the one button that takes the step, and
/// the story layer that shows story pages.
sealed class PlayerGuidePanel : ScreenTemplate<Game.Hall.Home.PlayerGuidePanelView>
{
    public override string Address => "PlayerGuidePanel";
    public override bool Compact => true;

    /// Where each step's button lies on the screen it belongs to (null: the whole screen), its hint,
    /// and whether its arrow points from the right instead of from above (the level popup's confirm
    /// has the reward counts right above it). Each lies on the anchor of the widget it points at,
    /// so it stays over it in any window shape.
    static readonly (Vector2 anchor, float x, float y, float w, float h, float hintX, float hintY, string hint, bool fromRight)?[] Targets =
    {
        null, null,
        (Anchor.Center, 0, 0, 180, 180, 0, 250, "点击第一关，开始征程", false),
        (Anchor.Center, MainPanel.NewLevelConfirm.x, MainPanel.NewLevelConfirm.y, 320, 130, -200, -490, "点击出战，进入布阵", true),
        (Anchor.Center, 460, -390, 360, 140, -200, -250, "点击进攻，开始战斗", false),
        // The hero-book step comes at campaign progress 102, before the endless button shows: three
        // feature buttons stand in the home screen's row.
        (Anchor.Bottom, MainPanel.FeatureX(0, 3), 120, 190, 190, MainPanel.FeatureX(0, 3) + 240, 380, "妖师可以升级和学习技能，点击妖师", false),
        null, null, null, null,
    };

    static readonly string[] WholeScreenHints =
    {
        "把下方的防御塔卡片拖到石台上，建造一座防御塔", "建好防御塔后，点击它就能升级", "", "", "", "",
        "点击妖师，查看详情", "点击技能槽，为妖师学习技能", "选择一个要学习的技能", "点击学习，学会技能",
    };

    const string MaskTint = "#00000060";

    static Node Step(int n, out Node button)
    {
        var target = Targets[n - 1];
        var step = Filling("step" + n).Inactive();
        if (target is not var (anchor, x, y, w, h, hintX, hintY, hint, fromRight))
        {
            button = Veil("step" + n + "_Button_Button", "#00000050").Button();
            step.Add(button, Widget("Hint", Anchor.Center, 900, 120, 0, 200).Image("Common/tips_plate", sliced: true, raycast: false)
                .Add(Caption(WholeScreenHints[n - 1], 38, Cream)),
                Txt("Tap", 600, 50, 0, 120, "点击任意位置继续", 28, Muted));
            return step;
        }
        button = Widget("step" + n + "_Button_Button", anchor, w, h, x, y).Image("Common/img_touming").Button();
        var arrow = fromRight
            ? Icon("Arrow", "Common/arrow_left", 90, 90, x + w / 2 + 70, y, anchor)
            : Icon("Arrow", "Common/arrow_down", 90, 90, x, y + h / 2 + 70, anchor);
        // The rest of the screen dims and takes no taps, so the step is the one way on: a screen opened
        // past it would leave the highlight pointing into that screen.
        const float Far = 10000;
        Node Mask(string name, float mw, float mh, float mx, float my) =>
            Widget(name, anchor, mw, mh, mx, my).Image("Common/white").Tint("Image", MaskTint);
        step.Add(Mask("MaskTop", 2 * Far, Far, x, y + h / 2 + Far / 2), Mask("MaskBottom", 2 * Far, Far, x, y - h / 2 - Far / 2),
            Mask("MaskLeft", Far, h, x - w / 2 - Far / 2, y), Mask("MaskRight", Far, h, x + w / 2 + Far / 2, y));
        step.Add(Widget("Ring", anchor, w + 40, h + 40, x, y).Image("Common/frame_select", sliced: true, raycast: false).With("UI_AnimateScale", ("magnitude", 0.08f)),
            arrow.With("UI_AnimateScale", ("magnitude", 0.15f)),
            Widget("Hint", anchor, 760, 100, hintX, hintY).Image("Common/tips_plate", sliced: true, raycast: false)
                .Add(Caption(hint, 34, Cream)),
            button);
        return step;
    }

    protected override IEnumerable<Node> Children()
    {
        var buttons = new List<(Node, string)>();
        var grid = Filling("stepGrid").With("CanvasGroup").With("GuideUnderPopups");
        for (int n = 1; n <= 10; n++)
        {
            grid.Add(Step(n, out var button));
            buttons.Add((button, "Button"));
        }
        var gridTransform = Filling("stepGridHolder").Add(grid).Keys(buttons.ToArray()).Bind("stepGrid_SerializableKeyObject", "SerializableKeyObject");
        return new[]
        {
            gridTransform,
            Filling("QuqingPart").Inactive().With("CanvasGroup").With("GuideUnderPopups").Add(
                Veil("Backdrop", "#000000"),
                Filling("QuqingGO"),
                Filling("juqingClese_Button").Image("Common/img_touming").Button()
                    .Add(Txt("Tap", 400, 50, 510, 90, "点击继续 ▶", 30, Muted, TextAnchor.MiddleRight, Anchor.Bottom)),
                Btn("juqing_Skip_Button", "Common/btn_grey", Anchor.TopRight, 200, 80, -130, -70, "跳过", 36)),
        };
    }
}

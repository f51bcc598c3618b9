using ContentGen.Battle;
using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The selected-tower panel on the right: name, description, up to three upgrades, sale, automatic
/// upgrading, target rule and the rally-flag button; and the flag marker in the world.
static class TowerPanel
{
    const string Light = BattleButton.Light;

    static (string, object)[] Wrap(Node n) => new (string, object)[] { ("rootObj", n) };

    // The caption reads below the top rim, the two cost lines under it inside the rim, the stone
    // line clear of its lower edge.
    static Node CostButton(string name, string sprite, string caption) =>
        Widget(name, Anchor.Center, 130, 84).Image(sprite, sliced: true).Button().Add(
            Widget("Text2", Anchor.Top, 130, 24, 0, -20).Label(caption, 18, Light),
            Widget("ImageMoney", Anchor.BottomLeft, 20, 20, 24, 40).Image("Common/" + BattleContent.CoinIcon, raycast: false),
            Widget("Text", Anchor.BottomLeft, 60, 22, 64, 40).Label("0", 17, BattleButton.Gold, TextAnchor.MiddleLeft),
            Widget("rsc2", Anchor.BottomLeft, 18, 18, 24, 21).Image("Common/" + BattleContent.StoneIcon, raycast: false),
            Widget("TextAlt", Anchor.BottomLeft, 60, 18, 64, 21).Label("0", 15, BattleButton.Gold, TextAnchor.MiddleLeft),
            BattleButton.HighlightFrame());

    public static Node Build(Node moveFlag)
    {
        var name = Widget("Name", Anchor.Top, 300, 34, 0, -30).Label("", 26, BattleButton.Gold);
        var desp = Widget("Desp", Anchor.Top, 270, 90, 0, -100).Label("", 16, Light, TextAnchor.UpperLeft);
        var upgrade = CostButton("BuildButton1", "Common/btn_green", "升级");
        var upgrades = Widget("Upgrades", Anchor.Top, 300, 90, 0, -200)
            .Row(6f).Add(upgrade);
        var sell = CostButton("ButtonSell", "Common/btn_red", "出售");
        sell.With("RectTransform", ("anchorMin", Anchor.Bottom), ("anchorMax", Anchor.Bottom), ("anchoredPosition", new Vector2(-75, 90)));
        var move = BattleButton.Captioned("ButtonMove", Anchor.Bottom, 130, 56, 75, 113, "Common/btn_blue", "集结");
        var autoTip = Widget("AutoTip", Anchor.Left, 28, 28, 22, 0).Image("Common/check", raycast: false);
        var auto = Widget("ButtonAuto", Anchor.Bottom, 130, 40, 75, 62).Image("Common/btn_grey", sliced: true).Button()
            .Add(Widget("Box", Anchor.Left, 28, 28, 22, 0).Image("Common/toggle_off", raycast: false), autoTip,
                 Widget("Text", Anchor.Right, 90, 36, -46, 0).Label("自动升级", 16, Light));
        var targetLabel = Caption("Nearest To Goal", 16, Light);
        var target = Widget("ButtonTarget", Anchor.Top, 280, 40, 0, -274).Image("Common/btn_purple", sliced: true).Button().Add(targetLabel);
        // A battle screen sits at its anchored origin, so the screen fills the canvas and its body
        // takes the place on the right.
        // The lower buttons stand clear of the frame's corner scrolls, and the description of its rim.
        var body = Widget("Body", Anchor.Right, 320, 440, -180, 0).Image("Common/panel_large", sliced: true)
            .Add(name, desp, upgrades, target, sell, move, auto);
        var panel = Filling("TowerPanel").Add(body);
        return panel.With("UITowerSelect",
            ("lbTowerName", name), ("lbTowerDesp", desp),
            ("allowTargetModeSwitch", true), ("targetModeObj", target), ("buttonTargetMode", Wrap(target)),
            ("upgradeButtons", new[] { Wrap(upgrade) }), ("buttonSell", Wrap(sell)),
            ("btnMove", move), ("moveVfxShow", moveFlag),
            ("uiTowerPanel", body), ("btnAutoLv", auto), ("autoUpTipObj", autoTip));
    }

    public static Node MoveFlag()
    {
        var flag = new Node("Flag").With("PrimitiveRenderer", ("shape", "Cylinder"), ("color", "#3C8CFF")).Scaled(0.12f, 0.8f, 0.12f).Inactive();
        var vfx = new Node("NoMoveVfx").With("PrimitiveRenderer", ("shape", "Sphere"), ("color", "#FF4040")).Scaled(0.4f, 0.05f, 0.4f).Inactive();
        var noMove = new Node("NoMove").Add(vfx);
        return new Node("MoveFlag").With("MoxMoveFlag", ("canMoveShowObj", flag), ("noMoveShowTrans", noMove), ("noMoveVfxPerfab", vfx)).Add(flag, noMove);
    }
}

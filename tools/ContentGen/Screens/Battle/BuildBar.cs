using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The build bar along the bottom: one tab per tower row (towers, heroes), each a row of cost
/// buttons; the tooltip over a button; the drag status under a dragged tower.
static class BuildBar
{
    static readonly string[] Tabs = { "防御塔", "英雄" };

    public static Node Build()
    {
        // One background under the tabs' panels: a panel keeps its object while its row is hidden, so
        // a panel must not catch the pointer over the one shown.
        var bar = Widget("BuildBar", Anchor.Bottom, 1000, 150, 0, 80).Image("Common/panel_dark", sliced: true);
        var tabs = new List<Node>();
        var panels = new List<Node>();
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = Widget("Tab" + i, Anchor.TopLeft, 120, 52, 70 + 126 * i, 24).Image(i == 0 ? "Common/tab_selected" : "Common/tab_normal", sliced: true).Button()
                .Add(Caption(Tabs[i], 20, BattleButton.Light));
            tabs.Add(tab);
            var template = BattleButton.Cost("ButtonTemplate", 96, 128, "Common/white");
            var row = Widget("Row", Anchor.Center, 1000, 132).Row(8f).Add(template);
            var panel = Filling("Panel" + i).Add(row)
                .With("UIBuildButton", ("showTowerIndex", i), ("buttonLayoutGroup", row), ("buttonPrefab", template));
            panels.Add(panel);
        }
        bar.Add(panels).Add(tabs);
        bar.With("UIManager", ("taplist", tabs),
            ("buildButtonList", panels),
            ("qiehuanBg", "Common/tab_normal"), ("qiehuanSel", "Common/tab_selected"));
        return bar;
    }

    public static Node Tooltip()
    {
        var name = Widget("Name", Anchor.TopLeft, 300, 32, 160, -26).Label("", 22, BattleButton.Gold, TextAnchor.MiddleLeft);
        var desp = Widget("Desp", Anchor.TopLeft, 300, 70, 160, -80).Label("", 16, BattleButton.Light, TextAnchor.UpperLeft);
        // A solid plate: the banner plate fades out at its ends, where the texts begin, and the tabs
        // below showed through the texts.
        return Widget("Tooltip", Anchor.BottomLeft, 320, 120).Pivot(0, 0).Image("Common/panel_dark", sliced: true, raycast: false)
            .With("UITooltip", ("labelName", name), ("labelDesp", desp))
            .Add(name, desp);
    }

    /// The cancel shown with the build grid while a tower is on the pointer, right of the bar: a card
    /// clicked rather than dragged leaves its tower there with the battle stopped.
    public static Node CancelButton() =>
        BattleButton.Captioned("BuildCancel", Anchor.BottomRight, 140, 60, -90, 80, "Common/btn_grey", "取消").Inactive();

    public static Node DragStatus()
    {
        var label = Widget("Label", Anchor.TopLeft, 200, 30).Label("", 22, "#FF6A5A");
        return Filling("DragStatus").With("UIDnDStatusOverlay", ("dndLabel", label)).Add(label);
    }
}

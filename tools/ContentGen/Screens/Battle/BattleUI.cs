using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The battle interface the battle scene holds: the battle canvas (overlays, top bar, build bar,
/// tooltip, tower panel, ability bar), the screen canvas above it (messages, pause, perk pick,
/// result) and the rally-flag marker in the world.
sealed class BattleUI : TemplateSource
{
    public override string Address => "BattleUI";

    public static readonly Vector2 Reference = new(1366, 768);

    static Node Canvas(string name, int order) =>
        Filling(name).With("Canvas", ("sortingOrder", order), ("referenceResolution", Reference));

    // The units' bars and texts sort on canvases of their own below the battle canvas: the numbers
    // popped over the field, drawn after the field's canvases, then lie over the bars and under the
    // top bar, the build bar and the tower panel.
    static Node Field(Node overlay) => overlay.With("Canvas", ("sortingOrder", -30));

    public override Node Build()
    {
        var moveFlag = TowerPanel.MoveFlag();
        var bondDetails = BattleHud.BondDetails(out _);
        var hud = BattleHud.Build(bondDetails);
        // Below the screen root's layers (order 0), so the loading screen, the award panel and the
        // tutorial overlay show over the battle.
        var battle = Canvas("BattleCanvas", -20).Add(
            Field(UnitOverlays.HpBars()), Field(UnitOverlays.ConstructBars()), Field(UnitOverlays.Texts()),
            hud, BuildBar.Build(), BuildBar.CancelButton(), BuildBar.DragStatus(), BuildBar.Tooltip(), TowerPanel.Build(moveFlag), AbilityBar.Build(), bondDetails);
        var screens = Canvas("ScreenCanvas", -10).Add(PauseScreen.Build(), PerkScreen.Build(), ResultScreen.Build(), MessagePopup.Build());
        return new Node("BattleUI")
            .With("UIControl", ("buildMode", "DragNDrop"), ("showTextOverlay", true))
            .Add(battle, screens, moveFlag);
    }
}

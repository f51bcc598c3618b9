/*
 * Builds the node tree of the pause overlay: a dark veil, then a centred panel with a title, two
 * volume sliders and three buttons. Build creates each control once, adds it to the panel, and
 * passes the same node to UIPauseScreen as a field.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The pause screen: the effect and interface volumes, resume, restart and main menu.
static class PauseScreen
{
    /// <summary>
    /// UIPauseScreen takes its buttons as nested field sets whose rootObj is the node, while the
    /// sliders are passed as plain nodes.
    /// </summary>
    static (string, object)[] Wrap(Node n) => new (string, object)[] { ("rootObj", n) };

    public static Node VolumeSlider(string name, string caption, float y)
    {
        // The gold of the hall's volume sliders, so the two screens' volumes look alike.
        var fill = Filling("Fill").Image("Common/bar_fill", sliced: true, raycast: false);
        var handle = Widget("Handle", Anchor.Center, 36, 36).Image("Common/slider_handle");
        // Anchored right and centred at -200, the track covers 180 to 540 of the 560 wide row,
        // which leaves 20 units after the label's 0 to 160.
        var track = Widget("Track", Anchor.Right, 360, 22, -200, 0).Image("Common/bar_bg", sliced: true).Add(
            Filling("FillArea").Add(fill), Filling("HandleArea").Add(handle));
        // The Slider sits on the outer row, so the returned node is the one to bind to a slider
        // field.
        return Widget(name, Anchor.Top, 560, 50, 0, y).Add(
                Widget("Label", Anchor.Left, 160, 40, 80, 0).Label(caption, 26, BattleButton.Light), track)
            .With("Slider", ("fillRect", fill), ("handleRect", handle), ("targetGraphic", handle));
    }

    public static Node Build()
    {
        var sfx = VolumeSlider("VolumeSFX", "音效", -150);
        var ui = VolumeSlider("VolumeUI", "界面音量", -220);
        // The buttons stand clear of the frame's lower corner scrolls.
        var resume = BattleButton.Captioned("ButtonResume", Anchor.Bottom, 200, 70, -230, 80, "Common/btn_green", "继续", 30);
        var restart = BattleButton.Captioned("ButtonRestart", Anchor.Bottom, 200, 70, 0, 80, "Common/btn_blue", "重新开始", 30);
        var menu = BattleButton.Captioned("ButtonMenu", Anchor.Bottom, 200, 70, 230, 80, "Common/btn_red", "主菜单", 30);
        var panel = Widget("Panel", Anchor.Center, 720, 430).Image("Common/panel_large", sliced: true).Add(
            Widget("Title", Anchor.Top, 400, 60, 0, -60).Label("暂停", 44, BattleButton.Gold), sfx, ui, resume, restart, menu);
        return Filling("PauseScreen").Add(Veil("Dim", "#000000A0"), panel)
            .With("UIPauseScreen", ("sliderVolumeSFX", sfx), ("sliderVolumeUI", ui),
                ("buttonResume", Wrap(resume)), ("buttonRestart", Wrap(restart)), ("buttonMainMenu", Wrap(menu)));
    }
}

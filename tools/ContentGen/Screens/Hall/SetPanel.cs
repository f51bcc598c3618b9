/*
 * Builds the settings window's node tree: a veil, then a framed panel with two volume sliders, a
 * frame-rate row and the quit and close buttons. Children assembles it, calling VolumeSlider for
 * each volume and Switch for each frame-rate choice. Both helpers create the inner nodes first and
 * then attach a component whose fields point at those same instances, so a node must be held in a
 * local to be both placed and referred to.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.Hall.HallUi;

namespace ContentGen.Screens.Hall;

/// The settings panel: music and effect volumes, the frame-rate switch and quitting.
sealed class SetPanel : ScreenTemplate<Game.Hall.Home.SetPanelView>
{
    public override string Address => "SetPanel";

    static Node VolumeSlider(string name, string label, float y)
    {
        var fill = Filling("Fill", -8, -8).Image("Common/bar_fill", sliced: true, raycast: false);
        // The handle takes the press, so its parts beyond the track drag the slider too.
        var handle = Widget("Handle", Anchor.Center, 64, 64).Image("Common/slider_handle");
        var slider = Widget(name, Anchor.Center, 620, 40, 110, 0).Image("Common/bar_bg", sliced: true)
            .Add(Filling("FillArea").Add(fill), Filling("HandleArea").Add(handle));
        // With Slider's default range of 0 to 1, a value of 1 makes the generated slider start
        // full.
        slider.With("Slider", ("targetGraphic", slider), ("fillRect", fill), ("handleRect", handle), ("_value", 1f));
        return Widget(name + "Row", Anchor.Center, 960, 90, 0, y).Add(Txt("Label", 220, 60, -360, 0, label, 36, Cream), slider);
    }

    static Node Switch(string name, string caption, float x, Node group)
    {
        var mark = Widget("Checkmark", Anchor.Center, 48, 48, -70, 0).Image("Common/toggle_on", raycast: false);
        var toggle = Widget(name, Anchor.Center, 240, 80, x, 0).Image("Common/btn_grey", sliced: true)
            .Add(Icon("Box", "Common/toggle_off", 48, 48, -70, 0), mark, Txt("Text", 130, 60, 30, 0, caption, 32, Cream));
        return toggle.With("Toggle", ("targetGraphic", toggle), ("graphic", mark), ("_group", group));
    }

    protected override IEnumerable<Node> Children()
    {
        // The row exists before its switches because each takes it as its group; a Unity
        // ToggleGroup lets at most one member be on.
        var rate = Widget("FrameRateRow", Anchor.Center, 960, 90, 0, -120).With("ToggleGroup");
        rate.Add(Txt("Label", 220, 60, -360, 0, "高帧率", 36, Cream), Switch("zhenlvOn", "开启", 20, rate), Switch("zhenlvOff", "关闭", 300, rate));
        return new[]
        {
            Veil(),
            Frame("Panel", 1100, 800).Add(
                Title("设置"),
                VolumeSlider("Music_Slider_Slider", "音乐", 160),
                VolumeSlider("EffectMusic_Slider_Slider", "音效", 30),
                rate,
                Btn("tuichuBtn", "Common/btn_red", Anchor.Bottom, 320, 110, 0, 70, "退出游戏", 44),
                Close("CloseBtn")),
        };
    }
}

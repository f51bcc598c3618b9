namespace Game.Tests.BattleInterface;

/// The ability buttons above the build bar: a button's countdown sits on its plate across the
/// lower rim, not over the icon it counts for (it was written across the icon's middle), and the
/// plate stays above the build bar's tabs, which the row reaches from its third button on.
[Collection("Engine")]
public class AbilityBarLayoutTests : BattleUiTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 720)]
    [InlineData(2340, 1080)]
    public void The_countdown_lies_clear_of_the_icon_and_of_the_build_bar_tabs(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = Piece("BattleCanvas");
        Host.RunFrames(1);
        Rect At(string path) => canvas.transform.Find(path).GetComponent<RectTransform>().GetScreenRect();
        const string button = "AbilityBar/Bar/Buttons/AbilityButton/";
        var icon = At(button + "Image");
        var text = At(button + "Text");
        var plate = At(button + "TextPlate");
        Assert.False(text.Overlaps(icon), $"the countdown {text} lies over the icon {icon}");
        Assert.False(plate.Overlaps(icon), $"the countdown's plate {plate} lies over the icon {icon}");
        var tab = At("BuildBar/Tab0");
        // Screen rectangles count up from the bottom.
        Assert.True(plate.yMin >= tab.yMax, $"the countdown's plate reaches down to {plate.yMin}, below the tabs' top {tab.yMax}");
    }
}

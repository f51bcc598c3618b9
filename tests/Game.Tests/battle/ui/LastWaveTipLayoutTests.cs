namespace Game.Tests.BattleInterface;

/// The last-wave tip stands clear of the stage title above it and of a popup line below it, even
/// at the line's pop: a card let go on a taken node as the last wave came ran "无法建造" across
/// the lower half of "最后一波妖兽来袭!".
[Collection("Engine")]
public class LastWaveTipLayoutTests : BattleUiTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2340, 1080)]
    public void The_last_wave_tip_lies_over_neither_the_stage_title_nor_a_popup_line(int width, int height)
    {
        Screen.SetSize(width, height);
        var hud = Piece("BattleCanvas/HUD");
        var tip = hud.transform.Find("LastWaveTip").gameObject;
        tip.SetActive(true);
        var popup = Piece("ScreenCanvas/Message");
        Host.RunFrames(2);
        Rect Of(Transform t) => t.GetComponent<RectTransform>().GetScreenRect();
        var line = Of(popup.transform.Find("TextMessage"));
        float grow = UIMessage.instance.scaleZoomed;
        var popped = new Rect(line.center.X - line.width * grow / 2, line.center.Y - line.height * grow / 2, line.width * grow, line.height * grow);
        Rect tipBox = Of(tip.transform), title = Of(hud.transform.Find("StageTitle"));
        Assert.False(tipBox.Overlaps(popped), $"tip {tipBox} lies over the popped line {popped}");
        Assert.False(tipBox.Overlaps(title), $"tip {tipBox} lies over the stage title {title}");
    }
}

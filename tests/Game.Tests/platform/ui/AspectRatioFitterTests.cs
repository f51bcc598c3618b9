/*
 * Fits a 16:9 picture into windows of several shapes and checks that it keeps its proportions,
 * stays centred and either covers the window or lies inside it, depending on the mode.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class AspectRatioFitterTests : UiTest
{
    [Theory]
    [InlineData(1920, 1080, AspectRatioFitter.AspectMode.EnvelopeParent)]
    [InlineData(1280, 1024, AspectRatioFitter.AspectMode.EnvelopeParent)]
    [InlineData(2340, 1080, AspectRatioFitter.AspectMode.EnvelopeParent)]
    [InlineData(1280, 1024, AspectRatioFitter.AspectMode.FitInParent)]
    [InlineData(2340, 1080, AspectRatioFitter.AspectMode.FitInParent)]
    public void A_background_keeps_its_pictures_proportions_in_any_window(int w, int h, AspectRatioFitter.AspectMode mode)
    {
        Screen.SetSize(w, h);
        var canvas = NewCanvas();
        var bg = Fill(canvas, "Bg");
        Add<Image>(bg).sprite = new Sprite("bg", null, new Rect(0, 0, 1600, 900));
        Add<AspectRatioFitter>(bg).aspectMode = mode;
        Host.Step();
        var r = ScreenRect(bg);
        Assert.Equal(16f / 9f, r.width / r.height, 3);
        Assert.Equal(new Vector2(w / 2f, h / 2f), r.center);
        bool covers = r.width >= w - 0.5f && r.height >= h - 0.5f;
        bool inside = r.width <= w + 0.5f && r.height <= h + 0.5f;
        Assert.True(mode == AspectRatioFitter.AspectMode.EnvelopeParent ? covers : inside, $"{r} in {w}x{h}");
        // One pair of sides must match the window, or the picture would be larger or smaller than
        // needed. At 1280 x 1024, covering gives about 1820 x 1024 and fitting gives 1280 x 720.
        Assert.True(Math.Abs(r.width - w) < 0.5f || Math.Abs(r.height - h) < 0.5f, "touches two edges");
    }
}

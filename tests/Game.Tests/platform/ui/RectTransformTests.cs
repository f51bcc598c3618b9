/*
 * Checks how a RectTransform turns anchors, pivot, offsets, scale and the canvas scale into a
 * rectangle on screen. The tests build a parent and a child under a new canvas, change the
 * properties and compare the result with ScreenRect, whose y counts from the bottom. Several tests
 * read the rectangle without running a frame, so it must follow property changes at once. The
 * tests that change the window or resize a parent step first.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class RectTransformTests : UiTest
{
    /// <summary>
    /// The parent covers x 760 to 1160 and y 440 to 640. In the third row the pivot lands at (1160
    /// - 10, 640 - 20), and taking off the size gives 1050, 570. With stretched anchors sizeDelta
    /// is added to the parent's size: 400 - 20 = 380 and 200 - 40 = 160.
    /// </summary>
    [Theory]
    // anchors min, max, pivot, anchoredPosition, sizeDelta in a 400x200 parent centred at screen (960, 540)
    // → expected screen rect (x, y, w, h), bottom-left origin
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 910, 515, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, 770, 460, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -20, 100, 50, 1050, 570, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -40, 770, 460, 380, 160)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 0, 0, 30, 760, 610, 400, 30)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0, 0, 100, 50, 960, 490, 100, 50)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var canvas = NewCanvas();
        var parent = Box(canvas, "parent", 0, 0, 400, 200);
        var rt = Box(parent, "child", 0, 0, 0, 0);
        rt.anchorMin = new Vector2(aminX, aminY); rt.anchorMax = new Vector2(amaxX, amaxY); rt.pivot = new Vector2(px, py);
        rt.anchoredPosition = new Vector2(x, y); rt.sizeDelta = new Vector2(w, h);
        Assert.Equal(new Rect(ex, ey, ew, eh), ScreenRect(rt));
        Assert.Equal(new Vector2(ew, eh), rt.rect.size);
    }

    [Fact]
    public void Offsets_set_the_corners_relative_to_stretched_anchors()
    {
        var canvas = NewCanvas();
        var parent = Box(canvas, "parent", 0, 0, 400, 200);
        var rt = Box(parent, "child", 30, 30, 10, 10);
        rt.anchorMin = Vector2.Zero; rt.anchorMax = Vector2.One;
        // The offsets move the corners inwards from the parent's: the lower left goes to (770,
        // 460), and the size becomes 400 - 10 - 30 by 200 - 20 - 40. The position and size given
        // to Box no longer matter.
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(360, 140), rt.rect.size);
        Assert.Equal(new Rect(770, 1080 - 620, 360, 140), ScreenRect(rt));
        rt.offsetMin = Vector2.Zero; rt.offsetMax = Vector2.Zero;
        Assert.Equal(new Rect(760, 440, 400, 200), ScreenRect(rt));
    }

    [Fact]
    public void Local_scale_and_moving_the_transform_directly_are_honoured()
    {
        var canvas = NewCanvas();
        var rt = Box(canvas, "box", 0, 0, 100, 50);
        rt.transform.localScale = new Vector3(2, 0.5f, 1);
        // Scaling works around the pivot, here the centre, so the box grows to 200 x 25 and stays
        // centred on (960, 540).
        Assert.Equal(new Rect(860, 527.5f, 200, 25), ScreenRect(rt));
        rt.transform.localPosition = new Vector3(100, 100, 0);
        // The anchors and pivot are centred, so a local position and an anchored position are the
        // same numbers.
        Assert.Equal(new Vector2(100, 100), rt.anchoredPosition);
        Assert.Equal(new Rect(960, 627.5f, 200, 25), ScreenRect(rt));
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners run from the bottom left to the top left and then the top right, with scale
        // included.
        Assert.Equal(new Vector3(960, 627.5f, 0), corners[0]);
        Assert.Equal(new Vector3(960, 652.5f, 0), corners[1]);
        Assert.Equal(new Vector3(1160, 652.5f, 0), corners[2]);
    }

    /// <summary>
    /// The scale is the smaller of w / 1920 and h / 1080, so the reference layout fits and the
    /// other direction gains room. For 1280 x 1024 it is 0.6667, and the layout height becomes 1024
    /// / 0.6667 = 1536.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 0.6667f, 1920, 1080)]
    [InlineData(1280, 1024, 0.6667f, 1920, 1536)]
    [InlineData(2340, 1080, 1f, 2340, 1080)]
    public void Root_canvas_scales_the_reference_layout_to_fit_the_window(int w, int h, float scale, float layoutW, float layoutH)
    {
        Screen.SetSize(w, h);
        var canvas = NewCanvas();
        var full = Fill(canvas, "full");
        var corner = Box(canvas, "corner", 0, 0, 192, 108);
        // Anchors and pivot at the top right pin the box to the window's corner, so its left edge
        // is the window width less 192 scaled units.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        Host.Step();
        Assert.Equal(scale, canvas.scaleFactor, 3);
        Assert.Equal(layoutW, full.rect.width, 1);
        Assert.Equal(layoutH, full.rect.height, 1);
        var r = ScreenRect(full);
        // Rounded, because the scale of 2/3 is not exact in floating point.
        Assert.Equal(new Rect(0, 0, w, h), new Rect(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height)));
        var c = ScreenRect(corner);
        Assert.Equal(w - 192 * scale, c.x, 1);
        Assert.Equal(h - 108 * scale, c.y, 1);
        Assert.Equal(108 * scale, c.height, 1);
    }

    [Fact]
    public void Anchored_position_holds_when_the_parent_resizes()
    {
        var canvas = NewCanvas();
        var parent = Box(canvas, "parent", 0, 0, 400, 200);
        var rt = Box(parent, "child", 10, -10, 50, 50);
        // The same (10, -10) now counts from the parent's top-left corner: the child's centre is
        // at (770, 630) and its lower-left corner at (745, 605).
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        Host.Step();
        Assert.Equal(new Rect(745, 1080 - 475, 50, 50), ScreenRect(rt));
        // The parent grows around its centre, which moves its top-left corner by (-100, 100). The
        // child moves along with it while its anchored position stays the same.
        parent.sizeDelta = new Vector2(600, 400);
        Host.Step();
        Assert.Equal(new Vector2(10, -10), rt.anchoredPosition);
        Assert.Equal(new Rect(645, 1080 - 375, 50, 50), ScreenRect(rt));
    }
}

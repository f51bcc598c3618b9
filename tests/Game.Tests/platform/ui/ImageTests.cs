/*
 * Sets up an Image on a canvas, runs a frame with Host.Step and compares what UiDrawList replays
 * into a RecordingDrawer with the expected text. The cases cover partial fills, sliced borders,
 * aspect, mirroring, group alpha, templates and button tints. A property change reaches the draw
 * list only when a frame is run, so the tests step again before they look. Recorded rectangles
 * have y growing downwards, unlike the screen rectangles in the layout tests.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class ImageTests : UiTest
{
    /// <summary>
    /// The source region is 40 x 20 at (100, 50). X and Z of the border are the horizontal sides, Y
    /// and W the vertical ones.
    /// </summary>
    static readonly Sprite Icon = new("icon", "/atlas.png", new Rect(100, 50, 40, 20), new Vector4(4, 6, 8, 2));

    Image NewImage(float w, float h, Sprite sprite = null)
    {
        var canvas = NewCanvas();
        var img = Add<Image>(Box(canvas, "img", 0, 0, w, h));
        img.sprite = sprite;
        return img;
    }

    /// <summary>
    /// Replays the current draw list into a fresh recorder. Assert.Single also fails on an extra or
    /// missing call, so a test using this proves that nothing else was drawn.
    /// </summary>
    static string Only()
    {
        var d = new RecordingDrawer();
        UiDrawList.Replay(d);
        return Assert.Single(d.Calls);
    }

    /// <summary>
    /// The 200 x 100 image spans x 860 to 1060 and y 490 to 590. A quarter from the right starts at
    /// 1060 - 50 = 1010, and a quarter from the bottom at 590 - 25 = 565. Radial points are
    /// fractions of the rectangle with (0.5,0) at the top, starting from the centre.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, "Fill (x:860, y:490, w:50, h:100)")]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, "Fill (x:1010, y:490, w:50, h:100)")]
    [InlineData(Image.FillMethod.Vertical, 0, 0.25f, "Fill (x:860, y:565, w:200, h:25)")]
    [InlineData(Image.FillMethod.Vertical, 1, 0.25f, "Fill (x:860, y:490, w:200, h:25)")]
    [InlineData(Image.FillMethod.Radial360, 2, 0.25f, "Radial  (x:860, y:490, w:200, h:100) (0.5,0.5) (0.5,0) (1,0) (1,0.5)")]
    [InlineData(Image.FillMethod.Radial360, 0, 0.5f, "Radial  (x:860, y:490, w:200, h:100) (0.5,0.5) (0.5,1) (0,1) (0,0) (0.5,0)")]
    public void Fill_amount_draws_the_filled_part(Image.FillMethod method, int origin, float amount, string expected)
    {
        var img = NewImage(200, 100);
        img.type = Image.Type.Filled;
        img.fillMethod = method; img.fillOrigin = origin; img.fillAmount = amount;
        Host.Step();
        Assert.StartsWith(expected, Only());
    }

    [Fact]
    public void Counter_clockwise_radial_fill_turns_the_other_way()
    {
        var img = NewImage(200, 100);
        img.type = Image.Type.Filled; img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = (int)Image.Origin360.Top; img.fillAmount = 0.25f; img.fillClockwise = false;
        Host.Step();
        Assert.EndsWith("(0.5,0.5) (0.5,0) (0,0) (0,0.5)", Only());
        // An empty fill must leave no call at all, not one of zero size.
        img.fillAmount = 0;
        Host.Step();
        Assert.Equal(0, UiDrawList.Count);
    }

    [Fact]
    public void Filled_sprite_crops_its_source_region_too()
    {
        var img = NewImage(200, 100, Icon);
        img.type = Image.Type.Filled; img.fillMethod = Image.FillMethod.Horizontal;
        img.fillOrigin = (int)Image.OriginHorizontal.Right; img.fillAmount = 0.5f;
        Host.Step();
        // The right half is cut from both sides alike: the source starts at 100 + 20 and the
        // screen part at 860 + 100.
        Assert.Equal("Sprite icon (x:120, y:50, w:20, h:20) (x:960, y:490, w:100, h:100)", Only());
    }

    [Fact]
    public void Sliced_borders_scale_with_the_canvas_and_shrink_to_fit()
    {
        Screen.SetSize(1280, 720);
        var img = NewImage(300, 90, Icon);
        img.type = Image.Type.Sliced;
        Host.Step();
        // At 1280 x 720 the canvas scale is 2/3, so the borders 4, 6, 8, 2 become 2.67, 4, 5.33,
        // 1.33.
        Assert.EndsWith("<2.6666667, 4, 5.3333335, 1.3333334>", Only());
        // A width of 6 is 4 pixels on screen, but the side borders need 8, so both are halved. The
        // vertical borders still fit and stay as they are.
        img.rectTransform.sizeDelta = new Vector2(6, 90);
        Host.Step();
        Assert.EndsWith("<1.3333334, 4, 2.6666667, 1.3333334>", Only());
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_native_size_takes_its_pixels()
    {
        var img = NewImage(200, 200, Icon);
        img.preserveAspect = true;
        Host.Step();
        // The 2:1 sprite fits the square at 200 x 100 and is centred, hence y = 540 - 50.
        Assert.Equal("Sprite icon (x:100, y:50, w:40, h:20) (x:860, y:490, w:200, h:100)", Only());
        img.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), img.rectTransform.rect.size);
    }

    [Fact]
    public void Mirrored_image_flips_its_source_and_alpha_comes_from_groups()
    {
        var img = NewImage(40, 20, Icon);
        img.transform.localScale = new Vector3(-1, 1, 1);
        var group = img.transform.parent.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        img.color = new Color(1, 1, 1, 0.5f);
        Host.Step();
        var d = new RecordingDrawer();
        UiDrawList.Replay(d);
        // Mirroring shows in the source, which starts at its right edge (140) with a negative
        // width; the screen rectangle keeps a positive one.
        Assert.Equal("Sprite icon (x:140, y:50, w:-40, h:20) (x:940, y:530, w:40, h:20)", d.Calls.Single());
        group.alpha = 0;
        Host.Step();
        Assert.Equal(0, UiDrawList.Count);
    }

    [Fact]
    public void Instance_of_a_template_draws_like_one_built_in_code()
    {
        var template = TemplateReader.ReadText("""
            { "name": "T", "components": [ { "type": "RectTransform", "sizeDelta": [40, 20] }, { "type": "Image", "color": "#FF000080" }, { "type": "Button" } ] }
            """, "t");
        var canvas = NewCanvas();
        Engine.Instantiate(template, canvas.transform);
        Host.Step();
        // The alpha byte 80 in hex is 128 / 255 = 0.502, and the idle button leaves the colour
        // unchanged.
        Assert.Equal("Fill (x:940, y:530, w:40, h:20) (1, 0, 0, 0.502)", Only());
    }

    [Fact]
    public void Button_tints_its_graphic_by_state()
    {
        var img = NewImage(100, 100);
        var button = img.gameObject.AddComponent<Button>();
        button.colors.pressedColor = new Color(0.5f, 0.5f, 0.5f);
        Press(new Vector2(960, 540));
        Assert.Contains("(0.5, 0.5, 0.5, 1)", Only());
        Release(new Vector2(960, 540));
        // The pointer is still over the button after the release, so the tint does not go back to
        // plain white.
        Assert.Contains("(0.961, 0.961, 0.961, 1)", Only());
        button.interactable = false;
        Host.Step();
        Assert.Contains("(0.784, 0.784, 0.784, 0.502)", Only());
    }
}

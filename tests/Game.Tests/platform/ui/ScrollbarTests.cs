/*
 * Drives a scrollbar with simulated mouse input and checks its value, its listener calls and the
 * place of its handle. NewBar builds the widget, Along turns a distance into a pointer move for
 * the bar's direction, and the base class's helpers feed the mouse and step the host. Layout is
 * read after a Host.Step, because a test needs the handle's screen rectangle before it can grab
 * it. The last test links a bar to a ScrollRect and follows changes both ways.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class ScrollbarTests : UiTest
{
    static readonly Vector2 Centre = new(960, 540);

    /// A 400-long bar (40 across) with a handle of a quarter of its length.
    static Scrollbar NewBar(Component parent, Scrollbar.Direction direction, float x = 0)
    {
        bool across = direction is Scrollbar.Direction.LeftToRight or Scrollbar.Direction.RightToLeft;
        var root = Box(parent, "bar", x, 0, across ? 400 : 40, across ? 40 : 400);
        Add<Image>(root);
        var area = Fill(root, "slidingArea");
        var handle = Fill(area, "handle");
        Add<Image>(handle);
        var bar = Add<Scrollbar>(root);
        bar.handleRect = handle;
        bar.direction = direction;
        bar.size = 0.25f;
        return bar;
    }

    /// <summary>
    /// Offset that raises the value by moving the pointer; y grows upwards here, so TopToBottom
    /// falls to the default arm with a negative y.
    /// </summary>
    static Vector2 Along(Scrollbar.Direction d, float by) => d switch
    {
        Scrollbar.Direction.LeftToRight => new(by, 0),
        Scrollbar.Direction.RightToLeft => new(-by, 0),
        Scrollbar.Direction.BottomToTop => new(0, by),
        _ => new(0, -by),
    };

    [Theory]
    [InlineData(Scrollbar.Direction.LeftToRight, 0, 150f, 0.5f)]
    [InlineData(Scrollbar.Direction.LeftToRight, 5, 100f, 0.25f)]
    [InlineData(Scrollbar.Direction.LeftToRight, 0, 1000f, 1f)]
    [InlineData(Scrollbar.Direction.RightToLeft, 0, 150f, 0.5f)]
    [InlineData(Scrollbar.Direction.BottomToTop, 0, 75f, 0.25f)]
    [InlineData(Scrollbar.Direction.TopToBottom, 3, 200f, 0.5f)]
    public void Dragging_the_handle_moves_the_value_by_the_free_length(Scrollbar.Direction direction, int steps, float by, float expected)
    {
        // The handle takes 100 of the 400, which leaves 300 to travel: 150 gives 0.5 and 1000 is
        // clamped to 1. Five steps lie 0.25 apart, so 100 / 300 = 0.333 snaps to 0.25; three steps
        // lie 0.5 apart, so 0.667 snaps to 0.5.
        var canvas = NewCanvas();
        var bar = NewBar(canvas, direction);
        bar.numberOfSteps = steps;
        var values = new List<float>();
        bar.onValueChanged.AddListener(values.Add);
        Host.Step();
        var grab = ScreenRect(bar.handleRect).center;
        DragMouse(grab, grab + Along(direction, by), 4);
        Assert.Equal(expected, bar.value, 3);
        Assert.Equal(expected, values[^1], 3);
        Host.Step();
        // The handle is a quarter of the bar and sits at the value along the other three quarters.
        var handle = ScreenRect(bar.handleRect);
        // Both starts are the ends where the value is 0: half the bar (200) and half the handle
        // (50) back from their centres, so one formula serves the four directions.
        var start = ScreenRect(bar.GetComponent<RectTransform>()).center - Along(direction, 200);
        var handleStart = handle.center - Along(direction, 50);
        Assert.Equal(300 * expected, (handleStart - start).Length(), 1);
        Assert.Equal(100, direction is Scrollbar.Direction.LeftToRight or Scrollbar.Direction.RightToLeft ? handle.width : handle.height, 1);
    }

    [Fact]
    public void Pressing_the_track_pages_towards_the_pointer_and_snaps_to_steps()
    {
        var canvas = NewCanvas();
        var bar = NewBar(canvas, Scrollbar.Direction.LeftToRight);
        bar.size = 0.3f;
        var values = new List<float>();
        bar.onValueChanged.AddListener(values.Add);
        Host.Step();
        // A press on the track moves the value by the bar's size, 0.3, and not straight to the
        // pointer, so two clicks at the same place give 0.3 and then 0.6.
        Host.Click(Centre + new Vector2(180, 0));
        Host.Click(Centre + new Vector2(180, 0));
        Assert.Equal(new[] { 0.3f, 0.6f }, values);
        Host.Click(Centre - new Vector2(190, 0));
        Assert.Equal(0.3f, bar.value, 4);
        // Setting the steps snaps the current value at once, 0.3 to 0.5, and notifies the
        // listener.
        bar.numberOfSteps = 3;
        Assert.Equal(0.5f, bar.value);
        bar.interactable = false;
        Host.Click(Centre + new Vector2(190, 0));
        Assert.Equal(0.5f, bar.value);
        // The value is clamped to 1 but the listener stays silent, so the list below ends at 0.5.
        bar.SetValueWithoutNotify(2);
        Assert.Equal(1f, bar.value);
        Assert.Equal(new[] { 0.3f, 0.6f, 0.3f, 0.5f }, values);
    }

    [Fact]
    public void A_linked_bar_shows_the_view_and_scrolls_the_content()
    {
        var canvas = NewCanvas();
        var view = Box(canvas, "view", 0, 0, 300, 400);
        Add<Image>(view);
        var scroll = Add<ScrollRect>(view);
        scroll.horizontal = false;
        scroll.inertia = false;
        var content = Box(view, "content", 0, 0, 0, 1000);
        content.anchorMin = new Vector2(0, 1); content.anchorMax = Vector2.One; content.pivot = new Vector2(0.5f, 1);
        scroll.content = content;
        var bar = NewBar(canvas, Scrollbar.Direction.BottomToTop, 200);
        scroll.verticalScrollbar = bar;
        Host.Step();
        // The view replaces the size NewBar gave: 400 / 1000 = 0.4. Value 1 is the top of the
        // content.
        Assert.Equal(0.4f, bar.size, 4);
        Assert.Equal(1f, bar.value, 4);

        var grab = ScreenRect(bar.handleRect).center;
        DragMouse(grab, grab - new Vector2(0, 1000), 4);
        Host.Step();
        Assert.Equal(600, content.anchoredPosition.Y, 1);

        // The wheel acts on what lies under the pointer, so it is first moved from the bar back
        // over the view.
        MoveTo(Centre, false);
        Input.FeedScroll(new Vector2(0, 3));
        Host.Step();
        Assert.Equal(600 - 3 * scroll.scrollSensitivity, content.anchoredPosition.Y, 1);
        Assert.Equal(scroll.verticalNormalizedPosition, bar.value, 4);
    }
}

/*
 * Runs toggles, buttons, sliders and scrolling lists on the headless engine, with the mouse
 * simulated through Input and Host. Small builders (NewToggle, CountedButton, NewSlider, NewList)
 * set up a widget, and the tests then feed input, step frames and compare values, event logs and
 * screen positions. Input takes effect when a frame runs, so the order of feeds and steps is part
 * of what the click tests check. Screen positions assume a 1920 by 1080 screen with y growing
 * upwards for the pointer.
 */
using System.Runtime.CompilerServices;

namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class WidgetTests : UiTest
{
    static readonly Vector2 Centre = new(960, 540);

    Toggle NewToggle(Component parent, string name, float x, ToggleGroup group, List<string> log)
    {
        var rt = Box(parent, name, x, 0, 80, 80);
        Add<Image>(rt);
        var mark = Box(rt, name + "Mark", 0, 0, 40, 40);
        var t = Add<Toggle>(rt);
        t.graphic = Add<Image>(mark);
        t.group = group;
        // Toggles in a group share one log, so the order of their events can be compared as well
        // as their number.
        t.onValueChanged.AddListener(on => log.Add(name + "=" + on));
        return t;
    }

    [Fact]
    public void Toggle_group_keeps_one_toggle_on()
    {
        var canvas = NewCanvas();
        var group = Add<ToggleGroup>(Box(canvas, "group", 0, 0, 600, 100));
        var log = new List<string>();
        var a = NewToggle(group, "a", -200, group, log);
        var b = NewToggle(group, "b", 0, group, log);
        var c = NewToggle(group, "c", 200, group, log);
        Host.Step();
        Assert.True(a.isOn);   // without switching off one toggle is always on
        // Drops whatever was reported while the group settled, so that the counts below start with
        // the clicks.
        log.Clear();
        Host.Click(CenterOf(b.GetComponent<RectTransform>()));
        // The old toggle reports off before the new one reports on.
        Assert.Equal(new[] { "a=False", "b=True" }, log);
        // A click on the toggle that is already on must neither switch it off nor report anything.
        Host.Click(CenterOf(b.GetComponent<RectTransform>()));
        Assert.True(b.isOn);
        Assert.Equal(2, log.Count);
        // The group still switches b off, but this too happens silently, so the log stays at two
        // entries.
        c.SetIsOnWithoutNotify(true);
        Assert.False(b.isOn);
        Assert.Equal(2, log.Count);
        Assert.Equal(0f, b.graphic.toggleAlpha);
        Assert.Equal(1f, c.graphic.toggleAlpha);
        // With this set the last toggle may go off, which the group refused before.
        group.allowSwitchOff = true;
        c.isOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Toggle_from_a_template_joins_its_group_once_live()
    {
        // Both toggles ask to be on, which a group cannot keep; the first, A, wins once the row is
        // live. The group path @ is the template's root, which carries the ToggleGroup.
        var template = TemplateReader.ReadText("""
        { "name": "Row", "components": [ { "type": "RectTransform", "sizeDelta": [400, 100] }, { "type": "ToggleGroup" } ],
          "children": [
            { "name": "A", "components": [ { "type": "RectTransform", "anchoredPosition": [-100, 0], "sizeDelta": [80, 80] },
                { "type": "Image" }, { "type": "Toggle", "group": "@", "isOn": true } ] },
            { "name": "B", "components": [ { "type": "RectTransform", "anchoredPosition": [100, 0], "sizeDelta": [80, 80] },
                { "type": "Image" }, { "type": "Toggle", "group": "@", "isOn": true } ] } ] }
        """, "row");
        var canvas = NewCanvas();
        var row = Engine.Instantiate(template, canvas.transform);
        Host.Step();
        var a = row.transform.Find("A").GetComponent<Toggle>();
        var b = row.transform.Find("B").GetComponent<Toggle>();
        Assert.True(a.isOn);
        Assert.False(b.isOn);
        Host.Click(CenterOf(b.GetComponent<RectTransform>()));
        Assert.True(b.isOn);
        Assert.False(a.isOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_and_release_between_two_frames_is_still_one_click(bool withinOneFrame)
    {
        var clicks = CountedButton();
        Host.Step();
        if (withinOneFrame) Host.ClickWithinOneFrame(Centre); else Host.Click(Centre);
        // The extra frames would bring out a click reported twice, and the last check a button
        // left held.
        Host.RunFrames(3);
        Assert.Equal(1, clicks.Value);
        Assert.False(Input.GetMouseButton(0));
    }

    /// The host tells where the pointer was as the button went down and up; a hand already gone
    /// when the frame polls still clicks what it pressed, and the move shows the frame after.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_counts_where_it_was_made_when_the_pointer_moved_on_before_the_poll(bool withinOneFrame)
    {
        var clicks = CountedButton();
        // Well outside the button, which reaches 100 to the side and 40 up or down from the
        // centre. A click judged by the polled position would miss it.
        var away = Centre + new Vector2(400, 300);
        // The pointer rests at the centre for a frame first, so the frame of the press has a delta
        // of zero.
        Host.MovePointer(Centre);
        Host.Step();
        Input.FeedButtonAt(0, true, Centre);
        if (withinOneFrame)
        {
            Input.FeedButtonAt(0, false, Centre);
            Input.FeedClick(0);
        }
        // The poll sees the pointer already away, with the button up if the click was over within
        // the frame and still down if not.
        Input.FeedMouse(away, !withinOneFrame);
        Host.Step();
        // The frame that handles the press reports where it was made; the polled position is held
        // back.
        Assert.Equal((Centre, Vector2.Zero), (Input.mousePosition, Input.mouseDelta));
        if (!withinOneFrame)
        {
            Input.FeedButtonAt(0, false, Centre);
            Input.FeedMouse(away, false);
        }
        Host.Step();
        Assert.Equal(1, clicks.Value);
        Host.Step();
        // The postponed move arrives whole, with a delta of (400, 300).
        Assert.Equal((away, away - Centre), (Input.mousePosition, Input.mouseDelta));
    }

    /// A held button let go and pressed again between two polls, held at both (a quick second
    /// click on a slow frame): the release shows in one frame and the press in the next, so both
    /// clicks count, each where it was made.
    [Fact]
    public void A_release_and_a_new_press_between_two_polls_are_two_clicks()
    {
        var clicks = CountedButton();
        Host.MovePointer(Centre);
        Host.Step();
        Input.FeedMouse(Centre, true); Host.Step();
        // Both changes fall between two polls and the poll after them sees the button down again,
        // so the polled state alone would show nothing.
        Input.FeedButtonAt(0, false, Centre);
        Input.FeedButtonAt(0, true, Centre);
        Input.FeedMouse(Centre, true); Host.Step();
        Assert.Equal((1, true), (clicks.Value, Input.GetMouseButtonUp(0)));
        // No new input is fed: this frame brings out the press that was held back.
        Host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Input.FeedMouse(Centre, false); Host.Step();
        Assert.Equal(2, clicks.Value);
    }

    /// A button at the screen's centre that counts its clicks.
    StrongBox<int> CountedButton()
    {
        var rt = Box(NewCanvas(), "ok", 0, 0, 200, 80);
        Add<Image>(rt);
        // The box is shared by the listener and the test; a plain int returned from here would be
        // a copy that stays 0.
        var clicks = new StrongBox<int>();
        Add<Button>(rt).onClick.AddListener(() => clicks.Value++);
        return clicks;
    }

    Slider NewSlider(Component parent, Slider.Direction direction, float min, float max, bool whole)
    {
        var root = Box(parent, "slider", 0, 0, 400, 40);
        Add<Image>(root);
        var fillArea = Fill(root, "fillArea");
        var fill = Fill(fillArea, "fill");
        Add<Image>(fill);
        var handleArea = Fill(root, "handleArea");
        var handle = Box(handleArea, "handle", 0, 0, 20, 0);
        // Stretched from bottom to top, so the height of 0 given above means the full height of
        // the slider; the width stays 20.
        handle.anchorMin = new Vector2(0, 0); handle.anchorMax = new Vector2(0, 1);
        Add<Image>(handle);
        var s = Add<Slider>(root);
        s.fillRect = fill; s.handleRect = handle;
        s.direction = direction;
        s.minValue = min; s.maxValue = max; s.wholeNumbers = whole;
        return s;
    }

    [Theory]
    [InlineData(Slider.Direction.LeftToRight, 0f, 10f, false, 100f, 7.5f)]
    [InlineData(Slider.Direction.LeftToRight, 0f, 10f, true, 100f, 8f)]
    [InlineData(Slider.Direction.RightToLeft, 0f, 10f, false, 100f, 2.5f)]
    [InlineData(Slider.Direction.LeftToRight, -5f, 5f, false, -300f, -5f)]
    [InlineData(Slider.Direction.LeftToRight, 0f, 1f, false, 500f, 1f)]
    public void Slider_value_follows_the_pointer(Slider.Direction direction, float min, float max, bool whole, float x, float expected)
    {
        var canvas = NewCanvas();
        var s = NewSlider(canvas, direction, min, max, whole);
        var values = new List<float>();
        s.onValueChanged.AddListener(values.Add);
        Host.Step();
        // The slider runs from 760 to 1160, so 100 right of the centre is 300 / 400 = 0.75 of the
        // way: 7.5 out of 10, 8 in whole numbers, and 2.5 when it runs right to left. Pointers
        // past an end give the value of that end.
        DragMouse(Centre, Centre + new Vector2(x, 0), 3);
        Assert.Equal(expected, s.value, 3);
        Assert.Equal(expected, values[^1], 3);
        Host.Step();
        float n = s.normalizedValue;
        var fillRect = ScreenRect(s.fillRect);
        if (direction == Slider.Direction.LeftToRight) Assert.Equal(400 * n, fillRect.width, 1);
        var handle = ScreenRect(s.handleRect);
        // The handle's place is measured from the left, so it is mirrored when the value grows
        // leftwards.
        float at = direction == Slider.Direction.RightToLeft ? 1 - n : n;
        Assert.Equal(760 + 400 * at, handle.center.X, 1);
    }

    [Fact]
    public void Slider_clamps_values_and_reports_only_changes()
    {
        var canvas = NewCanvas();
        var s = NewSlider(canvas, Slider.Direction.LeftToRight, 0, 100, false);
        int calls = 0;
        s.onValueChanged.AddListener(_ => calls++);
        // Clamped to 100 and reported once. Setting 100 again changes nothing, and the next call
        // is silent, so the count stays at 1.
        s.value = 250;
        Assert.Equal(100, s.value);
        s.value = 100;
        s.SetValueWithoutNotify(20);
        Assert.Equal(1, calls);
        Assert.Equal(0.2f, s.normalizedValue, 4);
        // Lowering the maximum pulls the current value of 20 down with it.
        s.maxValue = 10;
        Assert.Equal(10, s.value);
    }

    (ScrollRect scroll, RectTransform content, List<Button> items) NewList(Component parent, int count, float itemHeight)
    {
        var view = Box(parent, "view", 0, 0, 300, 400);
        Add<Image>(view);
        Add<RectMask2D>(view);
        var scroll = Add<ScrollRect>(view);
        scroll.horizontal = false;
        var content = Box(view, "content", 0, 0, 0, count * itemHeight);
        // Anchored and pivoted at the top, so anchoredPosition.Y is the distance scrolled: 0 at
        // the top, and the content's height less 400 at the end. Across, it stretches to the
        // view's width.
        content.anchorMin = new Vector2(0, 1); content.anchorMax = new Vector2(1, 1); content.pivot = new Vector2(0.5f, 1);
        var layout = Add<VerticalLayoutGroup>(content);
        // The items are made 0 wide and get their width from the layout group; without it there
        // would be nothing to click or draw.
        layout.childControlWidth = true; layout.childForceExpandWidth = true;
        scroll.content = content;
        var items = new List<Button>();
        for (int i = 0; i < count; i++)
        {
            var item = Box(content, "item" + i, 0, 0, 0, itemHeight);
            Add<Image>(item);
            items.Add(Add<Button>(item));
        }
        return (scroll, content, items);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_within_bounds_and_does_not_click()
    {
        var canvas = NewCanvas();
        var (scroll, content, items) = NewList(canvas, 20, 50);
        int clicks = 0;
        foreach (var b in items) b.onClick.AddListener(() => clicks++);
        var values = new List<Vector2>();
        scroll.onValueChanged.AddListener(values.Add);
        // Without inertia the content stops where the drag leaves it, so exact positions can be
        // compared.
        scroll.inertia = false;
        Host.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        DragMouse(Centre, Centre + new Vector2(0, 150), 5);   // pointer up: content follows up
        Host.Step();
        // Each drag starts on an item's button, so this shows that a press which turns into a drag
        // is no click.
        Assert.Equal(0, clicks);
        Assert.Equal(150, content.anchoredPosition.Y, 1);
        // The content can scroll 1000 - 400 = 600, and the normalized position runs from 1 at the
        // top to 0 at the end, so 150 gives 0.75.
        Assert.Equal(1 - 150f / 600, scroll.verticalNormalizedPosition, 3);
        Assert.NotEmpty(values);
        DragMouse(Centre, Centre + new Vector2(0, 2000), 5);
        Host.Step();
        Assert.Equal(600, content.anchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        DragMouse(Centre, Centre + new Vector2(0, -3000), 5);
        Host.Step();
        Assert.Equal(0, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Wheel_scrolls_and_normalized_position_moves_the_content()
    {
        var canvas = NewCanvas();
        var (scroll, content, _) = NewList(canvas, 20, 50);
        // The wheel goes to what is under the pointer, so it must be over the view first.
        MoveTo(Centre, false);
        Input.FeedScroll(new Vector2(0, -2));
        Host.Step();
        Assert.Equal(2 * scroll.scrollSensitivity, content.anchoredPosition.Y, 1);
        // More than was scrolled down, so the content stops at the top instead of passing it.
        Input.FeedScroll(new Vector2(0, 10));
        Host.Step();
        Assert.Equal(0, content.anchoredPosition.Y, 1);
        scroll.verticalNormalizedPosition = 0.25f;
        // (1 - 0.25) * 600 = 450, in place at once with no frame in between.
        Assert.Equal(450, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Released_drag_keeps_moving_then_stops_at_the_end()
    {
        var canvas = NewCanvas();
        var (scroll, content, _) = NewList(canvas, 20, 50);
        Host.Step();
        Press(Centre);
        // 40 per frame gives the content a speed to carry on with after the release; inertia is
        // left at its default.
        for (int i = 1; i <= 3; i++) MoveTo(Centre + new Vector2(0, 40 * i), true);
        Release(Centre + new Vector2(0, 120));
        float atRelease = content.anchoredPosition.Y;
        Host.RunFrames(5);
        Assert.True(content.anchoredPosition.Y > atRelease);
        // Long enough for the movement to die out. The velocity must then be exactly zero, and the
        // content no further than its end at 600, give or take rounding.
        Host.RunFrames(600);
        Assert.True(content.anchoredPosition.Y <= 600.01f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_are_neither_hit_nor_drawn()
    {
        var canvas = NewCanvas();
        var (_, content, items) = NewList(canvas, 20, 50);
        Host.Step();
        var drawer = new RecordingDrawer();
        UiDrawList.Replay(drawer);
        int filledBefore = drawer.Calls.Count(c => c.StartsWith("Fill"));
        Assert.Equal(1 + 8, filledBefore);   // the view and the eight visible items
        // The clip is the view's rectangle: 960 - 150 = 810 and 540 - 200 = 340.
        Assert.Contains(drawer.Calls, c => c.StartsWith("PushClip (x:810, y:340, w:300, h:400)"));
        var hits = new List<RaycastResult>();
        var below = new Vector2(960, 540 - 250);   // below the view, where item 13 would be
        MoveTo(below, false);
        // The content reaches past the view's lower edge to this point, so a hit here would mean
        // that the mask is ignored by raycasts.
        Assert.False(EventSystem.current.IsPointerOverGameObject());
        content.anchoredPosition = new Vector2(0, 300);
        // This point is 5 below the view's top edge at 740. With 300 scrolled it lies 305 into the
        // content, and 305 / 50 falls in item 6. MoveTo also runs the frame after the content was
        // moved.
        MoveTo(new Vector2(960, 1080 - 345), false);
        EventSystem.current.RaycastAll(EventSystem.current.GetPointer(-1), hits);
        Assert.Equal("item6", hits[0].gameObject.name);
    }
}

/*
 * Sends simulated mouse and touch input to small widget trees and checks which widget receives it
 * and in what order. Most tests build boxes on a canvas, move or press the pointer, then compare
 * recorded events, clicks or raycast hits with the expected ones. Probes made by ProbeBox write to
 * one shared log, so the order of events between widgets can be checked as well as the events
 * themselves. Hits depend on the layout and the group settings, so tests often run a step after
 * changing either.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class EventSystemTests : UiTest
{
    /// Records every pointer event it receives as "name.Event".
    sealed class Probe : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
    {
        /// <summary>
        /// Has to be set before the first event arrives, since Add writes to it unchecked.
        /// </summary>
        public List<string> log;
        public int lastClickCount;
        /// <summary>
        /// Runs inside the click, after it is logged, so a test can show or hide widgets while the
        /// event is still being handled.
        /// </summary>
        public Action clicked;
        void Add(string e) => log.Add(name + "." + e);
        public void OnPointerEnter(PointerEventData e) => Add("Enter");
        public void OnPointerExit(PointerEventData e) => Add("Exit");
        public void OnPointerDown(PointerEventData e) => Add("Down");
        public void OnPointerUp(PointerEventData e) => Add("Up");
        public void OnPointerClick(PointerEventData e) { Add("Click"); lastClickCount = e.clickCount; clicked?.Invoke(); }
        public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
        public void OnDrag(PointerEventData e) => Add("Drag");
        public void OnEndDrag(PointerEventData e) => Add("EndDrag");
        /// <summary>
        /// Also records what was dropped: dropping source on target logs "target.Drop:source".
        /// </summary>
        public void OnDrop(PointerEventData e) => Add("Drop:" + e.pointerDrag.name);
        public void OnScroll(PointerEventData e) => Add("Scroll");
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty.
    /// </summary>
    readonly List<string> _log = new();

    Probe ProbeBox(Component parent, string name, float x, float y, float w, float h)
    {
        var rt = Box(parent, name, x, y, w, h);
        // The image gives the box something for the pointer to hit; the probe only listens.
        Add<Image>(rt);
        var p = Add<Probe>(rt);
        p.log = _log;
        return p;
    }

    static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void Higher_canvas_and_later_sibling_are_hit_first()
    {
        var low = NewCanvas(5, "low");
        var high = NewCanvas(1, "high");   // enabled later but sorted lower
        var under = Box(low, "under", 0, 0, 800, 600); Add<Image>(under);
        var over = Box(low, "over", 0, 0, 100, 100); Add<Image>(over);
        var beneath = Box(high, "beneath", 0, 0, 1000, 1000); Add<Image>(beneath);
        MoveTo(Centre, false);
        var hits = new List<RaycastResult>();
        // Hits come front to back: first by canvas order, 5 before 1, then the later sibling
        // before the earlier.
        EventSystem.current.RaycastAll(new PointerEventData { position = Centre }, hits);
        Assert.Equal(new[] { "over", "under", "beneath" }, hits.Select(h => h.gameObject.name));
        // The first sibling is drawn first and so lies beneath the others, which puts under in
        // front.
        over.transform.SetAsFirstSibling();
        Host.Step();
        EventSystem.current.RaycastAll(new PointerEventData { position = Centre }, hits);
        // The same list is passed again, so the call must replace its contents; appended hits
        // would leave "over" at index 0.
        Assert.Equal("under", hits[0].gameObject.name);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        MoveTo(new Vector2(5, 5), false);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void Nested_canvas_sorts_by_its_own_order_and_inherits_its_parents_groups()
    {
        var outer = NewCanvas(10, "outer");
        var panel = Box(outer, "panel", 0, 0, 400, 400);
        var group = Add<CanvasGroup>(panel);
        var inner = Box(panel, "inner", 100, 0, 100, 100).gameObject.AddComponent<Canvas>();
        // Order 20 beats the outer canvas's 10, so the badge lies over cover although its panel is
        // an earlier sibling.
        inner.sortingOrder = 20;
        Add<Image>(Box(inner, "badge", 0, 0, 50, 50));
        var cover = Box(outer, "cover", 0, 0, 600, 600);   // a later sibling of the panel, drawn over it
        Add<Image>(cover);
        var hits = new List<RaycastResult>();
        var badge = new Vector2(960 + 100, 540);
        Host.Step();
        EventSystem.current.RaycastAll(new PointerEventData { position = badge }, hits);
        // panel has no graphic of its own and so is not among the hits.
        Assert.Equal(new[] { "badge", "cover" }, hits.Select(h => h.gameObject.name));
        Assert.Equal(20, hits[0].sortingOrder);
        var d = new RecordingDrawer();
        UiDrawList.Replay(d);
        // The last call is what is drawn on top, so drawing must agree with hit order. The badge's
        // centre is (1060, 540) and its size 50, which puts its corner at (1035, 515).
        Assert.StartsWith("Fill (x:1035, y:515, w:50, h:50)", d.Calls[^1]);
        // The group sits on the outer canvas's panel, yet it must also switch off hits inside the
        // nested canvas.
        group.blocksRaycasts = false;
        Host.Step();
        EventSystem.current.RaycastAll(new PointerEventData { position = badge }, hits);
        Assert.Equal(new[] { "cover" }, hits.Select(h => h.gameObject.name));
    }

    sealed class OverWidgetWatcher : MonoBehaviour
    {
        public readonly List<bool> seen = new();
        /// <summary>
        /// Samples the pointer state during Update, to show whether it was worked out before the
        /// scripts run.
        /// </summary>
        protected internal override void Update() => seen.Add(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void Update_sees_the_pointer_of_its_own_frame()
    {
        var canvas = NewCanvas();
        Add<Image>(Box(canvas, "w", 0, 0, 100, 100));
        var watcher = new GameObject("watcher").AddComponent<OverWidgetWatcher>();
        MoveTo(new Vector2(5, 5), false);
        MoveTo(Centre, false);
        MoveTo(new Vector2(5, 5), false);
        // Three moves give exactly three samples, so each MoveTo runs one frame; a state one frame
        // late would read false, false, true.
        Assert.Equal(new[] { false, true, false }, watcher.seen);
    }

    [Theory]
    [InlineData("none", "top")]
    [InlineData("noRaycastTarget", "bottom")]
    [InlineData("groupPassesThrough", "bottom")]
    [InlineData("groupNotInteractable", "")]
    [InlineData("inactive", "bottom")]
    public void Clicks_reach_the_topmost_button_that_takes_them(string setup, string clicked)
    {
        var canvas = NewCanvas();
        var bottom = Box(canvas, "bottom", 0, 0, 300, 300);
        var top = Box(canvas, "top", 0, 0, 100, 100);
        var result = new List<string>();
        foreach (var rt in new[] { bottom, top })
        {
            Add<Image>(rt);
            var b = Add<Button>(rt);
            var n = rt.name;
            // Each listener adds its own button's name, so the result shows both which button was
            // clicked and how often.
            b.onClick.AddListener(() => result.Add(n));
        }
        switch (setup)
        {
            case "noRaycastTarget": top.GetComponent<Image>().raycastTarget = false; break;
            // The group lets the pointer through, so the click lands on the button below.
            case "groupPassesThrough": Add<CanvasGroup>(top).blocksRaycasts = false; break;
            // The group still takes the hit but its button ignores it: the click stops at top, and
            // neither button reports it.
            case "groupNotInteractable": Add<CanvasGroup>(top).interactable = false; break;
            case "inactive": top.gameObject.SetActive(false); break;
        }
        Host.Click(Centre);
        // An empty expected name means that no button may be clicked.
        Assert.Equal(clicked == "" ? Array.Empty<string>() : new[] { clicked }, result);
    }

    sealed class CountingLayout : LayoutGroup
    {
        /// <summary>
        /// Counts layout passes over this widget, which is how the test sees repeated work within a
        /// frame.
        /// </summary>
        public int arranged;
        internal override void Arrange(Rect rect) => arranged++;
        internal override float Preferred(Rect rect, int axis) => 0;
    }

    /// Reads its widget's screen rectangle in Update, after the panel above it was resized.
    sealed class RectReader : MonoBehaviour
    {
        public RectTransform panel, widget;
        public Rect seen;
        /// <summary>
        /// The resize comes after the hit test of the same frame, so any layout worked out earlier
        /// is out of date when the rectangle is read.
        /// </summary>
        protected internal override void Update() { panel.sizeDelta = new Vector2(300, 300); seen = widget.GetScreenRect(); }
    }

    // A crowded field has a bar over every unit under a group the pointer passes through: the walk
    // before Update, which finds what the pointer hits, leaves them to the walk that draws them.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void What_the_pointer_passes_through_is_laid_out_once_a_frame_and_still_read_fresh(bool blocks, int arrangedPerFrame)
    {
        var canvas = NewCanvas();
        var panel = Box(canvas, "panel", 0, 0, 200, 200);
        Add<CanvasGroup>(panel).blocksRaycasts = blocks;
        var row = Fill(panel, "row");
        var layout = Add<CountingLayout>(row);
        var reader = new GameObject("reader").AddComponent<RectReader>();
        reader.panel = panel; reader.widget = row;
        // The first step takes the panel from 200 to 300, so the counter is reset after it and
        // covers one settled frame.
        Host.Step();
        layout.arranged = 0;
        Host.Step();
        // A blocking group is arranged once to find hits and once to draw; one the pointer passes
        // through only for drawing.
        Assert.Equal(arrangedPerFrame, layout.arranged);
        // The row fills the panel, so it must show the new size of 300, centred: its corner is at
        // (810, 390).
        Assert.Equal(new Rect(960 - 150, 540 - 150, 300, 300), reader.seen);
    }

    [Fact]
    public void Group_settings_reach_children_and_a_mask_clips_hits()
    {
        var canvas = NewCanvas();
        var panel = Box(canvas, "panel", 0, 0, 200, 200);
        var group = Add<CanvasGroup>(panel);
        var child = Box(panel, "child", 0, 0, 50, 50);
        Add<Image>(child);
        var button = Add<Button>(child);
        group.interactable = false;
        // Read straight after the change with no step between, so the button must consult the
        // group's current setting.
        Assert.False(button.IsInteractable());
        group.interactable = true;
        Assert.True(button.IsInteractable());
        Add<RectMask2D>(panel);
        // Spans 125 to 175 right of the centre, while the masked panel ends at 100, so the widget
        // lies wholly outside the mask.
        var outside = Box(panel, "outside", 150, 0, 50, 50);
        Add<Image>(outside);
        MoveTo(CenterOf(outside), false);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
        MoveTo(CenterOf(child), false);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        group.blocksRaycasts = false;
        // The pointer has not moved; the step makes the system work out the hit again with the new
        // group setting.
        Host.Step();
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void Hover_press_release_and_leave_send_their_events_in_order()
    {
        var canvas = NewCanvas();
        var parent = ProbeBox(canvas, "parent", 0, 0, 400, 400);
        var child = ProbeBox(parent, "child", 0, 0, 100, 100);
        // 150 right of the centre is inside the parent, which reaches 200, but outside the child,
        // which reaches 50.
        MoveTo(new Vector2(960 + 150, 540), false);
        MoveTo(Centre, false);
        Press(Centre);
        Release(Centre);
        MoveTo(new Vector2(5, 5), false);
        // Entering the child sends the parent no Exit, as the pointer is still within its
        // hierarchy. On leaving, the child is told before the parent, and the press goes to the
        // child alone.
        Assert.Equal(new[]
        {
            "parent.Enter", "child.Enter", "child.Down", "child.Up", "child.Click", "child.Exit", "parent.Exit",
        }, _log);
    }

    /// A click that closes the front panel uncovers the back one, a click on the back one opens the
    /// front one over it: the further presses of a quick double or triple click stay with the first's widget.
    [Theory]
    [InlineData(true, 2, 0.1, 0, false)]
    [InlineData(true, 3, 0.1, 0, false)]
    [InlineData(true, 2, 0.5, 0, true)]
    [InlineData(true, 2, 0.1, 40, true)]
    [InlineData(false, 2, 0.1, 0, false)]
    [InlineData(false, 2, 0.5, 0, true)]
    public void Quick_further_presses_do_not_reach_what_the_first_click_uncovered_or_opened(bool closes, int presses, double pause, float offset, bool reached)
    {
        var canvas = NewCanvas();
        var back = ProbeBox(canvas, "back", 0, 0, 300, 300);
        var front = ProbeBox(canvas, "front", 0, 0, 100, 100);
        // When closes is true, front starts open and its click hides it; otherwise it starts
        // hidden and a click on back shows it.
        front.gameObject.SetActive(closes);
        if (closes) front.clicked = () => front.gameObject.SetActive(false);
        else back.clicked = () => front.gameObject.SetActive(true);
        // The widget under the pointer once the first click has changed the panels, which a quick
        // further press must not reach.
        var second = closes ? back : front;
        Host.Click(Centre);
        // Drops the first click's events, so only the further presses are compared.
        _log.Clear();
        for (int i = 1; i < presses; i++)
        {
            Host.Step(pause);
            // An offset of 40 is still within the front box, which reaches 50, but it is too far
            // from the first click to belong to it, so the press counts as new even after 0.1 s.
            Host.Click(Centre + new Vector2(offset, 0));
        }
        // Enter and Exit are left out, since the panels changing under the pointer may cause them
        // however the presses are treated.
        Assert.Equal(reached ? new[] { second.name + ".Down", second.name + ".Up", second.name + ".Click" } : Array.Empty<string>(),
            _log.Where(e => !e.EndsWith("Enter") && !e.EndsWith("Exit")));
    }

    [Fact]
    public void Quick_second_click_counts_two()
    {
        var canvas = NewCanvas();
        var p = ProbeBox(canvas, "b", 0, 0, 100, 100);
        Host.Click(Centre);
        Host.Click(Centre);
        Assert.Equal(2, p.lastClickCount);
        // After half a second the next click starts a new count at one.
        Host.Step(0.5);
        Host.Click(Centre);
        Assert.Equal(1, p.lastClickCount);
    }

    [Fact]
    public void Drag_past_the_threshold_drags_and_drops_instead_of_clicking()
    {
        var canvas = NewCanvas();
        var source = ProbeBox(canvas, "source", -300, 0, 100, 100);
        var target = ProbeBox(canvas, "target", 300, 0, 100, 100);
        DragMouse(CenterOf(source.GetComponent<RectTransform>()), CenterOf(target.GetComponent<RectTransform>()), 4);
        // Distinct folds the repeated Drag events into one while keeping the order of first
        // appearance. Up comes before Drop, and EndDrag is last.
        var events = _log.Where(e => !e.EndsWith("Enter") && !e.EndsWith("Exit")).Distinct().ToList();
        Assert.Equal(new[] { "source.Down", "source.BeginDrag", "source.Drag", "source.Up", "target.Drop:source", "source.EndDrag" }, events);
        Assert.DoesNotContain("source.Click", _log);
        _log.Clear();
        var c = CenterOf(source.GetComponent<RectTransform>());
        // A move of 6 pixels stays below the drag threshold, so the same gesture ends as an
        // ordinary click.
        DragMouse(c, c + new Vector2(6, 0), 2);
        Assert.Equal(new[] { "source.Down", "source.Up", "source.Click" }, _log.Where(e => !e.EndsWith("Enter") && !e.EndsWith("Exit")));
    }

    [Fact]
    public void Drag_goes_to_the_nearest_parent_that_drags_and_cancels_the_press()
    {
        var canvas = NewCanvas();
        var list = Box(canvas, "list", 0, 0, 400, 400);
        Add<Image>(list);
        var dragger = Add<Probe>(list);
        dragger.log = _log;
        // The item has a button but no drag handler, so the drag has to be passed up to the list's
        // probe.
        var item = Box(list, "item", 0, 0, 100, 100);
        Add<Image>(item);
        int clicks = 0;
        Add<Button>(item).onClick.AddListener(() => clicks++);
        DragMouse(Centre, Centre + new Vector2(0, 100), 4);
        // Once the list takes the drag, the item's press must no longer end in a click.
        Assert.Equal(0, clicks);
        Assert.Contains("list.BeginDrag", _log);
        Assert.Contains("list.EndDrag", _log);
        Assert.DoesNotContain("list.Click", _log);
    }

    [Fact]
    public void Each_touch_is_its_own_pointer()
    {
        var canvas = NewCanvas();
        var a = Box(canvas, "a", -300, 0, 100, 100); Add<Image>(a);
        var b = Box(canvas, "b", 300, 0, 100, 100); Add<Image>(b);
        var clicks = new List<string>();
        Add<Button>(a).onClick.AddListener(() => clicks.Add("a"));
        Add<Button>(b).onClick.AddListener(() => clicks.Add("b"));
        // Makes a touch at the centre of the widget; the finger id ties its reports together from
        // frame to frame.
        Touch T(int id, RectTransform rt, TouchPhase phase) => new() { fingerId = id, position = CenterOf(rt), phase = phase };
        Input.FeedTouches(new[] { T(3, a, TouchPhase.Began), T(7, b, TouchPhase.Began) });
        Host.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject(3));
        Assert.True(EventSystem.current.IsPointerOverGameObject(7));
        // No touch has the id -1, so the two fingers must not make that pointer count as over a
        // widget.
        Assert.False(EventSystem.current.IsPointerOverGameObject(-1));
        // Finger 3 lifts while 7 stays down, so only a may be clicked yet.
        Input.FeedTouches(new[] { T(3, a, TouchPhase.Ended), T(7, b, TouchPhase.Stationary) });
        Host.Step();
        Assert.Equal(new[] { "a" }, clicks);
        // An ended touch is over nothing, although its last position was on a.
        Assert.False(EventSystem.current.IsPointerOverGameObject(3));
        // A touch the host stops reporting is released where it was.
        Input.FeedTouches(Array.Empty<Touch>());
        Host.Step();
        Assert.Equal(new[] { "a", "b" }, clicks);
        Assert.False(EventSystem.current.IsPointerOverGameObject(7));
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        var log = CaptureLog();
        var canvas = NewCanvas();
        var rt = Box(canvas, "b", 0, 0, 100, 100);
        Add<Image>(rt);
        var button = Add<Button>(rt);
        int ran = 0;
        // Added first, so the second listener runs only if the exception is caught for each
        // listener separately.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => ran++);
        Host.Click(Centre);
        Assert.Equal(1, ran);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("boom"));
    }

    [Fact]
    public void Listeners_added_in_code_are_not_copied_to_an_instance()
    {
        var canvas = NewCanvas();
        var rt = Box(canvas, "b", 0, 0, 100, 100);
        Add<Image>(rt);
        var original = Add<Button>(rt);
        int hits = 0;
        original.onClick.AddListener(() => hits++);
        // Instantiating the component copies its whole object and returns the button on the copy.
        var copy = Engine.Instantiate(original, canvas.transform);
        Assert.NotSame(original.onClick, copy.onClick);
        Assert.Equal(0, copy.onClick.listenerCount);
        // Adds 10 where the original adds 1, so a list shared between the two buttons would give
        // 11 instead of 1.
        copy.onClick.AddListener(() => hits += 10);
        original.onClick.Invoke();
        Assert.Equal(1, hits);
    }
}

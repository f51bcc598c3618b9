namespace Game.Platform.UI;

/// Turns the mouse and touches into pointer events on widgets, once a frame before behaviours'
/// Update. Each pointer hits the topmost raycast target under it: canvases by sortingOrder, then
/// later siblings over earlier ones. Events go to the hit object or the nearest parent that
/// handles them; a drag goes to the nearest drag handler, so dragging a button inside a scroll
/// view scrolls the view (and the button is not clicked).
public sealed class EventSystem
{
    public static EventSystem current { get; } = new();

    /// Screen pixels a pressed pointer moves before a drag starts.
    public int pixelDragThreshold = 10;
    internal const float DoubleClickSeconds = 0.3f;

    readonly Dictionary<int, PointerEventData> _pointers = new();
    readonly List<int> _gone = new();
    int _frame;
    /// The last click, of any pointer: a quick second press at its spot belongs to its widget.
    GameObject _clicked;
    float _clickedAt = float.NegativeInfinity;
    Vector2 _clickedWhere;

    internal void Reset() { _pointers.Clear(); pixelDragThreshold = 10; _clicked = null; _clickedAt = float.NegativeInfinity; }

    /// Whether the mouse is over a widget that takes the pointer.
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(-1);

    /// Whether a pointer (-1 the mouse, else a touch's finger id) is over a widget that takes the
    /// pointer; a held press that was a double click's stray second counts as one, so the scene
    /// behind does not take it either.
    public bool IsPointerOverGameObject(int pointerId) =>
        _pointers.TryGetValue(pointerId, out var d) && (d.pointerEnter.Alive() || d.strayPress);

    /// Every widget under the event's position, topmost first.
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        UiFrame.RaycastAll(eventData.position, raycastResults);
    }

    /// Whether a primary press began this frame anywhere but on the object or its children; widgets
    /// that close or stop editing when the player presses elsewhere ask this.
    internal bool PressedOutside(GameObject go)
    {
        foreach (var d in _pointers.Values)
        {
            if (d.pressFrame != _frame || d.button != PointerEventData.InputButton.Left) continue;
            var hit = d.pointerPressRaycast.gameObject;
            if (hit == null || go == null || !hit.transform.IsChildOf(go.transform)) return true;
        }
        return false;
    }

    /// The latest state of a pointer; null when it is not down or tracked.
    public PointerEventData GetPointer(int pointerId) => _pointers.TryGetValue(pointerId, out var d) ? d : null;

    PointerEventData Pointer(int id, PointerEventData.InputButton button)
    {
        if (!_pointers.TryGetValue(id, out var d))
        {
            d = new PointerEventData { pointerId = id, button = button };
            _pointers[id] = d;
        }
        return d;
    }

    internal void Process()
    {
        _frame++;
        if (Input.touchCount > 0) ProcessTouches();
        else ProcessMouse();
        ReleaseVanishedTouches();
        foreach (var d in _pointers.Values) d.ForgetDestroyed();
        if (_clicked is not null && !_clicked.Alive()) _clicked = null;
    }

    // ---- mouse ----

    void ProcessMouse()
    {
        var pos = Input.mousePosition;
        var left = Pointer(-1, PointerEventData.InputButton.Left);
        Move(left, pos);
        left.scrollDelta = Input.mouseScrollDelta;
        UiFrame.Raycast(pos, out var hit);
        left.pointerCurrentRaycast = hit;
        Press(left, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0));
        EnterExit(left, hit.gameObject);
        Drag(left);
        for (int b = 1; b < 3; b++)
        {
            var d = Pointer(-1 - b, (PointerEventData.InputButton)b);
            Move(d, pos);
            d.pointerCurrentRaycast = hit;
            Press(d, Input.GetMouseButtonDown(b), Input.GetMouseButtonUp(b));
            Drag(d);
        }
        if (left.scrollDelta != Vector2.Zero)
        {
            var target = Handler<IScrollHandler>(hit.gameObject);
            if (target != null) Execute<IScrollHandler>(target, left, static (h, e) => h.OnScroll(e));
        }
    }

    void Move(PointerEventData d, Vector2 pos)
    {
        d.delta = d.seenFrame == 0 ? Vector2.Zero : pos - d.position;
        d.position = pos;
        d.seenFrame = _frame;
    }

    // ---- touches ----

    void ProcessTouches()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var d = Pointer(touch.fingerId, PointerEventData.InputButton.Left);
            if (touch.phase == TouchPhase.Began) d.seenFrame = 0;
            Move(d, touch.position);
            d.scrollDelta = Vector2.Zero;
            UiFrame.Raycast(touch.position, out var hit);
            d.pointerCurrentRaycast = hit;
            bool pressed = touch.phase == TouchPhase.Began;
            bool released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (pressed) EnterExit(d, hit.gameObject);
            Press(d, pressed, released);
            if (released) { EnterExit(d, null); _pointers.Remove(touch.fingerId); }
            else { EnterExit(d, hit.gameObject); Drag(d); }
        }
    }

    /// A touch the host stopped reporting without an end is released where it was last seen.
    void ReleaseVanishedTouches()
    {
        _gone.Clear();
        foreach (var (id, d) in _pointers)
            if (id >= 0 && d.seenFrame != _frame) _gone.Add(id);
        for (int i = 0; i < _gone.Count; i++)
        {
            var d = _pointers[_gone[i]];
            Press(d, false, true);
            EnterExit(d, null);
            _pointers.Remove(_gone[i]);
        }
    }

    // ---- the event sequence ----

    void Press(PointerEventData d, bool pressed, bool released)
    {
        var over = d.pointerCurrentRaycast.gameObject;
        if (pressed && StraySecondPress(over, d.position))
        {
            // The click before it closed or opened a screen under the pointer: the second press
            // of a double click is not a press on what the first one uncovered.
            d.eligibleForClick = false;
            d.pointerPress = null;
            d.rawPointerPress = null;
            d.pointerDrag = null;
            d.dragging = false;
            d.strayPress = true;
        }
        else if (pressed)
        {
            d.strayPress = false;
            d.eligibleForClick = true;
            d.pressFrame = _frame;
            d.delta = Vector2.Zero;
            d.dragging = false;
            d.useDragThreshold = true;
            d.pressPosition = d.position;
            d.pointerPressRaycast = d.pointerCurrentRaycast;
            var pressedGo = ExecuteHierarchy<IPointerDownHandler>(over, d, static (h, e) => h.OnPointerDown(e));
            pressedGo ??= Handler<IPointerClickHandler>(over);
            float now = Time.unscaledTime;
            if (pressedGo != null && pressedGo == d.lastPress && now - d.clickTime < DoubleClickSeconds) d.clickCount++;
            else d.clickCount = 1;
            d.clickTime = now;
            d.pointerPress = pressedGo;
            d.rawPointerPress = over;
            d.pointerDrag = Handler<IDragHandler>(over);
        }
        if (released)
        {
            if (d.pointerPress != null) Execute<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
            var clickHandler = Handler<IPointerClickHandler>(over);
            if (d.pointerPress != null && d.pointerPress == clickHandler && d.eligibleForClick)
            {
                _clicked = d.pointerPress;
                _clickedAt = Time.unscaledTime;
                _clickedWhere = d.position;
                Execute<IPointerClickHandler>(d.pointerPress, d, static (h, e) => h.OnPointerClick(e));
            }
            else if (d.pointerDrag != null && d.dragging)
                ExecuteHierarchy<IDropHandler>(over, d, static (h, e) => h.OnDrop(e));
            d.eligibleForClick = false;
            d.strayPress = false;
            d.pointerPress = null;
            d.rawPointerPress = null;
            if (d.pointerDrag != null && d.dragging) Execute<IEndDragHandler>(d.pointerDrag, d, static (h, e) => h.OnEndDrag(e));
            d.dragging = false;
            d.pointerDrag = null;
        }
    }

    /// A press within the double-click time at the last click's spot that would reach another
    /// widget than the clicked one, or the clicked one gone from view. Only the press right after
    /// a click can be its second; a run of quick presses there stays with the click.
    bool StraySecondPress(GameObject over, Vector2 where)
    {
        float now = Time.unscaledTime, since = now - _clickedAt;
        _clickedAt = float.NegativeInfinity;
        if (since >= DoubleClickSeconds) return false;
        float t = pixelDragThreshold;
        if ((where - _clickedWhere).LengthSquared() >= t * t) return false;
        var target = Handler<IPointerDownHandler>(over) ?? Handler<IPointerClickHandler>(over);
        if (_clicked.Alive() && _clicked.activeInHierarchy && target == _clicked) return false;
        _clickedAt = now;
        return true;
    }

    void Drag(PointerEventData d)
    {
        if (d.pointerDrag == null || !d.IsPointerMoving()) return;
        if (!d.pointerDrag.Alive()) { d.pointerDrag = null; d.dragging = false; return; }
        if (!d.dragging)
        {
            float t = pixelDragThreshold;
            if (d.useDragThreshold && (d.pressPosition - d.position).LengthSquared() < t * t) return;
            Execute<IBeginDragHandler>(d.pointerDrag, d, static (h, e) => h.OnBeginDrag(e));
            d.dragging = true;
        }
        if (d.pointerPress != null && d.pointerPress != d.pointerDrag)
        {
            Execute<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
            d.eligibleForClick = false;
            d.pointerPress = null;
            d.rawPointerPress = null;
        }
        Execute<IDragHandler>(d.pointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    static readonly List<GameObject> Chain = new();

    /// Exit for each widget the pointer left, enter for each it reached (deepest first); hovered
    /// becomes the reached widget and its parents.
    static void EnterExit(PointerEventData d, GameObject target)
    {
        if (!target.Alive()) target = null;
        if (target != null && target == d.pointerEnter) return;
        Chain.Clear();
        for (var t = target?.transform; t != null; t = t.parent) Chain.Add(t.gameObject);
        var hovered = d.hovered;
        for (int i = 0; i < hovered.Count; i++)
            if (!Chain.Contains(hovered[i])) Execute<IPointerExitHandler>(hovered[i], d, static (h, e) => h.OnPointerExit(e));
        d.pointerEnter = target;
        for (int i = 0; i < Chain.Count; i++)
            if (!hovered.Contains(Chain[i])) Execute<IPointerEnterHandler>(Chain[i], d, static (h, e) => h.OnPointerEnter(e));
        hovered.Clear();
        hovered.AddRange(Chain);
    }

    // ---- dispatch ----

    /// The object or nearest parent with an enabled component that handles T.
    static GameObject Handler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        for (var t = go?.transform; t != null; t = t.parent)
            if (Handles<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    static bool Handles<T>(GameObject go) where T : class
    {
        if (!go.Alive() || !go.activeInHierarchy) return false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].isActiveAndEnabled) return true;
        return false;
    }

    static GameObject ExecuteHierarchy<T>(GameObject go, PointerEventData d, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = Handler<T>(go);
        if (target != null) Execute(target, d, call);
        return target;
    }

    /// Calls every enabled handler of T on the object; a handler that throws is logged.
    static void Execute<T>(GameObject go, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        if (!go.Alive() || !go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].isActiveAndEnabled) continue;
            try { call(handler, d); } catch (Exception e) { Log.Exception(e, typeof(T).Name + " on " + go.name); }
        }
    }
}

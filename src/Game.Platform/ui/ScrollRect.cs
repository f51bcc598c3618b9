/*
 * Moves the content's anchoredPosition inside a viewport in answer to drags, wheel steps,
 * scrollbars and leftover velocity. The drag and wheel handlers move it at once through
 * MoveClamped; LateUpdate then takes bar changes, applies inertia, clamps again, measures the
 * drag's speed, raises onValueChanged and updates the bars. Bounds measures content and viewport
 * in viewport space, and clamping, normalized positions and bar sizes all build on it.
 */
namespace Game.Platform.UI;

/// Scrolls its content inside a viewport by dragging and by the mouse wheel, with inertia after a
/// drag. The content never leaves the viewport's bounds; content smaller than the viewport stays
/// where its pivot puts it.
public class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform content;
    /// The visible area; the scroll rect's own rectangle when not set.
    public RectTransform viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public bool inertia = true;
    /// The velocity left after one second.
    public float decelerationRate = 0.135f;
    /// Layout units moved per wheel step.
    public float scrollSensitivity = 40;
    /// <summary>
    /// Raised from LateUpdate, at most once a frame, with the normalized position; the first
    /// position seen raises nothing.
    /// </summary>
    public UIEvent<Vector2> onValueChanged = new();
    /// Bars that show the visible share and place, and scroll the content when moved.
    public Scrollbar horizontalScrollbar, verticalScrollbar;

    /// <summary>
    /// _pointerStart is in viewport space and _contentStart is an anchored position, both taken as
    /// a drag begins; _prevPosition is from the last LateUpdate and counts only once _hasPrev is
    /// set.
    /// </summary>
    [NonCloned] Vector2 _velocity, _pointerStart, _contentStart, _prevPosition;
    [NonCloned] bool _dragging, _hasPrev, _barsShown;
    /// <summary>
    /// The values the bars held after the last update; a bar that now differs was moved by
    /// something else.
    /// </summary>
    [NonCloned] float _horizontalShown, _verticalShown;
    [NonCloned] int _dragPointer;
    [NonCloned] RectTransform _ownRect;

    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    RectTransform View => viewport != null ? viewport : _ownRect ??= RectTransform.Of(gameObject);

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _velocity = _pointerStart = _contentStart = _prevPosition = Vector2.Zero;
        // With _barsShown false, the next LateUpdate writes the bars before it ever reads them.
        _dragging = _hasPrev = _barsShown = false; _ownRect = null;
    }

    /// <summary>
    /// Later OnDrag calls are ignored until a new drag begins, and no old speed resumes on
    /// enabling.
    /// </summary>
    protected internal override void OnDisable() { _dragging = false; _velocity = Vector2.Zero; }

    // ---- bounds ----

    /// The content's and the viewport's bounds in viewport space; content smaller than the view
    /// is widened to it around the content's pivot.
    void Bounds(out Vector2 cMin, out Vector2 cMax, out Vector2 vMin, out Vector2 vMax)
    {
        var view = View;
        var vr = view.rect;
        vMin = new Vector2(vr.xMin, vr.yMin); vMax = new Vector2(vr.xMax, vr.yMax);
        var cr = content.rect;
        // Reading both rects above lays them out and may move their Transforms, so the matrices
        // must be taken after that.
        Matrix4x4.Invert(view.transform.localToWorldMatrix, out var inv);
        var m = content.transform.localToWorldMatrix * inv;
        var a = Vector2.Transform(new Vector2(cr.xMin, cr.yMin), m);
        var b = Vector2.Transform(new Vector2(cr.xMax, cr.yMax), m);
        cMin = Vector2.Min(a, b); cMax = Vector2.Max(a, b);
        var viewSize = vMax - vMin;
        var size = cMax - cMin;
        var pivot = content.pivot;
        // A content 60 wide in a view of 100 has an excess of 40: pivot 0 puts it all on the
        // right, pivot 0.5 puts 20 on each side. The length then equals the view's, so nothing
        // counts as hidden.
        if (size.X < viewSize.X) { float excess = viewSize.X - size.X; cMin.X -= excess * pivot.X; cMax.X += excess * (1 - pivot.X); }
        if (size.Y < viewSize.Y) { float excess = viewSize.Y - size.Y; cMin.Y -= excess * pivot.Y; cMax.Y += excess * (1 - pivot.Y); }
    }

    /// How far the content must move, after moving by delta, to stay within the viewport.
    Vector2 ClampOffset(Vector2 delta)
    {
        Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
        var offset = Vector2.Zero;
        cMin += delta; cMax += delta;
        if (horizontal)
        {
            // The widened content is at least as long as the view, so a gap opens at one end at
            // most. With a view 0 to 100 and content 0 to 300, a delta of 20 gives -20, and a
            // delta of -250 gives 50.
            if (vMin.X - cMin.X < -0.001f) offset.X = vMin.X - cMin.X;
            else if (vMax.X - cMax.X > 0.001f) offset.X = vMax.X - cMax.X;
        }
        if (vertical)
        {
            if (vMax.Y - cMax.Y > 0.001f) offset.Y = vMax.Y - cMax.Y;
            else if (vMin.Y - cMin.Y < -0.001f) offset.Y = vMin.Y - cMin.Y;
        }
        return offset;
    }

    void SetContentPosition(Vector2 position)
    {
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    void MoveClamped(Vector2 position)
    {
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        // Locked axes are restored first so they add no delta. The delta is in the content's
        // parent units but is clamped in viewport space, so both must share scale and orientation.
        position += ClampOffset(position - current);
        SetContentPosition(position);
    }

    // ---- normalized position: 0 left / bottom, 1 right / top ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    float GetNormalized(int axis)
    {
        if (content == null) return 0;
        Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
        float cLo = axis == 0 ? cMin.X : cMin.Y, cHi = axis == 0 ? cMax.X : cMax.Y;
        float vLo = axis == 0 ? vMin.X : vMin.Y, vHi = axis == 0 ? vMax.X : vMax.Y;
        float hidden = (cHi - cLo) - (vHi - vLo);
        // Avoids dividing by nothing hidden; the answer only tells whether the content sits below
        // or left of its place.
        if (hidden <= 0.001f) return vLo > cLo + 0.001f ? 1 : 0;
        // Content from -50 to 250 in a view 0 to 100 hides 200, of which 50 lies before the view,
        // giving 0.25.
        return (vLo - cLo) / hidden;
    }

    void SetNormalized(float value, int axis)
    {
        if (content == null || float.IsNaN(value)) return;
        Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
        float cLo = axis == 0 ? cMin.X : cMin.Y, cHi = axis == 0 ? cMax.X : cMax.Y;
        float vLo = axis == 0 ? vMin.X : vMin.Y, vHi = axis == 0 ? vMax.X : vMax.Y;
        float hidden = (cHi - cLo) - (vHi - vLo);
        // With that same content, 0.5 asks for a low edge at -100, a move of -50. Clamping the
        // value keeps the content in bounds without ClampOffset.
        float targetLo = vLo - MathX.Clamp01(value) * hidden;
        float move = targetLo - cLo;
        if (MathF.Abs(move) < 0.001f) return;
        var p = content.anchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        content.anchoredPosition = p;
        _velocity = Vector2.Zero;
    }

    // ---- input ----

    bool Accepts(PointerEventData e) => content != null && isActiveAndEnabled && e.button == PointerEventData.InputButton.Left;

    /// <summary>
    /// A second pointer that begins a drag takes over, and the first one's drag and end events are
    /// then ignored.
    /// </summary>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!Accepts(eventData)) return;
        // From the press, so the content stays under the finger across the drag threshold.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.pressPosition, out _pointerStart)) return;
        _contentStart = content.anchoredPosition;
        _dragging = true;
        _dragPointer = eventData.pointerId;
        _velocity = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.pointerId != _dragPointer || !Accepts(eventData)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.position, out var local)) return;
        // Counted from the drag's start, not from the last event, so a pointer pulled 50 past the
        // end must come back 50 before the content moves.
        MoveClamped(_contentStart + (local - _pointerStart));
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // The velocity is kept, and LateUpdate coasts on it.
        if (eventData.pointerId == _dragPointer) _dragging = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (content == null || !isActiveAndEnabled) return;
        var delta = data.scrollDelta;
        // A wheel step up shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        // With one free axis the larger component drives it: vertical only, a scroll of (3, 1)
        // becomes (3, -1), then (0, 3), which at sensitivity 40 moves the content up 120.
        if (vertical && !horizontal) { if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X; delta.X = 0; }
        if (horizontal && !vertical) { if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y; delta.Y = 0; }
        _velocity = Vector2.Zero;
        MoveClamped(content.anchoredPosition + delta * scrollSensitivity);
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        // A bar the player moved since the last frame scrolls the content.
        if (_barsShown)
        {
            if (horizontalScrollbar != null && horizontalScrollbar.value != _horizontalShown) SetNormalized(horizontalScrollbar.value, 0);
            if (verticalScrollbar != null && verticalScrollbar.value != _verticalShown) SetNormalized(verticalScrollbar.value, 1);
        }
        float dt = Time.unscaledDeltaTime;
        // Read after the bars are handled, so that their move is included and the speed they
        // cleared is not applied.
        var position = content.anchoredPosition;
        if (!_dragging && _velocity != Vector2.Zero && dt > 0)
        {
            if (inertia)
            {
                // Raising to dt makes the decay independent of frame rate: at 0.135, a speed of
                // 1000 is about 367 after half a second. Speeds under 1 drop to zero, or coasting
                // would hardly end.
                float keep = MathF.Pow(decelerationRate, dt);
                _velocity *= keep;
                if (MathF.Abs(_velocity.X) < 1) _velocity.X = 0;
                if (MathF.Abs(_velocity.Y) < 1) _velocity.Y = 0;
                position += _velocity * dt;
            }
            else _velocity = Vector2.Zero;
        }
        // Keep the content within bounds also when it or the viewport changed size.
        var offset = ClampOffset(position - content.anchoredPosition);
        // Only the axis that hit a bound loses its speed; the other coasts on.
        if (offset.X != 0) _velocity.X = 0;
        if (offset.Y != 0) _velocity.Y = 0;
        SetContentPosition(position + offset);
        var now = content.anchoredPosition;
        if (_dragging && inertia && dt > 0 && _hasPrev)
        {
            // Measured after clamping, so dragging against an end brings the speed towards zero.
            // The blend smooths jumps between frames: a dt of 0.02 takes a fifth of the fresh
            // speed, 0.1 or more takes all of it.
            var fresh = (now - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, Math.Min(1, dt * 10));
        }
        if (!_hasPrev || now != _prevPosition)
        {
            bool moved = _hasPrev;
            // Stored before the event, so a handler that moves the content again is noticed next
            // frame.
            _prevPosition = now; _hasPrev = true;
            if (moved) onValueChanged.Invoke(normalizedPosition);
        }
        if (horizontalScrollbar != null) _horizontalShown = ShowOnBar(horizontalScrollbar, 0);
        if (verticalScrollbar != null) _verticalShown = ShowOnBar(verticalScrollbar, 1);
        _barsShown = true;
    }

    float ShowOnBar(Scrollbar bar, int axis)
    {
        Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
        float contentLength = axis == 0 ? cMax.X - cMin.X : cMax.Y - cMin.Y;
        float viewLength = axis == 0 ? vMax.X - vMin.X : vMax.Y - vMin.Y;
        // A view of 100 over content of 400 gives a bar size of 0.25; content without length fills
        // the bar.
        bar.size = contentLength > 0 ? MathX.Clamp01(viewLength / contentLength) : 1;
        bar.SetValueWithoutNotify(GetNormalized(axis));
        // Read back from the bar, so if it stores the value altered, the next LateUpdate does not
        // take the difference for a move by the player.
        return bar.value;
    }
}

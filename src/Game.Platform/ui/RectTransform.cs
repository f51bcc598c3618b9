namespace Game.Platform.UI;

/// The rectangle of a widget, beside its object's Transform. Local space is y-up with the
/// pivot at the origin; the position is kept in the Transform's localPosition, offset from the
/// anchor reference point in the parent's rectangle, so code that moves the Transform directly
/// moves the widget too.
public sealed class RectTransform : Component
{
    public enum Edge { Left, Right, Top, Bottom }

    Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    Vector2 _sizeDelta = new(100, 100);
    Vector2 _anchoredPosition;
    // The localPosition written (or last seen) and the anchor reference point it was written for:
    // a localPosition that differs was set from outside and redefines the anchored position.
    Vector2 _appliedLocal, _appliedRef;
    Rect _rect;
    internal Canvas rootCanvas;

    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 pivot { get => _pivot; set => _pivot = value; }
    public Vector2 sizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    public Vector2 anchoredPosition
    {
        get { TakeExternalPosition(); return _anchoredPosition; }
        set
        {
            TakeExternalPosition();
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            WriteLocal(_appliedRef + value);
        }
    }

    /// Lower-left corner relative to the lower-left anchor.
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// Upper-right corner relative to the upper-right anchor.
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            anchoredPosition += offset * _pivot;
        }
    }

    /// The rectangle in local space (x, y the lower-left corner relative to the pivot).
    public Rect rect => Refresh();

    /// The rectangle as last laid out, without bringing it up to date.
    internal Rect rectUnchecked => _rect;

    /// Anchors the rectangle to one edge of its parent at a distance from it, with a size along that axis.
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool far = edge is Edge.Top or Edge.Right;
        float anchor = far ? 1 : 0;
        var pos = anchoredPosition;
        if (axis == 0)
        {
            _anchorMin.X = _anchorMax.X = anchor;
            _sizeDelta.X = size;
            pos.X = far ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = anchor;
            _sizeDelta.Y = size;
            pos.Y = far ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y;
        }
        anchoredPosition = pos;
    }

    /// Corners in local space: lower-left, upper-left, upper-right, lower-right.
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// Corners in screen space (window pixels, top-left origin): lower-left, upper-left,
    /// upper-right, lower-right of the rectangle as laid out.
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// The axis-aligned screen rectangle covered by the widget.
    public Rect GetScreenRect()
    {
        var r = rect;
        return ScreenBounds(r, transform.localToWorldMatrix);
    }

    internal static Rect ScreenBounds(Rect r, Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        float x0 = Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), x1 = Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X));
        float y0 = Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)), y1 = Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// The rectangle of the object this lies in, as its parent rectangle sees it now.
    internal Rect ParentRect()
    {
        var p = transform.parent;
        if (p == null) return default;
        var prt = p.gameObject.GetComponent<RectTransform>();
        return prt == null ? default : prt.Refresh();
    }

    /// Brings this rectangle and its ancestors up to date and returns it.
    internal Rect Refresh()
    {
        var canvas = RootCanvasHere();
        if (canvas != null) return canvas.ApplyRoot();
        Apply(ParentRect());
        return _rect;
    }

    Canvas RootCanvasHere() => rootCanvas != null && rootCanvas.isActiveAndEnabled && rootCanvas.gameObject == gameObject && rootCanvas.isRootCanvas ? rootCanvas : null;

    /// Lays the rectangle out in its parent's rectangle: computes its own rectangle and moves the
    /// Transform so the anchored position holds.
    internal void Apply(Rect parent)
    {
        TakeExternalPosition();
        float aminX = parent.x + _anchorMin.X * parent.width, amaxX = parent.x + _anchorMax.X * parent.width;
        float aminY = parent.y + _anchorMin.Y * parent.height, amaxY = parent.y + _anchorMax.Y * parent.height;
        float w = amaxX - aminX + _sizeDelta.X, h = amaxY - aminY + _sizeDelta.Y;
        var reference = new Vector2(aminX + (amaxX - aminX) * _pivot.X, aminY + (amaxY - aminY) * _pivot.Y);
        _rect = new Rect(-_pivot.X * w, -_pivot.Y * h, w, h);
        _appliedRef = reference;
        var want = reference + _anchoredPosition;
        if (want != _appliedLocal) WriteLocal(want);
    }

    /// The size this rectangle takes in a parent rectangle, without laying it out.
    internal Vector2 SizeIn(Rect parent) => new(
        (_anchorMax.X - _anchorMin.X) * parent.width + _sizeDelta.X,
        (_anchorMax.Y - _anchorMin.Y) * parent.height + _sizeDelta.Y);

    /// Set by the root canvas: a rectangle of the given size centred on the pivot.
    internal void SetRootRect(Vector2 size)
    {
        _anchorMin = _anchorMax = _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        _anchoredPosition = Vector2.Zero;
        _rect = new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
        var lp = transform.localPosition;
        _appliedLocal = new Vector2(lp.X, lp.Y);
        _appliedRef = _appliedLocal;
    }

    void TakeExternalPosition()
    {
        var lp = transform.localPosition;
        if (lp.X == _appliedLocal.X && lp.Y == _appliedLocal.Y) return;
        _appliedLocal = new Vector2(lp.X, lp.Y);
        _anchoredPosition = _appliedLocal - _appliedRef;
    }

    void WriteLocal(Vector2 xy)
    {
        _appliedLocal = xy;
        var lp = transform.localPosition;
        if (lp.X != xy.X || lp.Y != xy.Y) transform.localPosition = new Vector3(xy.X, xy.Y, lp.Z);
    }

    /// The object's rectangle, added when it has none.
    internal static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}

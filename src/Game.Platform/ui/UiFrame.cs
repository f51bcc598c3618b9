namespace Game.Platform.UI;

/// The widgets' part of every frame. Before behaviours' Update it lays the canvases out, collects
/// what the pointer can hit and runs the event system; after LateUpdate it lays them out again
/// and builds the draw list, canvas by canvas in sort order, each in hierarchy order, with the
/// floating texts after the canvases at or below their order. The first walk passes over what a
/// group lets the pointer through (a bar over every unit on a crowded field): nothing there can be
/// hit, and a rectangle read before drawing lays itself out.
internal static class UiFrame
{
    internal struct HitTarget
    {
        public Graphic graphic;
        public Rect screen, clip;
        public bool clipped;
        public int sortingOrder;
    }

    struct Inherited
    {
        public float alpha;
        public bool interactable, blocks, clipped;
        public Rect clip;
        public static Inherited Open => new() { alpha = 1, interactable = true, blocks = true };
    }

    /// Hit targets in drawing order, lowest first.
    static readonly List<HitTarget> Targets = new();
    static bool _drawing;
    static int _sortingOrder;

    internal static void Reset() => Targets.Clear();

    /// Before behaviours' Update: pinned widgets follow their points, then layout, hit targets and events.
    internal static void BeforeUpdate()
    {
        WorldPin.PlaceAll();
        try { Walk(false); } catch (Exception e) { Log.Exception(e, "Widget layout"); }
        try { EventSystem.current.Process(); } catch (Exception e) { Log.Exception(e, "Widget events"); }
    }

    /// After LateUpdate: pinned widgets follow again, then the draw list with the floating texts
    /// among the canvases at their sorting order.
    internal static void AfterLateUpdate()
    {
        WorldPin.PlaceAll();
        try { Walk(true); } catch (Exception e) { Log.Exception(e, "Widget drawing"); }
    }

    static void DrawFloatingTexts()
    {
        try { FloatingText.Draw(); } catch (Exception e) { Log.Exception(e, "Floating texts"); }
    }

    /// Lays out every canvas and collects the hit targets, as the frame does before input.
    internal static void LayOutAndCollectTargets() => Walk(false);

    /// Lays out every canvas and builds the draw list, as the frame does after LateUpdate.
    internal static void LayOutAndBuildDrawList() => Walk(true);

    static void Walk(bool draw)
    {
        _drawing = draw;
        if (draw) UiDrawList.Clear();
        else Targets.Clear();
        var canvases = Canvas.Sorted;
        bool textsDrawn = !draw;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            if (!textsDrawn && canvas.sortingOrder > FloatingText.sortingOrder)
            {
                DrawFloatingTexts();
                textsDrawn = true;
            }
            _sortingOrder = canvas.sortingOrder;
            var rt = RectTransform.Of(canvas.gameObject);
            if (canvas.isRootCanvas)
            {
                var rect = canvas.ApplyRoot();
                VisitInside(canvas.transform, rt, rect, Inherited.Open);
            }
            else
            {
                var state = InheritedAbove(canvas.transform);
                rt.Apply(rt.ParentRect());
                VisitInside(canvas.transform, rt, rt.rectUnchecked, state);
            }
        }
        if (!textsDrawn) DrawFloatingTexts();
    }

    /// What the groups and masks above a nested canvas pass down to it.
    static Inherited InheritedAbove(Transform t)
    {
        var s = Inherited.Open;
        for (var p = t.parent; p != null; p = p.parent)
        {
            var comps = p.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.isActiveAndEnabled)
                {
                    s.alpha *= g.alpha; s.interactable &= g.interactable; s.blocks &= g.blocksRaycasts;
                }
                else if (comps[i] is RectMask2D m && m.isActiveAndEnabled && p.gameObject.GetComponent<RectTransform>() is { } mrt)
                {
                    var r = mrt.GetScreenRect();
                    s.clip = s.clipped ? Rect.Intersect(s.clip, r) : r;
                    s.clipped = true;
                }
            }
        }
        return s;
    }

    static void Visit(Transform t, Rect parentRect, Inherited s)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        Rect rect = default;
        if (rt != null)
        {
            var canvas = go.GetComponent<Canvas>();
            // A nested canvas is visited in its own place in the sort order.
            if (canvas != null && canvas.isActiveAndEnabled) return;
            rt.Apply(parentRect);
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is AspectRatioFitter f && f.isActiveAndEnabled) { f.Fit(rt, parentRect); rt.Apply(parentRect); }
            rect = rt.rectUnchecked;
        }
        VisitInside(t, rt, rect, s);
    }

    static void VisitInside(Transform t, RectTransform rt, Rect rect, Inherited s)
    {
        var go = t.gameObject;
        var comps = go.components;
        bool masked = false;
        Graphic graphic = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform || !c.isActiveAndEnabled) continue;
            switch (c)
            {
                case CanvasGroup g:
                    s.alpha *= g.alpha; s.interactable &= g.interactable; s.blocks &= g.blocksRaycasts;
                    break;
                case RectMask2D:
                    masked = rt != null;
                    break;
                case Graphic gr:
                    graphic ??= gr;
                    break;
            }
        }
        if (!_drawing && !s.blocks) return;
        if (rt != null)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                try
                {
                    if (c is LayoutGroup lg && lg.isActiveAndEnabled) lg.Arrange(rect);
                    else if (_drawing && c is Selectable sel && sel.isActiveAndEnabled) sel.ApplyTransition(s.interactable);
                }
                catch (Exception e)
                {
                    LayoutGroup.ReturnAll();
                    Log.Exception(e, "Widget layout of " + c);
                }
            }
        }
        Rect screen = default;
        // Before drawing only a target or a mask needs its place on screen.
        if (!_drawing && graphic != null && !graphic.raycastTarget && !masked) graphic = null;
        if (graphic != null && rt != null || masked)
        {
            var m = t.localToWorldMatrix;
            screen = RectTransform.ScreenBounds(rect, m);
            if (graphic != null && rt != null) Emit(graphic, rt, rect, screen, m, s);
        }
        if (masked)
        {
            s.clip = s.clipped ? Rect.Intersect(s.clip, screen) : screen;
            s.clipped = true;
            if (_drawing) UiDrawList.PushClip(ToDrawSpace(s.clip));
        }
        var children = t.childCount;
        for (int i = 0; i < children; i++) Visit(t.GetChild(i), rect, s);
        if (masked && _drawing) UiDrawList.PopClip();
    }

    static void Emit(Graphic graphic, RectTransform rt, Rect rect, Rect screen, Matrix4x4 m, Inherited s)
    {
        bool visible = !s.clipped || screen.Overlaps(s.clip);
        if (!visible || screen.width <= 0 && screen.height <= 0) return;
        if (!_drawing)
        {
            if (graphic.raycastTarget && s.blocks)
                Targets.Add(new HitTarget { graphic = graphic, screen = screen, clip = s.clip, clipped = s.clipped, sortingOrder = _sortingOrder });
            return;
        }
        if (s.alpha <= 0) return;
        var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var paint = new WidgetPaint(ToDrawSpace(screen), rect, scale, m.M11 < 0, m.M22 < 0, s.alpha, rt.pivot);
        try { graphic.Draw(paint); } catch (Exception e) { Log.Exception(e, "Drawing " + graphic); }
    }

    /// Screen rectangles (bottom-left origin) as the drawer takes them (top-left origin).
    static Rect ToDrawSpace(Rect r) => new(r.x, Screen.height - r.yMax, r.width, r.height);

    /// The topmost target under a screen point.
    internal static bool Raycast(Vector2 p, out RaycastResult hit)
    {
        for (int i = Targets.Count - 1; i >= 0; i--)
            if (Hits(Targets[i], p)) { hit = Result(i); return true; }
        hit = default;
        return false;
    }

    /// Every target under a screen point, topmost first.
    internal static void RaycastAll(Vector2 p, List<RaycastResult> results)
    {
        for (int i = Targets.Count - 1; i >= 0; i--)
            if (Hits(Targets[i], p)) results.Add(Result(i));
    }

    static bool Hits(in HitTarget t, Vector2 p) =>
        t.screen.Contains(p) && (!t.clipped || t.clip.Contains(p)) && t.graphic.Alive() && t.graphic.isActiveAndEnabled;

    static RaycastResult Result(int i) => new()
    {
        gameObject = Targets[i].graphic.gameObject, sortingOrder = Targets[i].sortingOrder, depth = i,
    };
}

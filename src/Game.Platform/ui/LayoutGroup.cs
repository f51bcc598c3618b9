namespace Game.Platform.UI;

/// Places the active children of its rectangle each frame before they are hit-tested and drawn.
/// Children are anchored to the top-left corner of the group and positioned from it.
public abstract class LayoutGroup : MonoBehaviour
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// The width the children and padding need.
    public float preferredWidth => Preferred(RectTransform.Of(gameObject).rect, 0);
    /// The height the children and padding need.
    public float preferredHeight => Preferred(RectTransform.Of(gameObject).rect, 1);

    internal abstract void Arrange(Rect rect);
    internal abstract float Preferred(Rect rect, int axis);

    // Lists lent out while arranging; a group asks its child groups for their sizes meanwhile.
    static readonly List<List<RectTransform>> Pool = new();
    static int _lent;

    /// The children that take part, in order, in a lent list given back with Return.
    internal List<RectTransform> RentChildren()
    {
        if (_lent == Pool.Count) Pool.Add(new List<RectTransform>());
        var list = Pool[_lent++];
        list.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var go = t.GetChild(i).gameObject;
            if (!go.activeSelf) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) list.Add(rt);
        }
        return list;
    }

    internal static void Return(List<RectTransform> list) { list.Clear(); _lent--; }

    /// Takes back every lent list after an arrangement failed halfway.
    internal static void ReturnAll() => _lent = 0;

    static readonly RectOffset NoPadding = new();
    /// The padding, none when a template left it out.
    internal RectOffset Pad => padding ?? NoPadding;

    /// Places a child along one axis: inset from the left (axis 0) or top (axis 1) edge, with a size.
    internal static void Place(RectTransform child, int axis, float inset, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, inset, size);

    /// The child's own size on an axis: a text's or a group's preferred size, else its current size.
    internal static float PreferredOf(RectTransform child, Rect parent, int axis)
    {
        var comps = child.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup g && g.isActiveAndEnabled)
            {
                var size = child.SizeIn(parent);
                return g.Preferred(new Rect(0, 0, size.X, size.Y), axis);
            }
            if (comps[i] is Text text && text.isActiveAndEnabled) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        }
        return CurrentOf(child, parent, axis);
    }

    internal static float CurrentOf(RectTransform child, Rect parent, int axis)
    {
        var s = child.SizeIn(parent);
        return axis == 0 ? s.X : s.Y;
    }
}

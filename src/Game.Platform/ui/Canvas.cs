namespace Game.Platform.UI;

/// A screen-space overlay holding widgets. Canvases draw in ascending sortingOrder (ties in the
/// order they were enabled), each over the ones below, and the widgets inside in hierarchy order.
/// A root canvas covers the window: its layout is the reference resolution scaled by the smaller
/// of the two window-to-reference ratios, so the whole reference layout fits. A canvas inside
/// another takes its rectangle from its parent and sorts by its own sortingOrder.
public sealed class Canvas : MonoBehaviour
{
    public int sortingOrder;
    public Vector2 referenceResolution = new(1920, 1080);

    float _scaleFactor = 1;
    /// Window pixels per layout unit (a nested canvas reports its root's).
    public float scaleFactor => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;

    internal int enableOrder;
    static int _enableCounter;
    static readonly List<Canvas> Live = new();

    internal static void ResetAll() { Live.Clear(); _enableCounter = 0; }

    /// Enabled canvases, lowest sortingOrder first.
    internal static List<Canvas> Sorted
    {
        get
        {
            for (int i = 1; i < Live.Count; i++)
            {
                var c = Live[i];
                int j = i - 1;
                while (j >= 0 && Before(c, Live[j])) { Live[j + 1] = Live[j]; j--; }
                Live[j + 1] = c;
            }
            return Live;
        }
    }

    static bool Before(Canvas a, Canvas b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.enableOrder < b.enableOrder;

    protected internal override void OnEnable()
    {
        enableOrder = ++_enableCounter;
        if (!Live.Contains(this)) Live.Add(this);
        RectTransform.Of(gameObject).rootCanvas = this;
    }

    protected internal override void OnDisable() => Live.Remove(this);

    /// No enabled canvas lies above this one.
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.isActiveAndEnabled) return false;
            }
            return true;
        }
    }

    /// The outermost enabled canvas this one lies in (itself when it is a root).
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.isActiveAndEnabled) root = c;
            }
            return root;
        }
    }

    int _appliedWidth = -1, _appliedHeight = -1;
    Vector2 _appliedReference;

    /// Fits a root canvas to the window and returns its rectangle.
    internal Rect ApplyRoot()
    {
        var rt = RectTransform.Of(gameObject);
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        if (w != _appliedWidth || h != _appliedHeight || referenceResolution != _appliedReference || !PoseHolds(w, h))
        {
            _appliedWidth = w; _appliedHeight = h; _appliedReference = referenceResolution;
            float rx = referenceResolution.X > 0 ? w / referenceResolution.X : 1, ry = referenceResolution.Y > 0 ? h / referenceResolution.Y : 1;
            _scaleFactor = Math.Min(rx, ry);
            var t = transform;
            var parentScale = t.parent == null ? Vector3.One : t.parent.lossyScale;
            // World space of a root canvas is the screen's pixels: bottom-left origin, y up.
            t.localScale = new Vector3(_scaleFactor / parentScale.X, _scaleFactor / parentScale.Y, 1 / parentScale.Z);
            t.position = new Vector3(w / 2f, h / 2f, 0);
            rt.SetRootRect(new Vector2(w / _scaleFactor, h / _scaleFactor));
        }
        return rt.rectUnchecked;
    }

    bool PoseHolds(int w, int h)
    {
        var p = transform.position;
        return MathF.Abs(p.X - w / 2f) < 1e-3f && MathF.Abs(p.Y - h / 2f) < 1e-3f;
    }

    internal override void ResetEngineState() { base.ResetEngineState(); _appliedWidth = _appliedHeight = -1; enableOrder = 0; }
}

namespace Game.Framework;

/// A scroll grid of equal cells that makes only the cells the view can show (plus one row or
/// column) and moves them to the indices entering the view as it scrolls; the owner draws a cell
/// through OnItemShow whenever the cell is bound to an index. Sits on the scroll view's content.
public sealed class AdaptiveReuseGrid : MonoBehaviour
{
    public bool DebugLog;
    public ScrollType scrollType = ScrollType.Vertical;
    public Vector2 cellSize;
    public Vector2 spacing;
    public GameObject itemPrefab;
    public RectTransform scrollViewRectTransform;
    public Constraint ConstraintType = Constraint.FixedCount;
    int _fixedColumnCount = 1, _fixedRowCount = 1;

    public Action<GridItem> OnItemShow;

    int _itemCount;
    public int itemInstanceCount { get; private set; }
    public int itemRendererCount { get; private set; }
    public readonly List<GridItem> items = new();
    public Vector2 lastPosition;
    public int startIndex { get; private set; }
    public int endIndex { get; private set; }
    [NonCloned] RectTransform _mRTF;
    [NonCloned] bool[] _held;

    public int FixedColumnCount { get => Math.Max(1, _fixedColumnCount); set => _fixedColumnCount = Math.Max(1, value); }
    public int FixedRowCount { get => Math.Max(1, _fixedRowCount); set => _fixedRowCount = Math.Max(1, value); }

    RectTransform mRTF => _mRTF ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public int itemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            RefrashItemGrid();
        }
    }

    public int rowMaxCount => Counts().rows;
    public int lineMaxCount => Counts().columns;

    public int GetItemSizeX() => (int)(cellSize.X + spacing.X);
    public int GetItemSizeY() => (int)(cellSize.Y + spacing.Y);

    /// Rows and columns; 0 when the view is smaller than a cell or the pitch is under 1, and the grid then shows nothing.
    (int rows, int columns) Counts()
    {
        int cw = GetItemSizeX(), ch = GetItemSizeY();
        if (ConstraintType == Constraint.FixedColumnCount) return (FixedColumnCount, FixedRowCount);
        if (cw < 1 || ch < 1 || scrollViewRectTransform == null) return (0, 0);
        var view = scrollViewRectTransform.rect;
        if (scrollType == ScrollType.Vertical)
            return ((int)MathF.Ceiling(view.height / ch) + 1, (int)view.width / cw);
        return ((int)view.height / ch, (int)MathF.Ceiling(view.width / cw) + 1);
    }

    public void Init()
    {
        if (DebugLog) Log.Info("AdaptiveReuseGrid.Init()");
        var scroll = scrollViewRectTransform?.gameObject.GetComponent<ScrollRect>();
        if (scroll != null)
        {
            scroll.horizontal = scrollType == ScrollType.Horizontal;
            scroll.vertical = scrollType == ScrollType.Vertical;
        }
        _itemCount = 0;
        itemInstanceCount = 0;
        itemRendererCount = 0;
        foreach (var item in items)
            if (item.rectTransform.Alive()) Engine.DestroyImmediate(item.rectTransform.gameObject);
        items.Clear();
    }

    /// Lays the list out afresh and draws every bound cell once.
    public void RefrashItemGrid()
    {
        CalContentChildView();
        CalStartEndIndex();
        RefrashGrid(false);
        foreach (var item in items)
            if (item.index >= 0) OnItemShow?.Invoke(item);
    }

    void CalContentChildView()
    {
        var (rows, columns) = Counts();
        int cw = GetItemSizeX(), ch = GetItemSizeY();
        itemRendererCount = Math.Min(rows * columns, _itemCount);
        if (scrollType == ScrollType.Vertical)
            SetContentSize(columns * cw, columns == 0 ? 0 : CeilDiv(_itemCount, columns) * ch);
        else
            SetContentSize(rows == 0 ? 0 : CeilDiv(_itemCount, rows) * cw, rows * ch);
        if (itemPrefab == null && items.Count < itemRendererCount)
        {
            Log.Error("AdaptiveReuseGrid on " + gameObject.name + " has no cell template.");
            return;
        }
        while (items.Count < itemRendererCount)
        {
            var go = Engine.Instantiate(itemPrefab, transform);
            go.SetActive(true);
            var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
            rt.sizeDelta = cellSize;
            rt.anchoredPosition = new Vector2(-cw, -ch);
            items.Add(new GridItem(rt));
        }
        itemInstanceCount = items.Count;
    }

    /// Sizes the content whatever its anchors: the part the anchors stretch over comes off the size delta.
    void SetContentSize(float w, float h)
    {
        var parent = transform.parent?.gameObject.GetComponent<RectTransform>();
        var stretch = parent == null ? Vector2.Zero : parent.rect.size * (mRTF.anchorMax - mRTF.anchorMin);
        mRTF.sizeDelta = new Vector2(w, h) - stretch;
    }

    static int CeilDiv(int a, int b) => (a + b - 1) / b;

    /// The window [startIndex, endIndex) of indices in view; true when it changed.
    bool CalStartEndIndex()
    {
        var (rows, columns) = Counts();
        int cw = GetItemSizeX(), ch = GetItemSizeY();
        int first = 0;
        if (scrollType == ScrollType.Vertical)
        {
            if (ch >= 1) first = Math.Max((int)lastPosition.Y, 0) / ch * columns;
        }
        else if (lastPosition.X <= 0 && cw >= 1) first = Math.Abs((int)lastPosition.X) / cw * rows;
        int start = Math.Max(Math.Min(first, _itemCount - rows * columns), 0);
        int end = Math.Min(_itemCount, start + itemRendererCount);
        if (start == startIndex && end == endIndex) return false;
        startIndex = start;
        endIndex = end;
        if (DebugLog) Log.Info("起止下标:" + start + " - " + end);
        return true;
    }

    void RefrashGrid(bool isCallAction)
    {
        var (rows, columns) = Counts();
        int cw = GetItemSizeX(), ch = GetItemSizeY();
        if (cw < 1 || ch < 1) return;
        foreach (var item in items)
        {
            if (item.index < 0) continue;
            var p = item.rectTransform.anchoredPosition;
            int at = scrollType == ScrollType.Vertical
                ? Math.Abs((int)p.Y / ch) * columns + (int)p.X / cw
                : -(int)p.Y / ch + (int)p.X / cw * rows;
            if (at >= startIndex && at < endIndex) continue;
            if (DebugLog) Log.Info("下标" + at + " 越界 item.index:" + item.index);
            item.index = -1;
            item.rectTransform.anchoredPosition = new Vector2(-cw, ch);
        }
        int window = endIndex - startIndex;
        // Not copied with the grid, so a grid made from a template starts without it.
        if (_held == null || _held.Length < window) _held = new bool[window];
        Array.Clear(_held, 0, window);
        foreach (var item in items)
            if (item.index >= startIndex && item.index < endIndex) _held[item.index - startIndex] = true;
        int free = 0;
        for (int i = startIndex; i < endIndex; i++)
        {
            if (_held[i - startIndex]) continue;
            while (free < items.Count && items[free].index >= 0) free++;
            if (free >= items.Count) break;
            var cell = items[free];
            cell.index = i;
            cell.rectTransform.anchoredPosition = PositionOf(i, rows, columns, cw, ch);
            if (!isCallAction) continue;
            if (DebugLog) Log.Info(string.Format(" OnItemShow index = {0}", i));
            OnItemShow?.Invoke(cell);
        }
    }

    Vector2 PositionOf(int i, int rows, int columns, int cw, int ch) => scrollType == ScrollType.Vertical
        ? new Vector2(i % columns * cw, -(i / columns) * ch)
        : new Vector2(i / rows * cw, -(i % rows) * ch);

    protected override void OnEnable()
    {
        if (CalStartEndIndex()) RefrashGrid(true);
    }

    /// Follows the content as it scrolls; moves under the threshold rebind nothing.
    protected override void Update()
    {
        var pos = mRTF.anchoredPosition;
        if ((pos - lastPosition).LengthSquared() < 0.1f) return;
        lastPosition = pos;
        if (CalStartEndIndex()) RefrashGrid(true);
    }
}

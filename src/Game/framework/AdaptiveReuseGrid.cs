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
    /// The view's size the cells were made for.
    [NonCloned] Vector2 _laidOutFor;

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
        Relayout();
        ShowFrom(0);
    }

    /// Content, cells, window and binding, without drawing anything.
    void Relayout()
    {
        CalContentChildView();
        CalStartEndIndex();
        RefrashGrid(false);
    }

    /// Draws every bound cell whose index is at least from.
    void ShowFrom(int from)
    {
        foreach (var item in items)
            if (item.index >= 0 && item.index >= from) OnItemShow?.Invoke(item);
    }

    /// One more item; the cells from index on are drawn again (from the old end for an index
    /// outside the list).
    public void InsertItem(int index)
    {
        int old = _itemCount;
        _itemCount++;
        Relayout();
        ShowFrom(index < 0 || index > old ? old : index);
    }

    /// One item fewer; the cells from index on are drawn again.
    public void DeleteItem(int index)
    {
        if (_itemCount <= 0) return;
        _itemCount--;
        Relayout();
        ShowFrom(index);
    }

    /// No items: every cell is unbound.
    public void DeleteALL()
    {
        _itemCount = 0;
        Relayout();
    }

    /// Draws the cell bound to index again, if one is.
    public void FlushItem(int index)
    {
        var item = items.Find(i => i.index == index);
        if (item != null) OnItemShow?.Invoke(item);
    }

    /// Draws the first bound cell.
    public void CallShow_OnItemShow()
    {
        var item = items.Find(i => i.index >= 0);
        if (item != null) OnItemShow?.Invoke(item);
    }

    /// Lays the cells out for the window it already has, drawing the newly bound ones, then draws
    /// every bound cell.
    public void RefrashTaoZhuangItemGrid()
    {
        CalContentChildView();
        RefrashGrid(true);
        ShowFrom(0);
    }

    /// Scrolls smoothly to the page that holds index.
    public void ToIndex(int index)
    {
        var view = scrollViewRectTransform?.rect ?? default;
        int cw = GetItemSizeX(), ch = GetItemSizeY();
        if (cw < 1 || ch < 1) return;
        int rv = (int)view.height / ch, cv = (int)view.width / cw;
        if (scrollType == ScrollType.Vertical)
        {
            if (cv < 1) return;
            int e = Math.Max(Math.Min(index / cv, CeilDiv(_itemCount, cv) - rv), 0);
            ToPosition(0, e * ch);
        }
        else
        {
            if (rv < 1) return;
            int e = Math.Max(Math.Min(index / rv, CeilDiv(_itemCount, rv) - cv), 0);
            ToPosition(-e * cw, 0);
        }
    }

    /// Moves the content towards the position each frame (by game time), then sets it exactly.
    public void ToPosition(float x, float y)
    {
        if (_move != null) StopCoroutine(_move);
        _move = StartCoroutine(MoveTo(new Vector2(x, y)));
    }

    [NonCloned] Routine _move;

    System.Collections.IEnumerator MoveTo(Vector2 target)
    {
        while ((mRTF.anchoredPosition - target).LengthSquared() > 0.1369f)
        {
            mRTF.anchoredPosition = Vector2.Lerp(mRTF.anchoredPosition, target, Math.Clamp(10 * Time.deltaTime, 0, 1));
            yield return null;
        }
        mRTF.anchoredPosition = target;
        _move = null;
    }

    /// Nudges the list by fl when a cell near the top or the bottom of the window is chosen.
    public void ClickLastOrDownItemShow(int index, float fl)
    {
        if (index < 2 || index >= _itemCount - 2 && index <= _itemCount) return;
        int m = startIndex + FixedColumnCount / 2;
        if (index >= startIndex && index < m) mRTF.anchoredPosition += new Vector2(0, -fl);
        else if (index > m + 1 && index <= endIndex) mRTF.anchoredPosition += new Vector2(0, fl);
    }

    /// Reveals index step by step: inside the window its cell is drawn; outside, the list moves one
    /// step towards it and tries again 0.01 s later. A step that cannot move the list stops there.
    public void TaoZhuanDongHua(int index, int localIndex)
    {
        if (!this.Alive()) return;
        if (index >= startIndex && index < endIndex)
        {
            int at = items.Count + index - endIndex;
            if (at >= 0 && at < items.Count) OnItemShow?.Invoke(items[at]);
            return;
        }
        localIndex += index < startIndex ? -1 : 1;
        var before = mRTF.anchoredPosition;
        float height = items.Count > 0 ? items[0].rectTransform.rect.height : cellSize.Y;
        ClickLastOrDownItemShow(FixedRowCount + localIndex, height);
        if (mRTF.anchoredPosition == before)
        {
            Log.Warning("AdaptiveReuseGrid on " + gameObject.name + " cannot move towards index " + index + "; the reveal stops");
            return;
        }
        TimeHelper.Instance.Invoke(() => TaoZhuanDongHua(index, localIndex), 0.01f);
    }

    void CalContentChildView()
    {
        _laidOutFor = ViewSize();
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
            // After a new column (or row) count the cell no longer stands where its index
            // belongs (its place may read as another index): it is bound afresh like one out of view.
            if (at >= startIndex && at < endIndex && p == PositionOf(item.index, rows, columns, cw, ch)) continue;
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

    Vector2 ViewSize() => scrollViewRectTransform == null ? Vector2.Zero : scrollViewRectTransform.rect.size;

    protected override void OnEnable()
    {
        if (FollowView()) return;
        if (CalStartEndIndex()) RefrashGrid(true);
    }

    /// A view that stretches with the window needs more or fewer cells than it was filled with: the
    /// cells are made and bound for its new size, drawing those newly bound. True when it did.
    bool FollowView()
    {
        if (ViewSize() == _laidOutFor) return false;
        CalContentChildView();
        CalStartEndIndex();
        RefrashGrid(true);
        return true;
    }

    /// Follows the view's size and the content as it scrolls; moves under the threshold rebind nothing.
    protected override void Update()
    {
        FollowView();
        var pos = mRTF.anchoredPosition;
        if ((pos - lastPosition).LengthSquared() < 0.1f) return;
        lastPosition = pos;
        if (CalStartEndIndex()) RefrashGrid(true);
    }
}

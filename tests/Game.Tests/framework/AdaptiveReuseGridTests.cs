/*
 * Drives a scrolling grid that reuses its cells and checks which item indices are bound, where
 * their cells stand and which get drawn. Grid builds a canvas, view, content and cell template and
 * hands back an initialised grid; setting itemCount then fills it. ScrollTo moves the content and
 * runs one step, after which tests read startIndex, endIndex and Bound. Draws reach either the
 * shared _shown list or a test's own lastDrawn dictionary, which AssertCellsMatchTheirIndices
 * compares with the bound cells.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class AdaptiveReuseGridTests : EngineTest
{
    /// <summary>
    /// Indices in the order they were drawn. xUnit makes a new instance for each test case, so the
    /// list starts empty; tests clear it in between to see the draws of one action alone.
    /// </summary>
    readonly List<int> _shown = new();

    /// <summary>
    /// The defaults give round numbers: a 300 by 500 view with cells of 100 holds 3 columns and 500
    /// / 100 + 1 = 6 rows, the extra row covering a partly scrolled one.
    /// </summary>
    AdaptiveReuseGrid Grid(ScrollType type, float w, float h, float cell = 100)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = new GameObject("View");
        view.transform.SetParent(canvas.transform, false);
        var viewRect = view.AddComponent<RectTransform>();
        viewRect.sizeDelta = new Vector2(w, h);
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content");
        content.transform.SetParent(view.transform, false);
        var contentRect = content.AddComponent<RectTransform>();
        // With anchors and pivot at the top left, scrolling down gives a positive y and scrolling
        // right a negative x. The expected positions in the tests rest on these signs.
        contentRect.anchorMin = contentRect.anchorMax = contentRect.pivot = new Vector2(0, 1);
        scroll.content = contentRect;
        var cellTemplate = GameObject.CreateTemplate("Cell");
        cellTemplate.AddComponent<SerializableKeyObject>();
        var grid = content.AddComponent<AdaptiveReuseGrid>();
        grid.scrollType = type;
        grid.cellSize = new Vector2(cell, cell);
        grid.itemPrefab = cellTemplate;
        grid.scrollViewRectTransform = viewRect;
        grid.Init();
        // Attached after Init and before itemCount is set, so the first fill is recorded too.
        // Tests that need the cell itself replace this handler, and _shown then stays empty.
        grid.OnItemShow = item => _shown.Add(item.index);
        // The helper sets neither flag itself, so these checks show that the grid limits the
        // ScrollRect to its own axis.
        Assert.Equal(type == ScrollType.Vertical, scroll.vertical);
        Assert.Equal(type == ScrollType.Horizontal, scroll.horizontal);
        return grid;
    }

    /// <summary>
    /// A negative index marks a cell that holds no item. Sorting is needed because reuse leaves the
    /// cells out of index order; duplicates are kept, so an index bound to two cells fails the
    /// comparison.
    /// </summary>
    static int[] Bound(AdaptiveReuseGrid g) => g.items.Where(i => i.index >= 0).Select(i => i.index).OrderBy(i => i).ToArray();

    /// <summary>
    /// The grid picks up the new position during the step, so a test that reads the window without
    /// it would see the old one.
    /// </summary>
    void ScrollTo(AdaptiveReuseGrid g, float x, float y)
    {
        g.GetComponent<RectTransform>().anchoredPosition = new Vector2(x, y);
        Host.Step();
    }

    [Fact]
    public void A_vertical_view_of_three_by_six_cells_binds_only_the_window_as_it_scrolls()
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.itemCount = 40;
        Assert.Equal((6, 3), (g.rowMaxCount, g.lineMaxCount));
        Assert.Equal(18, g.items.Count);
        // 40 items in 3 columns need 14 rows, the last holding one item, hence a height of 1400.
        Assert.Equal(new Vector2(300, 1400), g.GetComponent<RectTransform>().rect.size);
        Assert.Equal(Enumerable.Range(0, 18), Bound(g));
        Assert.Equal(Enumerable.Range(0, 18), _shown.OrderBy(i => i));
        // Index 7 is in column 7 % 3 = 1 and row 7 / 3 = 2, which puts it at (100, -200).
        var cell7 = g.items.Single(i => i.index == 7).rectTransform;
        Assert.Equal(new Vector2(100, -200), cell7.anchoredPosition);

        _shown.Clear();
        ScrollTo(g, 0, 250);
        // 250 / 100 gives first row 2, so the window starts at 2 * 3 = 6 and ends before 6 + 18 =
        // 24. Only 18 to 23 are new; the cells of 0 to 5 are free to take them.
        Assert.Equal((6, 24), (g.startIndex, g.endIndex));
        Assert.Equal(Enumerable.Range(6, 18), Bound(g));
        Assert.Equal(Enumerable.Range(18, 6), _shown.OrderBy(i => i));
        Assert.All(g.items.Where(i => i.index >= 0), i => Assert.Equal(Vector3.One, i.rectTransform.transform.localScale));

        // A move whose squared length is under 0.1 rebinds nothing.
        _shown.Clear();
        ScrollTo(g, 0, 399.9f);
        Assert.Equal(new[] { 24, 25, 26 }, _shown);
        // This crosses the row boundary at 400, but the move is only 0.2 long, 0.04 squared. The
        // window therefore stays at 9 instead of going on to 12, and the count remains at the
        // three draws of the previous move.
        ScrollTo(g, 0, 400.1f);
        Assert.Equal((9, 27), (g.startIndex, g.endIndex));
        Assert.Equal(3, _shown.Count);

        ScrollTo(g, 0, 5000);
        // Far past the end the start is held at 40 - 18 = 22, so all 18 cells stay in use even
        // though 22 is not the first index of a row.
        Assert.Equal((22, 40), (g.startIndex, g.endIndex));
        Assert.Equal(Enumerable.Range(22, 18), Bound(g));
    }

    [Fact]
    public void Fewer_items_than_cells_make_only_as_many_cells_and_a_refresh_draws_each_once()
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.itemCount = 5;
        Assert.Equal((0, 5), (g.startIndex, g.endIndex));
        Assert.Equal(5, g.items.Count);
        _shown.Clear();
        g.RefrashItemGrid();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, _shown.OrderBy(i => i));

        g.itemCount = 2;
        // Shrinking the list keeps the cells already made: the three spare ones get a negative
        // index and zero scale rather than being destroyed.
        Assert.Equal(5, g.items.Count);
        Assert.Equal(new[] { 0, 1 }, Bound(g));
        Assert.Equal(3, g.items.Count(i => i.index < 0 && i.rectTransform.transform.localScale == Vector3.Zero));
    }

    [Fact]
    public void After_init_and_no_items_no_cell_exists_and_the_content_has_no_length()
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.itemCount = 40;
        Host.Step();
        // The second Init comes while 18 cells exist, and with no items afterwards neither the
        // list nor the content's children may keep any of them.
        g.Init();
        g.itemCount = 0;
        Host.Step();
        Assert.Empty(g.items);
        Assert.Equal(0, g.transform.childCount);
        Assert.Equal(0, g.GetComponent<RectTransform>().rect.height);
    }

    [Fact]
    public void A_horizontal_grid_counts_columns_and_treats_a_position_right_of_the_start_as_the_start()
    {
        var g = Grid(ScrollType.Horizontal, 500, 300);
        g.itemCount = 40;
        Assert.Equal((3, 6), (g.rowMaxCount, g.lineMaxCount));
        Assert.Equal(new Vector2(1400, 300), g.GetComponent<RectTransform>().rect.size);
        // A horizontal grid fills column by column: index 7 is in column 7 / 3 = 2 and row 7 % 3 =
        // 1.
        Assert.Equal(new Vector2(200, -100), g.items.Single(i => i.index == 7).rectTransform.anchoredPosition);
        ScrollTo(g, -250, 0);
        Assert.Equal((6, 24), (g.startIndex, g.endIndex));
        ScrollTo(g, 40, 0);
        Assert.Equal((0, 18), (g.startIndex, g.endIndex));
    }

    [Fact]
    public void A_view_narrower_than_one_cell_shows_nothing()
    {
        // 80 / 100 gives no whole column, so the window stays empty however many items there are.
        var g = Grid(ScrollType.Vertical, 80, 500);
        g.itemCount = 40;
        ScrollTo(g, 0, 300);
        Assert.Empty(g.items);
        Assert.Equal(g.startIndex, g.endIndex);
        Assert.Empty(_shown);
    }

    /// <summary>
    /// The window ends before 18, so inserting at 5 redraws 5 to 17. At -1 or 99 the count still
    /// grows to 41, but no cell is redrawn.
    /// </summary>
    [Theory]
    [InlineData(5, 41, new[] { 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17 })]
    [InlineData(-1, 41, new int[0])]
    [InlineData(99, 41, new int[0])]
    public void Inserting_an_item_redraws_the_cells_from_its_index(int index, int count, int[] redrawn)
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.itemCount = 40;
        _shown.Clear();
        g.InsertItem(index);
        Assert.Equal(count, g.itemCount);
        Assert.Equal(Enumerable.Range(0, 18), Bound(g));
        Assert.Equal(redrawn, _shown.OrderBy(i => i));
    }

    [Fact]
    public void Deleting_shrinks_the_list_and_redraws_from_the_index_and_deleting_all_unbinds_every_cell()
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.itemCount = 10;
        _shown.Clear();
        g.DeleteItem(7);
        Assert.Equal(9, g.itemCount);
        // Items after the deleted one move down an index, so 7 and 8 need a new drawing, while the
        // cell that held 9 is unbound.
        Assert.Equal(new[] { 7, 8 }, _shown.OrderBy(i => i));
        Assert.Equal(Enumerable.Range(0, 9), Bound(g));
        g.DeleteALL();
        Assert.Equal(0, g.itemCount);
        Assert.Empty(Bound(g));
        Assert.All(g.items, i => Assert.Equal(Vector3.Zero, i.rectTransform.transform.localScale));
        _shown.Clear();
        // Deleting from an empty list must not take the count below zero or draw anything.
        g.DeleteItem(0);
        Assert.Equal(0, g.itemCount);
        Assert.Empty(_shown);
    }

    [Fact]
    public void Single_cells_are_redrawn_on_request()
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.itemCount = 40;
        _shown.Clear();
        g.FlushItem(4);
        g.FlushItem(30);
        g.CallShow_OnItemShow();
        // Index 30 is outside the window and draws nothing. The last entry comes from
        // CallShow_OnItemShow, which draws the first bound cell in the order of the items list.
        Assert.Equal(new[] { 4, g.items.First(i => i.index >= 0).index }, _shown);
        _shown.Clear();
        g.RefrashTaoZhuangItemGrid();
        Assert.Equal(Enumerable.Range(0, 18), _shown.OrderBy(i => i));
    }

    /// <summary>
    /// The target is the start of the index's row or column, limited to the end of the content.
    /// Index 13 is in row 4, so 400; index 39 is in row 13, but 1400 - 500 allows only 900.
    /// </summary>
    [Theory]
    [InlineData(ScrollType.Vertical, 13, 0, 400)]
    [InlineData(ScrollType.Vertical, 39, 0, 900)]
    [InlineData(ScrollType.Horizontal, 13, -400, 0)]
    [InlineData(ScrollType.Horizontal, 2, 0, 0)]
    public void Going_to_an_index_glides_to_its_page_and_ends_exactly_there(ScrollType type, int index, float x, float y)
    {
        var g = type == ScrollType.Vertical ? Grid(type, 300, 500) : Grid(type, 500, 300);
        g.itemCount = 40;
        var content = g.GetComponent<RectTransform>();
        g.ToIndex(index);
        Host.Step();
        // After one step the glide must still be under way. A target at the origin is left out
        // because the content is there from the beginning.
        if (x != 0 || y != 0) Assert.NotEqual(new Vector2(x, y), content.anchoredPosition);
        Host.RunSeconds(2);
        Assert.Equal(new Vector2(x, y), content.anchoredPosition);
        int first = type == ScrollType.Vertical ? (int)y / 100 * 3 : (int)-x / 100 * 3;
        Assert.Contains(Math.Min(index, 39), Bound(g));
        // At y = 900 the first row gives 9 * 3 = 27, but the start cannot exceed 40 - 18 = 22.
        Assert.Equal(Math.Min(first, 40 - g.rowMaxCount * g.lineMaxCount), g.startIndex);
    }

    /// <summary>
    /// At y = 200 the window holds 6 to 23. Indices 1 and 38 lie outside it and move nothing; 6
    /// moves the list back by the given 50, 10 moves it on by 50, and 8 leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(38, 0)]
    [InlineData(6, -50)]
    [InlineData(10, 50)]
    [InlineData(8, 0)]
    public void Choosing_a_cell_near_the_window_edge_nudges_the_list(int index, float dy)
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.FixedColumnCount = 3;
        g.itemCount = 40;
        ScrollTo(g, 0, 200);
        var content = g.GetComponent<RectTransform>();
        g.ClickLastOrDownItemShow(index, 50);
        Assert.Equal(200 + dy, content.anchoredPosition.Y);
    }

    [Fact]
    public void A_reveal_steps_towards_its_index_and_draws_it_once_in_view()
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        g.FixedColumnCount = 3;
        g.FixedRowCount = 2;
        g.itemCount = 40;
        g.TaoZhuanDongHua(30, 10);
        Assert.True(Host.RunUntil(() => g.startIndex <= 30 && 30 < g.endIndex, 600));
        var content = g.GetComponent<RectTransform>();
        Host.RunSeconds(0.5);
        // The position is compared across another half second to show that the reveal has come to
        // rest and does not go on stepping.
        var settled = content.anchoredPosition;
        Host.RunSeconds(0.5);
        Assert.Equal(settled, content.anchoredPosition);
        Assert.InRange(30, g.startIndex, g.endIndex - 1);
    }

    /// Every bound cell shows its own index: distinct indices filling the window, each cell at its
    /// index's place and last drawn for that index.
    static void AssertCellsMatchTheirIndices(AdaptiveReuseGrid g, Dictionary<GridItem, int> lastDrawn)
    {
        // Bound keeps duplicates, so equality with the range rules out gaps and double bindings
        // alike. An empty window expects no bound cell.
        Assert.Equal(Enumerable.Range(g.startIndex, g.endIndex - g.startIndex), Bound(g));
        int cw = g.GetItemSizeX(), ch = g.GetItemSizeY(), rows = g.rowMaxCount, columns = g.lineMaxCount;
        foreach (var item in g.items.Where(i => i.index >= 0))
        {
            var place = g.scrollType == ScrollType.Vertical
                ? new Vector2(item.index % columns * cw, -(item.index / columns) * ch)
                : new Vector2(item.index / rows * cw, -(item.index % rows) * ch);
            Assert.Equal(place, item.rectTransform.anchoredPosition);
            // A cell moved to another index without a draw would still show its former item;
            // comparing the last drawn index catches that.
            Assert.True(lastDrawn.TryGetValue(item, out int drawn) && drawn == item.index,
                "the cell of index " + item.index + " was last drawn for " + (lastDrawn.TryGetValue(item, out drawn) ? drawn : "nothing"));
        }
    }

    [Theory]
    [InlineData(ScrollType.Vertical, 300, 500, 400, 500, 250)]
    [InlineData(ScrollType.Vertical, 300, 500, 200, 500, 250)]
    [InlineData(ScrollType.Vertical, 300, 500, 400, 700, 0)]
    [InlineData(ScrollType.Vertical, 300, 500, 300, 300, 250)]
    [InlineData(ScrollType.Horizontal, 500, 300, 500, 400, -250)]
    [InlineData(ScrollType.Horizontal, 500, 300, 500, 200, 0)]
    public void A_view_that_changes_size_keeps_each_cell_at_its_own_index(ScrollType type, float w0, float h0, float w1, float h1, float scroll)
    {
        var g = Grid(type, w0, h0);
        var lastDrawn = new Dictionary<GridItem, int>();
        g.OnItemShow = item => lastDrawn[item] = item.index;
        g.itemCount = 40;
        ScrollTo(g, type == ScrollType.Horizontal ? scroll : 0, type == ScrollType.Vertical ? scroll : 0);
        AssertCellsMatchTheirIndices(g, lastDrawn);

        g.scrollViewRectTransform.sizeDelta = new Vector2(w1, h1);
        Host.Step();
        // Only the size across the scroll direction sets this count: a vertical view 400 wide gets
        // 4 columns, a horizontal one 200 high gets 2 rows.
        Assert.Equal(((int)(type == ScrollType.Vertical ? w1 : h1)) / 100, type == ScrollType.Vertical ? g.lineMaxCount : g.rowMaxCount);
        AssertCellsMatchTheirIndices(g, lastDrawn);
        // The second step has no new size to handle, so it shows that the layout holds once the
        // change is done.
        Host.Step();
        AssertCellsMatchTheirIndices(g, lastDrawn);
    }

    [Fact]
    public void Fixed_counts_changed_between_refreshes_move_each_cell_to_its_own_index()
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        var lastDrawn = new Dictionary<GridItem, int>();
        g.OnItemShow = item => lastDrawn[item] = item.index;
        g.ConstraintType = Constraint.FixedColumnCount;
        g.FixedColumnCount = 6;
        g.FixedRowCount = 3;
        g.itemCount = 40;
        AssertCellsMatchTheirIndices(g, lastDrawn);
        // In this mode lineMaxCount, the number of cells in a row, follows FixedRowCount. Going
        // from 3 to 4 moves index 3 from the start of the second row to the end of the first.
        g.FixedRowCount = 4;
        g.RefrashItemGrid();
        Assert.Equal(4, g.lineMaxCount);
        AssertCellsMatchTheirIndices(g, lastDrawn);
        ScrollTo(g, 0, 250);
        AssertCellsMatchTheirIndices(g, lastDrawn);
    }

    /// <summary>
    /// The new count may be smaller than the window, larger than the old list, zero, or just one
    /// above the 18 cells. The last case starts with only 5 cells.
    /// </summary>
    [Theory]
    [InlineData(40, 12)]
    [InlineData(40, 100)]
    [InlineData(40, 0)]
    [InlineData(40, 19)]
    [InlineData(5, 60)]
    public void Refilling_a_scrolled_list_binds_and_draws_each_cell_for_the_new_list(int before, int after)
    {
        var g = Grid(ScrollType.Vertical, 300, 500);
        var lastDrawn = new Dictionary<GridItem, int>();
        g.OnItemShow = item => lastDrawn[item] = item.index;
        g.itemCount = before;
        ScrollTo(g, 0, 1100);
        // Fast scrolling: several rows pass in one frame, up and down.
        foreach (var y in new[] { 0f, 900, 37, 1250, 420 })
        {
            ScrollTo(g, 0, y);
            AssertCellsMatchTheirIndices(g, lastDrawn);
        }
        // The count changes while the content is still scrolled to 420, a position that a list of
        // 12 items, 400 high, does not even reach.
        g.itemCount = after;
        AssertCellsMatchTheirIndices(g, lastDrawn);
        Assert.All(g.items.Where(i => i.index < 0), i => Assert.Equal(Vector3.Zero, i.rectTransform.transform.localScale));
        Assert.True(g.items.Count <= 18);
        foreach (var y in new[] { 0f, 3000 })
        {
            ScrollTo(g, 0, y);
            AssertCellsMatchTheirIndices(g, lastDrawn);
        }
    }
}

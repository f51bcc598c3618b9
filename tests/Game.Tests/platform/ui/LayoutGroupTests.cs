/*
 * Places plain boxes in horizontal, vertical and grid groups, runs a frame and compares where they
 * end up. NewGroup builds the group and its children, and the layout is applied during Host.Step,
 * so positions and preferred sizes are read only after it. Positions are written as offsets from
 * the group's top-left corner, which keeps the expected strings independent of the screen.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class LayoutGroupTests : UiTest
{
    /// A 600x200 group at the screen centre (its top-left at 660, 440) with three 100x50 children.
    (T group, RectTransform[] children) NewGroup<T>(int count = 3) where T : LayoutGroup, new()
    {
        var canvas = NewCanvas();
        var rt = Box(canvas, "group", 0, 0, 600, 200);
        var g = Add<T>(rt);
        var children = new RectTransform[count];
        for (int i = 0; i < count; i++) children[i] = Box(rt, "c" + i, 0, 0, 100, 50);
        return (g, children);
    }

    /// <summary>
    /// Writes left:top:width x height for the children. Screen rectangles count y from the bottom
    /// and the group's top edge is at 640, so the distance from the top is 640 - yMax.
    /// </summary>
    static string Lefts(IEnumerable<RectTransform> children) => string.Join(" ", children.Select(c => { var r = c.GetScreenRect(); return $"{r.x - 660}:{640 - r.yMax}:{r.width}x{r.height}"; }));

    /// <summary>
    /// Padding leaves 560 x 180 inside. Centred, the row of 320 starts at 20 + 240 / 2 = 140.
    /// Expanded, a slot is (560 - 20) / 3 = 180 wide; a child that is not controlled keeps its 100
    /// and sits in the slot's middle, at 20 + 40 = 60.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, false, "20:10:100x50 130:10:100x50 240:10:100x50")]
    [InlineData(TextAnchor.MiddleCenter, false, false, "140:75:100x50 250:75:100x50 360:75:100x50")]
    [InlineData(TextAnchor.LowerRight, false, false, "260:140:100x50 370:140:100x50 480:140:100x50")]
    [InlineData(TextAnchor.UpperLeft, true, true, "20:10:180x180 210:10:180x180 400:10:180x180")]
    [InlineData(TextAnchor.UpperCenter, false, true, "60:10:100x50 250:10:100x50 440:10:100x50")]
    public void Horizontal_group_places_children_in_a_row(TextAnchor anchor, bool control, bool expand, string expected)
    {
        var (g, children) = NewGroup<HorizontalLayoutGroup>();
        g.padding = new RectOffset(20, 20, 10, 10);
        g.spacing = 10;
        g.childAlignment = anchor;
        g.childControlWidth = g.childControlHeight = control;
        g.childForceExpandWidth = g.childForceExpandHeight = expand;
        Host.Step();
        Assert.Equal(expected, Lefts(children));
        // Padding, three children and two gaps: 360, or 600 once the children have been stretched
        // to 180.
        Assert.Equal(20 + 20 + 3 * (control ? 180 : 100) + 20, g.preferredWidth);
    }

    [Fact]
    public void Vertical_group_sizes_texts_to_their_content_and_skips_inactive_children()
    {
        var (g, children) = NewGroup<VerticalLayoutGroup>();
        g.spacing = 5;
        g.childControlHeight = true;
        var text = Add<Text>(children[1]);
        text.fontSize = 20;
        text.text = "一二三四五六七";   // 140 wide in a 100 wide child: two lines
        children[2].gameObject.SetActive(false);
        var extra = Box(g, "c3", 0, 0, 100, 30);
        Host.Step();
        // The text gets two lines of 24. The inactive child takes neither room nor a gap, so the
        // extra box follows at 55 + 48 + 5 = 108.
        Assert.Equal("0:0:100x50 0:55:100x48", Lefts(children.Take(2)));
        Assert.Equal("0:108:100x30", Lefts(new[] { extra }));
        Assert.Equal(50 + 5 + 48 + 5 + 30, g.preferredHeight, 3);
    }

    /// <summary>
    /// Cells repeat every 110 x 60. Two fixed rows for 7 children need 4 columns, so the preferred
    /// width is 4 * 110 - 10 = 430. Flexible ignores the count and fits (600 + 10) / 110, rounded
    /// down to 5 columns.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, "0:0 110:0 220:0 0:60 110:60 220:60 0:120", 320, 170)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, "0:0 110:0 220:0 330:0 0:60 110:60 220:60", 430, 110)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 1, "0:0 110:0 220:0 330:0 440:0 0:60 110:60", 540, 110)]
    public void Grid_fills_rows_of_cells(GridLayoutGroup.Constraint constraint, int count, string expected, float w, float h)
    {
        var (g, children) = NewGroup<GridLayoutGroup>(7);
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 10);
        g.constraint = constraint;
        g.constraintCount = count;
        Host.Step();
        Assert.Equal(expected, string.Join(" ", children.Select(c => { var r = c.GetScreenRect(); return $"{r.x - 660}:{640 - r.yMax}"; })));
        Assert.All(children, c => Assert.Equal(new Vector2(100, 50), c.rect.size));
        Assert.Equal(w, g.preferredWidth);
        Assert.Equal(h, g.preferredHeight);
    }

    [Fact]
    public void Grid_block_is_aligned_in_the_group()
    {
        var (g, children) = NewGroup<GridLayoutGroup>(2);
        g.cellSize = new Vector2(100, 50);
        g.childAlignment = TextAnchor.MiddleCenter;
        Host.Step();
        // Two cells without spacing are 200 x 50, which leaves (600 - 200) / 2 = 200 on the left
        // and (200 - 50) / 2 = 75 above.
        Assert.Equal("200:75 300:75", string.Join(" ", children.Select(c => { var r = c.GetScreenRect(); return $"{r.x - 660}:{640 - r.yMax}"; })));
    }
}

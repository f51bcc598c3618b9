/*
 * Turns the constraint into a column count, then derives the rows, the block's size and each
 * cell's position from it. Arrange and Preferred both go through Columns, so measuring and placing
 * agree on the grid for the same rectangle and child count. The child list is borrowed from the
 * base class's shared pool and must be handed back on each way out.
 */
namespace Game.Platform.UI;

/// Lays children out in cells of one size, row by row from the top-left; the block of cells is
/// placed by childAlignment.
public class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Constraint constraint = Constraint.Flexible;
    int _constraintCount = 2;
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    int Columns(Rect rect, int n)
    {
        switch (constraint)
        {
            case Constraint.FixedColumnCount: return _constraintCount;
            // Rounds up, so the count is a ceiling on rows: 4 children with a count of 3 give 2
            // columns and only 2 rows.
            case Constraint.FixedRowCount: return Math.Max(1, (n + _constraintCount - 1) / _constraintCount);
            default:
                float pitch = cellSize.X + spacing.X;
                // One spacing is added because the last column has no gap after it: 320 of room,
                // cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps an exact fit
                // from rounding down a column.
                return pitch <= 0 ? Math.Max(1, n) : Math.Max(1, (int)MathF.Floor((rect.width - Pad.horizontal + spacing.X + 0.001f) / pitch));
        }
    }

    internal override void Arrange(Rect rect)
    {
        var children = RentChildren();
        int n = children.Count;
        if (n == 0) { Return(children); return; }
        int cols = Columns(rect, n);
        int usedCols = Math.Min(cols, n), rows = (n + cols - 1) / cols;
        float needW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        float needH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float x0 = Pad.left + (rect.width - Pad.horizontal - needW) * childAlignment.Horizontal();
        float y0 = Pad.top + (rect.height - Pad.vertical - needH) * childAlignment.FromTop();
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            Place(children[i], 0, x0 + col * (cellSize.X + spacing.X), cellSize.X);
            Place(children[i], 1, y0 + row * (cellSize.Y + spacing.Y), cellSize.Y);
        }
        Return(children);
    }

    internal override float Preferred(Rect rect, int axis)
    {
        var children = RentChildren();
        int n = children.Count;
        Return(children);
        // Without children, cols and rows both come to 0 and only the padding remains.
        int perRow = n == 0 ? 1 : Columns(rect, n);
        int cols = Math.Min(perRow, n), rows = (n + perRow - 1) / perRow;
        return axis == 0
            ? Pad.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X
            : Pad.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }
}

using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// Slot arithmetic of the grid and vertical layouts. Slots are given as the top-left corner of each
/// child's box measured from the container's top-left corner (x right, y down), plus the box size.
/// Callers pass only the children that take part (hidden ones take no slot).
/// </summary>
public static class LayoutMath
{
    public static (int Columns, int Rows) GridShape(int count, float width, Padding padding, Vector2 cell, Vector2 spacing, GridConstraint constraint, int constraintCount)
    {
        if (count <= 0)
        {
            return (0, 0);
        }

        var n = Math.Max(1, constraintCount);
        int columns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = n;
                break;
            case GridConstraint.FixedRowCount:
                columns = (count + n - 1) / n;
                break;
            default:
                var stride = cell.X + spacing.X;
                columns = stride > 0 ? (int)MathF.Floor((width - padding.Horizontal + spacing.X + 0.001f) / stride) : count;
                break;
        }

        columns = Math.Clamp(columns, 1, count);
        return (columns, (count + columns - 1) / columns);
    }

    public static Vector2 GridSize(int columns, int rows, Padding padding, Vector2 cell, Vector2 spacing) =>
        columns == 0
            ? new Vector2(padding.Horizontal, padding.Vertical)
            : new Vector2(
                padding.Horizontal + columns * cell.X + (columns - 1) * spacing.X,
                padding.Vertical + rows * cell.Y + (rows - 1) * spacing.Y);

    /// <summary>Top-left corners of <paramref name="count"/> cells filled row by row from the upper left.</summary>
    public static void GridSlots(int count, Vector2 container, Padding padding, Vector2 cell, Vector2 spacing, GridConstraint constraint, int constraintCount, TextAnchor alignment, Span<Vector2> corners)
    {
        var (columns, rows) = GridShape(count, container.X, padding, cell, spacing, constraint, constraintCount);
        if (columns == 0)
        {
            return;
        }

        var block = GridSize(columns, rows, padding, cell, spacing) - new Vector2(padding.Horizontal, padding.Vertical);
        var free = new Vector2(container.X - padding.Horizontal, container.Y - padding.Vertical) - block;
        var align = alignment.Fractions();
        var start = new Vector2(padding.Left + free.X * align.X, padding.Top + free.Y * align.Y);
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            corners[i] = start + new Vector2(column * (cell.X + spacing.X), row * (cell.Y + spacing.Y));
        }
    }

    /// <summary>
    /// Top-left corners of children stacked downwards with their own heights. The widths come back
    /// stretched to the free width when <paramref name="controlWidth"/> is set.
    /// </summary>
    public static float VerticalSlots(ReadOnlySpan<Vector2> sizes, Vector2 container, Padding padding, float spacing, TextAnchor alignment, bool controlWidth, Span<Vector2> corners, Span<Vector2> sizesOut)
    {
        var freeWidth = container.X - padding.Horizontal;
        var total = 0f;
        for (var i = 0; i < sizes.Length; i++)
        {
            total += sizes[i].Y + (i > 0 ? spacing : 0f);
        }

        var align = alignment.Fractions();
        var y = padding.Top + (container.Y - padding.Vertical - total) * align.Y;
        if (sizes.Length == 0)
        {
            return padding.Vertical;
        }

        for (var i = 0; i < sizes.Length; i++)
        {
            var width = controlWidth ? freeWidth : sizes[i].X;
            corners[i] = new Vector2(padding.Left + (freeWidth - width) * align.X, y);
            sizesOut[i] = new Vector2(width, sizes[i].Y);
            y += sizes[i].Y + spacing;
        }

        return padding.Vertical + total;
    }
}

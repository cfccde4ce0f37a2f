using System.Numerics;

namespace Hunt.Engine.UI.Layout;

/// <summary>
/// Lays the active children out in equal cells, row by row from the upper left; hidden children take
/// no cell. With <see cref="FitContent"/> the node's own height (and width, for a fixed row count)
/// grows to hold every cell, as a scroll view's content needs.
/// </summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    private readonly List<RectTransform> _children = new();
    private Vector2[] _corners = new Vector2[16];

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool FitContent { get; set; }

    public void ApplyLayout(RectTransform self)
    {
        LayoutChildren.Collect(Transform, _children);
        var count = _children.Count;
        var size = self.Rect.Size;
        if (FitContent)
        {
            var (columns, rows) = LayoutMath.GridShape(count, size.X, Padding, CellSize, Spacing, Constraint, ConstraintCount);
            var needed = LayoutMath.GridSize(columns, rows, Padding, CellSize, Spacing);
            if (Constraint == GridConstraint.FixedRowCount && Math.Abs(needed.X - size.X) > 0.01f)
            {
                self.SetSize(0, needed.X);
            }

            if (Constraint != GridConstraint.FixedRowCount && Math.Abs(needed.Y - size.Y) > 0.01f)
            {
                self.SetSize(1, needed.Y);
            }

            size = self.Rect.Size;
        }

        if (_corners.Length < count)
        {
            _corners = new Vector2[Math.Max(count, _corners.Length * 2)];
        }

        LayoutMath.GridSlots(count, size, Padding, CellSize, Spacing, Constraint, ConstraintCount, ChildAlignment, _corners);
        for (var i = 0; i < count; i++)
        {
            LayoutChildren.Place(_children[i], _corners[i], CellSize);
        }
    }
}

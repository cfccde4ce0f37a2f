using System.Numerics;

namespace Hunt.Engine.UI.Layout;

/// <summary>
/// Stacks the active children downwards with their own heights and <see cref="Spacing"/> between
/// them; hidden children take no slot. <see cref="ControlChildWidth"/> stretches them to the free
/// width; <see cref="FitContent"/> sets the node's own height to the stack's.
/// </summary>
public sealed class VerticalLayout : Component, ILayoutGroup
{
    private readonly List<RectTransform> _children = new();
    private Vector2[] _sizes = new Vector2[16];
    private Vector2[] _corners = new Vector2[16];
    private Vector2[] _placed = new Vector2[16];

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool ControlChildWidth { get; set; } = true;

    public bool FitContent { get; set; }

    public void ApplyLayout(RectTransform self)
    {
        LayoutChildren.Collect(Transform, _children);
        var count = _children.Count;
        if (_sizes.Length < count)
        {
            var n = Math.Max(count, _sizes.Length * 2);
            _sizes = new Vector2[n];
            _corners = new Vector2[n];
            _placed = new Vector2[n];
        }

        var size = self.Rect.Size;
        for (var i = 0; i < count; i++)
        {
            _sizes[i] = _children[i].RectUnder(self.Rect).Size;
        }

        var height = LayoutMath.VerticalSlots(_sizes.AsSpan(0, count), size, Padding, Spacing, ChildAlignment, ControlChildWidth, _corners, _placed);
        if (FitContent && Math.Abs(height - size.Y) > 0.01f)
        {
            self.SetSize(1, height);
            size = self.Rect.Size;
            LayoutMath.VerticalSlots(_sizes.AsSpan(0, count), size, Padding, Spacing, ChildAlignment, ControlChildWidth, _corners, _placed);
        }

        for (var i = 0; i < count; i++)
        {
            LayoutChildren.Place(_children[i], _corners[i], _placed[i]);
        }
    }
}

using System.Numerics;

namespace Hunt.Engine.UI.Layout;

/// <summary>
/// Stacks the active children downwards with their own heights and <see cref="Spacing"/> between
/// them; hidden children take no slot. <see cref="ControlChildWidth"/> stretches them to the free
/// width; <see cref="FitContent"/> sets the node's own height to the stack's.
/// </summary>
public sealed class VerticalLayout : Component, ILayoutGroup
{
    private readonly List<RectTransform> m_children = new();
    private Vector2[] m_sizes = new Vector2[16];
    private Vector2[] m_corners = new Vector2[16];
    private Vector2[] m_placed = new Vector2[16];

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool ControlChildWidth { get; set; } = true;

    public bool FitContent { get; set; }

    public void ApplyLayout(RectTransform self)
    {
        LayoutChildren.Collect(Transform, m_children);
        var count = m_children.Count;
        if (m_sizes.Length < count)
        {
            var n = Math.Max(count, m_sizes.Length * 2);
            m_sizes = new Vector2[n];
            m_corners = new Vector2[n];
            m_placed = new Vector2[n];
        }

        var size = self.Rect.Size;
        for (var i = 0; i < count; i++)
        {
            m_sizes[i] = m_children[i].RectUnder(self.Rect).Size;
        }

        var height = LayoutMath.VerticalSlots(m_sizes.AsSpan(0, count), size, Padding, Spacing, ChildAlignment, ControlChildWidth, m_corners, m_placed);
        if (FitContent && Math.Abs(height - size.Y) > 0.01f)
        {
            self.SetSize(1, height);
            size = self.Rect.Size;
            LayoutMath.VerticalSlots(m_sizes.AsSpan(0, count), size, Padding, Spacing, ChildAlignment, ControlChildWidth, m_corners, m_placed);
        }

        for (var i = 0; i < count; i++)
        {
            LayoutChildren.Place(m_children[i], m_corners[i], m_placed[i]);
        }
    }
}

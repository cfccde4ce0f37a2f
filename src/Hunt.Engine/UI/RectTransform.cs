using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// The rectangle of a UI node, beside its <see cref="Transform"/>: anchors (fractions of the parent's
/// rectangle), pivot, anchored position and size delta. Rotation about z and scale are the
/// Transform's own. The node's local position is kept equal to where the anchors put the pivot; a
/// move made directly on the Transform is taken over as a change of the anchored position. A root
/// node (no rect parent: a canvas, a world-space panel) is placed by its Transform alone.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 m_anchorMin = new(0.5f, 0.5f);
    private Vector2 m_anchorMax = new(0.5f, 0.5f);
    private Vector2 m_pivot = new(0.5f, 0.5f);
    private Vector2 m_anchored;
    private Vector2 m_sizeDelta = new(100f, 100f);
    private Vector2 m_written;
    private bool m_hasWritten;

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => Change(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => Change(ref m_anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => m_pivot;
        set => Change(ref m_pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Reconcile();
            return m_anchored;
        }
        set => Change(ref m_anchored, value);
    }

    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => Change(ref m_sizeDelta, value);
    }

    /// <summary>The nearest rect transform above this one, if any.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GetComponent<RectTransform>();

    /// <summary>The node's rectangle in its own units, around its pivot.</summary>
    public UIRect Rect => RectMath.LocalRect(Size, m_pivot);

    public Vector2 Size => ParentRect is { } parent ? RectMath.Size(parent.Rect, m_anchorMin, m_anchorMax, m_sizeDelta) : m_sizeDelta;

    /// <summary>Sets anchors and pivot together, keeping the anchored position and size delta.</summary>
    public void SetAnchors(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        Reconcile();
        m_anchorMin = anchorMin;
        m_anchorMax = anchorMax;
        m_pivot = pivot;
        Write();
    }

    /// <summary>Makes the node's width (axis 0) or height (axis 1) exactly <paramref name="size"/> under its current anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var span = ParentRect is { } parent ? (m_anchorMax - m_anchorMin) * parent.Rect.Size : Vector2.Zero;
        var delta = m_sizeDelta;
        if (axis == 0)
        {
            delta.X = size - span.X;
        }
        else
        {
            delta.Y = size - span.Y;
        }

        SizeDelta = delta;
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.One;
        m_anchored = Vector2.Zero;
        m_sizeDelta = Vector2.Zero;
        Write();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>A screen point (pixels, y up) in this node's local units; false for a world-space node the point does not reach.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local) => UIPoints.ScreenToLocal(this, screen, out local);

    /// <summary>A point of this node's local space on the screen (pixels, y up).</summary>
    public Vector2 LocalToScreen(Vector2 local) => UIPoints.LocalToScreen(this, local);

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Places the node against its parent's rectangle; called top-down by the UI pass.</summary>
    internal void ApplyParent(UIRect parent)
    {
        Reconcile();
        var at = RectMath.PivotPosition(parent, m_anchorMin, m_anchorMax, m_pivot, m_anchored);
        WriteLocal(at);
    }

    internal UIRect RectUnder(UIRect parent) => RectMath.LocalRect(RectMath.Size(parent, m_anchorMin, m_anchorMax, m_sizeDelta), m_pivot);

    private void Change(ref Vector2 field, Vector2 value)
    {
        Reconcile();
        field = value;
        Write();
    }

    private void Write()
    {
        if (ParentRect is { } parent)
        {
            WriteLocal(RectMath.PivotPosition(parent.Rect, m_anchorMin, m_anchorMax, m_pivot, m_anchored));
        }
        else
        {
            m_hasWritten = false;
        }
    }

    private void WriteLocal(Vector2 at)
    {
        var local = Transform.LocalPosition;
        if (local.X != at.X || local.Y != at.Y)
        {
            Transform.LocalPosition = new Vector3(at, local.Z);
        }

        m_written = at;
        m_hasWritten = true;
    }

    private void Reconcile()
    {
        if (!m_hasWritten)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (local.X != m_written.X || local.Y != m_written.Y)
        {
            m_anchored += new Vector2(local.X - m_written.X, local.Y - m_written.Y);
            m_written = new Vector2(local.X, local.Y);
        }
    }
}

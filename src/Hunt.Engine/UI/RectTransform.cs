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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchored;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _written;
    private bool _hasWritten;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Reconcile();
            return _anchored;
        }
        set => Change(ref _anchored, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The nearest rect transform above this one, if any.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GetComponent<RectTransform>();

    /// <summary>The node's rectangle in its own units, around its pivot.</summary>
    public UIRect Rect => RectMath.LocalRect(Size, _pivot);

    public Vector2 Size => ParentRect is { } parent ? RectMath.Size(parent.Rect, _anchorMin, _anchorMax, _sizeDelta) : _sizeDelta;

    /// <summary>Sets anchors and pivot together, keeping the anchored position and size delta.</summary>
    public void SetAnchors(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        Reconcile();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        Write();
    }

    /// <summary>Makes the node's width (axis 0) or height (axis 1) exactly <paramref name="size"/> under its current anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var span = ParentRect is { } parent ? (_anchorMax - _anchorMin) * parent.Rect.Size : Vector2.Zero;
        var delta = _sizeDelta;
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
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchored = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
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
        var at = RectMath.PivotPosition(parent, _anchorMin, _anchorMax, _pivot, _anchored);
        WriteLocal(at);
    }

    internal UIRect RectUnder(UIRect parent) => RectMath.LocalRect(RectMath.Size(parent, _anchorMin, _anchorMax, _sizeDelta), _pivot);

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
            WriteLocal(RectMath.PivotPosition(parent.Rect, _anchorMin, _anchorMax, _pivot, _anchored));
        }
        else
        {
            _hasWritten = false;
        }
    }

    private void WriteLocal(Vector2 at)
    {
        var local = Transform.LocalPosition;
        if (local.X != at.X || local.Y != at.Y)
        {
            Transform.LocalPosition = new Vector3(at, local.Z);
        }

        _written = at;
        _hasWritten = true;
    }

    private void Reconcile()
    {
        if (!_hasWritten)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (local.X != _written.X || local.Y != _written.Y)
        {
            _anchored += new Vector2(local.X - _written.X, local.Y - _written.Y);
            _written = new Vector2(local.X, local.Y);
        }
    }
}

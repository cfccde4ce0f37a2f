using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// The anchoring rules of a rect transform against its parent's rectangle (all in the parent's local
/// units, origin at the parent's pivot): anchors mark fractions of the parent, the size grows from
/// the anchor span by the size delta, and the anchored position places the pivot relative to the
/// anchor reference point (the anchors blended by the pivot).
/// </summary>
public static class RectMath
{
    public static Vector2 Size(UIRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        (anchorMax - anchorMin) * parent.Size + sizeDelta;

    public static Vector2 AnchorReference(UIRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var low = parent.Min + anchorMin * parent.Size;
        var high = parent.Min + anchorMax * parent.Size;
        return low + (high - low) * pivot;
    }

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    public static Vector2 PivotPosition(UIRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition) =>
        AnchorReference(parent, anchorMin, anchorMax, pivot) + anchoredPosition;

    /// <summary>A node's own rectangle around its pivot.</summary>
    public static UIRect LocalRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
}

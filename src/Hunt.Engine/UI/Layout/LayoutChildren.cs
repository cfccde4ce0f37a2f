namespace Hunt.Engine.UI.Layout;

/// <summary>The children a layout places: active ones with a rect transform, in sibling order.</summary>
internal static class LayoutChildren
{
    public static void Collect(Transform parent, List<RectTransform> output)
    {
        output.Clear();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rect)
            {
                output.Add(rect);
            }
        }
    }

    /// <summary>Pins a child to the parent's top-left corner and gives it a box (top-left corner from the parent's top-left, y down).</summary>
    public static void Place(RectTransform child, System.Numerics.Vector2 corner, System.Numerics.Vector2 size)
    {
        var topLeft = new System.Numerics.Vector2(0f, 1f);
        var pivot = child.Pivot;
        child.SetAnchors(topLeft, topLeft, pivot);
        child.SizeDelta = size;
        child.AnchoredPosition = new System.Numerics.Vector2(corner.X + pivot.X * size.X, -(corner.Y + (1f - pivot.Y) * size.Y));
    }
}

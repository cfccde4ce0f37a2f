/*
 * Builds UI nodes in code, not from pooled templates; both factories share one helper that parents
 * the node before their own component is added.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Hud;

/// <summary>The plain nodes the stand-in UI roots are made of: a stretched label and a map view.</summary>
public static class HudNodes
{
    public static Label Label(Transform parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax, int fontSize)
    {
        var node = Node(parent, name);
        var rect = node.GetComponent<RectTransform>()!;
        rect.SetAnchors(anchorMin, anchorMax, new Vector2(0.5f, 0.5f));
        // No size beyond the anchors, so anchors (0, 0) and (1, 0.5) give exactly the parent's
        // lower half.
        rect.SizeDelta = Vector2.Zero;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// No m_MapBackground is set here, so the view's Awake returns before making its layers.
    /// </summary>
    public static MapUIBase Map(Transform parent, string name) => Node(parent, name).AddComponent<MapUIBase>();

    private static GameObject Node(Transform parent, string name)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        // Label dereferences this component without a null check.
        node.AddComponent<RectTransform>();
        return node;
    }
}

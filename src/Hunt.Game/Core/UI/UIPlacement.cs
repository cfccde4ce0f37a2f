using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>
/// Moves UI nodes by their Transform. A node copied under a parent has not been placed by the
/// layout yet, and the layout would drop a move made before that; placing it against its parent
/// first makes the move stick.
/// </summary>
public static class UIPlacement
{
    public static void SetPosition(Transform node, Vector3 world)
    {
        Settle(node);
        node.Position = world;
    }

    public static void SetLocalPosition(Transform node, Vector3 local)
    {
        Settle(node);
        node.LocalPosition = local;
    }

    private static void Settle(Transform node)
    {
        if (node.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition;
        }
    }
}

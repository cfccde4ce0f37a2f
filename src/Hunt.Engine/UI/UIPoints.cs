using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// Conversions between window points (pixels, origin bottom-left, y up), canvas units and a node's
/// local units. Under an overlay canvas world space is window pixels, so a node's Transform does
/// the work; under a world-space canvas the main camera projects.
/// </summary>
public static class UIPoints
{
    public static bool IsWorldSpace(Component node) =>
        node.GetComponentInParent<Canvas>() is { RenderMode: CanvasRenderMode.WorldSpace };

    public static bool ScreenToLocal(RectTransform node, Vector2 screen, out Vector2 local)
    {
        if (!IsWorldSpace(node))
        {
            var p = node.Transform.InverseTransformPoint(new Vector3(screen, 0f));
            local = new Vector2(p.X, p.Y);
            return true;
        }

        local = default;
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(new Vector3(screen, 0f));
        var normal = node.Transform.Forward;
        var denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            return false;
        }

        var distance = Vector3.Dot(node.Transform.Position - ray.Origin, normal) / denominator;
        if (distance < 0f)
        {
            return false;
        }

        var hit = node.Transform.InverseTransformPoint(ray.GetPoint(distance));
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    public static Vector2 LocalToScreen(RectTransform node, Vector2 local)
    {
        var world = node.Transform.TransformPoint(new Vector3(local, 0f));
        return WorldToScreen(world, IsWorldSpace(node), out _);
    }

    /// <summary>A world point of a UI tree on the window; <paramref name="visible"/> is false behind the camera.</summary>
    public static Vector2 WorldToScreen(Vector3 world, bool worldSpace, out bool visible)
    {
        visible = true;
        if (!worldSpace)
        {
            return new Vector2(world.X, world.Y);
        }

        if (Camera.Main is not { } camera)
        {
            visible = false;
            return default;
        }

        var screen = camera.WorldToScreenPoint(world);
        visible = screen.Z > 0f;
        return new Vector2(screen.X, screen.Y);
    }
}

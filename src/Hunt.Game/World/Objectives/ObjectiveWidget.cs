using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.World.Objectives;

/// <summary>
/// Places an objective's floating HUD widget: hidden while the objective is off screen or scenery
/// stands between it and the camera, shown again at a point above it, and otherwise trailing that
/// point at the HUD's follow rate.
/// </summary>
public static class ObjectiveWidget
{
    public const float FollowRate = 100f;

    /// <summary>Whether a camera shows the point: in front of it and inside its screen.</summary>
    public static bool IsShown(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        return Vector3.Dot(camera.Transform.Forward, point - camera.Transform.Position) > 0f
            && screen.X >= 0f && screen.Y >= 0f && screen.X <= Screen.Width && screen.Y <= Screen.Height;
    }

    public static void Place(GameObject? widget, Vector3 objective, float showHeight, float followHeight, int maskLayers)
    {
        if (widget is null || Camera.Main is not { } camera || UIManager.Base?.m_Canvas is not { } canvas)
        {
            return;
        }
        if (!IsShown(camera, objective))
        {
            widget.SetActive(false);
            return;
        }
        var toCamera = camera.Transform.Position - objective;
        float distance = toCamera.Length();
        if (distance > 1f && Physics.Raycast(objective, toCamera / distance, distance - 1f, maskLayers, QueryTriggers.Ignore))
        {
            widget.SetActive(false);
            return;
        }
        if (!widget.ActiveSelf)
        {
            widget.Transform.Position = UICommon.WorldToUIPosition(camera, canvas, objective + Vector3.UnitY * showHeight);
            widget.SetActive(true);
        }
        var target = UICommon.WorldToUIPosition(camera, canvas, objective + Vector3.UnitY * followHeight);
        widget.Transform.Position = Vector3.Lerp(widget.Transform.Position, target, Math.Clamp(Time.DeltaTime * FollowRate, 0f, 1f));
    }
}

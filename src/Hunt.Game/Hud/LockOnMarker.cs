using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Characters.Cameras;
using Hunt.Game.Core.UI;
using Hunt.Game.World;

namespace Hunt.Game.Hud;

/// <summary>
/// The ring over the locked monster's lock point while the camera holds it: without it a player on
/// keys or a pad cannot tell that the lock took, nor which monster or part it took. Hidden while the
/// camera is free, the target is gone or the point is behind the camera.
/// </summary>
public class LockOnMarker : Component
{
    public GameObject? m_Ring;

    protected override void LateUpdate()
    {
        if (m_Ring is not { } ring)
        {
            return;
        }
        bool shown = Point() is { } point && Camera.Main is { } camera && InView(camera, point);
        ring.SetActive(shown);
        if (shown)
        {
            ring.Transform.Position = ToUI(Camera.Main!, Point()!.Value);
        }
    }

    /// <summary>Where the camera's lock points, or none while it is not locked on a live monster.</summary>
    public static Vector3? Point()
    {
        if (CameraController.Instance is not { m_LockTarget: true }
            || ActorController.Instance?.m_Player?.m_Controller is not PlayerController { m_LockOn: { LiveTarget: { } monster } lockOn })
        {
            return null;
        }
        return LockOnTargets.LockPoint(monster, lockOn.m_TargetPart).Position;
    }

    private static bool InView(Camera camera, Vector3 point) => Vector3.Dot(camera.Transform.Forward, point - camera.Transform.Position) > 0f;

    private static Vector3 ToUI(Camera camera, Vector3 world) =>
        UIManager.Base?.m_Canvas is { } canvas ? UICommon.WorldToUIPosition(camera, canvas, world) : camera.WorldToScreenPoint(world) with { Z = 0f };
}

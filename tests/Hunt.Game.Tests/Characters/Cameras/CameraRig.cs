/*
 * Builds the camera objects that the camera tests share and exposes their components. The root
 * holds the control components, while the free-look camera and the tagged main camera with its
 * brain are children. Construction creates game objects at once, so a test needs its engine
 * running before it makes a rig.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.Tests.Characters.Cameras;

/// <summary>The camera rig as the "MixCamera" template lays it out, with a character's camera target to follow.</summary>
internal sealed class CameraRig
{
    public CameraRig()
    {
        var root = new GameObject("MixCamera");
        Free = root.AddComponent<FreeCamera>();
        LockOn = root.AddComponent<LockTargetCamera>();
        var freeLook = new GameObject("FreeLook");
        freeLook.Transform.SetParent(root.Transform, false);
        FreeLook = freeLook.AddComponent<FreeLookCamera>();
        Free.m_FreeLook = FreeLook;
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.SetParent(root.Transform, false);
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
        Controller = root.AddComponent<CameraController>();
        Hide = root.AddComponent<CloseCameraHide>();
        // The target stays outside the rig's hierarchy, so moving it or giving it a parent does
        // not move the cameras directly.
        Target = new GameObject("CameraTarget").Transform;
        Target.Position = new Vector3(0f, 1.5f, 0f);
        FreeLook.Follow = Target;
        FreeLook.LookAt = Target;
        // Each orbit is a height and a radius: the middle one circles level with the target, 5
        // units away.
        FreeLook.Orbits = [new CameraOrbit(3.5f, 3f), new CameraOrbit(0f, 5f), new CameraOrbit(-1.8f, 2f)];
    }

    public FreeCamera Free { get; }

    public LockTargetCamera LockOn { get; }

    public FreeLookCamera FreeLook { get; }

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    public CameraController Controller { get; }

    public Transform Target { get; }

    public CloseCameraHide Hide { get; }
}

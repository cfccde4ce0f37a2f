using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Cameras;

/// <summary>
/// The camera rigs of bundle "cams", registered as template builders: "MixCamera" (the scene's
/// main camera with its brain and post-processing volume, the free-look camera and the camera
/// switch), "UICamera" (the overlay camera of the effect canvas), and the end and death cameras
/// that the game places under the player, which outrank the free look while they live.
/// </summary>
public static class CameraRigTemplates
{
    public const string Bundle = "cams";
    public const int CutCameraPriority = 20;

    /// <summary>A near plane close enough that a camera held a hand's breadth from a wall sees none of it.</summary>
    public const float NearPlane = 0.1f;

    private static readonly (string Name, Action<GameObject> Build)[] s_builders =
    [
        ("MixCamera", BuildMixCamera),
        ("UICamera", BuildUICamera),
        ("EndCamera", root => BuildCutCamera(root, new Vector3(0.6f, 1.5f, 3.2f), new Vector3(0f, 1.1f, 0f))),
        ("CharacterDeathCamera", root => BuildCutCamera(root, new Vector3(0f, 4.5f, -2.5f), new Vector3(0f, 0.3f, 0f))),
    ];

    public static IEnumerable<string> Names => s_builders.Select(b => b.Name);

    public static void Register()
    {
        foreach (var (name, build) in s_builders)
        {
            if (!TemplateRegistry.IsRegistered(name))
            {
                TemplateRegistry.Register(name, build);
            }
        }
    }

    public static void BuildMixCamera(GameObject root)
    {
        root.AddComponent<FreeCamera>();
        root.AddComponent<LockTargetCamera>();

        var main = Child(root, "Main Camera");
        main.Tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();
        camera.Far = 500f;
        camera.Near = NearPlane;
        main.AddComponent<CameraBrain>().DefaultBlend = CameraBlend.EaseInOut(CameraController.SmoothBlendTime);
        var volume = main.AddComponent<PostProcessVolume>();
        volume.ColorAdjustments.Active = true;
        volume.Vignette.Intensity = 0.3f;

        var freeLook = Child(root, "FreeLook").AddComponent<FreeLookCamera>();
        freeLook.Transform.Position = new Vector3(0f, 6f, -12f);
        freeLook.Transform.Rotation = Rotations.LookRotation(-freeLook.Transform.Position);
        freeLook.Orbits = [new CameraOrbit(3.5f, 3f), new CameraOrbit(0f, 5f), new CameraOrbit(-1.8f, 2f)];
        freeLook.YAxis.Value = 0.6f;
        freeLook.Collision = WorldCollision();
        root.GetComponent<FreeCamera>()!.m_FreeLook = freeLook;

        root.AddComponent<CameraController>();
        root.AddComponent<CloseCameraHide>();
    }

    public static void BuildUICamera(GameObject root)
    {
        var camera = root.AddComponent<Camera>();
        camera.ClearScreen = false;
        camera.Depth = 10f;
        camera.CullingMask = LayerMask.Of(Layers.Index("UI"));
    }

    /// <summary>
    /// A fixed camera at a place beside the character, aimed at a point on it: the "Aim" child
    /// stands on that point, so the camera keeps clear of the world on the way from it.
    /// </summary>
    private static void BuildCutCamera(GameObject root, Vector3 position, Vector3 aim)
    {
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Rotations.LookRotation(aim - position);
        var point = Child(root, "Aim");
        point.Transform.LocalPosition = new Vector3(0f, 0f, Vector3.Distance(aim, position));
        var camera = root.AddComponent<VirtualCamera>();
        camera.Priority = CutCameraPriority;
        camera.FieldOfView = 50f;
        camera.LookAt = point.Transform;
        camera.Collision = WorldCollision();
    }

    /// <summary>Held nearer the target than this, a view rises over the hunter's head rather than show a wall, a crate top or her hair.</summary>
    public const float SqueezeDistance = 1.6f;

    /// <summary>Views held out of the still world, with room for the near plane's corners.</summary>
    private static CameraCollision WorldCollision() => new() { Obstacles = MapLayers.StaticWorld, Radius = 2f * NearPlane, SqueezeDistance = SqueezeDistance };

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}

using System.Numerics;
using Hunt.Bench.Animation;
using Hunt.Engine;

namespace Hunt.Bench.Rendering;

/// <summary>
/// A representative dungeon: 30 rooms (floor, walls, pillars) in a 6 x 5 grid, 4 dressed hunters
/// and 40 animated, skinned monsters of the content's three kinds across the middle rooms, a torch with
/// fire particles and a point light in every room, a shadowed sun and a third-person camera with a full
/// post-processing volume. Each room's still geometry is batched, as placed rooms are.
/// </summary>
internal static class DungeonScene
{
    public static PostProcessVolume Build()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(55f, 35f, 0f);
        RenderSettings.Fog = true;
        var stone = new Material("Stone") { Color = new Color(0.5f, 0.48f, 0.45f) };
        var wall = new Material("Wall") { Color = new Color(0.42f, 0.36f, 0.3f) };
        Mesh floor = Mesh.Plane(10f, 10f, 4), side = Mesh.Box(new Vector3(10f, 3f, 0.4f)), pillar = Mesh.Cylinder(0.4f, 3f);
        for (int i = 0; i < 30; i++)
        {
            var room = new GameObject("Room " + i);
            room.Transform.Position = new Vector3(i % 6 * 12f - 30f, 0f, i / 6 * 12f - 24f);
            Solid(room, floor, stone, Vector3.Zero, Quaternion.Identity);
            Solid(room, side, wall, new Vector3(0f, 1.5f, 5f), Quaternion.Identity);
            Solid(room, side, wall, new Vector3(0f, 1.5f, -5f), Quaternion.Identity);
            Solid(room, side, wall, new Vector3(5f, 1.5f, 0f), Rotations.Euler(0f, 90f, 0f));
            Solid(room, pillar, stone, new Vector3(-3f, 1.5f, 3f), Quaternion.Identity);
            Solid(room, pillar, stone, new Vector3(3f, 1.5f, -3f), Quaternion.Identity);
            StaticBatching.Combine(room);
            var torch = new GameObject("Torch");
            torch.Transform.SetParent(room.Transform, false);
            torch.Transform.LocalPosition = new Vector3(-4.5f, 2f, 0f);
            torch.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
            var fire = torch.AddComponent<ParticleSystem>();
            fire.StartColor = new Color(1f, 0.6f, 0.2f);
            fire.EmissionRate = 40f;
            fire.StartSpeed = 1f;
            fire.Additive = true;
            var glow = torch.AddComponent<Light>();
            glow.Type = LightType.Point;
            glow.Color = new Color(1f, 0.55f, 0.25f);
            glow.Intensity = 1.5f;
            glow.Range = 6f;
        }
        for (int i = 0; i < 4; i++)
            Characters.Hunter(i % 2 == 0 ? "Walk" : "Run").Transform.Position = new Vector3(i * 2f - 3f, 0f, -3f);
        // Two fire dragons (boss-sized) among zombies and demon minions, a few metres apart.
        for (int i = 0; i < 40; i++)
            Characters.Monster(i < 2 ? 2 : i % 2).Transform.Position = new Vector3(i % 8 * 6f - 21f, 0f, i / 8 * 6f - 12f);
        var rig = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        rig.Transform.Position = new Vector3(0f, 6f, -14f);
        rig.Transform.LookAt(new Vector3(0f, 1f, 0f));
        rig.AddComponent<Camera>().Far = 120f;
        rig.AddComponent<Orbit>();
        var volume = rig.AddComponent<PostProcessVolume>();
        volume.Bloom.Active = volume.MotionBlur.Active = volume.Vignette.Active = true;
        volume.Tonemapping.Active = volume.DepthOfField.Active = volume.ColorAdjustments.Active = true;
        volume.ColorAdjustments.Contrast = 15f;
        volume.DepthOfField.FocusDistance = 14f;
        return volume;
    }

    private static void Solid(GameObject room, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(mesh.Name);
        go.Transform.SetParent(room.Transform, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>Turns the camera slowly, so motion blur has motion.</summary>
    private sealed class Orbit : Component
    {
        protected override void Update()
        {
            float a = Time.Seconds * 0.3f;
            Transform.Position = new Vector3(MathF.Sin(a) * 14f, 6f, -MathF.Cos(a) * 14f);
            Transform.LookAt(new Vector3(0f, 1f, 0f));
        }
    }
}

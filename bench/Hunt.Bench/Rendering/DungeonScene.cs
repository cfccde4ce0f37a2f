using System.Numerics;
using Hunt.Engine;

namespace Hunt.Bench.Rendering;

/// <summary>
/// A representative dungeon: 30 rooms (floor, walls, pillars) in a 6 x 5 grid, 40 characters whose
/// meshes are rewritten every frame as skinned meshes are, a torch with fire particles in every
/// room, a shadowed sun and a third-person camera with a full post-processing volume.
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
            var room = new Vector3(i % 6 * 12f - 30f, 0f, i / 6 * 12f - 24f);
            Solid(floor, stone, room, Quaternion.Identity);
            Solid(side, wall, room + new Vector3(0f, 1.5f, 5f), Quaternion.Identity);
            Solid(side, wall, room + new Vector3(0f, 1.5f, -5f), Quaternion.Identity);
            Solid(side, wall, room + new Vector3(5f, 1.5f, 0f), Rotations.Euler(0f, 90f, 0f));
            Solid(pillar, stone, room + new Vector3(-3f, 1.5f, 3f), Quaternion.Identity);
            Solid(pillar, stone, room + new Vector3(3f, 1.5f, -3f), Quaternion.Identity);
            var torch = new GameObject("Torch");
            torch.Transform.Position = room + new Vector3(-4.5f, 2f, 0f);
            torch.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
            var fire = torch.AddComponent<ParticleSystem>();
            fire.StartColor = new Color(1f, 0.6f, 0.2f);
            fire.EmissionRate = 40f;
            fire.StartSpeed = 1f;
            fire.Additive = true;
        }
        var skin = new Material("Skin") { Color = new Color(0.4f, 0.7f, 0.35f) };
        for (int i = 0; i < 40; i++)
        {
            var body = Solid(Mesh.Capsule(0.4f, 1.8f, 16, 6), skin, new Vector3(i % 8 * 3f - 10f, 0.9f, i / 8 * 3f - 6f), Quaternion.Identity);
            body.AddComponent<Breathing>();
        }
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

    private static GameObject Solid(Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(mesh.Name);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
        return go;
    }

    /// <summary>Rewrites its own copy of the mesh each frame, as CPU skinning does.</summary>
    private sealed class Breathing : Component
    {
        private Vector3[] m_rest = [];
        private Mesh m_mesh = null!;

        protected override void Start()
        {
            var filter = GetComponent<MeshFilter>()!;
            var source = filter.Mesh!;
            m_mesh = new Mesh("Skinned") { Dynamic = true };
            m_rest = source.Positions;
            m_mesh.SetData([.. m_rest], source.Normals, source.Uvs, source.Indices);
            filter.Mesh = m_mesh;
        }

        protected override void Update()
        {
            float phase = Time.Seconds * 3f + Transform.Position.X;
            var positions = m_mesh.Positions;
            for (int i = 0; i < positions.Length; i++)
            {
                var p = m_rest[i];
                positions[i] = p + new Vector3(MathF.Sin(phase + p.Y * 2f) * 0.1f * p.Y, 0f, 0f);
            }
            m_mesh.MarkChanged();
        }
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

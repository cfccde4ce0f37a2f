/*
 * Checks the data that rendering works from: mesh primitives, change counters on meshes and
 * textures, material copies, camera projection and the render world's lists. Primitive names run
 * through Make and are judged by geometry alone, while the other tests build their own objects.
 * The camera and render world tests read shared state (Screen, Camera.Main, RenderWorld.Current),
 * so they count on no other camera, renderer or light being registered when they start.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Rendering;

public sealed class RenderingDataTests : EngineTestBase
{
    public static TheoryData<string> Primitives => new() { "Box", "Sphere", "Capsule", "Cylinder", "Plane" };

    /// <summary>
    /// A new primitive needs its own arm here and in the expected sizes below, because an unlisted
    /// name falls through to the plane in both.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "Box" => Mesh.Box(new Vector3(2f, 1f, 1f)),
        "Sphere" => Mesh.Sphere(0.5f),
        "Capsule" => Mesh.Capsule(0.5f, 2f),
        "Cylinder" => Mesh.Cylinder(0.5f, 2f),
        _ => Mesh.Plane(4f, 4f, 2),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreClosedOutwardFacingAndBounded(string name)
    {
        Mesh mesh = Make(name);
        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Vector3 centre = mesh.BoundsCenter;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]];
            Vector3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[t + 2]];
            Vector3 facing = Vector3.Cross(b - a, c - a);
            // For a solid, the way out is from the bounds centre to the triangle's centroid. A
            // flat plane's centroids lie level with its centre, so that dot product would be zero
            // whichever way it faced; up is used instead.
            Vector3 outward = name == "Plane" ? Vectors.Up : (a + b + c) / 3f - centre;
            // Zero is let through so that a degenerate triangle, whose cross product vanishes,
            // does not fail.
            Assert.True(Vector3.Dot(facing, outward) >= 0f, $"triangle {t / 3} of {name} faces inwards");
        }
        Vector3 expectedSize = name switch
        {
            "Box" => new Vector3(2f, 1f, 1f),
            "Sphere" => Vector3.One,
            "Capsule" or "Cylinder" => new Vector3(1f, 2f, 1f),
            _ => new Vector3(4f, 0f, 4f),
        };
        // The capsule's height of 2 includes its caps, hence the same size as the cylinder. The
        // tolerance leaves room for round shapes built from flat facets.
        Assert.True(Vector3.Distance(expectedSize, mesh.BoundsSize) < 0.02f, $"{name} size {mesh.BoundsSize}");
    }

    [Fact]
    public void VersionsRiseOnChange()
    {
        Mesh mesh = Mesh.Box();
        long v = mesh.Version;
        mesh.MarkChanged();
        Assert.True(mesh.Version > v);
        // Two indices do not make a whole triangle, so the setter refuses them.
        Assert.Throws<ArgumentException>(() => mesh.Indices = [0, 1]);

        var texture = new Texture2D(4, 2);
        texture.SetPixel(3, 1, Color.Red);
        // Outside the 4 x 2 texture, so the write must be dropped. Had it been clamped it would
        // land on (3, 1) and turn the red pixel blue.
        texture.SetPixel(9, 9, Color.Blue);
        Assert.Equal(0, texture.Version);
        texture.Apply();
        Assert.Equal(1, texture.Version);
        Assert.Equal(Color.Red, texture.GetPixel(3, 1));
        // Reads clamp to the edge: (30, 10) becomes (3, 1). Wrapping would give (2, 0) instead.
        Assert.Equal(Color.Red, texture.GetPixel(30, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 5));

        var material = new Material { Color = Color.Green };
        material.SetColor(Material.TintProperty, Color.Yellow);
        Assert.Equal(Color.Black, material.GetColor(Material.EmissionProperty));
        var copy = new Material(material);
        copy.Color = Color.Red;
        Assert.Equal(Color.Green, material.Color);
        Assert.Equal(Color.Yellow, copy.GetColor(Material.TintProperty));
    }

    [Fact]
    public void CameraProjectsAndUnprojectsScreenPoints()
    {
        Screen.Resize(1920, 1080);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        go.Transform.Position = new Vector3(0f, 2f, -10f);
        Assert.Same(camera, Camera.Main);

        Vector3 centre = camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(540f, centre.Y, 2);
        // Z holds the distance in front of the camera: from z = -10 to z = 0 is 10.
        Assert.Equal(10f, centre.Z, 3);
        Vector3 right = camera.WorldToScreenPoint(new Vector3(1f, 3f, 0f));
        Assert.True(right.X > 960f && right.Y > 540f, "+X is right and +Y is up on screen");

        Ray ray = camera.ScreenPointToRay(new Vector2(right.X, right.Y));
        // Solves the ray for the plane z = 0, where the projected point lies, so the round trip
        // can be compared in world space.
        float distance = (0f - ray.Origin.Z) / ray.Direction.Z;
        Assert.True(Vector3.Distance(new Vector3(1f, 3f, 0f), ray.GetPoint(distance)) < 1e-3f);
        Vector3 back = camera.ScreenToWorldPoint(right);
        Assert.True(Vector3.Distance(new Vector3(1f, 3f, 0f), back) < 1e-3f);

        Assert.True(camera.IsVisible(new Vector3(0f, 2f, 50f)));
        Assert.False(camera.IsVisible(new Vector3(0f, 2f, -20f)));
        Assert.False(camera.IsVisible(new Vector3(100f, 2f, 0f)));

        // A quarter turn about Y swings the view from +Z to +X, so a point 10 units along X from
        // the camera comes into sight.
        go.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        Assert.True(camera.IsVisible(new Vector3(10f, 2f, -10f)));

        camera.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void RenderWorldTracksEnabledRenderersLightsAndCameras()
    {
        var go = new GameObject("thing");
        go.AddComponent<MeshFilter>().Mesh = Mesh.Box();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material();
        go.AddComponent<Light>();
        RenderWorld world = RenderWorld.Current;
        Assert.Single(world.Renderers);
        Assert.Single(world.Lights);
        Assert.NotNull(renderer.Filter!.Mesh);
        go.SetActive(false);
        Assert.Empty(world.Renderers);
        Assert.Empty(world.Lights);

        var c1 = new GameObject("c1").AddComponent<Camera>();
        var c2 = new GameObject("c2").AddComponent<Camera>();
        c1.Depth = 5f;
        var ordered = new List<Camera>();
        world.GetCamerasInOrder(ordered);
        // Lower depth comes first. c1 was created first but has depth 5, so creation order alone
        // would give the opposite result.
        Assert.Equal([c2, c1], ordered);
    }
}

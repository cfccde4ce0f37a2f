using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>View culling in a real window: draw calls saved, pictures unchanged.</summary>
[Collection(WindowTests.Name)]
public sealed class CullingWindowTests(VirtualDisplay display)
{
    // The test scene draws 4 meshes (ground, crate, pillar, ball); the camera at (0, 4, -8) looks at (0, 1, 0).
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(12, 0, 4)]
    [InlineData(12, 6, 10)]
    public void Objects_behind_the_camera_are_not_drawn(int behind, int inFront, int drawn)
    {
        using var window = new RenderWindow(display);
        for (var i = 0; i < behind; i++)
            Crate(new Vector3(-6f + i, 1f, -14f - i % 3));
        for (var i = 0; i < inFront; i++)
            Crate(new Vector3(-3f + i * 1.2f, 0.5f, 3f));

        window.Shot(1);

        var scene = window.Platform.Renderer.Get<ScenePass>()!;
        Assert.Equal(drawn, scene.DrawCalls);
        Assert.Equal(behind, scene.Culled);
    }

    [Fact]
    public void Nothing_visible_is_lost()
    {
        using var window = new RenderWindow(display);
        // A ring of crates all round the camera, some only partly in view at the edges.
        for (var i = 0; i < 36; i++)
        {
            var angle = i * MathF.Tau / 36f;
            Crate(new Vector3(MathF.Sin(angle) * 7f, 0.75f + i % 3, -8f + MathF.Cos(angle) * 7f));
        }
        var scene = window.Platform.Renderer.Get<ScenePass>()!;
        var culled = window.Shot(name: "culled");
        var saved = scene.Culled;
        scene.Culling = false;
        var all = window.Shot(name: "unculled");

        Assert.True(saved >= 15, $"{saved} culled");
        Assert.Equal(0, scene.Culled);
        Assert.Equal(0, RenderWindow.Difference(culled, all, 2));
    }

    private static void Crate(Vector3 position)
    {
        var go = new GameObject("Crate");
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(1.2f, 1.2f, 1.2f));
        go.AddComponent<MeshRenderer>().Material = new Material("Crate") { Color = new Color(0.7f, 0.4f, 0.2f) };
    }
}

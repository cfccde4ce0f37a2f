/*
 * Exercises PhysicsDebugPass twice over the same small scene: once by counting collected segments
 * on a headless platform, once by looking for outline colours in a screenshot of a real window.
 * Scene needs a current engine, so both tests create one before calling it. The window test writes
 * its picture to a temporary folder that Dispose removes.
 */
using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.Debug;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Tests.Debug;

[Collection(WindowTests.Name)]
public sealed class PhysicsDebugPassTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hunt-debug-pass", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The headless test creates no folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    private static void Scene()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(8, 0.2f, 8);
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0, 1, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(2, 1, 0);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        body.AddComponent<CapsuleCollider>();
        // Baking comes last, once the floor and the other colliders are in place.
        new GameObject("NavMesh").AddComponent<NavigationSurface>().Bake();
    }

    [Fact]
    public void Collects_nothing_until_switched_on()
    {
        using var engine = new Engine(new HeadlessPlatform());
        Scene();
        var pass = new PhysicsDebugPass();
        Assert.Empty(pass.Collect(Vector3.Zero).Segments);
        pass.ShowColliders = true;
        var colliders = pass.Collect(Vector3.Zero).Segments.Count;
        // Two boxes at twelve edges apiece make 24 segments, so a higher count shows that the
        // capsule is outlined too.
        Assert.True(colliders > 24);
        pass.ShowNavigation = true;
        Assert.True(pass.Collect(Vector3.Zero).Segments.Count > colliders);
    }

    [Fact]
    public void Draws_the_outlines_into_the_window()
    {
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = 640, Height = 360 });
        using var engine = new Engine(platform);
        Scene();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.ClearColor = Color.Black;
        camera.Transform.Position = new Vector3(0, 5, -9);
        camera.Transform.LookAt(new Vector3(0, 0.5f, 0));
        platform.Renderer.Add(new PhysicsDebugPass { ShowColliders = true, ShowNavigation = true });
        Directory.CreateDirectory(_folder);
        var shot = Path.Combine(_folder, "debug.png");
        engine.Step();
        // The request is made between two steps, and the file is read after the second one has
        // drawn a frame.
        platform.RequestScreenshot(shot);
        engine.Step();
        var image = Rl.LoadImage(shot);
        int yellow = 0, blue = 0;
        // Steps of two in both directions sample a quarter of the pixels, so the thresholds below
        // count samples: at 640 by 360 there are 57,600 of them.
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = Rl.GetImageColor(image, x, y);
                yellow += c.R > 200 && c.G > 160 && c.B < 80 ? 1 : 0;
                blue += c.B > 200 && c.R < 100 ? 1 : 0;
            }
        }
        Rl.UnloadImage(image);
        Assert.True(yellow > 20, $"trigger outline pixels: {yellow}");
        Assert.True(blue > 50, $"surface link pixels: {blue}");
    }
}

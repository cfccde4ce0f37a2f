/*
 * Opens a window on the virtual display, builds the engine, the render features and a fixed scene
 * in the constructor, and hands the parts to a test through properties. A test changes settings or
 * objects and calls Shot, which advances the engine and reads the frame back as an image.
 * Difference and Brightness then turn images into numbers that can be asserted on. Quality
 * settings, render settings, the current engine and the capture backend are static, so the
 * constructor resets or replaces the first three and Dispose clears the last.
 */
using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>
/// A real window with the full renderer and a small lit test scene: a ground, a crate casting a
/// shadow, a glowing ball, a far pillar, a directional light and a main camera with an idle
/// post-processing volume. Screenshots come back as <see cref="PngImage"/>s; with
/// HUNT_KEEP_SHOTS set to a folder they are also kept there for a look.
/// </summary>
internal sealed class RenderWindow : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-render").FullName;
    private int m_shots;

    public RenderWindow(VirtualDisplay display)
    {
        // Has to come before the platform is created, because the window is opened on the display
        // named here.
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Log.FileEnabled = false;
        QualitySettings.Reset();
        RenderSettings.Reset();
        Platform = new RaylibPlatform(new RaylibWindowOptions { Width = Width, Height = Height, Title = "Render test" });
        Engine = new Engine(Platform);
        Engine.Current = Engine;
        Features = RenderFeatures.Install(Platform)!;
        BuildScene();
    }

    public RaylibPlatform Platform { get; }

    public Engine Engine { get; }

    public RenderFeatures Features { get; }

    public Camera Camera { get; private set; } = null!;

    public PostProcessVolume Volume { get; private set; } = null!;

    public PngImage Shot(int warmFrames = 3, string name = "shot")
    {
        // Warm frames let a change made by the test reach the picture. With the default of 3, a
        // shot advances the engine by four frames, the last being the one captured.
        Engine.Step(warmFrames);
        var path = Path.Combine(m_folder, $"{name}{m_shots++}.png");
        Platform.RequestScreenshot(path);
        // The request is only carried out by a step, so the file can be kept and loaded after this
        // call and not before.
        Engine.Step();
        SmokeShots.Keep(path);
        return PngImage.Load(path);
    }

    public void Dispose()
    {
        Platform.Shutdown();
        Engine.Dispose();
        // Static, so it would otherwise outlive this window and reach into the next test.
        CameraCapture.Backend = null;
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>Pixels whose channels differ by more than <paramref name="tolerance"/>.</summary>
    public static int Difference(PngImage a, PngImage b, int tolerance = 6)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                // A pixel counts once however many channels differ, and the limit itself is still
                // equal: at tolerance 6, 100 against 106 passes and 100 against 107 counts. The
                // loops follow the size of the first image, so the second must be at least as
                // large.
                if (Math.Abs(r1 - r2) > tolerance || Math.Abs(g1 - g2) > tolerance || Math.Abs(b1 - b2) > tolerance)
                    count++;
            }
        }
        return count;
    }

    public static float Brightness(PngImage image, int x0, int y0, int x1, int y1)
    {
        float sum = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = image[x, y];
                sum += r + g + b;
            }
        }
        // Mean over all three channels on a 0 to 255 scale, so a lone pixel of (30, 60, 90) gives
        // 60. The right and bottom bounds are exclusive, and an empty rectangle yields NaN, which
        // fails any comparison.
        return sum / ((x1 - x0) * (y1 - y0) * 3f);
    }

    private void BuildScene()
    {
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Transform.Rotation = Rotations.Euler(60f, 30f, 0f);
        light.Intensity = 1.1f;

        Solid("Ground", Mesh.Plane(30f, 30f), Vector3.Zero, new Color(0.55f, 0.55f, 0.5f));
        Solid("Crate", Mesh.Box(new Vector3(1.5f, 1.5f, 1.5f)), new Vector3(-1f, 1.5f, 0f), new Color(0.8f, 0.5f, 0.25f));
        Solid("Pillar", Mesh.Box(new Vector3(1f, 6f, 1f)), new Vector3(3f, 3f, 14f), new Color(0.3f, 0.6f, 0.9f));
        var ball = Solid("Ball", Mesh.Sphere(0.6f), new Vector3(2f, 1f, 0f), Color.White);
        // Gives the scene one bright source for the bloom and target texture tests. Solid makes a
        // new material per object, so the others do not glow.
        ball.GetComponent<MeshRenderer>()!.Material!.SetColor(Material.EmissionProperty, new Color(1f, 0.9f, 0.5f));

        var rig = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        rig.Transform.Position = new Vector3(0f, 4f, -8f);
        rig.Transform.LookAt(new Vector3(0f, 1f, 0f));
        Camera = rig.AddComponent<Camera>();
        Camera.ClearColor = new Color(0.1f, 0.12f, 0.2f);
        Camera.Far = 100f;
        var post = new GameObject("Post");
        post.Transform.SetParent(rig.Transform, false);
        Volume = post.AddComponent<PostProcessVolume>();
    }

    private static GameObject Solid(string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = new Material(name) { Color = color };
        return go;
    }
}

/*
 * Fills a scene with fixed content whose look is known in advance, so a rendered frame can be
 * checked against the public constants. Build places the camera and light first, then the shapes,
 * then three labels, using small helpers that return the new component so a caller can adjust it
 * further. Two objects change while running: WavingMesh moves the sheet's vertices and GrowingText
 * rewrites the third label.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Desktop.Scenes;

/// <summary>
/// The renderer's test scene for smoke runs: lit shapes on a plane under one directional light
/// (one of them rewritten every frame),
/// and text over the sky at positions the smoke test checks: a Latin line, a Chinese line and a
/// line that gains a new Chinese glyph every frame.
/// </summary>
public static class TestScene
{
    public const string Name = "RendererTest";
    public const string LatinText = "Hunt 0123 ABC xyz";
    public const string ChineseText = "狩猎怪物中文测试";
    public const float TextSize = 40;
    /// <summary>
    /// The three lines start 56 pixels apart (20, 76, 132), which leaves 16 pixels between rows of
    /// 40-pixel text.
    /// </summary>
    public static readonly Vector2 LatinPosition = new(24, 20);
    public static readonly Vector2 ChinesePosition = new(24, 76);
    public static readonly Vector2 GrowingPosition = new(24, 132);
    public static readonly Color TextColor = new(1f, 0.85f, 0.1f);
    public static readonly Color SkyColor = new(0.35f, 0.55f, 0.8f);

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 4, -8);
        // The position is set before LookAt, because the direction to the target depends on where
        // the camera stands.
        cameraObject.Transform.LookAt(new Vector3(0, 0.5f, 0));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.ClearColor = SkyColor;

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, -30, 0);
        var light = sun.AddComponent<Light>();
        light.Color = Color.White;
        light.Intensity = 1f;
        RenderSettings.AmbientColor = new Color(0.25f, 0.27f, 0.32f);

        Shape("Ground", Mesh.Plane(20, 20), new Vector3(0, 0, 0), Vector3.Zero, new Color(0.35f, 0.5f, 0.3f));
        // The solids rest on the ground at y = 0 because each is raised by half its height: this
        // box is 1 high and sits at 0.5, the blue one is 2 high and sits at 1. Change a size and
        // its position together.
        Shape("Red Box", Mesh.Box(new Vector3(1, 1, 1)), new Vector3(-2.5f, 0.5f, 0), new Vector3(0, 20, 0), new Color(0.85f, 0.2f, 0.15f));
        Shape("White Box", Mesh.Box(new Vector3(1.5f, 1.5f, 1.5f)), new Vector3(0, 0.75f, 1.5f), new Vector3(0, -35, 0), new Color(0.9f, 0.9f, 0.85f));
        Shape("Blue Box", Mesh.Box(new Vector3(1, 2, 1)), new Vector3(2.5f, 1f, -0.5f), new Vector3(0, 45, 0), new Color(0.2f, 0.35f, 0.85f));
        Shape("Sphere", Mesh.Sphere(0.6f), new Vector3(-1.2f, 0.6f, -2f), Vector3.Zero, new Color(0.95f, 0.75f, 0.2f));
        Shape("Capsule", Mesh.Capsule(0.4f, 1.6f), new Vector3(4.2f, 0.8f, 2.5f), Vector3.Zero, new Color(0.7f, 0.3f, 0.8f));
        Shape("Cylinder", Mesh.Cylinder(0.5f, 1.2f), new Vector3(-4.2f, 0.6f, 2.5f), Vector3.Zero, new Color(0.3f, 0.8f, 0.75f));
        Shape("Pyramid", Pyramid(), new Vector3(1.3f, 0, -2.6f), new Vector3(0, 15, 0), Color.White);
        Shape("Checker Box", Mesh.Box(new Vector3(0.8f, 0.8f, 0.8f)), new Vector3(-2.8f, 0.4f, -2.2f), new Vector3(0, -20, 0), Color.White)
            .Material!.Texture = Checker();
        var flag = Shape("Waving Sheet", Mesh.Plane(1.6f, 0.8f, 12), new Vector3(3.2f, 1.6f, -2.4f), new Vector3(-70, 0, 0), new Color(0.95f, 0.95f, 0.95f));
        // WavingMesh rewrites this mesh every frame and takes it from the filter in its Awake, so
        // Shape must have assigned the mesh before the component is added.
        flag.Filter!.Mesh!.Dynamic = true;
        flag.GameObject.AddComponent<WavingMesh>();

        Label(LatinText, LatinPosition);
        Label(ChineseText, ChinesePosition);
        // GrowingText looks up the ScreenLabel on its own object, so it has to join the label's
        // object. It then shows the prefix plus 0 to 13 glyphs, starting over every 14 frames.
        Label(GrowingText.Prefix, GrowingPosition).GameObject.AddComponent<GrowingText>();
    }

    /// <summary>
    /// Makes a new Material per call, so giving one shape a texture leaves the others alone.
    /// </summary>
    private static MeshRenderer Shape(string name, Mesh mesh, Vector3 position, Vector3 euler, Color color)
    {
        var shape = new GameObject(name);
        shape.Transform.Position = position;
        shape.Transform.Rotation = Rotations.Euler(euler);
        shape.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Color = color };
        return renderer;
    }

    // A custom mesh with vertex colours and no normals (the renderer derives them).
    private static Mesh Pyramid()
    {
        Vector3 top = new(0, 1.1f, 0), a = new(-0.6f, 0, -0.6f), b = new(0.6f, 0, -0.6f), c = new(0.6f, 0, 0.6f), d = new(-0.6f, 0, 0.6f);
        // Corners are repeated for each of the four sides, 12 vertices in all, so that no two
        // faces share a vertex and each can have its own flat normal. The base has no triangles.
        Vector3[] positions = [top, a, b, top, b, c, top, c, d, top, d, a];
        var red = new Color32(230, 60, 50);
        var gold = new Color32(240, 200, 60);
        Color32[] colors = [gold, red, red, gold, red, red, gold, red, red, gold, red, red];
        var mesh = new Mesh("Pyramid");
        // Each triangle swaps its last two corners: 0, 2, 1 is top, b, a, whose edge cross product
        // points up and towards -z, out of the pyramid.
        mesh.SetData(positions, [], [], [0, 2, 1, 3, 5, 4, 6, 8, 7, 9, 11, 10], colors);
        return mesh;
    }

    private static Texture2D Checker()
    {
        var texture = new Texture2D(8, 8, "Checker") { PointFilter = true };
        for (var y = 0; y < 8; y++)
        {
            // Even sums are white: (0,0) is white, (1,0) dark, (1,1) white again.
            for (var x = 0; x < 8; x++)
                texture.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : new Color(0.15f, 0.15f, 0.2f));
        }
        texture.Apply();
        return texture;
    }

    private static ScreenLabel Label(string text, Vector2 position)
    {
        var label = new GameObject("Label").AddComponent<ScreenLabel>();
        label.Text = text;
        label.Position = position;
        label.Size = TextSize;
        label.Color = TextColor;
        return label;
    }
}

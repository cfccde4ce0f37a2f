using System.Numerics;
using Hunt.Engine;

namespace Hunt.Desktop.Scenes;

/// <summary>
/// The renderer's test scene for smoke runs: lit shapes on a plane under one directional light,
/// and a Latin and a Chinese line of text over the sky, at positions the smoke test checks.
/// </summary>
public static class TestScene
{
    public const string Name = "RendererTest";
    public const string LatinText = "Hunt 0123 ABC xyz";
    public const string ChineseText = "狩猎怪物中文测试";
    public const float TextSize = 40;
    public static readonly Vector2 LatinPosition = new(24, 20);
    public static readonly Vector2 ChinesePosition = new(24, 76);
    public static readonly Color TextColor = new(1f, 0.85f, 0.1f);
    public static readonly Color SkyColor = new(0.35f, 0.55f, 0.8f);

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 4, -8);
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
        Shape("Red Box", Mesh.Box(new Vector3(1, 1, 1)), new Vector3(-2.5f, 0.5f, 0), new Vector3(0, 20, 0), new Color(0.85f, 0.2f, 0.15f));
        Shape("White Box", Mesh.Box(new Vector3(1.5f, 1.5f, 1.5f)), new Vector3(0, 0.75f, 1.5f), new Vector3(0, -35, 0), new Color(0.9f, 0.9f, 0.85f));
        Shape("Blue Box", Mesh.Box(new Vector3(1, 2, 1)), new Vector3(2.5f, 1f, -0.5f), new Vector3(0, 45, 0), new Color(0.2f, 0.35f, 0.85f));
        Shape("Sphere", Mesh.Sphere(0.6f), new Vector3(-1.2f, 0.6f, -2f), Vector3.Zero, new Color(0.95f, 0.75f, 0.2f));

        Label(LatinText, LatinPosition);
        Label(ChineseText, ChinesePosition);
    }

    private static void Shape(string name, Mesh mesh, Vector3 position, Vector3 euler, Color color)
    {
        var shape = new GameObject(name);
        shape.Transform.Position = position;
        shape.Transform.Rotation = Rotations.Euler(euler);
        shape.AddComponent<MeshFilter>().Mesh = mesh;
        shape.AddComponent<MeshRenderer>().Material = new Material { Color = color };
    }

    private static void Label(string text, Vector2 position)
    {
        var label = new GameObject("Label").AddComponent<ScreenLabel>();
        label.Text = text;
        label.Position = position;
        label.Size = TextSize;
        label.Color = TextColor;
    }
}

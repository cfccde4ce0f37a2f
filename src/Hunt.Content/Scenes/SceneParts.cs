using System.Numerics;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Scenes;

/// <summary>The pieces the scene builders share: lit shapes, a sun, a canvas and its nodes, texts translated from their design text.</summary>
public static class SceneParts
{
    public static MeshRenderer Shape(string name, Mesh mesh, Vector3 position, Color color, Transform? parent = null)
    {
        var shape = new GameObject(name);
        if (parent is not null)
        {
            shape.Transform.SetParent(parent, false);
        }
        shape.Transform.LocalPosition = position;
        shape.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Color = color };
        return renderer;
    }

    /// <summary>
    /// The evening light every scene shares: a warm sun low in the south-west, a cool ambient, the
    /// dusk sky dome and a haze that takes the far distance.
    /// </summary>
    public static void Sun()
    {
        var sun = new GameObject(Hunt.Game.Characters.Feedback.BloodEffect.LightName);
        sun.Transform.Rotation = Rotations.Euler(38, 35, 0);
        var light = sun.AddComponent<Light>();
        light.Intensity = 0.95f;
        light.Color = Palette.Sunlight;
        RenderSettings.AmbientColor = Palette.SkyAmbient;
        RenderSettings.Sky = new SkyGradient(Palette.SkyZenith, Palette.SkyHorizon, Palette.SkyGround);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Palette.DuskFog;
        RenderSettings.FogStart = 35f;
        RenderSettings.FogEnd = 190f;
    }

    public static Camera Camera(Vector3 position, Vector3 lookAt, Color clear)
    {
        var node = new GameObject("Main Camera") { Tag = "MainCamera" };
        node.Transform.Position = position;
        node.Transform.LookAt(lookAt);
        var camera = node.AddComponent<Camera>();
        camera.ClearColor = clear;
        return camera;
    }

    /// <summary>The scene's "Canvas" with the connection-lost panel every scene carries, hidden: the "Canvas" template's own.</summary>
    public static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas");
        Hunt.Content.UI.SceneTemplates.BuildCanvas(canvas);
        return canvas;
    }

    public static GameObject Node(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        var rect = node.AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = Vector2.Zero;
        return node;
    }

    public static Label Text(string name, Transform parent, string designText, Vector2 anchorMin, Vector2 anchorMax, int size)
    {
        var label = Node(name, parent, anchorMin, anchorMax).AddComponent<Label>();
        label.Text = Translate(designText);
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>The device language's version of a Simplified-Chinese design text, once the tables are in.</summary>
    public static string Translate(string designText) => DataService.Instance is { m_Init: true } data ? data.GetLanguage(designText) : designText;
}

using System.Numerics;
using Hunt.Engine;

namespace Hunt.Desktop.Scenes;

/// <summary>The first scene: for now only a camera; the game's boot flow takes it over.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 1, -10);
        camera.AddComponent<Camera>();
    }
}

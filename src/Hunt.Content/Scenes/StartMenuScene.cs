using System.Numerics;
using Hunt.Engine;
using Hunt.Content.UI;

namespace Hunt.Content.Scenes;

/// <summary>The start menu: a backdrop, the game's title and the "Start" button on the "Canvas".</summary>
public static class StartMenuScene
{
    public const string Name = "StartMenu";

    public static void Build(Scene scene)
    {
        SceneParts.Camera(new Vector3(0, 3, -9), new Vector3(0, 1, 0), new Color(0.16f, 0.2f, 0.3f));
        SceneParts.Sun(new Color(0.3f, 0.3f, 0.35f));
        SceneParts.Shape("Ground", Mesh.Plane(30, 30), Vector3.Zero, new Color(0.3f, 0.42f, 0.28f));
        SceneParts.Shape("Rock", Mesh.Box(new Vector3(2f, 3f, 2f)), new Vector3(-3f, 1.5f, 2f), new Color(0.45f, 0.42f, 0.4f));
        SceneParts.Shape("Tree", Mesh.Cylinder(0.6f, 4f), new Vector3(3f, 2f, 3f), new Color(0.25f, 0.5f, 0.25f));
        var canvas = SceneParts.Canvas();
        StartMenuLook.Build(canvas);
        if (SmokeStart.IsRequested || UnattendedMission.MissionId is not null)
        {
            canvas.AddComponent<SmokeStart>();
        }
    }
}

using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.Scenes.Town;
using Hunt.Content.UI;
using Hunt.Engine;

namespace Hunt.Content.Scenes;

/// <summary>The start menu: a view over the hunters' town at dusk, the game's title and the "Start" button on the "Canvas".</summary>
public static class StartMenuScene
{
    public const string Name = "StartMenu";
    public static readonly Vector3 ViewFrom = new(-3.5f, 6.2f, -22.5f);
    public static readonly Vector3 ViewAt = new(2.5f, 2.2f, 4f);

    public static void Build(Scene scene)
    {
        // From the south wall over the town's roofs and square toward the north gate, at dusk.
        SceneParts.Camera(ViewFrom, ViewAt, Palette.SkyHorizon);
        SceneParts.Sun();
        CityScenery.Build();
        var canvas = SceneParts.Canvas();
        StartMenuLook.Build(canvas);
        if (SmokeStart.IsRequested || UnattendedMission.MissionId is not null)
        {
            canvas.AddComponent<SmokeStart>();
        }
    }
}

using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.Scenes.Town;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Content.Scenes;

/// <summary>The start menu: a view over the hunters' town at dusk, the game's title and the "Start" button on the "Canvas".</summary>
public static class StartMenuScene
{
    public const string Name = "StartMenu";
    public const string TitleText = "Hunt";
    public const string StartText = "开始游戏";
    public static readonly Vector3 ViewFrom = new(-3.5f, 6.2f, -22.5f);
    public static readonly Vector3 ViewAt = new(2.5f, 2.2f, 4f);

    public static void Build(Scene scene)
    {
        // From the south wall over the town's roofs and square toward the north gate, at dusk.
        SceneParts.Camera(ViewFrom, ViewAt, Palette.SkyHorizon);
        SceneParts.Sun();
        CityScenery.Build();
        var canvas = SceneParts.Canvas();
        var title = SceneParts.Text("Title", canvas.Transform, TitleText, new Vector2(0.2f, 0.65f), new Vector2(0.8f, 0.85f), 120);
        title.Color = new Color(1f, 0.85f, 0.3f);
        SceneParts.Button("Start", canvas.Transform, StartText, new Vector2(0.38f, 0.2f), new Vector2(0.62f, 0.3f), new Color(0.2f, 0.35f, 0.6f));
        if (SmokeStart.IsRequested || UnattendedMission.MissionId is not null)
        {
            canvas.AddComponent<SmokeStart>();
        }
    }
}

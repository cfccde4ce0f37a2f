using System.Numerics;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;

namespace Hunt.Content.Scenes;

/// <summary>
/// The first scene: the boot object with the loading service (which makes the overlay and, one
/// frame later, the game controller), a camera, and a "Canvas" holding the two start-up dialogs,
/// hidden, outside the boot object so that they show while a failed load has it inactive. The
/// canvas sorts above the loading overlay, so a dialog is seen and takes the clicks the overlay's
/// mask would otherwise catch.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string BootObjectName = "LoadingService";

    public static void Build(Scene scene)
    {
        SceneParts.Camera(new Vector3(0, 1, -10), Vector3.Zero, Color.Black);
        var canvas = SceneParts.Canvas();
        canvas.GetComponent<Canvas>()!.SortOrder = LoadingUITemplate.SortOrder + 1;
        foreach (string name in BootSceneDialog.DialogNames)
        {
            Dialog(name, canvas.Transform);
        }
        new GameObject(BootObjectName).AddComponent<LoadingService>();
    }

    private static void Dialog(string name, Transform canvas)
    {
        var dialog = SceneParts.Node(name, canvas, new Vector2(0.25f, 0.3f), new Vector2(0.75f, 0.7f));
        dialog.AddComponent<Image>().Color = new Color(0.12f, 0.12f, 0.16f, 0.95f);
        var text = SceneParts.Text("Text", dialog.Transform, "", new Vector2(0.05f, 0.35f), new Vector2(0.95f, 0.95f), 32);
        text.Wrap = true;
        SceneParts.Button("Yes", dialog.Transform, "是", new Vector2(0.1f, 0.05f), new Vector2(0.4f, 0.25f), new Color(0.25f, 0.5f, 0.3f));
        SceneParts.Button("No", dialog.Transform, "否", new Vector2(0.6f, 0.05f), new Vector2(0.9f, 0.25f), new Color(0.5f, 0.25f, 0.25f));
        dialog.SetActive(false);
    }
}

using System.Numerics;
using Hunt.Content.Textures;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Rooms;

namespace Hunt.Content.Scenes;

/// <summary>
/// The first scene: the boot object with the loading service (which makes the overlay and, one
/// frame later, the game controller), a camera, and a "Canvas" holding the two start-up dialogs,
/// hidden, outside the boot object so that they show while a failed load has it inactive. The
/// canvas sorts above the loading overlay, so a dialog is seen and takes the clicks the overlay's
/// mask would otherwise catch. The networking object (client and host components, kept across
/// scene loads) is made after the boot object, with the run's room options.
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
        NetComponents.Create(RoomOptions.Current);
        // The start menu looks over the town: its textures are painted while the boot loads the data.
        Surfaces.PaintAhead();
    }

    /// <summary>A framed panel in the windows' look: the message over a shaded Yes (confirm) and No button.</summary>
    private static void Dialog(string name, Transform canvas)
    {
        var dialog = SceneParts.Node(name, canvas, new Vector2(0.25f, 0.3f), new Vector2(0.75f, 0.7f));
        UiNodes.Panel(dialog.GetComponent<RectTransform>()!, UiStyle.Panel, raycastTarget: true);
        var text = SceneParts.Text("Text", dialog.Transform, "", new Vector2(0.05f, 0.35f), new Vector2(0.95f, 0.95f), UiStyle.BodySize - 8);
        text.Wrap = true;
        Answer("Yes", dialog.Transform, "是", new Vector2(0.1f, 0.05f), new Vector2(0.4f, 0.25f), UiStyle.Confirm);
        Answer("No", dialog.Transform, "否", new Vector2(0.6f, 0.05f), new Vector2(0.9f, 0.25f), UiStyle.Secondary);
        dialog.SetActive(false);
    }

    private static void Answer(string name, Transform dialog, string designText, Vector2 anchorMin, Vector2 anchorMax, Color fill)
    {
        var node = SceneParts.Node(name, dialog, anchorMin, anchorMax);
        UiNodes.Clickable(node.GetComponent<RectTransform>()!, fill);
        SceneParts.Text("Label", node.Transform, designText, Vector2.Zero, Vector2.One, UiStyle.ButtonSize).Color = UiStyle.Text;
    }
}

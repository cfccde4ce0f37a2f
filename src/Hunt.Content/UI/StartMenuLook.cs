using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Flow;

namespace Hunt.Content.UI;

/// <summary>
/// The start menu's title and its "Start" button over the backdrop: the game's name in gold on a
/// dark band between two gold rules, and the amber button with the key cap of the device's submit
/// control, which starts the game as the button does.
/// </summary>
public static class StartMenuLook
{
    public const string TitleText = "Hunt";
    public const string StartText = "开始游戏";
    public static readonly Vector2 ButtonSize = new(560f, 120f);

    public static void Build(GameObject canvas)
    {
        var band = UiNodes.Node(canvas, "TitleBand", new Vector2(0f, 300f), new Vector2(1920f, 250f));
        UiNodes.Band(band, UiStyle.PanelDeep with { A = 0.7f });
        var shadow = UiNodes.Node(band.GameObject, "TitleShadow", new Vector2(6f, -6f), new Vector2(1200f, 220f));
        Title(shadow, new Color(0f, 0f, 0f, 0.6f));
        Title(UiNodes.Node(band.GameObject, "Title", Vector2.Zero, new Vector2(1200f, 220f)), UiStyle.RimLight);

        var start = UiNodes.Button(canvas, StartMenuUI.StartButtonName, new Vector2(0f, -300f), ButtonSize, UiStyle.Confirm, StartText, UiStyle.TitleSize - 8);
        var text = start.Transform.Find("Text")!.GameObject;
        text.Name = "Label";
        UiNodes.Translate(text.GetComponent<Label>()!, floor: UiStyle.TitleSize - 8);
        var rect = text.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(-PromptTemplates.KeyCapSize.X - 60f, -12f);
        rect.AnchoredPosition = new Vector2(PromptTemplates.KeyCapSize.X / 2f + 10f, 0f);
        var key = PromptTemplates.KeyCap(start.GameObject, new Vector2(-ButtonSize.X / 2f + 30f + PromptTemplates.KeyCapSize.X / 2f, 0f), PromptTemplates.KeyCapSize);
        PromptTemplates.Prompt(start.GameObject, InputNames.Submit, key, key.Transform.Parent!.GameObject);
        (canvas.GetComponent<UIWindow>() ?? canvas.AddComponent<UIWindow>()).DefaultButton = start.GameObject;
    }

    private static void Title(RectTransform node, Color color)
    {
        var label = UiNodes.Label(node, TitleText, 180, color);
        label.MinSize = 120;
    }
}

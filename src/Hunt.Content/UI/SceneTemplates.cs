using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The plain parts of a scene's UI: "Canvas" (the screen canvas, with its hidden connection-lost
/// panel "Pnl_DiscardConnection"), "EffectCanvas" (over the screen canvas, for damage numbers),
/// "SceneTargetWindow" (the layer of screen markers toward monsters, the target room and the exit) and "CanUseTip" (the use prompt of an
/// interaction point, with its label "Title").
/// </summary>
public static class SceneTemplates
{
    public static void BuildCanvas(GameObject root)
    {
        UiNodes.Root(root);
        root.AddComponent<Canvas>();
        var panel = UiNodes.Fill(root, "Pnl_DiscardConnection");
        UiNodes.Image(panel, UiStyle.Backdrop, raycastTarget: true);
        var inner = UiNodes.Framed(panel.GameObject, "Frame", Vector2.Zero, new Vector2(900f, 240f), UiStyle.Panel).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Fill(inner, "Text"), "与主机断开连接", UiStyle.BodySize + 4, UiStyle.Text);
        panel.GameObject.SetActive(false);
    }

    public static void BuildEffectCanvas(GameObject root)
    {
        UiNodes.Root(root);
        root.AddComponent<Canvas>().SortOrder = 5;
    }

    public static void BuildSceneTargetWindow(GameObject root)
    {
        UiNodes.Root(root);
        ObjectivePanelTemplates.BuildSceneTargets(root);
    }

    /// <summary>The use tip: the use key of the current device and the point's name, hidden while a dialog is open.</summary>
    public static void BuildCanUseTip(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(480f, 80f);
        rect.Pivot = new Vector2(0.5f, 0f);
        var inner = UiNodes.Framed(root, "Frame", Vector2.Zero, rect.SizeDelta, UiStyle.Toast).GameObject;
        var key = PromptTemplates.KeyCap(inner, new Vector2(-240f + 20f + PromptTemplates.KeyCapSize.X / 2f, 0f), PromptTemplates.KeyCapSize);
        PromptTemplates.Prompt(root, InputNames.Submit, key, key.Transform.Parent!.GameObject);
        var title = UiNodes.Label(UiNodes.Node(inner, "Title", new Vector2(PromptTemplates.KeyCapSize.X / 2f + 10f, 0f), new Vector2(480f - PromptTemplates.KeyCapSize.X - 60f, 64f)),
            "", UiStyle.SmallSize + 2, UiStyle.Text, TextAnchor.MiddleLeft);
        title.GameObject.AddComponent<LabelText>().m_Label = title;
        root.AddComponent<HiddenWhileDialogOpen>();
    }
}

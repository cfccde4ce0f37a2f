using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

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

    public static void BuildCanUseTip(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(360f, 76f);
        rect.Pivot = new Vector2(0.5f, 0f);
        var inner = UiNodes.Framed(root, "Frame", Vector2.Zero, rect.SizeDelta, UiStyle.Toast).GameObject;
        var title = UiNodes.Label(UiNodes.Fill(inner, "Title"), "", UiStyle.SmallSize + 2, UiStyle.Text);
        title.GameObject.AddComponent<LabelText>().m_Label = title;
    }
}

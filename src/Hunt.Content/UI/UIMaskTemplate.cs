using Hunt.Engine;

namespace Hunt.Content.UI;

/// <summary>"UIMask": a full-screen, lightly dimmed image that catches every touch beneath it.</summary>
public static class UIMaskTemplate
{
    public static void Build(GameObject root)
    {
        UiNodes.Root(root);
        var rect = root.GetComponent<Hunt.Engine.UI.RectTransform>()!;
        UiNodes.Image(rect, new Color(0f, 0f, 0f, 0.35f), raycastTarget: true);
    }
}

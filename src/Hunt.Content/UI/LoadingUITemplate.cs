using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.UI;

/// <summary>
/// "LoadingUI", the loading overlay: its own canvas above every other, the picture panel with the
/// loading picture "BackGround" and a "加载中" line that shows before the tables exist, the fade
/// mask that catches every touch and, while the overlay is up, the keys of the window under it
/// (the start menu under the boot's black), and the progress line and bar along the bottom.
/// </summary>
public static class LoadingUITemplate
{
    /// <summary>The overlay's canvas order: above every scene's UI; only the start-up dialogs sort higher.</summary>
    public const int SortOrder = 1000;

    public static void Build(GameObject root)
    {
        UiNodes.Root(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var overlay = root.AddComponent<LoadingUI>();

        var panel = UiNodes.Fill(root, "PicturePanel");
        overlay.m_BackGround = UiNodes.Image(UiNodes.Fill(panel.GameObject, "BackGround"), Color.White);
        var loading = UiNodes.Node(panel.GameObject, "Loading", new Vector2(-320f, 150f), new Vector2(520f, 72f));
        loading.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        var loadingLabel = UiNodes.Label(loading, "加载中……", UiStyle.BodySize + 4, UiStyle.Text, TextAnchor.MiddleRight);
        loading.GameObject.AddComponent<LabelText>().m_Label = loadingLabel;
        loading.GameObject.AddComponent<TextLang>();
        panel.GameObject.SetActive(false);

        overlay.m_Mask = UiNodes.Image(UiNodes.Fill(root, "Mask"), Color.Black with { A = 0f }, raycastTarget: true);
        overlay.m_Mask.GameObject.AddComponent<ModalCover>();

        var info = UiNodes.Node(root, "ProgressInfo", new Vector2(0f, 150f), new Vector2(1200f, 60f));
        info.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        overlay.m_ProgressInfo = UiNodes.Label(info, "", UiStyle.SmallSize + 4, UiStyle.Text);
        info.GameObject.SetActive(false);

        var bar = UiNodes.Node(root, "ProgressImg", new Vector2(0f, 96f), new Vector2(1200f, 20f));
        bar.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        var fill = UiNodes.Image(bar, UiStyle.BarFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        foreach (var (name, position, size) in new[]
        {
            ("RimTop", new Vector2(0f, 12f), new Vector2(1208f, 4f)),
            ("RimBottom", new Vector2(0f, -12f), new Vector2(1208f, 4f)),
            ("RimLeft", new Vector2(-602f, 0f), new Vector2(4f, 28f)),
            ("RimRight", new Vector2(602f, 0f), new Vector2(4f, 28f)),
        })
        {
            UiNodes.Image(UiNodes.Node(bar.GameObject, name, position, size), UiStyle.Rim);
        }
        overlay.m_ProgressImg = fill;
        bar.GameObject.SetActive(false);

        for (var i = 0; i < LoadingPictures.Count; i++)
        {
            overlay.m_BackGroundImages.Add(UICommon.TextureToSprite(LoadingPictures.Paint(i)));
        }
    }
}

using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The frames of the mission-end windows: the banners "SuccessWindow" and "FailureWindow" shown
/// over the end camera, and "GetItemWindow" and "EndSettlementWindow", which lay a framed panel
/// over the end picture (child "BackGround") and leave by their button "Back". The mission-screens
/// subsystem fills the panels' "Content".
/// </summary>
public static class EndWindowTemplates
{
    public static readonly Color FailureTitle = new Color32(226, 112, 96, 255);

    public static void BuildSuccess(GameObject root) => BuildBanner(root, "任务成功", UiStyle.BarFill);

    public static void BuildFailure(GameObject root) => BuildBanner(root, "任务失败", FailureTitle);

    public static void BuildGetItem(GameObject root)
    {
        BuildResultPanel(root, "完成任务奖励");
        root.AddComponent<GetItemWindow>();
    }

    public static void BuildSettlement(GameObject root)
    {
        BuildResultPanel(root, "任务报酬");
        root.AddComponent<EndSetItementWindow>();
    }

    private static void BuildBanner(GameObject root, string title, Color titleColor)
    {
        UiNodes.Root(root);
        var strip = UiNodes.Node(root, "Banner", new Vector2(0f, 120f), new Vector2(0f, 220f));
        strip.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
        UiNodes.Image(strip, UiStyle.Panel with { A = 0.85f });
        foreach (var (name, y) in new[] { ("RimTop", 108f), ("RimBottom", -108f) })
        {
            var rim = UiNodes.Node(strip.GameObject, name, new Vector2(0f, y), new Vector2(0f, UiStyle.RimWidth));
            rim.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
            UiNodes.Image(rim, UiStyle.Rim);
        }
        UiNodes.TranslatedLabel(UiNodes.Node(strip.GameObject, "Title", Vector2.Zero, new Vector2(1400f, 180f)), title, 112, titleColor);
    }

    private static void BuildResultPanel(GameObject root, string title)
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "BackGround"), Color.White, raycastTarget: true);
        UiNodes.Image(UiNodes.Fill(root, "Shade"), new Color(0f, 0f, 0f, 0.45f));
        var panel = UiNodes.Framed(root, "Panel", new Vector2(0f, 30f), new Vector2(1240f, 760f), UiStyle.Panel with { A = 0.92f }).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(panel, "Title", new Vector2(0f, 310f), new Vector2(1000f, 96f)), title, UiStyle.TitleSize, UiStyle.Rim);
        var rule = UiNodes.Node(panel, "Rule", new Vector2(0f, 250f), new Vector2(1100f, 3f));
        UiNodes.Image(rule, UiStyle.Rim with { A = 0.6f });
        UiNodes.Node(panel, "Content", new Vector2(0f, -20f), new Vector2(1100f, 480f));
        var back = UiNodes.Button(root, "Back", new Vector2(0f, -430f), new Vector2(360f, 100f), UiStyle.Confirm, "返回", UiStyle.ButtonSize + 4);
        var label = back.Transform.Find("Text")!.GetComponent<Label>()!;
        label.GameObject.AddComponent<LabelText>().m_Label = label;
        label.GameObject.AddComponent<Hunt.Game.Data.TextBase>();
    }
}

/*
 * Builds the windows and reward lines that close a mission, in two families. The success and
 * failure banners differ only in text and colour and come from BuildBanner, which adds no buttons.
 * The item and settlement windows both start from BuildResultPanel, which lays down picture,
 * shade, panel and "Back" button and returns the content node; each then adds its own window
 * component and fills that component's fields with the nodes it makes. BuildItemTitle and
 * BuildItemLine build separate small roots, as wide as the item window's columns.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The frames of the mission-end windows: the banners "SuccessWindow" and "FailureWindow" shown
/// over the end camera, and "GetItemWindow" and "EndSettlementWindow", which lay a framed panel
/// over the end picture (child "BackGround") and leave by their button "Back", with the reward
/// lines "GetItemTitle" and "GetPropAtEnd".
/// </summary>
public static class EndWindowTemplates
{
    /// <summary>
    /// Given in bytes as a Color32 and converted to Color on assignment.
    /// </summary>
    public static readonly Color FailureTitle = new Color32(226, 112, 96, 255);

    public static void BuildSuccess(GameObject root) => BuildBanner(root, "任务成功", UiStyle.BarFill);

    public static void BuildFailure(GameObject root) => BuildBanner(root, "任务失败", FailureTitle);

    public static void BuildGetItem(GameObject root)
    {
        // "完成任务奖励" heads the mission's own section inside; the window as a whole lists every item got.
        var content = BuildResultPanel(root, "获得道具");
        var window = root.AddComponent<GetItemWindow>();
        // Two columns 520 wide at -280 and 280 leave 40 between them and 10 at each edge of the
        // 1100 content.
        window.m_MissionContent = Column(content, "MissionContent", new Vector2(-280f, 0f));
        window.m_MonsterContent = Column(content, "MonsterContent", new Vector2(280f, 0f));
    }

    public static void BuildSettlement(GameObject root)
    {
        // Must run before the lookup of "Panel" below, which finds the node made here.
        var content = BuildResultPanel(root, "任务报酬");
        var window = root.AddComponent<EndSetItementWindow>();
        // "Back", "HideUI" and "ShowUI" are children of the root, not of this panel, so switching
        // the panel off leaves them on screen.
        window.m_AllUIPanel = root.Transform.Find("Panel")!.GameObject;
        var info = UiNodes.Node(content, "Info", new Vector2(-290f, 60f), new Vector2(520f, 360f)).GameObject;
        // Pairs each caption with the window field its value label goes to. The order here is the
        // order on screen, and the first entry gets the wide value box, so the mission's name has
        // to stay first.
        var rows = new (string Source, Action<Label> Set)[]
        {
            ("任务", l => window.m_MissionName = l),
            ("完成时间", l => window.m_CompleteTime = l),
            ("任务奖金", l => window.m_MissionMoney = l),
            ("死亡扣除", l => window.m_DeathCount = l),
            ("完成人数", l => window.m_CharacterCount = l),
            ("获得金钱", l => window.m_GetMoney = l),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            // Six rows 60 apart run from 150 to -150, which fills the 360 height of the info box;
            // a seventh would fall outside it.
            float y = 150f - i * 60f;
            UiNodes.TranslatedLabel(UiNodes.Node(info, "Key" + i, new Vector2(-100f, y), new Vector2(320f, 56f)), rows[i].Source, UiStyle.BodySize, UiStyle.TextDim, TextAnchor.MiddleLeft);
            // The mission's name is the long one: it takes the row's width beside a short key.
            var value = i == 0 ? UiNodes.Node(info, "Value" + i, new Vector2(60f, y), new Vector2(400f, 56f)) : UiNodes.Node(info, "Value" + i, new Vector2(160f, y), new Vector2(200f, 56f));
            // Both value boxes end at x 260, so the right-aligned values line up although the
            // first box is 400 wide and the others 200.
            rows[i].Set(UiNodes.Label(value, "", UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleRight));
        }
        var player = UiNodes.Node(content, "Player", new Vector2(-330f, -190f), new Vector2(440f, 80f)).GameObject;
        // A plain label, not a translated one, so "Lv" reads the same in any language. It, the
        // level and the bar sit side by side: -220 to -160, -160 to -100, and -80 to 220.
        UiNodes.Label(UiNodes.Node(player, "Lv", new Vector2(-190f, 0f), new Vector2(60f, 50f)), "Lv", UiStyle.SmallSize, UiStyle.Rim);
        window.m_Level = UiNodes.Label(UiNodes.Node(player, "Level", new Vector2(-130f, 0f), new Vector2(60f, 50f)), "", UiStyle.BodySize, UiStyle.Text);
        (window.m_LastExp, window.m_CurrentExp, window.m_CurrentExpAnim) = ExpBar(player, new Vector2(70f, 0f), 300f);
        var pieces = UiNodes.Node(content, "Pieces", new Vector2(300f, 0f), new Vector2(560f, 480f)).GameObject;
        for (int i = 0; i < 6; i++)
        {
            // Groups are added from top to bottom, so list index 0 is the top one at y 200 and
            // index 5 the bottom one at -200.
            window.m_EndSetItementInfoGroup.Add(Group(pieces, i, 200f - i * 80f));
        }
        // Hide and show share one position, and only one of them is active at the start.
        window.m_HideUIButton = UiNodes.Button(root, "HideUI", new Vector2(740f, -430f), new Vector2(260f, 90f), UiStyle.Secondary, "隐藏", UiStyle.ButtonSize + 4);
        window.m_ShowUIButton = UiNodes.Button(root, "ShowUI", new Vector2(740f, -430f), new Vector2(260f, 90f), UiStyle.Secondary, "显示", UiStyle.ButtonSize + 4);
        Translate(window.m_HideUIButton.GameObject);
        Translate(window.m_ShowUIButton.GameObject);
        // Starts hidden because the panel starts visible; otherwise it would lie on top of the
        // hide button.
        window.m_ShowUIButton.GameObject.SetActive(false);
    }

    /// <summary>A section title of the reward list: "Name".</summary>
    public static void BuildItemTitle(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        // The width matches the columns made by Column, so the title's left edge lines up with the
        // reward lines.
        rect.SizeDelta = new Vector2(520f, 56f);
        UiNodes.Label(UiNodes.Fill(root, "Name"), "", UiStyle.BodySize, UiStyle.Rim, TextAnchor.MiddleLeft);
    }

    /// <summary>One reward line: "Icon", "Name" and the count "Content".</summary>
    public static void BuildItemLine(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(520f, 60f);
        // Icon, name and count split the 520 line without overlapping: -256 to -204, -200 to 160,
        // and 160 to 260.
        UiNodes.Image(UiNodes.Node(root, "Icon", new Vector2(-230f, 0f), new Vector2(52f, 52f)), Color.White);
        UiNodes.Label(UiNodes.Node(root, "Name", new Vector2(-20f, 0f), new Vector2(360f, 50f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
        UiNodes.Label(UiNodes.Node(root, "Content", new Vector2(210f, 0f), new Vector2(100f, 50f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Starts empty; its VerticalLayout stacks whatever is later parented to the returned
    /// transform, 6 apart.
    /// </summary>
    private static Transform Column(GameObject content, string name, Vector2 position)
    {
        var column = UiNodes.Node(content, name, position, new Vector2(520f, 480f));
        var layout = column.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 6f;
        return column.Transform;
    }

    /// <summary>
    /// Makes one icon, name, level and experience bar. The bar is a child of the same parent as the
    /// label node, not of the label node, so it takes the row's y directly; it starts at x 75, 25
    /// past the end of the name.
    /// </summary>
    private static EndSetItementInfoGroup Group(GameObject parent, int index, float y)
    {
        var label = UiNodes.Node(parent, "NameGroup" + index, new Vector2(-100f, y), new Vector2(380f, 70f)).GameObject;
        var group = new EndSetItementInfoGroup
        {
            m_Icon = UiNodes.Image(UiNodes.Node(label, "Icon", new Vector2(-160f, 0f), new Vector2(60f, 60f)), Color.White),
            m_Name = UiNodes.Label(UiNodes.Node(label, "Name", new Vector2(20f, 14f), new Vector2(260f, 40f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft),
            m_Level = UiNodes.Label(UiNodes.Node(label, "Level", new Vector2(20f, -18f), new Vector2(260f, 40f)), "", UiStyle.BodySize, UiStyle.Rim, TextAnchor.MiddleLeft),
        };
        (group.m_LastExp, group.m_CurrentExp, group.m_ImageRateAnim) = ExpBar(parent, new Vector2(170f, y), 190f);
        return group;
    }

    /// <summary>
    /// Stacks two filled images on one dark back: "Last" is made first and lies under "Current", so
    /// it shows only where it is filled further. The animation component sits on the "Current"
    /// image's own object.
    /// </summary>
    private static (Image Last, Image Current, ImageRateAnim Anim) ExpBar(GameObject parent, Vector2 position, float width)
    {
        var back = UiNodes.Node(parent, "ExpBar", position, new Vector2(width, 18f));
        UiNodes.Image(back, UiStyle.BarBack);
        var last = UiNodes.Image(UiNodes.Fill(back.GameObject, "Last"), UiStyle.TextDim);
        last.Type = ImageType.Filled;
        var current = UiNodes.Image(UiNodes.Fill(back.GameObject, "Current"), UiStyle.BarFill);
        current.Type = ImageType.Filled;
        var anim = current.GameObject.AddComponent<ImageRateAnim>();
        return (last, current, anim);
    }

    /// <summary>
    /// Needs a child "Text" with a Label, as UiNodes.Button makes; it throws if either is missing.
    /// </summary>
    private static void Translate(GameObject button)
    {
        UiNodes.Translate(button.Transform.Find("Text")!.GetComponent<Label>()!);
    }

    private static void BuildBanner(GameObject root, string title, Color titleColor)
    {
        UiNodes.Root(root);
        var strip = UiNodes.Node(root, "Banner", new Vector2(0f, 120f), new Vector2(0f, 220f));
        strip.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
        // The with expression changes a copy, so the shared style colour keeps its own alpha.
        UiNodes.Band(strip, UiStyle.Panel with { A = 0.85f });
        UiNodes.TranslatedLabel(UiNodes.Node(strip.GameObject, "Title", Vector2.Zero, new Vector2(1400f, 180f)), title, 112, titleColor);
    }

    /// <summary>
    /// Order matters here: the picture goes down first, then the shade that darkens it, then the
    /// panel. The picture is also the raycast target, so it catches pointer input beside the panel.
    /// </summary>
    private static GameObject BuildResultPanel(GameObject root, string title)
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "BackGround"), Color.White, raycastTarget: true);
        UiNodes.Image(UiNodes.Fill(root, "Shade"), new Color(0f, 0f, 0f, 0.45f));
        var panel = UiNodes.Framed(root, "Panel", new Vector2(0f, 30f), new Vector2(1240f, 760f), UiStyle.Panel with { A = 0.92f }).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(panel, "Title", new Vector2(0f, 310f), new Vector2(1000f, 96f)), title, UiStyle.TitleSize, UiStyle.Rim);
        var rule = UiNodes.Node(panel, "Rule", new Vector2(0f, 250f), new Vector2(1100f, 3f));
        UiNodes.Image(rule, UiStyle.Rim with { A = 0.6f });
        var content = UiNodes.Node(panel, "Content", new Vector2(0f, -20f), new Vector2(1100f, 480f)).GameObject;
        // Placed on the root below the panel: the panel ends at -350 and the button starts at
        // -380.
        var back = UiNodes.Button(root, "Back", new Vector2(0f, -430f), new Vector2(360f, 100f), UiStyle.Confirm, "返回", UiStyle.ButtonSize + 4);
        Translate(back.GameObject);
        var window = root.AddComponent<UIWindow>();
        // One button serves as both the default and the cancel choice, so confirming and
        // cancelling both lead to "Back".
        window.DefaultButton = window.CancelButton = back.GameObject;
        return content;
    }
}

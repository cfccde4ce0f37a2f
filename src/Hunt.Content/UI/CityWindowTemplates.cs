/*
 * Builds node trees in code on a root object passed in by the caller. The box, shop, smithy and
 * board builders hand BuildMenu a title and pairs of node name and caption, and it sizes the frame
 * to the number of pairs. BuildBoard then adds two panels to that menu and leaves both switched
 * off. BuildMissionList puts a ReceiveMissionWindow on the root and stores in its fields the
 * labels and buttons it makes, so the window needs no lookup by name for them. Positions are
 * offsets from the parent's centre.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core.UI;

namespace Hunt.Content.UI;

/// <summary>
/// The city's menu windows and the mission board's windows: a menu is a framed column of named
/// buttons under "CommonButtonGroup" with a "Back" in its corner, on the left of the screen so the
/// point's camera view stays visible; the board's menu also holds the hidden star panel and
/// charm panel; a mission list window holds the list on the left and the details on the right.
/// </summary>
public static class CityWindowTemplates
{
    /// <summary>
    /// The 96 height sits in BuildMenu's 120 step, leaving 24 between buttons, and the 440 width
    /// leaves 60 on each side of the 560 panel.
    /// </summary>
    public static readonly Vector2 MenuButtonSize = new(440f, 96f);
    public static readonly Vector2 ListSize = new(520f, 720f);

    public static void BuildBox(GameObject root) =>
        BuildMenu(root, "储物箱", [("OpenEquipment", "装备"), ("OpenProp", "道具")]);

    public static void BuildShop(GameObject root) => BuildMenu(root, "商店",
        [("OpenWeaponShop", "武器商店"), ("OpenClothShop", "防具商店"), ("OpenPropShop", "道具商店"),
         ("OpenEquipmentSellShop", "出售装备"), ("OpenPropSellShop", "出售道具")]);

    public static void BuildMake(GameObject root) => BuildMenu(root, "铁匠铺",
        [("OpenWeaponMake", "制作武器"), ("OpenClothMake", "制作防具"), ("OpenPropMake", "制作道具"), ("OpenCurrentMake", "制作进度")]);

    /// <summary>
    /// BuildMenu has to come first, since it prepares the root that both extra panels are attached
    /// to.
    /// </summary>
    public static void BuildBoard(GameObject root)
    {
        BuildMenu(root, "任务公告板",
            [("ReceiveMissionWindow", "接受任务"), ("ReceiveNetMissionWindow", "联机任务"), ("UseFortuneWindow", "运财符")]);
        // Spans x from -300 to 220, clear of the menu frame, whose right edge is at -340.
        var stars = UiNodes.Node(root, ReceiveMission.StarPanel, new Vector2(-40f, 0f), new Vector2(520f, 760f));
        UiNodes.Panel(stars, UiStyle.PanelDeep, raycastTarget: true);
        var layout = stars.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 16f;
        layout.Padding = new Padding(24f, 24f, 24f, 24f);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Switched off last, once its layout is set; it has no children yet.
        stars.GameObject.SetActive(false);

        // Takes the parent of the node Framed returns, so the title, the buttons and the final
        // SetActive(false) all act on the whole framed panel, not just its inner node.
        var fortune = UiNodes.Framed(root, ReceiveMission.FortunePanel, new Vector2(200f, 0f), new Vector2(760f, 640f), UiStyle.Panel).Transform.Parent!.GameObject;
        Title(fortune, "运财符", 250f);
        var group = UiNodes.Node(fortune, CityWindows.ButtonGroup, new Vector2(0f, -40f), new Vector2(640f, 400f)).GameObject;
        // Three buttons 130 apart land at 130, 0 and -130, centred in the group.
        var y = 130f;
        foreach (var (name, text) in new[] { ("DoubleEXP", "双倍经验"), ("DoubleMoney", "双倍金钱"), ("DoubleDropLittle", "双倍掉落") })
        {
            TranslatedButton(group, name, new Vector2(0f, y), new Vector2(560f, 96f), UiStyle.Confirm, text);
            y -= 130f;
        }
        // Half of the 760 by 640 panel less 44 gives (336, 276), the top right corner. This button
        // has the same node name as the menu's own, but only the menu's is the window's
        // CancelButton.
        CloseButton(fortune, new Vector2(380f - 44f, 320f - 44f));
        fortune.SetActive(false);
    }

    public static void BuildMissionButton(GameObject root)
    {
        // Reuses a RectTransform already on the root and adds one only when there is none.
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(460f, 90f);
        UiNodes.Clickable(rect, UiStyle.Secondary);
        root.AddComponent<CustomButton>();
        var label = UiNodes.Fill(root, "Text");
        // On a node that fills its parent a negative size is an inset: 12 at each side and 6 above
        // and below, so the text area is 436 by 78.
        label.SizeDelta = new Vector2(-24f, -12f);
        UiNodes.Label(label, "", UiStyle.ButtonSize, UiStyle.Text);
    }

    /// <summary>
    /// Serves both the ordinary and the net mission list. The root must carry its template name
    /// before this runs, because that name picks the caption of the receive button.
    /// </summary>
    public static void BuildMissionList(GameObject root)
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        var panel = UiNodes.Framed(root, "Panel", Vector2.Zero, new Vector2(1640f, 900f), UiStyle.Panel).GameObject;
        var window = root.AddComponent<ReceiveMissionWindow>();

        // The list spans x from -780 to -260 and the details from -180 to 780, which leaves 80
        // between them inside the 1640 panel.
        window.m_ScrollRect = ShopWindowTemplates.List(panel, "List", new Vector2(-520f, -20f), ListSize, UiNodes.Rows(14f, 20f));

        var details = UiNodes.Node(panel, "Details", new Vector2(300f, 20f), new Vector2(960f, 760f)).GameObject;
        window.m_TitleText = Line(details, "TypeTitle", 330f, UiStyle.BodySize, UiStyle.BarFill);
        window.m_NameText = Line(details, "Name", 260f, UiStyle.TitleSize - 12, UiStyle.Text);
        window.m_DescribeText = UiNodes.Label(UiNodes.Node(details, "Describe", new Vector2(0f, 120f), new Vector2(920f, 180f)), "", UiStyle.SmallSize, UiStyle.TextDim, TextAnchor.UpperLeft);
        window.m_MoneyText = Row(details, "Money", "任务报酬", -10f);
        window.m_AddressText = Row(details, "Address", "任务地点", -80f);
        window.m_TimeText = Row(details, "Time", "时间限制", -150f);
        window.m_MonsterText = Row(details, "Monster", "出现的怪物", -220f);
        // Any root name other than NetListTemplate gets the ordinary caption. The button hangs on
        // the panel, not on the details, below the last row.
        window.m_ReceiveButton = TranslatedButton(panel, "Receive", new Vector2(300f, -360f), new Vector2(420f, 100f), UiStyle.Confirm, root.Name == ReceiveMission.NetListTemplate ? "加入任务" : "接受任务");
        var badge = UiNodes.Node(panel, "Fortune", new Vector2(700f, 380f), new Vector2(180f, 64f));
        UiNodes.Image(badge, UiStyle.BarFill);
        UiNodes.TranslatedLabel(UiNodes.Fill(badge.GameObject, "Text"), "运财符", UiStyle.SmallSize, UiStyle.PanelDeep);
        window.m_Fortune = badge.GameObject;
        window.m_BackButton = CloseButton(panel, new Vector2(820f - 44f, 450f - 44f));
    }

    /// <summary>
    /// Lays out any number of buttons with fixed margins: the title ends 42 above the first button
    /// and the frame ends 82 below the last, because height, title and first button all move by 60
    /// per button.
    /// </summary>
    private static void BuildMenu(GameObject root, string title, (string Name, string Text)[] buttons)
    {
        UiNodes.Root(root);
        float height = 200f + buttons.Length * 120f;
        var panel = UiNodes.Framed(root, "Panel", new Vector2(-620f, 0f), new Vector2(560f, height), UiStyle.Panel).Transform.Parent!.GameObject;
        Title(panel, title, height / 2f - 60f);
        var group = UiNodes.Node(root, CityWindows.ButtonGroup, new Vector2(-620f, -30f), new Vector2(480f, buttons.Length * 120f)).GameObject;
        // Centres the column on the group: two buttons land at 60 and -60, five run from 240 down
        // to -240.
        float y = (buttons.Length - 1) * 60f;
        foreach (var (name, text) in buttons)
        {
            TranslatedButton(group, name, new Vector2(0f, y), MenuButtonSize, UiStyle.Confirm, text);
            y -= 120f;
        }
        // The button hangs on the root, so its position includes the panel's -620 offset: x is
        // -384, and y is 176 for a two-button menu of height 440.
        root.AddComponent<UIWindow>().CancelButton = CloseButton(root, new Vector2(-620f + 280f - 44f, height / 2f - 44f)).GameObject;
    }

    internal static void Title(GameObject parent, string text, float y) =>
        UiNodes.TranslatedLabel(UiNodes.Node(parent, "Title", new Vector2(0f, y), new Vector2(480f, 80f)), text, UiStyle.TitleSize - 12, UiStyle.BarFill);

    /// <summary>
    /// Builds the button, then registers its caption for translation. It relies on UiNodes.Button
    /// making a child "Text" that holds a Label; without one this throws.
    /// </summary>
    internal static CustomButton TranslatedButton(GameObject parent, string name, Vector2 position, Vector2 size, Color fill, string text, int fontSize = UiStyle.ButtonSize)
    {
        var button = UiNodes.Button(parent, name, position, size, fill, text, fontSize);
        UiNodes.Translate(button.Transform.Find("Text")!.GetComponent<Label>()!);
        return button;
    }

    internal static CustomButton CloseButton(GameObject parent, Vector2 position) =>
        UiNodes.CloseButton(parent, CityWindows.BackButton, position);

    private static Label Line(GameObject parent, string name, float y, int size, Color color) =>
        UiNodes.Label(UiNodes.Node(parent, name, new Vector2(0f, y), new Vector2(920f, 70f)), "", size, color, TextAnchor.MiddleLeft);

    /// <summary>
    /// Makes a fixed caption and an empty value beside it, and returns only the value's label. The
    /// caption covers x from -460 to -80 and the value from -60 to 460, filling the 920 row.
    /// </summary>
    private static Label Row(GameObject parent, string name, string caption, float y)
    {
        var row = UiNodes.Node(parent, name, new Vector2(0f, y), new Vector2(920f, 60f)).GameObject;
        var captionLabel = UiNodes.TranslatedLabel(UiNodes.Node(row, "Caption", new Vector2(-270f, 0f), new Vector2(380f, 60f)), caption, UiStyle.BodySize + 6, UiStyle.TextDim, TextAnchor.MiddleLeft);
        // Without best fit the captions of all rows keep one size, whatever the length of their
        // text.
        captionLabel.BestFit = false;
        return UiNodes.Label(UiNodes.Node(row, "Content", new Vector2(200f, 0f), new Vector2(520f, 60f)), "", UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleLeft);
    }
}

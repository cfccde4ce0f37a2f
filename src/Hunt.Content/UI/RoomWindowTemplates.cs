/*
 * Builds the windows for creating, finding, joining and setting up a multiplayer room, and the
 * city's team panel with its rows. The three dialogs start with Window, which lays the backdrop,
 * framed panel and title, and then fill the fields of their own window component with the inputs,
 * buttons and status line. The menu, the room row and the team parts set no such references, so
 * their children can only be found by name, and renaming one means checking the code that looks it
 * up. Positions are mostly offsets from the parent's centre, so changing a window's size also
 * means changing the literals derived from it.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core.UI;
using Hunt.Game.Net.Rooms;
using Hunt.Net.Settings;

namespace Hunt.Content.UI;

/// <summary>
/// The room point's windows and the city's team panel: the room menu (a column of the buttons the
/// device's state offers, with a waiting line under it), the room list with its rows, the join by
/// address and the room settings windows, and the team panel's member row.
/// </summary>
public static class RoomWindowTemplates
{
    /// <summary>
    /// Also sets the widths inside the list: the content is 1360 wide and a room row 1340, which
    /// leaves 10 on either side of the row.
    /// </summary>
    public static readonly Vector2 ListSize = new(1400f, 620f);

    public static void BuildMenu(GameObject root)
    {
        UiNodes.Root(root);
        (string Name, string Text)[] buttons =
        [
            ("CreateRoom", "创建房间"), ("OpenLocalRoom", "搜索房间"), ("JoinAddress", "按地址加入"),
            ("RoomSet", "房间设置"), ("CloseServer", "关闭房间"), ("DisConnect", "断开连接"),
        ];
        // The title area takes 200 and four button places of 120 take 480, 680 together. The group
        // below repeats the 4 * 120, so the two must change together if more buttons are to show
        // at once.
        const float height = 200f + 4 * 120f;
        // The frame, not its inner face, is taken as the panel, so the title is placed against the
        // frame's full height.
        var panel = UiNodes.Framed(root, "Panel", new Vector2(-620f, 0f), new Vector2(560f, height), UiStyle.Panel).Transform.Parent!.GameObject;
        CityWindowTemplates.Title(panel, "联机终端", height / 2f - 60f);
        var group = UiNodes.Node(root, CityWindows.ButtonGroup, new Vector2(-620f, -40f), new Vector2(480f, 4 * 120f));
        var layout = group.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        foreach (var (name, text) in buttons)
        {
            CityWindowTemplates.TranslatedButton(group.GameObject, name, Vector2.Zero, CityWindowTemplates.MenuButtonSize, UiStyle.Confirm, text);
        }
        // This sits on the root, not in the panel: at y = -390 the line's upper edge is 20 below
        // the panel's lower edge at -340.
        StatusLine(root, new Vector2(-620f, -height / 2f - 50f));
        // The button is a child of the root, so its place is worked out from the panel's centre:
        // -620 + 280 - 44 = -384 and 340 - 44 = 296, which is 44 in from the upper right corner.
        // As CancelButton it also serves the window's cancel action.
        root.AddComponent<UIWindow>().CancelButton = CityWindowTemplates.CloseButton(root, new Vector2(-620f + 280f - 44f, height / 2f - 44f)).GameObject;
    }

    public static void BuildLocalRoomWindow(GameObject root)
    {
        var panel = Window(root, "局域网房间", new Vector2(1560f, 900f));
        var window = root.AddComponent<LocalRoomWindow>();
        var list = UiNodes.Framed(panel, "List", new Vector2(0f, 30f), ListSize, UiStyle.PanelDeep).GameObject;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The content starts with no height and grows with its rows through FitContent. Anchors
        // and pivot at the top centre make it grow downwards, so the first row stays at the top of
        // the list.
        var content = UiNodes.Node(list, "Content", Vector2.Zero, new Vector2(ListSize.X - 40f, 0f));
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var rows = content.GameObject.AddComponent<VerticalLayout>();
        rows.Spacing = 14f;
        rows.Padding = new Padding(0f, 0f, 20f, 20f);
        rows.FitContent = true;
        scroll.Content = content;
        scroll.Viewport = list.GetComponent<RectTransform>();
        window.m_ScrollRect = list.AddComponent<CustomScrollRect>();
        window.m_Content = content.Transform;
        window.m_Status = StatusLine(panel, new Vector2(0f, -315f));
        window.m_BackLastButton = BackLast(panel, new Vector2(0f, -380f));
        // Half the window's 1560 by 900, less an inset of 44; the other dialogs work out their
        // close button the same way from their own size.
        window.m_BackButton = CityWindowTemplates.CloseButton(panel, new Vector2(780f - 44f, 450f - 44f));
    }

    /// <summary>
    /// One row of the room list. The cells span -650 to -350, -340 to -120, -110 to 450 and 470 to
    /// 650, so they stay clear of each other and within the row's half width of 670.
    /// </summary>
    public static void BuildJoinRoomButton(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(ListSize.X - 60f, 100f);
        UiNodes.Clickable(rect, UiStyle.Secondary);
        root.AddComponent<CustomButton>();
        Cell(root, "PlayerName", -500f, 300f, UiStyle.BodySize, UiStyle.Text);
        Cell(root, "PlayerID", -230f, 220f, UiStyle.SmallSize, UiStyle.TextDim);
        Cell(root, "Message", 170f, 560f, UiStyle.SmallSize, UiStyle.Text);
        Cell(root, "Count", 560f, 180f, UiStyle.BodySize, UiStyle.BarFill);
    }

    public static void BuildJoinAddressWindow(GameObject root)
    {
        var panel = Window(root, "按地址加入", new Vector2(1000f, 640f));
        var window = root.AddComponent<JoinAddressWindow>();
        Caption(panel, "Caption", new Vector2(0f, 130f), "房间地址");
        // A limit of 21 fits the longest IPv4 address with a port: 15 characters, a colon and 5
        // digits.
        window.m_Address = Field(panel, "Address", new Vector2(0f, 40f), InputContentType.Standard, 21);
        // Prefills the local address and default port, which also shows the player the expected
        // form. It comes after Field, which has attached the text label and set the content type
        // and limit by then.
        window.m_Address.Text = OrvNetArgs.LocalAddress + ":" + OrvNetArgs.DefaultPort;
        window.m_Status = StatusLine(panel, new Vector2(0f, -60f));
        var group = UiNodes.Node(panel, CityWindows.ButtonGroup, new Vector2(0f, -190f), new Vector2(900f, 110f)).GameObject;
        window.m_BackLastButton = CityWindowTemplates.TranslatedButton(group, "BackLast", new Vector2(-220f, 0f), new Vector2(380f, 96f), UiStyle.Secondary, "返回");
        window.m_JoinButton = CityWindowTemplates.TranslatedButton(group, "Join", new Vector2(220f, 0f), new Vector2(380f, 96f), UiStyle.Confirm, "加入房间");
        window.m_BackButton = CityWindowTemplates.CloseButton(panel, new Vector2(500f - 44f, 320f - 44f));
    }

    public static void BuildRoomSetWindow(GameObject root)
    {
        var panel = Window(root, "房间设置", new Vector2(1100f, 760f));
        var window = root.AddComponent<RoomSetWindow>();
        Caption(panel, "CountCaption", new Vector2(-300f, 160f), "最大人数");
        // Nine digits reach 999999999 at most, which still fits an int; a limit of ten would let
        // in numbers that overflow it.
        window.m_Count = Field(panel, "Count", new Vector2(150f, 160f), InputContentType.IntegerNumber, 9);
        Caption(panel, "MessageCaption", new Vector2(-300f, 30f), "欢迎语");
        window.m_Message = Field(panel, "Message", new Vector2(150f, 30f), InputContentType.Standard, 40);
        var group = UiNodes.Node(panel, CityWindows.ButtonGroup, new Vector2(0f, -200f), new Vector2(1000f, 110f)).GameObject;
        // Three buttons 300 wide at steps of 330 leave gaps of 30 and span -480 to 480, inside the
        // group's 1000. The text size is passed explicitly here, unlike in the other dialogs.
        window.m_BackLastButton = CityWindowTemplates.TranslatedButton(group, "BackLast", new Vector2(-330f, 0f), new Vector2(300f, 96f), UiStyle.Secondary, "返回", UiStyle.ButtonSize + 8);
        window.m_ResetButton = CityWindowTemplates.TranslatedButton(group, "Reset", new Vector2(0f, 0f), new Vector2(300f, 96f), UiStyle.Secondary, "重置", UiStyle.ButtonSize + 8);
        window.m_ApplyButton = CityWindowTemplates.TranslatedButton(group, "Apply", new Vector2(330f, 0f), new Vector2(300f, 96f), UiStyle.Confirm, "应用", UiStyle.ButtonSize + 8);
        window.m_BackButton = CityWindowTemplates.CloseButton(panel, new Vector2(550f - 44f, 380f - 44f));
    }

    /// <summary>
    /// One member row, as wide and high as the heading row in BuildTeamPanel, so both line up in
    /// the same column. The name is aligned left and the ready text right, towards the row's outer
    /// edges.
    /// </summary>
    public static void BuildTeamElement(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(460f, 56f);
        UiNodes.Panel(rect, UiStyle.Panel with { A = 0.85f });
        Cell(root, "Name", -90f, 250f, UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
        Cell(root, "Ready", 125f, 190f, UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleRight);
    }

    /// <summary>The team panel down the city's left side, below the level and charm panels: mission button, rows, count line.</summary>
    public static GameObject BuildTeamPanel(GameObject canvas)
    {
        var node = UiNodes.Node(canvas, "TeamPanel", new Vector2(40f, -250f), new Vector2(460f, 420f));
        // Anchors and pivot in the upper left corner make the position a margin: 40 from the left
        // edge and 250 below the top. The children are still placed from the panel's centre.
        node.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        var panel = node.GameObject;
        // The button keeps its own label empty; the mission's name goes to the separate label
        // "MissionName" laid over it.
        var button = UiNodes.Button(panel, "MissionButton", new Vector2(0f, 170f), new Vector2(460f, 80f), UiStyle.Confirm, "", UiStyle.SmallSize);
        UiNodes.Label(UiNodes.Fill(button.GameObject, "MissionName"), "", UiStyle.SmallSize, UiStyle.Text);
        // The column spans y = -210 to 120, filling the panel down to its lower edge and leaving
        // 10 below the button, whose lower edge is at 130.
        var rows = UiNodes.Node(panel, "TeamContent", new Vector2(0f, -45f), new Vector2(460f, 330f));
        var layout = rows.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The heading with the team's count is the column's first child, so member rows added
        // later are stacked under it.
        var info = UiNodes.Node(rows.GameObject, "TeamInfo_City", Vector2.Zero, new Vector2(460f, 56f));
        UiNodes.Image(info, UiStyle.PanelDeep with { A = 0.8f });
        UiNodes.TranslatedLabel(UiNodes.Node(info.GameObject, "Title", new Vector2(-100f, 0f), new Vector2(240f, 56f)), "队伍", UiStyle.BodySize, UiStyle.TextDim, TextAnchor.MiddleLeft).BestFit = false;
        UiNodes.Label(UiNodes.Node(info.GameObject, "Count", new Vector2(130f, 0f), new Vector2(180f, 56f)), "", UiStyle.SmallSize, UiStyle.BarFill, TextAnchor.MiddleRight);
        // Added last, when the button, column and heading already exist under the panel for it to
        // find.
        panel.AddComponent<TeamContent>();
        return panel;
    }

    /// <summary>
    /// Returns the inner face of the frame, on which the callers place their controls. The title
    /// sits 70 below the upper edge, for example at y = 380 in a window 900 high.
    /// </summary>
    private static GameObject Window(GameObject root, string title, Vector2 size)
    {
        UiNodes.Root(root);
        // The backdrop takes pointer hits, so clicks beside the panel do not reach what lies
        // behind the window. It is created before the panel so that it lies under it.
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        var panel = UiNodes.Framed(root, "Panel", Vector2.Zero, size, UiStyle.Panel).GameObject;
        CityWindowTemplates.Title(panel, title, size.Y / 2f - 70f);
        return panel;
    }

    /// <summary>
    /// Wraps the single button in a node named like the button groups of the other windows, so it
    /// is found under the same path as theirs.
    /// </summary>
    private static CustomButton BackLast(GameObject panel, Vector2 position)
    {
        var group = UiNodes.Node(panel, CityWindows.ButtonGroup, position, new Vector2(420f, 100f)).GameObject;
        return CityWindowTemplates.TranslatedButton(group, "BackLast", Vector2.Zero, new Vector2(380f, 90f), UiStyle.Secondary, "返回");
    }

    private static void Caption(GameObject panel, string name, Vector2 position, string text) =>
        UiNodes.TranslatedLabel(UiNodes.Node(panel, name, position, new Vector2(420f, 70f)), text, UiStyle.BodySize + 8, UiStyle.TextDim).BestFit = false;

    private static Label StatusLine(GameObject parent, Vector2 position) =>
        UiNodes.Label(UiNodes.Node(parent, "Status", position, new Vector2(900f, 60f)), "", UiStyle.SmallSize, UiStyle.BarFill);

    /// <summary>
    /// Leaves an empty label to be filled in later. It returns nothing, so the name is the caller's
    /// only way back to it; x is the cell's centre counted from the row's centre.
    /// </summary>
    private static void Cell(GameObject row, string name, float x, float width, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiNodes.Label(UiNodes.Node(row, name, new Vector2(x, 0f), new Vector2(width, 80f)), "", size, color, alignment);

    /// <summary>
    /// The input component goes on the frame, so the whole box belongs to the field, while the text
    /// label sits on the inner face. The limit is counted in characters.
    /// </summary>
    private static InputField Field(GameObject panel, string name, Vector2 position, InputContentType type, int limit)
    {
        var box = UiNodes.Framed(panel, name, position, new Vector2(560f, 90f), UiStyle.PanelDeep);
        var input = box.Transform.Parent!.GameObject.AddComponent<InputField>();
        var text = UiNodes.Fill(box.GameObject, "Text");
        // The label stretches with the box, so a size of -24 means 12 less on either side, which
        // keeps the text off the border.
        text.SizeDelta = new Vector2(-24f, 0f);
        input.TextComponent = UiNodes.Label(text, "", UiStyle.BodySize, UiStyle.Text);
        input.ContentType = type;
        input.CharacterLimit = limit;
        return input;
    }
}

/*
 * Builds the settings panel's node tree under a given root and, separately, one entry of the
 * shortcut list. Build lays down the backdrop, frame, title, tab buttons and close button, then
 * creates three hidden bodies and passes each to the builder that adds its window component and
 * children. Some nodes are wired through fields such as CancelButton and m_ShortcutButton; the
 * rest carry fixed names, so renaming one here also affects code that finds it by name. Positions
 * are offsets from the parent's centre with y upward, set by hand so that neighbours fit.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;

namespace Hunt.Content.UI;

/// <summary>
/// The settings panel: a framed window with its title, the tab buttons along the left, the
/// selection mark and the tab windows (mission info, shortcut editor with a copy of the wheel and
/// the list of shortcuts, graphics rows on two pages), and the list entry "ShortcutSetButton".
/// </summary>
public static class SettingWindowTemplates
{
    /// <summary>
    /// Half of it, 880 by 480, is the distance from the centre to the edges: Build gets the title's
    /// y (480 - 60 = 420) and the close button's place (836, 436) from that.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1760f, 960f);
    public static readonly Vector2 BodySize = new(1300f, 800f);
    /// <summary>
    /// With BodySize this spans x from -460 to 840 and y from -450 to 350, which clears the tab
    /// buttons (right edge -530) and the title (bottom edge 375). Check those gaps again after
    /// changing either value.
    /// </summary>
    public static readonly Vector2 BodyCentre = new(190f, -50f);
    /// <summary>
    /// Used as both width and height. In the shortcut editor the disc is centred at x -300 and so
    /// ends at -40, short of the list frame that starts at 60.
    /// </summary>
    public const float WheelDisc = 520f;

    /// <summary>
    /// Page must equal the name of a page node made in BuildQuality, or the row is built nowhere.
    /// Order within a page is order from top to bottom. Page "1" is full with six rows: the sixth
    /// sits at y -260, and a seventh at -370 would fall below the page's lower edge of -340.
    /// </summary>
    private static readonly (string Row, string Caption, string Page)[] s_QualityRows =
    [
        ("QuatilyLevelButton", "画面质量", "1"),
        ("ResolutionScalingButton", "渲染比例", "1"),
        ("BloomButton", "泛光", "1"),
        ("MotionBlurButton", "动态模糊", "1"),
        ("VignetteButton", "暗角", "1"),
        ("AntiAliasingButton", "抗锯齿", "1"),
        ("TonemappingButton", "色调映射", "2"),
    ];

    public static void Build(GameObject root)
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        UiNodes.Framed(root, "Panel", Vector2.Zero, PanelSize, UiStyle.Panel);
        var window = root.AddComponent<SettingMainWindow>();
        UiNodes.Label(UiNodes.Node(root, "Title", new Vector2(0f, PanelSize.Y / 2f - 60f), new Vector2(800f, 90f)), "", UiStyle.TitleSize, UiStyle.BarFill);
        // Starts exactly behind the first tab, whose centre is also (-680, 250) in root
        // coordinates, and is 16 units larger than the 300 by 90 button, so 8 units show on every
        // side.
        var select = UiNodes.Node(root, "SelectIcon", new Vector2(-680f, 250f), new Vector2(316f, 106f));
        UiNodes.Sliced(select, UiPictures.Selection, Color.White, raycastTarget: false);
        var tabs = UiNodes.Node(root, "TitleButtons", new Vector2(-680f, 0f), new Vector2(300f, 700f)).GameObject;
        // The four tabs land at y 250, 120, -10 and -140; at 90 units high they leave gaps of 40.
        // Keep the first value equal to the y of SelectIcon.
        var y = 250f;
        foreach (var (name, text) in new[] { ("MissionButton", "任务"), ("MapButton", "地图"), ("OpenShortcut", "快捷键"), ("QualityButton", "画面设置") })
        {
            Translated(UiNodes.Button(tabs, name, new Vector2(0f, y), new Vector2(300f, 90f), UiStyle.Secondary, text, UiStyle.TitleSize - 12));
            y -= 130f;
        }
        window.CancelButton = UiNodes.CloseButton(root, "Back", new Vector2(PanelSize.X / 2f - 44f, PanelSize.Y / 2f - 44f)).GameObject;
        // The body names come from SettingMainWindow's own constants, so the builder and the
        // window cannot drift apart on them.
        BuildMissionInfo(Body(root, SettingMainWindow.MissionWindowName));
        BuildShortcutEditor(Body(root, SettingMainWindow.ShortcutWindowName));
        BuildQuality(Body(root, SettingMainWindow.QualityWindowName));
    }

    /// <summary>
    /// Works on the root itself and reuses a RectTransform it already has. The width of 520 fits
    /// the 540 wide "Content" node of the shortcut list.
    /// </summary>
    public static void BuildShortcutEntry(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(520f, 96f);
        UiNodes.Clickable(rect, UiStyle.Secondary);
        root.AddComponent<CustomButton>();
        SlotIcon(root, new Vector2(-200f, 0f), 80f);
        UiNodes.Label(UiNodes.Node(root, "Text", new Vector2(50f, 0f), new Vector2(380f, 80f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Bodies start inactive, so the freshly built panel shows no tab content until a body is
    /// activated.
    /// </summary>
    private static GameObject Body(GameObject root, string name)
    {
        var body = UiNodes.Node(root, name, BodyCentre, BodySize).GameObject;
        body.SetActive(false);
        return body;
    }

    /// <summary>
    /// The y and height passed to Row are chosen together so that rows do not overlap:
    /// "MissionDescribe" covers 140 to 260 and "MissionMoney" 70 to 130. Making one row taller
    /// means moving those below it.
    /// </summary>
    private static void BuildMissionInfo(GameObject body)
    {
        body.AddComponent<MissionInfoWindow>();
        var group = UiNodes.Node(body, "TextGroup", new Vector2(0f, 40f), new Vector2(1240f, 700f)).GameObject;
        UiNodes.Label(UiNodes.Node(group, "MissionTitle", new Vector2(0f, 310f), new Vector2(1200f, 80f)), "", UiStyle.TitleSize - 12, UiStyle.BarFill, TextAnchor.MiddleLeft);
        Row(group, "MissionDescribe", "任务说明", 200f, 120f);
        Row(group, "MissionMoney", "任务报酬", 100f, 60f);
        Row(group, "MissionMonster", "出现的怪物", 30f, 60f);
        Row(group, "MissionProgress", "任务进度", -40f, 60f);
        // Row returns the value label, so its parent is the whole row; deactivating that hides the
        // caption along with the value.
        Row(group, "MissionProp", "任务报酬", -110f, 60f).Transform.Parent!.GameObject.SetActive(false);
        UiNodes.Label(UiNodes.Node(group, "MapTitle", new Vector2(0f, -180f), new Vector2(1200f, 70f)), "", UiStyle.BodySize, UiStyle.BarFill, TextAnchor.MiddleLeft);
        Row(group, "MapDescribe", "任务地点", -270f, 110f);
        Translated(UiNodes.Button(body, "ExitMission", new Vector2(430f, -350f), new Vector2(360f, 96f), UiStyle.Close, "放弃任务", UiStyle.ButtonSize));
    }

    private static void BuildShortcutEditor(GameObject body)
    {
        var editor = body.AddComponent<ShortcutSettingWindow>();
        editor.m_ShortcutButton = BuildWheel(body, new Vector2(-300f, 20f));
        // The list and its "Back" button hang on the parent of the node that Framed returns, not
        // on that node itself.
        var listFrame = UiNodes.Framed(body, "ShortcutList", new Vector2(360f, 20f), new Vector2(600f, 700f), UiStyle.PanelDeep).Transform.Parent!.GameObject;
        var list = UiNodes.Node(listFrame, "ShortcutServiceSelect", new Vector2(0f, -20f), new Vector2(560f, 620f)).GameObject;
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Height starts at zero because FitContent leaves it to the entries; anchoring at the top
        // middle lets the list grow downward from the viewport's upper edge.
        var content = UiNodes.Node(list, "Content", Vector2.Zero, new Vector2(540f, 0f));
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 12f;
        layout.FitContent = true;
        scroll.Content = content;
        scroll.Viewport = list.GetComponent<RectTransform>();
        editor.m_ShortcutServiceSelect = scroll;
        UiNodes.Button(listFrame, "Back", new Vector2(300f - 40f, 350f - 40f), new Vector2(64f, 64f), UiStyle.Close, "×", UiStyle.BodySize);
        Translated(UiNodes.Button(body, "Apply", new Vector2(-300f, -350f), new Vector2(320f, 90f), UiStyle.Confirm, "应用", UiStyle.ButtonSize));
    }

    /// <summary>A wheel of eight slots: the disc, the knob (the wheel's own object) and the slot icon template.</summary>
    public static ShortcutButton BuildWheel(GameObject parent, Vector2 position)
    {
        var disc = UiNodes.Node(parent, "Background", position, new Vector2(WheelDisc, WheelDisc));
        UiNodes.Image(disc, new Color(0.1f, 0.13f, 0.18f, 0.85f)).Sprite = Sprite.FromTexture(UiPictures.Disc);
        // Kept inactive because it is a template to copy slots from, not a slot to show.
        var prefab = UiNodes.Node(disc.GameObject, "SlotPrefab", Vector2.Zero, new Vector2(130f, 130f)).GameObject;
        UiNodes.Image(prefab.GetComponent<RectTransform>()!, UiStyle.Panel, raycastTarget: true).Sprite = Sprite.FromTexture(UiPictures.Disc);
        SlotIcon(prefab, Vector2.Zero, 110f);
        prefab.SetActive(false);
        // A sibling of the disc rather than its child, so it needs the same position to sit in the
        // disc's centre.
        var knob = UiNodes.Node(parent, "Knob", position, new Vector2(150f, 150f));
        UiNodes.Image(knob, Color.White, raycastTarget: true).Sprite = Sprite.FromTexture(UiPictures.Knob);
        var wheel = knob.GameObject.AddComponent<ShortcutButton>();
        wheel.m_Background = disc.GetComponent<Image>();
        wheel.m_ShortcutPrefab = prefab;
        // One key per slot, so the length must stay in step with the number of slots.
        wheel.m_Keys = [.. Enumerable.Repeat("", 8)];
        return wheel;
    }

    private static void BuildQuality(GameObject body)
    {
        body.AddComponent<QualitySettingWindow>();
        // The page string is at once the node's name and the filter on s_QualityRows; a third page
        // needs an entry here and a mark below.
        foreach (string page in new[] { "1", "2" })
        {
            var node = UiNodes.Node(body, page, new Vector2(0f, 30f), new Vector2(1200f, 680f)).GameObject;
            node.SetActive(page == "1");
            // Restarts for each page, so the single row of page "2" takes the top place at 290.
            var y = 290f;
            foreach (var (row, caption, _) in s_QualityRows.Where(r => r.Page == page))
            {
                QualityRow(node, row, caption, y);
                y -= 110f;
            }
        }
        var marks = UiNodes.Node(body, "SettingPanelShow", new Vector2(0f, -370f), new Vector2(200f, 40f)).GameObject;
        UiNodes.Image(UiNodes.Node(marks, "1", new Vector2(-40f, 0f), new Vector2(30f, 30f)), UiStyle.Secondary);
        UiNodes.Image(UiNodes.Node(marks, "2", new Vector2(40f, 0f), new Vector2(30f, 30f)), UiStyle.Secondary);
        // Lies over mark "1", at -40 in the marks node, to match page "1" being the active one at
        // the start.
        UiNodes.Image(UiNodes.Node(body, "SettingPanelShowIcon", new Vector2(-40f, -370f), new Vector2(34f, 34f)), UiStyle.BarFill);
        UiNodes.Button(body, "LeftButton", new Vector2(-200f, -370f), new Vector2(90f, 70f), UiStyle.Secondary, "<", UiStyle.BodySize);
        UiNodes.Button(body, "RightButton", new Vector2(200f, -370f), new Vector2(90f, 70f), UiStyle.Secondary, ">", UiStyle.BodySize);
        // Slightly larger than a row (1160 by 104 against 1140 by 96), and hidden until a row is
        // to be marked.
        var mark = UiNodes.Node(body, "SelectIcon", Vector2.Zero, new Vector2(1160f, 104f));
        UiNodes.Image(mark, new Color(0.87f, 0.67f, 0.34f, 0.25f));
        mark.GameObject.SetActive(false);
    }

    /// <summary>
    /// The button is created with an empty text and its label is then reused as the caption. It
    /// must be found before the rename, and for the same reason Translated, which looks for "Text",
    /// cannot be used afterwards.
    /// </summary>
    private static void QualityRow(GameObject page, string name, string caption, float y)
    {
        var row = UiNodes.Button(page, name, new Vector2(0f, y), new Vector2(1140f, 96f), UiStyle.PanelDeep, "", UiStyle.TitleSize - 12);
        var text = row.Transform.Find("Text")!.GameObject;
        text.Name = "Caption";
        text.GetComponent<Label>()!.Text = caption;
        text.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        UiNodes.Translate(text.GetComponent<Label>()!);
        UiNodes.Label(UiNodes.Node(row.GameObject, "ButtonSelect", new Vector2(300f, 0f), new Vector2(260f, 80f)), "", UiStyle.BodySize, UiStyle.Text);
        // The arrows flank the value label without a gap: it covers x 170 to 430, and the arrows
        // 90 to 170 and 430 to 510.
        foreach (var (arrow, x, glyph) in new[] { ("Left", 130f, "<"), ("Right", 470f, ">") })
        {
            var button = UiNodes.Button(row.GameObject, arrow, new Vector2(x, 0f), new Vector2(80f, 80f), UiStyle.Confirm, glyph, UiStyle.TitleSize);
            button.SetEnable(false);
            // Scales the arrow's first child instead of the arrow, so the button keeps its 80 by
            // 80 area.
            button.Transform.GetChild(0).LocalScale = new Vector3(QualitySettingWindow.ArrowRestScale, QualitySettingWindow.ArrowRestScale, 1f);
        }
    }

    /// <summary>
    /// Returns the value label, not the row. The caption covers x -600 to -220 and the value -200
    /// to 600, which fills the row's 1200 units with a gap of 20.
    /// </summary>
    private static Label Row(GameObject group, string name, string caption, float y, float height)
    {
        var row = UiNodes.Node(group, name, new Vector2(0f, y), new Vector2(1200f, height)).GameObject;
        var captionLabel = UiNodes.TranslatedLabel(UiNodes.Node(row, "Caption", new Vector2(-410f, 0f), new Vector2(380f, height)), caption, UiStyle.BodySize, UiStyle.TextDim, TextAnchor.MiddleLeft);
        // Keeps the caption at its given size instead of fitting it to the box, so captions of
        // different lengths match.
        captionLabel.BestFit = false;
        return UiNodes.Label(UiNodes.Node(row, "Content", new Vector2(200f, 0f), new Vector2(800f, height)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
    }

    /// <summary>A slot's icon "Icon" with its "Count" and "Size" badge, as the wheel and the key row show it.</summary>
    public static void SlotIcon(GameObject parent, Vector2 position, float size)
    {
        // Offsets and boxes below are fractions of size, so the layout holds for the 80 unit list
        // icon and the 110 unit wheel icon alike. At 80 the "Size" badge is 24 wide, centred at
        // (-28, 28), and just touches the upper left corner.
        var icon = UiNodes.Node(parent, "Icon", position, new Vector2(size, size));
        UiNodes.Image(icon, Color.White);
        UiNodes.Label(UiNodes.Node(icon.GameObject, "Count", new Vector2(size * 0.22f, -size * 0.2f), new Vector2(size * 0.5f, size * 0.52f)), "", UiStyle.BodySize, UiStyle.Text, TextAnchor.LowerRight);
        UiNodes.Image(UiNodes.Node(icon.GameObject, "Size", new Vector2(-size * 0.35f, size * 0.35f), new Vector2(size * 0.3f, size * 0.3f)), Color.White);
    }

    /// <summary>
    /// Needs the button's label to be still named "Text"; a button without that child fails here
    /// with a null reference.
    /// </summary>
    private static void Translated(CustomButton button) => UiNodes.Translate(button.Transform.Find("Text")!.GetComponent<Label>()!);
}

/*
 * Builds the node trees of the weapon, armour and prop crafting windows, the make queue, and the
 * rows, buttons and cards that fill their lists. The three crafting windows follow one path: Frame
 * makes backdrop and panel, the window component is added, and Common fills the fields they share
 * before the builder adds its own cards. The queue window uses Frame, Close, List and Commands
 * directly, since it has no recipe list or materials. Overlays are built after the panel, so that
 * they lie over it, and start switched off.
 */
using System.Numerics;
using Hunt.Content.Icons;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.City.Crafting;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.UI;

/// <summary>
/// The smithy's crafting windows: the recipe list on the left, the two cards in the middle, the
/// materials panel on the right, the commands along the bottom; the make queue lists its jobs
/// with the charm points above and shows a new piece's card over the window.
/// </summary>
public static class MakeWindowTemplates
{
    /// <summary>
    /// Size of the four windows' panel; Close works out its corner from it. The columns are placed
    /// by fixed numbers: list -860 to -340, cards -320 to 160, materials 210 to 870, inside edges
    /// of ±900.
    /// </summary>
    private static readonly Vector2 s_PanelSize = new(1800f, 980f);
    private static readonly Vector2 s_ListSize = new(520f, 740f);
    /// <summary>
    /// Frame of the cards in the middle. CardPanel cuts its list out of it: 480 - 20 = 460 wide and
    /// 330 - 80 = 250 high, which leaves the top for the caption.
    /// </summary>
    private static readonly Vector2 s_CardSize = new(480f, 330f);
    /// <summary>
    /// Commands derives the row's start and step from this width.
    /// </summary>
    private static readonly Vector2 s_CommandSize = new(300f, 96f);

    /// <summary>
    /// The only crafting window with a type picker: its extra command comes back through the
    /// dictionary Common returns, and the picker itself is an overlay of two nodes, a backdrop and
    /// a framed list.
    /// </summary>
    public static void BuildWeaponWindow(GameObject root)
    {
        var panel = Frame(root, "制作武器");
        var window = root.AddComponent<WeaponMakeWindow>();
        window.m_SelectTypeButton = Common(window, panel, [("SelectType", "全武器"), ("Make", "制作"), ("BackLast", "返回")])["SelectType"];
        window.m_MakeInfoScroll = CardPanel(panel, "MakeInfo", new Vector2(-80f, 190f), "制作");
        window.m_EquipedInfoScroll = CardPanel(panel, "EquipedInfo", new Vector2(-80f, -170f), "装备");
        // Made before the type list and after the panel, so it covers the window and catches
        // clicks beside the list but not those on it.
        var back = UiNodes.Fill(root, "SelectTypeBack");
        UiNodes.Image(back, UiStyle.Backdrop, raycastTarget: true);
        back.GameObject.AddComponent<Button>();
        window.m_SelectTypeBack = back.GameObject.AddComponent<CustomButton>();
        back.GameObject.SetActive(false);
        // Framed returns the inner node; its parent is the whole frame. Holding the parent lets
        // the SetActive call below hide the border along with the content.
        var types = UiNodes.Framed(root, "SelectTypePanel", new Vector2(-540f, -120f), new Vector2(480f, 520f), UiStyle.PanelDeep).Transform.Parent!.GameObject;
        window.m_SelectTypeScroll = List(types, "Scroll", Vector2.Zero, new Vector2(440f, 480f));
        types.SetActive(false);
    }

    /// <summary>
    /// The same layout as the weapon window without the type picker, so the dictionary from Common
    /// is not needed here.
    /// </summary>
    public static void BuildClothWindow(GameObject root)
    {
        var panel = Frame(root, "制作防具");
        var window = root.AddComponent<ClothMakeWindow>();
        Common(window, panel, [("Make", "制作"), ("BackLast", "返回")]);
        window.m_MakeInfoScroll = CardPanel(panel, "MakeInfo", new Vector2(-80f, 190f), "制作");
        window.m_EquipedInfoScroll = CardPanel(panel, "EquipedInfo", new Vector2(-80f, -170f), "装备");
    }

    /// <summary>
    /// Has one card in place of two. Its MakeCard sits straight on the frame instead of in a scroll
    /// list, so the window fills that one card and shows or hides the frame.
    /// </summary>
    public static void BuildPropWindow(GameObject root)
    {
        var panel = Frame(root, "制作道具");
        var window = root.AddComponent<PropMakeWindow>();
        Common(window, panel, [("Make", "制作"), ("BackLast", "返回")]);
        var card = UiNodes.Framed(panel, "PropInfo", new Vector2(-80f, 100f), s_CardSize, UiStyle.PanelDeep).Transform.Parent!.GameObject;
        window.m_PropInfoUI = Card(card);
        card.SetActive(false);
    }

    /// <summary>
    /// Wires its own close button and commands, because Common demands a "Make" command and would
    /// add money, recipes and materials.
    /// </summary>
    public static void BuildCurrentWindow(GameObject root)
    {
        var panel = Frame(root, "制作进度");
        var window = root.AddComponent<CurrentMakeWindow>();
        window.m_BackButton = Close(panel);
        var spell = UiNodes.Node(panel, "SpellInfo", new Vector2(420f, 380f), new Vector2(600f, 70f)).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(spell, "Caption", new Vector2(-170f, 0f), new Vector2(260f, 70f)), "运财符", UiStyle.BodySize, UiStyle.TextDim);
        window.m_SpellInfo = UiNodes.Label(UiNodes.Node(spell, "Content", new Vector2(130f, 0f), new Vector2(320f, 70f)), "", UiStyle.BodySize, UiStyle.BarFill);
        window.m_CurrentMakePanel = List(panel, "CurrentMakePanel", new Vector2(-200f, -10f), new Vector2(1100f, 700f));
        window.m_NoTimeInfo = UiNodes.Label(UiNodes.Node(panel, "NoTimeInfo", new Vector2(-350f, 375f), new Vector2(900f, 60f)), "", UiStyle.SmallSize, UiStyle.BarFill, TextAnchor.MiddleLeft);
        // Hidden but already wired, so the window only has to set the text and switch the node on.
        window.m_NoTimeInfo.GameObject.SetActive(false);
        var commands = Commands(panel, [("AddSpeed", "加速"), ("GetMakeItem", "收取"), ("BackLast", "返回")]);
        window.m_AddSpeedButton = commands["AddSpeed"];
        window.m_GetMakeItemButton = commands["GetMakeItem"];
        window.m_BackLastButton = commands["BackLast"];

        // Backdrop first and card second: the backdrop blocks the window below, and the card with
        // its buttons stays on top of it.
        var back = UiNodes.Fill(root, "NewEquipedShowInfoBack");
        UiNodes.Image(back, UiStyle.Backdrop, raycastTarget: true);
        back.GameObject.AddComponent<Button>();
        window.m_NewEquipedShowInfoBack = back.GameObject.AddComponent<CustomButton>();
        var cardPanel = UiNodes.Framed(root, "NewInfo", Vector2.Zero, new Vector2(600f, 600f), UiStyle.Panel).Transform.Parent!.GameObject;
        window.m_NewInfoScroll = List(cardPanel, "Scroll", new Vector2(0f, 60f), new Vector2(520f, 380f));
        // The two buttons are not put into window fields, so they can be reached only by their
        // names under "NewInfo". Their captions start empty and are set by the Translate calls
        // below, which look the buttons up by the same names.
        UiNodes.Button(cardPanel, "Ok", new Vector2(-130f, -220f), new Vector2(220f, 90f), UiStyle.Confirm, "", UiStyle.ButtonSize);
        UiNodes.Button(cardPanel, "Cancel", new Vector2(130f, -220f), new Vector2(220f, 90f), UiStyle.Secondary, "", UiStyle.ButtonSize);
        Translate(cardPanel, "Ok", "确认");
        Translate(cardPanel, "Cancel", "取消");
        cardPanel.SetActive(false);
        back.GameObject.SetActive(false);
    }

    /// <summary>A material row: name, icon with its size badge, the need, the box and the carried counts.</summary>
    public static void BuildMaterialRow(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        // Children are centred in the 620 wide row: name -225 to 5, need 5 to 95, box 105 to 195,
        // bag 195 to 305. The last two stand under the captions that Materials places at 145 and
        // 265, so move them together.
        rect.SizeDelta = new Vector2(620f, 84f);
        UiNodes.Image(rect, UiStyle.Secondary);
        var icon = UiNodes.Node(root, "Icon", new Vector2(-268f, 0f), new Vector2(68f, 68f));
        UiNodes.Image(icon, UiStyle.Text);
        // The size badge starts off, so an icon without a size shows none.
        UiNodes.Image(UiNodes.Node(icon.GameObject, "Size", new Vector2(22f, -22f), new Vector2(28f, 28f)), UiStyle.Text).GameObject.SetActive(false);
        UiNodes.Label(UiNodes.Node(root, "Name", new Vector2(-110f, 0f), new Vector2(230f, 70f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
        UiNodes.Label(UiNodes.Node(root, "Content", new Vector2(50f, 0f), new Vector2(90f, 70f)), "", UiStyle.SmallSize, UiStyle.Text);
        UiNodes.Label(UiNodes.Node(root, "BoxCount", new Vector2(150f, 0f), new Vector2(90f, 70f)), "", UiStyle.SmallSize, UiStyle.Text);
        UiNodes.Label(UiNodes.Node(root, "BagCount", new Vector2(250f, 0f), new Vector2(110f, 70f)), "", UiStyle.SmallSize, UiStyle.Text);
    }

    /// <summary>A recipe button of a list: the product's icon and its name.</summary>
    public static void BuildRecipeButton(GameObject root)
    {
        // Makes the root a selectable button first; at 460 it fits the 500 wide content of the
        // recipe list.
        ListButton(root, new Vector2(460f, 96f));
        var icon = UiNodes.Node(root, "Icon", new Vector2(-180f, 0f), new Vector2(72f, 72f));
        UiNodes.Image(icon, UiStyle.Text);
        UiNodes.Image(UiNodes.Node(icon.GameObject, "Size", new Vector2(24f, -24f), new Vector2(28f, 28f)), UiStyle.Text).GameObject.SetActive(false);
        UiNodes.Label(UiNodes.Node(root, "Title", new Vector2(50f, 0f), new Vector2(340f, 80f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
    }

    /// <summary>A plain labelled list button, the weapon type list's.</summary>
    public static void BuildTypeButton(GameObject root)
    {
        ListButton(root, new Vector2(400f, 90f));
        var label = UiNodes.Fill(root, "Text");
        // The rect is stretched, so a negative size is a margin: 12 units left and right, 6 above
        // and below.
        label.SizeDelta = new Vector2(-24f, -12f);
        UiNodes.Label(label, "", UiStyle.ButtonSize, UiStyle.Text);
    }

    /// <summary>A suit and recipe group: its name over one piece button per armour slot.</summary>
    public static void BuildSuitButton(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(480f, 170f);
        UiNodes.Image(rect, UiStyle.PanelDeep);
        UiNodes.Label(UiNodes.Node(root, "Title", new Vector2(0f, 55f), new Vector2(440f, 50f)), "", UiStyle.SmallSize, UiStyle.BarFill);
        var group = root.AddComponent<ClothSuitButtonGroup>();
        // The index is the ClothType value: it picks the picture and the place in m_ClothButton,
        // so length and order must agree with that enum.
        var pieces = new CustomButton[5];
        for (int slot = 0; slot < pieces.Length; slot++)
        {
            // Steps of 92 with buttons of 80 leave gaps of 12. The centres run -184, -92, 0, 92,
            // 184, so the group is centred and its outer edges at ±224 stay inside the 480 wide
            // row.
            var node = UiNodes.Node(root, "Cloth" + slot, new Vector2(-184f + slot * 92f, -25f), new Vector2(80f, 80f)).GameObject;
            pieces[slot] = ListButton(node, new Vector2(80f, 80f));
            // The slot's picture, which the window tints in each piece's colour.
            UiNodes.Image(UiNodes.Node(node, "Icon", Vector2.Zero, new Vector2(62f, 62f)), UiStyle.Text).Sprite =
                Sprite.FromTexture(IconLibrary.Build(((ClothType)slot).ToString()));
            // Added after the icon so that it darkens the picture; off until the piece is marked.
            var dis = UiNodes.Fill(node, ClothSuitButtonGroup.DisMake);
            UiNodes.Image(dis, new Color(0f, 0f, 0f, 0.6f));
            dis.GameObject.SetActive(false);
        }
        group.m_ClothButton = pieces;
    }

    /// <summary>A job of the make queue: picture, name, the countdown of the whole job and what can be collected.</summary>
    public static void BuildJobButton(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1040f, 110f);
        UiNodes.Clickable(rect, UiStyle.Secondary);
        // Takes the place of the CustomButton that ListButton would add, which is why size, click
        // area and selection image are set up by hand here.
        var button = root.AddComponent<CurrentMakeButton>();
        button.m_SelectedImage = UiNodes.Selection(root);
        var icon = UiNodes.Node(root, "Icon", new Vector2(-460f, 0f), new Vector2(84f, 84f));
        button.m_Icon = UiNodes.Image(icon, UiStyle.Text);
        button.m_Size = UiNodes.Image(UiNodes.Node(icon.GameObject, "Size", new Vector2(28f, -28f), new Vector2(30f, 30f)), UiStyle.Text);
        button.m_Title = UiNodes.Label(UiNodes.Node(root, "Title", new Vector2(-250f, 0f), new Vector2(320f, 80f)), "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
        button.m_Time = UiNodes.Label(UiNodes.Node(root, "Time", new Vector2(110f, 0f), new Vector2(380f, 80f)), "", UiStyle.SmallSize, UiStyle.TextDim);
        button.m_Complete = UiNodes.Label(UiNodes.Node(root, "Complete", new Vector2(400f, 0f), new Vector2(220f, 80f)), "", UiStyle.SmallSize, UiStyle.BarFill);
    }

    /// <summary>The crafting windows' card of a weapon or armour piece.</summary>
    public static void BuildCard(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(440f, 240f);
        Card(root);
    }

    /// <summary>
    /// Adds the component and its three labels to a root that already has its size, so the same
    /// card serves the list rows and the prop window's frame.
    /// </summary>
    private static MakeCard Card(GameObject root)
    {
        var card = root.AddComponent<MakeCard>();
        card.m_Name = UiNodes.Label(UiNodes.Node(root, "Name", new Vector2(0f, 70f), new Vector2(420f, 70f)), "", UiStyle.BodySize, UiStyle.Text);
        card.m_Level = UiNodes.Label(UiNodes.Node(root, "Level", new Vector2(0f, 0f), new Vector2(420f, 56f)), "", UiStyle.SmallSize, UiStyle.TextDim);
        card.m_Value = UiNodes.Label(UiNodes.Node(root, "Value", new Vector2(0f, -70f), new Vector2(420f, 80f)), "", UiStyle.SmallSize, UiStyle.Text);
        return card;
    }

    /// <summary>
    /// Returns the inner node of the frame, so what the builders place on it is measured from the
    /// panel's centre. The backdrop comes first, behind the panel, and takes the clicks that miss
    /// it.
    /// </summary>
    private static GameObject Frame(GameObject root, string title)
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        var panel = UiNodes.Framed(root, "Panel", Vector2.Zero, s_PanelSize, UiStyle.Panel).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(panel, "Title", new Vector2(-500f, 430f), new Vector2(600f, 80f)), title, UiStyle.TitleSize - 12, UiStyle.BarFill);
        return panel;
    }

    /// <summary>
    /// The commands must include "Make" and "BackLast", or the lookups at the end throw
    /// KeyNotFoundException. Extra commands, such as the weapon window's "SelectType", are left to
    /// the caller through the returned dictionary.
    /// </summary>
    private static Dictionary<string, CustomButton> Common(MakeWindowBase window, GameObject panel, (string Name, string Text)[] commands)
    {
        window.m_BackButton = Close(panel);
        var money = UiNodes.Node(panel, "Money", new Vector2(420f, 430f), new Vector2(600f, 70f)).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(money, "Caption", new Vector2(-170f, 0f), new Vector2(260f, 70f)), "金钱", UiStyle.BodySize, UiStyle.TextDim);
        window.m_MoneyInfo = UiNodes.Label(UiNodes.Node(money, "Content", new Vector2(130f, 0f), new Vector2(320f, 70f)), "", UiStyle.BodySize, UiStyle.BarFill);
        window.m_MakePanel = List(panel, "MakePanel", new Vector2(-600f, 0f), s_ListSize);
        window.m_MaterialsPanel = Materials(panel);
        var buttons = Commands(panel, commands);
        window.m_MakeButton = buttons["Make"];
        window.m_BackLastButton = buttons["BackLast"];
        return buttons;
    }

    private static MakeMaterailsPanel Materials(GameObject panel)
    {
        var frame = UiNodes.Framed(panel, "MaterialsPanel", new Vector2(540f, 10f), new Vector2(660f, 740f), UiStyle.PanelDeep).Transform.Parent!.GameObject;
        var materials = frame.AddComponent<MakeMaterailsPanel>();
        UiNodes.TranslatedLabel(UiNodes.Node(frame, "BoxCaption", new Vector2(145f, 330f), new Vector2(170f, 60f)), "储物箱", UiStyle.TitleSize - 16, UiStyle.TextDim);
        UiNodes.TranslatedLabel(UiNodes.Node(frame, "BagCaption", new Vector2(265f, 330f), new Vector2(110f, 60f)), "背包", UiStyle.TitleSize - 16, UiStyle.TextDim);
        var rows = UiNodes.Node(frame, "Rows", new Vector2(0f, 40f), new Vector2(620f, 520f));
        // Moves the pivot to the top edge. With y = 300 the area is the same as before, 300 down
        // to -220, but it now hangs from its top: right under the captions and down to where the
        // money line begins. Rows of 84 with gaps of 10 fit five times (460 of 520); a sixth would
        // need 554.
        rows.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f));
        rows.AnchoredPosition = new Vector2(0f, 300f);
        var layout = rows.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        materials.m_Content = rows;
        materials.m_MoneyInfo = NeedLine(frame, "NeedMoneyInfo", "金钱", -250f);
        materials.m_LevelInfo = NeedLine(frame, "NeedLevelInfo", "等级", -320f);
        return materials;
    }

    /// <summary>
    /// Caption on the left half, value on the right half. Only the value label is returned, because
    /// the caption does not change with the recipe.
    /// </summary>
    private static Label NeedLine(GameObject parent, string name, string caption, float y)
    {
        var line = UiNodes.Node(parent, name, new Vector2(0f, y), new Vector2(600f, 60f)).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(line, "Caption", new Vector2(-150f, 0f), new Vector2(280f, 60f)), caption, UiStyle.TitleSize - 16, UiStyle.TextDim, TextAnchor.MiddleLeft);
        return UiNodes.Label(UiNodes.Node(line, "Content", new Vector2(150f, 0f), new Vector2(280f, 60f)), "", UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Returns the list inside the frame, not the frame. The frame starts off, so whoever fills the
    /// list must also switch the frame on.
    /// </summary>
    private static CustomScrollRect CardPanel(GameObject panel, string name, Vector2 position, string caption)
    {
        var frame = UiNodes.Framed(panel, name, position, s_CardSize, UiStyle.PanelDeep).Transform.Parent!.GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(frame, "Caption", new Vector2(0f, 135f), new Vector2(400f, 56f)), caption, UiStyle.BodySize, UiStyle.TextDim);
        var scroll = List(frame, "Scroll", new Vector2(0f, -20f), new Vector2(s_CardSize.X - 20f, s_CardSize.Y - 80f));
        frame.SetActive(false);
        return scroll;
    }

    /// <summary>
    /// The content is 20 narrower than the list; row widths have to stay within that, as the 1040
    /// wide jobs do in the queue's 1100 - 20 = 1080.
    /// </summary>
    private static CustomScrollRect List(GameObject parent, string name, Vector2 position, Vector2 size) =>
        UiNodes.ScrollList(UiNodes.Node(parent, name, position, size).GameObject, size.X - 20f, UiNodes.Rows(12f, 10f));

    /// <summary>
    /// Builds the buttons left to right in the order given and returns them by name. A repeated
    /// name would leave two buttons on screen and only the later one in the dictionary.
    /// </summary>
    private static Dictionary<string, CustomButton> Commands(GameObject panel, (string Name, string Text)[] commands)
    {
        var buttons = new Dictionary<string, CustomButton>();
        var group = UiNodes.Node(panel, CityWindows.ButtonGroup, new Vector2(0f, -430f), new Vector2(1700f, 100f)).GameObject;
        // Start that makes the row end at the group's right edge, 850. Three commands give 850 -
        // 990 + 150 + 30 = 40, so the centres are 40, 370 and 700; two give 370 and 700.
        // "BackLast", passed last, thus keeps its place in these windows.
        float x = 850f - commands.Length * (s_CommandSize.X + 30f) + s_CommandSize.X / 2f + 30f;
        foreach (var (name, text) in commands)
        {
            // The name also picks the style: "BackLast" is the quiet button, the others are
            // confirming ones.
            buttons[name] = UiNodes.Button(group, name, new Vector2(x, 0f), s_CommandSize, name == "BackLast" ? UiStyle.Secondary : UiStyle.Confirm, "", UiStyle.ButtonSize);
            Translate(group, name, text);
            x += s_CommandSize.X + 30f;
        }
        return buttons;
    }

    /// <summary>
    /// Finds the label by the path button/Text, so the button must be a direct child of parent and
    /// keep its "Text" node; otherwise the lookup yields null and the call fails. The text is set
    /// before the label is handed to UiNodes.Translate.
    /// </summary>
    private static void Translate(GameObject parent, string button, string text)
    {
        var label = parent.Transform.Find(button + "/Text")!.GetComponent<Label>()!;
        label.Text = text;
        UiNodes.Translate(label);
    }

    /// <summary>
    /// Half the panel less 44 on both axes: (900 - 44, 490 - 44) = (856, 446), the upper right
    /// corner.
    /// </summary>
    private static CustomButton Close(GameObject panel) =>
        UiNodes.CloseButton(panel, CityWindows.BackButton, new Vector2(s_PanelSize.X / 2f - 44f, s_PanelSize.Y / 2f - 44f));

    /// <summary>
    /// Turns a node into a selectable button and returns it without content; callers add icons and
    /// labels afterwards so that these lie over the background. An existing rect is kept and only
    /// resized.
    /// </summary>
    private static CustomButton ListButton(GameObject root, Vector2 size)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        UiNodes.Clickable(rect, UiStyle.Secondary);
        var button = root.AddComponent<CustomButton>();
        button.m_SelectedImage = UiNodes.Selection(root);
        return button;
    }
}

/*
 * Builds the shop windows, the rows they list and the item, weapon and armour cards. The three
 * shop methods go through BuildShop, which adds the window component first and then fills its
 * fields with the list, money label and buttons as they are created. Cards share Card for the
 * frame and heading and Caption for each value row, and get their info component once the rows
 * exist. Value labels start empty and sit under fixed node names, which must stay in step with the
 * code that looks them up.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core.UI;

namespace Hunt.Content.UI;

/// <summary>
/// The buy shops, their list entries and the three cards: a shop is the merchandise list on the
/// left, the money above it, the item card and "Buy" on the right; an entry is a row with the
/// tinted picture, the name and the price; a card is a framed column of captioned values.
/// </summary>
public static class ShopWindowTemplates
{
    /// <summary>
    /// Narrower than the 660 units that List passes on for the shop's 700 wide list, so a row fits
    /// with 20 to spare.
    /// </summary>
    public static readonly Vector2 EntrySize = new(640f, 110f);
    /// <summary>
    /// Shared by the three cards. Rows are placed at fixed y values, so a smaller height can push
    /// the lowest one, the weapon card's "Sharpness" with its lower edge at -270, past the card's
    /// edge at -320.
    /// </summary>
    public static readonly Vector2 CardSize = new(520f, 640f);

    // Large enough to stay readable on the equipment window's scaled-down cards and the narrow
    // command buttons in every language.
    private const int CardTextSize = UiStyle.TitleSize - 16;

    /// <summary>
    /// The one shop with withCard set, since BuildShop attaches the card and "Buy" to a
    /// PropShopWindow.
    /// </summary>
    public static void BuildPropShop(GameObject root) => BuildShop<PropShopWindow>(root, "道具商店", withCard: true);

    public static void BuildWeaponShop(GameObject root) => BuildShop<WeaponShopWindow>(root, "武器商店", withCard: false);

    public static void BuildClothShop(GameObject root) => BuildShop<ClothShopWindow>(root, "防具商店", withCard: false);

    /// <summary>
    /// Builds on the root itself and reuses its RectTransform if there is one. Picture and price
    /// are placed from the row's edges, at x -260 and 230, while the title keeps a fixed place, so
    /// a new EntrySize needs the title checked.
    /// </summary>
    public static void BuildEntry(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = EntrySize;
        UiNodes.Clickable(rect, UiStyle.Secondary);
        var button = root.AddComponent<CustomButton>();
        button.m_SelectedImage = UiNodes.Selection(root);
        Picture(root, "Icon", new Vector2(-EntrySize.X / 2f + 60f, 0f), 84f);
        UiNodes.Label(UiNodes.Node(root, "Title", new Vector2(20f, 0f), new Vector2(360f, 90f)), "", UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleLeft);
        UiNodes.Label(UiNodes.Node(root, "Price", new Vector2(EntrySize.X / 2f - 90f, 0f), new Vector2(150f, 90f)), "", UiStyle.BodySize, UiStyle.BarFill, TextAnchor.MiddleRight);
    }

    /// <summary>The item card, a fixed child "Info" of the windows that show items.</summary>
    public static PropInfoUI BuildPropCard(GameObject parent, Vector2 position)
    {
        // Card returns the outer frame here, so the rows and PropInfoUI belong to the node that
        // parent holds.
        var card = Card(parent, "Info", position);
        Caption(card, "Sell", "售价", -40f);
        Caption(card, "BoxCount", "箱子", -110f);
        Caption(card, "BagCount", "背包", -180f);
        UiNodes.Label(UiNodes.Node(card, "Content", new Vector2(0f, 60f), new Vector2(CardSize.X - 60f, 130f)), "", UiStyle.BodySize, UiStyle.TextDim, TextAnchor.UpperLeft);
        return card.AddComponent<PropInfoUI>();
    }

    /// <summary>
    /// With no name given, Card turns root itself into the card, so WeaponInfoUI ends up on root.
    /// Rows are 60 high and 60 apart, from 60 down to -240, and so touch without overlapping.
    /// </summary>
    public static void BuildWeaponCard(GameObject root)
    {
        var card = Card(root, null, Vector2.Zero);
        Caption(card, "Level", "等级", 60f);
        Caption(card, "Exp", "经验", 0f);
        Caption(card, "Attack", "攻击力", -60f);
        Caption(card, "AttackAddition", "每级攻击力", -120f, "+");
        Caption(card, "Critical", "会心率", -180f);
        var sharpness = Caption(card, "Sharpness", "锋利度", -240f);
        // Caption returns the row, so the bar becomes its child and covers exactly the place of
        // the row's "Content" label (x 140, width 180). Row and bar share the name "Sharpness": a
        // lookup by path has to name both.
        var bar = UiNodes.Node(sharpness, "Sharpness", new Vector2(140f, 0f), new Vector2(180f, 28f));
        UiNodes.Image(bar, UiStyle.BarBack);
        // A blade sharper than the full scale would run past the card's edge: the bar clips it.
        bar.GameObject.AddComponent<RectMask>();
        // One segment per colour, named after its entry in UiStyle.Sharpness. Position and size
        // are zero, so nothing but the bar's background shows until the segments are sized.
        foreach (var (name, color) in UiStyle.Sharpness)
        {
            UiNodes.Image(UiNodes.Node(bar.GameObject, name, Vector2.Zero, Vector2.Zero), color);
        }
        card.AddComponent<WeaponInfoUI>();
    }

    /// <summary>
    /// Same scheme as the weapon card, with root as the card, but the rows end at y -120.
    /// </summary>
    public static void BuildClothCard(GameObject root)
    {
        var card = Card(root, null, Vector2.Zero);
        Caption(card, "Level", "等级", 60f);
        Caption(card, "Exp", "经验", 0f);
        Caption(card, "Armor", "防御力", -60f);
        Caption(card, "ArmorAddition", "每级防御力", -120f, "+");
        card.AddComponent<ClothInfoUI>();
    }

    /// <summary>A picture node with its hidden size badge "Size" in the upper left corner, clear of the counts in the lower right.</summary>
    public static Image Picture(GameObject parent, string name, Vector2 position, float size)
    {
        // Returns the picture's image; the badge has to be reached through its node name. The
        // badge scales with size: for 120 it is 48 wide and centred at (-38.4, 38.4).
        var icon = UiNodes.Node(parent, name, position, new Vector2(size, size));
        var image = UiNodes.Image(icon, Color.White);
        var badge = UiNodes.Node(icon.GameObject, "Size", new Vector2(-size * 0.32f, size * 0.32f), new Vector2(size * 0.4f, size * 0.4f));
        UiNodes.Image(badge, Color.White);
        badge.GameObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Set withCard for PropShopWindow alone: with another window type the list and "BackLast"
    /// would still move aside, yet no card or "Buy" would be built. Without a card m_BuyButton is
    /// left unassigned here.
    /// </summary>
    private static void BuildShop<T>(GameObject root, string title, bool withCard) where T : BaseShopWindow
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        var panel = UiNodes.Framed(root, "Panel", Vector2.Zero, new Vector2(1640f, 940f), UiStyle.Panel).GameObject;
        var window = root.AddComponent<T>();
        UiNodes.TranslatedLabel(UiNodes.Node(panel, "Title", new Vector2(-420f, 410f), new Vector2(700f, 80f)), title, UiStyle.TitleSize - 12, UiStyle.BarFill);
        var money = UiNodes.Node(panel, "Money", new Vector2(380f, 410f), new Vector2(560f, 70f)).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(money, "Caption", new Vector2(-150f, 0f), new Vector2(240f, 70f)), "金钱", UiStyle.BodySize, UiStyle.TextDim, TextAnchor.MiddleRight);
        window.m_MoneyInfo = UiNodes.Label(UiNodes.Node(money, "Content", new Vector2(130f, 0f), new Vector2(300f, 70f)), "", UiStyle.BodySize, UiStyle.BarFill, TextAnchor.MiddleLeft);
        // With a card the list covers x -770 to -70 and leaves the right half to the card, which
        // spans 120 to 640. Without one it is centred, from -350 to 350.
        window.m_ScrollRect = List(panel, "List", new Vector2(withCard ? -420f : 0f, -40f), new Vector2(700f, 780f), VerticalList);
        var group = UiNodes.Node(panel, CityWindows.ButtonGroup, new Vector2(380f, -390f), new Vector2(700f, 110f)).GameObject;
        // The type test also gives access to m_Info, which is set through PropShopWindow and not
        // through the generic base type.
        if (withCard && window is PropShopWindow shop)
        {
            shop.m_Info = BuildPropCard(panel, new Vector2(380f, 20f));
            window.m_BuyButton = Translated(group, "Buy", new Vector2(-170f, 0f), UiStyle.Confirm, "购买");
        }
        // Next to "Buy" the two 300 wide buttons sit at -170 and 170, which leaves 40 between
        // them; alone, the button takes the group's centre.
        window.m_BackLastButton = Translated(group, "BackLast", new Vector2(withCard ? 170f : 0f, 0f), UiStyle.Secondary, "返回");
        if (!withCard)
        {
            // Moves the group clear of the centred list: at x 380 the 300 wide button would start
            // at 230, over the list that ends at 350, while at 620 it starts at 470.
            group.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(620f, -390f);
        }
        // 820 and 470 are half of the panel's 1640 by 940, written out by hand, so they must
        // follow a change of that size.
        window.m_BackButton = UiNodes.CloseButton(panel, CityWindows.BackButton, new Vector2(820f - 44f, 470f - 44f));
    }

    /// <summary>A scroll view with its content node laid out by <paramref name="layout"/>, and its <see cref="CustomScrollRect"/>.</summary>
    public static CustomScrollRect List(GameObject parent, string name, Vector2 position, Vector2 size, Action<RectTransform> layout) =>
        UiNodes.ScrollList(UiNodes.Framed(parent, name, position, size, UiStyle.PanelDeep).GameObject, size.X - 40f, layout);

    /// <summary>
    /// Public so that other windows can pass the same layout to List and get rows spaced like those
    /// of the shops.
    /// </summary>
    public static readonly Action<RectTransform> VerticalList = UiNodes.Rows(12f, 16f);

    /// <summary>
    /// Creates the button and registers its label for translation. The width is fixed at 300, which
    /// the button offsets in BuildShop count on.
    /// </summary>
    public static CustomButton Translated(GameObject parent, string name, Vector2 position, Color fill, string text)
    {
        var button = UiNodes.Button(parent, name, position, new Vector2(300f, 96f), fill, text, CardTextSize);
        UiNodes.Translate(button.Transform.Find("Text")!.GetComponent<Label>()!);
        return button;
    }

    /// <summary>
    /// Without a name the parent becomes the card and position is ignored; with one, a framed child
    /// is made and its outer node returned. In both cases the result is the node that takes the
    /// rows and the info component.
    /// </summary>
    private static GameObject Card(GameObject parent, string? name, Vector2 position)
    {
        GameObject card;
        if (name is null)
        {
            var rect = parent.GetComponent<RectTransform>() ?? parent.AddComponent<RectTransform>();
            rect.SizeDelta = CardSize;
            UiNodes.Image(rect, UiStyle.PanelDeep);
            card = parent;
        }
        else
        {
            card = UiNodes.Framed(parent, name, position, CardSize, UiStyle.PanelDeep).Transform.Parent!.GameObject;
        }
        var top = UiNodes.Node(card, "BaseInfo", new Vector2(0f, CardSize.Y / 2f - 100f), new Vector2(CardSize.X - 40f, 160f)).GameObject;
        // In the 480 wide heading the picture covers x -220 to -100, and the name and rarity
        // labels begin right at -100.
        Picture(top, "Icon", new Vector2(-CardSize.X / 2f + 100f, 0f), 120f);
        UiNodes.Label(UiNodes.Node(top, "Name", new Vector2(70f, 30f), new Vector2(340f, 70f)), "", CardTextSize, UiStyle.Text, TextAnchor.MiddleLeft);
        UiNodes.Label(UiNodes.Node(top, "Rare", new Vector2(70f, -40f), new Vector2(340f, 56f)), "", UiStyle.BodySize, UiStyle.TextDim, TextAnchor.MiddleLeft);
        return card;
    }

    /// <summary>
    /// Returns the row so that callers can add to it, as the sharpness bar does. A non-empty suffix
    /// selects the growth layout.
    /// </summary>
    private static GameObject Caption(GameObject card, string name, string caption, float y, string suffix = "")
    {
        var row = UiNodes.Node(card, name, new Vector2(0f, y), new Vector2(CardSize.X - 60f, 60f)).GameObject;
        // A growth row's caption ("Attack per level") is longer: it takes room from its short value instead of shrinking.
        bool growth = suffix.Length > 0;
        // Both layouts start at x -220. The growth caption ends at 70 instead of 50, and the
        // suffix follows it.
        var captionNode = growth ? UiNodes.Node(row, "Caption", new Vector2(-75f, 0f), new Vector2(290f, 60f)) : UiNodes.Node(row, "Caption", new Vector2(-85f, 0f), new Vector2(270f, 60f));
        UiNodes.TranslatedLabel(captionNode, caption, CardTextSize + 14, UiStyle.Text, TextAnchor.MiddleLeft);
        if (growth)
        {
            UiNodes.Label(UiNodes.Node(row, "Suffix", new Vector2(85f, 0f), new Vector2(40f, 60f)), suffix, CardTextSize + 14, UiStyle.Text);
        }
        // Either way the value ends at 230, the row's right edge, and keeps the name "Content"; in
        // a growth row it is 90 wide instead of 180.
        var content = growth ? UiNodes.Node(row, "Content", new Vector2(185f, 0f), new Vector2(90f, 60f)) : UiNodes.Node(row, "Content", new Vector2(140f, 0f), new Vector2(180f, 60f));
        UiNodes.Label(content, "", CardTextSize, UiStyle.Text, TextAnchor.MiddleLeft);
        return row;
    }
}

/*
 * Builds two item windows from one private builder, and separately the cell for their grids. Each
 * public window method gives Build a component type, a title and three button descriptions; Build
 * lays out the panel, adds the component to the root and stores the parts in its fields. The
 * buttons reach those fields by their order in the array, not by name, so the order is part of the
 * contract. CellSize and CellSpacing feed both the cell and the list widths, which keeps them in
 * step.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core.UI;

namespace Hunt.Content.UI;

/// <summary>
/// The storage window and the item sell window: the box's grid of 6 a row on the left, the bag's
/// of 4 in the middle, the item card on the right with the action buttons under it; and their cell.
/// </summary>
public static class StorageWindowTemplates
{
    public static readonly Vector2 CellSize = new(96f, 96f);
    public const float CellSpacing = 10f;

    public static void BuildPropWindow(GameObject root) =>
        Build<PropWindow>(root, "储物箱", [("SendBag", "背包", UiStyle.Confirm), ("SendBox", "箱子", UiStyle.Confirm), ("Discard", "丢弃", UiStyle.Close)]);

    public static void BuildPropSellWindow(GameObject root) =>
        // "SellBox" takes the storage window's send-to-bag place (enabled for a box cell), "SellBag" its send-to-box place.
        Build<PropSellShopWindow>(root, "出售道具", [("SellBox", "从箱子出售", UiStyle.Confirm), ("SellBag", "从背包出售", UiStyle.Confirm), ("Null", "", UiStyle.Secondary)]);

    public static void BuildCell(GameObject root)
    {
        BuildCellFace(root);
        // Right-aligned, so longer counts grow leftwards; the box's right edge is at 16 + 30 = 46,
        // just inside the cell's half-width of 48.
        UiNodes.Label(UiNodes.Node(root, "Count", new Vector2(16f, -30f), new Vector2(60f, 40f)), "", UiStyle.BodySize - 6, UiStyle.Text, TextAnchor.MiddleRight);
    }

    /// <summary>A grid cell without its corner mark: the clickable face, the selection ring and the picture.</summary>
    public static void BuildCellFace(GameObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.SizeDelta = CellSize;
        UiNodes.Clickable(rect, UiStyle.Secondary);
        var button = root.AddComponent<CustomButton>();
        button.m_SelectedImage = UiNodes.Selection(root);
        ShopWindowTemplates.Picture(root, "Icon", new Vector2(0f, 6f), 72f);
    }

    /// <summary>A grid content node of <paramref name="columns"/> cells a row.</summary>
    public static Action<RectTransform> Grid(int columns, Vector2 cell) => content =>
    {
        // Runs only when the returned action is given a content node; the column count and cell
        // size are captured from the call to Grid.
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(10f, 10f, 14f, 14f);
        grid.FitContent = true;
    };

    private static void Build<T>(GameObject root, string title, (string Name, string Text, Color Fill)[] buttons) where T : PropWindow
    {
        UiNodes.Root(root);
        // Made before the panel so that it lies beneath it, and a raycast target so that it takes
        // touches outside the panel.
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        // Framed returns the inner fill, so everything added below hangs under "Inner", a child of
        // "Panel"; lookups by path must include it.
        var panel = UiNodes.Framed(root, "Panel", Vector2.Zero, new Vector2(1820f, 960f), UiStyle.Panel).GameObject;
        var window = root.AddComponent<T>();
        UiNodes.TranslatedLabel(UiNodes.Node(panel, "Title", new Vector2(-560f, 420f), new Vector2(600f, 80f)), title, UiStyle.TitleSize - 12, UiStyle.BarFill);
        var money = UiNodes.Node(panel, "Money", new Vector2(560f, 420f), new Vector2(560f, 70f)).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(money, "Caption", new Vector2(-150f, 0f), new Vector2(240f, 70f)), "金钱", UiStyle.BodySize, UiStyle.TextDim, TextAnchor.MiddleRight);
        window.m_MoneyInfo = UiNodes.Label(UiNodes.Node(money, "Content", new Vector2(130f, 0f), new Vector2(300f, 70f)), "", UiStyle.BodySize, UiStyle.BarFill, TextAnchor.MiddleLeft);

        // The 60 covers the grid's side padding of 10 each and leaves 40 spare. The box list is
        // 576 + 50 + 60 = 686 wide, spanning -903 to -217; the bag list is 474 wide, spanning -207
        // to 267. Only 10 units part them, so a larger cell or spacing makes them overlap unless
        // they are moved.
        float boxWidth = 6 * CellSize.X + 5 * CellSpacing + 60f;
        float bagWidth = 4 * CellSize.X + 3 * CellSpacing + 60f;
        Heading(panel, "箱子", new Vector2(-560f, 340f));
        Heading(panel, "背包", new Vector2(30f, 340f));
        window.m_BoxPanel = ShopWindowTemplates.List(panel, "BoxPanel", new Vector2(-560f, -60f), new Vector2(boxWidth, 740f), Grid(6, CellSize));
        window.m_BagPanel = ShopWindowTemplates.List(panel, "BagPanel", new Vector2(30f, -60f), new Vector2(bagWidth, 740f), Grid(4, CellSize));
        window.m_Info = ShopWindowTemplates.BuildPropCard(panel, new Vector2(580f, 40f));

        var group = UiNodes.Node(panel, CityWindows.ButtonGroup, new Vector2(580f, -370f), new Vector2(620f, 110f)).GameObject;
        var made = new List<CustomButton>();
        float x = -205f;
        foreach (var (name, text, fill) in buttons)
        {
            var button = text.Length > 0
                ? ShopWindowTemplates.Translated(group, name, new Vector2(x, 0f), fill, text)
                : UiNodes.Button(group, name, new Vector2(x, 0f), new Vector2(300f, 96f), fill, "", UiStyle.ButtonSize);
            // Replaces the size the button was made with: at 190 wide and 205 apart, three buttons
            // span 600 of the group's 620.
            button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(190f, 96f);
            if (text.Length == 0)
            {
                // A button without text is hidden but still joins the list, so the third index
                // below stays valid and its field is set.
                button.GameObject.SetActive(false);
            }
            made.Add(button);
            x += 205f;
        }
        window.m_SendBagButton = made[0];
        window.m_SendBoxButton = made[1];
        window.m_DiscardButton = made[2];
        // Half the panel's 1820 by 960, less 44 each way, puts the button in the top right corner;
        // change these with the panel's size.
        window.m_BackButton = UiNodes.CloseButton(panel, CityWindows.BackButton, new Vector2(910f - 44f, 480f - 44f));
    }

    /// <summary>
    /// The horizontal position goes into the node's name, which tells the two headings apart.
    /// </summary>
    private static void Heading(GameObject panel, string text, Vector2 position) =>
        UiNodes.TranslatedLabel(UiNodes.Node(panel, "Heading" + position.X, position, new Vector2(400f, 70f)), text, UiStyle.TitleSize - 16, UiStyle.Text);
}

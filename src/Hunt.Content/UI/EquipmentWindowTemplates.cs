/*
 * Builds the node trees of the equipment window, its sell variant and the cell of their grid, and
 * hands the controls over by setting the window component's fields. Both window builders run the
 * generic Build, which adds the component type they name and lays out slots, grid, cards and
 * commands on one panel. The sell builder then goes back into the finished panel to add the money
 * line. Positions are offsets in canvas units from the parent's centre.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core.UI;

namespace Hunt.Content.UI;

/// <summary>
/// The equipment window and the equipment sell window: the six slot buttons down the left with
/// the clear button, the grid of owned pieces of 5 a row, the chosen piece's card and the worn
/// piece's card on the right, Equip (or Sell) and Back under them; and the grid's cell.
/// </summary>
public static class EquipmentWindowTemplates
{
    /// <summary>
    /// Size of one slot button. The column takes its width from here, and the slots step down by
    /// this height plus 16, so a taller slot also pushes the clear button down.
    /// </summary>
    public static readonly Vector2 SlotSize = new(300f, 104f);
    /// <summary>
    /// Shrinks the card lists' content and sizes the holders around it, so the two stay in step
    /// when this changes.
    /// </summary>
    public const float CardScale = 0.85f;

    // Smaller than the storage cells, so that five a row and both cards fit beside the slots.
    public static readonly Vector2 CellSize = new(80f, 80f);

    public static void BuildEquipmentWindow(GameObject root) => Build<EquipmentWindow>(root, "装备", "穿上");

    /// <summary>
    /// Runs Build first, because the money line goes onto the panel that call creates and its label
    /// onto the component that call returns.
    /// </summary>
    public static void BuildEquipmentSellWindow(GameObject root)
    {
        var window = Build<EquipmentSellShopWindow>(root, "出售装备", "出售");
        // The path relies on the name "Panel" given in Build and on the child "Inner" that
        // UiNodes.Framed makes; renaming either breaks this lookup at run time, not at compile
        // time.
        var panel = root.Transform.Find("Panel/Inner")!.GameObject;
        var money = UiNodes.Node(panel, "Money", new Vector2(560f, 420f), new Vector2(560f, 70f)).GameObject;
        UiNodes.TranslatedLabel(UiNodes.Node(money, "Caption", new Vector2(-150f, 0f), new Vector2(240f, 70f)), "金钱", UiStyle.BodySize, UiStyle.TextDim, TextAnchor.MiddleRight);
        window.m_MoneyInfo = UiNodes.Label(UiNodes.Node(money, "Content", new Vector2(130f, 0f), new Vector2(300f, 70f)), "", UiStyle.BodySize, UiStyle.BarFill, TextAnchor.MiddleLeft);
    }

    /// <summary>A cell with the worn mark "EFlag": a dark "E" on an amber badge, which reads on the selection ring too.</summary>
    public static void BuildCell(GameObject root)
    {
        StorageWindowTemplates.BuildCellFace(root);
        // For the 80 by 80 cell the badge's centre is (36, -36), 4 units in from the lower right
        // corner, so the 38 unit badge sticks out of the cell by 15.
        var flag = UiNodes.Node(root, "EFlag", new Vector2(CellSize.X / 2f - 4f, -CellSize.Y / 2f + 4f), new Vector2(38f, 38f));
        UiNodes.Sliced(flag, UiPictures.Fill, UiStyle.BarFill, raycastTarget: false).BorderSize = 14f;
        UiNodes.Label(UiNodes.Fill(flag.GameObject, "Text"), "E", UiStyle.SmallSize, UiStyle.PanelDeep);
        flag.GameObject.SetActive(false);
    }

    /// <summary>
    /// T picks the window component; title and equip are the only captions that differ between the
    /// two windows.
    /// </summary>
    private static T Build<T>(GameObject root, string title, string equip) where T : EquipmentWindow
    {
        UiNodes.Root(root);
        UiNodes.Image(UiNodes.Fill(root, "Backdrop"), UiStyle.Backdrop, raycastTarget: true);
        var panel = UiNodes.Framed(root, "Panel", Vector2.Zero, new Vector2(1820f, 960f), UiStyle.Panel).GameObject;
        var window = root.AddComponent<T>();
        UiNodes.TranslatedLabel(UiNodes.Node(panel, "Title", new Vector2(-560f, 420f), new Vector2(600f, 80f)), title, UiStyle.TitleSize - 12, UiStyle.BarFill);

        var slots = UiNodes.Node(panel, "Slots", new Vector2(-700f, -40f), new Vector2(SlotSize.X, 800f)).GameObject;
        // Centre of the next slot, shared with the local function, which lowers it by 104 + 16 =
        // 120 a call. The six calls land at 330, 210, 90, -30, -150 and -270, so call order is
        // screen order, and the clear button after them gets -390 - 10 = -400.
        float y = 330f;
        // Each slot says which part it holds, so an empty slot still reads as the head or the legs.
        CustomButton Slot(string name, string caption)
        {
            var button = UiNodes.Button(slots, name, new Vector2(0f, y), SlotSize, UiStyle.Secondary, "", UiStyle.SmallSize);
            button.m_SelectedImage = UiNodes.Selection(button.GameObject);
            var text = button.Transform.Find("Text")!;
            text.GameObject.Name = "Name";
            var rect = text.GetComponent<RectTransform>()!;
            // Pinned to the button's centre, so the position and size set next are a plain offset
            // and plain lengths. The text then spans -45 to 145 and stays clear of the picture,
            // which spans -142 to -58.
            rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            rect.AnchoredPosition = new Vector2(50f, -16f);
            rect.SizeDelta = new Vector2(190f, 64f);
            UiNodes.TranslatedLabel(UiNodes.Node(button.GameObject, "Slot", new Vector2(50f, 30f), new Vector2(190f, 36f)), caption,
                UiStyle.MinTextSize, UiStyle.BarFill, TextAnchor.MiddleLeft);
            var frame = UiNodes.Node(button.GameObject, "Image", new Vector2(-100f, 0f), new Vector2(84f, 84f)).GameObject;
            UiNodes.Image(frame.GetComponent<RectTransform>()!, UiStyle.PanelDeep);
            UiNodes.Image(UiNodes.Node(frame, "Icon", Vector2.Zero, new Vector2(72f, 72f)), Color.White);
            y -= SlotSize.Y + 16f;
            return button;
        }
        window.m_WeaponButton = Slot("Weapon", "武器");
        window.m_HairButton = Slot("Hair", "头部");
        window.m_UpperButton = Slot("Upper", "上身");
        window.m_ArmsButton = Slot("Arms", "手臂");
        window.m_LowerButton = Slot("Lower", "腰部");
        window.m_LegsButton = Slot("Legs", "腿部");
        window.m_CleanButton = ShopWindowTemplates.Translated(slots, "Clean", new Vector2(0f, y - 10f), UiStyle.Secondary, "装备");

        // Cells, the gaps between them (one fewer than the cells) and 60 units of room: with five
        // cells of 80 that is 400 + 4 × CellSpacing + 60.
        float gridWidth = EquipmentWindow.Row * CellSize.X + (EquipmentWindow.Row - 1) * StorageWindowTemplates.CellSpacing + 60f;
        window.m_BoxPanel = ShopWindowTemplates.List(panel, "BoxPanel", new Vector2(-290f, -40f), new Vector2(gridWidth, 820f),
            StorageWindowTemplates.Grid(EquipmentWindow.Row, CellSize));
        Vector2 holder = ShopWindowTemplates.CardSize * CardScale + new Vector2(20f, 20f);
        window.m_BoxInfo = Holder(panel, "BoxInfo", new Vector2(201f, 80f), holder);
        // One holder width plus 8 to the right of the first, which leaves a gap of 8 between the
        // two cards whatever the card size.
        window.m_EquipInfo = Holder(panel, "EquipInfo", new Vector2(201f + holder.X + 8f, 80f), holder);

        var group = UiNodes.Node(panel, CityWindows.ButtonGroup, new Vector2(560f, -370f), new Vector2(700f, 110f)).GameObject;
        window.m_EquipButton = ShopWindowTemplates.Translated(group, "Equip", new Vector2(-170f, 0f), UiStyle.Confirm, equip);
        window.m_BackLastButton = ShopWindowTemplates.Translated(group, "BackLast", new Vector2(170f, 0f), UiStyle.Secondary, "返回");
        // Half of the 1820 by 960 panel less 44 on both axes gives (866, 436), in the upper right
        // corner; these numbers must follow the panel's size.
        window.m_BackButton = UiNodes.CloseButton(panel, CityWindows.BackButton, new Vector2(910f - 44f, 480f - 44f));
        return window;
    }

    private static CustomScrollRect Holder(GameObject panel, string name, Vector2 position, Vector2 size)
    {
        var holder = ShopWindowTemplates.List(panel, name, position, size, ShopWindowTemplates.VerticalList);
        // Scales the list's content and not the holder, so the cards shrink while the holder keeps
        // the size it was given.
        holder.GetComponent<ScrollRect>()!.Content!.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        return holder;
    }
}

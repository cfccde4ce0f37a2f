/*
 * Keeps a grid of pooled cells, the worn slots and two info cards in step with the player and
 * equipment records. Init binds the buttons, draws the slots and adds a cell per owned piece, then
 * pads the grid. Two selections run side by side: a slot (m_UsedSelected, m_CurrentEquipedButton)
 * filters the grid, and a cell (m_UsedSelectedBox, m_CurrentBoxButton) is what EquipButton acts
 * on. Choosing a slot clears the cell selection. Pieces are matched by UUID, and whatever changes
 * which cells are visible must finish with CleanBoxGrid so that the last row stays full.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Game.City;

/// <summary>
/// The equipment window of the box: every owned weapon and armour piece in one grid of 5 a row,
/// the six slots with what is worn, a chosen slot filtering the grid and showing the worn piece's
/// card, the chosen piece's card, and Equip putting it on or taking it off, which dresses the city
/// hunter at once. Its Back writes the player and the equipment records.
/// </summary>
public class EquipmentWindow : WindowBase
{
    public const int Row = 5;
    public const string CellTemplate = "EquipmentButton";
    public const string WeaponCardTemplate = "WeaponInfo";
    public const string ClothCardTemplate = "ClothInfo";

    public enum SelectedType
    {
        None = 0,
        Weapon = 1,
        Cloth = 2,
    }

    public sealed class EquipedButton(Image? icon, Label? name)
    {
        public Image? m_ButtonIcon = icon;
        public Label? m_ButtonName = name;
    }

    public CustomButton? m_EquipButton;
    public CustomButton? m_BackLastButton;
    public CustomButton? m_WeaponButton;
    public CustomButton? m_HairButton;
    public CustomButton? m_UpperButton;
    public CustomButton? m_ArmsButton;
    public CustomButton? m_LowerButton;
    public CustomButton? m_LegsButton;
    public CustomButton? m_CleanButton;
    public CustomScrollRect? m_BoxPanel;
    public CustomScrollRect? m_BoxInfo;
    public CustomScrollRect? m_EquipInfo;
    public EquipmentInfoUI? m_BoxInfoUI;
    public EquipmentInfoUI? m_EquipInfoUI;
    public CustomButton? m_CurrentEquipedButton;
    public SelectedType m_UsedSelected;
    /// <summary>
    /// Only has meaning while m_UsedSelected is Cloth; the initial value does not select a slot.
    /// </summary>
    public ClothType m_SelectedClothType = ClothType.Arms;
    public SelectedType m_UsedSelectedBox;
    public CustomButton? m_CurrentBoxButton;
    /// <summary>
    /// Holds piece cells only. The slot filter walks this map, which is why padding cells are never
    /// switched by it.
    /// </summary>
    public readonly Dictionary<CustomButton, SelectedType> m_BoxButtonsTypeDic = [];
    /// <summary>
    /// Maps piece cells to their UUID and padding cells to -1, the mark Piece checks for.
    /// </summary>
    public readonly Dictionary<CustomButton, int> m_BoxButtonsDic = [];
    /// <summary>
    /// The way back from a UUID to its cell, used to move the worn flag and to find the cell of a
    /// sold piece.
    /// </summary>
    public readonly Dictionary<int, CustomButton> m_BoxUUIDsDic = [];
    /// <summary>
    /// Piece cells and padding cells together; m_NullButtons lists the padding ones among them.
    /// </summary>
    public readonly List<CustomButton> m_BoxButtons = [];
    public readonly List<CustomButton> m_NullButtons = [];
    public EquipedButton? m_WeaponEquipedButton;
    public readonly Dictionary<ClothType, EquipedButton?> m_ClothEquipedButtons = [];

    protected static SaveDataManager Save => ItemPictures.Save!;

    private static PlayerSaveData Player => Save.m_PlayerSaveData;

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        // Both binding steps come before InitEquipButton, because AutoInitButtons finds the slot
        // faces that it fills.
        AutoInitCustomButtons();
        AutoInitButtons();
        GiveCard(ref m_BoxInfoUI);
        GiveCard(ref m_EquipInfoUI);
        Panel(m_BoxInfo)?.SetActive(false);
        Panel(m_EquipInfo)?.SetActive(false);
        m_EquipButton?.SetEnable(false);
        m_BoxButtonsTypeDic.Clear();
        m_BoxButtonsDic.Clear();
        m_BoxUUIDsDic.Clear();
        m_BoxButtons.Clear();
        m_NullButtons.Clear();
        m_UsedSelected = SelectedType.None;
        m_UsedSelectedBox = SelectedType.None;
        m_CurrentBoxButton = null;
        m_CurrentEquipedButton = null;
        InitEquipButton();
        if (ItemPictures.Save is { } save)
        {
            foreach (var piece in save.m_EquipmentSaveData.WeaponEDs)
            {
                AddCell(piece, SelectedType.Weapon);
            }
            foreach (var piece in save.m_EquipmentSaveData.ClothEDs)
            {
                AddCell(piece, SelectedType.Cloth);
            }
        }
        // Padding is counted from the visible cells, so it has to wait until both loops have added
        // theirs.
        CleanBoxGrid();
    }

    public override void BackToParent()
    {
        // The records are written first, under this window's object name, and only then does the
        // base class go back.
        WindowSaves.Write(GameObject.Name);
        base.BackToParent();
    }

    /// <summary>
    /// Overridable so that a derived window can give the same buttons another job:
    /// EquipmentSellShopWindow binds m_EquipButton to Sell instead of EquipButton.
    /// </summary>
    public virtual void AutoInitCustomButtons()
    {
        Bind(m_EquipButton, EquipButton);
        Bind(m_BackLastButton, BackToParent);
    }

    /// <summary>The slot buttons choose their slot; the slot faces are found on them.</summary>
    public virtual void AutoInitButtons()
    {
        Bind(m_WeaponButton, () =>
        {
            // The kind of slot is set before the call, because SelectEquipedButton filters by it.
            // On a second release of the same slot the call resets it to None.
            m_UsedSelected = SelectedType.Weapon;
            SelectEquipedButton(m_WeaponButton!);
        });
        m_WeaponEquipedButton = Face(m_WeaponButton);
        foreach (var (button, type) in ClothSlots())
        {
            Bind(button, () =>
            {
                m_UsedSelected = SelectedType.Cloth;
                m_SelectedClothType = type;
                SelectEquipedButton(button!);
            });
            // A slot without a button still gets an entry, holding null, which SetFace skips.
            m_ClothEquipedButtons[type] = Face(button);
        }
        Bind(m_CleanButton, ClearSelectEquipedButton);
    }

    public void InitEquipButton()
    {
        SetEquipedWeaponButton();
        foreach (var type in new[] { ClothType.Upper, ClothType.Legs, ClothType.Lower, ClothType.Hair, ClothType.Arms })
        {
            SetEquipedButton((int)type);
        }
    }

    public void SetEquipedWeaponButton()
    {
        // A bare slot, or a worn piece without a table row, gives a null row, which SetFace draws
        // as an empty name and a hidden icon.
        var row = Player.IsEquipedWeapon() ? ItemPictures.Data?.m_WeaponBaseData.GetValueOrDefault(Player.WeaponED.Id) : null;
        SetFace(m_WeaponEquipedButton, row?.NameId, row is null ? "" : ItemPictures.WeaponTexture(row), row?.Color, Player.WeaponED.Id);
    }

    public void SetEquipedButton(int clothType)
    {
        var row = Player.IsEquipedCloth(clothType) ? ItemPictures.Data?.m_ClothData.GetValueOrDefault(Player.ClothED[clothType].Id) : null;
        SetFace(m_ClothEquipedButtons.GetValueOrDefault((ClothType)clothType), row?.NameId, row is null ? "" : ItemPictures.ClothTexture(row), row?.Color, clothType);
    }

    /// <summary>Rebuilds the empty cells: none when the shown cells fill whole rows, else up to the next.</summary>
    public void CleanBoxGrid()
    {
        // Old padding leaves the lists before the count, otherwise it would be counted as shown
        // cells.
        foreach (var empty in m_NullButtons)
        {
            m_BoxButtons.Remove(empty);
            m_BoxButtonsDic.Remove(empty);
            ItemPictures.Give(empty.GameObject);
        }
        m_NullButtons.Clear();
        int shown = m_BoxButtons.Count(b => b.GameObject.ActiveSelf);
        // Seven shown cells leave a remainder of 2, so i runs from 2 to 4 and adds three empties.
        // With ten, or with none, the remainder is 0, i starts at 5 and nothing is added.
        for (int i = shown % Row == 0 ? Row : shown % Row; i < Row; i++)
        {
            AddNullButton();
        }
    }

    public void SelectEquipedButton(CustomButton button)
    {
        // Releasing the chosen slot again works as a toggle: the filter is lifted and all pieces
        // return.
        if (button == m_CurrentEquipedButton)
        {
            ClearSelectEquipedButton();
            return;
        }
        m_CurrentEquipedButton?.SetSelect(false);
        button.SetSelect(true);
        m_CurrentEquipedButton = button;
        foreach (var (cell, type) in m_BoxButtonsTypeDic)
        {
            // A weapon slot shows every weapon. An armour slot compares the piece's row type with
            // the chosen one, and a piece without a row compares as null and is hidden.
            bool show = m_UsedSelected == SelectedType.Weapon
                ? type == SelectedType.Weapon
                : type == SelectedType.Cloth && ClothRow(m_BoxButtonsDic[cell])?.ClothType == (int)m_SelectedClothType;
            cell.GameObject.SetActive(show);
        }
        ShowEquipedInfo();
        // The chosen cell may just have been filtered out, so its card and the Equip button are
        // cleared with it.
        ClearSelectButton();
        CleanBoxGrid();
    }

    public void ClearSelectEquipedButton()
    {
        m_UsedSelected = SelectedType.None;
        HideEquipedInfo();
        m_CurrentEquipedButton?.SetSelect(false);
        m_CurrentEquipedButton = null;
        foreach (var cell in m_BoxButtonsTypeDic.Keys)
        {
            cell.GameObject.SetActive(true);
        }
        CleanBoxGrid();
    }

    /// <summary>The card of the piece worn in the chosen slot; none for an empty slot.</summary>
    public void ShowEquipedInfo()
    {
        if (m_UsedSelected == SelectedType.None)
        {
            return;
        }
        Panel(m_EquipInfo)?.SetActive(true);
        EquipmentData worn;
        if (m_UsedSelected == SelectedType.Weapon)
        {
            worn = Player.WeaponED;
        }
        else
        {
            // ClothED can hold fewer entries than this slot's number, as the count check in
            // RemoveBoxButton shows, so UpdateTypeCount must run before the index.
            Player.UpdateTypeCount((int)m_SelectedClothType);
            worn = Player.ClothED[(int)m_SelectedClothType];
        }
        if (worn.IsEmpty)
        {
            HideEquipedInfo();
            return;
        }
        m_EquipInfoUI = TakeCard(m_EquipInfo, m_EquipInfoUI, m_UsedSelected == SelectedType.Weapon, worn);
    }

    public void HideEquipedInfo()
    {
        GiveCard(ref m_EquipInfoUI);
        Panel(m_EquipInfo)?.SetActive(false);
    }

    /// <summary>
    /// A piece cell must set m_UsedSelectedBox before calling this, since it picks the weapon or
    /// armour card. With None or an empty cell, the card is returned and Equip is switched off.
    /// </summary>
    public void SelectButton(CustomButton cell)
    {
        m_CurrentBoxButton?.SetSelect(false);
        cell.SetSelect(true);
        m_CurrentBoxButton = cell;
        var piece = Piece(cell);
        if (piece is null || m_UsedSelectedBox == SelectedType.None)
        {
            Panel(m_BoxInfo)?.SetActive(false);
            GiveCard(ref m_BoxInfoUI);
            m_EquipButton?.SetEnable(false);
            return;
        }
        Panel(m_BoxInfo)?.SetActive(true);
        m_BoxInfoUI = TakeCard(m_BoxInfo, m_BoxInfoUI, m_UsedSelectedBox == SelectedType.Weapon, piece);
        m_EquipButton?.SetEnable(true);
    }

    public void ClearSelectButton()
    {
        m_UsedSelectedBox = SelectedType.None;
        Panel(m_BoxInfo)?.SetActive(false);
        GiveCard(ref m_BoxInfoUI);
        m_EquipButton?.SetEnable(false);
        m_CurrentBoxButton?.SetSelect(false);
        m_CurrentBoxButton = null;
    }

    /// <summary>Puts the chosen piece on, or takes it off when it is worn; the record and the city hunter change together.</summary>
    public void EquipButton()
    {
        if (m_CurrentBoxButton is null || m_UsedSelectedBox == SelectedType.None || Piece(m_CurrentBoxButton) is not { } owned)
        {
            return;
        }
        // Worn records are copies of the owned piece, so the two are compared by UUID and not by
        // reference.
        var p = owned.Clone();
        var character = ActorController.Instance?.m_Player;
        EquipmentData old;
        if (m_UsedSelectedBox == SelectedType.Cloth)
        {
            int t = ClothRow(p.UUID)?.ClothType ?? 0;
            Player.UpdateTypeCount(t);
            // The previous piece is copied before the slot is overwritten, because its cell still
            // has to lose the worn flag at the end.
            old = Player.ClothED[t].Clone();
            // The same UUID means the chosen piece is already worn, so this press takes it off,
            // leaving an empty record in the slot; any other UUID replaces what was there.
            if (Player.ClothED[t].UUID == p.UUID)
            {
                Player.ClothED[t] = new EquipmentData();
                character?.RemoveCloth(t);
                HideEquipedInfo();
            }
            else
            {
                Player.ClothED[t] = p.Clone();
                character?.SetCloth(p.Id);
                if (m_UsedSelected == SelectedType.Cloth && (int)m_SelectedClothType == t)
                {
                    ShowEquipedInfo();
                }
            }
            SetEquipedButton(t);
        }
        else
        {
            old = Player.WeaponED.Clone();
            if (Player.WeaponED.UUID == p.UUID)
            {
                character?.RemoveWeapon();
                Player.WeaponED = new EquipmentData();
                HideEquipedInfo();
            }
            else
            {
                character?.SetWeapon(p.Id);
                Player.WeaponED = p.Clone();
                if (m_UsedSelected == SelectedType.Weapon)
                {
                    ShowEquipedInfo();
                }
            }
            SetEquipedWeaponButton();
        }
        SetEquipUI(m_CurrentBoxButton, Player.IsEquiped(p.UUID));
        // With piece 12 worn and piece 30 chosen, cell 30 has just gained its flag and cell 12
        // loses its own here. After taking a piece off, both steps reach the same cell with the
        // same answer.
        if (!old.IsEmpty && m_BoxUUIDsDic.TryGetValue(old.UUID, out var oldCell))
        {
            SetEquipUI(oldCell, Player.IsEquiped(old.UUID));
        }
    }

    /// <summary>Takes a piece's cell out of the grid; the slot and cell selections it held are cleared.</summary>
    public void RemoveBoxButton(CustomButton cell)
    {
        // Read before the maps are cleaned, as both the worn check and the m_BoxUUIDsDic removal
        // need it.
        int uuid = m_BoxButtonsDic.GetValueOrDefault(cell, -1);
        var worn = m_UsedSelected switch
        {
            SelectedType.Weapon => Player.WeaponED,
            SelectedType.Cloth when Player.ClothED.Count > (int)m_SelectedClothType => Player.ClothED[(int)m_SelectedClothType],
            _ => null,
        };
        // If the chosen slot is showing this very piece, the slot selection is dropped so that its
        // card does not outlive the piece.
        if (worn is { IsEmpty: false } && worn.UUID == uuid)
        {
            ClearSelectEquipedButton();
        }
        if (cell == m_CurrentBoxButton)
        {
            ClearSelectButton();
        }
        m_BoxButtons.Remove(cell);
        m_BoxButtonsTypeDic.Remove(cell);
        m_BoxButtonsDic.Remove(cell);
        m_BoxUUIDsDic.Remove(uuid);
        ItemPictures.Give(cell.GameObject);
        // Going from six pieces to five, the four padding cells are returned and none are added,
        // as five fill a row.
        CleanBoxGrid();
    }

    public static void SetEquipUI(CustomButton cell, bool flag) => cell.Transform.Find("EFlag")?.GameObject.SetActive(flag);

    /// <summary>The owned piece of a cell, none for an empty cell.</summary>
    public EquipmentData? Piece(CustomButton? cell) =>
        cell is not null && m_BoxButtonsDic.TryGetValue(cell, out int uuid) && uuid != -1 ? Save.m_EquipmentSaveData.GetDataAtUUID(uuid) : null;

    private void AddCell(EquipmentData piece, SelectedType type)
    {
        if (m_BoxPanel?.m_Content is not { } content || ItemPictures.Take(CellTemplate, content.Transform)?.GetComponent<CustomButton>() is not { } cell)
        {
            return;
        }
        m_BoxButtons.Add(cell);
        m_BoxButtonsTypeDic[cell] = type;
        m_BoxButtonsDic[cell] = piece.UUID;
        m_BoxUUIDsDic[piece.UUID] = cell;
        // Cells come from a pool shared with the padding cells, so navigation, flag, icon and
        // handlers are all set again here and not assumed.
        cell.SetNavigable(true);
        SetEquipUI(cell, Player.IsEquiped(piece.UUID));
        var icon = cell.Transform.Find("Icon")?.GetComponent<Image>();
        icon?.GameObject.SetActive(true);
        // A piece without a table row yields an empty texture name, for which SetPicture leaves
        // the cell's picture alone.
        var (texture, color) = type == SelectedType.Weapon
            ? ItemPictures.Data?.m_WeaponBaseData.GetValueOrDefault(piece.Id) is { } w ? (ItemPictures.WeaponTexture(w), w.Color) : ("", "")
            : ClothRow(piece.UUID) is { } c ? (ItemPictures.ClothTexture(c), c.Color) : ("", "");
        if (icon is not null && !ItemPictures.SetPicture(icon, texture, color))
        {
            Log.Error(ItemPictures.ColorError + piece.Id);
        }
        cell.onUp = static () => { };
        cell.onClick = () =>
        {
            m_UsedSelectedBox = type;
            SelectButton(cell);
        };
    }

    private void AddNullButton()
    {
        if (m_BoxPanel?.m_Content is not { } content || ItemPictures.Take(CellTemplate, content.Transform)?.GetComponent<CustomButton>() is not { } cell)
        {
            return;
        }
        m_BoxButtons.Add(cell);
        m_NullButtons.Add(cell);
        // The cell is left out of m_BoxButtonsTypeDic on purpose of the filter: CleanBoxGrid alone
        // decides how many padding cells exist.
        m_BoxButtonsDic[cell] = -1;
        cell.SetNavigable(false);
        SetEquipUI(cell, false);
        cell.Transform.Find("Icon")?.GameObject.SetActive(false);
        cell.onUp = static () => { };
        cell.onClick = () =>
        {
            // Piece finds nothing for -1, so SelectButton takes its empty branch: the cell is
            // highlighted, but no card shows and Equip stays off.
            SelectButton(cell);
            m_UsedSelectedBox = SelectedType.None;
        };
    }

    /// <summary>
    /// Goes from UUID to owned piece to table row by the piece's Id; null when either step finds
    /// nothing.
    /// </summary>
    private ClothSubJson? ClothRow(int uuid) =>
        Save.m_EquipmentSaveData.GetDataAtUUID(uuid) is { } piece ? ItemPictures.Data?.m_ClothData.GetValueOrDefault(piece.Id) : null;

    private IEnumerable<(CustomButton? Button, ClothType Type)> ClothSlots() =>
    [
        (m_HairButton, ClothType.Hair), (m_UpperButton, ClothType.Upper), (m_ArmsButton, ClothType.Arms),
        (m_LowerButton, ClothType.Lower), (m_LegsButton, ClothType.Legs),
    ];

    private static EquipedButton? Face(CustomButton? slot) => slot is null ? null
        : new EquipedButton(slot.Transform.Find("Image/Icon")?.GetComponent<Image>(), ItemPictures.Find(slot, "Name"));

    private static void SetFace(EquipedButton? face, int? nameId, string texture, string? color, int errorId)
    {
        if (face is null)
        {
            return;
        }
        if (face.m_ButtonName is not null)
        {
            face.m_ButtonName.Text = nameId is { } id ? ItemPictures.Text(id) : "";
        }
        // The icon is hidden for a bare slot, which keeps the picture of the piece worn before
        // from showing.
        face.m_ButtonIcon?.GameObject.SetActive(nameId is not null);
        if (nameId is not null && face.m_ButtonIcon is { } icon && !ItemPictures.SetPicture(icon, texture, color ?? ""))
        {
            Log.Error(ItemPictures.ColorError + errorId);
        }
    }

    private static EquipmentInfoUI? TakeCard(CustomScrollRect? holder, EquipmentInfoUI? previous, bool weapon, EquipmentData piece)
    {
        // The old card goes back to the pool even if no new one can be taken. Only the local copy
        // is nulled, so the caller must store the result in its field.
        GiveCard(ref previous);
        if (holder?.m_Content is not { } content
            || ItemPictures.Take(weapon ? WeaponCardTemplate : ClothCardTemplate, content.Transform)?.GetComponent<EquipmentInfoUI>() is not { } card)
        {
            return null;
        }
        // Both fills are called without a type check, because each card overrides its own and
        // inherits an empty body for the other.
        card.InitWeapon(piece);
        card.InitCloth(piece);
        return card;
    }

    /// <summary>
    /// Passed by ref so that the caller's field is nulled along with the return, and a second call
    /// does nothing.
    /// </summary>
    private static void GiveCard(ref EquipmentInfoUI? card)
    {
        if (card is not null)
        {
            ItemPictures.Give(card.GameObject);
        }
        card = null;
    }

    /// <summary>
    /// The frame around a scroll is its parent object, so that is what gets shown or hidden; null
    /// without a holder or parent.
    /// </summary>
    private static GameObject? Panel(CustomScrollRect? holder) => holder?.Transform.Parent?.GameObject;

    private static void Bind(CustomButton? button, Action action)
    {
        if (button is not null)
        {
            button.onUp = action;
        }
    }
}

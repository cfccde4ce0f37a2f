using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The storage window of the box: the box's and the bag's items as two grids, the selected item's
/// card, moves between them and discards through count dialogs that never pass more than the move
/// allows. The bag's counts are what is carried (bag cache and bag together), and so are the
/// bag's cells, discards and sales. Its Back writes the bag and the box.
/// </summary>
public class PropWindow : WindowBase
{
    public const string BagFullText = "道具已经无法送入背包了";
    public const string BoxRefusedText = "道具已经无法送入箱子了";
    public const string DiscardRefusedText = "道具已经无法丢弃了";
    public const string ToBagTitle = "送入背包的道具数量";
    public const string ToBoxTitle = "送入箱子的道具数量";
    public const string DiscardTitle = "将要丢弃道具";
    public const int BoxRow = 6;
    public const int BagRow = 4;

    public CustomScrollRect? m_BoxPanel;
    public CustomScrollRect? m_BagPanel;
    public Label? m_MoneyInfo;
    public PropInfoUI? m_Info;
    public CustomButton? m_CurrentSelectButton;
    public bool m_CurrentSelectOnBag;
    public CustomButton? m_SendBoxButton;
    public CustomButton? m_SendBagButton;
    public CustomButton? m_DiscardButton;
    // Each copy keeps the grids its constructor bound to itself: copied by reference, a pooled
    // window's cells would select on the template.
    [NotCopied]
    public readonly PropGrid m_BoxGrid;
    [NotCopied]
    public readonly PropGrid m_BagGrid;

    public PropWindow()
    {
        m_BoxGrid = new PropGrid(BoxRow, id => Save.GetPropBoxCount(id), SelectButtonOnBox);
        m_BagGrid = new PropGrid(BagRow, id => Save.GetPropBagCount(id), SelectButtonOnBag);
    }

    protected static SaveDataManager Save => ItemPictures.Save!;

    /// <summary>The id of the selected cell, −1 for none or an empty cell.</summary>
    public int SelectedId => (m_CurrentSelectOnBag ? m_BagGrid : m_BoxGrid).IdOf(m_CurrentSelectButton);

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        AutoInitBaseButtons();
        m_BoxGrid.Clear(m_BoxPanel);
        m_BagGrid.Clear(m_BagPanel);
        CleanSelected();
        RefreshMoney();
        if (ItemPictures.Save is not { } save)
        {
            return;
        }
        foreach (var stack in save.m_PropSaveData.Props.Where(s => s.Count > 0))
        {
            m_BoxGrid.Add(stack.Id);
        }
        m_BoxGrid.Complete();
        foreach (var stack in save.m_BagSaveData.Props.Concat(save.m_BagSaveData.PropCache).Where(s => s.Count > 0))
        {
            m_BagGrid.Add(stack.Id);
        }
        m_BagGrid.Complete();
    }

    public override void BackToParent()
    {
        WindowSaves.Write(GameObject.Name);
        base.BackToParent();
    }

    /// <summary>Binds the three action buttons, off until a cell is chosen.</summary>
    public virtual void AutoInitBaseButtons()
    {
        Bind(m_SendBagButton, SendBag);
        Bind(m_SendBoxButton, SendBox);
        Bind(m_DiscardButton, Discard);
    }

    public void RefreshMoney() => ItemPictures.ShowMoney(m_MoneyInfo);

    public void SelectButtonOnBox(CustomButton cell) => Select(cell, onBag: false);

    public void SelectButtonOnBag(CustomButton cell) => Select(cell, onBag: true);

    public void CleanSelected()
    {
        m_SendBagButton?.SetEnable(false);
        m_SendBoxButton?.SetEnable(false);
        m_DiscardButton?.SetEnable(false);
        m_Info?.GameObject.SetActive(false);
        m_CurrentSelectButton?.SetSelect(false);
        m_CurrentSelectButton = null;
    }

    /// <summary>Box to bag: refused when the bag carries the item's maximum; the count never passes the room left or the box's stack.</summary>
    public void SendBag()
    {
        int id = SelectedId;
        if (m_CurrentSelectButton is null || m_CurrentSelectOnBag || id == -1)
        {
            return;
        }
        if (Save.PropBoxToBagMaxCount(id, 1) < 1)
        {
            TipWindow.CreateOKTipWindow(ItemPictures.Translate(BagFullText));
            return;
        }
        CountDialog(ItemPictures.Translate(ToBagTitle), v => Save.PropBoxToBagMaxCount(id, v), n =>
        {
            if (Save.PropBoxToBagMaxCount(id, n) < 1)
            {
                return;
            }
            bool boxGone = Save.PropBoxToBag(id, n);
            var bagCell = Cell(m_BagGrid, id);
            UpdateCell(m_BoxGrid, id, boxGone);
            if (bagCell is not null)
            {
                SelectButtonOnBag(bagCell);
            }
        });
    }

    /// <summary>Bag to box: refused when nothing is carried; the box has no limit.</summary>
    public void SendBox()
    {
        int id = SelectedId;
        if (m_CurrentSelectButton is null || !m_CurrentSelectOnBag || id == -1)
        {
            return;
        }
        if (Save.PropBagToBoxMaxCount(id, 1) < 1)
        {
            TipWindow.CreateOKTipWindow(ItemPictures.Translate(BoxRefusedText));
            return;
        }
        CountDialog(ItemPictures.Translate(ToBoxTitle), v => Save.PropBagToBoxMaxCount(id, v), n =>
        {
            if (Save.PropBagToBoxMaxCount(id, n) < 1)
            {
                return;
            }
            bool bagGone = Save.PropBagToBox(id, n);
            var boxCell = Cell(m_BoxGrid, id);
            UpdateCell(m_BagGrid, id, bagGone);
            if (boxCell is not null)
            {
                SelectButtonOnBox(boxCell);
            }
        });
    }

    public void Discard()
    {
        int id = SelectedId;
        if (m_CurrentSelectButton is null || id == -1)
        {
            return;
        }
        bool onBag = m_CurrentSelectOnBag;
        if (Held(id, onBag) < 1)
        {
            TipWindow.CreateOKTipWindow(ItemPictures.Translate(DiscardRefusedText));
            return;
        }
        CountDialog(ItemPictures.Translate(DiscardTitle), v => Math.Min(v, Held(id, onBag)), n => Take(id, n, onBag));
    }

    /// <summary>What the box holds, or what is carried, of the item.</summary>
    public static int Held(int id, bool onBag) => onBag ? Save.GetPropBagCount(id) : Save.GetPropBoxCount(id);

    /// <summary>
    /// Takes up to <paramref name="count"/> of the item from the box or from what is carried (bag
    /// cache first), as much as is still held when asked; updates its cell and the selection.
    /// Returns how many were taken.
    /// </summary>
    public int Take(int id, int count, bool onBag)
    {
        int taken = Math.Min(count, Held(id, onBag));
        if (taken < 1)
        {
            return 0;
        }
        if (onBag)
        {
            var bag = Save.m_BagSaveData;
            int fromCache = Math.Min(taken, bag.PropCacheDic.GetValueOrDefault(id)?.Count ?? 0);
            bag.DecreasePropCache(id, fromCache);
            bag.DecreaseProps(id, taken - fromCache);
        }
        else
        {
            Save.m_PropSaveData.DecreaseProps(id, taken);
        }
        var grid = onBag ? m_BagGrid : m_BoxGrid;
        if (Held(id, onBag) == 0)
        {
            if (grid.m_ButtonIndexDic.TryGetValue(id, out var cell))
            {
                grid.Remove(cell);
            }
            CleanSelected();
        }
        else
        {
            UpdateCell(grid, id, gone: false);
            m_Info?.Init(id);
        }
        return taken;
    }

    /// <summary>
    /// A count dialog at "1": every edit is replaced by the limit of that count (an empty field
    /// or a count below 1 counting as 1); OK passes the count.
    /// </summary>
    public static TipWindow? CountDialog(string title, Func<int, int> limit, Action<int> ok) =>
        TipWindow.CreateFieldTipWindow(title, ok, (value, field) =>
        {
            string shown = ItemPictures.Number(Math.Max(1, limit(value)));
            if (field.Text != shown)
            {
                field.Text = shown;
            }
        });

    protected static void Bind(CustomButton? button, Action action)
    {
        if (button is not null)
        {
            button.onUp = action;
        }
    }

    private void Select(CustomButton cell, bool onBag)
    {
        m_CurrentSelectButton?.SetSelect(false);
        cell.SetSelect(true);
        m_CurrentSelectButton = cell;
        m_CurrentSelectOnBag = onBag;
        (onBag ? m_SendBagButton : m_SendBoxButton)?.SetEnable(false);
        int id = (onBag ? m_BagGrid : m_BoxGrid).IdOf(cell);
        (onBag ? m_SendBoxButton : m_SendBagButton)?.SetEnable(id != -1);
        m_DiscardButton?.SetEnable(id != -1);
        m_Info?.GameObject.SetActive(id != -1);
        if (id != -1)
        {
            m_Info?.Init(id);
        }
    }

    /// <summary>The cell of the id in that grid, made with its row completed when the grid has none.</summary>
    private static CustomButton? Cell(PropGrid grid, int id)
    {
        if (grid.m_ButtonIndexDic.TryGetValue(id, out var cell))
        {
            PropGrid.SetCount(cell, grid.CountOf(id));
            return cell;
        }
        cell = grid.Add(id);
        grid.Complete();
        return cell;
    }

    private void UpdateCell(PropGrid grid, int id, bool gone)
    {
        if (!grid.m_ButtonIndexDic.TryGetValue(id, out var cell))
        {
            return;
        }
        if (gone)
        {
            if (cell == m_CurrentSelectButton)
            {
                CleanSelected();
            }
            grid.Remove(cell);
        }
        else
        {
            PropGrid.SetCount(cell, grid.CountOf(id));
        }
    }
}

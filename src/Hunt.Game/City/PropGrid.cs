using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City;

/// <summary>
/// One grid of item cells of the storage window (the box's or the bag's): at most one cell per
/// item id, the item cells first, then empty cells up to the next whole row; no cells without items.
/// </summary>
public sealed class PropGrid(int rowLength, Func<int, int> count, Action<CustomButton> select)
{
    public const string CellTemplate = "PropButton";

    public readonly List<CustomButton> m_NormalButtonList = [];
    public readonly List<CustomButton> m_NullButtonList = [];
    public readonly Dictionary<CustomButton, int> m_ButtonAllDic = [];
    public readonly Dictionary<int, CustomButton> m_ButtonIndexDic = [];
    public CustomScrollRect? m_Panel;

    public int CountOf(int id) => count(id);

    public void Clear(CustomScrollRect? panel)
    {
        m_Panel = panel;
        m_NormalButtonList.Clear();
        m_NullButtonList.Clear();
        m_ButtonAllDic.Clear();
        m_ButtonIndexDic.Clear();
    }

    /// <summary>The cell of <paramref name="id"/> (−1: an empty cell); null when the grid has that id already or no content.</summary>
    public CustomButton? Add(int id)
    {
        if (id != -1 && m_ButtonIndexDic.ContainsKey(id))
        {
            return null;
        }
        CustomButton? cell;
        if (id != -1 && m_NullButtonList.Count > 0)
        {
            cell = m_NullButtonList[0];
            m_NullButtonList.RemoveAt(0);
        }
        else if (m_Panel?.m_Content is { } content && ItemPictures.Take(CellTemplate, content.Transform)?.GetComponent<CustomButton>() is { } made)
        {
            cell = made;
        }
        else
        {
            return null;
        }
        m_ButtonAllDic[cell] = id;
        if (id == -1)
        {
            m_NullButtonList.Add(cell);
        }
        else
        {
            m_ButtonIndexDic[id] = cell;
            m_NormalButtonList.Add(cell);
            SetCount(cell, count(id));
        }
        SetIcon(cell, id);
        var bound = cell;
        cell.onUp = () => select(bound);
        return cell;
    }

    /// <summary>Completes the last row with empty cells.</summary>
    public void Complete()
    {
        int rest = m_ButtonAllDic.Count % rowLength;
        for (int i = rest == 0 ? rowLength : rest; i < rowLength; i++)
        {
            Add(-1);
        }
    }

    /// <summary>
    /// Takes an item cell out: it becomes the last empty cell, or, when the items left fill whole
    /// rows, it goes back to the pool with every empty cell.
    /// </summary>
    public void Remove(CustomButton cell)
    {
        if (!m_ButtonAllDic.TryGetValue(cell, out int id) || id == -1)
        {
            return;
        }
        m_ButtonIndexDic.Remove(id);
        m_NormalButtonList.Remove(cell);
        if (m_NormalButtonList.Count % rowLength != 0)
        {
            SetIcon(cell, -1);
            cell.Transform.SetAsLastSibling();
            m_NullButtonList.Add(cell);
            m_ButtonAllDic[cell] = -1;
            return;
        }
        m_ButtonAllDic.Remove(cell);
        ItemPictures.Give(cell.GameObject);
        foreach (var empty in m_NullButtonList)
        {
            m_ButtonAllDic.Remove(empty);
            ItemPictures.Give(empty.GameObject);
        }
        m_NullButtonList.Clear();
    }

    public int IdOf(CustomButton? cell) => cell is not null && m_ButtonAllDic.TryGetValue(cell, out int id) ? id : -1;

    public static void SetCount(CustomButton cell, int value)
    {
        if (ItemPictures.Find(cell, "Count") is { } text)
        {
            text.Text = ItemPictures.Number(value);
        }
    }

    /// <summary>The item's tinted picture and size badge, or "Count" and "Icon" hidden for −1.</summary>
    public static void SetIcon(CustomButton cell, int id)
    {
        cell.SetNavigable(id != -1);
        var countNode = cell.Transform.Find("Count")?.GameObject;
        var iconNode = cell.Transform.Find("Icon")?.GameObject;
        countNode?.SetActive(id != -1);
        iconNode?.SetActive(id != -1);
        if (id == -1 || iconNode?.GetComponent<Image>() is not { } icon || ItemPictures.Data?.m_PropData.GetValueOrDefault(id) is not { } row)
        {
            return;
        }
        if (!ItemPictures.SetPicture(icon, row.Icon, row.Color))
        {
            Log.Error(ItemPictures.ColorError + id);
        }
        if (icon.Transform.Find("Size")?.GetComponent<Image>() is { } size)
        {
            UICommon.SetIconSize(size, id);
        }
    }
}

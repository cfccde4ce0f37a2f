/*
 * Compares a recipe's needs with the player's holdings and shows them as rows. Init trims surplus
 * rows, rewrites those that remain and adds the missing ones. Removed rows are only hidden and
 * wait in m_DisChild, where AddChild looks before asking the pool. OnEnable empties both lists, so
 * the panel must be activated before Init, as the window base does; activating it afterwards would
 * take the new rows away.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// What the selected recipe needs against what the player holds: one row per material (name,
/// icon, the need, the box and the carried counts), the money line and the level line, each grey
/// while short. Rows are reused while shown and go back to the pool when the panel is shown again.
/// </summary>
public class MakeMaterailsPanel : Component
{
    public const string RowTemplate = "MakeTextInfo";

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public RectTransform? m_Content;
    public Label? m_MoneyInfo;
    public Label? m_LevelInfo;
    /// <summary>
    /// Shown rows in material order; hidden spare rows are in m_DisChild. A row moves between the
    /// lists and is never meant to be in both.
    /// </summary>
    public List<GameObject> m_Child = [];
    public List<GameObject> m_DisChild = [];

    public void Init(int[] id, int[] count, int money, int needLevel)
    {
        var save = SaveDataManager.Instance;
        // Trimming comes first because the loop below indexes id by row. With 4 rows and 2
        // materials, two rows are hidden here; without that, the third row would read past the
        // array.
        while (m_Child.Count > id.Length)
        {
            RemoveChild(m_Child[0]);
        }
        // Without save data both lines count as short and turn grey.
        Line(m_MoneyInfo, money, save is not null && save.m_PlayerSaveData.HasMoney(money));
        Line(m_LevelInfo, needLevel, save is not null && save.m_PlayerSaveData.Level >= needLevel);
        for (int i = 0; i < m_Child.Count; i++)
        {
            SetChild(m_Child[i], id[i], Need(count, i));
        }
        for (int i = m_Child.Count; i < id.Length; i++)
        {
            AddChild(id[i], Need(count, i));
        }
    }

    public void AddChild(int id, int count)
    {
        GameObject? row = null;
        if (m_DisChild.Count > 0)
        {
            row = m_DisChild[0];
            m_DisChild.RemoveAt(0);
            row.SetActive(true);
        }
        else if (UIServices.Current.GetGameObject(CityWindows.Bundle, RowTemplate) is { } template)
        {
            // Rows go under the content, or under the panel itself when no content is set.
            row = UIServices.Current.Take(RowTemplate, template, (m_Content as Component ?? this).Transform, true);
        }
        if (row is null)
        {
            return;
        }
        m_Child.Add(row);
        SetChild(row, id, count);
    }

    public void RemoveChild(GameObject child)
    {
        m_Child.Remove(child);
        m_DisChild.Add(child);
        child.SetActive(false);
    }

    public void SetChild(GameObject parent, int id, int count)
    {
        var save = SaveDataManager.Instance;
        var tables = DataService.Instance;
        if (save is null || tables is null)
        {
            return;
        }
        var prop = tables.m_PropData[id];
        int box = save.GetPropBoxCount(id);
        int bag = save.GetPropBagCount(id);
        SetText(parent, "Name", tables.GetLanguage(prop.NameId), Color.White);
        // Box and carried counts are added as long so that large stocks cannot overflow. A need of
        // 5 with 3 in the box and 1 carried gives 4, so the need turns grey.
        SetText(parent, "Content", "X" + count, (long)box + bag < count ? Grey : Color.White);
        SetText(parent, "BoxCount", box.ToString(), Color.White);
        SetText(parent, "BagCount", bag + "/" + prop.BagCountMax, Color.White);
        if (parent.Transform.Find("Icon")?.GetComponent<Image>() is { } icon)
        {
            CraftingPictures.Set(icon, prop.Icon, prop.Color);
            if (icon.Transform.Find("Size")?.GetComponent<Image>() is { } size)
            {
                UICommon.SetIconSize(size, id);
            }
        }
    }

    protected override void OnEnable()
    {
        foreach (var row in m_Child.Concat(m_DisChild))
        {
            // Rows already destroyed are skipped and merely dropped from the lists.
            if (row.IsAlive())
            {
                UIServices.Current.Give(row, RowTemplate);
            }
        }
        m_Child.Clear();
        m_DisChild.Clear();
    }

    /// <summary>
    /// A material without a matching count needs 0 and so does not show as short.
    /// </summary>
    private static int Need(int[] count, int i) => i < count.Length ? count[i] : 0;

    private static void Line(Label? value, int amount, bool enough)
    {
        if (value is null)
        {
            return;
        }
        // A zero amount hides the whole line through its parent, as with the level of item
        // recipes, which is 0.
        value.Transform.Parent?.GameObject.SetActive(amount != 0);
        value.Text = amount.ToString();
        value.Color = enough ? Color.White : Grey;
    }

    private static void SetText(GameObject row, string child, string text, Color color)
    {
        if (row.Transform.Find(child)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
            label.Color = color;
        }
    }
}

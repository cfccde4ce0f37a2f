using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// The recipe list of the weapon and item crafting windows: one entry per unlocked recipe, greyed
/// while it cannot be made, one selected at a time showing its product and its needs.
/// </summary>
public abstract class RecipeListWindow : MakeWindowBase
{
    public List<CustomButton> m_ButtonList = [];
    public Dictionary<int, CustomButton> m_IdToButtonDic = [];
    public Dictionary<CustomButton, int> m_ButtonToIdDic = [];
    public CustomButton? m_CurrentSelectedButton;

    public void CheckAllButtonCanMake()
    {
        foreach (var button in m_ButtonList)
        {
            if (CanMake(RecipeOf(button)))
            {
                button.ResetAllTextColor();
            }
            else
            {
                button.SetAllTextColor(DisabledColor);
            }
        }
    }

    public void SelectedButton(CustomButton cb)
    {
        m_CurrentSelectedButton?.SetSelect(false);
        cb.SetSelect(true);
        m_CurrentSelectedButton = cb;
        var recipe = RecipeOf(cb);
        m_MakeButton?.SetEnable(CanMake(recipe));
        ShowProduct(recipe);
        ShowMaterials(recipe);
    }

    protected abstract Recipe RecipeOf(int id);

    /// <summary>Whether one more product of the recipe can be started now.</summary>
    protected abstract bool CanMake(Recipe recipe);

    protected abstract void ShowProduct(Recipe recipe);

    protected Recipe RecipeOf(CustomButton button) => RecipeOf(m_ButtonToIdDic[button]);

    protected void ClearList()
    {
        m_ButtonList.Clear();
        m_IdToButtonDic.Clear();
        m_ButtonToIdDic.Clear();
        m_CurrentSelectedButton = null;
    }

    /// <summary>A recipe's entry with its title, selecting it on release; null without the template.</summary>
    protected GameObject? AddEntry(int id, string template, string title)
    {
        if (TakeEntry(m_MakePanel, template) is not { } entry || entry.GetComponent<CustomButton>() is not { } button)
        {
            return null;
        }
        button.onUp = () => SelectedButton(button);
        m_ButtonList.Add(button);
        m_IdToButtonDic[id] = button;
        m_ButtonToIdDic[button] = id;
        SetTitle(entry, title);
        return entry;
    }

    /// <summary>After a job was paid: the needs and money shown anew, Make off once no more can be paid, the list greyed anew.</summary>
    protected void AfterMake(Recipe recipe)
    {
        ShowMaterials(recipe);
        RefreshMoney();
        if (CraftingRules.LimitCount(1, recipe, Save) < 1)
        {
            m_MakeButton?.SetEnable(false);
        }
        CheckAllButtonCanMake();
    }
}

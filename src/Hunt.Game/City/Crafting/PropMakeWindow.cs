using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// Item crafting: the unlocked item recipes; the selected one shows its item and needs; Make asks
/// for a batch, kept to what the player can pay for, which joins the recipe's running job.
/// </summary>
public class PropMakeWindow : MakeWindowBase
{
    public const string ButtonTemplate = "PropMakeButton";
    public const string ConfirmText = "确认制作道具";

    public MakeCard? m_PropInfoUI;
    public List<CustomButton> m_ButtonList = [];
    public Dictionary<int, CustomButton> m_IdToButtonDic = [];
    public Dictionary<CustomButton, int> m_ButtonToIdDic = [];
    public CustomButton? m_CurrentSelectedButton;

    public override string Template => "PropMakeWindow";

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        m_PropInfoUI?.GameObject.SetActive(false);
        m_ButtonList.Clear();
        m_IdToButtonDic.Clear();
        m_ButtonToIdDic.Clear();
        m_CurrentSelectedButton = null;
        CraftingRules.UnlockProps(Save.m_MakeSaveData.PropMakes, Tables.m_MakePropData.Values, Save.GetPropCount);
        foreach (int id in Save.m_MakeSaveData.PropMakes)
        {
            AddButton(Tables.m_MakePropData[id]);
        }
        CheckAllButtonCanMake();
    }

    public void AddButton(MakePropSubJson sj)
    {
        if (TakeEntry(m_MakePanel, ButtonTemplate) is not { } entry || entry.GetComponent<CustomButton>() is not { } button)
        {
            return;
        }
        button.onUp = () => SelectedButton(button);
        m_ButtonList.Add(button);
        m_IdToButtonDic[sj.Id] = button;
        m_ButtonToIdDic[button] = sj.Id;
        var prop = Tables.m_PropData[sj.MakedId];
        SetTitle(entry, Tables.GetLanguage(prop.NameId));
        if (Icon(entry) is { } icon)
        {
            CraftingPictures.Set(icon, prop.Icon, prop.Color);
            if (icon.Transform.Find("Size")?.GetComponent<Image>() is { } size)
            {
                UICommon.SetIconSize(size, sj.MakedId);
            }
        }
    }

    public void CheckAllButtonCanMake()
    {
        foreach (var button in m_ButtonList)
        {
            if (CraftingRules.LimitCount(1, RecipeOf(button), Save) >= 1)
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
        m_MakeButton?.SetEnable(CraftingRules.LimitCount(1, recipe, Save) >= 1);
        ShowCard(recipe);
        ShowMaterials(recipe);
    }

    public override void MakeWindow()
    {
        if (m_CurrentSelectedButton is not { } selected || !TryStartTime(out var start))
        {
            return;
        }
        var recipe = RecipeOf(selected);
        string name = Tables.GetLanguage(Tables.m_PropData[recipe.MakedId].NameId);
        TipWindow.CreateFieldTipWindow(Translate(ConfirmText) + "\n" + name, count => Make(recipe, count, start), (value, field) =>
        {
            string batch = (value < 1 ? 1 : Math.Max(1, CraftingRules.LimitCount(value, recipe, Save))).ToString();
            if (field.Text != batch)
            {
                field.Text = batch;
            }
        });
    }

    public int LimitCount(int count, MakePropSubJson sj) => CraftingRules.LimitCount(count, Recipe.Prop(sj), Save);

    private void Make(Recipe recipe, int count, DateTime start)
    {
        int batch = CraftingRules.LimitCount(count, recipe, Save);
        if (batch < 1)
        {
            return;
        }
        Pay(recipe, batch);
        Save.m_CurrentMakeSaveData.AddPropCurrentMake(recipe.Id, batch, start);
        ShowCard(recipe);
        ShowMaterials(recipe);
        RefreshMoney();
        if (CraftingRules.LimitCount(1, recipe, Save) < 1)
        {
            m_MakeButton?.SetEnable(false);
        }
        CheckAllButtonCanMake();
    }

    private void ShowCard(Recipe recipe)
    {
        if (m_PropInfoUI is not null)
        {
            m_PropInfoUI.GameObject.SetActive(true);
            m_PropInfoUI.InitProp(recipe.MakedId);
        }
    }

    private Recipe RecipeOf(CustomButton button) => Recipe.Prop(Tables.m_MakePropData[m_ButtonToIdDic[button]]);
}

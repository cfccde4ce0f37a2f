/*
 * Lets the player craft items in batches. Init unlocks recipes, lists them and marks which can be
 * made. Make takes the trusted time, opens a dialog for the count and passes the confirmed count
 * to the private Make, which pays, queues the job and refreshes the window. The same LimitCount
 * rule bounds the typed number, the confirmed batch and the test for whether a recipe can be made
 * at all.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// Item crafting: the unlocked item recipes; the selected one shows its item and needs; Make asks
/// for a batch, kept to what the player can pay for, which joins the recipe's running job.
/// </summary>
public class PropMakeWindow : RecipeListWindow
{
    public const string ButtonTemplate = "PropMakeButton";
    public const string ConfirmText = "确认制作道具";

    public MakeCard? m_PropInfoUI;

    public override string Template => "PropMakeWindow";

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        m_PropInfoUI?.GameObject.SetActive(false);
        ClearList();
        // Must run before the loop, which lists the ids found in PropMakes.
        CraftingRules.UnlockProps(Save.m_MakeSaveData.PropMakes, Tables.m_MakePropData.Values, Save.GetPropCount);
        foreach (int id in Save.m_MakeSaveData.PropMakes)
        {
            AddButton(Tables.m_MakePropData[id]);
        }
        CheckAllButtonCanMake();
    }

    public void AddButton(MakePropSubJson sj)
    {
        var prop = Tables.m_PropData[sj.MakedId];
        if (AddEntry(sj.Id, ButtonTemplate, Tables.GetLanguage(prop.NameId)) is { } entry && Icon(entry) is { } icon)
        {
            CraftingPictures.Set(icon, prop.Icon, prop.Color);
            if (icon.Transform.Find("Size")?.GetComponent<Image>() is { } size)
            {
                UICommon.SetIconSize(size, sj.MakedId);
            }
        }
    }

    public override void MakeWindow()
    {
        // The selection is tested first, so no time dialog appears without one. The start is taken
        // at this press, so time spent in the count dialog already counts towards the job.
        if (m_CurrentSelectedButton is not { } selected || !TryStartTime(out var start))
        {
            return;
        }
        var recipe = RecipeOf(selected);
        string name = Tables.GetLanguage(Tables.m_PropData[recipe.MakedId].NameId);
        TipWindow.CreateFieldTipWindow(Translate(ConfirmText) + "\n" + name, count => Make(recipe, count, start), (value, field) =>
        {
            // If the player can pay for 4, typing 10 becomes 4 and typing 0 becomes 1. The field
            // shows 1 even when nothing can be paid for; the private Make refuses that case.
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
        // Limited again at confirmation, because the payment must rest on what the player holds
        // now and not on the text in the field.
        int batch = CraftingRules.LimitCount(count, recipe, Save);
        if (batch < 1)
        {
            return;
        }
        Pay(recipe, batch);
        Save.m_CurrentMakeSaveData.AddPropCurrentMake(recipe.Id, batch, start);
        ShowProduct(recipe);
        AfterMake(recipe);
    }

    /// <summary>
    /// A recipe can be made when a batch of one survives the limit.
    /// </summary>
    protected override bool CanMake(Recipe recipe) => CraftingRules.LimitCount(1, recipe, Save) >= 1;

    protected override void ShowProduct(Recipe recipe)
    {
        if (m_PropInfoUI is not null)
        {
            m_PropInfoUI.GameObject.SetActive(true);
            m_PropInfoUI.InitProp(recipe.MakedId);
        }
    }

    protected override Recipe RecipeOf(int id) => Recipe.Prop(Tables.m_MakePropData[id]);
}

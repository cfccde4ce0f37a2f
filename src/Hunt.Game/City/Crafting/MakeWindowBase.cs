using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// What the three crafting windows share: the money text, the recipe list, the materials panel,
/// the Make and BackLast buttons, and the start of a job: refused without trusted time, dated at
/// the press, confirmed, then paid; its Back writes the records of the window.
/// </summary>
public abstract class MakeWindowBase : WindowBase
{
    public const string NoTimeText = "当前无网络或网络不佳";
    public const string DisabledColor = "#656565";

    public Label? m_MoneyInfo;
    public CustomScrollRect? m_MakePanel;
    public MakeMaterailsPanel? m_MaterialsPanel;
    public CustomButton? m_MakeButton;
    public CustomButton? m_BackLastButton;

    /// <summary>The template name, the key of the records its Back writes.</summary>
    public abstract string Template { get; }

    protected static SaveDataManager Save => SaveDataManager.Instance!;

    protected static DataService Tables => DataService.Instance!;

    protected static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        if (m_MakeButton is not null)
        {
            m_MakeButton.onUp = MakeWindow;
            m_MakeButton.SetEnable(false);
        }
        if (m_BackLastButton is not null)
        {
            m_BackLastButton.onUp = BackToParent;
        }
        RefreshMoney();
        m_MaterialsPanel?.GameObject.SetActive(false);
    }

    public void RefreshMoney()
    {
        if (m_MoneyInfo is not null)
        {
            m_MoneyInfo.Text = Save.m_PlayerSaveData.Money.ToString();
        }
    }

    public abstract void MakeWindow();

    public override void BackToParent()
    {
        WindowSaves.Write(Template);
        base.BackToParent();
    }

    /// <summary>The trusted now for a job's start, or the no-time dialog and false.</summary>
    protected static bool TryStartTime(out DateTime start)
    {
        if (CraftingClock.Current().TryGetNowTime(out start))
        {
            return true;
        }
        TipWindow.CreateOKTipWindow(Translate(NoTimeText));
        return false;
    }

    /// <summary>Takes the materials and the money of <paramref name="count"/> products.</summary>
    protected static void Pay(Recipe recipe, int count)
    {
        for (int i = 0; i < recipe.NeedPropIds.Length; i++)
        {
            Save.DecreaseProp(recipe.NeedPropIds[i], count * recipe.NeedPropCounts[i]);
        }
        Save.m_PlayerSaveData.DecreaseMoney(count * recipe.Money);
    }

    protected void ShowMaterials(Recipe recipe)
    {
        if (m_MaterialsPanel is null)
        {
            return;
        }
        m_MaterialsPanel.GameObject.SetActive(true);
        m_MaterialsPanel.Init(recipe.NeedPropIds, recipe.NeedPropCounts, recipe.Money, recipe.LevelLimit);
    }

    /// <summary>A pooled list entry of <paramref name="template"/> under the list's content.</summary>
    protected GameObject? TakeEntry(CustomScrollRect? list, string template)
    {
        if (list?.m_Content is not { } content || UIServices.Current.GetGameObject(CityWindows.Bundle, template) is not { } source)
        {
            return null;
        }
        return UIServices.Current.Take(template, source, content.Transform, true);
    }

    /// <summary>The card of a panel kept while the panel stays shown, else a fresh one from the pool.</summary>
    protected MakeCard? Card(CustomScrollRect? scroll, MakeCard? kept, string template)
    {
        if (scroll is null)
        {
            return null;
        }
        var panel = scroll.Transform.Parent?.GameObject ?? scroll.GameObject;
        if (kept.IsAlive() && kept!.GameObject.ActiveSelf && panel.ActiveSelf)
        {
            return kept;
        }
        panel.SetActive(true);
        return TakeEntry(scroll, template)?.GetComponent<MakeCard>();
    }

    /// <summary>Hides a card's panel and gives its card back to the pool.</summary>
    protected static void HideCard(CustomScrollRect? scroll, ref MakeCard? card)
    {
        if (card.IsAlive())
        {
            UIServices.Current.Give(card!.GameObject, "");
        }
        card = null;
        (scroll?.Transform.Parent?.GameObject ?? scroll?.GameObject)?.SetActive(false);
    }

    protected static void SetTitle(GameObject entry, string text)
    {
        if (entry.Transform.Find("Title")?.GetComponent<Label>() is { } title)
        {
            title.Text = text;
        }
    }

    protected static Image? Icon(GameObject entry) => entry.Transform.Find("Icon")?.GetComponent<Image>();
}

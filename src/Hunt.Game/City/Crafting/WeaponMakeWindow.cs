/*
 * Fills the recipe list with weapons and turns a selected recipe into a crafting job. Init binds
 * the type list, unlocks recipes, writes the make data and builds one entry per unlocked id.
 * Releasing an entry runs the inherited SelectedButton, which calls back into RecipeOf, CanMake
 * and ShowProduct here and leaves the choice in m_CurrentSelectedButton, the field MakeWindow
 * later reads. Filtering by type only switches entries on and off, so the list and its id maps
 * stay complete, and it drops the selection first.
 */
using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// Weapon crafting: the unlocked weapon recipes, narrowed by weapon type on demand; the selected
/// recipe shows the weapon to be made beside the one equipped and its needs; Make starts a job of
/// one weapon when the level, money and materials allow it.
/// </summary>
public class WeaponMakeWindow : RecipeListWindow
{
    public const string ButtonTemplate = "WeaponMakeButton";
    public const string TypeButtonTemplate = "CummonButton";
    public const string AllWeaponsText = "全武器";
    public const string ConfirmText = "确认制作武器";

    public CustomScrollRect? m_SelectTypeScroll;
    public CustomScrollRect? m_MakeInfoScroll;
    public CustomScrollRect? m_EquipedInfoScroll;
    public MakeCard? m_MakeInfoUI;
    public MakeCard? m_EquipedInfoUI;
    public CustomButton? m_SelectTypeBack;
    public CustomButton? m_SelectTypeButton;

    public override string Template => "WeaponMakeWindow";

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        if (m_SelectTypeBack is not null)
        {
            m_SelectTypeBack.onUp = CloseTypeList;
        }
        if (m_SelectTypeButton is not null)
        {
            m_SelectTypeButton.onUp = OpenTypeList;
        }
        HideCard(m_MakeInfoScroll, ref m_MakeInfoUI);
        HideCard(m_EquipedInfoScroll, ref m_EquipedInfoUI);
        CloseTypeList();
        // The list must be emptied before the loop below, since AddEntry appends to m_ButtonList
        // and would otherwise leave earlier buttons beside the new ones.
        ClearList();
        // Unlocking runs before the entries are built, because the loop reads the same WeaponMakes
        // collection that is handed over here.
        CraftingRules.UnlockWeapons(Save.m_MakeSaveData.WeaponMakes, Tables.m_MakeWeaponData.Values, Save.GetPropCount);
        Save.SaveMakeData();
        foreach (int id in Save.m_MakeSaveData.WeaponMakes)
        {
            AddButton(Tables.m_MakeWeaponData[id]);
        }
        CheckAllButtonCanMake();
    }

    public void AddButton(MakeWeaponSubJson sj)
    {
        // The recipe row and the weapon row have separate ids: sj.Id keys the entry, while MakedId
        // finds the weapon that gives the title, type picture and colour.
        var weapon = Tables.m_WeaponBaseData[sj.MakedId];
        if (AddEntry(sj.Id, ButtonTemplate, Tables.GetLanguage(weapon.NameId)) is { } entry && Icon(entry) is { } icon)
        {
            CraftingPictures.Set(icon, ((WeaponType)weapon.WeaponType).ToString(), weapon.Color);
        }
    }

    public void CleanSelected()
    {
        // The highlight is taken off while the field still points at the button; the product
        // cards, needs and Make button then go too, since they describe that recipe.
        m_CurrentSelectedButton?.SetSelect(false);
        m_CurrentSelectedButton = null;
        m_MakeButton?.SetEnable(false);
        m_MaterialsPanel?.GameObject.SetActive(false);
        HideCard(m_MakeInfoScroll, ref m_MakeInfoUI);
        HideCard(m_EquipedInfoScroll, ref m_EquipedInfoUI);
    }

    public void ShowAllMakeButton()
    {
        CleanSelected();
        foreach (var button in m_ButtonList)
        {
            button.GameObject.SetActive(true);
        }
        CloseTypeList();
    }

    public void HideMakeButtonOnType(int type)
    {
        CleanSelected();
        foreach (var button in m_ButtonList)
        {
            // The numeric type is compared with the weapon row behind each entry, so entries
            // hidden by an earlier filter come back when they match this one.
            button.GameObject.SetActive(Tables.m_WeaponBaseData[RecipeOf(button).MakedId].WeaponType == type);
        }
        CloseTypeList();
    }

    public override void MakeWindow()
    {
        if (m_CurrentSelectedButton is not { } selected || !TryStartTime(out var start))
        {
            return;
        }
        // The recipe is fixed here and captured by the confirmation, so the name shown and the job
        // started belong to the same recipe even if the selection changes meanwhile.
        var recipe = RecipeOf(selected);
        string name = Tables.GetLanguage(Tables.m_WeaponBaseData[recipe.MakedId].NameId);
        TipWindow.CreateNormalTipWindow(Translate(ConfirmText) + "\n" + name, () =>
        {
            Pay(recipe, 1);
            Save.m_CurrentMakeSaveData.AddWeaponCurrentMake(recipe.Id, start);
            // This comes after Pay because it redraws needs, money and the greyed entries from
            // what is left in the save.
            AfterMake(recipe);
        });
    }

    public int LimitCount(int count, MakeWeaponSubJson sj) => CraftingRules.LimitCount(count, Recipe.Weapon(sj, Tables), Save);

    protected override Recipe RecipeOf(int id) => Recipe.Weapon(Tables.m_MakeWeaponData[id], Tables);

    protected override bool CanMake(Recipe recipe) => CraftingRules.CanMake(recipe, Save);

    /// <summary>The weapon to be made beside the one equipped.</summary>
    protected override void ShowProduct(Recipe recipe)
    {
        m_MakeInfoUI = Card(m_MakeInfoScroll, m_MakeInfoUI, MakeCard.WeaponTemplate);
        m_MakeInfoUI?.InitWeapon(recipe.MakedId);
        m_EquipedInfoUI = Card(m_EquipedInfoScroll, m_EquipedInfoUI, MakeCard.WeaponTemplate);
        m_EquipedInfoUI?.InitWeapon(Save.m_PlayerSaveData.WeaponED);
    }

    private void OpenTypeList()
    {
        if (m_SelectTypeScroll is null)
        {
            return;
        }
        m_SelectTypeBack?.GameObject.SetActive(true);
        (m_SelectTypeScroll.Transform.Parent?.GameObject ?? m_SelectTypeScroll.GameObject).SetActive(true);
        AddTypeButton(Translate(AllWeaponsText), ShowAllMakeButton);
        foreach (var type in Enum.GetValues<WeaponType>())
        {
            // Declared inside the loop so that each button's handler captures its own type number.
            // The label falls back to the enum name when the type has no table row.
            int t = (int)type;
            string label = Tables.m_WeaponTypeData.TryGetValue(t, out var row) ? Tables.GetLanguage(row.NameId) : type.ToString();
            AddTypeButton(label, () => HideMakeButtonOnType(t));
        }
    }

    private void AddTypeButton(string label, Action onClick)
    {
        if (TakeEntry(m_SelectTypeScroll, TypeButtonTemplate)?.GetComponent<CustomButton>() is { } button)
        {
            button.SetText(label, 0);
            button.onUp = onClick;
        }
    }

    private void CloseTypeList()
    {
        // The back button and the list are switched together; for the list it is the scroll's
        // parent that is toggled, or the scroll itself when it has no parent.
        m_SelectTypeBack?.GameObject.SetActive(false);
        if (m_SelectTypeScroll is not null)
        {
            (m_SelectTypeScroll.Transform.Parent?.GameObject ?? m_SelectTypeScroll.GameObject).SetActive(false);
        }
    }
}

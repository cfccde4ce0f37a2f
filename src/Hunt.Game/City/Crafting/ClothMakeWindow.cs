/*
 * Lists the unlocked armour recipes as suit buttons and starts a crafting job for the chosen
 * piece. Init unlocks recipes first and then builds the buttons, filling two lookups that the
 * other methods rely on. SelectedButton records the chosen group and slot and shows the cards and
 * materials; MakeWindow reads that choice back, asks for confirmation, then pays and stores the
 * job. Payment changes what is affordable, so the marks and the Make button are refreshed after
 * it.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// Armour crafting: one button per suit and recipe group showing the whole suit, its unlocked
/// pieces pressable; the chosen piece shows beside the piece worn in its slot with its needs;
/// Make starts a job of one piece when the level, money and materials allow it.
/// </summary>
public class ClothMakeWindow : MakeWindowBase
{
    public const string ButtonTemplate = "ClothMakeButton";
    public const string ConfirmText = "确认制作服装";

    public CustomScrollRect? m_MakeInfoScroll;
    public CustomScrollRect? m_EquipedInfoScroll;
    public MakeCard? m_MakeInfoUI;
    public MakeCard? m_EquipedInfoUI;
    public List<ClothSuitButtonGroup> m_ButtonList = [];
    /// <summary>
    /// Suit id, then recipe group, to the button group that shows them; AddButton uses it to find
    /// an existing group.
    /// </summary>
    public Dictionary<int, Dictionary<int, ClothSuitButtonGroup>> m_IdToButtonDic = [];
    /// <summary>
    /// Button group, then slot, to recipe id. A slot without an entry has no unlocked recipe and
    /// cannot be selected.
    /// </summary>
    public Dictionary<ClothSuitButtonGroup, Dictionary<int, int>> m_ButtonToIdDic = [];
    public ClothSuitButtonGroup? m_CurrentSelectedButton;
    /// <summary>
    /// Slot of the selected piece, meaningful only while m_CurrentSelectedButton is set.
    /// </summary>
    public int m_CurrentClothTyoe;

    public override string Template => "ClothMakeWindow";

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        HideCard(m_MakeInfoScroll, ref m_MakeInfoUI);
        HideCard(m_EquipedInfoScroll, ref m_EquipedInfoUI);
        m_ButtonList.Clear();
        m_IdToButtonDic.Clear();
        m_ButtonToIdDic.Clear();
        m_CurrentSelectedButton = null;
        // Appends newly unlocked ids to the saved list itself, so it has to run before the save
        // and before the loop that builds buttons from that list.
        CraftingRules.UnlockCloths(Save.m_MakeSaveData.ClothMakes, Tables.m_MakeClothData.Values, Tables.m_MakeClothGroupData, Save.GetPropCount);
        Save.SaveMakeData();
        foreach (int id in Save.m_MakeSaveData.ClothMakes)
        {
            AddButton(Tables.m_MakeClothData[id]);
        }
        if (m_MakePanel?.m_ScrollRect is { } scroll)
        {
            scroll.NormalizedPosition = new System.Numerics.Vector2(10f, 10f);
        }
        CheckAllButtonCanMake();
    }

    public void AddButton(MakeClothSubJson sj)
    {
        var piece = Tables.m_ClothData[sj.MakedId];
        int slot = piece.ClothType;
        // Recipes of one suit and group share a button group. If recipe 11 makes slot 0 and recipe
        // 12 slot 2, the first call creates the group and the second only adds 2 to 12 and enables
        // that piece.
        if (m_IdToButtonDic.TryGetValue(piece.SuitId, out var groups) && groups.TryGetValue(sj.MakedGroup, out var existing))
        {
            m_ButtonToIdDic[existing][slot] = sj.Id;
            existing.Piece(slot)?.SetEnable(true);
            return;
        }
        if (TakeEntry(m_MakePanel, ButtonTemplate)?.GetComponent<ClothSuitButtonGroup>() is not { } group)
        {
            return;
        }
        SetTitle(group.GameObject, Tables.GetLanguage(piece.SuitNameId));
        m_ButtonList.Add(group);
        m_ButtonToIdDic[group] = new Dictionary<int, int> { [slot] = sj.Id };
        if (!m_IdToButtonDic.TryGetValue(piece.SuitId, out groups))
        {
            m_IdToButtonDic[piece.SuitId] = groups = [];
        }
        groups[sj.MakedGroup] = group;
        for (int i = 0; i < group.m_ClothButton.Length; i++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so every button
            // would otherwise report the final value, Length.
            int at = i;
            var button = group.m_ClothButton[i];
            Icon(button.GameObject)?.GameObject.SetActive(false);
            button.onUp = () => SelectedButton(group, at);
            button.SetEnable(false);
        }
        // Shows an icon for each piece the suit has, still locked; slots the suit lacks keep their
        // icon hidden. Only the slot of this recipe is enabled afterwards.
        foreach (int id in Tables.m_ClothSuitData.GetValueOrDefault(piece.SuitId) ?? [])
        {
            var member = Tables.m_ClothData[id];
            if (group.Piece(member.ClothType) is { } button && Icon(button.GameObject) is { } icon)
            {
                icon.GameObject.SetActive(true);
                icon.Color = UICommon.StringToColor("#" + member.Color);
                button.SetEnable(false);
            }
        }
        group.Piece(slot)?.SetEnable(true);
    }

    public void CheckAllButtonCanMake()
    {
        foreach (var (group, recipes) in m_ButtonToIdDic)
        {
            foreach (var (slot, id) in recipes)
            {
                // The mark is shown when level, money or materials do not allow one piece; the
                // button stays pressable, so its needs can still be viewed.
                group.Piece(slot)?.Transform.Find(ClothSuitButtonGroup.DisMake)?.GameObject
                    .SetActive(!CraftingRules.CanMake(Recipe.Cloth(Tables.m_MakeClothData[id], Tables), Save));
            }
        }
    }

    public void SelectedButton(ClothSuitButtonGroup cb, int clothType)
    {
        if (!m_ButtonToIdDic.TryGetValue(cb, out var recipes) || !recipes.TryGetValue(clothType, out int id))
        {
            return;
        }
        // Has to run before the two fields are overwritten, since they still name the previous
        // piece.
        m_CurrentSelectedButton?.Piece(m_CurrentClothTyoe)?.SetSelect(false);
        cb.Piece(clothType)?.SetSelect(true);
        m_CurrentSelectedButton = cb;
        m_CurrentClothTyoe = clothType;
        var recipe = Recipe.Cloth(Tables.m_MakeClothData[id], Tables);
        m_MakeButton?.SetEnable(CraftingRules.CanMake(recipe, Save));
        m_MakeInfoUI = Card(m_MakeInfoScroll, m_MakeInfoUI, MakeCard.ClothTemplate);
        m_MakeInfoUI?.InitCloth(recipe.MakedId);
        int slot = Tables.m_ClothData[recipe.MakedId].ClothType;
        var worn = Save.m_PlayerSaveData.ClothED;
        // The worn list may be shorter than the slot number, and a UUID of -1 counts as nothing
        // worn; both cases hide the comparison card.
        if (slot < worn.Count && worn[slot] is { UUID: not -1 } piece)
        {
            m_EquipedInfoUI = Card(m_EquipedInfoScroll, m_EquipedInfoUI, MakeCard.ClothTemplate);
            m_EquipedInfoUI?.InitCloth(piece);
        }
        else
        {
            HideCard(m_EquipedInfoScroll, ref m_EquipedInfoUI);
        }
        ShowMaterials(recipe);
    }

    public override void MakeWindow()
    {
        // The lookup by group cannot miss, because a group is selected only after being found
        // there and Init clears both together.
        if (m_CurrentSelectedButton is not { } group || !m_ButtonToIdDic[group].TryGetValue(m_CurrentClothTyoe, out int id)
            || !TryStartTime(out var start))
        {
            return;
        }
        var recipe = Recipe.Cloth(Tables.m_MakeClothData[id], Tables);
        string name = Tables.GetLanguage(Tables.m_ClothData[recipe.MakedId].NameId);
        // The recipe and start time are captured when the dialog opens, so a later selection does
        // not change what OK makes.
        TipWindow.CreateNormalTipWindow(Translate(ConfirmText) + "\n" + name, () =>
        {
            Pay(recipe, 1);
            Save.m_CurrentMakeSaveData.AddClothCurrentMake(recipe.Id, start);
            ShowMaterials(recipe);
            RefreshMoney();
            // Level is left out because paying does not alter it. With 2 left of a material that
            // needs 3, the limit is 2 / 3 = 0 and Make is disabled.
            if (CraftingRules.LimitCount(1, recipe, Save) < 1)
            {
                m_MakeButton?.SetEnable(false);
            }
            CheckAllButtonCanMake();
        });
    }

    /// <summary>
    /// Counts by money and materials only; the level limit is not applied.
    /// </summary>
    public int LimitCount(int count, MakeClothSubJson sj) => CraftingRules.LimitCount(count, Recipe.Cloth(sj, Tables), Save);
}

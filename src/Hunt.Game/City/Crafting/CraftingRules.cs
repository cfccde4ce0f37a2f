using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// The rules the three crafting windows share: unlocking recipes by owning one of their check
/// items (bag cache, bag and box), how many products money and materials pay for, and whether
/// the player's level allows the product.
/// </summary>
public static class CraftingRules
{
    /// <summary>
    /// How many of <paramref name="count"/> products the player can pay for: money first, then
    /// each material in order; 0 once any of them allows none. Products are formed in 64 bits so
    /// a large request is limited, not wrapped.
    /// </summary>
    public static int LimitCount(int count, Recipe recipe, int money, Func<int, int> owned)
    {
        if (recipe.Money > 0 && (long)count * recipe.Money > money)
        {
            count = money / recipe.Money;
        }
        if (count < 1)
        {
            return 0;
        }
        for (int i = 0; i < recipe.NeedPropIds.Length; i++)
        {
            int need = i < recipe.NeedPropCounts.Length ? recipe.NeedPropCounts[i] : 0;
            int have = owned(recipe.NeedPropIds[i]);
            if (need > 0 && have < (long)count * need)
            {
                count = have / need;
                if (count < 1)
                {
                    return 0;
                }
            }
        }
        return count;
    }

    public static int LimitCount(int count, Recipe recipe, SaveDataManager save) =>
        LimitCount(count, recipe, save.m_PlayerSaveData.Money, save.GetPropCount);

    /// <summary>Weapons and armour ask the player's level as well as the means for one.</summary>
    public static bool CanMake(Recipe recipe, SaveDataManager save) =>
        save.m_PlayerSaveData.Level >= recipe.LevelLimit && LimitCount(1, recipe, save) >= 1;

    public static bool OwnsAny(int[] items, Func<int, int> owned) => items.Any(id => owned(id) >= 1);

    /// <summary>Appends each weapon recipe with no check items or one owned; true when a recipe was added.</summary>
    public static bool UnlockWeapons(List<int> unlocked, IEnumerable<MakeWeaponSubJson> rows, Func<int, int> owned)
    {
        bool added = false;
        foreach (var row in rows)
        {
            if (row.CheckPropIds.Length == 0 || OwnsAny(row.CheckPropIds, owned))
            {
                added |= Append(unlocked, row.Id);
            }
        }
        return added;
    }

    /// <summary>Tests only the armour rows marked for it; a passing row unlocks its whole recipe group.</summary>
    public static bool UnlockCloths(List<int> unlocked, IEnumerable<MakeClothSubJson> rows, IReadOnlyDictionary<int, List<int>> groups, Func<int, int> owned)
    {
        bool added = false;
        foreach (var row in rows)
        {
            if (!row.CanCheck || !(row.CheckPropIds.Length == 0 || OwnsAny(row.CheckPropIds, owned)))
            {
                continue;
            }
            foreach (int id in groups.TryGetValue(row.MakedGroup, out var group) ? group : [row.Id])
            {
                added |= Append(unlocked, id);
            }
        }
        return added;
    }

    /// <summary>An item recipe is unlocked only by owning one of its check items; one without any never is.</summary>
    public static bool UnlockProps(List<int> unlocked, IEnumerable<MakePropSubJson> rows, Func<int, int> owned)
    {
        bool added = false;
        foreach (var row in rows)
        {
            if (OwnsAny(row.CheckPropIds, owned))
            {
                added |= Append(unlocked, row.Id);
            }
        }
        return added;
    }

    private static bool Append(List<int> unlocked, int id)
    {
        if (unlocked.Contains(id))
        {
            return false;
        }
        unlocked.Add(id);
        return true;
    }
}

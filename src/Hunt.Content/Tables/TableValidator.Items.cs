/*
 * Checks the item tables (weapons, armour, props, shops and shortcuts) and the crafting recipes
 * that build on them. Each check walks its table with a zero-based index, turns that index and the
 * row's id into a label, and hands single fields to the shared helpers, which append faults to one
 * common list. References are looked up in id sets filled before any check runs, so the two entry
 * methods do not depend on each other's order. A fault never ends a loop, so one pass can report
 * several faults for the same row.
 */
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

public sealed partial class TableValidator
{
    /// <summary>Armour ids that the save migration rewrites, so no row may use them.</summary>
    public static readonly (int First, int Last) ReservedClothIds = (10025, 10029);

    /// <summary>The quick-use operations a shortcut entry may name.</summary>
    public static readonly IReadOnlySet<string> ShortcutOperations = new HashSet<string> { "RecoveryMedicine", "Sharpen" };

    /// <summary>
    /// Goes table by table; the shop loops only test that the goods on offer exist, while the other
    /// loops also test texts, colours and ranges.
    /// </summary>
    private void CheckItems()
    {
        var s = m_Set;
        // Built here because the validator holds no shared set for this key; it comes from the
        // WeaponType table, so a weapon cannot vouch for its own type.
        var weaponTypes = s.WeaponType.Attribute.Select(r => r.WeaponType).ToHashSet();
        foreach (var (r, i) in s.WeaponBase.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            NotEmpty("WeaponBase", row, "ModelName", r.ModelName);
            Text("WeaponBase", row, "NameId", r.NameId);
            Colour("WeaponBase", row, "Color", r.Color);
            Ref("WeaponBase", row, "WeaponType", r.WeaponType, weaponTypes, "WeaponType");
            // The length is tested apart from the amounts, since the loop below has nothing to
            // reject in an empty array.
            AtLeast("WeaponBase", row, "Sharpness", r.Sharpness.Length, 1);
            foreach (float amount in r.Sharpness)
            {
                Positive("WeaponBase", row, "Sharpness", amount);
            }
            if (r.CriticalRate is < 0f or > 1f)
            {
                Fail("WeaponBase", row, "CriticalRate", $"is {r.CriticalRate}, must be a fraction from 0 to 1");
            }
        }
        foreach (var (r, i) in s.Cloth.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            Text("Cloth", row, "NameId", r.NameId);
            Text("Cloth", row, "SuitNameId", r.SuitNameId);
            Colour("Cloth", row, "Color", r.Color);
            // The cast itself accepts any integer, so IsDefined is what rejects a value that has
            // no enum member.
            if (!Enum.IsDefined((ClothType)r.ClothType))
            {
                Fail("Cloth", row, "ClothType", $"is {r.ClothType}, must be a slot from 0 to 4");
            }
            // Both ends belong to the range: 10025 and 10029 fail, 10024 and 10030 pass.
            if (r.Id >= ReservedClothIds.First && r.Id <= ReservedClothIds.Last)
            {
                Fail("Cloth", row, "Id", $"ids {ReservedClothIds.First} to {ReservedClothIds.Last} are rewritten by the save migration");
            }
        }
        foreach (var (r, i) in s.Prop.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            Text("Prop", row, "NameId", r.NameId);
            Text("Prop", row, "DescribeId", r.DescribeId);
            NotEmpty("Prop", row, "Icon", r.Icon);
            Colour("Prop", row, "Color", r.Color);
            AtLeast("Prop", row, "BagCountMax", r.BagCountMax, 1);
            // Compares the bag limit with the starter bag. A limit of 5 fails against a starting
            // count of 10, a limit of 10 passes, and a prop the starter bag doesn't hold yields no
            // entries to test.
            foreach (var (_, count) in SaveDataManager.StarterBag.Where(b => b.Id == r.Id && b.Count > r.BagCountMax))
            {
                Fail("Prop", row, "BagCountMax", $"is {r.BagCountMax}, below the {count} a new player's bag starts with");
            }
            if (r.SizeIcon is < 0 or > 2)
            {
                Fail("Prop", row, "SizeIcon", $"is {r.SizeIcon}, must be 0, 1 or 2");
            }
        }
        // MerchandiseId is a list, so each unknown id in it gives its own fault, and a shop with
        // an empty list passes.
        foreach (var (r, i) in s.WeaponShop.Attribute.Select((r, i) => (r, i)))
        {
            Refs("WeaponShop", Row(i, r.Id), "MerchandiseId", r.MerchandiseId, m_WeaponIds, "WeaponBase");
        }
        foreach (var (r, i) in s.ClothShop.Attribute.Select((r, i) => (r, i)))
        {
            Refs("ClothShop", Row(i, r.Id), "MerchandiseId", r.MerchandiseId, m_ClothIds, "Cloth");
        }
        foreach (var (r, i) in s.PropShop.Attribute.Select((r, i) => (r, i)))
        {
            Refs("PropShop", Row(i, r.Id), "MerchandiseId", r.MerchandiseId, m_PropIds, "Prop");
        }
        foreach (var (r, i) in s.Shortcut.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            Text("Shortcut", row, "NameId", r.NameId);
            NotEmpty("Shortcut", row, "ShortcutIcon", r.ShortcutIcon);
            // The set compares with ordinal, case-sensitive equality, so "sharpen" fails where
            // "Sharpen" passes.
            if (!ShortcutOperations.Contains(r.ShortcutName))
            {
                Fail("Shortcut", row, "ShortcutName", $"\"{r.ShortcutName}\" is no quick-use operation ({string.Join(", ", ShortcutOperations)})");
            }
            // A PropId of -1 is accepted as "no prop" only when ShortcutType is not 0. Type 0 with
            // -1 still goes to Ref and fails, and any other PropId must exist whatever the type
            // is.
            if (r.PropId != -1 || r.ShortcutType == 0)
            {
                Ref("Shortcut", row, "PropId", r.PropId, m_PropIds, "Prop");
            }
        }
    }

    /// <summary>
    /// The three recipe tables share CheckRecipe for their common columns. They differ in the table
    /// that MakedId must point into, so that reference is checked here.
    /// </summary>
    private void CheckRecipes()
    {
        var s = m_Set;
        foreach (var (r, i) in s.MakeWeapon.Attribute.Select((r, i) => (r, i)))
        {
            CheckRecipe("MakeWeapon", Row(i, r.Id), r.CheckPropIds, r.NeedPropIds, r.NeedPropCounts, r.Money, r.NeedMin);
            Ref("MakeWeapon", Row(i, r.Id), "MakedId", r.MakedId, m_WeaponIds, "WeaponBase");
        }
        foreach (var (r, i) in s.MakeCloth.Attribute.Select((r, i) => (r, i)))
        {
            CheckRecipe("MakeCloth", Row(i, r.Id), r.CheckPropIds, r.NeedPropIds, r.NeedPropCounts, r.Money, r.NeedMin);
            Ref("MakeCloth", Row(i, r.Id), "MakedId", r.MakedId, m_ClothIds, "Cloth");
        }
        // Unlocking is judged per MakedGroup and not per row: in a group of three rows, one with
        // CanCheck is enough. A group without any gives a single fault, placed on its first row in
        // table order.
        foreach (var group in s.MakeCloth.Attribute.GroupBy(r => r.MakedGroup))
        {
            if (!group.Any(r => r.CanCheck))
            {
                // Grouping loses the table position, so it is looked up again for the row label.
                int index = s.MakeCloth.Attribute.IndexOf(group.First());
                Fail("MakeCloth", Row(index, group.First().Id), "CanCheck",
                    $"group {group.Key} has no row with CanCheck, so it never unlocks");
            }
        }
        foreach (var (r, i) in s.MakeProp.Attribute.Select((r, i) => (r, i)))
        {
            CheckRecipe("MakeProp", Row(i, r.Id), r.CheckPropIds, r.NeedPropIds, r.NeedPropCounts, r.Money, r.NeedMin);
            Ref("MakeProp", Row(i, r.Id), "MakedId", r.MakedId, m_PropIds, "Prop");
        }
    }

    /// <summary>
    /// NeedPropIds and NeedPropCounts are parallel arrays: needs [10001, 10002] with counts [3, 1]
    /// pass, with counts [3] they fail on length. CheckPropIds has no partner array, so only its
    /// ids are tested.
    /// </summary>
    private void CheckRecipe(string table, string row, int[] check, int[] need, int[] counts, int money, int needMin)
    {
        Refs(table, row, "CheckPropIds", check, m_PropIds, "Prop");
        Refs(table, row, "NeedPropIds", need, m_PropIds, "Prop");
        SameLength(table, row, "NeedPropCounts", counts.Length, "NeedPropIds", need.Length);
        AllAtLeast(table, row, "NeedPropCounts", counts, 1);
        // Zero is a valid price, while NeedMin on the next line has to be 1 or more.
        AtLeast(table, row, "Money", money, 0);
        AtLeast(table, row, "NeedMin", needMin, 1);
    }
}

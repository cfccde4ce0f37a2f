using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The records each city sub-window writes when its Back closes it, in order: the window writes
/// what it may have changed before it shows its menu again. The buy shops of weapons and armour
/// write nothing (their Back bypasses the save).
/// </summary>
public static class WindowSaves
{
    private static readonly Action<SaveDataManager> Player = s => s.SavePlayerData();
    private static readonly Action<SaveDataManager> Equipment = s => s.SaveEquipmentData();
    private static readonly Action<SaveDataManager> Bag = s => s.SaveBagData();
    private static readonly Action<SaveDataManager> Box = s => s.SavePropData();
    private static readonly Action<SaveDataManager> CurrentMake = s => s.SaveCurrentMakeData();

    public static readonly IReadOnlyDictionary<string, Action<SaveDataManager>[]> OnBack = new Dictionary<string, Action<SaveDataManager>[]>
    {
        ["PropWindow"] = [Bag, Box],
        ["PropSellShopWindow"] = [Player, Bag, Box],
        ["EquipmentWindow"] = [Player, Equipment],
        ["EquipmentSellShopWindow"] = [Player, Equipment],
        ["PropShopWindow"] = [Bag, Box, Player],
        ["WeaponShopWindow"] = [],
        ["ClothShopWindow"] = [],
        ["WeaponMakeWindow"] = [CurrentMake, Equipment, Bag, Box, Player],
        ["ClothMakeWindow"] = [CurrentMake, Equipment, Bag, Box, Player],
        ["PropMakeWindow"] = [CurrentMake, Bag, Box, Player],
        ["CurrentMakeWindow"] = [Equipment, Bag, Box, CurrentMake, Player],
        ["ReceiveMissionWindow"] = [],
    };

    /// <summary>Writes the records of the window of that template name; an unknown window writes nothing.</summary>
    public static void Write(string window)
    {
        if (SaveDataManager.Instance is not { } save || !OnBack.TryGetValue(window, out var saves))
        {
            return;
        }
        foreach (var write in saves)
        {
            write(save);
        }
    }
}

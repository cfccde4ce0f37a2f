namespace Hunt.Game.Data.Save;

/// <summary>The save-version migration and the first-run set-up of a new player.</summary>
public sealed partial class SaveDataManager
{
    public const int CurrentSaveDataVersion = 1;
    public const int StarterWeaponId = 1001;
    public const int StarterShopId = 1001;
    public const int FirstMissionId = 1001;

    /// <summary>
    /// The potions a new player carries into the first mission, each within its item's bag
    /// maximum: the set-up runs before the item table is read, so the bag's cap cannot check them.
    /// </summary>
    public static readonly (int Id, int Count)[] StarterBag = [(10001, 5), (10002, 2)];

    /// <summary>The armour ids that version 0.2.0 renumbered, old to new.</summary>
    private static readonly Dictionary<int, int> s_ClothIds_0_2_0 = new()
    {
        [10025] = 10030,
        [10026] = 10031,
        [10027] = 10032,
        [10028] = 10033,
        [10029] = 10034,
    };

    /// <summary>Brings older records up to the current version and writes them; the game controller calls it once both data and bundles are ready.</summary>
    public void UpdateSaveDataVersion()
    {
        if (ChangeVersionTo_0_2_0())
        {
            SavePlayerData();
        }
    }

    /// <summary>Renumbers the owned and worn armour of a version-0 save and writes the equipment; true when it ran.</summary>
    public bool ChangeVersionTo_0_2_0()
    {
        if (m_PlayerSaveData.SaveDataVersion > 0)
        {
            return false;
        }
        foreach (var piece in m_EquipmentSaveData.ClothEDs.Concat(m_PlayerSaveData.ClothED))
        {
            if (s_ClothIds_0_2_0.TryGetValue(piece.Id, out int id))
            {
                piece.Id = id;
            }
        }
        SaveEquipmentData();
        m_PlayerSaveData.SaveDataVersion = CurrentSaveDataVersion;
        return true;
    }

    /// <summary>
    /// Fills the records of a new player (while the player record says so) and writes them all:
    /// the charm clock starts at <paramref name="now"/>, the starter weapon is owned and equipped
    /// as one object, the first shops and the first mission open, the starter potions lie in the bag. The player record goes last, once
    /// the others are on disk, so a set-up cut short runs again at the next start; it then keeps
    /// the starter weapon the first try left. The game controller calls it at start-up with the
    /// device time and the new player uid.
    /// </summary>
    public void SetUpNewPlayer(DateTime now, ulong playerId)
    {
        var player = m_PlayerSaveData;
        if (!player.NewPlayer)
        {
            return;
        }
        player.NewPlayer = false;
        player.LastGetTime = SaveTime.ToText(now);
        player.PlayerID = playerId;
        var weapon = m_EquipmentSaveData.WeaponEDs.Find(w => w.Id == StarterWeaponId);
        if (weapon is null)
        {
            weapon = m_EquipmentSaveData.AddWeaponDataAtId(StarterWeaponId, false);
            m_EquipmentSaveData.WeaponEDs.Add(weapon);
        }
        player.WeaponED = weapon;
        player.UpdateTypeCount(PlayerSaveData.LastClothSlot);
        m_ShopOpenSaveData.OpenClothShop(StarterShopId);
        m_ShopOpenSaveData.OpenWeaponShop(StarterShopId);
        m_ShopOpenSaveData.OpenPropShop(StarterShopId);
        m_MissionSaveData.OpenReceiveMission(FirstMissionId);
        foreach (var (id, count) in StarterBag)
        {
            if (!m_BagSaveData.PropDic.ContainsKey(id))
            {
                PropStacks.Append(m_BagSaveData.Props, m_BagSaveData.PropDic, id, count);
            }
        }
        m_SetUpUnsaved = true;
        SaveAllData();
    }
}

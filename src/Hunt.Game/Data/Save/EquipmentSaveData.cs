using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The save record of every owned weapon and armour piece ("EquipmentSaveData.io"), the counter
/// that hands out instance ids and the index of the pieces by id. The shops, the crafting queue
/// and the new-player set-up add pieces; the selling window removes them; the equipment window
/// and the player record look them up.
/// </summary>
public sealed class EquipmentSaveData
{
    public const int FirstUUID = 10000;

    public int UUIDs = FirstUUID;
    public List<EquipmentData> WeaponEDs = [];
    public List<EquipmentData> ClothEDs = [];

    [JsonIgnore]
    public Dictionary<int, EquipmentData> UUIDToEDs = [];

    /// <summary>Rebuilds the index from the weapons, then the armour; a repeated instance id raises an error.</summary>
    public void InitUUID()
    {
        var index = new Dictionary<int, EquipmentData>();
        foreach (var piece in WeaponEDs.Concat(ClothEDs))
        {
            if (!index.TryAdd(piece.UUID, piece))
            {
                throw new InvalidDataException($"装备UUID重复:{piece.UUID}");
            }
        }
        UUIDToEDs = index;
    }

    public EquipmentData AddWeaponDataAtId(int id, bool addData) => AddDataAtId(WeaponEDs, id, addData);

    public EquipmentData AddClothDataAtId(int id, bool addData) => AddDataAtId(ClothEDs, id, addData);

    public EquipmentData? GetDataAtUUID(int uuid) => UUIDToEDs.GetValueOrDefault(uuid);

    public void RemoveWeaponAtUUID(int uuid) => RemoveAtUUID(WeaponEDs, uuid);

    public void RemoveClothAtUUID(int uuid) => RemoveAtUUID(ClothEDs, uuid);

    /// <summary>
    /// The owned object of an equipped piece, for the player record's slot. A slot loaded from a
    /// save is a separate object; its level and experience, which older saves only kept in the
    /// slot, pass to the owned piece when they are further on. A piece missing from the owned
    /// lists stays as it is and is indexed under its id.
    /// </summary>
    public EquipmentData Adopt(EquipmentData equipped)
    {
        if (equipped.IsEmpty)
        {
            return equipped;
        }
        var owned = FindOwned(equipped.UUID);
        if (owned is null)
        {
            UUIDToEDs[equipped.UUID] = equipped;
            return equipped;
        }
        if (owned != equipped && IsFurther(equipped, owned))
        {
            owned.CopyProgressFrom(equipped);
        }
        UUIDToEDs[owned.UUID] = owned;
        return owned;
    }

    /// <summary>
    /// After an equipped piece gained experience: an owned object of the same id that is not the
    /// equipped one takes its progress, so the stored record keeps it.
    /// </summary>
    public void KeepProgress(EquipmentData equipped)
    {
        var owned = FindOwned(equipped.UUID);
        if (owned is not null && owned != equipped)
        {
            owned.CopyProgressFrom(equipped);
        }
    }

    private EquipmentData? FindOwned(int uuid) =>
        WeaponEDs.Find(p => p.UUID == uuid) ?? ClothEDs.Find(p => p.UUID == uuid);

    private static bool IsFurther(EquipmentData a, EquipmentData b) =>
        a.Level > b.Level || (a.Level == b.Level && a.Exp > b.Exp);

    private EquipmentData AddDataAtId(List<EquipmentData> list, int id, bool addData)
    {
        var piece = new EquipmentData(UUIDs, id);
        UUIDs++;
        if (addData)
        {
            list.Add(piece);
        }
        UUIDToEDs[piece.UUID] = piece;
        return piece;
    }

    private void RemoveAtUUID(List<EquipmentData> list, int uuid)
    {
        list.RemoveAll(p => p.UUID == uuid);
        UUIDToEDs.Remove(uuid);
    }
}

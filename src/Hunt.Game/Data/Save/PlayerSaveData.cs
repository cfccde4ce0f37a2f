using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The player's save record ("PlayerSaveData.io"): identity, equipped weapon and armour, money,
/// level and experience, charm points and the active fortune charm, the charm clock's times and
/// the highest level reached per weapon and armour table id. The settlement window grants the
/// mission experience through <see cref="AddExp"/>; shops, crafting and the charm clock change
/// money and charm points; the game controller runs the start-up steps.
/// </summary>
public sealed class PlayerSaveData
{
    /// <summary>The last armour slot the start-up makes sure of; it belongs to no armour kind, so the list holds six entries.</summary>
    public const int LastClothSlot = 5;

    public bool NewPlayer = true;
    public int SaveDataVersion;
    public ulong PlayerID;
    public string PlayerName = "Player";
    public int CharacterId = 1001;
    public EquipmentData WeaponED = new();
    public List<EquipmentData> ClothED = [];
    public int City = 1;
    public int Money;
    public int Level = 1;
    public int Exp;
    public bool Evaluate;
    public string FristGetTime = "";
    public string LastGetTime = "";
    public int FortuneCount = DataService.MaxFortuneCount;
    public int FortuneType;
    public List<EquipmentMaxLevelData> WeaponMaxLevels = [];

    [JsonIgnore]
    public Dictionary<int, EquipmentMaxLevelData> WeaponMaxLevelDics = [];

    public List<EquipmentMaxLevelData> ClothMaxLevels = [];

    [JsonIgnore]
    public Dictionary<int, EquipmentMaxLevelData> ClothMaxLevelDics = [];

    /// <summary>
    /// Gives the mission experience whole to the equipped weapon and every worn armour piece; the
    /// player gains each kind's share for every level a piece passes beyond the highest level of
    /// its table id. Returns the player levels gained.
    /// </summary>
    public int AddExp(int exp)
    {
        var exps = SaveTables.Current.m_ExpData;
        var owned = SaveDataManager.Instance?.m_EquipmentSaveData;
        int gained = 0;
        if (!WeaponED.IsEmpty)
        {
            gained = SaturatingMath.Add(gained, AddPieceExp(WeaponED, exp, exps[ExpSubJson.WeaponId], owned,
                WeaponMaxLevelDics, WeaponMaxLevels));
        }
        foreach (var piece in ClothED)
        {
            if (!piece.IsEmpty)
            {
                gained = SaturatingMath.Add(gained, AddPieceExp(piece, exp, exps[ExpSubJson.ArmorId], owned,
                    ClothMaxLevelDics, ClothMaxLevels));
            }
        }
        Exp = SaturatingMath.Add(Exp, gained);
        int levels = 0;
        for (int need = GetMaxExp(); need > 0 && Exp >= need; need = GetMaxExp())
        {
            Exp -= need;
            Level++;
            levels++;
        }
        return levels;
    }

    /// <summary>Experience the player needs for the next level: row 1's Max × Level × Level.</summary>
    public int GetMaxExp() => SaveTables.Current.m_ExpData[ExpSubJson.PlayerId].GetNeedExp(Level);

    /// <summary>Adds money; nothing for a count below 1.</summary>
    public void AddMoney(int count)
    {
        if (count > 0)
        {
            Money = SaturatingMath.Add(Money, count);
        }
    }

    /// <summary>Takes money, never below 0; nothing for a count below 1. Callers test <see cref="HasMoney"/> first.</summary>
    public void DecreaseMoney(int count)
    {
        if (count > 0)
        {
            Money = Math.Max(0, Money - count);
        }
    }

    public bool HasMoney(int count) => Money >= count;

    public bool HasFortuneCount() => FortuneCount >= DataService.PerFortuneCount;

    public bool DecreaseFortune() => TakeFortune(DataService.PerFortuneCount);

    public bool HasSmeltCount() => FortuneCount >= DataService.PerSmeltCount;

    public bool DecreaseSmelt() => TakeFortune(DataService.PerSmeltCount);

    /// <summary>Adds charm points up to the cap; returns the points held.</summary>
    public int AddFortuneCount(int count)
    {
        if (count > 0)
        {
            FortuneCount = Math.Min(DataService.MaxFortuneCount, SaturatingMath.Add(FortuneCount, count));
        }
        return FortuneCount;
    }

    /// <summary>Appends empty slots until the armour list has an entry at <paramref name="clothType"/>.</summary>
    public void UpdateTypeCount(int clothType)
    {
        while (ClothED.Count < clothType + 1)
        {
            ClothED.Add(new EquipmentData());
        }
    }

    public bool IsEquipedCloth(int clothType)
    {
        UpdateTypeCount(clothType);
        return !ClothED[clothType].IsEmpty;
    }

    public bool IsEquipedWeapon() => !WeaponED.IsEmpty;

    public bool IsEquiped(int uuid) => WeaponED.UUID == uuid || ClothED.Exists(p => p.UUID == uuid);

    /// <summary>Rebuilds both max-level indexes from their lists; a table id listed twice raises an error.</summary>
    public void InitMaxLevel()
    {
        WeaponMaxLevelDics = Index(WeaponMaxLevels);
        ClothMaxLevelDics = Index(ClothMaxLevels);
    }

    /// <summary>Puts empty pieces where a stored record has none, so every slot can be read.</summary>
    internal void FillEmptySlots()
    {
        WeaponED ??= new EquipmentData();
        ClothED ??= [];
        for (int i = 0; i < ClothED.Count; i++)
        {
            ClothED[i] ??= new EquipmentData();
        }
        WeaponMaxLevels ??= [];
        ClothMaxLevels ??= [];
        FristGetTime ??= "";
        LastGetTime ??= "";
        PlayerName ??= "";
    }

    private static int AddPieceExp(EquipmentData piece, int exp, ExpSubJson row, EquipmentSaveData? owned,
        Dictionary<int, EquipmentMaxLevelData> maxLevels, List<EquipmentMaxLevelData> maxLevelList)
    {
        piece.AddExp(exp, row.Max);
        if (owned is not null)
        {
            owned.UUIDToEDs[piece.UUID] = piece;
            owned.KeepProgress(piece);
        }
        if (!maxLevels.TryGetValue(piece.Id, out var entry))
        {
            entry = new EquipmentMaxLevelData { Id = piece.Id };
            maxLevels.Add(piece.Id, entry);
            maxLevelList.Add(entry);
        }
        if (entry.MaxLevel >= piece.Level)
        {
            return 0;
        }
        int passed = piece.Level - entry.MaxLevel;
        entry.MaxLevel = piece.Level;
        return (int)Math.Clamp((long)row.AddToCharacterExp * passed, 0, int.MaxValue);
    }

    private bool TakeFortune(int cost)
    {
        if (FortuneCount < cost)
        {
            return false;
        }
        FortuneCount = Math.Max(0, FortuneCount - cost);
        return true;
    }

    private static Dictionary<int, EquipmentMaxLevelData> Index(List<EquipmentMaxLevelData> entries)
    {
        var index = new Dictionary<int, EquipmentMaxLevelData>();
        foreach (var entry in entries)
        {
            if (!index.TryAdd(entry.Id, entry))
            {
                throw new InvalidDataException($"最高等级重复:{entry.Id}");
            }
        }
        return index;
    }
}

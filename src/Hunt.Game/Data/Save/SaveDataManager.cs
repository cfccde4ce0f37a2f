using Hunt.Engine;

namespace Hunt.Game.Data.Save;

/// <summary>
/// The single holder of the player's progress: eleven save records, loaded once at start-up in a
/// fixed order and each written to its own encrypted file under "SaveData" when the code that
/// changed it calls its Save operation. A record that cannot be read halts the start-up on the
/// load error dialog, whose YES (confirmed by a second warning) deletes every record. Created by
/// the data service's constructor; read and changed in place by every subsystem. Also holds the
/// item rules over bag, bag cache and box, the version migration and the new-player set-up.
/// </summary>
public sealed partial class SaveDataManager : ISaveDataManager
{
    public const string SaveFolder = "SaveData";
    public const string FileExtension = ".io";

    /// <summary>Shown as a toast, in the device language, when a save does not reach the disk.</summary>
    public const string SaveFailedText = "存档保存失败,将在下次保存时重试";

    /// <summary>The order of <see cref="SaveAllData"/>.</summary>
    private static readonly string[] s_SaveAllOrder =
    [
        nameof(QualitySettingSaveData), nameof(ShortcutSettingSaveData), nameof(PlayerSaveData), nameof(EquipmentSaveData),
        nameof(PropSaveData), nameof(ShopOpenSaveData), nameof(BagSaveData), nameof(MakeSaveData), nameof(CurrentMakeSaveData),
        nameof(RoomSaveData), nameof(MissionSaveData),
    ];

    private readonly SaveDataManagerSetup m_Setup;
    private readonly HashSet<string> m_FailedRecords = [];
    private readonly List<string> m_Unsaved = [];
    private bool m_SetUpUnsaved;
    private string? m_LastFailedRecord;

    public SaveDataManager(SaveDataManagerSetup setup)
    {
        Instance = this;
        m_Setup = setup;
        m_FilePath = [setup.PersistentFolder, SaveFolder];
        setup.Files.RecoverSaves(m_FilePath);
        LoadTry(LoadPlayerData, nameof(PlayerSaveData));
        LoadTry(LoadQualitySettingData, nameof(QualitySettingSaveData));
        LoadTry(LoadShortcutSettingData, nameof(ShortcutSettingSaveData));
        LoadTry(LoadEquipmentData, nameof(EquipmentSaveData));
        LoadTry(LoadPropData, nameof(PropSaveData));
        LoadTry(LoadShopOpenData, nameof(ShopOpenSaveData));
        LoadTry(LoadBagData, nameof(BagSaveData));
        LoadTry(LoadMakeData, nameof(MakeSaveData));
        LoadTry(LoadCurrentMakeData, nameof(CurrentMakeSaveData));
        LoadTry(LoadRoomData, nameof(RoomSaveData));
        LoadTry(LoadMissionData, nameof(MissionSaveData));
        if (m_LastFailedRecord is not null)
        {
            ShowLoadError(m_LastFailedRecord);
        }
    }

    public static SaveDataManager? Instance { get => PerEngine<SaveDataManager>.Value; private set => PerEngine<SaveDataManager>.Value = value; }

    public readonly string[] m_FilePath;
    public QualitySettingSaveData m_QualitySettingSaveData = new();
    public ShortcutSettingSaveData m_ShortcutSettingSaveData = new();
    public PlayerSaveData m_PlayerSaveData = new();
    public EquipmentSaveData m_EquipmentSaveData = new();
    public PropSaveData m_PropSaveData = new();
    public ShopOpenSaveData m_ShopOpenSaveData = new();
    public BagSaveData m_BagSaveData = new();
    public MakeSaveData m_MakeSaveData = new();
    public CurrentMakeSaveData m_CurrentMakeSaveData = new();
    public RoomSaveData m_RoomSaveData = new();
    public MissionSaveData m_MissionSaveData = new();

    /// <summary>
    /// Runs one record's load. A failure deactivates the boot object, so nothing further starts,
    /// and the load error dialog opens once every record has been tried, naming the last failure.
    /// </summary>
    public void LoadTry(Action load, string recordName)
    {
        try
        {
            load();
        }
        catch (Exception e)
        {
            Log.Error($"存档读取失败:{recordName} {e.Message}");
            m_FailedRecords.Add(recordName);
            m_LastFailedRecord = recordName;
            m_Setup.BootObject?.SetActive(false);
        }
    }

    public void LoadPlayerData()
    {
        m_PlayerSaveData = Read(nameof(PlayerSaveData), () => new PlayerSaveData());
        m_PlayerSaveData.FillEmptySlots();
        m_PlayerSaveData.InitMaxLevel();
    }

    public void LoadQualitySettingData() =>
        m_QualitySettingSaveData = Read(nameof(QualitySettingSaveData), () => new QualitySettingSaveData());

    public void LoadShortcutSettingData()
    {
        m_ShortcutSettingSaveData = Read(nameof(ShortcutSettingSaveData),
            () => new ShortcutSettingSaveData { ShortcutList = [.. ShortcutSettingSaveData.StartList] });
        m_ShortcutSettingSaveData.ShortcutList ??= [];
    }

    /// <summary>Loads the owned pieces and makes the player's equipped slots the owned objects themselves.</summary>
    public void LoadEquipmentData()
    {
        m_EquipmentSaveData = Read(nameof(EquipmentSaveData), () => new EquipmentSaveData());
        m_EquipmentSaveData.WeaponEDs ??= [];
        m_EquipmentSaveData.ClothEDs ??= [];
        m_EquipmentSaveData.InitUUID();
        if (m_FailedRecords.Contains(nameof(PlayerSaveData)))
        {
            throw new InvalidDataException("玩家存档未读取");
        }
        var player = m_PlayerSaveData;
        player.WeaponED = m_EquipmentSaveData.Adopt(player.WeaponED);
        for (int i = 0; i < player.ClothED.Count; i++)
        {
            player.ClothED[i] = m_EquipmentSaveData.Adopt(player.ClothED[i]);
        }
    }

    public void LoadPropData()
    {
        m_PropSaveData = Read(nameof(PropSaveData), () => new PropSaveData());
        m_PropSaveData.InitPropDic();
    }

    public void LoadShopOpenData()
    {
        m_ShopOpenSaveData = Read(nameof(ShopOpenSaveData), () => new ShopOpenSaveData());
        m_ShopOpenSaveData.WeaponShops ??= [];
        m_ShopOpenSaveData.ClothShops ??= [];
        m_ShopOpenSaveData.PropShops ??= [];
    }

    public void LoadBagData()
    {
        m_BagSaveData = Read(nameof(BagSaveData), () => new BagSaveData());
        m_BagSaveData.InitPropDic();
    }

    public void LoadMakeData()
    {
        m_MakeSaveData = Read(nameof(MakeSaveData), () => new MakeSaveData());
        m_MakeSaveData.WeaponMakes ??= [];
        m_MakeSaveData.ClothMakes ??= [];
        m_MakeSaveData.PropMakes ??= [];
    }

    public void LoadCurrentMakeData()
    {
        m_CurrentMakeSaveData = Read(nameof(CurrentMakeSaveData), () => new CurrentMakeSaveData());
        m_CurrentMakeSaveData.InitCurrentMakes();
    }

    public void LoadRoomData()
    {
        m_RoomSaveData = Read(nameof(RoomSaveData), () => new RoomSaveData());
        m_RoomSaveData.Message ??= "";
    }

    public void LoadMissionData()
    {
        m_MissionSaveData = Read(nameof(MissionSaveData), () => new MissionSaveData());
        m_MissionSaveData.CanReceiveMission ??= [];
        m_MissionSaveData.CompleteMission ??= [];
    }

    /// <summary>Builds the mission-unlock map and repairs the mission record; the data service calls it once the mission table is loaded.</summary>
    public void CheckMissionData() => m_MissionSaveData.CheckMissionData();

    public void SavePlayerData() => SaveRecords(nameof(PlayerSaveData));

    public void SaveQualitySettingData() => SaveRecords(nameof(QualitySettingSaveData));

    public void SaveShortcutSettingData() => SaveRecords(nameof(ShortcutSettingSaveData));

    public void SaveEquipmentData() => SaveRecords(nameof(EquipmentSaveData));

    public void SavePropData() => SaveRecords(nameof(PropSaveData));

    public void SaveShopOpenData() => SaveRecords(nameof(ShopOpenSaveData));

    public void SaveBagData() => SaveRecords(nameof(BagSaveData));

    public void SaveMakeData() => SaveRecords(nameof(MakeSaveData));

    public void SaveCurrentMakeData() => SaveRecords(nameof(CurrentMakeSaveData));

    public void SaveRoomData() => SaveRecords(nameof(RoomSaveData));

    public void SaveMissionData() => SaveRecords(nameof(MissionSaveData));

    public void SaveAllData() => SaveRecords(s_SaveAllOrder);

    /// <summary>
    /// Writes the named records (class names, as <c>nameof(BagSaveData)</c>) as one step: after a
    /// crash at any moment the next start finds all of them written or none. For the moments that
    /// change several records at once (the settlement, a collected crafting job).
    /// </summary>
    public void SaveTogether(params string[] recordNames) => SaveRecords(recordNames);

    /// <summary>The records whose last write did not reach the disk, in the order they failed; none when every change is saved.</summary>
    public IReadOnlyList<string> UnsavedRecords => m_Unsaved;

    /// <summary>Deletes the save folder with every record in it.</summary>
    public void ResetAllSaveData() => m_Setup.Files.DeleteDirectory(m_FilePath);

    private T Read<T>(string recordName, Func<T> create) where T : class
    {
        string text = m_Setup.Files.ReadStringDecrypt(m_FilePath, recordName + FileExtension);
        if (text.Length == 0)
        {
            return create();
        }
        return TableJson.Parse<T>(text) ?? throw new InvalidDataException("存档内容为空");
    }

    /// <summary>
    /// Writes the records asked for, with every record whose last write did not reach the disk, as
    /// one group: all of them reach the disk or none. A record whose load failed is left out, so
    /// its file stays as it is. While the new player's set-up is not all on disk the player record
    /// (whose "not new" ends the set-up) is put in place last. A write that fails tells the player.
    /// </summary>
    private void SaveRecords(params string[] names)
    {
        var order = m_Unsaved.Where(n => !names.Contains(n)).Concat(names).Distinct().ToList();
        const string player = nameof(PlayerSaveData);
        if (m_SetUpUnsaved && order.Remove(player))
        {
            order.Add(player);
        }
        foreach (string kept in order.Where(m_FailedRecords.Contains))
        {
            Log.Warning($"存档读取失败,不覆盖:{kept}");
        }
        order.RemoveAll(m_FailedRecords.Contains);
        if (order.Count == 0)
        {
            return;
        }
        var records = order.Select(n => new KeyValuePair<string, string>(n + FileExtension, RecordText(n))).ToList();
        if (m_Setup.Files.WriteStringsEncrypt(m_FilePath, records) == SaveWriteResult.Written)
        {
            m_Unsaved.RemoveAll(order.Contains);
            m_SetUpUnsaved = false;
            return;
        }
        foreach (string name in order)
        {
            MarkUnsaved(name);
        }
        m_Setup.Toast?.Invoke(DataService.Instance?.GetLanguage(SaveFailedText) ?? SaveFailedText);
    }

    private void MarkUnsaved(string recordName)
    {
        if (!m_Unsaved.Contains(recordName))
        {
            m_Unsaved.Add(recordName);
        }
    }

    private string RecordText(string recordName) => recordName switch
    {
        nameof(PlayerSaveData) => TableJson.Write(m_PlayerSaveData),
        nameof(QualitySettingSaveData) => TableJson.Write(m_QualitySettingSaveData),
        nameof(ShortcutSettingSaveData) => TableJson.Write(m_ShortcutSettingSaveData),
        nameof(EquipmentSaveData) => TableJson.Write(m_EquipmentSaveData),
        nameof(PropSaveData) => TableJson.Write(m_PropSaveData),
        nameof(ShopOpenSaveData) => TableJson.Write(m_ShopOpenSaveData),
        nameof(BagSaveData) => TableJson.Write(m_BagSaveData),
        nameof(MakeSaveData) => TableJson.Write(m_MakeSaveData),
        nameof(CurrentMakeSaveData) => TableJson.Write(m_CurrentMakeSaveData),
        nameof(RoomSaveData) => TableJson.Write(m_RoomSaveData),
        nameof(MissionSaveData) => TableJson.Write(m_MissionSaveData),
        _ => throw new ArgumentException("no such record: " + recordName, nameof(recordName)),
    };

    private void ShowLoadError(string recordName)
    {
        m_Setup.Quit.FailureShown(ExitCodes.SaveLoadFailed, UnreadMessage());
        m_Setup.Dialog.Show(SaveErrorTexts.LoadError(m_Setup.Language, recordName), ShowResetWarning, QuitUnread);
    }

    private void ShowResetWarning() =>
        m_Setup.Dialog.Show(SaveErrorTexts.ResetWarning(m_Setup.Language), ResetAndQuit, QuitUnread);

    private void QuitUnread() => m_Setup.Quit.Quit(ExitCodes.SaveLoadFailed, UnreadMessage());

    private string UnreadMessage() =>
        $"The save record {m_LastFailedRecord} in {JoinFolders()} cannot be read; the game quit and left every save file as it was.";

    private void ResetAndQuit()
    {
        ResetAllSaveData();
        m_Setup.Quit.Quit(ExitCodes.Done, $"Every save record in {JoinFolders()} was deleted; the next start begins a new game.");
    }

    private string JoinFolders() => TextFileStore.JoinFolders(m_FilePath);
}

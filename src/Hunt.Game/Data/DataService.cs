using Hunt.Engine;

namespace Hunt.Game.Data;

/// <summary>
/// The single holder of the static tables. Created once by the game controller: it takes the
/// device language, creates the save-data manager, starts the packaged data copy on the file
/// access and, when the copy completes, loads the 21 tables in their fixed order, creates the
/// asset-bundle service and sets <see cref="m_Init"/>. Every subsystem reads the maps; nothing
/// changes them after loading.
/// </summary>
public sealed class DataService
{
    public const int MaxFortuneCount = 160;
    public const int PerFortuneCount = 20;
    public const int PerSmeltCount = 10;

    /// <summary>Source text of the loading line during the packaged data copy (<see cref="LoadingTexts.Copying"/>).</summary>
    public const string CopyingText = "解包中";

    private readonly DataServiceSetup m_Setup;
    private string m_LoadingFile = "";
    private bool m_Recopied;

    public static DataService? Instance { get => PerEngine<DataService>.Value; private set => PerEngine<DataService>.Value = value; }

    public string m_DownloadPath;
    public Dictionary<string, RoomPrefSubJsonData> m_RoomPrefData = [];
    public Dictionary<int, MonsterBaseSubJson> m_MonsterBaseData = [];
    public Dictionary<int, MeatQualitySubJson> m_MeatQualityData = [];
    public Dictionary<int, MonsterSkillSubJson> m_MonsterSkillData = [];
    public Dictionary<int, CharacterBaseSubJson> m_CharacterBaseData = [];
    public Dictionary<int, WeaponBaseSubJson> m_WeaponBaseData = [];
    public Dictionary<int, WeaponTypeSubJson> m_WeaponTypeData = [];
    public Dictionary<int, ClothSubJson> m_ClothData = [];
    public Dictionary<int, List<int>> m_ClothSuitData = [];
    public Dictionary<int, PropSubJson> m_PropData = [];
    public Dictionary<int, AttackDataSubJson> m_AttackData = [];
    public Dictionary<int, MapDataSubJson> m_MapData = [];
    public Dictionary<int, MissionSubJson> m_MissionData = [];
    public Dictionary<int, List<int>> m_MissionCompleteIdToId = [];
    public Dictionary<int, ShortcutSubJson> m_ShortcutData = [];
    public Dictionary<int, ClothShopSubJson> m_ClothShopData = [];
    public Dictionary<int, WeaponShopSubJson> m_WeaponShopData = [];
    public Dictionary<int, PropShopSubJson> m_PropShopData = [];
    public Dictionary<int, MakeClothSubJson> m_MakeClothData = [];
    public Dictionary<int, List<int>> m_MakeClothGroupData = [];
    public Dictionary<int, MakeWeaponSubJson> m_MakeWeaponData = [];
    public Dictionary<int, MakePropSubJson> m_MakePropData = [];
    public Dictionary<int, ExpSubJson> m_ExpData = [];
    public Dictionary<string, LanguageSubJson> m_LanguageData = [];
    public Dictionary<int, LanguageSubJson> m_LanguageIdData = [];
    public ISaveDataManager? m_SaveDataManager;
    public SystemLanguage m_Language;
    public bool m_Init;

    public DataService(DataServiceSetup setup)
    {
        Instance = this;
        m_Setup = setup;
        m_Language = setup.Language;
        m_DownloadPath = setup.PackagedFolder;
        m_SaveDataManager = setup.CreateSaveDataManager?.Invoke(this);
        if (!setup.Files.IsActive)
        {
            return;
        }
        StartCopy();
    }

    /// <summary>The text of a text id in the device language; "错误文本id:" and the id when missing.</summary>
    public string GetLanguage(int id) => TextLookup.ById(m_LanguageIdData, m_Language, id);

    /// <summary>The device language's version of a Simplified-Chinese source text; the text itself when missing.</summary>
    public string GetLanguage(string text) => TextLookup.BySource(m_LanguageData, m_Language, text);

    public void SuitDataLoad(List<ClothSubJson> rows) => m_ClothSuitData = GroupIds(rows, r => r.SuitId, r => r.Id);

    public void MakeClothGroupDataLoad(List<MakeClothSubJson> rows) =>
        m_MakeClothGroupData = GroupIds(rows, r => r.MakedGroup, r => r.Id);

    /// <summary>
    /// Loads the 21 tables from the persistent folder in their fixed order. A missing, empty or
    /// broken table stops the loading at that table: earlier maps stay filled, later ones empty,
    /// and <see cref="m_Init"/> stays false. The first time, the broken copy is deleted and the
    /// packaged data copy runs again (a copy damaged at the right length passes its size check);
    /// when the loading fails again the game quits with <see cref="ExitCodes.DataDamaged"/>.
    /// </summary>
    public void LoadTables()
    {
        try
        {
            m_RoomPrefData = Read<RoomPrefJsonData>("RoomPrefs").ToSceneNameDictionary();
            m_MonsterBaseData = Read<MonsterBaseJson>("MonsterBase").ToIdDictionary();
            m_MeatQualityData = Read<MeatQualityJson>("MeatQuality").ToIdDictionary();
            m_MonsterSkillData = Read<MonsterSkillJson>("MonsterSkill").ToIdDictionary();
            m_CharacterBaseData = Read<CharacterBaseJson>("CharacterBase").ToIdDictionary();
            m_WeaponBaseData = Read<WeaponBaseJson>("WeaponBase").ToIdDictionary();
            m_AttackData = Read<AttackDataJson>("AttackData").ToIdDictionary();
            m_WeaponTypeData = Read<WeaponTypeJson>("WeaponType").ToWeaponTypeDictionary();
            var cloth = Read<ClothJson>("Cloth");
            m_ClothData = cloth.ToIdDictionary();
            SuitDataLoad(cloth.Attribute);
            m_PropData = Read<PropJson>("Prop").ToIdDictionary();
            m_MapData = Read<MapDataJson>("MapData").ToIdDictionary();
            m_MissionData = Read<MissionJson>("Mission").ToIdDictionary();
            m_SaveDataManager?.CheckMissionData();
            m_ShortcutData = Read<ShortcutJson>("Shortcut").ToIdDictionary();
            m_ClothShopData = Read<ClothShopJson>("ClothShop").ToIdDictionary();
            m_WeaponShopData = Read<WeaponShopJson>("WeaponShop").ToIdDictionary();
            m_PropShopData = Read<PropShopJson>("PropShop").ToIdDictionary();
            var makeCloth = Read<MakeClothJson>("MakeCloth");
            m_MakeClothData = makeCloth.ToIdDictionary();
            MakeClothGroupDataLoad(makeCloth.Attribute);
            m_MakeWeaponData = Read<MakeWeaponJson>("MakeWeapon").ToIdDictionary();
            m_MakePropData = Read<MakePropJson>("MakeProp").ToIdDictionary();
            m_ExpData = Read<ExpJson>("Exp").ToIdDictionary();
            m_LanguageData = Read<LanguageJson>("Language").ToChineseSimplifiedDictionary();
            m_LanguageIdData = Read<LanguageJson>("Language").ToIdDictionary();
        }
        catch (Exception e)
        {
            Log.Error($"读取表格失败:{m_LoadingFile} {e.Message}");
            if (m_Recopied)
            {
                m_Setup.Quit.Quit(ExitCodes.DataDamaged,
                    $"The table file {m_Setup.PersistentFolder + m_LoadingFile} cannot be read, even copied again from {m_DownloadPath}: {e.Message}");
                return;
            }
            CopyAgain();
            return;
        }
        m_Setup.AssetBundles.Create();
        m_Init = true;
    }

    private T Read<T>(string table) where T : class
    {
        m_LoadingFile = DataTables.FilePath(table);
        string? text = m_Setup.Files.Files.ReadStaticDataStringDecrypt(m_Setup.PersistentFolder + m_LoadingFile);
        if (string.IsNullOrEmpty(text))
        {
            throw new InvalidDataException("表格文件缺失或为空");
        }
        return TableJson.Parse<T>(text) ?? throw new InvalidDataException("表格内容为空");
    }

    private void StartCopy()
    {
        m_Setup.Progress.ResetProgress(LoadingTexts.Copying(m_Language));
        m_Setup.Files.CopyAllDataFromWWW(m_Setup.PersistentFolder, m_DownloadPath, LoadTables, ShowCopyFailure,
            m_Setup.Progress.SetProgress, DownloadConfigsJson.FileName);
    }

    /// <summary>Deletes the table copy that failed to read, so the copy takes it from the package again.</summary>
    private void CopyAgain()
    {
        m_Recopied = true;
        string path = m_Setup.PersistentFolder + m_LoadingFile;
        var fs = m_Setup.Files.Files.FileSystem;
        try
        {
            if (fs.FileExists(path))
            {
                fs.DeleteFile(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"表格文件无法删除:{path} {e.Message}");
        }
        Log.Warning("表格重新复制:" + m_LoadingFile);
        StartCopy();
    }

    private void ShowCopyFailure(int code, Action retry)
    {
        string message = code == DataCopy.WriteFailed
            ? $"The packaged data cannot be written into the data folder {m_Setup.PersistentFolder}; the game quit."
            : $"The packaged data cannot be read from {m_DownloadPath}; the game quit.";
        m_Setup.Quit.FailureShown(ExitCodes.DataCopyFailed, message);
        m_Setup.CopyFailureDialog.Show(CopyFailureTexts.For(m_Language, code), () =>
        {
            m_Setup.Quit.FailureAnswered();
            retry();
        }, () => m_Setup.Quit.Quit(ExitCodes.DataCopyFailed, message));
    }

    private static Dictionary<int, List<int>> GroupIds<T>(List<T> rows, Func<T, int> group, Func<T, int> id)
    {
        var map = new Dictionary<int, List<int>>();
        foreach (var row in rows)
        {
            if (!map.TryGetValue(group(row), out var ids))
            {
                ids = [];
                map.Add(group(row), ids);
            }
            ids.Add(id(row));
        }
        return map;
    }
}

using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

/// <summary>
/// A test of the save records: a data service with small in-memory tables, and save-data
/// managers over the test's own folder with a settable device clock, a scripted dialog and a
/// recorded quit.
/// </summary>
public abstract class SaveTestBase : DataTestBase
{
    public const int Potion = 1001;
    public const int Ore = 1002;
    public const int Herb = 1003;

    protected SaveTestBase()
    {
        var files = new TextFileStore(FileSystem, Clock, new ManualTimer(), DataKeys.Default);
        Files = files;
        Tables = new DataService(new DataServiceSetup
        {
            Files = new FakeFileHost(files, new FakePackagedSource()) { IsActive = false },
            PersistentFolder = Temp.Path,
            PackagedFolder = "/package",
        });
        SetExp(player: 100, weapon: 50, armor: 30, weaponShare: 40, armorShare: 20);
        Tables.m_PropData = new()
        {
            [Potion] = new PropSubJson { Id = Potion, BagCountMax = 10 },
            [Ore] = new PropSubJson { Id = Ore, BagCountMax = 99 },
            [Herb] = new PropSubJson { Id = Herb, BagCountMax = 5 },
        };
        Tables.m_MakeWeaponData = new() { [1] = new MakeWeaponSubJson { Id = 1, NeedMin = 30 } };
        Tables.m_MakeClothData = new() { [1] = new MakeClothSubJson { Id = 1, NeedMin = 20 } };
        Tables.m_MakePropData = new()
        {
            [1] = new MakePropSubJson { Id = 1, NeedMin = 10 },
            [2] = new MakePropSubJson { Id = 2, NeedMin = 1 },
            [3] = new MakePropSubJson { Id = 3, NeedMin = 2 },
        };
    }

    /// <summary>The device clock of save writes; a whole minute, so a write never lands on a retry second.</summary>
    protected ManualClock Clock { get; } = new(new DateTime(2026, 12, 25, 18, 34, 0));

    protected RecordingFileSystem FileSystem { get; } = new();

    protected TextFileStore Files { get; }

    protected DataService Tables { get; }

    protected ScriptedDialog Dialog { get; } = new();

    protected RecordingQuit Quit { get; } = new();

    protected string SaveFolder => Temp.Path + "/" + SaveDataManager.SaveFolder;

    protected void SetExp(int player, int weapon, int armor, int weaponShare, int armorShare) =>
        Tables.m_ExpData = new()
        {
            [ExpSubJson.PlayerId] = new ExpSubJson { Id = ExpSubJson.PlayerId, Max = player },
            [ExpSubJson.WeaponId] = new ExpSubJson { Id = ExpSubJson.WeaponId, Max = weapon, AddToCharacterExp = weaponShare },
            [ExpSubJson.ArmorId] = new ExpSubJson { Id = ExpSubJson.ArmorId, Max = armor, AddToCharacterExp = armorShare },
        };

    protected SaveDataManager NewManager(Hunt.Engine.GameObject? boot = null, SystemLanguage language = SystemLanguage.English) =>
        new(new SaveDataManagerSetup
        {
            Files = Files,
            PersistentFolder = Temp.Path,
            Language = language,
            Dialog = Dialog,
            Quit = Quit,
            BootObject = boot,
        });

    protected string SaveFile(string record) => SaveFolder + "/" + record + SaveDataManager.FileExtension;

    /// <summary>Writes a record file the way the game does, from a raw JSON text.</summary>
    protected void WriteRecordText(string record, string json) =>
        Files.WriteStringEncrypt([Temp.Path, SaveDataManager.SaveFolder], record + SaveDataManager.FileExtension, json);
}

/*
 * Builds the surroundings that save tests share: one recording file system, one store on top of
 * it, hand-filled tables and a folder that lasts as long as the test. Managers made by NewManager
 * share all of these, so making a second one after a save acts as a restart that reads the first
 * one's files. Tests either drive a manager, or place raw JSON with WriteRecordText before
 * creating one. Fill gives a manager distinctive values, so that a field lost on the way to disk
 * and back shows up as a difference.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save.Support;

/// <summary>
/// A test of the save records: a data service with small in-memory tables, and save-data
/// managers over the test's own folder with a settable device clock, a scripted dialog and a
/// recorded quit.
/// </summary>
public abstract class SaveTestBase : DataTestBase
{
    /// <summary>
    /// The three item ids have different BagCountMax values in the tables: 10 for Potion, 99 for
    /// Ore and 5 for Herb. Tests that count items depend on these limits.
    /// </summary>
    public const int Potion = 1001;
    public const int Ore = 1002;
    public const int Herb = 1003;

    /// <summary>The eleven records in the order they load.</summary>
    protected static readonly string[] Records =
    [
        "PlayerSaveData", "QualitySettingSaveData", "ShortcutSettingSaveData", "EquipmentSaveData", "PropSaveData",
        "ShopOpenSaveData", "BagSaveData", "MakeSaveData", "CurrentMakeSaveData", "RoomSaveData", "MissionSaveData",
    ];

    /// <summary>
    /// Property initializers and the base constructor have run by now, so Temp, Clock and
    /// FileSystem exist. Files and Tables are assigned here because they are built from those.
    /// Tables must be set before SetExp, which writes into it.
    /// </summary>
    protected SaveTestBase()
    {
        // The ManualTimer is not kept in a property, and it runs callbacks just when RunAll is
        // called, so work the store delays stays pending during a test.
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

    /// <summary>
    /// Files writes through this same instance, so setting KilledAfter or Failing in a test affects
    /// managers that already exist.
    /// </summary>
    protected RecordingFileSystem FileSystem { get; } = new();

    protected TextFileStore Files { get; }

    protected DataService Tables { get; }

    protected ScriptedDialog Dialog { get; } = new();

    /// <summary>
    /// Shared by the managers of a test, so Calls adds up across a simulated restart.
    /// </summary>
    protected RecordingQuit Quit { get; } = new();

    protected string SaveFolder => Temp.Path + "/" + SaveDataManager.SaveFolder;

    /// <summary>
    /// Replaces the whole experience table, so a later call drops the earlier rows. The player row
    /// sets no AddToCharacterExp; just the weapon and armor rows carry a share.
    /// </summary>
    protected void SetExp(int player, int weapon, int armor, int weaponShare, int armorShare) =>
        Tables.m_ExpData = new()
        {
            [ExpSubJson.PlayerId] = new ExpSubJson { Id = ExpSubJson.PlayerId, Max = player },
            [ExpSubJson.WeaponId] = new ExpSubJson { Id = ExpSubJson.WeaponId, Max = weapon, AddToCharacterExp = weaponShare },
            [ExpSubJson.ArmorId] = new ExpSubJson { Id = ExpSubJson.ArmorId, Max = armor, AddToCharacterExp = armorShare },
        };

    /// <summary>
    /// Sets no Toast; a test that checks the failure message has to build its own setup.
    /// </summary>
    protected SaveDataManager NewManager(Hunt.Engine.Core.GameObject? boot = null, SystemLanguage language = SystemLanguage.English) =>
        new(new SaveDataManagerSetup
        {
            Files = Files,
            PersistentFolder = Temp.Path,
            Language = language,
            Dialog = Dialog,
            Quit = Quit,
            BootObject = boot,
        });

    /// <summary>A record's JSON text as the manager holds it, by class name.</summary>
    protected static string RecordJson(SaveDataManager save, string record) =>
        TableJson.Write(typeof(SaveDataManager).GetField("m_" + record)!.GetValue(save));

    /// <summary>
    /// Gives the final path of a record, for example SaveFolder + "/BagSaveData" + the extension,
    /// and does not check that the file exists.
    /// </summary>
    protected string SaveFile(string record) => SaveFolder + "/" + record + SaveDataManager.FileExtension;

    /// <summary>Writes a record file the way the game does, from a raw JSON text.</summary>
    protected void WriteRecordText(string record, string json) =>
        Files.WriteStringEncrypt([Temp.Path, SaveDataManager.SaveFolder], record + SaveDataManager.FileExtension, json);

    /// <summary>Gives every record values that differ from a new record's.</summary>
    protected static void Fill(SaveDataManager save)
    {
        // Set-up runs first so that the values below overwrite its defaults. The number passed is
        // 18446744073709551612, which is above long.MaxValue and has no exact double, so a signed
        // or floating-point step would change it.
        save.SetUpNewPlayer(new DateTime(2026, 3, 4, 5, 6, 7), ulong.MaxValue - 3);
        var player = save.m_PlayerSaveData;
        // Chinese and accented letters show whether text survives encoding and encryption.
        player.PlayerName = "猎人 Ñ";
        player.CharacterId = 1002;
        player.Money = 1234;
        player.Level = 7;
        player.Exp = 55;
        player.Evaluate = true;
        player.FristGetTime = SaveTime.ToText(new DateTime(2026, 1, 2, 3, 4, 5));
        player.FortuneCount = 42;
        player.FortuneType = 3;
        player.SaveDataVersion = 1;
        // The returned object is edited and then also placed in ClothED, so the equipment list and
        // the player share one cloth with level 4 and experience 9.
        var cloth = save.m_EquipmentSaveData.AddClothDataAtId(2003, true);
        cloth.Level = 4;
        cloth.Exp = 9;
        player.ClothED[2] = cloth;
        player.WeaponMaxLevels.Add(new EquipmentMaxLevelData { Id = 1001, MaxLevel = 6 });
        player.ClothMaxLevels.Add(new EquipmentMaxLevelData { Id = 2003, MaxLevel = 4 });
        save.m_QualitySettingSaveData.QualityLevel = 3;
        save.m_QualitySettingSaveData.Bloom = false;
        save.m_QualitySettingSaveData.MotionBlur = true;
        save.m_QualitySettingSaveData.Vignette = false;
        save.m_QualitySettingSaveData.AntiAliasing = 8;
        // 1.25 is exact in binary, so it can be compared for equality after a round trip.
        save.m_QualitySettingSaveData.RenderScale = 1.25f;
        save.m_QualitySettingSaveData.Tonemapping = true;
        save.m_ShortcutSettingSaveData.ShortcutList = [1004, -1, 1001];
        save.m_PropSaveData.AddProps(Ore, 120);
        save.m_PropSaveData.AddProps(Potion, 3);
        // Adding to PropCache directly goes round AddProps, so InitPropDic is called before the
        // next AddProps. Both counts stay within their limits: 2 of 5 for Herb and 4 of 10 for
        // Potion.
        save.m_BagSaveData.PropCache.Add(new PropData { Id = Herb, Count = 2 });
        save.m_BagSaveData.InitPropDic();
        save.m_BagSaveData.AddProps(Potion, 4);
        save.m_MakeSaveData.WeaponMakes.Add(1);
        save.m_MakeSaveData.ClothMakes.AddRange([2, 3]);
        save.m_MakeSaveData.PropMakes.Add(1);
        // The start times have odd seconds, 01 and 59, so rounding to whole minutes would be
        // noticed.
        save.m_CurrentMakeSaveData.AddWeaponCurrentMake(1, new DateTime(2026, 3, 4, 5, 0, 1));
        save.m_CurrentMakeSaveData.AddPropCurrentMake(1, 6, new DateTime(2026, 3, 4, 5, 10, 59));
        save.m_RoomSaveData.MaxPlayer = 4;
        // The inner quotes must be escaped in the JSON text for the record to load again.
        save.m_RoomSaveData.Message = "Hola \"amigos\"";
        save.m_MissionSaveData.CompleteMission.Add(1001);
        save.m_MissionSaveData.OpenReceiveMission(1002);
    }
}

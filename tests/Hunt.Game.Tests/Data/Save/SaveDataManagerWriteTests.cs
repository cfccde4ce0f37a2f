/*
 * Checks what reaches the disk: values that survive a round trip, the stored key names, the write
 * order, and the version migration. The round trip compares the JSON text of a record before
 * saving with that of the same record in a newly made manager. Write order and write count are
 * read from the list kept by the recording file system, so a test that counts writes must not save
 * beforehand.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class SaveDataManagerWriteTests : SaveTestBase
{
    /// <summary>
    /// Gives each record name the object that holds it. The names also feed the theory, so a record
    /// left out here is not tested for its round trip.
    /// </summary>
    private static readonly Dictionary<string, Func<SaveDataManager, object>> s_Records = new()
    {
        ["PlayerSaveData"] = s => s.m_PlayerSaveData,
        ["QualitySettingSaveData"] = s => s.m_QualitySettingSaveData,
        ["ShortcutSettingSaveData"] = s => s.m_ShortcutSettingSaveData,
        ["EquipmentSaveData"] = s => s.m_EquipmentSaveData,
        ["PropSaveData"] = s => s.m_PropSaveData,
        ["ShopOpenSaveData"] = s => s.m_ShopOpenSaveData,
        ["BagSaveData"] = s => s.m_BagSaveData,
        ["MakeSaveData"] = s => s.m_MakeSaveData,
        ["CurrentMakeSaveData"] = s => s.m_CurrentMakeSaveData,
        ["RoomSaveData"] = s => s.m_RoomSaveData,
        ["MissionSaveData"] = s => s.m_MissionSaveData,
    };

    public static TheoryData<string> RecordNames => [.. s_Records.Keys];

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void EveryRecordReadsBackWithTheSameValues(string record)
    {
        var save = NewManager();
        Fill(save);
        string written = TableJson.Write(s_Records[record](save));
        // Guards the test itself: if Fill left a record at its defaults, the round trip would pass
        // even when nothing was stored.
        Assert.NotEqual(TableJson.Write(s_Records[record](NewManagerInEmptyFolder())), written);
        save.SaveAllData();

        var loaded = NewManager();

        Assert.Equal(written, TableJson.Write(s_Records[record](loaded)));
    }

    [Fact]
    public void StoredKeysAreTheFieldNamesInDeclarationOrderWithoutTheIndexes()
    {
        var piece = new EquipmentData(10000, 1001) { Exp = 3, Level = 2 };
        // These strings are the format of existing saves. Renaming or reordering a field changes
        // them, and the indexes must not appear in them.
        Assert.Equal("{\"UUID\":10000,\"Id\":1001,\"Exp\":3,\"Level\":2}", TableJson.Write(piece));
        Assert.Equal("{\"PropCache\":[],\"Props\":[]}", TableJson.Write(new BagSaveData()));
        Assert.Equal("{\"MaxUUID\":0,\"WeaponCurrentMakes\":[],\"ClothCurrentMakes\":[],\"PropCurrentMakes\":[]}",
            TableJson.Write(new CurrentMakeSaveData()));
        Assert.StartsWith("{\"NewPlayer\":true,\"SaveDataVersion\":0,\"PlayerID\":0,\"PlayerName\":\"Player\"",
            TableJson.Write(new PlayerSaveData()));
    }

    [Fact]
    public void SaveAllDataWritesInItsOrder()
    {
        NewManager().SaveAllData();

        // Order counts in this comparison. The player comes before the equipment here, the reverse
        // of what the migration writes.
        Assert.Equal(
        [
            "QualitySettingSaveData", "ShortcutSettingSaveData", "PlayerSaveData", "EquipmentSaveData", "PropSaveData",
            "ShopOpenSaveData", "BagSaveData", "MakeSaveData", "CurrentMakeSaveData", "RoomSaveData", "MissionSaveData",
        ], FileSystem.Written);
    }

    [Fact]
    public void TheMigrationRenumbersOldArmourOnceAndWritesEquipmentAndPlayer()
    {
        var save = NewManager();
        var owned = save.m_EquipmentSaveData;
        // Ids from 10025 on move up by 5, so 10025 becomes 10030 and 10029 becomes 10034, while
        // 10024 lies just below and stays.
        var a = owned.AddClothDataAtId(10025, true);
        var b = owned.AddClothDataAtId(10029, true);
        var c = owned.AddClothDataAtId(10024, true);
        // The worn piece has a UUID that no owned piece here was given, so its change from 10027
        // to 10032 shows that slots are renumbered on their own. The empty slot keeps -1.
        save.m_PlayerSaveData.ClothED = [new EquipmentData(99, 10027), new EquipmentData()];

        save.UpdateSaveDataVersion();

        Assert.Equal((10030, 10034, 10024), (a.Id, b.Id, c.Id));
        Assert.Equal([10032, -1], save.m_PlayerSaveData.ClothED.Select(p => p.Id));
        Assert.Equal(1, save.m_PlayerSaveData.SaveDataVersion);
        Assert.Equal(["EquipmentSaveData", "PlayerSaveData"], FileSystem.Written);

        // The version is now 1, so the step reports that it did nothing. Running it twice would
        // shift 10030 again, and the unchanged count of two writes confirms that no second pass
        // took place.
        Assert.False(save.ChangeVersionTo_0_2_0());
        save.UpdateSaveDataVersion();
        Assert.Equal(2, FileSystem.Written.Count);
    }

    /// <summary>A manager of new records, made over an empty folder; it stays the live one.</summary>
    private SaveDataManager NewManagerInEmptyFolder()
    {
        // The folder is disposed as the method returns. That is enough for comparing records in
        // memory, but the returned manager must not be used to save.
        using var other = new TempFolder();
        return new SaveDataManager(new SaveDataManagerSetup { Files = Files, PersistentFolder = other.Path, Dialog = Dialog, Quit = Quit });
    }
}

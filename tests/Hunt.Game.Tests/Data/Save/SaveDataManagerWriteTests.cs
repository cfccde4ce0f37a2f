using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class SaveDataManagerWriteTests : SaveTestBase
{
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

    /// <summary>Gives every record values that differ from a new record's.</summary>
    private static void Fill(SaveDataManager save)
    {
        save.SetUpNewPlayer(new DateTime(2026, 3, 4, 5, 6, 7), ulong.MaxValue - 3);
        var player = save.m_PlayerSaveData;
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
        save.m_QualitySettingSaveData.RenderScale = 1.25f;
        save.m_QualitySettingSaveData.Tonemapping = true;
        save.m_ShortcutSettingSaveData.ShortcutList = [1004, -1, 1001];
        save.m_PropSaveData.AddProps(Ore, 120);
        save.m_PropSaveData.AddProps(Potion, 3);
        save.m_BagSaveData.PropCache.Add(new PropData { Id = Herb, Count = 2 });
        save.m_BagSaveData.InitPropDic();
        save.m_BagSaveData.AddProps(Potion, 4);
        save.m_MakeSaveData.WeaponMakes.Add(1);
        save.m_MakeSaveData.ClothMakes.AddRange([2, 3]);
        save.m_MakeSaveData.PropMakes.Add(1);
        save.m_CurrentMakeSaveData.AddWeaponCurrentMake(1, new DateTime(2026, 3, 4, 5, 0, 1));
        save.m_CurrentMakeSaveData.AddPropCurrentMake(1, 6, new DateTime(2026, 3, 4, 5, 10, 59));
        save.m_RoomSaveData.MaxPlayer = 4;
        save.m_RoomSaveData.Message = "Hola \"amigos\"";
        save.m_MissionSaveData.CompleteMission.Add(1001);
        save.m_MissionSaveData.OpenReceiveMission(1002);
    }

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void EveryRecordReadsBackWithTheSameValues(string record)
    {
        var save = NewManager();
        Fill(save);
        string written = TableJson.Write(s_Records[record](save));
        Assert.NotEqual(TableJson.Write(s_Records[record](NewManagerInEmptyFolder())), written);
        save.SaveAllData();

        var loaded = NewManager();

        Assert.Equal(written, TableJson.Write(s_Records[record](loaded)));
    }

    [Fact]
    public void StoredKeysAreTheFieldNamesInDeclarationOrderWithoutTheIndexes()
    {
        var piece = new EquipmentData(10000, 1001) { Exp = 3, Level = 2 };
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
        var a = owned.AddClothDataAtId(10025, true);
        var b = owned.AddClothDataAtId(10029, true);
        var c = owned.AddClothDataAtId(10024, true);
        save.m_PlayerSaveData.ClothED = [new EquipmentData(99, 10027), new EquipmentData()];

        save.UpdateSaveDataVersion();

        Assert.Equal((10030, 10034, 10024), (a.Id, b.Id, c.Id));
        Assert.Equal([10032, -1], save.m_PlayerSaveData.ClothED.Select(p => p.Id));
        Assert.Equal(1, save.m_PlayerSaveData.SaveDataVersion);
        Assert.Equal(["EquipmentSaveData", "PlayerSaveData"], FileSystem.Written);

        Assert.False(save.ChangeVersionTo_0_2_0());
        save.UpdateSaveDataVersion();
        Assert.Equal(2, FileSystem.Written.Count);
    }

    /// <summary>A manager of new records, made over an empty folder; it stays the live one.</summary>
    private SaveDataManager NewManagerInEmptyFolder()
    {
        using var other = new TempFolder();
        return new SaveDataManager(new SaveDataManagerSetup { Files = Files, PersistentFolder = other.Path, Dialog = Dialog, Quit = Quit });
    }
}

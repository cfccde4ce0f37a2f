/*
 * Checks what the save manager does while it is constructed: new records on a first start, stored
 * records on a later one, and a dialog with a halt when a record cannot be read. The tests prepare
 * the folder with WriteEveryRecord and spoil files with Break, in that order, since a later full
 * write would replace the broken text. Answers to the dialogs are queued before the manager is
 * made, because it asks during construction. Quitting is observed through the Quit double, so the
 * process goes on and the files can be inspected.
 */
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class SaveDataManagerLoadTests : SaveTestBase
{
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform(0.02));
    private readonly GameObject m_Boot;

    public SaveDataManagerLoadTests()
    {
        m_Boot = new GameObject("Boot");
    }

    protected override void Cleanup() => m_Engine.Dispose();

    private void WriteEveryRecord() => NewManager().SaveAllData();

    /// <summary>
    /// The text has spaces and is far from any encrypted record, so reading fails before a record
    /// could be built from it.
    /// </summary>
    private void Break(string record) => File.WriteAllText(SaveFile(record), "this is not a cipher text");

    [Fact]
    public void AFirstStartMakesEveryRecordNewWithoutADialog()
    {
        var save = NewManager(m_Boot);

        Assert.Same(save, SaveDataManager.Instance);
        Assert.Empty(Dialog.Shown);
        Assert.True(m_Boot.ActiveSelf);
        Assert.Equal([Temp.Path, "SaveData"], save.m_FilePath);
        Assert.Equal([1001, 1002, 1003, 1004], save.m_ShortcutSettingSaveData.ShortcutList);
        Assert.True(save.m_PlayerSaveData.NewPlayer);
        Assert.Equal(160, save.m_PlayerSaveData.FortuneCount);
        // Making new records writes nothing. The folder appears only with the first save.
        Assert.False(Directory.Exists(SaveFolder));
    }

    [Fact]
    public void TheNewPlayerSetUpWritesEveryRecordAndTheMigrationThenSetsVersionOne()
    {
        var save = NewManager();

        save.SetUpNewPlayer(new DateTime(2026, 12, 25, 18, 34, 21), 2612251834210000042);

        Assert.All(Records, r => Assert.True(File.Exists(SaveFile(r)), r));
        var player = save.m_PlayerSaveData;
        var weapon = save.m_EquipmentSaveData.WeaponEDs.Single();
        Assert.False(player.NewPlayer);
        Assert.Equal((2612251834210000042ul, "2026-12-25 18:34:21"), (player.PlayerID, player.LastGetTime));
        // The first piece of a new save gets UUID 10000.
        Assert.Equal((10000, 1001), (weapon.UUID, weapon.Id));
        Assert.Same(weapon, player.WeaponED);
        Assert.Equal(6, player.ClothED.Count);
        Assert.Equal([1001], save.m_ShopOpenSaveData.WeaponShops);
        Assert.Equal([1001], save.m_ShopOpenSaveData.ClothShops);
        Assert.Equal([1001], save.m_ShopOpenSaveData.PropShops);
        Assert.Equal([1001], save.m_MissionSaveData.CanReceiveMission);
        Assert.Equal([(10001, 5), (10002, 2)], save.m_BagSaveData.Props.Select(p => (p.Id, p.Count)));

        // The set-up leaves the version for this call to raise. The next manager reads 1 from
        // disk, which shows that the call also saves.
        save.UpdateSaveDataVersion();
        var next = NewManager();
        Assert.Equal(1, next.m_PlayerSaveData.SaveDataVersion);
        // The dictionary is not part of the stored text, so finding the prop here shows that it
        // was rebuilt from the list on load.
        Assert.Equal(5, next.m_BagSaveData.PropDic[10001].Count);
        Assert.Same(next.m_EquipmentSaveData.WeaponEDs.Single(), next.m_PlayerSaveData.WeaponED);

        // The stored player is no longer new, so a repeated set-up must not hand out a second
        // starting weapon.
        next.SetUpNewPlayer(DateTime.Now, 1);
        Assert.Single(next.m_EquipmentSaveData.WeaponEDs);
    }

    [AllowLoggedError("存档读取失败:")]
    [Theory]
    [InlineData("BagSaveData", "BagSaveData")]
    [InlineData("MissionSaveData", "MissionSaveData")]
    [InlineData("CurrentMakeSaveData", "CurrentMakeSaveData")]
    [InlineData("PlayerSaveData", "EquipmentSaveData")]
    public void ARecordThatFailsToDecryptHaltsTheStartUpOnTheDialogNamingIt(string broken, string named)
    {
        WriteEveryRecord();
        Break(broken);

        var save = NewManager(m_Boot);

        var shown = Assert.Single(Dialog.Shown);
        Assert.Equal(SaveErrorTexts.LoadError(SystemLanguage.English, named), shown);
        Assert.EndsWith(":" + named, shown.Message);
        Assert.False(m_Boot.ActiveSelf);
        // One bad record does not stop the others: the shortcut list is still filled.
        Assert.Equal([1001, 1002, 1003, 1004], save.m_ShortcutSettingSaveData.ShortcutList);
    }

    [Fact]
    public void EmptySlotsOfAStoredPlayerAreReadAsEmptyPieces()
    {
        // Null slots must become empty pieces, or the equipped checks would fail on them. Keys
        // missing from the text, such as CharacterId and FortuneCount, keep the defaults of a new
        // record.
        WriteRecordText("PlayerSaveData", "{\"NewPlayer\":false,\"WeaponED\":null,\"ClothED\":[null,{\"UUID\":7,\"Id\":2001,\"Exp\":0,\"Level\":2}]}");

        var player = NewManager(m_Boot).m_PlayerSaveData;

        Assert.Empty(Dialog.Shown);
        Assert.False(player.IsEquipedWeapon());
        Assert.False(player.IsEquipedCloth(0));
        Assert.True(player.IsEquiped(7));
        Assert.Equal((1001, 160), (player.CharacterId, player.FortuneCount));
    }

    [AllowLoggedError("存档读取失败:")]
    [Fact]
    public void SeveralFailuresNameTheLastOne()
    {
        WriteEveryRecord();
        Break("PlayerSaveData");
        Break("RoomSaveData");

        NewManager(m_Boot);

        // Two broken files still give a single dialog. The room record loads after the player and
        // equipment records, so its name replaces theirs.
        Assert.EndsWith(":RoomSaveData", Assert.Single(Dialog.Shown).Message);
    }

    [AllowLoggedError("存档读取失败:QualitySettingSaveData")]
    [Fact]
    public void ARecordWhoseTextIsNotAValidRecordOpensTheDialog()
    {
        // This text decrypts well but holds a word where a number belongs, so the failure comes
        // from parsing and must end in the same dialog.
        WriteRecordText("QualitySettingSaveData", "{\"QualityLevel\":\"high\"}");
        NewManager(m_Boot);
        Assert.EndsWith(":QualitySettingSaveData", Assert.Single(Dialog.Shown).Message);
    }

    [AllowLoggedError("存档读取失败:BagSaveData")]
    [Fact]
    public void NoQuitsAndKeepsEveryFile()
    {
        WriteEveryRecord();
        Break("BagSaveData");
        // False stands for the No button. On the first dialog it quits at once, with no second
        // question.
        Dialog.Answers.Enqueue(false);

        NewManager(m_Boot);

        Assert.Equal(1, Quit.Calls);
        Assert.All(Records, r => Assert.True(File.Exists(SaveFile(r)), r));
    }

    [AllowLoggedError("存档读取失败:")]
    [Fact]
    public void YesThenNoQuitsAndKeepsEveryFile()
    {
        WriteEveryRecord();
        Break("BagSaveData");
        // Yes does not reset yet: it opens a second warning in the same language, and No there
        // still keeps the files.
        Dialog.Answers.Enqueue(true);
        Dialog.Answers.Enqueue(false);

        NewManager(m_Boot, SystemLanguage.ChineseSimplified);

        Assert.Equal(2, Dialog.Shown.Count);
        Assert.Equal(new CopyFailureTexts("警告!此操作将会重置存档!请确认是否继续!", "是", "否"), Dialog.Shown[1]);
        Assert.Equal(1, Quit.Calls);
        Assert.All(Records, r => Assert.True(File.Exists(SaveFile(r)), r));
    }

    [AllowLoggedError("存档读取失败:")]
    [Fact]
    public void YesThenYesDeletesEveryRecordAndQuitsSoTheNextStartIsAFirstStart()
    {
        WriteEveryRecord();
        Break("BagSaveData");
        Dialog.Answers.Enqueue(true);
        Dialog.Answers.Enqueue(true);

        NewManager(m_Boot);

        Assert.Equal(1, Quit.Calls);
        // Only two Yes answers delete the folder. The program then quits instead of going on with
        // fresh records, and the manager made below stands for the next start.
        Assert.False(Directory.Exists(SaveFolder));
        Assert.True(NewManager().m_PlayerSaveData.NewPlayer);
    }

    [AllowLoggedError("存档读取失败:BagSaveData")]
    [Fact]
    public void ARecordThatFailedToLoadIsNeverOverwritten()
    {
        WriteEveryRecord();
        Break("BagSaveData");
        var save = NewManager(m_Boot);

        // The manager holds a record in memory for the failed file too. Writing it would destroy
        // what might still be recovered, so this save has to skip it.
        save.SaveAllData();

        Assert.Equal("this is not a cipher text", File.ReadAllText(SaveFile("BagSaveData")));
    }

    /// <summary>
    /// Chinese and ChineseSimplified share one text, and a language without its own text falls back
    /// to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "存档出现错误,请反馈该信息,选择否将退出游戏,选择是将重置存档:PropSaveData", "是", "否")]
    [InlineData(SystemLanguage.Chinese, "存档出现错误,请反馈该信息,选择否将退出游戏,选择是将重置存档:PropSaveData", "是", "否")]
    [InlineData(SystemLanguage.ChineseTraditional, "存檔出現錯誤,請迴響該資訊,選擇否將退出遊戲,選擇是將重置存檔:PropSaveData", "是", "否")]
    [InlineData(SystemLanguage.Spanish, "Error de archivo. Por favor, devuelva esta información. Seleccione no para salir del juego. Seleccione sí para reiniciar el archivo.:PropSaveData", "Sí.", "No.")]
    [InlineData(SystemLanguage.Other, "There is an error in the archive. Please feed back the information. Select NO to exit the game, and select YES to reset the archive:PropSaveData", "YES", "NO")]
    public void TheDialogSpeaksTheDeviceLanguage(SystemLanguage language, string message, string yes, string no)
    {
        Assert.Equal(new CopyFailureTexts(message, yes, no), SaveErrorTexts.LoadError(language, "PropSaveData"));
    }

    [AllowLoggedError("存档读取失败:MakeSaveData")]
    [AllowLoggedError("選擇是將重置存檔:MakeSaveData")]
    [Fact]
    public void ADataServiceWithAFailedSaveLoadStartsNoCopy()
    {
        WriteEveryRecord();
        Break("MakeSaveData");
        var io = m_Boot.AddComponent<IOBase>();
        io.Use(Files, new FakePackagedSource());

        var service = new DataService(new DataServiceSetup
        {
            Files = io,
            PersistentFolder = Temp.Path,
            PackagedFolder = "/package",
            Language = SystemLanguage.ChineseTraditional,
            CreateSaveDataManager = service => new SaveDataManager(SaveDataManagerSetup.FromDevice(io, service)),
        });

        Assert.IsType<SaveDataManager>(service.m_SaveDataManager);
        // The failed load must stop the service before its file copy begins: the component stays
        // inactive and the service is not initialised.
        Assert.False(io.IsActive);
        Assert.False(service.m_Init);
        // No dialog double is passed in on this path, so the message is looked for in the error
        // log.
        Assert.True(Logged.Contains(LogLevel.Error, "存檔出現錯誤,請迴響該資訊,選擇否將退出遊戲,選擇是將重置存檔:MakeSaveData"));
        Assert.True(File.Exists(SaveFile("MakeSaveData")));
    }
}

/*
 * Checks the start-up of DataService: the packaged files are copied, the tables are read one after
 * another, then the asset bundles are created and m_Init is set. The fake host finishes the copy
 * within the constructor, so a test can assert as soon as Create returns. Table files therefore
 * have to be in Temp.Path before Create is called. A table that cannot be read stops the sequence
 * there, and the tables before and after it show how far the loading came.
 */
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.Tests.Data.Save;

namespace Hunt.Game.Tests.Data;

public sealed class DataServiceTests : DataTestBase
{
    private readonly FakePackagedSource m_Package = new();
    private readonly FakeFileHost m_Host;
    private readonly NoAssetBundleServiceFactory m_Bundles = new();
    private readonly LoggedLoadingProgress m_Progress = new();
    private readonly RecordingQuit m_Quit = new();

    public DataServiceTests()
    {
        var files = new TextFileStore(LocalFileSystem.Instance, new ManualClock(DateTime.Now), new ManualTimer(), DataKeys.Default);
        m_Host = new FakeFileHost(files, m_Package);
        // An empty manifest lets the copy succeed without touching a file, so the tables stay as
        // the test wrote them.
        m_Package.Files["/package/AllRes.io"] = "{\"Attribute\":[]}"u8.ToArray();
    }

    /// <summary>
    /// Builds the service with recording fakes. The save manager comes from a factory that receives
    /// the service, because it reads the service's tables later; without a save no factory is
    /// passed.
    /// </summary>
    private DataService Create(SystemLanguage language = SystemLanguage.ChineseSimplified, RecordingSaveData? save = null,
        ICopyFailureDialog? dialog = null) =>
        new(new DataServiceSetup
        {
            Files = m_Host,
            PersistentFolder = Temp.Path,
            PackagedFolder = "/package",
            Language = language,
            Progress = m_Progress,
            AssetBundles = m_Bundles,
            CopyFailureDialog = dialog ?? new LoggedCopyFailureDialog(),
            Quit = m_Quit,
            CreateSaveDataManager = save is null ? null : service => save.Attach(service),
        });

    /// <summary>
    /// Fills in only Chinese and English, and derives the English text from the id, so 1030 reads
    /// "en1030" and a test can tell which column was used.
    /// </summary>
    private static LanguageJson Texts(params (int Id, string Source)[] rows) => new()
    {
        Attribute = [.. rows.Select(r => new LanguageSubJson { Id = r.Id, ChineseSimplified = r.Source, English = "en" + r.Id })],
    };

    [Fact]
    public void TheCopyIsFollowedByEveryTableTheAssetBundlesAndTheReadyFlag()
    {
        // The row of suit 0 stands between the two of suit 5, so grouping has to collect rows that
        // are not neighbours and keep their table order. Weapon type 0 and suit 0 check that zero
        // is an ordinary key.
        TableFiles.WriteAll(Temp.Path,
            new ClothJson { Attribute = [new() { Id = 2001, SuitId = 5 }, new() { Id = 1, SuitId = 0 }, new() { Id = 2002, SuitId = 5 }] },
            new MakeClothJson { Attribute = [new() { Id = 7, MakedGroup = 2 }, new() { Id = 8, MakedGroup = 2 }] },
            new WeaponTypeJson { Attribute = [new() { WeaponType = 0, TypeName = "GreatSword" }] },
            new RoomPrefJsonData { Attribute = [new() { SceneName = "GameScene_1" }] },
            new MissionJson { Attribute = [new() { Id = 1001 }] },
            new ShortcutJson { Attribute = [new() { Id = 1001 }] },
            Texts((1030, "确认")));
        var save = new RecordingSaveData();

        var service = Create(save: save);

        Assert.Same(service, DataService.Instance);
        Assert.Equal(1, m_Host.Copies);
        Assert.Equal(DataService.CopyingText, m_Progress.Text);
        Assert.Equal(1f, m_Progress.Progress);
        Assert.True(service.m_Init);
        Assert.Equal(1, m_Bundles.Created);
        Assert.Equal([2001, 2002], service.m_ClothSuitData[5]);
        Assert.Equal([1], service.m_ClothSuitData[0]);
        Assert.Equal([7, 8], service.m_MakeClothGroupData[2]);
        Assert.True(service.m_WeaponTypeData.ContainsKey(0));
        Assert.True(service.m_RoomPrefData.ContainsKey("GameScene_1"));
        Assert.Equal("确认", service.GetLanguage(1030));
        // The same row is found by id and by its Chinese source text, which is why source texts
        // must be unique.
        Assert.Equal("确认", service.m_LanguageData["确认"].ChineseSimplified);
        // The save manager checks its missions after the mission table is loaded and before the
        // shortcut table is. Moving that call either way changes this pair.
        Assert.Equal((true, false), save.SawMissionsButNoShortcuts);
    }

    // The copy runs before the language table is read: its line still comes in the game's language.
    [Theory]
    [InlineData(SystemLanguage.English, "Unpacking")]
    [InlineData(SystemLanguage.Spanish, "Desempaquetando")]
    [InlineData(SystemLanguage.ChineseSimplified, "解包中")]
    public void TheCopyShowsItsLineInTheGamesLanguage(SystemLanguage language, string line)
    {
        TableFiles.WriteAll(Temp.Path, Texts((1030, "确认")));

        Create(language);

        Assert.Equal(line, m_Progress.Text);
    }

    /// <summary>
    /// Two ids share one source text, which breaks the index by text. The ids differ, yet the index
    /// by id stays empty too: a table that fails leaves no rows behind.
    /// </summary>
    [AllowLoggedError("读取表格失败:/Data/Language.io")]
    [Fact]
    public void ARepeatedSourceTextStopsTheLoadingAtTheLanguageTable()
    {
        TableFiles.WriteAll(Temp.Path,
            new ExpJson { Attribute = [new() { Id = 1, Max = 10 }] },
            Texts((1, "重复"), (2, "重复")));

        var service = Create();

        // The experience table is read before the language table, so it is kept although the
        // start-up stops.
        Assert.True(service.m_ExpData.ContainsKey(1));
        Assert.Empty(service.m_LanguageData);
        Assert.Empty(service.m_LanguageIdData);
        Assert.False(service.m_Init);
        Assert.Equal(0, m_Bundles.Created);
        Assert.True(Logged.Contains(LogLevel.Error, "/Data/Language.io"));
    }

    /// <summary>
    /// Each fault must end the same way: the error is logged, the table stays empty and the later
    /// tables are not read.
    /// </summary>
    [AllowLoggedError("读取表格失败:/Data/Exp.io")]
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("not json")]
    [InlineData("not decryptable")]
    [InlineData("repeated id")]
    public void ABadTableStopsTheLoadingThere(string fault)
    {
        // The prop table is read before the broken one and the language table after it, so the two
        // together show that loading stopped exactly there.
        TableFiles.WriteAll(Temp.Path, new PropJson { Attribute = [new() { Id = 10001 }] });
        string exp = Temp.Path + "/Data/Exp.io";
        switch (fault)
        {
            case "missing": File.Delete(exp); break;
            case "empty": File.WriteAllBytes(exp, []); break;
            case "not json": TableFiles.WriteText(Temp.Path, "Exp", "{\"Attribute\":["); break;
            // Four base64 characters hold three bytes, which is short of a 16-byte cipher block.
            case "not decryptable": File.WriteAllText(exp, "QUJD"); break;
            default: TableFiles.Write(Temp.Path, "Exp", new ExpJson { Attribute = [new() { Id = 1 }, new() { Id = 1 }] }); break;
        }

        var service = Create();

        Assert.True(service.m_PropData.ContainsKey(10001));
        Assert.Empty(service.m_ExpData);
        Assert.Empty(service.m_LanguageIdData);
        Assert.False(service.m_Init);
    }

    /// <summary>
    /// A table that fails to load is copied a second time. If the packaged file is sound, the
    /// loading succeeds; if it has the same damage, the game quits with DataDamaged instead of
    /// copying for ever.
    /// </summary>
    [AllowLoggedError("读取表格失败:/Data/Exp.io")]
    [Theory]
    [InlineData(true, true, null)]
    [InlineData(false, false, ExitCodes.DataDamaged)]
    public void ACopiedTableDamagedAtItsLengthIsCopiedAgainOnceBeforeTheGameGivesUp(bool packageSound, bool loads, int? exitCode)
    {
        TableFiles.WriteAll(Temp.Path, new ExpJson { Attribute = [new() { Id = 1, Max = 10 }] });
        string exp = Temp.Path + "/Data/Exp.io";
        byte[] sound = File.ReadAllBytes(exp);
        byte[] damaged = [.. sound];
        // Swaps one base64 letter for another, so the length stays the same and the length check
        // of the copy cannot notice the damage.
        damaged[damaged.Length / 2] = (byte)(damaged[damaged.Length / 2] == (byte)'A' ? 'B' : 'A');
        File.WriteAllBytes(exp, damaged);
        string manifest = $"{{\"Attribute\":[{{\"path\":\"/Data/Exp.io\",\"version\":1,\"lastWriteTime\":\"\",\"length\":{sound.Length}}}]}}";
        m_Package.Files["/package/AllRes.io"] = System.Text.Encoding.UTF8.GetBytes(manifest);
        m_Package.Files["/package/Data/Exp.io"] = packageSound ? sound : damaged;
        // With the packaged manifest already recorded, version and length both agree and the first
        // copy keeps the damaged file. The second copy has to take it in spite of that.
        File.WriteAllText(Temp.Path + "/AllRes.io", manifest);

        var service = Create();

        Assert.Equal(2, m_Host.Copies);
        Assert.Equal(loads, service.m_Init);
        Assert.Equal(loads, service.m_ExpData.ContainsKey(1));
        Assert.Equal(exitCode, m_Quit.ExitCode);
    }

    /// <summary>
    /// An inactive host runs no copy, and everything that waits for the copy stays undone. The save
    /// manager is created even so, as that does not depend on the copy.
    /// </summary>
    [Fact]
    public void AnInactiveBootObjectStartsNoCopy()
    {
        m_Host.IsActive = false;
        var save = new RecordingSaveData();

        var service = Create(save: save);

        Assert.Same(save, service.m_SaveDataManager);
        Assert.Equal(0, m_Host.Copies);
        Assert.False(service.m_Init);
        Assert.Equal("", m_Progress.Text);
    }

    /// <summary>
    /// The dialog can open before the language table has been read, so its texts cannot come from
    /// there. A language without texts of its own, such as Other, gets the English ones.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "下载文件出现问题", "是", "否")]
    [InlineData(SystemLanguage.ChineseTraditional, "下載檔案出現問題", "是", "否")]
    [InlineData(SystemLanguage.Spanish, "problem a con la descarga", "Sí.", "No.")]
    [InlineData(SystemLanguage.Other, "problem downloading", "YES", "NO")]
    public void ACopyFailureShowsTheDialogInTheDeviceLanguage(SystemLanguage language, string message, string ok, string cancel)
    {
        TableFiles.WriteAll(Temp.Path);
        m_Package.Files["/package/AllRes.io"] = "{\"Attribute\":[{\"path\":\"/Data/Exp.io\",\"version\":1,\"lastWriteTime\":\"\",\"length\":3}]}"u8.ToArray();
        m_Package.FailuresLeft["/package/Data/Exp.io"] = 1;
        // The packaged bytes are taken from the written table before it is deleted. Its absence
        // from the folder is what makes the copy ask for it and meet the one failure.
        m_Package.Files["/package/Data/Exp.io"] = File.ReadAllBytes(Temp.Path + "/Data/Exp.io");
        File.Delete(Temp.Path + "/Data/Exp.io");
        var dialog = new RecordingDialog();

        var service = Create(language, dialog: dialog);

        var texts = Assert.Single(dialog.Shown);
        Assert.Contains(message, texts.Message);
        Assert.Equal((ok, cancel), (texts.OkLabel, texts.CancelLabel));
        // The dialog answers OK, which retries the read, so the start-up still reaches its end.
        Assert.True(service.m_Init);
    }

    /// <summary>
    /// Spanish falls back on the English column here, as the rows have no other text for it. An
    /// unknown id gives an error text with the id in it, not an exception.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Spanish, 1030, "en1030")]
    [InlineData(SystemLanguage.ChineseSimplified, 99, "错误文本id:99")]
    public void GetLanguageUsesTheDeviceLanguage(SystemLanguage language, int id, string expected)
    {
        TableFiles.WriteAll(Temp.Path, Texts((1030, "确认")));

        Assert.Equal(expected, Create(language).GetLanguage(id));
    }

    private sealed class RecordingSaveData : ISaveDataManager
    {
        private DataService? m_Service;

        public (bool, bool) SawMissionsButNoShortcuts { get; private set; }

        public RecordingSaveData Attach(DataService service)
        {
            m_Service = service;
            return this;
        }

        /// <summary>
        /// Looks at the tables at the moment of the call, so the pair records where in the loading
        /// order it came. Attach must have run before.
        /// </summary>
        public void CheckMissionData() =>
            SawMissionsButNoShortcuts = (m_Service!.m_MissionData.ContainsKey(1001), m_Service.m_ShortcutData.ContainsKey(1001));
    }

    private sealed class RecordingDialog : ICopyFailureDialog
    {
        public List<CopyFailureTexts> Shown { get; } = [];

        public void Show(CopyFailureTexts texts, Action onOk, Action onCancel)
        {
            Shown.Add(texts);
            // Answers at once, inside Show, so the copy can go on without a second step from the
            // test.
            onOk();
        }
    }
}

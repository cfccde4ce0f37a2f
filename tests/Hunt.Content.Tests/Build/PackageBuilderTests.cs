/*
 * Tests the package build from end to end: source tables go in, encrypted table files and the
 * AllRes.io manifest come out. The constructor writes a valid set of fixture sources into a
 * temporary folder, and a test that needs a fault or a change alters those sources before it
 * builds. Results are checked by reading the output folder back, by decrypting it with the game's
 * own file store and with OpenSSL, by starting the game's data service on it, and through the
 * command line's exit codes.
 */
using System.Text;
using Hunt.Content.Build;
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.Tests.Data;

namespace Hunt.Content.Tests.Build;

public sealed class PackageBuilderTests : IDisposable
{
    private readonly TempFolder m_Temp = new();
    private readonly string m_Source;
    private readonly string m_Out;

    public PackageBuilderTests()
    {
        m_Source = Path.Combine(m_Temp.Path, "Source");
        m_Out = Path.Combine(m_Temp.Path, "out");
        FixtureTables.WriteSources(FixtureTables.Valid(), m_Source);
        AppFolders.Persistent = Path.Combine(m_Temp.Path, "persistent");
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        // The log file is closed before the temporary folder goes, so no open handle is left
        // inside it.
        Log.CloseFile();
        m_Temp.Dispose();
    }

    /// <summary>
    /// Returns the faults instead of throwing, so a test that ignores the result learns of a failed
    /// build only from its later assertions.
    /// </summary>
    private IReadOnlyList<BuildError> Build(string? output = null) =>
        PackageBuilder.ForGame(m_Source).Build(output ?? m_Out, DataKeys.Default);

    private DownloadConfigsJson Manifest(string? folder = null) =>
        TableJson.Parse<DownloadConfigsJson>(File.ReadAllText(Path.Combine(folder ?? m_Out, "AllRes.io")))!;

    [Fact]
    public void EveryTableIsEncryptedAndListedWithItsTrueLengthAndVersion()
    {
        Assert.Empty(Build());

        var manifest = Manifest();
        // The sequences are compared in order: the tables as DataTables.All lists them, then the
        // manifest bundle as the last entry.
        Assert.Equal(DataTables.All.Select(t => DataTables.FilePath(t.Name)).Append("/ABPacket/ABPacket"), manifest.Attribute.Select(e => e.path));
        foreach (var entry in manifest.Attribute)
        {
            // Manifest paths begin with a slash, so they are appended as text; Path.Combine would
            // take them as rooted and drop the output folder.
            byte[] bytes = File.ReadAllBytes(m_Out + entry.path);
            Assert.Equal(bytes.LongLength, entry.length);
            Assert.Equal(PackageVersion.Of(bytes), entry.version);
            Assert.NotEqual("", entry.lastWriteTime);
        }
        // The manifest has to be a single line, without even a closing line feed.
        Assert.DoesNotContain((byte)'\n', File.ReadAllBytes(Path.Combine(m_Out, "AllRes.io")));
    }

    [Fact]
    public void ATableEncryptedByTheBuilderDecryptsInTheGame()
    {
        Build();
        var files = new TextFileStore(LocalFileSystem.Instance, SystemDeviceClock.Instance, new UnusedTimer(), DataKeys.Default);

        var mission = TableJson.Parse<MissionJson>(files.ReadStaticDataStringDecrypt(m_Out + "/Data/Mission.io")!)!;
        var rooms = TableJson.Parse<RoomPrefJsonData>(files.ReadStaticDataStringDecrypt(m_Out + "/Data/RoomPrefs.io")!)!;

        Assert.Equal([1001, 1002, 1003, 1004], mission.Attribute.Select(m => m.Id));
        // The link between rows survives the round trip: index 1 is mission 1002, whose
        // predecessor is 1001.
        Assert.Equal(1001, mission.Attribute[1].LastMissionId);
        Assert.Equal(2, rooms.Attribute[0].NormalRooms[0].DoorPrefSubInfoJsonDatas.Count);
    }

    [Fact]
    public void OpensslDecryptsTheBuiltTables()
    {
        OpenSsl.RequireInstalled();
        Build();
        string key = OpenSsl.HexKey(DataKeys.Default.StaticDataKey());

        // An independent check of the file format: AES-256 in ECB mode, written as base64 on one
        // line (-A), with the padding OpenSSL expects by default.
        Assert.True(OpenSsl.Run(["enc", "-d", "-aes-256-ecb", "-K", key, "-base64", "-A", "-in", m_Out + "/Data/Exp.io"], null, out byte[] plain));

        var exp = TableJson.Parse<ExpJson>(Encoding.UTF8.GetString(plain))!;
        Assert.Equal(["玩家", "武器", "防具"], exp.Attribute.Select(r => r.ExpName));
    }

    [Fact]
    public void TheSameSourcesBuildTheSameFilesAndAChangedTableGetsANewVersion()
    {
        Build();
        var first = Manifest();
        // The second build gets its own folder, so the files of the first remain for comparison
        // although the sources are overwritten.
        string second = Path.Combine(m_Temp.Path, "second");
        var set = FixtureTables.Valid();
        set.Exp.Attribute[0].Max = 12;
        FixtureTables.WriteSources(set, m_Source);

        Build(second);

        var changed = Manifest(second);
        for (int i = 0; i < first.Attribute.Count; i++)
        {
            // Entries are paired by index, which relies on both manifests having the same order.
            // For Exp both version and bytes must differ; for the other entries, the manifest
            // bundle included, both must be equal. The write times are left out of the comparison.
            bool isExp = first.Attribute[i].path == "/Data/Exp.io";
            Assert.Equal(isExp, first.Attribute[i].version != changed.Attribute[i].version);
            Assert.Equal(isExp, !File.ReadAllBytes(m_Out + first.Attribute[i].path).SequenceEqual(File.ReadAllBytes(second + first.Attribute[i].path)));
        }
    }

    [Fact]
    public void ABadRowFailsTheBuildAndWritesNoManifest()
    {
        var set = FixtureTables.Valid();
        // One entry where nine are needed; the row is at index 0, but the message counts rows from
        // 1 and so reports row #1.
        set.MonsterBase.Attribute[0].MeatQualityDataID = [1];
        FixtureTables.WriteSources(set, m_Source);

        var errors = Build();

        Assert.Contains(errors, e => e.ToString() == "MonsterBase row #1 (Id 1001) field MeatQualityDataID: needs 9 entries, one per hit zone, has 1");
        // A missing manifest is the sign of a failed build, so faulty output cannot be taken for a
        // complete package.
        Assert.False(File.Exists(Path.Combine(m_Out, "AllRes.io")));
    }

    [Fact]
    public void TheBuiltPackageStartsTheGame()
    {
        Build();
        string persistent = AppFolders.Persistent;
        var files = new TextFileStore(LocalFileSystem.Instance, SystemDeviceClock.Instance, new UnusedTimer(), DataKeys.Default);

        // The service gets the build output as its packaged folder and a persistent folder inside
        // this test's own temporary folder.
        var service = new DataService(new DataServiceSetup
        {
            Files = new SteppedFileHost(files),
            PersistentFolder = persistent,
            PackagedFolder = m_Out,
            Language = SystemLanguage.English,
        });

        Assert.True(service.m_Init);
        Assert.Equal(1002, service.m_MissionData[1001].MapId);
        Assert.Equal("GameScene_Test", service.m_RoomPrefData["GameScene_Test"].SceneName);
        Assert.Equal([10001, 10003], service.m_ClothSuitData[1000]);
        Assert.Equal("text 1037", service.GetLanguage(1037));
        // The start must leave the packaged manifest, with unchanged text, in the persistent
        // folder.
        Assert.Equal(File.ReadAllText(Path.Combine(m_Out, "AllRes.io")), File.ReadAllText(Path.Combine(persistent, "AllRes.io")));
    }

    [Fact]
    public void TheCommandPrintsFaultsInTheCompilerFormatAndFails()
    {
        File.Delete(Path.Combine(m_Source, "Language.json"));
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = BuilderCommand.Run(["--source", m_Source, "--out", m_Out], output, errors);

        // Code 1 stands for faults in the sources; a command line that cannot be understood gives
        // 2, as the cases in Commands show.
        Assert.Equal(1, code);
        Assert.Contains($"{Path.Combine(m_Source, "Language.json")}: error HUNT0002: Language: source file", errors.ToString());
    }

    /// <summary>
    /// The options are accepted in either order, while an unknown option, or an option without its
    /// value, gives 2. OUT and SRC are placeholders, because this static data cannot know the
    /// folders of a test instance.
    /// </summary>
    public static TheoryData<string[], int> Commands => new()
    {
        { ["--out", "OUT", "--source", "SRC"], 0 },
        { ["--bogus", "--out", "OUT", "--source", "SRC"], 2 },
        { ["--source", "SRC", "--out"], 2 },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void TheCommandTakesItsFolders(string[] args, int expected)
    {
        string[] full = [.. args.Select(a => a switch { "OUT" => m_Out, "SRC" => m_Source, _ => a })];

        Assert.Equal(expected, BuilderCommand.Run(full, new StringWriter(), new StringWriter()));
        // A rejected command line must also leave no manifest behind.
        Assert.Equal(expected == 0, File.Exists(Path.Combine(m_Out, "AllRes.io")));
    }
}

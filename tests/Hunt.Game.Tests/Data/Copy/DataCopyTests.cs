/*
 * Drives the routines of DataCopy frame by frame, from a fake packaged source into a temporary
 * folder, through a file system that can be told to fail. Package fills the source with files and
 * a matching manifest, and Persist leaves the manifest of an earlier copy in the destination; both
 * must run before the copy starts. RunCopy then steps the copy to its end while the fields collect
 * progress, failure codes and completions. Tests that look at a copy under way hold the routine
 * themselves and step it.
 */
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Copy;

public sealed class DataCopyTests : DataTestBase
{
    private const string Source = "/package";

    private readonly FakePackagedSource m_Source = new();
    private readonly FaultyFileSystem m_Fs = new();
    private readonly TextFileStore m_Files;
    private readonly DataCopy m_Copy;
    private readonly List<float> m_Progress = [];
    private readonly List<int> m_FailureCodes = [];
    /// <summary>
    /// A count and not a flag, so that a copy which reports completion twice fails the test.
    /// </summary>
    private int m_Completed;

    public DataCopyTests()
    {
        m_Files = new TextFileStore(m_Fs, new ManualClock(DateTime.Now), new ManualTimer(), DataKeys.Default);
        m_Copy = new DataCopy(m_Files, m_Source);
    }

    private string Destination => Temp.Path;

    /// <summary>
    /// Takes each length from the bytes, so the manifest agrees with the files. The order of the
    /// arguments is the order of the manifest, which the tests on request order and progress rely
    /// on.
    /// </summary>
    private void Package(params (string Path, int Version, byte[] Bytes)[] files)
    {
        var manifest = new DownloadConfigsJson();
        foreach (var (path, version, bytes) in files)
        {
            m_Source.Files[Source + path] = bytes;
            manifest.Attribute.Add(new DownloadConfigsSubJson { path = path, version = version, length = bytes.Length, lastWriteTime = "t" });
        }
        m_Source.Files[Source + "/AllRes.io"] = System.Text.Encoding.UTF8.GetBytes(TableJson.Write(manifest));
    }

    /// <summary>
    /// Returns the number of frames taken. Each failure code is recorded before it is answered, and
    /// without an onFailure the retry is called at once.
    /// </summary>
    private int RunCopy(Action<int, Action>? onFailure = null) =>
        Routines.RunToEnd(m_Copy.CopyAllDataFromWWWC(Destination, Source, () => m_Completed++,
            (code, retry) =>
            {
                m_FailureCodes.Add(code);
                (onFailure ?? ((_, r) => r()))(code, retry);
            },
            m_Progress.Add, "AllRes.io"));

    /// <summary>
    /// Writes only the manifest, not the files it lists, so a test can make the recorded version or
    /// length disagree with what is on disk.
    /// </summary>
    private void Persist(params (string Path, int Version, long Length)[] entries)
    {
        var manifest = new DownloadConfigsJson();
        foreach (var (path, version, length) in entries)
        {
            manifest.Attribute.Add(new DownloadConfigsSubJson { path = path, version = version, length = length });
        }
        File.WriteAllText(Destination + "/AllRes.io", TableJson.Write(manifest));
    }

    [Fact]
    public void AFirstStartCopiesEveryFileInOrderAndPersistsTheManifest()
    {
        Package(("/Data/Exp.io", 1, [1, 2, 3]), ("/ABPacket/ABPacket", 4, [9]), ("/Data/Prop.io", 2, []));

        RunCopy();

        Assert.Equal(new[] { "/package/AllRes.io", "/package/Data/Exp.io", "/package/ABPacket/ABPacket", "/package/Data/Prop.io" },
            m_Source.Requested);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Destination + "/Data/Exp.io"));
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(Destination + "/ABPacket/ABPacket"));
        Assert.Empty(File.ReadAllBytes(Destination + "/Data/Prop.io"));
        Assert.Equal(File.ReadAllText(Destination + "/AllRes.io"), System.Text.Encoding.UTF8.GetString(m_Source.Files["/package/AllRes.io"]));
        // Progress is the entry's index over the last index: three entries give 0/2, 1/2 and 2/2.
        // The empty Prop.io counts like the others.
        Assert.Equal(new[] { 0f, 0.5f, 1f }, m_Progress);
        Assert.Equal(1, m_Completed);
    }

    /// <summary>
    /// A file is kept only when it is present, its recorded version equals the packaged one, and
    /// its length on disk equals the packaged length. Each row that copies breaks one of these; the
    /// null row has no earlier manifest, so a file of the right length is still replaced.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 3, true)]
    [InlineData(true, 1, 3, false)]
    [InlineData(true, 2, 3, true)]
    [InlineData(true, 1, 4, true)]
    [InlineData(true, null, 3, true)]
    public void TheCopyDecisionFollowsPresenceVersionAndLength(bool present, int? previousVersion, long destinationLength, bool copied)
    {
        Package(("/Data/Exp.io", 1, [1, 2, 3]));
        Directory.CreateDirectory(Destination + "/Data");
        if (present)
        {
            // The old content starts with 7 and the packaged one with 1, so the first byte tells
            // at the end which of them is there.
            File.WriteAllBytes(Destination + "/Data/Exp.io", destinationLength == 3 ? [7, 7, 7] : [7, 7, 7, 7]);
        }
        if (previousVersion is { } version)
        {
            // Other.io comes first so that the earlier version has to be found by path: a lookup
            // by position would read the wrong entry.
            Persist(("/Data/Other.io", 1, 3), ("/Data/Exp.io", version, 3));
        }

        RunCopy();

        Assert.Equal(copied, File.ReadAllBytes(Destination + "/Data/Exp.io")[0] == 1);
    }

    /// <summary>
    /// The count is size / 409,600 + 1 in whole numbers: 409,599 bytes take 1 frame, 409,600 take
    /// 2, and 1,000,000 take 2 + 1 = 3. An empty file still takes a frame and is still created.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(409_599, 1)]
    [InlineData(409_600, 2)]
    [InlineData(819_200, 3)]
    [InlineData(1_000_000, 3)]
    public void FilesAreWrittenOneChunkPerFrame(int size, int frames)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        m_Source.Files["/src/f"] = bytes;

        int taken = Routines.RunToEnd(m_Copy.CopyFileFromWWWC(Destination + "/f", "/src/f", () => m_Completed++, (_, r) => r()));

        Assert.Equal(frames, taken);
        Assert.Equal(bytes, File.ReadAllBytes(Destination + "/f"));
        Assert.Equal(1, m_Completed);
    }

    /// <summary>
    /// Files share a frame's budget of 409,600 bytes, and a piece that does not fit in what is left
    /// waits for the next frame. For 100,000 and then 1,000,000 bytes, the first full chunk no
    /// longer fits beside the small file, so the pieces of 409,600, 409,600 and 180,800 each wait
    /// once: 3 frames. Ten files of 10,000 bytes fit together and need no wait.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10_000, 10_000, 10_000, 10_000, 10_000, 10_000, 10_000, 10_000, 10_000, 10_000 }, 0)]
    [InlineData(new[] { 409_600, 0, 5 }, 1)]
    [InlineData(new[] { 300_000, 300_000, 300_000 }, 2)]
    [InlineData(new[] { 1_000_000 }, 2)]
    [InlineData(new[] { 100_000, 1_000_000 }, 3)]
    public void TheWholeCopyWritesSmallFilesTogetherButNeverMoreThanAChunkAFrame(int[] sizes, int frames)
    {
        var files = sizes.Select((size, i) =>
        {
            var bytes = new byte[size];
            new Random(i).NextBytes(bytes);
            return ($"/Data/F{i}.io", 1, bytes);
        }).ToArray();
        Package(files);
        long before = 0;
        var perFrame = new List<long>();

        int taken = Routines.RunToEnd(m_Copy.CopyAllDataFromWWWC(Destination, Source, () => m_Completed++, (_, r) => r(), m_Progress.Add, "AllRes.io"),
            eachFrame: _ =>
            {
                // The bytes written in a frame are the growth of the folder since the frame
                // before. The folder may not exist yet on the first frames, which counts as zero.
                long written = Directory.Exists(Destination + "/Data") ? Directory.GetFiles(Destination + "/Data").Sum(f => new FileInfo(f).Length) : 0;
                perFrame.Add(written - before);
                before = written;
            });

        Assert.Equal(frames, taken);
        Assert.All(perFrame, bytes => Assert.InRange(bytes, 0, DataCopy.ChunkSize));
        Assert.All(files, f => Assert.Equal(f.Item3, File.ReadAllBytes(Destination + f.Item1)));
        Assert.Equal(1, m_Completed);
    }

    /// <summary>
    /// The file being read does not count against the window: 20 MiB in front still lets the next
    /// file be asked for. Behind a 1-byte file one of 10 MiB is asked for, but not a second, and
    /// the 10-byte file after that one does not jump the queue.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 3)]
    [InlineData(new[] { 1, 10 << 20, 10 << 20, 10 }, 2)]
    [InlineData(new[] { 20 << 20, 10 }, 2)]
    public void TheFilesToCopyAreAskedForAheadWithinTheirWindow(int[] sizes, int askedAhead)
    {
        var files = sizes.Select((size, i) => ($"/Data/F{i}.io", 1, new byte[size])).ToList();
        // Kept.io has the recorded version and length, so it must be passed over without a request
        // and without ending the look-ahead, although it stands between files that are copied.
        files.Insert(1, ("/Data/Kept.io", 1, [1, 2]));
        Package([.. files]);
        Directory.CreateDirectory(Destination + "/Data");
        File.WriteAllBytes(Destination + "/Data/Kept.io", [7, 7]);
        Persist(("/Data/Kept.io", 1, 2));
        // Slow requests keep the first read pending, so the list of requests can be inspected
        // before any file has arrived.
        m_Source.FramesPerRequest = 2;
        var copy = m_Copy.CopyAllDataFromWWWC(Destination, Source, () => m_Completed++, (_, r) => r(), m_Progress.Add, "AllRes.io");

        // The first file's read is under way: the window holds the reads after it.
        Routines.StepUntil(copy, () => m_Source.Requested.Count > 1);

        Assert.Equal(Enumerable.Range(0, askedAhead).Select(i => $"{Source}/Data/F{i}.io").Prepend(Source + "/AllRes.io"), m_Source.Requested);
        Routines.RunToEnd(copy);
        // One request for each copied file plus the manifest: nothing asked for ahead is asked for
        // again when its turn comes.
        Assert.Equal(sizes.Length + 1, m_Source.Requested.Count);
        Assert.Equal(new byte[] { 7, 7 }, File.ReadAllBytes(Destination + "/Data/Kept.io"));
        Assert.Equal(1, m_Completed);
    }

    [Fact]
    public void AManifestOfOneEntryReportsFullProgress()
    {
        Package(("/Data/Exp.io", 1, [1]));

        RunCopy();

        // With one entry the index over the last index would be 0/0, so this case has to give 1 by
        // itself.
        Assert.Equal(new[] { 1f }, m_Progress);
    }

    /// <summary>
    /// An accepted path starts with a single slash and names a file below it. The rows break this
    /// with dot segments, a missing or doubled leading slash, backslashes, a drive letter, a
    /// trailing slash and an empty path. A refused entry is logged and the rest of the copy goes
    /// on.
    /// </summary>
    [AllowLoggedError("清单路径无效,已跳过:")]
    [Theory]
    [InlineData("/../outside.io")]
    [InlineData("/Data/../../outside.io")]
    [InlineData("/Data/./Exp.io")]
    [InlineData("Data/Exp.io")]
    [InlineData("//etc/passwd")]
    [InlineData("/Data\\..\\..\\outside.io")]
    [InlineData("/C:/outside.io")]
    [InlineData("/Data/")]
    [InlineData("")]
    public void AManifestPathThatLeavesTheDestinationIsRefusedAndLogged(string path)
    {
        Package(("/Data/Exp.io", 1, [1]), (path, 1, [6, 6]));

        RunCopy();

        Assert.True(Logged.Contains(LogLevel.Error, "清单路径无效"));
        Assert.True(File.Exists(Destination + "/Data/Exp.io"));
        // Both rows with forward slashes and two dots would land here, in the folder above the
        // destination.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(Destination)!, "outside.io")));
        Assert.DoesNotContain(m_Source.Requested, r => r == Source + path);
        var persisted = TableJson.Parse<DownloadConfigsJson>(File.ReadAllText(Destination + "/AllRes.io"))!;
        // The refused entry is also left out of the persisted manifest, so that does not record a
        // file that was never copied.
        Assert.Equal(["/Data/Exp.io"], persisted.Attribute.Select(e => e.path));
        Assert.Equal(1, m_Completed);
    }

    [Fact]
    public void AFailedReadOpensTheDialogWithCode1AndWaitsForItsRetry()
    {
        Package(("/Data/Exp.io", 1, [5]));
        m_Source.FailuresLeft[Source + "/Data/Exp.io"] = 2;
        Action? pendingRetry = null;
        var copy = m_Copy.CopyAllDataFromWWWC(Destination, Source, () => m_Completed++,
            (code, retry) => { m_FailureCodes.Add(code); pendingRetry = retry; }, m_Progress.Add, "AllRes.io");

        // Nobody answers the dialog in these frames: the routine must stay alive, report the
        // failure once only and not complete.
        for (int frame = 0; frame < 5; frame++)
        {
            Assert.True(copy.MoveNext());
        }
        Assert.Equal([DataCopy.ReadFailed], m_FailureCodes);
        Assert.Equal(0, m_Completed);
        pendingRetry!();
        Routines.StepUntil(copy, () => m_FailureCodes.Count == 2);
        pendingRetry!();
        Routines.RunToEnd(copy);

        Assert.Equal([DataCopy.ReadFailed, DataCopy.ReadFailed], m_FailureCodes);
        Assert.Equal(new byte[] { 5 }, File.ReadAllBytes(Destination + "/Data/Exp.io"));
        Assert.Equal(1, m_Completed);
    }

    /// <summary>
    /// The answer comes inside the failure callback itself. Without a pause of RetryPauseFrames the
    /// tries would follow each other with no time for the cause to pass.
    /// </summary>
    [Theory]
    [InlineData(DataCopy.ReadFailed)]
    [InlineData(DataCopy.WriteFailed)]
    public void ADialogThatAnswersRetryAtOnceStillWaitsBetweenTries(int code)
    {
        Package(("/Data/Exp.io", 1, [6]));
        if (code == DataCopy.ReadFailed)
        {
            m_Source.FailuresLeft[Source + "/Data/Exp.io"] = 3;
        }
        else
        {
            m_Fs.FailWrites = 3;
        }
        var failedAt = new List<int>();
        int frame = 0;
        var copy = m_Copy.CopyAllDataFromWWWC(Destination, Source, () => m_Completed++,
            (_, retry) => { failedAt.Add(frame); retry(); }, m_Progress.Add, "AllRes.io");

        // The callback reads this frame number when a try fails, so failedAt holds frames whose
        // differences are the pauses.
        Routines.RunToEnd(copy, eachFrame: f => frame = f);

        Assert.Equal(3, failedAt.Count);
        Assert.All(failedAt.Zip(failedAt.Skip(1)), pair => Assert.True(pair.Second - pair.First >= DataCopy.RetryPauseFrames, string.Join(",", failedAt)));
        Assert.Equal(1, m_Completed);
    }

    [Fact]
    public void AFailedWriteOpensTheDialogWithCode0AndWritesTheWholeFileAgain()
    {
        // 500,000 bytes need two chunks, 409,600 and 90,400, so a retry that did not start the
        // file afresh could leave it with bytes missing or doubled.
        var bytes = new byte[500_000];
        new Random(3).NextBytes(bytes);
        Package(("/Data/Exp.io", 1, bytes));
        m_Fs.FailWrites = 1;

        RunCopy();

        Assert.Equal([DataCopy.WriteFailed], m_FailureCodes);
        Assert.True(Logged.Contains(LogLevel.Info, "保存文件出现问题,可能为空间不足:"));
        Assert.Equal(bytes, File.ReadAllBytes(Destination + "/Data/Exp.io"));
    }

    [Fact]
    public void AFailedManifestWriteOpensTheWriteDialogBeforeTheCopyCompletes()
    {
        Package(("/Data/Exp.io", 1, [4]));
        // The manifest is put in place by a replace, so this failure hits it and not the data
        // file. Completion has to wait for the retry, or the next start would find no record of
        // the copy.
        m_Fs.FailReplaces = 1;

        RunCopy();

        Assert.Equal([DataCopy.WriteFailed], m_FailureCodes);
        Assert.True(File.Exists(Destination + "/AllRes.io"));
        Assert.Equal(1, m_Completed);
    }

    [AllowLoggedError("读取总清单失败:")]
    [Fact]
    public void AnUnreadablePackagedManifestCopiesNothingAndPersistsAnEmptyOne()
    {

        // Package was not called, so the source has no manifest. That is logged and treated as an
        // empty list: no dialog opens for it, and the copy still completes.
        RunCopy();

        Assert.True(Logged.Contains(LogLevel.Error, "读取总清单失败:"));
        Assert.Equal("{\"Attribute\":[]}", File.ReadAllText(Destination + "/AllRes.io"));
        Assert.Equal(1, m_Completed);
    }

    [AllowLoggedError("上次的清单无法解析:")]
    [Fact]
    public void ABrokenPersistedManifestCountsAsEmpty()
    {
        Package(("/Data/Exp.io", 1, [1, 2]));
        Directory.CreateDirectory(Destination + "/Data");
        // These bytes have the packaged length, so only the missing version record, lost with the
        // cut-off manifest, makes the copy replace them.
        File.WriteAllBytes(Destination + "/Data/Exp.io", [7, 7]);
        File.WriteAllText(Destination + "/AllRes.io", "{\"Attribute\":[{\"path\":\"/Data/Ex");

        RunCopy();

        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(Destination + "/Data/Exp.io"));
    }

    [Fact]
    public void RequestsArePolledOncePerFrame()
    {
        m_Source.FramesPerRequest = 3;
        m_Source.Files["/src/f"] = [1];

        // Three frames of polling and the one frame a 1-byte file takes to write make 4.
        Assert.Equal(4, Routines.RunToEnd(m_Copy.CopyFileFromWWWC(Destination + "/f", "/src/f", () => { }, (_, r) => r())));
    }
}

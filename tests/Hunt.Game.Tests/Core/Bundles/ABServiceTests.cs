/*
 * Checks how ABService indexes asset bundles at start-up, hands out their assets and reports
 * faults. The helpers write real bundle files into a temporary packaged folder and the manifest
 * into a persistent one. Start then creates the service and runs frames until it is ready or has
 * failed, so the files must be written before Start is called. Afterwards the tests request assets
 * by bundle and asset name and look into the service's caches, using RunToEnd to drive the Clear
 * routine.
 */
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core.Bundles;

public sealed class ABServiceTests : CoreTestBase
{
    private readonly string m_Persistent;
    private readonly string m_Packaged;
    private readonly RecordingProgress m_Progress = new();

    public ABServiceTests()
    {
        m_Persistent = Path.Combine(Temp.Path, "persistent");
        m_Packaged = Path.Combine(Temp.Path, "packaged");
        Directory.CreateDirectory(Path.Combine(m_Persistent, "ABPacket"));
        Directory.CreateDirectory(Path.Combine(m_Packaged, "ABPacket"));
        // The template registry is static while xUnit builds a new instance of this class for each
        // test, so the name is released before it is registered again.
        TemplateRegistry.Unregister("TestCanvas");
        TemplateRegistry.Register("TestCanvas", root => new GameObject("Child").Transform.SetParent(root.Transform, false));
    }

    private void WriteBundle(string name, Action<BundleWriter> fill)
    {
        var writer = new BundleWriter();
        fill(writer);
        writer.Save(Path.Combine(m_Packaged, "ABPacket", name));
    }

    /// <summary>
    /// The manifest is itself a bundle, named after its folder, with one asset that lists bundle
    /// names. The names are not compared with the files here, which lets a test list a bundle that
    /// does not exist.
    /// </summary>
    private void WriteManifest(params string[] bundles) =>
        new BundleWriter().AddManifest("AssetBundleManifest", bundles).Save(Path.Combine(m_Persistent, "ABPacket", "ABPacket"));

    /// <summary>
    /// The standard set has three bundles, with two kinds of asset in "ui" and a non-ASCII name in
    /// "mapicon". Assets carry a full path and a short name; requests use the short one.
    /// </summary>
    private void WriteGameBundles()
    {
        WriteBundle("ui", w => w.AddTemplate("Assets/Bundles/UI/Deep/Canvas.prefab", "TestCanvas", "Canvas").Add("Assets/UI/Note.txt", AssetKind.Raw, "hi"u8, "Note"));
        WriteBundle("maps", w => w.AddTexture("Assets/Maps/City_1.png", new Texture2D(2, 2, "City_1"), "City_1"));
        WriteBundle("mapicon", w => w.Add("Assets/Icons/仓库.txt", AssetKind.Raw, "x"u8, "仓库"));
        WriteManifest("ui", "maps", "mapicon");
    }

    /// <summary>
    /// Returns when the service is ready, when it has failed, or after ten seconds, so callers must
    /// check m_Init or m_InitError themselves if the outcome matters.
    /// </summary>
    private ABService Start()
    {
        var host = new GameObject("GameController").AddComponent<Host>();
        var service = new ABService(new ABServiceSetup { RoutineHost = host, PersistentFolder = m_Persistent, PackagedFolder = m_Packaged, Progress = m_Progress });
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!service.m_Init && service.m_InitError is null && DateTime.UtcNow < limit)
        {
            // Frames are simulated and take hardly any real time; the short sleep lets background
            // file reads move on between them.
            Thread.Sleep(2);
            Frames(1);
        }
        Assert.Same(service, ABService.Instance);
        return service;
    }

    [Fact]
    public void StartUpIndexesEveryBundleByAssetNameAndLeavesNothingOpen()
    {
        WriteGameBundles();
        var service = Start();
        Assert.True(service.m_Init, service.m_InitError);
        Assert.Equal(3, service.m_LoadCount);
        Assert.Equal("Assets/Bundles/UI/Deep/Canvas.prefab", service.m_AssetBundleGroupPath["ui"]["Canvas"]);
        Assert.Equal("Assets/Icons/仓库.txt", service.m_AssetBundleGroupPath["mapicon"]["仓库"]);
        // Indexing has to open the bundles to read their names, yet none may remain open or cached
        // afterwards.
        Assert.Empty(service.m_AssetBundles);
        Assert.Empty(service.m_AssetBundleGroup);
        // The line is in the game's language, which earlier tests in this process may have set.
        Assert.Equal([LoadingTexts.Loading(DataService.Instance?.m_Language ?? LoadingTexts.Device)], m_Progress.Resets);
        // Three bundles give the steps 0, 0.5 and 1, which fits position divided by count less
        // one.
        Assert.All(m_Progress.Values, v => Assert.Contains(v, new[] { 0f, 0.5f, 1f }));
    }

    [Fact]
    public void StartUpLooksAtTheManifestEveryFrameInsteadOfWaitingOutAPoll()
    {
        WriteGameBundles();
        // 1/256 is exact in binary, so adding up frame times brings in no rounding error.
        Platform.FrameSeconds = 1.0 / 256;
        var host = new GameObject("GameController").AddComponent<Host>();
        var service = new ABService(new ABServiceSetup { RoutineHost = host, PersistentFolder = m_Persistent, PackagedFolder = m_Packaged, Progress = m_Progress });
        int frames = 0;
        for (; frames < 600 && !service.m_Init && service.m_InitError is null; frames++)
        {
            // Time for the pool's reads to finish, so each step finds them done even when the
            // machine's other tests keep the pool busy.
            Thread.Sleep(100);
            Frames(1);
        }

        // The loop also ends on an error or after 600 frames, so success is checked before the
        // frame count is judged.
        Assert.True(service.m_Init, service.m_InitError);
        // A single 0.2 s poll of the manifest would take 52 frames of 1/256 s.
        Assert.InRange(frames, 1, 40);
    }

    [Fact]
    public void ARequestOpensTheBundleOnceAndHandsOutTheSameObjectUntilClear()
    {
        WriteGameBundles();
        var service = Start();
        var canvas = service.GetGameObject("ui", "Canvas");
        Assert.NotNull(canvas);
        Assert.Equal("Canvas", canvas.Name);
        // Two different request methods return the same object, so they share one cache.
        Assert.Same(canvas, service.LoadAsset("ui", "Canvas"));
        Assert.Equal("hi", ((RawAsset)service.GetObject("ui", "Note")!).Text);
        // Canvas and Note both come from "ui", and the bundle is still open just once.
        Assert.Single(service.m_AssetBundles);
        var texture = service.GetTexture2D("maps", "City_1");
        Assert.Equal(2, service.m_AssetBundles.Count);

        // Clear is a routine and has to be run to its end before its effects are checked. It
        // closes the bundles and destroys what was handed out, so objects obtained earlier are
        // unusable afterwards.
        RunToEnd(service.Clear());
        Assert.Empty(service.m_AssetBundles);
        Assert.True(AssetLifetime.IsDestroyed(canvas));
        Assert.True(AssetLifetime.IsDestroyed(texture));
        var again = service.GetGameObject("ui", "Canvas");
        Assert.NotSame(canvas, again);
        Assert.False(AssetLifetime.IsDestroyed(again));
    }

    [Fact]
    public void MissingNamesFailEveryTimeWithoutSpoilingTheBundle()
    {
        WriteGameBundles();
        var service = Start();
        Assert.Throws<KeyNotFoundException>(() => service.LoadAsset("ui", "Nope"));
        // Asked a second time on purpose: a failed lookup must not leave an entry behind that a
        // later request would return as a result.
        Assert.Throws<KeyNotFoundException>(() => service.LoadAsset("ui", "Nope"));
        Assert.NotNull(service.LoadAsset("ui", "Canvas"));
        Assert.Throws<KeyNotFoundException>(() => service.LoadAsset("monster", "Zombie_1"));
        // A bundle name is a key of the index and not a path, so "../ui" is simply unknown even
        // though "ui" exists.
        Assert.Throws<KeyNotFoundException>(() => service.LoadAsset("../ui", "Canvas"));
        Assert.False(service.m_AssetBundles.ContainsKey("monster"));
    }

    [Fact]
    public void AnAssetOfAnotherKindIsATypeErrorAndStaysCached()
    {
        WriteGameBundles();
        var service = Start();
        Assert.Throws<InvalidCastException>(() => service.GetTexture2D("ui", "Canvas"));
        // The asset is loaded and cached before its type is checked. The failed cast therefore
        // leaves it in place, and the correctly typed request below still gets it.
        Assert.True(service.m_AssetBundleGroup["ui"].ContainsKey("Canvas"));
        Assert.NotNull(service.GetGameObject("ui", "Canvas"));
    }

    [AllowLoggedError("资源包无法打开: \"maps\"")]
    [Fact]
    public void ABundleWhoseFileIsGoneFailsUntilTheNextClear()
    {
        WriteGameBundles();
        var service = Start();
        string file = Path.Combine(m_Packaged, "ABPacket", "maps");
        // The file goes away after indexing, so the name is still known and the failure comes from
        // opening the bundle: InvalidOperationException instead of KeyNotFoundException.
        File.Move(file, file + ".away");
        Assert.Throws<InvalidOperationException>(() => service.LoadAsset("maps", "City_1"));
        File.Move(file + ".away", file);
        // The file is back, but the failure is remembered until Clear, so the request still
        // throws.
        Assert.Throws<InvalidOperationException>(() => service.LoadAsset("maps", "City_1"));
        RunToEnd(service.Clear());
        Assert.NotNull(service.GetTexture2D("maps", "City_1"));
    }

    /// <summary>
    /// Covers the smallest manifests, where a progress worked out as position / (count - 1) would
    /// divide by zero for a single bundle. NaN sorts below 0, so the range check rejects it as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoOrOneBundleGetsReadyWithAProgressThatIsANumber(int bundles)
    {
        if (bundles == 1)
        {
            WriteBundle("ui", w => w.AddTemplate("Canvas", "TestCanvas"));
        }
        WriteManifest(bundles == 1 ? ["ui"] : []);
        var service = Start();
        Assert.True(service.m_Init, service.m_InitError);
        Assert.All(m_Progress.Values, v => Assert.InRange(v, 0f, 1f));
    }

    /// <summary>
    /// Starts from a valid set and breaks one thing per case. In all five the service must stay
    /// uninitialised, keep an error text and log that same text.
    /// </summary>
    [AllowLoggedError("资源清单")]
    [AllowLoggedError("could not be opened")]
    [AllowLoggedError("资源包无法打开")]
    [Theory]
    [InlineData("no manifest bundle")]
    [InlineData("no manifest asset")]
    [InlineData("damaged bundle")]
    [InlineData("missing bundle")]
    [InlineData("duplicate asset name")]
    public void AStartUpThatCannotIndexStopsWithAClearError(string fault)
    {
        WriteGameBundles();
        switch (fault)
        {
            case "no manifest bundle":
                File.Delete(Path.Combine(m_Persistent, "ABPacket", "ABPacket"));
                break;
            case "no manifest asset":
                // The manifest bundle opens normally here but holds no asset called
                // AssetBundleManifest.
                new BundleWriter().Add("Other", AssetKind.Raw, "x"u8).Save(Path.Combine(m_Persistent, "ABPacket", "ABPacket"));
                break;
            case "damaged bundle":
                File.WriteAllBytes(Path.Combine(m_Packaged, "ABPacket", "maps"), [1, 2, 3, 4, 5, 6, 7, 8]);
                break;
            case "duplicate asset name":
                // The names are written as City_1 and City_2, and the second is then patched in
                // the file to give the duplicate. "City_2" occurs just as the asset name, since
                // both paths end in City_1.bytes, so the patch cannot hit a path.
                WriteBundle("maps", w => w.Add("Assets/A/City_1.bytes", AssetKind.Raw, "a"u8, "City_1").Add("Assets/B/City_1.bytes", AssetKind.Raw, "b"u8, "City_2"));
                RenameInTable(Path.Combine(m_Packaged, "ABPacket", "maps"), "City_2", "City_1");
                break;
            case "missing bundle":
                // "sounds" is listed although no such file was written.
                WriteManifest("ui", "maps", "sounds");
                break;
        }
        var service = Start();
        Assert.False(service.m_Init);
        Assert.NotNull(service.m_InitError);
        Assert.True(Logged.Contains(LogLevel.Error, service.m_InitError!));
        if (fault == "duplicate asset name")
        {
            Assert.Contains("maps", service.m_InitError);
            Assert.Contains("City_1", service.m_InitError);
        }
    }

    /// <summary>Rewrites a name inside a bundle's table of contents (same length) and fixes the table's checksum.</summary>
    private static void RenameInTable(string file, string from, string to)
    {
        byte[] bytes = File.ReadAllBytes(file);
        // The header stores the table's length at byte 12 and its checksum at byte 16, both
        // little-endian; the table follows directly after the header.
        int tableLength = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        var table = bytes.AsSpan(BundleFormat.HeaderSize, tableLength);
        byte[] old = System.Text.Encoding.UTF8.GetBytes(from);
        int at = table.IndexOf(old);
        Assert.True(at >= 0);
        // The span is a view of the byte array, so this changes the bytes that are saved below.
        // Both names must have the same encoded length, or neighbouring data would be overwritten
        // or old characters left over.
        System.Text.Encoding.UTF8.GetBytes(to).CopyTo(table[at..]);
        // Standard CRC-32, bit by bit: start with all ones, use the reflected polynomial and
        // invert at the end. With a matching checksum the duplicate name is the fault left to
        // find.
        uint crc = 0xFFFF_FFFFu;
        foreach (byte b in table)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB8_8320u ^ (crc >> 1) : crc >> 1;
            }
        }
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), ~crc);
        File.WriteAllBytes(file, bytes);
    }

    private void RunToEnd(System.Collections.IEnumerator routine)
    {
        var host = new GameObject("Runner").AddComponent<Host>();
        var running = host.StartRoutine(routine);
        // Gives the routine at most ten frames, so one that hangs fails the assertion instead of
        // blocking the test run.
        for (int i = 0; i < 10 && !running.IsDone; i++)
        {
            Frames(1);
        }
        Assert.True(running.IsDone);
    }

    /// <summary>
    /// An empty component that gives routines an object to run on.
    /// </summary>
    private sealed class Host : Component;

    /// <summary>
    /// Keeps the reported texts and fractions in order of arrival, so tests can check them after
    /// start-up.
    /// </summary>
    private sealed class RecordingProgress : ILoadingProgress
    {
        public List<string> Resets { get; } = [];

        public List<float> Values { get; } = [];

        public void ResetProgress(string text) => Resets.Add(text);

        public void SetProgress(float fraction) => Values.Add(fraction);
    }
}

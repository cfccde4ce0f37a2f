/*
 * Tests the bundle step on its own, through a PackageBuilder that has no other step. Each test
 * passes in small contents that add assets to named bundles, builds into a temporary folder, and
 * loads the written bundles back or inspects the returned errors.
 */
using Hunt.Content.Build;
using Hunt.Content.Bundles;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.Bundles;

public sealed class BundleStepTests : IDisposable
{
    private readonly TempFolder m_Temp = new();

    public BundleStepTests()
    {
        AppFolders.Persistent = Path.Combine(m_Temp.Path, "persistent");
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        Log.CloseFile();
        m_Temp.Dispose();
    }

    private string Out => Path.Combine(m_Temp.Path, "out");

    /// <summary>
    /// With no contents given the step still runs, which is how the empty bundles are tested.
    /// </summary>
    private IReadOnlyList<BuildError> Build(params IBundleContent[] contents) =>
        new PackageBuilder([new BundleStep(contents)]).Build(Out, DataKeys.Default);

    [Fact]
    public void Writes_the_thirteen_bundles_and_lists_only_the_manifest_bundle()
    {
        Assert.Empty(Build());

        foreach (string name in BundleCatalogue.Names)
        {
            var bundle = AssetBundle.LoadFromFile(Path.Combine(Out, "ABPacket", name));
            Assert.Empty(bundle.GetAllAssetNames());
            bundle.Unload(true);
        }
        // The download list names only the manifest bundle; the names of the others are read from
        // the AssetBundleManifest inside it.
        var entry = Assert.Single(TableJson.Parse<DownloadConfigsJson>(File.ReadAllText(Path.Combine(Out, "AllRes.io")))!.Attribute);
        Assert.Equal("/ABPacket/ABPacket", entry.path);
        Assert.Equal(new FileInfo(Out + entry.path).Length, entry.length);

        var manifestBundle = AssetBundle.LoadFromFile(Out + entry.path);
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>("AssetBundleManifest")!;
        Assert.Equal(BundleCatalogue.Names, manifest.GetAllAssetBundles());
        // The fixed number catches a change to the catalogue, which the comparison above would
        // simply follow.
        Assert.Equal(13, manifest.GetAllAssetBundles().Length);
        manifestBundle.Unload(true);
    }

    [Fact]
    public void Content_lands_in_its_bundle_under_its_name()
    {
        Assert.Empty(Build(new Content("cams", b => b.For("cams").AddTemplate("Assets/Cams/MixCamera.prefab", "MixCamera")),
            new Content("maps", b => b.For("maps").AddTexture("Assets/Maps/City_1.png", new Texture2D(4, 4)))));

        var cams = AssetBundle.LoadFromFile(Path.Combine(Out, "ABPacket", "cams"));
        var maps = AssetBundle.LoadFromFile(Path.Combine(Out, "ABPacket", "maps"));
        // An asset is listed under its full path but is found by its short name: City_1 finds
        // Assets/Maps/City_1.png.
        Assert.Equal(["Assets/Cams/MixCamera.prefab"], cams.GetAllAssetNames());
        Assert.Equal(AssetKind.Template, cams.Find("MixCamera")!.Kind);
        Assert.Equal(4, maps.LoadAsset<Texture2D>("City_1")!.Width);
        cams.Unload(true);
        maps.Unload(true);
    }

    /// <summary>
    /// The first case names a bundle that does not exist. The second puts two assets into "ui"
    /// whose paths differ but whose short name, Canvas, is the same.
    /// </summary>
    [Theory]
    [InlineData("no-such-bundle")]
    [InlineData("ui")]
    public void Faults_of_the_content_are_build_errors_and_no_manifest_is_written(string bundle)
    {
        var errors = Build(new Content("windows", b =>
        {
            b.For("ui").Add("Assets/UI/Canvas.prefab", AssetKind.Raw, [1]);
            b.For(bundle).Add("Assets/Other/Canvas.prefab", AssetKind.Raw, [2]);
        }));

        var error = Assert.Single(errors);
        // The error carries the name of the content at fault as its row, so the author can tell
        // which content to correct.
        Assert.Equal(("bundles", "windows"), (error.Table, error.Row));
        Assert.False(File.Exists(Path.Combine(Out, "AllRes.io")));
    }

    /// <summary>
    /// Wraps a delegate as bundle content, so each test can state its assets inline.
    /// </summary>
    private sealed class Content(string name, Action<BundleSet> add) : IBundleContent
    {
        public string Name => name;

        public void AddTo(BundleSet bundles) => add(bundles);
    }
}

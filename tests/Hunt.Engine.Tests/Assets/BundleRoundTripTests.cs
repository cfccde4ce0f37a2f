/*
 * Writes the sample bundle, opens it again and checks that its entries return with the same
 * content, order and names, both directly and through asynchronous operations. Sound, clip and
 * model entries go through simple decoders that hand back what they were given, so the container
 * is tested apart from the real formats. The other tests cover caching, absent assets, reported
 * failures and the writer's refusal of duplicates. Opened bundles are wrapped so that they are
 * unloaded even when an assertion fails.
 */
using System.Numerics;
using Hunt.Engine.Assets;

namespace Hunt.Engine.Tests.Assets;

public sealed class BundleRoundTripTests : BundleTestBase
{
    /// <summary>
    /// The equality generated for a record compares the byte array by reference, so comparisons
    /// need DecodedComparer.
    /// </summary>
    private sealed record Decoded(AssetKind Kind, string Name, byte[] Bytes);

    /// <summary>
    /// Runs after the base constructor's reset, which would otherwise remove these decoders.
    /// </summary>
    public BundleRoundTripTests()
    {
        foreach (AssetKind kind in (ReadOnlySpan<AssetKind>)[AssetKind.Sound, AssetKind.Clip, AssetKind.Model])
        {
            AssetDecoders.Register(kind, (entry, payload) => new Decoded(entry.Kind, entry.Name, payload.ToArray()));
        }
    }

    [Fact]
    public void Every_kind_comes_back_as_written_in_the_written_order()
    {
        using var bundle = new Opened(AssetBundle.LoadFromFile(Save("props", SampleWriter())));
        var b = bundle.Value;

        Assert.Equal("props", b.Name);
        Assert.Equal(
            ["Assets/Props/Crate.prefab", "Assets/Meshes/Tri.mesh", "Assets/Textures/Checker.png", "Assets/Sounds/pickup.wav",
                "Assets/Clips/Run.anim", "Assets/Models/Zombie.glb", "Assets/Data/notes.txt", "AssetBundleManifest"],
            b.GetAllAssetNames());

        var crate = b.LoadAsset<GameObject>("Crate")!;
        Assert.True(crate.IsTemplate);
        // The template is named after its entry, not after the TestCrate builder that made it.
        Assert.Equal("Crate", crate.Name);
        Assert.Equal(new Vector3(0f, 1f, 0f), crate.Transform.Find("Lid")!.LocalPosition);
        Assert.NotNull(crate.GetComponent<MeshFilter>()!.Mesh);

        var mesh = b.LoadAsset<Mesh>("Tri")!;
        var expected = SampleMesh();
        Assert.Equal(expected.Positions, mesh.Positions);
        Assert.Equal(expected.Normals, mesh.Normals);
        Assert.Equal(expected.Uvs, mesh.Uvs);
        Assert.Equal(expected.Colors, mesh.Colors);
        Assert.Equal(expected.Indices, mesh.Indices);
        Assert.True(mesh.Dynamic);

        var texture = b.LoadAsset<Texture2D>("Checker")!;
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.True(texture.PointFilter);
        Assert.Equal(SampleTexture().Pixels, texture.Pixels);

        Assert.Equal(new Decoded(AssetKind.Sound, "pickup", [1, 2, 3]), b.LoadAsset<Decoded>("pickup"), DecodedComparer.Instance);
        // Loaded by full path where its neighbours use the short name: both forms find an entry.
        Assert.Equal(new Decoded(AssetKind.Clip, "Run", [4, 5]), b.LoadAsset<Decoded>("Assets/Clips/Run.anim"), DecodedComparer.Instance);
        Assert.Equal(new Decoded(AssetKind.Model, "Zombie", [6]), b.LoadAsset<Decoded>("Zombie"), DecodedComparer.Instance);
        Assert.Equal("猎人", b.LoadAsset<RawAsset>("notes")!.Text);
        Assert.Equal(["cams", "ui"], b.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!.GetAllAssetBundles());
    }

    [Fact]
    public void An_asset_is_decoded_once_per_open_and_an_absent_one_is_null()
    {
        using var bundle = new Opened(AssetBundle.LoadFromFile(Save("props", SampleWriter())));

        var first = bundle.Value.LoadAsset("Crate");
        // The name and the path lead to the same cached object, so a second load does not decode
        // again.
        Assert.Same(first, bundle.Value.LoadAsset("Assets/Props/Crate.prefab"));
        Assert.Null(bundle.Value.LoadAsset("Missing"));
        // A wrong type throws, while a missing asset gives null, so callers can tell the two
        // apart.
        Assert.Throws<InvalidCastException>(() => bundle.Value.LoadAsset<Texture2D>("Crate"));
    }

    [Fact]
    public void Asynchronous_open_and_load_complete_in_a_later_frame_with_the_same_objects()
    {
        string file = Save("props", SampleWriter());
        var open = AssetBundle.LoadFromFileAsync(file);
        // Even a fast open must not be finished on return; completion waits for a frame to be
        // stepped.
        Assert.False(open.IsDone);
        StepUntilDone(open);
        using var bundle = new Opened(open.AssetBundle!);

        var load = bundle.Value.LoadAssetAsync("Checker");
        Assert.False(load.IsDone);
        StepUntilDone(load);

        Assert.Null(load.Error);
        // The direct load after the asynchronous one returns the same object, so both share one
        // cache.
        Assert.Same(bundle.Value.LoadAsset("Checker"), load.Asset);
    }

    /// <summary>
    /// Logged errors fail tests in this assembly, so the two messages expected here must be allowed
    /// by their text.
    /// </summary>
    [AllowLoggedError("could not be opened")]
    [AllowLoggedError("no template builder is registered")]
    [Fact]
    public void Asynchronous_failures_report_instead_of_throwing()
    {
        var open = AssetBundle.LoadFromFileAsync(Path.Combine(Folder, "absent"));
        StepUntilDone(open);
        Assert.Null(open.AssetBundle);
        Assert.IsType<FileNotFoundException>(open.Error);

        // The bundle stores the builder's name, not the builder, so writing and opening succeed
        // without it and the failure appears at load.
        TemplateRegistry.Unregister("TestCrate");
        using var bundle = new Opened(AssetBundle.LoadFromFile(Save("props", SampleWriter())));
        var load = bundle.Value.LoadAssetAsync("Crate");
        StepUntilDone(load);
        Assert.Null(load.Asset);
        Assert.IsType<KeyNotFoundException>(load.Error);
        Assert.Contains(Errors, e => e.Contains("TestCrate", StringComparison.Ordinal));
    }

    [Fact]
    public void A_kind_without_a_decoder_is_a_clear_error()
    {
        // Removes the decoders this class registered. Opening needs none of them; loading the
        // sound does.
        AssetDecoders.Reset();
        using var bundle = new Opened(AssetBundle.LoadFromFile(Save("props", SampleWriter())));

        var e = Assert.Throws<NotSupportedException>(() => bundle.Value.LoadAsset("pickup"));
        Assert.Contains("Sound", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Writer_refuses_repeated_paths_and_names()
    {
        var writer = new BundleWriter().Add("a/Canvas.prefab", AssetKind.Raw, [1]);

        Assert.Throws<ArgumentException>(() => writer.Add("a/Canvas.prefab", AssetKind.Raw, [2], "Other"));
        // The path is new, but the default name, the file name without its extension, is still
        // Canvas and already taken. An explicit name resolves the clash.
        Assert.Throws<ArgumentException>(() => writer.Add("b/Canvas.prefab", AssetKind.Raw, [2]));
        writer.Add("b/Canvas.prefab", AssetKind.Raw, [2], "Canvas2");
        // The two refused calls must leave nothing behind in the writer.
        Assert.Equal(2, writer.Count);
    }

    private sealed class DecodedComparer : IEqualityComparer<Decoded?>
    {
        public static readonly DecodedComparer Instance = new();

        /// <summary>
        /// Null equals nothing here, not even null, so a load that returns null cannot pass the
        /// comparison.
        /// </summary>
        public bool Equals(Decoded? x, Decoded? y) =>
            x is not null && y is not null && x.Kind == y.Kind && x.Name == y.Name && x.Bytes.SequenceEqual(y.Bytes);

        /// <summary>
        /// A constant is a valid hash because equal values still share it; it would merely be slow
        /// in a large hash table.
        /// </summary>
        public int GetHashCode(Decoded? obj) => 0;
    }
}

/// <summary>Unloads a bundle when a test ends, so its file can be deleted.</summary>
internal sealed class Opened(AssetBundle bundle) : IDisposable
{
    public AssetBundle Value { get; } = bundle;

    /// <summary>
    /// Passing true also destroys the assets loaded from the bundle, so they must not be used after
    /// the enclosing scope.
    /// </summary>
    public void Dispose() => Value.Unload(true);
}

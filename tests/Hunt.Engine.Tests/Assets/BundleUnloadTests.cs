/*
 * Checks what becomes of loaded objects when their asset bundle is unloaded. Each test saves a
 * sample bundle to a file through its base class, opens it, loads from it and unloads it, the flag
 * deciding whether the loaded objects go too. The last test unloads in the middle of an
 * asynchronous load.
 */
using Hunt.Engine.Assets;

namespace Hunt.Engine.Tests.Assets;

public sealed class BundleUnloadTests : BundleTestBase
{
    [Fact]
    public void Unload_with_objects_destroys_what_the_bundle_handed_out()
    {
        var bundle = AssetBundle.LoadFromFile(Save("props", SampleWriter()));
        var crate = bundle.LoadAsset<GameObject>("Crate")!;
        var mesh = bundle.LoadAsset<Mesh>("Tri")!;
        var texture = bundle.LoadAsset<Texture2D>("Checker")!;
        // Instantiated before the unload, to show that destroying the loaded originals leaves
        // copies made from them alive.
        var copy = GameObject.Instantiate(crate);

        bundle.Unload(true);

        Assert.True(bundle.IsUnloaded);
        Assert.False(crate.IsAlive());
        Assert.Equal(0, mesh.TriangleCount);
        Assert.True(AssetLifetime.IsDestroyed(crate));
        Assert.True(AssetLifetime.IsDestroyed(mesh));
        Assert.True(AssetLifetime.IsDestroyed(texture));
        Assert.True(copy.IsAlive());
        Assert.False(AssetLifetime.IsDestroyed(copy));
        Assert.Throws<ObjectDisposedException>(() => bundle.LoadAsset("Tri"));
        Assert.Throws<ObjectDisposedException>(() => bundle.LoadAssetAsync("Tri"));
    }

    [Fact]
    public void Unload_without_objects_keeps_them_and_a_reopen_decodes_anew()
    {
        string file = Save("props", SampleWriter());
        var bundle = AssetBundle.LoadFromFile(file);
        var mesh = bundle.LoadAsset<Mesh>("Tri")!;

        bundle.Unload(false);
        // This second call asks for destruction, yet the mesh must survive it: the first call has
        // already let go of the mesh.
        bundle.Unload(true);
        var again = AssetBundle.LoadFromFile(file);

        Assert.False(AssetLifetime.IsDestroyed(mesh));
        Assert.Equal(1, mesh.TriangleCount);
        Assert.NotSame(mesh, again.LoadAsset("Tri"));
        again.Unload(true);
    }

    [AllowLoggedError("could not be loaded: Cannot access a disposed object")]
    [Fact]
    public void A_load_still_running_when_the_bundle_unloads_fails_cleanly()
    {
        var bundle = AssetBundle.LoadFromFile(Save("props", SampleWriter()));
        var load = bundle.LoadAssetAsync("Checker");
        // No engine step runs between starting the load and unloading, so the load has to report
        // the disposal through Error and leave Asset null.
        bundle.Unload(true);

        StepUntilDone(load);

        Assert.Null(load.Asset);
        Assert.IsType<ObjectDisposedException>(load.Error);
    }
}

/*
 * Opens the bundles of a built package and checks that their content is usable: entry counts,
 * decoding, playback, skinning and animation, child paths and icon pixels. The constructor makes a
 * headless engine current, installs the asset facilities and registers four sets of template
 * builders, all before a test opens a bundle that names them. Tests reach bundles through Open,
 * which records each one so that Dispose can unload it before the engine goes, even when an
 * assertion has failed.
 */
using Hunt.Content.Cameras;
using Hunt.Content.Bundles;
using Hunt.Content.Clips;
using Hunt.Content.Icons;
using Hunt.Content.Models;
using Hunt.Content.Sounds;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Engine.Assets;
using Hunt.Engine.Audio;

namespace Hunt.Content.Tests.Bundles;

/// <summary>The built package read back through the engine's reader and decoders, as the game's asset service reads it.</summary>
public sealed class PackageRoundTripTests : IClassFixture<BuiltPackage>, IDisposable
{
    private readonly BuiltPackage m_Package;
    private readonly Hunt.Engine.Engine m_Engine;
    /// <summary>
    /// Filled by Open and emptied of its bundles' content by Dispose, so a test needs no cleanup of
    /// its own.
    /// </summary>
    private readonly List<AssetBundle> m_Open = [];

    public PackageRoundTripTests(BuiltPackage package)
    {
        m_Package = package;
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_Engine;
        AssetFacilities.Install();
        // The "ui", "cams", "sceneprop" and "effects" bundles' entries name template builders that the game registers at start-up.
        UiTemplates.Register();
        CameraRigTemplates.Register();
        Props.PotteryTemplates.Register();
        Effects.EffectTemplates.Register();
    }

    public void Dispose()
    {
        foreach (var bundle in m_Open)
            bundle.Unload(true);
        m_Engine.Dispose();
    }

    private AssetBundle Open(string name)
    {
        var bundle = AssetBundle.LoadFromFile(AssetBundle.PathOf(Path.Combine(m_Package.Folder, BundleCatalogue.Folder), name));
        m_Open.Add(bundle);
        return bundle;
    }

    [Fact]
    public void The_manifest_lists_every_bundle_and_each_opens_with_what_its_content_put_in()
    {
        var manifest = Open(AssetBundleManifest.BundleName).LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;

        Assert.Equal(BundleCatalogue.Names, manifest.GetAllAssetBundles());
        // Opening happens inside the dictionary's value selector, so one bundle that cannot be
        // opened fails the test before any count is compared. A name listed twice would make
        // ToDictionary throw.
        var counts = manifest.GetAllAssetBundles().ToDictionary(n => n, n => Open(n).Entries.Count);
        Assert.Equal(SoundLibrary.Names.Count, counts["sounds"]);
        Assert.Equal(IconLibrary.Names.Count, counts["uiimage"]);
        Assert.Equal(CameraRigTemplates.Names.Count(), counts["cams"]);
        // The group's size must equal the bundle's whole entry count, so a bundle that holds
        // catalogue models may hold nothing besides them.
        foreach (var group in ModelCatalog.All().GroupBy(e => e.Bundle))
            Assert.Equal(group.Count(), counts[group.Key]);
    }

    [Fact]
    public void Every_entry_of_every_bundle_decodes_as_the_start_up_indexing_loads_it()
    {
        foreach (string name in BundleCatalogue.Names)
        {
            var bundle = Open(name);
            // No type is asked for, so the loop needs no knowledge of what a bundle holds.
            foreach (string path in bundle.GetAllAssetNames())
                Assert.NotNull(bundle.LoadAsset(path));
        }
    }

    [Fact]
    public void A_sound_plays_headless_to_its_end()
    {
        // The audio system is added before the source plays, and its null device lets playback run
        // without sound hardware.
        m_Engine.AddSystem(new AudioSystem(new NullAudioDevice()));
        var clip = Open("sounds").LoadAsset<AudioClip>("pickup")!;
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;

        source.Play();
        m_Engine.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Equal("pickup", clip.Name);
        // Seconds become frames at 60 a second, with ten to spare for the truncated fraction: a
        // clip of 0.5 seconds gets 40 more frames.
        m_Engine.Step((int)(clip.Length * 60f) + 10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_hunter_is_a_template_that_instantiates_with_its_bones_and_walks_on_its_clips()
    {
        var template = Open("character").LoadAsset<GameObject>(HunterModel.ModelName)!;
        Assert.True(template.IsTemplate);
        Assert.Equal(HunterModel.ModelName, template.Name);

        var hunter = GameObject.Instantiate(template);
        var legs = hunter.Transform.Find("Body/Legs")!.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(BipedSkeleton.Hunter().Count, legs.Bones.Length);
        // Bones must hang under this copy. A renderer still bound to the template's bones would
        // not follow the instance when it is animated.
        Assert.All(legs.Bones, b => Assert.True(b!.IsChildOf(hunter.Transform)));
        Assert.NotNull(hunter.Transform.FindDeep(HunterModel.RightHandBone));
        var clips = hunter.GetComponent<ModelClips>()!.Clips;
        // The names are compared in order, so a reordered clip list fails as well as a missing
        // clip.
        Assert.Equal(HunterClips.All(BipedSkeleton.Hunter()).Select(c => c.Name), clips.Select(c => c.Name));

        var animator = hunter.AddComponent<Animator>();
        animator.Controller = HunterController.Build(clips);
        m_Engine.Step(2);
        // ToArray takes a snapshot, so the comparison below holds even if skinning writes into the
        // same buffer again. The two steps before it give the renderer time to produce an output.
        var before = legs.SkinnedOutput!.Positions.ToArray();
        animator.SetBool("IsMove", true);
        m_Engine.Step(40);
        Assert.True(animator.GetCurrentStateInfo(0).IsTag("Walk"));
        Assert.NotEqual(before, legs.SkinnedOutput!.Positions);
    }

    [Theory]
    [InlineData("cloth", "A_1001_Upper", "Model/hip")]
    [InlineData("weapon", "GreatSword_01", "OnBody")]
    [InlineData("monster", "Zombie_1", "Colliders/Head")]
    public void Other_models_keep_the_structure_the_game_looks_up(string bundle, string asset, string path)
    {
        var model = GameObject.Instantiate(Open(bundle).LoadAsset<GameObject>(asset)!);

        // The path is a chain of child names from the model's root, so renaming or regrouping a
        // part breaks the lookup.
        Assert.NotNull(model.Transform.Find(path));
        Assert.NotEmpty(model.GetComponentsInChildren<MeshRenderer>());
    }

    [Theory]
    [InlineData("Potion")]
    [InlineData("Zombie")]
    [InlineData("GreatSword")]
    public void An_icon_is_a_square_picture_with_a_see_through_corner_and_a_drawn_middle(string name)
    {
        var icon = Open("uiimage").LoadAsset<Texture2D>(name)!;

        Assert.Equal((IconCanvas.Size, IconCanvas.Size, name), (icon.Width, icon.Height, icon.Name));
        Assert.Equal(0, icon.GetPixel32(0, 0).A);
        int drawn = icon.Pixels.Count(p => p.A > 200);
        // For an icon of 128 by 128 pixels, between 1638 and 14745 must be nearly opaque: neither
        // an empty picture nor a filled square passes.
        Assert.InRange(drawn, icon.Pixels.Length / 10, icon.Pixels.Length * 9 / 10);
        // Faint pixels are ignored, so blended edges do not count as shading; at least four
        // distinct colours must be nearly opaque.
        Assert.True(icon.Pixels.Where(p => p.A > 200).Select(p => (p.R, p.G, p.B)).Distinct().Count() > 3, "an icon has shading, not one flat colour");
    }
}

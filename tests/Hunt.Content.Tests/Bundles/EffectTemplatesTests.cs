/*
 * Effect templates are loaded out of the built bundle, instantiated in a headless engine and
 * judged by what they show after a counted number of frames. The constructor makes the engine
 * current, installs the asset facilities, registers the template builders and then loads the
 * bundle, and Place turns a name into an instance for a test to step and inspect. xUnit creates
 * the class anew for each case, so engine and bundle are fresh while the package fixture is
 * shared. One step is a sixtieth of a second, which is how the frame counts below become
 * durations.
 */
using System.Numerics;
using Hunt.Content.Bundles;
using Hunt.Content.Effects;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Engine.UI;
using GameEffects = Hunt.Game.Core.ABControl.Effects;

namespace Hunt.Content.Tests.Bundles;

/// <summary>The effect templates as the game gets them from the built "effects" bundle, placed in a scene and run a few frames.</summary>
public sealed class EffectTemplatesTests : IClassFixture<BuiltPackage>, IDisposable
{
    private readonly Hunt.Engine.Engine m_Engine;
    private readonly AssetBundle m_Bundle;

    public EffectTemplatesTests(BuiltPackage package)
    {
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        Hunt.Engine.Engine.Current = m_Engine;
        AssetFacilities.Install();
        EffectTemplates.Register();
        m_Bundle = AssetBundle.LoadFromFile(AssetBundle.PathOf(Path.Combine(package.Folder, BundleCatalogue.Folder), EffectTemplates.Bundle));
    }

    /// <summary>
    /// The bundle is unloaded first, while the engine it was loaded under still exists.
    /// </summary>
    public void Dispose()
    {
        m_Bundle.Unload(true);
        m_Engine.Dispose();
    }

    public static TheoryData<string> CatalogueNames => [.. GameEffects.All];

    /// <summary>
    /// The range starts at 1, so a SplashCount of 3 gives Blood1, Blood2 and Blood3. The decal's
    /// name is appended to hold it to the same limits.
    /// </summary>
    public static TheoryData<string> Splashes => [.. Enumerable.Range(1, EffectTemplates.SplashCount).Select(n => "Blood" + n).Append(Game.Characters.Feedback.BloodEffect.DecalName)];

    private GameObject Place(string name)
    {
        // A missing asset fails here with its name, rather than later as a null template inside
        // Instantiate.
        var template = m_Bundle.LoadAsset<GameObject>(name);
        Assert.True(template is not null, $"\"{name}\" is not in the effects bundle");
        var effect = GameObject.Instantiate(template!);
        effect.Transform.Position = new Vector3(0f, 1f, 0f);
        return effect;
    }

    [Theory]
    [MemberData(nameof(CatalogueNames))]
    public void Every_effect_the_game_names_shows_something_textured_once_placed(string name)
    {
        var effect = Place(name);
        var particles = effect.GetComponentsInChildren<ParticleSystem>();
        m_Engine.Step(1);
        // Two samples are joined: one after frame 1 catches a burst that dies early, one after
        // frame 60 catches an emitter that starts late. An emitter passes by having a live
        // particle at either moment.
        var shown = particles.Where(p => p.ParticleCount > 0).ToHashSet();
        m_Engine.Step(59);
        shown.UnionWith(particles.Where(p => p.ParticleCount > 0));

        var meshes = effect.GetComponentsInChildren<MeshRenderer>();
        var billboards = effect.GetComponentsInChildren<BillboardRenderer>();
        var decals = effect.GetComponentsInChildren<DecalRenderer>();
        var trails = effect.GetComponentsInChildren<TrailRenderer>();
        var images = effect.GetComponentsInChildren<Image>();
        Assert.True(particles.Length + meshes.Length + billboards.Length + decals.Length + trails.Length + images.Length > 0, $"{name} has nothing to draw");
        Assert.All(particles, p => Assert.True(shown.Contains(p), $"{name}: the emitter \"{p.GameObject.Name}\" shows no particle in its first second"));
        // A null is kept in this list on purpose: a transparent mesh without a texture, or an
        // image without a sprite, then fails the NotNull below. Opaque meshes are left out because
        // they need no soft edge.
        var textures = particles.Select(p => p.Texture)
            .Concat(meshes.Where(m => m.Material is { Transparent: true }).Select(m => m.Material!.Texture))
            .Concat(billboards.Select(b => b.Texture))
            .Concat(decals.Select(d => d.Texture))
            .Concat(images.Select(i => i.Sprite?.Texture));
        Assert.All(textures, texture =>
        {
            Assert.NotNull(texture);
            // A hard cut-out has two alpha levels, 0 and 255, and fails; at least nine are needed.
            var alphas = texture!.Pixels.Select(p => p.A).Distinct().Count();
            Assert.True(alphas > 8, $"{name}: {texture.Name} is not soft ({alphas} alpha levels)");
            Assert.Equal(0, texture.GetPixel32(0, 0).A);
        });
    }

    [Theory]
    [MemberData(nameof(Splashes))]
    public void Blood_on_the_ground_and_the_body_is_a_small_dark_soft_splat(string name)
    {
        var splash = Place(name);

        var quad = Assert.Single(splash.GetComponentsInChildren<MeshRenderer>());
        var material = quad.Material!;
        // The world scale is read, so scaling on a parent counts towards the size limits too.
        var size = quad.Transform.LossyScale;
        Assert.InRange(MathF.Max(size.X, size.Z), 0.15f, 0.8f);
        Assert.True(material.Transparent, $"{name} is drawn opaque");
        Assert.True(MathF.Max(material.Color.R, MathF.Max(material.Color.G, material.Color.B)) <= 0.45f, $"{name} is too bright a red: {material.Color}");
        var texture = material.Texture!;
        // Casting the length to float avoids an integer division that would give 0. In a 64 by 64
        // texture, 410 to 2457 of the 4096 pixels must be over half opaque.
        var covered = texture.Pixels.Count(p => p.A > 128) / (float)texture.Pixels.Length;
        Assert.InRange(covered, 0.1f, 0.6f);
        Assert.Equal(0, texture.GetPixel32(texture.Width - 1, texture.Height - 1).A);
    }

    [Theory]
    [InlineData("HitEffect_Normal")]
    [InlineData("HitEffect_Critical")]
    [InlineData("Damo_End")]
    public void A_mark_on_the_effect_layer_flashes_and_is_gone_each_time_the_pool_hands_it_out(string name)
    {
        var canvas = new GameObject("EffectCanvas");
        canvas.AddComponent<Canvas>();
        var mark = Place(name);
        mark.Transform.SetParent(canvas.Transform, false);
        var images = mark.GetComponentsInChildren<Image>();

        // The second round reuses the same instance, whose images ended the first at alpha 0, so
        // activation has to restart the flash.
        for (var use = 0; use < 2; use++)
        {
            mark.SetActive(true);
            m_Engine.Step(1);
            Assert.Contains(images, i => i.Color.A > 0.5f);
            // With the step above this makes 41 frames, about 0.68 seconds, by which time the
            // alpha must be exactly 0.
            m_Engine.Step(40);
            Assert.All(images, i => Assert.Equal(0f, i.Color.A));
            mark.SetActive(false);
        }
    }
}

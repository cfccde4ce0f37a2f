/*
 * Checks that a blood effect takes the colour chosen in MainSetting, or stays hidden when blood is
 * off. The test sets the option first, then instantiates a template carrying BloodMatSelect and
 * steps the engine once. It then compares the spray's live particles and the child splat's
 * material with the expected colour.
 */
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Hud;

namespace Hunt.Game.Tests.Characters;

/// <summary>The blood setting reaches every part of a blood effect made after it is set: the splat's mesh and the spray's particles.</summary>
public sealed class BloodSettingTests : IDisposable
{
    private static readonly Color Red = new(0.4f, 0.03f, 0.04f, 0.9f);
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform(1f / 60f));

    /// <summary>
    /// The objects below are created without naming an engine, so the current one must be set
    /// before a test body runs.
    /// </summary>
    public BloodSettingTests() => Hunt.Engine.Engine.Current = m_Engine;

    public void Dispose() => m_Engine.Dispose();

    private static GameObject BloodTemplate()
    {
        var root = GameObject.CreateTemplate("Blood");
        var spray = root.AddComponent<ParticleSystem>();
        // With no steady emission and no looping, the particles counted later can only come from
        // this burst.
        spray.Burst = 12;
        spray.EmissionRate = 0f;
        spray.Looping = false;
        spray.StartColor = Red;
        var splat = new GameObject("Splat");
        splat.Transform.SetParent(root.Transform, false);
        splat.AddComponent<MeshFilter>().Mesh = Mesh.Plane(1f, 1f);
        splat.AddComponent<MeshRenderer>().Material = new Material("Blood") { Color = Red };
        root.AddComponent<BloodMatSelect>();
        return root;
    }

    /// <summary>
    /// The Red row expects the template's own red and green, while Green and Black must replace
    /// them.
    /// </summary>
    [Theory]
    [InlineData(ShowBloodType.Red, 0.4f, 0.03f, true)]
    [InlineData(ShowBloodType.Green, 0f, 1f, true)]
    [InlineData(ShowBloodType.Black, 0f, 0f, true)]
    [InlineData(ShowBloodType.None, 0f, 0f, false)]
    public void The_spray_and_the_splat_take_the_setting_or_hide(ShowBloodType setting, float red, float green, bool shown)
    {
        new GameObject("Settings").AddComponent<MainSetting>().m_ShowBlood = setting;
        var template = BloodTemplate();

        var blood = GameObject.Instantiate(template);
        m_Engine.Step();

        var spray = blood.GetComponent<ParticleSystem>()!;
        var splat = blood.Transform.Find("Splat")!.GameObject;
        Assert.Equal(shown, splat.ActiveInHierarchy);
        if (!shown)
        {
            // Hidden blood must not emit at all; with no particles there is no colour left to
            // compare.
            Assert.Equal(0, spray.ParticleCount);
            return;
        }

        // Without this check, an empty spray would pass the loop below unexamined.
        Assert.True(spray.ParticleCount > 0);
        foreach (var particle in spray.Particles)
        {
            Assert.Equal(red, particle.Color.R, 3);
            Assert.Equal(green, particle.Color.G, 3);
        }
        Assert.Equal(red, splat.GetComponent<MeshRenderer>()!.Material!.Color.R, 3);
    }
}

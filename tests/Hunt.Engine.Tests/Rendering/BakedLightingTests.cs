/*
 * Checks how baked light is looked up: blending of light probes, the table of light maps, the
 * choice of reflection probe at a point, and the sun and decal centre. The light map table is
 * static, so the constructor resets it first. The scene tests put components on game objects and
 * then query RenderWorld.Current, which finds them without being handed a list.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Rendering;

public sealed class BakedLightingTests : EngineTestBase
{
    /// <summary>
    /// xUnit builds a new instance per test case, so the table is emptied before each one; the
    /// indices 0 and 1 expected below depend on that.
    /// </summary>
    public BakedLightingTests() => LightmapSettings.Reset();

    // Probes: red at the origin, blue at x = 10, green at z = 10.
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(10f, 0f, 0f, 0f, 1f)]
    [InlineData(5f, 0f, 0.5f, 0f, 0.5f)]
    [InlineData(0f, 5f, 0.5f, 0.5f, 0f)]
    [InlineData(9f, 0f, 0.01f, 0f, 0.98f)]
    public void Probes_blend_by_distance(float x, float z, float r, float g, float b)
    {
        var probes = new LightProbeGroup([(Vector3.Zero, new Color(1f, 0f, 0f)), (new Vector3(10f, 0f, 0f), new Color(0f, 0f, 1f)),
            (new Vector3(0f, 0f, 10f), new Color(0f, 1f, 0f))]);

        var light = probes.Sample(new Vector3(x, 0f, z))!.Value;

        // The expected colours leave out distant probes, and the wide tolerance makes room for
        // their small share: at (5, 0, 0) green is still 11.2 away, against 5 for the other two.
        Assert.Equal(r, light.R, 0.15f);
        Assert.Equal(g, light.G, 0.15f);
        Assert.Equal(b, light.B, 0.15f);
        Assert.Null(new LightProbeGroup([]).Sample(Vector3.Zero));
    }

    [Fact]
    public void Rooms_sharing_a_light_map_share_its_entry()
    {
        var shared = new Texture2D(4, 4, "Shared");
        var own = new Texture2D(4, 4, "Own");

        var first = LightmapSettings.Add(shared);
        var second = LightmapSettings.Add(own);
        var again = LightmapSettings.Add(shared);

        Assert.Equal((0, 1, 0), (first, second, again));
        Assert.Equal(2, LightmapSettings.Lightmaps.Length);
        Assert.Equal(-1, LightmapSettings.IndexOf(new Texture2D(4, 4)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, "Small")]
    [InlineData(4f, 0f, 0f, "Hall")]
    [InlineData(0f, 0f, 4f, "Small")]
    [InlineData(30f, 0f, 0f, null)]
    public void A_point_takes_the_smallest_reflection_probe_around_it(float x, float y, float z, string? expected)
    {
        Probe("Hall", Vector3.Zero, new Vector3(20f, 10f, 20f), 0f);
        // Turned a quarter round: its 10 along X lies along world Z.
        Probe("Small", Vector3.Zero, new Vector3(10f, 4f, 2f), 90f);

        // Both boxes hold z = 4, so the smaller wins although it was added last. Small reaches
        // only 1 along world X, so x = 4 falls to Hall; x = 30 is past Hall's 10 and gives null.
        Assert.Equal(expected, RenderWorld.Current.ReflectionProbeAt(new Vector3(x, y, z))?.GameObject.Name);
    }

    [Fact]
    public void The_sun_is_the_first_directional_light_and_decals_can_lie_on_the_ground()
    {
        var torch = new GameObject("Torch").AddComponent<Light>();
        torch.Type = LightType.Point;
        // Left at the default type like the sun, so only being disabled rules it out.
        var off = new GameObject("Off").AddComponent<Light>();
        off.Enabled = false;
        var sun = new GameObject("Sun").AddComponent<Light>();
        var decal = new GameObject("Blood").AddComponent<DecalRenderer>();
        decal.Transform.Position = new Vector3(1f, 1.7f, 2f);

        Assert.Same(sun, RenderWorld.Current.Sun);
        Assert.Equal(new Vector3(1f, 1.7f, 2f), decal.Centre);
        decal.GroundHeight = 0.25f;
        Assert.Equal(new Vector3(1f, 0.25f, 2f), decal.Centre);
    }

    private static void Probe(string name, Vector3 position, Vector3 size, float yaw)
    {
        var probe = new GameObject(name).AddComponent<ReflectionProbe>();
        probe.Transform.Position = position;
        probe.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        probe.Size = size;
    }
}

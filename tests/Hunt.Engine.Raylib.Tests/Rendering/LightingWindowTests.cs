/*
 * Renders small scenes in a real window and compares screenshots by the colour of fixed pixel
 * boxes. The tests take a picture, change one thing about the lighting or the decal, and take
 * another, so the difference comes from that change. Mean, RedGain and Yellow turn a box of pixels
 * into numbers, while Slab and Torch build the scenery. The pixel boxes hold for the camera and
 * window size that RenderWindow sets up, so moving an object means measuring its box again.
 */
using System.Numerics;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>Point lights, baked light maps, light probes, reflection probes and ground decals in a real window, judged by colour.</summary>
[Collection(WindowTests.Name)]
public sealed class LightingWindowTests(VirtualDisplay display)
{
    // Each case lights a grey slab in front of the camera (screen box 250..390 x 230..300) in one colour.
    [Theory]
    [InlineData("point light", 0)]
    [InlineData("light map", 1)]
    [InlineData("light probes", 2)]
    [InlineData("reflection probe", 1)]
    public void Each_light_source_tints_the_slab_in_its_colour(string source, int channel)
    {
        using var window = new RenderWindow(display);
        // Light map settings are static, so maps or probes left by an earlier case would otherwise
        // tint this one.
        LightmapSettings.Reset();
        RenderSettings.AmbientColor = new Color(0.1f, 0.1f, 0.1f);
        var slab = new GameObject("Slab");
        slab.Transform.Position = new Vector3(0f, 0.05f, -3.5f);
        var mesh = Mesh.Box(new Vector3(3f, 0.1f, 1.5f));
        slab.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer.Material = new Material("Slab") { Color = new Color(0.4f, 0.4f, 0.4f) };
        // The slab and the low ambient light are already in place here, which leaves the light
        // source as the difference between the two shots.
        var before = window.Shot(name: "before " + source);

        switch (source)
        {
            case "point light":
                var torch = new GameObject("Torch").AddComponent<Light>();
                torch.Type = LightType.Point;
                torch.Color = new Color(1f, 0.1f, 0.05f);
                torch.Intensity = 3f;
                torch.Range = 4f;
                torch.Transform.Position = new Vector3(0f, 1.2f, -3.5f);
                break;
            case "light map":
                var map = new Texture2D(2, 2, "Baked");
                map.Fill(new Color(0.1f, 0.9f, 0.1f));
                map.Apply();
                // The slab's second coordinates are copied from its first set, to give the light
                // map something to be looked up by.
                mesh.Uvs2 = mesh.Uvs;
                renderer.LightmapIndex = LightmapSettings.Add(map);
                // A scale of 0.5 and an offset of 0.25 take coordinates from 0..1 to 0.25..0.75.
                // The map has one colour throughout, so the exact spot does not affect the result.
                renderer.LightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0.25f);
                break;
            case "light probes":
                // The blue probe sits at the slab and the red one 23.5 units further along Z.
                // Picking the wrong probe would raise red and fail the case.
                LightmapSettings.LightProbes = new LightProbeGroup([(new Vector3(0f, 0f, -3.5f), new Color(0.1f, 0.2f, 1.5f)),
                    (new Vector3(0f, 0f, 20f), new Color(1f, 0f, 0f))]);
                break;
            case "reflection probe":
                var probe = new GameObject("Probe").AddComponent<ReflectionProbe>();
                probe.Size = new Vector3(40f, 20f, 40f);
                probe.BackgroundColor = new Color(0f, 1f, 0.2f);
                renderer.Material.SetFloat(ReflectionProbe.SmoothnessProperty, 0.8f);
                break;
        }
        var after = window.Shot(name: source);

        var (r0, g0, b0) = Mean(before);
        var (r1, g1, b1) = Mean(after);
        // The gain is the rise in the wanted channel less the larger rise of the other two. Rises
        // of 40, 5 and 3 with channel 0 give 35, which passes, while a white light raising all
        // three alike gives about 0.
        var gain = channel switch { 0 => (r1 - r0) - Math.Max(g1 - g0, b1 - b0), 1 => (g1 - g0) - Math.Max(r1 - r0, b1 - b0), _ => (b1 - b0) - Math.Max(r1 - r0, g1 - g0) };
        Assert.True(gain > 25, $"{source}: ({r0:F0}, {g0:F0}, {b0:F0}) -> ({r1:F0}, {g1:F0}, {b1:F0})");
    }

    [Fact]
    public void A_torch_lights_what_it_reaches_even_behind_many_nearer_lights()
    {
        using var window = new RenderWindow(display);
        RenderSettings.AmbientColor = new Color(0.1f, 0.1f, 0.1f);
        Slab(new Vector3(-2.5f, 0.05f, -3.5f));
        Slab(new Vector3(2.5f, 0.05f, -3.5f));
        // Ten dim lights around the eye, none reaching the slabs, and one red torch over the right slab only.
        for (var i = 0; i < 10; i++)
            Torch(new Vector3(-4f + i, 5f, -9f), new Color(0.2f, 0.2f, 0.2f), 1.5f);
        // The ten dim lights are already in this picture, so the red torch alone accounts for the
        // change.
        var before = window.Shot(name: "torches off");
        Torch(new Vector3(2.5f, 1f, -3.5f), new Color(1f, 0.1f, 0.05f), 3f);
        var after = window.Shot(name: "torch on");

        // The two boxes mirror each other about column 320. The torch hangs 0.95 above the right
        // slab's centre and has a range of 3; the left slab's nearest edge is 4 units away along
        // X.
        Assert.True(RedGain(before, after, 380, 250, 470, 300) > 25, "the torch lights the right slab");
        Assert.True(Math.Abs(RedGain(before, after, 170, 250, 260, 300)) < 3, "and not the left one");
    }

    [Fact]
    public void A_splash_lies_on_the_ground_height_dimmed_by_its_light_multiplier()
    {
        using var window = new RenderWindow(display);
        var splash = new GameObject("Splash").AddComponent<DecalRenderer>();
        splash.Transform.Position = new Vector3(1.5f, 3f, -4f);
        splash.Size = new Vector2(1.5f, 1.5f);
        splash.Color = new Color(1f, 1f, 0f);
        splash.GroundHeight = 0f;
        var bright = window.Shot(name: "splash");
        // One decal is altered between shots, so position and size stay equal. The multiplier is
        // 0.4, but the check allows up to 0.7 of the bright value, which leaves room for pixels
        // the decal does not fully decide.
        splash.LightMultiplier = 0.4f;
        var dim = window.Shot(name: "dim splash");
        splash.GroundHeight = null;
        var lifted = window.Shot(name: "lifted splash");

        // On the ground the splash covers rows 290..360 around x 360..480; lifted 3 units it shows far higher.
        var onGround = Yellow(bright, 330, 280, 500, 360);
        Assert.True(onGround > 1500, $"{onGround} yellow pixels on the ground");
        Assert.True(RenderWindow.Brightness(dim, 380, 300, 460, 350) < RenderWindow.Brightness(bright, 380, 300, 460, 350) * 0.7f, "dimmed");
        // Counting in the same box as before shows that the decal has left the ground area; less
        // than a tenth of the yellow may remain.
        Assert.True(Yellow(lifted, 330, 280, 500, 360) < onGround / 10, "without a ground height it floats at the object's height");
    }

    private static void Slab(Vector3 position)
    {
        var slab = new GameObject("Slab");
        slab.Transform.Position = position;
        slab.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(2f, 0.1f, 1.5f));
        slab.AddComponent<MeshRenderer>().Material = new Material("Slab") { Color = new Color(0.4f, 0.4f, 0.4f) };
    }

    /// <summary>
    /// Intensity is fixed at 3, so a dim torch has to be made with a dark colour.
    /// </summary>
    private static void Torch(Vector3 position, Color color, float range)
    {
        var torch = new GameObject("Torch").AddComponent<Light>();
        torch.Type = LightType.Point;
        torch.Color = color;
        torch.Intensity = 3f;
        torch.Range = range;
        torch.Transform.Position = position;
    }

    // How much redder the box got than it got green or blue.
    private static float RedGain(PngImage before, PngImage after, int x0, int y0, int x1, int y1)
    {
        var (r0, g0, b0) = Mean(before, x0, y0, x1, y1);
        var (r1, g1, b1) = Mean(after, x0, y0, x1, y1);
        return (r1 - r0) - Math.Max(g1 - g0, b1 - b0);
    }

    /// <summary>
    /// Averages the box, with x1 and y1 exclusive. The defaults cover the slab of the tinting test,
    /// 140 by 70 pixels. An empty box would divide zero by zero and give NaN.
    /// </summary>
    private static (float R, float G, float B) Mean(PngImage image, int x0 = 250, int y0 = 230, int x1 = 390, int y1 = 300)
    {
        float r = 0, g = 0, b = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (pr, pg, pb) = image[x, y];
                r += pr;
                g += pg;
                b += pb;
            }
        }
        float n = (x1 - x0) * (y1 - y0);
        return (r / n, g / n, b / n);
    }

    private static int Yellow(PngImage image, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = image[x, y];
                // Yellow needs strong red and green with blue more than 80 below red: (200, 190,
                // 100) counts, (200, 190, 130) does not.
                if (r > 150 && g > 150 && b < r - 80)
                    count++;
            }
        }
        return count;
    }
}

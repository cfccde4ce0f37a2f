using System.Numerics;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>The sky dome behind the test scene, looked at up, level and down, straight to the screen and through the scaled scene target.</summary>
[Collection(WindowTests.Name)]
public sealed class SkyWindowTests(VirtualDisplay display)
{
    private static readonly SkyGradient s_Sky = new(new Color(0.1f, 0.8f, 0.1f), new Color(0.9f, 0.1f, 0.1f), new Color(0.1f, 0.1f, 0.9f));

    /// <param name="look">Where the camera looks: 1 straight up, 0 along the horizon, -1 straight down.</param>
    /// <param name="channel">The channel that must lead at the picture's middle (0 red, 1 green, 2 blue), or -1 for the clear colour.</param>
    [Theory]
    [InlineData(1f, true, 1f, 1)]
    [InlineData(0.02f, true, 1f, 0)]
    [InlineData(-1f, true, 1f, 2)]
    [InlineData(1f, true, 0.5f, 1)]
    [InlineData(0.02f, false, 1f, -1)]
    [InlineData(1f, false, 0.5f, -1)]
    public void The_sky_shows_its_zenith_horizon_and_ground_colours_where_the_view_points(float look, bool sky, float renderScale, int channel)
    {
        using var window = new RenderWindow(display);
        QualitySettings.Pipeline.RenderScale = renderScale;
        RenderSettings.Sky = sky ? s_Sky : null;
        // Away from the test scene's ground, so only sky is in the middle of the view.
        var eye = new Vector3(0f, 40f, 200f);
        window.Camera.Transform.Position = eye;
        window.Camera.Far = 50f;
        var ahead = new Vector3(0f, look, MathF.Sqrt(MathF.Max(0f, 1f - look * look)) + 0.001f);
        window.Camera.Transform.LookAt(eye + ahead, MathF.Abs(look) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);

        var shot = window.Shot(name: $"sky{look}{sky}");
        var (r, g, b) = shot[RenderWindow.Width / 2, RenderWindow.Height / 2 - 4];

        Assert.Equal(sky, window.Features.Sky.Drawn);
        if (channel < 0)
        {
            Assert.True(Math.Abs(r - 26) + Math.Abs(g - 31) + Math.Abs(b - 51) < 12, $"({r}, {g}, {b}) is not the clear colour");
            return;
        }
        var values = new[] { (int)r, g, b };
        Assert.True(values[channel] > 120 && values.Where((_, i) => i != channel).All(v => v < values[channel] - 60),
            $"({r}, {g}, {b}) is not led by channel {channel}");
    }

    /// <summary>The sky fills only what the opaque meshes leave empty, and transparent ones still blend over it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sky_stays_behind_opaque_meshes_and_under_transparent_ones(bool transparent)
    {
        using var window = new RenderWindow(display);
        RenderSettings.Sky = s_Sky;
        var eye = new Vector3(0f, 40f, 200f);
        window.Camera.Transform.Position = eye;
        window.Camera.Far = 50f;
        window.Camera.Transform.LookAt(eye + Vector3.UnitY, Vector3.UnitZ);
        var pane = new GameObject("Pane");
        pane.Transform.Position = eye + new Vector3(0f, 10f, 0f);
        pane.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(6f, 0.1f, 6f));
        pane.AddComponent<MeshRenderer>().Material = new Material("Pane")
        {
            Color = new Color(0f, 0f, 1f, transparent ? 0.5f : 1f),
            Lit = false,
            Transparent = transparent,
        };

        var (r, g, b) = window.Shot(name: $"skypane{transparent}")[RenderWindow.Width / 2, RenderWindow.Height / 2];

        // Blue over the green zenith: half of each through the transparent pane, the pane alone when opaque.
        Assert.True(b > 100 && r < 60, $"({r}, {g}, {b}) does not show the pane");
        Assert.True(transparent ? g > 70 : g < 30, $"({r}, {g}, {b}) shows {(transparent ? "no sky through the pane" : "sky over the pane")}");
    }
}

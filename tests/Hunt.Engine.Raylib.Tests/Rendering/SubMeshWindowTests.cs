using System.Numerics;
using Hunt.Desktop.Tests.Support;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>A mesh of two sub-meshes drawn in a real window, each in its own material.</summary>
[Collection(WindowTests.Name)]
public sealed class SubMeshWindowTests(VirtualDisplay display)
{
    [Fact]
    public void Each_sub_mesh_is_drawn_with_its_own_material()
    {
        using var window = new RenderWindow(display);
        var strip = new Mesh("Strip")
        {
            Positions = [new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0)],
        };
        strip.SetSubMeshes([[0, 3, 4, 0, 4, 1], [1, 4, 5, 1, 5, 2]]);
        var banner = new GameObject("Banner");
        banner.Transform.Position = new Vector3(0, 1, -4);
        banner.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        banner.AddComponent<MeshFilter>().Mesh = strip;
        banner.AddComponent<MeshRenderer>().Materials =
        [
            new Material("Red") { Color = new Color(1f, 0f, 0f), Lit = false },
            new Material("Green") { Color = new Color(0f, 1f, 0f), Lit = false },
        ];

        var shot = window.Shot(name: "sub-meshes");

        const int half = RenderWindow.Width / 2;
        Assert.True(Count(shot, 0, half, red: true) > 2000, "red on the left");
        Assert.True(Count(shot, half, RenderWindow.Width, red: false) > 2000, "green on the right");
        Assert.True(Count(shot, half + 4, RenderWindow.Width, red: true) < 50, "no red on the right");
        Assert.True(Count(shot, 0, half - 4, red: false) < 50, "no green on the left");
    }

    private static int Count(PngImage image, int x0, int x1, bool red)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = image[x, y];
                if (red ? r > 200 && g < 40 && b < 40 : g > 200 && r < 40 && b < 40)
                    count++;
            }
        }
        return count;
    }
}

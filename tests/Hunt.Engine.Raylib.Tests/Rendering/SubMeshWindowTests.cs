/*
 * Renders one mesh split into a red half and a green half and checks, by counting pixels, that
 * each half keeps its own material, first still and then skinned. Both tests build the mesh with
 * Strip, colour it with RedAndGreen, take a shot through RenderWindow and let Count tally one
 * colour on each side of the middle column. The skinned test draws its scene a second time on the
 * CPU and compares the two shots.
 */
using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>A mesh of two sub-meshes drawn in a real window, each in its own material, still and skinned.</summary>
[Collection(WindowTests.Name)]
public sealed class SubMeshWindowTests(VirtualDisplay display)
{
    [Fact]
    public void Each_sub_mesh_is_drawn_with_its_own_material()
    {
        using var window = new RenderWindow(display);
        var banner = new GameObject("Banner");
        banner.Transform.Position = new Vector3(0, 1, -4);
        banner.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        banner.AddComponent<MeshFilter>().Mesh = Strip();
        banner.AddComponent<MeshRenderer>().Materials = RedAndGreen();

        var shot = window.Shot(name: "sub-meshes");

        const int half = RenderWindow.Width / 2;
        Assert.True(Count(shot, 0, half, red: true) > 2000, "red on the left");
        Assert.True(Count(shot, half, RenderWindow.Width, red: false) > 2000, "green on the right");
        // The four columns next to the middle are left out, since the seam between the halves
        // falls there and its edge pixels may land on either side.
        Assert.True(Count(shot, half + 4, RenderWindow.Width, red: true) < 50, "no red on the right");
        Assert.True(Count(shot, 0, half - 4, red: false) < 50, "no green on the left");
    }

    // The bone turns the strip half round in its own plane, so red lands on the right only if the pose is applied.
    [Fact]
    public void A_skin_posed_on_the_gpu_draws_each_sub_mesh_with_its_own_material()
    {
        using var window = new RenderWindow(display);
        var strip = Strip();
        // Each vertex follows bone 0 alone and the bind matrix is the identity, so the bone's half
        // turn reaches the mesh unchanged: (-1, 0) goes to (1, 0).
        var skin = new SkinnedMesh(strip, strip.Positions.Select(_ => BoneWeight4.Single(0)).ToArray(), [Matrix4x4.Identity], ["root"]);
        var banner = new GameObject("Banner");
        // The half turn hangs the strip below its origin, so the origin sits at 2.5 and the strip
        // still covers y 1 to 2.5, as in the still test.
        banner.Transform.Position = new Vector3(0, 2.5f, -4);
        banner.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var root = new GameObject("root").Transform;
        root.SetParent(banner.Transform, false);
        root.LocalRotation = Rotations.Euler(0f, 0f, 180f);
        var renderer = banner.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = skin;
        renderer.Bones = [root];
        banner.GetComponent<MeshRenderer>()!.Materials = RedAndGreen();

        window.Platform.GpuSkinning = true;
        var gpu = window.Shot(name: "skinned-sub-meshes");

        // Without this check a fall back to the CPU would pass the pixel counts below unnoticed.
        Assert.True(renderer.SkinnedOnGpu);
        const int half = RenderWindow.Width / 2;
        Assert.True(Count(gpu, half, RenderWindow.Width, red: true) > 2000, "red on the right");
        Assert.True(Count(gpu, 0, half, red: false) > 2000, "green on the left");
        Assert.True(Count(gpu, 0, half - 4, red: true) < 50, "no red on the left");
        Assert.True(Count(gpu, half + 4, RenderWindow.Width, red: false) < 50, "no green on the right");
        window.Platform.GpuSkinning = false;
        var cpu = window.Shot(name: "cpu-skinned-sub-meshes");
        Assert.False(renderer.SkinnedOnGpu);
        Assert.True(RenderWindow.Difference(cpu, gpu, 10) < 150, "the CPU path draws the same");
    }

    private static Mesh Strip()
    {
        var strip = new Mesh("Strip")
        {
            Positions = [new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0)],
        };
        // The order of the index lists must match the order in RedAndGreen: the first is the left
        // quad, the second the right one. They share the edge between vertices 1 and 4 at x = 0.
        strip.SetSubMeshes([[0, 3, 4, 0, 4, 1], [1, 4, 5, 1, 5, 2]]);
        return strip;
    }

    private static Material[] RedAndGreen() =>
    [
        new Material("Red") { Color = new Color(1f, 0f, 0f), Lit = false },
        new Material("Green") { Color = new Color(0f, 1f, 0f), Lit = false },
    ];

    /// <summary>
    /// Scans the full height over columns x0 up to but not including x1, so two ranges meeting at
    /// the middle column share no pixel.
    /// </summary>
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

using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Animation;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

/// <summary>Skinned meshes posed in the vertex shader against the same meshes skinned on the CPU, in a real window.</summary>
[Collection(WindowTests.Name)]
public sealed class SkinningWindowTests(VirtualDisplay display)
{
    // Faceted arms go to the GPU with their corners shared and are drawn with flat normals and colours.
    // Arms whose upper weights fill three slots are posed by the four-bone blend, the others by the two-bone one.
    [Theory]
    [InlineData(0f, 0f, false, false)]
    [InlineData(70f, 0f, false, false)]
    [InlineData(-45f, 30f, false, false)]
    [InlineData(0f, 0f, true, false)]
    [InlineData(70f, 0f, true, false)]
    [InlineData(-45f, 30f, true, false)]
    [InlineData(0f, 0f, false, true)]
    [InlineData(70f, 0f, true, true)]
    public void Gpu_and_cpu_skinning_give_the_same_picture(float bend, float twist, bool faceted, bool threeSlots)
    {
        using var window = new RenderWindow(display);
        var arms = Enumerable.Range(0, 3).Select(i => Arm(new Vector3(-2.5f + i * 2.5f, 0f, -2.5f), bend, twist, faceted, threeSlots)).ToList();

        window.Platform.GpuSkinning = false;
        var cpu = window.Shot(name: "cpu-skinned");
        Assert.All(arms, a => Assert.False(a.SkinnedOnGpu));
        window.Platform.GpuSkinning = true;
        var gpu = window.Shot(name: "gpu-skinned");

        Assert.All(arms, a => Assert.True(a.SkinnedOnGpu));
        var meshes = window.Platform.Renderer.Meshes;
        Assert.All(arms, a => Assert.Equal(faceted, meshes.IsFaceted(meshes.Get(a.SharedMesh!, 0, Time.FrameCount)!.Value, out _)));
        Assert.All(arms, a => Assert.Equal(threeSlots ? 4 : 2, meshes.BonesPerVertex(meshes.Get(a.SharedMesh!, 0, Time.FrameCount)!.Value)));
        var differ = RenderWindow.Difference(cpu, gpu, 10);
        Assert.True(differ < 150, $"{differ} pixels differ");
    }

    [Fact]
    public void A_bent_arm_is_drawn_bent_on_the_gpu()
    {
        using var window = new RenderWindow(display);
        var arm = Arm(new Vector3(0.5f, 0f, -3f), 0f, 0f);
        var straight = window.Shot(name: "straight");
        arm.Bones[1]!.LocalRotation = Rotations.Euler(0f, 0f, 80f);
        var bent = window.Shot(name: "bent");

        Assert.True(arm.SkinnedOnGpu);
        Assert.True(RenderWindow.Difference(straight, bent, 20) > 1500, "the upper half moved");
        Assert.True(window.Features.Shadows.CasterCount >= 5);
    }

    // A two-bone capsule standing up: the lower half follows "root", the upper half "tip", blended around the joint.
    // Faceted, each triangle has corners of its own with its face's normal and one of two colours, and no uvs.
    // With three slots, every vertex has some of each bone and the tip's share is split between two slots naming it.
    private static SkinnedMeshRenderer Arm(Vector3 position, float bend, float twist, bool faceted = false, bool threeSlots = false)
    {
        var mesh = Mesh.Capsule(0.35f, 2.4f, 16, 8);
        var shifted = mesh.Positions.Select(p => p + new Vector3(0f, 1.2f, 0f)).ToArray();
        if (faceted)
        {
            var corners = mesh.Indices.Select(i => shifted[i]).ToArray();
            var normals = Enumerable.Range(0, corners.Length).Select(i => i - i % 3)
                .Select(t => Vector3.Normalize(Vector3.Cross(corners[t + 1] - corners[t], corners[t + 2] - corners[t]))).ToArray();
            var colors = Enumerable.Range(0, corners.Length).Select(i => i / 6 % 2 == 0 ? new Color32(255, 255, 255) : new Color32(120, 200, 255)).ToArray();
            mesh.SetData(corners, normals, [], Enumerable.Range(0, corners.Length).ToArray(), colors);
            shifted = corners;
        }
        else
        {
            mesh.SetData(shifted, mesh.Normals, mesh.Uvs, mesh.Indices);
        }
        var weights = shifted.Select(p => Math.Clamp((p.Y - 0.9f) / 0.6f, 0f, 1f))
            .Select(w => threeSlots ? Split(0.1f + 0.8f * w) : BoneWeight4.Two(0, 1, w))
            .ToArray();
        var joint = new Vector3(0f, 1.2f, 0f);
        var skin = new SkinnedMesh(mesh, weights, [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-joint)], ["root", "tip"]);

        var go = new GameObject("Arm");
        go.Transform.Position = position;
        var root = new GameObject("root").Transform;
        root.SetParent(go.Transform, false);
        var tip = new GameObject("tip").Transform;
        tip.SetParent(root, false);
        tip.LocalPosition = joint;
        tip.LocalRotation = Rotations.Euler(0f, twist, bend);
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = skin;
        renderer.Bones = [root, tip];
        go.GetComponent<MeshRenderer>()!.Material = new Material("Arm") { Color = new Color(0.9f, 0.3f, 0.6f) };
        return renderer;
    }

    private static BoneWeight4 Split(float tip) =>
        new() { Bone0 = 0, Weight0 = 1f - tip, Bone1 = 1, Weight1 = tip * 0.6f, Bone2 = 1, Weight2 = tip * 0.4f };
}

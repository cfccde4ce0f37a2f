/*
 * Checks visibility tests against a camera's frustum and the bounds they rely on for skinned
 * meshes. The first three tests place a camera, build a Frustum from it and an aspect ratio, and
 * ask whether a box, still or swept along an offset, touches the view. The last one poses a
 * two-bone capsule and compares the box computed from the bone matrices with the vertices that
 * skinning really produced.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Rendering;

public sealed class FrustumTests : EngineTestBase
{
    // Camera at the origin looking along +Z, 60 degrees high, 16:9, 0.3..100: at z = 10 the view is +-10.26 wide and +-5.77 high.
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, false, true)]
    [InlineData(0f, 0f, -10f, 1f, false, false)]
    [InlineData(0f, 0f, 0f, 1f, false, true)]
    [InlineData(0f, 0f, -0.6f, 1f, false, false)]
    [InlineData(0f, 0f, 100.4f, 1f, false, true)]
    [InlineData(0f, 0f, 101f, 1f, false, false)]
    [InlineData(10.5f, 0f, 10f, 1f, false, true)]
    [InlineData(-11.5f, 0f, 10f, 1f, false, false)]
    [InlineData(0f, 6f, 10f, 1f, false, true)]
    [InlineData(0f, -7f, 10f, 1f, false, false)]
    [InlineData(40f, 0f, 10f, 70f, false, true)]
    [InlineData(8.5f, 0f, 10f, 1f, true, true)]
    [InlineData(10f, 0f, 10f, 1f, true, false)]
    [InlineData(0f, 0f, -5f, 1f, true, false)]
    public void Keeps_boxes_that_reach_into_the_view(float x, float y, float z, float size, bool orthographic, bool kept)
    {
        // The edge cases turn on the box's half size of 0.5: centred at z = 100.4 it starts at
        // 99.9 and is kept, at 101 it starts at 100.5 and is not. The box of size 70 has its
        // centre and all its corners outside the view yet covers part of it, so testing points
        // alone would lose it.
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 100f;
        camera.Orthographic = orthographic;
        // This is half the height of the view, so at 16:9 it is 8.89 wide to either side: a box
        // from 8 to 9 is kept, one from 9.5 is not.
        camera.OrthographicSize = 5f;
        var centre = new Vector3(x, y, z);
        var box = new Bounds(centre - new Vector3(size * 0.5f), centre + new Vector3(size * 0.5f));

        Assert.Equal(kept, Frustum.Of(camera, 16f / 9f).Intersects(box));
    }

    // A box behind or beside the view is kept only when moving it along the offset takes it through the view.
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f, 0f, true)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 20f, true)]
    [InlineData(0f, 0f, -10f, 0f, 0f, -20f, false)]
    [InlineData(0f, 10f, -5f, 0f, -20f, 0f, false)]
    [InlineData(30f, 0f, 10f, -30f, 0f, 0f, true)]
    [InlineData(30f, 0f, 10f, 0f, -30f, 0f, false)]
    [InlineData(0f, 30f, 10f, 0f, -60f, 0f, true)]
    public void Keeps_boxes_whose_sweep_crosses_the_view(float x, float y, float z, float dx, float dy, float dz, bool kept)
    {
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 100f;
        var centre = new Vector3(x, y, z);
        var box = new Bounds(centre - new Vector3(0.5f), centre + new Vector3(0.5f));

        // In the last case the box goes from y = 30 to y = -30 and is outside at both ends, so the
        // whole path has to be tested. The case at z = -5 crosses y = 0 but stays behind the
        // camera.
        Assert.Equal(kept, Frustum.Of(camera, 16f / 9f).IntersectsSwept(box, new Vector3(dx, dy, dz)));
    }

    [Theory]
    [InlineData(0f, 180f, 0f, 0f, 10f, false)]
    [InlineData(0f, 180f, 0f, 0f, -10f, true)]
    [InlineData(90f, 0f, 0f, -10f, 0f, true)]
    [InlineData(90f, 0f, 0f, 0f, 10f, false)]
    public void Follows_the_camera_turn(float pitch, float yaw, float x, float y, float z, bool kept)
    {
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        var centre = new Vector3(x, y, z);

        Assert.Equal(kept, Frustum.Of(camera, 1f).Intersects(new Bounds(centre - Vector3.One * 0.5f, centre + Vector3.One * 0.5f)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-60f, 45f)]
    [InlineData(120f, -90f)]
    public void The_bounds_of_a_pose_hold_every_skinned_vertex(float bend, float twist)
    {
        var mesh = Mesh.Capsule(0.3f, 2f, 12, 6);
        // The share runs from 0 at y = -0.5 to 1 at y = 0.5, so the ends follow one bone and the
        // middle blends both, for example 0.75 at y = 0.25.
        var weights = mesh.Positions.Select(p => BoneWeight4.Two(0, 1, Math.Clamp(p.Y + 0.5f, 0f, 1f))).ToArray();
        var skin = new SkinnedMesh(mesh, weights, [Matrix4x4.Identity, Matrix4x4.Identity], ["a", "b"]);
        var go = new GameObject("Skin");
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.SetParent(go.Transform, false);
        b.SetParent(a, false);
        b.LocalRotation = Rotations.Euler(0f, twist, bend);
        b.LocalPosition = new Vector3(0.2f, 0.3f, 0f);
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = skin;
        renderer.Bones = [a, b];
        // Moving the object off the origin tells local bounds from world bounds in the last
        // assertion.
        go.Transform.Position = new Vector3(5f, 0f, 0f);
        Engine.Step();

        var posed = renderer.SkinnedOutput!;
        var bounds = skin.PoseBounds(renderer.BoneMatrices);
        // Clamp returns the point unchanged only when it lies inside the box, so this is an exact
        // containment test without tolerance.
        Assert.All(posed.Positions, p => Assert.True(Vector3.Clamp(p, bounds.Min, bounds.Max) == p, $"{p} outside {bounds}"));
        // Containment alone would also pass for a huge box, so the corners must stay near the true
        // ones.
        Assert.True(Vector3.Distance(bounds.Min, posed.BoundsMin) < 1.5f && Vector3.Distance(bounds.Max, posed.BoundsMax) < 1.5f, "the box stays close");
        var world = go.GetComponent<MeshRenderer>()!.WorldBounds!.Value;
        Assert.True(Vector3.Distance(posed.BoundsCenter + new Vector3(5f, 0f, 0f), world.Center) < 1e-4f);
    }
}

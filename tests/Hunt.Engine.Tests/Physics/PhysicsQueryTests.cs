/*
 * Checks the static physics queries against colliders that were just created, moved, resized or
 * put on another layer. No test here runs a fixed step, so a query itself has to pick up pending
 * changes before it answers. Most tests place boxes through the Box helper and compare hits with
 * distances worked out from box faces and radii.
 */
using System.Numerics;
using PhysicsQueries = Hunt.Engine.Physics.Physics;

namespace Hunt.Engine.Tests.Physics;

public class PhysicsQueryTests : EngineTestBase
{
    private static GameObject Box(string name, Vector3 at, Vector3 size, int layer = 0, bool trigger = false)
    {
        // The box is centred on the object, so a face lies half a size away from the given
        // position.
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    [Fact]
    public void Colliders_created_and_moved_this_frame_are_seen_at_once()
    {
        var wall = Box("Wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        // The wall is 1 thick and centred at z 10, which puts its near face at 9.5; after the move
        // to 20 the face is at 19.5.
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        wall.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 50f));
        Assert.Equal(19.5f, hit.Distance, 3);
        wall.SetActive(false);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 50f));
    }

    /// <summary>Only colliders told of a change are synced, so every road to a changed pose must tell them.</summary>
    [Theory]
    [InlineData("parent")]
    [InlineData("grandparent after a read")]
    [InlineData("twice with a read between")]
    [InlineData("reparented")]
    [InlineData("synced then moved")]
    public void A_collider_moved_through_its_tree_is_seen_by_the_next_query(string how)
    {
        var top = new GameObject("Top");
        var middle = new GameObject("Middle");
        middle.Transform.SetParent(top.Transform, false);
        var wall = Box("Wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        // Keeps the world position. Both parents stand at the origin, so the wall stays at z 10.
        wall.Transform.SetParent(middle.Transform, true);
        var elsewhere = new GameObject("Elsewhere");
        elsewhere.Transform.Position = new Vector3(0, 0, 10);
        // This first query syncs the collider at its old place, so the move below has to mark it
        // as changed again.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        // All cases end with the wall at world z 20. An unknown name would leave it at 10 and fail
        // the last assert.
        switch (how)
        {
            case "parent":
                middle.Transform.LocalPosition = new Vector3(0, 0, 10);
                break;
            case "grandparent after a read":
                // Reading the pose may refresh cached values up the tree; the later move of the
                // top object must still reach the collider.
                _ = wall.Transform.Position;
                top.Transform.Position = new Vector3(0, 0, 10);
                break;
            case "twice with a read between":
                top.Transform.Position = new Vector3(0, 0, 4);
                // A read between two moves must not hide the second one. Positions are absolute,
                // so the top ends at 10, not 14.
                _ = wall.Transform.Position;
                top.Transform.Position = new Vector3(0, 0, 10);
                break;
            case "reparented":
                wall.Transform.SetParent(elsewhere.Transform, false);
                wall.Transform.LocalPosition = new Vector3(0, 0, 10);
                break;
            case "synced then moved":
                top.Transform.Position = new Vector3(0, 0, 4);
                Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 50f));
                // With the top at 4 the wall is centred at 14 and its face is at 13.5, proving
                // that a sync happened halfway.
                Assert.Equal(13.5f, hit.Distance, 3);
                top.Transform.Position = new Vector3(0, 0, 10);
                break;
        }
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 50f));
        Assert.Equal(19.5f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(-1, QueryTriggers.UseGlobal, "Near,Room,Far")]
    [InlineData(-1, QueryTriggers.Ignore, "Near,Far")]
    [InlineData(1 << 9, QueryTriggers.Collide, "Room")]
    [InlineData(1 << 3, QueryTriggers.Collide, "Far")]
    [InlineData(1 << 4, QueryTriggers.Collide, "")]
    public void Overlap_sphere_filters_by_mask_and_triggers_in_creation_order(int mask, QueryTriggers triggers, string expected)
    {
        Box("Near", new Vector3(1, 0, 0), Vector3.One);
        Box("Room", new Vector3(0, 0, 0), new Vector3(20, 4, 20), 9, trigger: true);
        Box("Far", new Vector3(-1.5f, 0, 0), Vector3.One, 3);
        Box("Away", new Vector3(30, 0, 0), Vector3.One);
        // The sphere of 1.2 reaches Near at 0.5 and Far at 1, and lies inside Room. Room is at
        // distance 0 yet is listed after Near, so the order is that of creation and not of
        // distance.
        var found = PhysicsQueries.OverlapSphere(Vector3.Zero, 1.2f, mask, triggers);
        Assert.Equal(expected, string.Join(",", found.Select(c => c.GameObject.Name)));
    }

    [Fact]
    public void One_entry_buffers_get_the_first_result()
    {
        Box("Room", Vector3.Zero, new Vector3(20, 4, 20), 9, trigger: true);
        Box("Second", new Vector3(0, 0, 0), Vector3.One, 9, trigger: true);
        var rooms = new Collider[1];
        // Both triggers contain the sphere's centre, but the buffer has one slot: the count is
        // capped at 1 and the earlier created box is kept.
        Assert.Equal(1, PhysicsQueries.OverlapSphereNonAlloc(Vector3.Zero, 1f, rooms, LayerMask.Of(9)));
        Assert.Equal("Room", rooms[0].GameObject.Name);
        Box("Floor", new Vector3(0, -1, 0), new Vector3(10, 0.2f, 10));
        Box("Deeper", new Vector3(0, -3, 0), new Vector3(10, 0.2f, 10));
        var hits = new RaycastHit[1];
        Assert.Equal(1, PhysicsQueries.SphereCastNonAlloc(new Vector3(0, 2, 0), 0.5f, -Vector3.UnitY, hits, 20f, LayerMask.Of(0)));
        Assert.Equal("Floor", hits[0].Collider!.GameObject.Name);
        // The floor's top is at -0.9, so a sphere of radius 0.5 touches it with its centre at
        // -0.4, which is 2.4 below the start at 2.
        Assert.Equal(2.4f, hits[0].Distance, 2);
        var many = new RaycastHit[4];
        Assert.Equal(2, PhysicsQueries.RaycastNonAlloc(new Vector3(0, 2, 0), -Vector3.UnitY, many, 20f, LayerMask.Of(0)));
        Assert.Equal("Deeper", many[1].Collider!.GameObject.Name);
    }

    [Fact]
    public void Capsule_settings_change_at_run_time()
    {
        var go = new GameObject("Part");
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.2f;
        capsule.Height = 1f;
        // The probe's nearest edge is at x 0.4, out of reach of a radius of 0.2. Multiplied by
        // 2.25 the radius becomes 0.45 and they overlap.
        Assert.False(PhysicsQueries.CheckSphere(new Vector3(0.5f, 0, 0), 0.1f));
        capsule.Radius *= 1.5f * 1.5f;
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(0.5f, 0, 0), 0.1f));
        capsule.Radius = 0.2f;
        // Direction 0 lays the capsule along X. Its tip is then at x 0.5, within reach of a probe
        // at 0.55, while upward it extends only 0.2.
        capsule.Direction = 0;
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(0.55f, 0, 0), 0.1f));
        Assert.False(PhysicsQueries.CheckSphere(new Vector3(0, 0.55f, 0), 0.1f));
        capsule.Center = new Vector3(0, 3, 0);
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(0.55f, 3, 0), 0.1f));
    }

    [Fact]
    public void Capsule_cast_and_closest_point_respect_rotation_and_scale()
    {
        var wall = Box("Wall", new Vector3(5, 1, 0), new Vector3(1, 2, 1));
        wall.Transform.LocalScale = new Vector3(1, 1, 10);
        // The quarter turn brings the long local Z axis onto world X, so the wall covers x 0 to 10
        // and z -0.5 to 0.5. Ignoring the turn would leave it at z -5 to 5.
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var collider = wall.GetComponent<BoxCollider>()!;
        Assert.True(Vector3.Distance(new Vector3(5, 1, -0.5f), collider.ClosestPoint(new Vector3(5, 1, -9))) < 1e-4f);
        Assert.True(PhysicsQueries.CapsuleCast(new Vector3(-4, 0.5f, 0), new Vector3(-4, 1.5f, 0), 0.5f, Vector3.UnitX, out var hit, 20f));
        // The face is at x 0 and the capsule starts at -4 with radius 0.5, giving 3.5. An
        // unrotated wall would be hit at 8.
        Assert.Equal(0f - 0.5f + 4f, hit.Distance, 2);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void Layer_changes_are_seen_by_the_next_query()
    {
        var go = Box("Thing", Vector3.Zero, Vector3.One, 5);
        Assert.Single(PhysicsQueries.OverlapSphere(Vector3.Zero, 1f, LayerMask.Of(5)));
        // The sync has to carry the layer as well as the pose, so the old mask must lose the
        // object and the new one find it.
        go.Layer = 6;
        Assert.Empty(PhysicsQueries.OverlapSphere(Vector3.Zero, 1f, LayerMask.Of(5)));
        Assert.Single(PhysicsQueries.OverlapSphere(Vector3.Zero, 1f, LayerMask.Of(6)));
    }

    [Fact]
    public void Ignore_raycast_layer_is_out_of_default_raycasts()
    {
        Box("Hidden", new Vector3(0, 0, 5), Vector3.One, 2);
        // Without a mask the ray skips layer 2; naming all layers brings the box back.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.All));
    }
}

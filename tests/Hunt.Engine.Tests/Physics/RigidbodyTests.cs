/*
 * Drops, pushes and slides rigid bodies over a floor whose top is at y 0 and checks motion,
 * contacts and which body a collider belongs to. The constructor adds the physics system and the
 * floor; Crate adds a body with a box and an EventLog, and Steps advances the simulation. Floor
 * and crates log into the same list, so a test can look for both sides of a contact there. Bodies
 * are set up first and stepped afterwards, since forces and contacts take effect in FixedStep.
 */
using System.Numerics;

namespace Hunt.Engine.Tests.Physics;

public class RigidbodyTests : EngineTestBase
{
    private readonly PhysicsSystem _physics;
    private readonly List<string> _lines = [];

    public RigidbodyTests()
    {
        _physics = Engine.AddSystem(new PhysicsSystem());
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        floor.AddComponent<EventLog>().Lines = _lines;
    }

    private (Rigidbody Body, EventLog Log) Crate(string name, Vector3 at)
    {
        var crate = new GameObject(name);
        crate.Transform.Position = at;
        var body = crate.AddComponent<Rigidbody>();
        // The box keeps its default size; a crate rests with its centre at 0.5, so it is one unit
        // high.
        crate.AddComponent<BoxCollider>();
        var log = crate.AddComponent<EventLog>();
        log.Lines = _lines;
        return (body, log);
    }

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _physics.FixedStep();
        }
    }

    [Fact]
    public void A_falling_body_lands_with_one_contact_enter_and_normals_facing_each_side()
    {
        var (body, log) = Crate("Crate", new Vector3(0, 4, 0));
        Steps(150);
        // The crate may sink up to 0.01 into the floor but must not hover above it.
        Assert.InRange(body.Position.Y, 0.49f, 0.5f);
        // Demands exactly one such line: a second enter would mean the contact was lost and begun
        // again while the crate settled.
        Assert.Single(_lines, l => l == "Crate: contact Floor");
        Assert.Single(_lines, l => l == "Floor: contact Crate");
        Assert.Contains("Crate: touching Floor", _lines);
        var contact = log.Contacts[0];
        Assert.Equal(Vector3.UnitY, contact.Normal);
        Assert.InRange(contact.Point.Y, -0.01f, 0.01f);
        var floorSide = _lines.IndexOf("Floor: contact Crate");
        Assert.True(floorSide >= 0);
        // A free fall of 3.5 units ends at about 8.3 a second. The value must be that from before
        // the impact, since after it the crate is at rest.
        Assert.True(contact.RelativeVelocity.Y < -5f, $"landing speed {contact.RelativeVelocity}");
    }

    [Fact]
    public void Ignoring_the_floor_lets_the_body_fall_through()
    {
        var (body, _) = Crate("Crate", new Vector3(0, 2, 0));
        Hunt.Engine.Physics.Physics.IgnoreCollision(body.GetComponent<BoxCollider>()!, GameObject.Find("Floor")!.GetComponent<BoxCollider>()!);
        Steps(100);
        Assert.True(body.Position.Y < -5f);
        // Besides passing through, an ignored pair must not report contacts.
        Assert.DoesNotContain(_lines, l => l.Contains("contact"));
    }

    [Fact]
    public void Kinematic_bodies_stay_where_their_object_puts_them()
    {
        var (body, _) = Crate("Crate", new Vector3(0, 4, 0));
        body.IsKinematic = true;
        Steps(20);
        Assert.Equal(4f, body.Position.Y);
        // A position set from outside must survive the next step unchanged.
        body.Position = new Vector3(1, 3, 0);
        Steps(1);
        Assert.Equal(new Vector3(1, 3, 0), body.Position);
    }

    [Fact]
    public void Gravity_and_constant_force_drive_the_velocity()
    {
        var (body, _) = Crate("Rocket", new Vector3(0, 1, 0));
        body.Mass = 2f;
        var force = body.GameObject.AddComponent<ConstantForce>();
        // The first part cancels gravity for a mass of 2, leaving a force of 4 and an acceleration
        // of 2. Fifty steps then give a speed of 2, which fits a step of 0.02 seconds.
        force.Force = new Vector3(0, 2f * 9.81f + 4f, 0);
        Steps(50);
        Assert.Equal(2f, body.Velocity.Y, 1);
        force.Enabled = false;
        Hunt.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var before = body.Velocity;
        Steps(10);
        // Compared exactly: with no force and no gravity, a step must not damp the velocity at
        // all.
        Assert.Equal(before, body.Velocity);
    }

    [Theory]
    [InlineData(1f, MaterialCombine.Maximum, 0f)]
    [InlineData(0f, MaterialCombine.Minimum, 3f)]
    public void Physic_material_friction_stops_or_lets_a_body_slide(float friction, MaterialCombine combine, float remaining)
    {
        var (body, _) = Crate("Crate", new Vector3(0, 0.5f, 0));
        // Maximum with 1 gives at least full friction and Minimum with 0 gives none, so the
        // floor's own material does not decide the outcome. Full friction stops a speed of 3 in
        // about 0.3 of the simulated second.
        body.GetComponent<BoxCollider>()!.Material = new PhysicMaterial { DynamicFriction = friction, StaticFriction = friction, FrictionCombine = combine };
        body.Velocity = new Vector3(3, 0, 0);
        Steps(50);
        Assert.Equal(remaining, body.Velocity.X, 1);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_body()
    {
        var (body, _) = Crate("Crate", new Vector3(0, 3, 0));
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(body.Transform, false);
        arm.Transform.LocalPosition = new Vector3(2, 0, 0);
        var sphere = arm.AddComponent<SphereCollider>();
        // The sphere sits on a child object and finds its body further up the tree.
        Assert.Same(body, sphere.AttachedRigidbody);
        Steps(5);
        Assert.Equal(body.Position.Y, sphere.Bounds.Center.Y, 3);
        body.Enabled = false;
        // Disabling the body frees the child's collider at once, with no step in between.
        Assert.Null(sphere.AttachedRigidbody);
    }

    [Fact]
    public void A_dynamic_body_pushes_a_lighter_one_aside()
    {
        var (heavy, _) = Crate("Heavy", new Vector3(0, 0.5f, 0));
        var (light, _) = Crate("Light", new Vector3(1.5f, 0.5f, 0));
        heavy.Mass = 10f;
        heavy.Velocity = new Vector3(4, 0, 0);
        Steps(25);
        Assert.True(light.Position.X > 2f, $"light at {light.Position}");
        // Two unit crates cannot have centres closer than 1; the missing 0.01 allows slight
        // overlap. The gap starts at 0.5, so contact comes well within the 25 steps.
        Assert.True(light.Position.X - heavy.Position.X >= 0.99f);
        Assert.Contains("Light: contact Heavy", _lines);
    }

    [Fact]
    public void A_collider_hung_under_a_body_later_joins_it()
    {
        var (body, _) = Crate("Hunter", new Vector3(0, 3, 0));
        body.IsKinematic = true;
        var weapon = new GameObject("Weapon");
        var blade = weapon.AddComponent<CapsuleCollider>();
        blade.IsTrigger = true;
        Assert.Null(blade.AttachedRigidbody);
        weapon.Transform.SetParent(body.Transform, false);
        // The new owner is read after a sync, both when the weapon is hung under the body and when
        // it is taken off.
        Hunt.Engine.Physics.Physics.SyncTransforms();
        Assert.Same(body, blade.AttachedRigidbody);
        weapon.Transform.SetParent(null);
        Hunt.Engine.Physics.Physics.SyncTransforms();
        Assert.Null(blade.AttachedRigidbody);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(50f)]
    [InlineData(150f)]
    public void A_capsule_body_driven_into_a_thin_wall_never_passes_it(float speed)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(4, 1.5f, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 3, 10);
        var hunter = new GameObject("Hunter");
        hunter.Transform.Position = new Vector3(0, 0.01f, 0);
        var body = hunter.AddComponent<Rigidbody>();
        var capsule = hunter.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        // Lifts the capsule by half its height, so its lowest point is at the object's own
        // position and the check on Y below reads as depth in the floor.
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Material = new PhysicMaterial { DynamicFriction = 0f, FrictionCombine = MaterialCombine.Minimum };
        for (var i = 0; i < 60; i++)
        {
            // Set anew before each step because the wall takes the forward speed away; the
            // vertical speed is kept so gravity still works. At 150 a step covers about 3 units,
            // fifteen times the wall's thickness.
            body.Velocity = new Vector3(speed, body.Velocity.Y, 0);
            _physics.FixedStep();
            // The wall's near face is at 3.9, so the centre may come to 3.5, with 0.01 allowed.
            Assert.True(body.Position.X < 3.9f - 0.4f + 0.01f, $"step {i}: at {body.Position}");
            Assert.True(body.Position.Y > -0.02f, $"step {i}: sank to {body.Position}");
        }
        // Rules out passing the test by stopping early: even at speed 5 the wall is reached in
        // about 35 steps.
        Assert.True(body.Position.X > 3.3f);
    }
}

using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Tests.Data;
using Hunt.Game.Characters;
using Hunt.Game.World;
using Hunt.Game.World.Monsters;

namespace Hunt.Game.Tests.World;

public sealed class ColliderDragTests : IDisposable
{
    private const float Radius = 0.5f;
    private const float Height = 1.8f;
    private readonly HeadlessWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>A drag volume as a monster's body part holds it: holder / group / part / volume.</summary>
    private static ColliderDrag Volume(string monster, Vector3 at, int depth = 3, int layer = 0)
    {
        Transform? parent = null;
        string[] names = [monster + "_Colliders", "Body", "Spine"];
        for (int i = 0; i < depth; i++)
        {
            var node = new GameObject(names[i]).Transform;
            node.SetParent(parent, false);
            parent = node;
        }
        var drag = new GameObject("Spine_Drag");
        drag.Transform.SetParent(parent, false);
        drag.Transform.Position = at;
        drag.Layer = layer;
        var capsule = drag.AddComponent<CapsuleCollider>();
        capsule.Radius = 1f;
        capsule.Height = 3f;
        var volume = drag.AddComponent<ColliderDrag>();
        volume.Init(capsule, null);
        return volume;
    }

    [Fact]
    public void AHunterStandingAtTheEdgeIsPushedOutAndAnotherMonstersVolumeDoesNotCount()
    {
        var own = Volume("Demon", Vector3.Zero);
        var other = Volume("Zombie", new Vector3(-1f, 0f, 0f));
        m_World.Step();

        var at = new Vector3(0.9f, 0f, 0f);
        var pushed = own.CheckCollider(at, at, Radius, Height, ColliderDrag.CheckCount);
        Assert.True(pushed.X > at.X + 0.01f, $"not pushed out: {pushed}");
        Assert.Equal(0f, pushed.Z, 4);

        var beside = new Vector3(-2.2f, 0f, 0f);
        Assert.Equal(beside, own.CheckCollider(beside, beside - own.Transform.Position, Radius, Height, 0));
        Assert.NotEqual(beside, other.CheckCollider(beside, beside - other.Transform.Position, Radius, Height, 0));
    }

    [Fact]
    [AllowLoggedError("hits_")]
    [AllowLoggedError("transform_")]
    public void AVolumeOutsideAMonstersHolderNamesBothChainsAndPushesNothing()
    {
        using var logged = new LogCapture();
        var loose = Volume("Demon", Vector3.Zero, depth: 1);
        m_World.Step();

        var at = new Vector3(0.9f, 0f, 0f);
        Assert.Equal(at, loose.CheckCollider(at, at, Radius, Height, 0));
        var errors = logged.Lines.Where(l => l.StartsWith("Error ", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["Error hits_4:Spine_Drag", "Error hits_3:Demon_Colliders", "Error transform_3:Demon_Colliders",
             "Error hits_2:", "Error transform_2:", "Error hits_1:", "Error transform_1:"],
            errors);
    }

    /// <summary>
    /// A crowd's volumes each push the hunter a little in one step: pressed against a wall thinner
    /// than she is, their pushes together used to carry her centre past its middle, and the wall
    /// then put her out on its far side, off the floor. A crowd keeps her a few centimetres into the
    /// wall already, where a sweep of her whole capsule starts inside it and does not see it.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.06f)]
    [InlineData(false, 0f)]
    public void ACrowdsPushesStopAtAThinWallAndGoTheirFullWayInTheOpen(bool wall, float pressedIn)
    {
        Box("Floor", new Vector3(0f, -0.2f, 0f), new Vector3(20f, 0.4f, 20f));
        if (wall)
        {
            Box("Wall", new Vector3(0f, 2f, 0f), new Vector3(0.5f, 4f, 8f));
        }
        const float HunterRadius = 0.3f;
        var hunter = new GameObject("Hunter") { Tag = MonsterLayers.PlayerRootTag, Layer = GameLayers.PlayerRoot };
        hunter.Transform.Position = new Vector3(0.25f + HunterRadius, 0f, 0f);
        hunter.AddComponent<Rigidbody>();
        var capsule = hunter.AddComponent<CapsuleCollider>();
        capsule.Radius = HunterRadius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        var volume = Volume("Demon", new Vector3(1.2f, 0f, 0f), layer: MonsterLayers.ColliderDrag);
        m_World.Step();
        // After the step, which would have taken her out of the wall.
        hunter.Transform.Position -= new Vector3(pressedIn, 0f, 0f);

        var start = hunter.Transform.Position;
        for (int push = 0; push < 12; push++)
        {
            volume.OnTriggerStay(capsule);
        }
        m_World.Step(10);

        var at = hunter.Transform.Position;
        Assert.True(at.Y > -0.05f, $"fell through the floor: {at}");
        if (wall)
        {
            Assert.InRange(at.X, 0.25f + HunterRadius - 0.03f, 0.25f + HunterRadius + 0.01f);
        }
        else
        {
            Assert.True(at.X < start.X - 0.5f, $"the open push fell short: {at}");
        }
    }

    private static void Box(string name, Vector3 centre, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
    }
}

/*
 * Builds monsters by hand, each with one chosen brain component, and checks which brain ends up in
 * charge and how the circling and catch-group brains choose targets and destinations. MakeWith
 * assembles and initialises the monster, Hunter supplies the prey, and CatchGroups lays out the
 * two zones. The tests then either call a brain method directly or let frames pass with m_UseAI
 * on. Brain and body must be in place before Init, and the map's groups before the monster that
 * hunts in them.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

/// <summary>
/// The brains a monster template may carry: such a monster runs its own brain alone; the circling
/// brain runs round a target it has reached; the catch-group brain hunts only inside its group and
/// moves on to the next group after its catch time.
/// </summary>
public sealed class MonsterAIVariantTests : MonsterTestBase
{
    /// <summary>
    /// Passing Monster itself as TBrain stands for a template without a brain of its own, and the
    /// check below then adds nothing. Otherwise the brain goes on before Monster, so it is already
    /// there when Init runs.
    /// </summary>
    private static Monster MakeWith<TBrain>(Vector3 position = default) where TBrain : Component
    {
        var root = new GameObject("Variant") { Tag = MonsterLayers.MonsterRootTag, Layer = MonsterLayers.MonsterRoot };
        root.Transform.Position = position;
        root.AddComponent<Rigidbody>().UseGravity = false;
        root.AddComponent<CapsuleCollider>();
        var child = new GameObject(MonsterAISteering.AgentName);
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<NavigationAgent>().StoppingDistance = 1.2f;
        if (typeof(TBrain) != typeof(Monster))
        {
            root.AddComponent<TBrain>();
        }
        var monster = root.AddComponent<Monster>();
        // Row builds a new object on each read, so a test may edit this monster's row without
        // touching the one in the data table.
        monster.m_MonsterData = Row;
        monster.m_MonsterData.StartCrazyAttackTime = -1;
        monster.m_UseAI = false;
        monster.Init();
        return monster;
    }

    private static Transform Hunter(Vector3 position)
    {
        var hunter = new GameObject("Hunter") { Tag = CharacterLayers.PlayerRootName, Layer = CharacterLayers.PlayerRoot };
        hunter.Transform.Position = position;
        hunter.AddComponent<CapsuleCollider>();
        hunter.AddComponent<Character>();
        return hunter.Transform;
    }

    [Fact]
    public void AMonsterWithoutABrainOfItsOwnGetsTheNormalOne()
    {
        var monster = MakeWith<Monster>();
        // GetComponents also returns derived brains while IsType demands the exact class, so
        // together they prove there is one brain and that it is the plain one.
        Assert.IsType<NormalMonsterAI>(Assert.Single(monster.GetComponents<NormalMonsterAI>()));
        Assert.Same(monster, monster.m_NormalMonsterAI!.m_Monster);
    }

    [Fact]
    public void ACirclingTemplateRunsItsOwnBrainAlone()
    {
        var monster = MakeWith<AroundMonsterAI>();
        Assert.IsType<AroundMonsterAI>(Assert.Single(monster.GetComponents<NormalMonsterAI>()));
        Assert.Same(monster, monster.m_NormalMonsterAI!.m_Monster);
    }

    [Fact]
    public void ACatchGroupTemplateGetsNoNormalBrain()
    {
        var monster = MakeWith<MapCatchMonsterAI>();
        // The catch-group brain is not a NormalMonsterAI, so both this list and the monster's own
        // reference stay empty; the tests below therefore set the brain's m_Monster themselves.
        Assert.Empty(monster.GetComponents<NormalMonsterAI>());
        Assert.Null(monster.m_NormalMonsterAI);
        Assert.Single(monster.GetComponents<MapCatchMonsterAI>());
    }

    [Fact]
    public void ACirclingMonsterThatReachedItsTargetRunsRoundItAtEightMetres()
    {
        var floor = new GameObject("Floor");
        // A box 1 m thick centred at -0.5 has its top at y = 0, and its 40 m sides leave room for
        // the whole circle. It has to stand before the bake, which needs ground to work on.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        new GameObject("NavMesh").AddComponent<NavigationSurface>().Bake();
        // One metre from the hunter is within the agent's stopping distance of 1.2, so the target
        // counts as reached.
        var monster = MakeWith<AroundMonsterAI>(new Vector3(0f, 0f, -1f));
        var brain = (AroundMonsterAI)monster.m_NormalMonsterAI!;
        var hunter = Hunter(Vector3.Zero);
        Frames(1);
        brain.m_FollowTarget = hunter;

        brain.TargetMove();

        var destination = brain.m_Agent!.Destination;
        Assert.Equal(AroundMonsterAI.AroundRadius, new Vector2(destination.X, destination.Z).Length(), 0.01f);
        // Bearings are measured from +Z towards +X, so the start at (0, -1) lies at pi, just where
        // Atan2 jumps to -pi. IEEERemainder folds the difference back: a destination at -3.1 gives
        // -6.24, which becomes a step of about +0.04.
        float bearing = MathF.Atan2(destination.X, destination.Z) - MathF.Atan2(0f, -1f);
        Assert.Equal(AroundMonsterAI.AroundSpeed * Time.DeltaTime, MathF.IEEERemainder(bearing, 2f * MathF.PI), 0.001f);
        var m = monster.Transform.Position;
        // A dot product above 0.9 allows about 25 degrees between the heading and the straight
        // line to the destination.
        Assert.True(Vector3.Dot(monster.m_DirectionVector, Vector3.Normalize(destination - m)) > 0.9f, monster.m_DirectionVector.ToString());
    }

    /// <summary>Catch groups 0 (at the origin) and 1 (30 m along x), each a 6 m sphere with its birth point and one more point.</summary>
    private static void CatchGroups()
    {
        var groups = new GameObject(MapController.MapCatchName);
        for (int i = 0; i < 2; i++)
        {
            var group = new GameObject(MapController.CatchGroupName(i));
            group.Transform.SetParent(groups.Transform, false);
            group.Transform.Position = new Vector3(30f * i, 0f, 0f);
            var sphere = group.AddComponent<SphereCollider>();
            sphere.Radius = 6f;
            sphere.IsTrigger = true;
            // The zero offset comes first and is the birth point, which is why the monster is
            // later expected to head for x = 0 or x = 30 exactly.
            foreach (var offset in new[] { Vector3.Zero, new Vector3(3f, 0f, 0f) })
            {
                var point = new GameObject("Point");
                point.Transform.SetParent(group.Transform, false);
                point.Transform.LocalPosition = offset;
            }
        }
        // Added last, when the groups it is to manage already stand under the names it defines.
        new GameObject("OnGame").AddComponent<MapController>();
    }

    /// <summary>
    /// The monster stands at the centre of group 0, whose radius is 6 m: a hunter at 4 m is inside
    /// and taken, one at 8 m is outside and ignored.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(8f, false)]
    public void ACatchGroupMonsterHuntsOnlyInsideItsGroup(float z, bool taken)
    {
        CatchGroups();
        var monster = MakeWith<MapCatchMonsterAI>();
        var brain = monster.GetComponent<MapCatchMonsterAI>()!;
        brain.m_Monster = monster;
        var hunter = Hunter(new Vector3(0f, 0f, z));
        // One frame with the AI on lets the brain start up; it is then switched off so that the
        // direct call below makes the check.
        monster.m_UseAI = true;
        Frames(1);
        monster.m_UseAI = false;

        brain.TargetCheck();

        Assert.Equal(taken ? hunter : null, brain.m_FollowTarget);
    }

    /// <summary>
    /// From group 0 the list { 0, 1 } leads to group 1 at 30 m. A list of one wraps round to the
    /// same group, yet the monster still goes through the walk back to its birth point.
    /// </summary>
    [Theory]
    // the row's list of groups -> the group after one change, and where the monster heads
    [InlineData(new[] { 0, 1 }, 1, 30f)]
    [InlineData(new[] { 0 }, 0, 0f)]
    public void AfterItsCatchTimeTheMonsterWalksToTheNextGroupAndSearchesOnlyOnceThere(int[] all, int next, float birthX)
    {
        CatchGroups();
        var monster = MakeWith<MapCatchMonsterAI>();
        monster.m_MonsterData.AllMapCatchIndex = all;
        monster.m_MonsterData.CatchTime = 0.5f;
        monster.m_MonsterData.CatchHealthyRate = 1f;
        var brain = monster.GetComponent<MapCatchMonsterAI>()!;
        brain.m_Monster = monster;
        // Twenty metres out is beyond both spheres, so the monster is still on its way when the
        // state is examined.
        monster.Transform.Position = new Vector3(0f, 0f, 20f);
        monster.m_UseAI = true;

        // 0.6 s passes the catch time of 0.5 s once and stops short of a second period.
        Run(0.6);

        Assert.Equal(MonsterAIState.CatchChange, brain.m_MonsterAIState);
        Assert.Equal(next, brain.m_TargetMapCatch);
        Assert.Equal(new Vector3(birthX, 0f, 0f), brain.m_MoveTargetPoint);
        // Only 2 m away, but outside the group being walked to, so it must not be taken.
        var hunter = Hunter(new Vector3(0f, 0f, 22f));
        Frames(2);
        Assert.Null(brain.m_FollowTarget);
        Assert.Equal(MonsterAIState.CatchChange, brain.m_MonsterAIState);

        // Both now stand inside the new group, still 2 m apart, so the place alone explains why
        // the hunter is taken this time.
        monster.Transform.Position = new Vector3(birthX, 0f, 1f);
        hunter.Position = new Vector3(birthX, 0f, 3f);
        Frames(2);
        Assert.Equal(hunter, brain.m_FollowTarget);
        Assert.Equal(MonsterAIState.Attack, brain.m_MonsterAIState);
    }
}

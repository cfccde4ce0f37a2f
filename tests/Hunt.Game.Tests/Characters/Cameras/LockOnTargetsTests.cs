/*
 * Checks how LockOnTargets chooses a monster, steps through monsters and their lock points, and
 * lets go again. The tests place monsters around a hunter at the origin, run frames so that the
 * search can find them, then call the lock and read its fields. The lock is built without
 * arguments, yet its choice appears in the rig's LockTargetCamera, so the rig is set up first. The
 * distances used bracket the limits: a monster at 16 can be taken and one at 25 cannot, while a
 * held lock lasts at 49 and ends at 51.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.World;
using Hunt.Game.Tests.Core;

namespace Hunt.Game.Tests.Characters.Cameras;

public sealed class LockOnTargetsTests : CoreTestBase
{
    private readonly CameraRig m_rig;
    private readonly LockOnTargets m_lock = new();
    /// <summary>
    /// Passed to each search as the point that distance and sight are measured from.
    /// </summary>
    private readonly Vector3 m_hunter = Vector3.Zero;

    public LockOnTargetsTests() : base(1.0 / 64.0)
    {
        Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        m_rig = new CameraRig();
    }

    /// <summary>A stand-in monster with a root volume on the monster layer and the given number of lock points.</summary>
    private static Monster Monster(string name, float distance, int lockPoints = 2) => Monster(name, new Vector3(distance, 0f, 0f), lockPoints);

    private static Monster Monster(string name, Vector3 at, int lockPoints = 2)
    {
        // The layer and the collider make the monster findable; tests that need it out of the
        // search disable the collider or move it away.
        var body = new GameObject(name) { Layer = GameLayers.MonsterRoot };
        body.Transform.Position = at;
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        var monster = body.AddComponent<Monster>();
        for (int i = 0; i < lockPoints; i++)
        {
            var point = new GameObject($"{name}_Lock{i}").Transform;
            point.SetParent(body.Transform, false);
            // Points stack upwards from height 1, so index 0 is the lowest and two points sit at 1
            // and 2.
            point.LocalPosition = new Vector3(0f, 1f + i, 0f);
            monster.m_LockCameraTargets.Add(point);
        }
        return monster;
    }

    /// <summary>
    /// Call this after creating or moving monsters and walls, so that the colliders are up to date
    /// before the lock searches.
    /// </summary>
    private void Settle() => Frames(2);

    /// <summary>A wall on the hunter's +X side, between her and anything beyond x = 2 within 2 of the axis.</summary>
    private static void Wall(int layer, bool trigger)
    {
        var wall = new GameObject("Wall") { Layer = layer };
        // The box spans x 2.25 to 2.75, y 0 to 4 and z -2 to 2, tall enough to cover lock points
        // at heights 1 and 2.
        wall.Transform.Position = new Vector3(2.5f, 2f, 0f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 4f, 4f);
        box.IsTrigger = trigger;
    }

    /// <summary>
    /// Returns the first choice followed by one name per step, so the list has nexts + 1 entries.
    /// At least one monster must be in reach, because the target is read without a null check.
    /// </summary>
    private List<string> Tabs(int nexts)
    {
        m_lock.FirstTargetMonster(m_hunter);
        var seen = new List<string> { m_lock.m_TargetMonster!.GameObject.Name };
        for (int i = 0; i < nexts; i++)
        {
            m_lock.NextTargetMonster(m_hunter);
            seen.Add(m_lock.m_TargetMonster!.GameObject.Name);
        }
        return seen;
    }

    /// <summary>
    /// The nearest zombie stands behind the wall, two more in the open farther off: a solid wall,
    /// door leaf or view blocker hides it and the lock goes round the two in sight only; a trigger
    /// box or another hunter's root hides nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { "Side", "Far", "Side", "Far" })]
    [InlineData(MapLayers.DoorLeaf, false, new[] { "Side", "Far", "Side", "Far" })]
    [InlineData(MapLayers.ViewBlocker, false, new[] { "Side", "Far", "Side", "Far" })]
    [InlineData(0, true, new[] { "Hidden", "Side", "Far", "Hidden" })]
    [InlineData(CharacterLayers.PlayerRoot, false, new[] { "Hidden", "Side", "Far", "Hidden" })]
    public void AMonsterBehindAWallIsPassedOverWhileAnotherIsInSight(int wallLayer, bool trigger, string[] expected)
    {
        Wall(wallLayer, trigger);
        // The distances are 4, 7 and 16, so when the wall hides nothing the order is Hidden, Side,
        // Far, and the third step wraps to Hidden.
        Monster("Hidden", new Vector3(4f, 0f, 0f));
        Monster("Side", new Vector3(-7f, 0f, 0f));
        Monster("Far", new Vector3(0f, 0f, 16f));
        Settle();

        Assert.Equal(expected, Tabs(3));
    }

    [Fact]
    public void WithNoneInSightTheLockTakesThoseBehindWallsNearestFirst()
    {
        Wall(0, trigger: false);
        // Seen from the origin, both monsters lie behind the wall: the sight lines cross x = 2.5
        // at z of about 0.3 and -0.1. With nobody in sight, being hidden no longer excludes them.
        Monster("Behind", new Vector3(4f, 0f, 0.5f));
        Monster("FartherBehind", new Vector3(9f, 0f, -0.5f));
        Settle();

        Assert.Equal(["Behind", "FartherBehind", "Behind"], Tabs(2));
    }

    /// <summary>
    /// Locking on again takes the nearest monster, where stepping on from the remembered place would
    /// skip the one at hand: after letting go of it, and after it died (the next nearest); with
    /// nothing in reach the old choice stays.
    /// </summary>
    [Theory]
    [InlineData("let go of the nearest", "Near")]
    [InlineData("the nearest died", "Mid")]
    [InlineData("nothing in reach any more", "Near")]
    public void LockingOnAfreshTakesTheNearest(string what, string expected)
    {
        var near = Monster("Near", 4f);
        var mid = Monster("Mid", 9f);
        var far = Monster("Far", 14f);
        Settle();
        m_lock.FirstTargetMonster(m_hunter);
        // "let go of the nearest" matches no case on purpose: nothing changes, and locking on
        // again must return Near where a plain step would go on to Mid.
        switch (what)
        {
            case "the nearest died":
                near.m_IsDie = true;
                // Besides the death flag, the collider goes too, which takes the body out of the
                // search and leaves Mid at 9 as the nearest.
                near.GetComponent<Collider>()!.Enabled = false;
                break;
            case "nothing in reach any more":
                foreach (var monster in new[] { near, mid, far })
                {
                    // The three end up 34, 39 and 44 away, all out of reach, so the search is
                    // empty and the earlier target must remain.
                    monster.Transform.Position += new Vector3(30f, 0f, 0f);
                }
                break;
        }
        Settle();

        m_lock.FirstTargetMonster(m_hunter);

        Assert.Equal(expected, m_lock.m_TargetMonster!.GameObject.Name);
    }

    [Fact]
    public void TargetsWithinReachAreTakenInQueryOrderAndCycleBothWays()
    {
        var near = Monster("Near", 5f);
        var far = Monster("Far", 15f);
        Monster("OutOfReach", 25f);
        Settle();

        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // No first lock is made here: from the initial index of -1, the first step lands on 0,
            // the nearest. With two in reach, the third step wraps back to it.
            m_lock.NextTargetMonster(m_hunter);
            seen.Add(m_lock.m_TargetMonster!.GameObject.Name);
        }
        // The fourth step ended on Far, so one step back gives Near.
        m_lock.LastTargetMonster(m_hunter);
        seen.Add(m_lock.m_TargetMonster!.GameObject.Name);

        Assert.Equal(["Near", "Far", "Near", "Far", "Near"], seen);
        // Choosing a monster also aims the camera: at its first lock point, with the monster's own
        // transform as root and the rig's camera target as the near end.
        Assert.Same(near.m_LockCameraTargets[0], m_rig.LockOn.m_Target);
        Assert.Same(near.Transform, m_rig.LockOn.m_TargetRoot);
        Assert.Same(m_rig.Target, m_rig.LockOn.m_Self);
        Assert.NotSame(far, m_lock.m_TargetMonster);
    }

    [Theory]
    [InlineData(new[] { 15f, 5f, 9f })]
    [InlineData(new[] { 9f, 15f, 5f })]
    [InlineData(new[] { 5f, 9f, 15f })]
    public void WhateverOrderTheyCameInTheFirstLockTakesTheNearestAndTheNextStepsOutward(float[] distances)
    {
        // Creation order differs from row to row while the expected order does not, so the lock
        // has to sort by distance and not rely on the order in which a physics query reports hits.
        foreach (float d in distances)
        {
            Monster("At" + d, d);
        }
        Settle();

        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            m_lock.NextTargetMonster(m_hunter);
            seen.Add(m_lock.m_TargetMonster!.GameObject.Name);
        }

        Assert.Equal(["At5", "At9", "At15"], seen);
    }

    [Fact]
    public void WithOneMonsterTheNextTargetIsThatMonsterAgainAndNothingInReachChangesNothing()
    {
        m_lock.NextTargetMonster(m_hunter);
        Assert.Null(m_lock.m_TargetMonster);
        // An empty search must leave the index at its initial -1, so that the next successful step
        // still starts at the nearest.
        Assert.Equal(-1, m_lock.m_TargetIndex);

        var only = Monster("Only", 3f);
        Settle();
        m_lock.NextTargetMonster(m_hunter);
        // Moves to part 1 of 2, so the 0 expected below shows that taking a monster resets the
        // part, even when it is the same one.
        m_lock.NextTargetPart();
        m_lock.NextTargetMonster(m_hunter);

        Assert.Same(only, m_lock.m_TargetMonster);
        Assert.Equal(0, m_lock.m_TargetPart);
    }

    /// <summary>
    /// The index outlives a search, so it may not fit the next result. With two monsters, 5 is far
    /// past the end, 2 is just past it, and -1 is the state before any choice; stepping must bring
    /// each into 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, -1)]
    [InlineData(2, -1)]
    [InlineData(-1, -1)]
    public void AnIndexLeftFromALargerSearchWrapsAgainstTheCurrentCount(int leftIndex, int step)
    {
        Monster("A", 4f);
        Monster("B", 8f);
        Settle();
        m_lock.m_TargetIndex = leftIndex;

        if (step > 0)
        {
            m_lock.NextTargetMonster(m_hunter);
        }
        else
        {
            m_lock.LastTargetMonster(m_hunter);
        }

        Assert.InRange(m_lock.m_TargetIndex, 0, 1);
        Assert.NotNull(m_lock.m_TargetMonster);
    }

    /// <summary>
    /// Starting at part 0 of 3, forward steps give 1, 2, 0 and backward steps 2, 1, 0. The mixed
    /// row goes 1, 0 and then wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { -1, -1, -1 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, -1, -1 }, new[] { 1, 0, 2 })]
    public void PartsCycleWithWrapAndTheCameraAimsAtEach(int[] steps, int[] parts)
    {
        var monster = Monster("Dragon", 6f, lockPoints: 3);
        Settle();
        m_lock.NextTargetMonster(m_hunter);

        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] > 0)
            {
                m_lock.NextTargetPart();
            }
            else
            {
                m_lock.LastTargetPart();
            }
            Assert.Equal(parts[i], m_lock.m_TargetPart);
            // The camera must be re-aimed on each step, not only when a monster is chosen.
            Assert.Same(monster.m_LockCameraTargets[parts[i]], m_rig.LockOn.m_Target);
        }
    }

    [Fact]
    public void AMonsterWithoutLockPointsIsAimedAtItsRoot()
    {
        var bare = Monster("Bare", 6f, lockPoints: 0);
        Settle();

        m_lock.NextTargetMonster(m_hunter);
        // With no lock points there is nothing to wrap against; both steps must leave the part at
        // 0 and the aim on the root.
        m_lock.NextTargetPart();
        m_lock.LastTargetPart();

        Assert.Same(bare.Transform, m_rig.LockOn.m_Target);
        Assert.Equal(0, m_lock.m_TargetPart);
        m_rig.Controller.LockTarget();
        // Running frames while locked shows that the camera can follow a bare root without the
        // lock being dropped.
        Frames(4);
        Assert.True(m_rig.Controller.m_LockTarget);
    }

    /// <summary>
    /// The last column tells the released cases apart. A monster that walked off is still the
    /// remembered target, so its part steps from 0 to 1; one that is dead, disabled or destroyed
    /// can no longer be stepped and stays at 0.
    /// </summary>
    [Theory]
    [InlineData("walks off", true, 1)]
    [InlineData("stays near", false, 1)]
    [InlineData("dies", true, 0)]
    [InlineData("is switched off", true, 0)]
    [InlineData("is destroyed", true, 0)]
    public void TheLockLetsGoWhenTheTargetLeaves(string what, bool released, int partAfterStep)
    {
        var monster = Monster("Zombie", 10f);
        Settle();
        m_lock.NextTargetMonster(m_hunter);
        m_rig.Controller.LockTarget();
        switch (what)
        {
            case "walks off":
                // The limit for keeping a lock lies between 49 and 51, well beyond the reach for
                // taking one, so a target may retreat out of search range and remain locked.
                monster.Transform.Position = new Vector3(51f, 0f, 0f);
                break;
            case "stays near":
                monster.Transform.Position = new Vector3(49f, 0f, 0f);
                break;
            case "dies":
                monster.m_IsDie = true;
                break;
            case "is switched off":
                monster.Enabled = false;
                break;
            case "is destroyed":
                GameObject.Destroy(monster.GameObject);
                break;
        }
        // Destruction and the new position need a frame to take effect before the lock looks at
        // the target.
        Frames(1);

        m_lock.AutoUnlockTarget(m_hunter);

        Assert.Equal(!released, m_rig.Controller.m_LockTarget);
        // Exactly one of the two cameras is in charge: letting go must switch the free camera on
        // and the lock-on camera off.
        Assert.Equal(released, m_rig.Free.Enabled);
        Assert.Equal(!released, m_rig.LockOn.Enabled);
        m_lock.NextTargetPart();
        Assert.Equal(partAfterStep, m_lock.m_TargetPart);
    }
}

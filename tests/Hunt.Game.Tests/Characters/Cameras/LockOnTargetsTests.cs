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
    private readonly Vector3 m_hunter = Vector3.Zero;

    public LockOnTargetsTests() : base(1.0 / 64.0)
    {
        Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        m_rig = new CameraRig();
    }

    /// <summary>A stand-in monster with a root volume on the monster layer and the given number of lock points.</summary>
    private static Monster Monster(string name, float distance, int lockPoints = 2)
    {
        var body = new GameObject(name) { Layer = GameLayers.MonsterRoot };
        body.Transform.Position = new Vector3(distance, 0f, 0f);
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        var monster = body.AddComponent<Monster>();
        for (int i = 0; i < lockPoints; i++)
        {
            var point = new GameObject($"{name}_Lock{i}").Transform;
            point.SetParent(body.Transform, false);
            point.LocalPosition = new Vector3(0f, 1f + i, 0f);
            monster.m_LockCameraTargets.Add(point);
        }
        return monster;
    }

    private void Settle() => Frames(2);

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
            m_lock.NextTargetMonster(m_hunter);
            seen.Add(m_lock.m_TargetMonster!.GameObject.Name);
        }
        m_lock.LastTargetMonster(m_hunter);
        seen.Add(m_lock.m_TargetMonster!.GameObject.Name);

        Assert.Equal(["Near", "Far", "Near", "Far", "Near"], seen);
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
        Assert.Equal(-1, m_lock.m_TargetIndex);

        var only = Monster("Only", 3f);
        Settle();
        m_lock.NextTargetMonster(m_hunter);
        m_lock.NextTargetPart();
        m_lock.NextTargetMonster(m_hunter);

        Assert.Same(only, m_lock.m_TargetMonster);
        Assert.Equal(0, m_lock.m_TargetPart);
    }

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
            Assert.Same(monster.m_LockCameraTargets[parts[i]], m_rig.LockOn.m_Target);
        }
    }

    [Fact]
    public void AMonsterWithoutLockPointsIsAimedAtItsRoot()
    {
        var bare = Monster("Bare", 6f, lockPoints: 0);
        Settle();

        m_lock.NextTargetMonster(m_hunter);
        m_lock.NextTargetPart();
        m_lock.LastTargetPart();

        Assert.Same(bare.Transform, m_rig.LockOn.m_Target);
        Assert.Equal(0, m_lock.m_TargetPart);
        m_rig.Controller.LockTarget();
        Frames(4);
        Assert.True(m_rig.Controller.m_LockTarget);
    }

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
        Frames(1);

        m_lock.AutoUnlockTarget(m_hunter);

        Assert.Equal(!released, m_rig.Controller.m_LockTarget);
        Assert.Equal(released, m_rig.Free.Enabled);
        Assert.Equal(!released, m_rig.LockOn.Enabled);
        m_lock.NextTargetPart();
        Assert.Equal(partAfterStep, m_lock.m_TargetPart);
    }
}

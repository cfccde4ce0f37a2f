/*
 * Tests what playing a clip produces besides the pose: events, root motion deltas and target
 * matching. Events are collected through EventFired by WithEvents(). For motion, the tests play
 * the part of the object: they step the runtime, add up its deltas and, where position or facing
 * matters, pass the new value into the next Update. Most cases choose steps that skip over an
 * event, cross a loop's seam or run past the clip's end.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class ClipTests
{
    /// <summary>
    /// The clip lasts one second, so event times equal normalized times. The handler is attached
    /// before the first step, so even an event at time 0 is caught.
    /// </summary>
    private static (AnimatorRuntime a, List<AnimationEvent> fired) WithEvents(bool loop, params AnimationEvent[] events)
    {
        var clip = Rig.Marker("c", 0f, 1f, loop);
        foreach (var e in events)
            clip.AddEvent(e);
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("S", clip);
        var a = Rig.Run(c);
        var fired = new List<AnimationEvent>();
        a.EventFired += fired.Add;
        return (a, fired);
    }

    /// <summary>
    /// The steps end at 1.0, 0.9 and 0.9, each past the event at 0.5, and the last row jumps over
    /// it in a single step. The 20 further steps run beyond the end of the one-shot clip and must
    /// not fire it again.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 50, 1)]
    [InlineData(0.3f, 3, 1)]
    [InlineData(0.9f, 1, 1)]
    public void EventFiresOncePerPassEvenWhenStepsSkipIt(float dt, int steps, int expected)
    {
        var (a, fired) = WithEvents(false, AnimationEvent.WithInt(0.5f, "SetCheckAttack", 2));
        a.Step(dt, steps);
        a.Step(dt, 20);
        Assert.Equal(expected, fired.Count);
        Assert.Equal(2, fired[0].BoxedArgument);
    }

    /// <summary>
    /// The event falls at 0.25, 1.25, 2.25 and so on. A run of 3.5 seconds passes four of these and
    /// one of 3.0 passes three; a single step of 2.5 also has to deliver all three it covers.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 35, 4)]
    [InlineData(1.5f, 2, 3)]
    [InlineData(2.5f, 1, 3)]
    public void LoopingEventFiresOnEveryLoop(float dt, int steps, int expected)
    {
        var (a, fired) = WithEvents(true, AnimationEvent.WithString(0.25f, "PeelingDeathMonster", "x"));
        a.Step(dt, steps);
        Assert.Equal(expected, fired.Count);
    }

    [Fact]
    public void EventAtTheStartFiresWhenTheStateBegins()
    {
        var (a, fired) = WithEvents(false, new AnimationEvent(0f, "ResetAttackState"), AnimationEvent.WithFloat(1f, "SetAttackRotate", 0.5f));
        a.Step(0.5f);
        Assert.Equal(["ResetAttackState"], fired.Select(e => e.FunctionName));
        // Brings the total to 2 seconds. The event placed exactly on the clip's end must fire, and
        // neither event may fire twice.
        a.Step(0.5f, 3);
        Assert.Equal(2, fired.Count);
        Assert.Equal(0.5f, fired[1].BoxedArgument);
    }

    [Fact]
    public void SwitchedOffEventsDoNotFire()
    {
        var (a, fired) = WithEvents(true, new AnimationEvent(0.5f, "Shoot"));
        a.FireEvents = false;
        a.Step(0.1f, 30);
        Assert.Empty(fired);
    }

    [Fact]
    public void EventsOutsideTheClipAreRefused()
    {
        var clip = new AnimationClip("c", 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(new AnimationEvent(1.5f, "Late")));
    }

    /// <summary>
    /// The one-shot row runs 1.28 seconds but may travel no more than the clip's 3 units. For loops
    /// the expected distance comes from the time played, as in 0.37 * 11 * 3 = 12.21, so motion
    /// lost or doubled at a seam would show.
    /// </summary>
    [Theory]
    [InlineData(false, 0.016f, 80, 3f)]
    [InlineData(true, 0.016f, 250, 12f)]
    [InlineData(true, 0.37f, 11, 12.21f)]
    public void RootMotionDeltasSumToTheClipsTravel(bool loop, float dt, int steps, float distance)
    {
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("Walk", Rig.Walk("walk", 1f, 3f, loop));
        var a = Rig.Run(c);
        var sum = Vector3.Zero;
        for (var i = 0; i < steps; i++)
        {
            a.Step(dt);
            sum += a.DeltaPosition;
        }
        var expected = loop ? dt * steps * 3f : distance;
        Assert.Equal(expected, sum.Z, 3);
        Assert.Equal(0f, sum.X, 4);
    }

    [Fact]
    public void RootMotionTurnsWithTheObject()
    {
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("Walk", Rig.Walk("walk", 1f, 2f, false));
        var a = Rig.Run(c);
        // Half of the two-unit walk is one unit, and the quarter turn passed in points it along X.
        a.Update(0.5f, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        Assert.Equal(1f, a.DeltaPosition.X, 4);
        Assert.Equal(0f, a.DeltaPosition.Z, 4);
    }

    /// <summary>
    /// Two passes of 90 degrees must add up to 180, which turns forward Z to -1. If the jump from
    /// the last key back to the first entered the delta, the turn would be undone at each seam.
    /// </summary>
    [Fact]
    public void LoopingTurnKeepsTurningAcrossPasses()
    {
        var turn = new AnimationClip("turn", 1f, true).AddTrack(new BoneTrack("")
        {
            RotationTimes = [0f, 1f],
            Rotations = [Quaternion.Identity, Rotations.Euler(0f, 90f, 0f)],
        });
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("Turn", turn);
        var a = Rig.Run(c);
        var facing = Quaternion.Identity;
        for (var i = 0; i < 40; i++)
        {
            a.Update(0.05f, Vector3.Zero, facing);
            facing *= a.DeltaRotation;
        }
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitZ, facing).Z, 3);
    }

    [Fact]
    public void TargetMatchingBringsTheBodyPartToTheTarget()
    {
        var c = new AnimatorController("c");
        var climb = Rig.Marker("climb", 0f, 1f, false, "spine");
        c.AddLayer("Base").StateMachine.AddState("Climb", climb, "Climb");
        var a = new AnimatorRuntime(c.Build(), Rig.Skeleton());
        a.SetAvatarBone(AvatarTarget.RightHand, "spine");
        var root = new Vector3(0, 0, 0);
        // Full weight on position and none on rotation; matching is limited to the span from 0.2
        // to 0.6 of the one-second clip.
        a.MatchTarget(new Vector3(1, 3, 2), Quaternion.Identity, AvatarTarget.RightHand,
            new MatchTargetWeightMask(Vector3.One, 0f), 0.2f, 0.6f);
        for (var i = 0; i < 10; i++)
        {
            a.Update(0.1f, root, Quaternion.Identity);
            // The next Update needs the position already reached, as the correction still to be
            // made depends on it.
            root += a.DeltaPosition;
            // The first step ends at 0.1, before matching may begin.
            if (i == 0)
                Assert.Equal(Vector3.Zero, a.DeltaPosition);
        }
        Assert.False(a.IsMatchingTarget);
        // the clip holds the hand (spine) at the hip, one unit above the root
        Assert.Equal(new Vector3(1, 2, 2), root, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void TargetMatchingTurnsTheRootWithARotationWeight()
    {
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("Vault", Rig.Marker("vault", 0f, 1f), "Climb");
        var a = new AnimatorRuntime(c.Build(), Rig.Skeleton());
        var target = Rotations.Euler(0f, 90f, 0f);
        // The reverse weighting: position is ignored and rotation counts fully. Eight steps reach
        // 0.8, past the end of the span at 0.5, so the turn has to be complete.
        a.MatchTarget(Vector3.Zero, target, AvatarTarget.Root, new MatchTargetWeightMask(Vector3.Zero, 1f), 0f, 0.5f);
        var facing = Quaternion.Identity;
        for (var i = 0; i < 8; i++)
        {
            a.Update(0.1f, Vector3.Zero, facing);
            facing *= a.DeltaRotation;
        }
        Assert.True(Rotations.AngleBetween(facing, target) < 0.5f);
    }

    /// <summary>
    /// Equality within a tolerance allows no useful hash, so a constant keeps the rule that equal
    /// values have equal hash codes.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}

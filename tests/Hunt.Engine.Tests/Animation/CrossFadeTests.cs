/*
 * Checks how an animator runtime moves between states and counts time, by stepping it by hand with
 * chosen frame times. Tests of transitions and speed start from AB, whose looping states hold the
 * bones at x = 0 and x = 10, so the hip's x shows the blend directly. A request such as CrossFade
 * or Play comes first, Step then advances the clock, and state info or the pose is read last. The
 * other tests build their own controller for loop counting, damping and curves.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class CrossFadeTests
{
    private static AnimatorRuntime AB(float lengthA = 2f)
    {
        var c = new AnimatorController("c");
        var m = c.AddLayer("Base").StateMachine;
        m.AddState("A", Rig.Marker("a", 0f, lengthA, loop: true));
        m.AddState("B", Rig.Marker("b", 10f, 4f, loop: true));
        return Rig.Run(c);
    }

    /// <summary>
    /// The blend is linear: four steps of 0.1 s cover 0.8 of the 0.5 s fade, so x = 0.8 * 10 = 8.
    /// The fifth ends it and leaves B alone at 10.
    /// </summary>
    [Theory]
    [InlineData(4, true, 8f)]
    [InlineData(5, false, 10f)]
    public void FixedTimeFadeLastsItsSeconds(int steps, bool fading, float x)
    {
        var a = AB();
        a.CrossFadeInFixedTime("B", 0.5f);
        a.Step(0.1f, steps);
        Assert.Equal(fading, a.IsInTransition(0));
        Assert.Equal(x, a.X(0), 3);
    }

    [Fact]
    public void NormalisedFadeLastsAFractionOfTheStateLeft()
    {
        var a = AB(lengthA: 2f);
        a.CrossFade("B", 0.25f);
        Assert.Equal(DurationUnit.Normalized, a.GetTransitionInfo(0).DurationUnit);
        Assert.Equal(0.25f, a.GetTransitionInfo(0).Duration);
        // The 0.25 is a share of A's 2 s length, so the fade takes 0.5 s: four steps leave it
        // running and the fifth completes it.
        a.Step(0.1f, 4);
        Assert.True(a.IsInTransition(0));
        a.Step(0.1f);
        Assert.False(a.IsInTransition(0));
    }

    [Fact]
    public void NormalisedStartOffsetPlacesTheTarget()
    {
        var a = AB();
        a.CrossFade("B", 0.5f, 0, 0.5f);
        Assert.Equal(0.5f, a.GetNextStateInfo(0).NormalizedTime, 4);
        // This step is shorter than the 1 s fade, so B is still the next state; 0.4 s of its 4 s
        // length adds 0.1.
        a.Step(0.4f);
        Assert.Equal(0.6f, a.GetNextStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void PlaySwitchesAtOnceAndKeepsTimeOfTheSameState()
    {
        var a = AB();
        a.Step(0.5f);
        a.Play("A");
        Assert.Equal(0.25f, a.GetCurrentStateInfo(0).NormalizedTime, 4);
        a.Play("B", 0, 0.5f);
        // A step of zero seconds evaluates the pose of B without moving its time.
        a.Step(0f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
        Assert.Equal(10f, a.X(0));
    }

    /// <summary>
    /// A non-finite speed holds time at the start value, and a NaN start counts as 0, giving 0.1 /
    /// 4 = 0.025 after the first step.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f, 0.5f)]
    [InlineData(1f, float.NaN, 0.025f)]
    [InlineData(float.PositiveInfinity, 0.5f, 0.5f)]
    public void NonFiniteInputsNeitherStickNorSpread(float speed, float start, float expected)
    {
        var a = AB();
        a.Speed = speed;
        a.Play("B", 0, start);
        a.Step(0.1f);
        Assert.Equal(expected, a.GetCurrentStateInfo(0).NormalizedTime, 4);
        a.Speed = 1f;
        a.Step(0.4f);
        Assert.Equal(expected + 0.1f, a.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void UnknownStatesAreRefusedWithoutChange()
    {
        var a = AB();
        Assert.False(a.CrossFadeInFixedTime("Missing", 0.2f));
        Assert.False(a.Play(12345));
        Assert.Equal("A", a.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void LoopingClipKeepsCountingPassesInNormalisedTime()
    {
        var clip = new AnimationClip("ramp", 1f, true).AddTrack(new BoneTrack("hip")
        {
            PositionTimes = [0f, 1f],
            Positions = [Vector3.Zero, new Vector3(4, 0, 0)],
        });
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("Loop", clip).Speed = 2f;
        var a = Rig.Run(c);
        a.Step(0.25f, 5);
        var info = a.GetCurrentStateInfo(0);
        // Five steps make 1.25 s, doubled by the state's speed to 2.5 passes of the 1 s clip. The
        // whole passes stay in the count, while the pose uses the fraction: 0.5 * 4 = 2.
        Assert.Equal(2.5f, info.NormalizedTime, 4);
        Assert.Equal(0.5f, info.Length, 4);
        Assert.Equal(2f, a.X(0), 3);
    }

    [Fact]
    public void SpeedScalesEveryLayerAndZeroHolds()
    {
        var a = AB();
        a.Speed = 0f;
        a.Step(1f);
        Assert.Equal(0f, a.GetCurrentStateInfo(0).NormalizedTime);
        a.Speed = 0.5f;
        a.Step(1f);
        Assert.Equal(0.25f, a.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void DampedFloatApproachesWithoutOvershoot()
    {
        var c = new AnimatorController("c").AddParameter("Turn", AnimatorParameterType.Float);
        c.AddLayer("Base").StateMachine.AddState("Idle");
        var a = Rig.Run(c);
        var last = 0f;
        for (var i = 0; i < 120; i++)
        {
            a.SetFloat("Turn", 90f, 0.5f, 1f / 60f);
            // The previous value is the lower bound, so a step backwards fails as surely as one
            // past 90.
            Assert.InRange(a.GetFloat("Turn"), last, 90f);
            last = a.GetFloat("Turn");
        }
        Assert.InRange(last, 85f, 90f);
        Assert.InRange(a.GetFloat("Turn"), 30f, 90f);
    }

    [Fact]
    public void CurvesDriveTheirFloatParameter()
    {
        var clip = Rig.Marker("turn", 0f, 1f, loop: true).AddCurve(new FloatCurve("Turn", [0f, 1f], [0f, 180f]));
        var c = new AnimatorController("c").AddParameter("Turn", AnimatorParameterType.Float);
        c.AddLayer("Base").StateMachine.AddState("T", clip);
        var a = Rig.Run(c);
        a.Step(0.25f);
        Assert.Equal(45f, a.GetFloat("Turn"), 3);
    }
}

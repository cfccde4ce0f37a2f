/*
 * Tests how a running state machine picks, times, interrupts and finishes transitions. A typical
 * test builds a controller whose states each hold a marker clip, starts it with Rig.Run, sets
 * parameters, advances by fixed steps and reads the state info. Since each marker holds its own
 * constant X, a.X(0) reveals which clips make up the pose and in what proportion. Parameters are
 * set before the step that should see them, as transitions are evaluated while stepping.
 */
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Returns the controller before it is built, so a test can still change the transition, for
    /// example its duration. The duration of 0 makes Other the current state within the very step
    /// that meets the condition.
    /// </summary>
    private static (AnimatorController c, AnimatorState idle, AnimatorState other) TwoStates(
        AnimatorParameterType type, AnimatorConditionMode mode, float threshold)
    {
        var c = new AnimatorController("c").AddParameter("P", type);
        var m = c.AddLayer("Base").StateMachine;
        var idle = m.AddState("Idle", Rig.Marker("idle", 1f, loop: true), "Idle");
        var other = m.AddState("Other", Rig.Marker("other", 2f, loop: true), "Walk");
        idle.AddTransition(other, 0f).When("P", mode, threshold);
        return (c, idle, other);
    }

    /// <summary>
    /// Greater is strict, so 0.5 against 0.5 stays in Idle. An Int parameter drops the fraction of
    /// a float written to it: 3.7 becomes 3 and equals the threshold, where rounding would give 4.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 3.7f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 3f, false)]
    [InlineData(AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f, 1f, true)]
    public void ConditionsDecide(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var (c, _, _) = TwoStates(type, mode, threshold);
        var a = Rig.Run(c);
        a.SetFloat("P", value);
        a.Step(0.02f);
        Assert.Equal(moves ? "Other" : "Idle", a.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// Both transitions wait for the same trigger. A to B uses it up, so the two remaining steps
    /// find it cleared and B to C cannot follow.
    /// </summary>
    [Fact]
    public void TriggerIsConsumedByTheTransitionThatUsesIt()
    {
        var c = new AnimatorController("c").AddParameter("Go", AnimatorParameterType.Trigger);
        var m = c.AddLayer("Base").StateMachine;
        var a1 = m.AddState("A", Rig.Marker("a", 1f, loop: true));
        var b1 = m.AddState("B", Rig.Marker("b", 2f, loop: true));
        var c1 = m.AddState("C", Rig.Marker("c", 3f, loop: true));
        a1.AddTransition(b1, 0f).When("Go", AnimatorConditionMode.If);
        b1.AddTransition(c1, 0f).When("Go", AnimatorConditionMode.If);
        var a = Rig.Run(c);
        a.SetTrigger("Go");
        a.Step(0.02f, 3);
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
        Assert.False(a.GetBool("Go"));
    }

    /// <summary>
    /// Seven steps bring the one-second clip to 0.7, short of the exit time; the eighth reaches
    /// 0.8. The fade of 0.1 seconds is then still running, which is why Idle is read as the next
    /// state.
    /// </summary>
    [Fact]
    public void ExitTimeHoldsTheTransitionUntilReached()
    {
        var c = new AnimatorController("c");
        var m = c.AddLayer("Base").StateMachine;
        var attack = m.AddState("Attack", Rig.Marker("a", 1f, 1f), "Attack");
        var idle = m.AddState("Idle", Rig.Marker("i", 2f, loop: true), "Idle");
        attack.AddTransition(idle, 0.1f).HasExitTime = true;
        attack.Transitions[0].ExitTime = 0.8f;
        var a = Rig.Run(c);
        a.Step(0.1f, 7);
        Assert.False(a.IsInTransition(0));
        a.Step(0.1f);
        Assert.True(a.IsInTransition(0));
        Assert.Equal("Idle", a.GetNextStateInfo(0).Name);
    }

    /// <summary>
    /// The exit point 0.5 passes while Go is still false, and Go is set at 0.7. Seven more steps
    /// reach only 1.4, before the next test at 1.5, so Loop must hold; two more reach 1.6 and the
    /// transition is taken.
    /// </summary>
    [Fact]
    public void LoopingExitTimeBelowOneIsTestedOncePerPass()
    {
        var c = new AnimatorController("c").AddParameter("Go", AnimatorParameterType.Bool);
        var m = c.AddLayer("Base").StateMachine;
        var loop = m.AddState("Loop", Rig.Marker("l", 1f, 1f, loop: true));
        var end = m.AddState("End", Rig.Marker("e", 2f));
        var t = loop.AddTransition(end, 0f).When("Go", AnimatorConditionMode.If);
        t.HasExitTime = true;
        t.ExitTime = 0.5f;
        var a = Rig.Run(c);
        a.Step(0.1f, 7);
        a.SetBool("Go", true);
        a.Step(0.1f, 7);
        Assert.Equal("Loop", a.GetCurrentStateInfo(0).Name);
        a.Step(0.1f, 2);
        Assert.Equal("End", a.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// During a fade the source remains the current state and the destination is reported as next,
    /// so code that waits for a tag has to choose which of the two to ask.
    /// </summary>
    [Fact]
    public void NextStateAndItsTagAreReportedAtTheStartOfTheFade()
    {
        var (c, _, _) = TwoStates(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f);
        // Has to precede Rig.Run, and replaces the instant change with a fade that outlasts the
        // single step of 0.02.
        c.Layers[0].StateMachine.States[0].Transitions[0].Duration = 0.3f;
        var a = Rig.Run(c);
        a.SetBool("P", true);
        a.Step(0.02f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentStateInfo(0).IsTag("Idle"));
        Assert.True(a.GetNextStateInfo(0).IsTag("Walk"));
        var info = a.GetTransitionInfo(0);
        Assert.Equal(0.3f, info.Duration);
        Assert.Equal(DurationUnit.Fixed, info.DurationUnit);
        Assert.Equal(AnimatorHash.Of("Base.Other"), info.DestinationFullPathHash);
    }

    /// <summary>
    /// Walk has no transitions of its own, so Destination finds nothing to interrupt with, while
    /// DestinationThenSource goes on to Idle's list and finds Run.
    /// </summary>
    [Theory]
    [InlineData(TransitionInterruptionSource.None, "Walk")]
    [InlineData(TransitionInterruptionSource.Source, "Run")]
    [InlineData(TransitionInterruptionSource.Destination, "Walk")]
    [InlineData(TransitionInterruptionSource.DestinationThenSource, "Run")]
    public void InterruptionFollowsTheSourceSetting(TransitionInterruptionSource source, string next)
    {
        var c = new AnimatorController("c")
            .AddParameter("Move", AnimatorParameterType.Bool)
            .AddParameter("Run", AnimatorParameterType.Bool);
        var m = c.AddLayer("Base").StateMachine;
        var idle = m.AddState("Idle", Rig.Marker("i", 1f, loop: true));
        var walk = m.AddState("Walk", Rig.Marker("w", 2f, loop: true));
        var run = m.AddState("Run", Rig.Marker("r", 3f, loop: true));
        idle.AddTransition(walk, 0.5f).When("Move", AnimatorConditionMode.If).InterruptionSource = source;
        idle.AddTransition(run, 0.5f).When("Run", AnimatorConditionMode.If);
        var a = Rig.Run(c);
        a.SetBool("Move", true);
        a.Step(0.1f);
        // Move stays true, so Run has to win although Idle's transition to Walk was added first
        // and its condition still holds.
        a.SetBool("Run", true);
        a.Step(0.1f);
        Assert.True(a.IsInTransition(0));
        Assert.Equal(next, a.GetNextStateInfo(0).Name);
    }

    [Fact]
    public void InterruptedFadeStartsFromTheBlendedPose()
    {
        var c = new AnimatorController("c");
        var m = c.AddLayer("Base").StateMachine;
        m.AddState("A", Rig.Marker("a", 0f, loop: true));
        m.AddState("B", Rig.Marker("b", 10f, loop: true));
        m.AddState("C", Rig.Marker("c", 20f, loop: true));
        var a = Rig.Run(c);
        a.CrossFadeInFixedTime("B", 1f);
        a.Step(0.5f);
        // Halfway from 0 to 10.
        Assert.Equal(5f, a.X(0), 3);
        a.CrossFadeInFixedTime("C", 1f);
        a.Step(0.5f);
        Assert.Equal("B", a.GetCurrentStateInfo(0).Name);
        // The second fade starts from the blended 5 and not from B's 10: halfway to 20 is 5 + 0.5
        // * 15 = 12.5, while a start from B would give 15.
        Assert.Equal(12.5f, a.X(0), 3);
    }

    /// <summary>
    /// IsDie stays true on each step, so the any-state transition would match again and again if
    /// Die could be its own target. Ten steps make 0.5 seconds of a two-second clip, about 0.25
    /// normalized; a restart would keep the time near zero or the fade active.
    /// </summary>
    [Fact]
    public void AnyStateTransitionDoesNotRestartItsOwnDestination()
    {
        var c = new AnimatorController("c").AddParameter("IsDie", AnimatorParameterType.Bool);
        var m = c.AddLayer("Base").StateMachine;
        m.AddState("Idle", Rig.Marker("i", 1f, loop: true));
        var die = m.AddState("Die", Rig.Marker("d", 2f, 2f), "Die");
        m.AddAnyStateTransition(die, 0.1f).When("IsDie", AnimatorConditionMode.If);
        var a = Rig.Run(c);
        a.SetBool("IsDie", true);
        a.Step(0.05f, 10);
        var info = a.GetCurrentStateInfo(0);
        Assert.Equal("Die", info.Name);
        Assert.False(a.IsInTransition(0));
        Assert.True(info.NormalizedTime > 0.2f);
    }

    /// <summary>
    /// The two controllers share parameters and paths but not clips. After the swap, Speed keeps
    /// its value, and a path hash still finds its state, now with the new controller's clip: 5 + 1
    /// = 6.
    /// </summary>
    [Fact]
    public void ControllersWithTheSamePathsSwapAndKeepHashes()
    {
        AnimatorController Make(string name, float marker)
        {
            var c = new AnimatorController(name).AddParameter("Speed", AnimatorParameterType.Float);
            var m = c.AddLayer("Base Layer").StateMachine;
            m.AddState("Idle", Rig.Marker("i", marker, loop: true));
            m.AddSubMachine("Attack").AddState("Attack_1", Rig.Marker("a", marker + 1f));
            return c.Build();
        }
        var normal = Make("normal", 1f);
        var net = Make("net", 5f);
        var a = new AnimatorRuntime(normal, Rig.Skeleton());
        a.SetFloat("Speed", 0.7f);
        a.SetController(net);
        Assert.Equal(0.7f, a.GetFloat("Speed"));
        Assert.True(a.CrossFade(AnimatorHash.Of("Base Layer.Attack.Attack_1"), 0f));
        a.Step(0.02f);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Attack.Attack_1"));
        Assert.Equal(6f, a.X(0));
    }

    /// <summary>
    /// An exit time of 2.5 means two full passes and a half. After 24 steps the state is at 2.4 and
    /// must hold; after 26 it is at 2.6 and has left.
    /// </summary>
    [Fact]
    public void ExitTimeAboveOneCountsWholePassesOfALoop()
    {
        var c = new AnimatorController("c");
        var m = c.AddLayer("Base").StateMachine;
        var loop = m.AddState("Loop", Rig.Marker("l", 1f, 1f, loop: true));
        var end = m.AddState("End", Rig.Marker("e", 2f));
        var t = loop.AddTransition(end, 0f);
        t.HasExitTime = true;
        t.ExitTime = 2.5f;
        var a = Rig.Run(c);
        a.Step(0.1f, 24);
        Assert.Equal("Loop", a.GetCurrentStateInfo(0).Name);
        a.Step(0.1f, 2);
        Assert.Equal("End", a.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// A met condition alone does not use up the trigger. It stays set at 0.3, before the exit time
    /// of 0.6, and is cleared only when the transition really starts, so an early attack request is
    /// kept for the combo.
    /// </summary>
    [Fact]
    public void TriggerWaitsWhileItsTransitionCannotStart()
    {
        var c = new AnimatorController("c").AddParameter("ReqAttack_1", AnimatorParameterType.Trigger);
        var m = c.AddLayer("Base").StateMachine;
        var first = m.AddState("Attack01", Rig.Marker("a1", 1f));
        var second = m.AddState("Attack02", Rig.Marker("a2", 2f));
        var combo = first.AddTransition(second, 0.1f).When("ReqAttack_1", AnimatorConditionMode.If);
        combo.HasExitTime = true;
        combo.ExitTime = 0.6f;
        var a = Rig.Run(c);
        a.SetTrigger("ReqAttack_1");
        a.Step(0.1f, 3);
        Assert.True(a.GetBool("ReqAttack_1"));
        Assert.False(a.IsInTransition(0));
        a.Step(0.1f, 3);
        Assert.True(a.IsInTransition(0));
        Assert.False(a.GetBool("ReqAttack_1"));
    }
}

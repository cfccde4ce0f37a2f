/*
 * Checks what Build() refuses and how a built controller finds its states. The first test plants
 * one fault per case in an otherwise small valid controller and expects Build() to throw. The
 * second looks up one nested state by each form of its name.
 */
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class AnimatorControllerTests
{
    /// <summary>
    /// Each name must be handled below; one that is not would leave a valid controller with a
    /// single state, and the test would fail because nothing throws.
    /// </summary>
    public static TheoryData<string> Faults => new() { "no layer", "no state", "same path", "unknown parameter", "foreign state", "sync forward", "never leaves" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BrokenControllersAreRefusedWhenBuilt(string fault)
    {
        var c = new AnimatorController("c").AddParameter("Go", AnimatorParameterType.Bool);
        if (fault != "no layer")
        {
            var m = c.AddLayer("Base").StateMachine;
            if (fault != "no state")
            {
                var idle = m.AddState("Idle");
                // This machine is never attached to c, so a transition to its state points outside
                // the controller.
                var other = new AnimatorStateMachine("Other").AddState("Elsewhere");
                switch (fault)
                {
                    case "same path":
                        m.AddState("Idle");
                        break;
                    case "unknown parameter":
                        idle.AddTransition(idle).When("Missing", AnimatorConditionMode.If);
                        break;
                    case "foreign state":
                        idle.AddTransition(other).When("Go", AnimatorConditionMode.If);
                        break;
                    case "sync forward":
                        c.Layers[0].SyncedLayerIndex = 1;
                        c.AddLayer("Upper").StateMachine.AddState("Idle");
                        break;
                    case "never leaves":
                        // Neither a condition nor an exit time is given, so nothing could ever
                        // start this transition.
                        idle.AddTransition(idle);
                        break;
                }
            }
        }
        // Only Build() is inside the assertion, so the calls above have to accept the faulty setup
        // without throwing.
        Assert.Throws<InvalidOperationException>(() => c.Build());
    }

    /// <summary>
    /// The three forms are the path with the layer name, the path without it, and the bare state
    /// name. Text and hash must lead to the same state object, and an unknown path gives null.
    /// </summary>
    [Theory]
    [InlineData("Base.Attack.Attack_1")]
    [InlineData("Attack.Attack_1")]
    [InlineData("Attack_1")]
    public void StatesAreFoundByAnyOfTheirNamesAndHashes(string name)
    {
        var c = new AnimatorController("c");
        c.AddLayer("Base").StateMachine.AddState("Idle");
        var attack = c.Layers[0].StateMachine.AddSubMachine("Attack").AddState("Attack_1", tag: "Attack");
        c.Build();
        Assert.Same(attack, c.FindState(0, name));
        Assert.Same(attack, c.FindState(0, AnimatorHash.Of(name)));
        Assert.Null(c.FindState(0, "Attack.Attack_2"));
    }
}

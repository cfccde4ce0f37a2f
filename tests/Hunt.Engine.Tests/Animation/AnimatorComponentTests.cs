/*
 * Runs the animator through whole engine steps on small object hierarchies and checks where its
 * results land: on child bones, in a root motion listener or the object's own transform, in
 * methods called by clip events, and in the log. Character() supplies the bones and Controller() a
 * looping one-second walk that covers two units. The expected travel, one unit after 30 steps and
 * two after 60, puts 60 engine steps in a second of clip time.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class AnimatorComponentTests : EngineTestBase
{
    private sealed class Receiver : Component, IRootMotionListener
    {
        public readonly List<string> Calls = [];
        public Vector3 Travel;

        /// <summary>
        /// Runs before the first Receiver is created, so the names are registered by the time an
        /// event fires. Each entry's argument type matches the event Controller() builds for that
        /// name.
        /// </summary>
        static Receiver()
        {
            MethodTable.For<Receiver>()
                .Add("Step", r => r.Calls.Add("Step"))
                .Add<int>("SetCheckAttack", (r, i) => r.Calls.Add($"SetCheckAttack {i}"))
                .Add<string>("PlayAudio", (r, s) => r.Calls.Add($"PlayAudio {s}"));
        }

        public void OnAnimatorMove(Animator animator) => Travel += animator.DeltaPosition;
    }

    /// <summary>
    /// The events lie at 0.1, 0.2 and 0.3 seconds, so a run of 30 steps passes each of them once
    /// and in this order.
    /// </summary>
    private static AnimatorController Controller()
    {
        var walk = Rig.Walk("walk", 1f, 2f, loop: true)
            .AddEvent(new AnimationEvent(0.1f, "Step"))
            .AddEvent(AnimationEvent.WithInt(0.2f, "SetCheckAttack", 3))
            .AddEvent(AnimationEvent.WithString(0.3f, "PlayAudio", "footsteps_sand_01"));
        var c = new AnimatorController("c");
        c.AddLayer("Base Layer").StateMachine.AddState("Walk", walk, "Walk");
        return c.Build();
    }

    private static GameObject Character()
    {
        var root = new GameObject("Female_01");
        var hip = new GameObject("hip");
        hip.Transform.SetParent(root.Transform, false);
        hip.Transform.LocalPosition = new Vector3(0, 1, 0);
        foreach (var name in new[] { "spine", "arm_r", "arm_l" })
        {
            var bone = new GameObject(name);
            bone.Transform.SetParent(hip.Transform, false);
        }
        return root;
    }

    [Fact]
    public void PoseReachesTheBonesAndRootMotionTheListener()
    {
        var root = Character();
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        Engine.Step(30);
        Assert.Equal(0f, root.Transform.Find("hip")!.LocalPosition.X);
        // With a listener on the object, the travel is handed to OnAnimatorMove and the transform
        // stays put.
        Assert.Equal(Vector3.Zero, root.Transform.Position);
        Assert.Equal(1f, receiver.Travel.Z, 2);
        Assert.Equal(["Step", "SetCheckAttack 3", "PlayAudio footsteps_sand_01"], receiver.Calls);
        Assert.True(animator.GetCurrentStateInfo(0).IsTag("Walk"));
    }

    [Fact]
    public void WithoutListenerRootMotionMovesTheObject()
    {
        var root = Character();
        root.AddComponent<Animator>().Controller = Controller();
        root.Transform.Rotation = Rotations.Euler(0, 90, 0);
        Engine.Step(60);
        // A yaw of 90 degrees turns the clip's forward Z into world X, so one full pass moves the
        // object two units along X.
        Assert.Equal(2f, root.Transform.Position.X, 2);
    }

    [Fact]
    public void SwitchedOffEventsCallNothing()
    {
        var root = Character();
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        animator.FireEvents = false;
        Engine.Step(60);
        Assert.Empty(receiver.Calls);
    }

    [Theory]
    [InlineData(LogLevel.Debug, true)]
    [InlineData(LogLevel.Info, false)]
    public void AnEventNobodyTakesIsLoggedOnlyAtDebugAndOtherwiseCostsNothing(LogLevel level, bool logged)
    {
        var root = Character();
        root.AddComponent<Animator>().Controller = Controller();
        Log.Level = level;
        var lines = new List<string>();
        void Take(LogLevel _, string text) => lines.Add(text);
        Log.Written += Take;
        try
        {
            // Two passes of the clip before measuring let one-time allocations happen outside the
            // measured span. The next 240 steps fire the unclaimed events in four more passes and,
            // at Info, must allocate nothing.
            Engine.Step(120);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Step(240);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(logged, lines.Exists(l => l.Contains("clip event Step on Female_01 has no receiver")));
            if (!logged)
            {
                Assert.Equal(0, allocated);
            }
        }
        finally
        {
            // Detached even when an assertion throws, or later log output would still reach this
            // test's list.
            Log.Written -= Take;
        }
    }

    [Fact]
    public void CopiesAnimateTheirOwnBones()
    {
        var template = Character();
        // Moved off the clip's X of 0, so a bone that was animated can be told from one that was
        // not.
        template.Transform.Find("hip")!.LocalPosition = new Vector3(5, 1, 0);
        template.AddComponent<Animator>().Controller = Controller();
        var copy = GameObject.Instantiate(template);
        // Disabled only after copying, so the copy stays enabled while the template keeps its 5.
        template.GetComponent<Animator>()!.Enabled = false;
        Assert.True(copy.GetComponent<Animator>()!.IsBound);
        Engine.Step(30);
        Assert.Equal(0f, copy.Transform.Find("hip")!.LocalPosition.X);
        Assert.Equal(5f, template.Transform.Find("hip")!.LocalPosition.X);
        Assert.Equal(1f, copy.Transform.Position.Z, 2);
        Assert.Equal(0f, template.Transform.Position.Z);
    }
}

/*
 * Checks the order of stages within a frame, how the run loop ends, and that steady frames
 * allocate nothing. For the order, a component, its routine, several systems and the platform's
 * render event append to one static list, which is compared with the full expected sequence after
 * a single Step. The other tests count frames or allocated bytes instead.
 */
using System.Collections;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Hosting;

public sealed class FrameOrderTests : EngineTestBase
{
    private static readonly List<string> s_order = [];

    private sealed class Probe : Component
    {
        protected override void Start() => s_order.Add("Start");

        protected override void FixedUpdate() => s_order.Add("FixedUpdate");

        protected override void Update() => s_order.Add("Update");

        protected override void LateUpdate() => s_order.Add("LateUpdate");

        /// <summary>
        /// Passes through each kind of wait in turn, so one frame shows where each kind resumes.
        /// The code up to the first yield records nothing.
        /// </summary>
        public IEnumerator Waits()
        {
            while (true)
            {
                yield return WaitFixedStep.Instance;
                s_order.Add("routine:fixed");
                yield return null;
                s_order.Add("routine:frame");
                yield return WaitEndOfFrame.Instance;
                s_order.Add("routine:endOfFrame");
            }
        }
    }

    private sealed class Hooks : EngineSystem
    {
        private readonly string _name;
        private readonly int _order;

        public Hooks(string name, int order)
        {
            _name = name;
            _order = order;
        }

        public override int Order => _order;

        public override void FrameStart() => s_order.Add($"{_name}.FrameStart");

        public override void FixedStep() => s_order.Add($"{_name}.FixedStep");

        public override void AfterUpdate() => s_order.Add($"{_name}.AfterUpdate");

        public override void AfterLateUpdate() => s_order.Add($"{_name}.AfterLateUpdate");
    }

    /// <summary>
    /// Has no order of its own, which places it between the systems with orders -5 and 10. Its
    /// exception must be logged without keeping "late.AfterUpdate" from running.
    /// </summary>
    private sealed class Thrower : EngineSystem
    {
        public override void AfterUpdate() => throw new InvalidOperationException("system failed");
    }

    [AllowLoggedError("system failed")]
    [Fact]
    public void OneFrameRunsEveryStageInOrder()
    {
        s_order.Clear();
        // The expected list holds exactly one fixed step for this frame length; another length
        // could give none or several.
        Platform.FrameSeconds = 0.02;
        // Added in the reverse of their Order, so the result shows sorting by Order and not by
        // time of adding.
        Engine.AddSystem(new Hooks("late", 10));
        Engine.AddSystem(new Hooks("early", -5));
        Engine.AddSystem(new Thrower());
        Platform.Rendered += () => s_order.Add("Render");
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.StartRoutine(probe.Waits());
        Engine.Step();
        Assert.Equal(
        [
            "early.FrameStart", "late.FrameStart",
            "Start", "FixedUpdate", "routine:fixed", "early.FixedStep", "late.FixedStep",
            "Update", "routine:frame", "early.AfterUpdate", "late.AfterUpdate",
            "LateUpdate", "early.AfterLateUpdate", "late.AfterLateUpdate",
            "Render", "routine:endOfFrame",
        ], s_order);
        Assert.Single(Errors, e => e.Contains("system failed"));
        Assert.Same(Engine.GetSystem<Thrower>(), Engine.Systems[1]);
        Assert.Null(Engine.GetSystem<RenderWorld>());
        Assert.NotNull(Engine.GetOrAddSystem<RenderWorld>());
    }

    [Fact]
    public void RunStopsOnQuitOrPlatformRequest()
    {
        Platform.FrameLimit = 5;
        Engine.Run();
        Assert.Equal(5, Time.FrameCount);

        // The new engine counts its frames from the start. If the count went on from 5, the
        // component would miss frame 3 and the run would not end.
        using var engine = new Engine(new HeadlessPlatform());
        var quitter = new GameObject("q").AddComponent<QuitAtThree>();
        engine.Run();
        Assert.Equal(3, Time.FrameCount);
        Assert.True(engine.IsQuitting);
    }

    private sealed class QuitAtThree : Component
    {
        protected override void Update()
        {
            if (Time.FrameCount == 3)
            {
                Engine.Current.Quit();
            }
        }
    }

    private sealed class Spinner : Component
    {
        public int Frames;

        protected override void Update()
        {
            Frames++;
            Transform.LocalPosition += Vectors.Forward * Time.DeltaTime;
        }

        protected override void FixedUpdate() => Transform.Rotate(Vectors.Up * 0.5f);

        /// <summary>
        /// Reads the world position after the moves, so the cost of working out the pose is part of
        /// the measurement.
        /// </summary>
        protected override void LateUpdate() => _ = Transform.Position;

        /// <summary>
        /// Yields only null and a shared instance, so the routine itself creates no objects while
        /// it runs.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return WaitFixedStep.Instance;
            }
        }
    }

    [Fact]
    public void SteadyFramesDoNotAllocate()
    {
        // Makes 200 parents with a routine and 200 children below them, so 400 components run and
        // moving parents affect the poses of their children.
        for (int i = 0; i < 200; i++)
        {
            var parent = new GameObject("p");
            var s = parent.AddComponent<Spinner>();
            s.StartRoutine(s.Loop());
            var child = new GameObject("c");
            child.Transform.SetParent(parent.Transform);
            child.AddComponent<Spinner>();
        }
        // The first frames run one-time work such as Start calls and compiling methods, which may
        // allocate, so they stay outside the measurement.
        Engine.Step(10);
        // Counts the bytes allocated by this thread only, so tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Step(50);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}

using System.Collections;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTestBase
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = [];

        protected override void Update() => Log.Add($"Update@{Time.FrameCount}");

        protected override void FixedUpdate() => Log.Add($"Fixed@{Time.FrameCount}");

        public void Note(string what) => Log.Add($"{what}@{Time.FrameCount}");
    }

    /// <summary>
    /// Opens Complete to the test, which can then finish the operation between two chosen frames.
    /// </summary>
    private sealed class TestOperation : AsyncOperation
    {
        public void Done() => Complete();
    }

    private readonly Host _host;

    public RoutineTests()
    {
        // At this length each frame holds one fixed step, which the expected logs rely on. Tests
        // that need another rhythm change it before stepping.
        Platform.FrameSeconds = 0.02;
        _host = new GameObject("host").AddComponent<Host>();
    }

    /// <summary>
    /// An iterator's body does not run when it is called, so "begin" marks the moment StartRoutine
    /// first advances it and the label marks the resumption.
    /// </summary>
    private IEnumerator Yielding(object? instruction, string label = "resumed")
    {
        _host.Note("begin");
        yield return instruction;
        _host.Note(label);
    }

    [Fact]
    public void RunsToTheFirstYieldAtOnceAndResumesNextFrameAfterUpdate()
    {
        _host.StartRoutine(Yielding(null));
        // Logged before any step: StartRoutine itself runs the body up to its first yield.
        Assert.Equal(["begin@0"], _host.Log);
        Engine.Step();
        Assert.Equal(["begin@0", "Fixed@1", "Update@1", "resumed@1"], _host.Log);
    }

    [Fact]
    public void NullStartedDuringUpdateResumesInTheNextFrame()
    {
        Engine.Step();
        _host.Log.Clear();
        Engine.Step();
        Routine r = _host.StartRoutine(Yielding(null));
        Engine.Step();
        Assert.Equal(["Fixed@2", "Update@2", "begin@2", "Fixed@3", "Update@3", "resumed@3"], _host.Log);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// A frame adds 0.02 s times the time scale: 0.1 s takes 5 frames at full speed and 10 at half
    /// speed. A wait of zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1.0f, 5)]
    [InlineData(0.1f, 0.5f, 10)]
    [InlineData(0.0f, 1.0f, 1)]
    public void WaitSecondsUsesScaledTime(float seconds, float timeScale, int frames)
    {
        Time.TimeScale = timeScale;
        _host.StartRoutine(Yielding(new WaitSeconds(seconds)));
        // In the zero-second row this steps no frames, so the check below shows that the wait did
        // not end inside StartRoutine.
        Engine.Step(frames - 1);
        Assert.DoesNotContain(_host.Log, l => l.StartsWith("resumed", StringComparison.Ordinal));
        Engine.Step();
        Assert.Contains($"resumed@{frames}", _host.Log);
    }

    [Fact]
    public void WaitRealSecondsIgnoresTimeScale()
    {
        // Scaled time stands still at 0, so only real time can end the wait: 0.1 / 0.02 = 5
        // frames.
        Time.TimeScale = 0f;
        _host.StartRoutine(Yielding(new WaitRealSeconds(0.1f)));
        Engine.Step(4);
        Assert.DoesNotContain("resumed@4", _host.Log);
        Engine.Step();
        Assert.Contains("resumed@5", _host.Log);
    }

    [Fact]
    public void WaitFixedStepResumesAfterFixedUpdate()
    {
        _host.StartRoutine(Yielding(WaitFixedStep.Instance));
        Engine.Step();
        // The resumption falls between FixedUpdate and Update, unlike a null wait, which comes
        // after Update.
        Assert.Equal(["begin@0", "Fixed@1", "resumed@1", "Update@1"], _host.Log);
    }

    [Fact]
    public void WaitFixedStepWaitsForAFrameWithAStep()
    {
        // Half the usual length: the first frame gathers too little time for a fixed step, and the
        // second completes one.
        Platform.FrameSeconds = 0.01;
        _host.StartRoutine(Yielding(WaitFixedStep.Instance));
        Engine.Step();
        Assert.DoesNotContain("resumed@1", _host.Log);
        Engine.Step();
        Assert.Contains("resumed@2", _host.Log);
    }

    [Fact]
    public void WaitEndOfFrameResumesAfterRenderOfTheSameFrame()
    {
        bool renderedBeforeResume = false;
        Platform.Rendered += () => renderedBeforeResume = !_host.Log.Contains("resumed@1");
        Engine.Step();
        _host.Log.Clear();
        IEnumerator Body()
        {
            // Moves the body past Update of frame 2, so that the first end-of-frame wait begins
            // and ends within that same frame.
            yield return null;
            _host.Note("afterNull");
            yield return WaitEndOfFrame.Instance;
            _host.Note("resumed");
            // Yielded when the end of frame 2 is already being handled, so it must wait for the
            // end of frame 3 and not resume at once.
            yield return WaitEndOfFrame.Instance;
            _host.Note("again");
        }
        _host.StartRoutine(Body());
        Engine.Step();
        Assert.Equal(["Fixed@2", "Update@2", "afterNull@2", "resumed@2"], _host.Log);
        Assert.True(renderedBeforeResume);
        Engine.Step();
        Assert.Equal("again@3", _host.Log[^1]);
    }

    [Fact]
    public void WaitUntilAndWaitWhileCheckEachFrame()
    {
        bool flag = false;
        // Both routines wait for the same change in opposite forms, so they must resume in the
        // same frame.
        _host.StartRoutine(Yielding(new WaitUntil(() => flag), "until"));
        _host.StartRoutine(Yielding(new WaitWhile(() => !flag), "while"));
        Engine.Step(3);
        Assert.DoesNotContain(_host.Log, l => l.StartsWith("until", StringComparison.Ordinal) || l.StartsWith("while", StringComparison.Ordinal));
        // Set between frames; the conditions are polled while stepping, so both resume in frame 4.
        flag = true;
        Engine.Step();
        Assert.Contains("until@4", _host.Log);
        Assert.Contains("while@4", _host.Log);
    }

    [Fact]
    public void NestedIteratorRunsToItsEndBeforeTheOuterGoesOn()
    {
        IEnumerator Inner()
        {
            _host.Note("inner1");
            yield return null;
            _host.Note("inner2");
            yield return null;
            _host.Note("innerEnd");
        }
        IEnumerator Outer()
        {
            _host.Note("outer");
            yield return Inner();
            _host.Note("outerEnd");
        }
        _host.StartRoutine(Outer());
        Engine.Step(2);
        // Nesting costs no extra frame: inner1 follows outer at once, and outerEnd comes in the
        // frame in which the inner iterator ends.
        Assert.Equal(["outer@0", "inner1@0", "Fixed@1", "Update@1", "inner2@1", "Fixed@2", "Update@2", "innerEnd@2", "outerEnd@2"], _host.Log);
    }

    [Fact]
    public void YieldingARoutineWaitsForItsEnd()
    {
        IEnumerator Worker()
        {
            yield return new WaitSeconds(0.05f);
            _host.Note("worker");
        }
        Routine worker = _host.StartRoutine(Worker());
        _host.StartRoutine(Yielding(worker, "waiter"));
        // 0.05 s at 0.02 s a frame is 2.5 frames, so the worker ends in the third.
        Engine.Step(2);
        Assert.DoesNotContain(_host.Log, l => l.StartsWith("waiter", StringComparison.Ordinal));
        Engine.Step();
        int workerAt = _host.Log.IndexOf("worker@3");
        Assert.True(workerAt >= 0);
        // The waiter must come directly after the worker, in the same frame and with nothing
        // logged between.
        Assert.Equal("waiter@3", _host.Log[workerAt + 1]);
    }

    [Fact]
    public void YieldingAnAsyncOperationWaitsUntilDone()
    {
        var op = new TestOperation();
        int completed = 0;
        op.Completed += _ => completed++;
        _host.StartRoutine(Yielding(op));
        Engine.Step(3);
        Assert.DoesNotContain(_host.Log, l => l.StartsWith("resumed", StringComparison.Ordinal));
        // Handlers run inside this call, but the waiting routine resumes only with the next step.
        op.Done();
        Assert.Equal(1, completed);
        Assert.Equal(1f, op.Progress);
        // A handler added after completion is called at once, which brings the count to 2 without
        // a step.
        op.Completed += _ => completed++;
        Assert.Equal(2, completed);
        Engine.Step();
        Assert.Contains("resumed@4", _host.Log);
    }

    [Fact]
    public void StopByHandleRunsFinallyAndLeavesOthers()
    {
        bool cleaned = false;
        IEnumerator Forever(string name)
        {
            try
            {
                while (true)
                {
                    _host.Note(name);
                    yield return null;
                }
            }
            finally
            {
                // Stopping a routine disposes its iterator, and that runs the finally block
                // although the loop never ends. Both routines share this flag, but only "a" has
                // been stopped when it is checked.
                cleaned = true;
            }
        }
        Routine a = _host.StartRoutine(Forever("a"));
        _host.StartRoutine(Forever("b"));
        Engine.Step();
        _host.StopRoutine(a);
        Assert.True(a.IsDone);
        Assert.True(cleaned);
        _host.Log.Clear();
        Engine.Step();
        Assert.Equal(["Fixed@2", "Update@2", "b@2"], _host.Log);
        // Stopping null must be a harmless no-op.
        _host.StopRoutine(null);
        _host.StopAllRoutines();
        _host.Log.Clear();
        Engine.Step();
        Assert.Equal(["Fixed@3", "Update@3"], _host.Log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("destroyComponent")]
    public void RoutineDiesWithItsObject(string how)
    {
        IEnumerator Forever()
        {
            while (true)
            {
                _host.Note("tick");
                yield return null;
            }
        }
        Routine r = _host.StartRoutine(Forever());
        Engine.Step();
        switch (how)
        {
            case "deactivate":
                _host.GameObject.SetActive(false);
                break;
            case "destroy":
                GameObject.Destroy(_host.GameObject);
                break;
            default:
                GameObject.Destroy(_host);
                break;
        }
        Engine.Step(2);
        Assert.True(r.IsDone);
        // Frame 3 is the one checked, so the test leaves open whether a last tick still happens in
        // frame 2.
        Assert.DoesNotContain("tick@3", _host.Log);
        if (how == "deactivate")
        {
            // Activating the object again must not revive a routine that ended with its
            // deactivation.
            _host.GameObject.SetActive(true);
            Engine.Step();
            Assert.DoesNotContain("tick@4", _host.Log);
        }
    }

    [Fact]
    public void DisablingTheComponentDoesNotStopItsRoutines()
    {
        IEnumerator Twice()
        {
            yield return null;
            _host.Note("second");
        }
        _host.StartRoutine(Twice());
        // Only the component is disabled and its object stays active, so the routine goes on.
        // Deactivating the object would end it.
        _host.Enabled = false;
        Engine.Step();
        Assert.Contains("second@1", _host.Log);
    }

    [Fact]
    public void StartOnInactiveObjectIsRefused()
    {
        _host.GameObject.SetActive(false);
        Routine r = _host.StartRoutine(Yielding(null));
        // A refused start still returns a routine, already done, so callers need no null check.
        // The body never ran, hence the empty log.
        Assert.True(r.IsDone);
        Assert.Empty(_host.Log);
        Assert.Single(Warnings);
    }

    [AllowLoggedError("bad step")]
    [Fact]
    public void ExceptionInAStepEndsThatRoutineOnly()
    {
        IEnumerator Faulty()
        {
            yield return null;
            // Thrown in frame 1 and logged as an error instead of escaping from Step. The other
            // routine needs frame 2 to finish, which shows that it was not cut short.
            throw new InvalidOperationException("bad step");
        }
        IEnumerator Healthy()
        {
            yield return null;
            yield return null;
            _host.Note("healthy");
        }
        Routine faulty = _host.StartRoutine(Faulty());
        _host.StartRoutine(Healthy());
        Engine.Step(2);
        Assert.True(faulty.IsDone);
        Assert.Contains("healthy@2", _host.Log);
        Assert.Single(Errors, e => e.Contains("bad step"));
    }
}

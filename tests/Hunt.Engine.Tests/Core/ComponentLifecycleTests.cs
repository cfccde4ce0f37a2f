/*
 * Pins down when the engine runs component callbacks through creation, activation, the frame loop,
 * destruction and errors raised inside a callback. Tests attach Recorder components that write
 * each callback to a shared journal, advance frames with Engine.Step, and compare the journal with
 * an ordered list. The constructor points the static Recorder.Journal at this instance's journal
 * and fixes the frame length, and both must be in place before a recorder is added. Hooks given to
 * Add act from inside a callback; several wait for Time.FrameCount == 2 so that Start is already
 * out of the way.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests.Core;

public sealed class ComponentLifecycleTests : EngineTestBase
{
    /// <summary>
    /// TakeAll returns the lines gathered so far and empties the journal, while Lines only looks,
    /// so a TakeAll between steps isolates one frame.
    /// </summary>
    private readonly Journal _journal = new();

    public ComponentLifecycleTests()
    {
        Recorder.Journal = _journal;
        // At this length the exact lists below hold one FixedUpdate per frame; another length
        // could change how many appear and break them.
        Platform.FrameSeconds = 0.02;
    }

    /// <summary>
    /// Writes a "+label" line, then adds the recorder. On an active object Awake and OnEnable run
    /// inside AddComponent, before Label and Hook are assigned, so they log as "R" and do not reach
    /// the hook.
    /// </summary>
    private static Recorder Add(GameObject go, string label, Action<Recorder, string>? hook = null)
    {
        Recorder.Journal.Add($"+{label}");
        var r = go.AddComponent<Recorder>();
        r.Label = label;
        r.Hook = hook;
        return r;
    }

    [Fact]
    public void FullOrderOverTwoFramesAndDestroy()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        Assert.Equal(["R.Awake", "R.OnEnable"], _journal.TakeAll());

        Engine.Step();
        // Start precedes FixedUpdate for a component that was already waiting when the frame
        // began.
        Assert.Equal(["R.Start", "R.FixedUpdate", "R.Update", "R.LateUpdate"], _journal.TakeAll());

        Engine.Step();
        Assert.Equal(["R.FixedUpdate", "R.Update", "R.LateUpdate"], _journal.TakeAll());

        GameObject.Destroy(go);
        // Destroy only queues the object: it stays alive and keeps its callbacks until the end of
        // the next Step, after LateUpdate.
        Assert.Empty(_journal.Lines);
        Assert.True(go.IsAlive());
        Engine.Step();
        Assert.Equal(["R.FixedUpdate", "R.Update", "R.LateUpdate", "R.OnDisable", "R.OnDestroy"], _journal.TakeAll());
        Assert.False(go.IsAlive());
        Assert.False(r.IsAlive());
        Engine.Step();
        Assert.Empty(_journal.Lines);
    }

    // The child's label is set after AddComponent returns, so its Awake and OnEnable still log the default "R".
    public static TheoryData<string, string[]> CreatedInsideCallbacks => new()
    {
        // Made during FixedUpdate, before the frame's Start pass: started and updated this frame.
        { "FixedUpdate", ["P.FixedUpdate", "R.Awake", "R.OnEnable", "C.Start", "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate"] },
        // Made during Update: Awake/OnEnable at once, Start and first Update next frame.
        { "Update", ["P.FixedUpdate", "P.Update", "R.Awake", "R.OnEnable", "P.LateUpdate"] },
        { "LateUpdate", ["P.FixedUpdate", "P.Update", "P.LateUpdate", "R.Awake", "R.OnEnable"] },
    };

    /// <summary>
    /// Frame 1 starts the parent, frame 2 creates the child inside the callback under test, and
    /// frame 3 checks that the child is updated exactly once.
    /// </summary>
    [Theory]
    [MemberData(nameof(CreatedInsideCallbacks))]
    public void ComponentCreatedInsideACallback(string when, string[] expected)
    {
        var parent = new GameObject("p");
        bool made = false;
        Add(parent, "P", (r, callback) =>
        {
            if (callback == when && !made && Time.FrameCount == 2)
            {
                made = true;
                var child = new GameObject("c");
                var c = child.AddComponent<Recorder>();
                c.Label = "C";
            }
        });
        Engine.Step();
        _journal.TakeAll();
        Engine.Step();
        Assert.Equal(expected, _journal.TakeAll());
        Engine.Step();
        Assert.Contains("C.Update", _journal.Lines);
        Assert.Equal(1, _journal.Lines.Count(l => l == "C.Update"));
        // Counts Start in frame 3 alone. A child made in FixedUpdate already started in frame 2,
        // giving 0; one made in Update or LateUpdate starts now, giving 1.
        Assert.Equal(made && when != "FixedUpdate" ? 1 : 0, _journal.Lines.Count(l => l == "C.Start"));
    }

    /// <summary>
    /// A switches B off and on before B's turn in the same Update pass. B logs the pair at once,
    /// then gets one Update and no second Start.
    /// </summary>
    [Fact]
    public void DeactivateAndReactivateInsideUpdateDoesNotRestartOrUpdateTwice()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        Add(a, "A", (r, callback) =>
        {
            if (callback == "Update" && Time.FrameCount == 2)
            {
                b.SetActive(false);
                b.SetActive(true);
            }
        });
        Add(b, "B");
        Engine.Step();
        _journal.TakeAll();
        Engine.Step();
        Assert.Equal(
            ["A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.OnDisable", "B.OnEnable", "B.Update", "A.LateUpdate", "B.LateUpdate"],
            _journal.TakeAll());
    }

    [Fact]
    public void ObjectDestroyedByAnotherInUpdateStillGetsThisFramesCallbacksUntilTheEnd()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        Add(a, "A", (r, callback) =>
        {
            if (callback == "Update" && Time.FrameCount == 2)
            {
                // B's turn in this pass is still to come, and because Destroy is deferred it keeps
                // both that Update and its LateUpdate.
                GameObject.Destroy(b);
            }
        });
        Add(b, "B");
        Engine.Step();
        _journal.TakeAll();
        Engine.Step();
        Assert.Equal(
            ["A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "B.OnDisable", "B.OnDestroy"],
            _journal.TakeAll());
    }

    [Fact]
    public void DisabledComponentAndInactiveObjectGetNoCallbacks()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var r = Add(go, "R");
        // Awake runs even on an inactive object; OnEnable waits for activation.
        Assert.Equal(["+R", "R.Awake"], _journal.TakeAll());
        Engine.Step();
        Assert.Empty(_journal.Lines);

        go.SetActive(true);
        r.Enabled = false;
        // No Start appears between the two, since Start belongs to a frame and no Step has run.
        Assert.Equal(["R.OnEnable", "R.OnDisable"], _journal.TakeAll());
        Engine.Step();
        Assert.Empty(_journal.Lines);
        Assert.False(r.IsActiveAndEnabled);

        r.Enabled = true;
        Engine.Step();
        Assert.Equal(["R.OnEnable", "R.Start", "R.FixedUpdate", "R.Update", "R.LateUpdate"], _journal.TakeAll());
    }

    [Fact]
    public void StartRunsOnceEvenWhenPooledObjectIsReused()
    {
        var go = new GameObject("pooled");
        Add(go, "R");
        Engine.Step();
        for (int i = 0; i < 3; i++)
        {
            go.SetActive(false);
            Engine.Step();
            go.SetActive(true);
            Engine.Step();
        }
        List<string> lines = _journal.TakeAll();
        Assert.Equal(1, lines.Count(l => l == "R.Start"));
        // AddComponent gives one OnEnable and each of the three passes another, so 1 + 3 = 4,
        // against 3 OnDisable. Nothing empties the journal earlier, so the counts cover the
        // object's whole life.
        Assert.Equal(4, lines.Count(l => l == "R.OnEnable"));
        Assert.Equal(3, lines.Count(l => l == "R.OnDisable"));
    }

    [Fact]
    public void DisabledBeforeItsFirstFrameStartsWhenFirstUpdated()
    {
        var go = new GameObject("a");
        var r = Add(go, "R");
        // Disabling before the first Step postpones Start instead of dropping it; it arrives in
        // the first frame after enabling.
        r.Enabled = false;
        Engine.Step();
        Assert.DoesNotContain("R.Start", _journal.Lines);
        r.Enabled = true;
        Engine.Step();
        Assert.Equal(1, _journal.Lines.Count(l => l == "R.Start"));
    }

    [Fact]
    public void HierarchyActivationCascadesParentFirst()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var grandchild = new GameObject("grandchild");
        grandchild.Transform.SetParent(child.Transform);
        Add(root, "Root");
        Add(child, "Child");
        Add(grandchild, "Grand");
        _journal.TakeAll();

        root.SetActive(false);
        // Disabling goes parent first too, not in reverse. Only root's own flag changes, so
        // grandchild keeps ActiveSelf while being inactive in the hierarchy.
        Assert.Equal(["Root.OnDisable", "Child.OnDisable", "Grand.OnDisable"], _journal.TakeAll());
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.True(grandchild.ActiveSelf);

        // Root is already inactive, so clearing child's own flag fires nothing. Reactivating root
        // then stops at child, which also holds Grand back until child is switched on.
        child.SetActive(false);
        root.SetActive(true);
        Assert.Equal(["Root.OnEnable"], _journal.TakeAll());
        child.SetActive(true);
        Assert.Equal(["Child.OnEnable", "Grand.OnEnable"], _journal.TakeAll());
    }

    [Fact]
    public void DeactivatingItselfInsideOnEnableEndsConsistent()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        // The object is inactive here, so OnEnable has not yet run when Add sets the hook. The
        // later SetActive(true) is the call that reaches it.
        var r = Add(go, "R", (rec, callback) =>
        {
            if (callback == "OnEnable")
            {
                rec.GameObject.SetActive(false);
            }
        });
        _journal.TakeAll();
        go.SetActive(true);
        // The inner SetActive(false) runs while the outer SetActive(true) is still in progress.
        // The inner call must win, with one balanced pair of callbacks.
        Assert.Equal(["R.OnEnable", "R.OnDisable"], _journal.TakeAll());
        Assert.False(go.ActiveInHierarchy);
        Assert.False(r.IsActiveAndEnabled);
        Engine.Step();
        Assert.Empty(_journal.Lines);
    }

    [AllowLoggedError("boom")]
    [Fact]
    public void ExceptionInOneCallbackIsLoggedAndOthersRun()
    {
        var a = new GameObject("a");
        Add(a, "A", (r, callback) =>
        {
            if (callback == "Update")
            {
                throw new InvalidOperationException("boom");
            }
        });
        Add(new GameObject("b"), "B");
        Engine.Step();
        // The throw ends only that one Update of A: B still updates, and A still gets its
        // LateUpdate. One Step means one throw, hence a single logged error.
        Assert.Contains("B.Update", _journal.Lines);
        Assert.Contains("B.LateUpdate", _journal.Lines);
        Assert.Contains("A.LateUpdate", _journal.Lines);
        Assert.Single(Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void DestroyImmediateRunsDisableThenDestroyForTheWholeTree()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        Add(root, "Root");
        Add(child, "Child");
        _journal.TakeAll();
        GameObject.DestroyImmediate(root);
        // Works without a Step, in two passes over the tree, parent first in each. Both components
        // have had OnDisable before the first OnDestroy runs.
        Assert.Equal(["Root.OnDisable", "Child.OnDisable", "Root.OnDestroy", "Child.OnDestroy"], _journal.TakeAll());
        Assert.False(child.IsAlive());
        Assert.DoesNotContain(root, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void DestroyComponentRemovesItAtTheEndOfTheFrame()
    {
        var go = new GameObject("a");
        var r = Add(go, "R");
        _journal.TakeAll();
        GameObject.Destroy(r);
        // The component can still be found until the frame ends. After that it alone is gone and
        // its object lives on.
        Assert.Same(r, go.GetComponent<Recorder>());
        Engine.Step();
        Assert.Equal(["R.Start", "R.FixedUpdate", "R.Update", "R.LateUpdate", "R.OnDisable", "R.OnDestroy"], _journal.TakeAll());
        Assert.Null(go.GetComponent<Recorder>());
        Assert.True(go.IsAlive());
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledTime()
    {
        var go = new GameObject("a");
        GameObject.Destroy(go, 0.1f);
        // Four frames of 0.02 reach 0.08, short of 0.1; the fifth reaches 0.1 and removes the
        // object.
        Engine.Step(4);
        Assert.True(go.IsAlive());
        Engine.Step();
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void OnlyOverriddenCallbacksAreScheduled()
    {
        var go = new GameObject("a");
        var u = go.AddComponent<UpdateOnly>();
        Engine.Step(3);
        Assert.Equal(3, u.Updates);
    }

    public static TheoryData<string, string[]> ActionsOnAnotherObjectDuringUpdate => new()
    {
        // B comes after A in the update list, so what A does to B shows in the same pass.
        { "destroyImmediate", ["A.Update", "B.OnDisable", "B.OnDestroy", "A.LateUpdate"] },
        { "deactivate", ["A.Update", "B.OnDisable", "A.LateUpdate"] },
        { "disableComponent", ["A.Update", "B.OnDisable", "A.LateUpdate"] },
        { "destroy", ["A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "B.OnDisable", "B.OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(ActionsOnAnotherObjectDuringUpdate))]
    public void ActionOnALaterComponentDuringUpdate(string action, string[] expected)
    {
        // The comparison below drops FixedUpdate lines, so the expected lists do not depend on how
        // many fixed steps fall within a frame of this length.
        Platform.FrameSeconds = 1.0 / 60.0;
        var a = new GameObject("a");
        var b = new GameObject("b");
        // The hook captures this variable before it is assigned, but reads it only in frame 2,
        // after Add has returned B's recorder.
        Recorder? rb = null;
        Add(a, "A", (r, callback) =>
        {
            if (callback != "Update" || Time.FrameCount != 2)
            {
                return;
            }
            switch (action)
            {
                case "destroyImmediate": GameObject.DestroyImmediate(b); break;
                case "deactivate": b.SetActive(false); break;
                case "disableComponent": rb!.Enabled = false; break;
                // Takes the "destroy" case, the one action here that lets B finish the frame.
                default: GameObject.Destroy(b); break;
            }
        });
        rb = Add(b, "B");
        Engine.Step();
        _journal.TakeAll();
        Engine.Step();
        Assert.Equal(expected, _journal.TakeAll().Where(l => !l.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
        Engine.Step();
        Assert.DoesNotContain(_journal.Lines, l => l.StartsWith("B.", StringComparison.Ordinal));
    }

    [Fact]
    public void DestroyingItselfInStartFinishesTheFrameThenEnds()
    {
        var go = new GameObject("a");
        Add(go, "R", (r, callback) =>
        {
            if (callback == "Start")
            {
                GameObject.Destroy(r.GameObject);
            }
        });
        _journal.TakeAll();
        Engine.Step();
        // Even when queued from the frame's first callback, destruction waits until the frame's
        // other callbacks have run.
        Assert.Equal(["R.Start", "R.FixedUpdate", "R.Update", "R.LateUpdate", "R.OnDisable", "R.OnDestroy"], _journal.TakeAll());
        Assert.False(go.IsAlive());
    }

    [AllowLoggedError("Engine.Step was called from inside a frame")]
    [Fact]
    public void SteppingFromInsideAFrameIsRefused()
    {
        Add(new GameObject("a"), "R", (r, callback) =>
        {
            if (callback == "Update")
            {
                // The nested call must not run a frame of its own, or this Update would call
                // itself again. It ends as one logged error and the outer Step still returns.
                Engine.Step();
            }
        });
        Engine.Step();
        Assert.Single(Errors, e => e.Contains("inside a frame"));
    }

    [Fact]
    public void AddingToDestroyedObjectThrows()
    {
        var go = new GameObject("a");
        GameObject.DestroyImmediate(go);
        // Called outside a callback, so the exception reaches the caller.
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<Recorder>());
    }
}

/*
 * Checks scene registration, loading over several frames and at once, and what outlives a change
 * of scene. The constructor registers three builders, whose order gives them build indices 0 to 2,
 * and installs a fresh journal in which recorders write lines such as "City.Start". Tests of
 * gradual loading request a scene and then step the engine until it is active; the immediate form
 * finishes within the call. Objects marked with DontDestroyOnLoad are expected to survive with
 * their whole tree.
 */
using System.Collections;
using Hunt.Engine;
using Hunt.Engine.Tests.Core;

namespace Hunt.Engine.Tests.Scenes;

public sealed class SceneLoadTests : EngineTestBase
{
    private readonly Journal _journal = new();

    public SceneLoadTests()
    {
        // Shared by every Recorder, so it has to be set before a builder or a test creates one.
        Recorder.Journal = _journal;
        SceneManager.Register("Boot", scene => new GameObject("BootThing"));
        SceneManager.Register("City_1", scene =>
        {
            var go = new GameObject("CityThing");
            go.AddComponent<Recorder>().Label = "City";
        });
        SceneManager.Register("Dungeon_1", scene => new GameObject("DungeonThing"));
    }

    [Fact]
    public void RegistrationAssignsBuildIndicesAndSceneIdsStayAboveLobbyIds()
    {
        Assert.Equal(0, SceneManager.BuildIndexOf("Boot"));
        Assert.Equal(2, SceneManager.BuildIndexOf("Dungeon_1"));
        Assert.Equal(-1, SceneManager.BuildIndexOf("Nope"));
        Assert.Equal("City_1", SceneManager.NameOf(1));
        // Registering a known name again returns its old index and adds no scene, so the count
        // stays at 3.
        Assert.Equal(1, SceneManager.Register("City_1", _ => { }));
        Assert.Equal(3, SceneManager.SceneCount);

        SceneLoadOperation op = SceneManager.LoadSceneAsync(2)!;
        Engine.Step(SceneManager.LoadFrames);
        Assert.True(op.IsDone);
        Assert.Equal(2, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void ProgressHoldsAtNineTenthsUntilActivationIsAllowed()
    {
        var persistent = new GameObject("Service");
        persistent.AddComponent<Recorder>().Label = "Keep";
        GameObject.DontDestroyOnLoad(persistent);
        var doomed = new GameObject("Doomed");
        var doomedChild = new GameObject("DoomedChild");
        doomedChild.Transform.SetParent(doomed.Transform);
        doomed.AddComponent<Recorder>().Label = "Old";
        doomedChild.AddComponent<Recorder>().Label = "OldChild";
        // Lets the recorders go through their first frame before the load begins.
        Engine.Step();

        var loaded = new List<string>();
        var unloaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);
        SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);
        SceneLoadOperation op = SceneManager.LoadSceneAsync("City_1")!;
        // Holds the finished load back: progress rises by 0.3 a frame to 0.9 and stays there for
        // the remaining five of the eight frames, with the old scene still alive.
        op.AllowSceneActivation = false;
        Assert.True(SceneManager.IsLoading);
        var progress = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Engine.Step();
            progress.Add(op.Progress);
        }
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], progress.Select(p => MathF.Round(p, 3)));
        Assert.False(op.IsDone);
        Assert.True(doomed.IsAlive());
        Assert.Empty(loaded);

        // Drops what was logged so far, so the checks below see only the teardown and the new
        // scene's start.
        _journal.TakeAll();
        op.AllowSceneActivation = true;
        // One step is enough to activate, tear down and finish, since the loading itself was
        // already done.
        Engine.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.False(SceneManager.IsLoading);
        Assert.Equal("City_1", SceneManager.ActiveScene.Name);
        Assert.Same(SceneManager.ActiveScene, op.Scene);
        Assert.False(doomed.IsAlive());
        Assert.False(doomedChild.IsAlive());
        Assert.True(persistent.IsAlive());
        Assert.True(persistent.ActiveInHierarchy);
        // The whole tree is disabled before any of it is destroyed, and in both passes the parent
        // comes before its child.
        Assert.Equal(["Old.OnDisable", "OldChild.OnDisable", "Old.OnDestroy", "OldChild.OnDestroy"],
            _journal.Lines.Where(l => l.StartsWith("Old", StringComparison.Ordinal) && l.Contains(".OnD")));
        Assert.DoesNotContain(_journal.Lines, l => l.StartsWith("Keep.OnDisable", StringComparison.Ordinal));
        Assert.Contains("R.Awake", _journal.Lines);
        Assert.Equal(["City_1"], loaded);
        Assert.Equal(["Untitled"], unloaded);
        Assert.NotNull(GameObject.Find("CityThing"));
        Assert.NotNull(GameObject.Find("Service"));
        Assert.True(persistent.Scene.IsPersistent);
    }

    [Fact]
    public void DontDestroyOnLoadKeepsTheWholeRootOfAChild()
    {
        var root = new GameObject("UIRoot");
        var child = new GameObject("Panel");
        child.Transform.SetParent(root.Transform);
        // Called on the child but applied to its root; otherwise the child would lose its parent
        // or die with it.
        GameObject.DontDestroyOnLoad(child);
        SceneManager.LoadSceneAsync("Boot");
        Engine.Step(SceneManager.LoadFrames);
        Assert.True(root.IsAlive());
        Assert.True(child.IsAlive());
        Assert.Same(root.Transform, child.Transform.Parent);
        Assert.True(child.Scene.IsPersistent);
    }

    [AllowLoggedError("no scene named \"Missing\" is registered")]
    [AllowLoggedError("no scene has build index 99")]
    [Fact]
    public void OnlyOneLoadAtATime()
    {
        SceneLoadOperation? first = SceneManager.LoadSceneAsync("City_1");
        Assert.NotNull(first);
        // A second request during a load gives null and a warning and leaves the first load
        // untouched. Unknown names and indices give null and an error instead.
        Assert.Null(SceneManager.LoadSceneAsync("Dungeon_1"));
        Assert.Single(Warnings);
        Assert.Null(SceneManager.LoadSceneAsync("Missing"));
        Assert.Null(SceneManager.LoadSceneAsync(99));
        Engine.Step(SceneManager.LoadFrames);
        Assert.True(first!.IsDone);
        Assert.Equal("City_1", SceneManager.ActiveScene.Name);
        // Accepted now, because the first load has finished.
        Assert.NotNull(SceneManager.LoadSceneAsync("Dungeon_1"));
    }

    [Fact]
    public void AFirstSceneLoadedAtOnceIsBuiltBeforeTheCallReturnsAndStartsInTheFirstFrame()
    {
        var old = new GameObject("Old");
        var loaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);

        // Runs between frames, where the immediate form is allowed: the old scene is gone and the
        // new one built and active when it returns.
        Scene? scene = SceneManager.LoadScene("City_1");

        Assert.Same(SceneManager.ActiveScene, scene);
        Assert.Equal(["City_1"], loaded);
        Assert.False(old.IsAlive());
        Assert.False(SceneManager.IsLoading);
        // The builder labels its recorder after creation, so Awake and OnEnable carry the default label.
        Assert.Equal(["R.Awake", "R.OnEnable"], _journal.TakeAll());
        Engine.Step();
        // Start waits for the first frame, by which time the builder has set the label.
        Assert.Equal("City.Start", _journal.TakeAll()[0]);
    }

    [Fact]
    public void ALoadAtOnceWaitsForNoRunningLoadAndNeverRunsInsideAFrame()
    {
        Assert.NotNull(SceneManager.LoadSceneAsync("Dungeon_1"));
        // The immediate form is turned down while another load runs, and that load still completes
        // below.
        Assert.Null(SceneManager.LoadScene("City_1"));
        Assert.Single(Warnings);
        Engine.Step(SceneManager.LoadFrames);
        Assert.Equal("Dungeon_1", SceneManager.ActiveScene.Name);

        var inFrame = new GameObject("Caller").AddComponent<Recorder>();
        Exception? thrown = null;
        inFrame.Hook = (_, step) =>
        {
            if (step == "Update" && thrown is null)
            {
                // Caught inside the hook so that the test itself can examine the exception. The
                // null check above stops further attempts once one has been caught.
                thrown = Record.Exception(() => SceneManager.LoadScene("City_1"));
            }
        };
        Engine.Step();
        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Equal("Dungeon_1", SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Drives a load from a routine: it waits for the hold point, pauses, allows activation and
    /// then yields the operation itself. Its object must be persistent, since a routine ends when
    /// its object is destroyed with the old scene.
    /// </summary>
    private sealed class Loader : Component
    {
        public readonly List<string> Steps = [];

        public IEnumerator Load(string name)
        {
            SceneLoadOperation op = SceneManager.LoadSceneAsync(name)!;
            op.AllowSceneActivation = false;
            // 0.9 is where progress stops while activation is withheld, so waiting for 1 here
            // would never end.
            while (op.Progress < 0.9f)
            {
                yield return null;
            }
            Steps.Add($"held@{Time.FrameCount}");
            yield return new WaitSeconds(0.05f);
            op.AllowSceneActivation = true;
            yield return op;
            Steps.Add($"loaded {SceneManager.ActiveScene.Name}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void PersistentRoutineDrivesALoadWithHeldActivation()
    {
        Platform.FrameSeconds = 0.02;
        var loader = new GameObject("LoadingService").AddComponent<Loader>();
        GameObject.DontDestroyOnLoad(loader.GameObject);
        loader.StartRoutine(loader.Load("Dungeon_1"));
        Engine.Step(10);
        Assert.Empty(Warnings);
        Assert.Empty(Errors);
        // The pause of 0.05 s takes three frames of 0.02 s, so activation is allowed in frame 7
        // and the routine goes on in frame 8 with the new scene active.
        Assert.Equal(["held@4", "loaded Dungeon_1@8"], loader.Steps);
    }

    [Fact]
    public void SystemsHearTheUnloadBeforeTeardown()
    {
        var system = Engine.AddSystem(new UnloadWatcher());
        // Gives the watcher a root object to look at; with none, its check would hold trivially.
        var old = new GameObject("Old");
        SceneManager.LoadSceneAsync("Boot");
        Engine.Step(SceneManager.LoadFrames);
        Assert.Equal(["Untitled alive=True"], system.Seen);
        Assert.False(old.IsAlive());
    }

    private sealed class UnloadWatcher : EngineSystem
    {
        public readonly List<string> Seen = [];

        /// <summary>
        /// The text is built during the call, so it records the state of the objects at that moment
        /// and not after the teardown.
        /// </summary>
        public override void OnSceneUnloading(Scene scene) =>
            Seen.Add($"{scene.Name} alive={scene.RootObjects.All(o => o.IsAlive() && o.ActiveInHierarchy)}");
    }
}

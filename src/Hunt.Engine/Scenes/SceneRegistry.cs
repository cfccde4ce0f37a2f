/*
 * Maps scene names to builders by index and carries at most one load from request to activation.
 * BeginLoad only records the operation; EndOfFrame then raises its progress frame by frame and,
 * once allowed, swaps the scenes, while ActivateNow skips the waiting. Activation replaces the
 * active scene only; the persistent and template scenes last as long as the registry.
 */
namespace Hunt.Engine.Scenes;

/// <summary>The scenes of one engine: the registered builders, the active, persistent and template scenes, and the running load.</summary>
internal sealed class SceneRegistry
{
    private readonly Engine _engine;
    private readonly List<(string Name, Action<Scene> Build)> _builders = [];

    public SceneRegistry(Engine engine)
    {
        _engine = engine;
        Active = new Scene(engine, "Untitled", -1, SceneKind.Regular) { IsLoaded = true };
        Persistent = new Scene(engine, Scene.PersistentName, -1, SceneKind.Persistent) { IsLoaded = true };
        Templates = new Scene(engine, "Templates", -1, SceneKind.Templates) { IsLoaded = true };
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    public Scene Templates { get; }

    public SceneLoadOperation? Loading { get; private set; }

    public int LoadFrames { get; set; } = SceneManager.DefaultLoadFrames;

    public int Count => _builders.Count;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// The template scene is left out.
    /// </summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        yield return Active;
        yield return Persistent;
    }

    public int Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        int index = IndexOf(name);
        if (index >= 0)
        {
            // The index stays the same, so indices already handed out remain valid, and a load in
            // progress uses the new builder.
            _builders[index] = (name, build);
            return index;
        }
        _builders.Add((name, build));
        return _builders.Count - 1;
    }

    public int IndexOf(string name) => _builders.FindIndex(b => b.Name == name);

    public string? NameOf(int index) => index >= 0 && index < _builders.Count ? _builders[index].Name : null;

    /// <summary>
    /// The index must be a registered one; it is not checked here.
    /// </summary>
    public SceneLoadOperation? BeginLoad(int index)
    {
        if (Loading is not null)
        {
            Log.Warning($"SceneManager: \"{_builders[index].Name}\" is not loaded because \"{Loading.SceneName}\" is still loading");
            return null;
        }
        Loading = new SceneLoadOperation(_builders[index].Name, index);
        return Loading;
    }

    /// <summary>Activates the running load now, whatever its progress.</summary>
    public Scene ActivateNow(SceneLoadOperation op)
    {
        Activate(op);
        return op.Scene!;
    }

    /// <summary>The last step of each frame: advances the running load and activates it when allowed.</summary>
    public void EndOfFrame()
    {
        SceneLoadOperation? op = Loading;
        if (op is null)
        {
            return;
        }
        if (op.FramesLoaded < LoadFrames)
        {
            op.FramesLoaded++;
            // With LoadFrames 3 the reports are 0.3, 0.6 and 0.9. The last is given as a constant,
            // so it is exactly 0.9f whatever the division would round to.
            op.ReportProgress(op.FramesLoaded == LoadFrames ? 0.9f : 0.9f * op.FramesLoaded / LoadFrames);
            if (op.FramesLoaded < LoadFrames)
            {
                return;
            }
        }
        // Reached in the same call that reports 0.9. While activation is held back, later frames
        // skip the counting and only test this flag.
        if (op.AllowSceneActivation)
        {
            Activate(op);
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        Scene old = Active;
        _engine.NotifySceneUnloading(old);
        var scene = new Scene(_engine, op.SceneName, op.BuildIndex, SceneKind.Regular) { IsLoaded = true };
        // Set before the teardown, so OnDisable and OnDestroy code that asks for the active scene
        // gets the new one, still empty.
        Active = scene;
        // With 0.015 s carried over and a 0.02 s step, a next frame of 0.016 s would run a step;
        // after the restart it runs none.
        _engine.Clock.RestartFixedPhase();
        Teardown(old);
        Raise(SceneUnloaded, old, "SceneUnloaded");
        try
        {
            _builders[op.BuildIndex].Build(scene);
        }
        catch (Exception e)
        {
            // A failed builder leaves the scene active with whatever it had built, and the load
            // still completes, so routines waiting for it go on.
            Log.Exception(e, $"building scene \"{scene.Name}\"");
        }
        op.Scene = scene;
        // Cleared before the handlers run, so they can request the next load; a request from the
        // builder itself is still refused.
        Loading = null;
        Raise(SceneLoaded, scene, "SceneLoaded");
        op.Finish();
    }

    /// <summary>OnDisable for every object of the scene, then OnDestroy for every one.</summary>
    private static void Teardown(Scene scene)
    {
        // Makes IsLive false before the roots refresh their active state.
        scene.IsLoaded = false;
        // Copied because callbacks may change Roots during the loops.
        GameObject[] roots = scene.Roots.ToArray();
        foreach (GameObject root in roots)
        {
            root.RefreshActive();
        }
        foreach (GameObject root in roots)
        {
            root.DestroyTree();
        }
        scene.Roots.Clear();
    }

    private static void Raise(Action<Scene>? handlers, Scene scene, string name)
    {
        if (handlers is null)
        {
            return;
        }
        // Handlers are called one by one, so one that throws neither skips the others nor breaks
        // off the activation.
        foreach (Action<Scene> handler in handlers.GetInvocationList().Cast<Action<Scene>>())
        {
            try
            {
                handler(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"SceneManager.{name}");
            }
        }
    }
}

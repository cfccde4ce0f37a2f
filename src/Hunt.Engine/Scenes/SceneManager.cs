namespace Hunt.Engine.Scenes;

/// <summary>
/// Registry of scene builders (build indices from 0 in registration order) and single-mode
/// asynchronous loading for the current engine. One load runs at a time: a request while one runs
/// is refused with a warning and returns null. On activation the systems hear OnSceneUnloading,
/// every object of the old scene gets OnDisable and then OnDestroy (persistent objects stay), the
/// new scene becomes active and its builder runs; then <see cref="SceneLoaded"/> and the
/// operation's Completed fire.
/// </summary>
public static class SceneManager
{
    /// <summary>Frames from the request until progress reaches 0.9 (at least 1).</summary>
    public const int DefaultLoadFrames = 3;

    public static Scene ActiveScene => Registry.Active;

    public static bool IsLoading => Registry.Loading is not null;

    public static int SceneCount => Registry.Count;

    /// <summary>Frames a load takes to reach 0.9; the engine default is <see cref="DefaultLoadFrames"/>.</summary>
    public static int LoadFrames
    {
        get => Registry.LoadFrames;
        set => Registry.LoadFrames = Math.Max(1, value);
    }

    public static event Action<Scene>? SceneLoaded
    {
        add => Registry.SceneLoaded += value;
        remove => Registry.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => Registry.SceneUnloaded += value;
        remove => Registry.SceneUnloaded -= value;
    }

    /// <summary>Registers a scene builder and returns its build index; registering a name again replaces its builder.</summary>
    public static int Register(string name, Action<Scene> build) => Registry.Register(name, build);

    public static int BuildIndexOf(string name) => Registry.IndexOf(name);

    public static string? NameOf(int buildIndex) => Registry.NameOf(buildIndex);

    public static SceneLoadOperation? LoadSceneAsync(string name)
    {
        int index = Registry.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"SceneManager.LoadSceneAsync: no scene named \"{name}\" is registered");
            return null;
        }
        return Registry.BeginLoad(index);
    }

    /// <summary>
    /// Loads a scene at once, as a run opens its first scene: the old scene goes and the new one is
    /// built before this returns, as an asynchronous load's activation would at the end of a frame,
    /// without the frames of latency. Only between frames; null as <see cref="LoadSceneAsync(string)"/>
    /// answers while another load runs or for an unknown scene.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called from inside a frame.</exception>
    public static Scene? LoadScene(string name)
    {
        if (Engine.Current.InFrame)
        {
            throw new InvalidOperationException("SceneManager.LoadScene runs between frames; inside one, use LoadSceneAsync");
        }
        return LoadSceneAsync(name) is { } operation ? Registry.ActivateNow(operation) : null;
    }

    public static SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Registry.Count)
        {
            Log.Error($"SceneManager.LoadSceneAsync: no scene has build index {buildIndex}");
            return null;
        }
        return Registry.BeginLoad(buildIndex);
    }

    private static SceneRegistry Registry => Engine.Current.Scenes;
}

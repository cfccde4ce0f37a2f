namespace Hunt.Engine.Scenes;

/// <summary>
/// A single-mode scene load in progress. Progress climbs over several frames to 0.9 and holds there
/// while <see cref="AllowSceneActivation"/> is false; activation replaces the active scene at the
/// end of a frame, after which progress is 1 and <see cref="AsyncOperation.IsDone"/> is true.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName, int buildIndex)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
    }

    public string SceneName { get; }

    public int BuildIndex { get; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene once it is active.</summary>
    public Scene? Scene { get; internal set; }

    internal int FramesLoaded { get; set; }

    internal void ReportProgress(float progress) => SetProgress(progress);

    internal void Finish() => Complete();
}

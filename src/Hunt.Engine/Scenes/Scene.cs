namespace Hunt.Engine.Scenes;

/// <summary>
/// A loaded scene: its root objects, name and build index. The game derives its own scene ids
/// from the build index.
/// </summary>
public sealed class Scene
{
    internal const string PersistentName = "DontDestroyOnLoad";
    internal readonly List<GameObject> Roots = [];

    internal Scene(Engine engine, string name, int buildIndex, SceneKind kind)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        Kind = kind;
    }

    public string Name { get; }

    /// <summary>The index the scene was registered with, or -1 for the engine's own scenes.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True for the scene that holds objects kept across loads.</summary>
    public bool IsPersistent => Kind == SceneKind.Persistent;

    public int RootCount => Roots.Count;

    /// <summary>A snapshot of the root objects in sibling order.</summary>
    public IReadOnlyList<GameObject> RootObjects => Roots.ToArray();

    /// <summary>Appends the root objects to results without allocating a new list.</summary>
    public void GetRootObjects(List<GameObject> results) => results.AddRange(Roots);

    public override string ToString() => $"{Name} (#{BuildIndex})";

    internal Engine Engine { get; }

    internal SceneKind Kind { get; }

    internal bool IsTemplateStore => Kind == SceneKind.Templates;

    internal bool IsLive => IsLoaded && Kind != SceneKind.Templates;
}

internal enum SceneKind
{
    Regular,
    Persistent,
    Templates,
}

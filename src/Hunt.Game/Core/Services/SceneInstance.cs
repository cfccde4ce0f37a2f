using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// The single live component of a service made on first use, kept by the current engine: another
/// engine (a parallel test, the next test's run) has its own, and a destroyed one counts as gone.
/// </summary>
public readonly struct SceneInstance<T> where T : Component
{
    public T? Live => PerEngine<T>.Value is { } component && component.IsAlive() ? component : null;

    public void Set(T component) => PerEngine<T>.Value = component;

    /// <summary>Forgets <paramref name="component"/> if it is the one held.</summary>
    public void Clear(T component) => PerEngine<T>.Release(component);
}

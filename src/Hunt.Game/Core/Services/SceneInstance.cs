using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// The single live component of a service made on first use, kept by the current engine: another
/// engine (a parallel test, the next test's run) has its own, and a destroyed one counts as gone.
/// <typeparamref name="T"/> may be an interface a lower layer declares and a component above it
/// implements, so the lower one reaches that component without naming it.
/// </summary>
public readonly struct SceneInstance<T> where T : class
{
    public T? Live => PerEngine<T>.Value is { } value && value is Component component && component.IsAlive() ? value : null;

    public void Set(T component) => PerEngine<T>.Value = component;

    /// <summary>Forgets <paramref name="component"/> if it is the one held.</summary>
    public void Clear(T component) => PerEngine<T>.Release(component);
}

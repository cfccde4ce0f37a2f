using Hunt.Engine;

namespace Hunt.Game.Core.Services;

/// <summary>
/// The single live component of a service made on first use: it counts as gone once destroyed or
/// once its engine is no longer the current one (each test run makes a fresh engine).
/// </summary>
public struct SceneInstance<T> where T : Component
{
    private T? m_Component;
    private Hunt.Engine.Engine? m_Engine;

    public readonly T? Live => m_Component.IsAlive() && ReferenceEquals(m_Engine, Hunt.Engine.Engine.Current) ? m_Component : null;

    public void Set(T component)
    {
        m_Component = component;
        m_Engine = Hunt.Engine.Engine.Current;
    }

    /// <summary>Forgets <paramref name="component"/> if it is the one held.</summary>
    public void Clear(T component)
    {
        if (ReferenceEquals(m_Component, component))
        {
            m_Component = null;
            m_Engine = null;
        }
    }
}

using Hunt.Engine;

namespace Hunt.Game.Hud;

/// <summary>The window of a mission's reward items; the mission-screens subsystem lists the rewards in <see cref="Init"/>.</summary>
public class GetItemWindow : Component
{
    public bool m_Listed;

    /// <summary>Lists the current mission's rewards and puts them into the storage box; called only after a success.</summary>
    public virtual void Init() => m_Listed = true;
}

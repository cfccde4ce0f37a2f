using Hunt.Engine;

namespace Hunt.Game.Hud;

/// <summary>The settlement window; the mission-screens subsystem grants and saves when it starts.</summary>
public class EndSetItementWindow : Component
{
    public bool m_IsSuccess;
}

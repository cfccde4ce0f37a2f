using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Stand-in for the stamina gauge until the gauges land.</summary>
public class CharacterEndurance : Component
{
    public bool m_CanChange = true;
}

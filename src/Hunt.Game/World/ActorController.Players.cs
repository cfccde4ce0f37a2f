using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>The actor registry as the hunter's own services and network entity reach it.</summary>
public partial class ActorController : IPlayerRegistry
{
    Character? IPlayerRegistry.LocalPlayer => m_Player;
}

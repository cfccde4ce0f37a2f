using Hunt.Engine;

namespace Hunt.Game.Hud;

/// <summary>A map view (small or big map); the map subsystem gives it its icons.</summary>
public class MapUIBase : Component
{
}

using Hunt.Engine;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The HUD's level panel, which the team panel hides while it shows. The level panel registers itself
/// as it wakes, so the team panel names no HUD type.
/// </summary>
public interface ILevelPanel
{
    GameObject GameObject { get; }
}

namespace Hunt.Game.Characters;

/// <summary>
/// The actor registry as the hunter's own services reach it: the local player. The registry registers
/// itself as it wakes, so the hunter names no world type.
/// </summary>
public interface IPlayerRegistry
{
    Character? LocalPlayer { get; }
}

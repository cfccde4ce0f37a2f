namespace Hunt.Game.Characters;

/// <summary>
/// The actor registry as the hunter's own services and network entity reach it: the local player,
/// and the mirrored hunters it makes and removes for the other players. The registry registers
/// itself as it wakes, so the hunter names no world type.
/// </summary>
public interface IPlayerRegistry
{
    Character? LocalPlayer { get; }

    /// <summary>A hunter of the character row at the map's birth point, kept in the registry.</summary>
    Character SpawnCharacter(int characterId, CharacterType type);

    /// <summary>Takes the hunter's map icon away, drops it from the registry and destroys its object.</summary>
    void DestroyCharacter(Character character);
}

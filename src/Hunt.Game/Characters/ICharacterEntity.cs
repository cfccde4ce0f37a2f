namespace Hunt.Game.Characters;

/// <summary>
/// What a character asks of its network entity: whether this client drives it, the named events
/// it sends, and the state it mirrors or uploads. In a room the player's <see cref="CharacterEntity"/>
/// is it; offline a character has none.
/// </summary>
public interface ICharacterEntity
{
    int EntityId { get; }

    string UserName { get; }

    bool IsControlled { get; }

    /// <summary>Sends a named event with its value text and value type (-1 none, 2 decimal).</summary>
    void SendEvent(string name, string value, int valueType);

    /// <summary>Moves a mirrored character toward the received position, facing and "Turn".</summary>
    void SetStatePosition();

    /// <summary>Collects and sends the state of the given animation layer (and, with layer 0, the pose).</summary>
    void CollectState(int layer);
}

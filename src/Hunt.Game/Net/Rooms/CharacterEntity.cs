using Hunt.Game.Net.Client.Entities;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// Stand-in for the character's network entity until remote hunters are mirrored: it keeps a
/// player of the room in the client's entity table, under the name the host gave, and makes no
/// scene object, so another hunter is known but not seen.
/// </summary>
public sealed class CharacterEntity : AccountBase
{
    public const string ClassName = "CharacterEntity";

    /// <summary>The last equipment record sent or received for this player, as JSON; empty until then.</summary>
    public string m_NetCharacterEquipmentData = "";

    public CharacterEntity() => className = ClassName;
}

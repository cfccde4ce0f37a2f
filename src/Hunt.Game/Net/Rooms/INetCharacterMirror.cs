namespace Hunt.Game.Net.Rooms;

/// <summary>
/// What the rooms ask of a player's character entity beyond its state, animation and events: to be
/// dressed as another player's, and to hold the equipment record last sent or received.
/// </summary>
public interface INetCharacterMirror : INetEventTargets
{
    /// <summary>The equipment JSON (<see cref="EquipmentNetData"/>) last sent or received for this player.</summary>
    string NetCharacterEquipmentData { get; set; }

    /// <summary>Dresses the character in the equipment JSON the player sent.</summary>
    void GetCharacterEquipmentData(string json);
}

namespace Hunt.Game.Net.Rooms;

/// <summary>What the game messages' receivers ask of another player's character entity beyond its state, animation and events: to be dressed.</summary>
public interface INetCharacterMirror : INetEventTargets
{
    /// <summary>Dresses the character in the equipment JSON (<see cref="EquipmentNetData"/>) the player sent.</summary>
    void GetCharacterEquipmentData(string json);
}

namespace Hunt.Game.Characters;

/// <summary>Who a character is: the local player or a mirrored remote player.</summary>
public enum CharacterType
{
    Player = 0,
    OtherPlayer = 1,
}

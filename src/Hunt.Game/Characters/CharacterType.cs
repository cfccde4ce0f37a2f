namespace Hunt.Game.Characters;

/// <summary>Who a character is: the local player or a mirrored remote player (monsters and the unset value complete the list).</summary>
public enum CharacterType
{
    Player = 0,
    OtherPlayer = 1,
    Monster = 2,
    Bot = 3,
}

namespace Hunt.Game.World;

/// <summary>The kinds of room template a map row lists; start rooms stand apart from the candidates.</summary>
public enum RoomKind
{
    Start,
    Normal,
    End,
    Boss,
    Leave,
    Occupy,
    Guard,
}

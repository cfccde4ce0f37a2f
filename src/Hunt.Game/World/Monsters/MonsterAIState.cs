namespace Hunt.Game.World.Monsters;

/// <summary>The brain's alert states.</summary>
public enum MonsterAIState
{
    Normal = 0,
    WarnHeight = 1,
    WarnLow = 2,
    Attack = 3,
    CatchChange = 4,
}

namespace Hunt.Game.Characters.Feedback;

/// <summary>The rumble patterns: a weapon striking scenery, a charge level, a hit, and two longer ones.</summary>
public enum VibrateType
{
    Half = 0,
    Half_2 = 1,
    Short = 2,
    Middle = 3,
    Long = 4,
}

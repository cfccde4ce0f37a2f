namespace Hunt.Game.Characters.Feedback;

/// <summary>How the blood effects are drawn: hidden, as they are, or tinted green or black.</summary>
public enum ShowBloodType
{
    None = 0,
    Red = 1,
    Green = 2,
    Black = 3,
}

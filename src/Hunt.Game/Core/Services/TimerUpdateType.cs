namespace Hunt.Game.Core.Services;

/// <summary>Which engine callback runs the timer's check.</summary>
public enum TimerUpdateType
{
    UpdateFrame = 0,
    UpdateFixed = 1,
    UpdateLateFrame = 2,
}

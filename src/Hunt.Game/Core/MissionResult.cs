namespace Hunt.Game.Core;

/// <summary>How the current mission has ended: not yet, in success (the end countdown runs) or in failure.</summary>
public enum MissionResult
{
    None,
    Success,
    Failure,
}

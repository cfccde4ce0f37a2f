namespace Hunt.Game.Data.Hooks;

/// <summary>
/// Delayed callbacks on scaled game time, for the retry of a failed save write. The timer service
/// takes this over; until then <see cref="RoutineDataTimer"/> runs each wait as a routine.
/// </summary>
public interface IDataTimer
{
    /// <summary>Calls <paramref name="callback"/> once, <paramref name="seconds"/> of game time from now.</summary>
    void AddEndCallback(Action callback, float seconds);
}

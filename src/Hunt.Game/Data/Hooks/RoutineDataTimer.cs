using System.Collections;
using Hunt.Engine;

namespace Hunt.Game.Data.Hooks;

/// <summary>Delayed callbacks as routines on a host component, on scaled game time; dies with the host.</summary>
public sealed class RoutineDataTimer(Component host) : IDataTimer
{
    public void AddEndCallback(Action callback, float seconds) => host.StartRoutine(Wait(callback, seconds));

    private static IEnumerator Wait(Action callback, float seconds)
    {
        yield return new WaitSeconds(seconds);
        callback();
    }
}

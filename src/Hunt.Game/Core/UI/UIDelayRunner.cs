using System.Collections;
using Hunt.Engine;

namespace Hunt.Game.Core.UI;

/// <summary>Runs the stand-in services' one-shot waits as routines; it dies with its scene.</summary>
public sealed class UIDelayRunner : Component
{
    public void After(Action callback, float seconds) => StartRoutine(Wait(callback, seconds));

    private static IEnumerator Wait(Action callback, float seconds)
    {
        yield return new WaitSeconds(seconds);
        callback();
    }
}

using Hunt.Game.Data;

namespace Hunt.Game.Core.Services;

/// <summary>The data layer's delayed save retry on the timer service (so a scene change drops a pending retry with the timer).</summary>
public sealed class TimerDataTimer : IDataTimer
{
    public void AddEndCallback(Action callback, float seconds) => Timer.Instance.AddEndCallback(callback, seconds);
}

using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>Keeps the delayed callbacks so a test runs them when it chooses.</summary>
public sealed class ManualTimer : IDataTimer
{
    public List<(Action Callback, float Seconds)> Pending { get; } = [];

    public void AddEndCallback(Action callback, float seconds) => Pending.Add((callback, seconds));

    public void RunAll()
    {
        var due = Pending.ToList();
        Pending.Clear();
        foreach (var (callback, _) in due)
        {
            callback();
        }
    }
}

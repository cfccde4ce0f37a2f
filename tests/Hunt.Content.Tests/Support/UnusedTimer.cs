using Hunt.Game.Data;

namespace Hunt.Content.Tests.Support;

/// <summary>The save-retry timer of tests that write no save.</summary>
public sealed class UnusedTimer : IDataTimer
{
    public void AddEndCallback(Action callback, float seconds) => throw new InvalidOperationException("no save write here");
}

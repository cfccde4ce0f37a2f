using Hunt.Game.Data;

namespace Hunt.Desktop.Tests.Support;

/// <summary>The timer of a file store that only reads the saves a game left: a retried write would be a fault.</summary>
public sealed class NoSaveTimer : IDataTimer
{
    public void AddEndCallback(Action callback, float seconds) => throw new InvalidOperationException("no save is written here");
}

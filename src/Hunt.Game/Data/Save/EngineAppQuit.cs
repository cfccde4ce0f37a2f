using Hunt.Engine;

namespace Hunt.Game.Data;

/// <summary>Quits by asking the running engine to stop after its frame.</summary>
public sealed class EngineAppQuit : IAppQuit
{
    public static EngineAppQuit Instance { get; } = new();

    public void Quit() => Hunt.Engine.Engine.Current?.Quit();
}

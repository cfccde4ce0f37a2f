using Hunt.Engine;
using Hunt.Net.Logging;

namespace Hunt.Game.Net.Client.Application;

/// <summary>Sends the networking log's lines to the engine log.</summary>
public sealed class EngineNetLogSink : INetLogSink
{
    public void debug(string line) => Log.Debug(line);

    public void info(string line) => Log.Info(line);

    public void warning(string line) => Log.Warning(line);

    public void error(string line) => Log.Error(line);
}

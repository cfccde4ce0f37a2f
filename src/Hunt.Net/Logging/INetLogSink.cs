namespace Hunt.Net.Logging;

/// <summary>Where the networking log's lines go: the game connects it to the engine log.</summary>
public interface INetLogSink
{
    void info(string line);

    void warning(string line);

    void error(string line);
}

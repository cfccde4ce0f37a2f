namespace Hunt.Net.Logging;

/// <summary>Where the networking log's lines go: the game connects it to the engine log.</summary>
public interface INetLogSink
{
    /// <summary>Lines of <see cref="Dbg.DEBUG_MSG"/>: below the info level of a sink that has one.</summary>
    void debug(string line) => info(line);

    void info(string line);

    void warning(string line);

    void error(string line);
}

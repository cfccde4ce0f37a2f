using Hunt.Net.Logging;

namespace Hunt.Net.Tests;

/// <summary>Records the networking log's lines for one test and restores the sink and level afterwards.</summary>
public sealed class LogCapture : INetLogSink, IDisposable
{
    private readonly INetLogSink _previous = Dbg.sink;
    private readonly DEBUGLEVEL _previousLevel = Dbg.debugLevel;
    private readonly List<(string level, string line)> _lines = [];

    public LogCapture(DEBUGLEVEL level = DEBUGLEVEL.DEBUG)
    {
        Dbg.sink = this;
        Dbg.debugLevel = level;
    }

    public IReadOnlyList<(string level, string line)> lines
    {
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public bool has(string level, string text) => lines.Any(l => l.level == level && l.line.Contains(text, StringComparison.Ordinal));

    public void info(string line) => add("info", line);

    public void warning(string line) => add("warning", line);

    public void error(string line) => add("error", line);

    private void add(string level, string line)
    {
        lock (_lines)
            _lines.Add((level, line));
    }

    public void Dispose()
    {
        Dbg.sink = _previous;
        Dbg.debugLevel = _previousLevel;
    }
}

using Hunt.Engine;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> m_Lines = [];

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (m_Lines)
            {
                return [.. m_Lines];
            }
        }
    }

    public bool Contains(LogLevel level, string text) => Lines.Any(l => l.StartsWith(level + " ", StringComparison.Ordinal)
        && l.Contains(text, StringComparison.Ordinal));

    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        lock (m_Lines)
        {
            m_Lines.Add($"{level} {message}");
        }
    }
}

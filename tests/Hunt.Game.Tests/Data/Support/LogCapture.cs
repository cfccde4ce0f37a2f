/*
 * Subscribes to the log on construction and stores each line as "level message" until disposed.
 * Lines can arrive on other threads, so the list is guarded by a lock.
 */
using Hunt.Engine;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>Collects the log lines its test's flow writes while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> m_Lines = [];
    private readonly FlowLog m_Log;

    public LogCapture() => m_Log = new FlowLog(OnWritten);

    public IReadOnlyList<string> Lines
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while new lines arrive.
            lock (m_Lines)
            {
                return [.. m_Lines];
            }
        }
    }

    /// <summary>
    /// The prefix checked here must match the format built in OnWritten.
    /// </summary>
    public bool Contains(LogLevel level, string text) => Lines.Any(l => l.StartsWith(level + " ", StringComparison.Ordinal)
        && l.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Searches the whole stored line, so a level name matches too.
    /// </summary>
    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => m_Log.Dispose();

    private void OnWritten(LogLevel level, string message)
    {
        lock (m_Lines)
        {
            m_Lines.Add($"{level} {message}");
        }
    }
}

using Hunt.Engine;

namespace Hunt.Engine.Tests.Support;

/// <summary>
/// Hears the log lines written on the flow that made it and on the threads and tasks started from
/// it, so tests that run side by side each hear only their own.
/// </summary>
public sealed class FlowLog : IDisposable
{
    private readonly AsyncLocal<FlowLog?> _flow = new();
    private readonly Action<LogLevel, string> _onLine;

    public FlowLog(Action<LogLevel, string> onLine)
    {
        _onLine = onLine;
        // Set in a plain call, so it stays with the caller's flow.
        _flow.Value = this;
        Log.Written += OnWritten;
    }

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (_flow.Value == this)
        {
            _onLine(level, message);
        }
    }
}

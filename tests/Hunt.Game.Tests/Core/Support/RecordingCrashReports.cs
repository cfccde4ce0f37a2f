using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Support;

/// <summary>A crash-report SDK that only keeps its settings, so flow tests report nothing anywhere.</summary>
public sealed class RecordingCrashReports : ICrashReportSdk
{
    public bool? DebugOutput { get; private set; }

    public bool? ExceptionHandler { get; private set; }

    public LogLevel? AutoReportLevel { get; private set; }

    public string? UserId { get; private set; }

    public void EnableDebugOutput(bool enable) => DebugOutput = enable;

    public void EnableExceptionHandler(bool enable) => ExceptionHandler = enable;

    public void SetAutoReportLevel(LogLevel level) => AutoReportLevel = level;

    public void SetUserId(string userId) => UserId = userId;
}

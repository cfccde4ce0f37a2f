using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Content.Tests.Support;

/// <summary>A crash reporter that reports nothing, for the games the tests boot.</summary>
public sealed class QuietCrashReports : ICrashReportSdk
{
    public void EnableDebugOutput(bool enable)
    {
    }

    public void EnableExceptionHandler(bool enable)
    {
    }

    public void SetAutoReportLevel(LogLevel level)
    {
    }

    public void SetUserId(string userId)
    {
    }
}

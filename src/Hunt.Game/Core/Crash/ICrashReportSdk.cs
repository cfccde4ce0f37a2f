using Hunt.Engine;

namespace Hunt.Game.Core.Crash;

/// <summary>The crash-report SDK's four settings, as the boot configures them.</summary>
public interface ICrashReportSdk
{
    /// <summary>The SDK's own diagnostic output.</summary>
    void EnableDebugOutput(bool enable);

    /// <summary>Reports of unhandled exceptions.</summary>
    void EnableExceptionHandler(bool enable);

    /// <summary>Log lines of this severity and above are reported by themselves.</summary>
    void SetAutoReportLevel(LogLevel level);

    void SetUserId(string userId);
}

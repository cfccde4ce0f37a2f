namespace Hunt.Engine.Diagnostics;

/// <summary>Severity of a log line; <see cref="None"/> as a threshold silences the log.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    None,
}

using Hunt.Engine;

namespace Hunt.Game.Data;

/// <summary>
/// Quits by asking the running engine to stop after its frame, and keeps the exit code and the
/// message for the executable, which prints the message and ends with the code once the loop is done.
/// </summary>
public sealed class EngineAppQuit : IAppQuit
{
    public static EngineAppQuit Instance { get; } = new();

    /// <summary>The code of the first quit that asked for one; 0 while none has.</summary>
    public int ExitCode { get; private set; }

    public string? Message { get; private set; }

    public void Quit(int exitCode, string message)
    {
        if (ExitCode == 0)
        {
            ExitCode = exitCode;
            Message = message;
        }
        Log.Info(message);
        Hunt.Engine.Engine.Current?.Quit();
    }
}

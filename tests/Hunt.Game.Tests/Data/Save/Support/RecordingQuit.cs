using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save.Support;

public sealed class RecordingQuit : IAppQuit
{
    public int Calls { get; private set; }

    public int? ExitCode { get; private set; }

    public void Quit(int exitCode, string message)
    {
        Calls++;
        ExitCode = exitCode;
    }

    /// <summary>The code of the failure dialog open now; null when none is.</summary>
    public int? OpenFailure { get; private set; }

    public void FailureShown(int exitCode, string message) => OpenFailure = exitCode;

    public void FailureAnswered() => OpenFailure = null;
}

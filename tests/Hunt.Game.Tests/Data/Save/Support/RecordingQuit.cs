using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class RecordingQuit : IAppQuit
{
    public int Calls { get; private set; }

    public int? ExitCode { get; private set; }

    public void Quit(int exitCode, string message)
    {
        Calls++;
        ExitCode = exitCode;
    }
}

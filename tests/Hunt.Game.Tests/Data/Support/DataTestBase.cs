using Hunt.Engine;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>
/// A test with its own temporary folder, which is also the persistent folder the log file goes
/// to, and a capture of the log lines; console logging is off.
/// </summary>
public abstract class DataTestBase : IDisposable
{
    protected DataTestBase()
    {
        AppFolders.Persistent = Temp.Path;
        Log.ConsoleEnabled = false;
    }

    protected TempFolder Temp { get; } = new();

    protected LogCapture Logged { get; } = new();

    public void Dispose()
    {
        Cleanup();
        Logged.Dispose();
        Log.CloseFile();
        Temp.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs first on dispose, before the folder goes.</summary>
    protected virtual void Cleanup()
    {
    }
}

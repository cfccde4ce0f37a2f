/*
 * Sets up and tears down what an engine test needs. The constructor sets the folder and starts the
 * log capture before it builds the engine, so messages from the engine's construction are captured
 * too; Dispose undoes this and then checks for unexpected errors.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests;

/// <summary>A fresh headless engine per test, a temporary persistent folder and a capture of warnings and errors.</summary>
public abstract class EngineTestBase : IDisposable
{
    private readonly string _folder;
    private readonly FlowLog _log;

    protected EngineTestBase()
    {
        _folder = Path.Combine(Path.GetTempPath(), "hunt-engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        AppFolders.Persistent = _folder;
        Log.ConsoleEnabled = false;
        _log = new FlowLog(OnLog);
        Platform = new HeadlessPlatform(1.0 / 60.0);
        Engine = new Engine(Platform);
    }

    protected HeadlessPlatform Platform { get; }

    protected Engine Engine { get; }

    protected List<string> Warnings { get; } = [];

    protected List<string> Errors { get; } = [];

    protected string PersistentFolder => _folder;

    public void Dispose()
    {
        _log.Dispose();
        Engine.Dispose();
        // The log file lies inside the folder, and an open file can block the delete.
        Log.CloseFile();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
        // Comes last because it may throw, and the cleanup must be done by then.
        LoggedErrors.ThrowIfUnexpected();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            Warnings.Add(message);
        }
        else if (level == LogLevel.Error)
        {
            Errors.Add(message);
        }
    }
}

namespace Hunt.Game.Tests.Data.Support;

/// <summary>A fresh folder under the temp path, deleted with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    private const int DeleteAttempts = 5;

    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hunt-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        // The log and its listeners are the process's: a line logged by a test running beside this one can
        // still be landing in the folder (a crash report, the log file) while it is deleted.
        for (int attempt = 1; Directory.Exists(Path); attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (IOException) when (attempt < DeleteAttempts)
            {
                Thread.Sleep(20 * attempt);
            }
        }
    }
}

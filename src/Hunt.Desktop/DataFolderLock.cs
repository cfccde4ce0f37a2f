using Hunt.Engine;

namespace Hunt.Desktop;

/// <summary>
/// One running copy per data folder: an exclusive lock of the operating system on "hunt.lock" in
/// the folder, held for the whole run and released by the system however the process ends, a
/// crash or a kill included. A folder where the lock file cannot be made (read-only) is used
/// without it: no copy can write there anyway.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hunt.lock";

    private readonly FileStream? m_file;

    private DataFolderLock(FileStream? file) => m_file = file;

    /// <summary>Takes the lock of <paramref name="folder"/>; null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Held by another process, or a folder that cannot be written: an existing lock file
            // that cannot be locked even for reading is held.
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            }
            catch (IOException again) when (again is not (FileNotFoundException or DirectoryNotFoundException) && File.Exists(path))
            {
                return null;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The data folder {folder} cannot hold the lock {FileName}; running without it: {e.Message}");
                return new DataFolderLock(null);
            }
        }
    }

    public void Dispose() => m_file?.Dispose();
}

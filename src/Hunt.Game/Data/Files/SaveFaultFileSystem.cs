using Hunt.Engine;

namespace Hunt.Game.Data.Files;

/// <summary>
/// A file system whose changes below one folder (writes, time stamps, renames, deletions, new
/// folders) go wrong after a count of them: with <see cref="SaveFault.Stop"/> the change that
/// reaches the count is made and <c>stopped</c> runs (the game kills itself there, to show what a
/// crash at that moment leaves; a test goes on, and every later change is dropped as if the
/// process had died); with <see cref="SaveFault.Fail"/> every later change fails as on a full disk.
/// The game uses it only when <see cref="StopVariable"/> or <see cref="FailVariable"/> holds a count.
/// </summary>
public sealed class SaveFaultFileSystem(IDataFileSystem inner, string folder, int count, SaveFault fault, Action? stopped = null)
    : IDataFileSystem
{
    public const string StopVariable = "HUNT_STOP_AFTER_SAVE_CHANGES";
    public const string FailVariable = "HUNT_FAIL_AFTER_SAVE_CHANGES";

    public int Changes { get; private set; }

    private bool Reached => Changes >= count;

    /// <summary>The machine's file system, wrapped for the save folder below <paramref name="persistentFolder"/> when a variable asks.</summary>
    public static IDataFileSystem FromEnvironment(IDataFileSystem inner, string persistentFolder, Func<string, string?> variable)
    {
        string saves = persistentFolder + "/" + SaveDataManager.SaveFolder;
        if (int.TryParse(variable(StopVariable), out int stop) && stop >= 0)
        {
            return new SaveFaultFileSystem(inner, saves, stop, SaveFault.Stop, () =>
            {
                Log.Warning($"{StopVariable}={stop}: the process stops here");
                Log.CloseFile();
                System.Diagnostics.Process.GetCurrentProcess().Kill();
            });
        }
        if (int.TryParse(variable(FailVariable), out int fail) && fail >= 0)
        {
            return new SaveFaultFileSystem(inner, saves, fail, SaveFault.Fail);
        }
        return inner;
    }

    public bool FileExists(string path) => inner.FileExists(path);

    public bool DirectoryExists(string path) => inner.DirectoryExists(path);

    public void CreateDirectory(string path) => Change(path, "mkdir", () => inner.CreateDirectory(path));

    public void DeleteDirectory(string path) => Change(path, "rmdir", () => inner.DeleteDirectory(path));

    public byte[] ReadAllBytes(string path) => inner.ReadAllBytes(path);

    public void WriteAllBytes(string path, byte[] bytes) => Change(path, "write", () => inner.WriteAllBytes(path, bytes));

    public Stream OpenWrite(string path)
    {
        Stream? stream = null;
        Change(path, "open", () => stream = inner.OpenWrite(path));
        return stream ?? Stream.Null;
    }

    public long GetLength(string path) => inner.GetLength(path);

    public TimeZoneInfo LocalZone => inner.LocalZone;

    public DateTime GetLastWriteTime(string path) => inner.GetLastWriteTime(path);

    public void SetLastWriteTime(string path, DateTime localTime) => Change(path, "time", () => inner.SetLastWriteTime(path, localTime));

    public void Replace(string source, string destination) => Change(destination, "rename", () => inner.Replace(source, destination));

    public void DeleteFile(string path) => Change(path, "delete", () => inner.DeleteFile(path));

    public IEnumerable<string> GetFiles(string folderPath, string pattern) => inner.GetFiles(folderPath, pattern);

    private void Change(string path, string kind, Action change)
    {
        if (!path.StartsWith(folder, StringComparison.Ordinal))
        {
            change();
            return;
        }
        if (Reached)
        {
            if (fault == SaveFault.Fail)
            {
                throw new IOException($"No space left on device ({kind} {Path.GetFileName(path)})");
            }
            return;
        }
        change();
        Changes++;
        Log.Debug($"save change {Changes}: {kind} {Path.GetFileName(path)}");
        if (Reached && fault == SaveFault.Stop)
        {
            stopped?.Invoke();
        }
    }
}

/// <summary>What goes wrong once a <see cref="SaveFaultFileSystem"/> reaches its count.</summary>
public enum SaveFault
{
    /// <summary>The process stops: nothing later reaches the disk.</summary>
    Stop,

    /// <summary>Every later change fails, as on a full disk.</summary>
    Fail,
}

/*
 * Passes file operations straight to the .NET file classes and lets their exceptions through,
 * which TextFileStore relies on to retry or roll back a save; it holds no state, so one instance
 * can be shared.
 */
namespace Hunt.Game.Data.Files;

/// <summary>The machine's file system.</summary>
public sealed class LocalFileSystem : IDataFileSystem
{
    public static LocalFileSystem Instance { get; } = new();

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path) => Directory.Delete(path, recursive: true);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public Stream OpenWrite(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);

    public long GetLength(string path) => new FileInfo(path).Length;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;

    public DateTime GetLastWriteTime(string path) => File.GetLastWriteTime(path);

    public void SetLastWriteTime(string path, DateTime localTime) => File.SetLastWriteTime(path, localTime);

    /// <summary>
    /// Without overwrite the move throws once the target exists, as at a second save; temporaries
    /// sit beside their targets, so it stays a rename within one folder.
    /// </summary>
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void DeleteFile(string path) => File.Delete(path);

    /// <summary>
    /// GetFiles returns a finished array, so SaveJournal.Recover can delete files while looping
    /// over it.
    /// </summary>
    public IEnumerable<string> GetFiles(string folder, string pattern) => Directory.GetFiles(folder, pattern);
}

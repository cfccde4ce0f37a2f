/*
 * Passes calls to the real file system, but makes the next few writes, time stamps or renames
 * throw an IOException. A test sets a counter, and each failing call lowers it by one until calls
 * succeed again. The throw comes before the real call, so a failed operation leaves the disk as it
 * was.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>The real file system with injectable failures of writes, time stamps and renames.</summary>
public sealed class FaultyFileSystem : IDataFileSystem
{
    private readonly LocalFileSystem m_Inner = LocalFileSystem.Instance;

    /// <summary>How many of the next writes fail.</summary>
    public int FailWrites { get; set; }

    public int FailSetTimes { get; set; }

    public int FailReplaces { get; set; }

    /// <summary>
    /// Counts attempts through WriteAllBytes, failed ones included; OpenWrite does not add to it.
    /// </summary>
    public int Writes { get; private set; }

    public bool FileExists(string path) => m_Inner.FileExists(path);

    public bool DirectoryExists(string path) => m_Inner.DirectoryExists(path);

    public void CreateDirectory(string path) => m_Inner.CreateDirectory(path);

    public void DeleteDirectory(string path) => m_Inner.DeleteDirectory(path);

    public byte[] ReadAllBytes(string path) => m_Inner.ReadAllBytes(path);

    public void WriteAllBytes(string path, byte[] bytes)
    {
        Writes++;
        Fail(() => FailWrites--, FailWrites, "disk full");
        m_Inner.WriteAllBytes(path, bytes);
    }

    public Stream OpenWrite(string path)
    {
        // Uses the same counter as WriteAllBytes, so with FailWrites at 1 whichever is called
        // first takes the failure.
        Fail(() => FailWrites--, FailWrites, "disk full");
        return m_Inner.OpenWrite(path);
    }

    public long GetLength(string path) => m_Inner.GetLength(path);

    public TimeZoneInfo LocalZone => m_Inner.LocalZone;

    public DateTime GetLastWriteTime(string path) => m_Inner.GetLastWriteTime(path);

    public void SetLastWriteTime(string path, DateTime localTime)
    {
        Fail(() => FailSetTimes--, FailSetTimes, "time not set");
        m_Inner.SetLastWriteTime(path, localTime);
    }

    public void Replace(string source, string destination)
    {
        // On failure the source file stays where it was and the destination keeps its old content.
        Fail(() => FailReplaces--, FailReplaces, "rename failed");
        m_Inner.Replace(source, destination);
    }

    public void DeleteFile(string path) => m_Inner.DeleteFile(path);

    public IEnumerable<string> GetFiles(string folder, string pattern) => m_Inner.GetFiles(folder, pattern);

    /// <summary>
    /// A property cannot be passed by reference, so the caller hands over its current value and an
    /// action that lowers it. With 2 remaining, two calls throw and the third goes through; zero or
    /// less never throws.
    /// </summary>
    private static void Fail(Action count, int remaining, string message)
    {
        if (remaining > 0)
        {
            count();
            throw new IOException(message);
        }
    }
}

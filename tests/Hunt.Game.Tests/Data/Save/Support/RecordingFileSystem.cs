using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

/// <summary>
/// The machine's file system, keeping the names of the files written, in order. It can stand for a
/// process killed after a number of files (nothing later reaches the disk) and for files whose
/// writes fail.
/// </summary>
public sealed class RecordingFileSystem : IDataFileSystem
{
    private readonly LocalFileSystem m_Inner = LocalFileSystem.Instance;

    public List<string> Written { get; } = [];

    /// <summary>After this many files are written the process counts as killed: later writes vanish.</summary>
    public int? KilledAfter { get; set; }

    /// <summary>Names of files (without extension) whose writes fail.</summary>
    public HashSet<string> Failing { get; } = [];

    private bool Killed => Written.Count >= KilledAfter;

    public bool FileExists(string path) => m_Inner.FileExists(path);

    public bool DirectoryExists(string path) => m_Inner.DirectoryExists(path);

    public void CreateDirectory(string path) => m_Inner.CreateDirectory(path);

    public void DeleteDirectory(string path) => m_Inner.DeleteDirectory(path);

    public byte[] ReadAllBytes(string path) => m_Inner.ReadAllBytes(path);

    public void WriteAllBytes(string path, byte[] bytes)
    {
        if (!Killed)
        {
            m_Inner.WriteAllBytes(path, bytes);
        }
    }

    public Stream OpenWrite(string path) => m_Inner.OpenWrite(path);

    public long GetLength(string path) => m_Inner.GetLength(path);

    public TimeZoneInfo LocalZone => m_Inner.LocalZone;

    public DateTime GetLastWriteTime(string path) => m_Inner.GetLastWriteTime(path);

    public void SetLastWriteTime(string path, DateTime localTime)
    {
        if (!Killed)
        {
            m_Inner.SetLastWriteTime(path, localTime);
        }
    }

    public void Replace(string source, string destination)
    {
        if (Killed)
        {
            return;
        }
        if (Failing.Contains(Path.GetFileNameWithoutExtension(destination)))
        {
            throw new IOException("disk full");
        }
        m_Inner.Replace(source, destination);
        Written.Add(Path.GetFileNameWithoutExtension(destination));
    }

    public void DeleteFile(string path) => m_Inner.DeleteFile(path);
}

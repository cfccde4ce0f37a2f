using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save.Support;

/// <summary>
/// The machine's file system, keeping the names of the record files put in place, in order. It can
/// stand for a process killed after a number of record files (nothing later reaches the disk) and
/// for records whose writes fail (a full disk).
/// </summary>
public sealed class RecordingFileSystem : IDataFileSystem
{
    private readonly LocalFileSystem m_Inner = LocalFileSystem.Instance;

    public List<string> Written { get; } = [];

    /// <summary>After this many record files are put in place the process counts as killed: later changes vanish.</summary>
    public int? KilledAfter { get; set; }

    /// <summary>Names of records (without extension) whose writes fail.</summary>
    public HashSet<string> Failing { get; } = [];

    private bool Killed => Written.Count >= KilledAfter;

    public bool FileExists(string path) => m_Inner.FileExists(path);

    public bool DirectoryExists(string path) => m_Inner.DirectoryExists(path);

    public void CreateDirectory(string path) => m_Inner.CreateDirectory(path);

    public void DeleteDirectory(string path) => m_Inner.DeleteDirectory(path);

    public byte[] ReadAllBytes(string path) => m_Inner.ReadAllBytes(path);

    public void WriteAllBytes(string path, byte[] bytes)
    {
        if (Killed)
        {
            return;
        }
        if (Failing.Contains(RecordName(path)))
        {
            throw new IOException("disk full");
        }
        m_Inner.WriteAllBytes(path, bytes);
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
        m_Inner.Replace(source, destination);
        if (destination.EndsWith(SaveDataManager.FileExtension, StringComparison.Ordinal))
        {
            Written.Add(Path.GetFileNameWithoutExtension(destination));
        }
    }

    public void DeleteFile(string path)
    {
        if (!Killed)
        {
            m_Inner.DeleteFile(path);
        }
    }

    public IEnumerable<string> GetFiles(string folder, string pattern) => m_Inner.GetFiles(folder, pattern);

    /// <summary>"BagSaveData" for "…/BagSaveData.io.tmp" and "…/BagSaveData.io".</summary>
    private static string RecordName(string path)
    {
        string name = Path.GetFileName(path);
        int dot = name.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? name : name[..dot];
    }
}

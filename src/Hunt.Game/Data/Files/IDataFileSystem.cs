namespace Hunt.Game.Data.Files;

/// <summary>
/// The file operations of the data layer, so tests can make writes, renames or time stamps fail.
/// Times are local. <see cref="LocalFileSystem"/> is the real one.
/// </summary>
public interface IDataFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    /// <summary>Deletes a folder with everything in it.</summary>
    void DeleteDirectory(string path);

    byte[] ReadAllBytes(string path);

    void WriteAllBytes(string path, byte[] bytes);

    /// <summary>Opens a file for writing from its start, truncating an existing one.</summary>
    Stream OpenWrite(string path);

    long GetLength(string path);

    /// <summary>The zone of the local times it takes and gives.</summary>
    TimeZoneInfo LocalZone { get; }

    DateTime GetLastWriteTime(string path);

    void SetLastWriteTime(string path, DateTime localTime);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    void DeleteFile(string path);

    /// <summary>The paths of the files in <paramref name="folder"/> whose names match <paramref name="pattern"/> (* and ?).</summary>
    IEnumerable<string> GetFiles(string folder, string pattern);
}

namespace Hunt.Game.Data.Files;

/// <summary>A file just written, through which the writer can set its last-write time.</summary>
public readonly record struct FileHandle(string Path, IDataFileSystem FileSystem)
{
    public void SetLastWriteTime(DateTime localTime) => FileSystem.SetLastWriteTime(Path, localTime);
}

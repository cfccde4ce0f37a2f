namespace Hunt.Game.Data.Copy;

/// <summary>
/// Reads files of the packaged-asset folder the way the game's web requests do: a request is
/// polled once per frame until it is done. <see cref="FolderPackagedFileSource"/> reads a folder.
/// </summary>
public interface IPackagedFileSource
{
    PackagedFileRequest Request(string path);
}

namespace Hunt.Game.Data.Hooks;

/// <summary>
/// The file access as the data service uses it: the boot object's active state, the text files,
/// and the start of the packaged data copy as a routine. <see cref="IOBase"/> is the real one.
/// </summary>
public interface IDataFileHost
{
    bool IsActive { get; }

    TextFileStore Files { get; }

    void CopyAllDataFromWWW(string destination, string source, Action onComplete,
        DataCopy.FailureCallback onFailure, Action<float> onProgress, string manifestName);
}

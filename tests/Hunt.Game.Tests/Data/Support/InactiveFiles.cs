using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>The file access of a data service whose tables a test fills by hand: nothing is read or copied.</summary>
public sealed class InactiveFiles : IDataFileHost
{
    public bool IsActive => false;

    public TextFileStore Files => throw new NotSupportedException();

    public void CopyAllDataFromWWW(string destination, string source, Action onComplete,
        DataCopy.FailureCallback onFailure, Action<float> onProgress, string manifestName) => throw new NotSupportedException();
}

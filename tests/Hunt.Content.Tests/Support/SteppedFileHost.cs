using Hunt.Game.Data;

namespace Hunt.Content.Tests.Support;

/// <summary>The game's file access without the engine loop: steps the copy routine to its end inside the call.</summary>
public sealed class SteppedFileHost(TextFileStore files) : IDataFileHost
{
    public bool IsActive => true;

    public TextFileStore Files { get; } = files;

    public void CopyAllDataFromWWW(string destination, string source, Action onComplete,
        DataCopy.FailureCallback onFailure, Action<float> onProgress, string manifestName)
    {
        var routine = new DataCopy(Files, new FolderPackagedFileSource())
            .CopyAllDataFromWWWC(destination, source, onComplete, onFailure, onProgress, manifestName);
        for (int frame = 0; routine.MoveNext(); frame++)
        {
            Assert.True(frame < 20_000, "copy did not end");
            Thread.Sleep(frame > 100 ? 1 : 0);
        }
    }
}

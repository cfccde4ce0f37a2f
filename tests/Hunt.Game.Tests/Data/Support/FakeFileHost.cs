/*
 * Runs a real DataCopy against a test's packaged source, blocking until the routine ends, so
 * callbacks raised by its steps have run when the call returns.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>The file access of a test: steps the copy routine to its end inside the call.</summary>
public sealed class FakeFileHost(TextFileStore files, IPackagedFileSource source) : IDataFileHost
{
    public bool IsActive { get; set; } = true;

    public TextFileStore Files { get; } = files;

    public int Copies { get; private set; }

    public void CopyAllDataFromWWW(string destination, string source1, Action onComplete,
        DataCopy.FailureCallback onFailure, Action<float> onProgress, string manifestName)
    {
        Copies++;
        var routine = new DataCopy(Files, source).CopyAllDataFromWWWC(destination, source1, onComplete, onFailure, onProgress, manifestName);
        for (int frame = 0; routine.MoveNext(); frame++)
        {
            // Turns a copy that never ends into a failed test instead of a hang.
            Assert.True(frame < 10_000, "copy did not end");
            // Frames up to 100 just yield the thread; later ones wait about a millisecond each,
            // leaving time for background work.
            Thread.Sleep(frame > 100 ? 1 : 0);
        }
    }
}

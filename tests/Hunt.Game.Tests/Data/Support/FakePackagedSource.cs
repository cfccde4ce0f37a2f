/*
 * Serves packaged files from a dictionary, so copy tests need no package. Request logs the path,
 * uses up a planned failure if one is left, and otherwise answers with the bytes or a "missing"
 * error.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>Packaged files held in memory; a file can fail its next reads or take frames to arrive.</summary>
public sealed class FakePackagedSource : IPackagedFileSource
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public Dictionary<string, int> FailuresLeft { get; } = [];

    public int FramesPerRequest { get; set; }

    public List<string> Requested { get; } = [];

    public PackagedFileRequest Request(string path)
    {
        Requested.Add(path);
        // With 2 failures left, two requests fail and the third is served.
        if (FailuresLeft.TryGetValue(path, out int left) && left > 0)
        {
            FailuresLeft[path] = left - 1;
            return new FakeRequest(FramesPerRequest, null, "HTTP/1.1 404 Not Found");
        }
        return Files.TryGetValue(path, out var data)
            ? new FakeRequest(FramesPerRequest, data, null)
            : new FakeRequest(FramesPerRequest, null, "missing " + path);
    }

    private sealed class FakeRequest(int frames, byte[]? data, string? error) : PackagedFileRequest
    {
        private int m_Polls;

        /// <summary>
        /// Reading this counts as a poll: with 2 frames it answers false, false, then true, and
        /// with 0 it is true at once.
        /// </summary>
        public override bool IsDone => m_Polls++ >= frames;

        public override string? Error => error;

        public override byte[] Data => data ?? [];
    }
}

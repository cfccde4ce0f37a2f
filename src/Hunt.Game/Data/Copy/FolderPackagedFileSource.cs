namespace Hunt.Game.Data.Copy;

/// <summary>Packaged files read from a folder on a pool thread; each request is polled by the copy.</summary>
public sealed class FolderPackagedFileSource : IPackagedFileSource
{
    public PackagedFileRequest Request(string path) => new TaskRequest(Task.Run(() => File.ReadAllBytes(path)));

    private sealed class TaskRequest(Task<byte[]> read) : PackagedFileRequest
    {
        public override bool IsDone => read.IsCompleted;

        public override string? Error =>
            read.IsCompleted && !read.IsCompletedSuccessfully ? read.Exception?.GetBaseException().Message ?? "canceled" : null;

        public override byte[] Data => read.IsCompletedSuccessfully ? read.Result : [];
    }
}

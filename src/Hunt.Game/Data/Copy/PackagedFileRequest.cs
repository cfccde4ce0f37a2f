namespace Hunt.Game.Data.Copy;

/// <summary>A pending read of a packaged file: done once, then either the bytes or the error text.</summary>
public abstract class PackagedFileRequest : IDisposable
{
    public abstract bool IsDone { get; }

    /// <summary>The error text of a failed read; null while pending or after success.</summary>
    public abstract string? Error { get; }

    /// <summary>The bytes received; empty unless done without error.</summary>
    public abstract byte[] Data { get; }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}

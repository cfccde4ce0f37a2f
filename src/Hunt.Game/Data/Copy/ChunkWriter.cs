namespace Hunt.Game.Data.Copy;

/// <summary>
/// Writes a received file in chunks of <see cref="DataCopy.ChunkSize"/> bytes, one per call: the
/// chunk shrinks to the bytes left (possibly none) and the write is done after the first short
/// chunk. Write errors are kept in <see cref="Failure"/> instead of thrown, so the copy routine can
/// offer the retry.
/// </summary>
internal sealed class ChunkWriter
{
    private readonly IDataFileSystem m_FileSystem;
    private readonly string m_Path;
    private readonly byte[] m_Data;
    private Stream? m_Stream;
    private int m_Offset;
    private int m_Chunk = DataCopy.ChunkSize;

    public ChunkWriter(IDataFileSystem fileSystem, string path, byte[] data)
    {
        m_FileSystem = fileSystem;
        m_Path = path;
        m_Data = data;
    }

    public Exception? Failure { get; private set; }

    public bool IsDone => m_Chunk != DataCopy.ChunkSize;

    /// <summary>The bytes the next <see cref="WriteNext"/> writes.</summary>
    public int NextChunk => Math.Min(m_Chunk, m_Data.Length - m_Offset);

    public void WriteNext()
    {
        try
        {
            m_Stream ??= m_FileSystem.OpenWrite(m_Path);
            if (m_Data.Length < m_Offset + m_Chunk)
            {
                m_Chunk = m_Data.Length - m_Offset;
            }
            m_Stream.Write(m_Data, m_Offset, m_Chunk);
            m_Offset += m_Chunk;
        }
        catch (Exception e) when (IsWriteFault(e))
        {
            Failure = e;
        }
    }

    public void Close()
    {
        try
        {
            m_Stream?.Dispose();
        }
        catch (Exception e) when (IsWriteFault(e))
        {
            Failure ??= e;
        }
        m_Stream = null;
    }

    private static bool IsWriteFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException;
}

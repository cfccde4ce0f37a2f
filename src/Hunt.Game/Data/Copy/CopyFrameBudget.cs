namespace Hunt.Game.Data.Copy;

/// <summary>
/// The writes of one frame of the whole copy: up to <see cref="DataCopy.ChunkSize"/> bytes, so a
/// frame still writes at most one chunk, but several small files share a frame instead of taking
/// one each. The copy starts a new frame's count each time it has waited a frame.
/// </summary>
internal sealed class CopyFrameBudget
{
    private int m_Written;

    /// <summary>Whether a chunk of <paramref name="bytes"/> may still be written in this frame.</summary>
    public bool Fits(int bytes) => m_Written == 0 || m_Written + bytes <= DataCopy.ChunkSize;

    public void Spend(int bytes) => m_Written += bytes;

    public void FramePassed() => m_Written = 0;
}

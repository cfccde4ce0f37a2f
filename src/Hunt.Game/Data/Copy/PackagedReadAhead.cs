namespace Hunt.Game.Data.Copy;

/// <summary>
/// The packaged files a copy is about to take, asked for ahead, in copy order, so that their reads
/// run while the files before them are written and a file's request is done when the copy reaches
/// it. At most <see cref="WindowBytes"/> of announced lengths are asked for ahead at once. A file
/// asked for again (a retry) or never announced is requested anew.
/// </summary>
internal sealed class PackagedReadAhead : IPackagedFileSource, IDisposable
{
    public const long WindowBytes = 16L << 20;

    private readonly IPackagedFileSource m_Source;
    private readonly Queue<(string Path, long Length)> m_Announced;
    private readonly Dictionary<string, (PackagedFileRequest Request, long Length)> m_Ahead = new(StringComparer.Ordinal);
    private long m_AheadBytes;

    public PackagedReadAhead(IPackagedFileSource source, IEnumerable<(string Path, long Length)> files)
    {
        m_Source = source;
        m_Announced = new Queue<(string, long)>(files);
        FillWindow();
    }

    public PackagedFileRequest Request(string path)
    {
        if (!m_Ahead.Remove(path, out var ahead))
        {
            return m_Source.Request(path);
        }
        m_AheadBytes -= ahead.Length;
        FillWindow();
        return ahead.Request;
    }

    /// <summary>Lets go of the reads the copy did not take.</summary>
    public void Dispose()
    {
        foreach (var (request, _) in m_Ahead.Values)
        {
            request.Dispose();
        }
        m_Ahead.Clear();
        m_Announced.Clear();
    }

    private void FillWindow()
    {
        // The first file is always asked for, however large, so the window never stalls the copy.
        while (m_Announced.TryPeek(out var next) && (m_Ahead.Count == 0 || m_AheadBytes + next.Length <= WindowBytes))
        {
            m_Announced.Dequeue();
            if (m_Ahead.ContainsKey(next.Path))
            {
                continue;
            }
            long length = Math.Max(0, next.Length);
            m_Ahead[next.Path] = (m_Source.Request(next.Path), length);
            m_AheadBytes += length;
        }
    }
}

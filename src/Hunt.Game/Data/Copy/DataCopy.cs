using System.Collections;
using System.Text;
using System.Text.Json;
using Hunt.Engine;

namespace Hunt.Game.Data.Copy;

/// <summary>
/// The packaged data copy: at every start, the files listed in the packaged manifest that are
/// missing from the persistent folder, absent with their version from the persisted manifest, or
/// of another length, are copied over in manifest order; then the packaged manifest replaces the
/// persisted one. The files to copy are read ahead while the ones before them are written, and a
/// frame writes up to one chunk's worth of them, so the small table files share a frame instead of
/// taking one each (a single file copied alone waits a frame after each chunk). The routines yield
/// only "next frame", so they run under <see cref="IOBase"/> or any loop that steps them. Failures
/// wait on the failure callback's retry.
/// </summary>
public sealed class DataCopy
{
    public const int ChunkSize = 409_600;

    /// <summary>Code of a destination file that could not be written.</summary>
    public const int WriteFailed = 0;

    /// <summary>Code of a packaged file that could not be read.</summary>
    public const int ReadFailed = 1;

    /// <summary>Frames (a second in the window) between a granted retry and the next try, so a dialog that answers at once cannot spin.</summary>
    public const int RetryPauseFrames = 60;

    private static readonly UTF8Encoding s_Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TextFileStore m_Files;
    private readonly IPackagedFileSource m_Source;

    public DataCopy(TextFileStore files, IPackagedFileSource source)
    {
        m_Files = files;
        m_Source = source;
    }

    /// <summary>Failure callback: a code and the retry action the failing routine waits for.</summary>
    public delegate void FailureCallback(int code, Action retry);

    public IEnumerator CopyAllDataFromWWWC(string destination, string source, Action onComplete,
        FailureCallback onFailure, Action<float> onProgress, string manifestName)
    {
        DownloadConfigsJson previous = ParseManifest(m_Files.ReadString(destination + "/" + manifestName), "上次的清单无法解析:");
        var current = new DownloadConfigsJson();
        var read = ReadStringFromWWWC(source, manifestName,
            text => current = ParseManifest(text, "读取总清单失败:"),
            error => Log.Error("读取总清单失败:" + error));
        while (read.MoveNext())
        {
            yield return read.Current;
        }

        var copied = new DownloadConfigsJson();
        int n = current.Attribute.Count;
        // Decided once for the read-ahead and the copy alike.
        bool[] needed = [.. current.Attribute.Select(e => IsSafe(e, destination) && NeedsCopy(e, previous, destination))];
        using var reads = new PackagedReadAhead(m_Source, current.Attribute
            .Where((_, i) => needed[i])
            .Select(e => (source + e.path, e.length)).ToList());
        var budget = new CopyFrameBudget();
        for (int i = 0; i < n; i++)
        {
            DownloadConfigsSubJson entry = current.Attribute[i];
            if (!IsSafe(entry, destination))
            {
                Log.Error("清单路径无效,已跳过:" + entry.path);
            }
            else
            {
                copied.Attribute.Add(entry);
                if (needed[i])
                {
                    string[] parts = entry.path.Split('/');
                    parts[0] = destination;
                    var folders = RetryWrites(() => m_Files.CreateFile(parts, null, parts.Length - 1), onFailure);
                    while (folders.MoveNext())
                    {
                        yield return folders.Current;
                        budget.FramePassed();
                    }
                    var copy = CopyFile(destination + entry.path, source + entry.path, () => { }, onFailure, reads, budget);
                    while (copy.MoveNext())
                    {
                        yield return copy.Current;
                        budget.FramePassed();
                    }
                }
            }
            onProgress(n == 1 ? 1f : i / (float)(n - 1));
        }
        if (n == 0)
        {
            onProgress(1f);
        }
        var persist = RetryWrites(() => m_Files.WriteString([destination], manifestName, TableJson.Write(copied)), onFailure);
        while (persist.MoveNext())
        {
            yield return persist.Current;
        }
        onComplete();
    }

    private static bool IsSafe(DownloadConfigsSubJson entry, string destination) =>
        ManifestPath.IsValid(entry.path) && ManifestPath.StaysInside(destination, entry.path);

    /// <summary>
    /// Copies: when the destination file is missing, when no previous entry has the same path and
    /// version, or when the destination's size differs from the entry's length.
    /// </summary>
    public bool NeedsCopy(DownloadConfigsSubJson entry, DownloadConfigsJson previous, string destination)
    {
        string target = destination + entry.path;
        var fs = m_Files.FileSystem;
        if (!fs.FileExists(target))
        {
            return true;
        }
        if (!previous.Attribute.Exists(p => p.path == entry.path && p.version == entry.version))
        {
            return true;
        }
        return fs.GetLength(target) != entry.length;
    }

    /// <summary>Copies one file on its own: each chunk is followed by a frame's wait.</summary>
    public IEnumerator CopyFileFromWWWC(string destinationFile, string sourceFile, Action onComplete, FailureCallback onFailure) =>
        CopyFile(destinationFile, sourceFile, onComplete, onFailure, m_Source, budget: null);

    /// <summary>
    /// Copies one file; with a <paramref name="budget"/> a chunk waits for the next frame only when
    /// this frame's writes have no room left for it, without one every chunk is followed by a wait.
    /// </summary>
    private IEnumerator CopyFile(string destinationFile, string sourceFile, Action onComplete, FailureCallback onFailure,
        IPackagedFileSource files, CopyFrameBudget? budget)
    {
        PackagedFileRequest request;
        while (true)
        {
            request = files.Request(sourceFile);
            while (!request.IsDone)
            {
                yield return null;
            }
            if (request.Error is null)
            {
                break;
            }
            Log.Warning($"读取文件失败:{sourceFile} {request.Error}");
            request.Dispose();
            var wait = WaitForRetry(ReadFailed, onFailure);
            while (wait.MoveNext())
            {
                yield return wait.Current;
            }
        }

        byte[] data = request.Data;
        while (true)
        {
            var write = new ChunkWriter(m_Files.FileSystem, destinationFile, data);
            do
            {
                int chunk = write.NextChunk;
                if (budget is not null && !budget.Fits(chunk))
                {
                    yield return null;
                }
                write.WriteNext();
                if (write.Failure is not null)
                {
                    break;
                }
                if (budget is null)
                {
                    yield return null;
                }
                else
                {
                    budget.Spend(chunk);
                }
            }
            while (!write.IsDone);
            write.Close();
            if (write.Failure is null)
            {
                break;
            }
            var retried = false;
            onFailure(WriteFailed, () => retried = true);
            Log.Info("保存文件出现问题,可能为空间不足:" + write.Failure.Message);
            yield return null;
            while (!retried)
            {
                yield return null;
            }
            var pause = PauseBeforeRetry();
            while (pause.MoveNext())
            {
                yield return pause.Current;
            }
        }
        request.Dispose();
        onComplete();
    }

    public IEnumerator ReadStringFromWWWC(string folder, string name, Action<string> onSuccess, Action<string> onFailure)
    {
        using PackagedFileRequest request = m_Source.Request(folder + "/" + name);
        while (!request.IsDone)
        {
            yield return null;
        }
        if (request.Error is { } error)
        {
            onFailure(error);
        }
        else
        {
            onSuccess(s_Utf8.GetString(request.Data));
        }
    }

    /// <summary>
    /// Runs a write of the persistent folder (its folders, the persisted manifest); a failure opens
    /// the write-failure dialog and the write runs again once it is retried.
    /// </summary>
    private static IEnumerator RetryWrites(Action write, FailureCallback onFailure)
    {
        while (true)
        {
            try
            {
                write();
                yield break;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Info("保存文件出现问题,可能为空间不足:" + e.Message);
            }
            var wait = WaitForRetry(WriteFailed, onFailure);
            while (wait.MoveNext())
            {
                yield return wait.Current;
            }
        }
    }

    private static IEnumerator WaitForRetry(int code, FailureCallback onFailure)
    {
        var retried = false;
        onFailure(code, () => retried = true);
        while (!retried)
        {
            yield return null;
        }
        var pause = PauseBeforeRetry();
        while (pause.MoveNext())
        {
            yield return pause.Current;
        }
    }

    private static IEnumerator PauseBeforeRetry()
    {
        for (int frame = 0; frame < RetryPauseFrames; frame++)
        {
            yield return null;
        }
    }

    private static DownloadConfigsJson ParseManifest(string text, string errorPrefix)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new DownloadConfigsJson();
        }
        try
        {
            var manifest = TableJson.Parse<DownloadConfigsJson>(text);
            if (manifest?.Attribute is null || manifest.Attribute.Exists(e => e is null || e.path is null))
            {
                throw new JsonException("no entry list");
            }
            return manifest;
        }
        catch (JsonException e)
        {
            Log.Error(errorPrefix + e.Message);
            return new DownloadConfigsJson();
        }
    }
}

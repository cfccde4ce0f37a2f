namespace Hunt.Engine.Assets;

/// <summary>
/// An asynchronous bundle open: the file's table of contents is read on a pool thread and the
/// request completes on the main thread at the start of a later frame. On failure
/// <see cref="AssetBundle"/> stays null and <see cref="Error"/> says why (also logged).
/// </summary>
public sealed class AssetBundleCreateRequest : AsyncOperation, IPendingAssetWork
{
    private readonly Task<AssetBundle> m_task;

    internal AssetBundleCreateRequest(string file)
    {
        File = file;
        m_task = Task.Run(() => AssetBundle.Open(file));
    }

    public string File { get; }

    public AssetBundle? AssetBundle { get; private set; }

    public Exception? Error { get; private set; }

    bool IPendingAssetWork.TryFinish()
    {
        if (!m_task.IsCompleted)
        {
            return false;
        }
        if (m_task.IsCompletedSuccessfully)
        {
            AssetBundle = m_task.Result;
        }
        else
        {
            Error = m_task.Exception?.GetBaseException();
            Log.Error($"Bundle {File} could not be opened: {Error?.Message}");
        }
        Complete();
        return true;
    }
}

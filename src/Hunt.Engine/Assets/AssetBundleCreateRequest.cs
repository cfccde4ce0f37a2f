namespace Hunt.Engine.Assets;

/// <summary>
/// An asynchronous bundle open: the file's table of contents is read on a pool thread and the
/// request completes on the main thread at the start of a later frame. On failure
/// <see cref="AssetBundle"/> stays null and <see cref="Error"/> says why (also logged).
/// </summary>
public sealed class AssetBundleCreateRequest : AsyncOperation, IPendingAssetWork
{
    private readonly Task<AssetBundle> _task;

    internal AssetBundleCreateRequest(string file)
    {
        File = file;
        _task = Task.Run(() => AssetBundle.Open(file));
    }

    public string File { get; }

    public AssetBundle? AssetBundle { get; private set; }

    public Exception? Error { get; private set; }

    bool IPendingAssetWork.TryFinish()
    {
        if (!_task.IsCompleted)
        {
            return false;
        }
        if (_task.IsCompletedSuccessfully)
        {
            AssetBundle = _task.Result;
        }
        else
        {
            Error = _task.Exception?.GetBaseException();
            Log.Error($"Bundle {File} could not be opened: {Error?.Message}");
        }
        Complete();
        return true;
    }
}

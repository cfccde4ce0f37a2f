namespace Hunt.Engine.Assets;

/// <summary>
/// An asynchronous asset load: the bytes are read and checked on a pool thread, decoded on the
/// main thread when a later frame starts (templates make objects). <see cref="Asset"/> is null and
/// <see cref="Error"/> set when the load failed (also logged).
/// </summary>
public sealed class AssetBundleRequest : AsyncOperation, IPendingAssetWork
{
    private readonly AssetBundle _bundle;
    private readonly BundleEntry _entry;
    private readonly Task<byte[]> _read;

    internal AssetBundleRequest(AssetBundle bundle, BundleEntry entry)
    {
        _bundle = bundle;
        _entry = entry;
        _read = Task.Run(() => bundle.ReadPayload(entry));
    }

    public object? Asset { get; private set; }

    public Exception? Error { get; private set; }

    bool IPendingAssetWork.TryFinish()
    {
        if (!_read.IsCompleted)
        {
            return false;
        }
        try
        {
            Asset = _read.IsCompletedSuccessfully
                ? _bundle.Materialise(_entry, _read.Result)
                : throw _read.Exception!.GetBaseException();
        }
        catch (Exception e)
        {
            Error = e;
            Log.Error($"Asset {_entry.Path} of {_bundle.Name} could not be loaded: {e.Message}");
        }
        Complete();
        return true;
    }
}

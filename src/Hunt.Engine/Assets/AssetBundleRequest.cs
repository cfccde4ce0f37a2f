namespace Hunt.Engine.Assets;

/// <summary>
/// An asynchronous asset load: the bytes are read and checked on a pool thread, decoded on the
/// main thread when a later frame starts (templates make objects). <see cref="Asset"/> is null and
/// <see cref="Error"/> set when the load failed (also logged).
/// </summary>
public sealed class AssetBundleRequest : AsyncOperation, IPendingAssetWork
{
    private readonly AssetBundle m_bundle;
    private readonly BundleEntry m_entry;
    private readonly Task<byte[]> m_read;

    internal AssetBundleRequest(AssetBundle bundle, BundleEntry entry)
    {
        m_bundle = bundle;
        m_entry = entry;
        m_read = Task.Run(() => bundle.ReadPayload(entry));
    }

    public object? Asset { get; private set; }

    public Exception? Error { get; private set; }

    bool IPendingAssetWork.TryFinish()
    {
        if (!m_read.IsCompleted)
        {
            return false;
        }
        try
        {
            Asset = m_read.IsCompletedSuccessfully
                ? m_bundle.Materialise(m_entry, m_read.Result)
                : throw m_read.Exception!.GetBaseException();
        }
        catch (Exception e)
        {
            Error = e;
            Log.Error($"Asset {m_entry.Path} of {m_bundle.Name} could not be loaded: {e.Message}");
        }
        Complete();
        return true;
    }
}

namespace Hunt.Engine.Assets;

/// <summary>
/// Finishes asynchronous bundle opens and asset loads on the main thread, at the start of each
/// frame; an operation started in a frame completes in a later one. Added to the engine on the
/// first asynchronous request.
/// </summary>
public sealed class AssetLoadSystem : EngineSystem
{
    private readonly List<IPendingAssetWork> _pending = [];

    public int PendingCount => _pending.Count;

    public override int Order => -500;

    public override void FrameStart()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].TryFinish())
            {
                _pending.RemoveAt(i);
                i--;
            }
        }
    }

    internal static T Track<T>(T work) where T : IPendingAssetWork
    {
        Engine.Current.GetOrAddSystem<AssetLoadSystem>()._pending.Add(work);
        return work;
    }
}

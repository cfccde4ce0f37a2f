using Hunt.Engine;

namespace Hunt.Game.Data.Hooks;

/// <summary>Stands in while the game has no asset-bundle service: creates nothing.</summary>
public sealed class NoAssetBundleServiceFactory : IAssetBundleServiceFactory
{
    public int Created { get; private set; }

    public void Create()
    {
        Created++;
        Log.Debug("资源包服务未接入");
    }
}

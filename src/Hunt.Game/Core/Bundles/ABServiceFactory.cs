using Hunt.Game.Data;

namespace Hunt.Game.Core.Bundles;

/// <summary>The data service's hook: makes the asset-bundle service once every table is loaded.</summary>
public sealed class ABServiceFactory(Func<ABServiceSetup> setup) : IAssetBundleServiceFactory
{
    public void Create() => _ = new ABService(setup());
}

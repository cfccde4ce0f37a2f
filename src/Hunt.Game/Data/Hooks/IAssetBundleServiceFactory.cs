namespace Hunt.Game.Data.Hooks;

/// <summary>
/// Creates the asset-bundle service once every table is loaded. The asset-bundle service supplies
/// the real factory; until then <see cref="NoAssetBundleServiceFactory"/> stands in.
/// </summary>
public interface IAssetBundleServiceFactory
{
    void Create();
}

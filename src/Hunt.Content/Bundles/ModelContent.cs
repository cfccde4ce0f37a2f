using Hunt.Content.Models;
using Hunt.Engine.Animation.Gltf;
using Hunt.Engine.Assets;

namespace Hunt.Content.Bundles;

/// <summary>
/// Every model of <see cref="ModelCatalog"/> into its bundle as glTF binary, named by its asset
/// name; the clips travel inside the model (the hunter's and the zombie's), where the game's
/// animators take them from.
/// </summary>
public sealed class ModelContent : IBundleContent
{
    public string Name => "models";

    public void AddTo(BundleSet bundles)
    {
        var entries = ModelCatalog.All().ToArray();
        var files = new byte[entries.Length][];
        Parallel.For(0, entries.Length, i => files[i] = GltfWriter.Write(entries[i].Build()));
        for (var i = 0; i < entries.Length; i++)
        {
            var (bundle, asset) = (entries[i].Bundle, entries[i].Asset);
            bundles.For(bundle).Add($"Assets/Models/{bundle}/{asset}.glb", AssetKind.Model, files[i], asset);
        }
    }
}

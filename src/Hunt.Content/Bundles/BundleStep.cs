using Hunt.Content.Build;
using Hunt.Engine.Assets;

namespace Hunt.Content.Bundles;

/// <summary>
/// The package step of the asset bundles: collects the contents' entries into the thirteen
/// bundles, writes each to "ABPacket/&lt;name&gt;" of the packaged folder (read there in place),
/// and adds the manifest bundle "ABPacket/ABPacket" with its asset "AssetBundleManifest" to the
/// data manifest, so the start-up copy puts it into the persistent folder.
/// </summary>
public sealed class BundleStep(IReadOnlyList<IBundleContent> contents) : IPackageStep
{
    public const string ManifestFile = "/" + BundleCatalogue.Folder + "/" + AssetBundleManifest.BundleName;

    public string Name => "bundles";

    public void Run(PackageContext context)
    {
        var bundles = new BundleSet();
        foreach (var content in contents)
        {
            try
            {
                content.AddTo(bundles);
            }
            catch (ArgumentException e)
            {
                context.Error(new BuildError(Name, content.Name, null, e.Message));
            }
        }
        if (context.Errors.Count > 0)
        {
            return;
        }
        string folder = Path.Combine(context.OutputFolder, BundleCatalogue.Folder);
        Directory.CreateDirectory(folder);
        foreach (var (name, writer) in bundles.InOrder())
        {
            writer.Save(AssetBundle.PathOf(folder, name));
        }
        byte[] manifest = new BundleWriter().AddManifest(AssetBundleManifest.AssetName, BundleCatalogue.Names).ToArray();
        context.AddFile(ManifestFile, manifest, File.GetLastWriteTimeUtc(typeof(BundleStep).Assembly.Location));
    }
}

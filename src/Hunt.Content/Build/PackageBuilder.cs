using System.Text;
using Hunt.Game.Data;

namespace Hunt.Content.Build;

/// <summary>
/// Builds the packaged folder: runs its steps in order (the tables, then the asset bundles, which
/// add "/ABPacket/ABPacket" through <see cref="PackageContext.AddFile"/>), then
/// writes the data manifest "AllRes.io" listing every file the steps added. Nothing is written
/// to the manifest when a step reports faults. Called by <see cref="BuilderCommand"/>.
/// </summary>
public sealed class PackageBuilder
{
    private readonly IReadOnlyList<IPackageStep> m_Steps;

    public PackageBuilder(IReadOnlyList<IPackageStep> steps) => m_Steps = steps;

    /// <summary>The steps of the game's package, reading table sources from <paramref name="tableSource"/>.</summary>
    public static PackageBuilder ForGame(string tableSource) =>
        new([new Tables.TableStep(tableSource), new Bundles.BundleStep(Bundles.GameBundles.Contents)]);

    public IReadOnlyList<BuildError> Build(string outputFolder, DataKeys keys)
    {
        var context = new PackageContext(outputFolder, keys);
        foreach (var step in m_Steps)
        {
            step.Run(context);
            if (context.Errors.Count > 0)
            {
                return context.Errors;
            }
        }
        var manifest = new DownloadConfigsJson { Attribute = [.. context.Entries] };
        Directory.CreateDirectory(context.OutputFolder);
        File.WriteAllText(Path.Combine(context.OutputFolder, DownloadConfigsJson.FileName), TableJson.Write(manifest),
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        return context.Errors;
    }
}

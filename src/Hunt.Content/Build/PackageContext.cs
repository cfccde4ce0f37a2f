using Hunt.Game.Data;

namespace Hunt.Content.Build;

/// <summary>
/// The state of one package build: the output (packaged) folder, the data keys, the faults found
/// so far and the manifest entries of the files written, in copy order.
/// </summary>
public sealed class PackageContext
{
    private readonly List<BuildError> m_Errors = [];
    private readonly List<DownloadConfigsSubJson> m_Entries = [];

    public PackageContext(string outputFolder, DataKeys keys)
    {
        OutputFolder = Path.GetFullPath(outputFolder);
        Keys = keys;
    }

    public string OutputFolder { get; }

    public DataKeys Keys { get; }

    public IReadOnlyList<BuildError> Errors => m_Errors;

    public IReadOnlyList<DownloadConfigsSubJson> Entries => m_Entries;

    public void Error(BuildError error) => m_Errors.Add(error);

    /// <summary>
    /// Writes a packaged file at <paramref name="manifestPath"/> (for example "/Data/Exp.io") and
    /// lists it in the manifest with its true length and the version of its bytes.
    /// </summary>
    public void AddFile(string manifestPath, byte[] bytes, DateTime lastWriteTimeUtc)
    {
        if (!ManifestPath.IsValid(manifestPath))
        {
            throw new ArgumentException($"not a manifest path: {manifestPath}", nameof(manifestPath));
        }
        string path = OutputFolder + manifestPath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        m_Entries.Add(new DownloadConfigsSubJson
        {
            path = manifestPath,
            version = PackageVersion.Of(bytes),
            lastWriteTime = lastWriteTimeUtc.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture),
            length = bytes.LongLength,
        });
    }
}

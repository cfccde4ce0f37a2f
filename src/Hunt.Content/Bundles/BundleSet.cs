using Hunt.Engine.Assets;

namespace Hunt.Content.Bundles;

/// <summary>The writers of the catalogue's bundles during one build; content adds its entries through <see cref="For"/>.</summary>
public sealed class BundleSet
{
    private readonly Dictionary<string, BundleWriter> m_writers = BundleCatalogue.Names.ToDictionary(n => n, _ => new BundleWriter(), StringComparer.Ordinal);

    /// <exception cref="ArgumentException">The name is not one of the catalogue's bundles.</exception>
    public BundleWriter For(string bundle) =>
        m_writers.TryGetValue(bundle, out var writer) ? writer : throw new ArgumentException($"\"{bundle}\" is not a bundle of the game", nameof(bundle));

    public IEnumerable<(string Name, BundleWriter Writer)> InOrder() => BundleCatalogue.Names.Select(n => (n, m_writers[n]));
}

namespace Hunt.Content.Bundles;

/// <summary>A piece of the game's content (camera rigs, models, sounds, window templates...) that puts its assets into bundles.</summary>
public interface IBundleContent
{
    /// <summary>Names the content in build errors.</summary>
    string Name { get; }

    /// <exception cref="ArgumentException">An invalid or repeated asset name; the build reports it.</exception>
    void AddTo(BundleSet bundles);
}

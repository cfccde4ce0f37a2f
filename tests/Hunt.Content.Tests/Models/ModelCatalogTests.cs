/*
 * Builds each catalogue entry and checks that asset names are unique, that bundles come from a
 * fixed list and that each built model bears its asset's name.
 */
using Hunt.Content.Models;

namespace Hunt.Content.Tests.Models;

public class ModelCatalogTests
{
    [Fact]
    public void EveryModelIsNamedOnceInAKnownBundleAndNamedLikeItsAsset()
    {
        string[] bundles = ["cams", "character", "citymapicon", "cloth", "effects", "mapicon", "maps", "monster", "sceneprop", "sounds", "ui", "uiimage", "weapon"];
        var entries = ModelCatalog.All().ToList();
        Assert.Equal(entries.Count, entries.Select(e => e.Asset).Distinct().Count());
        Assert.All(entries, e => Assert.Contains(e.Bundle, bundles));
        Assert.All(entries, e => Assert.Equal(e.Asset, e.Build().Name));
        Assert.Contains(entries, e => e.Asset == "A_1000_Upper");
        // The trailing underscore keeps a longer number, such as A_10021_Upper, out of the count.
        Assert.Equal(5, entries.Count(e => e.Asset.StartsWith("A_1002_", StringComparison.Ordinal)));
    }
}

using Hunt.Content.UI;

namespace Hunt.Content.Bundles;

/// <summary>The map icon templates into "mapicon", as entries naming their builders (<see cref="MapTemplates"/>).</summary>
public sealed class MapIconContent : IBundleContent
{
    public string Name => "map icons";

    public void AddTo(BundleSet bundles)
    {
        var writer = bundles.For(MapTemplates.IconBundle);
        foreach (var name in MapTemplates.IconNames)
        {
            writer.AddTemplate(name, name);
        }
    }
}

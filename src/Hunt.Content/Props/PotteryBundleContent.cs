using Hunt.Content.Bundles;

namespace Hunt.Content.Props;

/// <summary>Puts the pots into bundle "sceneprop" as entries naming their builders.</summary>
public sealed class PotteryBundleContent : IBundleContent
{
    public string Name => "scene props";

    public void AddTo(BundleSet bundles)
    {
        var writer = bundles.For(PotteryTemplates.Bundle);
        foreach (var name in PotteryTemplates.Names)
        {
            writer.AddTemplate(name, name);
        }
    }
}

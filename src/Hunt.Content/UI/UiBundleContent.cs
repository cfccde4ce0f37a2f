using Hunt.Content.Bundles;

namespace Hunt.Content.UI;

/// <summary>Puts the UI templates into bundle "ui" as entries naming their builders (the game registers the builders, <see cref="UiTemplates.Register"/>).</summary>
public sealed class UiBundleContent : IBundleContent
{
    public string Name => "UI templates";

    public void AddTo(BundleSet bundles)
    {
        var writer = bundles.For(UiTemplates.Bundle);
        foreach (var name in UiTemplates.Names)
        {
            writer.AddTemplate(name, name);
        }
    }
}

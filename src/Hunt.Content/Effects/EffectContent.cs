using Hunt.Content.Bundles;

namespace Hunt.Content.Effects;

/// <summary>Puts the effect templates into bundle "effects" as entries naming their builders (<see cref="EffectTemplates.Register"/>).</summary>
public sealed class EffectContent : IBundleContent
{
    public string Name => "effect templates";

    public void AddTo(BundleSet bundles)
    {
        var writer = bundles.For(EffectTemplates.Bundle);
        foreach (var name in EffectTemplates.Names)
        {
            writer.AddTemplate(name, name);
        }
    }
}

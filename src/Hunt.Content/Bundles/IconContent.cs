using Hunt.Content.Icons;

namespace Hunt.Content.Bundles;

/// <summary>Every picture of <see cref="IconLibrary"/> into "uiimage" as a texture, named as the tables and the windows ask for it.</summary>
public sealed class IconContent : IBundleContent
{
    public const string Bundle = "uiimage";

    public string Name => "icons";

    public void AddTo(BundleSet bundles)
    {
        var writer = bundles.For(Bundle);
        foreach (var name in IconLibrary.Names)
            writer.AddTexture($"Assets/UIImage/{name}.png", IconLibrary.Build(name), name);
    }
}

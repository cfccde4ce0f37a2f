using Hunt.Content.Rooms;

namespace Hunt.Content.Bundles;

/// <summary>The room and city pictures of <see cref="MapPictures"/> into "maps", named as the rooms' map names.</summary>
public sealed class MapPictureContent : IBundleContent
{
    public const string Bundle = "maps";

    public string Name => "map pictures";

    public void AddTo(BundleSet bundles)
    {
        var writer = bundles.For(Bundle);
        foreach (var (name, paint) in MapPictures.All)
        {
            writer.AddTexture($"Assets/Maps/{name}.png", paint(), name);
        }
    }
}

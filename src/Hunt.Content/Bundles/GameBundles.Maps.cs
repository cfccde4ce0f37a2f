/*
 * Adds the map icon templates and the map pictures, through separate methods.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddMapIcons(List<IBundleContent> contents) => contents.Add(new MapIconContent());

    static partial void AddMaps(List<IBundleContent> contents) => contents.Add(new MapPictureContent());
}

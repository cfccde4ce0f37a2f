/*
 * Adds the icon content to the list it is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddIcons(List<IBundleContent> contents) => contents.Add(new IconContent());
}

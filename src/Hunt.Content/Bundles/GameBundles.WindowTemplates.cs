/*
 * Adds the window template content to the list it is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddWindowTemplates(List<IBundleContent> contents) => contents.Add(new UI.UiBundleContent());
}

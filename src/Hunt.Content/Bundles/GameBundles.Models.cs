/*
 * Adds the model content to the list it is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddModels(List<IBundleContent> contents) => contents.Add(new ModelContent());
}

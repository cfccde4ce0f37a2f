/*
 * Adds the pottery content to the list it is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddSceneProps(List<IBundleContent> contents) => contents.Add(new Props.PotteryBundleContent());
}

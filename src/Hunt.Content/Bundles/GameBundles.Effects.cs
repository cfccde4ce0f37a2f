/*
 * Adds the effect content to the list it is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddEffects(List<IBundleContent> contents) => contents.Add(new Effects.EffectContent());
}

/*
 * Adds the sound content to the list it is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddSounds(List<IBundleContent> contents) => contents.Add(new SoundContent());
}

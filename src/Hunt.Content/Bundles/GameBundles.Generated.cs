/*
 * Adds the sound, model and icon contents, one per method, to the list each method is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddSounds(List<IBundleContent> contents) => contents.Add(new SoundContent());

    static partial void AddModels(List<IBundleContent> contents) => contents.Add(new ModelContent());

    static partial void AddIcons(List<IBundleContent> contents) => contents.Add(new IconContent());
}

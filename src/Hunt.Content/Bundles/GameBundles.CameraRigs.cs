/*
 * Adds the camera rig content to the list it is given.
 */
namespace Hunt.Content.Bundles;

public static partial class GameBundles
{
    static partial void AddCameraRigs(List<IBundleContent> contents) => contents.Add(new Cameras.CameraRigContent());
}

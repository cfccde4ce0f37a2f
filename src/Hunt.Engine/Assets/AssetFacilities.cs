using Hunt.Engine.Animation;
using Hunt.Engine.Audio;

namespace Hunt.Engine.Assets;

/// <summary>
/// Registers the decoders of the facilities that own asset kinds beyond the built-in ones:
/// sounds (audio), models and clips (animation). The game's bundle service calls it before its first
/// load, windowed or headless; tests that load such entries without it call it too. Calling it
/// again is harmless.
/// </summary>
public static class AssetFacilities
{
    public static void Install()
    {
        AudioAssetDecoders.Register();
        ModelAssetDecoders.Register();
    }
}

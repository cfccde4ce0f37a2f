using Hunt.Engine.Assets;

namespace Hunt.Engine.Audio;

/// <summary>The audio facility's decoder for bundles: a sound entry holds WAV bytes and loads as an <see cref="AudioClip"/> named like the entry.</summary>
public static class AudioAssetDecoders
{
    public static void Register() => AssetDecoders.Register(AssetKind.Sound, (entry, payload) => AudioClip.FromWav(entry.Name, payload));
}

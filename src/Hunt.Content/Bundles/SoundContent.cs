using Hunt.Content.Sounds;
using Hunt.Engine.Assets;

namespace Hunt.Content.Bundles;

/// <summary>Every clip of <see cref="SoundLibrary"/> into "sounds" as WAV bytes, named as the game plays it.</summary>
public sealed class SoundContent : IBundleContent
{
    public const string Bundle = "sounds";

    public string Name => "sounds";

    public void AddTo(BundleSet bundles)
    {
        var names = SoundLibrary.Names.ToArray();
        var wavs = new byte[names.Length][];
        Parallel.For(0, names.Length, i => wavs[i] = SoundLibrary.Build(names[i]));
        var writer = bundles.For(Bundle);
        for (var i = 0; i < names.Length; i++)
            writer.Add($"Assets/Sounds/{names[i]}.wav", AssetKind.Sound, wavs[i], names[i]);
    }
}

using Hunt.Engine.Animation.Gltf;
using Hunt.Engine.Assets;

namespace Hunt.Engine.Animation;

/// <summary>
/// The animation facility's decoders for bundles, both reading glTF binary: a model entry loads
/// as a template (the model's objects under a root named like the entry, with its clips in
/// <see cref="ModelClips"/>), a clip entry as the first animation of its file.
/// </summary>
public static class ModelAssetDecoders
{
    public static void Register()
    {
        AssetDecoders.Register(AssetKind.Model, (entry, payload) => DecodeModel(entry.Name, payload.ToArray()));
        AssetDecoders.Register(AssetKind.Clip, (entry, payload) => DecodeClip(entry.Name, payload.ToArray()));
    }

    /// <exception cref="InvalidDataException">The bytes are not a readable glTF binary.</exception>
    public static GameObject DecodeModel(string name, byte[] glb)
    {
        var data = Read(name, glb);
        var root = ModelFactory.InstantiateTemplate(data);
        root.Name = name;
        if (data.Clips.Count > 0)
            root.AddComponent<ModelClips>().Clips.AddRange(data.Clips);
        return root;
    }

    /// <exception cref="InvalidDataException">The bytes are not a readable glTF binary, or hold no animation.</exception>
    public static AnimationClip DecodeClip(string name, byte[] glb)
    {
        var data = Read(name, glb);
        if (data.Clips.Count == 0)
            throw new InvalidDataException($"the clip file \"{name}\" holds no animation");
        return data.Clips[0];
    }

    // The glTF library reports damage with exceptions of its own; bundles report damage as InvalidDataException.
    private static ModelData Read(string name, byte[] glb)
    {
        try
        {
            return GltfReader.Read(glb);
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"\"{name}\" is not a readable glTF binary: {e.Message}", e);
        }
    }
}

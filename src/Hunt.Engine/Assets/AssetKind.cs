namespace Hunt.Engine.Assets;

/// <summary>What an entry of a bundle holds; stored as one byte in the table of contents.</summary>
public enum AssetKind : byte
{
    /// <summary>The name of an object-tree builder registered with <see cref="TemplateRegistry"/>.</summary>
    Template = 1,

    /// <summary>An engine <see cref="Mesh"/> in the format of <see cref="MeshCodec"/>.</summary>
    Mesh = 2,

    /// <summary>A model file (meshes, skeleton, clips), decoded by the decoder its facility registers.</summary>
    Model = 3,

    /// <summary>An animation clip, decoded by the decoder the animation facility registers.</summary>
    Clip = 4,

    /// <summary>An engine <see cref="Texture2D"/> in the format of <see cref="TextureCodec"/>.</summary>
    Texture = 5,

    /// <summary>A sound file (WAV bytes), decoded by the decoder the audio facility registers.</summary>
    Sound = 6,

    /// <summary>Bytes handed out as they are (<see cref="RawAsset"/>).</summary>
    Raw = 7,

    /// <summary>The list of bundles (<see cref="AssetBundleManifest"/>).</summary>
    Manifest = 8,
}

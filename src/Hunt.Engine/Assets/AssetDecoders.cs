using System.Text;

namespace Hunt.Engine.Assets;

/// <summary>Turns one entry's bytes into the asset handed out; the entry's name is the asset's name.</summary>
public delegate object AssetDecoder(BundleEntry entry, ReadOnlySpan<byte> payload);

/// <summary>
/// The decoder of each asset kind. Meshes, textures, raw bytes, manifests and templates decode
/// here; the facilities that own the other kinds (sounds, clips, models) register theirs at
/// start-up, e.g. <c>AssetDecoders.Register(AssetKind.Sound, (e, b) => AudioClip.FromWav(e.Name, b))</c>.
/// Runs on the main thread (templates make objects). Each engine has its own table (a game started
/// from a test's engine keeps the test's), so one test's reset leaves the others' alone.
/// </summary>
public static class AssetDecoders
{
    private static readonly EngineSlot<Dictionary<AssetKind, AssetDecoder>> s_decoders = new(Defaults, inherited: true);

    public static void Register(AssetKind kind, AssetDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        s_decoders.Value[kind] = decoder;
    }

    /// <summary>Puts the built-in decoders back and forgets registered ones (tests).</summary>
    public static void Reset() => s_decoders.Value = Defaults();

    /// <exception cref="NotSupportedException">No decoder for the entry's kind.</exception>
    public static object Decode(BundleEntry entry, ReadOnlySpan<byte> payload) =>
        s_decoders.Value.TryGetValue(entry.Kind, out AssetDecoder? decoder)
            ? decoder(entry, payload)
            : throw new NotSupportedException($"no decoder is registered for {entry.Kind} assets (\"{entry.Path}\")");

    private static Dictionary<AssetKind, AssetDecoder> Defaults() => new()
    {
        [AssetKind.Mesh] = (entry, payload) => Named(MeshCodec.Decode(payload), entry.Name),
        [AssetKind.Texture] = (entry, payload) => Named(TextureCodec.Decode(payload), entry.Name),
        [AssetKind.Raw] = (entry, payload) => new RawAsset(entry.Name, payload.ToArray()),
        [AssetKind.Manifest] = (_, payload) => AssetBundleManifest.Decode(payload),
        [AssetKind.Template] = (entry, payload) => TemplateRegistry.Build(TemplateName(payload), entry.Name),
    };

    private static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }

    private static Texture2D Named(Texture2D texture, string name)
    {
        texture.Name = name;
        return texture;
    }

    private static string TemplateName(ReadOnlySpan<byte> payload)
    {
        string name;
        try
        {
            name = new UTF8Encoding(false, true).GetString(payload);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("a template name is not UTF-8", e);
        }
        return AssetNames.IsValidName(name) ? name : throw new InvalidDataException($"invalid template name \"{name}\"");
    }
}

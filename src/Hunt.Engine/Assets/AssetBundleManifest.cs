namespace Hunt.Engine.Assets;

/// <summary>
/// The list of bundles, in build order: the asset "AssetBundleManifest" of the manifest bundle
/// "ABPacket". Every listed name is checked to be a safe file name before anyone opens it.
/// </summary>
public sealed class AssetBundleManifest
{
    public const string BundleName = "ABPacket";
    public const string AssetName = "AssetBundleManifest";
    private const uint Magic = 0x4E41_4D48; // "HMAN"

    private readonly string[] _bundles;

    public AssetBundleManifest(IEnumerable<string> bundles)
    {
        _bundles = [.. bundles];
    }

    public string Name => AssetName;

    /// <summary>The bundle names in the manifest's order (a new array each call).</summary>
    public string[] GetAllAssetBundles() => [.. _bundles];

    public static byte[] Encode(IEnumerable<string> bundleNames)
    {
        var names = bundleNames.ToList();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var w = new PayloadWriter();
        w.UInt32(Magic);
        w.Int32(names.Count);
        foreach (string name in names)
        {
            AssetNames.RequireName(name, nameof(bundleNames));
            if (!seen.Add(name))
            {
                throw new ArgumentException($"the bundle \"{name}\" is listed twice", nameof(bundleNames));
            }
            w.Text(name);
        }
        return w.ToArray();
    }

    /// <exception cref="InvalidDataException">Damaged payload, or a listed name that is not a safe file name.</exception>
    public static AssetBundleManifest Decode(ReadOnlySpan<byte> payload)
    {
        var r = new PayloadReader(payload);
        if (r.UInt32() != Magic)
        {
            throw new InvalidDataException("not a manifest payload");
        }
        int count = r.Count(2);
        var names = new string[count];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string name = r.Text();
            if (!AssetNames.IsValidName(name) || !seen.Add(name))
            {
                throw new InvalidDataException($"the manifest lists an invalid or repeated bundle name \"{name}\"");
            }
            names[i] = name;
        }
        r.ExpectEnd();
        return new AssetBundleManifest(names);
    }
}

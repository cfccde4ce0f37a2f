/*
 * Checks which bundle and asset names are accepted, and that the rule holds wherever a name
 * enters: building a file path, writing a bundle, encoding or decoding a manifest, and opening a
 * bundle's table. The writing side refuses bad names itself, so the tests for the reading side
 * build or patch the bytes by hand.
 */
using System.Buffers.Binary;
using System.Text;
using Hunt.Engine.Assets;

namespace Hunt.Engine.Tests.Assets;

public sealed class AssetNameTests : BundleTestBase
{
    [Theory]
    [InlineData("ui", true)]
    [InlineData("仓库", true)]
    [InlineData("A_1000_Lower", true)]
    [InlineData("Blood1.prefab", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../ui", false)]
    [InlineData("a..b", false)]
    [InlineData("sub/ui", false)]
    [InlineData("sub\\ui", false)]
    [InlineData("C:ui", false)]
    [InlineData(" ui", false)]
    [InlineData("u\ni", false)]
    public void Names_are_single_safe_segments(string name, bool valid)
    {
        Assert.Equal(valid, AssetNames.IsValidName(name));
        if (valid)
        {
            Assert.Equal(Path.Combine(Folder, name), AssetBundle.PathOf(Folder, name));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => AssetBundle.PathOf(Folder, name));
            // The path x/y is valid, so the name is the one argument that can cause the refusal.
            Assert.Throws<ArgumentException>(() => new BundleWriter().Add("x/y", AssetKind.Raw, [], name));
        }
    }

    /// <summary>
    /// A path is judged segment by segment: a leading or doubled slash leaves an empty segment, and
    /// that fails like an empty name.
    /// </summary>
    [Theory]
    [InlineData("Assets/UI/Canvas.prefab", true)]
    [InlineData("Canvas", true)]
    [InlineData("Assets//Canvas", false)]
    [InlineData("/Canvas", false)]
    [InlineData("Assets/../Canvas", false)]
    [InlineData("Assets\\Canvas", false)]
    public void Paths_are_safe_names_joined_by_slashes(string path, bool valid) =>
        Assert.Equal(valid, AssetNames.IsValidPath(path));

    [Theory]
    [InlineData("../../etc")]
    [InlineData("sub/ui")]
    [InlineData("..")]
    public void A_manifest_listing_an_unsafe_bundle_name_is_refused(string listed)
    {
        // Written by hand because Encode refuses such a list, as the end of this test shows. The 2
        // matches the two names that follow, each prefixed by its length in UTF-8 bytes, not
        // characters.
        var payload = new MemoryStream();
        var w = new BinaryWriter(payload);
        w.Write(0x4E41_4D48u);
        w.Write(2);
        foreach (string name in (string[])["cams", listed])
        {
            byte[] bytes = Encoding.UTF8.GetBytes(name);
            w.Write((ushort)bytes.Length);
            w.Write(bytes);
        }
        // The surrounding bundle is well formed, so opening works and the refusal comes from
        // decoding the manifest.
        string file = Save(AssetBundleManifest.BundleName, new BundleWriter().Add(AssetBundleManifest.AssetName, AssetKind.Manifest, payload.ToArray()));
        var bundle = AssetBundle.LoadFromFile(file);

        Assert.Throws<BundleFormatException>(() => bundle.LoadAsset(AssetBundleManifest.AssetName));
        Assert.Throws<ArgumentException>(() => AssetBundleManifest.Encode(["cams", listed]));
        bundle.Unload(true);
    }

    [Fact]
    public void A_table_naming_an_entry_with_a_separator_is_refused_at_open()
    {
        byte[] bytes = new BundleWriter().Add("Assets/ab", AssetKind.Raw, [1]).ToArray();
        int at = BundleFormat.HeaderSize + 1 + 2 + "Assets".Length;
        Assert.Equal((byte)'/', bytes[at]);
        // With the header ending at H, the nine-byte path starts at H + 3 and its slash is at H +
        // 9, which the assertion above confirms. The name starts at H + 14, and changing its
        // second byte turns "ab" into "a/".
        int nameAt = BundleFormat.HeaderSize + 1 + 2 + "Assets/ab".Length + 2;
        bytes[nameAt + 1] = (byte)'/';
        int tableLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        // The table's checksum, stored at offset 16, is recomputed over the length read from
        // offset 12. Without this the open would fail on the checksum and never reach the name
        // check.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), Crc(bytes.AsSpan(BundleFormat.HeaderSize, tableLength)));
        string file = Path.Combine(Folder, "sneaky");
        File.WriteAllBytes(file, bytes);

        var e = Assert.Throws<BundleFormatException>(() => AssetBundle.LoadFromFile(file));
        Assert.Contains("invalid path or name", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Bitwise CRC-32 with the reflected polynomial, starting from all ones and inverted at the
    /// end. It must agree with the bundle's own checksum.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFF_FFFFu;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB8_8320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}

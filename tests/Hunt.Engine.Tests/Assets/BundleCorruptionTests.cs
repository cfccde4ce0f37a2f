/*
 * Damages bundles in known places and checks that the result is a format error and not some other
 * exception. Most tests take the sample bundle's bytes, change or cut them, write them to the test
 * folder and open them. Damage to the header or table must show at open, damage to a payload when
 * that asset is loaded.
 */
using System.Buffers.Binary;
using Hunt.Engine.Assets;

namespace Hunt.Engine.Tests.Assets;

public sealed class BundleCorruptionTests : BundleTestBase
{
    [Fact]
    public void Every_truncation_is_a_format_error_at_open_or_at_load()
    {
        byte[] whole = SampleWriter().ToArray();
        string file = Path.Combine(Folder, "cut");
        for (int length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(file, whole[..length]);
            AssetBundle bundle;
            try
            {
                bundle = AssetBundle.LoadFromFile(file);
            }
            catch (BundleFormatException)
            {
                // Refused at open, which is one of the two accepted outcomes, so this length is
                // done.
                continue;
            }
            try
            {
                // A cut that passes the open must be noticed by the time the listed assets have
                // been loaded; the first failing load ends the loop.
                Assert.Throws<BundleFormatException>(() =>
                {
                    foreach (string path in bundle.GetAllAssetNames())
                    {
                        bundle.LoadAsset(path);
                    }
                });
            }
            finally
            {
                // Releases the file before the next round overwrites it.
                bundle.Unload(true);
            }
        }
    }

    [Theory]
    [InlineData(0, "not a bundle")]
    [InlineData(4, "version")]
    [InlineData(8, "implausible")]
    [InlineData(12, "implausible")]
    [InlineData(16, "checksum")]
    [InlineData(BundleFormat.HeaderSize + 3, "checksum")]
    public void A_damaged_header_or_table_is_refused_at_open(int offset, string expected)
    {
        byte[] bytes = SampleWriter().ToArray();
        if (offset is 8 or 12)
        {
            // These two offsets hold sizes, offset 12 being the table length. The largest int
            // makes them absurd, so the plausibility check answers before the checksum does.
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), int.MaxValue);
        }
        else
        {
            // XOR with a nonzero value is certain to change the byte. Damaging the stored checksum
            // or the table it covers leads to the same mismatch.
            bytes[offset] ^= 0x5A;
        }
        string file = Path.Combine(Folder, "bad");
        File.WriteAllBytes(file, bytes);

        var e = Assert.Throws<BundleFormatException>(() => AssetBundle.LoadFromFile(file));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        Assert.Contains(file, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_payload_is_refused_at_load_and_the_rest_still_loads()
    {
        byte[] bytes = SampleWriter().ToArray();
        // The last byte belongs to the manifest, the last entry written, so the bundle still opens
        // and the mesh still loads.
        bytes[^1] ^= 0xFF;
        string file = Path.Combine(Folder, "bad");
        File.WriteAllBytes(file, bytes);
        var bundle = AssetBundle.LoadFromFile(file);

        var e = Assert.Throws<BundleFormatException>(() => bundle.LoadAsset(AssetBundleManifest.AssetName));
        Assert.Contains("damaged", e.Message, StringComparison.Ordinal);
        Assert.NotNull(bundle.LoadAsset("Tri"));
        bundle.Unload(true);
    }

    [Theory]
    [InlineData(AssetKind.Mesh)]
    [InlineData(AssetKind.Texture)]
    [InlineData(AssetKind.Manifest)]
    [InlineData(AssetKind.Template)]
    public void A_payload_that_does_not_decode_is_a_format_error(AssetKind kind)
    {
        // The writer records these bytes correctly, so the failure can come only from decoding
        // them.
        string file = Save("junk", new BundleWriter().Add("x/Junk", kind, [0xFF, 0xFE, 0, 1, 2]));
        var bundle = AssetBundle.LoadFromFile(file);

        Assert.Throws<BundleFormatException>(() => bundle.LoadAsset("Junk"));
        bundle.Unload(true);
    }

    [Fact]
    public void A_mesh_whose_indices_point_past_its_vertices_is_refused()
    {
        byte[] payload = MeshCodec.Encode(SampleMesh());
        // The payload ends with the last index. Changing it from 2 to 3 is the smallest step out
        // of range for three vertices. The codec is called directly, so its own exception appears
        // instead of the bundle's.
        BinaryPrimitives.WriteInt32LittleEndian(payload.AsSpan(payload.Length - 4), 3);

        Assert.Throws<InvalidDataException>(() => MeshCodec.Decode(payload));
    }
}

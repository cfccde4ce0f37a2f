/*
 * Computes the checksum shared by BundleWriter and BundleTable, one table lookup per byte;
 * changing it would make existing bundles fail their checks.
 */
namespace Hunt.Engine.Assets;

/// <summary>CRC-32 (IEEE 802.3, reflected, polynomial 0xEDB88320) over bundle sections.</summary>
internal static class Crc32
{
    private static readonly uint[] s_table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFF_FFFFu;
        foreach (byte b in data)
        {
            crc = s_table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return ~crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++)
            {
                // One bit per step: 128 shifts down to 1 in seven steps, and the eighth yields the
                // polynomial itself.
                c = (c & 1) != 0 ? 0xEDB8_8320u ^ (c >> 1) : c >> 1;
            }
            table[i] = c;
        }
        return table;
    }
}

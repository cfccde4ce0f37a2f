namespace Hunt.Engine.Assets;

/// <summary>
/// The bundle file layout, little-endian throughout:
/// header (magic "HBDL", format version u16, reserved u16, entry count u32, table length u32,
/// table CRC-32 u32), then the table of contents (per entry: kind u8, path and name as u16-length
/// UTF-8, payload offset u64 from the start of the data section, payload length u32, payload
/// CRC-32 u32), then the data section. Every field is checked against these limits on reading.
/// </summary>
public static class BundleFormat
{
    public const uint Magic = 0x4C44_4248; // "HBDL"
    public const ushort Version = 1;
    public const int HeaderSize = 20;
    public const int MaxEntries = 65_536;
    public const int MaxTableLength = 64 * 1024 * 1024;
    public const int MaxPayloadLength = 512 * 1024 * 1024;
}

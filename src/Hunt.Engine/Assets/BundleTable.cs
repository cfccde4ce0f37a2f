/*
 * Turns the front of an open bundle file into a checked array of entries and the offset where the
 * payloads begin. Read works strictly in order: header, size limits, the whole table into memory,
 * the table checksum, then one pass over the entries. ReadAt does the file access, and SpanCursor
 * walks the bytes already in memory. Payloads are not read here, so each entry carries its own CRC
 * onward for a later comparison. A broken rule ends in a BundleFormatException whose message
 * starts with the file name.
 */
using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hunt.Engine.Assets;

/// <summary>Reads and checks a bundle's header and table of contents; every length and offset is checked against the file.</summary>
internal static class BundleTable
{
    /// <summary>
    /// Malformed bytes throw instead of becoming replacement characters, which could make two
    /// different byte sequences decode to the same name.
    /// </summary>
    private static readonly UTF8Encoding s_strictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <returns>The entries, and the file offset of the data section.</returns>
    public static (BundleEntry[] Entries, long DataStart) Read(SafeFileHandle handle, string file)
    {
        long fileLength = RandomAccess.GetLength(handle);
        Span<byte> header = stackalloc byte[BundleFormat.HeaderSize];
        // The length test runs first, so a short file is refused without a read; the count from
        // ReadAt still matters if the file shrinks in between.
        if (fileLength < BundleFormat.HeaderSize || ReadAt(handle, header, 0) < header.Length)
        {
            throw new BundleFormatException($"{file}: truncated header ({fileLength} bytes)");
        }
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != BundleFormat.Magic)
        {
            throw new BundleFormatException($"{file}: not a bundle file");
        }
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(header[4..]);
        if (version != BundleFormat.Version)
        {
            throw new BundleFormatException($"{file}: bundle format version {version} is not supported (expected {BundleFormat.Version})");
        }
        int count = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int tableLength = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        uint tableCrc = BinaryPrimitives.ReadUInt32LittleEndian(header[16..]);
        // Both fields are u32 on disk but read as signed, so values from 0x80000000 up arrive
        // negative and fail here. This has to come before the two allocations that these numbers
        // size.
        if (count < 0 || count > BundleFormat.MaxEntries || tableLength < 0 || tableLength > BundleFormat.MaxTableLength)
        {
            throw new BundleFormatException($"{file}: implausible table of contents ({count} entries, {tableLength} bytes)");
        }
        long dataStart = BundleFormat.HeaderSize + (long)tableLength;
        if (dataStart > fileLength)
        {
            throw new BundleFormatException($"{file}: truncated table of contents");
        }
        byte[] table = new byte[tableLength];
        if (ReadAt(handle, table, BundleFormat.HeaderSize) < tableLength)
        {
            throw new BundleFormatException($"{file}: truncated table of contents");
        }
        // The sum covers the table bytes alone, not the header or the payloads, and is compared
        // before any entry is parsed.
        if (Crc32.Compute(table) != tableCrc)
        {
            throw new BundleFormatException($"{file}: damaged table of contents (checksum mismatch)");
        }
        long dataLength = fileLength - dataStart;
        var entries = new BundleEntry[count];
        var reader = new SpanCursor(table, file);
        for (int i = 0; i < count; i++)
        {
            byte kindByte = reader.Byte();
            string path = reader.Text();
            string name = reader.Text();
            long offset = reader.Int64();
            int length = reader.Int32();
            uint crc = reader.UInt32();
            var kind = (AssetKind)kindByte;
            if (!Enum.IsDefined(kind))
            {
                throw new BundleFormatException($"{file}: entry {i} has unknown kind {kindByte}");
            }
            if (!AssetNames.IsValidPath(path) || !AssetNames.IsValidName(name))
            {
                throw new BundleFormatException($"{file}: entry {i} has an invalid path or name");
            }
            // Offsets count from dataStart. Subtracting the length avoids the overflow that offset
            // + length could hit with a huge offset. With 100 data bytes and a length of 30,
            // offset 70 passes and 71 fails; an empty payload may sit at 100.
            if (offset < 0 || length < 0 || length > BundleFormat.MaxPayloadLength || offset > dataLength - length)
            {
                throw new BundleFormatException($"{file}: entry \"{path}\" lies outside the file (truncated bundle?)");
            }
            entries[i] = new BundleEntry(kind, path, name, offset, length, crc);
        }
        // The entry count and the table length have to agree: too few bytes throw inside Take, too
        // many are caught here.
        if (!reader.AtEnd)
        {
            throw new BundleFormatException($"{file}: trailing bytes in the table of contents");
        }
        return (entries, dataStart);
    }

    /// <summary>
    /// Loops because one RandomAccess.Read may return fewer bytes than asked for. A result shorter
    /// than the buffer therefore means the end of the file was reached, which callers report as
    /// truncation.
    /// </summary>
    private static int ReadAt(SafeFileHandle handle, Span<byte> buffer, long offset)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int n = RandomAccess.Read(handle, buffer[read..], offset + read);
            if (n == 0)
            {
                break;
            }
            read += n;
        }
        return read;
    }

    /// <summary>
    /// Holds its position in a mutable field, so Read keeps one local instance; a copy would
    /// advance on its own and read the same bytes again.
    /// </summary>
    private ref struct SpanCursor(ReadOnlySpan<byte> data, string file)
    {
        private readonly ReadOnlySpan<byte> _data = data;
        private int _at;

        public readonly bool AtEnd => _at == _data.Length;

        public byte Byte() => Take(1)[0];

        public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

        public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

        /// <summary>
        /// The u16 prefix counts UTF-8 bytes, not characters, so it can be passed straight to Take.
        /// </summary>
        public string Text()
        {
            int length = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
            try
            {
                return s_strictUtf8.GetString(Take(length));
            }
            catch (DecoderFallbackException e)
            {
                throw new BundleFormatException($"{file}: a name in the table of contents is not UTF-8", e);
            }
        }

        /// <summary>
        /// The single gate for bounds: the other readers go through it. Callers pass constants or a
        /// u16, so count is not negative and one comparison against the remaining bytes is enough.
        /// </summary>
        private ReadOnlySpan<byte> Take(int count)
        {
            if (count > _data.Length - _at)
            {
                throw new BundleFormatException($"{file}: truncated table of contents");
            }
            ReadOnlySpan<byte> slice = _data.Slice(_at, count);
            _at += count;
            return slice;
        }
    }
}

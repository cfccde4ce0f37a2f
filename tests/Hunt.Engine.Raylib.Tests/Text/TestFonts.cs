/*
 * Writes font files byte by byte, with just the tables the font code is tested on. Face sorts the
 * characters, numbers their glyphs from 1, has SegmentMapping or SegmentedCoverage build the
 * character map, and lets Sfnt join the three tables behind a directory. Collection packs finished
 * faces into one file. Numbers are big-endian, as the format requires, and fields that aren't
 * written stay zero.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hunt.Engine.Raylib.Tests.Text;

/// <summary>Builds minimal font files (cmap, hhea, hmtx) so the font code is tested without system fonts.</summary>
internal static class TestFonts
{
    /// <summary>A face mapping each code point to its own glyph with the given advance.</summary>
    public static byte[] Face(string characters, ushort advance = 500, short ascender = 800, short descender = -200,
        short lineGap = 0, bool segmentedCoverage = false)
    {
        // Runes keep a character outside the basic plane as one code point instead of two
        // surrogates. Both map formats need ascending order without repeats.
        var codePoints = characters.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
        var cmap = segmentedCoverage ? SegmentedCoverage(codePoints) : SegmentMapping(codePoints);
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), lineGap);
        // The number of advances in hmtx, with one more than the characters for glyph 0, which
        // stands for a missing character.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)(codePoints.Length + 1));
        // Four bytes per glyph: the advance, then a side bearing left at zero.
        var hmtx = new byte[(codePoints.Length + 1) * 4];
        for (var i = 0; i <= codePoints.Length; i++)
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), advance);
        return Sfnt(("cmap", cmap), ("hhea", hhea), ("hmtx", hmtx));
    }

    /// <summary>A collection of faces, with each face's table offsets moved to where the face lands.</summary>
    public static byte[] Collection(params byte[][] faces)
    {
        var header = 12 + 4 * faces.Length;
        var span = new byte[header];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(span, 0);
        BinaryPrimitives.WriteUInt32BigEndian(span.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(span.AsSpan(8), (uint)faces.Length);
        var bytes = new List<byte>();
        for (var f = 0; f < faces.Length; f++)
        {
            // Where this face will begin in the finished file. With two faces the header takes 20
            // bytes, so the first starts at 20 and its first table moves from 60 to 80.
            var start = header + bytes.Count;
            BinaryPrimitives.WriteUInt32BigEndian(span.AsSpan(12 + 4 * f), (uint)start);
            // The offsets are changed in a copy, so the caller can go on using the face it passed
            // in.
            var face = (byte[])faces[f].Clone();
            int tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
            for (var t = 0; t < tables; t++)
            {
                // A directory record is tag, checksum, offset and length, four bytes each, so the
                // offset lies 8 bytes into it.
                var at = face.AsSpan(12 + t * 16 + 8);
                BinaryPrimitives.WriteUInt32BigEndian(at, BinaryPrimitives.ReadUInt32BigEndian(at) + (uint)start);
            }
            bytes.AddRange(face);
        }
        return [.. span, .. bytes];
    }

    /// <summary>
    /// The tables are written in the order given and not sorted, so the caller passes the tags in
    /// alphabetical order, as a font directory expects.
    /// </summary>
    private static byte[] Sfnt(params (string Tag, byte[] Data)[] tables)
    {
        var header = 12 + 16 * tables.Length;
        var output = new List<byte>();
        var directory = new byte[header];
        BinaryPrimitives.WriteUInt32BigEndian(directory, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(directory.AsSpan(4), (ushort)tables.Length);
        var offset = header;
        for (var i = 0; i < tables.Length; i++)
        {
            var record = directory.AsSpan(12 + i * 16);
            Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            // Rounds up to a multiple of four, so 5 becomes 8 and 36 stays 36. The next table then
            // starts aligned, while the directory keeps the unpadded length.
            var padded = (tables[i].Data.Length + 3) & ~3;
            output.AddRange(tables[i].Data);
            output.AddRange(new byte[padded - tables[i].Data.Length]);
            offset += padded;
        }
        return [.. directory, .. output];
    }

    /// <summary>
    /// Wraps one subtable in a map header. The header takes 4 bytes and its single record 8, so the
    /// subtable starts at 12.
    /// </summary>
    private static byte[] CmapTable(int platform, int encoding, byte[] subtable)
    {
        var table = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(4), (ushort)platform);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(6), (ushort)encoding);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(8), 12);
        subtable.CopyTo(table, 12);
        return table;
    }

    // Format 4, one segment per code point plus the closing 0xFFFF segment.
    private static byte[] SegmentMapping(int[] codePoints)
    {
        // Code points past the basic plane don't fit the 16-bit fields, and 0xFFFF is reserved for
        // the closing segment.
        var bmp = codePoints.Where(c => c < 0xFFFF).ToArray();
        var segments = bmp.Length + 1;
        // 14 bytes of header, 2 of padding after the end codes, and 8 per segment for four
        // parallel arrays: end code, start code, delta and range offset. The range offsets stay
        // zero, so a reader gets the glyph by adding the delta to the code.
        var sub = new byte[16 + segments * 8];
        var s = sub.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 4);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], (ushort)sub.Length);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], (ushort)(segments * 2));
        for (var i = 0; i < segments; i++)
        {
            var code = i < bmp.Length ? bmp[i] : 0xFFFF;
            // The position in the full list keeps glyph numbers in step with the advances written
            // by Face.
            var glyph = i < bmp.Length ? Array.IndexOf(codePoints, code) + 1 : 0;
            BinaryPrimitives.WriteUInt16BigEndian(s[(14 + i * 2)..], (ushort)code);
            BinaryPrimitives.WriteUInt16BigEndian(s[(16 + segments * 2 + i * 2)..], (ushort)code);
            // The sum wraps at 65536. For 'A' (65) as glyph 1 the delta is 65472, and 65 + 65472 =
            // 65537 wraps to 1. The closing segment gets delta 1, which takes 0xFFFF to glyph 0.
            BinaryPrimitives.WriteUInt16BigEndian(s[(16 + segments * 4 + i * 2)..], (ushort)((glyph - code) & 0xFFFF));
        }
        return CmapTable(3, 1, sub);
    }

    /// <summary>
    /// Format 12, whose 32-bit fields also hold code points past the basic plane. Each group has
    /// equal first and last code points and names its one glyph.
    /// </summary>
    private static byte[] SegmentedCoverage(int[] codePoints)
    {
        var sub = new byte[16 + codePoints.Length * 12];
        var s = sub.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 12);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], (uint)codePoints.Length);
        for (var i = 0; i < codePoints.Length; i++)
        {
            var group = s[(16 + i * 12)..];
            BinaryPrimitives.WriteUInt32BigEndian(group, (uint)codePoints[i]);
            BinaryPrimitives.WriteUInt32BigEndian(group[4..], (uint)codePoints[i]);
            BinaryPrimitives.WriteUInt32BigEndian(group[8..], (uint)(i + 1));
        }
        return CmapTable(3, 10, sub);
    }
}

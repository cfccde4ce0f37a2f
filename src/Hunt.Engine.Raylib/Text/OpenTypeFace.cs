/*
 * Parses one face out of font bytes and answers glyph and advance questions from what it copied.
 * Read checks the header and table directory, then takes the metrics from hhea, the advances from
 * hmtx and one Unicode subtable picked by ChooseCmap. Lookups go through GlyphIndex, which
 * branches on the subtable's format. The face keeps table positions but not the file itself, so
 * ToStandalone must be given the same bytes that Read was given. Malformed data met while reading
 * raises InvalidDataException, while a lookup that finds nothing gives glyph 0.
 */
using System.Buffers.Binary;

namespace Hunt.Engine.Raylib.Text;

/// <summary>
/// One face of a TrueType/OpenType file or collection, read for what the font chain needs: which code
/// points have a glyph, the advance of each glyph and the vertical metrics. It can also cut its face
/// out of a collection into a standalone file, since the rasteriser only reads single-face files.
/// </summary>
public sealed class OpenTypeFace
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    /// <summary>
    /// The directory stores its table count in 16 bits, so a damaged file could claim up to 65535;
    /// a count above this limit is rejected before the array is allocated.
    /// </summary>
    private const int MaxTables = 512;

    /// <summary>
    /// A copy of the chosen subtable alone, so offsets in the lookups count from the subtable's
    /// start and not from the cmap table.
    /// </summary>
    private readonly byte[] _cmap;
    private readonly int _cmapFormat;
    /// <summary>
    /// Indexed by glyph, in font units. It may be shorter than the number of glyphs; see Advance.
    /// </summary>
    private readonly ushort[] _advances;
    private readonly TableRecord[] _tables;
    private readonly uint _sfntVersion;

    private OpenTypeFace(int faceIndex, int faceCount, uint sfntVersion, TableRecord[] tables, byte[] cmap,
        int cmapFormat, ushort[] advances, int ascender, int descender, int lineGap)
    {
        FaceIndex = faceIndex;
        FaceCount = faceCount;
        _sfntVersion = sfntVersion;
        _tables = tables;
        _cmap = cmap;
        _cmapFormat = cmapFormat;
        _advances = advances;
        // Descender is normally negative, so the subtraction adds the two parts: 1900 and -500
        // give 2400, an ascent ratio of about 0.79 and a descent ratio of about 0.21. The floor of
        // 1 keeps the divisions below valid when both are zero.
        var height = Math.Max(1, ascender - descender);
        AscentRatio = (float)ascender / height;
        DescentRatio = (float)-descender / height;
        LineGapRatio = Math.Max(0, lineGap) / (float)height;
        UnitsPerSize = height;
    }

    public int FaceIndex { get; }

    /// <summary>Faces in the file this face came from (1 for a plain font file).</summary>
    public int FaceCount { get; }

    /// <summary>Ascent as a fraction of the pixel size (the rasteriser maps ascent minus descent to the size).</summary>
    public float AscentRatio { get; }

    public float DescentRatio { get; }

    public float LineGapRatio { get; }

    /// <summary>
    /// Font units that span one pixel size: ascender minus descender, not the em square. Advance
    /// divides by it so that widths scale the same way as the ratios above.
    /// </summary>
    private int UnitsPerSize { get; }

    /// <summary>
    /// The cap of 1024 is applied while the count is still unsigned, so a huge value cannot turn
    /// negative in the cast.
    /// </summary>
    public static int CountFaces(ReadOnlySpan<byte> file) => IsCollection(file) ? (int)Math.Min(U32(file, 8), 1024) : 1;

    /// <exception cref="InvalidDataException">The data is not a font this reader understands.</exception>
    public static OpenTypeFace Read(ReadOnlySpan<byte> file, int faceIndex = 0)
    {
        var faceCount = CountFaces(file);
        if (faceIndex < 0 || faceIndex >= faceCount)
            throw new InvalidDataException($"face {faceIndex} not in a file of {faceCount}");
        var offset = 0L;
        // A collection lists one 32-bit offset per face from byte 12, so face 2 is read at byte
        // 20. An entry past the end becomes -1 and is refused by the next check, as is a file
        // shorter than 12 bytes.
        if (IsCollection(file))
            offset = Checked(file, 12 + 4 * faceIndex, 4) ? U32(file, 12 + 4 * faceIndex) : -1;
        if (offset < 0 || offset > file.Length - 12)
            throw new InvalidDataException("truncated font header");

        var at = (int)offset;
        var version = U32(file, at);
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
            throw new InvalidDataException("not a TrueType or OpenType face");
        int numTables = U16(file, at + 4);
        if (numTables > MaxTables || !Checked(file, at + 12, numTables * 16))
            throw new InvalidDataException("bad table directory");

        var tables = new TableRecord[numTables];
        for (var i = 0; i < numTables; i++)
        {
            var entry = at + 12 + i * 16;
            var record = new TableRecord(U32(file, entry), U32(file, entry + 4), U32(file, entry + 8), U32(file, entry + 12));
            // The sum is made in 64 bits, because two large 32-bit values would wrap round and
            // pass. Once it holds, offset and length both fit an int, which the casts in Table and
            // ToStandalone rely on.
            if (record.Offset + (ulong)record.Length > (ulong)file.Length)
                throw new InvalidDataException("table outside the file");
            tables[i] = record;
        }

        var hhea = Table(file, tables, "hhea");
        if (hhea.Length < 36)
            throw new InvalidDataException("missing hhea table");
        var ascender = (short)U16(hhea, 4);
        var descender = (short)U16(hhea, 6);
        var lineGap = (short)U16(hhea, 8);
        int metricCount = U16(hhea, 34);

        var hmtx = Table(file, tables, "hmtx");
        // Each metric is four bytes, of which the first two are the advance. The count is cut to
        // what hmtx really holds, so a missing table gives no advances instead of a failed read.
        metricCount = Math.Min(metricCount, hmtx.Length / 4);
        var advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++)
            advances[i] = U16(hmtx, i * 4);

        var (cmap, format) = ChooseCmap(Table(file, tables, "cmap"));
        return new OpenTypeFace(faceIndex, faceCount, version, tables, cmap, format, advances, ascender, descender, lineGap);
    }

    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) != 0;

    /// <summary>The face's glyph for a code point; 0 is the missing glyph.</summary>
    public int GlyphIndex(int codePoint)
    {
        // The format 12 search casts to uint, where a negative value would become a huge code
        // point.
        if (codePoint < 0)
            return 0;
        return _cmapFormat == 12 ? LookUpSegmentedCoverage(codePoint) : LookUpSegmentMapping(codePoint);
    }

    /// <summary>Horizontal advance of a code point's glyph in pixels at a pixel size.</summary>
    public float Advance(int codePoint, float size)
    {
        if (_advances.Length == 0)
            return 0;
        var glyph = GlyphIndex(codePoint);
        // Glyphs beyond the last metric share its advance, which is how fixed-width fonts store
        // one width for many glyphs. With 2400 units per size, an advance of 1200 at size 24 gives
        // 12 pixels.
        var advance = _advances[Math.Min(glyph, _advances.Length - 1)];
        return advance * size / UnitsPerSize;
    }

    /// <summary>A single-face font file holding this face's tables, for a rasteriser that cannot read collections.</summary>
    public byte[] ToStandalone(ReadOnlySpan<byte> file)
    {
        if (!IsCollection(file))
            return file.ToArray();
        var headerSize = 12 + 16 * _tables.Length;
        var size = (long)headerSize;
        // Each table is padded to a multiple of four bytes, so one of 13 bytes takes 16. The copy
        // loop advances by the same rounding, and the gaps stay zero from the new array.
        foreach (var table in _tables)
            size += (table.Length + 3) & ~3L;
        var output = new byte[size];
        var span = output.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, _sfntVersion);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)_tables.Length);
        // The header carries binary search hints. Ten tables give an entry selector of 3, a search
        // range of 8 * 16 = 128 and a remainder of 160 - 128 = 32. Zero tables are handled apart
        // because their logarithm is not finite.
        var entrySelector = _tables.Length == 0 ? 0 : (int)Math.Log2(_tables.Length);
        var searchRange = (1 << entrySelector) * 16;
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(_tables.Length * 16 - searchRange));
        var at = headerSize;
        for (var i = 0; i < _tables.Length; i++)
        {
            var table = _tables[i];
            var record = span[(12 + i * 16)..];
            BinaryPrimitives.WriteUInt32BigEndian(record, table.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], table.Checksum);
            // Only the offset changes, as the table now sits elsewhere; its bytes are copied as
            // they are, so tag, checksum and length carry over.
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], table.Length);
            file.Slice((int)table.Offset, (int)table.Length).CopyTo(span[at..]);
            at += (int)((table.Length + 3) & ~3u);
        }
        return output;
    }

    private static (byte[] Subtable, int Format) ChooseCmap(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
            throw new InvalidDataException("missing cmap table");
        int count = U16(cmap, 2);
        if (!Checked(cmap, 4, count * 8))
            throw new InvalidDataException("bad cmap directory");
        var best = -1;
        var bestRank = int.MaxValue;
        var bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + i * 8);
            int encoding = U16(cmap, 6 + i * 8);
            var offset = U32(cmap, 8 + i * 8);
            // Eight bytes must be present, enough for the format here and for either format's
            // length field after the loop. A subtable that fails is passed over, so another can
            // still be used.
            if ((long)offset + 8 > cmap.Length)
                continue;
            int format = U16(cmap, (int)offset);
            // Lower ranks win, and on a tie the first one listed stays. Format 12 goes before
            // format 4 because it reaches code points above 0xFFFF. Other combinations keep
            // int.MaxValue, which is never below bestRank, so they cannot be chosen.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, _, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            if (rank < bestRank)
            {
                bestRank = rank;
                best = (int)offset;
                bestFormat = format;
            }
        }
        if (best < 0)
            throw new InvalidDataException("no Unicode cmap");
        // Format 12 stores its length as 32 bits at byte 4, format 4 as 16 bits at byte 2.
        var length = bestFormat == 12 ? U32(cmap, best + 4) : U16(cmap, best + 2);
        if (best + (long)length > cmap.Length)
            throw new InvalidDataException("cmap subtable outside its table");
        return (cmap.Slice(best, (int)length).ToArray(), bestFormat);
    }

    private int LookUpSegmentMapping(int codePoint)
    {
        if (codePoint > 0xFFFF || _cmap.Length < 14)
            return 0;
        var table = _cmap.AsSpan();
        var segCount = U16(table, 6) / 2;
        var endCodes = 14;
        // The extra two bytes skip the padding word between the end codes and the start codes.
        var startCodes = endCodes + segCount * 2 + 2;
        var deltas = startCodes + segCount * 2;
        var rangeOffsets = deltas + segCount * 2;
        // The range offsets are the last of the four arrays, so this check covers the three before
        // it as well.
        if (!Checked(table, rangeOffsets, segCount * 2))
            return 0;
        int low = 0, high = segCount - 1;
        // Finds the first segment whose end code is not below the code point; end codes must be in
        // rising order.
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (U16(table, endCodes + mid * 2) < codePoint)
                low = mid + 1;
            else
                high = mid;
        }
        if (segCount == 0 || U16(table, endCodes + low * 2) < codePoint)
            return 0;
        int start = U16(table, startCodes + low * 2);
        if (start > codePoint)
            return 0;
        int delta = U16(table, deltas + low * 2);
        int rangeOffset = U16(table, rangeOffsets + low * 2);
        // The delta is added modulo 65536, which lets it act as a negative number: 65 + 65476 =
        // 65541 becomes glyph 5.
        if (rangeOffset == 0)
            return (codePoint + delta) & 0xFFFF;
        // The range offset counts bytes from its own entry. With the entry at 100, an offset of 8
        // and the third character of the segment, the glyph is read at 100 + 8 + 4 = 112.
        var at = rangeOffsets + low * 2 + rangeOffset + 2 * (codePoint - start);
        if (!Checked(table, at, 2))
            return 0;
        int glyph = U16(table, at);
        // A stored 0 means no glyph and must not have the delta added, or it would look like a
        // real one.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private int LookUpSegmentedCoverage(int codePoint)
    {
        var table = _cmap.AsSpan();
        if (table.Length < 16)
            return 0;
        // Groups are 12 bytes each after a 16-byte header, and the stated count is cut to those
        // that fit, so the search stays inside the table.
        var groups = (int)Math.Min(U32(table, 12), (uint)((table.Length - 16) / 12));
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var at = 16 + mid * 12;
            var first = U32(table, at);
            var last = U32(table, at + 4);
            // Groups must be sorted by code point. One running from 0x1F600 with first glyph 900
            // maps 0x1F602 to 902.
            if ((uint)codePoint < first)
                high = mid - 1;
            else if ((uint)codePoint > last)
                low = mid + 1;
            else
                return (int)Math.Min(U32(table, at + 8) + ((uint)codePoint - first), 0xFFFF);
        }
        return 0;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, TableRecord[] tables, string tag)
    {
        var wanted = BinaryPrimitives.ReadUInt32BigEndian(System.Text.Encoding.ASCII.GetBytes(tag));
        foreach (var table in tables)
        {
            if (table.Tag == wanted)
                return file.Slice((int)table.Offset, (int)table.Length);
        }
        // An absent table is an empty span, so callers detect it by their length checks.
        return [];
    }

    private static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && U32(file, 0) == CollectionTag;

    /// <summary>
    /// Adds in 64 bits so that a large offset cannot overflow and pass as in range.
    /// </summary>
    private static bool Checked(ReadOnlySpan<byte> data, int offset, int length) =>
        offset >= 0 && length >= 0 && (long)offset + length <= data.Length;

    private static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);

    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);

    /// <summary>
    /// Offset counts from the start of the whole file, even for a face inside a collection.
    /// </summary>
    private readonly record struct TableRecord(uint Tag, uint Checksum, uint Offset, uint Length);
}

/*
 * Checks the byte layout, limits and growth of the project's own MemoryStream, and the reuse order
 * of ObjectPool. Writers advance wpos and readers consume from the front, so a test writes or
 * appends bytes and then reads them back in the same order. Bodies that end too early must raise
 * StreamRangeException, while oversized strings and blobs are refused with false and a log line.
 * The capacity tests rely on the default size of 5840 bytes.
 */
using System.Numerics;
using Hunt.Net.Streams;

namespace Hunt.Net.Tests.Streams;

public class MemoryStreamTests
{
    public MemoryStreamTests() => TestNetContexts.enter();

    /// <summary>
    /// Strings end in a 0 byte, so the non-ASCII row expects both é and the embedded \0 to become
    /// 3F ('?'); a raw 0 would end the text early. Blobs and unicode text carry a four-byte length
    /// instead, counted in bytes: the single character 猎 is three UTF-8 bytes, hence 03000000.
    /// </summary>
    public static TheoryData<string, Action<MemoryStream>, string> Encodings => new()
    {
        { "u8", s => s.writeUint8(0xAB), "AB" },
        { "i8", s => s.writeInt8(-1), "FF" },
        { "u16", s => s.writeUint16(0x1234), "3412" },
        { "i16", s => s.writeInt16(-2), "FEFF" },
        { "u32", s => s.writeUint32(0x01020304), "04030201" },
        { "i32", s => s.writeInt32(-2), "FEFFFFFF" },
        { "u64", s => s.writeUint64(0x0102030405060708), "0807060504030201" },
        { "i64", s => s.writeInt64(-2), "FEFFFFFFFFFFFFFF" },
        { "float", s => s.writeFloat(1.0f), "0000803F" },
        { "double", s => s.writeDouble(1.0), "000000000000F03F" },
        { "vector3", s => s.writeVector3(new Vector3(1, -2, 0)), "0000803F000000C000000000" },
        { "string", s => s.writeString("abc"), "61626300" },
        { "empty string", s => s.writeString(""), "00" },
        { "non-ascii string", s => s.writeString("é\0z"), "3F3F7A00" },
        { "blob", s => s.writeBlob([1, 2]), "020000000102" },
        { "empty blob", s => s.writeBlob([]), "00000000" },
        { "unicode", s => s.writeUnicode("猎"), "03000000E78C8E" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Values_are_written_little_endian_without_padding(string what, Action<MemoryStream> write, string hex)
    {
        var s = new MemoryStream();
        write(s);
        // Compares through Assert.True so that a failure shows the row's label.
        Assert.True(hex == Convert.ToHexString(s.unread()), what);
    }

    [Fact]
    public void Every_value_reads_back_in_order()
    {
        var s = new MemoryStream();
        s.writeInt8(-5);
        s.writeUint16(65535);
        s.writeInt32(int.MinValue);
        s.writeUint64(ulong.MaxValue);
        s.writeDouble(-0.25);
        s.writeVector3(new Vector3(1, 2, 3));
        s.writeString("");
        s.writeString("room");
        s.writeBlob([9, 8, 7]);
        s.writeUnicode("中文 text");
        Assert.Equal(-5, s.readInt8());
        Assert.Equal(65535, s.readUint16());
        Assert.Equal(int.MinValue, s.readInt32());
        Assert.Equal(ulong.MaxValue, s.readUint64());
        Assert.Equal(-0.25, s.readDouble());
        Assert.Equal(new Vector3(1, 2, 3), s.readVector3());
        Assert.Equal("", s.readString());
        Assert.Equal("room", s.readString());
        Assert.Equal([9, 8, 7], s.readBlob());
        Assert.Equal("中文 text", s.readUnicode());
        // Nothing may be left over: a reader that took too few bytes would show here even if its
        // value came out right.
        Assert.Equal(0u, s.length());
    }

    /// <summary>
    /// The expected values fit this reading: the low 15 bits, shifted left by 12, are set into the
    /// float bits 0x40000000, 2 is subtracted, and the top bit gives the sign. FF 7F is 0x7FFF,
    /// which makes 0x47FFF000 = 131040, less 2 = 131038.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x00, 0x00 }, 0.0f)]
    [InlineData(new byte[] { 0x00, 0x88 }, -2.0f)]
    [InlineData(new byte[] { 0xFF, 0x7F }, 131038.0f)]
    public void Packed_y_forms_the_float_from_its_low_bits(byte[] bytes, float expected)
    {
        var s = new MemoryStream();
        s.append(bytes, 0, bytes.Length);
        Assert.Equal(expected, s.readPackY());
    }

    /// <summary>
    /// The three bytes read as one 24-bit number, first byte highest, with x in the upper 12 bits
    /// and z in the lower 12, each a sign and 11 bits. For 80 18 00, x is 0x801: sign set,
    /// magnitude 1, so 0x40008000 = 2.0078125, less 2, negated, is -0.0078125; z is 0x800, a
    /// negative zero.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x00, 0x00, 0x00 }, 0.0f, 0.0f)]
    [InlineData(new byte[] { 0x80, 0x08, 0x00 }, -0.0f, -0.0f)]
    [InlineData(new byte[] { 0x7F, 0xF7, 0xFF }, 509.0f, 509.0f)]
    [InlineData(new byte[] { 0x80, 0x18, 0x00 }, -0.0078125f, -0.0f)]
    public void Packed_xz_reads_two_eleven_bit_fields_with_their_signs(byte[] bytes, float x, float z)
    {
        var s = new MemoryStream();
        s.append(bytes, 0, bytes.Length);
        var v = s.readPackXZ();
        Assert.Equal(x, v.X, 6);
        Assert.Equal(z, v.Y, 6);
        Assert.Equal(0u, s.length());
    }

    /// <summary>
    /// The two huge lengths probe the bounds arithmetic: FF FF FF FF is -1 if taken as signed, and
    /// F0 FF FF 7F is 0x7FFFFFF0, just 15 below int.MaxValue.
    /// </summary>
    public static TheoryData<string, byte[], Action<MemoryStream>> ShortBodies => new()
    {
        { "u32 of 3 bytes", [1, 2, 3], s => s.readUint32() },
        { "vector of 8 bytes", new byte[8], s => s.readVector3() },
        { "string without its 0", [0x61, 0x62], s => s.readString() },
        { "blob longer than the rest", [5, 0, 0, 0, 1, 2], s => s.readBlob() },
        { "huge blob length", [0xFF, 0xFF, 0xFF, 0xFF], s => s.readBlob() },
        { "huge text length", [0xF0, 0xFF, 0xFF, 0x7F, 0x41], s => s.readUnicode() },
        { "blob length cut short", [1, 0], s => s.readBlob() },
    };

    [Theory]
    [MemberData(nameof(ShortBodies))]
    public void Reads_past_the_written_bytes_fail_even_with_stale_bytes_behind(string what, byte[] body, Action<MemoryStream> read)
    {
        var s = new MemoryStream();
        // Fills the buffer with 0x41 before clearing, so a reader that checked the buffer's size
        // and not wpos would find bytes there and succeed.
        s.append(new byte[64].Select(_ => (byte)0x41).ToArray(), 0, 64);
        s.clear();
        s.append(body, 0, body.Length);
        Assert.True(Assert.Throws<StreamRangeException>(() => read(s)) is not null, what);
    }

    [Fact]
    public void String_and_blob_writers_refuse_what_does_not_fit_and_log_it()
    {
        using var log = new LogCapture();
        var s = new MemoryStream();
        // The four-byte length prefix counts against the limit, so m_Buffer_Max - 4 bytes fill the
        // stream exactly and one more is refused.
        Assert.True(s.writeBlob(new byte[MemoryStream.m_Buffer_Max - 4]));
        s.clear();
        Assert.False(s.writeBlob(new byte[MemoryStream.m_Buffer_Max - 3]));
        Assert.False(s.writeString(new string('a', MemoryStream.m_Buffer_Max)));
        // A refused write must leave no trace, not even the length prefix.
        Assert.Equal(0, s.wpos);
        Assert.True(log.has("error", "memorystream::writeBlob: no free!"));
        Assert.True(log.has("error", "memorystream::writeString: no free!"));
    }

    [Fact]
    public void Fixed_writes_past_the_capacity_fail_without_writing()
    {
        var s = new MemoryStream();
        // Leaves three bytes of room, one short of a uint32.
        s.wpos = s.capacity - 3;
        Assert.Throws<StreamRangeException>(() => s.writeUint32(1));
        Assert.Equal(s.capacity - 3, s.wpos);
    }

    [Fact]
    public void Append_grows_by_twice_the_size_and_clear_shrinks_back()
    {
        var s = new MemoryStream();
        Assert.Equal(5840, s.capacity);
        // Appending 10 bytes at 5835 needs 5845, five over the capacity, so it grows by 2 × 10 to
        // 5860.
        s.wpos = 5835;
        s.append(new byte[10], 0, 10);
        Assert.Equal(5860, s.capacity);
        Assert.Equal(5845, s.wpos);
        s.clear();
        Assert.Equal(5840, s.capacity);
    }

    [Fact]
    public void A_stream_keeps_its_capacity_when_the_default_grows()
    {
        var s = new MemoryStream();
        var previous = MemoryStream.m_Buffer_Max;
        MemoryStream.m_Buffer_Max = 5888;
        try
        {
            // Clearing goes back to the capacity this stream was made with, not to the default of
            // the moment.
            s.clear();
            Assert.Equal(5840, s.capacity);
            Assert.Equal(5888, new MemoryStream().capacity);
        }
        finally
        {
            MemoryStream.m_Buffer_Max = previous;
        }
    }

    [Fact]
    public void The_pool_hands_back_the_last_returned_object_first()
    {
        // Empties the pool first, so the second createObject below finds nothing idle and has to
        // make a new object.
        while (ObjectPool<PoolProbe>.idleCount() > 0)
            ObjectPool<PoolProbe>.createObject();
        var returned = new PoolProbe();
        ObjectPool<PoolProbe>.reclaimObject(returned);
        Assert.Same(returned, ObjectPool<PoolProbe>.createObject());
        Assert.NotSame(returned, ObjectPool<PoolProbe>.createObject());
    }

    private sealed class PoolProbe;
}

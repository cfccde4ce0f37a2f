/*
 * Checks the filter that turns a stream into an encrypted frame and rebuilds the plain data from
 * received chunks. A frame is a two-byte length, a pad count and the cipher blocks; the length
 * covers the pad byte and the blocks but not itself. The frame helper plays the sender, and recv
 * passes each finished frame to a RecordingReader, which keeps what it was given. Sender and
 * receiver are separate filters that share only the key, so a receiver must get the bytes in order
 * and hold any unfinished frame between calls.
 */
using Hunt.Net.Filters;
using Hunt.Net.Framing;
using Hunt.Net.Streams;

namespace Hunt.Net.Tests.Filters;

public class BlowfishFilterTests
{
    private static readonly byte[] s_key = Convert.FromHexString("0F1E2D3C4B5A69788796A5B4C3D2E1F0");

    public BlowfishFilterTests() => TestNetContexts.enter();

    /// <summary>
    /// Encrypts a copy of the data in a stream and returns the whole frame, header included, since
    /// encrypt replaces the stream's content.
    /// </summary>
    private static byte[] frame(BlowfishFilter filter, byte[] plain)
    {
        var stream = new MemoryStream();
        stream.append(plain);
        filter.encrypt(stream);
        return stream.unread().ToArray();
    }

    /// <summary>
    /// Nine plain bytes need 7 bytes of padding to fill two blocks, so the length field is 1 + 16 =
    /// 17 and the frame is 19 bytes long.
    /// </summary>
    [Theory]
    [InlineData(8, 9, 0)]
    [InlineData(9, 17, 7)]
    [InlineData(16, 17, 0)]
    [InlineData(1, 9, 7)]
    public void A_stream_becomes_one_frame_padded_to_whole_blocks(int plainLength, int lengthField, int pad)
    {
        var plain = Enumerable.Range(1, plainLength).Select(i => (byte)i).ToArray();
        var bytes = frame(new BlowfishFilter(s_key), plain);
        Assert.Equal(lengthField + 2, bytes.Length);
        Assert.Equal(lengthField, BitConverter.ToUInt16(bytes));
        Assert.Equal(pad, bytes[2]);
        var reader = new RecordingReader();
        Assert.True(new BlowfishFilter(s_key).recv(reader, bytes, 0, (uint)bytes.Length));
        // The padding is taken off again before the reader sees the data.
        Assert.Equal(plain, Assert.Single(reader.chunks));
    }

    [Fact]
    public void Frames_with_the_same_first_block_start_alike()
    {
        var filter = new BlowfishFilter(s_key);
        var a = frame(filter, Convert.FromHexString("0102030405060708AA"));
        var b = frame(filter, Convert.FromHexString("0102030405060708BB"));
        // Bytes 3 to 10 are the first cipher block. Chaining starts anew with each frame, so equal
        // first blocks under one key give equal cipher text even from the same filter.
        Assert.Equal(a[3..11], b[3..11]);
    }

    [Fact]
    public void A_chunk_that_is_exactly_one_frame_is_deciphered_in_the_callers_array()
    {
        var bytes = frame(new BlowfishFilter(s_key), [1, 2, 3, 4, 5, 6, 7, 8]);
        var reader = new RecordingReader();
        new BlowfishFilter(s_key).recv(reader, bytes, 0, (uint)bytes.Length);
        // The caller's array is overwritten with the plain text, and the reader is handed that
        // same array. A reader that keeps the data beyond the call must copy it.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], bytes[3..]);
        Assert.Same(bytes, reader.arrays.Single());
    }

    [Fact]
    public void Frames_in_one_chunk_and_a_frame_split_inside_its_header_are_handed_on_in_order()
    {
        var sender = new BlowfishFilter(s_key);
        var first = frame(sender, [1, 2, 3]);
        var second = frame(sender, Enumerable.Range(0, 20).Select(i => (byte)i).ToArray());
        var third = frame(sender, [9]);
        var all = first.Concat(second).Concat(third).ToArray();
        var reader = new RecordingReader();
        var receiver = new BlowfishFilter(s_key);
        receiver.recv(reader, all, 0, (uint)(first.Length + second.Length));
        Assert.Equal(2, reader.chunks.Count);
        var rest = (uint)(first.Length + second.Length);
        // Two bytes hold only the length field, so the pad count is still missing. The next five
        // bring the pad count and four cipher bytes, and the last four complete the 11-byte frame.
        // recv returns false until then.
        Assert.False(receiver.recv(reader, all, rest, 2));
        Assert.False(receiver.recv(reader, all, rest + 2, 5));
        Assert.Equal(2, reader.chunks.Count);
        Assert.True(receiver.recv(reader, all, rest + 7, (uint)third.Length - 7));
        Assert.Equal([[1, 2, 3], Enumerable.Range(0, 20).Select(i => (byte)i).ToArray(), [9]], reader.chunks);
    }

    [Theory]
    [InlineData(7, 1, 300)]
    [InlineData(100, 1, 3000)]
    [InlineData(1000, 500, 9000)]
    [InlineData(4097, 1, 6000)]
    public void A_long_stream_of_chunks_ending_inside_frames_keeps_the_buffer_bounded(int chunk, int minPlain, int maxPlain)
    {
        // Seeding with the chunk size makes each case repeatable.
        var random = new Random(chunk);
        var sender = new BlowfishFilter(s_key);
        var plains = Enumerable.Range(0, 600).Select(i =>
        {
            var plain = new byte[random.Next(minPlain, maxPlain + 1)];
            random.NextBytes(plain);
            return plain;
        }).ToList();
        var wire = plains.SelectMany(p => frame(sender, p)).ToArray();
        var reader = new RecordingReader();
        var receiver = new BlowfishFilter(s_key);
        var largest = 0;
        for (var at = 0; at < wire.Length; at += chunk)
        {
            receiver.recv(reader, wire, (uint)at, (uint)Math.Min(chunk, wire.Length - at));
            // The capacity is sampled after every chunk, because a peak in the middle would not
            // show at the end.
            largest = Math.Max(largest, receiver.reassemblyCapacity);
        }
        Assert.Equal(plains, reader.chunks);
        // The limit depends on the largest frame and the chunk, not on the stream's length. The 16
        // covers the three header bytes and up to 7 of padding; with chunk 7 and plain data up to
        // 300, the first term is 4 * 323 = 1292.
        Assert.True(largest <= 4 * (maxPlain + 16 + chunk) + MemoryStream.m_Buffer_Max, $"the buffer grew to {largest} bytes for a {wire.Length}-byte stream");
    }

    /// <summary>
    /// The length field less the pad byte must be a positive multiple of 8. A field of 10 leaves 9
    /// cipher bytes, 1 leaves none, and 0 has no room even for the pad count.
    /// </summary>
    public static TheoryData<string, string> BadHeaders => new()
    {
        { "pad count above 7", "0900080000000000000000" },
        { "cipher length not whole blocks", "0A00000000000000000000AA" },
        { "zero length field", "0000000000000000000000" },
        { "length field 1", "0100000000000000000000" },
    };

    [Theory]
    [MemberData(nameof(BadHeaders))]
    public void Frame_headers_that_cannot_be_sound_fail(string what, string hex)
    {
        var bytes = Convert.FromHexString(hex);
        var ex = Record.Exception(() => new BlowfishFilter(s_key).recv(new RecordingReader(), bytes, 0, (uint)bytes.Length));
        Assert.True(ex is FramingException, what);
    }

    [Fact]
    public void A_filter_with_a_bad_key_drops_what_it_is_given()
    {
        using var log = new LogCapture();
        // A two-byte key does not make the constructor throw; the filter exists but is invalid,
        // and recv logs, delivers nothing and returns false.
        var filter = new BlowfishFilter([1, 2]);
        Assert.False(filter.recv(new RecordingReader(), new byte[16], 0, 16));
        Assert.True(log.has("error", "BlowfishFilter::recv: Dropping packet, due to invalid filter"));
    }

    [Fact]
    public void A_new_filter_draws_a_fresh_16_byte_key()
    {
        var a = new BlowfishFilter().key();
        Assert.Equal(16, a.Length);
        Assert.NotEqual(a, new BlowfishFilter().key());
    }

    private sealed class RecordingReader : MessageReaderBase
    {
        public List<byte[]> chunks { get; } = [];

        public List<byte[]> arrays { get; } = [];

        /// <summary>
        /// Keeps the array itself, to test identity, and a copy of the slice, because the array can
        /// be changed after the call returns.
        /// </summary>
        public override void process(byte[] datas, int offset, int length, string client)
        {
            arrays.Add(datas);
            chunks.Add(datas.AsSpan(offset, length).ToArray());
        }
    }
}

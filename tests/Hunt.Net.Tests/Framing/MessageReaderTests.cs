using Hunt.Net.Framing;
using Hunt.Net.Hooks;
using Hunt.Net.MessageTable;

namespace Hunt.Net.Tests.Framing;

public class MessageReaderTests : IDisposable
{
    private readonly NetContext _context = TestNetContexts.enter();
    private readonly RecordingHandlers _handlers = new();
    private readonly MessageReaderTCP _reader = new();

    public void Dispose() => _handlers.Dispose();

    private static byte[] hex(string h) => Convert.FromHexString(h.Replace(" ", ""));

    private IEnumerable<string> calls => _handlers.calls.Select(c => c.id + ":" + Convert.ToHexString(c.body));

    [Fact]
    public void A_frame_fed_byte_by_byte_is_handled_once_after_its_last_byte()
    {
        var frame = hex("4A 00 05 00 07 00 00 00 03");
        for (var i = 0; i < frame.Length; i++)
        {
            Assert.Empty(_handlers.calls);
            _reader.process(frame, i, 1, "");
        }
        Assert.Equal(["74:0700000003"], calls);
    }

    [Theory]
    [InlineData("42 00", "66:")]
    [InlineData("4A 00 00 00 42 00", "74:|66:")]
    [InlineData("4A 00 FF FF 03 00 00 00 0A 0B 0C", "74:0A0B0C")]
    [InlineData("4A 00 FF FF 00 00 00 00 42 00", "74:|66:")]
    [InlineData("4B 00 01 02 03 04", "75:01020304")]
    public void Frames_of_every_length_kind_are_cut_out(string bytes, string expected)
    {
        var data = hex(bytes);
        _reader.process(data, 0, data.Length, "");
        Assert.Equal(expected.Split('|'), calls);
    }

    [Fact]
    public void The_same_bytes_whole_byte_by_byte_and_in_random_splits_give_the_same_messages()
    {
        var random = new Random(5);
        var frames = new List<byte>();
        for (var i = 0; i < 200; i++)
        {
            switch (random.Next(3))
            {
                case 0:
                    frames.AddRange(hex("42 00"));
                    break;
                case 1:
                    frames.AddRange(hex("4B 00"));
                    frames.AddRange(BitConverter.GetBytes(i));
                    break;
                default:
                    var body = new byte[random.Next(0, 300)];
                    random.NextBytes(body);
                    frames.AddRange(hex("4A 00"));
                    frames.AddRange(BitConverter.GetBytes((ushort)body.Length));
                    frames.AddRange(body);
                    break;
            }
        }
        var data = frames.ToArray();
        _reader.process(data, 0, data.Length, "");
        var whole = calls.ToArray();
        Assert.Equal(200, whole.Length);
        _handlers.calls.Clear();
        for (var i = 0; i < data.Length; i++)
            _reader.process(data, i, 1, "");
        Assert.Equal(whole, calls);
        _handlers.calls.Clear();
        for (var offset = 0; offset < data.Length;)
        {
            var n = Math.Min(random.Next(1, 700), data.Length - offset);
            _reader.process(data, offset, n, "");
            offset += n;
        }
        Assert.Equal(whole, calls);
    }

    public static TheoryData<string, string> HostileFrames => new()
    {
        { "unknown id", "FF 7F 00 00" },
        { "host id on a client", "79 00 00 00" },
        { "id zero", "00 00" },
        { "extended length above the cap", "4A 00 FF FF 01 00 01 00" },
        { "extended length of 4 GiB", "4A 00 FF FF FF FF FF FF" },
    };

    [Theory]
    [MemberData(nameof(HostileFrames))]
    public void Hostile_frames_fail_and_leave_the_reader_expecting_a_new_id(string what, string bytes)
    {
        var data = hex(bytes);
        Assert.True(Assert.Throws<FramingException>(() => _reader.process(data, 0, data.Length, "")) is not null, what);
        Assert.Equal(READ_STATE.READ_STATE_MSGID, _reader.state);
        Assert.Equal(2u, _reader.expectSize);
        var next = hex("42 00");
        _reader.process(next, 0, next.Length, "");
        Assert.Equal(["66:"], calls);
    }

    [Fact]
    public void A_failing_handler_stops_the_chunk_and_the_next_chunk_starts_a_new_message()
    {
        _handlers.failingId = 75;
        var data = hex("42 00 4B 00 01 02 03 04 42 00");
        Assert.Throws<FramingException>(() => _reader.process(data, 0, data.Length, ""));
        Assert.Equal(["66:"], calls);
        _reader.process(data, 0, 2, "");
        Assert.Equal(["66:", "66:"], calls);
    }

    [Fact]
    public void A_body_shorter_than_its_handler_reads_fails_instead_of_reading_stale_bytes()
    {
        _handlers.readingId = 74;
        var full = hex("4A 00 04 00 01 02 03 04");
        _reader.process(full, 0, full.Length, "");
        var shorter = hex("4A 00 02 00 05 06");
        var ex = Assert.Throws<FramingException>(() => _reader.process(shorter, 0, shorter.Length, ""));
        Assert.IsType<Hunt.Net.Streams.StreamRangeException>(ex.InnerException);
        Assert.Equal(["74:01020304"], calls);
    }

    [Fact]
    public void Random_bytes_end_in_messages_or_a_failure_never_in_a_loop()
    {
        var random = new Random(11);
        for (var round = 0; round < 200; round++)
        {
            var reader = new MessageReaderTCP();
            var data = new byte[random.Next(1, 2000)];
            random.NextBytes(data);
            try
            {
                reader.process(data, 0, data.Length, "");
            }
            catch (FramingException)
            {
            }
        }
        Assert.All(_handlers.calls, c => Assert.True(Messages.clientMessages.ContainsKey(c.id)));
    }
}

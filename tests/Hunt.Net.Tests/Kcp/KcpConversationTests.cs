using System.Buffers.Binary;
using Hunt.Net.Kcp;

namespace Hunt.Net.Tests.Kcp;

public class KcpConversationTests
{
    private static byte[] message(int index, int size)
    {
        var bytes = new byte[size];
        for (var i = 0; i < size; i++)
            bytes[i] = (byte)(index * 31 + i);
        if (size >= 4)
            BinaryPrimitives.WriteInt32LittleEndian(bytes, index);
        return bytes;
    }

    /// <summary>Sends the messages from a to b as the application would (a bounded send queue) and checks each arrives once, whole, in order.</summary>
    private static void deliverAll(SimulatedLink link, IReadOnlyList<byte[]> messages, int limitMs = 600_000)
    {
        var received = new List<byte[]>();
        link.onMessage = (side, m) =>
        {
            Assert.Equal(1, side);
            received.Add(m.ToArray());
        };
        var next = 0;
        for (var elapsed = 0; received.Count < messages.Count; elapsed += 5)
        {
            Assert.True(elapsed < limitMs, $"only {received.Count} of {messages.Count} messages after {elapsed} ms");
            while (next < messages.Count && link.a.waitsnd() < 1000)
                Assert.Equal(messages[next].Length, link.a.send(messages[next++]));
            link.run(5);
        }
        link.run(200);
        Assert.Equal(messages.Count, received.Count);
        for (var i = 0; i < messages.Count; i++)
            Assert.Equal(messages[i], received[i]);
    }

    [Theory]
    [InlineData(1, 0.0, 0.0, 5, 5)]
    [InlineData(2, 0.1, 0.05, 5, 40)]
    [InlineData(3, 0.3, 0.1, 5, 60)]
    [InlineData(4, 0.3, 0.3, 1, 100)]
    [InlineData(5, 0.2, 0.0, 20, 20)]
    public void Every_message_arrives_once_whole_and_in_order_over_a_lossy_link(int seed, double loss, double duplicate, int minDelay, int maxDelay)
    {
        var random = new Random(seed);
        var link = new SimulatedLink(seed, loss, duplicate, minDelay, maxDelay);
        var messages = Enumerable.Range(0, 600)
            .Select(i => message(i, i % 50 == 0 ? random.Next(1400, 20_000) : random.Next(0, 200)))
            .ToList();
        deliverAll(link, messages);
    }

    [Fact]
    public void Messages_at_the_fragment_limits_travel_whole()
    {
        var link = new SimulatedLink(9, 0.1, 0.05, 2, 30);
        var mss = link.a.segmentSize;
        Assert.Equal(1376, mss);
        Assert.Equal(127 * 1376, link.a.maxMessageSize);
        deliverAll(link, [message(0, 0), message(1, mss), message(2, mss + 1), message(3, 127 * mss), message(4, 1)]);
        Assert.Equal(-2, link.a.send(new byte[127 * mss + 1]));
    }

    [Fact]
    public void The_conversation_keeps_working_across_the_32_bit_clock_wrap()
    {
        var link = new SimulatedLink(6, 0.2, 0.05, 5, 30, startClock: uint.MaxValue - 300);
        deliverAll(link, Enumerable.Range(0, 400).Select(i => message(i, 100)).ToList());
        Assert.True(link.now < 1_000_000, "the clock has wrapped");
    }

    [Theory]
    [InlineData(8, 0.0)]
    [InlineData(13, 0.3)]
    public void A_receive_window_that_fills_stops_the_sender_and_drains_again(int seed, double loss)
    {
        var link = new SimulatedLink(seed, loss, 0.0, 5, 5);
        var small = SimulatedLink.configure(link.b, window: 128);
        var received = new List<int>();
        link.onMessage = (_, m) => received.Add(BinaryPrimitives.ReadInt32LittleEndian(m));
        link.draining[1] = false;
        for (var i = 0; i < 400; i++)
            link.a.send(message(i, 10));
        link.run(5000);
        Assert.Empty(received);
        Assert.Equal(400 - 128, link.a.waitsnd());
        link.draining[1] = true;
        link.run(60_000);
        Assert.Equal(Enumerable.Range(0, 400), received);
        Assert.Equal(0, link.a.waitsnd());
        Assert.Equal(128u, small.receiveWindow);
    }

    [Fact]
    public void A_fragmented_message_counts_its_fragment_index_down_on_consecutive_sequence_numbers()
    {
        var datagrams = new List<byte[]>();
        var kcp = SimulatedLink.configure(new KcpConversation(3, (buf, size) => datagrams.Add(buf.AsSpan(0, size).ToArray())));
        kcp.send(new byte[2 * 1376 + 10]);
        kcp.update(0);
        var segments = datagrams.Select(d => (frg: d[5], sn: BinaryPrimitives.ReadUInt32LittleEndian(d.AsSpan(12)), len: BinaryPrimitives.ReadUInt32LittleEndian(d.AsSpan(20)))).ToArray();
        Assert.Equal([((byte)2, 0u, 1376u), ((byte)1, 1u, 1376u), ((byte)0, 2u, 10u)], segments);
        Assert.All(datagrams, d => Assert.True(d.Length <= 1400));
    }

    [Fact]
    public void A_lost_segment_is_sent_again_after_two_later_acknowledgements_before_its_timeout()
    {
        var toB = new List<byte[]>();
        var toA = new List<byte[]>();
        var a = SimulatedLink.configure(new KcpConversation(4, (buf, size) => toB.Add(buf.AsSpan(0, size).ToArray())));
        var b = SimulatedLink.configure(new KcpConversation(4, (buf, size) => toA.Add(buf.AsSpan(0, size).ToArray())));
        for (var i = 0; i < 3; i++)
            a.send(message(i, 1000));
        a.update(0);
        b.update(0);
        Assert.Equal(3, toB.Count);
        uint sn(byte[] d) => BinaryPrimitives.ReadUInt32LittleEndian(d.AsSpan(12));
        toB.RemoveAt(0);
        foreach (var (datagram, t) in toB.ToArray().Zip(new uint[] { 10, 20 }))
        {
            b.input(datagram);
            b.update(t);
            foreach (var ack in toA)
                a.input(ack);
            toA.Clear();
        }
        toB.Clear();
        a.update(30);
        Assert.Equal([0u], toB.Select(sn));
        Assert.Equal(0u, a.xmit);
        b.input(toB[0]);
        var buffer = new byte[2000];
        Assert.Equal(Enumerable.Range(0, 3), Enumerable.Range(0, 3).Select(_ => BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(0, b.recv(buffer)))));
    }

    [Fact]
    public void A_push_segment_has_the_standard_24_byte_little_endian_header()
    {
        var datagrams = new List<byte[]>();
        var kcp = SimulatedLink.configure(new KcpConversation(0x01020304, (buf, size) => datagrams.Add(buf.AsSpan(0, size).ToArray())));
        kcp.send([0xAA, 0xBB, 0xCC]);
        kcp.update(1000);
        var d = Assert.Single(datagrams);
        Assert.Equal(
            "04030201" + "51" + "00" + "C005" + "E8030000" + "00000000" + "00000000" + "03000000" + "AABBCC",
            Convert.ToHexString(d));
    }

    [Fact]
    public void A_standard_peer_segment_is_accepted_and_acknowledged()
    {
        var datagrams = new List<byte[]>();
        var kcp = SimulatedLink.configure(new KcpConversation(5, (buf, size) => datagrams.Add(buf.AsSpan(0, size).ToArray())));
        kcp.update(100);
        var frames = new byte[2][];
        frames[0] = segment(5, 81, frg: 1, ts: 90, sn: 0, data: [1, 2]);
        frames[1] = segment(5, 81, frg: 0, ts: 91, sn: 1, data: [3]);
        Assert.Equal(0, kcp.input(frames[1]));
        var buffer = new byte[16];
        Assert.Equal(-1, kcp.recv(buffer));
        Assert.Equal(0, kcp.input(frames[0]));
        Assert.Equal(3, kcp.recv(buffer));
        Assert.Equal([1, 2, 3], buffer[..3]);
        kcp.update(110);
        var acks = Assert.Single(datagrams);
        Assert.Equal(48, acks.Length);
        Assert.Equal(82, acks[4]);
        Assert.Equal(1u, BinaryPrimitives.ReadUInt32LittleEndian(acks.AsSpan(12)));
        Assert.Equal(91u, BinaryPrimitives.ReadUInt32LittleEndian(acks.AsSpan(8)));
        Assert.Equal(2u, BinaryPrimitives.ReadUInt32LittleEndian(acks.AsSpan(16)));
    }

    private static byte[] segment(uint conv, byte cmd, byte frg = 0, ushort wnd = 128, uint ts = 0, uint sn = 0, uint una = 0, byte[]? data = null, uint? len = null)
    {
        data ??= [];
        var bytes = new byte[24 + data.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, conv);
        bytes[4] = cmd;
        bytes[5] = frg;
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(6), wnd);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(8), ts);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), sn);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), una);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(20), len ?? (uint)data.Length);
        data.CopyTo(bytes, 24);
        return bytes;
    }

    public static TheoryData<string, byte[], int> BadDatagrams => new()
    {
        { "shorter than a header", new byte[23], -1 },
        { "another conversation", segment(6, 81, data: [1]), -1 },
        { "length beyond the datagram", segment(5, 81, data: [1], len: 2), -2 },
        { "length above the segment size", segment(5, 81, data: new byte[1377]), -2 },
        { "huge length", segment(5, 81, len: 0xFFFFFFFF), -2 },
        { "unknown command", segment(5, 80), -3 },
        { "fragment index no sender uses", segment(5, 81, frg: 200, data: [1]), -4 },
    };

    [Theory]
    [MemberData(nameof(BadDatagrams))]
    public void Bad_segments_are_dropped_and_the_session_goes_on(string what, byte[] datagram, int result)
    {
        var link = new SimulatedLink(1, 0, 0, 1, 1, conv: 5);
        Assert.True(result == link.b.input(datagram), what);
        Assert.Equal(-1, link.b.recv(new byte[2000]));
        deliverAll(link, [message(1, 10), message(2, 3000)]);
    }

    [Fact]
    public void After_random_datagrams_the_conversation_still_delivers()
    {
        var link = new SimulatedLink(12, 0.05, 0, 1, 10, conv: 5);
        var random = new Random(3);
        var junk = new byte[1400];
        for (var i = 0; i < 2000; i++)
        {
            random.NextBytes(junk);
            if (i % 2 == 0)
                BinaryPrimitives.WriteUInt32LittleEndian(junk, 5);
            link.b.input(junk.AsSpan(0, random.Next(0, junk.Length)));
        }
        var received = 0;
        link.onMessage = (_, _) => received++;
        link.run(100);
        Assert.Equal(0, received);
        deliverAll(link, Enumerable.Range(0, 200).Select(i => message(i, i % 20 == 0 ? 5000 : 40)).ToList());
    }

    [Theory]
    [InlineData(1, 200)]
    [InlineData(40, 250)]
    [InlineData(1376, 2200)]
    public void A_queued_message_holds_a_buffer_sized_by_its_payload(int size, int mostBytesEach)
    {
        var kcp = SimulatedLink.configure(new KcpConversation(5, (_, _) => { }));
        var message = new byte[size];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5000; i++)
            kcp.send(message);
        var each = (GC.GetAllocatedBytesForCurrentThread() - before) / 5000;
        Assert.True(each <= mostBytesEach, $"{each} bytes for each queued {size}-byte message");
        Assert.Equal(5000, kcp.waitsnd());
    }

    [Fact]
    public void Receive_tells_empty_incomplete_and_too_small_apart()
    {
        var kcp = SimulatedLink.configure(new KcpConversation(5, (_, _) => { }));
        kcp.update(10);
        var buffer = new byte[2];
        Assert.Equal(-1, kcp.recv(buffer));
        kcp.input(segment(5, 81, frg: 1, sn: 0, data: [1, 2]));
        Assert.Equal(-2, kcp.recv(buffer));
        kcp.input(segment(5, 81, frg: 0, sn: 1, data: [3]));
        Assert.Equal(-3, kcp.recv(buffer));
        Assert.Equal(3, kcp.peeksize());
        Assert.Equal(3, kcp.recv(new byte[3]));
    }

    [Fact]
    public void A_segment_sent_too_often_marks_the_link_dead()
    {
        var kcp = SimulatedLink.configure(new KcpConversation(5, (_, _) => { }));
        kcp.send([1]);
        for (uint t = 0; t < 10_000_000 && kcp.state == 0; t += 50)
            kcp.update(t);
        Assert.Equal(0xFFFFFFFFu, kcp.state);
    }
}

/*
 * Runs NetworkInterfaceTCP against a loopback host: connecting, framing in both directions,
 * encryption, ring wrap-around, and the ways a connection ends. The connect helper ticks until the
 * callback reports success and the host has accepted; tests then send through bundles, or let the
 * host send raw bytes and tick until the recording handlers have them. Close requests are only
 * counted by NetworkSide, not carried out, so a test closes the interface itself.
 */
using System.Net;
using System.Net.Sockets;
using Hunt.Net.Filters;
using Hunt.Net.Framing;
using Hunt.Net.Hooks;
using Hunt.Net.Tests.Framing;
using Hunt.Net.Transport.Tcp;

namespace Hunt.Net.Tests.Transport;

public class TcpTransportTests : IDisposable
{
    private readonly NetContext _context = TestNetContexts.enter();
    private readonly TestApplication _app = new();
    private readonly RecordingHandlers _handlers = new();
    private readonly NetworkSide _side = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _handlers.Dispose();
        _app.Dispose();
    }

    private NetworkInterfaceTCP connect(TestTcpHost host)
    {
        var ni = new NetworkInterfaceTCP();
        ni.connectTo("127.0.0.1", host.port, _side.callback, null);
        Assert.True(_side.tickUntil(ni, () => _side.outcomes.Count == 1));
        Assert.True(_side.outcomes[0].success);
        // The client's connect can complete before the host has accepted, and a test that sends at
        // once from the host needs the accepted client. Only bus events run here, since no
        // interface is passed.
        Assert.True(_side.tickUntil(null, () => host.hasClient));
        return ni;
    }

    [Fact]
    public void A_connection_carries_messages_both_ways()
    {
        using var host = new TestTcpHost();
        var ni = connect(host);
        Assert.True(ni.valid());
        Assert.True(ni.connected);
        NetworkSide.send(ni, "Server_EntityChangeScene", b =>
        {
            b.writeInt32(7);
            b.writeInt8(3);
        });
        NetworkSide.send(ni, "Server_onClientActiveTick", _ => { });
        // 9 bytes for message 128 (id, length and a 5-byte body) and 2 for message 125, which is
        // its id alone.
        Assert.True(_side.tickUntil(ni, () => host.received.Length == 11));
        Assert.Equal("80000500070000000" + "37D00", Convert.ToHexString(host.received));
        // Three messages in one send: 75 with its fixed four-byte body, 66 without a body, and 74,
        // which announces two body bytes but brings only the first. The next send supplies the
        // other, so the reader has to keep a half-read body between chunks.
        host.send(Convert.FromHexString("4B000900000042004A00020001"));
        host.send(Convert.FromHexString("02"));
        Assert.True(_side.tickUntil(ni, () => _handlers.calls.Count == 3));
        Assert.Equal(["75:09000000", "66:", "74:0102"], _handlers.calls.Select(c => c.id + ":" + Convert.ToHexString(c.body)));
        ni.close();
        Assert.False(ni.valid());
    }

    [Fact]
    public void With_a_filter_installed_both_directions_travel_as_blowfish_frames()
    {
        using var host = new TestTcpHost();
        var ni = connect(host);
        var key = Convert.FromHexString("00112233445566778899AABBCCDDEEFF");
        ni.setFilter(new BlowfishFilter(key));
        NetworkSide.send(ni, "Server_EntityChangeScene", b =>
        {
            b.writeInt32(7);
            b.writeInt8(3);
        });
        // The 9 plain bytes are padded to two 8-byte Blowfish blocks, 16 bytes, and the other 3
        // are the frame's header.
        Assert.True(_side.tickUntil(ni, () => host.received.Length == 19));
        var reader = new RecordingFrames();
        // Decrypts with a separate filter built from the same key, so the frame must be readable
        // without any state of the sending filter.
        new BlowfishFilter(key).recv(reader, host.received, 0, 19);
        Assert.Equal("800005000700000003", Convert.ToHexString(reader.bytes.ToArray()));
        var hostFilter = new BlowfishFilter(key);
        var reply = new Hunt.Net.Streams.MemoryStream();
        // Two whole messages, 75 and 66, go into a single encrypted frame, so one decrypted frame
        // has to yield two handler calls.
        reply.append(Convert.FromHexString("4B00090000004200"));
        hostFilter.encrypt(reply);
        host.send(reply.unread().ToArray());
        Assert.True(_side.tickUntil(ni, () => _handlers.calls.Count == 2));
        Assert.Equal([75, 66], _handlers.calls.Select(c => (int)c.id));
        ni.close();
    }

    private sealed class RecordingFrames : MessageReaderBase
    {
        public List<byte> bytes { get; } = [];

        public override void process(byte[] datas, int offset, int length, string client) => bytes.AddRange(datas.AsSpan(offset, length).ToArray());
    }

    [Fact]
    public void A_large_message_passes_the_rings_whole()
    {
        using var host = new TestTcpHost();
        var ni = connect(host);
        var blob = Enumerable.Range(0, 60_000).Select(i => (byte)i).ToArray();
        NetworkSide.send(ni, "Server_SendMapData", b => b.writeBlob(blob));
        // Four bytes of id and message length, four of blob length, then the blob. The message
        // length, 60,004, still fits its two-byte field.
        Assert.True(_side.tickUntil(ni, () => host.received.Length == 4 + 4 + 60_000));
        Assert.Equal(blob, host.received[8..]);
        var frame = new byte[4 + 30_000];
        BitConverter.GetBytes((ushort)115).CopyTo(frame, 0);
        BitConverter.GetBytes((ushort)30_000).CopyTo(frame, 2);
        host.send(frame);
        Assert.True(_side.tickUntil(ni, () => _handlers.calls.Count == 1));
        Assert.Equal(30_000, _handlers.calls[0].body.Length);
        ni.close();
    }

    [Fact]
    public void Traffic_larger_than_the_rings_wraps_around_them_in_order()
    {
        using var host = new TestTcpHost();
        var ni = connect(host);
        var expected = new List<byte>();
        for (var i = 0; i < 400; i++)
        {
            var body = Enumerable.Range(0, 1000).Select(k => (byte)(i + k)).ToArray();
            NetworkSide.send(ni, "Server_SendMapData", b => b.writeBlob(body));
            // The expected header: id 155, message length 0x03EC = 1004, and blob length 0x03E8 =
            // 1000. The message length is 4 larger because it includes the blob's own prefix.
            expected.AddRange([155, 0, 0xEC, 0x03, 0xE8, 0x03, 0, 0]);
            expected.AddRange(body);
            // Lets the host catch up after each 50 messages, so at most 50 × 1,008 = 50,400 bytes
            // wait at a time, while the whole run sends 403,200.
            if (i % 50 == 49)
                Assert.True(_side.tickUntil(ni, () => host.received.Length == expected.Count));
        }
        Assert.Equal(expected, host.received);
        var frames = new List<byte>();
        for (var i = 0; i < 300; i++)
        {
            frames.AddRange([115, 0, 0xE8, 0x03]);
            frames.AddRange(Enumerable.Range(0, 1000).Select(k => (byte)(i * 7 + k)));
        }
        host.send(frames.ToArray());
        Assert.True(_side.tickUntil(ni, () => _handlers.calls.Count == 300));
        // Checks the last byte of each body against its index. A step of 7 repeats only after 256
        // frames, so a swapped or shifted frame shows up.
        Assert.All(_handlers.calls.Select((c, i) => (c, i)), x => Assert.Equal((byte)(x.i * 7 + 999), x.c.body[999]));
        ni.close();
    }

    [Fact]
    public void A_refused_connect_reports_failure_and_leaves_the_interface_idle_for_a_new_attempt()
    {
        // Nothing listens on this port, so the connect is refused.
        var port = freePort();
        var ni = new NetworkInterfaceTCP();
        ni.connectTo("127.0.0.1", port, _side.callback, null);
        Assert.True(_side.tickUntil(ni, () => _side.outcomes.Count == 1));
        Assert.Equal(("127.0.0.1", port, false), _side.outcomes[0]);
        // The socket must be gone after a failure, because the same interface connects again
        // below.
        Assert.Null(ni.sock());
        Assert.False(ni.connected);
        Assert.True(_log.has("error", "NetworkInterfaceBase::_onConnectionState(), connect error! ip: 127.0.0.1:" + port));
        using var host = new TestTcpHost();
        ni.connectTo("127.0.0.1", host.port, _side.callback, null);
        Assert.True(_side.tickUntil(ni, () => _side.outcomes.Count == 2));
        Assert.True(_side.outcomes[1].success);
        ni.close();
    }

    [Fact]
    public void Misuse_raises_the_documented_errors()
    {
        var ni = new NetworkInterfaceTCP();
        Assert.Equal("invalid socket!", Assert.Throws<ArgumentException>(() => ni.send(new Hunt.Net.Streams.MemoryStream())).Message);
        using var host = new TestTcpHost();
        var connected = connect(host);
        Assert.Equal("Have already connected!", Assert.Throws<InvalidOperationException>(() => connected.connectTo("127.0.0.1", host.port, null, null)).Message);
        connected.close();
    }

    /// <summary>
    /// FF7F is id 0x7FFF, far above the table's last id, 157. 4A00 is row 74, whose body has a
    /// variable length, with the length field at its largest value, FFFF.
    /// </summary>
    [Theory]
    [InlineData("unknown id", "FF7F0000")]
    [InlineData("length above the cap", "4A00FFFF00000200")]
    public void A_hostile_frame_closes_the_connection_once(string what, string bytes)
    {
        using var host = new TestTcpHost();
        var ni = connect(host);
        // The valid message 66 appended here must not reach a handler once the frame before it has
        // been rejected.
        host.send(Convert.FromHexString(bytes + "4200"));
        Assert.True(_side.tickUntil(ni, () => _side.closeRequests == 1), what);
        // Ticks on after the first request, so that a second one would be counted.
        _side.tickFor(ni, 50);
        Assert.Equal(1, _side.closeRequests);
        Assert.Empty(_handlers.calls);
        ni.close();
    }

    [Fact]
    public void The_host_closing_its_side_asks_once_to_close_and_a_later_connection_is_not_closed_by_it()
    {
        using var host = new TestTcpHost();
        var ni = connect(host);
        host.dropClient();
        Assert.True(_side.tickUntil(ni, () => _side.closeRequests == 1));
        Assert.True(_log.has("warning", "PacketReceiverTCP::_asyncReceive(): receive 0 bytes, disconnect from"));
        // The request was only recorded, so the interface still holds the dead connection and has
        // to be closed before connectTo can be used again.
        ni.close();
        using var second = new TestTcpHost();
        ni.connectTo("127.0.0.1", second.port, _side.callback, null);
        Assert.True(_side.tickUntil(ni, () => _side.outcomes.Count == 2 && _side.outcomes[1].success));
        // A leftover signal from the first connection would raise the count to 2 during these
        // ticks.
        _side.tickFor(ni, 100);
        Assert.Equal(1, _side.closeRequests);
        Assert.True(ni.valid());
        ni.close();
    }

    [Fact]
    public void A_close_signal_queued_before_a_reconnect_is_dropped()
    {
        using var host = new TestTcpHost();
        var ni = connect(host);
        host.dropClient();
        // Waits without ticking: the receiver has time to notice the drop and queue its signal,
        // but nothing delivers it before reset.
        Thread.Sleep(200);
        ni.reset();
        using var second = new TestTcpHost();
        ni.connectTo("127.0.0.1", second.port, _side.callback, null);
        Assert.True(_side.tickUntil(ni, () => _side.outcomes.Count == 2));
        _side.tickFor(ni, 100);
        Assert.Equal(0, _side.closeRequests);
        ni.close();
    }

    private static int freePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port; the probe is closed on return, which leaves
        // that port without a listener.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}

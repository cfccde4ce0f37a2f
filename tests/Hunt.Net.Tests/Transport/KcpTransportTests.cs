/*
 * Runs NetworkInterfaceKCP over loopback UDP, from the hello exchange to closing. The connect
 * helper drives the interface through NetworkSide's ticks until the connect callback has recorded
 * one outcome. After that, messages sent through bundles are expected at the test host, and what
 * the host sends is expected in the recording handlers, again only while the test keeps ticking.
 * The remaining tests answer the hello badly or not at all, or put hand-built datagrams on the
 * wire.
 */
using System.Net;
using System.Net.Sockets;
using Hunt.Net.Hooks;
using Hunt.Net.Streams;
using Hunt.Net.Tests.Framing;
using Hunt.Net.Transport;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Net.Tests.Transport;

public class KcpTransportTests : IDisposable
{
    /// <summary>
    /// Has to stay the first field: initialisers run in text order, and the ones below, such as
    /// NetworkSide with its event registration, must run inside the new context.
    /// </summary>
    private readonly NetContext _context = TestNetContexts.enter();
    private readonly TestApplication _app = new("1.0.3");
    private readonly RecordingHandlers _handlers = new();
    private readonly NetworkSide _side = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _handlers.Dispose();
        _app.Dispose();
    }

    private NetworkInterfaceKCP connect(int port, bool expectSuccess = true)
    {
        var ni = new NetworkInterfaceKCP();
        ni.connectTo("127.0.0.1", port, _side.callback, null);
        // Waits 6 seconds so that the connect's own 3-second timeout can still be reported as an
        // outcome. Outcomes pile up in _side, so this helper works once per test.
        Assert.True(_side.tickUntil(ni, () => _side.outcomes.Count == 1, 6000));
        Assert.Equal(expectSuccess, _side.outcomes[0].success);
        return ni;
    }

    [Fact]
    public void The_hello_opens_a_conversation_that_carries_messages_both_ways()
    {
        using var host = TestUdpHost.real();
        var ni = connect(host.port);
        Assert.True(ni.valid());
        Assert.Equal(1u, ni.connID);
        NetworkSide.send(ni, "Server_EntityChangeScene", b =>
        {
            b.writeInt32(7);
            b.writeInt8(3);
        });
        NetworkSide.send(ni, "Server_onClientActiveTick", _ => { });
        Assert.True(_side.tickUntil(ni, () => host.messages.Count == 2));
        // Id 128 has a variable length: 8000, length 0500, then int 7 and byte 3. Id 125 has a
        // fixed length of 0, so its two id bytes are the whole frame.
        Assert.Equal(["800005000700000003", "7D00"], host.messages.Select(Convert.ToHexString));
        host.send(Convert.FromHexString("4B0009000000"));
        host.send(Convert.FromHexString("4200"));
        // Four header bytes, id 115 and length 20,000, come before the body.
        var big = new byte[4 + 20_000];
        BitConverter.GetBytes((ushort)115).CopyTo(big, 0);
        BitConverter.GetBytes((ushort)20_000).CopyTo(big, 2);
        host.send(big);
        Assert.True(_side.tickUntil(ni, () => _handlers.calls.Count == 3));
        Assert.Equal([75, 66, 115], _handlers.calls.Select(c => (int)c.id));
        Assert.Equal(20_000, _handlers.calls[2].body.Length);
        ni.close();
        Assert.False(ni.valid());
        // A tick after close must pass without an exception, whereas send has to throw.
        ni.process();
        Assert.Equal("invalid socket!", Assert.Throws<ArgumentException>(() => ni.send(new MemoryStream())).Message);
    }

    [Fact]
    public void Send_puts_nothing_on_the_wire_until_the_next_tick()
    {
        using var host = TestUdpHost.real();
        var ni = connect(host.port);
        NetworkSide.send(ni, "Server_onClientActiveTick", _ => { });
        // No ticks run during this pause, so a datagram sent directly by send would have time to
        // reach the host.
        Thread.Sleep(100);
        Assert.Empty(host.messages);
        Assert.True(_side.tickUntil(ni, () => host.messages.Count == 1));
        ni.close();
    }

    /// <summary>
    /// Each row spoils one thing in a good reply: the first byte, the version, the conversation
    /// number (0), or the end, where two bytes are cut off so a read runs out.
    /// </summary>
    public static TheoryData<string, byte[], string> BadReplies => new()
    {
        { "acknowledgement", SessionHello.reply("1.0.3", 1).Select((b, i) => i == 0 ? (byte)'x' : b).ToArray(), "hello-ack mismatch!" },
        { "version", SessionHello.reply("2.0.0", 1), "version mismatch!" },
        { "conversation", SessionHello.reply("1.0.3", 0), "kcp conv error!" },
        { "cut short", SessionHello.reply("1.0.3", 1)[..^2], "StreamRangeException" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_fails_the_connect_and_leaves_the_interface_idle(string what, byte[] reply, string error)
    {
        using var host = new TestUdpHost(_ => reply, runKcp: false);
        var ni = connect(host.port, expectSuccess: false);
        Assert.True(_log.has("error", error), what);
        Assert.Null(ni.sock());
        Assert.False(ni.valid());
        Assert.Equal(0u, ni.connID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_silent_or_absent_host_times_out_after_three_seconds(bool hostListens)
    {
        using var host = new TestUdpHost(_ => null, runKcp: false);
        var port = host.port;
        // The port is read before this, as the closed host then leaves it without a listener. The
        // using statement disposes the host a second time at the end.
        if (!hostListens)
            host.Dispose();
        var ni = connect(port, expectSuccess: false);
        Assert.True(_log.has("error", $"NetworkInterfaceKCP::_asyncConnect(), connect to '127.0.0.1:{port}' timeout!"));
        // A listening host counts a single hello, so the hello is not repeated while the client
        // waits.
        Assert.Equal(hostListens ? 1 : 0, host.hellos);
        Assert.False(ni.valid());
    }

    [Fact]
    public void Datagrams_from_another_sender_are_skipped_and_the_session_goes_on()
    {
        using var host = TestUdpHost.real();
        var ni = connect(host.port);
        var clientPort = ((IPEndPoint)ni.sock()!.LocalEndPoint!).Port;
        using (var rogue = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        {
            // A 24-byte KCP header and two payload bytes: conversation 1 at offset 0, command 81
            // (push) at 4, window 128 at 6, sequence number at 12 and payload length 2 at 20. The
            // payload 42 00 is message 66, so an accepted datagram would show up as a handler
            // call.
            var push = new byte[24 + 2];
            BitConverter.GetBytes(1u).CopyTo(push, 0);
            push[4] = 81;
            BitConverter.GetBytes((ushort)128).CopyTo(push, 6);
            BitConverter.GetBytes(2u).CopyTo(push, 20);
            push[24] = 0x42;
            // Sequence numbers 0 to 19 cover the one the client expects next.
            for (var i = 0; i < 20; i++)
            {
                BitConverter.GetBytes((uint)i).CopyTo(push, 12);
                rogue.SendTo(push, new IPEndPoint(IPAddress.Loopback, clientPort));
            }
        }
        _side.tickFor(ni, 100);
        Assert.Empty(_handlers.calls);
        // Had a forged segment been accepted, its sequence number would be used up and this real
        // message dropped as a duplicate.
        host.send(Convert.FromHexString("4200"));
        Assert.True(_side.tickUntil(ni, () => _handlers.calls.Count == 1));
        ni.close();
    }

    [Fact]
    public void A_datagram_of_another_conversation_is_logged_and_the_connection_stays_usable()
    {
        using var host = TestUdpHost.real();
        var ni = connect(host.port);
        var stray = new byte[24 + 2];
        // Conversation 2 does not match the session's 1. The datagram comes from the host's own
        // address, so it passes the sender check and reaches KCP.
        BitConverter.GetBytes(2u).CopyTo(stray, 0);
        stray[4] = 81;
        BitConverter.GetBytes(2u).CopyTo(stray, 20);
        host.sendRaw(stray);
        host.send(Convert.FromHexString("4200"));
        Assert.True(_side.tickUntil(ni, () => _handlers.calls.Count == 1));
        Assert.True(_log.has("warning", "PacketReceiverKCP::_asyncReceive(): KCP Input get 26!"));
        Assert.Equal(0, _side.closeRequests);
        ni.close();
    }

    [Fact]
    public void A_message_larger_than_the_peers_buffer_is_refused_at_send()
    {
        using var host = TestUdpHost.real();
        var ni = connect(host.port);
        var stream = new MemoryStream();
        stream.append(new byte[PacketReceiverKCP.BUFFER_SIZE + 1]);
        Assert.False(ni.send(stream));
        // A small message must still get through, which shows that the refusal left the session
        // intact.
        var fits = new MemoryStream();
        fits.append(Convert.FromHexString("4200"));
        Assert.True(ni.send(fits));
        Assert.True(_side.tickUntil(ni, () => host.messages.Count == 1));
        ni.close();
    }
}

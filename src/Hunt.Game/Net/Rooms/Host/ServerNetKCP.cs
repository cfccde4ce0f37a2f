using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Hunt.Net.Kcp;
using Hunt.Net.Logging;
using Hunt.Net.Transport.Kcp;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The UDP host: one socket on the room port carries session hellos, room searches and the KCP
/// segments of the connected clients. Datagrams are told apart by exact format (the 32 bytes of the
/// hello and of the hello with its cookie, the 12 bytes of the search, otherwise KCP of the session its
/// source endpoint holds) and anything else is skipped; a pass drains the socket until it is empty or
/// its time is up. A stranger gets state only once it echoes the cookie of its address. Conversation
/// ids are random; the hellos of one address are rate-limited; a session whose peer stops
/// acknowledging is dropped once its send queue passes its bound.
/// </summary>
public sealed class ServerNetKCP(ServerApp app) : ServerNetBase(app)
{
    public const int BUFFER_SIZE = 65583;

    private readonly byte[] _buffer = new byte[BUFFER_SIZE];
    private readonly byte[] _message = new byte[BUFFER_SIZE];
    private readonly Dictionary<SocketAddress, KcpClient> _byAddress = [];
    private readonly HashSet<uint> _convs = [];
    private readonly SocketAddress _from = new(AddressFamily.InterNetwork);
    private readonly AddressRateLimiter _searches = new(4, 2);
    private readonly byte[] _secret = RandomNumberGenerator.GetBytes(32);
    private Socket? _socket;

    /// <summary>One client's session.</summary>
    public sealed class KcpClient(string key, SocketAddress address, KcpConversation kcp) : ServerClient(key)
    {
        public readonly SocketAddress socketAddress = address;
        public readonly KcpConversation kcp = kcp;
        public uint nextUpdate;
        public bool dirty = true;
        public bool updated;
    }

    public override bool Valid() => _socket is not null;

    public int localPort => _socket?.LocalEndPoint is IPEndPoint ep ? ep.Port : 0;

    protected override void createSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.Blocking = false;
            // The kernel caps this (net.core.rmem_max); whatever it grants holds a burst between passes.
            socket.ReceiveBufferSize = settings.udpReceiveBuffer;
            socket.Bind(new IPEndPoint(settings.bindAddress, settings.port));
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        _socket = socket;
    }

    protected override void closeSocket()
    {
        _byAddress.Clear();
        _convs.Clear();
        _socket?.Dispose();
        _socket = null;
    }

    protected override void pollTransport()
    {
        var socket = _socket!;
        var drainUntil = Stopwatch.GetTimestamp() + (long)(settings.udpDrainSeconds * Stopwatch.Frequency);
        var junk = 0;
        // Until the socket is empty: a pass that left datagrams behind would let a flood fill the
        // kernel's buffer and push the players' segments out of it. The time bound keeps a pass short.
        for (var i = 1; ; i++)
        {
            int n;
            try
            {
                n = socket.ReceiveFrom(_buffer, SocketFlags.None, _from);
            }
            catch (SocketException ex) when (ex.SocketErrorCode == SocketError.WouldBlock)
            {
                break;
            }
            catch (SocketException ex) when (ex.SocketErrorCode is SocketError.ConnectionReset or SocketError.MessageSize)
            {
                continue;
            }
            catch (SocketException ex)
            {
                Dbg.ERROR_MSG("PacketReceiverKCP::process: " + ex.Message);
                break;
            }
            if (!dispatch(_buffer.AsSpan(0, n)))
                junk++;
            if ((i & 63) == 0 && Stopwatch.GetTimestamp() > drainUntil)
            {
                floodSeen();
                break;
            }
        }
        if (junk >= settings.floodJunkPerPass)
            floodSeen();
    }

    /// <summary>One datagram by its length, then its exact form; false for junk, which costs no more than this.</summary>
    private bool dispatch(ReadOnlySpan<byte> datagram)
    {
        switch (datagram.Length)
        {
            case SessionHello.HELLO_LENGTH when SessionHello.isHello(datagram):
                hello([]);
                return true;
            case SessionHello.COOKIE_HELLO_LENGTH when SessionHello.cookieOf(datagram) is { IsEmpty: false } cookie:
                hello(cookie);
                return true;
            case RoomSearch.REQUEST_LENGTH when RoomSearch.isRequest(datagram):
                answerSearch();
                return true;
        }
        if (datagram.Length < KcpConversation.IKCP_OVERHEAD || !_byAddress.TryGetValue(_from, out var client) || client.removed)
            return false;
        input(client, datagram);
        return true;
    }

    /// <summary>
    /// A hello without a cookie gets one (nothing is kept); with a valid cookie, the address has shown
    /// it receives at its source, and within its rate it gets a session. A live address gets its
    /// conversation again.
    /// </summary>
    private void hello(ReadOnlySpan<byte> cookie)
    {
        if (_byAddress.TryGetValue(_from, out var live))
        {
            // A repeated hello (or one forged with a live client's address) gets the live conversation.
            sendDirect(SessionHello.reply(app.settings.versionText(), live.kcp.conversationId), live.socketAddress);
            return;
        }
        var epoch = (long)Math.Floor(app.m_ServerTime / SessionHello.COOKIE_EPOCH_SECONDS);
        var address = _from.Buffer.Span[.._from.Size];
        if (!SessionHello.cookieValid(_secret, address, epoch, cookie))
        {
            Span<byte> fresh = stackalloc byte[SessionHello.COOKIE_LENGTH];
            SessionHello.cookie(_secret, address, epoch, fresh);
            sendDirect(SessionHello.challenge(fresh), _from);
            return;
        }
        var endpoint = (IPEndPoint)new IPEndPoint(IPAddress.Any, 0).Create(_from);
        if (!admit(endpoint.Address.ToString()))
        {
            sendDirect(SessionHello.refusal(SessionRefusal.TooManyAttempts), _from);
            return;
        }
        var key = endpoint.ToString();
        var socketAddress = endpoint.Serialize();
        var conv = newConversationId();
        KcpClient? client = null;
        var kcp = new KcpConversation(conv, (buffer, size) => output(client!, buffer, size));
        kcp.setmtu(1400);
        kcp.wndsize(settings.udpSendWindow, settings.udpRecvWindow);
        kcp.nodelay(1, 10, 2, 1);
        kcp.rx_minrto = 10;
        client = new KcpClient(key, socketAddress, kcp);
        _byAddress[socketAddress] = client;
        _convs.Add(conv);
        register(client);
        sendDirect(SessionHello.reply(app.settings.versionText(), conv), socketAddress);
    }

    private void answerSearch()
    {
        // Answers are larger than the request: a rate per address keeps the host from amplifying a forged flood.
        var endpoint = (IPEndPoint)new IPEndPoint(IPAddress.Any, 0).Create(_from);
        if (_searches.allow(endpoint.Address.ToString(), app.m_ServerTime))
            sendDirect(RoomAdvert.reply(app), _from);
    }

    /// <summary>Random, never 0, never in use, never four hex digits (a KCP datagram then can never read as the hello).</summary>
    private uint newConversationId()
    {
        Span<byte> b = stackalloc byte[4];
        while (true)
        {
            RandomNumberGenerator.Fill(b);
            var conv = BitConverter.ToUInt32(b);
            if (conv != 0 && !_convs.Contains(conv) && !(isHex(b[0]) && isHex(b[1]) && isHex(b[2]) && isHex(b[3])))
                return conv;
        }
    }

    private static bool isHex(byte c) => c is >= (byte)'0' and <= (byte)'9' or >= (byte)'a' and <= (byte)'f';

    private void input(KcpClient client, ReadOnlySpan<byte> datagram)
    {
        client.dirty = true;
        if (client.kcp.input(datagram) < 0)
        {
            Dbg.WARNING_MSG(string.Format("PacketReceiverKCP::_asyncReceive(): KCP Input get {0}!", datagram.Length));
            return;
        }
        while (!client.removed)
        {
            var got = client.kcp.recv(_message);
            if (got == -3)
            {
                Dbg.ERROR_MSG($"PacketReceiverKCP::process: {client.key} sent a message larger than {BUFFER_SIZE} bytes, disconnecting");
                queueRemove(client.key);
                return;
            }
            if (got < 0)
                return;
            receive(client, _message, 0, got);
        }
    }

    private void output(KcpClient client, byte[] buffer, int size)
    {
        if (_socket is null)
            return;
        try
        {
            _socket.SendTo(buffer.AsSpan(0, size), SocketFlags.None, client.socketAddress);
        }
        catch (SocketException ex)
        {
            Dbg.ERROR_MSG(string.Format("PacketSenderKCP::sendto(): send data error, disconnect from '{0}'! error = '{1}'", client.key, ex.Message));
        }
    }

    private void sendDirect(byte[] datagram, SocketAddress to)
    {
        try
        {
            _socket?.SendTo(datagram, SocketFlags.None, to);
        }
        catch (SocketException ex)
        {
            Dbg.ERROR_MSG("ServerNetKCP::sendDirect: " + ex.Message);
        }
    }

    protected override bool sendTo(ServerClient client, MemoryStream stream)
    {
        var c = (KcpClient)client;
        if (c.kcp.send(stream.unread()) < 0)
            return false;
        c.dirty = true;
        return c.kcp.waitsnd() <= settings.maxKcpWaitSnd;
    }

    protected override void flushTransport()
    {
        var now = KcpClock.now();
        foreach (var client in _clients.Values)
        {
            var c = (KcpClient)client;
            if (!c.dirty && KcpConversation.itimediff(now, c.nextUpdate) < 0)
                continue;
            c.kcp.update(now);
            if (c.dirty)
                c.kcp.flush();
            c.dirty = false;
            c.nextUpdate = c.kcp.check(now);
            if (c.kcp.state != 0 || c.kcp.waitsnd() > settings.maxKcpWaitSnd)
                queueRemove(c.key);
        }
    }

    protected override void dropTransport(ServerClient client)
    {
        var c = (KcpClient)client;
        if (_socket is not null)
        {
            c.kcp.update(KcpClock.now());
            c.kcp.flush();
        }
        c.kcp.release();
        _byAddress.Remove(c.socketAddress);
        _convs.Remove(c.kcp.conversationId);
    }
}

using System.Net;
using System.Net.Sockets;
using Hunt.Net.Hooks;
using Hunt.Net.Kcp;
using Hunt.Net.Logging;
using Hunt.Net.Streams;

namespace Hunt.Net.Transport.Kcp;

/// <summary>
/// The UDP form of the network interface: the connect is the session hello (the hello, the host's
/// cookie echoed in a second hello, then the reply), which yields the KCP conversation id or the
/// host's refusal; each message stream becomes one KCP message; <see cref="process"/> drives the KCP
/// clock and drains the datagrams that came from the host. The conversation is locked, so a worker
/// thread may drive <see cref="process"/> while the main thread sends.
/// </summary>
public sealed class NetworkInterfaceKCP : NetworkInterfaceBase
{
    /// <summary>How long the hello waits for the host's reply.</summary>
    public static readonly TimeSpan HELLO_TIMEOUT = TimeSpan.FromSeconds(3);

    /// <summary>Cookies the hello echoes before it gives up: a host sends one; more means the echo was lost or refused.</summary>
    public const int MAX_COOKIE_ROUNDS = 3;

    private readonly object _kcpLock = new();
    private volatile KcpConversation? kcp_;
    private volatile IPEndPoint? _remoteEndPint;
    private uint _connID;
    private uint _nextTickKcpUpdate;
    private bool _updateNow;

    public NetworkInterfaceKCP()
    {
        reset();
    }

    public KcpConversation? kcp() => kcp_;

    public uint connID => Volatile.Read(ref _connID);

    public IPEndPoint? remoteEndPint => _remoteEndPint;

    public uint nextTickKcpUpdate => _nextTickKcpUpdate;

    /// <summary>Makes the next <see cref="process"/> update the conversation at once.</summary>
    internal void updateAtNextTick() => _updateNow = true;

    protected override Socket createSocket() => new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);

    protected override void onAsyncConnect(ConnectState state)
    {
        var ip = state.connectIP;
        var port = state.connectPort;
        try
        {
            var socket = state.socket;
            // Bound to the host, the socket takes datagrams from nobody else.
            socket.Connect(SessionHello.endPoint(ip, port));
            socket.Send(SessionHello.hello());
            var buffer = new byte[UDP_PACKET_MAX];
            var deadline = DateTime.UtcNow + HELLO_TIMEOUT;
            var cookies = 0;
            HelloAnswer answer;
            while (true)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !socket.Poll(left, SelectMode.SelectRead))
                {
                    Dbg.ERROR_MSG($"NetworkInterfaceKCP::_asyncConnect(), connect to '{ip}:{port}' timeout!'");
                    state.error = "timeout!";
                    return;
                }
                var received = socket.Receive(buffer, 0, buffer.Length, SocketFlags.None, out var error);
                // A host not listening yet answers with a refusal; it may still come within the time-out.
                if (error is SocketError.ConnectionRefused or SocketError.ConnectionReset)
                    continue;
                if (error != SocketError.Success)
                    throw new SocketException((int)error);
                if (received <= 0)
                {
                    Dbg.ERROR_MSG($"NetworkInterfaceKCP::_asyncConnect(), failed to connect to '{ip}:{port}'! receive hello-ack error!");
                    state.error = "receive hello-ack error!";
                    return;
                }
                answer = SessionHello.parseAnswer(buffer.AsSpan(0, received));
                // The host keeps nothing for us until we echo its cookie: that shows we receive at our address.
                if (answer.isCookie && ++cookies <= MAX_COOKIE_ROUNDS)
                {
                    socket.Send(SessionHello.hello(answer.cookie));
                    continue;
                }
                break;
            }
            if (answer.isRefusal)
            {
                var reason = HelloAnswer.refusalText(answer.refusal);
                Dbg.ERROR_MSG($"NetworkInterfaceKCP::_asyncConnect(), '{ip}:{port}' refused the session: {reason.ReplaceLineEndings(" ")}");
                state.refusal = reason;
                state.error = "refused: " + reason;
                return;
            }
            var (ack, version, conv) = (answer.tag, answer.version, answer.conv);
            if (ack != UDP_HELLO_ACK)
            {
                Dbg.ERROR_MSG($"NetworkInterfaceKCP::_asyncConnect(), failed to connect to '{ip}:{port}'! receive hello-ack mismatch!");
                state.error = "hello-ack mismatch!";
                return;
            }
            var ours = NetHooks.serverVersion;
            if (version != ours)
            {
                Dbg.ERROR_MSG($"NetworkInterfaceKCP::_asyncConnect(), failed to connect to '{ip}:{port}'! version({version}!={ours}) mismatch!");
                state.error = "version mismatch!";
                return;
            }
            if (conv == 0)
            {
                Dbg.ERROR_MSG($"NetworkInterfaceKCP::_asyncConnect(), failed to connect to '{ip}:{port}'! conv is 0!");
                state.error = "kcp conv error!";
                return;
            }
            Volatile.Write(ref _connID, conv);
        }
        catch (Exception ex)
        {
            Dbg.ERROR_MSG($"NetworkInterfaceKCP::_asyncConnect(), connect to '{ip}:{port}' fault! error = '{ex.Message}'");
            state.error = ex.ToString();
        }
    }

    protected override void onAsyncConnectCB(ConnectState state)
    {
        if (state.error.Length != 0 || !ReferenceEquals(state.socket, _socket))
            return;
        initKCP();
        _remoteEndPint = SessionHello.endPoint(state.connectIP, state.connectPort);
        // From here the drain reads until nothing waits, without asking the socket first.
        state.socket.Blocking = false;
        connected = true;
    }

    public bool initKCP()
    {
        var args = NetHooks.args;
        var kcp = new KcpConversation(connID, outputKCP);
        kcp.setmtu(1400);
        kcp.wndsize((int)args.getUDPSendBufferSize(), (int)args.getUDPRecvBufferSize());
        kcp.nodelay(1, 10, 2, 1);
        kcp.rx_minrto = 10;
        lock (_kcpLock)
        {
            _nextTickKcpUpdate = 0;
            _updateNow = true;
            kcp_ = kcp;
        }
        return true;
    }

    public bool finiKCP()
    {
        lock (_kcpLock)
        {
            kcp_?.release();
            kcp_ = null;
            Volatile.Write(ref _connID, 0);
            _nextTickKcpUpdate = 0;
            _updateNow = false;
            _remoteEndPint = null;
        }
        return true;
    }

    public override bool valid() => kcp_ is not null && _socket is not null && connected;

    public override bool send(MemoryStream stream) => sendStreams([stream]);

    /// <summary>
    /// Queues each stream as one KCP message. A stream larger than the peer's receive buffer
    /// (<see cref="PacketReceiverKCP.BUFFER_SIZE"/>) is refused before anything is queued, since
    /// the peer could never take it out of KCP.
    /// </summary>
    public override bool sendStreams(IReadOnlyList<MemoryStream> streams)
    {
        if (!valid())
            throw new ArgumentException("invalid socket!");
        var filter = _filter;
        foreach (var stream in streams)
        {
            try
            {
                filter?.encrypt(stream);
            }
            catch (InvalidOperationException ex)
            {
                Dbg.ERROR_MSG("NetworkInterfaceKCP::send: " + ex.Message);
                return false;
            }
            if (stream.length() > PacketReceiverKCP.BUFFER_SIZE)
            {
                Dbg.ERROR_MSG($"NetworkInterfaceKCP::send: message of {stream.length()} bytes is larger than the peer's buffer of {PacketReceiverKCP.BUFFER_SIZE}!");
                return false;
            }
        }
        lock (_kcpLock)
        {
            if (kcp_ is not { } kcp)
                return false;
            _updateNow = true;
            foreach (var stream in streams)
            {
                if (kcp.send(stream.unread()) < 0)
                    return false;
            }
        }
        return true;
    }

    /// <summary>KCP's output: one datagram to the host.</summary>
    public void outputKCP(byte[] data, int size)
    {
        if (!valid())
            throw new ArgumentException("invalid socket!");
        _packetSender ??= createPacketSender();
        ((PacketSenderKCP)_packetSender).sendto(data, size);
    }

    public override void process()
    {
        lock (_kcpLock)
        {
            if (!valid())
                return;
            var kcp = kcp_!;
            var now = KcpClock.now();
            if (_updateNow || KcpConversation.itimediff(now, _nextTickKcpUpdate) >= 0)
            {
                _updateNow = false;
                kcp.update(now);
                _nextTickKcpUpdate = kcp.check(now);
            }
            _packetReceiver?.process();
        }
    }

    protected override PacketReceiverBase createPacketReceiver() => new PacketReceiverKCP(this, kcp_!);

    protected override PacketSenderBase createPacketSender() => new PacketSenderKCP(this, _socket!);

    public override void reset()
    {
        finiKCP();
        base.reset();
    }

    public override void close()
    {
        finiKCP();
        base.close();
    }
}

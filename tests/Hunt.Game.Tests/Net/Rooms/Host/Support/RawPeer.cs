using System.Net;
using System.Net.Sockets;
using System.Text;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Net.Kcp;
using Hunt.Net.MessageTable;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Game.Tests.Net.Rooms.Host.Support;

/// <summary>
/// A bare client of the host over loopback, KCP or TCP, from a chosen 127.x address: says the session
/// hello (echoing the host's cookie), sends frames or raw bytes, and keeps every frame the host sends it (name, body).
/// </summary>
internal sealed class RawPeer : IDisposable
{
    private readonly Socket _socket;
    private readonly bool _kcp;
    private byte[] _pending = new byte[1 << 16];
    private int _pendingCount;
    private readonly byte[] _buffer = new byte[70000];
    private KcpConversation? _conversation;

    public RawPeer(bool kcp, int port, string from = "127.0.0.1", bool hello = true)
    {
        _kcp = kcp;
        _socket = kcp
            ? new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
            : new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        _socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
        key = _socket.LocalEndPoint!.ToString()!;
        _socket.Blocking = false;
        if (kcp && hello)
            sendRaw(SessionHello.hello());
    }

    public readonly List<(string name, byte[] body)> got = [];

    /// <summary>When set, frames go here instead of into <see cref="got"/>, without a copy (the load benchmark counts them).</summary>
    public FrameHandler? onFrame { get; set; }

    public delegate void FrameHandler(string name, ReadOnlySpan<byte> body);

    public uint conv => _conversation?.conversationId ?? 0;

    public readonly List<uint> replies = [];

    public readonly List<SessionRefusal> refusals = [];

    /// <summary>Cookies the host sent this peer.</summary>
    public int cookies { get; private set; }

    public byte[] lastCookie { get; private set; } = [];

    /// <summary>When cleared, the peer keeps the host's cookies to itself (a spoofer that never sees them).</summary>
    public bool echoCookies { get; set; } = true;

    public bool closed { get; private set; }

    /// <summary>Set to stop reading: the peer then acknowledges nothing.</summary>
    public bool deaf { get; set; }

    /// <summary>The host's <c>ClientKey</c> of this peer.</summary>
    public string key { get; }

    public int count(string name) => got.Count(m => m.name == name);

    /// <summary>
    /// Says the session hello and logs in as the player (<paramref name="uuid"/>, <paramref name="name"/>);
    /// <paramref name="until"/> runs the caller's loop (the host's passes and this peer's reads) until
    /// the condition holds. Returns the entity id the host gave.
    /// </summary>
    public int logIn(ulong uuid, string name, Action<Func<bool>> until)
    {
        if (_kcp)
            until(() => conv != 0);
        send(HostFrames.frame("Server_hello", b =>
        {
            b.writeString("2.4.4");
            b.writeString("0.1.0");
            b.writeBlob([]);
        }));
        until(() => count("Client_onHelloCB") == 1);
        send(loginFrame(uuid, name));
        until(() => count("Client_onCreatedProxies") == 1);
        return BitConverter.ToInt32(got.First(m => m.name == "Client_onCreatedProxies").body, 8);
    }

    /// <summary>The login frame; the entity id it proposes is the host's to replace.</summary>
    public static byte[] loginFrame(ulong uuid, string name, int eid = 999) => loginFrame(uuid, Encoding.UTF8.GetBytes(name), eid);

    /// <summary>The login frame with the name's bytes as they stand (they need not be UTF-8, and may fill the frame).</summary>
    public static byte[] loginFrame(ulong uuid, byte[] name, int eid = 999) =>
    [
        .. BitConverter.GetBytes(Messages.messages["Server_login"].id),
        .. BitConverter.GetBytes((ushort)(name.Length + 16)),
        .. BitConverter.GetBytes(uuid),
        .. BitConverter.GetBytes(name.Length),
        .. name,
        .. BitConverter.GetBytes(eid),
    ];

    public void sendRaw(ReadOnlySpan<byte> bytes)
    {
        if (closed)
            return;
        try
        {
            // A stream takes what its buffer holds; the rest waits for the host to read (a datagram goes whole).
            while (true)
            {
                var sent = _socket.Send(bytes, SocketFlags.None, out var error);
                if (error == SocketError.Success && (_kcp || sent == bytes.Length))
                    return;
                if (error is not (SocketError.Success or SocketError.WouldBlock) || !_socket.Poll(1_000_000, SelectMode.SelectWrite))
                {
                    closed = true;
                    return;
                }
                bytes = bytes[sent..];
            }
        }
        catch (SocketException)
        {
            closed = true;
        }
    }

    /// <summary>Sends one frame (or several joined) in the session, or on the stream.</summary>
    public void send(byte[] frames)
    {
        if (_kcp)
        {
            _conversation!.send(frames);
            _conversation.flush();
        }
        else
        {
            sendRaw(frames);
        }
    }

    public void poll()
    {
        if (closed || deaf)
            return;
        while (!closed)
        {
            var n = _socket.Receive(_buffer, SocketFlags.None, out var error);
            if (error == SocketError.WouldBlock)
                break;
            if (error != SocketError.Success || (!_kcp && n == 0))
            {
                closed = true;
                break;
            }
            if (!_kcp)
            {
                keep(_buffer.AsSpan(0, n));
                continue;
            }
            var datagram = _buffer.AsSpan(0, n);
            if (_conversation is null || (n > 24 && KcpConversation.getconv(datagram) != _conversation.conversationId))
            {
                try
                {
                    var answer = SessionHello.parseAnswer(datagram);
                    if (answer.isCookie)
                    {
                        cookies++;
                        lastCookie = answer.cookie;
                        if (echoCookies)
                            sendRaw(SessionHello.hello(answer.cookie));
                    }
                    else if (answer.isRefusal)
                    {
                        refusals.Add(answer.refusal);
                    }
                    else
                    {
                        replies.Add(answer.conv);
                        _conversation ??= newConversation(answer.conv);
                    }
                }
                catch (Exception)
                {
                }
                continue;
            }
            _conversation.input(datagram);
        }
        if (_conversation is { } kcp)
        {
            kcp.update(KcpClock.now());
            int got;
            while ((got = kcp.recv(_buffer)) >= 0)
                keep(_buffer.AsSpan(0, got));
        }
        cut();
    }

    private KcpConversation newConversation(uint id)
    {
        var kcp = new KcpConversation(id, (b, size) => sendRaw(b.AsSpan(0, size)));
        kcp.setmtu(1400);
        kcp.wndsize(1472, 1472);
        kcp.nodelay(1, 10, 2, 1);
        kcp.rx_minrto = 10;
        return kcp;
    }

    private void keep(ReadOnlySpan<byte> bytes)
    {
        if (_pendingCount + bytes.Length > _pending.Length)
            Array.Resize(ref _pending, Math.Max(_pending.Length * 2, _pendingCount + bytes.Length));
        bytes.CopyTo(_pending.AsSpan(_pendingCount));
        _pendingCount += bytes.Length;
    }

    private void cut()
    {
        var at = 0;
        while (_pendingCount - at >= 2)
        {
            var message = Messages.clientMessages[BitConverter.ToUInt16(_pending, at)];
            int header = 2, length = message.msglen;
            if (length == -1)
            {
                if (_pendingCount - at < 4)
                    break;
                length = BitConverter.ToUInt16(_pending, at + 2);
                header = 4;
            }
            if (_pendingCount - at < header + length)
                break;
            var body = _pending.AsSpan(at + header, length);
            if (onFrame is { } handle)
                handle(message.name, body);
            else
                got.Add((message.name, body.ToArray()));
            at += header + length;
        }
        _pending.AsSpan(at, _pendingCount - at).CopyTo(_pending);
        _pendingCount -= at;
    }

    public void Dispose()
    {
        closed = true;
        _socket.Dispose();
    }
}

using System.Net;
using System.Net.Sockets;
using Hunt.Net.Kcp;
using Hunt.Net.MessageTable;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Game.Tests.Net.Rooms.Host.Support;

/// <summary>
/// A bare client of the host over loopback, KCP or TCP, from a chosen 127.x address: says the session
/// hello, sends frames or raw bytes, and keeps every frame the host sends it (name, body).
/// </summary>
internal sealed class RawPeer : IDisposable
{
    private readonly Socket _socket;
    private readonly bool _kcp;
    private readonly List<byte> _pending = [];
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
        _socket.Blocking = false;
        if (kcp && hello)
            sendRaw(SessionHello.hello());
    }

    public readonly List<(string name, byte[] body)> got = [];

    /// <summary>When set, frames go here instead of into <see cref="got"/> (the load benchmark counts them).</summary>
    public Action<string, byte[]>? onFrame { get; set; }

    public uint conv => _conversation?.conversationId ?? 0;

    public readonly List<uint> replies = [];

    public bool closed { get; private set; }

    public string key => _socket.LocalEndPoint!.ToString()!;

    public int count(string name) => got.Count(m => m.name == name);

    public void sendRaw(ReadOnlySpan<byte> bytes)
    {
        try
        {
            _socket.Send(bytes);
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
                _pending.AddRange(_buffer.AsSpan(0, n).ToArray());
                continue;
            }
            var datagram = _buffer.AsSpan(0, n);
            if (_conversation is null || (n > 24 && KcpConversation.getconv(datagram) != _conversation.conversationId))
            {
                try
                {
                    var (_, _, id) = SessionHello.parseReply(datagram);
                    replies.Add(id);
                    _conversation ??= newConversation(id);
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
                _pending.AddRange(_buffer.AsSpan(0, got).ToArray());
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

    private void cut()
    {
        while (_pending.Count >= 2)
        {
            var id = BitConverter.ToUInt16([_pending[0], _pending[1]]);
            var message = Messages.clientMessages[id];
            int header = 2, length = message.msglen;
            if (length == -1)
            {
                if (_pending.Count < 4)
                    return;
                length = BitConverter.ToUInt16([_pending[2], _pending[3]]);
                header = 4;
            }
            if (_pending.Count < header + length)
                return;
            var frame = (message.name, _pending.GetRange(header, length).ToArray());
            if (onFrame is { } handle)
                handle(frame.name, frame.Item2);
            else
                got.Add(frame);
            _pending.RemoveRange(0, header + length);
        }
    }

    public void Dispose() => _socket.Dispose();
}

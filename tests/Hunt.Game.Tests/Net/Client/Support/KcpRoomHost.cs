/*
 * Runs the test host's KCP side on one background thread, which receives datagrams, feeds the
 * conversation, sends queued frames and passes whole received frames to TestRoomHost. The host
 * answers through send, which only queues, so the conversation is driven by the pump thread alone.
 * A new hello replaces the current conversation, and the object itself serves as the link for each
 * one.
 */
using System.Net;
using System.Net.Sockets;
using Hunt.Net.Kcp;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>
/// The test host over KCP on 127.0.0.1: answers each session hello with its version and a new
/// conversation, then runs that conversation as the one link. Its pump stops at dispose or after 30 s.
/// </summary>
internal sealed class KcpRoomHost : IDisposable, IHostLink
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly Thread _pump;
    private readonly Queue<byte[]> _toSend = new();
    private volatile bool _stop;
    private KcpConversation? _kcp;
    private EndPoint? _client;
    private uint _nextConv = 1;

    public KcpRoomHost(TestRoomHost host)
    {
        this.host = host;
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // The short wait in milliseconds lets the loop reach kcp.update even when no datagram
        // arrives, which KCP needs for resends and acknowledgements.
        _socket.ReceiveTimeout = 2;
        _pump = new Thread(pump) { IsBackground = true };
        _pump.Start();
    }

    public TestRoomHost host { get; }

    public int port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    public void send(byte[] frame)
    {
        lock (_toSend)
            _toSend.Enqueue(frame);
    }

    public void drop() => _kcp = null;

    private void pump()
    {
        var buffer = new byte[65583];
        var pending = new List<byte>();
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!_stop && DateTime.UtcNow < until)
        {
            try
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var n = _socket.ReceiveFrom(buffer, ref from);
                var datagram = buffer.AsSpan(0, n);
                if (SessionHello.isHello(datagram))
                {
                    // A new hello ends the previous session first, so the host removes the old
                    // player before the next login.
                    if (_kcp is not null)
                        host.disconnected(this);
                    _client = from;
                    // Half a frame left from the old conversation would otherwise be joined to the
                    // first bytes of the new one.
                    pending.Clear();
                    _kcp = newConversation(_nextConv++);
                    _socket.SendTo(SessionHello.reply(host.version, _kcp.conversationId), from);
                }
                else
                {
                    // Datagrams that arrive while there is no conversation are dropped.
                    _kcp?.input(datagram);
                }
            }
            catch (SocketException ex) when (ex.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock)
            {
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
            {
                return;
            }
            // A local copy, because drop can null the field during this pass, for example from
            // within host.received below.
            var kcp = _kcp;
            if (kcp is null)
                continue;
            // The lock is released before host.received runs, which takes the host's own lock and
            // may call send.
            lock (_toSend)
            {
                while (_toSend.TryDequeue(out var m))
                    kcp.send(m);
            }
            kcp.update(KcpClock.now());
            int got;
            while ((got = kcp.recv(buffer)) >= 0)
            {
                // A received chunk may end inside a frame; cut removes the whole frames and leaves
                // the rest in pending.
                pending.AddRange(buffer.AsSpan(0, got).ToArray());
                foreach (var (name, body) in HostFrames.cut(pending))
                    host.received(this, name, body);
            }
        }
    }

    private KcpConversation newConversation(uint conv)
    {
        var kcp = new KcpConversation(conv, (b, size) => _socket.SendTo(b, 0, size, SocketFlags.None, _client!));
        kcp.setmtu(1400);
        kcp.wndsize(1472, 1472);
        kcp.nodelay(1, 10, 2, 1);
        kcp.rx_minrto = 10;
        return kcp;
    }

    public void Dispose()
    {
        // The pump is given up to two seconds to see the flag and leave before its socket is
        // closed.
        _stop = true;
        _pump.Join(2000);
        _socket.Close(0);
    }
}

using System.Net;
using System.Net.Sockets;
using Hunt.Net.Kcp;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Net.Tests.Transport;

/// <summary>
/// A small UDP room host on 127.0.0.1 for the session hello and KCP: silent, answering with given bytes,
/// or a real host that answers the hello with conversation 1 and runs KCP with the transport's settings.
/// Its pump thread stops at dispose or after 20 s.
/// </summary>
internal sealed class TestUdpHost : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly Func<byte[], byte[]?> _answer;
    private readonly Thread _pump;
    private readonly List<byte[]> _messages = [];
    private readonly Queue<byte[]> _toSend = new();
    private volatile bool _stop;
    private KcpConversation? _kcp;
    private EndPoint? _client;

    /// <param name="answer">The reply to a hello datagram; none keeps silent.</param>
    /// <param name="runKcp">Whether datagrams after the hello go into a KCP conversation of id 1.</param>
    public TestUdpHost(Func<byte[], byte[]?> answer, bool runKcp)
    {
        _answer = answer;
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _socket.ReceiveTimeout = 5;
        this.runKcp = runKcp;
        _pump = new Thread(pump) { IsBackground = true };
        _pump.Start();
    }

    public static TestUdpHost real(string version = "1.0.3") =>
        new(hello => SessionHello.isHello(hello) ? SessionHello.reply(version, 1) : null, runKcp: true);

    public bool runKcp { get; }

    public int port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    public int hellos { get; private set; }

    public List<byte[]> messages
    {
        get
        {
            lock (_messages)
                return _messages.ToList();
        }
    }

    /// <summary>Queues one KCP message to the client.</summary>
    public void send(byte[] message)
    {
        lock (_toSend)
            _toSend.Enqueue(message);
    }

    /// <summary>Sends one raw datagram from the host's socket to the client.</summary>
    public void sendRaw(byte[] datagram) => _socket.SendTo(datagram, Volatile.Read(ref _client)!);

    private void pump()
    {
        var buffer = new byte[65583];
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!_stop && DateTime.UtcNow < until)
        {
            try
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var n = _socket.ReceiveFrom(buffer, ref from);
                var datagram = buffer.AsSpan(0, n).ToArray();
                if (_kcp is null && SessionHello.isHello(datagram) || !runKcp)
                {
                    hellos++;
                    if (runKcp)
                    {
                        Volatile.Write(ref _client, from);
                        _kcp = configure(new KcpConversation(1, (b, size) => _socket.SendTo(b, 0, size, SocketFlags.None, _client!)));
                    }
                    if (_answer(datagram) is { } reply)
                        _socket.SendTo(reply, from);
                }
                else
                {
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
            if (_kcp is null)
                continue;
            lock (_toSend)
            {
                while (_toSend.TryDequeue(out var m))
                    _kcp.send(m);
            }
            _kcp.update(KcpClock.now());
            int got;
            while ((got = _kcp.recv(buffer)) >= 0)
            {
                lock (_messages)
                    _messages.Add(buffer.AsSpan(0, got).ToArray());
            }
        }
    }

    private static KcpConversation configure(KcpConversation kcp)
    {
        kcp.setmtu(1400);
        kcp.wndsize(1472, 1472);
        kcp.nodelay(1, 10, 2, 1);
        kcp.rx_minrto = 10;
        return kcp;
    }

    public void Dispose()
    {
        _stop = true;
        _pump.Join(2000);
        _socket.Close(0);
    }
}

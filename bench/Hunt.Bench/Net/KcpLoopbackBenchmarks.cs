using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Hunt.Net.Events;
using Hunt.Net.Kcp;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;
using Hunt.Net.Tests.Transport;
using Hunt.Net.Transport;
using Hunt.Net.Transport.Kcp;

namespace Hunt.Bench.Net;

/// <summary>
/// The client's KCP transport receiving from a host over real UDP sockets on 127.0.0.1, both with the
/// transport's settings, on one thread and the real clock. The host queues a batch of framed messages
/// at once and drops each datagram in either direction with the given probability. The time per
/// operation is the cost of one delivered message; its inverse is the throughput. In
/// <see cref="deliver"/> the host flushes at its interval, as a peer with the same settings does;
/// in <see cref="deliverEager"/> it flushes on every pass, so the two ends' processing sets the pace.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class KcpLoopbackBenchmarks
{
    private const int Batch = 10_000;
    private const int Body = 32;

    private readonly byte[] _buffer = new byte[65583];
    private readonly Random _random = new(11);
    private TestApplication _app = null!;
    private Socket _hostSocket = null!;
    private KcpConversation _host = null!;
    private NetworkInterfaceKCP _client = null!;
    private EndPoint _clientEnd = null!;
    private byte[] _frame = [];

    [Params(0.0, 0.1, 0.3)]
    public double loss { get; set; }

    [GlobalSetup]
    public void setup()
    {
        _app = new TestApplication();
        _app.args.UDP_SEND_BUFFER_MAX = 1472;
        _app.args.UDP_RECV_BUFFER_MAX = 1472;
        var row = MessageRows.all.First(r => r.name == "Client_onUpdateData");
        Messages.registerHandler(row.handlerClassName, (n, l, a, t) => new Counting(n, l, a, t));
        Messages.clear();
        var message = Messages.messages[row.name];
        _frame = new byte[4 + Body];
        BitConverter.TryWriteBytes(_frame, message.id);
        BitConverter.TryWriteBytes(_frame.AsSpan(2), (ushort)Body);

        _hostSocket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = 4 << 20, SendBufferSize = 4 << 20 };
        _hostSocket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Event.clear();
        _client = new NetworkInterfaceKCP();
        var port = ((IPEndPoint)_hostSocket.LocalEndPoint!).Port;
        _client.connectTo("127.0.0.1", port, null, null);
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        var n = _hostSocket.ReceiveFrom(_buffer, ref from);
        if (!SessionHello.isHello(_buffer.AsSpan(0, n)))
            throw new InvalidOperationException("no hello");
        _clientEnd = from;
        _hostSocket.SendTo(SessionHello.reply(_app.serverVersion, 9), from);
        _host = new KcpConversation(9, hostOutput);
        _host.setmtu(1400);
        _host.wndsize(1472, 1472);
        _host.nodelay(1, 10, 2, 1);
        _host.rx_minrto = 10;
        for (var i = 0; i < 5000 && _client.packetReceiver() is null; i++)
        {
            Event.processInEvents();
            Thread.Sleep(1);
        }
        if (_client.packetReceiver() is null)
            throw new InvalidOperationException("no connection");
        _hostSocket.Blocking = false;
    }

    [GlobalCleanup]
    public void cleanup()
    {
        _client.close();
        _hostSocket.Close(0);
        _app.Dispose();
    }

    private void hostOutput(byte[] buffer, int size)
    {
        if (_random.NextDouble() >= loss)
            _hostSocket.SendTo(buffer, 0, size, SocketFlags.None, _clientEnd);
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public int deliver() => run(eager: false);

    [Benchmark(OperationsPerInvoke = Batch)]
    public int deliverEager() => run(eager: true);

    private int run(bool eager)
    {
        Counting.count = 0;
        for (var i = 0; i < Batch; i++)
            _host.send(_frame);
        while (Counting.count < Batch)
        {
            while (_hostSocket.Available > 0)
            {
                var n = _hostSocket.Receive(_buffer);
                if (_random.NextDouble() >= loss)
                    _host.input(_buffer.AsSpan(0, n));
            }
            _host.update(KcpClock.now());
            if (eager)
                _host.flush();
            _client.process();
        }
        return Counting.count;
    }

    private sealed class Counting(string name, short length, sbyte argsType, byte[] argTypes) : Message(name, length, argsType, argTypes)
    {
        public static int count;

        public override void handleMessage(MemoryStream msgstream, string client) => count++;
    }
}

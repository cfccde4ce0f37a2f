using BenchmarkDotNet.Attributes;
using Hunt.Net.Tests.Kcp;

namespace Hunt.Bench.Net;

/// <summary>
/// KCP with the transport's settings over the seeded lossy link (delay 10-30 ms, 5% duplicates):
/// 2000 small messages, ten per virtual millisecond. The time per operation is the cost of one message
/// end to end; the 99th-percentile delivery delay (virtual time) is printed after each run.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class KcpLinkBenchmarks
{
    private const int Messages = 2000;
    private const int PerMillisecond = 10;

    private readonly byte[] _message = new byte[16];
    private readonly int[] _delays = new int[Messages];
    private SimulatedLink _link = null!;
    private int _received;

    [Params(0.0, 0.1, 0.3)]
    public double loss { get; set; }

    [GlobalSetup]
    public void setup()
    {
        _link = new SimulatedLink(42, loss, 0.05, 10, 30);
        _link.onMessage = (_, m) =>
        {
            if (_received < Messages)
                _delays[_received++] = (int)(_link.now - BitConverter.ToUInt32(m));
        };
        run();
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public int run()
    {
        _received = 0;
        for (var sent = 0; sent < Messages;)
        {
            for (var i = 0; i < PerMillisecond && sent < Messages; i++, sent++)
            {
                BitConverter.TryWriteBytes(_message, _link.now);
                _link.a.send(_message);
            }
            _link.run(1);
        }
        for (var guard = 0; _received < Messages && guard < 600_000; guard++)
            _link.run(1);
        return _received;
    }

    [GlobalCleanup]
    public void report()
    {
        var sorted = _delays.Take(_received).Order().ToArray();
        var p99 = sorted.Length == 0 ? -1 : sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
        Console.WriteLine($"// KCP loss {loss:P0}: {_received}/{Messages} delivered, median {sorted[sorted.Length / 2]} ms, p99 {p99} ms, max {sorted[^1]} ms");
    }
}

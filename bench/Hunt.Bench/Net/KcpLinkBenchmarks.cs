using BenchmarkDotNet.Attributes;
using Hunt.Net.Tests.Kcp;

namespace Hunt.Bench.Net;

/// <summary>
/// KCP with the transport's settings over the seeded lossy link (delay 10-30 ms, 5% duplicates), small
/// messages sent ten per virtual millisecond. The time per operation is the cost of one message end to
/// end. The delivery delays (virtual time) of fixed seeded runs of 20,000 messages, at 1,000 and at
/// 10,000 messages per second, are printed once.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class KcpLinkBenchmarks
{
    private const int Messages = 2000;
    private const int PerMillisecond = 10;

    private readonly byte[] _message = new byte[16];
    private int[] _delays = [];
    private SimulatedLink _link = null!;
    private int _received;

    [Params(0.0, 0.1, 0.3)]
    public double loss { get; set; }

    [GlobalSetup]
    public void setup()
    {
        _link = open(7);
        foreach (var perMs in new[] { 1, PerMillisecond })
        {
            _delays = new int[20_000];
            deliver(open(42), _delays.Length, perMs);
            var sorted = _delays.Order().ToArray();
            Console.WriteLine($"// KCP loss {loss:P0}, {perMs * 1000} messages/s: {_received}/{sorted.Length} delivered, median {sorted[sorted.Length / 2]} ms, " +
                $"p99 {sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1]} ms, max {sorted[^1]} ms");
        }
        _delays = new int[Messages];
    }

    private SimulatedLink open(int seed)
    {
        var link = new SimulatedLink(seed, loss, 0.05, 10, 30);
        link.onMessage = (_, m) =>
        {
            if (_received < _delays.Length)
                _delays[_received++] = (int)(link.now - BitConverter.ToUInt32(m));
        };
        return link;
    }

    private int deliver(SimulatedLink link, int count, int perMs = PerMillisecond)
    {
        _received = 0;
        for (var sent = 0; sent < count;)
        {
            for (var i = 0; i < perMs && sent < count; i++, sent++)
            {
                BitConverter.TryWriteBytes(_message, link.now);
                link.a.send(_message);
            }
            link.run(1);
        }
        for (var guard = 0; _received < count && guard < 600_000; guard++)
            link.run(1);
        return _received;
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public int run() => deliver(_link, Messages);
}

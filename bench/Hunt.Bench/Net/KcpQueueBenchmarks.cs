using BenchmarkDotNet.Attributes;
using Hunt.Net.Kcp;

namespace Hunt.Bench.Net;

/// <summary>
/// A new conversation queueing a burst of small messages before the first flush, as a client does when
/// it sends faster than the link takes them. The allocation per operation is what one queued message
/// holds until it is acknowledged.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class KcpQueueBenchmarks
{
    private const int Messages = 100_000;

    private readonly byte[] _message = new byte[16];

    [Params(1, 16)]
    public int size { get; set; }

    [Benchmark(OperationsPerInvoke = Messages)]
    public int queue()
    {
        var kcp = new KcpConversation(1, (_, _) => { });
        var message = _message.AsSpan(0, size);
        for (var i = 0; i < Messages; i++)
            kcp.send(message);
        return kcp.waitsnd();
    }
}

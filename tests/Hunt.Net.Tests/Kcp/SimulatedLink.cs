using Hunt.Net.Kcp;

namespace Hunt.Net.Tests.Kcp;

/// <summary>
/// Two KCP conversations joined by a seeded lossy datagram link: each datagram may be dropped, duplicated
/// and delayed (a random delay per copy, so datagrams also overtake each other). A virtual millisecond
/// clock drives both ends; nothing here touches a socket or the real time.
/// </summary>
public sealed class SimulatedLink
{
    private readonly Random _random;
    private readonly double _loss;
    private readonly double _duplicate;
    private readonly int _minDelay;
    private readonly int _maxDelay;
    private readonly List<Packet> _inflight = [];
    private readonly Stack<byte[]> _buffers = new();
    private readonly byte[] _received = new byte[256 * 1024];

    public SimulatedLink(int seed, double loss, double duplicate, int minDelay, int maxDelay, uint startClock = 0, uint conv = 7)
    {
        _random = new Random(seed);
        _loss = loss;
        _duplicate = duplicate;
        _minDelay = minDelay;
        _maxDelay = maxDelay;
        now = startClock;
        a = configure(new KcpConversation(conv, (buf, size) => carry(1, buf, size)));
        b = configure(new KcpConversation(conv, (buf, size) => carry(0, buf, size)));
    }

    public KcpConversation a { get; }

    public KcpConversation b { get; }

    public uint now { get; private set; }

    public long datagrams { get; private set; }

    /// <summary>Called with (receiving side 0 = a / 1 = b, the received message) for every whole message.</summary>
    public Action<int, ReadOnlySpan<byte>>? onMessage { get; set; }

    /// <summary>When false, the receiving application of that side does not drain its conversation.</summary>
    public bool[] draining { get; } = [true, true];

    /// <summary>The transport's settings: MTU 1400, windows 1472, no-delay 1, interval 10 ms, fast resend 2, no congestion window, minimum RTO 10 ms.</summary>
    public static KcpConversation configure(KcpConversation kcp, int window = 1472)
    {
        kcp.setmtu(1400);
        kcp.wndsize(window, window);
        kcp.nodelay(1, 10, 2, 1);
        kcp.rx_minrto = 10;
        return kcp;
    }

    private void carry(int to, byte[] buffer, int size)
    {
        datagrams++;
        if (_random.NextDouble() < _loss)
            return;
        var copies = _random.NextDouble() < _duplicate ? 2 : 1;
        for (var i = 0; i < copies; i++)
        {
            var copy = _buffers.TryPop(out var b) && b.Length >= size ? b : new byte[1400];
            Buffer.BlockCopy(buffer, 0, copy, 0, size);
            var packet = new Packet(now + (uint)_random.Next(_minDelay, _maxDelay + 1), to, copy, size);
            var at = _inflight.Count;
            while (at > 0 && KcpConversation.itimediff(_inflight[at - 1].due, packet.due) > 0)
                at--;
            _inflight.Insert(at, packet);
        }
    }

    /// <summary>Runs the link for <paramref name="milliseconds"/> of virtual time, one millisecond at a time.</summary>
    public void run(int milliseconds)
    {
        for (var t = 0; t < milliseconds; t++)
        {
            now++;
            var due = 0;
            while (due < _inflight.Count && KcpConversation.itimediff(now, _inflight[due].due) >= 0)
                due++;
            for (var i = 0; i < due; i++)
            {
                var p = _inflight[i];
                (p.to == 0 ? a : b).input(p.data.AsSpan(0, p.size));
                _buffers.Push(p.data);
            }
            _inflight.RemoveRange(0, due);
            a.update(now);
            b.update(now);
            drain(0, a);
            drain(1, b);
        }
    }

    private void drain(int side, KcpConversation kcp)
    {
        if (!draining[side])
            return;
        int n;
        while ((n = kcp.recv(_received)) >= 0)
            onMessage?.Invoke(side, _received.AsSpan(0, n));
    }

    private readonly record struct Packet(uint due, int to, byte[] data, int size);
}

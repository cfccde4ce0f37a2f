using System.Diagnostics;

namespace Hunt.Net.Kcp;

/// <summary>
/// The millisecond clock of KCP: monotonic, in steps of 1 ms (the system tick moves in 4 to 16 ms
/// steps, which would delay every acknowledgement and retransmission by as much), as a 32-bit unsigned
/// count that wraps after about 49.7 days; compare with <see cref="KcpConversation.itimediff"/>.
/// </summary>
public static class KcpClock
{
    private static readonly long s_ticksPerMillisecond = Stopwatch.Frequency / 1000;

    public static uint now() => (uint)(Stopwatch.GetTimestamp() / s_ticksPerMillisecond);
}

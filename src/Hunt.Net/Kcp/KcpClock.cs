namespace Hunt.Net.Kcp;

/// <summary>The millisecond clock of KCP: a 32-bit unsigned count that wraps after about 49.7 days; compare with <see cref="KcpConversation.itimediff"/>.</summary>
public static class KcpClock
{
    public static uint now() => (uint)Environment.TickCount64;
}

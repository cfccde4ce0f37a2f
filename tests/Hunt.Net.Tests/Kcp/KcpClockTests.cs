using System.Diagnostics;
using Hunt.Net.Kcp;

namespace Hunt.Net.Tests.Kcp;

public class KcpClockTests
{
    [Fact]
    public void The_clock_moves_forward_in_single_milliseconds()
    {
        var steps = new List<int>();
        var last = KcpClock.now();
        var spin = Stopwatch.StartNew();
        while (steps.Count < 30 && spin.ElapsedMilliseconds < 3000)
        {
            var now = KcpClock.now();
            if (now == last)
                continue;
            steps.Add(KcpConversation.itimediff(now, last));
            last = now;
        }
        Assert.True(steps.Count >= 10, $"the clock moved only {steps.Count} times");
        Assert.All(steps, s => Assert.True(s > 0, "the clock went back"));
        Assert.Equal(1, steps.Min());
    }
}

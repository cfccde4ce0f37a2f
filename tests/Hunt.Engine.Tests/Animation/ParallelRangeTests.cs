/*
 * Checks that a parallel loop runs each index once, returns only when its calls are done, and can
 * be used again after a failure. Bodies run on several threads, so counters are changed with
 * Interlocked and read after Run returns.
 */
using System.Runtime.CompilerServices;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class ParallelRangeTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(3, 8)]
    [InlineData(1000, 4)]
    [InlineData(50, 0)]
    public void Every_index_runs_once(int count, int helpers)
    {
        var range = new ParallelRange(helpers);
        var calls = new int[count];
        range.Run(count, i => Interlocked.Increment(ref calls[i]));
        Assert.All(calls, c => Assert.Equal(1, c));
    }

    /// <summary>Helpers the pool starts late must not run a finished run's body, nor miss the next run's indices.</summary>
    [Fact]
    public void Back_to_back_runs_keep_their_own_bodies()
    {
        var range = new ParallelRange(Environment.ProcessorCount);
        var late = 0;
        for (var run = 0; run < 300; run++)
        {
            var calls = new int[7];
            // Each run has its own flag, set after Run returns, so a late call of an old body sees
            // its own run as finished and is counted.
            var finished = new StrongBox<bool>();
            range.Run(calls.Length, i =>
            {
                if (Volatile.Read(ref finished.Value))
                {
                    Interlocked.Increment(ref late);
                }
                Interlocked.Increment(ref calls[i]);
                Thread.SpinWait(200);
            });
            Volatile.Write(ref finished.Value, true);
            Assert.All(calls, c => Assert.Equal(1, c));
        }
        // Gives helpers that are still starting time to make a late call before the count is read.
        Thread.Sleep(50);
        Assert.Equal(0, Volatile.Read(ref late));
    }

    [Fact]
    public void A_failing_call_is_thrown_after_the_others_ran()
    {
        var range = new ParallelRange(4);
        var done = 0;
        // Throws needs this exact type, so the failure must arrive unwrapped rather than inside an
        // AggregateException. The other 19 indices still run, and a further run of 3 brings the
        // count to 22.
        var error = Assert.Throws<InvalidOperationException>(() => range.Run(20, i =>
        {
            if (i == 5)
            {
                throw new InvalidOperationException("index 5");
            }
            Interlocked.Increment(ref done);
        }));
        Assert.Equal("index 5", error.Message);
        Assert.Equal(19, done);
        range.Run(3, _ => Interlocked.Increment(ref done));
        Assert.Equal(22, done);
    }
}

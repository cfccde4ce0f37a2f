using Hunt.Net.Logging;

namespace Hunt.Net.Tests.Logging;

/// <summary>Each test writes through the log of its own context; it reads back only its marked lines all the same.</summary>
public class DbgTests
{
    private const string Marker = "DbgTests::";

    public DbgTests() => TestNetContexts.enter();

    [Theory]
    [InlineData(DEBUGLEVEL.DEBUG, 4)]
    [InlineData(DEBUGLEVEL.INFO, 3)]
    [InlineData(DEBUGLEVEL.WARNING, 2)]
    [InlineData(DEBUGLEVEL.ERROR, 1)]
    [InlineData(DEBUGLEVEL.NOLOG, 0)]
    public void The_level_filters_lower_severities(DEBUGLEVEL level, int written)
    {
        using var log = new LogCapture(level);
        Dbg.DEBUG_MSG(Marker + "d");
        Dbg.INFO_MSG(Marker + "i");
        Dbg.WARNING_MSG(Marker + "w");
        Dbg.ERROR_MSG(Marker + "e");
        Assert.Equal(written, log.lines.Count(l => l.line.Contains(Marker, StringComparison.Ordinal)));
    }

    [Fact]
    public void Lines_carry_a_time_stamp_with_three_digit_milliseconds_and_go_to_the_matching_severity()
    {
        using var log = new LogCapture(DEBUGLEVEL.DEBUG);
        var previous = Dbg.now;
        Dbg.now = () => new DateTime(2024, 5, 1, 13, 45, 7, 7);
        try
        {
            Dbg.WARNING_MSG("Bundle::send: x");
            Dbg.ERROR_MSG(null);
        }
        finally
        {
            Dbg.now = previous;
        }
        var stamped = log.lines.Where(l => l.line.StartsWith("[2024-05-01 13:45:07 007]", StringComparison.Ordinal));
        Assert.Equal([("warning", "[2024-05-01 13:45:07 007] Bundle::send: x"), ("error", "[2024-05-01 13:45:07 007] ")], stamped);
    }
}

namespace Hunt.Engine.Raylib.Tests;

/// <summary>
/// An X server resetting after its last client left refuses connections for a moment; the claim
/// waits that out, gives up after a bound, and hangs up exactly once.
/// </summary>
public sealed class DisplayClaimTests
{
    private static readonly IntPtr Connection = 42;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(DisplayClaim.Attempts - 1)]
    public void Waits_out_a_display_that_refuses_the_first_connections(int refusals)
    {
        var opened = 0;
        var pauses = 0;
        var closed = new List<IntPtr>();

        var claim = DisplayClaim.Acquire(":7", () => opened++ < refusals ? IntPtr.Zero : Connection, closed.Add, () => pauses++);

        Assert.Equal((refusals + 1, refusals), (opened, pauses));
        Assert.Empty(closed);
        claim.Dispose();
        claim.Dispose();
        Assert.Equal([Connection], closed);
    }

    [Fact]
    public void Reports_a_display_that_keeps_refusing()
    {
        var opened = 0;

        var error = Assert.Throws<InvalidOperationException>(() =>
            DisplayClaim.Acquire(":7", () => { opened++; return IntPtr.Zero; }, _ => Assert.Fail("nothing to close"), () => { }));

        Assert.Equal(DisplayClaim.Attempts, opened);
        Assert.Contains("':7'", error.Message);
    }
}

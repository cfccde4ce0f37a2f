/*
 * Checks when NetworkTimeGet trusts the device clock, using dates served by a local HTTP server.
 * The tests set the server's answer and a manually moved device clock, then run frames through
 * Answer until the request is finished. Requests start by themselves once the device clock passes
 * m_NextLoadTime, so tests move one or the other to trigger or hold back a request. The clock, its
 * settings and its device clock are static, which is why the constructor replaces them and Cleanup
 * restores them.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Tests.Data;

namespace Hunt.Game.Tests.Core.Clock;

public sealed class NetworkTimeGetTests : CoreTestBase
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
    private readonly LocalHttpServer m_Server = new();
    private readonly ManualClock m_Device = new(Noon);

    public NetworkTimeGetTests()
    {
        NetworkTimeGet.DeviceClock = m_Device;
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = m_Server.Url, RetryPause = TimeSpan.FromSeconds(10), RequestTimeout = TimeSpan.FromSeconds(5) };
        // Read after the device clock and settings are in place: the first request is due at noon
        // by the manual clock, not by the machine's time.
        Assert.Equal(Noon, Clock.m_NextLoadTime);
    }

    private static NetworkTimeGet Clock => NetworkTimeGet.Instance;

    /// <summary>
    /// Puts the real device clock and default settings back, since static values would otherwise
    /// carry over into later tests.
    /// </summary>
    protected override void Cleanup()
    {
        m_Server.Dispose();
        NetworkTimeGet.DeviceClock = SystemDeviceClock.Instance;
        NetworkTimeGet.Settings = new TrustedClockSettings();
        base.Cleanup();
    }

    /// <summary>Runs frames until the request under way has its answer (at most 10 s).</summary>
    private void Answer()
    {
        // The first frame lets a due request start. If none is due, m_IsLoadTime stays false and
        // the loop is skipped, so callers must first move the device clock past m_NextLoadTime or
        // start a request themselves.
        Frames(1);
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (Clock.m_IsLoadTime && DateTime.UtcNow < limit)
        {
            Thread.Sleep(5);
            Frames(1);
        }
        Assert.False(Clock.m_IsLoadTime);
        // One more frame lets the clock work out its current time from the answer.
        Frames(1);
    }

    /// <summary>
    /// Without an answer the device time is still passed out, but the result is false. The duration
    /// methods signal the same with -1, or with the unknown-time text and a zero span.
    /// </summary>
    [Fact]
    public void NothingIsTrustedBeforeTheFirstAnswer()
    {
        m_Server.SetDate(Noon);
        Assert.False(Clock.TryGetNowTime(out var now));
        Assert.Equal(Noon, now);
        Assert.Equal(-1d, Clock.GetStartTimeToNowMin("2026-03-01 11:00:00"));
        Assert.Equal("未知时间", Clock.GetEndTimeToNow("2026-03-01 11:00:00", 5, out var span));
        Assert.Equal(TimeSpan.Zero, span);
    }

    /// <summary>
    /// The trusted window runs from the web time to five minutes later, both ends included: 300
    /// seconds is trusted, 301 is not, and neither is one second before.
    /// </summary>
    [Theory]
    [InlineData(180, true)]
    [InlineData(300, true)]
    [InlineData(301, false)]
    [InlineData(-1, false)]
    [InlineData(600, false)]
    public void TheDeviceClockIsTrustedWithinFiveMinutesAfterTheWebTime(int deviceSecondsAfter, bool trusted)
    {
        m_Server.SetDate(Noon);
        m_Device.Now = Noon.AddSeconds(1);
        Clock.m_NextLoadTime = Noon;
        Answer();
        Assert.Equal(Noon, Clock.m_LastNetTime);
        Assert.Equal(Noon.AddMinutes(5), Clock.m_LastDontGetNetTime);
        // The next request falls two to four minutes after the answer, before the five-minute
        // window closes.
        Assert.Contains((Clock.m_NextLoadTime - Noon).TotalMinutes, new double[] { 2, 3, 4 });
        // No new answer may move the window while the device clock jumps, so the server is made to
        // fail and the next request is put off for good.
        m_Server.Status = 503;
        Clock.m_NextLoadTime = DateTime.MaxValue;
        m_Device.Now = Noon.AddSeconds(deviceSecondsAfter);
        Frames(1);
        Assert.Equal(trusted, Clock.TryGetNowTime(out var now));
        if (trusted)
        {
            Assert.Equal(m_Device.Now, now);
            Assert.Equal(deviceSecondsAfter / 60.0, Clock.GetStartTimeToNowMin("2026-03-01 12:00:00"), 6);
        }
    }

    /// <summary>
    /// The answer is kept although the device clock is 30 seconds behind it. Trust begins as soon
    /// as that clock reaches the web time, with no new answer needed.
    /// </summary>
    [Fact]
    public void ADeviceClockBehindTheWebTimeIsTrustedOnceItCatchesUp()
    {
        m_Server.SetDate(Noon);
        m_Device.Now = Noon.AddSeconds(-30);
        Clock.m_NextLoadTime = m_Device.Now.AddSeconds(-1);
        Answer();
        Assert.False(Clock.TryGetNowTime(out _));
        m_Device.Now = Noon;
        Frames(1);
        Assert.True(Clock.TryGetNowTime(out var now));
        Assert.Equal(Noon, now);
    }

    /// <summary>
    /// The three cases are a good status without a date, an error status with a valid date, and a
    /// good status with an unreadable date.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(500, true)]
    [InlineData(200, true)]
    public void AFailedOrDatelessAnswerStaysUntrustedAndRetriesOnlyAfterThePause(int status, bool withDate)
    {
        m_Server.Status = status;
        if (withDate && status == 200)
        {
            m_Server.Date = "not a date";
        }
        else if (withDate)
        {
            m_Server.SetDate(Noon);
        }
        m_Device.Now = Noon.AddSeconds(1);
        Answer();
        Assert.Equal(1, m_Server.Requests);
        Assert.False(Clock.TryGetNowTime(out _));
        // The device clock stands still during these frames, so the pause does not run out and no
        // second request is sent.
        Frames(10);
        Assert.Equal(1, m_Server.Requests);
        // The failure came at second 1 and the pause is 10 seconds, so the retry is due at 11 and
        // second 12 is past it.
        m_Device.Now = Noon.AddSeconds(12);
        Answer();
        Assert.Equal(2, m_Server.Requests);
        Assert.False(Clock.TryGetNowTime(out _));
    }

    [Fact]
    public void NoServerAtTheAddressIsAFailure()
    {
        string url = m_Server.Url;
        m_Server.Dispose();
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = url, RequestTimeout = TimeSpan.FromSeconds(2) };
        bool failed = false;
        m_Device.Now = Noon.AddSeconds(1);
        // Holds back the automatic request, so that only the one started by hand below runs and
        // its callbacks can be observed.
        Clock.m_NextLoadTime = DateTime.MaxValue;
        Clock.StartRoutine(Clock.LoadTime(_ => Assert.Fail("no success"), () => failed = true));
        Answer();
        Assert.True(failed);
        Assert.Equal(Noon.AddSeconds(11), Clock.m_NextLoadTime);
    }

    [Fact]
    public void ASecondRequestWhileOneIsUnderWayFailsAtOnce()
    {
        m_Server.SetDate(Noon);
        Clock.m_NextLoadTime = DateTime.MaxValue;
        DateTime? got = null;
        int failures = 0;
        Clock.StartRoutine(Clock.LoadTime(t => got = t, () => failures++));
        Clock.StartRoutine(Clock.LoadTime(_ => { }, () => failures++));
        // Checked before a frame has run: the second call reports failure as soon as it starts,
        // while the first goes on and gets its answer.
        Assert.Equal(1, failures);
        Answer();
        Assert.Equal(Noon, got);
        Assert.Equal(1, m_Server.Requests);
    }

    /// <summary>
    /// The end is start plus minutes. 12:00:04 plus 1563 minutes lies 1 day, 2 hours, 3 minutes and
    /// 4 seconds after noon, or 93784 seconds. Days can grow past two digits, and an end that is
    /// reached or past gives zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01 12:00:04", 26.0 * 60 + 3, "01天02时03分04秒", 93784)]
    [InlineData("2026-03-01 12:00:00", 100 * 24 * 60.0, "100天00时00分00秒", 8640000)]
    [InlineData("2026-03-01 12:00:00", -5.0, "00天00时00分00秒", 0)]
    [InlineData("2026-03-01 11:00:00", 60.0, "00天00时00分00秒", 0)]
    public void CountdownTextsGiveDaysHoursMinutesAndSecondsOfTwoDigitsOrMore(string start, double addMin, string text, int seconds)
    {
        // Trust and current time are set directly, so no answer from the server is needed.
        Clock.m_CanGetTime = true;
        Clock.m_NowTime = Noon;
        Assert.Equal(text, Clock.GetEndTimeToNow(start, addMin, out var span));
        Assert.Equal(seconds, (int)Math.Round(span.TotalSeconds));
    }

    [Fact]
    public void FailuresInARowAreToldOnceAndRetriedEverMoreSlowlyUntilAnAnswerComes()
    {
        NetworkTimeGet.Settings = new TrustedClockSettings
        {
            Url = m_Server.Url, RetryPause = TimeSpan.FromSeconds(10), LongestRetryPause = TimeSpan.FromSeconds(30), RequestTimeout = TimeSpan.FromSeconds(5),
        };
        m_Server.Status = 503;
        var pauses = new List<double>();
        for (int i = 0; i < 4; i++)
        {
            m_Device.Now = Clock.m_NextLoadTime.AddSeconds(1);
            Answer();
            pauses.Add((Clock.m_NextLoadTime - m_Device.Now).TotalSeconds);
        }
        // The pause grows from 10 to 20 seconds and then stays at the 30-second limit.
        Assert.Equal([10d, 20d, 30d, 30d], pauses);
        // Four failures in a row produce a single warning.
        Assert.Single(Logged.Lines, l => l.StartsWith("Warning NetworkTimeGet", StringComparison.Ordinal));

        m_Server.Status = 200;
        m_Server.SetDate(Noon.AddMinutes(2));
        m_Device.Now = Noon.AddMinutes(2);
        Clock.m_NextLoadTime = m_Device.Now.AddSeconds(-1);
        Answer();
        Assert.True(Clock.TryGetNowTime(out _));
        m_Server.Status = 503;
        m_Device.Now = Clock.m_NextLoadTime.AddSeconds(1);
        Answer();
        // The successful answer reset the series: the pause is back at 10 seconds, and the new
        // failure is worth a second warning.
        Assert.Equal(10d, (Clock.m_NextLoadTime - m_Device.Now).TotalSeconds);
        Assert.Equal(2, Logged.Lines.Count(l => l.StartsWith("Warning NetworkTimeGet", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The date must have the full RFC 1123 form; leaving out just "GMT" is enough for it to be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("Sun, 01 Mar 2026 04:00:00 GMT", true)]
    [InlineData("Sun, 01 Mar 2026 04:00:00", false)]
    [InlineData("", false)]
    [InlineData("2026-03-01T04:00:00Z", false)]
    public void OnlyRfc1123DatesAreRead(string header, bool read)
    {
        Assert.Equal(read, NetworkTimeGet.TryParseDate(header, out var local));
        if (read)
        {
            // The parsed value is local time, so the expected UTC value is converted as well and
            // the test holds in any time zone.
            Assert.Equal(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc).ToLocalTime(), local);
        }
    }
}

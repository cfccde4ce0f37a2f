/*
 * Checks the timer service, which holds callback records and fires the due ones as frames pass.
 * Probes write their names into m_Calls, so a test reads both order and count from one list.
 * Records are matched by callback: adding a held one moves its time, and a removal is queued until
 * the next check. Times are multiples of the 0.125 s frame, so that a due moment falls exactly on
 * a frame.
 */
using Hunt.Engine;
using Timer = Hunt.Game.Core.Services.Timer;

namespace Hunt.Game.Tests.Core.Services;

public sealed class TimerTests : CoreTestBase
{
    private readonly List<string> m_Calls = [];

    [Fact]
    public void OneShotAddedAgainMovesItsTimeAndRunsOnce()
    {
        var probe = new Probe(m_Calls, "a");
        Timer.Instance.AddEndCallback(probe.Call, 3f);
        Run(0.5);
        // A new delegate over the same target and method equals the first, so this moves the held
        // record from 3 s to 0.5 + 1 = 1.5 s instead of adding another.
        Timer.Instance.AddEndCallback(new Action(probe.Call), 1f);
        Run(0.875);
        Assert.Empty(m_Calls);
        Run(0.125);
        Assert.Equal(["a"], m_Calls);
        Run(3);
        Assert.Equal(["a"], m_Calls);
        Assert.Empty(Timer.Instance.m_CallBacks);
    }

    [Fact]
    public void RepeatRunsEachPeriodAndEndsAfterTheLastRepeat()
    {
        var every = new Probe(m_Calls, "every");
        var end = new Probe(m_Calls, "end");
        Timer.Instance.AddCallback(every.Call, 0.5f, end.Call, 5f);
        Run(4.875);
        // Nine periods are over by 4.5 s; the tenth falls due at 5 s together with the end
        // callback, and the repeat runs before the end.
        Assert.Equal(9, m_Calls.Count(c => c == "every"));
        Run(0.125);
        Assert.Equal([.. Enumerable.Repeat("every", 10), "end"], m_Calls);
        Run(2);
        Assert.Equal(11, m_Calls.Count);
    }

    [Fact]
    public void LateFrameRunsOneRepeatAndCountsTheNextFromThatFrame()
    {
        var every = new Probe(m_Calls, "every");
        Timer.Instance.AddCallback(every.Call, 0.5f, null, -1f);
        // One long frame spans the moments 0.5 and 1.0 but gives a single call. The next is due at
        // 1.375 + 0.5 = 1.875 s, with no catching up.
        Frame(1.375);
        Assert.Single(m_Calls);
        Run(0.375);
        Assert.Single(m_Calls);
        Run(0.125);
        Assert.Equal(2, m_Calls.Count);
    }

    /// <summary>
    /// Removing the repeat takes its end with it, so nothing runs; removing only the end changes
    /// nothing, so both run once, making 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void RemovingTheRepeatRemovesItsEndButRemovingTheEndAloneDoesNothing(bool removeRepeat, int expectedCalls)
    {
        var every = new Probe(m_Calls, "every");
        var end = new Probe(m_Calls, "end");
        Timer.Instance.AddCallback(every.Call, 1f, end.Call, 1f);
        Timer.Instance.RemoveClallBack(removeRepeat ? every.Call : end.Call);
        // Asks for the same removal twice: the repeated request must leave nothing behind in the
        // queue.
        Timer.Instance.RemoveClallBack(removeRepeat ? every.Call : end.Call);
        Run(2);
        Assert.Equal(expectedCalls, m_Calls.Count);
        Assert.Empty(Timer.Instance.m_ReadyRemoveCallBacks);
    }

    [Fact]
    public void NewestRecordFiresFirstAndARemovalQueuedInThePassWaitsForTheNextCheck()
    {
        var older = new Probe(m_Calls, "older");
        Action? newer = null;
        newer = () =>
        {
            m_Calls.Add("newer");
            // Queued while the pass is running, so older still fires at 1 s and is gone by the
            // check at 2 s.
            Timer.Instance.RemoveClallBack(older.Call);
        };
        Timer.Instance.AddCallback(older.Call, 1f, null, -1f);
        Timer.Instance.AddCallback(newer, 1f, null, -1f);
        Run(1);
        Assert.Equal(["newer", "older"], m_Calls);
        Run(1);
        Assert.Equal(["newer", "older", "newer"], m_Calls);
    }

    [Fact]
    public void ReschedulingKeepsTheRecordInItsPlace()
    {
        var a = new Probe(m_Calls, "a");
        var b = new Probe(m_Calls, "b");
        Timer.Instance.AddEndCallback(a.Call, 2f);
        Timer.Instance.AddEndCallback(b.Call, 1f);
        // Now both are due at 1 s, but a keeps its older place, and since the newest record fires
        // first, b runs before a.
        Timer.Instance.AddEndCallback(a.Call, 1f);
        Assert.Equal(2, Timer.Instance.m_CallBacks.Count);
        Run(1);
        Assert.Equal(["b", "a"], m_Calls);
    }

    [Fact]
    public void AReAddAfterAQueuedRemovalIsRemovedAtTheNextCheck()
    {
        var probe = new Probe(m_Calls, "a");
        Timer.Instance.AddEndCallback(probe.Call, 0.125f);
        Timer.Instance.RemoveClallBack(probe.Call);
        // The queued removal is matched by callback, so it also takes this later add: removing and
        // adding within one frame leaves nothing scheduled.
        Timer.Instance.AddEndCallback(probe.Call, 0.125f);
        Run(1);
        Assert.Empty(m_Calls);
        Assert.Empty(Timer.Instance.m_EndCallBackDic);
    }

    [Fact]
    public void AnEndCallbackThatAddsItselfDuringItsCallIsLost()
    {
        Action? self = null;
        self = () =>
        {
            m_Calls.Add("self");
            // An add made inside the callback's own call does not outlive that call, so a one-shot
            // cannot renew itself this way.
            Timer.Instance.AddEndCallback(self!, 0.5f);
        };
        Timer.Instance.AddEndCallback(self, 0.5f);
        Run(3);
        Assert.Equal(["self"], m_Calls);
    }

    [Fact]
    public void ARecordMadeDuringTheFiringPassWaitsForTheNextCheck()
    {
        var later = new Probe(m_Calls, "later");
        Timer.Instance.AddEndCallback(() =>
        {
            m_Calls.Add("first");
            // Due at once with a delay of 0, yet it waits a frame, because the running pass does
            // not visit records added during it.
            Timer.Instance.AddEndCallback(later.Call, 0f);
        }, 0.125f);
        Frames(1);
        Assert.Equal(["first"], m_Calls);
        Frames(1);
        Assert.Equal(["first", "later"], m_Calls);
    }

    [AllowLoggedError("调用回调出现严重问题")]
    [Fact]
    public void FailingCallbacksAreLoggedAndTheRestStillRun()
    {
        var probe = new Probe(m_Calls, "ok");
        Timer.Instance.AddEndCallback(probe.Call, 0.125f);
        // The repeat and its end fall due in the same frame and both throw, giving two log
        // entries. This record is newer than the probe's and fires first, so "ok" proves that the
        // pass goes on after a failure.
        Timer.Instance.AddCallback(() => throw new InvalidOperationException("boom"), 0.125f, () => throw new InvalidOperationException("end"), 0.125f);
        Frames(1);
        Assert.Equal(["ok"], m_Calls);
        Assert.True(Logged.Contains(LogLevel.Error, "Timer.CallBackForEveryTime  调用回调出现严重问题"));
        Assert.True(Logged.Contains(LogLevel.Error, "Timer.EndTime  调用回调出现严重问题:CallBackForEnd:"));
        Assert.Empty(Timer.Instance.m_CallBacks);
    }

    [Fact]
    public void ADestroyedServiceIsReplacedByAnEmptyOne()
    {
        var first = Timer.Instance;
        first.AddEndCallback(new Probe(m_Calls, "a").Call, 0.5f);
        // The records go with the destroyed service, so its pending callback does not run and the
        // replacement starts empty.
        GameObject.DestroyImmediate(first.GameObject);
        Run(1);
        Assert.NotSame(first, Timer.Instance);
        Assert.Empty(Timer.Instance.m_CallBacks);
        Assert.Empty(m_Calls);
        Assert.Equal("Timer", Timer.Instance.GameObject.Name);
    }

    [Fact]
    public void TheDataLayersRetryRunsOnTheTimer()
    {
        new Hunt.Game.Core.Services.TimerDataTimer().AddEndCallback(() => m_Calls.Add("retry"), 6f);
        Assert.Single(Timer.Instance.m_EndCallBackDic);
        Run(6);
        Assert.Equal(["retry"], m_Calls);
    }

    /// <summary>
    /// Each probe is its own target, so Call on two probes gives unequal delegates and Call on one
    /// probe gives equal ones, which is what the timer matches on.
    /// </summary>
    private sealed class Probe(List<string> calls, string name)
    {
        public void Call() => calls.Add(name);
    }
}

/*
 * Drives one iterator, plus the iterators it yields, as a stack: Advance steps the innermost until
 * it yields something that is not an iterator, and SetWait turns that value into a wait kind with
 * a time, frame or target. The scheduler polls this state and calls Advance again once the wait is
 * over. Ordinary waits are tested by ReadyInFrame, while fixed-step and end-of-frame waits are
 * tested by the scheduler straight from the fields. Natural end, exceptions and outside stops all
 * finish in Stop, which unwinds the whole stack.
 */
using System.Collections;

namespace Hunt.Engine.Routines;

/// <summary>
/// A running iterator of a component (see <see cref="Component.StartRoutine"/>). It dies with its
/// component, when its object is deactivated, when stopped, at its end, or when a step throws (the
/// exception is logged). Yield a routine to wait for its end.
/// </summary>
public sealed class Routine
{
    private IEnumerator? _current;
    /// <summary>
    /// Suspended parents of _current, the immediate parent last; null until a nested iterator is
    /// first yielded.
    /// </summary>
    private List<IEnumerator>? _outer;

    internal WaitKind Wait;
    /// <summary>
    /// Its type follows from Wait: a Func&lt;bool&gt; for Until and While, a Routine or an
    /// AsyncOperation for those kinds, otherwise null. ReadyInFrame casts on that basis, so set
    /// both together.
    /// </summary>
    internal object? WaitTarget;
    internal double WaitUntilTime;
    internal int YieldFrame;
    internal long YieldFixedStep;
    internal bool YieldedAtEndOfFrame;

    internal Routine(Component owner, IEnumerator? body)
    {
        Owner = owner;
        _current = body;
        IsRunning = body is not null;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; }

    public bool IsDone => !IsRunning;

    /// <summary>Stops the routine; the iterators' finally blocks run.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        // Cleared before anything is disposed, so a finally block that calls Stop again returns at
        // once, and Advance can tell that the routine ended during a step.
        IsRunning = false;
        Owner.RemoveRoutine(this);
        Dispose(_current);
        if (_outer is not null)
        {
            // Innermost first, so finally blocks run in the order in which nested calls would
            // unwind.
            for (int i = _outer.Count - 1; i >= 0; i--)
            {
                Dispose(_outer[i]);
            }
            _outer.Clear();
        }
        _current = null;
        WaitTarget = null;
    }

    /// <summary>
    /// A routine with no body is done from the start; one that waits for it resumes in the next
    /// frame.
    /// </summary>
    internal static Routine Finished(Component owner) => new(owner, null);

    /// <summary>Runs the routine up to its next yield and records what it waits for.</summary>
    internal void Advance(FrameClock clock, bool atEndOfFrame)
    {
        while (IsRunning && _current is not null)
        {
            bool more;
            try
            {
                more = _current.MoveNext();
            }
            catch (Exception e)
            {
                // The nested iterator is stepped from here and not by its parent, so a parent's
                // code cannot catch this exception; the whole stack stops.
                Log.Exception(e, $"routine of {Owner}");
                Stop();
                return;
            }
            // The step may have stopped its own routine, which sets _current to null; going on
            // would dereference it.
            if (!IsRunning)
            {
                return;
            }
            if (!more)
            {
                Dispose(_current);
                if (_outer is null || _outer.Count == 0)
                {
                    Stop();
                    return;
                }
                // The parent continues in this same call, so the end of a nested iterator costs no
                // frame. The same holds for its start, as its first step runs on the next turn of
                // the loop.
                _current = _outer[^1];
                _outer.RemoveAt(_outer.Count - 1);
                continue;
            }
            object? yielded = _current.Current;
            if (yielded is IEnumerator nested)
            {
                (_outer ??= []).Add(_current);
                _current = nested;
                continue;
            }
            SetWait(yielded, clock, atEndOfFrame);
            return;
        }
    }

    private void SetWait(object? yielded, FrameClock clock, bool atEndOfFrame)
    {
        // A yield inside a fixed step comes before this frame's routine pass, which may resume it.
        YieldFrame = clock.InFixedStep ? clock.FrameCount - 1 : clock.FrameCount;
        // Fixed-step waits compare this count, not the frame, because one frame can run several
        // steps or none.
        YieldFixedStep = clock.FixedStepCount;
        YieldedAtEndOfFrame = atEndOfFrame;
        WaitTarget = null;
        switch (yielded)
        {
            case WaitSeconds seconds:
                Wait = WaitKind.Seconds;
                WaitUntilTime = clock.Seconds + seconds.Seconds;
                break;
            case WaitRealSeconds real:
                Wait = WaitKind.RealSeconds;
                WaitUntilTime = clock.UnscaledSeconds + real.Seconds;
                break;
            case WaitFixedStep:
                Wait = WaitKind.FixedStep;
                break;
            case WaitEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                break;
            case WaitUntil until:
                Wait = WaitKind.Until;
                WaitTarget = until.Condition;
                break;
            case WaitWhile @while:
                Wait = WaitKind.While;
                WaitTarget = @while.Condition;
                break;
            case Routine routine:
                Wait = WaitKind.Routine;
                WaitTarget = routine;
                break;
            case AsyncOperation operation:
                Wait = WaitKind.Operation;
                WaitTarget = operation;
                break;
            // Null and values of any other type wait one frame.
            default:
                Wait = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Whether the frame pass (after Update) should resume this routine now.</summary>
    internal bool ReadyInFrame(FrameClock clock)
    {
        // A routine that yields in the frame pass of frame 10 records 10 and is held until frame
        // 11. One that yields in a fixed step of frame 10 records 9, so the frame pass of frame 10
        // may already resume it.
        if (clock.FrameCount <= YieldFrame)
        {
            return false;
        }
        switch (Wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                // The margin absorbs rounding. A 0.1f wait ends at about 0.1000000015 as a double,
                // which ten frames of 0.01 s do not quite reach; without the margin it would take
                // an eleventh.
                return clock.Seconds + 1e-6 >= WaitUntilTime;
            case WaitKind.RealSeconds:
                return clock.UnscaledSeconds + 1e-6 >= WaitUntilTime;
            case WaitKind.Until:
                return Evaluate((Func<bool>)WaitTarget!, expected: true);
            case WaitKind.While:
                return Evaluate((Func<bool>)WaitTarget!, expected: false);
            case WaitKind.Routine:
                // Also true when the awaited routine was stopped or threw, so the waiter is not
                // left hanging.
                return ((Routine)WaitTarget!).IsDone;
            case WaitKind.Operation:
                return ((AsyncOperation)WaitTarget!).IsDone;
            // FixedStep and EndOfFrame belong to the scheduler's other passes.
            default:
                return false;
        }
    }

    private bool Evaluate(Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"wait condition of a routine of {Owner}");
            // A condition that throws ends the routine instead of throwing again in each frame.
            Stop();
            return false;
        }
    }

    private static void Dispose(IEnumerator? enumerator)
    {
        if (enumerator is IDisposable disposable)
        {
            // Caught per iterator, so one failing finally block does not keep the rest of the
            // stack from being disposed.
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, "stopping a routine");
            }
        }
    }
}

/// <summary>
/// NextFrame comes first so that it is the default value of a routine that has not yielded yet.
/// </summary>
internal enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Until,
    While,
    Routine,
    Operation,
}

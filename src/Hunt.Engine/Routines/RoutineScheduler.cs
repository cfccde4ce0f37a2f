/*
 * Holds the running routines in start order and resumes those whose wait is over, in three kinds
 * of pass. Start runs a routine at once up to its first yield, even during a pass. Routines may
 * therefore join or end while the list is walked, so the passes go by index and finished entries
 * stay until the outermost pass ends.
 */
using System.Collections;

namespace Hunt.Engine.Routines;

/// <summary>The running routines of one engine, resumed in the frame pass, the fixed steps and at the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly FrameClock _clock;
    private readonly List<Routine> _routines = [];
    private int _passDepth;
    private bool _atEndOfFrame;

    public RoutineScheduler(FrameClock clock)
    {
        _clock = clock;
    }

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        owner.AddRoutine(routine);
        _routines.Add(routine);
        // Runs after both registrations, so a first step that stops the routine finds it in its
        // owner's list.
        routine.Advance(_clock, _atEndOfFrame);
        return routine;
    }

    public void RunFrame()
    {
        _passDepth++;
        try
        {
            for (int i = 0; i < _routines.Count; i++)
            {
                Routine r = _routines[i];
                // IsRunning is read again because ReadyInFrame calls user conditions, which can
                // stop the routine.
                if (r.IsRunning && r.ReadyInFrame(_clock) && r.IsRunning)
                {
                    r.Advance(_clock, false);
                }
            }
        }
        finally
        {
            EndPass();
        }
    }

    public void RunFixedStep()
    {
        _passDepth++;
        try
        {
            long step = _clock.FixedStepCount;
            for (int i = 0; i < _routines.Count; i++)
            {
                Routine r = _routines[i];
                // A routine that yields during step 8 records 8 and waits for step 9, even if this
                // pass reaches it again.
                if (r.IsRunning && r.Wait == WaitKind.FixedStep && r.YieldFixedStep < step)
                {
                    r.Advance(_clock, false);
                }
            }
        }
        finally
        {
            EndPass();
        }
    }

    public void RunEndOfFrame()
    {
        _passDepth++;
        _atEndOfFrame = true;
        try
        {
            int frame = _clock.FrameCount;
            for (int i = 0; i < _routines.Count; i++)
            {
                Routine r = _routines[i];
                // A wait yielded in Update of frame 10 ends in this pass of frame 10; one yielded
                // in this pass is held until frame 11.
                if (r.IsRunning && r.Wait == WaitKind.EndOfFrame && !(r.YieldedAtEndOfFrame && r.YieldFrame == frame))
                {
                    r.Advance(_clock, true);
                }
            }
        }
        finally
        {
            _atEndOfFrame = false;
            EndPass();
        }
    }

    private void EndPass()
    {
        _passDepth--;
        // Removing entries in an inner pass would shift the indexes of the outer loop.
        if (_passDepth == 0)
        {
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }
}

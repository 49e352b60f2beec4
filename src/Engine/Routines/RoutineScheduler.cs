using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Runs routines: resumes each one in the frame phase its wait asks for. Routines waiting for a frame stand in
/// one linked list in the order they are resumed; a routine that waits stays where it is, and one that is resumed
/// and waits again (with any it started meanwhile) takes its old place, so each frame only looks at the waits.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly GameTime _time;
    private Routine? _first;
    private Routine? _last;
    private int _waitingCount;
    // While a resumed routine runs, what it schedules goes in before this one, at the place it had.
    private Routine? _insertBefore;
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endOfFrameResuming = new();

    internal RoutineScheduler(Runtime runtime, GameTime time)
    {
        _runtime = runtime;
        _time = time;
    }

    /// <summary>The number of routines waiting to be resumed; those waiting on a signal not yet set are not counted.</summary>
    public int Count => _waitingCount + _endOfFrame.Count;

    /// <summary>Starts a routine that belongs to no component; it runs until it ends or is stopped.</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    internal Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Advance(routine);
        return routine;
    }

    /// <summary>Runs an ended routine again with a new body (see <see cref="Routine.CanRestart"/>).</summary>
    internal void Restart(Routine routine, IEnumerator body)
    {
        routine.Restart(body);
        Advance(routine);
    }

    /// <summary>A signal was set: its routine goes back in line for the next frame.</summary>
    internal void Wake(Routine routine)
    {
        routine.Wait = null;
        routine.ResumeFrame = _time.FrameCount + 1;
        Link(routine);
    }

    /// <summary>Resumes the routines whose wait is over (the frame phase before Update).</summary>
    internal void RunFramePhase()
    {
        var routine = _first;
        while (routine is not null)
        {
            var next = routine.NextWaiting;
            if (routine.IsDone)
                Unlink(routine);
            else if (IsReady(routine))
            {
                Unlink(routine);
                _insertBefore = next;
                Advance(routine);
                _insertBefore = null;
            }
            routine = next;
        }
    }

    /// <summary>Resumes the routines waiting for the end of the frame; all of them are due.</summary>
    internal void RunEndOfFramePhase()
    {
        var waiting = _endOfFrame;
        var spare = _endOfFrameResuming;
        // Swap lists so that routines that wait again during this phase land in the fresh list.
        (_endOfFrame, _endOfFrameResuming) = (spare, waiting);
        for (var i = 0; i < waiting.Count; i++)
        {
            var routine = waiting[i];
            routine.InEndOfFrame = false;
            if (!routine.IsDone)
                Advance(routine);
        }
        waiting.Clear();
    }

    private bool IsReady(Routine routine) => routine.Wait switch
    {
        null => _time.FrameCount >= routine.ResumeFrame,
        WaitForEndOfFrame => true,
        WaitForSeconds => _time.FrameCount >= routine.ResumeFrame && _time.Time >= routine.ResumeAt,
        WaitForSecondsRealtime => _time.FrameCount >= routine.ResumeFrame && _time.RealTimeSinceStartup >= routine.ResumeAt,
        IYieldInstruction instruction => !instruction.KeepWaiting,
        Task task => task.IsCompleted,
        _ => _time.FrameCount >= routine.ResumeFrame,
    };

    private void Advance(Routine routine)
    {
        routine.IsRunning = true;
        try
        {
            Run(routine);
        }
        finally
        {
            routine.IsRunning = false;
        }
    }

    private void Run(Routine routine)
    {
        while (!routine.IsDone)
        {
            var top = routine.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                routine.Finish();
                _runtime.ReportFailure(routine.Owner, exception);
                return;
            }
            // The routine may have stopped itself, for example by hiding the object that runs it.
            if (routine.IsDone)
                return;
            if (!moved)
            {
                if (!routine.Pop())
                    routine.Finish();
                continue;
            }
            var wait = top.Current;
            if (wait is IEnumerator nested)
            {
                routine.Push(nested);
                continue;
            }
            Schedule(routine, wait);
            return;
        }
    }

    private void Schedule(Routine routine, object? wait)
    {
        routine.Wait = wait;
        routine.ResumeFrame = _time.FrameCount + 1;
        switch (wait)
        {
            case WaitForEndOfFrame:
                routine.InEndOfFrame = true;
                _endOfFrame.Add(routine);
                return;
            case WaitForSignal { IsSet: false } signal:
                // Out of every list until the signal is set: nothing asks it each frame.
                signal.Park(this, routine);
                return;
            case WaitForSeconds seconds:
                routine.ResumeAt = _time.Time + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                routine.ResumeAt = _time.RealTimeSinceStartup + seconds.Seconds;
                break;
        }
        Link(routine);
    }

    private void Link(Routine routine)
    {
        var next = _insertBefore;
        var previous = next is null ? _last : next.PreviousWaiting;
        routine.NextWaiting = next;
        routine.PreviousWaiting = previous;
        if (previous is null)
            _first = routine;
        else
            previous.NextWaiting = routine;
        if (next is null)
            _last = routine;
        else
            next.PreviousWaiting = routine;
        routine.IsLinked = true;
        _waitingCount++;
    }

    private void Unlink(Routine routine)
    {
        var previous = routine.PreviousWaiting;
        var next = routine.NextWaiting;
        if (previous is null)
            _first = next;
        else
            previous.NextWaiting = next;
        if (next is null)
            _last = previous;
        else
            next.PreviousWaiting = previous;
        routine.NextWaiting = routine.PreviousWaiting = null;
        routine.IsLinked = false;
        _waitingCount--;
    }
}

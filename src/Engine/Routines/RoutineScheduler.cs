using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>Runs routines: resumes each one in the frame phase its wait asks for.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly GameTime _time;
    private List<Routine> _waiting = new();
    private List<Routine> _resuming = new();
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endOfFrameResuming = new();

    internal RoutineScheduler(Runtime runtime, GameTime time)
    {
        _runtime = runtime;
        _time = time;
    }

    /// <summary>The number of routines waiting to be resumed.</summary>
    public int Count => _waiting.Count + _endOfFrame.Count;

    /// <summary>Starts a routine that belongs to no component; it runs until it ends or is stopped.</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    internal Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Advance(routine);
        return routine;
    }

    /// <summary>Resumes the routines whose wait is over (the frame phase before Update).</summary>
    internal void RunFramePhase() => RunPhase(ref _waiting, ref _resuming);

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    internal void RunEndOfFramePhase() => RunPhase(ref _endOfFrame, ref _endOfFrameResuming);

    private void RunPhase(ref List<Routine> waiting, ref List<Routine> spare)
    {
        // Swap lists so that routines that wait again during this phase land in the fresh list.
        (waiting, spare) = (spare, waiting);
        var current = spare;
        for (var i = 0; i < current.Count; i++)
        {
            var routine = current[i];
            if (routine.IsDone)
                continue;
            if (IsReady(routine))
                Advance(routine);
            else
                waiting.Add(routine);
        }
        current.Clear();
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
        while (!routine.IsDone)
        {
            var top = routine.Frames.Peek();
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
                routine.Frames.Pop();
                if (routine.Frames.Count == 0)
                    routine.Finish();
                continue;
            }
            var wait = top.Current;
            if (wait is IEnumerator nested)
            {
                routine.Frames.Push(nested);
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
                _endOfFrame.Add(routine);
                return;
            case WaitForSeconds seconds:
                routine.ResumeAt = _time.Time + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                routine.ResumeAt = _time.RealTimeSinceStartup + seconds.Seconds;
                break;
        }
        _waiting.Add(routine);
    }
}

namespace Engine.Routines;

/// <summary>
/// A wait that something else ends by calling <see cref="Set"/>. A routine waiting on it is set aside and costs
/// nothing a frame, where a condition would be asked every frame; once set, the routine resumes in the next
/// frame's routine phase (never in the frame phase that set it). A signal already set when yielded lets the routine
/// resume on the next frame. One routine waits on a signal at a time; <see cref="Reset"/> makes it ready for the next wait.
/// </summary>
public sealed class WaitForSignal
{
    private RoutineScheduler? _scheduler;
    private Routine? _waiting;

    /// <summary>True once <see cref="Set"/> was called since the last <see cref="Reset"/>.</summary>
    public bool IsSet { get; private set; }

    /// <summary>Ends the wait: the routine waiting on it (if it still runs) resumes next frame.</summary>
    public void Set()
    {
        if (IsSet)
            return;
        IsSet = true;
        var routine = _waiting;
        var scheduler = _scheduler;
        _waiting = null;
        _scheduler = null;
        // A routine stopped (and perhaps started over) since it began to wait is no longer waiting here.
        if (routine is { IsDone: false, IsLinked: false, InEndOfFrame: false } && routine.Wait == this && scheduler is not null)
            scheduler.Wake(routine);
    }

    /// <summary>Clears the signal and forgets any routine that waited on it, for a fresh wait.</summary>
    public void Reset()
    {
        IsSet = false;
        _waiting = null;
        _scheduler = null;
    }

    internal void Park(RoutineScheduler scheduler, Routine routine)
    {
        _scheduler = scheduler;
        _waiting = routine;
    }
}

using System.Collections;
using Engine.Scenes;

namespace Engine.Routines;

/// <summary>
/// A routine spread over frames: an enumerator whose yields say what to wait for — <c>null</c> for the next
/// frame, <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// an <see cref="IYieldInstruction"/> such as <see cref="WaitUntil"/>, another <see cref="Routine"/>, a
/// <see cref="Task"/>, a <see cref="WaitForSignal"/>, or a nested enumerator, which runs as part of this routine.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    // The enumerator running now; the ones it was nested in wait beneath it, made only when a routine nests.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>Starts the ended routine over with a new body, as if it were new.</summary>
    internal void Restart(IEnumerator body)
    {
        _top = body;
        _outer?.Clear();
        Wait = null;
        IsDone = false;
        WasStopped = false;
    }

    /// <summary>The enumerator to move next; null once the routine has run out.</summary>
    internal IEnumerator? Top => _top;

    /// <summary>Runs a nested enumerator as part of this routine, before the rest of the current one.</summary>
    internal void Push(IEnumerator nested)
    {
        if (_top is not null)
            (_outer ??= new Stack<IEnumerator>()).Push(_top);
        _top = nested;
    }

    /// <summary>The current enumerator has ended: the one it was nested in carries on; false when none is left.</summary>
    internal bool Pop()
    {
        _top = _outer is { Count: > 0 } outer ? outer.Pop() : null;
        return _top is not null;
    }

    internal Component? Owner { get; }

    internal object? Wait { get; set; }

    internal long ResumeFrame { get; set; }

    internal double ResumeAt { get; set; }

    // Its neighbours in the scheduler's list of routines waiting for a frame, where it stays put while it waits.
    internal Routine? NextWaiting;
    internal Routine? PreviousWaiting;

    // Where the scheduler holds it: in the frame list, in the end-of-frame list, or inside its own MoveNext.
    internal bool IsLinked;
    internal bool InEndOfFrame;
    internal bool IsRunning;

    /// <summary>Ended and held nowhere by the scheduler, so that it can be started over without a stray resume.</summary>
    internal bool CanRestart => IsDone && !IsLinked && !InEndOfFrame && !IsRunning;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    public bool WasStopped { get; private set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    public void Stop()
    {
        if (IsDone)
            return;
        WasStopped = true;
        Finish();
    }

    internal void Finish()
    {
        IsDone = true;
        _top = null;
        _outer?.Clear();
        Owner?.ForgetRoutine(this);
    }
}

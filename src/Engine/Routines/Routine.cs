using System.Collections;
using Engine.Scenes;

namespace Engine.Routines;

/// <summary>
/// A routine spread over frames: an enumerator whose yields say what to wait for — <c>null</c> for the next
/// frame, <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// an <see cref="IYieldInstruction"/> such as <see cref="WaitUntil"/>, another <see cref="Routine"/>, a
/// <see cref="Task"/>, or a nested enumerator, which runs as part of this routine.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    internal Component? Owner { get; }

    internal object? Wait { get; set; }

    internal long ResumeFrame { get; set; }

    internal double ResumeAt { get; set; }

    // Its neighbours in the scheduler's list of routines waiting for a frame, where it stays put while it waits.
    internal Routine? NextWaiting;
    internal Routine? PreviousWaiting;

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
        Frames.Clear();
        Owner?.ForgetRoutine(this);
    }
}

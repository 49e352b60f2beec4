using System.Collections;

namespace Engine.Routines;

/// <summary>
/// A routine body that waits for the end of the frame and then calls an action, kept by its owner and started again
/// (with <see cref="Scenes.Component.RestartRoutine"/>) each time the action is due, so that a call put off to the
/// end of a frame again and again allocates nothing.
/// </summary>
public sealed class EndOfFrameCall : IEnumerator
{
    private readonly Action _action;
    private int _step;

    public EndOfFrameCall(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
    }

    public object? Current { get; private set; }

    /// <summary>Makes the body ready to wait and call from its start; returns itself, to hand to the routine.</summary>
    public EndOfFrameCall Rewound()
    {
        _step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                Current = WaitForEndOfFrame.Instance;
                return true;
            case 1:
                Current = null;
                _action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Rewound();
}

using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Game.Visitors.Common;

/// <summary>
/// The routine body that watches one walk of a figure, kept by its <see cref="VisitorMovement"/> and started over
/// for walk after walk, so that walking allocates nothing. It waits for the end of the frame, for the path, raises
/// the movement's Moved, and then waits for the arrival without being asked each frame: the agent's Settled sets
/// its signal once the figure stands at its stopping distance. A frame later the movement raises Stopped.
/// </summary>
internal sealed class VisitorWalk : IEnumerator
{
    private readonly VisitorMovement _movement;
    private readonly WaitForSignal _arrival = new();
    private Vector3 _target;
    private int _step;
    private bool _awaitsArrival;

    public VisitorWalk(VisitorMovement movement)
    {
        _movement = movement;
    }

    /// <summary>The routine that ran this body last; started over for its next walk when it has ended.</summary>
    public Routine? Routine { get; set; }

    public object? Current { get; private set; }

    /// <summary>Makes the body ready to watch a walk to <paramref name="target"/> from its first step.</summary>
    public VisitorWalk For(Vector3 target)
    {
        _target = target;
        _step = 0;
        _awaitsArrival = false;
        _arrival.Reset();
        Current = null;
        return this;
    }

    /// <summary>The agent may have arrived: ends the wait when it has.</summary>
    public void OnSettled()
    {
        if (!_awaitsArrival || !_movement.HasArrived(_target))
            return;
        _awaitsArrival = false;
        _arrival.Set();
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                Current = WaitForEndOfFrame.Instance;
                return true;
            case 1:
                if (_movement.Agent.PathPending)
                {
                    Current = null;
                    return true;
                }
                _step = 2;
                Current = WaitForEndOfFrame.Instance;
                // A handler may start another walk, which stops this routine before it waits.
                _movement.RaiseMoved();
                return true;
            case 2:
                _step = 3;
                // Asked here first; after this only the agent's Settled asks again.
                if (!_movement.HasArrived(_target))
                {
                    _awaitsArrival = true;
                    Current = _arrival;
                    return true;
                }
                goto case 3;
            case 3:
                _step = 4;
                Current = null;
                return true;
            case 4:
                _step = 5;
                Current = null;
                _movement.EndWalk();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A walk is started over with For.");
}

using System.Numerics;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.Visitors.Common;

/// <summary>
/// Walks a figure with its navigation agent and turns it on the spot. A walk reports <see cref="Moved"/> once its
/// path exists and <see cref="Stopped"/> once the figure stands at its stopping distance; a turn reports
/// <see cref="ActionCompleted"/>. Holders listen to these events rather than watch their figures.
/// </summary>
public sealed class VisitorMovement : Component
{
    private const float TurnSeconds = 0.5f;

    private readonly Action _onTurned;
    private readonly Action _onSettled;
    // Two bodies in turn: the one whose walk has just ended is still running while its Stopped starts the next walk.
    private readonly VisitorWalk _walkA;
    private readonly VisitorWalk _walkB;
    private readonly VisitorHandlers _moved = new();
    private readonly VisitorHandlers _stopped = new();
    private readonly VisitorHandlers _actionCompleted = new();
    private readonly VisitorHandlers _halted = new();
    private VisitorWalk? _walk;
    private NavAgent _agent = null!;
    private Routine? _moveRoutine;
    // One tween for every turn of the figure's life, restarted at each: figures turn at every desk and seat.
    private Tweener<float> _turn = null!;
    private bool _isTurning;

    public VisitorMovement()
    {
        _onTurned = OnTurned;
        _onSettled = OnSettled;
        _walkA = new VisitorWalk(this);
        _walkB = new VisitorWalk(this);
    }

    /// <summary>The walk has really started: its path exists.</summary>
    public event Action? Moved
    {
        add => _moved.Add(value);
        remove => _moved.Remove(value);
    }

    /// <summary>The figure has arrived. Holders come and go at every walk; subscribing allocates nothing.</summary>
    public event Action? Stopped
    {
        add => _stopped.Add(value);
        remove => _stopped.Remove(value);
    }

    /// <summary>A turn has finished.</summary>
    public event Action? ActionCompleted
    {
        add => _actionCompleted.Add(value);
        remove => _actionCompleted.Remove(value);
    }

    /// <summary>A walk was abandoned by <see cref="Stop"/>: the figure stands still and no <see cref="Stopped"/> follows.</summary>
    public event Action? Halted
    {
        add => _halted.Add(value);
        remove => _halted.Remove(value);
    }

    /// <summary>
    /// The figure was put on a spot: true with its agent left off (it sits there until it walks again), false with
    /// its agent on (it stands).
    /// </summary>
    public event Action<bool>? Seated;

    public NavAgent Agent => _agent;

    public bool IsWalking => _moveRoutine is { IsDone: false };

    public bool IsTurning => _isTurning;

    protected override void Awake()
    {
        _agent = GetComponent<NavAgent>()
            ?? throw new InvalidOperationException($"'{Name}' has no NavAgent to walk with: add it before the VisitorMovement.");
        _agent.IsStopped = true;
        _agent.Settled += _onSettled;
        // Made with the figure and left stopped, so that not even a figure's first turn makes a tween.
        _turn = Transform.TweenYaw(Transform.Yaw, TurnSeconds).OnComplete(_onTurned);
        _turn.Kill();
    }

    protected override void OnDestroy()
    {
        if (_agent is not null)
            _agent.Settled -= _onSettled;
    }

    /// <summary>Walks to a point; an earlier walk is abandoned without <see cref="Stopped"/>.</summary>
    public void Move(Vector3 targetPosition)
    {
        AbandonWalk();
        _agent.IsStopped = false;
        _agent.SetDestination(targetPosition);
        var walk = _walk == _walkA ? _walkB : _walkA;
        _walk = walk;
        walk.Routine = RestartRoutine(walk.Routine, walk.For(targetPosition));
        _moveRoutine = walk.Routine;
    }

    /// <summary>Abandons the current walk where the figure stands and cancels a turn; neither reports its end.</summary>
    public void Stop()
    {
        if (AbandonWalk())
        {
            _agent.Stop();
            _halted.Raise();
        }
        CancelTurn();
    }

    /// <summary>Turns the figure to a yaw in degrees over half a second, then raises <see cref="ActionCompleted"/>.</summary>
    public void Rotate(float yaw)
    {
        CancelTurn();
        _turn.Restart(yaw);
        _isTurning = true;
    }

    /// <summary>
    /// Puts the figure on a spot, facing its way, with the agent switched off meanwhile; the agent stays off when
    /// <paramref name="isAgentEnable"/> is false, as for a figure sitting on a seat.
    /// </summary>
    public void SetPosition(Transform target, bool isAgentEnable)
    {
        ArgumentNullException.ThrowIfNull(target);
        _agent.Enabled = false;
        Transform.Position = target.Position;
        Transform.Yaw = target.Yaw;
        _agent.Enabled = isAgentEnable;
        Seated?.Invoke(!isAgentEnable);
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetRotation(float yaw) => Transform.Yaw = yaw;

    public void SetTransform(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Transform.Position = target.Position;
        Transform.Yaw = target.Yaw;
    }

    /// <summary>Switches the agent on or off.</summary>
    public void SetActive(bool isActive) => _agent.Enabled = isActive;

    /// <summary>
    /// Ends whatever the figure was doing and drops every handler but those of the figure's own parts, as its figure
    /// goes back to be reused: a holder that let it go while listening must not hear the next visitor's walks.
    /// </summary>
    internal void ForgetHolders()
    {
        Stop();
        _moved.RemoveAllBut(GameObject);
        _stopped.RemoveAllBut(GameObject);
        _actionCompleted.RemoveAllBut(GameObject);
        _halted.RemoveAllBut(GameObject);
    }

    /// <summary>Makes the agent ready for a new visitor: switched on and halted, as a new figure's is.</summary>
    internal void Renew()
    {
        _agent.Enabled = true;
        _agent.IsStopped = true;
    }

    internal void RaiseMoved() => _moved.Raise();

    /// <summary>The walk's last step: the agent halts and the holders hear of the arrival.</summary>
    internal void EndWalk()
    {
        _moveRoutine = null;
        _agent.Stop();
        _stopped.Raise();
    }

    /// <summary>
    /// At the stopping distance of the path's end. A figure that cannot reach its target arrives at the closest
    /// point it can get to, and one that finds no path at all arrives where it stands: waiting for a walk that can
    /// never end would keep its holder busy for good.
    /// </summary>
    internal bool HasArrived(Vector3 targetPosition)
    {
        if (_agent.PathPending)
            return false;
        if (_agent.PathStatus == PathStatus.Invalid)
        {
            Log.Warning($"'{Name}' finds no way from {Transform.Position} to {targetPosition} and stays where it is.");
            return true;
        }
        var remaining = _agent.RemainingDistance;
        if (float.IsInfinity(remaining) || remaining - _agent.StoppingDistance > float.Epsilon)
            return false;
        if (_agent.PathStatus == PathStatus.Partial)
            Log.Warning($"'{Name}' cannot reach {targetPosition} and stops at {Transform.Position}, as close as it gets.");
        return true;
    }

    /// <summary>Stops the routine watching a walk; true when there was one.</summary>
    private bool AbandonWalk()
    {
        var routine = _moveRoutine;
        _moveRoutine = null;
        if (routine is null || routine.IsDone)
            return false;
        StopRoutine(routine);
        return true;
    }

    private void CancelTurn()
    {
        if (!_isTurning)
            return;
        _isTurning = false;
        _turn.Kill();
    }

    private void OnSettled()
    {
        if (IsWalking)
            _walk!.OnSettled();
    }

    private void OnTurned()
    {
        _isTurning = false;
        _actionCompleted.Raise();
    }
}

using System.Numerics;
using Engine.Routines;

namespace Game.Visitors.Common;

/// <summary>
/// The wait of a walk for its figure's arrival, kept by its <see cref="VisitorMovement"/> for walk after walk: the
/// scheduler asks it once a frame, where the walk's routine would otherwise be resumed only to ask itself.
/// </summary>
internal sealed class VisitorArrival : IYieldInstruction
{
    private readonly VisitorMovement _movement;
    private Vector3 _target;

    public VisitorArrival(VisitorMovement movement)
    {
        _movement = movement;
    }

    public bool KeepWaiting => !_movement.HasArrived(_target);

    /// <summary>Waits for the arrival at <paramref name="target"/> from now on.</summary>
    public VisitorArrival For(Vector3 target)
    {
        _target = target;
        return this;
    }
}

using System.Numerics;
using Game.Visitors.Common;

namespace Game.Interaction.Gathering.Common;

/// <summary>
/// One visitor on its way to a gathering place: it walks to the target and, when a facing is given, turns to it;
/// then the appointment is complete. Appointments are reused from visitor to visitor.
/// </summary>
internal sealed class VisitorAppointment
{
    private readonly Action<VisitorAppointment> _completed;
    private readonly Action _onStopped;
    private readonly Action _onTurned;
    private float? _targetYaw;

    public VisitorAppointment(Action<VisitorAppointment> completed)
    {
        _completed = completed;
        _onStopped = OnStopped;
        _onTurned = OnTurned;
    }

    public Visitor? Visitor { get; private set; }

    public void Start(Visitor visitor, Vector3 target, float? targetYaw)
    {
        Visitor = visitor;
        _targetYaw = targetYaw;
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(target);
    }

    /// <summary>Detaches from the visitor, which stops where it stands, without completing.</summary>
    public void End()
    {
        var movement = Visitor!.Movement;
        movement.Stopped -= _onStopped;
        movement.ActionCompleted -= _onTurned;
        movement.Stop();
    }

    public void Clear()
    {
        Visitor = null;
        _targetYaw = null;
    }

    private void OnStopped()
    {
        var movement = Visitor!.Movement;
        movement.Stopped -= _onStopped;
        if (_targetYaw is { } yaw)
        {
            movement.ActionCompleted += _onTurned;
            movement.Rotate(yaw);
            return;
        }
        movement.Stop();
        _completed(this);
    }

    private void OnTurned()
    {
        Visitor!.Movement.ActionCompleted -= _onTurned;
        _completed(this);
    }
}

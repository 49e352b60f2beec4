using System.Numerics;
using Game.Visitors.Common;

namespace Game.Interaction.Gathering.Common;

/// <summary>
/// The visitors on their way to one gathering place, in order of arrival. A visitor leaves the collection before
/// its arrival is reported, so the place never counts a visitor it has let go.
/// </summary>
internal sealed class VisitorAppointmentCollection
{
    private readonly List<VisitorAppointment> _appointments = new();
    private readonly Stack<VisitorAppointment> _spare = new();
    private readonly Action<VisitorAppointment> _onCompleted;
    private readonly Action<Visitor> _arrived;

    /// <param name="arrived">Told of each visitor whose appointment completed, after it has left the collection.</param>
    public VisitorAppointmentCollection(Action<Visitor> arrived)
    {
        _arrived = arrived;
        _onCompleted = OnCompleted;
    }

    public int Count => _appointments.Count;

    public Visitor this[int index] => _appointments[index].Visitor!;

    public void Add(Visitor visitor, Vector3 target, float? targetYaw = null)
    {
        var appointment = _spare.Count > 0 ? _spare.Pop() : new VisitorAppointment(_onCompleted);
        _appointments.Add(appointment);
        appointment.Start(visitor, target, targetYaw);
    }

    /// <summary>Ends the appointment at <paramref name="index"/> early: the visitor stops and leaves the collection.</summary>
    public Visitor TakeAt(int index)
    {
        var appointment = _appointments[index];
        appointment.End();
        _appointments.RemoveAt(index);
        return Recycle(appointment);
    }

    /// <summary>The visitor who came last, taken out early.</summary>
    public Visitor? TakeLast() => _appointments.Count == 0 ? null : TakeAt(_appointments.Count - 1);

    private void OnCompleted(VisitorAppointment appointment)
    {
        _appointments.Remove(appointment);
        _arrived(Recycle(appointment));
    }

    private Visitor Recycle(VisitorAppointment appointment)
    {
        var visitor = appointment.Visitor!;
        appointment.Clear();
        _spare.Push(appointment);
        return visitor;
    }
}

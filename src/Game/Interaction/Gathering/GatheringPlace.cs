using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;

namespace Game.Interaction.Gathering;

/// <summary>Walks every visitor it is given to one spot and lets it go on arrival; it never refuses.</summary>
public class GatheringPlace : Component, IGatheringPlace
{
    private readonly VisitorAppointmentCollection _visitorAppointmentCollection;

    public GatheringPlace()
    {
        _visitorAppointmentCollection = new VisitorAppointmentCollection(OnArrived);
    }

    /// <summary>The spot visitors walk to; set before the place wakes.</summary>
    public Transform? TargetPoint { get; set; }

    public event Action<Visitor, bool>? VisitorFreed;

    public int VisitorCount => _visitorAppointmentCollection.Count;

    protected Transform Target => TargetPoint ?? throw MissingTarget();

    protected override void Awake()
    {
        if (TargetPoint is null)
            throw MissingTarget();
    }

    public virtual bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        _visitorAppointmentCollection.Add(visitor, Target.Position);
        return true;
    }

    /// <summary>Takes out the visitor who came last; it stops where it stands and no release is reported.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = _visitorAppointmentCollection.TakeLast();
        return visitor is not null;
    }

    protected Visitor VisitorAt(int index) => _visitorAppointmentCollection[index];

    /// <summary>Lets the visitor at <paramref name="index"/> go at once, as if it had arrived.</summary>
    protected void CompleteAt(int index) => OnArrived(_visitorAppointmentCollection.TakeAt(index));

    protected void RaiseVisitorFreed(Visitor visitor, bool isSelfLeave) => VisitorFreed?.Invoke(visitor, isSelfLeave);

    private void OnArrived(Visitor visitor) => VisitorFreed?.Invoke(visitor, true);

    private InvalidOperationException MissingTarget() => new($"Gathering place '{Name}' has no target point.");
}

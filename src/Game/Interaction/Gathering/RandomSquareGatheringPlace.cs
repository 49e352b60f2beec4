using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;

namespace Game.Interaction.Gathering;

/// <summary>
/// Sends each visitor to its own random spot of a rectangle of the floor, where it turns the given way; then it is
/// let go. Visitors cannot be taken out on the way.
/// </summary>
public sealed class RandomSquareGatheringPlace : Component, IGatheringPlace
{
    private readonly VisitorAppointmentCollection _visitorAppointmentCollection;

    public RandomSquareGatheringPlace()
    {
        _visitorAppointmentCollection = new VisitorAppointmentCollection(OnArrived);
    }

    public Transform? TopLeftPoint { get; set; }

    public Transform? BottomRightPoint { get; set; }

    /// <summary>The way visitors face once they stand on their spot.</summary>
    public Transform? TargetRotation { get; set; }

    public event Action<Visitor, bool>? VisitorFreed;

    public int VisitorCount => _visitorAppointmentCollection.Count;

    public FloorArea Area => FloorArea.Between(
        (TopLeftPoint ?? throw Missing()).Position,
        (BottomRightPoint ?? throw Missing()).Position);

    protected override void Awake()
    {
        if (TopLeftPoint is null || BottomRightPoint is null || TargetRotation is null)
            throw Missing();
    }

    public bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        _visitorAppointmentCollection.Add(visitor, Area.RandomPoint(Runtime.Random), TargetRotation!.Yaw);
        return true;
    }

    /// <summary>Always false: visitors are not taken out on their way here.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    private void OnArrived(Visitor visitor) => VisitorFreed?.Invoke(visitor, true);

    private InvalidOperationException Missing() =>
        new($"Gathering place '{Name}' needs both corner points and a target rotation.");
}

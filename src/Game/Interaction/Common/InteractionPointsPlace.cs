using Game.Visitors.Common;

namespace Game.Interaction.Common;

/// <summary>
/// A place made of points (seats, spots) set in the scene. It is busy while none of its points is free, and
/// offers each visitor to its points in <see cref="OrderPoints"/> order until one takes it.
/// </summary>
public abstract class InteractionPointsPlace : InteractionPlace
{
    private readonly Action<bool> _onPointBusyChanged;
    private readonly Action<Visitor, bool> _onPointFreed;

    protected InteractionPointsPlace()
    {
        _onPointBusyChanged = OnPointBusyChanged;
        _onPointFreed = OnVisitorFreed;
    }

    /// <summary>The points of the place; set before <see cref="InteractionPlace.Init"/>.</summary>
    public InteractionPoint[] InteractionPoints { get; set; } = [];

    public override bool TryAddVisitor(Visitor visitor) => TryGive(visitor, load: false);

    public override bool TryLoadVisitor(Visitor visitor) => TryGive(visitor, load: true);

    protected override void OnInit()
    {
        foreach (var point in InteractionPoints)
        {
            point.Init();
            point.BusyChanged += _onPointBusyChanged;
            point.VisitorFreed += _onPointFreed;
        }
        RecalculateBusy();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ImprovedState is null)
            return;
        foreach (var point in InteractionPoints)
        {
            point.BusyChanged -= _onPointBusyChanged;
            point.VisitorFreed -= _onPointFreed;
        }
    }

    /// <summary>Puts the points in the order in which the next visitor is offered to them.</summary>
    protected virtual void OrderPoints()
    {
    }

    private bool TryGive(Visitor visitor, bool load)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (!IsOpen || IsBusy)
            return false;
        OrderPoints();
        foreach (var point in InteractionPoints)
        {
            if (load ? point.TryLoadVisitor(visitor) : point.TryAddVisitor(visitor))
                return true;
        }
        return false;
    }

    private void OnPointBusyChanged(bool isBusy) => RecalculateBusy();

    private void RecalculateBusy()
    {
        foreach (var point in InteractionPoints)
        {
            if (point.IsOpen && !point.IsBusy)
            {
                IsBusy = false;
                return;
            }
        }
        IsBusy = true;
    }
}

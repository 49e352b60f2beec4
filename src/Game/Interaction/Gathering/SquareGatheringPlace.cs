using Engine.Scenes;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Mirt.Time.Timer;

namespace Game.Interaction.Gathering;

/// <summary>
/// A gathering place over a rectangle of the floor: visitors walk towards its spot and have arrived as soon as
/// they stand inside the rectangle (checked on the timer ticker's ticks); one already inside arrives at once.
/// </summary>
public sealed class SquareGatheringPlace : GatheringPlace
{
    private readonly Action _onTick;
    private TimerTicker? _ticker;

    public SquareGatheringPlace()
    {
        _onTick = OnTick;
    }

    public Transform? TopLeftPoint { get; set; }

    public Transform? BottomRightPoint { get; set; }

    /// <summary>The ticker to check on; the game's shared one when none is set.</summary>
    public TimerTicker? TimerTicker { get; set; }

    public FloorArea Area => FloorArea.Between(
        (TopLeftPoint ?? throw MissingCorner()).Position,
        (BottomRightPoint ?? throw MissingCorner()).Position);

    public override bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (!Area.Contains(visitor.Transform.Position))
            return base.TryAddVisitor(visitor);
        RaiseVisitorFreed(visitor, true);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        if (TopLeftPoint is null || BottomRightPoint is null)
            throw MissingCorner();
        _ticker = TimerTicker ?? TimerTicker.Instance
            ?? throw new InvalidOperationException($"Gathering place '{Name}' has no timer ticker to check on.");
        _ticker.Tick += _onTick;
    }

    protected override void OnDestroy()
    {
        if (_ticker is not null)
            _ticker.Tick -= _onTick;
    }

    private void OnTick()
    {
        var area = Area;
        // A visitor let go leaves the list, so the next one moves up to the same index.
        for (var i = 0; i < VisitorCount;)
        {
            if (area.Contains(VisitorAt(i).Transform.Position))
                CompleteAt(i);
            else
                i++;
        }
    }

    private InvalidOperationException MissingCorner() => new($"Gathering place '{Name}' needs both corner points.");
}

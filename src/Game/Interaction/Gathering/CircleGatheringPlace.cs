using System.Numerics;
using Mirt.Time.Timer;

namespace Game.Interaction.Gathering;

/// <summary>
/// A gathering place whose visitors stop as soon as they are within a distance of its spot, so that a crowd does
/// not pile up on the spot itself. The distance is checked on the timer ticker's ticks.
/// </summary>
public sealed class CircleGatheringPlace : GatheringPlace
{
    private readonly Action _onTick;
    private TimerTicker? _ticker;

    public CircleGatheringPlace()
    {
        _onTick = OnTick;
    }

    /// <summary>Visitors closer than this to the spot (in a straight line) have arrived.</summary>
    public float TargetDistance { get; set; } = 5f;

    /// <summary>The ticker to check on; the game's shared one when none is set.</summary>
    public TimerTicker? TimerTicker { get; set; }

    protected override void Awake()
    {
        base.Awake();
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
        var target = Target.Position;
        // A visitor let go leaves the list, so the next one moves up to the same index.
        for (var i = 0; i < VisitorCount;)
        {
            if (Vector3.Distance(VisitorAt(i).Transform.Position, target) < TargetDistance)
                CompleteAt(i);
            else
                i++;
        }
    }
}

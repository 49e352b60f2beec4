using Engine.Scenes;
using Game.Core.World.Runways;
using Game.Interaction.Gathering.Common;
using Game.Interaction.Wait;
using Game.Visitors.Common;

namespace Game.GameWorld.Runways;

/// <summary>
/// Where a runway's called visitors stand until boarding, and the aircraft door they then walk to; a visitor that
/// reaches the door has boarded and leaves the scene. The booked count lives in the runway's state, so it survives
/// a restart even though the figures do not.
/// </summary>
public sealed class BoardingPlace : Component
{
    private readonly Action<Visitor, bool> _onBoarded;
    private IGatheringPlace? _subscribedPoint;
    private RunwayState? _state;

    public BoardingPlace()
    {
        _onBoarded = OnBoarded;
    }

    /// <summary>The standing spots of called visitors; there must be at least as many as the largest aircraft has seats.</summary>
    public WaitPlace? WaitPlace { get; set; }

    /// <summary>The aircraft door; set before the place wakes.</summary>
    public IGatheringPlace? BoardingPoint { get; set; }

    /// <summary>Visitors booked on the current flight, kept in the runway's state.</summary>
    public int VisitorCount
    {
        get => State.CustomerCount;
        set => State.CustomerCount = value;
    }

    private RunwayState State =>
        _state ?? throw new InvalidOperationException($"Boarding place '{Name}' is used before its runway gave it a state.");

    private WaitPlace Spots =>
        WaitPlace ?? throw new InvalidOperationException($"Boarding place '{Name}' has no wait place.");

    private IGatheringPlace Door =>
        BoardingPoint ?? throw new InvalidOperationException($"Boarding place '{Name}' has no boarding point.");

    public void Init(RunwayState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _state = state;
    }

    protected override void Awake()
    {
        _subscribedPoint = Door;
        _subscribedPoint.VisitorFreed += _onBoarded;
    }

    protected override void OnDestroy()
    {
        if (_subscribedPoint is not null)
            _subscribedPoint.VisitorFreed -= _onBoarded;
    }

    /// <summary>Books the visitor and sends it to a free standing spot; false when every spot is taken.</summary>
    public bool TryAddVisitor(Visitor customer)
    {
        if (!Spots.TryAddVisitor(customer))
            return false;
        VisitorCount++;
        return true;
    }

    /// <summary>As <see cref="TryAddVisitor"/>, with the figure put straight on its spot.</summary>
    public bool TryLoadVisitor(Visitor customer)
    {
        if (!Spots.TryLoadVisitor(customer))
            return false;
        VisitorCount++;
        return true;
    }

    /// <summary>Every standing visitor, spot by spot, walks to the aircraft door.</summary>
    public void SendForBoarding()
    {
        var door = Door;
        // Spot by spot as the wait place's own enumeration goes, without making one at every boarding.
        foreach (var point in Spots.Points)
        {
            if (point.TryGetVisitor(out var visitor))
                door.TryAddVisitor(visitor);
        }
    }

    /// <summary>The flight has gone: nobody is booked any more, and visitors still on their way to the door leave the scene.</summary>
    public void ClearBoarding()
    {
        VisitorCount = 0;
        while (Door.TryGetVisitor(out var visitor))
            visitor.Leave();
    }

    private void OnBoarded(Visitor visitor, bool isSelfLeave)
    {
        visitor.Movement.Stop();
        visitor.Leave();
    }
}

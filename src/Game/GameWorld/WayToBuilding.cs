using Engine.Scenes;
using Game.Ways.Common;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.GameWorld;

/// <summary>
/// The street in front of the terminal, two sides with ways into the building and ways away from it. New visitors
/// walk in along a random way of a random side; those the ticket room turns away leave on the other side; every
/// visitor that reaches the end of a way away is gone.
/// </summary>
public sealed class WayToBuilding : Component
{
    // A draw above this half of 0..1000 takes the left side.
    private const int _sideDraw = 1001;
    private const int _leftAbove = 500;

    private readonly Action<Visitor> _onLeftIn;
    private readonly Action<Visitor> _onRightIn;
    private readonly Action<Visitor> _onOut;
    private bool _isWired;

    public WayToBuilding()
    {
        _onLeftIn = OnLeftIntoWayEnded;
        _onRightIn = OnRightIntoWayEnded;
        _onOut = OnOutWayEnded;
    }

    public BuildingEntrance? BuildingEntrance { get; set; }

    /// <summary>A visitor stepped onto the street from where it appears, at that point; for the street's look only.</summary>
    public event Action<System.Numerics.Vector3>? VisitorCame;

    /// <summary>A visitor reached the end of a way away and is gone, at that point; for the street's look only.</summary>
    public event Action<System.Numerics.Vector3>? VisitorWentAway;

    public Way[] LeftIntoWays { get; set; } = [];

    public Way[] RightIntoWays { get; set; } = [];

    public Way[] LeftOutWays { get; set; } = [];

    public Way[] RightOutWays { get; set; } = [];

    /// <summary>A new visitor from the street: it appears at the start of a random way in and walks it.</summary>
    public void AddVisitor(Visitor customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        var way = Pick(IsLeftDrawn() ? LeftIntoWays : RightIntoWays, "in");
        customer.Movement.SetPosition(way.GetStartPoint(), true);
        way.AddVisitor(customer, null);
        VisitorCame?.Invoke(customer.Transform.Position);
    }

    /// <summary>Sends a visitor away from where it stands, along a random way out of a random side.</summary>
    public void AddOutVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        Pick(IsLeftDrawn() ? LeftOutWays : RightOutWays, "out").AddVisitor(visitor, null);
    }

    protected override void Awake()
    {
        foreach (var way in LeftIntoWays)
            way.VisitorFreed += _onLeftIn;
        foreach (var way in RightIntoWays)
            way.VisitorFreed += _onRightIn;
        foreach (var way in LeftOutWays.Concat(RightOutWays))
            way.VisitorFreed += _onOut;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        if (!_isWired)
            return;
        foreach (var way in LeftIntoWays)
            way.VisitorFreed -= _onLeftIn;
        foreach (var way in RightIntoWays)
            way.VisitorFreed -= _onRightIn;
        foreach (var way in LeftOutWays.Concat(RightOutWays))
            way.VisitorFreed -= _onOut;
    }

    private bool IsLeftDrawn() => Runtime.Random.Range(0, _sideDraw) > _leftAbove;

    private Way Pick(Way[] ways, string direction) =>
        ways.GetRandom(Runtime.Random)
        ?? throw new InvalidOperationException($"The way to the building '{Name}' has no way {direction} on that side.");

    // Visitors the ticket room turns away leave on the other side of the street.
    private void OnLeftIntoWayEnded(Visitor visitor) => Enter(visitor, RightOutWays);

    private void OnRightIntoWayEnded(Visitor visitor) => Enter(visitor, LeftOutWays);

    private void Enter(Visitor visitor, Way[] awayWays)
    {
        var entrance = BuildingEntrance ?? throw new InvalidOperationException($"The way to the building '{Name}' has no entrance.");
        if (!entrance.TryAddCustomer(visitor))
            Pick(awayWays, "out").AddVisitor(visitor, null);
    }

    private void OnOutWayEnded(Visitor visitor)
    {
        VisitorWentAway?.Invoke(visitor.Transform.Position);
        visitor.Leave();
    }
}

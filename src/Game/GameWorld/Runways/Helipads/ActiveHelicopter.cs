using Engine.Scenes;
using Game.GameWorld.Runways.Helipads.Helicopters;

namespace Game.GameWorld.Runways.Helipads;

/// <summary>
/// The helicopter of a helipad. Called in, it flies from afar to above the pad in 6 to 9 seconds, slowing as it
/// comes, then settles on the pad and lets its rotor wind down. Sent away, it rises above the pad, turns to its
/// leaving heading and flies off, speeding up, until it is gone and parked with its creator.
/// </summary>
public sealed class ActiveHelicopter : Component, IActiveAircraft
{
    private const float _minimumFlightSeconds = 6f;
    private const float _maximumFlightSeconds = 9f;

    private Helicopter? _helicopter;

    public HelicopterCreator? HelicopterCreator { get; set; }

    /// <summary>Where arriving helicopters appear.</summary>
    public Transform? SpawnPoint { get; set; }

    /// <summary>Above the pad, on the way in.</summary>
    public Transform? HoverPoint { get; set; }

    /// <summary>On the pad.</summary>
    public Transform? WaitPoint { get; set; }

    /// <summary>Above the pad on the way out, facing the leaving heading.</summary>
    public Transform? ReverseHoverPoint { get; set; }

    /// <summary>Far away, where leaving helicopters vanish.</summary>
    public Transform? DestroyPoint { get; set; }

    /// <summary>The helicopter called in or standing on the pad; none once it has been sent.</summary>
    public Helicopter? Helicopter => _helicopter;

    /// <exception cref="InvalidOperationException">A point or the creator is missing, or the creator has no templates.</exception>
    public void Call(int id)
    {
        var flightSeconds = DrawFlightSeconds();
        var hover = Point(HoverPoint, nameof(HoverPoint));
        var pad = Point(WaitPoint, nameof(WaitPoint));
        var helicopter = Creator.CreateAircraft(id, Point(SpawnPoint, nameof(SpawnPoint)));
        _helicopter = helicopter;
        helicopter.MovePropeller();
        helicopter.Flight.Arrive(hover.Position, pad.Position, flightSeconds);
    }

    /// <exception cref="InvalidOperationException">The pad or the creator is missing, or the creator has no templates.</exception>
    public void CreateAtWaitPoint(int id) => _helicopter = Creator.CreateAircraft(id, Point(WaitPoint, nameof(WaitPoint)));

    /// <exception cref="InvalidOperationException">A point of the way out is missing.</exception>
    public void Send()
    {
        var helicopter = _helicopter;
        if (helicopter is null)
            return;
        var flightSeconds = DrawFlightSeconds();
        var hover = Point(ReverseHoverPoint, nameof(ReverseHoverPoint));
        var away = Point(DestroyPoint, nameof(DestroyPoint));
        _helicopter = null;
        helicopter.MovePropeller();
        // One that has not quite landed leaves from where it is.
        helicopter.Flight.Leave(hover.Position, hover.Yaw, away.Position, flightSeconds);
    }

    private HelicopterCreator Creator =>
        HelicopterCreator ?? throw new InvalidOperationException($"Helicopter stand '{Name}' has no helicopter creator.");

    private float DrawFlightSeconds() => Runtime.Random.Range(_minimumFlightSeconds, _maximumFlightSeconds);

    private Transform Point(Transform? point, string name) =>
        point ?? throw new InvalidOperationException($"Helicopter stand '{Name}' has no {name}.");
}

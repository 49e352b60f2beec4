using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// Takes an airplane away from its gate: pushed back along the backwards way, then half as fast again along the
/// runway, after which it is gone (parked with its creator). A new departure clears away an airplane still leaving
/// from the last one.
/// </summary>
public sealed class AirplaneSending : Component
{
    private const float _takeOffSpeedFactor = 1.5f;

    private readonly Action _onBackedOut;
    private readonly Action _onTookOff;
    private AirplaneEntity? _airplane;

    public AirplaneSending()
    {
        _onBackedOut = OnBackedOut;
        _onTookOff = OnTookOff;
    }

    /// <summary>From the gate back to the runway, run backwards.</summary>
    public AirplanePath? BackwardsWay { get; set; }

    /// <summary>The take-off run.</summary>
    public AirplanePath? RunwayWay { get; set; }

    /// <summary>How the airplane speeds up and climbs along the take-off run; none keeps it taxiing on the floor.</summary>
    public FlightProfile? TakeOff { get; set; }

    /// <summary>The airplane leaving now, or none.</summary>
    public AirplaneEntity? Airplane => _airplane;

    /// <exception cref="InvalidOperationException">A way is missing.</exception>
    public void Send(AirplaneEntity airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        var backwardsWay = BackwardsWay ?? throw Missing(nameof(BackwardsWay));
        if (_airplane is { } earlier)
            Discard(earlier);
        _airplane = airplane;
        var follower = airplane.PathFollower;
        follower.Path = backwardsWay;
        follower.IsBackwards = true;
        follower.Profile = null;
        follower.StartFollowing();
        airplane.StartMove();
        follower.EndReached += _onBackedOut;
    }

    private void OnBackedOut()
    {
        var follower = _airplane!.PathFollower;
        follower.EndReached -= _onBackedOut;
        follower.Path = RunwayWay ?? throw Missing(nameof(RunwayWay));
        follower.IsBackwards = false;
        follower.Speed *= _takeOffSpeedFactor;
        follower.Profile = TakeOff;
        follower.StartFollowing();
        follower.EndReached += _onTookOff;
    }

    private void OnTookOff()
    {
        var airplane = _airplane!;
        _airplane = null;
        airplane.PathFollower.EndReached -= _onTookOff;
        airplane.Park();
    }

    private void Discard(AirplaneEntity airplane)
    {
        var follower = airplane.PathFollower;
        follower.Stop();
        follower.EndReached -= _onBackedOut;
        follower.EndReached -= _onTookOff;
        airplane.Park();
    }

    private InvalidOperationException Missing(string part) => new($"Airplane sending '{Name}' has no {part}.");
}

using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// The airplane at a runway's gate: called in, it appears at the spawn point and taxis along the start path to
/// the gate; sent away, it is handed to the runway's <see cref="AirplaneSending"/>.
/// </summary>
public sealed class ActiveAircraft : Component, IActiveAircraft
{
    private readonly Action _onArrived;
    private AirplaneEntity? _airplane;

    public ActiveAircraft()
    {
        _onArrived = OnArrived;
    }

    public AirplaneCreator? AirplaneCreator { get; set; }

    /// <summary>Where arriving airplanes appear.</summary>
    public Transform? SpawnPoint { get; set; }

    /// <summary>The parking position at the gate.</summary>
    public Transform? WaitPoint { get; set; }

    /// <summary>From the spawn point to the gate.</summary>
    public AirplanePath? StartPath { get; set; }

    public AirplaneSending? AirplaneSending { get; set; }

    /// <summary>How arriving airplanes come down and slow along the start path; none has them taxi in on the floor.</summary>
    public FlightProfile? Landing { get; set; }

    /// <summary>The airplane called in or parked at the gate; none once it has been sent.</summary>
    public AirplaneEntity? Airplane => _airplane;

    /// <exception cref="InvalidOperationException">A part of the stand is missing, or no template makes that aircraft type.</exception>
    public void Call(int id)
    {
        var airplane = Creator.GetAirplane(id, SpawnPoint ?? throw Missing(nameof(SpawnPoint)));
        _airplane = airplane;
        var follower = airplane.PathFollower;
        follower.Path = StartPath ?? throw Missing(nameof(StartPath));
        follower.IsBackwards = false;
        follower.Profile = Landing;
        follower.StartFollowing();
        follower.EndReached += _onArrived;
        airplane.StartMove();
    }

    /// <exception cref="InvalidOperationException">A part of the stand is missing, or no template makes that aircraft type.</exception>
    public void CreateAtWaitPoint(int id) => _airplane = Creator.GetAirplane(id, WaitPoint ?? throw Missing(nameof(WaitPoint)));

    public void Send()
    {
        var airplane = _airplane;
        if (airplane is null)
            return;
        _airplane = null;
        // One still taxiing in turns round without ever reporting that it parked.
        airplane.PathFollower.EndReached -= _onArrived;
        (AirplaneSending ?? throw Missing(nameof(AirplaneSending))).Send(airplane);
    }

    private AirplaneCreator Creator => AirplaneCreator ?? throw Missing(nameof(AirplaneCreator));

    private void OnArrived()
    {
        var airplane = _airplane!;
        airplane.PathFollower.EndReached -= _onArrived;
        airplane.MoveStop();
    }

    private InvalidOperationException Missing(string part) => new($"Aircraft stand '{Name}' has no {part}.");
}

using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>One airplane in the scene, of the aircraft type <see cref="Id"/>; it tells its parts when it starts and stops moving.</summary>
public sealed class AirplaneEntity : Component
{
    public event Action? MoveStarted;

    public event Action? MoveStopped;

    /// <summary>The aircraft type it shows.</summary>
    public int Id { get; set; }

    public AirplanePathFollower PathFollower { get; set; } = null!;

    /// <summary>How it is drawn; the walkway finds its door from it.</summary>
    public AircraftLook Look { get; set; } = AircraftLooks.DefaultAirplane;

    /// <summary>Nose to tail, in world units.</summary>
    public float Length { get; set; } = 8f;

    public void StartMove() => MoveStarted?.Invoke();

    public void MoveStop() => MoveStopped?.Invoke();
}

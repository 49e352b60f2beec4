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

    /// <summary>Gone from the airport, waiting with its creator to fly again.</summary>
    public bool IsParked { get; private set; }

    /// <summary>Times it has flown off or been cleared away; it comes back as later airplanes of its type.</summary>
    public int Departures { get; private set; }

    internal AirplaneCreator Creator { get; set; } = null!;

    public void StartMove() => MoveStarted?.Invoke();

    public void MoveStop() => MoveStopped?.Invoke();

    /// <summary>It has flown off (or been cleared away): it is put out of sight until it is called again.</summary>
    internal void Park()
    {
        IsParked = true;
        Departures++;
        PathFollower.Stop();
        Creator.Park(this);
    }

    /// <summary>Back for a new flight, as a new airplane of its type stands.</summary>
    internal void Unpark() => IsParked = false;
}

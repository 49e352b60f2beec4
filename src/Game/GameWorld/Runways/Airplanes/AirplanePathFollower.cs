using System.Numerics;
using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// Moves its object along an <see cref="AirplanePath"/> at a steady speed, from where the object stands through
/// every waypoint, with the corners rounded off and the heading turning at a limited rate. Run backwards, it
/// goes from the last waypoint to the first tail first, as an airplane pushed back from its gate.
/// </summary>
public sealed class AirplanePathFollower : Component
{
    // Laid anew at each leg of each flight, into the same storage.
    private readonly AirplaneRoute _route = new();
    private readonly List<Vector3> _points = new();
    private float _speed = 6f;
    private float _travelled;

    /// <summary>Raised once when the object reaches the end of the path; the follower has stopped by then.</summary>
    public event Action? EndReached;

    public AirplanePath? Path { get; set; }

    /// <summary>Runs the path from its last waypoint to its first, facing the way the path runs forwards.</summary>
    public bool IsBackwards { get; set; }

    /// <summary>World units per second of game time.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The speed is negative or not a number.</exception>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A speed is zero or more world units a second.");
            _speed = value;
        }
    }

    /// <summary>How far before and after a waypoint the turn there begins and ends.</summary>
    public float TurnDistance { get; set; } = 3f;

    /// <summary>The fastest the heading turns, in degrees a second.</summary>
    public float TurnSpeed { get; set; } = 180f;

    public bool IsFollowing { get; private set; }

    /// <summary>How speed and height change along the path (a landing, a take-off); none taxis at <see cref="Speed"/> on the floor.</summary>
    public FlightProfile? Profile { get; set; }

    /// <summary>The speed of the last step: <see cref="Speed"/>, or what the profile makes of it there.</summary>
    public float CurrentSpeed => Profile?.SpeedAt(_travelled, Length, _speed) ?? _speed;

    /// <summary>How far along the path the object has come.</summary>
    public float Travelled => _travelled;

    /// <summary>The length of the path being followed, from where the object stood when it set off.</summary>
    public float Length => _route.Length;

    /// <summary>Sets off along <see cref="Path"/> from where the object stands now.</summary>
    /// <exception cref="InvalidOperationException">There is no path.</exception>
    public void StartFollowing()
    {
        var path = Path ?? throw new InvalidOperationException($"'{Name}' has no path to follow.");
        path.GetPositions(IsBackwards, _points);
        _points.Insert(0, Transform.Position);
        _route.Build(_points, TurnDistance);
        _travelled = 0f;
        IsFollowing = true;
        if (Profile is { } profile)
            Transform.Position = Transform.Position with { Y = profile.HeightAt(0f, _route.Length) };
    }

    /// <summary>Stops where the object is, without reaching the end.</summary>
    public void Stop() => IsFollowing = false;

    protected override void Update()
    {
        if (!IsFollowing)
            return;
        var deltaTime = Runtime.Time.DeltaTime;
        var route = _route;
        _travelled = MathF.Min(_travelled + CurrentSpeed * deltaTime, route.Length);
        var (position, direction) = route.Sample(_travelled);
        Transform.Position = Profile is { } profile ? position with { Y = profile.HeightAt(_travelled, route.Length) } : position;
        TurnTowards(direction, deltaTime);
        if (_travelled < route.Length)
            return;
        IsFollowing = false;
        EndReached?.Invoke();
    }

    private void TurnTowards(Vector3 direction, float deltaTime)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-12f)
            return;
        var target = Transform.YawOf(direction) + (IsBackwards ? 180f : 0f);
        var difference = ((target - Transform.Yaw) % 360f + 540f) % 360f - 180f;
        var step = TurnSpeed * deltaTime;
        Transform.Yaw += Math.Clamp(difference, -step, step);
    }
}

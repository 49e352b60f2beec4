namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// How an airplane's speed and height change along a path, by the distance it has come on it: a landing comes in
/// high and fast, touches down and slows to taxiing speed; a take-off taxis at its speed to the runway, speeds up along
/// it, lifts off and climbs until it is gone. Speed and height follow from the distance alone, so they are the same
/// whatever the frame rate.
/// </summary>
public sealed class FlightProfile
{
    private readonly bool _isLanding;
    private readonly float _run;
    private readonly float _ground;
    private readonly float _height;
    private readonly float _speedFactor;

    private FlightProfile(bool isLanding, float run, float ground, float height, float speedFactor)
    {
        if (!(run > 0f) || !(ground >= 0f) || !(height >= 0f) || !(speedFactor >= 1f))
            throw new ArgumentOutOfRangeException(nameof(run), "A flight needs a run above 0, a ground distance and height of 0 or more and a speed factor of 1 or more.");
        _isLanding = isLanding;
        _run = run;
        _ground = ground;
        _height = height;
        _speedFactor = speedFactor;
    }

    /// <summary>
    /// Comes in from <paramref name="height"/> at <paramref name="speedFactor"/> times the taxiing speed, touches down
    /// <paramref name="touchdown"/> along the path and is down to taxiing speed <paramref name="rollout"/> further on.
    /// </summary>
    public static FlightProfile Landing(float touchdown, float rollout, float height, float speedFactor) =>
        new(true, touchdown, rollout, height, speedFactor);

    /// <summary>
    /// Taxis until the last <paramref name="roll"/> of the path, speeds up along it to <paramref name="speedFactor"/>
    /// times the taxiing speed at its end, and lifts off once <paramref name="groundShare"/> of it lies behind,
    /// reaching <paramref name="height"/> at the end.
    /// </summary>
    public static FlightProfile TakeOff(float roll, float groundShare, float height, float speedFactor) =>
        new(false, roll, Math.Clamp(groundShare, 0f, 1f) * roll, height, speedFactor);

    /// <summary>The speed <paramref name="travelled"/> along a path of <paramref name="length"/>, for a taxiing speed.</summary>
    public float SpeedAt(float travelled, float length, float taxiSpeed)
    {
        var top = taxiSpeed * _speedFactor;
        if (_isLanding)
        {
            if (travelled <= _run)
                return top;
            var slowed = _ground > 0f ? Math.Clamp((travelled - _run) / _ground, 0f, 1f) : 1f;
            // Steady braking: the square of the speed falls evenly with the distance.
            return MathF.Sqrt(top * top - (top * top - taxiSpeed * taxiSpeed) * slowed);
        }
        var rolled = RolledOn(travelled, length);
        if (rolled <= 0f)
            return taxiSpeed;
        return MathF.Sqrt(taxiSpeed * taxiSpeed + (top * top - taxiSpeed * taxiSpeed) * MathF.Min(rolled / _run, 1f));
    }

    /// <summary>The height <paramref name="travelled"/> along a path of <paramref name="length"/>.</summary>
    public float HeightAt(float travelled, float length)
    {
        if (_isLanding)
        {
            var left = 1f - Math.Clamp(travelled / _run, 0f, 1f);
            return _height * MathF.Pow(left, 1.5f);
        }
        var climbed = RolledOn(travelled, length) - _ground;
        if (climbed <= 0f || _run <= _ground)
            return 0f;
        return _height * MathF.Pow(MathF.Min(climbed / (_run - _ground), 1f), 1.5f);
    }

    private float RolledOn(float travelled, float length) => travelled - MathF.Max(length - _run, 0f);
}

using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.GameWorld.Street;

/// <summary>
/// A car, taxi or bus on the street: it drives along its lane to where it is sent, speeding up and braking
/// smoothly, moves over to the kerb or back out into the lane on the way, fades in where it comes onto the road and
/// out where it leaves it, and opens a door each time a passenger gets out or in. Once gone it is parked by its
/// traffic and comes back, renewed, as a later vehicle of the same look.
/// </summary>
public sealed class StreetVehicle : Component
{
    private const float _acceleration = 5f;
    private const float _sideways = 1.6f;
    private const float _fadeSeconds = 0.6f;
    private const float _doorSeconds = 0.8f;

    private static readonly Color ShadowColour = new(22, 30, 44, 70);

    private Color _colour;
    private float _speed;
    private float _targetX;
    private float _targetZ;
    private float _fade;
    private float _door;
    private bool _isGoing;

    public float MostSpeed { get; set; } = 11f;

    /// <summary>The body and its shadow, faded in and out together.</summary>
    public SpriteRenderer Body { get; set; } = null!;

    public SpriteRenderer Shadow { get; set; } = null!;

    public VehicleLook Look { get; set; } = VehicleLook.Car;

    /// <summary>The door on the kerb side, lit while a passenger gets out or in.</summary>
    public ShapeRenderer? Door { get; set; }

    /// <summary>Passengers it brings before it may leave.</summary>
    public int Load { get; set; } = 1;

    /// <summary>Passengers who got out or in so far.</summary>
    public int Served { get; private set; }

    /// <summary>Times it has driven off the road and been parked.</summary>
    public int Trips { get; private set; }

    internal StreetTraffic Traffic { get; set; } = null!;

    /// <summary>Standing where it was sent.</summary>
    public bool HasArrived => _speed == 0f && MathF.Abs(Transform.Position.X - _targetX) < 0.01f && MathF.Abs(Transform.Position.Z - _targetZ) < 0.01f;

    /// <summary>
    /// Makes it ready to come onto the road as a new vehicle would: standing, faded out, door shut, nobody served yet,
    /// with a load and a body colour of its own.
    /// </summary>
    public void Renew(int load, Color colour)
    {
        Load = load;
        _colour = colour;
        Served = 0;
        _speed = 0f;
        _targetX = 0f;
        _targetZ = 0f;
        _fade = 0f;
        _door = 0f;
        _isGoing = false;
        ApplyFade();
        if (Door is { } door)
            door.Enabled = false;
    }

    /// <summary>Sends it along the street to <paramref name="x"/>, in the lane at <paramref name="z"/>.</summary>
    public void DriveTo(float x, float z)
    {
        _targetX = x;
        _targetZ = z;
    }

    /// <summary>Drives to <paramref name="x"/> in the lane at <paramref name="z"/>, then fades away and is gone.</summary>
    public void DriveAway(float x, float z)
    {
        DriveTo(x, z);
        _isGoing = true;
    }

    /// <summary>A passenger got out or in: the door opens for a moment.</summary>
    public void Serve()
    {
        Served++;
        _door = _doorSeconds;
    }

    protected override void Update()
    {
        var deltaTime = Runtime.Time.DeltaTime;
        var position = Transform.Position;
        var ahead = _targetX - position.X;
        // Brakes so as to stop where it is sent: no faster than a steady stop from here allows.
        var stopping = MathF.Sqrt(2f * _acceleration * MathF.Abs(ahead));
        _speed = MathF.Min(MathF.Min(_speed + _acceleration * deltaTime, MostSpeed), stopping);
        var step = MathF.Min(_speed * deltaTime, MathF.Abs(ahead));
        position.X += MathF.Sign(ahead) * step;
        if (MathF.Abs(_targetX - position.X) < 0.01f)
        {
            position.X = _targetX;
            _speed = 0f;
        }
        var across = _targetZ - position.Z;
        position.Z += MathF.Sign(across) * MathF.Min(MathF.Abs(across), _sideways * deltaTime);
        Transform.Position = position;

        var arrived = HasArrived;
        var fade = Math.Clamp(_fade + (_isGoing && arrived ? -deltaTime : deltaTime) / _fadeSeconds, 0f, 1f);
        if (fade != _fade)
        {
            _fade = fade;
            ApplyFade();
        }
        if (_isGoing && arrived && fade <= 0f)
        {
            Trips++;
            Traffic.Park(this);
            return;
        }
        if (Door is { } door)
        {
            _door = MathF.Max(_door - deltaTime, 0f);
            if (door.Enabled != _door > 0f)
                door.Enabled = _door > 0f;
        }
    }

    private void ApplyFade()
    {
        Shadow.Color = ShadowColour.WithAlpha(ShadowColour.Alpha * _fade);
        Body.Color = _colour.WithAlpha(_colour.Alpha * _fade);
    }
}

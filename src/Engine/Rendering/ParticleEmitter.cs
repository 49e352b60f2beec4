using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Simple particles simulated in Update on game time: <see cref="Play"/> emits a burst and then, for
/// <see cref="Duration"/> seconds (for ever when <see cref="Looping"/>), <see cref="EmissionRate"/> particles per
/// second. Each flies from the emitter within <see cref="SpreadAngle"/> of <see cref="Direction"/> (turned with
/// the object's yaw), falls with <see cref="Gravity"/>, and fades from the start to the end colour and size over
/// its life. The backend draws <see cref="Particles"/>. Its randomness is its own, so effects never change the
/// game's random sequence.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private Random? _random;
    private float _emitting;
    private float _pending;

    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _particles.Length)
                return;
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>.</summary>
    public float Duration { get; set; }

    /// <summary>Emits until stopped.</summary>
    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; }

    public float LifetimeMin { get; set; } = 0.6f;

    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    /// <summary>The main direction of flight in the object's space (up by default).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>The full angle in degrees of the cone particles fly within; 360 goes every way.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Particles start anywhere within this distance of the emitter on the floor.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration of every particle, in units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha((byte)0);

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.1f;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int ParticleCount => _count;

    /// <summary>True while new particles are still being emitted.</summary>
    public bool IsEmitting => _emitting > 0f;

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    /// <summary>Emits the burst and starts the timed (or looping) emission.</summary>
    public void Play()
    {
        Emit(BurstCount);
        _emitting = Looping ? float.PositiveInfinity : Duration;
        _pending = 0f;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = 0f;
        if (clear)
            _count = 0;
    }

    /// <summary>Emits some particles now.</summary>
    public void Emit(int count)
    {
        var random = _random ??= new Random(Runtime.GetGlobal<RenderSet>().NextSeed());
        var origin = Transform.Position;
        var yaw = Transform.Yaw;
        var axis = Transform.Rotate(Direction, yaw);
        axis = axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitY;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            ref var particle = ref _particles[_count++];
            particle.Position = origin + OnDisc(random, EmitRadius);
            particle.Velocity = InCone(random, axis, SpreadAngle) * Between(random, SpeedMin, SpeedMax);
            particle.Age = 0f;
            particle.Lifetime = MathF.Max(Between(random, LifetimeMin, LifetimeMax), 1e-3f);
        }
    }

    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Progress);

    public float SizeOf(in Particle particle) => StartSize + (EndSize - StartSize) * particle.Progress;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected internal override void Update()
    {
        if (!IsAlive)
            return;
        var deltaTime = Runtime.Time.DeltaTime;
        var gravity = Gravity;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_count];
                continue;
            }
            particle.Velocity += gravity * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
        }
        if (_emitting <= 0f)
            return;
        var seconds = MathF.Min(deltaTime, _emitting);
        _emitting -= deltaTime;
        _pending += EmissionRate * seconds;
        var whole = (int)_pending;
        _pending -= whole;
        Emit(whole);
    }

    private static float Between(Random random, float min, float max) =>
        max <= min ? min : min + (float)random.NextDouble() * (max - min);

    private static Vector3 OnDisc(Random random, float radius)
    {
        if (radius <= 0f)
            return Vector3.Zero;
        var angle = (float)random.NextDouble() * MathF.Tau;
        var distance = radius * MathF.Sqrt((float)random.NextDouble());
        return new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
    }

    /// <summary>A unit direction within half the spread angle of the axis, spread evenly over the cone's cap.</summary>
    private static Vector3 InCone(Random random, Vector3 axis, float spreadDegrees)
    {
        var halfAngle = Math.Clamp(spreadDegrees, 0f, 360f) / 2f * MathF.PI / 180f;
        var cosTheta = 1f - (float)random.NextDouble() * (1f - MathF.Cos(halfAngle));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = (float)random.NextDouble() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }
}

using System.Numerics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the walkable ground of the <see cref="NavWorld"/>. <see cref="SetDestination"/> asks for a
/// path, which the agent computes in its next Update (<see cref="PathPending"/> until then); it then follows the
/// path at <see cref="Speed"/>, speeding up and braking with <see cref="Acceleration"/>, turning to face where it
/// goes, and stops <see cref="StoppingDistance"/> short of the end. Agents do not avoid each other, and a path once
/// computed is kept when walls change: ask again to walk round a new wall. Its height is left as it is: agents move
/// on the floor plane only.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Closer than this to the stopping point counts as arrived, so arrival is exact despite rounding.</summary>
    private const float ArrivalTolerance = 1e-4f;

    private readonly NavPath _path = new();
    private NavWorld? _world;
    private GameTime? _time;
    // The corner walked towards, and the path's length beyond it, are kept here: a step along a stretch reads the
    // agent and its transform only, the path when a corner is passed.
    private int _nextCorner;
    private int _cornerCount;
    private Vector3 _corner;
    private float _lengthBeyondCorner;
    private float _speed;
    private float _remaining;
    // The corner the agent has turned fully to face, where it stood then and the yaw it had: along one straight
    // stretch the way does not change, so the turn need not be worked out again until one of them does.
    private int _facedCorner = -1;
    private Vector3 _facedAt;
    private float _facedYaw;
    // The yaw of the way along the stretch to this corner, worked out on the stretch's first frame: a turning agent
    // needs it every frame of its turn, and along one stretch it does not change.
    private int _stretchYawCorner = -1;
    private float _stretchYaw;

    /// <summary>Top walking speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared when speeding up and braking; infinity walks at full speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second when turning to face the way; infinity turns at once.</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>How far before the end of its path the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slows down before the stopping point instead of halting from full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turns the object to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The point last asked for.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the agent's next Update has computed the path.</summary>
    public bool PathPending { get; private set; }

    /// <summary>Whether the agent holds a path (it may have arrived at its end already).</summary>
    public bool HasPath { get; private set; }

    /// <summary>How far the last computed path gets; Complete while there is none.</summary>
    public PathStatus PathStatus { get; private set; } = PathStatus.Complete;

    /// <summary>The length left along the path: infinite while a path is pending or none was found, 0 without a path.</summary>
    public float RemainingDistance =>
        PathPending || (PathStatus == PathStatus.Invalid && !HasPath) ? float.PositiveInfinity : HasPath ? _remaining : 0f;

    /// <summary>A halted agent keeps its path but does not move until this is set back to false.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Movement of the last frame in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The distance the agent has walked along its paths in all (a warp adds nothing).</summary>
    public double DistanceWalked { get; private set; }

    /// <summary>The corner the agent is walking towards (its position when it has none).</summary>
    public Vector3 SteeringTarget => HasPath && _nextCorner < _cornerCount ? _corner : Transform.Position;

    /// <summary>The current path; read it, do not keep it (it is refilled by the next path).</summary>
    public NavPath Path => _path;

    /// <summary>
    /// Raised when the agent may have come to the end of its walk: a path was computed (or none found), the agent
    /// reached its stopping point, or its path was forgotten. Listeners read the agent's state to see whether it
    /// has arrived, so that nobody has to ask every frame.
    /// </summary>
    public event Action? Settled;

    /// <summary>Asks for a path to <paramref name="destination"/>; false (and nothing changes) while the agent is disabled.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!float.IsFinite(destination.X) || !float.IsFinite(destination.Y) || !float.IsFinite(destination.Z))
            throw new ArgumentException($"'{Name}' cannot walk to {destination}.", nameof(destination));
        if (!IsActiveAndEnabled)
            return false;
        Destination = destination;
        PathPending = true;
        return true;
    }

    /// <summary>Halts the agent where it is; it keeps its path.</summary>
    public void Stop()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
        _speed = 0f;
    }

    /// <summary>Lets a halted agent walk on.</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Forgets the path and any pending request.</summary>
    public void ResetPath()
    {
        PathPending = false;
        HasPath = false;
        PathStatus = PathStatus.Complete;
        _path.Clear();
        _cornerCount = 0;
        _facedCorner = -1;
        _stretchYawCorner = -1;
        _remaining = 0f;
        _speed = 0f;
        Velocity = Vector3.Zero;
        Settled?.Invoke();
    }

    /// <summary>Puts the agent at a point at once, without a path; true when the point is on walkable ground.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
        return (_world ?? Runtime.GetGlobal<NavWorld>()).IsWalkable(position);
    }

    protected internal override void OnEnable()
    {
        _world = Runtime.GetGlobal<NavWorld>();
        _time = Runtime.Time;
    }

    protected internal override void OnDisable() => ResetPath();

    protected internal override void Update()
    {
        if (PathPending)
            ComputePath();
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var deltaTime = _time!.DeltaTime;
        if (deltaTime > 0f)
            Walk(deltaTime);
    }

    private void ComputePath()
    {
        PathPending = false;
        var position = Transform.Position;
        PathStatus = _world!.CalculatePath(position, Destination, _path);
        _facedCorner = -1;
        _stretchYawCorner = -1;
        HasPath = PathStatus != PathStatus.Invalid && _path.CornerCount > 0;
        _cornerCount = HasPath ? _path.CornerCount : 0;
        // The first corner is the start, unless the start had to step onto walkable ground.
        AimAt(HasPath && FlatDistance(position, _path[0]) <= ArrivalTolerance ? 1 : 0);
        _remaining = HasPath ? RemainingFrom(position) : 0f;
        SettleArrival();
        Settled?.Invoke();
    }

    private void Walk(float deltaTime)
    {
        var position = Transform.Position;
        var room = _remaining - StoppingDistance;
        if (room <= 0f)
        {
            Velocity = Vector3.Zero;
            _speed = 0f;
            return;
        }

        var target = Speed;
        var braking = AutoBraking && float.IsFinite(Acceleration) && Acceleration > 0f;
        if (braking)
            target = MathF.Min(target, MathF.Sqrt(2f * Acceleration * room));
        _speed = float.IsFinite(Acceleration) && Acceleration > 0f
            ? MoveTowards(_speed, target, Acceleration * deltaTime)
            : target;
        // A braking agent always covers at least the last sliver, so it arrives in finitely many frames.
        var budget = MathF.Min(MathF.Max(_speed * deltaTime, braking ? MathF.Min(room, 1e-3f) : 0f), room);
        var planned = budget;

        var start = position;
        var startCorner = _nextCorner;
        while (budget > 0f && _nextCorner < _cornerCount)
        {
            var corner = _corner with { Y = position.Y };
            var distance = FlatDistance(position, corner);
            if (distance <= budget)
            {
                position = corner;
                budget -= distance;
                AimAt(_nextCorner + 1);
            }
            else
            {
                position += (corner - position) * (budget / distance);
                budget = 0f;
            }
        }
        Transform.Position = position;
        DistanceWalked += planned - budget;
        var moved = position - start;
        Velocity = moved / deltaTime;
        if (UpdateRotation && moved.X * moved.X + moved.Z * moved.Z > 1e-12f && !StillFaces(startCorner, start))
            Face(WayYaw(moved, start, startCorner), deltaTime, startCorner == _nextCorner);
        _facedAt = position;
        _remaining = RemainingFrom(position);
        SettleArrival();
        if (_remaining <= StoppingDistance)
            Settled?.Invoke();
    }

    /// <summary>Within the tolerance of the stopping point the agent has arrived: the distance left is exact then.</summary>
    private void SettleArrival()
    {
        if (!HasPath || _remaining - StoppingDistance > ArrivalTolerance)
            return;
        _remaining = MathF.Min(_remaining, StoppingDistance);
        _speed = 0f;
    }

    /// <summary>Whether this frame's walk kept to the stretch the agent already faces fully, from where it last stood.</summary>
    private bool StillFaces(int startCorner, Vector3 start) =>
        _facedCorner == startCorner && _nextCorner == startCorner && _facedAt == start && Transform.LocalYaw == _facedYaw;

    /// <summary>
    /// The yaw of this frame's walk: the stretch's, kept from its first frame while the agent went on along it
    /// undisturbed; across a corner, or after something else moved the agent, the walk's own.
    /// </summary>
    private float WayYaw(Vector3 moved, Vector3 start, int startCorner)
    {
        if (startCorner != _nextCorner)
            return Transform.YawOf(moved);
        if (_stretchYawCorner != startCorner || _facedAt != start)
        {
            _stretchYaw = Transform.YawOf(moved);
            _stretchYawCorner = startCorner;
        }
        return _stretchYaw;
    }

    /// <summary>Turns towards <paramref name="yaw"/>; a frame spent on one stretch notes when the turn is complete.</summary>
    private void Face(float yaw, float deltaTime, bool oneStretch)
    {
        if (!float.IsFinite(AngularSpeed))
        {
            Transform.Yaw = yaw;
            NoteFaced(oneStretch);
            return;
        }
        var current = Transform.Yaw;
        var turn = ShortestTurn(current, yaw);
        var step = AngularSpeed * deltaTime;
        Transform.Yaw = current + Math.Clamp(turn, -step, step);
        NoteFaced(oneStretch && MathF.Abs(turn) <= step);
    }

    private void NoteFaced(bool turnedFully)
    {
        _facedCorner = turnedFully ? _nextCorner : -1;
        _facedYaw = Transform.LocalYaw;
    }

    private void AimAt(int corner)
    {
        _nextCorner = corner;
        if (corner >= _cornerCount)
            return;
        _corner = _path[corner];
        _lengthBeyondCorner = _path.LengthFrom(corner);
    }

    private float RemainingFrom(Vector3 position) =>
        _nextCorner >= _cornerCount ? 0f : FlatDistance(position, _corner) + _lengthBeyondCorner;

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The turn from one yaw to another the short way round, in [-180, 180), without a division's remainder.</summary>
    private static float ShortestTurn(float from, float to)
    {
        var delta = to - from;
        return delta - 360f * MathF.Floor((delta + 180f) / 360f);
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        current < target ? MathF.Min(current + maxStep, target) : MathF.Max(current - maxStep, target);
}

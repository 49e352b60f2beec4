using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;

namespace Layover.Demo;

/// <summary>
/// Walks its agent from room to room: a random free spot in the next room each time, so that every trip goes
/// through the door, with a short pause on arrival.
/// </summary>
public sealed class Wanderer : Component
{
    private const int AttemptsPerTrip = 20;

    private NavAgent _agent = null!;
    private float _pause;
    private int _room;

    /// <summary>The rooms to wander between, as (min x, min z, max x, max z) on the floor.</summary>
    public IReadOnlyList<(float MinX, float MinZ, float MaxX, float MaxZ)> Rooms { get; set; } = [];

    protected override void Awake() => _agent = GetComponent<NavAgent>()
        ?? throw new InvalidOperationException($"'{Name}' wanders but has no navigation agent.");

    /// <summary>Starts on a free spot of a random room, once the floors and walls are in place.</summary>
    protected override void Start()
    {
        if (Rooms.Count == 0)
            return;
        _room = Runtime.Random.Range(0, Rooms.Count);
        _agent.Warp(FreeSpotIn(Rooms[_room]));
        _pause = Runtime.Random.Range(0f, 1.5f);
    }

    protected override void Update()
    {
        if (_agent.PathPending || Rooms.Count == 0)
            return;
        var arrived = !_agent.HasPath || _agent.RemainingDistance <= _agent.StoppingDistance + 0.05f;
        if (!arrived && _agent.PathStatus != PathStatus.Invalid)
            return;
        _pause -= Runtime.Time.DeltaTime;
        if (_pause > 0f)
            return;
        _room = (_room + 1) % Rooms.Count;
        _agent.SetDestination(FreeSpotIn(Rooms[_room]));
        _pause = Runtime.Random.Range(0.5f, 2.5f);
    }

    private Vector3 FreeSpotIn((float MinX, float MinZ, float MaxX, float MaxZ) room)
    {
        var world = NavWorld.Current;
        var spot = Vector3.Zero;
        for (var i = 0; i < AttemptsPerTrip; i++)
        {
            spot = new Vector3(Runtime.Random.Range(room.MinX, room.MaxX), 0f, Runtime.Random.Range(room.MinZ, room.MaxZ));
            if (world.IsWalkable(spot))
                break;
        }
        return spot;
    }
}

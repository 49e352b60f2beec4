/*
 * Keeps a NavAgent on the same object walking for ever: Start picks the first destination, and
 * Update picks another on arrival. Destinations must be filled before Start runs, because picking
 * from an empty list fails.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;

namespace Layover.Benchmarks.Frames;

/// <summary>Sends its agent to a random walkable point, and to another whenever it arrives.</summary>
public sealed class Wanderer : Component
{
    private NavAgent _agent = null!;

    public IReadOnlyList<Vector3> Destinations { get; set; } = [];

    public int Walks { get; private set; }

    protected override void Start()
    {
        _agent = GetComponent<NavAgent>() ?? throw new InvalidOperationException("A wanderer needs a navigation agent.");
        PickDestination();
    }

    protected override void Update()
    {
        // Nothing is picked while a path is pending, so a request is not replaced before it is
        // answered.
        if (!_agent.PathPending && _agent.RemainingDistance <= _agent.StoppingDistance)
            PickDestination();
    }

    private void PickDestination()
    {
        _agent.SetDestination(Destinations[Runtime.Random.Range(0, Destinations.Count)]);
        Walks++;
    }
}

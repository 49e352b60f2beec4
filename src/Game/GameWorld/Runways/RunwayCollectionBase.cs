using System.Collections;
using Engine.Scenes;
using Game.Core.World;
using Game.Core.World.Runways;
using Mirt.Initialization;

namespace Game.GameWorld.Runways;

/// <summary>
/// The runways of one kind in the scene. Initialising binds each, in scene order, to the airport's state with the
/// same id; the set then passes every departure of its members on as its own.
/// </summary>
public abstract class RunwayCollectionBase<T> : Component, IInitiation, IDepartures, IEnumerable<T> where T : RunwayBase
{
    private readonly Action<int, double> _onVisitorSent;
    private readonly List<T> _subscribed = new();

    protected RunwayCollectionBase()
    {
        _onVisitorSent = OnVisitorSent;
    }

    public event Action<int, double>? VisitorSent;

    protected abstract IReadOnlyList<T> Members { get; }

    /// <summary>Binds the members to the airport of the game's world.</summary>
    /// <exception cref="InvalidOperationException">The world is not built yet, or a member has no state.</exception>
    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The runways are initialised before the world is built.");
        Init(SelectStates(world.Airport));
    }

    /// <exception cref="InvalidOperationException">A member's id has no state in <paramref name="states"/>.</exception>
    public void Init(RunwayStateCollection states)
    {
        ArgumentNullException.ThrowIfNull(states);
        foreach (var member in Members)
        {
            var state = states.GetItem(member.Id)
                ?? throw new InvalidOperationException($"Runway '{member.Name}' has id {member.Id}, which no runway of the airport has.");
            member.Init(state);
            member.VisitorSent += _onVisitorSent;
            _subscribed.Add(member);
        }
    }

    public IEnumerator<T> GetEnumerator() => Members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The airport's states of this kind of runway.</summary>
    protected abstract RunwayStateCollection SelectStates(AirportState airport);

    protected override void OnDestroy()
    {
        foreach (var member in _subscribed)
            member.VisitorSent -= _onVisitorSent;
        _subscribed.Clear();
    }

    private void OnVisitorSent(int count, double ticketPrice) => VisitorSent?.Invoke(count, ticketPrice);
}

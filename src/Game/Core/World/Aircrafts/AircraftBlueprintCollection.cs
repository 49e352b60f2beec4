using Engine.Randomness;
using Game.Core.World.Aircrafts.Remainder;
using Mirt.Common;
using Mirt.Common.Values;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Aircrafts;

/// <summary>
/// The blueprints a fleet can still hand out. Each one goes to an aircraft type drawn by weight among the types
/// that can still use blueprints; a type that has received all it can use leaves the draw for the rest of the run.
/// </summary>
public sealed class AircraftBlueprintCollection : IValue<int>
{
    private readonly DroppedItems<AircraftBlueprintRemainder> _items;
    private readonly Dictionary<int, AircraftBlueprintRemainder> _remaindersById = new();
    private readonly IntValueGroup _blueprintsTotalCount = new(new AdditionIntMatchGroup());

    public AircraftBlueprintCollection(IEnumerable<AircraftState> aircraftStates, IRandomSource random)
    {
        _items = new DroppedItems<AircraftBlueprintRemainder>(random);
        foreach (var aircraftState in aircraftStates)
        {
            var remainder = new AircraftBlueprintRemainder(aircraftState);
            if (remainder.Value <= 0)
                continue;
            _items.Add(aircraftState.Config.Weight, remainder);
            _remaindersById.Add(aircraftState.Id, remainder);
            _blueprintsTotalCount.Add(remainder, isRecalculate: false);
        }
        _blueprintsTotalCount.Recalculate();
        _blueprintsTotalCount.ValueChanged += OnTotalChanged;
    }

    /// <summary>Raised with the fleet's outstanding blueprints whenever they change.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The fleet's outstanding blueprints.</summary>
    public int Value => _blueprintsTotalCount.Value;

    /// <summary>One blueprint for a type drawn by weight; none once no type can use one.</summary>
    public AircraftState? AddRandom()
    {
        var remainder = _items.GetRandom();
        if (remainder is null)
            return null;
        Give(remainder);
        return remainder.AircraftState;
    }

    /// <summary>Up to <paramref name="count"/> blueprints, one draw each, stopping at the first draw that gives nothing.</summary>
    public List<AircraftState> AddRandom(int count)
    {
        var received = new List<AircraftState>();
        for (var i = 0; i < count; i++)
        {
            var aircraftState = AddRandom();
            if (aircraftState is null)
                break;
            received.Add(aircraftState);
        }
        return received;
    }

    /// <summary>One blueprint for the type with this id, if it can still use one.</summary>
    public void Add(int id)
    {
        if (_remaindersById.TryGetValue(id, out var remainder))
            Give(remainder);
    }

    private void Give(AircraftBlueprintRemainder remainder)
    {
        remainder.TrySpend(1);
        if (remainder.Value > 0)
            return;
        _items.Remove(remainder);
        _remaindersById.Remove(remainder.AircraftState.Id);
    }

    private void OnTotalChanged(int value) => ValueChanged?.Invoke(value);
}

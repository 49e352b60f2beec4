using Game.Core.World.Rooms;
using Game.Data;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Game.Core.World;

/// <summary>
/// The energy balance of the terminal: what the energy rooms generate against what the open rooms consume.
/// Energy is a capacity, not a currency: nothing spends it.
/// </summary>
public sealed class BuildingEnergy
{
    public BuildingEnergy(RoomStateCollection rooms)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        Generation = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        Costs = new IntValueGroup(new AdditionIntMatchGroup());
        foreach (var room in rooms)
        {
            Costs.Add(room.EnergyCosts, isRecalculate: true);
            if (room.Content.ProfitType == ImprovedBonusType.Energy)
                Generation.Add(room.Content.Profit, isRecalculate: true);
        }
        Generation.ValueChanged += OnGenerationChanged;
        Costs.ValueChanged += OnCostsChanged;
    }

    /// <summary>Raised with the costs and the generation after either changes.</summary>
    public event Action<int, double>? Changed;

    public DoubleValueGroup Generation { get; }

    public IntValueGroup Costs { get; }

    /// <summary>Whether this much more energy fits into what is generated.</summary>
    public bool IsEnough(int energy) => Generation.Value >= energy + Costs.Value;

    private void OnGenerationChanged(double generation) => Changed?.Invoke(Costs.Value, generation);

    private void OnCostsChanged(int costs) => Changed?.Invoke(costs, Generation.Value);
}

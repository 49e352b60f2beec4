using Game.Core.World;
using Game.Core.World.Rooms;

namespace Game.Conditions;

/// <summary>
/// Guards opening a room: the energy of the items it already has, plus its own first level, must be free.
/// </summary>
public sealed class RoomOpenEnergyCostsCondition : EnergyCostsCondition
{
    private readonly BuildingEnergy _energy;

    public RoomOpenEnergyCostsCondition(BuildingEnergy energy)
    {
        ArgumentNullException.ThrowIfNull(energy);
        _energy = energy;
    }

    public void Set(RoomState roomState)
    {
        ArgumentNullException.ThrowIfNull(roomState);
        var need = roomState.EnergyCosts.GetCosts() + roomState.Improvement.Config.Energy;
        Value = need;
        IsCorrect = need == 0 || _energy.IsEnough(need);
    }
}

using Game.Core.World;
using Game.Improved;

namespace Game.Conditions;

/// <summary>
/// Guards buying or upgrading one item: the step needs the item's energy increase to be free. It is checked
/// when an item is chosen and after each of its level changes, not on every change of the building's energy.
/// </summary>
public sealed class ImprovedEnergyCostsCondition : EnergyCostsCondition
{
    private readonly BuildingEnergy _energy;
    private ImprovedState? _improvedState;

    public ImprovedEnergyCostsCondition(BuildingEnergy energy)
    {
        ArgumentNullException.ThrowIfNull(energy);
        _energy = energy;
    }

    public void Set(ImprovedState improvedState)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        if (_improvedState is not null)
            _improvedState.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _improvedState = improvedState;
        improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        Evaluate(improvedState);
    }

    private void OnLevelChanged(int _) => Evaluate(_improvedState!);

    private void Evaluate(ImprovedState improvedState)
    {
        var need = improvedState.Config.IncreaseEnergy;
        if (need == 0 || improvedState.Upgrade.Level.IsMax())
        {
            Value = 0;
            IsCorrect = true;
            return;
        }
        Value = need;
        IsCorrect = _energy.IsEnough(need);
    }
}

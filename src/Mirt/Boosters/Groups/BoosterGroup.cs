using Mirt.Boosters.Common;

namespace Mirt.Boosters.Groups;

/// <summary>
/// Boosters folded into one factor over the active members, recombined at once on every membership, value or
/// flag change of a member. The group's own flag does not enter its factor; it matters only to an outer group.
/// </summary>
public abstract class BoosterGroup : IBoosterGroup
{
    private readonly List<IBooster> _boosters = new();

    protected BoosterGroup()
    {
        IsActive = true;
    }

    public event Action<bool>? ActiveChanged;

    public event Action<double>? ValueChanged;

    public bool IsActive { get; private set; }

    public double Value { get; private set; }

    /// <summary>The factor of a group without active members.</summary>
    protected abstract double Neutral { get; }

    public void Add(IBooster booster)
    {
        _boosters.Add(booster);
        booster.ActiveChanged += OnMemberActiveChanged;
        booster.ValueChanged += OnMemberValueChanged;
        Recalculate();
    }

    /// <summary>Removes the first occurrence of a member; a booster that is not a member is ignored.</summary>
    public void Remove(IBooster booster)
    {
        var index = _boosters.IndexOf(booster);
        if (index < 0)
            return;
        booster.ActiveChanged -= OnMemberActiveChanged;
        booster.ValueChanged -= OnMemberValueChanged;
        _boosters.RemoveAt(index);
        Recalculate();
    }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        ActiveChanged?.Invoke(isActive);
    }

    protected abstract double Combine(double combined, double factor);

    protected void Recalculate()
    {
        var combined = Neutral;
        for (var i = 0; i < _boosters.Count; i++)
        {
            if (_boosters[i].IsActive)
                combined = Combine(combined, _boosters[i].Value);
        }
        Value = combined;
        ValueChanged?.Invoke(combined);
    }

    private void OnMemberActiveChanged(bool _) => Recalculate();

    private void OnMemberValueChanged(double _) => Recalculate();
}

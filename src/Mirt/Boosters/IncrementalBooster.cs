using Mirt.Common.Increments;

namespace Mirt.Boosters;

/// <summary>A booster whose factor follows an increment, such as an administrator's bonus over its level.</summary>
public sealed class IncrementalBooster : Booster, IDisposable
{
    public IncrementalBooster(IIncrement<double> increment, bool isActive) : base(1.0, false)
    {
        Increment = increment;
        increment.ValueChanged += OnIncrementChanged;
        SetActive(isActive);
        Value = increment.Value;
    }

    public IIncrement<double> Increment { get; }

    /// <summary>Stops following the increment.</summary>
    public void Dispose() => Increment.ValueChanged -= OnIncrementChanged;

    private void OnIncrementChanged(double value) => Value = value;
}

/*
 * Caches the product of two observed values and recomputes it when either reports a change: a base
 * of 10 and a factor of 1.5 give 15.
 */
using Mirt.Common.Values;

namespace Mirt.Boosters;

/// <summary>A base amount times a factor (usually a booster group), following both.</summary>
public sealed class VariableBoosterValue<T, TU> : IValue<double>, IDisposable
    where T : IValue<double>
    where TU : IValue<double>
{
    public VariableBoosterValue(T baseValue, TU boosterGroup)
    {
        BaseValue = baseValue;
        BoosterGroup = boosterGroup;
        baseValue.ValueChanged += OnBaseValueChanged;
        boosterGroup.ValueChanged += OnBoosterGroupChanged;
        Update(baseValue.Value * boosterGroup.Value);
    }

    public event Action<double>? ValueChanged;

    public double Value { get; private set; }

    public T BaseValue { get; }

    public TU BoosterGroup { get; }

    /// <summary>Stops following the base and the factor.</summary>
    public void Dispose()
    {
        // Until this runs, both sources hold handlers that keep this object reachable and
        // updating.
        BaseValue.ValueChanged -= OnBaseValueChanged;
        BoosterGroup.ValueChanged -= OnBoosterGroupChanged;
    }

    /// <summary>
    /// The changed side comes from the event, the other from its current Value.
    /// </summary>
    private void OnBaseValueChanged(double value) => Update(value * BoosterGroup.Value);

    private void OnBoosterGroupChanged(double value) => Update(BaseValue.Value * value);

    private void Update(double value)
    {
        // Stored first so listeners can read it; raised even when the product is unchanged.
        Value = value;
        ValueChanged?.Invoke(value);
    }
}

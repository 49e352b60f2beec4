namespace Mirt.Common.Values.Wrappers;

/// <summary>Shows an int amount as a double, following every change of its source.</summary>
public sealed class IntToDoubleValueWrapper : IValue<double>
{
    public IntToDoubleValueWrapper(IValue<int> source)
    {
        source.ValueChanged += OnSourceChanged;
        Value = source.Value;
    }

    public event Action<double>? ValueChanged;

    public double Value { get; private set; }

    private void OnSourceChanged(int value)
    {
        Value = value;
        ValueChanged?.Invoke(Value);
    }
}

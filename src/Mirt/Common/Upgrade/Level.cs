using Mirt.Common.Values;

namespace Mirt.Common.Upgrade;

/// <summary>The level of anything the player upgrades; it never rises above <see cref="MaxValue"/>.</summary>
public sealed class Level : IUpgradable
{
    public Level(int value, int maxValue)
    {
        MaxValue = new IntValue(maxValue);
        Set(value);
    }

    public event Action<int>? ValueChanged;

    public int Value { get; private set; }

    public IntValue MaxValue { get; }

    /// <summary>Stores the level capped at the maximum and raises, even when it is unchanged.</summary>
    public void Set(int value)
    {
        Value = Math.Min(value, MaxValue.Value);
        ValueChanged?.Invoke(Value);
    }

    public void Upgrade(int value) => Set(Value + value);

    public void Worsen(int value)
    {
        Value = Math.Max(Value - value, 0);
        ValueChanged?.Invoke(Value);
    }

    public bool IsMax() => Value == MaxValue.Value;
}

/*
 * Holds a factor and its active flag, raising an event on each assignment after construction, even
 * of an equal value.
 */
using Mirt.Boosters.Common;

namespace Mirt.Boosters;

public class Booster : IBooster
{
    private double _value;

    public Booster(double value, bool isActive)
    {
        _value = value;
        IsActive = isActive;
    }

    public event Action<bool>? ActiveChanged;

    public event Action<double>? ValueChanged;

    public bool IsActive { get; private set; }

    public double Value
    {
        get => _value;
        protected set
        {
            // Stored before raising, because listeners such as BoosterGroup read Value back
            // instead of using the argument.
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Stores the flag and raises, even when it is unchanged.</summary>
    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        ActiveChanged?.Invoke(isActive);
    }
}

using Mirt.Common;
using Mirt.Common.Values;

namespace Game.Conditions;

/// <summary>
/// A gate that needs some energy to be free: its value is the energy the guarded action needs. Both the
/// value and the flag report only real changes.
/// </summary>
public abstract class EnergyCostsCondition : IValue<int>, ICondition
{
    private bool _isCorrect;
    private int _value;

    public event Action<bool>? CorrectChanged;

    public event Action<int>? ValueChanged;

    public bool IsCorrect
    {
        get => _isCorrect;
        protected set
        {
            if (_isCorrect == value)
                return;
            _isCorrect = value;
            CorrectChanged?.Invoke(value);
        }
    }

    /// <summary>The energy the guarded action needs; 0 when it needs none.</summary>
    public int Value
    {
        get => _value;
        protected set
        {
            if (_value == value)
                return;
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Energy conditions are re-targeted with <c>Set</c>, never switched.</summary>
    /// <exception cref="NotImplementedException">Always.</exception>
    public void SetActive(bool isActive) =>
        throw new NotImplementedException("An energy condition is re-targeted with Set and cannot be switched on or off.");
}

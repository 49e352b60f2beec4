namespace Mirt.Common;

/// <summary>Base of everything the player opens (rooms, improvements, aircraft); starts closed.</summary>
public abstract class Openable : IOpenable
{
    private bool _isOpen;

    public event Action<bool>? OpenChanged;

    public bool IsOpen
    {
        get => _isOpen;
        protected set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }
}

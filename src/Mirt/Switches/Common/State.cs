using Engine.Scenes;

namespace Mirt.Switches.Common;

/// <summary>An on/off value in the scene, on at first; <see cref="Changed"/> is raised only when it really changes.</summary>
public class State : Component, IState
{
    private bool _isOn = true;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            Changed?.Invoke(value);
        }
    }
}

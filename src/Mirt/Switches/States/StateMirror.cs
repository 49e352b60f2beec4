using Engine.Scenes;
using Mirt.Switches.Common;

namespace Mirt.Switches.States;

/// <summary>
/// Shows an <see cref="IState"/> on screen: applies its value when enabled and follows every change while enabled,
/// so a mirror that was hidden catches up when it is shown again.
/// </summary>
public abstract class StateMirror : Component
{
    private IState? _state;
    private bool _listening;

    /// <summary>The state shown; the first state on this object when not set.</summary>
    public IState? Source
    {
        get => _state;
        set
        {
            if (_listening && _state is not null)
                _state.Changed -= Apply;
            _state = value;
            if (_listening && _state is not null)
            {
                _state.Changed += Apply;
                Apply(_state.IsOn);
            }
        }
    }

    protected abstract void Apply(bool isOn);

    protected override void Awake() => _state ??= GetComponent<IState>();

    protected override void OnEnable()
    {
        _listening = true;
        if (_state is null)
            return;
        _state.Changed += Apply;
        Apply(_state.IsOn);
    }

    protected override void OnDisable()
    {
        _listening = false;
        if (_state is not null)
            _state.Changed -= Apply;
    }
}

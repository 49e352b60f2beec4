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
    private IDisposable? _binding;
    private bool _created;

    /// <summary>The state shown; the first state on this object when not set.</summary>
    public IState? Source
    {
        get => _state;
        set
        {
            _state = value;
            // Before creation the binding is made in Awake.
            if (_created)
                Bind();
        }
    }

    protected abstract void Apply(bool isOn);

    protected override void Awake()
    {
        _created = true;
        _state ??= GetComponent<IState>();
        Bind();
    }

    private void Bind()
    {
        _binding?.Dispose();
        _binding = null;
        if (_state is not { } state)
            return;
        _binding = Listen(() =>
        {
            state.Changed += Apply;
            Apply(state.IsOn);
        }, () => state.Changed -= Apply);
    }
}

using Mirt.Common;
using Mirt.Switches.Common;

namespace Mirt.Switches.States;

/// <summary>On exactly while something is open: a room, a runway, an aircraft type.</summary>
public sealed class OpennessState : State
{
    private IOpenable? _openable;

    public IOpenable? Openable
    {
        get => _openable;
        set
        {
            if (_openable is not null)
                _openable.OpenChanged -= OnOpenChanged;
            _openable = value;
            if (_openable is null)
                return;
            _openable.OpenChanged += OnOpenChanged;
            IsOn = _openable.IsOpen;
        }
    }

    protected override void OnDestroy() => Openable = null;

    private void OnOpenChanged(bool isOpen) => IsOn = isOpen;
}

using Mirt.Common;
using Mirt.Switches.Common;

namespace Mirt.Switches.States;

/// <summary>On exactly while something is open: a room, a runway, an aircraft type.</summary>
public sealed class OpennessState : State
{
    private IOpenable? _openable;
    private IDisposable? _binding;

    /// <summary>What is followed; the state takes its openness at once and on every change while enabled.</summary>
    public IOpenable? Openable
    {
        get => _openable;
        set
        {
            _openable = value;
            _binding?.Dispose();
            _binding = value is null ? null : Listen(() =>
            {
                value.OpenChanged += OnOpenChanged;
                IsOn = value.IsOpen;
            }, () => value.OpenChanged -= OnOpenChanged);
        }
    }

    private void OnOpenChanged(bool isOpen) => IsOn = isOpen;
}

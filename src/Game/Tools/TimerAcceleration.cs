using Engine.Scenes;
using Mirt.Common;
using Mirt.Time.Timer;

namespace Game.Tools;

/// <summary>
/// Lets the player hurry a countdown by tapping: every tap on the selectable takes one second off the timer of
/// the temporary object, such as a desk serving a passenger.
/// </summary>
public sealed class TimerAcceleration : Component
{
    private const double _secondsPerTap = 1;

    private ISelectable? _selectable;
    private bool _isAwake;
    private bool _isBound;

    /// <summary>Raised after a tap took time off a running countdown; a tap on an idle one hurries nothing.</summary>
    public event Action? Accelerated;

    /// <summary>The object whose countdown the taps shorten; its timer is read at every tap.</summary>
    public ITemporary? Temporary { get; set; }

    /// <summary>What the player taps.</summary>
    public ISelectable? Selectable
    {
        get => _selectable;
        set
        {
            // Re-pointed while alive: the old selectable must no longer hurry this timer.
            Unbind();
            _selectable = value;
            if (_isAwake)
                Bind();
        }
    }

    protected override void Awake()
    {
        _isAwake = true;
        Bind();
    }

    protected override void OnDestroy()
    {
        _isAwake = false;
        Unbind();
    }

    private void OnSelected()
    {
        if (Temporary?.Timer is not { IsActive: true } timer)
            return;
        timer.Reduce(_secondsPerTap);
        Accelerated?.Invoke();
    }

    private void Bind()
    {
        if (_selectable is null || _isBound)
            return;
        _selectable.Selected += OnSelected;
        _isBound = true;
    }

    private void Unbind()
    {
        if (_selectable is null || !_isBound)
            return;
        _selectable.Selected -= OnSelected;
        _isBound = false;
    }
}

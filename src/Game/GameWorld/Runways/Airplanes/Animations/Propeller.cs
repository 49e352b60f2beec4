using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes.Animations;

/// <summary>An airplane's propeller: it spins a full turn every quarter second while the airplane moves, and winds down when it stops.</summary>
public sealed class Propeller : Component
{
    private const float _turnSeconds = 0.25f;

    private readonly Action _onMoveStarted;
    private readonly Action _onMoveStopped;
    private RotorSpin? _spin;
    private AirplaneEntity? _subscribed;

    public Propeller()
    {
        _onMoveStarted = OnMoveStarted;
        _onMoveStopped = OnMoveStopped;
    }

    public AirplaneEntity? Airplane { get; set; }

    /// <summary>The transform that turns; set before the propeller wakes.</summary>
    public Transform? PropellerTransform { get; set; }

    /// <summary>The blur of the turning blades, shown while they turn.</summary>
    public Engine.Rendering.SpriteRenderer? Blur { get; set; }

    public bool IsSpinning => _spin?.IsSpinning ?? false;

    // Listens for the life of the airplane it is part of: joining its events again at each flight would allocate.
    protected override void Awake()
    {
        _spin = new RotorSpin(PropellerTransform ?? throw new InvalidOperationException($"Propeller '{Name}' has nothing to turn."), _turnSeconds);
        _subscribed = Airplane ?? throw new InvalidOperationException($"Propeller '{Name}' belongs to no airplane.");
        _subscribed.MoveStarted += _onMoveStarted;
        _subscribed.MoveStopped += _onMoveStopped;
    }

    /// <summary>Parked with its airplane: it stands at rest, as a new airplane's propeller does.</summary>
    protected override void OnDisable()
    {
        _spin?.Halt();
        if (Blur is { } blur)
            blur.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is null)
            return;
        _subscribed.MoveStarted -= _onMoveStarted;
        _subscribed.MoveStopped -= _onMoveStopped;
        _subscribed = null;
    }

    protected override void Update()
    {
        _spin!.Advance(Runtime.Time.DeltaTime);
        if (Blur is { } blur && blur.Enabled != _spin.IsSpinning)
            blur.Enabled = _spin.IsSpinning;
    }

    private void OnMoveStarted() => _spin!.Spin();

    private void OnMoveStopped() => _spin!.Stop();
}

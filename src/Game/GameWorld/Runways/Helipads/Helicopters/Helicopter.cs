using Engine.Scenes;

namespace Game.GameWorld.Runways.Helipads.Helicopters;

/// <summary>One helicopter in the scene, of the aircraft type <see cref="Id"/>; its rotor turns once a second while it flies.</summary>
public sealed class Helicopter : Component
{
    private const float _turnSeconds = 1f;

    private RotorSpin? _spin;

    /// <summary>The aircraft type it shows.</summary>
    public int Id { get; set; }

    /// <summary>The rotor that turns; set before the helicopter wakes.</summary>
    public Transform? Propeller { get; set; }

    public bool IsPropellerSpinning => _spin?.IsSpinning ?? false;

    protected override void Awake() =>
        _spin = new RotorSpin(Propeller ?? throw new InvalidOperationException($"Helicopter '{Name}' has no rotor."), _turnSeconds);

    public void MovePropeller() => Spin.Spin();

    /// <summary>The rotor winds down: one more full turn, then it stands.</summary>
    public void StopPropeller() => Spin.Stop();

    protected override void Update() => Spin.Advance(Runtime.Time.DeltaTime);

    private RotorSpin Spin => _spin ?? throw new InvalidOperationException($"Helicopter '{Name}' is used before it woke.");
}

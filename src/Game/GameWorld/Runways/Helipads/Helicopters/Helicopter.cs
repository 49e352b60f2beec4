using Engine.Rendering;
using Engine.Scenes;

namespace Game.GameWorld.Runways.Helipads.Helicopters;

/// <summary>One helicopter in the scene, of the aircraft type <see cref="Id"/>; its rotor turns once a second while it flies.</summary>
public sealed class Helicopter : Component
{
    private const float _turnSeconds = 1f;

    private RotorSpin? _spin;
    private float[] _restYaws = [];
    private float _mainRest;

    /// <summary>The aircraft type it shows.</summary>
    public int Id { get; set; }

    /// <summary>The rotor that turns; set before the helicopter wakes.</summary>
    public Transform? Propeller { get; set; }

    /// <summary>Other rotors (the tail rotor, a tiltrotor's second one) that turn with the main rotor, each its own number of times to one turn of it.</summary>
    public (Transform Rotor, float Turns)[] OtherRotors { get; set; } = [];

    /// <summary>The blurs of the turning rotors, shown while they turn.</summary>
    public SpriteRenderer[] Blurs { get; set; } = [];

    public bool IsPropellerSpinning => _spin?.IsSpinning ?? false;

    protected override void Awake()
    {
        var rotor = Propeller ?? throw new InvalidOperationException($"Helicopter '{Name}' has no rotor.");
        _spin = new RotorSpin(rotor, _turnSeconds);
        _mainRest = rotor.LocalYaw;
        _restYaws = OtherRotors.Select(other => other.Rotor.LocalYaw).ToArray();
    }

    public void MovePropeller() => Spin.Spin();

    /// <summary>The rotor winds down: one more full turn, then it stands.</summary>
    public void StopPropeller() => Spin.Stop();

    protected override void Update()
    {
        var spin = Spin;
        spin.Advance(Runtime.Time.DeltaTime);
        if (OtherRotors.Length > 0)
        {
            var turned = Propeller!.LocalYaw - _mainRest;
            for (var i = 0; i < OtherRotors.Length; i++)
                OtherRotors[i].Rotor.LocalYaw = _restYaws[i] + turned * OtherRotors[i].Turns;
        }
        foreach (var blur in Blurs)
        {
            if (blur.Enabled != spin.IsSpinning)
                blur.Enabled = spin.IsSpinning;
        }
    }

    private RotorSpin Spin => _spin ?? throw new InvalidOperationException($"Helicopter '{Name}' is used before it woke.");
}

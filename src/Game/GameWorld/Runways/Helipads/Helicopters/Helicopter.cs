using Engine.Rendering;
using Engine.Scenes;

namespace Game.GameWorld.Runways.Helipads.Helicopters;

/// <summary>
/// One helicopter in the scene, of the aircraft type <see cref="Id"/>; its rotor turns once a second while it flies.
/// Once gone it is parked with its creator, at rest, to fly again as a later helicopter of its look.
/// </summary>
public sealed class Helicopter : Component
{
    private const float _turnSeconds = 1f;

    private RotorSpin? _spin;
    private HelicopterFlight? _flight;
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

    /// <summary>Gone from the airport, waiting with its creator to fly again.</summary>
    public bool IsParked { get; private set; }

    /// <summary>Times it has flown off; it comes back as later helicopters of its look.</summary>
    public int Departures { get; private set; }

    internal HelicopterCreator Creator { get; set; } = null!;

    internal HelicopterFlight Flight => _flight ?? throw new InvalidOperationException($"Helicopter '{Name}' is used before it woke.");

    protected override void Awake()
    {
        var rotor = Propeller ?? throw new InvalidOperationException($"Helicopter '{Name}' has no rotor.");
        _spin = new RotorSpin(rotor, _turnSeconds);
        _mainRest = rotor.LocalYaw;
        _restYaws = OtherRotors.Select(other => other.Rotor.LocalYaw).ToArray();
        _flight = new HelicopterFlight(this);
    }

    public void MovePropeller() => Spin.Spin();

    /// <summary>The rotor winds down: one more full turn, then it stands.</summary>
    public void StopPropeller() => Spin.Stop();

    /// <summary>It has flown off: it is put out of sight until it is called again.</summary>
    internal void Park()
    {
        IsParked = true;
        Departures++;
        Creator.Park(this);
    }

    /// <summary>Back for a new flight.</summary>
    internal void Unpark() => IsParked = false;

    /// <summary>Parked: it stands at rest, rotors still and unblurred, as a new helicopter does.</summary>
    protected override void OnDisable()
    {
        _flight?.Cancel();
        if (_spin is null)
            return;
        _spin.Halt();
        for (var i = 0; i < OtherRotors.Length; i++)
            OtherRotors[i].Rotor.LocalYaw = _restYaws[i];
        foreach (var blur in Blurs)
            blur.Enabled = false;
    }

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

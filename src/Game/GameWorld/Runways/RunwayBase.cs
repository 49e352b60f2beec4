using Engine.Scenes;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Mirt.Time;

namespace Game.GameWorld.Runways;

/// <summary>
/// A runway or helipad in the scene: binds its state to a <see cref="RunwayCycle"/> and steps the cycle on every
/// minute of the world clock while it is active. It must be initialised before it can follow the clock.
/// </summary>
public abstract class RunwayBase : Component, IDepartures
{
    private readonly Action<int> _onMinuteChanged;
    private readonly Action<int, double> _onVisitorSent;
    private RunwayCycle? _cycle;
    private WorldTime? _worldTime;
    private bool _isListening;

    protected RunwayBase()
    {
        _onMinuteChanged = OnMinuteChanged;
        _onVisitorSent = OnVisitorSent;
    }

    /// <summary>At each departure: the visitors who flew and the ticket price each paid.</summary>
    public event Action<int, double>? VisitorSent;

    /// <summary>The id of its state among the airport's runways of its kind.</summary>
    public int Id { get; set; }

    public IWaitingRooms? WaitingRooms { get; set; }

    public BoardingPlace? BoardingPlace { get; set; }

    /// <exception cref="InvalidOperationException">The runway is not initialised yet.</exception>
    public RunwayCycle Cycle => _cycle ?? throw new InvalidOperationException($"Runway '{Name}' is not initialised yet.");

    public RunwayState State => Cycle.State;

    public AircraftState? CurrentAircraftState => Cycle.CurrentAircraftState;

    /// <summary>What stands at the runway and flies its flights.</summary>
    protected abstract IActiveAircraft? Aircraft { get; }

    /// <summary>Binds the runway to its state and starts its cycle from the world time now.</summary>
    /// <exception cref="InvalidOperationException">The runway is initialised already, misses a part, or there is no world clock.</exception>
    public void Init(RunwayState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_cycle is not null)
            throw new InvalidOperationException($"Runway '{Name}' is initialised already.");
        var boardingPlace = BoardingPlace ?? throw Missing(nameof(BoardingPlace));
        var waitingRooms = WaitingRooms ?? throw Missing(nameof(WaitingRooms));
        var aircraft = Aircraft ?? throw Missing("aircraft stand");
        _worldTime = WorldTime.Instance ?? throw new InvalidOperationException("There is no world clock for the runways to follow.");
        _cycle = new RunwayCycle(Name, state, _worldTime, waitingRooms, boardingPlace, aircraft, GetDepartureOffset(state));
        _cycle.VisitorSent += _onVisitorSent;
        if (IsActiveAndEnabled)
            Listen(true);
    }

    /// <summary>How long after the full hour this runway's flights leave.</summary>
    protected abstract TimeSpan GetDepartureOffset(RunwayState state);

    protected override void OnEnable()
    {
        if (_cycle is not null)
            Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    private void Listen(bool isListening)
    {
        if (_isListening == isListening)
            return;
        _isListening = isListening;
        if (isListening)
            _worldTime!.MinuteChanged += _onMinuteChanged;
        else
            _worldTime!.MinuteChanged -= _onMinuteChanged;
    }

    private void OnMinuteChanged(int minute) => _cycle!.Step();

    private void OnVisitorSent(int count, double ticketPrice) => VisitorSent?.Invoke(count, ticketPrice);

    private InvalidOperationException Missing(string part) => new($"Runway '{Name}' has no {part}.");
}

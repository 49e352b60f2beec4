using Engine.Diagnostics;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Mirt.Time;

namespace Game.GameWorld.Runways;

/// <summary>
/// The hourly flight of one runway or helipad on the world clock: 55 minutes before the departure it calls waiting
/// visitors to the boarding place, 50 minutes before it calls the aircraft in, 15 minutes before it lets the
/// visitors board, and at the departure it reports the flight and starts the next cycle an hour later. The phase is
/// not saved: it is rebuilt from the world time when the cycle starts, so a game loaded mid-cycle carries on.
/// </summary>
public sealed class RunwayCycle
{
    private static readonly TimeSpan _hour = TimeSpan.FromHours(1);

    private readonly WorldTime _worldTime;
    private readonly IWaitingRooms _waitingRooms;
    private readonly BoardingPlace _boardingPlace;
    private readonly IActiveAircraft _activeAircraft;
    private readonly string _name;

    /// <param name="name">How the log names the runway.</param>
    /// <param name="departureOffset">How long after the full hour the runway's flights leave.</param>
    public RunwayCycle(string name, RunwayState state, WorldTime worldTime, IWaitingRooms waitingRooms,
        BoardingPlace boardingPlace, IActiveAircraft activeAircraft, TimeSpan departureOffset)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(worldTime);
        ArgumentNullException.ThrowIfNull(waitingRooms);
        ArgumentNullException.ThrowIfNull(boardingPlace);
        ArgumentNullException.ThrowIfNull(activeAircraft);
        _name = name;
        State = state;
        _worldTime = worldTime;
        _waitingRooms = waitingRooms;
        _boardingPlace = boardingPlace;
        _activeAircraft = activeAircraft;
        // The boarding place books on this runway's state, whose count is what the departure reports.
        boardingPlace.Init(state);

        var now = worldTime.Value;
        SetTimePoints(now.Date + TimeSpan.FromHours(now.Hour + 1) + departureOffset);
        SetStartActionType();
    }

    /// <summary>At a departure: the visitors who flew and the ticket price each paid.</summary>
    public event Action<int, double>? VisitorSent;

    public RunwayState State { get; }

    /// <summary>The aircraft of the current cycle's flight, fixed when the cycle began; none when no flight.</summary>
    public AircraftState? CurrentAircraftState { get; private set; }

    public ActionType ActionType { get; private set; }

    public TimePoints TimePoints { get; private set; }

    /// <summary>Takes the cycle's next step once its moment has come; called on every minute of the world clock.</summary>
    public void Step()
    {
        var now = _worldTime.Value;
        if (!State.IsOpen || ActionType == ActionType.Null)
        {
            // A runway opened, or an aircraft assigned, during the game joins at the next hour.
            if (now > TimePoints.Departure)
                SetTimePoints(TimePoints.Departure + _hour);
            return;
        }
        switch (ActionType)
        {
            case ActionType.Wait when now >= TimePoints.VisitorsCalled:
                CallVisitors();
                ActionType = ActionType.VisitorsCalled;
                break;
            case ActionType.VisitorsCalled when now >= TimePoints.AircraftCalled:
                CallAircraft();
                ActionType = ActionType.AircraftCalled;
                break;
            case ActionType.AircraftCalled when now >= TimePoints.VisitorsBoarding:
                BoardingVisitors();
                ActionType = ActionType.VisitorsBoarding;
                break;
            case ActionType.VisitorsBoarding when now >= TimePoints.Departure:
                SendAircraft();
                break;
        }
    }

    /// <summary>
    /// Takes waiting visitors to the boarding place until the aircraft is full or nobody is left waiting. The count
    /// goes on from where it stands, which after a restore is the saved count.
    /// </summary>
    public void CallVisitors()
    {
        var capacity = CurrentAircraftState!.Capacity.Value;
        while (_boardingPlace.VisitorCount < capacity && _waitingRooms.TryGetVisitor(out var visitor))
        {
            if (_boardingPlace.TryAddVisitor(visitor))
                continue;
            // Calling on would only strand more visitors outside the waiting rooms.
            Log.Warning($"Runway '{_name}' has fewer standing spots at its boarding place than its aircraft has seats ({capacity}).");
            if (!_waitingRooms.TryAddVisitor(visitor))
                visitor.Leave();
            return;
        }
    }

    public void CallAircraft() => _activeAircraft.Call(CurrentAircraftState!.Id);

    public void BoardingVisitors() => _boardingPlace.SendForBoarding();

    /// <summary>The departure: reports the flight, sends the aircraft away and begins the next cycle.</summary>
    public void SendAircraft()
    {
        VisitorSent?.Invoke(State.CustomerCount, CurrentAircraftState!.TicketPrice.Value);
        _activeAircraft.Send();
        _boardingPlace.ClearBoarding();
        SetTimePoints(TimePoints.Departure + _hour);
    }

    /// <summary>Sets up the cycle that leaves at <paramref name="departure"/>, with the aircraft of the coming hour's slot.</summary>
    public void SetTimePoints(DateTime departure)
    {
        var flightId = _worldTime.Hour % 24 + 1;
        CurrentAircraftState = State.FlightScheduleState.GetItem(flightId)?.AircraftState;
        ActionType = State.IsOpen && CurrentAircraftState is not null ? ActionType.Wait : ActionType.Null;
        TimePoints = TimePoints.ForDeparture(departure);
    }

    /// <summary>Finds where in its cycle the runway stands when the game starts.</summary>
    public void SetStartActionType()
    {
        if (!State.IsOpen || CurrentAircraftState is null)
        {
            _boardingPlace.ClearBoarding();
            return;
        }
        var now = _worldTime.Value;
        if (now < TimePoints.VisitorsCalled)
        {
            ActionType = ActionType.Wait;
        }
        else if (now >= TimePoints.AircraftCalled)
        {
            // Too late to call anyone: the booked count restored from the save is what flies.
            _activeAircraft.CreateAtWaitPoint(CurrentAircraftState.Id);
            ActionType = ActionType.VisitorsBoarding;
        }
        else
        {
            ActionType = ActionType.VisitorsCalled;
        }
    }
}

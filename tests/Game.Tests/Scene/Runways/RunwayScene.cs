using System.Diagnostics.CodeAnalysis;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Game.Data;
using Game.Data.Configs.Runways;
using Game.GameWorld.Runways;
using Game.Interaction.Gathering;
using Game.Interaction.Wait;
using Game.Visitors.Common;
using Mirt.Time;
using Game.Tests.World.Aircrafts;
using static Game.Tests.World.Aircrafts.AircraftFixture;

namespace Game.Tests.Scene.Runways;

/// <summary>
/// A runway's surroundings in a small hall: a waiting hall of 40 standing spots on the west side, a boarding place
/// of <c>boardingSpots</c> spots in the middle with the aircraft door to the east, and a world clock that starts at
/// the given time of day (and three quarters of a second) once <see cref="Start"/> is called. The fleet has airplane 1 (ticket 5) and airplane 2
/// (ticket 5), with enough units for every slot of every runway.
/// </summary>
internal sealed class RunwayScene : IDisposable
{
    public const int HallSpots = 40;

    private readonly DateTime _day;

    public RunwayScene(string startTime, int capacity = 20, int boardingSpots = 20)
    {
        Scene = new SceneFixture();
        // Off the clock's 1.5-second beat, so that no tick lands exactly on a minute.
        Clock = new WorldTime(TimeSpan.Parse(startTime).TotalSeconds + 0.75);
        _day = Clock.Value.Date;
        Fleet = AircraftFixture.Fleet(new AircraftCollectionStateData { Content = [Saved(1), Saved(2)] },
            Airplane(1, count: 100, capacity: capacity), Airplane(2, count: 100, capacity: capacity));

        var hall = Scene.Add<WaitPlace>("waiting hall", -15f, 0f);
        hall.Points = Enumerable.Range(0, HallSpots)
            .Select(i => Scene.Add<WaitPoint>($"hall spot {i}", -18f + i % 8, -8f + 2f * (i / 8)))
            .ToArray();
        Hall = new WaitingHall(hall);

        BoardingSpots = Scene.Add<WaitPlace>("boarding spots", 0f, 0f);
        BoardingSpots.Points = Enumerable.Range(0, boardingSpots)
            .Select(i => Scene.Add<WaitPoint>($"boarding spot {i}", -2f + i % 5, -6f + 2f * (i / 5)))
            .ToArray();
        Door = Scene.Add<GatheringPlace>("door", 12f, 0f);
        Door.TargetPoint = Scene.Point("door spot", 12f, 0f);
        Boarding = Scene.Add<BoardingPlace>("boarding", 0f, 0f);
        Boarding.WaitPlace = BoardingSpots;
        Boarding.BoardingPoint = Door;
    }

    public SceneFixture Scene { get; }

    public WorldTime Clock { get; }

    public AircraftCollection Fleet { get; }

    public WaitingHall Hall { get; }

    public WaitPlace BoardingSpots { get; }

    public GatheringPlace Door { get; }

    public BoardingPlace Boarding { get; }

    /// <summary>The visitors now in the scene.</summary>
    public int FigureCount => Scene.Creator.GameObject.Children.Count(child => child.GetComponent<Visitor>() is { HasLeft: false });

    /// <summary>An airplane runway's state with the given slots (slot, aircraft id); every other slot is empty.</summary>
    public RunwayState Runway(int id, bool isOpen = true, int customerCount = 0, params (int Slot, int AircraftId)[] slots) =>
        new(new RunwayStateData
        {
            Id = id,
            IsOpen = isOpen,
            CustomerCount = customerCount,
            FlightSchedule = new FlightScheduleStateData
            {
                Content = slots.Select(slot => new FlightStateData { Id = slot.Slot, AircraftId = slot.AircraftId }).ToList(),
            },
        }, Config(id), Fleet);

    /// <summary>A runway's state read back from its save record, as a loaded game has it.</summary>
    public RunwayState Restore(RunwayStateData saved) => new(saved, Config(saved.Id), Fleet);

    /// <summary>Every one of the 24 slots flies <paramref name="aircraftId"/>.</summary>
    public static (int Slot, int AircraftId)[] EverySlot(int aircraftId) =>
        Enumerable.Range(1, 24).Select(slot => (slot, aircraftId)).ToArray();

    public static AirplaneRunwayConfig Config(int id) => new()
    {
        Id = id,
        Name = "runway." + id,
        Description = "",
        Icon = "",
        TargetPrestige = 0,
        OpenPrice = 0,
        IsOpen = false,
    };

    /// <summary>Wakes the scene and puts <paramref name="waiting"/> visitors straight on the hall's spots.</summary>
    public void Wake(int waiting = 0)
    {
        Scene.Wake();
        for (var i = 0; i < waiting; i++)
            Assert.True(Hall.Place.TryLoadVisitor(Scene.Visitor(-10f, 10f)));
    }

    public void Start() => Clock.Start();

    /// <summary>A time of the first world day, or of the next when it is given as 24:00 or later.</summary>
    public DateTime At(string time) => _day + TimeOfDay(time);

    /// <summary>Steps frames until the world clock shows <paramref name="time"/>.</summary>
    public void StepTo(string time)
    {
        var target = At(time);
        Assert.True(Scene.Host.StepUntil(() => Clock.Value >= target, maxFrames: 400_000), $"The clock did not reach {time}.");
    }

    /// <summary>The world clock now, to the minute, counted from midnight of the first day.</summary>
    public string Now()
    {
        var since = Clock.Value - _day;
        return $"{(int)since.TotalHours:D2}:{since.Minutes:D2}";
    }

    public void Dispose() => Scene.Dispose();

    private static TimeSpan TimeOfDay(string time)
    {
        var parts = time.Split(':');
        return new TimeSpan(int.Parse(parts[0]), int.Parse(parts[1]), 0);
    }

    /// <summary>A waiting room made of one wait place, which remembers when boarding called on it.</summary>
    public sealed class WaitingHall(WaitPlace place) : IWaitingRooms
    {
        public WaitPlace Place { get; } = place;

        public int TakenOut { get; private set; }

        public int TakenBack { get; private set; }

        public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
        {
            if (!Place.TryGetVisitor(out visitor))
                return false;
            TakenOut++;
            return true;
        }

        public bool TryAddVisitor(Visitor visitor)
        {
            TakenBack++;
            return Place.TryAddVisitor(visitor);
        }

        public int Waiting => Place.Points.Count(point => point.IsBusy);
    }
}

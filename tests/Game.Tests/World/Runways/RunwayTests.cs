/*
 * Checks runways, their flight schedules and the shared fleet they draw on. A slot that is given
 * an aircraft type takes one free unit from that type's Count and returns it when the slot
 * changes, so slots on different runways compete for the same units. Flow and profit add up from
 * slot to schedule to the whole collection, and boosters can act on the collection's total. The
 * tests use a fleet of two small types from TwoTypes and build the state through single slots, one
 * runway or a RunwayStateCollection.
 */
using Engine.Hosting;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Game.Data;
using Game.Data.Configs.Runways;
using Mirt.Boosters;
using static Game.Tests.World.Aircrafts.AircraftFixture;

namespace Game.Tests.World.Runways;

[Collection("Runtime")]
public sealed class RunwayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own host, and Dispose
    /// ends it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    private static AirplaneRunwayConfig Runway(int id, bool isOpen = false) => new()
    {
        Id = id,
        Name = "runway." + id,
        Description = "runway.description",
        Icon = "Runways/runway",
        TargetPrestige = 10 * id,
        OpenPrice = 1000 * id,
        IsOpen = isOpen,
    };

    /// <summary>Airplane 1 with two units (50 a full flight), airplane 2 with one unit (capacity 20: 100 a flight).</summary>
    private static AircraftCollection TwoTypes() => Fleet(
        new AircraftCollectionStateData { Content = [Saved(1), Saved(2)] },
        Airplane(1, count: 2), Airplane(2, count: 1, capacity: 20));

    /// <summary>
    /// The record is marked open, so these runways load open even where the configuration leaves
    /// them closed. Slot ids and aircraft ids are written unchecked, which lets tests pass values
    /// that loading has to reject.
    /// </summary>
    private static RunwayStateData WithSlots(int id, params (int Slot, int AircraftId)[] slots) => new()
    {
        Id = id,
        IsOpen = true,
        FlightSchedule = new FlightScheduleStateData
        {
            Content = slots.Select(slot => new FlightStateData { Id = slot.Slot, AircraftId = slot.AircraftId }).ToList(),
        },
    };

    /// <summary>
    /// The saved passengers survive if either the configuration or the save opens the runway. On a
    /// closed one the 5 is dropped and reads as 0.
    /// </summary>
    [Theory]
    // open from the start, saved open, saved waiting passengers, open, waiting passengers read
    [InlineData(false, false, 5, false, 0)]
    [InlineData(true, false, 5, true, 5)]
    [InlineData(false, true, 5, true, 5)]
    public void Nobody_waits_at_a_runway_that_is_not_open(bool configOpen, bool savedOpen, int saved, bool open, int waiting)
    {
        var record = new RunwayStateData { Id = 1, IsOpen = savedOpen, CustomerCount = saved };

        var runway = new RunwayState(record, Runway(1, configOpen), TwoTypes());

        Assert.Equal(open, runway.IsOpen);
        Assert.Equal(waiting, runway.CustomerCount);
    }

    [Fact]
    public void Opening_is_reported_once()
    {
        var runway = new RunwayState(new RunwayStateData { Id = 1 }, Runway(1), TwoTypes());
        var opened = new List<bool>();
        runway.OpenChanged += opened.Add;

        runway.Open();
        // Opening an open runway must change nothing and stay silent.
        runway.Open();

        Assert.True(runway.IsOpen);
        Assert.Equal([true], opened);
    }

    [Fact]
    public void A_type_whose_units_are_all_in_use_leaves_the_slot_empty_until_one_is_freed()
    {
        var fleet = TwoTypes();
        var airplane = fleet.GetItem(1)!;
        var schedule = new RunwayState(new RunwayStateData { Id = 1 }, Runway(1, isOpen: true), fleet).FlightScheduleState;
        var changes = new List<FlightState>();
        schedule.GetItem(5)!.Changed += changes.Add;

        schedule.GetItem(3)!.SetAircraft(airplane);
        schedule.GetItem(4)!.SetAircraft(airplane);
        // Slots 3 and 4 hold both units of airplane 1, so this third request finds none and slot 5
        // stays empty. Clearing slot 3 frees the unit that the second attempt then takes.
        schedule.GetItem(5)!.SetAircraft(airplane);
        Assert.Null(schedule.GetItem(5)!.AircraftState);

        schedule.GetItem(3)!.SetAircraft(null);
        schedule.GetItem(5)!.SetAircraft(airplane);

        Assert.Same(airplane, schedule.GetItem(5)!.AircraftState);
        Assert.Null(schedule.GetItem(3)!.AircraftState);
        Assert.Equal(0, airplane.Count.Value);
        // Two events are expected for the two calls on slot 5, even though the first left it
        // empty. The totals cover slots 4 and 5, with 10 passengers and 50 profit each.
        Assert.Equal(2, changes.Count);
        Assert.Equal(20, schedule.CustomerFlow.Value);
        Assert.Equal(100.0, schedule.Profit.Value, 1e-9);
    }

    [Fact]
    public void Assigning_the_type_a_slot_already_holds_changes_nothing()
    {
        var fleet = TwoTypes();
        var airplane = fleet.GetItem(1)!;
        var flight = new FlightState(1);
        flight.SetAircraft(airplane);
        var changes = 0;
        var flows = new List<int>();
        flight.Changed += _ => changes++;
        flight.CustomerFlow.ValueChanged += flows.Add;

        // Returning the unit and taking it again would end with the same count but raise events on
        // the way, so the silence is checked as well as the count.
        flight.SetAircraft(airplane);

        Assert.Equal(0, changes);
        Assert.Empty(flows);
        Assert.Equal(1, airplane.Count.Value);
    }

    [Fact]
    public void Choosing_a_type_without_a_free_unit_empties_the_slot_and_returns_the_old_unit()
    {
        var fleet = TwoTypes();
        var first = fleet.GetItem(1)!;
        var second = fleet.GetItem(2)!;
        // This other slot takes the only unit of the second type and leaves none for the slot
        // under test.
        new FlightState(9).SetAircraft(second);
        var flight = new FlightState(1);
        flight.SetAircraft(first);
        var changes = 0;
        flight.Changed += _ => changes++;

        // The slot gives up its old aircraft even though the new one cannot be had. The first type
        // is back at two units, and flow and profit fall to zero.
        flight.SetAircraft(second);

        Assert.Null(flight.AircraftState);
        Assert.Equal(2, first.Count.Value);
        Assert.Equal(0, second.Count.Value);
        Assert.Equal(0, flight.CustomerFlow.Value);
        Assert.Equal(0.0, flight.Profit.Value);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Upgrading_an_assigned_type_raises_every_total_that_holds_it()
    {
        var fleet = TwoTypes();
        var airplane = fleet.GetItem(1)!;
        // Both units of airplane 1 are in use, one on each runway, and airplane 2 flies on the
        // second runway. One upgrade therefore has to reach two slots on separate schedules and
        // the collection's total.
        var runways = new RunwayStateCollection(
            new RunwayStateCollectionData { Content = [WithSlots(1, (2, 1)), WithSlots(2, (7, 1), (8, 2))] },
            fleet, [Runway(2), Runway(1)]);
        Assert.Equal(50.0 + 50.0 + 100.0, runways.Profit.Value, 1e-9);
        Assert.Equal(10 + 10 + 20, runways.CustomerFlow.Value);

        airplane.Blueprints.Add(10);
        airplane.TryUpgrade();

        var slot = runways.GetItem(1)!.FlightScheduleState.GetItem(2)!;
        Assert.Equal(75.0, slot.Profit.Value, 1e-9);
        Assert.Equal(75.0, runways.GetItem(1)!.FlightScheduleState.Profit.Value, 1e-9);
        // The upgrade raises the ticket profit of a flight from 50 to 75 but not its capacity, so
        // profit goes from 200 to 250 while the flow stays at 40.
        Assert.Equal(75.0 + 75.0 + 100.0, runways.Profit.Value, 1e-9);
        Assert.Equal(40, runways.CustomerFlow.Value);
    }

    [Fact]
    public void A_booster_of_the_collection_scales_its_whole_ticket_profit()
    {
        var runways = new RunwayStateCollection(
            new RunwayStateCollectionData { Content = [WithSlots(1, (1, 1), (2, 2))] }, TwoTypes(), [Runway(1)]);

        runways.Profit.BoosterGroup.Add(new Booster(2, isActive: true));

        // The slots earn 50 + 100 = 150. The booster doubles only the collection's total, and the
        // runway's own schedule still reads 150.
        Assert.Equal(300.0, runways.Profit.Value, 1e-9);
        Assert.Equal(150.0, runways.GetItem(1)!.FlightScheduleState.Profit.Value, 1e-9);
    }

    [Fact]
    public void The_schedule_always_has_its_24_slots_whatever_the_save_holds()
    {
        // Ids 0, 25 and -1 lie outside 1 to 24 and are ignored. Slot 4 appears twice, and the
        // first entry, with airplane 2, wins.
        var record = WithSlots(1, (0, 1), (25, 1), (4, 2), (4, 1), (-1, 2));

        var schedule = new RunwayState(record, Runway(1), TwoTypes()).FlightScheduleState;

        Assert.Equal(Enumerable.Range(1, 24), schedule.Select(flight => flight.Id));
        Assert.Equal(2, schedule.GetItem(4)!.AircraftState!.Id);
        Assert.Equal(1, schedule.Count(flight => flight.AircraftState is not null));
    }

    [Fact]
    public void Slots_naming_a_missing_type_or_one_without_free_units_load_empty()
    {
        // Airplane 2 has a single unit, so slot 1 gets it and slot 2 loads empty. Slot 3 names
        // type 9, which the fleet does not hold.
        var record = WithSlots(1, (1, 2), (2, 2), (3, 9));

        var saved = new RunwayState(record, Runway(1), TwoTypes()).GetStateData();

        // An empty slot is saved with aircraft id 0, and all 24 slots are written whether assigned
        // or not.
        var assigned = saved.FlightSchedule.Content.Where(flight => flight.AircraftId != 0).ToList();
        Assert.Equal(1, Assert.Single(assigned).Id);
        Assert.Equal(24, saved.FlightSchedule.Content.Count);
    }

    [Fact]
    public void Runways_are_kept_in_ascending_id_and_read_back_as_they_were_written()
    {
        var configs = new RunwayConfig[] { Runway(3), Runway(1, isOpen: true), Runway(2) };
        var fleet = TwoTypes();
        var runways = new RunwayStateCollection(new RunwayStateCollectionData(), fleet, configs);
        // Runway 2 has to be open for its 7 waiting passengers to survive loading, since a closed
        // runway reads back as 0.
        runways.GetItem(2)!.Open();
        runways.GetItem(2)!.CustomerCount = 7;
        runways.GetItem(1)!.FlightScheduleState.GetItem(24)!.SetAircraft(fleet.GetItem(1));
        runways.GetItem(2)!.FlightScheduleState.GetItem(1)!.SetAircraft(fleet.GetItem(2));

        var saved = runways.GetStateData();
        // The rebuild needs a fresh fleet. In the first one the only unit of airplane 2 is already
        // taken, so its slot would load empty and the records would differ.
        var rebuilt = new RunwayStateCollection(saved, TwoTypes(), configs);

        Assert.Equal([1, 2, 3], saved.Content.Select(runway => runway.Id));
        Records.AssertEqual(saved, rebuilt.GetStateData());
        Assert.Equal(runways.Profit.Value, rebuilt.Profit.Value, 1e-9);
    }
}

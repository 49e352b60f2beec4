/*
 * Tests the airplane schedule grid and the aircraft selection window that its cells open. A click
 * on a cell passes its runway and slot to the selection window; choosing a type there writes it to
 * the slot's flight state, which the cell then displays. Some tests follow that path with clicks,
 * others change the flight state or open the selection window directly. Rows, cells and runways
 * are easy to mix up: lists count from 0, while runway ids and slots count from 1.
 */
using Engine.Ui;
using Game.Core.World.Runways;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Schedule;
using Mirt.UI.Windows;

namespace Game.Tests.UI.Windows;

[Collection("Runtime")]
public sealed class ScheduleWindowTests : IDisposable
{
    private readonly FlightWindowsFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private AircraftScheduleDisplay Grid => _ui.Windows.Runways.AirplaneSchedule!;

    private AircraftSelectWindow Select => _ui.Windows.AircraftSelect;

    private static RunwayState Runway(int id) => FlightWindowsFixture.Airport.AirplaneRunwaysState.GetItem(id)!;

    /// <summary>
    /// Tests that click cells call this first, since the fixture's Click fails on a control that is
    /// not active in the hierarchy.
    /// </summary>
    private void OpenSchedule()
    {
        _ui.Windows.Runways.Open(1);
        _ui.Settle();
    }

    [Fact]
    public void Three_runways_give_a_row_per_slot_of_three_flight_cells_and_one_empty_cell_labelled_with_the_slot_time()
    {
        Assert.Equal(3, FlightWindowsFixture.Airport.AirplaneRunwaysState.Count);
        Assert.Equal(FlightScheduleState.SlotCount, Grid.ScheduleItems.Count);
        foreach (var row in Grid.ScheduleItems)
        {
            Assert.Equal(3, row.FlightItems.Count);
            Assert.Equal(1, row.EmptyCount);
        }
        Assert.Equal("01:00", Grid.ScheduleItems[0].HourDisplay!.Text);
        Assert.Equal("24:00", Grid.ScheduleItems[23].HourDisplay!.Text);
        // Row 23 is slot 24 in both grids, but the helicopter time falls after midnight and reads
        // 00:30.
        Assert.Equal("00:30", _ui.Windows.Runways.HelicopterSchedule!.ScheduleItems[23].HourDisplay!.Text);
        // Each cell shows its own runway's slot of its row's hour.
        Assert.Same(Runway(2).FlightScheduleState.GetItem(7), Grid.ScheduleItems[6].FlightItems[1].FlightState);
    }

    [Fact]
    public void Cells_of_a_closed_runway_ignore_taps_until_it_opens_and_then_open_the_selection_for_that_runway_and_slot()
    {
        OpenSchedule();
        // Row index 2 is slot 3 and cell index 1 is runway 2, which the later checks on runway,
        // flight and 03:00 rely on.
        var cell = Grid.ScheduleItems[2].FlightItems[1];
        Assert.False(Runway(2).IsOpen);
        Assert.All(Grid.ScheduleItems, row => Assert.False(row.FlightItems[1].IsOpen));

        _ui.Click(cell.SelectButton!);
        _ui.Settle();
        Assert.Equal(StateWindow.Close, Select.State);

        Runway(2).Open();
        Assert.All(Grid.ScheduleItems, row => Assert.True(row.FlightItems[1].IsOpen));
        // Opening runway 2 must not unlock the column of runway 3.
        Assert.All(Grid.ScheduleItems, row => Assert.False(row.FlightItems[2].IsOpen));
        _ui.Click(cell.SelectButton!);
        _ui.Settle();

        Assert.Equal(StateWindow.Open, Select.State);
        Assert.Same(Runway(2), Select.Runway);
        Assert.Same(Runway(2).FlightScheduleState.GetItem(3), Select.Flight);
        Assert.Equal("03:00", Select.SlotTime!.Text);
    }

    [Fact]
    public void Choosing_a_type_puts_it_on_the_slot_and_the_cell_shows_it()
    {
        OpenSchedule();
        var cell = Grid.ScheduleItems[3].FlightItems[0];
        _ui.Click(cell.SelectButton!);
        _ui.Settle();
        // Items holds both fleets and ids are unique only within a fleet, so the parent is needed
        // to pick the airplane with id 1.
        var propliner = Select.Items.Single(item => item.AircraftState!.Id == 1 && item.GameObject.Parent == Select.AirplaneItems);

        _ui.Click(propliner.SelectButton!);
        _ui.Settle();

        Assert.Equal(StateWindow.Close, Select.State);
        // Row index 3 is slot 4, and the slot must hold the same state object that the list item
        // shows.
        Assert.Same(propliner.AircraftState, Runway(1).FlightScheduleState.GetItem(4)!.AircraftState);
        Assert.True(cell.AirplaneSelectedSwitch!.IsOn);
        Assert.Equal(propliner.AircraftState!.Config.Icon, cell.Icon!.Sprite);
    }

    [Fact]
    public void A_type_with_every_unit_on_a_slot_leaves_the_selection_list_and_comes_back_when_one_is_freed()
    {
        var starter = FlightWindowsFixture.Airport.Airplanes.GetItem(1)!;
        // Items are found by state even when hidden: a type leaves the list by being deactivated,
        // not removed.
        var item = Select.Items.Single(candidate => candidate.AircraftState == starter);
        var schedule = Runway(1).FlightScheduleState;
        // Read before the loop, because Count holds the free units and drops with each slot
        // filled.
        var units = starter.Count.Value;
        Assert.True(item.GameObject.ActiveSelf);

        for (var slot = 1; slot <= units; slot++)
            schedule.GetItem(slot)!.SetAircraft(starter);
        Assert.Equal(0, starter.Count.Value);
        Assert.False(item.GameObject.ActiveSelf);

        // Frees one unit, so the count reads 1 again. This needs a type with at least two units,
        // or slot 2 would already be empty.
        schedule.GetItem(2)!.SetAircraft(null);
        Assert.True(item.GameObject.ActiveSelf);
        Assert.Equal($"1/{starter.Config.Count}", item.AirplaneCountDisplay!.Text);
    }

    [Fact]
    public void Locked_types_stay_out_of_the_selection_list_until_they_open()
    {
        var locked = FlightWindowsFixture.Airport.Airplanes.First(aircraft => !aircraft.IsOpen);
        var item = Select.Items.Single(candidate => candidate.AircraftState == locked);
        Assert.False(item.GameObject.ActiveSelf);

        // A single blueprint opens a locked type, and its existing item appears without the window
        // being opened again.
        FlightWindowsFixture.Airport.Airplanes.Blueprints.Add(locked.Id);

        Assert.True(item.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clearing_a_slot_in_the_selection_window_shows_four_dashes_for_tickets_and_passengers()
    {
        var starter = FlightWindowsFixture.Airport.Airplanes.GetItem(1)!;
        var flight = Runway(1).FlightScheduleState.GetItem(5)!;
        // The slot is filled before the window opens, so there are values to show and something to
        // clear.
        flight.SetAircraft(starter);
        Select.Open(Runway(1), flight, Game.Data.AircraftType.Airplane, new Game.UI.Windows.Schedule.AirplaneTimeOutputFormat());
        _ui.Settle();
        Assert.Equal(starter.Capacity.Value.ToString(), Select.PassengersDisplay!.Text);
        Assert.NotEqual(AircraftSelectWindow.EmptyValue, Select.ProfitDisplay!.Text);

        _ui.Click(Select.ClearButton!);

        Assert.Null(flight.AircraftState);
        Assert.Equal(AircraftSelectWindow.EmptyValue, Select.ProfitDisplay.Text);
        Assert.Equal(AircraftSelectWindow.EmptyValue, Select.PassengersDisplay.Text);
        // Clearing keeps the window open, unlike choosing a type, and turns the clear button off
        // as the slot is now empty.
        Assert.Equal(StateWindow.Open, Select.State);
        Assert.False(Select.ClearButton!.Interactable);
    }

    [Fact]
    public void The_selection_lists_each_fleet_in_descending_id_and_shows_only_the_runways_kind()
    {
        var helipad = FlightWindowsFixture.Airport.HelicopterRunwaysState.GetItem(1)!;
        Select.Open(helipad, helipad.FlightScheduleState.GetItem(24)!, Game.Data.AircraftType.Helicopter,
            new Game.UI.Windows.Schedule.HelicopterTimeOutputFormat());
        _ui.Settle();

        Assert.False(Select.AirplaneList!.ActiveSelf);
        Assert.True(Select.HelicopterList!.ActiveSelf);
        Assert.Equal("00:30", Select.SlotTime!.Text);
        // Filtered by parent, because Items also holds the helicopters, whose list is the one
        // shown here.
        var airplaneIds = Select.Items.Where(item => item.GameObject.Parent == Select.AirplaneItems).Select(item => item.AircraftState!.Id).ToList();
        Assert.Equal(airplaneIds.OrderByDescending(id => id), airplaneIds);
        // Compared with the whole fleet, as locked types have items too.
        Assert.Equal(FlightWindowsFixture.Airport.Airplanes.Count, airplaneIds.Count);
    }
}

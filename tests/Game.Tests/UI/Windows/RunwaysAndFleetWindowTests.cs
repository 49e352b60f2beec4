/*
 * Tests the runways window and the fleet window, with the chest and aircraft windows reached from
 * the fleet, over a new game for each test. FlightWindowsFixture builds the windows and delivers
 * the clicks; the tests set up money, prestige or blueprints in the world state and compare that
 * state with what the windows show. A window is opened and settled before anything in it is
 * clicked, because the fixture refuses controls that are not active on screen.
 */
using Engine.Ui;
using Game.Core.World.Aircrafts;
using Game.Core.World.Runways;
using Game.UI.Windows.Aircrafts;
using Game.UI.Windows.Runways;
using Mirt.UI.Windows;

namespace Game.Tests.UI.Windows;

[Collection("Runtime")]
public sealed class RunwaysAndFleetWindowTests : IDisposable
{
    private readonly FlightWindowsFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Single also checks that the list holds exactly one item for the runway.
    /// </summary>
    private RunwayItem Item(RunwayState runway) => _ui.Windows.Runways.Items.Single(item => item.Runway == runway);

    /// <summary>
    /// Looked up on each read, because every fixture starts a new game with new state objects. This
    /// runway starts closed.
    /// </summary>
    private static RunwayState East => FlightWindowsFixture.Airport.AirplaneRunwaysState.GetItem(2)!;

    private static AircraftCollection Airplanes => FlightWindowsFixture.Airport.Airplanes;

    [Fact]
    public void Runways_are_listed_airplane_runways_first_by_ascending_prestige_target()
    {
        var targets = _ui.Windows.Runways.Items.Select(item => item.Runway!.Config.TargetPrestige).ToList();
        Assert.Equal(targets.Order(), targets);
        Assert.Equal(FlightWindowsFixture.Airport.AirplaneRunwaysState.Count + FlightWindowsFixture.Airport.HelicopterRunwaysState.Count, targets.Count);
    }

    [Fact]
    public void A_runway_whose_prestige_target_is_unmet_shows_its_progress_in_the_warning_colour_and_cannot_be_bought_with_money_enough()
    {
        // Twice the price, so that money cannot be what blocks the purchase and only the prestige
        // target is left.
        FlightWindowsFixture.World.Currency.Money.Add(East.Config.OpenPrice * 2);
        _ui.Windows.Runways.Open(0);
        _ui.Settle();
        var item = Item(East);
        var prestige = FlightWindowsFixture.World.Prestige.Value;
        Assert.True(prestige < East.Config.TargetPrestige);

        Assert.Equal($"<color=#FF8331>{prestige}/{East.Config.TargetPrestige}</color>", item.ProgressDisplay!.Text);
        Assert.False(item.BuyButton!.Button.Interactable);
        var money = FlightWindowsFixture.World.Currency.Money.Value;
        _ui.Click(item.BuyButton.Button);
        // Repeats the attempt without the pointer, so the refusal does not rest on the button
        // being disabled.
        item.BuyButton.Click();
        Assert.False(East.IsOpen);
        Assert.Equal(money, FlightWindowsFixture.World.Currency.Money.Value);
    }

    [Fact]
    public void Once_the_target_is_met_the_runway_is_bought_from_its_item_and_its_schedule_column_opens()
    {
        var money = FlightWindowsFixture.World.Currency.Money;
        money.Add(East.Config.OpenPrice);
        _ui.Windows.Runways.Open(0);
        _ui.Settle();
        var item = Item(East);

        // Changed while the window is open: the text must lose its colour tag and the button must
        // turn on without another step.
        FlightWindowsFixture.World.Prestige.Value = East.Config.TargetPrestige;
        Assert.Equal($"{East.Config.TargetPrestige}/{East.Config.TargetPrestige}", item.ProgressDisplay!.Text);
        Assert.True(item.BuyButton!.Button.Interactable);
        var before = money.Value;
        _ui.Click(item.BuyButton.Button);

        Assert.True(East.IsOpen);
        Assert.Equal(before - East.Config.OpenPrice, money.Value, 6);
        Assert.True(item.OpenSwitch!.IsOn);
        // Cell index 1 belongs to runway 2, the one just bought, in every row of the schedule.
        Assert.All(_ui.Windows.Runways.AirplaneSchedule!.ScheduleItems, row => Assert.True(row.FlightItems[1].IsOpen));
    }

    [Fact]
    public void The_totals_add_up_both_kinds_of_runway_and_follow_new_flights()
    {
        _ui.Windows.Runways.Open(0);
        _ui.Settle();
        var starter = Airplanes.GetItem(1)!;
        var helicopter = FlightWindowsFixture.Airport.Helicopters.GetItem(1)!;
        FlightWindowsFixture.Airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.GetItem(3)!.SetAircraft(starter);
        FlightWindowsFixture.Airport.HelicopterRunwaysState.GetItem(1)!.FlightScheduleState.GetItem(3)!.SetAircraft(helicopter);

        // One flight of each kind is set, so the display must equal the sum of the two capacities;
        // counting one kind alone would fail.
        Assert.Equal((starter.Capacity.Value + helicopter.Capacity.Value).ToString(), _ui.Windows.Runways.CustomerFlowDisplay!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void The_fleet_list_shows_the_open_types_and_as_many_locked_places_as_are_left_of_nine(int openTypes)
    {
        // A new game has one type open, so one fewer is opened here, each with a single blueprint.
        // For 1 nothing is added, for 3 two types are opened.
        foreach (var aircraft in Airplanes.Where(aircraft => !aircraft.IsOpen).Take(openTypes - 1))
            Airplanes.Blueprints.Add(aircraft.Id);
        _ui.Windows.Fleet.Open(0);
        _ui.Settle();
        var list = _ui.Windows.Fleet.AirplaneList!;

        Assert.Equal(openTypes, list.Items.Count(item => item.GameObject.ActiveSelf));
        // With nine places, 3 open types leave 6 locked ones; 10 would give -1, which is held at
        // 0.
        Assert.Equal(Math.Max(0, AircraftListDisplay.PlaceholderCount - openTypes), list.Placeholders.Count(place => place.ActiveSelf));
        var shownIds = list.Items.Where(item => item.GameObject.ActiveSelf).Select(item => item.AircraftState!.Id).ToList();
        Assert.Equal(shownIds.OrderByDescending(id => id), shownIds);
    }

    [Fact]
    public void The_free_chest_gives_a_blueprint_shows_it_and_cools_down_while_the_advertisement_chest_stays_ready()
    {
        _ui.Windows.Fleet.Open(0);
        _ui.Settle();
        var chest = _ui.Windows.Fleet.AirplaneChest!;
        // Summed over all types, because the test does not fix which type the chest gives.
        var before = Airplanes.Sum(aircraft => aircraft.Blueprints.Value);
        Assert.True(chest.AdsButton!.Interactable);

        _ui.Click(chest.FreeButton!);
        _ui.Settle();

        Assert.Equal(before + 1, Airplanes.Sum(aircraft => aircraft.Blueprints.Value));
        Assert.True(Airplanes.Chest.Timer.IsActive);
        Assert.False(chest.FreeButton!.Interactable);
        Assert.True(chest.AdsButton.Interactable);
        var reward = _ui.Windows.ChestReward;
        Assert.Equal(StateWindow.Open, reward.State);
        Assert.Single(reward.Lines);
        Assert.Single(reward.Model.Items);

        // A direct call during the cooldown must give nothing, so the total stays at one more than
        // before.
        chest.Receive();
        Assert.Equal(before + 1, Airplanes.Sum(aircraft => aircraft.Blueprints.Value));

        // 2.01 hours are 7236 seconds, just past the two-hour cooldown; the steps that follow let
        // the timer and the button notice it.
        _ui.Host.AdvanceWallClock(TimeSpan.FromHours(2.01));
        _ui.Host.StepSeconds(0.2);
        Assert.False(Airplanes.Chest.Timer.IsActive);
        Assert.True(chest.FreeButton.Interactable);
    }

    [Fact]
    public void The_aircraft_window_upgrades_the_type_with_its_blueprints_and_shows_the_new_level()
    {
        var starter = Airplanes.GetItem(1)!;
        var fleet = _ui.Windows.Fleet;
        fleet.Open(0);
        _ui.Settle();
        _ui.Click(fleet.AirplaneList!.Items.Single(item => item.AircraftState == starter).SelectButton!);
        _ui.Settle();
        var window = _ui.Windows.Aircraft;
        Assert.Equal(StateWindow.Open, window.State);
        Assert.False(window.UpgradeButton!.Button.Interactable);

        // Price and profit are read before the upgrade, since both belong to the current level.
        var price = starter.UpgradePrice.Value;
        starter.Blueprints.Add(price);
        var profit = starter.Profit.Value;
        Assert.True(window.UpgradeButton.Button.Interactable);
        _ui.Click(window.UpgradeButton.Button);

        Assert.Equal(2, starter.Level.Value);
        // The type starts with 1 blueprint, so adding the price and paying it leaves 1.
        Assert.Equal(1, starter.Blueprints.Value);
        Assert.True(starter.Profit.Value > profit);
        // Switches count from 0, so level 2 lights index 1 and leaves index 2 dark.
        Assert.True(window.Stars!.Switches[1].IsOn);
        Assert.False(window.Stars.Switches[2].IsOn);
        Assert.Equal($"{starter.Blueprints.Value}/{starter.UpgradePrice.Value}", window.UpgradeButton.PriceDisplay!.Text);
    }
}

/*
 * Drives the airport scene with simulated clicks and wheel turns, then checks the outcome both in
 * the windows and in the world state. Each test starts from its own new game, already initialised
 * by the constructor, and steps the scene by hand, since nothing moves between steps. Click serves
 * window controls and Press serves bare screen points such as a runway. World time passes through
 * stepping, while the chest timers need the host's wall clock moved forward.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Ui;
using Game.Acruals;
using Game.CameraControl;
using Game.Core.World.Aircrafts;
using Game.Core.World;
using Game.Gallery;
using Game.GameWorld.Runways;
using Game.Selectable;
using Game.UI.Windows.Aircraft;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Aircrafts;
using Game.UI.Windows.Chests;
using Game.UI.Windows.Runways;
using Mirt.UI.Windows;

namespace Game.Tests.Scenes;

/// <summary>
/// A new game played through the interface only: the runway is tapped in the airport, an airplane is put on a
/// slot in the schedule, and the flight leaves and pays its tickets.
/// </summary>
[Collection("Runtime")]
public sealed class FlightWindowsFlowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene exists when the constructor
    /// steps it. xUnit builds a new instance for each test, so no game state carries over from one
    /// to the next through this field.
    /// </summary>
    private readonly AirportScene _airport = new(PastTheWelcome(SampleGames.New()), stepSeconds: 0.1f);

    // A new game whose player has read the beginner tutorial's welcome, whose dialog would take the clicks.
    private static Game.Core.Data.GameInfoStateData PastTheWelcome(Game.Core.Data.GameInfoStateData record)
    {
        record.TutorialInfo.IsTutorialCompleted = true;
        return record;
    }

    public FlightWindowsFlowTests() => _airport.StepUntilInitialized();

    public void Dispose() => _airport.Dispose();

    private RunwaysWindow RunwaysWindow => _airport.Find<RunwaysWindow>();

    /// <summary>
    /// Being active is all that is checked first. A row scrolled out of its viewport is active too,
    /// so callers must bring it into view before they click. The step afterwards gives the window
    /// time to react before the caller asserts.
    /// </summary>
    private void Click(Engine.Ui.Selectable control)
    {
        Assert.True(control.GameObject.ActiveInHierarchy, $"'{control.Name}' is not on screen.");
        Press(control.RectTransform.ScreenRect.Centre);
        _airport.Step(0.6);
    }

    private void Press(Vector2 point) => _airport.Host.ClickAt(point);

    /// <summary>
    /// The result holds for the camera's present position only, so take it right before the press.
    /// </summary>
    private Vector2 ScreenOf(RunwaySelectable runway) => Camera.Main!.WorldToScreen(runway.Transform.Position);

    /// <summary>
    /// The selectable sits on a child object, and its parent carries the Runway with the id. Single
    /// throws if there is no match or more than one.
    /// </summary>
    private RunwaySelectable NorthRunway =>
        _airport.Runtime.Scenes.FindObjectsOfType<RunwaySelectable>().Single(target => target.GameObject.Parent!.GetComponent<Runway>() is { Id: 1 });

    [Fact]
    public void Tapping_a_runway_flies_the_camera_there_and_opens_the_schedule_and_closing_flies_back()
    {
        var camera = Camera.Main!;
        var start = camera.Transform.Position;
        var movement = _airport.Find<CameraMovement>();
        var runway = NorthRunway;
        // A counter and not a flag, so that the repeated Select below would show up as a second
        // event.
        var deselected = 0;
        runway.Deselected += () => deselected++;

        Press(ScreenOf(runway));
        _airport.Step(0.6);

        Assert.Equal(StateWindow.Open, RunwaysWindow.State);
        Assert.Equal("runways.tab.airplanes", RunwaysWindow.Tabs!.Selected!.Name);
        Assert.True(movement.IsUnderMove);
        // Only X and Z have to match the runway, to two decimals; the camera's height is left out.
        Assert.Equal(runway.Transform.Position.X, camera.Transform.Position.X, 2);
        Assert.Equal(runway.Transform.Position.Z, camera.Transform.Position.Z, 2);

        // A second selection while the window is open changes nothing.
        runway.Select();
        RunwaysWindow.Close();
        _airport.Step(0.8);

        Assert.Equal(StateWindow.Close, RunwaysWindow.State);
        Assert.Equal(1, deselected);
        Assert.False(movement.IsUnderMove);
        // Compared without a tolerance: closing must restore the very position the camera started
        // from.
        Assert.Equal(start, camera.Transform.Position);
    }

    [Fact]
    public void An_airplane_put_on_a_slot_through_the_windows_flies_and_its_tickets_are_paid()
    {
        var world = WorldState.Instance!;
        var runway = NorthRunway;
        Press(ScreenOf(runway));
        _airport.Step(0.6);
        var grid = RunwaysWindow.AirplaneSchedule!;

        // The next slot a flight can be boarded for is 09:00: scroll its row into view.
        var row = grid.ScheduleItems[8];
        var input = _airport.Runtime.Input;
        // The pointer is put over the list first, so that the wheel turns below reach it.
        input.SetPointer(grid.ScheduleItems[0].RectTransform.ScreenRect.Centre);
        // Stops after four turns at most. If the row were still hidden, the check that the
        // selection window opened would be the one to fail.
        for (var i = 0; i < 4 && !IsInView(row); i++)
        {
            input.AddWheel(-1f);
            _airport.Step(0.3);
        }
        Click(row.FlightItems[0].SelectButton!);
        var select = _airport.Find<AircraftSelectWindow>();
        Assert.Equal(StateWindow.Open, select.State);
        var airplane = select.Items.First(item => item.GameObject.ActiveInHierarchy);
        Click(airplane.SelectButton!);
        // The row at index 8 of the list is item 9 in the state, as the list counts from zero and
        // the state's items go by the hour here.
        var flight = world.Airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.GetItem(9)!;
        // The slot must refer to the same state object that the window listed, not to one that
        // merely looks alike.
        Assert.Same(airplane.AircraftState, flight.AircraftState);
        Click(RunwaysWindow.CloseButtons[0]);
        Assert.Equal(StateWindow.Close, RunwaysWindow.State);

        var sent = 0;
        var price = 0.0;
        var cycle = _airport.Find<RunwayCollection>().Single(member => member.Id == 1).Cycle;
        // Subscribed before the clock is run forward; each departure overwrites the last, so the
        // values belong to the latest one.
        cycle.VisitorSent += (count, ticket) => (sent, price) = (count, ticket);
        var clock = world.WorldTime;
        // Stops a minute short of the departure. At thirty world seconds a game second, a 0.1
        // second frame is 3 world seconds, so 5000 frames cover a little over four world hours.
        Assert.True(_airport.Host.StepUntil(() => clock.Value.TimeOfDay >= new TimeSpan(8, 59, 0), maxFrames: 5000));
        // Read between the two waits, so the rise spans just the departure. Other income may fall
        // into the same two minutes, which is why the rise is tested as a lower bound.
        var money = world.Currency.Money.Value;
        Assert.True(_airport.Host.StepUntil(() => clock.Value.TimeOfDay >= new TimeSpan(9, 1, 0), maxFrames: 500));

        Assert.True(sent > 0, "Nobody flew at 09:00.");
        Assert.Equal(flight.AircraftState!.TicketPrice.Value, price, 6);
        // A flight that leaves on the half hour is paid with it.
        Assert.True(world.Currency.Money.Value - money >= sent * price - 1e-6,
            $"Money rose by {world.Currency.Money.Value - money}, less than the {sent} tickets of {price}.");
        // Nothing may be left gathering: the payment has to take the whole ticket income.
        Assert.Equal(0, _airport.Find<TicketsProfitAccrual>().AccumulatedProfit);
    }

    [Fact]
    public void Free_chests_taken_from_the_fleet_window_pay_blueprints_that_upgrade_an_aircraft_in_its_window()
    {
        var airplanes = WorldState.Instance!.Airport.Airplanes;
        Click(TopBarButton("Fleet button"));
        var fleet = _airport.Find<AircraftsWindow>();
        var reward = _airport.Find<ChestRewardWindow>();
        Assert.Equal(StateWindow.Open, fleet.State);

        // A chest every two hours, until one of the types holds the blueprints of its next level.
        AircraftState? upgradable = null;
        // The chest's choice is not known beforehand, so the loop runs until some type can be
        // upgraded. The cap of 30 ends a run without luck, and the null check after it then fails.
        for (var chest = 0; chest < 30 && upgradable is null; chest++)
        {
            Click(fleet.AirplaneChest!.FreeButton!);
            Assert.Equal(StateWindow.Open, reward.State);
            var received = Assert.Single(reward.Model.Items).AircraftState!;
            Assert.True(airplanes.Chest.Timer.IsActive);
            Assert.False(fleet.AirplaneChest.FreeButton!.Interactable);
            Click(reward.CloseButtons[^1]);
            Assert.Equal(StateWindow.Close, reward.State);
            // The type the chest chose is open from now on and listed.
            Assert.True(fleet.AirplaneList!.Items.Single(item => item.AircraftState == received).GameObject.ActiveSelf);
            // Having exactly the price is enough.
            if (received.Blueprints.Value >= received.UpgradePrice.Value)
                upgradable = received;
            // Stepping the scene would hardly move this timer, so the wall clock is advanced, with
            // a minute to spare. The short step then lets the window enable its button for the
            // next round.
            _airport.Host.AdvanceWallClock(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(1));
            _airport.Step(0.2);
        }
        Assert.NotNull(upgradable);

        Click(fleet.AirplaneList!.Items.Single(item => item.AircraftState == upgradable).SelectButton!);
        var window = _airport.Find<AircraftWindow>();
        Assert.Same(upgradable, window.Aircraft);
        // Worked out before the click, while level and price are still the old ones: 12 blueprints
        // at a price of 10 must leave 2.
        var blueprints = upgradable.Blueprints.Value - upgradable.UpgradePrice.Value;
        Click(window.UpgradeButton!.Button);

        Assert.Equal(2, upgradable.Level.Value);
        Assert.Equal(blueprints, upgradable.Blueprints.Value);
    }

    [Fact]
    public void The_advertisement_chest_pays_a_blueprint_for_a_watched_advertisement_and_then_cools_down()
    {
        // Rewards without advertisements: the reward of a watched advertisement comes at once.
        new Mirt.Ads.RewardsWithoutAdsSetting(_airport.Runtime.Prefs).Set(true);
        var airplanes = WorldState.Instance!.Airport.Airplanes;
        Click(TopBarButton("Fleet button"));
        var fleet = _airport.Find<AircraftsWindow>();
        var reward = _airport.Find<ChestRewardWindow>();
        var chest = fleet.AirplaneChest!;
        Assert.True(chest.AdsButton!.Interactable);

        Click(chest.AdsButton);

        Assert.Equal(StateWindow.Open, reward.State);
        Assert.Single(reward.Model.Items);
        Assert.True(airplanes.Chest.AdsTimer.IsActive);
        // A range, because the click itself already lets some time run off the 900.
        Assert.InRange(airplanes.Chest.AdsTimer.LeftTime, 890.0, 900.0);
        Assert.False(chest.AdsButton.Interactable);
        // The two chests cool down separately: taking this one must not start the free chest's
        // timer.
        Assert.False(airplanes.Chest.Timer.IsActive);
    }

    private Button TopBarButton(string name) =>
        _airport.Runtime.Scenes.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == name);

    /// <summary>
    /// Looks at the vertical extent only, and the whole cell must fit. In a viewport from 100 to
    /// 500, a cell from 470 to 510 is not in view. The row needs a ScrollRect above it.
    /// </summary>
    private static bool IsInView(Game.UI.Windows.Schedule.AircraftScheduleItem row)
    {
        var viewport = row.GameObject.GetComponentInParent<ScrollRect>()!.Viewport.ScreenRect;
        var cell = row.FlightItems[0].SelectButton!.RectTransform.ScreenRect;
        return cell.Y >= viewport.Y && cell.Y + cell.Height <= viewport.Y + viewport.Height;
    }
}

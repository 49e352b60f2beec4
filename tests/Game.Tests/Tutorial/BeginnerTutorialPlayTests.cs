/*
 * Plays the beginner tutorial from start to end in a real airport scene, with a TutorialPlayer
 * doing the tapping. Start builds the scene from a record and returns the player bound to it; a
 * second Start with saved data stands for quitting and restarting. The tests play through
 * undisturbed, restart at a chosen point, or disturb a chosen step, and then finish with
 * AssertTheTutorialIsDone. The helper properties look the state up through global instances at
 * every use, so they need a started scene.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Ui;
using Game.Core;
using Game.Core.Data;
using Game.Core.World;
using Game.Tests.Scenes;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.UI.Windows.Runways;
using Mirt.UI.Windows;

namespace Game.Tests.Tutorial;

/// <summary>The whole beginner tutorial in the real airport, played by a player who taps only where it shows.</summary>
[Collection("Runtime")]
public sealed class BeginnerTutorialPlayTests : IDisposable
{
    /// <summary>
    /// The scene now running; null until Start, replaced by a later Start and disposed at the end
    /// of the test.
    /// </summary>
    private AirportScene? _scene;

    public void Dispose() => _scene?.Dispose();

    private AirportScene Scene => _scene ?? throw new InvalidOperationException("Start first.");

    private static WorldState World => WorldState.Instance!;

    private static Game.Core.World.Rooms.RoomState CoffeeBar => World.Airport.Rooms.GetItem(BeginnerTutorial.RoomId)!;

    /// <summary>
    /// The flight the tutorial has the player set up, on airplane runway 1; its AircraftState stays
    /// null until an airplane is assigned.
    /// </summary>
    private static Game.Core.World.Runways.FlightState TutorialFlight =>
        World.Airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.GetItem(BeginnerTutorial.FlightId)!;

    /// <summary>
    /// Disposes the scene of an earlier call before building the next, so calling it twice in a
    /// test acts as a restart. The returned player belongs to the new scene, and one from before
    /// must not be used further. The extra half second gives the tutorial time to come up after
    /// initialisation.
    /// </summary>
    private TutorialPlayer Start(GameInfoStateData record)
    {
        _scene?.Dispose();
        _scene = new AirportScene(record);
        _scene.StepUntilInitialized();
        _scene.Step(0.5);
        return new TutorialPlayer(_scene);
    }

    /// <summary>What the tutorial leaves behind: the coffee bar with its counter and tables, the 10:00 flight, the clock running, no window.</summary>
    private void AssertTheTutorialIsDone()
    {
        Assert.True(CoffeeBar.IsOpen);
        Assert.True(RoomTarget.Content(CoffeeBar, ContentType.ServicePlace).IsOpen);
        Assert.True(RoomTarget.Content(CoffeeBar, ContentType.RoomContent).IsOpen);
        // It must be the very airplane 1 of the fleet, not just some aircraft on the flight.
        Assert.Same(World.Airport.Airplanes.GetItem(1), TutorialFlight.AircraftState);
        Assert.True(World.WorldTime.IsRunning);
        // Read from the state data, which is what a restart would load, rather than from the live
        // object.
        Assert.True(GameInfo.Instance!.GetStateData().TutorialInfo.IsTutorialCompleted);
        Assert.Empty(WindowActivity.Instance!.Windows);
        // Inactive objects are searched too, so a TutorialBeginner that was merely hidden would
        // fail here.
        Assert.Null(Scene.Runtime.Scenes.FindObjectOfType<TutorialBeginner>(includeInactive: true));
    }

    [Fact]
    public void A_fresh_game_follows_the_hand_from_the_welcome_to_the_first_flight_and_gets_the_airport_back()
    {
        var player = Start(new GameInfoStateData());
        // The top bar's buttons and the bonus offers at the left.
        var offers = Scene.Runtime.Scenes.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == "Bonus offers");
        // The list is built once, during the welcome, so the same button objects are checked again
        // after the tutorial.
        var buttons = Scene.Runtime.Scenes.FindObjectsOfType<Button>().Where(b => b.GameObject.Name.EndsWith(" button", StringComparison.Ordinal))
            .Concat(offers.GameObject.GetComponentsInChildren<Button>(includeInactive: true)).ToList();
        // Assert.All passes on an empty list, so without this line a renamed button could make the
        // checks below prove nothing.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.False(button.Interactable, $"{button.Name} can be pressed during the welcome."));

        player.PlayToTheEnd();

        AssertTheTutorialIsDone();
        // The bar and the airport are the player's again: a tap on the coffee bar opens its window.
        Assert.All(buttons, button => Assert.True(button.Interactable, $"{button.Name} stays held after the tutorial."));
        // The tap goes through the camera and the simulated pointer, so a leftover layer that
        // still swallowed taps would keep the window closed.
        var camera = Scene.Find<Engine.Cameras.Camera>();
        var floor = Scene.Room(BeginnerTutorial.RoomId).GameObject.GetComponentInChildren<Game.Selectable.RoomSelectable>()!.Places[0];
        Scene.Host.ClickAt(camera.WorldToScreen(floor.Transform.Position));
        Scene.Step(1);
        Assert.Equal(StateWindow.Open, Scene.Find<Game.UI.Windows.Room.RoomWindow>().State);
    }

    /// <summary>
    /// A point to stop at, and the stage/step path where the restarted game must go on. An open
    /// window is not progress that survives, so "runways window open" resumes at the same path as
    /// "tables bought". After "flight set" only the closing stage is left, and its path has no step
    /// part.
    /// </summary>
    public static TheoryData<string, string> Restarts => new()
    {
        // Once the room is bought its window is led to again, from the tap on the room.
        { "room bought", "open room window/why the window" },
        { "counter bought", "open room window again/why the window" },
        { "tables bought", "set up flight/why the flight" },
        { "runways window open", "set up flight/why the flight" },
        { "flight set", "done" },
    };

    /// <summary>
    /// Returns a condition instead of a value, because PlayUntil has to test it again as the game
    /// moves on. An unknown point throws here, before any play begins.
    /// </summary>
    private static Func<bool> Reached(string point, AirportScene scene) => point switch
    {
        "room bought" => () => CoffeeBar.IsOpen,
        "counter bought" => () => RoomTarget.Content(CoffeeBar, ContentType.ServicePlace).IsOpen,
        "tables bought" => () => RoomTarget.Content(CoffeeBar, ContentType.RoomContent).IsOpen,
        "runways window open" => () => scene.Find<RunwaysWindow>().State == StateWindow.Open,
        "flight set" => () => TutorialFlight.AircraftState is not null,
        _ => throw new ArgumentOutOfRangeException(nameof(point), point, null),
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_in_the_middle_passes_over_what_is_done_and_goes_on_from_where_it_makes_sense(string point, string resumesAt)
    {
        var player = Start(new GameInfoStateData());
        player.PlayUntil(Reached(point, Scene), point);
        // Taken before the second Start, which disposes the scene this state belongs to.
        var saved = GameInfo.Instance!.GetStateData();
        Assert.False(saved.TutorialInfo.IsTutorialCompleted);

        player = Start(saved);
        Scene.Step(1);

        Assert.Equal(resumesAt, player.CurrentPath());
        // The clock must still be held after the restart, since the tutorial has yet to finish.
        Assert.False(World.WorldTime.IsRunning);
        player.PlayToTheEnd();
        AssertTheTutorialIsDone();
    }

    /// <summary>
    /// Step names without their stage, matched against CurrentStep; the test stops at the first
    /// step bearing the name.
    /// </summary>
    public static TheoryData<string> DisturbedSteps => new()
    {
        "why the room",
        "tap the room",
        "buy the room",
        "why the item",
        "pick the item",
        "buy the item",
        "open the runways",
        "open the airplanes' schedule",
        "pick the slot",
        "pick the airplane",
    };

    [Theory]
    [MemberData(nameof(DisturbedSteps))]
    public void Taps_elsewhere_escape_and_a_new_window_size_in_the_middle_of_a_step_neither_break_nor_skip_it(string step)
    {
        var player = Start(new GameInfoStateData());
        player.PlayUntil(() => player.CurrentStep() == step, $"'{step}'");
        var path = player.CurrentPath();
        // Copied into a list of its own, so that the later comparison is with the windows as they
        // were before the disturbance.
        var windows = WindowActivity.Instance!.Windows.ToList();

        // The corners, the middle, the top bar's buttons and the close buttons of whatever window is up.
        var points = new List<Vector2> { new(8f, 792f), new(1272f, 792f), new(640f, 400f), new(640f, 60f), new(1240f, 30f) };
        points.AddRange(Scene.Runtime.Scenes.FindObjectsOfType<Button>()
            .Where(b => b.GameObject.Name.EndsWith(" button", StringComparison.Ordinal) && b.GameObject.ActiveInHierarchy)
            .Select(b => b.RectTransform.ScreenRect.Centre));
        points.AddRange(windows.SelectMany(window => window.CloseButtons).Select(b => b.RectTransform.ScreenRect.Centre));
        // Where the hand points now, or null if it points nowhere. Points within 40 pixels of it
        // are left out, as a click there would be the right tap and move the tutorial on: with the
        // hand at (640, 400) the middle point is dropped. With no hand, all the points are
        // clicked.
        var hand = player.NextTap();
        foreach (var point in points.Where(point => hand is not { } target || Vector2.Distance(point, target) > 40f))
            Scene.Host.ClickAt(point);
        Scene.Runtime.Input.Tap(Key.Escape);
        Scene.Step(0.5);
        // The size changes only after the clicks, because their points were measured in the
        // earlier window size.
        Scene.Runtime.Ui.ScreenSize = new Vector2(1920f, 1080f);
        Scene.Step(0.5);

        Assert.False(TutorialPlayer.IsCompleted);
        // Only the stage, the part before the slash, has to be unchanged: for "buy room/why the
        // room" that is "buy room". A stray tap may still move a text on within its stage.
        Assert.StartsWith(path.Split('/')[0], player.CurrentPath(), StringComparison.Ordinal);
        // Compares the same windows in the same order, so neither a tap nor Escape may have opened
        // or closed one.
        Assert.Equal(windows, WindowActivity.Instance.Windows);
        player.PlayToTheEnd();
        AssertTheTutorialIsDone();
    }
}

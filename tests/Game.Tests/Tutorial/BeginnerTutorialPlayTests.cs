using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.World;
using Game.Tests.Scenes;
using Game.Tutorial;
using Game.Tutorial.Common;
using Mirt.UI.Windows;

namespace Game.Tests.Tutorial;

/// <summary>The whole beginner tutorial in the real airport, played by a player who taps only where it shows.</summary>
[Collection("Runtime")]
public sealed class BeginnerTutorialPlayTests : IDisposable
{
    private AirportScene? _scene;

    public void Dispose() => _scene?.Dispose();

    private static WorldState World => WorldState.Instance!;

    private static Game.Core.World.Rooms.RoomState CoffeeBar => World.Airport.Rooms.GetItem(BeginnerTutorial.RoomId)!;

    private static Game.Core.World.Runways.FlightState TutorialFlight =>
        World.Airport.AirplaneRunwaysState.GetItem(1)!.FlightScheduleState.GetItem(BeginnerTutorial.FlightId)!;

    private TutorialPlayer Start(GameInfoStateData record)
    {
        _scene = new AirportScene(record);
        _scene.StepUntilInitialized();
        _scene.Step(0.5);
        return new TutorialPlayer(_scene);
    }

    [Fact]
    public void A_fresh_game_follows_the_hand_from_the_welcome_to_the_first_flight()
    {
        var player = Start(new GameInfoStateData());

        player.PlayToTheEnd();

        Assert.True(CoffeeBar.IsOpen);
        Assert.True(RoomTarget.Content(CoffeeBar, ContentType.ServicePlace).IsOpen);
        Assert.True(RoomTarget.Content(CoffeeBar, ContentType.RoomContent).IsOpen);
        Assert.Same(World.Airport.Airplanes.GetItem(1), TutorialFlight.AircraftState);
        Assert.True(World.WorldTime.IsRunning);
        Assert.True(GameInfo.Instance!.GetStateData().TutorialInfo.IsTutorialCompleted);
        Assert.Empty(WindowActivity.Instance!.Windows);
    }
}

/*
 * Tests the missions window together with the mark on its top-bar button, over the whole airport
 * interface rather than the windows alone. The constructor fills the GameInfo singleton, builds
 * the interface and the windows on a headless host, and initialises the parts. The tests then
 * change the static world state or click buttons, and compare mission ids, money and displayed
 * texts. The class stays in the Runtime collection because that state is shared, and tests of one
 * collection do not run in parallel.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Stores;
using Engine.Ui;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Missions;
using Game.Data.Configs;
using Game.Gallery;
using Game.Purchasing.Reward;
using Game.UI;
using Game.UI.Windows;
using Mirt.UI.Windows;

namespace Game.Tests.UI.Windows;

/// <summary>The missions window reached from its top-bar button, over a new game, with the mark on the button.</summary>
[Collection("Runtime")]
public sealed class MissionsWindowTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly FlightWindowSet _windows;

    public MissionsWindowTests()
    {
        var gameInfo = GameInfo.Instance!;
        // Configuration and reward accrual are assigned before Init starts the game from the
        // sample record.
        gameInfo.Configuration = GameConfiguration.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets", "Resources")));
        gameInfo.RewardAccrual = RewardAccrual.Instance;
        gameInfo.Init(SampleGames.New());
        var parts = AirportInterface.Build(_host.Runtime, new GameObject("Passengers"));
        _windows = FlightWindows.Build(parts, gameInfo.Configuration.Rarities);
        // Runs after both builders, so whatever they have put in the list by then is initialised
        // before the first step.
        foreach (var part in parts.Initiation)
            part.Init();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static MissionGroup Group(int id) => WorldState.Instance!.Missions.GetItem(id)!;

    private Button TopBarButton(string name) =>
        _host.Runtime.Scenes.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == name);

    private void Click(Button button)
    {
        _host.Click(button);
        // At 0.05 seconds a step this runs 12 steps, giving a window time to open before its state
        // is read.
        _host.StepSeconds(0.6);
    }

    // The first mission of the first group opens a room.
    private static void CompleteFirstMission()
    {
        var room = WorldState.Instance!.Airport.Rooms.GetItem(Group(1).Mission.Config!.RoomId)!;
        room.Improvement.Upgrade.Level.Set(1);
    }

    [Fact]
    public void Setting_up_starts_every_group_once_and_a_second_window_skips_no_mission()
    {
        Assert.All(WorldState.Instance!.Missions, group => Assert.Equal(1, group.MissionId));
        var again = FlightWindows.BuildWindows(_windows.Missions.GameObject.Parent!, null);
        // Initialises a second window over the same missions. If Init advanced groups that had
        // already started, their ids would go from 1 to 2 here and a mission would be lost.
        again.Missions.Init(WorldState.Instance.Missions);
        Assert.All(WorldState.Instance.Missions, group => Assert.Equal(1, group.MissionId));
    }

    [Fact]
    public void The_mark_shows_while_a_completed_mission_waits_and_collecting_it_from_the_window_pays_and_moves_on()
    {
        var marker = _windows.MissionsMarker!;
        Assert.False(marker.IsShown);
        CompleteFirstMission();
        // No step runs after the level is set, so the mark has to react to the change itself and
        // not to a later frame.
        Assert.True(marker.IsShown);

        Click(TopBarButton("Missions button"));
        Assert.Equal(StateWindow.Open, _windows.Missions.State);
        var display = _windows.Missions.GroupDisplays[0];
        Assert.True(display.Item!.CompletedSwitch!.IsOn);
        Assert.Equal("1/1", display.Item.ProgressDisplay!.Text);
        // Read before collecting, because afterwards Group(1).Mission is the next mission with a
        // reward of its own.
        var reward = Group(1).Mission.Config!.RewardCount;
        var money = WorldState.Instance!.Currency.Money.Value;

        Click(display.CollectButton!);

        Assert.Equal(money + reward, WorldState.Instance.Currency.Money.Value, 6);
        Assert.Equal(2, Group(1).MissionId);
        // Collecting moves on only the group whose button was clicked.
        Assert.Equal(1, Group(2).MissionId);
        Assert.False(marker.IsShown);
        Assert.False(display.Item.CompletedSwitch.IsOn);
        Assert.Equal(Group(1).Mission.GetDescription(), display.Item.DescriptionDisplay!.Text);
    }

    [Fact]
    public void A_mission_in_progress_cannot_be_collected()
    {
        Click(TopBarButton("Missions button"));
        var display = _windows.Missions.GroupDisplays[0];
        Assert.False(display.Item!.CompletedSwitch!.IsOn);
        Assert.False(display.CollectButton!.GameObject.ActiveInHierarchy);

        // The hidden button cannot be clicked, so the method is called directly to show that it
        // also refuses an unfinished mission.
        display.Collect();

        Assert.Equal(1, Group(1).MissionId);
    }

    [Theory]
    [InlineData("Runways button")]
    [InlineData("Fleet button")]
    public void The_top_bar_opens_the_runways_and_the_fleet(string button)
    {
        Click(TopBarButton(button));
        Window window = button == "Runways button" ? _windows.Runways : _windows.Fleet;
        Assert.Equal(StateWindow.Open, window.State);
    }
}

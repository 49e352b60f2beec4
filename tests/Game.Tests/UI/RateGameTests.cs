/*
 * Tests when the rating prompt opens and what accepting it pays. Observe connects a window model
 * to an observer of the airport's rooms, the host's clock and the tutorial; OpenRoom then upgrades
 * a closed room, and the tests read whether the window opened. Time moves only when a test steps
 * the host, so the ten-second and twenty-minute limits can be checked one step to either side. The
 * game, host and list of opened addresses are fields shared by the helpers.
 */
using Engine.Hosting;
using Game.Core;
using Game.Core.Saving;
using Game.UI;
using Game.UI.Windows;
using Game.Data.Configs;
using Game.Tests.World;
using Game.Tests.World.Missions;

namespace Game.Tests.UI;

[Collection("Runtime")]
public sealed class RateGameTests : IDisposable
{
    private static readonly int[] Targets = [2, 3, 4];

    /// <summary>
    /// Quarter-second steps are exact in binary, so 9.75 and 1199.75 seconds land one whole step
    /// before the limits of 10 and 1200 without rounding drift.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.25f);
    private readonly GameInfo _game = GameFixture();
    private readonly List<string> _opened = new();
    private TutorialInfo _tutorial = new(isTutorialCompleted: true);
    private RateGameObserver? _observer;

    /// <summary>
    /// The observer goes before the host because it was built on the host's clock. It is null if a
    /// test fails before calling Observe.
    /// </summary>
    public void Dispose()
    {
        _observer?.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_prompt_cannot_open_in_the_first_ten_seconds_nor_twice_within_twenty_minutes()
    {
        var window = Observe();
        _host.StepSeconds(9.75);
        OpenRoom(2);
        Assert.False(window.IsOpen);

        _host.StepSeconds(0.25);
        OpenRoom(3);
        Assert.True(window.IsOpen);
        window.Close();

        // The wait counts from the prompt shown at 10 seconds, so this stops a quarter second
        // short of the 1200 needed.
        _host.StepSeconds(1199.75);
        OpenRoom(4);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void A_room_opening_twenty_minutes_after_the_last_prompt_brings_it_again()
    {
        var window = Observe();
        _host.StepSeconds(10);
        OpenRoom(2);
        window.Close();

        _host.StepSeconds(1200);
        OpenRoom(3);

        Assert.True(window.IsOpen);
    }

    [Fact]
    public void Rating_opens_the_store_page_pays_once_and_the_prompt_never_comes_again()
    {
        var window = Observe();
        var gems = _game.World.Currency.Gems.Value;
        _host.StepSeconds(10);
        OpenRoom(2);

        window.Rate();
        // The second call must change nothing: the asserts below expect one opened address and one
        // payment of gems.
        window.Rate();

        Assert.Equal(["https://layover.example/store"], _opened);
        Assert.Equal(gems + RateGameWindowModel.GemsCount, _game.World.Currency.Gems.Value);
        Assert.Equal(RateGameWindowModel.BonusMoneySecondsCount, _game.Purchases.AdsBonuses.TemporaryMoneyBonus.Timer.LeftTime, 1e-6);
        Assert.True(_game.SystemInfo.IsGameRated);
        Assert.True(SaveJson.Read(SaveJson.Write(_game.GetStateData())).SystemInfo.IsGameRated);
        // 1300 seconds is past the 1200-second wait, so a prompt that stays shut here is held back
        // by the rating and not by the timing.
        _host.StepSeconds(1300);
        OpenRoom(3);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void Only_the_chosen_rooms_bring_the_prompt()
    {
        var window = Observe();
        _host.StepSeconds(20);

        // Room 1 is absent from Targets, and 20 seconds have already passed, so the room's id
        // alone keeps the window closed.
        OpenRoom(1);

        Assert.False(window.IsOpen);
    }

    [Fact]
    public void Rooms_opened_during_the_tutorial_bring_no_prompt_and_the_first_one_after_it_does()
    {
        // Replace the tutorial before Observe, which hands the current object to the observer;
        // SetComplete later changes that same object.
        _tutorial = new TutorialInfo(isTutorialCompleted: false);
        var window = Observe();
        _host.StepSeconds(20);

        OpenRoom(2);
        Assert.False(window.IsOpen);

        _tutorial.SetComplete();
        OpenRoom(3);
        Assert.True(window.IsOpen);
    }

    private RateGameWindowModel Observe()
    {
        var window = new RateGameWindowModel("https://layover.example/store", _game.World.Currency.Gems,
            _game.Purchases.AdsBonuses.TemporaryMoneyBonus, url =>
            {
                _opened.Add(url);
                return true;
            });
        _observer = new RateGameObserver(window, _game.SystemInfo, _game.World.Airport.Rooms, Targets, _host.Clock, _tutorial);
        return window;
    }

    /// <summary>
    /// Opens a room by raising its level by one. The room must still be closed, so a test has to
    /// use a different id for each call; the two asserts stop a test whose room did not really go
    /// from closed to open.
    /// </summary>
    private void OpenRoom(int id)
    {
        var room = _game.World.Airport.Rooms.GetItem(id)!;
        Assert.False(room.IsOpen);
        room.Improvement.Upgrade.Level.Upgrade(1);
        Assert.True(room.IsOpen);
    }

    // Four rooms, all closed at start: the first is not one that brings the prompt.
    private static GameInfo GameFixture()
    {
        // The name is written in full because GameFixture alone means this method inside the
        // class. Rooms and mission groups come from the four-room setup, and the other sections
        // are carried over from this configuration.
        var configuration = Game.Tests.Purchasing.GameFixture.Configuration();
        var rooms = Configurations.WithRooms(RoomFixture.Room(1), RoomFixture.Room(2), RoomFixture.Room(3), RoomFixture.Room(4));
        return Game.Tests.Purchasing.GameFixture.Load(configuration: new GameConfiguration
        {
            Rooms = rooms.Rooms,
            MissionGroups = rooms.MissionGroups,
            Airplanes = configuration.Airplanes,
            Helicopters = configuration.Helicopters,
            AirplaneRunways = configuration.AirplaneRunways,
            HelicopterRunways = configuration.HelicopterRunways,
            VendingMachine = configuration.VendingMachine,
            RubbishBin = configuration.RubbishBin,
            Rarities = configuration.Rarities,
            OfferSets = configuration.OfferSets,
        });
    }
}

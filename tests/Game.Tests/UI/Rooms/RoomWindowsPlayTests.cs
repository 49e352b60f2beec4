/*
 * Plays a new player's first purchases in the airport scene through mouse clicks: the coffee bar,
 * then its first desk, then its first item. RoomsPlay runs the scene and turns targets into screen
 * points, while results are read from the static world state and from a recorder of analytics
 * event names. Each step depends on the one before, since the room window that sells the desk and
 * the item is reached by buying the room.
 */
using Game.Tests.Scenes;
using Game.Gallery;
using Mirt.Analytics;

namespace Game.Tests.UI.Rooms;

[Collection("Runtime")]
public sealed class RoomWindowsPlayTests
{
    [Fact]
    public void A_new_player_buys_the_coffee_bar_then_its_first_desk_and_first_item_with_the_mouse()
    {
        using var play = new RoomsPlay(SampleGames.New());
        var money = RoomsPlay.World.Currency.Money;
        var coffeeBar = RoomsPlay.World.Airport.Rooms.GetItem(AirportRecords.CoffeeBar)!;
        var events = new List<string>();
        // Set once the scene has started, so the list holds no events from start-up.
        AnalyticsService.SetBackend(new Recorder(events));

        play.ClickInScene(AirportRecords.CoffeeBar, "Room");
        Assert.True(RoomsPlay.IsOpen(play.OpeningWindow), "Clicking the closed coffee bar did not open its opening window.");

        play.Click(play.OpeningWindow.BuyButton!);
        play.Settle();
        Assert.True(coffeeBar.IsOpen);
        Assert.Contains("open_room_" + AirportRecords.CoffeeBar, events);
        Assert.True(RoomsPlay.IsOpen(play.RoomWindow), "Buying the room did not lead on to its room window.");

        var tiles = play.RoomWindow.ContentDisplay.Tiles;
        var desk = coffeeBar.Service.GetItem(1)!;
        play.Click(tiles[1].Toggle!);
        Assert.Same(desk, play.RoomWindow.SelectedContent!.ImprovedState);
        var moneyBefore = money.Value;
        play.Click(play.RoomWindow.SelectedContent.UpgradeButton!.Button);
        Assert.Equal(1, desk.Upgrade.Level.Value);
        Assert.True(money.Value < moneyBefore);

        var item = coffeeBar.Content.GetItem(1)!;
        // Desk 1 sits at tile 1, so the desks fill tiles 1 to Service.Count and item 1 follows
        // them; with three desks it would be tile 4.
        play.Click(tiles[1 + coffeeBar.Service.Count].Toggle!);
        Assert.Same(item, play.RoomWindow.SelectedContent.ImprovedState);
        play.Click(play.RoomWindow.SelectedContent.UpgradeButton.Button);
        Assert.Equal(1, item.Upgrade.Level.Value);
    }

    private sealed class Recorder(List<string> events) : IAnalyticsBackend
    {
        public void Send(string eventName) => events.Add(eventName);
    }
}

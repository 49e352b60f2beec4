/*
 * Checks buying aircraft chests in the in-game store, from the gem price to the reward window and
 * the analytics event. The store model is built over a loaded game and a reward window, and a
 * chest's buy button sells only while the store is open. A purchase takes gems, gives blueprints,
 * refunds in gems those the fleet can't give, and opens the reward window with one line per
 * result. Other tests cover the order of the chest sets, the blueprint count text and the reward
 * window's lines.
 */
using Engine.Hosting;
using Game.Analytics;
using Game.Core;
using Game.Purchasing.Reward;
using Game.Purchasing.UI.Windows.AirplaneReward;
using Game.Purchasing.UI.Windows.InGameStore;
using Game.Purchasing.UI.Windows.InGameStore.AicraftChests;
using Mirt.Analytics;

namespace Game.Tests.Purchasing.UI;

[Collection("Runtime")]
public sealed class InGameStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.25f);
    private readonly List<string> _events = new();

    /// <summary>
    /// The analytics backend is set on a static service, so each test's instance puts in its own
    /// list and reads none of an earlier test's events.
    /// </summary>
    public InGameStoreTests() => AnalyticsService.SetBackend(new ListBackend(_events));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_chest_bought_for_gems_from_a_fleet_that_runs_dry_refunds_the_missing_blueprints_and_shows_the_reward()
    {
        var game = GameFixture.Load();
        // Leave the airplanes a single blueprint to give.
        var blueprints = game.World.Airport.Airplanes.Blueprints;
        Assert.True(blueprints.Value > 1);
        // AddRandom gives out one blueprint and lowers the count by one, so this stops at exactly
        // 1. The check above makes sure there was something to give.
        while (blueprints.Value > 1)
            blueprints.AddRandom();
        var gems = game.World.Currency.Gems;
        gems.Add(150);
        var reward = new AirplaneRewardWindowModel();
        var store = new InGameStoreWindowModel(game, reward);
        var airplanes = store.AircraftGroupOfferItem.Sets[0];
        var chest = airplanes.Items[0];
        // Subscribed before the purchase, or the event expected at the end would be missed;
        // disposed when the test ends.
        using var analytics = new BuyAircraftChestAnalytics(chest);

        store.Open();
        Assert.True(chest.BuyButton.TryPurchase());

        // 3 blueprints for 100: one given, two refunded at 33 each.
        Assert.Equal(150 - 100 + 66, gems.Value);
        Assert.True(reward.IsOpen);
        Assert.Equal(2, reward.Items.Count);
        Assert.NotNull(reward.Items[0].AircraftState);
        Assert.Equal(1, reward.Items[0].Count);
        // A refund is a line without an aircraft whose count is gems: 2 missing blueprints * 33 =
        // 66.
        Assert.Equal(new AirplaneRewardData(null, 66), reward.Items[1]);
        Assert.Equal("0", airplanes.BlueprintsCountText);
        Assert.Equal(["buy_airplanechest_1"], _events);
    }

    [Fact]
    public void A_short_balance_buys_nothing_and_a_closed_store_sells_nothing()
    {
        var game = GameFixture.Load();
        var gems = game.World.Currency.Gems;
        // One gem short of the chest's price of 100.
        gems.Add(99);
        var reward = new AirplaneRewardWindowModel();
        var store = new InGameStoreWindowModel(game, reward);
        var chest = store.AircraftGroupOfferItem.Sets[0].Items[0];
        var purchased = 0;
        chest.Purchased += _ => purchased++;

        store.Open();
        Assert.False(chest.BuyButton.TryPurchase());
        // Now the balance is exactly enough, so the closed store is the only thing left to stop
        // the sale.
        gems.Add(1);
        store.Close();
        chest.BuyButton.TryPurchase();

        Assert.Equal(0, purchased);
        Assert.False(reward.IsOpen);
    }

    [Fact]
    public void The_store_lists_airplane_chests_first_and_follows_the_blueprint_count_while_open()
    {
        var game = GameFixture.Load();
        var store = new InGameStoreWindowModel(game, new AirplaneRewardWindowModel());
        var sets = store.AircraftGroupOfferItem.Sets;
        var texts = new List<string>();
        // Subscribed before opening, so the text sent on opening is collected as well.
        sets[0].BlueprintsCountChanged += texts.Add;

        store.Open();
        game.World.Airport.Airplanes.Blueprints.AddRandom();

        Assert.Equal([Game.Data.AircraftType.Airplane, Game.Data.AircraftType.Helicopter], sets.Select(set => set.AircraftType));
        Assert.Equal(game.Purchases.AirplaneChests.Config.Name, sets[0].HeadKey);
        Assert.Equal([3, 10], sets[0].Items.Select(item => item.Count));
        Assert.Equal(texts[^1], BlueprintsCountText.Format(game.World.Airport.Airplanes.Blueprints.Value));
        // Opening and the one added blueprint make exactly two reports, with the later one last.
        Assert.Equal(2, texts.Count);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(12345, "99+")]
    public void Blueprint_counts_from_a_hundred_on_read_99_plus(int count, string text) =>
        Assert.Equal(text, BlueprintsCountText.Format(count));

    [Fact]
    public void The_reward_window_keeps_its_lines_for_one_showing()
    {
        var game = GameFixture.Load();
        var window = new AirplaneRewardWindowModel();
        var aircraft = game.World.Airport.Airplanes.GetItem(1)!;

        // The same aircraft twice stays two lines of 1; the window does not merge them into one
        // line of 2.
        window.Open([aircraft, aircraft]);
        Assert.Equal([new AirplaneRewardData(aircraft, 1), new AirplaneRewardData(aircraft, 1)], window.Items);
        window.Close();

        Assert.Empty(window.Items);
    }

    private sealed class ListBackend(List<string> events) : IAnalyticsBackend
    {
        public void Send(string eventName) => events.Add(eventName);
    }
}

/*
 * Checks how Purchases picks its chest sets from the configured offer sets and how it saves the
 * running bonuses. GameFixture supplies the configuration and a loaded game, and the tests then
 * build further Purchases objects on that game's airport, from an empty record, a shortened list
 * of sets or saved data.
 */
using Engine.Hosting;
using Game.Purchasing;
using Game.Purchasing.Data;
using Game.Purchasing.Data.Configs;
using Game.Tests.World;

namespace Game.Tests.Purchasing;

[Collection("Runtime")]
public sealed class PurchasesTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_chest_set_is_the_first_set_of_its_kind_with_its_offers_in_order()
    {
        // Kept in a local and passed to Load, because the checks below compare sets by reference
        // and each call to Configuration makes new objects.
        var configuration = GameFixture.Configuration();
        var gameInfo = GameFixture.Load(configuration: configuration);

        var purchases = new Purchases(new PurchasesStateData(), gameInfo.World.Airport, configuration.OfferSets);

        // Sets 1 and 2 are both airplane sets, so this shows that the first match wins.
        Assert.Same(configuration.OfferSets[1], purchases.AirplaneChests.Config);
        Assert.Same(configuration.OfferSets[0], purchases.HelicopterChests.Config);
        Assert.Equal([1, 2], purchases.AirplaneChests.Select(offer => offer.Config.Id));
        Assert.Equal(3, purchases.AirplaneChests[0].Content[0].Count);
    }

    [Fact]
    public void A_store_without_a_kind_of_chest_stops_with_an_error()
    {
        var configuration = GameFixture.Configuration();
        var gameInfo = GameFixture.Load(configuration: configuration);
        // Leaves out the only helicopter set, so there is nothing to pick for that kind. The error
        // must name the missing kind, which points to the gap in the configuration.
        var onlyAirplanes = configuration.OfferSets.Where(set => set.OfferType == OfferType.AirplaneChest).ToList();

        var error = Assert.Throws<InvalidOperationException>(() =>
            new Purchases(new PurchasesStateData(), gameInfo.World.Airport, onlyAirplanes));

        Assert.Contains(nameof(OfferType.HelicopterChest), error.Message);
    }

    [Fact]
    public void The_running_bonuses_are_saved_and_read_back()
    {
        var gameInfo = GameFixture.Load();
        gameInfo.Purchases.AdsBonuses.TemporaryMoneyBonus.Activate();
        gameInfo.Purchases.AdsBonuses.AdministratorsBonus.Activate(60);
        var configuration = gameInfo.Configuration!;

        var saved = gameInfo.Purchases.GetStateData();
        // Built from the record alone, on the same airport. No clock time has passed, so the money
        // bonus still has its full 1200 s.
        var rebuilt = new Purchases(saved, gameInfo.World.Airport, configuration.OfferSets);

        Records.AssertEqual(saved, rebuilt.GetStateData());
        Assert.Equal(1200, rebuilt.AdsBonuses.TemporaryMoneyBonus.Timer.LeftTime, 1e-6);
    }
}

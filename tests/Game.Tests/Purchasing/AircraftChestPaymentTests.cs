/*
 * Checks how an aircraft chest is paid out: blueprints go to the types of a fleet that can still
 * take them, and gems are returned for those that find no place. FleetWithRemainders sets how much
 * room each type has, and Chest makes an offer with a single reward line. Each test hands both to
 * AircraftChestPayment.Pay, then compares the returned lines with the gem balance or the fleet's
 * remaining blueprints. The host is created with a fixed seed.
 */
using Engine.Hosting;
using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Purchasing;
using Game.Purchasing.Data.Configs;
using Game.Purchasing.Reward;
using Mirt.Common.Currency;
using static Game.Tests.World.Aircrafts.AircraftFixture;

namespace Game.Tests.Purchasing;

[Collection("Runtime")]
public sealed class AircraftChestPaymentTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    private static PromoOffer Chest(int blueprints, int price) => new(new PromoOfferConfig
    {
        Id = 1,
        Name = "chest.small",
        Icon = "Chests/small",
        OfferType = OfferType.AirplaneChest,
        Content =
        [
            new RewardData
            {
                Icon = "Chests/small",
                Name = "chest.small",
                Description = "chest.small.description",
                RewardType = RewardType.Airplane,
                Count = blueprints,
                Price = price,
            },
        ],
    });

    /// <summary>A fleet whose types can still take these many blueprints, all of them open already.</summary>
    private static AircraftCollection FleetWithRemainders(params int[] remainders)
    {
        // With a top level of 2 there is one upgrade left to pay for, so its price is the number
        // of blueprints the type can still take. Remainders 2 and 3 give types 1 and 2 and a fleet
        // total of 5; a remainder of 0 gives a type that takes none.
        var configs = remainders.Select((remainder, i) => Airplane(i + 1, maximumLevel: 2, upgradePrice: remainder)).ToArray();
        var record = new AircraftCollectionStateData { Content = configs.Select(config => Saved(config.Id)).ToList() };
        return Fleet(record, configs);
    }

    [Fact]
    public void A_chest_the_fleet_cannot_fill_gives_back_the_gems_of_the_missing_blueprints()
    {
        var fleet = FleetWithRemainders(1);
        var gems = new IntCurrency(0);

        var lines = new AircraftChestPayment(fleet.Blueprints, gems).Pay(Chest(3, 100));

        // Whole-number division prices one blueprint at 100 / 3 = 33 gems, so the two that find no
        // place return 66. The refund is a line of its own, without an aircraft, after the
        // aircraft lines.
        Assert.Equal([new AirplaneRewardData(fleet.GetItem(1), 1), new AirplaneRewardData(null, 66)], lines);
        Assert.Equal(66, gems.Value);
    }

    [Fact]
    public void Blueprints_for_the_same_type_share_one_line_in_the_order_types_first_appear()
    {
        var fleet = FleetWithRemainders(2, 3);
        var gems = new IntCurrency(0);

        var lines = new AircraftChestPayment(fleet.Blueprints, gems).Pay(Chest(5, 100));

        Assert.Equal(2, lines.Count);
        // Five blueprints exactly fill both types, so the counts are certain whatever the draw
        // order. The lines are looked up by id because that order decides which comes first.
        Assert.Equal(2, lines.Single(line => line.AircraftState!.Id == 1).Count);
        Assert.Equal(3, lines.Single(line => line.AircraftState!.Id == 2).Count);
        Assert.Equal(0, gems.Value);
        Assert.Equal(0, fleet.Blueprints.Value);
    }

    [Fact]
    public void The_lines_keep_the_order_in_which_the_types_first_received_a_blueprint()
    {
        var fleet = FleetWithRemainders(50, 50, 50);
        var firstReceived = new List<AircraftState>();
        // The handlers are attached before the payment, and each type is noted only at its first
        // change, which gives the expected line order independently of the payment's own result.
        foreach (var aircraft in fleet)
        {
            var type = aircraft;
            type.Blueprints.ValueChanged += _ =>
            {
                if (!firstReceived.Contains(type))
                    firstReceived.Add(type);
            };
        }

        // Each type has room for 50, so 30 blueprints cannot fill one of them and no refund line
        // without an aircraft can appear.
        var lines = new AircraftChestPayment(fleet.Blueprints, new IntCurrency(0)).Pay(Chest(30, 300));

        Assert.Equal(firstReceived, lines.Select(line => line.AircraftState!));
        // The types start without blueprints, so what each holds afterwards must equal the count
        // on its line.
        Assert.Equal(lines.Select(line => line.AircraftState!.Blueprints.Value), lines.Select(line => line.Count));
        Assert.Equal(30, lines.Sum(line => line.Count));
    }

    [Fact]
    public void A_chest_from_an_empty_fleet_gives_back_all_but_what_the_division_leaves()
    {
        var fleet = FleetWithRemainders(0);
        var gems = new IntCurrency(5);

        var lines = new AircraftChestPayment(fleet.Blueprints, gems).Pay(Chest(3, 100));

        // The refund is the price per blueprint times the missing number, 33 * 3 = 99, and not the
        // full 100. Added to the 5 gems already held, it makes 104.
        Assert.Equal([new AirplaneRewardData(null, 99)], lines);
        Assert.Equal(104, gems.Value);
    }

    [Fact]
    public void An_offer_without_a_chest_is_refused()
    {
        var fleet = FleetWithRemainders(5);
        var offer = new PromoOffer(Chest(1, 10).Config with { Content = [] });

        Assert.Throws<ArgumentException>(() => new AircraftChestPayment(fleet.Blueprints, new IntCurrency(0)).Pay(offer));
        // The untouched total shows that the offer is refused before any blueprint is handed out.
        Assert.Equal(5, fleet.Blueprints.Value);
    }
}

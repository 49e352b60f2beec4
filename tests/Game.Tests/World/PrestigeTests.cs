/*
 * Checks that prestige is five points for each level held by rooms, service places and content
 * items, and that it follows later upgrades. Each test builds an AirportState, from a saved record
 * or from configured start levels, and wraps it in a Prestige that reads the levels already there.
 * Changes are then made through the airport's rooms, and Value and ValueChanged show how Prestige
 * reacts. The random source comes from the host that WorldTest provides.
 */
using Game.Core.World;
using Game.Core.World.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World;

[Collection("Runtime")]
public sealed class PrestigeTests : WorldTest
{
    // One room at level 1 with service places at levels 3 and 0 and a content item at level 2.
    private AirportState Airport(int contentMaximumLevel = 10)
    {
        // Item defaults to a maximum of level 10, so the places have room to rise. Only the
        // content item's maximum can be chosen by the caller.
        var configuration = Configurations.WithRooms(Room(
            1,
            servicePlaces: [Item(1, ImprovedBonusType.Time, bonus: 10), Item(2, ImprovedBonusType.Time, bonus: 10)],
            content: [Item(1, maximumLevel: contentMaximumLevel)]));
        var saved = new AirportStateData
        {
            Rooms = new RoomStateCollectionData
            {
                Content =
                [
                    new RoomStateData
                    {
                        Id = 1,
                        Improvement = Records.Improved(1, 1),
                        Service = new ServiceStateData
                        {
                            Content =
                            [
                                new ServicePlaceStateData { Id = 1, Improved = Records.Improved(1, 3) },
                                new ServicePlaceStateData { Id = 2, Improved = Records.Improved(2, 0) },
                            ],
                        },
                        Content = new RoomContentStateData { Content = [Records.Improved(1, 2)] },
                    },
                ],
            },
        };
        return new AirportState(saved, configuration, Host.Runtime.Random);
    }

    /// <summary>
    /// The saved levels 1, 3, 0 and 2 add up to 6, which gives 30 points. The event carries the new
    /// total and not the gain, so two single upgrades report 35 and then 40.
    /// </summary>
    [Fact]
    public void Prestige_is_five_points_per_level_and_five_more_per_level_up()
    {
        var airport = Airport();
        var prestige = new Prestige(airport);
        var raised = new List<int>();
        prestige.ValueChanged += raised.Add;
        Assert.Equal(30, prestige.Value);

        airport.Rooms.GetItem(1)!.Service.GetItem(2)!.Upgrade.Upgrade();
        airport.Rooms.GetItem(1)!.Improvement.Upgrade.Upgrade();

        Assert.Equal(40, prestige.Value);
        Assert.Equal([35, 40], raised);
    }

    /// <summary>
    /// An empty save leaves the configured start levels in force: 1 for the first item and 2 for
    /// room 2's line, together 3 levels or 15 points. The others start at 0 and add nothing.
    /// </summary>
    [Fact]
    public void A_new_game_counts_only_the_configured_start_levels()
    {
        var configuration = Configurations.WithRooms(
            Room(1, content: [Item(1, startLevel: 1), Item(2)]),
            Room(2, Item(2, startLevel: 2)));

        var prestige = new Prestige(new AirportState(new AirportStateData(), configuration, Host.Runtime.Random));

        Assert.Equal(15, prestige.Value);
    }

    [Fact]
    public void An_item_at_its_maximum_counts_its_levels_and_upgrades_at_the_maximum_earn_nothing()
    {
        var airport = Airport(contentMaximumLevel: 2);
        var prestige = new Prestige(airport);
        var item = airport.Rooms.GetItem(1)!.Content.GetItem(1)!;
        var place = airport.Rooms.GetItem(1)!.Service.GetItem(1)!;
        var raised = new List<int>();
        prestige.ValueChanged += raised.Add;

        // The item is already at its maximum of 2, so this upgrade changes no level.
        item.Upgrade.Upgrade();
        // Setting a level to the value it already has must not count as a gain either.
        place.Upgrade.Level.Set(place.Upgrade.Level.Value);

        Assert.Equal(30, prestige.Value);
        Assert.Empty(raised);
    }

    [Fact]
    public void Several_levels_gained_at_once_count_five_points_each()
    {
        var airport = Airport();
        var prestige = new Prestige(airport);

        var place = airport.Rooms.GetItem(1)!.Service.GetItem(1)!;
        // Going from 3 to 6 is a single change worth three levels, so 15 points join the 30.
        // Counting changes instead of levels would give 35.
        place.Upgrade.Level.Set(6);

        Assert.Equal(45, prestige.Value);
    }
}

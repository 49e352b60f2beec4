/*
 * Checks how saved room records are matched with room configurations when the collection is built.
 * The configurations decide which rooms exist and in what order, while the records only supply
 * state, found by id. The last test changes nested parts of several rooms and expects the saved
 * records to survive a rebuild.
 */
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.World.Rooms;

[Collection("Runtime")]
public sealed class RoomStateCollectionTests : WorldTest
{
    [Fact]
    public void Rooms_follow_the_configuration_order_and_find_their_records_by_id()
    {
        var saved = new RoomStateCollectionData
        {
            Content =
            [
                new RoomStateData { Id = 2, Improvement = Records.Improved(2, 4) },
                new RoomStateData { Id = 8, Improvement = Records.Improved(8, 3) },
            ],
        };

        // Room 5 has no record and starts closed, room 2 takes level 4 from its record, and room 1
        // is open through its start level alone. Record 8 has no configuration, so it makes no
        // room and is absent from the next save.
        var rooms = new RoomStateCollection(saved, [Room(5), Room(2), Room(1, Item(1, startLevel: 1))]);

        Assert.Equal([5, 2, 1], rooms.Select(room => room.Id));
        Assert.Equal(4, rooms.GetItem(2)!.Improvement.Upgrade.Level.Value);
        Assert.False(rooms.GetItem(5)!.IsOpen);
        Assert.True(rooms.GetItem(1)!.IsOpen);
        Assert.Null(rooms.GetItem(8));
        Assert.Equal([5, 2, 1], rooms.GetStateData().Content.Select(room => room.Id));
    }

    [Fact]
    public void A_missing_room_list_starts_every_room_new()
    {
        var rooms = new RoomStateCollection(null, [Room(1), Room(2)]);

        Assert.Equal(2, rooms.Count);
        Assert.All(rooms, room => Assert.Equal(0, room.Improvement.Upgrade.Level.Value));
    }

    [Fact]
    public void Two_room_configurations_with_the_same_id_stop_loading()
    {
        // Rooms are looked up by id, so a repeated id has to fail while loading instead of hiding
        // one of the two rooms.
        Assert.Throws<ArgumentException>(() => new RoomStateCollection(null, [Room(1), Room(1)]));
    }

    [Fact]
    public void A_rebuilt_collection_saves_the_same_records()
    {
        var configs = new[] { Room(1, content: [Item(1)]), Room(2, servicePlaces: [Item(1, bonus: 5)]) };
        var rooms = new RoomStateCollection(null, configs);
        // One change is made at each depth, in the room's own line, a content item and a service
        // place, so a part left out of the save would show up in the comparison.
        rooms.GetItem(1)!.Improvement.Upgrade.Upgrade();
        rooms.GetItem(1)!.Content.GetItem(1)!.Upgrade.Upgrade();
        rooms.GetItem(2)!.Service.GetItem(1)!.VisitorCount = 3;

        var saved = rooms.GetStateData();

        Records.AssertEqual(saved, new RoomStateCollection(saved, configs).GetStateData());
    }
}

/*
 * Checks a collection that finds items by id and enumerates them in insertion order. A small
 * derived class fills it through AddItem in its constructor, so each test states its contents in
 * one line.
 */
using Mirt.Common;

namespace Mirt.Tests.Common;

public class ItemCollectionTests
{
    private sealed record Room(int Id, string Name) : IIdentifiable;

    private sealed class Rooms : ItemCollection<Room>
    {
        public Rooms(params Room[] rooms)
        {
            foreach (var room in rooms)
                AddItem(room.Id, room);
        }
    }

    [Fact]
    public void Items_are_found_by_id_and_enumerated_in_the_order_they_were_added()
    {
        var rooms = new Rooms(new Room(7, "cafe"), new Room(2, "shop"), new Room(5, "waiting"));

        Assert.Equal(3, rooms.Count);
        Assert.Equal("shop", rooms.GetItem(2)?.Name);
        Assert.True(rooms.TryGetItem(5, out var waiting));
        Assert.Equal("waiting", waiting.Name);
        // The ids are deliberately unsorted: an enumeration ordered by id would give 2, 5, 7
        // instead.
        Assert.Equal([7, 2, 5], rooms.Select(r => r.Id));
    }

    [Fact]
    public void A_missing_id_gives_none()
    {
        var rooms = new Rooms(new Room(1, "cafe"));

        Assert.Null(rooms.GetItem(9));
        Assert.False(rooms.TryGetItem(9, out var missing));
        Assert.Null(missing);
    }

    [Fact]
    public void A_duplicate_id_is_an_error()
    {
        // The second AddItem throws inside the constructor, and the message has to name the id
        // that clashed.
        var error = Assert.Throws<ArgumentException>(() => new Rooms(new Room(1, "cafe"), new Room(1, "shop")));

        Assert.Contains("id 1", error.Message);
    }
}

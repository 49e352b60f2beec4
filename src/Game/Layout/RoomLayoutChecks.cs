/*
 * Matches the rooms of a layout with the room configurations in both directions: what is laid out
 * must be configured, and what is configured must be laid out. Check goes through the rooms in
 * list order and passes each to CheckRoom, which branches into doors, desks and content according
 * to the room's kind. Meanwhile it records which id stands at which index, and the closing checks
 * of the entrance and the street rely on that record being complete. Faults leave as exceptions
 * from LayoutFaults, and positions are tested against the WalkableFloor given to the constructor.
 */
using Game.Data.Configs;

namespace Game.Layout;

/// <summary>
/// The rooms of a layout against the room configurations: every configured room laid out once, each desk and place
/// standing for a desk or content item of its room, and each kind of room with the parts its visitors need.
/// </summary>
internal sealed class RoomLayoutChecks
{
    private readonly LayoutFaults _faults;
    private readonly IReadOnlyDictionary<int, RoomConfig> _rooms;
    private readonly WalkableFloor _floor;

    public RoomLayoutChecks(LayoutFaults faults, GameConfiguration configuration, WalkableFloor floor)
    {
        _faults = faults;
        // ToDictionary throws an ArgumentException when two configurations share an id, so ids
        // must be unique by the time this is built.
        _rooms = configuration.Rooms.ToDictionary(room => room.Id);
        _floor = floor;
    }

    public static string EntryOf(int index, RoomLayout room) => $"Rooms[{index}] (room {room.Id})";

    public void Check(AirportLayout layout)
    {
        // Maps a room's id to its index in layout.Rooms.
        var laidOut = new Dictionary<int, int>();
        for (var i = 0; i < layout.Rooms.Count; i++)
        {
            var room = layout.Rooms[i];
            var entry = EntryOf(i, room);
            if (!_rooms.TryGetValue(room.Id, out var config))
                throw _faults.Fail(entry, $"no room configuration has the id {room.Id}.");
            // TryAdd keeps the first index when the id is already there, so the message can point
            // to the earlier entry.
            if (!laidOut.TryAdd(room.Id, i))
                throw _faults.Fail(entry, $"room {room.Id} is laid out twice, also at Rooms[{laidOut[room.Id]}].");
            CheckRoom(entry, room, config);
        }
        // The loop above only finds rooms without a configuration; this one finds configurations
        // without a room.
        foreach (var config in _rooms.Values)
        {
            if (!laidOut.ContainsKey(config.Id))
                throw _faults.Fail("Rooms", $"room {config.Id} of the configuration has no place in the layout.");
        }
        // Needs the finished map, as the entrance may name a room from anywhere in the list.
        CheckEntrance(layout, laidOut);
        if (!laidOut.ContainsKey(layout.Street.Room))
            throw _faults.Fail("Street.Room", $"room {layout.Street.Room} is not a room of the layout.");
    }

    private void CheckRoom(string entry, RoomLayout room, RoomConfig config)
    {
        _faults.Area(entry + ".Area", room.Area);
        _faults.Color(entry + ".Floor", room.Floor, isOptional: true);
        // A palette may be left out, but an empty list counts as given and fails the test for
        // three colours.
        if (room.Palette is { } palette)
        {
            if (palette.Count != 3)
                throw _faults.Fail(entry + ".Palette", $"a palette has three colours (body, edge, accent), not {palette.Count}.");
            for (var i = 0; i < palette.Count; i++)
                _faults.Color($"{entry}.Palette[{i}]", palette[i]);
        }
        for (var i = 0; i < room.Doors.Count; i++)
            CheckDoor($"{entry}.Doors[{i}]", room.Doors[i], room.Area);
        // Visitors never enter a closed room, so whatever it gives as an entrance is not looked
        // at.
        if (room.Kind != RoomKind.Closed)
            _faults.Gathering(entry + ".Entrance", room.Entrance, _floor);

        // These kinds must have desks. Another kind may have them too, and they are then checked
        // alike; it may leave Service out only if its configuration lists no desks.
        var needsService = room.Kind is RoomKind.Queue or RoomKind.Cafe or RoomKind.Shop;
        if (needsService && room.Service is null)
            throw _faults.Fail(entry, $"a {room.Kind} room needs its desks (Service).");
        if (room.Service is { } service)
            CheckService(entry + ".Service", service, config);
        else if (config.ServicePlaces.Count > 0)
            throw _faults.Fail(entry, $"the room's desks ({config.ServicePlaces.Count} in its configuration) have no place in the layout.");

        // Queue and Closed rooms fall to Empty: they may leave Content out as long as their
        // configuration has no content items.
        var contentKind = room.Kind switch
        {
            RoomKind.Cafe or RoomKind.Shop or RoomKind.Rest => ContentKind.Standard,
            RoomKind.Waiting => ContentKind.Waiting,
            _ => ContentKind.Empty,
        };
        if (room.Content is { } content)
        {
            if (content.Kind != contentKind)
                throw _faults.Fail(entry + ".Content", $"a {room.Kind} room has {contentKind} content, not {content.Kind}.");
            CheckContent(entry + ".Content", content, config);
        }
        else if (contentKind != ContentKind.Empty || config.Content.Count > 0)
            throw _faults.Fail(entry, "the room's content items have no place in the layout (Content).");

        if (room.StandingPlaces is { } standing)
        {
            if (room.Kind != RoomKind.Waiting)
                throw _faults.Fail(entry + ".StandingPlaces", "only a waiting room has standing places.");
            _faults.Spots(entry + ".StandingPlaces", standing, _floor);
        }
    }

    private void CheckDoor(string entry, DoorLayout door, AreaLayout area)
    {
        // North and south walls run along x, the others along z. In an area from Left 0 to Right
        // 10, a north door from 4 to 6 passes, while 4 to 4 has no width and 8 to 11 runs past the
        // corner.
        var (low, high) = door.Side is WallSide.North or WallSide.South ? (area.Left, area.Right) : (area.Bottom, area.Top);
        if (!(door.From < door.To && door.From >= low && door.To <= high))
            throw _faults.Fail(entry, $"the door from {door.From} to {door.To} does not lie along the {door.Side} wall ({low} to {high}).");
    }

    private void CheckService(string entry, ServiceLayout service, RoomConfig config)
    {
        _faults.Gathering(entry + ".Gathering", service.Gathering, _floor);
        if (service.Places.Count == 0)
            throw _faults.Fail(entry + ".Places", "the room has no desk.");
        // Serves twice: Add returns false for a repeated desk, and the loop at the end looks for
        // configured desks that were not met.
        var ids = new HashSet<int>();
        for (var i = 0; i < service.Places.Count; i++)
        {
            var place = service.Places[i];
            var placeEntry = $"{entry}.Places[{i}] (desk {place.Id})";
            // All is true for an empty list, so a room configured without desks refuses any desk
            // laid out.
            if (config.ServicePlaces.All(desk => desk.Id != place.Id))
                throw _faults.Fail(placeEntry, $"room {config.Id} has no service place with the id {place.Id}.");
            if (!ids.Add(place.Id))
                throw _faults.Fail(placeEntry, $"desk {place.Id} is laid out twice.");
            _faults.Spots(placeEntry + ".Queue", place.Queue, _floor);
            if (place.Output is { } output)
                _faults.OnFloor(placeEntry + ".Output", output, _floor);
            _faults.Pieces(placeEntry + ".Look", place.Look);
        }
        foreach (var desk in config.ServicePlaces)
        {
            if (!ids.Contains(desk.Id))
                throw _faults.Fail(entry + ".Places", $"service place {desk.Id} of room {config.Id} has no desk in the layout.");
        }
    }

    private void CheckContent(string entry, ContentLayout content, RoomConfig config)
    {
        // 1 to 1 passes; 0 to 3 and 3 to 2 fail.
        if (!(content.MinPlacesToVisit >= 1 && content.MinPlacesToVisit <= content.MaxPlacesToVisit))
            throw _faults.Fail(entry, $"a visitor uses {content.MinPlacesToVisit} to {content.MaxPlacesToVisit} places; the least must be 1 or more and no more than the most.");
        var items = new HashSet<int>();
        var hasMainSeat = false;
        for (var i = 0; i < content.Places.Count; i++)
        {
            var place = content.Places[i];
            var placeEntry = $"{entry}.Places[{i}] (item {place.Item})";
            if (config.Content.All(item => item.Id != place.Item))
                throw _faults.Fail(placeEntry, $"room {config.Id} has no content item with the id {place.Item}.");
            // The result of Add is ignored on purpose of the set: several places may stand for the
            // same item, whereas a desk may appear once only.
            items.Add(place.Item);
            CheckPlace(placeEntry, place, content.Kind);
            // One matching place is enough. Seats of the additional group and inspection spots do
            // not count towards it.
            hasMainSeat |= place.Kind == PlaceKind.Rest && place.Group == PlaceGroup.Main;
        }
        foreach (var item in config.Content)
        {
            if (!items.Contains(item.Id))
                throw _faults.Fail(entry + ".Places", $"content item {item.Id} of room {config.Id} has no place in the layout.");
        }
        if (content.Kind == ContentKind.Waiting && !hasMainSeat)
            throw _faults.Fail(entry + ".Places", "a waiting room needs seats of the main group, where visitors wait for their flight.");
    }

    private void CheckPlace(string entry, PlaceLayout place, ContentKind contentKind)
    {
        if (place.Group == PlaceGroup.Additional && contentKind != ContentKind.Waiting)
            throw _faults.Fail(entry + ".Group", "only the places of a waiting room have groups.");
        // The pattern is false for null, so a count left out passes, as does 0.
        if (place.PlaceCount is < 0)
            throw _faults.Fail(entry + ".PlaceCount", $"the place counts for {place.PlaceCount} visitors; it must be 0 or more.");
        CheckRange(entry + ".RestTime", place.RestTime);
        CheckRange(entry + ".InspectionTime", place.InspectionTime);
        _faults.Pieces(entry + ".Look", place.Look);
        // Decoration is finished here; the rules below apply to places that visitors use.
        if (place.Kind == PlaceKind.Decor)
        {
            if (place.Spots.Count > 0)
                throw _faults.Fail(entry + ".Spots", "a decorative place has no spots: nobody uses it.");
            return;
        }
        if (place.Spots.Count == 0)
            throw _faults.Fail(entry + ".Spots", $"a {place.Kind} place needs spots for its visitors.");
        for (var i = 0; i < place.Spots.Count; i++)
        {
            var group = place.Spots[i];
            // Checks the group and hands back its positions, which the seat check below needs one
            // by one.
            var spots = _faults.Spots($"{entry}.Spots[{i}]", group, _floor);
            if (place.Kind != PlaceKind.Rest)
                continue;
            // Visitors walk to the spot in front of a seat; the seat itself may stand on furniture.
            var ahead = LayoutPoint.Heading(group.Facing, group.Approach);
            // All seats of a group share one offset. With Facing 90 and Approach 0.5 it is about
            // [0.5, 0], so a seat at [2, 3] is tested at [2.5, 3].
            for (var s = 0; s < spots.Count; s++)
                _faults.OnFloor($"{entry}.Spots[{i}][{s}] (in front of the seat)", spots[s] + ahead, _floor);
        }
    }

    private void CheckRange(string entry, FloatRange? range)
    {
        // A range left out passes, and so does 5 to 5; 6 to 5, a negative least or a NaN fails.
        if (range is { } value && !(value.Minimum >= 0f && value.Minimum <= value.Maximum))
            throw _faults.Fail(entry, $"the seconds run from {value.Minimum} to {value.Maximum}; they must be 0 or more, the least first.");
    }

    private void CheckEntrance(AirportLayout layout, IReadOnlyDictionary<int, int> laidOut)
    {
        var entrance = layout.Entrance;
        // Pairs each room id with its field name, so both go through the same tests and a fault
        // still names the right field.
        foreach (var (entry, id) in new[] { ("Entrance.TicketRoom", entrance.TicketRoom), ("Entrance.SecurityRoom", entrance.SecurityRoom) })
        {
            if (!laidOut.TryGetValue(id, out var index))
                throw _faults.Fail(entry, $"room {id} is not a room of the layout.");
            if (layout.Rooms[index].Kind != RoomKind.Queue)
                throw _faults.Fail(entry, $"room {id} is a {layout.Rooms[index].Kind} room; every visitor passes the entrance, so it must be a Queue room.");
        }
        // Two entries naming one Queue room pass the loop above, so that case needs a test of its
        // own.
        if (entrance.TicketRoom == entrance.SecurityRoom)
            throw _faults.Fail("Entrance", $"room {entrance.TicketRoom} cannot be both the ticket room and the security room.");
    }
}

/*
 * Turns a room's content layout into interaction places and the component that offers them to
 * visitors. Build makes every place first, then picks the content component by kind; waiting rooms
 * also split the same places into two groups. Along the way it records places and furniture looks
 * on the assembled room, which the machines and bins read later, so room content has to be built
 * before them.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Decor;
using Game.GameWorld.Rooms.Content;
using Game.Interaction;
using Game.Interaction.Common;
using Game.Interaction.Gathering;
using Game.Interaction.Inspection;
using Game.Interaction.Rest;
using Game.Interaction.Wait;
using Game.Layout;

namespace Game.Scenes;

/// <summary>A room's content: a place for each content item with its seats or spots, its furniture, and its groups.</summary>
internal static class ContentAssembler
{
    public static RoomContent Build(GameObject room, ContentLayout layout, AssembledRoom assembled)
    {
        var contentObject = new GameObject(room.Runtime, "Content", room);
        var places = layout.Places.Select((place, i) => Place(contentObject, i, place, assembled)).ToArray();
        // Several places may share an item, and TryAdd keeps the first. With items 5, 7, 5 in the
        // layout, item 5 maps to place 0 and place 2 is left out of the lookup, though it is still
        // a place of the content.
        for (var i = 0; i < places.Length; i++)
            assembled.ItemPlaces.TryAdd(layout.Places[i].Item, places[i]);

        switch (layout.Kind)
        {
            case ContentKind.Standard:
            {
                var content = contentObject.AddComponent<StandartRoomContent>();
                content.CountPlacesToVisit = (layout.MinPlacesToVisit, layout.MaxPlacesToVisit);
                content.InteractionPlaces = places;
                return content;
            }
            case ContentKind.Waiting:
            {
                var content = contentObject.AddComponent<WaitingRoomContent>();
                content.InteractionPlaces = places;
                // Both groups hold the same place objects as InteractionPlaces above, not copies
                // of them.
                content.MainContentGroup = Group(contentObject, "Main seats", layout, places, PlaceGroup.Main);
                content.AdditionalContentGroup = Group(contentObject, "Additional places", layout, places, PlaceGroup.Additional);
                return content;
            }
            default:
            {
                var content = contentObject.AddComponent<EmptyRoomContent>();
                content.InteractionPlaces = places;
                return content;
            }
        }
    }

    /// <summary>Standing spots of a waiting room, or of a boarding place.</summary>
    public static WaitPlace Standing(GameObject parent, string name, SpotsLayout spots)
    {
        var placeObject = new GameObject(parent.Runtime, name, parent);
        var place = placeObject.AddComponent<WaitPlace>();
        // One wait point for each expanded spot, numbered across the whole layout and all turned
        // the same way.
        place.Points = spots.Expand()
            .Select((spot, i) => SceneShapes.Spot(placeObject, $"Spot {i}", spot, spots.Facing).AddComponent<WaitPoint>())
            .ToArray();
        return place;
    }

    // Decoration sits in neither group: it takes nobody, and counts for no seat.
    private static RoomContentGroup Group(GameObject content, string name, ContentLayout layout, IInteractionPlace[] places,
        PlaceGroup group)
    {
        var groupComponent = new GameObject(content.Runtime, name, content).AddComponent<RoomContentGroup>();
        // The index ties a place to its layout entry, so the places array must stay in the order
        // of layout.Places.
        groupComponent.InteractionPlaces = places
            .Where((_, i) => layout.Places[i].Group == group && layout.Places[i].Kind != PlaceKind.Decor)
            .ToArray();
        return groupComponent;
    }

    /// <summary>
    /// Makes one place and its furniture. The kind decides which component and points it gets; a
    /// kind other than rest or inspection becomes an empty place without points, though it can
    /// still have a look.
    /// </summary>
    private static IInteractionPlace Place(GameObject content, int index, PlaceLayout layout, AssembledRoom assembled)
    {
        var placeObject = new GameObject(content.Runtime, $"Place {index} (item {layout.Item})", content);
        // Filled by Seats while the switch below runs and then handed to the furniture, so the
        // pictures of chairs land where visitors sit. It stays empty for the other kinds.
        var seats = new List<(LayoutPoint At, float Yaw)>();
        InteractionPlace place = layout.Kind switch
        {
            PlaceKind.Rest => Seats(placeObject, layout, assembled, seats),
            PlaceKind.Inspection => Spots(placeObject, layout),
            _ => placeObject.AddComponent<EmptyInteractionPlace>(),
        };
        place.Id = layout.Item;
        // A count given in the layout wins, even zero; otherwise it is the number of expanded
        // spots, so groups of 4 and 2 give 6.
        place.PlaceCount = layout.PlaceCount ?? layout.Spots.Sum(spots => spots.Expand().Count);
        if (layout.Look.Count > 0)
            assembled.ContentLooks.Add(FurnitureFactory.Create(assembled.Furniture, $"Item {layout.Item}", layout.Item, layout.Look,
                assembled.Palette, KindOf(assembled, layout.Item), assembled.Room, StateOf(layout.Item), seats));
        return place;
    }

    /// <summary>The kind of a content item, as its icon names it.</summary>
    public static string KindOf(AssembledRoom assembled, int item) =>
        FurniturePictures.KindOf(assembled.Config.Content.FirstOrDefault(config => config.Id == item)?.Icon);

    /// <summary>
    /// The item is looked up when the room is initialised, not now, because the room's state does
    /// not exist while the scene is being assembled. A null result leaves the pictures unbound.
    /// </summary>
    public static Func<Core.World.Rooms.RoomState, Improved.ImprovedState?> StateOf(int item) => state => state.Content.GetItem(item);

    /// <summary>
    /// Makes a rest point for each expanded seat and appends its spot to the caller's list. The
    /// number of points so far names the seat, so numbering runs on from one group to the next.
    /// </summary>
    private static RestPlace Seats(GameObject placeObject, PlaceLayout layout, AssembledRoom assembled,
        List<(LayoutPoint At, float Yaw)> seats)
    {
        var place = placeObject.AddComponent<RestPlace>();
        var points = new List<InteractionPoint>();
        foreach (var group in layout.Spots)
        {
            // The step from a seat to the spot in front of it, worked out once since a group
            // shares its facing and approach.
            var ahead = LayoutPoint.Heading(group.Facing, group.Approach);
            foreach (var seatAt in group.Expand())
            {
                var seat = SceneShapes.Spot(placeObject, $"Seat {points.Count}", seatAt, group.Facing);
                var point = seat.AddComponent<RestPoint>();
                // A child of the seat, yet placed from layout coordinates like the seat itself,
                // not as an offset from it.
                var front = SceneShapes.Spot(seat, "In front", seatAt + ahead, group.Facing);
                point.InputPoint = front.AddComponent<GatheringPoint>();
                point.Seat = seat.Transform;
                // Visitors leave by the same front spot they arrive at.
                point.OutputPoint = front.Transform;
                point.IsInfiniteTime = layout.IsInfiniteTime;
                // Without a time in the layout the component keeps its own default.
                if (layout.RestTime is { } rest)
                    point.RestTime = new Vector2(rest.Minimum, rest.Maximum);
                points.Add(point);
                seats.Add((seatAt, group.Facing));
                // Only when the layout draws no look does each seat get its own chair; otherwise
                // Place makes one furniture look for all the seats, and chairs here would double
                // it.
                if (layout.Look.Count == 0)
                    assembled.ContentLooks.Add(FurnitureFactory.Seat(assembled.Furniture, layout.Item, seatAt, group.Facing, assembled.Palette,
                        assembled.Room, StateOf(layout.Item)));
            }
        }
        place.InteractionPoints = points.ToArray();
        return place;
    }

    /// <summary>
    /// Like Seats, but a visitor uses the spot itself, so there is no front point and nothing is
    /// recorded for furniture.
    /// </summary>
    private static InspectionPlace Spots(GameObject placeObject, PlaceLayout layout)
    {
        var place = placeObject.AddComponent<InspectionPlace>();
        var points = new List<InteractionPoint>();
        foreach (var group in layout.Spots)
        {
            foreach (var spot in group.Expand())
            {
                var point = SceneShapes.Spot(placeObject, $"Spot {points.Count}", spot, group.Facing).AddComponent<InspectionPoint>();
                if (layout.InspectionTime is { } time)
                    point.InspectionTime = new Vector2(time.Minimum, time.Maximum);
                points.Add(point);
            }
        }
        place.InteractionPoints = points.ToArray();
        return place;
    }
}

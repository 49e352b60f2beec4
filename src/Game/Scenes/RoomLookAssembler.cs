using System.Numerics;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Decor;
using Game.GameWorld.Rooms;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// How a room looks apart from its furniture: its floor and the pattern laid on it, its name, the building site it is
/// until opened, and the moment it opens.
/// </summary>
internal static class RoomLookAssembler
{
    private const float _signSize = 1.1f;
    private const float _plantSize = 1f;
    private const float _slabOverlap = 0.08f;
    private const float _wallClearance = 0.22f;
    private const float _plantInset = 0.85f;
    private const float _plantClearance = 0.55f;
    private const float _doorClearance = 1.2f;
    private const float _spotSize = 0.8f;
    private const float _markInset = 1.2f;
    private const float _barrierInside = 0.55f;
    private const float _coneInside = 0.7f;
    private static readonly Vector2 BarrierSize = new(1f, 0.7f);
    private static readonly Vector2 ConeSize = new(0.6f, 0.6f);
    private static readonly Vector2 CrateSize = new(1.2f, 0.9f);
    private static readonly Vector2 SacksSize = new(1f, 0.7f);
    private static readonly Vector2 MarkSize = new(2f, 0.12f);
    private static readonly Vector2 TapeSize = new(2f, 0.3f);

    public static void Floor(GameObject room, RoomLayout layout)
    {
        if (layout.Floor is { } floor)
            SceneShapes.Rectangle(room, "Floor", layout.Area, Color.FromHex(floor), DrawLayers.Floor);
        // Visitors walk inside every room they may enter; the street is walked on its pavements.
        if (layout.Kind != RoomKind.Closed)
        {
            var walkable = new GameObject(room.Runtime, "Walkable floor", room);
            walkable.Transform.Position = SceneShapes.At(layout.Area.Centre);
            walkable.AddComponent<NavFloor>().Size = new Vector2(layout.Area.Width, layout.Area.Depth);
        }
    }

    public static void Sign(GameObject room, RoomLayout layout, string nameKey)
    {
        var label = SceneShapes.Label(room, "Sign", layout.SignAt ?? SignLook.PlaceIn(layout.Area), _signSize, AirportColors.Sign, DrawLayers.Signs);
        var localized = label.GameObject.AddComponent<LocalizedLabel>();
        localized.Key = nameKey;
        localized.Label = label;
    }

    /// <summary>Bare concrete with paint marking out the room to be: shown until the room is bought.</summary>
    public static GameObject Construction(GameObject room, RoomLayout layout)
    {
        var site = new GameObject(room.Runtime, "Construction", room);
        var area = layout.Area;
        // Slabs overlap a little: the edge of a picture fades, and the floor beneath must not show through the joints.
        foreach (var (at, size) in Tiles(area, FurniturePictures.FloorTile))
            Flat(site, "Concrete", at, size + new Vector2(_slabOverlap), 0f, FurniturePictures.Concrete, order: 1);
        // Hazard tape round the whole site, just clear of its walls.
        var half = _wallClearance + TapeSize.Y / 2f;
        foreach (var (at, yaw, length) in Dashes(area.Left + half, area.Right - half, area.Bottom + half, area.Top - half, TapeSize.X))
            Flat(site, "Tape", at, TapeSize with { X = length }, yaw, FurniturePictures.Tape, order: 3);
        var (left, right, bottom, top) = (area.Left + _markInset, area.Right - _markInset, area.Bottom + _markInset, area.Top - _markInset);
        foreach (var (at, yaw, _) in Dashes(left, right, bottom, top, MarkSize.X))
            Flat(site, "Marking", at, MarkSize, yaw, FurniturePictures.Mark, order: 2);
        return site;
    }

    /// <summary>
    /// The floor's pattern under the room's furniture, the site's barriers, cones and crates beside it, and the opening
    /// that takes one to the other when the room is bought.
    /// </summary>
    public static RoomOpening Dress(GameObject roomObject, RoomLayout layout, string roomKind, Room room, GameObject furniture)
    {
        var tiles = new List<SpriteRenderer>();
        if (layout.Floor is not null && FurniturePictures.FloorOf(roomKind) is { } pattern)
        {
            var floor = new GameObject(roomObject.Runtime, "Floor pattern", furniture);
            foreach (var (at, size) in Tiles(layout.Area, FurniturePictures.FloorTile))
                tiles.Add(Flat(floor, "Tile", at, size, 0f, pattern, order: 1));
        }
        if (layout.HasWalls)
            Plants(furniture, layout, room);
        var opening = roomObject.AddComponent<RoomOpening>();
        opening.Room = room;
        opening.Furniture = furniture;
        opening.FloorPattern = tiles;
        if (layout.HasWalls)
            opening.SiteProps = SiteProps(roomObject, layout);
        return opening;
    }

    /// <summary>
    /// Potted plants in the free corners of the room, one more every few levels of the room's own improvement, so
    /// that a room upgraded far looks greener.
    /// </summary>
    private static void Plants(GameObject furniture, RoomLayout layout, Room room)
    {
        var spots = PlantSpots(layout);
        if (spots.Count == 0)
            return;
        var plan = new FurniturePlan(spots.Select(_ => (string?)FurniturePictures.Plant).ToArray());
        var pieces = spots.Select(at => new PieceLayout { At = at, Size = new LayoutPoint(_plantSize, _plantSize), IsRound = true }).ToArray();
        var holder = new GameObject(furniture.Runtime, "Plants", furniture);
        var art = FurnitureFactory.Art(holder, pieces, plan, []);
        FurnitureFactory.BindWhenReady(art, room, state => state.Improvement);
    }

    /// <summary>The corners of a room where a plant stands clear of furniture, seats, lines, doors and the room's name.</summary>
    internal static List<LayoutPoint> PlantSpots(RoomLayout layout)
    {
        var area = layout.Area;
        var taken = Taken(layout).ToList();
        var spots = new List<LayoutPoint>();
        foreach (var (x, z) in new[]
                 {
                     (area.Left + _plantInset, area.Top - _plantInset), (area.Right - _plantInset, area.Top - _plantInset),
                     (area.Left + _plantInset, area.Bottom + _plantInset), (area.Right - _plantInset, area.Bottom + _plantInset),
                 })
        {
            var isClear = taken.All(box =>
                MathF.Abs(x - box.Centre.X) > box.Half.X + _plantClearance || MathF.Abs(z - box.Centre.Y) > box.Half.Y + _plantClearance);
            if (isClear && area.Width > 4f * _plantInset && area.Depth > 4f * _plantInset)
                spots.Add(new LayoutPoint(x, z));
        }
        return spots;
    }

    // Everything a plant must keep clear of, as boxes: centre and half size.
    private static IEnumerable<(Vector2 Centre, Vector2 Half)> Taken(RoomLayout layout)
    {
        static (Vector2, Vector2) Box(LayoutPoint at, float width, float depth) => (new Vector2(at.X, at.Z), new Vector2(width, depth) / 2f);
        var area = layout.Area;
        foreach (var door in layout.Doors)
        {
            var middle = (door.From + door.To) / 2f;
            var length = door.To - door.From + 2f * _doorClearance;
            yield return door.Side switch
            {
                WallSide.North => Box(new LayoutPoint(middle, area.Top), length, 2f * _doorClearance),
                WallSide.South => Box(new LayoutPoint(middle, area.Bottom), length, 2f * _doorClearance),
                WallSide.West => Box(new LayoutPoint(area.Left, middle), 2f * _doorClearance, length),
                _ => Box(new LayoutPoint(area.Right, middle), 2f * _doorClearance, length),
            };
        }
        yield return Box(layout.SignAt ?? area.Centre, 4f, 1.2f);
        var pieces = (layout.Service?.Places.SelectMany(place => place.Look) ?? [])
            .Concat(layout.Content?.Places.SelectMany(place => place.Look) ?? []);
        foreach (var piece in pieces)
            yield return Box(piece.At, piece.Size.X, piece.Size.Z);
        var spots = (layout.Service?.Places.SelectMany(place => place.Queue.Expand()) ?? [])
            .Concat(layout.Content?.Places.SelectMany(place => place.Spots.SelectMany(group => group.Expand())) ?? [])
            .Concat(layout.StandingPlaces?.Expand() ?? []);
        foreach (var spot in spots)
            yield return Box(spot, _spotSize, _spotSize);
        foreach (var gathering in new[] { layout.Entrance, layout.Service?.Gathering })
        {
            if (gathering?.Area is { } square)
                yield return Box(square.Centre, square.Width, square.Depth);
            else if (gathering?.Target is { } target)
                yield return Box(target, 2f * gathering.Radius, 2f * gathering.Radius);
        }
    }

    // Barriers across every door with a cone at each end, and a crate and sacks in a corner; on an object at the
    // room's middle, so that they swell about it as they fade.
    private static GameObject SiteProps(GameObject room, RoomLayout layout)
    {
        var area = layout.Area;
        var props = SceneShapes.Spot(room, "Site props", area.Centre);
        foreach (var door in layout.Doors)
        {
            var isAlongX = door.Side is WallSide.North or WallSide.South;
            var count = Math.Max(1, (int)MathF.Round(door.To - door.From));
            var length = (door.To - door.From) / count;
            for (var i = 0; i < count; i++)
            {
                var along = door.From + length * (i + 0.5f);
                var sprite = Standing(props, "Barrier", Inside(door, area, along, _barrierInside), new Vector2(length, BarrierSize.Y),
                    isAlongX ? 0f : 90f, FurniturePictures.Barrier);
                sprite.Order = 1;
            }
            foreach (var along in new[] { door.From - 0.2f, door.To + 0.2f })
                Standing(props, "Cone", Inside(door, area, along, _coneInside), ConeSize, 0f, FurniturePictures.Cone).Order = 2;
        }
        // A corner away from the doors of the room's usual side, so that the pile does not block the way in.
        var isDoorNorth = layout.Doors.Any(door => door.Side == WallSide.North);
        var cornerZ = isDoorNorth ? area.Bottom + 1.1f : area.Top - 1.1f;
        var isLeft = layout.Id % 2 == 0;
        var cornerX = isLeft ? area.Left + 1.3f : area.Right - 1.3f;
        var step = isLeft ? 1.4f : -1.4f;
        Standing(props, "Crate", new LayoutPoint(cornerX, cornerZ), CrateSize, 0f, FurniturePictures.Crate);
        Standing(props, "Crate", new LayoutPoint(cornerX, cornerZ + (isDoorNorth ? 1.1f : -1.1f)), CrateSize, 90f, FurniturePictures.Crate);
        Standing(props, "Sacks", new LayoutPoint(cornerX + step, cornerZ), SacksSize, 0f, FurniturePictures.Sacks);
        return props;
    }

    private static LayoutPoint Inside(DoorLayout door, AreaLayout area, float along, float inside) => door.Side switch
    {
        WallSide.North => new LayoutPoint(along, area.Top - inside),
        WallSide.South => new LayoutPoint(along, area.Bottom + inside),
        WallSide.West => new LayoutPoint(area.Left + inside, along),
        _ => new LayoutPoint(area.Right - inside, along),
    };

    private static SpriteRenderer Standing(GameObject parent, string name, LayoutPoint at, Vector2 size, float yaw, string picture) =>
        FurnitureFactory.Sprite(parent, name, at, size, yaw, picture);

    private static SpriteRenderer Flat(GameObject parent, string name, LayoutPoint at, Vector2 size, float yaw, string picture, int order)
    {
        var sprite = FurnitureFactory.Sprite(parent, name, at, size, yaw, picture);
        sprite.Layer = DrawLayers.Floor;
        sprite.Order = order;
        return sprite;
    }

    /// <summary>Square tiles of about <paramref name="tile"/> units covering the area exactly, stretched a little to fit.</summary>
    internal static IEnumerable<(LayoutPoint At, Vector2 Size)> Tiles(AreaLayout area, float tile)
    {
        var columns = Math.Max(1, (int)MathF.Round(area.Width / tile));
        var rows = Math.Max(1, (int)MathF.Round(area.Depth / tile));
        var size = new Vector2(area.Width / columns, area.Depth / rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                yield return (new LayoutPoint(area.Left + size.X * (column + 0.5f), area.Bottom + size.Y * (row + 0.5f)), size);
        }
    }

    // Pieces of a given length round the rectangle, lying along the sides of x and turned on the others; each side is
    // cut into whole pieces, stretched a little to fit.
    private static IEnumerable<(LayoutPoint At, float Yaw, float Length)> Dashes(float left, float right, float bottom, float top,
        float length)
    {
        foreach (var (x, step) in Along(left, right, length))
        {
            yield return (new LayoutPoint(x, bottom), 0f, step);
            yield return (new LayoutPoint(x, top), 0f, step);
        }
        foreach (var (z, step) in Along(bottom, top, length))
        {
            yield return (new LayoutPoint(left, z), 90f, step);
            yield return (new LayoutPoint(right, z), 90f, step);
        }
    }

    private static IEnumerable<(float Middle, float Step)> Along(float from, float to, float length)
    {
        var count = Math.Max(1, (int)MathF.Floor((to - from) / length));
        var step = (to - from) / count;
        for (var i = 0; i < count; i++)
            yield return (from + step * (i + 0.5f), step);
    }
}

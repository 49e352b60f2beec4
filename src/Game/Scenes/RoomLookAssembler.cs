using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Layout;

namespace Game.Scenes;

/// <summary>How a room looks apart from its furniture: its floor, its name, and the building site it is until opened.</summary>
internal static class RoomLookAssembler
{
    private const float _tapeWidth = 0.25f;
    private const float _signSize = 1.1f;

    public static void Floor(GameObject room, RoomLayout layout)
    {
        if (layout.Floor is { } floor)
            SceneShapes.Rectangle(room, "Floor", layout.Area, Color.FromHex(floor), DrawLayers.Floor);
        // Visitors walk inside every room they may enter; the street is walked on its pavements.
        if (layout.Kind != RoomKind.Closed)
        {
            var walkable = new GameObject(room.Runtime, "Walkable floor", room);
            walkable.Transform.Position = SceneShapes.At(layout.Area.Centre);
            walkable.AddComponent<NavFloor>().Size = new System.Numerics.Vector2(layout.Area.Width, layout.Area.Depth);
        }
    }

    public static void Sign(GameObject room, RoomLayout layout, string nameKey)
    {
        var label = SceneShapes.Label(room, "Sign", layout.SignAt ?? SignLook.PlaceIn(layout.Area), _signSize, AirportColors.Sign, DrawLayers.Signs);
        var localized = label.GameObject.AddComponent<LocalizedLabel>();
        localized.Key = nameKey;
        localized.Label = label;
    }

    /// <summary>Bare concrete behind tape, with cones at the doors: shown until the room is bought.</summary>
    public static GameObject Construction(GameObject room, RoomLayout layout)
    {
        var site = new GameObject(room.Runtime, "Construction", room);
        var area = layout.Area;
        var concrete = SceneShapes.Rectangle(site, "Concrete", area, AirportColors.Concrete, DrawLayers.Floor, order: 1);
        concrete.OutlineColor = AirportColors.Tape;
        concrete.OutlineWidth = _tapeWidth;
        var inset = 0.8f;
        var (left, right, bottom, top) = (area.Left + inset, area.Right - inset, area.Bottom + inset, area.Top - inset);
        SceneShapes.Line(site, "Crack", new LayoutPoint(left, bottom), new LayoutPoint(right, top), 0.12f, AirportColors.ConcreteCrack,
            DrawLayers.Floor, order: 2);
        SceneShapes.Line(site, "Crack", new LayoutPoint(left, top), new LayoutPoint(right, bottom), 0.12f, AirportColors.ConcreteCrack,
            DrawLayers.Floor, order: 2);
        foreach (var door in layout.Doors)
        {
            foreach (var at in ConesAt(door, area))
            {
                var cone = SceneShapes.Disc(site, "Cone", at, 0.6f, AirportColors.Cone, DrawLayers.Furniture);
                cone.OutlineColor = AirportColors.ConeEdge;
                cone.OutlineWidth = 0.08f;
            }
        }
        return site;
    }

    // A cone just inside each end of the door and one in its middle, barring the way in.
    private static IEnumerable<LayoutPoint> ConesAt(DoorLayout door, AreaLayout area)
    {
        const float inside = 0.7f;
        foreach (var along in new[] { door.From + 0.4f, (door.From + door.To) / 2f, door.To - 0.4f })
        {
            yield return door.Side switch
            {
                WallSide.North => new LayoutPoint(along, area.Top - inside),
                WallSide.South => new LayoutPoint(along, area.Bottom + inside),
                WallSide.West => new LayoutPoint(area.Left + inside, along),
                _ => new LayoutPoint(area.Right - inside, along),
            };
        }
    }
}

using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.CameraControl;
using Game.Decor;
using Game.GameWorld.Rooms;
using Game.Layout;
using Game.Selectable;
using Game.Tools;
using Game.UI.Windows.Room;
using Game.UI.Windows.RoomOpening;
using Mirt.Common.Selectable;

namespace Game.Scenes;

/// <summary>
/// Makes the rooms tappable: the floor of every room, each desk and each content item is a tap target that opens
/// its room's window, outlined while the pointer rests on it; each has a point the camera flies to and a highlight
/// shown while the player looks at it in the room window. Content items not bought yet preview there.
/// </summary>
internal static class RoomSelectionAssembler
{
    private static readonly Color Highlight = Color.FromHex("#FFCC48");
    private static readonly Color Hover = Color.FromHex("#FFFFFF");
    private static readonly Color FloorMark = Color.FromHex("#FFCC4814");

    private const float _roomTargetHeight = 0.2f;
    private const float _thingTargetHeight = 2f;
    private const float _ringWidth = 0.18f;
    private const float _ringMargin = 0.5f;
    private const float _ghostAlpha = 0.55f;
    private const int _minRoomView = 8;
    private const int _thingView = 7;
    // The room window covers the right half of the screen: the camera looks a little to the right of the target,
    // so the target shows in the free half on the left.
    private const float _viewShift = 0.75f;

    public static List<RoomSelectable> Build(AirportAssembly assembly, RoomOpeningWindow openingWindow, RoomWindow roomWindow,
        CameraMovement cameraMovement)
    {
        var selectables = new List<RoomSelectable>();
        foreach (var room in assembly.Rooms)
            selectables.Add(Room(room, openingWindow, roomWindow, cameraMovement));
        return selectables;
    }

    private static RoomSelectable Room(AssembledRoom assembled, RoomOpeningWindow openingWindow, RoomWindow roomWindow,
        CameraMovement cameraMovement)
    {
        var room = assembled.Room;
        var area = assembled.Layout.Area;
        // Built hidden: the selectors carry their items only once the room is bound to its state.
        var selection = new GameObject(room.Runtime, "Selection", room.GameObject);
        selection.SetActive(false);
        var selectable = selection.AddComponent<RoomSelectable>();
        selectable.Room = room;
        selectable.RoomOpeningWindow = openingWindow;
        selectable.RoomWindow = roomWindow;
        selectable.CameraMovement = cameraMovement;

        var centre = SceneShapes.At(area.Centre);
        var size = new Vector2(area.Width, area.Depth);
        var roomView = Math.Max(_minRoomView, (int)MathF.Ceiling(MathF.Max(area.Width, area.Depth) * 0.8f));
        var floor = Target(selection, "Room", centre, size, _roomTargetHeight, roomView, selectable);
        var ring = Ring(floor.GameObject, "Highlight", size, Highlight);
        var animation = floor.GameObject.AddComponent<ImprovedSelectorAnimation>();
        animation.Selector = floor;
        animation.Content = ring;

        var desks = room.ServiceGroup?.ServicePlaces ?? [];
        foreach (var desk in desks)
        {
            var (at, extent) = Bounds(desk.Look?.Pieces ?? [], desk.Transform.Position);
            var place = Target(selection, $"Desk {desk.Id}", at, extent, _thingTargetHeight, _thingView, selectable);
            place.Id = desk.Id;
            var deskRing = Ring(place.GameObject, "Highlight", extent, Highlight);
            var deskAnimation = place.GameObject.AddComponent<ImprovedSelectorAnimation>();
            deskAnimation.Selector = place;
            deskAnimation.Content = deskRing;
            var acceleration = place.GameObject.AddComponent<TimerAcceleration>();
            acceleration.Selectable = place.GameObject.GetComponent<SelectableBehaviour>();
            room.Initialized += _ => acceleration.Temporary = desk.ImprovedState;
        }

        var items = assembled.Config.Content;
        foreach (var item in items)
        {
            var pieces = assembled.ContentLooks.Where(look => look.Id == item.Id).SelectMany(look => look.Pieces).ToArray();
            var fallback = assembled.ItemPlaces.TryGetValue(item.Id, out var itemPlace) && itemPlace is Component placed
                ? placed.Transform.Position
                : centre;
            var (at, extent) = Bounds(pieces, fallback);
            var place = Target(selection, $"Item {item.Id}", at, extent, _thingTargetHeight, _thingView, selectable);
            place.Id = item.Id;
            var pictures = assembled.ContentLooks.Where(look => look.Id == item.Id)
                .SelectMany(look => look.GameObject.GetComponentsInChildren<FurnitureArt>(includeInactive: true))
                .SelectMany(art => art.Sprites)
                .ToArray();
            Decor(place, extent, pictures);
        }

        room.Initialized += bound => Bind(selectable, bound);
        return selectable;
    }

    private static void Bind(RoomSelectable selectable, Room room)
    {
        var state = room.State;
        var places = selectable.Places;
        places[0].ImprovedState = state.Improvement;
        var index = 1;
        foreach (var desk in room.ServiceGroup?.ServicePlaces ?? [])
            places[index++].ImprovedState = desk.ImprovedState;
        foreach (var item in state.Content)
            places[index++].ImprovedState = item;
        selectable.GameObject.SetActive(true);
    }

    /// <summary>A tap target of the room with its place selector, camera point and hover outline.</summary>
    private static ImprovedPlaceSelector Target(GameObject selection, string name, Vector3 at, Vector2 extent, float height,
        int view, RoomSelectable selectable)
    {
        var target = new GameObject(selection.Runtime, name, selection);
        target.Transform.Position = at;
        var collider = target.AddComponent<BoxCollider>();
        collider.Size = new Vector3(extent.X, height, extent.Y);
        collider.Center = new Vector3(0f, height / 2f, 0f);
        var tap = target.AddComponent<SelectableBehaviour>();
        selectable.Selectables.Add(tap);

        var hover = target.AddComponent<HoverHighlight>();
        hover.Outline = Ring(target, "Hover", extent, Hover);

        var cameraPoint = new GameObject(selection.Runtime, "Camera target", target).AddComponent<CameraTargetPoint>();
        cameraPoint.Size = view;
        cameraPoint.Transform.Position = at + new Vector3(view * _viewShift, 0f, 0f);

        var place = target.AddComponent<ImprovedPlaceSelector>();
        place.CameraTargetPoint = cameraPoint;
        selectable.Places.Add(place);
        return place;
    }

    /// <summary>
    /// The look of a content item while the player looks at it: a ring where it stands, shown over the bought item
    /// and as the preview of one not bought yet, and a mark on the floor that stays once it is bought.
    /// </summary>
    private static void Decor(ImprovedPlaceSelector place, Vector2 extent, IReadOnlyList<SpriteRenderer> pictures)
    {
        // Wakes with the room's selection, once the item is known.
        var holder = new GameObject(place.Runtime, "Decor", place.GameObject);
        var content = new GameObject(place.Runtime, "Content", holder);
        var piece = content.AddComponent<StaticDecorPiece>();
        piece.Static = new GameObject(place.Runtime, "Plain", content);
        piece.Dynamic = Ring(content, "Preview", extent, Highlight);
        Ghosts(piece.Dynamic, pictures);
        piece.SetLevel(false, 0);
        var appearance = holder.AddComponent<DecorPieceAppearance>();
        appearance.Selector = place;
        appearance.Content = content;
        appearance.DecorPieces = [piece];

        var mark = SceneShapes.Rectangle(holder, "Floor mark", new LayoutPoint(place.Transform.Position.X, place.Transform.Position.Z),
            new LayoutPoint(extent.X + _ringMargin, extent.Y + _ringMargin), FloorMark, DrawLayers.Floor, order: 5);
        var selectionState = holder.AddComponent<DecorPieceSelectionState>();
        selectionState.Appearance = appearance;
        selectionState.Changed += isOn => mark.Enabled = isOn;
    }

    // The item's pictures, see-through, inside the preview: what the player would buy, where it would stand.
    private static void Ghosts(GameObject preview, IReadOnlyList<SpriteRenderer> pictures)
    {
        foreach (var picture in pictures)
        {
            var ghost = new GameObject(preview.Runtime, "Ghost", preview);
            ghost.Transform.Position = picture.Transform.Position;
            ghost.Transform.Yaw = picture.Transform.Yaw;
            var sprite = ghost.AddComponent<SpriteRenderer>();
            sprite.TexturePath = picture.TexturePath;
            sprite.Size = picture.Size;
            sprite.Color = picture.Color.WithAlpha(_ghostAlpha);
            sprite.Layer = DrawLayers.Furniture;
            // Drawn every frame while it shows: after the walls, so that the cached picture beneath stays whole.
            sprite.Order = FillablesAssembler.LiveOrder + picture.Order;
        }
    }

    private static GameObject Ring(GameObject parent, string name, Vector2 extent, Color color)
    {
        var ring = new GameObject(parent.Runtime, name, parent);
        ring.Transform.LocalPosition = Vector3.Zero;
        var shape = ring.AddComponent<ShapeRenderer>();
        shape.Size = extent + new Vector2(_ringMargin);
        shape.Color = Color.Clear;
        shape.OutlineColor = color;
        shape.OutlineWidth = _ringWidth;
        shape.CornerRadius = 0.4f;
        shape.Layer = DrawLayers.Signs - 1;
        ring.SetActive(false);
        return ring;
    }

    // The box around the pieces of a thing on the floor; a thing without pieces is a small square at its place.
    private static (Vector3 Centre, Vector2 Extent) Bounds(IReadOnlyList<ShapeRenderer> pieces, Vector3 fallback)
    {
        if (pieces.Count == 0)
            return (fallback with { Y = 0f }, new Vector2(1.5f));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var piece in pieces)
        {
            var at = piece.Transform.Position;
            var half = piece.Size / 2f;
            min = Vector2.Min(min, new Vector2(at.X - half.X, at.Z - half.Y));
            max = Vector2.Max(max, new Vector2(at.X + half.X, at.Z + half.Y));
        }
        var middle = (min + max) / 2f;
        return (new Vector3(middle.X, 0f, middle.Y), max - min);
    }
}

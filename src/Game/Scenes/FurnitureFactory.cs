using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core.World.Rooms;
using Game.Decor;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.Improved;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// Furniture that follows the level of a desk or content item. The pieces the layout draws stay its footprint (tap
/// targets and highlights are fitted to them) but are not seen; pictures of the item's kind are laid over them.
/// </summary>
internal static class FurnitureFactory
{
    public static readonly LayoutPoint SeatSize = new(0.7f, 0.7f);

    // A chair beside a table or a seat of a row, a little smaller than the spot a figure sits on.
    private static readonly Vector2 SeatPicture = new(0.62f, 0.62f);

    private static readonly FurniturePalette Unseen = new(Color.Clear, Color.Clear, Color.Clear);

    // A piece more than this much longer one way than the other is long, and turns a picture drawn the other way.
    private const float _longer = 1.2f;

    /// <summary>The footprint of an item and its pictures, bound to the item's state once its room is.</summary>
    public static FurnitureLook Create(GameObject parent, string name, int id, IReadOnlyList<PieceLayout> pieces,
        FurniturePalette palette, string kind, Room room, Func<RoomState, ImprovedState?> stateOf,
        IReadOnlyList<(LayoutPoint At, float Yaw)>? seats = null)
    {
        // A kind without pictures of its own keeps the flat shapes of its pieces in the room's colours.
        if (FurniturePictures.For(kind) is not { } plan)
            return Footprint(parent, name, id, pieces, palette);
        var look = Footprint(parent, name, id, pieces, Unseen);
        var art = Art(look.GameObject, pieces, plan, seats ?? []);
        BindWhenReady(art, room, stateOf);
        return look;
    }

    /// <summary>One seat of its own at a spot, for seats the layout draws no furniture for.</summary>
    public static FurnitureLook Seat(GameObject parent, int id, LayoutPoint at, float yaw, FurniturePalette palette, Room room,
        Func<RoomState, ImprovedState?> stateOf) =>
        Create(parent, "Seat", id, [new PieceLayout { At = at, Size = SeatSize, Yaw = yaw }], palette, "SeatRow", room, stateOf);

    /// <summary>The pieces that mark where an item stands, shown and grown with its level; unseen under pictures.</summary>
    public static FurnitureLook Footprint(GameObject parent, string name, int id, IReadOnlyList<PieceLayout> pieces,
        FurniturePalette? palette = null)
    {
        var furniture = new GameObject(parent.Runtime, name, parent);
        var look = furniture.AddComponent<FurnitureLook>();
        look.Id = id;
        look.Palette = palette ?? Unseen;
        // Unseen pieces lie on an object that stays inactive, so that they are never drawn, not even into the cache.
        var holder = furniture;
        if (palette is null)
        {
            holder = new GameObject(parent.Runtime, "Footprint", furniture);
            holder.SetActive(false);
        }
        look.Pieces = pieces.Select((piece, i) => SceneShapes.Piece(holder, $"Piece {i}", piece, DrawLayers.Furniture, order: i)).ToArray();
        // Nothing shows before the item is bought.
        foreach (var shape in look.Pieces)
            shape.Enabled = false;
        return look;
    }

    /// <summary>The pictures of a plan over the pieces and seats of one item, on an object at the middle of its footprint.</summary>
    public static FurnitureArt Art(GameObject parent, IReadOnlyList<PieceLayout> pieces, FurniturePlan plan,
        IReadOnlyList<(LayoutPoint At, float Yaw)> seats)
    {
        var holder = new GameObject(parent.Runtime, "Art", parent);
        holder.Transform.Position = SceneShapes.At(Middle(pieces, seats));
        var art = holder.AddComponent<FurnitureArt>();
        for (var i = 0; i < pieces.Count && i < plan.Pieces.Count; i++)
        {
            if (plan.Pieces[i] is not { } picture)
                continue;
            var piece = pieces[i];
            var sprite = Sprite(holder, $"Piece {i}", piece.At, new Vector2(piece.Size.X, piece.Size.Z), piece.Yaw, picture);
            if (TurnsPicture(piece, picture))
            {
                sprite.Transform.Yaw = piece.Yaw + 90f;
                sprite.Size = new Vector2(piece.Size.Z, piece.Size.X);
            }
            sprite.Order = i == 0 && plan.IsBodyOnTop ? pieces.Count : i;
            var fromLevel = plan.IsWhole ? 1 : 1 + i * FurniturePictures.LevelsPerTrim;
            art.Add(sprite, fromLevel, picture, i == 0 ? plan.RichBody : null);
        }
        if (plan.Seat is { } seatPicture)
        {
            foreach (var (at, yaw) in seats)
            {
                var sprite = Sprite(holder, "Seat", at, SeatPicture, yaw, seatPicture);
                sprite.Order = -1;
                art.Add(sprite, 1, seatPicture);
            }
        }
        return art;
    }

    /// <summary>A picture lying on the floor, in the static layer.</summary>
    public static SpriteRenderer Sprite(GameObject parent, string name, LayoutPoint at, Vector2 size, float yaw, string? picture)
    {
        var sprite = SceneShapes.Spot(parent, name, at, yaw).AddComponent<SpriteRenderer>();
        sprite.TexturePath = picture;
        sprite.Size = size;
        sprite.Layer = DrawLayers.Furniture;
        sprite.IsStatic = true;
        return sprite;
    }

    /// <summary>Binds the art to its item once the room knows its state.</summary>
    public static void BindWhenReady(FurnitureArt art, Room room, Func<RoomState, ImprovedState?> stateOf)
    {
        room.Initialized += bound =>
        {
            if (stateOf(bound.State) is { } state)
                art.Bind(state);
        };
    }

    private static bool TurnsPicture(PieceLayout piece, string picture)
    {
        var isTall = FurniturePictures.IsTall(picture);
        return isTall ? piece.Size.X > piece.Size.Z * _longer : piece.Size.Z > piece.Size.X * _longer;
    }

    private static LayoutPoint Middle(IReadOnlyList<PieceLayout> pieces, IReadOnlyList<(LayoutPoint At, float Yaw)> seats)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var piece in pieces)
        {
            var half = new Vector2(piece.Size.X, piece.Size.Z) / 2f;
            min = Vector2.Min(min, new Vector2(piece.At.X, piece.At.Z) - half);
            max = Vector2.Max(max, new Vector2(piece.At.X, piece.At.Z) + half);
        }
        foreach (var (at, _) in seats)
        {
            min = Vector2.Min(min, new Vector2(at.X, at.Z));
            max = Vector2.Max(max, new Vector2(at.X, at.Z));
        }
        if (min.X > max.X)
            return default;
        var middle = (min + max) / 2f;
        return new LayoutPoint(middle.X, middle.Y);
    }
}

using Engine.Scenes;
using Game.GameWorld.Rooms.Content;
using Game.Layout;

namespace Game.Scenes;

/// <summary>Furniture that follows the level of a desk or content item, made from the pieces the layout draws.</summary>
internal static class FurnitureFactory
{
    public static readonly LayoutPoint SeatSize = new(0.7f, 0.7f);

    public static FurnitureLook Create(GameObject parent, string name, int id, IReadOnlyList<PieceLayout> pieces,
        FurniturePalette palette)
    {
        var furniture = new GameObject(parent.Runtime, name, parent);
        var look = furniture.AddComponent<FurnitureLook>();
        look.Id = id;
        look.Palette = palette;
        look.Pieces = pieces.Select((piece, i) => SceneShapes.Piece(furniture, $"Piece {i}", piece, DrawLayers.Furniture, order: i)).ToArray();
        // Nothing shows before the item is bought.
        foreach (var shape in look.Pieces)
            shape.Enabled = false;
        return look;
    }

    /// <summary>One seat of its own at a spot, for seats the layout draws no furniture for.</summary>
    public static FurnitureLook Seat(GameObject parent, int id, LayoutPoint at, float yaw, FurniturePalette palette) =>
        Create(parent, "Seat", id, [new PieceLayout { At = at, Size = SeatSize, Yaw = yaw }], palette);
}

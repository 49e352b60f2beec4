using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// Flat shapes and labels on new objects of the scene, placed in world units on the floor. They stay where they are
/// put, so they are static: the window keeps them in its cached picture of the airport.
/// </summary>
internal static class SceneShapes
{
    public static Vector3 At(LayoutPoint point, float height = 0f) => point.ToVector3(height);

    /// <summary>A new object under <paramref name="parent"/> at a floor point, turned to a yaw.</summary>
    public static GameObject Spot(GameObject parent, string name, LayoutPoint at, float yaw = 0f, float height = 0f)
    {
        var spot = new GameObject(parent.Runtime, name, parent);
        spot.Transform.Position = At(at, height);
        spot.Transform.Yaw = yaw;
        return spot;
    }

    public static ShapeRenderer Rectangle(GameObject parent, string name, LayoutPoint centre, LayoutPoint size, Color color,
        int layer, int order = 0, float yaw = 0f)
    {
        var shape = Spot(parent, name, centre, yaw).AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(size.X, size.Z);
        shape.Color = color;
        shape.Layer = layer;
        shape.Order = order;
        shape.IsStatic = true;
        return shape;
    }

    public static ShapeRenderer Rectangle(GameObject parent, string name, AreaLayout area, Color color, int layer, int order = 0) =>
        Rectangle(parent, name, area.Centre, new LayoutPoint(area.Width, area.Depth), color, layer, order);

    public static ShapeRenderer Disc(GameObject parent, string name, LayoutPoint centre, float diameter, Color color, int layer,
        int order = 0)
    {
        var shape = Rectangle(parent, name, centre, new LayoutPoint(diameter, diameter), color, layer, order);
        shape.Shape = ShapeKind.Circle;
        return shape;
    }

    public static ShapeRenderer Line(GameObject parent, string name, LayoutPoint from, LayoutPoint to, float width, Color color,
        int layer, int order = 0)
    {
        var shape = Spot(parent, name, from).AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Line;
        shape.LineEnd = At(to) - At(from);
        shape.LineWidth = width;
        shape.Color = color;
        shape.Layer = layer;
        shape.Order = order;
        shape.IsStatic = true;
        return shape;
    }

    public static WorldLabel Label(GameObject parent, string name, LayoutPoint at, float fontSize, Color color, int layer)
    {
        var label = Spot(parent, name, at).AddComponent<WorldLabel>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Layer = layer;
        label.IsStatic = true;
        SignLook.Dress(label);
        return label;
    }

    /// <summary>A piece of furniture as the layout draws it, before its palette colours it.</summary>
    public static ShapeRenderer Piece(GameObject parent, string name, PieceLayout piece, int layer, int order)
    {
        var shape = Rectangle(parent, name, piece.At, piece.Size, Color.White, layer, order, piece.Yaw);
        if (piece.IsRound)
            shape.Shape = ShapeKind.Circle;
        else
            shape.CornerRadius = MathF.Min(piece.Size.X, piece.Size.Z) * 0.2f;
        return shape;
    }
}

using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Decor;

/// <summary>
/// Builds static decor pieces out of flat shapes seen from above: a plant in its pot, a bench with its back
/// rest, a sign board. The selected look is the same shapes ringed in the highlight colour.
/// </summary>
public sealed class DecorPieceTemplate
{
    private static readonly Color Terracotta = new(186, 98, 64);
    private static readonly Color Leaves = new(76, 150, 84);
    private static readonly Color Wood = new(164, 118, 72);
    private static readonly Color DarkWood = new(112, 76, 46);
    private static readonly Color Board = new(52, 94, 160);

    /// <summary>The draw layer of furniture: above floors, below walls and figures.</summary>
    public int Layer { get; set; } = 1;

    public Color OutlineColor { get; set; } = new(40, 44, 52);

    public float OutlineWidth { get; set; } = 0.04f;

    public Color HighlightColor { get; set; } = new(255, 204, 72);

    public float HighlightWidth { get; set; } = 0.1f;

    /// <summary>A piece of <paramref name="kind"/> under <paramref name="parent"/> at a world position, showing its plain look.</summary>
    public StaticDecorPiece Create(DecorKind kind, GameObject parent, Vector3 position, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var parts = PartsOf(kind);
        var holder = new GameObject(parent.Runtime, kind.ToString(), parent);
        holder.Transform.Position = position;
        holder.Transform.Yaw = yaw;
        var piece = holder.AddComponent<StaticDecorPiece>();
        piece.Static = Look(holder, "Static", parts, OutlineColor, OutlineWidth);
        piece.Dynamic = Look(holder, "Dynamic", parts, HighlightColor, HighlightWidth);
        piece.SetLevel(false, 0);
        return piece;
    }

    private GameObject Look(GameObject holder, string name, Part[] parts, Color outline, float outlineWidth)
    {
        var look = new GameObject(holder.Runtime, name, holder);
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var shape = look.AddComponent<ShapeRenderer>();
            shape.Shape = part.Shape;
            shape.Size = part.Size;
            shape.Offset = part.Offset;
            shape.CornerRadius = part.CornerRadius;
            shape.Color = part.Color;
            shape.OutlineColor = outline;
            shape.OutlineWidth = outlineWidth;
            shape.Layer = Layer;
            shape.Order = i;
        }
        return look;
    }

    // Sizes in world units; a figure's shoulders are about 0.8 wide. The pieces face +z.
    private static Part[] PartsOf(DecorKind kind) => kind switch
    {
        DecorKind.PlantPot =>
        [
            new(ShapeKind.Circle, new Vector2(0.9f), Vector3.Zero, 0f, Terracotta),
            new(ShapeKind.Circle, new Vector2(0.7f), Vector3.Zero, 0f, Leaves),
        ],
        DecorKind.Bench =>
        [
            new(ShapeKind.Rectangle, new Vector2(2f, 0.6f), Vector3.Zero, 0.1f, Wood),
            new(ShapeKind.Rectangle, new Vector2(2f, 0.15f), new Vector3(0f, 0f, -0.3f), 0f, DarkWood),
        ],
        DecorKind.Sign =>
        [
            new(ShapeKind.Rectangle, new Vector2(1.6f, 0.3f), Vector3.Zero, 0.05f, Board),
            new(ShapeKind.Rectangle, new Vector2(1.2f, 0.08f), Vector3.Zero, 0f, Color.White),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no look for this kind of decor."),
    };

    private readonly record struct Part(ShapeKind Shape, Vector2 Size, Vector3 Offset, float CornerRadius, Color Color);
}

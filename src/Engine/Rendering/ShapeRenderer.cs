using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A flat shape lying on the floor at its object, turned with its yaw and scaled with its scale: a rectangle,
/// a circle or a line, filled with <see cref="Color"/> and optionally outlined.
/// </summary>
public sealed class ShapeRenderer : Renderer, IColored
{
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    public Color Color { get; set; } = Color.White;

    /// <summary>Width (along the object's x) and depth (along its z) in the object's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The radius of rounded rectangle corners; 0 for sharp ones.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The far end of a line in the object's own space (the near end is <see cref="Offset"/>).</summary>
    public Vector3 LineEnd { get; set; } = Vector3.UnitZ;

    public float LineWidth { get; set; } = 0.1f;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's width in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
}

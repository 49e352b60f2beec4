using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A flat shape lying on the floor at its object, turned with its yaw and scaled with its scale: a rectangle,
/// a circle or a line, filled with <see cref="Color"/> and optionally outlined.
/// </summary>
public sealed class ShapeRenderer : Renderer, IColored
{
    private ShapeKind _shape = ShapeKind.Rectangle;
    private Color _color = Color.White;
    private Vector2 _size = Vector2.One;
    private Vector3 _offset;
    private float _cornerRadius;
    private Vector3 _lineEnd = Vector3.UnitZ;
    private float _lineWidth = 0.1f;
    private Color _outlineColor = Color.Black;
    private float _outlineWidth;

    public ShapeKind Shape { get => _shape; set => Set(ref _shape, value); }

    public Color Color { get => _color; set => Set(ref _color, value); }

    /// <summary>Width (along the object's x) and depth (along its z) in the object's units.</summary>
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Offset { get => _offset; set => Set(ref _offset, value); }

    /// <summary>The radius of rounded rectangle corners; 0 for sharp ones.</summary>
    public float CornerRadius { get => _cornerRadius; set => Set(ref _cornerRadius, value); }

    /// <summary>The far end of a line in the object's own space (the near end is <see cref="Offset"/>).</summary>
    public Vector3 LineEnd { get => _lineEnd; set => Set(ref _lineEnd, value); }

    public float LineWidth { get => _lineWidth; set => Set(ref _lineWidth, value); }

    public Color OutlineColor { get => _outlineColor; set => Set(ref _outlineColor, value); }

    /// <summary>The outline's width in world units; 0 draws none.</summary>
    public float OutlineWidth { get => _outlineWidth; set => Set(ref _outlineWidth, value); }
}

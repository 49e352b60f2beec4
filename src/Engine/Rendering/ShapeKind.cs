namespace Engine.Rendering;

public enum ShapeKind
{
    /// <summary>A rectangle of <see cref="ShapeRenderer.Size"/> on the floor, optionally with rounded corners.</summary>
    Rectangle,

    /// <summary>A disc whose diameter is <see cref="ShapeRenderer.Size"/>.X.</summary>
    Circle,

    /// <summary>A line from the object to <see cref="ShapeRenderer.LineEnd"/>, <see cref="ShapeRenderer.LineWidth"/> wide.</summary>
    Line,
}

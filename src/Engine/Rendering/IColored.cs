namespace Engine.Rendering;

/// <summary>Something drawn in one colour (or tinted by it), which colour tweens and fades can drive.</summary>
public interface IColored
{
    Color Color { get; set; }
}

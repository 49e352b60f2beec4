namespace Engine.Rendering;

/// <summary>The point of the screen, and of the element, that a screen element is placed from.</summary>
public enum ScreenAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

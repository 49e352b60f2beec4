namespace Engine.Raylib;

/// <summary>
/// One picture of the shape atlas: a rounded rectangle <see cref="Width"/> by <see cref="Height"/> pixels with
/// corners of <see cref="Radius"/> pixels (a disc when the radius is half of both). With an <see cref="Edge"/>
/// (in quarter pixels) it is either only the band that wide inside its edge, white (no colours), or the whole shape
/// coloured: the edge in <see cref="EdgeColor"/> round a fill of <see cref="FillColor"/> (colours as RGBA).
/// </summary>
internal readonly record struct ShapeMask(int Width, int Height, int Radius, int Edge, uint EdgeColor, uint FillColor)
{
    public bool IsColored => EdgeColor != 0 || FillColor != 0;
}

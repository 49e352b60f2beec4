namespace Engine.Raylib;

/// <summary>
/// One picture of the shape atlas, in whole pixels: a rounded rectangle <see cref="Width"/> by <see cref="Height"/>
/// with corners of <see cref="Radius"/> (a disc when the radius is half of both), or only the band of
/// <see cref="Ring"/> pixels inside its edge when that is above 0.
/// </summary>
internal readonly record struct ShapeMask(int Width, int Height, int Radius, int Ring);

/*
 * Copies the four channels unchanged, alpha last, into Raylib's colour type.
 */
namespace Engine.Raylib;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Rendering.Color color) => new(color.R, color.G, color.B, color.A);
}

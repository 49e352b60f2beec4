namespace Engine.Raylib;

/// <summary>A scissor rectangle in whole window pixels; <see cref="None"/> draws unclipped.</summary>
internal readonly record struct UiScissor(int X, int Y, int Width, int Height)
{
    public static UiScissor None => new(0, 0, -1, -1);

    public bool IsNone => Width < 0;
}

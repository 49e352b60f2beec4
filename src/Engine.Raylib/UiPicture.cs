using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A picture to draw: the texture it lives in and where in that texture (the atlas, or a texture of its own).</summary>
internal readonly record struct UiPicture(Texture2D Texture, Rectangle Source, bool OwnsTexture)
{
    public float Width => Source.Width;

    public float Height => Source.Height;
}

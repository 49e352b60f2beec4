using Engine.Ui.Vector;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Textures made from pictures rasterised on the CPU.</summary>
internal static class RasterTextures
{
    /// <summary>A texture of the raster's pixels; its id is 0 when the graphics device refused it.</summary>
    public static unsafe Texture2D Load(RasterImage raster)
    {
        fixed (byte* pixels = raster.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Rl.LoadTextureFromImage(image);
        }
    }
}

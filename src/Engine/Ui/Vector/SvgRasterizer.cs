using System.Numerics;
using Engine.Stores;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Ui.Vector;

/// <summary>
/// Turns SVG files into pixels on the CPU, so headless runs and tests need no graphics device. Pictures are drawn
/// at sizes from a short ladder of steps (the longer side rounded up to the next step), so that the textures made
/// from them stay few however many sizes the interface asks for.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The sizes, in pixels of the longer side, pictures are rasterised at.</summary>
    public static readonly int[] SizeSteps = [16, 24, 32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024, 1536, 2048];

    /// <summary>The step at or above a wanted size (the largest step for anything bigger).</summary>
    public static int StepFor(float pixels)
    {
        foreach (var step in SizeSteps)
        {
            if (step >= pixels)
                return step;
        }
        return SizeSteps[^1];
    }

    /// <summary>The picture's own size (its view box), read without drawing it.</summary>
    public static Vector2 NaturalSize(string path)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, path);
        return new Vector2(picture.CullRect.Width, picture.CullRect.Height);
    }

    /// <summary>Draws the picture with its longer side <paramref name="longerSide"/> pixels long, keeping its aspect ratio.</summary>
    public static RasterImage Rasterize(string path, int longerSide)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(longerSide, 1);
        using var svg = new SKSvg();
        var picture = Load(svg, path);
        var bounds = picture.CullRect;
        var scale = longerSide / MathF.Max(bounds.Width, bounds.Height);
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale - 0.01f));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale - 0.01f));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var pixels = bitmap.Bytes;
        Unpremultiply(pixels);
        return new RasterImage(width, height, pixels);
    }

    /// <summary>Reads a picture; a missing or broken file is a <see cref="ResourceException"/> naming it.</summary>
    private static SKPicture Load(SKSvg svg, string path)
    {
        if (!File.Exists(path))
            throw new ResourceException(path, "does not exist.");
        SKPicture? picture;
        try
        {
            picture = svg.Load(path);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new ResourceException(path, $"is not an SVG picture that can be read: {exception.Message}", exception);
        }
        if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
            throw new ResourceException(path, "is not an SVG picture that can be read: it draws nothing or has no size.");
        return picture;
    }

    private static void Unpremultiply(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha is 0 or 255)
                continue;
            pixels[i] = (byte)Math.Min(255, pixels[i] * 255 / alpha);
            pixels[i + 1] = (byte)Math.Min(255, pixels[i + 1] * 255 / alpha);
            pixels[i + 2] = (byte)Math.Min(255, pixels[i + 2] * 255 / alpha);
        }
    }
}

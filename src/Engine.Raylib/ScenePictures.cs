using Engine.Diagnostics;
using Engine.Stores;
using Engine.Ui;
using Engine.Ui.Vector;

namespace Engine.Raylib;

/// <summary>
/// The world's SVG pictures rasterised on the CPU, each at the size steps the camera asks for and kept, so that a
/// picture drawn again after the shape atlas starts over is copied, not drawn again. A picture that cannot be had is
/// logged once and then left out.
/// </summary>
internal sealed class ScenePictures
{
    private readonly string _root;
    private readonly Dictionary<(string Path, int Step), RasterImage?> _rasters = new();

    public ScenePictures(string assetsFolder)
    {
        _root = Path.GetFullPath(Path.Combine(assetsFolder, UiAssetCheck.TexturesFolder));
    }

    /// <summary>True for a path the world draws from an SVG file.</summary>
    public static bool IsVector(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>The picture with its longer side <paramref name="step"/> pixels long, or null when it cannot be drawn.</summary>
    public RasterImage? Get(string path, int step)
    {
        if (_rasters.TryGetValue((path, step), out var raster))
            return raster;
        raster = Rasterize(path, step);
        _rasters.Add((path, step), raster);
        return raster;
    }

    private RasterImage? Rasterize(string path, int step)
    {
        if (UiAssetCheck.Problem(_root, path) is { } problem)
            return Refuse(path, problem);
        try
        {
            var raster = SvgRasterizer.Rasterize(Path.GetFullPath(Path.Combine(_root, path)), step);
            BleedIntoClearPixels(raster);
            return raster;
        }
        catch (ResourceException exception)
        {
            return Refuse(path, exception.Problem);
        }
    }

    /// <summary>
    /// Gives every clear pixel next to a seen one that neighbour's colour (alpha stays 0): filtering between a clear and
    /// a seen pixel then fades the seen colour instead of darkening it towards the black of the clear pixels.
    /// </summary>
    internal static void BleedIntoClearPixels(RasterImage raster)
    {
        var pixels = raster.Pixels;
        var source = (byte[])pixels.Clone();
        for (var y = 0; y < raster.Height; y++)
        {
            for (var x = 0; x < raster.Width; x++)
            {
                var at = (y * raster.Width + x) * 4;
                if (source[at + 3] != 0)
                    continue;
                int red = 0, green = 0, blue = 0, count = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var nx = x + dx;
                        var ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= raster.Width || ny >= raster.Height)
                            continue;
                        var near = (ny * raster.Width + nx) * 4;
                        if (source[near + 3] == 0)
                            continue;
                        red += source[near];
                        green += source[near + 1];
                        blue += source[near + 2];
                        count++;
                    }
                }
                if (count == 0)
                    continue;
                pixels[at] = (byte)(red / count);
                pixels[at + 1] = (byte)(green / count);
                pixels[at + 2] = (byte)(blue / count);
            }
        }
    }

    private static RasterImage? Refuse(string path, string problem)
    {
        Log.Error($"Picture '{path}' {problem.TrimEnd('.')}; it is left out of the scene.");
        return null;
    }
}

using Engine.Stores;
using Engine.Ui.Vector;

namespace Engine.Ui;

/// <summary>
/// Checks, before any window opens, that the pictures the interface will draw are there and can be read, so that a
/// broken install is told at once, in one message naming every bad file, instead of as placeholders later.
/// </summary>
public static class UiAssetCheck
{
    /// <summary>Where sprites live inside the assets folder.</summary>
    public const string TexturesFolder = "Textures";

    /// <summary>
    /// Checks every .svg and .png under assets/Textures and the sprites the game names (which must exist);
    /// throws one <see cref="ResourceException"/> naming every bad one.
    /// </summary>
    public static void CheckTextures(string assetsFolder, IEnumerable<string> requiredSprites)
    {
        ArgumentNullException.ThrowIfNull(requiredSprites);
        var root = Path.Combine(assetsFolder, TexturesFolder);
        var present = Directory.Exists(root)
            ? Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories)
                .Where(static path => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            : [];
        Check(assetsFolder, present.Concat(requiredSprites).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal));
    }

    /// <summary>Checks sprites by their paths under assets/Textures; throws one <see cref="ResourceException"/> naming every bad one.</summary>
    public static void Check(string assetsFolder, IEnumerable<string> spritePaths)
    {
        ArgumentNullException.ThrowIfNull(spritePaths);
        var root = Path.GetFullPath(Path.Combine(assetsFolder, TexturesFolder));
        var problems = new List<(string Sprite, string Problem)>();
        foreach (var sprite in spritePaths)
        {
            if (Problem(root, sprite) is { } problem)
                problems.Add((sprite, problem));
        }
        if (problems.Count == 1)
            throw new ResourceException(Path.Combine(root, problems[0].Sprite), problems[0].Problem + ".");
        if (problems.Count > 1)
        {
            var list = string.Join("; ", problems.Select(static p => $"'{p.Sprite}' {p.Problem}"));
            throw new ResourceException(root, $"holds {problems.Count} pictures that cannot be drawn: {list}.");
        }
    }

    /// <summary>
    /// The file of a sprite: the path as given when it names its extension, else the .svg of that name, or the .png
    /// when only that exists (the configuration names its icons without an extension).
    /// </summary>
    public static string Resolve(string texturesRoot, string sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (Path.HasExtension(sprite))
            return sprite;
        var svg = sprite + ".svg";
        if (File.Exists(Path.Combine(texturesRoot, svg)))
            return svg;
        var png = sprite + ".png";
        return File.Exists(Path.Combine(texturesRoot, png)) ? png : svg;
    }

    /// <summary>What is wrong with one sprite, or null when it can be drawn.</summary>
    public static string? Problem(string texturesRoot, string sprite)
    {
        var path = Path.GetFullPath(Path.Combine(texturesRoot, Resolve(texturesRoot, sprite)));
        if (!path.StartsWith(texturesRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return "lies outside the textures folder";
        if (!File.Exists(path))
            return "does not exist";
        if (path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                SvgRasterizer.NaturalSize(path);
                return null;
            }
            catch (ResourceException exception)
            {
                return exception.Problem.TrimEnd('.');
            }
        }
        if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return IsPng(path) ? null : "is not a PNG image that can be read";
        return "is neither an .svg nor a .png picture";
    }

    private static bool IsPng(string path)
    {
        Span<byte> header = stackalloc byte[8];
        try
        {
            using var file = File.OpenRead(path);
            return file.ReadAtLeast(header, 8, throwOnEndOfStream: false) == 8
                && header.SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Stores;

/// <summary>
/// Read-only game data by resource path: "Data/Rooms/Cafe" is the file Data/Rooms/Cafe.json (or .txt) under the
/// root folder. Paths use forward slashes and never leave the root. A missing or unreadable resource raises a
/// <see cref="ResourceException"/> that names it.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] Extensions = [".json", ".txt"];

    /// <summary>
    /// How typed resources are read unless a caller passes its own options: public fields as well as properties,
    /// enums by name or number, comments and trailing commas allowed, nullability and required members enforced.
    /// </summary>
    public static readonly JsonSerializerOptions DefaultJsonOptions = CreateDefaultOptions();

    public ResourceStore(string rootFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(rootFolder);
        RootFolder = Path.GetFullPath(rootFolder);
    }

    public string RootFolder { get; }

    /// <summary>The store of an assets folder: its Resources/ subfolder.</summary>
    public static ResourceStore OfAssets(string assetsFolder) => new(Path.Combine(assetsFolder, "Resources"));

    /// <summary>Whether a resource file exists at the path.</summary>
    public bool Exists(string path) => FindFile(Normalise(path)) is not null;

    /// <summary>The text of a resource.</summary>
    public string LoadText(string path)
    {
        var relative = Normalise(path);
        var file = FindFile(relative) ?? throw new ResourceException(path, $"does not exist under '{RootFolder}'.");
        return ReadText(path, file);
    }

    /// <summary>The text of a resource, or false when there is no such resource.</summary>
    public bool TryLoadText(string path, out string text)
    {
        var file = FindFile(Normalise(path));
        text = file is null ? string.Empty : ReadText(path, file);
        return file is not null;
    }

    /// <summary>A resource read as JSON into <typeparamref name="T"/>.</summary>
    public T Load<T>(string path, JsonSerializerOptions? options = null)
    {
        var relative = Normalise(path);
        var file = FindFile(relative) ?? throw new ResourceException(path, $"does not exist under '{RootFolder}'.");
        // Read as bytes: the JSON reader then refuses bytes that are not UTF-8 and says in which field they are.
        return Parse<T>(path, ReadBytes(path, file), options);
    }

    /// <summary>
    /// Every JSON resource in a folder and its subfolders, read into <typeparamref name="T"/>, in the ordinal order
    /// of their paths. A folder that does not exist is an error; an empty one gives an empty list.
    /// </summary>
    public IReadOnlyList<T> LoadAll<T>(string folder, JsonSerializerOptions? options = null)
    {
        var paths = ListResources(folder);
        var results = new List<T>(paths.Count);
        foreach (var path in paths)
            results.Add(Load<T>(path, options));
        return results;
    }

    /// <summary>The resource paths (without extension) of the JSON files in a folder and its subfolders, in ordinal order.</summary>
    public IReadOnlyList<string> ListResources(string folder)
    {
        var relative = Normalise(folder, allowRoot: true);
        var directory = relative.Length == 0 ? RootFolder : Path.Combine(RootFolder, relative);
        if (!Directory.Exists(directory))
            throw new ResourceException(folder, $"is not a folder under '{RootFolder}'.");
        var paths = new List<string>();
        foreach (var file in Directory.EnumerateFiles(directory, "*.json", SearchOption.AllDirectories))
        {
            var inside = Path.GetRelativePath(RootFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            // Hidden files are editor leftovers and half-written temporaries, never game data.
            if (inside.Split('/').Any(part => part.StartsWith('.')))
                continue;
            paths.Add(inside[..^".json".Length]);
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    private static T Parse<T>(string path, byte[] utf8, JsonSerializerOptions? options)
    {
        T? value;
        try
        {
            var json = utf8.AsSpan();
            if (json.StartsWith(Utf8ByteOrderMark))
                json = json[Utf8ByteOrderMark.Length..];
            value = JsonSerializer.Deserialize<T>(json, options ?? DefaultJsonOptions);
        }
        catch (JsonException exception)
        {
            throw new ResourceException(path, $"is not a valid {typeof(T).Name}: {exception.Message}", exception);
        }
        catch (NotSupportedException exception)
        {
            throw new ResourceException(path, $"cannot be read as {typeof(T).Name}: {exception.Message}", exception);
        }
        return value ?? throw new ResourceException(path, $"is empty: it holds null instead of a {typeof(T).Name}.");
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Bytes that are not UTF-8 would otherwise be read as replacement characters and reach the game unnoticed.
    private static string ReadText(string path, string file)
    {
        var bytes = ReadBytes(path, file);
        var text = bytes.AsSpan();
        if (text.StartsWith(Utf8ByteOrderMark))
            text = text[Utf8ByteOrderMark.Length..];
        try
        {
            return _strictUtf8.GetString(text);
        }
        catch (DecoderFallbackException exception)
        {
            var at = Math.Clamp(exception.Index, 0, text.Length);
            var line = text[..at].Count((byte)'\n') + 1;
            throw new ResourceException(path, $"is not UTF-8 text: line {line} holds bytes that are not UTF-8.", exception);
        }
    }

    private static byte[] ReadBytes(string path, string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ResourceException(path, $"cannot be read: {exception.Message}", exception);
        }
    }

    private string? FindFile(string relative)
    {
        var basePath = Path.Combine(RootFolder, relative);
        if (Path.HasExtension(relative) && File.Exists(basePath))
            return basePath;
        foreach (var extension in Extensions)
        {
            var candidate = basePath + extension;
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>Turns a resource path into a safe relative file path, refusing anything that would leave the root.</summary>
    private static string Normalise(string path, bool allowRoot = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 && !allowRoot)
            throw new ResourceException(path, "is not a resource path: it is empty.");
        if (Path.IsPathRooted(path) || parts.Any(part => part is "." or ".." || part.Contains(':')))
            throw new ResourceException(path, "is not a resource path: paths are relative to the resources folder and stay inside it.");
        return string.Join(Path.DirectorySeparatorChar, parts);
    }

    private static JsonSerializerOptions CreateDefaultOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mirt.Tools;

/// <summary>
/// One object of settings.json: the assets folder's file gives it, a settings.json in the data folder overrides
/// any of the keys it gives, object by object. Knows which file each value came from, so a message can name it.
/// </summary>
public sealed class SettingsSection
{
    public const string FileName = "settings.json";

    private readonly JsonObject? _override;

    private SettingsSection(string name, JsonObject merged, string assetsPath, string overridePath, JsonObject? overrideSection)
    {
        Name = name;
        Values = merged;
        AssetsPath = assetsPath;
        OverridePath = overridePath;
        _override = overrideSection;
    }

    public string Name { get; }

    /// <summary>The merged values; empty when neither file has the section.</summary>
    public JsonObject Values { get; }

    public string AssetsPath { get; }

    public string OverridePath { get; }

    /// <exception cref="FileNotFoundException">The assets folder has no settings file.</exception>
    /// <exception cref="InvalidDataException">A settings file is not valid JSON, or the section is not an object.</exception>
    public static SettingsSection Read(string assetsFolder, string dataFolder, string name)
    {
        var assetsPath = Path.Combine(assetsFolder, FileName);
        if (!File.Exists(assetsPath))
            throw new FileNotFoundException($"The settings file is missing: {assetsPath}", assetsPath);
        var overridePath = Path.Combine(dataFolder, FileName);
        var merged = ReadSection(assetsPath, name) ?? new JsonObject();
        var overrideSection = File.Exists(overridePath) ? ReadSection(overridePath, name) : null;
        if (overrideSection is not null)
            Merge(merged, overrideSection);
        return new SettingsSection(name, merged, assetsPath, overridePath, overrideSection);
    }

    /// <summary>The file a value at a dotted path inside the section came from.</summary>
    public string OriginOf(string path)
    {
        JsonNode? node = _override;
        foreach (var part in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            if (node is not JsonObject obj || !obj.TryGetPropertyValue(part, out node))
                return AssetsPath;
        }
        return _override is null ? AssetsPath : OverridePath;
    }

    /// <summary>An error about one value, naming its file and its key.</summary>
    public InvalidDataException Error(string path, string message, Exception? inner = null) =>
        new($"{OriginOf(path)}: {Name}.{path}: {message}", inner);

    private static JsonObject? ReadSection(string path, string name)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not valid JSON: {e.Message}", e);
        }
        if (root is not JsonObject rootObject)
            throw new InvalidDataException($"{path}: the settings must be a JSON object.");
        if (!rootObject.TryGetPropertyValue(name, out var section))
            return null;
        if (section is not JsonObject sectionObject)
            throw new InvalidDataException($"{path}: {name} must be a JSON object.");
        return sectionObject;
    }

    private static void Merge(JsonObject target, JsonObject source)
    {
        foreach (var (key, value) in source)
        {
            if (value is JsonObject sourceChild && target[key] is JsonObject targetChild)
                Merge(targetChild, sourceChild);
            else
                target[key] = value?.DeepClone();
        }
    }
}

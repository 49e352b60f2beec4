using System.Text.Json;
using Engine.Stores;

namespace Game.Core.Saving;

/// <summary>
/// Reads the cipher's settings from the "Save" object of settings.json in the assets folder; a settings.json
/// in the data folder overrides any of the keys it gives. A broken file stops with a message naming the file
/// and the key.
/// </summary>
public sealed class SaveSettingsLoader
{
    private const string FileName = "settings.json";
    private const string Section = "Save";
    private const int MaxSettingsBytes = 1024 * 1024;

    private readonly string _assetsFolder;
    private readonly string _dataFolder;

    public SaveSettingsLoader(string assetsFolder, string dataFolder)
    {
        _assetsFolder = assetsFolder;
        _dataFolder = dataFolder;
    }

    /// <exception cref="FileNotFoundException">The assets folder has no settings file.</exception>
    /// <exception cref="InvalidDataException">A settings file is not valid JSON, or a value is missing or unusable.</exception>
    public SaveSettings Load()
    {
        var assetsPath = Path.Combine(_assetsFolder, FileName);
        if (!File.Exists(assetsPath))
            throw new FileNotFoundException($"The settings file is missing: {assetsPath}", assetsPath);

        var values = new Dictionary<string, (string Value, string Origin)>();
        Read(assetsPath, values);
        var overridePath = Path.Combine(_dataFolder, FileName);
        if (File.Exists(overridePath) || Directory.Exists(overridePath))
            Read(overridePath, values);

        try
        {
            return new SaveSettings(
                Take(values, nameof(SaveSettings.Password), assetsPath),
                Take(values, nameof(SaveSettings.Salt), assetsPath),
                Take(values, nameof(SaveSettings.Vector), assetsPath));
        }
        catch (ArgumentException e) when (e.ParamName is { } key && values.ContainsKey(key))
        {
            throw new InvalidDataException($"{values[key].Origin}: {Section}.{key}: {e.Message}", e);
        }
    }

    private static void Read(string path, Dictionary<string, (string Value, string Origin)> values)
    {
        JsonDocument document;
        try
        {
            var bytes = ReadSettingsFile(path);
            if (!System.Text.Unicode.Utf8.IsValid(bytes))
                throw new InvalidDataException($"{path}: not valid JSON: it holds bytes that are not UTF-8 text.");
            // An editor may have put the UTF-8 byte order mark in front.
            document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{path}: the settings must be a JSON object.");
            if (!document.RootElement.TryGetProperty(Section, out var section))
                return;
            if (section.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{path}: {Section} must be a JSON object.");
            foreach (var key in new[] { nameof(SaveSettings.Password), nameof(SaveSettings.Salt), nameof(SaveSettings.Vector) })
            {
                if (!section.TryGetProperty(key, out var value))
                    continue;
                if (value.ValueKind != JsonValueKind.String)
                    throw new InvalidDataException($"{path}: {Section}.{key} must be a text.");
                values[key] = (value.GetString()!, path);
            }
        }
    }

    /// <summary>The bytes of a settings file known to exist, which must be a small regular file.</summary>
    /// <exception cref="InvalidDataException">It cannot be read, or is not a file of settings.</exception>
    internal static byte[] ReadSettingsFile(string path)
    {
        try
        {
            return BoundedFile.ReadAllBytes(path, MaxSettingsBytes)
                   ?? throw new InvalidDataException($"{path}: the settings file went away while it was read.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read ({e.Message}).", e);
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith(path + ":", StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    private static string Take(Dictionary<string, (string Value, string Origin)> values, string key, string assetsPath) =>
        values.TryGetValue(key, out var entry)
            ? entry.Value
            : throw new InvalidDataException($"{assetsPath}: {Section}.{key} is missing.");
}

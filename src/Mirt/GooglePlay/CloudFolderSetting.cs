using System.Text.Json;
using Engine.Stores;

namespace Mirt.GooglePlay;

/// <summary>
/// Where the desktop games service keeps saved games: the "CloudFolder" key of settings.json in the assets folder,
/// overridden by a settings.json in the data folder. Empty or absent means <c>cloud/</c> in the data folder; a
/// relative path is taken from the data folder.
/// </summary>
public static class CloudFolderSetting
{
    public const string Key = "CloudFolder";

    private const string _fileName = "settings.json";
    private const string _defaultFolder = "cloud";
    private const int _maxSettingsBytes = 1024 * 1024;

    /// <summary>The absolute path of the folder.</summary>
    /// <exception cref="InvalidDataException">A settings file is not valid JSON, or the value is not a usable folder path.</exception>
    public static string Resolve(string assetsFolder, DataFolder dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var setting = Read(Path.Combine(assetsFolder, _fileName));
        setting = Read(dataFolder.GetPath(_fileName)) ?? setting;
        if (setting is null || string.IsNullOrWhiteSpace(setting.Value.Value))
            return dataFolder.GetPath(_defaultFolder);
        try
        {
            return Path.GetFullPath(setting.Value.Value, dataFolder.Path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new InvalidDataException($"{setting.Value.Origin}: {Key}: '{setting.Value.Value}' is not a usable folder path.", e);
        }
    }

    private static (string Value, string Origin)? Read(string path)
    {
        byte[]? text;
        try
        {
            text = BoundedFile.ReadAllBytes(path, _maxSettingsBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new InvalidDataException($"{path}: cannot be read ({e.Message}).", e);
        }
        if (text is null)
            return null;
        if (!System.Text.Unicode.Utf8.IsValid(text))
            throw new InvalidDataException($"{path}: not valid JSON: it holds bytes that are not UTF-8 text.");

        JsonDocument document;
        try
        {
            // An editor may have put the UTF-8 byte order mark in front.
            document = JsonDocument.Parse(text.AsMemory(text.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not valid JSON: {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{path}: the settings must be a JSON object.");
            if (!document.RootElement.TryGetProperty(Key, out var value))
                return null;
            if (value.ValueKind != JsonValueKind.String)
                throw new InvalidDataException($"{path}: {Key} must be a text.");
            return (value.GetString()!, path);
        }
    }
}

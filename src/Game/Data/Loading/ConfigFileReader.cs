using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Stores;

namespace Game.Data.Loading;

/// <summary>
/// Reads configuration records one file at a time, so that each unreadable file is reported with its own name
/// and the field the reader stopped at, and the remaining files are still read.
/// </summary>
internal sealed partial class ConfigFileReader
{
    private readonly ResourceStore _resources;
    private readonly ConfigurationErrors _errors;

    public ConfigFileReader(ResourceStore resources, ConfigurationErrors errors)
    {
        _resources = resources;
        _errors = errors;
    }

    /// <summary>Every record of a folder (and its subfolders) in file-name order; a missing folder is a problem.</summary>
    public IReadOnlyList<Loaded<T>> ReadFolder<T>(string folder)
    {
        IReadOnlyList<string> paths;
        try
        {
            paths = _resources.ListResources(folder);
        }
        catch (ResourceException exception)
        {
            _errors.Add(folder, string.Empty, exception.Problem);
            return [];
        }
        return ReadAll<T>(paths);
    }

    /// <summary>The one record of a resource, or null when it is missing or unreadable (the problem is recorded).</summary>
    public Loaded<T>? ReadSingle<T>(string path) where T : class
    {
        try
        {
            return new Loaded<T>(path, _resources.Load<T>(path, ConfigJson.Options));
        }
        catch (ResourceException exception)
        {
            Record(exception);
            return null;
        }
    }

    /// <summary>
    /// Mission groups by number: folder 1, 2, 3 and so on up to the first that is missing or holds no file.
    /// Each group is in file-name order.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<Loaded<T>>> ReadNumberedFolders<T>(Func<int, string> folderOfGroup)
    {
        var groups = new List<IReadOnlyList<Loaded<T>>>();
        for (var number = 1; ; number++)
        {
            var folder = folderOfGroup(number);
            if (!Directory.Exists(Path.Combine(_resources.RootFolder, folder)))
                break;
            var paths = _resources.ListResources(folder);
            if (paths.Count == 0)
                break;
            groups.Add(ReadAll<T>(paths));
        }
        return groups;
    }

    private List<Loaded<T>> ReadAll<T>(IReadOnlyList<string> paths)
    {
        var records = new List<Loaded<T>>(paths.Count);
        foreach (var path in paths)
        {
            try
            {
                records.Add(new Loaded<T>(path, _resources.Load<T>(path, ConfigJson.Options)));
            }
            catch (ResourceException exception)
            {
                Record(exception);
            }
        }
        return records;
    }

    private void Record(ResourceException exception)
    {
        if (exception.InnerException is JsonException json)
            _errors.Add(exception.ResourcePath, FieldOf(json), json.Message);
        else
            _errors.Add(exception.ResourcePath, string.Empty, exception.Problem);
    }

    /// <summary>The field the reader was at, as a designer writes it ("Content[2].Bonus"); for a missing field, that field.</summary>
    private static string FieldOf(JsonException json)
    {
        var path = json.Path ?? "$";
        var field = path == "$" ? string.Empty : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
        var missing = MissingPropertyPattern().Match(json.Message);
        if (missing.Success)
            field = field.Length == 0 ? missing.Groups[1].Value : field + "." + missing.Groups[1].Value;
        return field;
    }

    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex MissingPropertyPattern();
}

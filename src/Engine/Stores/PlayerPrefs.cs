/*
 * Keeps the settings in one dictionary whose values carry a kind tag; the first access through
 * Values fills it from the file. Getters return a stored value only when its tag matches. Setters
 * and deletes change the dictionary first and then have WriteFile rewrite the whole file, skipping
 * the write when nothing changed. On disk the dictionary is split into one sorted section per
 * kind, which ReadFile merges back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Engine.Stores;

/// <summary>
/// The player's small settings (language, music, sound) as string, int and float keys in one JSON file. The file
/// is read on first use; every change is written at once, atomically, so a crash keeps either the old or the new
/// file. A damaged or unreadable file is logged and the store starts empty. A key holds one kind of value: reading
/// it as another kind gives the default.
/// </summary>
public sealed class PlayerPrefs
{
    /// <summary>
    /// Named literals let NaN and the infinities be stored as strings. Without them the serializer
    /// throws an ArgumentException for such a float, which WriteFile does not catch.
    /// </summary>
    private static readonly JsonSerializerOptions FileOptions = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// Null means not read yet; an empty dictionary means read, with nothing stored.
    /// </summary>
    private Dictionary<string, PrefValue>? _values;

    public PlayerPrefs(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        // Made absolute here, so a later change of the working directory does not move the file.
        FilePath = Path.GetFullPath(filePath);
    }

    public string FilePath { get; }

    /// <summary>
    /// ReadFile returns a dictionary even when reading fails, so it runs once per instance and
    /// later outside edits to the file are not seen.
    /// </summary>
    private Dictionary<string, PrefValue> Values => _values ??= ReadFile();

    public bool HasKey(string key) => Values.ContainsKey(Checked(key));

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(Checked(key), out var value) && value.Kind == PrefKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(Checked(key), out var value) && value.Kind == PrefKind.Float ? value.Float : defaultValue;

    /// <summary>
    /// The String field is non-null for this kind, because SetString refuses null and ReadFile
    /// turns a null into an empty string.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(Checked(key), out var value) && value.Kind == PrefKind.String ? value.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PrefValue(PrefKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new PrefValue(PrefKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new PrefValue(PrefKind.String, 0, 0f, value));
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(Checked(key)))
            WriteFile();
    }

    public void DeleteAll()
    {
        if (Values.Count == 0)
            return;
        Values.Clear();
        WriteFile();
    }

    private void Set(string key, PrefValue value)
    {
        var values = Values;
        // Record equality compares the kind and all value fields, so the setters must leave the
        // unused ones at 0 or null. Setting int 5 over int 5 writes nothing; float 5 over int 5
        // differs in kind and replaces it.
        if (values.TryGetValue(Checked(key), out var old) && old == value)
            return;
        values[key] = value;
        WriteFile();
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private Dictionary<string, PrefValue> ReadFile()
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        // A missing file is the normal first start, so it is not logged.
        if (!File.Exists(FilePath))
            return values;
        try
        {
            var file = JsonSerializer.Deserialize<PrefsFile>(File.ReadAllText(FilePath), FileOptions)
                       ?? throw new JsonException("the file holds null");
            // Sections may be missing. A key present in several takes the last one read: in both
            // Ints and Strings, it becomes a string.
            foreach (var (key, value) in file.Ints ?? [])
                values[key] = new PrefValue(PrefKind.Int, value, 0f, null);
            foreach (var (key, value) in file.Floats ?? [])
                values[key] = new PrefValue(PrefKind.Float, 0, value, null);
            foreach (var (key, value) in file.Strings ?? [])
                values[key] = new PrefValue(PrefKind.String, 0, 0f, value ?? string.Empty);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // The file stays as it is until the next change, which replaces it with the values set
            // since.
            Log.Warning($"Player preferences '{FilePath}' could not be read and start empty: {exception.Message}");
            values.Clear();
        }
        return values;
    }

    private void WriteFile()
    {
        var file = new PrefsFile
        {
            Ints = Pick(PrefKind.Int, static v => v.Int),
            Floats = Pick(PrefKind.Float, static v => v.Float),
            Strings = Pick<string?>(PrefKind.String, static v => v.String),
        };
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(file, FileOptions));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The setting still holds for this session; losing it on the next start beats stopping the game.
            Log.Warning($"Player preferences '{FilePath}' could not be written: {exception.Message}");
        }
    }

    /// <summary>
    /// Ordinal sorting makes the file's order independent of the order in which keys were set.
    /// </summary>
    private SortedDictionary<string, T> Pick<T>(PrefKind kind, Func<PrefValue, T> select)
    {
        var picked = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (key, value) in Values)
        {
            if (value.Kind == kind)
                picked.Add(key, select(value));
        }
        return picked;
    }

    /// <summary>
    /// Not stored in the file: the section a key sits in tells its kind.
    /// </summary>
    private enum PrefKind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String);

    /// <summary>
    /// The property names are the section names in the JSON, so renaming one makes existing files
    /// read as if that section were absent.
    /// </summary>
    private sealed class PrefsFile
    {
        public SortedDictionary<string, int>? Ints { get; init; }
        public SortedDictionary<string, float>? Floats { get; init; }
        public SortedDictionary<string, string?>? Strings { get; init; }
    }
}
